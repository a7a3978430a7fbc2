/*
 * Gives a food its bitten picture by hand, leaves for the selection scene and comes back within
 * one run, then checks that the same picture is still showing.
 */
using PlayTown.Game.Scenes;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Memory;

public class HalfEatenTests
{
    [Fact]
    public void A_food_taken_from_a_mouth_between_bites_is_still_half_eaten_after_a_visit_elsewhere()
    {
        var dir = Directory.CreateTempSubdirectory("playtown-halfeaten-").FullName;
        try
        {
            using var run = TestGame.Enter(SceneNames.OutdoorEating, dir);
            run.Host.RunFrames(5);
            // What a bite leaves when the food is pulled away: its bite picture, its bite animation off.
            var taco = run.Find("Taco");
            // The animator has to be off already when the scene opens, because the test sets only
            // the picture and relies on the rest of the bitten state being there.
            Assert.False(taco.GetComponent<Animator>()!.Enabled);
            taco.GetComponent<Image>()!.Sprite = run.Engine.Assets.Sprite("food_taco_bite1");
            run.Host.RunSeconds(1f);
            run.Enter(SceneNames.Selection);
            run.Enter(SceneNames.OutdoorEating);
            run.Host.RunFrames(2);
            Assert.Equal("food_taco_bite1", run.Find("Taco").GetComponent<Image>()!.Sprite!.Name);
        }
        finally { try { Directory.Delete(dir, recursive: true); } catch (IOException) { } }
    }
}
