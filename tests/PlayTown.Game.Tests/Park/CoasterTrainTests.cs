using System.Numerics;
using PlayTown.Game.Scenes.Park;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Park;

public class CoasterTrainTests
{
    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    // Started, the coaster is a train: its three cars run one behind the other along the track a
    // child sees (the wheels of each on a rail, wherever it is on the screen), never into each
    // other, and the two back cars carry their riders.
    [Fact]
    public void The_train_runs_on_its_rails_with_its_cars_apart_and_riders_aboard()
    {
        using var run = ParkPlay.Enter(SceneNames.RollerCoaster);
        var rails = run.Find("Rails").Children.Select(o => o.GetComponent<Image>()!).ToList();
        Assert.True(rails.Count >= 10, "a track of rails is drawn");
        // each rail's running line, in canvas pixels: 11 px above its picture's middle, along it
        var lines = rails.Select(r =>
        {
            float turn = r.Transform.LocalEuler.Z * MathF.PI / 180f;
            var along = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * (r.Size.X / 2);
            var up = new Vector2(-MathF.Sin(turn), MathF.Cos(turn)) * 11f;
            var c = new Vector2(r.Transform.LocalPosition.X, r.Transform.LocalPosition.Y) + up;
            return (A: c - along, B: c + along);
        }).ToList();
        var cars = new[] { "CoasterCar", "CoasterCar2", "CoasterCar3" }.Select(run.Find).ToList();
        foreach (var car in cars.Skip(1))
            Assert.Equal(2, car.Children.Count(c => c.Name.StartsWith("Rider", StringComparison.Ordinal)));

        run.Host.TapObject(run.Find("CoasterControls").Transform.Find("StartButton")!.Object);
        for (int step = 0; step < 48; step++)
        {
            run.Host.RunSeconds(1f / 6);
            var at = cars.Select(c => (P: new Vector2(c.Transform.LocalPosition.X, c.Transform.LocalPosition.Y), Angle: c.Transform.LocalEuler.Z)).ToList();
            foreach (var (p, angle) in at)
            {
                if (MathF.Abs(p.X) > 1080) continue; // going round the back
                var wheels = RollerCoaster.RailUnder(p, angle);
                float off = lines.Min(l => DistanceToSegment(wheels, l.A, l.B));
                Assert.True(off < 14f, $"a car's wheels are {off:0} px off the rails at ({p.X:0}, {p.Y:0})");
            }
            for (int i = 1; i < at.Count; i++)
                if (MathF.Abs(at[i].P.X) < 1080 && MathF.Abs(at[i - 1].P.X) < 1080)
                    Assert.True(Vector2.Distance(at[i].P, at[i - 1].P) > 210f, $"two cars of the train run into each other ({Vector2.Distance(at[i].P, at[i - 1].P):0} px apart)");
        }
    }
}

public class RidersTests
{
    // The rides move with people aboard: each of these cars carries a rider, whose head shows
    // over the car's rim (drawn before the car, so the car's side hides the rest).
    [Theory]
    [InlineData(SceneNames.RollerCoaster, "CoasterCar2")]
    [InlineData(SceneNames.RollerCoaster, "CoasterCar3")]
    [InlineData(SceneNames.Rides, "Car2")]
    [InlineData(SceneNames.Rides, "Car3")]
    [InlineData(SceneNames.Rides, "Car4")]
    public void A_ride_car_carries_a_rider_seen_over_its_rim(string scene, string carName)
    {
        using var run = ParkPlay.Enter(scene);
        var car = run.Find(carName);
        var list = run.Engine.BuildDrawList(new DrawList());
        int Index(Func<SceneObject, bool> which) => list.Items.FindIndex(i => i.Source != null && which(i.Source));
        bool In(SceneObject o, string part) { for (var x = o; x != null && x != car; x = x.Parent) if (x.Name.StartsWith(part, StringComparison.Ordinal)) return true; return false; }
        bool OfCar(SceneObject o) { for (var x = o; x != null; x = x.Parent) if (x == car) return true; return false; }
        int head = Index(o => OfCar(o) && o.Name == "head" && In(o, "Rider"));
        int body = Index(o => OfCar(o) && !In(o, "Rider") && o.GetComponent<Image>()?.Sprite?.Name is { } n && (n.Contains("coaster_car") || n.Contains("cabin")));
        Assert.True(head >= 0, $"{carName} carries no rider");
        Assert.True(body > head, "the rider's head is drawn behind the car's side");
    }
}

public class CarouselColumnTests
{
    // The carousel's middle column stands on its platform and goes up into its roof: its foot
    // never reaches past the platform's front edge onto the path.
    [Fact]
    public void The_middle_column_stands_on_the_platform_and_reaches_the_roof()
    {
        using var run = ParkPlay.Enter(SceneNames.Carousel);
        var carousel = run.Find("Carousel").Transform;
        var column = carousel.Find("Middle")!.Object.GetComponent<Image>()!.WorldBounds;
        var platform = carousel.Find("Platform")!.Object.GetComponent<Image>()!.WorldBounds;
        var roof = carousel.Find("Roof")!.Object.GetComponent<Image>()!.WorldBounds;
        Assert.InRange(column.MinY, platform.MinY + platform.Height * 0.3f, platform.MaxY);
        Assert.InRange(column.MaxY, roof.MinY, roof.MaxY);
    }
}

public class TrainTableTests
{
    // The playground's table of train parts stands on legs from its top down to the grass: it
    // no longer floats in the sky over the hills.
    [Fact]
    public void The_train_table_stands_on_legs_that_reach_the_grass()
    {
        using var run = ParkPlay.Enter(SceneNames.Playground);
        var top = run.Find("Shelf").GetComponent<Image>()!.WorldBounds;
        var legs = run.Find("Props").Children.Where(o => o.Name == "TableLeg").Select(o => o.GetComponent<Image>()!.WorldBounds).ToList();
        Assert.True(legs.Count >= 2, "the table has legs");
        Assert.Contains(legs, l => l.Center.X < top.Center.X);
        Assert.Contains(legs, l => l.Center.X > top.Center.X);
        foreach (var l in legs)
        {
            Assert.InRange(l.Center.X, top.MinX, top.MaxX);
            Assert.True(l.MaxY >= top.MinY, "a leg reaches up to the table top");
            Assert.True(l.MinY * 100 <= -195, $"a leg ends at canvas y {l.MinY * 100:0}, above the grass");
        }
    }
}
