using System.Numerics;
using PlayTown.Game.Tests.Park;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Home.Props;

/// <summary>The water splashed on the lake's pier, wiped with the sponge as a child would.</summary>
public class PierSplashTests
{
    [Fact]
    public void Wipes_of_the_sponge_fade_the_splash_to_dry_and_it_is_back_five_seconds_later()
    {
        using var run = ParkPlay.Enter(SceneNames.FishingLake);
        var splash = run.Find("PierSplash");
        var img = splash.GetComponent<Image>()!;
        var sponge = run.Find("Sponge");
        var onSplash = run.Host.ScreenPositionOf(splash);
        var away = onSplash + new Vector2(0, -260);
        var path = new List<Vector2> { away, onSplash, away, onSplash, away };
        run.CarryVia(sponge, path.ToArray());
        Assert.InRange(img.Color.A, 0.75f, 0.85f); // two wipes, a little paler
        Assert.True(splash.GetComponent<BoxCollider>()!.Enabled);

        path.Clear();
        for (int i = 0; i < 10; i++) { path.Add(onSplash); path.Add(away); }
        // let go off the pier, on the grass below it: a sponge laid on the pier's planks over the
        // wet patch would go on wiping it
        path.Add(onSplash + new Vector2(0, 300));
        run.CarryVia(sponge, path.ToArray());
        Assert.Equal(0f, img.Color.A, 3);
        Assert.False(splash.GetComponent<BoxCollider>()!.Enabled); // dry: nothing left to wipe

        run.Host.RunSeconds(5.1f);
        Assert.True(splash.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(Color.White, img.Color);
        Assert.Empty(run.Log.Errors);
    }
}
