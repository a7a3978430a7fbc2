using PlayTown.Game.MiniGames.Hammer;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.MiniGames;

public class HammerHoleTests
{
    // Popped up, an animal stands in its hole: what shows of it is cut off below the hole's
    // middle, under the front lip (drawn over it), so no hard edge shows on the hole's dark
    // inside; down, none of it shows.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void An_animal_pops_up_in_its_hole_not_on_it(int i)
    {
        using var run = TestGame.Enter(SceneNames.HammerGame);
        var hole = run.Find("Board").Transform.Find("Hole" + i)!;
        var back = hole.Find("HoleBack")!.Object.GetComponent<Image>()!.WorldBounds;
        var front = hole.Find("HoleFront")!.Object.GetComponent<Image>()!.WorldBounds;
        var window = hole.Find("Window")!.Object.GetComponent<Mask>()!.ClipRect;
        var animal = hole.Find("Window")!.GetChild(0);
        float rimMiddle = back.Center.Y;
        // the cut lies under the lip's top edge at its middle (38 px below the rim's centre), above its bottom
        Assert.InRange(window.MinY, front.MinY, rimMiddle - 0.3f);
        var img = animal.Object.GetComponent<Image>()!;
        animal.LocalPosition = animal.LocalPosition with { Y = Game2Player.UpY };
        Assert.True(img.WorldBounds.MinY < window.MinY, "popped up, the animal's feet are in the hole, under the lip");
        animal.LocalPosition = animal.LocalPosition with { Y = Game2Player.DownY };
        Assert.True(img.WorldBounds.MaxY <= window.MinY, "down, the animal is out of sight");
    }
}
