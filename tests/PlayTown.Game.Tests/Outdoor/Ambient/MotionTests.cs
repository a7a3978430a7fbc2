/*
 * Checks three decorations that move without being touched: a chain of lights, a drifting cloud
 * and a turning wheel. Each test builds a small Stage with just the objects it needs, runs
 * simulated time and samples the result at chosen moments.
 */
using PlayTown.Game.Outdoor;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Outdoor.Ambient;

public class MotionTests
{
    [Fact]
    public void A_light_chain_fills_up_one_by_one_then_blinks_and_starts_over()
    {
        var lights = new List<Image>();
        using var stage = new Stage((e, c) =>
        {
            var chain = e.CreateObject("Lights", c);
            for (int i = 0; i < 3; i++)
            {
                var l = e.Box(chain, "Light" + i, i * 60, 0, 40, 40);
                // The lights start off, so the first sample can only count what LightGlow has
                // switched on.
                l.Enabled = false;
                lights.Add(l);
            }
            chain.AddComponent<LightGlow>().controllerGlow = lights;
        });
        var on = new List<int>();
        stage.Host.RunSeconds(0.1f); // half a step in: away from the step edges
        for (int i = 0; i < 11; i++)
        {
            if (i > 0) stage.Host.RunSeconds(0.2f);
            on.Add(lights.Count(l => l.Enabled));
        }
        // Samples fall 0.2 seconds apart: the chain fills 1, 2, 3, stays full for one more step,
        // blinks off and on until the third dark step, and begins again at 1.
        Assert.Equal(new[] { 1, 2, 3, 3, 0, 3, 0, 3, 0, 1, 2 }, on);
        Assert.True(lights[0].Enabled && lights[1].Enabled && !lights[2].Enabled); // in chase order
    }

    [Fact]
    public void A_cloud_drifts_to_the_right_and_back_and_a_wheel_keeps_turning()
    {
        SceneObject cloud = null!, wheel = null!;
        using var stage = new Stage((e, c) =>
        {
            cloud = e.Box(c, "Cloud", -500, 300).Object;
            cloud.AddComponent<CloudMovement>();
            wheel = e.Box(c, "Wheel", 300, 0).Object;
            wheel.AddComponent<Rotation>();
        });
        Assert.Equal(5, wheel.Transform.LocalEuler.Z, 0.5);
        stage.Host.RunSeconds(1);
        // The wheel reads 200 degrees more than a second ago.
        Assert.Equal(205, wheel.Transform.LocalEuler.Z, 1.5);
        stage.Host.RunSeconds(14);
        // The box placed at -500, 300 stands at -5, 3 in world units. Fifteen seconds bring the
        // cloud halfway, to 3.89; it reaches 12.78 at thirty and is back at -5 after sixty.
        Assert.Equal((-5 + 12.78) / 2, cloud.Transform.Position.X, 0.1);
        stage.Host.RunSeconds(15);
        Assert.Equal(12.78, cloud.Transform.Position.X, 0.05);
        stage.Host.RunSeconds(30);
        Assert.Equal(-5, cloud.Transform.Position.X, 0.05);
        Assert.Equal(3, cloud.Transform.Position.Y, 0.001);
    }
}
