using PlayTown.Platform;

namespace PlayTown.Game.Town;

/// <summary>
/// The things the drag controller and the characters it carries treat specially. Each is named as
/// its object is named in the scene (see <see cref="DragMarks.ObjectName"/>).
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

    // Where a carried character is let go.
    /// <summary>The spot under a shower: a character let go there stands under the water.</summary>
    ShowerCollider,
    /// <summary>A ride seat for children only (the whale, the carousel horses).</summary>
    HorseChair,
    /// <summary>The beach swing: children only, hung below it.</summary>
    Beach_Swing,
    /// <summary>A seat with places for a child and a grown-up (chairs, cabins, saddles, cars).</summary>
    Beach_Chair1,
    /// <summary>As <see cref="Beach_Chair1"/>.</summary>
    Beach_Chair2,
    /// <summary>A seat that makes its own sound when taken.</summary>
    CamelCollider,
    /// <summary>A bed: a seat inside it is a place to sleep.</summary>
    Bed,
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
        [DragThing.ShowerCollider] = "ShowerCollider", [DragThing.HorseChair] = "HorseChair", [DragThing.Beach_Swing] = "Beach_Swing",
        [DragThing.Beach_Chair1] = "Beach_Chair1", [DragThing.Beach_Chair2] = "Beach_Chair2", [DragThing.CamelCollider] = "CamelCollider",
        [DragThing.Bed] = "Bed",
    };

    /// <summary>The name the marked thing's object carries.</summary>
    public static string ObjectName(this DragThing thing) => Names[thing];

    /// <summary>Marks a thing for the drag controller (scene data, where the thing is built).</summary>
    public static SceneObject Marked(this SceneObject o, DragThing thing)
    {
        o.AddComponent<DragMark>().Thing = thing;
        return o;
    }

    /// <summary>Marks the object of a part scene data has just built.</summary>
    public static T Marked<T>(this T part, DragThing thing) where T : Component
    {
        part.Object.Marked(thing);
        return part;
    }

    /// <summary>Things picked up and carried; the rest are where things and characters are let go.</summary>
    public static bool IsCarried(this DragThing thing) => thing < DragThing.Floor;

    /// <summary>What the drag controller recognises an object as, if anything.</summary>
    public static DragThing? Mark(this SceneObject o) => o.GetComponent<DragMark>()?.Thing;
}
