/*
 * Taps the picnic's jug and checks that the fill of the glass's drink layer goes from empty to
 * full.
 */
using PlayTown.Game.Home;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Home.Props;

/// <summary>The picnic's lemonade jug, tapped as a child would.</summary>
public class PicnicLemonadeTests
{
    [Fact]
    public void A_tap_on_the_jug_pours_the_empty_glass_beside_it_full()
    {
        using var run = TestGame.Enter(SceneNames.OutdoorEating);
        var glass = run.Find("Lemonade").GetComponent<CoffeeCups_WaterGlass>()!;
        var drink = glass.drinkLayer!;
        // Without this check a glass that was full from the start would pass.
        Assert.Equal(0f, drink.FillAmount, 2);
        run.Host.TapObject(run.Find("LemonadeJug"));
        run.Host.RunSeconds(1.1f);
        Assert.Equal(1f, drink.FillAmount, 2);
        Assert.Empty(run.Log.Errors);
    }
}
