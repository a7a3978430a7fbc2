using System.Numerics;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Shell;

public class SceneButtonTests
{
    [Fact]
    public void An_arcade_room_replays_and_its_arrow_opens_the_next_game_by_position()
    {
        using var run = GameRun.InPlace("2.Selection");
        run.Host.TapObject(run.Find("Go11.HammerGame"));
        run.RunUntilScene("11.HammerGame", 5f);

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

        run.Host.TapObject(run.Find("NextGameButton"));
        run.Host.RunFrames(2);
        Assert.Equal(12, run.Engine.Scenes.ActivePosition);
    }

    [Fact]
    public void The_hearts_button_scatters_five_hearts_and_a_burst_of_sparkles()
    {
        using var run = GameRun.InPlace("6.Playroom");
        run.Host.TapObject(run.Find("HeartsButton"));
        var spots = run.Find("Hearts").Children;
        Assert.Equal(5, spots.Count(s => s.Children.Any(c => c.Name == "Heart")));
        for (int pair = 0; pair < 5; pair++)
            Assert.Equal(1, spots[pair * 2].Children.Count + spots[pair * 2 + 1].Children.Count);
        var sparkles = run.Find("particles").GetComponent<ParticleEffect>()!;
        Assert.False(sparkles.IsPlaying);
        run.Host.RunSeconds(0.25f);
        Assert.True(sparkles.IsPlaying);
        Assert.Contains(run.Sound.Played, p => p.Clip == PlayTown.Game.Sounds.SoundNames.Celebration);
    }
}
