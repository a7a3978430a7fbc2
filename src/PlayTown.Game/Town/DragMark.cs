using PlayTown.Platform;

namespace PlayTown.Game.Town;

/// <summary>
/// The things the drag controller treats specially, beyond carrying them. Each is named as its
/// object is named in the scene (see <see cref="DragMarks.ObjectName"/>).
/// </summary>
public enum DragThing
{
    /// <summary>Hums while carried (its own sound restarts whenever it ends).</summary>
    ToothBursh,
    /// <summary>Hums while carried, as the tooth brush.</summary>
    HairDryer,
    /// <summary>Blows: the sparkles of its first child run while it is carried.</summary>
    Dryer,
    /// <summary>Tilts up to aim while carried, level again when let go.</summary>
    WaterCannon,
    /// <summary>Level when let go (it tips while it pours).</summary>
    CoffeeJug,
    /// <summary>Rests tilted when let go.</summary>
    Net,
    /// <summary>Its first child's sparkles stop when it is let go.</summary>
    Garoo,
    /// <summary>The room's floor: nothing let go rests below its top.</summary>
    Floor,
}

/// <summary>The mark scene data puts on a thing the drag controller must recognise, set where the thing is built.</summary>
public sealed class DragMark : Component
{
    public DragThing Thing;
}

public static class DragMarks
{
    private static readonly Dictionary<DragThing, string> Names = new()
    {
        [DragThing.ToothBursh] = "ToothBursh", [DragThing.HairDryer] = "Hair Dryer", [DragThing.Dryer] = "Dryer",
        [DragThing.WaterCannon] = "WaterCannon", [DragThing.CoffeeJug] = "CoffeeJug", [DragThing.Net] = "Net",
        [DragThing.Garoo] = "Garoo", [DragThing.Floor] = "Floor",
    };

    /// <summary>The name the marked thing's object carries.</summary>
    public static string ObjectName(this DragThing thing) => Names[thing];

    /// <summary>Marks a thing for the drag controller (scene data, where the thing is built).</summary>
    public static SceneObject Marked(this SceneObject o, DragThing thing)
    {
        o.AddComponent<DragMark>().Thing = thing;
        return o;
    }

    /// <summary>What the drag controller recognises an object as, if anything.</summary>
    public static DragThing? Mark(this SceneObject o) => o.GetComponent<DragMark>()?.Thing;
}
