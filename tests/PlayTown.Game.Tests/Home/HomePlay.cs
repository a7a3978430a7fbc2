using PlayTown.Platform;

namespace PlayTown.Game.Tests.Home;

internal static class HomePlay
{
    /// <summary>
    /// A home room to play in, with its hidden and flying stars put away: a star that turns up over
    /// a prop takes the tap meant for the prop (the stars have tests of their own).
    /// </summary>
    public static GameRun Room(string scene)
    {
        var run = GameRun.InPlace(scene);
        run.Engine.Find("Stars")?.SetActive(false);
        return run;
    }
}
