/*
 * Checks how cups and glasses fill and empty, first by calling ChangeSprite directly and then
 * through the coffee machine and the jug. ChangeSprite(1) fills and ChangeSprite(2) empties: a cup
 * with two pictures swaps them at once, while a glass with a drink layer moves that layer's
 * FillAmount over about a second. The machine and jug tests empty the cup beforehand wherever a
 * later fill has to be visible, and read the result from the name of the picture shown.
 */
using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Scenes;
using PlayTown.Game.Tests.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Home;

public class CupTests
{
    /// <summary>
    /// Gives null when the image has no sprite, but fails when the object has no Image at all.
    /// </summary>
    private static string? Picture(SceneObject o) => o.GetComponent<Image>()!.Sprite?.Name;

    /// <summary>
    /// Indexes 1 and 2 are tried from both starting pictures, so asking for the state the cup is
    /// already in is covered as well.
    /// </summary>
    [Theory]
    [InlineData(true, 1, "cup_coffee_full")]
    [InlineData(true, 2, "cup_coffee_empty")]
    [InlineData(false, 1, "cup_coffee_full")]
    [InlineData(false, 2, "cup_coffee_empty")]
    [InlineData(true, 3, "cup_coffee_full")]  // any other number keeps the picture
    [InlineData(false, 0, "cup_coffee_empty")]
    public void A_cup_with_two_pictures_swaps_them_and_keeps_its_native_size(bool startFull, int index, string shown)
    {
        using var run = GameRun.InPlace("3.Kitchen");
        var cup = FoodKit.Cup(run.Engine, run.Find("ItemParent"), "TestCup", "cup_coffee", 0, 200, 0.8f, startFull);
        var image = cup.GetComponent<Image>()!;
        run.Host.RunFrames(1);
        image.Size = new Vector2(10, 10); // squashed by something else: the swap restores the picture's own size

        cup.ChangeSprite(index);
        Assert.Equal(shown, Picture(cup.Object));
        // The expected size is read from the sprite shown after the call, so the size must be
        // restored even for indexes 3 and 0, which keep the picture.
        Assert.Equal(new Vector2(image.Sprite!.Width, image.Sprite.Height), image.Size);
    }

    [Theory]
    [InlineData(1f, 2, 0f)]
    [InlineData(0f, 1, 1f)]
    [InlineData(0f, 3, 0f)] // only 1 fills
    public void A_glass_with_a_drink_layer_fills_and_drains_over_a_second(float start, int index, float end)
    {
        using var run = GameRun.InPlace("3.Kitchen");
        var glass = FoodKit.FillGlass(run.Engine, run.Find("ItemParent"), "TestGlass", "glass_water", 0, 200, 0.8f, full: start > 0.5f);
        var layer = glass.drinkLayer!;
        run.Host.RunFrames(1);
        var picture = Picture(glass.Object);

        glass.ChangeSprite(index);
        run.Host.RunSeconds(0.5f);
        // The row that starts and ends at 0 is left out, since its layer has no way to go and
        // would fail the range.
        if (start != end) Assert.InRange(layer.FillAmount, 0.05f, 0.95f); // on its way
        // Brings the total to 1.1 s, just past the one-second change.
        run.Host.RunSeconds(0.6f);
        Assert.Equal(end, layer.FillAmount, 3);
        Assert.Equal(picture, Picture(glass.Object)); // the glass itself never changes
    }

    [Fact]
    public void A_container_without_pictures_or_drink_layer_stays_as_it_is()
    {
        using var run = GameRun.InPlace("8.Beach");
        var cocktail = run.Find("drink_tropical");
        var cup = cocktail.GetComponent<CoffeeCups_WaterGlass>()!;
        var image = cocktail.GetComponent<Image>()!;
        var size = image.Size;
        cup.ChangeSprite(2);
        // As long as a drink layer would need, so a slow change would have shown by now.
        run.Host.RunSeconds(1.1f);
        Assert.Equal("drink_tropical", Picture(cocktail));
        Assert.Equal(size, image.Size);
    }

    [Fact]
    public void The_coffee_machine_fills_the_cup_under_its_spout_and_not_one_taken_away()
    {
        using var run = GameRun.InPlace("7.Cafeteria");
        var machine = run.Find("CoffeeMachine");
        var spout = run.Find("CoffeeSpout").GetComponent<GlassRefillCollider>()!;
        var cup = run.Find("CoffeeCup");
        var stream = run.Find("CoffeeStream").GetComponent<Image>()!;
        // The spout learns of the cup by contact, which needs a few frames before canRefill and
        // tempGlass are set.
        run.Host.RunFrames(3);
        Assert.True(spout.canRefill);
        Assert.Same(cup, spout.tempGlass);
        Assert.Equal("cup_coffee_empty", Picture(cup));

        run.Host.TapObject(machine);
        Assert.Contains(run.Sound.Played, p => p.Clip == "coffee_pour");
        Assert.True(stream.Enabled);
        Assert.Equal("cup_coffee_empty", Picture(cup)); // still pouring
        run.Host.RunSeconds(1.1f);
        Assert.False(stream.Enabled);
        Assert.Equal("cup_coffee_full", Picture(cup));

        // Carried off and emptied elsewhere, the cup is no longer under the spout.
        var at = run.Host.ScreenPositionOf(cup);
        run.Host.Drag(at.X, at.Y, at.X + 700, at.Y - 300, 0.3f);
        run.Host.RunSeconds(0.5f);
        Assert.False(spout.canRefill);
        Assert.Null(spout.tempGlass);
        // The first pour left the cup full; emptied here, it would show a second fill.
        cup.GetComponent<CoffeeCups_WaterGlass>()!.ChangeSprite(2);
        run.Host.TapObject(machine);
        run.Host.RunSeconds(1.1f);
        Assert.Equal("cup_coffee_empty", Picture(cup));
    }

    [Fact]
    public void The_kitchen_jug_let_go_above_a_cup_fills_it()
    {
        using var run = GameRun.InPlace("3.Kitchen");
        var cup = run.Find("Coffee");
        // Emptied first, so that the full picture at the end can only come from the jug.
        cup.GetComponent<CoffeeCups_WaterGlass>()!.ChangeSprite(2);
        var jug = run.Find("CoffeeJug");

        // Let go above empty space: nothing pours.
        var start = run.Host.ScreenPositionOf(jug);
        Hand.Give(run, jug, start + new Vector2(-300, -250));
        Assert.DoesNotContain(run.Sound.Played, p => p.Clip == "coffee_pour");

        run.Host.RunSeconds(1f);
        // Read after the wait; 180 pixels less in Y is above the cup on screen.
        var over = run.Host.ScreenPositionOf(cup) + new Vector2(0, -180);
        Hand.Give(run, jug, over);
        // Played covers the whole run, but the check after the first release found no pour, so
        // this one belongs to the second.
        Assert.Contains(run.Sound.Played, p => p.Clip == "coffee_pour");
        Assert.Equal("cup_coffee_full", Picture(cup));
    }
}
