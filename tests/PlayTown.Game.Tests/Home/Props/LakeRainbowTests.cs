using PlayTown.Game.Sounds;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Home.Props;

/// <summary>The lake's little cloud and its rainbow, tapped as a child would.</summary>
public class LakeRainbowTests
{
    [Fact]
    public void A_tap_on_the_little_cloud_brings_out_the_rainbow_with_a_click_and_the_next_tap_puts_it_away()
    {
        using var run = TestGame.Enter(SceneNames.FishingLake);
        var cloud = run.Find("RainbowCloud");
        var rainbow = run.Find("Rainbow").GetComponent<Image>()!;
        Assert.False(rainbow.Enabled);
        int clicks = run.Sound.Played.Count(p => SoundNames.Clicks.Contains(p.Clip));
        run.Host.TapObject(cloud);
        Assert.True(rainbow.Enabled);
        Assert.Equal(clicks + 1, run.Sound.Played.Count(p => SoundNames.Clicks.Contains(p.Clip)));
        run.Host.TapObject(cloud);
        Assert.False(rainbow.Enabled);
        Assert.True(cloud.GetComponent<Image>()!.Enabled); // the cloud itself stays to tap again
        Assert.Empty(run.Log.Errors);
    }
}
