using System.Numerics;

namespace PlayTown.Game.Home;

/// <summary>Touch queries for the single touch (the one pointer): its phase, its world point and what it began on.</summary>
public static class Utility
{
    public const int Began = 0, Moved = 1, Stationary = 2, Ended = 3, None = -1;

    /// <summary>How many touches there are: this build has one pointer, so one while it is held.</summary>
    public static int TouchCount(Engine e) => e.Pointer.Held || e.Pointer.WentUp ? 1 : 0;

    /// <summary>True when exactly one touch has just begun on this collider (the topmost under it).</summary>
    public static bool isClicked_2D(Collider collider)
    {
        var e = collider.Engine;
        if (TouchCount(e) != 1 || getTouched_Phase2D(e, 0) != Began) return false;
        return e.Pointer.HitTestWorld(getPositionVector2(e)) == collider.Object;
    }

    /// <summary>The world point of the single touch.</summary>
    public static Vector2 getPositionVector2(Engine e) => e.Pointer.WorldPosition;

    /// <summary>The phase of the touch (0 began, 1 moved, 2 held still, 3 ended; -1 none).</summary>
    public static int getTouched_Phase2D(Engine e, int touchedIndex)
    {
        if (touchedIndex != 0) return None;
        var p = e.Pointer;
        if (p.WentDown) return Began;
        if (p.WentUp) return Ended;
        return p.Held ? Stationary : None;
    }
}
