using System.Numerics;
using PlayTown.Game.Tests.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Park;

/// <summary>What a child does in the park, in a few words.</summary>
internal static class ParkPlay
{
    /// <summary>
    /// Stands in a park scene with the hidden stars put away: a star may sit on any machine, and
    /// these tests are about the machines.
    /// </summary>
    public static GameRun Enter(string scene)
    {
        var run = TestGame.Enter(scene);
        var spots = new List<SceneObject>();
        run.Engine.Walk(o => { if (o.Name.StartsWith("StarSpot")) spots.Add(o); return true; });
        foreach (var s in spots) s.SetActive(false);
        return run;
    }

    public static int Count(this GameRun run, string clip) => run.Sound.PlayedClips.Count(c => c == clip);

    /// <summary>Every active object of that name, in tree order.</summary>
    public static List<SceneObject> Named(this GameRun run, string name)
    {
        var found = new List<SceneObject>();
        run.Engine.Walk(o => { if (o.Name == name && o.ActiveInHierarchy) found.Add(o); return true; });
        return found;
    }

    public static T Behaviour<T>(this GameRun run) where T : class =>
        run.Engine.FindOfType<T>() ?? throw new Xunit.Sdk.XunitException($"no {typeof(T).Name} in {run.Engine.Scenes.ActiveName}");

    /// <summary>Presses on an object and carries it through the given layout pixels, letting go at the last.</summary>
    public static void CarryVia(this GameRun run, SceneObject o, params Vector2[] points)
    {
        var at = run.ScreenOf(o);
        run.Host.Press(at.X, at.Y);
        var from = at;
        foreach (var to in points)
        {
            for (int i = 1; i <= 10; i++) run.Host.MoveTo(from.X + (to.X - from.X) * i / 10f, from.Y + (to.Y - from.Y) * i / 10f);
            from = to;
        }
        run.Host.Release();
    }
}
