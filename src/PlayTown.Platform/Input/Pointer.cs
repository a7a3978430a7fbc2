using System.Numerics;

namespace PlayTown.Platform;

/// <summary>
/// Reads the pointer once a frame before the game sees it and may change it: another way of
/// pressing (tap to lift, tap to put down) made of the same press, hold and release.
/// </summary>
public interface IPointerFilter
{
    /// <summary>The frame's reading as the fingers gave it; what is left in the two values is what the game sees.</summary>
    void Apply(ref bool held, ref Vector2 position);
}

/// <summary>
/// The one pointer (left mouse button or first touch). The host feeds it before each frame in
/// layout pixels (1920 x 1080, top-left origin, y down); the state changes at the start of the frame.
/// </summary>
public sealed class Pointer
{
    private readonly Engine _engine;
    private bool _fedHeld;
    private bool _pressLatched;
    private Vector2 _fedPosition = new(ScreenMath.Width / 2, ScreenMath.Height / 2);
    private Vector2 _latchedPosition;
    private readonly List<Collider> _colliders = new();

    internal Pointer(Engine engine) => _engine = engine;

    /// <summary>Sees each frame's reading first (null: the pointer as it is).</summary>
    public IPointerFilter? Filter { get; set; }

    /// <summary>Kept for the game's settings; this build always has one pointer (the first touch counts).</summary>
    public bool MultiTouch { get; set; }

    public bool Held { get; private set; }
    /// <summary>Pressed this frame.</summary>
    public bool WentDown { get; private set; }
    /// <summary>
    /// A press begins this frame: raised at the very start of the frame, before physics, pointer
    /// calls or any behaviour hear of it (what is to remember how things stood before a child's
    /// first touch looks now).
    /// </summary>
    public event Action? Pressing;
    /// <summary>Released this frame.</summary>
    public bool WentUp { get; private set; }
    /// <summary>Layout pixels; stays where the pointer was let go.</summary>
    public Vector2 ScreenPosition { get; private set; } = new(ScreenMath.Width / 2, ScreenMath.Height / 2);
    /// <summary>Where the pointer is in the world, through the main camera as it is now.</summary>
    public Vector2 WorldPosition => _engine.ScreenToWorld(ScreenPosition);
    /// <summary>Where the current (or last) press began, in layout pixels.</summary>
    public Vector2 PressScreenPosition { get; private set; }
    /// <summary>The object the current press landed on (null when it hit nothing or is not held).</summary>
    public SceneObject? PressedObject { get; internal set; }

    // Dispatch state for the current press.
    internal Button? PressedButton;
    internal ScrollView? PressedScroll;

    /// <summary>
    /// The host's reading of the pointer for the coming frame. A press and release that both fall
    /// between two frames still count: the press shows this frame, the release the next.
    /// </summary>
    public void Feed(bool held, Vector2 canvasPixel)
    {
        if (held)
        {
            _fedPosition = canvasPixel;
            if (!_fedHeld && !Held) { _pressLatched = true; _latchedPosition = canvasPixel; }
            _fedHeld = true;
        }
        else
        {
            // A touch has no position once lifted: keep the point of release.
            if (_fedHeld || Held) _fedPosition = canvasPixel;
            _fedHeld = false;
        }
    }

    internal void BeginFrame()
    {
        bool was = Held;
        bool now = _fedHeld || _pressLatched;
        // Already lifted again: show the press where it began; the release follows next frame.
        var position = now || was ? (_pressLatched && !_fedHeld ? _latchedPosition : _fedPosition) : ScreenPosition;
        _pressLatched = false;
        Filter?.Apply(ref now, ref position);
        ScreenPosition = position;
        Held = now;
        WentDown = now && !was;
        WentUp = !now && was;
        if (WentDown)
        {
            PressScreenPosition = ScreenPosition;
            Pressing?.Invoke();
        }
    }

    /// <summary>The topmost object that takes pointer hits at a layout pixel (a collider or a hit-taking image).</summary>
    public SceneObject? HitTest(Vector2 screenPos) => HitTestWorld(_engine.ScreenToWorld(screenPos));

    public SceneObject? HitTest(float x, float y) => HitTest(new Vector2(x, y));

    /// <summary>
    /// The object that takes a press at a world point: the topmost that takes pointer hits there,
    /// unless its own picture is see-through at the point, or it is an invisible pad, and what the
    /// child sees there is a thing that answers a finger (a button, a tap spot, a picture with a
    /// collider; under a see-through part also a pad): then that one. A picture or pad over nothing
    /// to press keeps its whole area, so a thin icon or a small toy stays easy to hit.
    /// </summary>
    public SceneObject? HitTestWorld(Vector2 world)
    {
        _engine.SyncCanvases();
        var cache = _engine.DrawCache;
        cache.Ensure();
        var objects = cache.Objects;

        var ranks = _colliderRanks;
        ranks.Clear();
        _engine.Physics.OverlapPointByDrawOrder(world, _colliders);
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.IsActiveAndEnabled) continue;
            int r = cache.RankOf(c.Object);
            if (r >= 0 && cache.IsShown(r)) ranks.Add(r);
        }
        _colliders.Clear();
        ranks.Sort(s_descending);

        // Everything that takes a hit at the point, topmost first.
        var found = _candidates;
        found.Clear();
        int next = 0;
        for (int k = cache.Count - 1; k >= 0; k--)
        {
            bool collider = false;
            while (next < ranks.Count && ranks[next] >= k) { collider |= ranks[next] == k; next++; }
            if (collider || (cache.IsShown(k) && TakesHit(objects[k], world) && cache.InsideMasks(k, world)))
                found.Add((k, collider));
        }
        if (found.Count == 0) return null;
        var top = objects[found[0].Rank];
        // Pictures are looked at only when something under the topmost could take the press.
        bool anyTaker = false;
        for (int i = 1; i < found.Count && !anyTaker; i++) anyTaker = CouldTake(objects[found[i].Rank], found[i].Collider);
        if (!anyTaker) return top;
        var topLook = SeeThrough.At(top, ThingOf(top), world);
        if (topLook != SeeThrough.Look.Clear && topLook != SeeThrough.Look.Pad) return top;
        for (int i = 1; i < found.Count; i++)
        {
            var (k, collider) = found[i];
            var o = objects[k];
            var look = SeeThrough.At(o, ThingOf(o), world);
            if (look == SeeThrough.Look.Clear) continue;
            // A pad is put on what it takes presses for: where that shows, the pad keeps the press.
            if (topLook == SeeThrough.Look.Pad && IsUnder(top, o))
            {
                if (look == SeeThrough.Look.Shows) return top;
                continue;
            }
            // What shows there takes the press only if it is a thing; else the area above keeps it.
            if (look == SeeThrough.Look.Shows) return collider || Answers(o) ? o : top;
            // A pad under a see-through part takes the press; a zone (a seat, the shower's) does not,
            // and a pad on top gives way only to a thing the child sees.
            if (topLook == SeeThrough.Look.Clear && look == SeeThrough.Look.Pad && Answers(o)) return o;
        }
        return top;
    }

    private static bool IsUnder(SceneObject o, SceneObject above)
    {
        for (var x = o.Parent; x != null; x = x.Parent)
            if (x == above) return true;
        return false;
    }

    private readonly List<(int Rank, bool Collider)> _candidates = new();

    private static bool CouldTake(SceneObject o, bool collider) => Answers(o) || (collider && SeeThrough.HasPicture(o));

    /// <summary>The thing a picture is part of: the button it belongs to, else the object itself.</summary>
    private static SceneObject ThingOf(SceneObject o) => o.GetComponentInParent<Button>()?.Object ?? o;

    private readonly List<int> _colliderRanks = new();
    private static readonly Comparison<int> s_descending = (a, b) => b.CompareTo(a);

    private static bool TakesHit(SceneObject o, Vector2 world)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Image { RaycastTarget: true, IsActiveAndEnabled: true } img && img.ContainsWorldPoint(world)) return true;
        return false;
    }

    /// <summary>Whether a press on the object does something: a live button on it or above it, or a behaviour of its own that takes pointer calls.</summary>
    private static bool Answers(SceneObject o)
    {
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is Behaviour { IsActiveAndEnabled: true } b && b.Calls.Pointer) return true;
        for (var x = o; x != null; x = x.Parent)
        {
            var xs = x.Components;
            for (int i = 0; i < xs.Count; i++)
                if (xs[i] is Button { IsActiveAndEnabled: true }) return true;
        }
        return false;
    }
}
