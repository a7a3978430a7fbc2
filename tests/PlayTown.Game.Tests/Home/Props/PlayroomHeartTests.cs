using PlayTown.Game.Home;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Home.Props;

/// <summary>The playroom's hearts, collected as a child would.</summary>
public class PlayroomHeartTests
{
    [Fact]
    public void Each_heart_tapped_is_a_coin_on_the_big_heart_and_is_gone_and_the_count_is_kept_for_the_next_visit()
    {
        using var run = TestGame.Enter(SceneNames.Playroom);
        var count = run.Find("CoinCount").GetComponent<Text>()!;
        Assert.Equal("", count.Value); // no bare "0" on the big heart before the first one is caught
        for (int i = 1; i <= 3; i++)
        {
            var heart = run.Find("Heart" + i);
            run.Host.TapObject(heart);
            run.Host.RunFrames(1);
            Assert.True(heart.IsDestroyed);
            Assert.Equal(i.ToString(), count.Value);
        }
        Assert.Equal(3, run.Engine.Settings.GetInt(HeartClickedScript.CoinsKey, 0));

        run.Enter(SceneNames.Playroom);
        var kept = run.Find("CoinCount").GetComponent<Text>()!;
        Assert.Equal("3", kept.Value);
        // The hearts are back to collect again, and the count goes on from where it was.
        var again = run.Find("Heart1");
        run.Host.TapObject(again);
        run.Host.RunFrames(1);
        Assert.True(again.IsDestroyed);
        Assert.Equal("4", kept.Value);
        Assert.Empty(run.Log.Errors);
    }
}
