using System.Numerics;

namespace PlayTown.Game.Town;

/// <summary>
/// Lines up the characters waiting on one page of the character panel, feet on the strip, and
/// makes the page as wide as they need so the strip scrolls to the last one. A character carried
/// back in takes its place where it was let go; the others make room. Characters scrolled out of
/// sight cannot be grabbed through the strip's edges.
/// </summary>
public class PanelRow : Behaviour
{
    public ScrollView? scroll;
    /// <summary>Where the feet stand, in the content's space.</summary>
    public float floorY = -170f;
    public float gap = 30f;
    public float margin = 40f;
    public float height = 180f;
    public float glideRate = 12f;

    private readonly HashSet<SceneObject> _known = new();
    private readonly List<SceneObject> _row = new();
    private bool _placed;

    public override void OnLateUpdate()
    {
        var content = Object;
        _row.Clear();
        foreach (var c in content.Children)
            if (c.ActiveSelf && IsWaiting(c)) _row.Add(c);

        // A newcomer goes in where it was dropped, among the ones already standing there.
        foreach (var c in _row)
        {
            if (_known.Contains(c)) continue;
            if (_placed)
            {
                float x = c.Transform.LocalPosition.X;
                int at = 0;
                foreach (var o in _row)
                    if (o != c && _known.Contains(o) && o.Transform.LocalPosition.X < x) at = Math.Max(at, o.SiblingIndex + 1);
                c.SetSiblingIndex(Math.Min(at, c.SiblingIndex));
            }
            _known.Add(c);
        }
        _known.RemoveWhere(o => o.IsDestroyed || o.Parent != content);
        if (_row.Count == 0 && _placed) return;
        _row.Sort((a, b) => a.SiblingIndex.CompareTo(b.SiblingIndex));

        float k = _placed ? 1f - MathF.Exp(-glideRate * Time.Delta) : 1f;
        // A short row stands in the middle of the strip; a long one starts at its left end.
        float rowWidth = margin * 2 - gap;
        foreach (var c in _row) rowWidth += RowWidthOf(c) + gap;
        float view = ViewWidth();
        float cursor = rowWidth < view ? margin + (view - rowWidth) / 2 : margin;
        foreach (var c in _row)
        {
            var box = c.GetComponent<BoxCollider>();
            var scale = ScaleOf(c);
            float w = (box?.Size.X ?? 100f) * MathF.Abs(scale.X);
            float feet = box != null ? (box.Offset.Y - box.Size.Y / 2) * scale.Y : 0f;
            var target = new Vector3(cursor + w / 2, floorY - feet, 0);
            cursor += w + gap;
            var t = c.Transform;
            t.LocalPosition = k >= 1f ? target : Vector3.Lerp(t.LocalPosition, target, k);
            t.LocalScale = k >= 1f ? scale : Vector3.Lerp(t.LocalScale, scale, k);
            t.LocalEuler = Vector3.Zero;
        }
        cursor += margin - gap;

        var img = content.GetComponent<Image>() ?? content.AddComponent<Image>();
        img.Size = new Vector2(Math.Max(rowWidth < view ? view : cursor, 1f), height);
        img.Pivot = new Vector2(0, 1);
        img.Color = Color.Clear;
        img.RaycastTarget = false;
        _placed = true;

        HideOutOfSight();
    }

    // Town characters and the home's split kind wait in the same row.
    private static bool IsWaiting(SceneObject c) =>
        c.GetComponent<MiniTownCharacters>() != null || c.GetComponent<Home.PlayerSittingController>() != null;

    private static bool InPanel(SceneObject c) =>
        c.GetComponent<MiniTownCharacters>()?.inPanel ?? c.GetComponent<Home.PlayerSittingController>()?.inPanel ?? false;

    /// <summary>The size a character has in the room: in the row it is that, in the strip's smaller units.</summary>
    private static Vector3 ScaleOf(SceneObject c)
    {
        var scale = c.GetComponent<MiniTownCharacters>()?.myLocalScale ?? c.GetComponent<Home.PlayerSittingController>()!.RoomScale;
        return scale == Vector3.Zero ? Vector3.One : scale;
    }

    private static float RowWidthOf(SceneObject c) =>
        (c.GetComponent<BoxCollider>()?.Size.X ?? 100f) * MathF.Abs(ScaleOf(c).X);

    /// <summary>The strip's visible width in the row's own units.</summary>
    private float ViewWidth()
    {
        var view = scroll?.Viewport?.GetComponent<Image>();
        float s = MathF.Abs(Object.Transform.LocalScale.X);
        return view == null || s <= 0 ? 0f : view.Size.X / s;
    }

    private void HideOutOfSight()
    {
        var view = scroll?.Viewport?.GetComponent<Image>();
        if (view == null) return;
        var r = view.WorldBounds;
        foreach (var c in _row)
        {
            var box = c.GetComponent<BoxCollider>();
            if (box == null) continue;
            if (!InPanel(c)) continue;
            float x = c.Transform.Position.X;
            bool seen = x >= r.MinX && x <= r.MaxX;
            if (box.Enabled != seen) box.Enabled = seen;
        }
    }
}
