using System.Globalization;
using PlayTown.Game.Memory;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Memory;

/// <summary>
/// What a child sees of a place's things, by the memory's id of each: where it is on the canvas,
/// what holds it, whether it shows and which picture it shows (clothes and poses are pictures).
/// </summary>
internal static class PlaceLook
{
    /// <summary>
    /// <paramref name="Detail"/>: with a detailed look, the picture's colour and the state its animator or looping clip is in.
    /// <paramref name="Inside"/>: the pictures shown by what it holds that the memory has no id for (a print's pose):
    /// a remembered thing must not come back without them.
    /// </summary>
    public sealed record Seen(string Holder, float X, float Y, bool Shown, string Picture, string Detail = "", string Inside = "");

    public static PlaceMemory Memory(Engine e) =>
        PlaceMemory.Of(e) ?? throw new Xunit.Sdk.XunitException($"\"{e.Scenes.ActiveName}\" has no place memory");

    /// <summary>Every thing of the place's layers that the memory knows, as seen now.</summary>
    public static Dictionary<string, Seen> Of(Engine e, bool detailed = false)
    {
        var memory = Memory(e);
        memory.Capture(); // learns the copies made in play
        var seen = new Dictionary<string, Seen>();
        var canvas = e.Find("ItemParent")?.Parent ?? throw new Xunit.Sdk.XunitException("no item layer");
        foreach (var name in PlaceMemory.Layers)
            if (canvas.Child(name) is { } layer) Walk(layer, memory, seen, inPanel: name == "CharacterPages", detailed);
        return seen;
    }

    private static void Walk(SceneObject o, PlaceMemory memory, Dictionary<string, Seen> into, bool inPanel, bool detailed)
    {
        var id = memory.IdOf(o);
        if (id != null && Kept(o))
        {
            // The panel lines up who waits in it; where exactly is its business.
            var p = inPanel ? System.Numerics.Vector3.Zero : o.Transform.Position * 100f;
            var img = o.GetComponent<Image>();
            into[id] = new Seen(o.Parent == null ? "" : memory.IdOf(o.Parent) ?? o.Parent.Name, p.X, p.Y, o.ActiveInHierarchy && img is not { Enabled: false },
                img?.Sprite?.Name ?? "", detailed ? Detail(o, img) : "", Inside(o, memory));
        }
        else if (id != null && detailed && (o.GetComponent<Animator>() != null || o.GetComponent<ClipAnimation>() != null))
        {
            // Moved and drawn by its animation: only the state it is in (a toy switched on, a machine's button down).
            into[id] = new Seen("", 0, 0, o.ActiveInHierarchy, "", Detail(o, null));
        }
        foreach (var c in o.Children) Walk(c, memory, into, inPanel, detailed);
    }

    private static string Inside(SceneObject o, PlaceMemory memory)
    {
        var sb = new System.Text.StringBuilder();
        void Add(SceneObject p)
        {
            foreach (var c in p.Children)
            {
                if (memory.IdOf(c) != null || !c.ActiveSelf) continue;
                if (c.GetComponent<Image>() is { Enabled: true, Sprite: { } sprite }) sb.Append(sb.Length > 0 ? "," : "").Append(sprite.Name);
                Add(c);
            }
        }
        Add(o);
        return sb.ToString();
    }

    private static string Detail(SceneObject o, Image? img)
    {
        var sb = new System.Text.StringBuilder();
        if (img != null) sb.Append(CultureInfo.InvariantCulture, $"colour {img.Color.R:F2} {img.Color.G:F2} {img.Color.B:F2} {img.Color.A:F2}");
        if (o.GetComponent<Animator>() is { Controller: { } controller } anim)
        {
            sb.Append(CultureInfo.InvariantCulture, $"; animator {(anim.Enabled ? "on" : "off")} in {anim.CurrentStateName}");
            foreach (var p in controller.Parameters)
                if (p.Type != AnimatorParameterType.Trigger) sb.Append(CultureInfo.InvariantCulture, $" {p.Name}={anim.GetFloat(p.Name):F2}");
        }
        // What the child hears from it: a sound that goes on (a fire crackling, a tap running).
        if (o.GetComponent<PlayTown.Platform.Audio.AudioSource>() is PlayTown.Platform.Audio.AudioSource { Loop: true, IsPlaying: true }) sb.Append("; sounding");
        // And what keeps streaming from it (a shower's water, a fountain's drops).
        if (o.GetComponent<ParticleEffect>() is { Looping: true, IsEmitting: true }) sb.Append("; streaming");
        if (o.GetComponent<ClipAnimation>() is { } clip && clip.CurrentClipName is { } playing && clip.GetClip(playing)?.WrapMode == WrapMode.Loop)
            sb.Append("; playing " + playing);
        return sb.ToString();
    }

    /// <summary>A prop that its own animation moves (a toy car, a rocking horse) comes back at rest, not where the animation had it.</summary>
    private static bool Kept(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.GetComponent<ClipAnimation>() != null || p.GetComponent<Animator>() != null) return p.GetComponent<Body>() != null && p == o;
        return true;
    }

    /// <summary>
    /// The look without what changes by itself while nobody touches the place (clouds drifting,
    /// eyes blinking, a fish swimming, lights twinkling): looks over a second and a half that differ
    /// there. Characters waiting in the panel stand where the panel lines them up.
    /// </summary>
    public static Dictionary<string, Seen> Still(GameRun run, bool detailed = false)
    {
        var still = Of(run.Engine, detailed);
        for (int i = 0; i < 6; i++)
        {
            run.Host.RunSeconds(0.25f);
            var later = Of(run.Engine, detailed);
            foreach (var (id, seen) in still.ToArray())
                if (!later.TryGetValue(id, out var now) || now != seen) still.Remove(id);
        }
        return still;
    }

    /// <summary>Each difference between two looks, one line each (none: the place is as it was).</summary>
    public static List<string> Differences(Dictionary<string, Seen> was, Dictionary<string, Seen> now, float tolerance = 1f)
    {
        var diffs = new List<string>();
        foreach (var (id, a) in was)
        {
            if (!now.TryGetValue(id, out var b)) { diffs.Add($"{id}: gone"); continue; }
            if (a.Holder != b.Holder) diffs.Add($"{id}: held by {b.Holder}, was {a.Holder}");
            else if (MathF.Abs(a.X - b.X) > tolerance || MathF.Abs(a.Y - b.Y) > tolerance)
                diffs.Add(string.Create(CultureInfo.InvariantCulture, $"{id}: at ({b.X:F1}, {b.Y:F1}), was ({a.X:F1}, {a.Y:F1})"));
            if (a.Shown != b.Shown) diffs.Add($"{id}: shown {b.Shown}, was {a.Shown}");
            if (a.Picture != b.Picture) diffs.Add($"{id}: shows {b.Picture}, was {a.Picture}");
            if (a.Detail != b.Detail) diffs.Add($"{id}: {b.Detail}, was {a.Detail}");
            if (a.Inside != b.Inside) diffs.Add($"{id}: shows inside [{b.Inside}], was [{a.Inside}]");
        }
        return diffs;
    }
}
