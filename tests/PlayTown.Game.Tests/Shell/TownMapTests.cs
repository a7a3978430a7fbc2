using PlayTown.Game.Scenes;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Shell;

public class TownMapTests
{
    private static bool Overlap(WorldRect a, WorldRect b) => a.MinX < b.MaxX && b.MinX < a.MaxX && a.MinY < b.MaxY && b.MinY < a.MaxY;

    // The cars drive along the backdrop's two roads, each in its lane, and pass between the rows
    // of place buttons: never over the grass, never under or over a button (however it breathes).
    [Fact]
    public void The_cars_stay_on_the_roads_and_clear_of_every_place_button()
    {
        using var run = TestGame.Enter(SceneNames.Selection);
        var buttons = run.Find("PlaceButtons").Children.Select(o => o.GetComponent<Image>()!).ToList();
        Assert.Equal(SceneTable.OnTheMap.Count(), buttons.Count);
        var cars = new[] { "car_red", "car_blue", "car_bus", "car_green" }
            .Select(n => run.Find(n + "Body").GetComponent<Image>()!).ToList();
        float[] roads = { SelectionScene.RoadTop / 100f, SelectionScene.RoadBottom / 100f };
        for (int frame = 0; frame < 12 * 60; frame += 20)
        {
            run.Host.RunFrames(20);
            foreach (var car in cars)
            {
                var c = car.WorldBounds;
                float mid = (c.MinY + c.MaxY) / 2;
                Assert.True(roads.Any(r => MathF.Abs(mid - r) < 0.4f), $"{car.Object.Name} drives at canvas y {mid * 100:0}, off the roads");
                foreach (var b in buttons)
                    Assert.False(Overlap(c, b.WorldBounds), $"{car.Object.Name} passes over {b.Object.Name}");
            }
        }
    }
}
