using System.Numerics;

namespace PlayTown.Game.Tests.Shell;

public class SceneButtonTests
{
    [Fact]
    public void An_arcade_button_on_the_map_opens_its_game_by_position_and_replay_starts_the_room_over()
    {
        using var run = GameRun.InPlace("2.Selection");
        run.Host.TapObject(run.Find("Go11.HammerGame"));
        run.Host.RunFrames(2);
        Assert.Equal(11, run.Engine.Scenes.ActivePosition);

        var mallet = run.Find("Mallet");
        var start = mallet.Transform.Position;
        var at = run.Host.ScreenPositionOf(mallet);
        run.Host.Drag(at.X, at.Y, at.X + 400, at.Y - 200, 0.3f);
        run.Host.RunSeconds(0.5f);
        Assert.NotEqual(start, run.Find("Mallet").Transform.Position);

        run.Host.TapObject(run.Find("ReplayButton"));
        run.Host.RunFrames(2);
        Assert.Equal("11.HammerGame", run.Engine.Scenes.ActiveName);
        Assert.Equal(start, run.Find("Mallet").Transform.Position);
    }
}
