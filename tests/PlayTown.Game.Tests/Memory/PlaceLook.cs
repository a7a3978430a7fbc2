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
    public sealed record Seen(string Holder, float X, float Y, bool Shown, string Picture);

    public static PlaceMemory Memory(Engine e) =>
        PlaceMemory.Of(e) ?? throw new Xunit.Sdk.XunitException($"\"{e.Scenes.ActiveName}\" has no place memory");

    /// <summary>Every thing of the place's layers that the memory knows, as seen now.</summary>
    public static Dictionary<string, Seen> Of(Engine e)
    {
        var memory = Memory(e);
        memory.Capture(); // learns the copies made in play
        var seen = new Dictionary<string, Seen>();
        var canvas = e.Find("ItemParent")?.Parent ?? throw new Xunit.Sdk.XunitException("no item layer");
        foreach (var name in PlaceMemory.Layers)
            if (canvas.Child(name) is { } layer) Walk(layer, memory, seen, inPanel: name == "CharacterPages");
        return seen;
    }

    private static void Walk(SceneObject o, PlaceMemory memory, Dictionary<string, Seen> into, bool inPanel)
    {
        var id = memory.IdOf(o);
        if (id != null && Kept(o))
        {
            // The panel lines up who waits in it; where exactly is its business.
            var p = inPanel ? System.Numerics.Vector3.Zero : o.Transform.Position * 100f;
            var img = o.GetComponent<Image>();
            into[id] = new Seen(o.Parent == null ? "" : memory.IdOf(o.Parent) ?? o.Parent.Name, p.X, p.Y, o.ActiveInHierarchy && img is not { Enabled: false },
                img?.Sprite?.Name ?? "");
        }
        foreach (var c in o.Children) Walk(c, memory, into, inPanel);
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
    public static Dictionary<string, Seen> Still(GameRun run)
    {
        var still = Of(run.Engine);
        for (int i = 0; i < 6; i++)
        {
            run.Host.RunSeconds(0.25f);
            var later = Of(run.Engine);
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
        }
        return diffs;
    }
}
