/*
 * Taps buttons inside scenes and checks what follows: replay and next game in an arcade room, and
 * the hearts in the playroom. Each test compares the state around the tap, letting frames or time
 * pass where the effect is not immediate.
 */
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

        // The round's clock runs down; starting over puts it back to the full round.
        var clock = run.Engine.FindOfType<PlayTown.Game.MiniGames.Score.ScoreTimerController>()!;
        int start = clock.maxtime;
        run.Host.RunSeconds(5f);
        Assert.True(clock.remainingTime < start);

        run.Host.TapObject(run.Find("ReplayButton"));
        run.Host.RunFrames(2);
        Assert.Equal("11.HammerGame", run.Engine.Scenes.ActiveName);
        // The clock is looked up again because the one found earlier may belong to the scene as it
        // was before the replay.
        Assert.Equal(start, run.Engine.FindOfType<PlayTown.Game.MiniGames.Score.ScoreTimerController>()!.remainingTime);

        run.Host.TapObject(run.Find("NextGameButton"));
        run.Host.RunFrames(2);
        Assert.Equal(12, run.Engine.Scenes.ActivePosition);
    }

    [Fact]
    public void The_hearts_button_scatters_five_hearts_and_a_burst_of_sparkles()
    {
        using var run = GameRun.InPlace("6.Playroom");
        run.Host.TapObject(run.Find("HeartsButton"));
        // Ten spots taken as neighbouring pairs, 0 and 1 up to 8 and 9. Each pair must hold one
        // child in total, so both spots of a pair are never filled.
        var spots = run.Find("Hearts").Children;
        Assert.Equal(5, spots.Count(s => s.Children.Any(c => c.Name == "Heart")));
        for (int pair = 0; pair < 5; pair++)
            Assert.Equal(1, spots[pair * 2].Children.Count + spots[pair * 2 + 1].Children.Count);
        var sparkles = run.Find("particles").GetComponent<ParticleEffect>()!;
        // The burst comes a moment after the tap: not yet playing here, but playing a quarter of a
        // second later.
        Assert.False(sparkles.IsPlaying);
        run.Host.RunSeconds(0.25f);
        Assert.True(sparkles.IsPlaying);
        Assert.Contains(run.Sound.Played, p => p.Clip == PlayTown.Game.Sounds.SoundNames.Celebration);
    }
}
