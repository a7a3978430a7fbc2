/*
 * Lays out the splash through a Room, with a bobbing title and an empty bar whose fill is handed
 * to the component that drives it.
 */
using System.Numerics;
using PlayTown.Game.Shell;

namespace PlayTown.Game.Scenes;

/// <summary>The splash: the game's name and its friend greet the child while the bar fills.</summary>
public static class Splash
{
    public static void Build(Engine e)
    {
        var room = Room.Screen(e, backdrop: "bg_splash");
        room.Deco("SplashPlate", "title_plate", at: (0, 120));
        float lx = -(7 * 128) / 2f;
        foreach (var ch in "PLAYTOWN")
        {
            var letter = room.Deco("SplashLetter" + ch, "title_" + ch, at: (lx, 120));
            // Timing follows x: the first letter takes 0.476 s and the last 0.924 s, which keeps
            // them out of step.
            letter.Object.Transform.Bob(toY: 150, seconds: 0.5f + (lx + 400) / 2000f);
            lx += 128;
        }
        var frame = room.Deco("BarFrame", "splash_bar_frame", at: (0, -330));
        var fill = room.Deco("BarFill", "splash_bar_fill", at: (0, 0), parent: frame.Object);
        // Grows from its left end.
        fill.Pivot = new Vector2(0, 0.5f);
        fill.Object.At(-fill.Size.X / 2, 0);
        fill.Object.Transform.LocalScale = new Vector3(0, 1, 1);
        // Qualified with Shell because plain Splash here means this static class, which cannot be
        // a type argument.
        e.CreateObject("Splash").AddComponent<Shell.Splash>().fill = fill.Object;
    }
}
