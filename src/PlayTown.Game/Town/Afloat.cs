namespace PlayTown.Game.Town;

/// <summary>How a thing that is meant to be off the ground stays there.</summary>
public enum AfloatKind
{
    /// <summary>On a hanger, a hook or a line.</summary>
    Hangs,
    /// <summary>In the water, or a balloon in the air.</summary>
    Floats,
    /// <summary>A bird, a bee, a ball in flight.</summary>
    Flies,
}

/// <summary>
/// Marks a loose thing that is drawn off the ground on purpose: it hangs, floats or flies. Every
/// other loose thing of a place rests on a ledge (a surface), as the layout tests check.
/// </summary>
public sealed class Afloat : Behaviour
{
    public AfloatKind Kind;
}

public static class AfloatExtensions
{
    /// <summary>Marks the thing as meant to be off the ground (see <see cref="Afloat"/>).</summary>
    public static SceneObject Afloat(this SceneObject o, AfloatKind kind)
    {
        (o.GetComponent<Afloat>() ?? o.AddComponent<Afloat>()).Kind = kind;
        return o;
    }
}
