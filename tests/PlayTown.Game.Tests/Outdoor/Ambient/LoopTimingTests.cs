/*
 * Checks the rhythm of looping animations by sampling them once per simulated frame. Watch turns a
 * function that names the current state into a list of finished stretches with their lengths; the
 * tests name the state by sprite or by a pattern of lit lamps. Lengths may be off by up to 0.02 s,
 * a little over one frame at 60 a second, since a change is only noticed on a frame.
 */
using PlayTown.Game.Outdoor.Park;
using PlayTown.Game.Scenes;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Outdoor.Ambient;

/// <summary>How long each picture of a looping animation stays, watched frame by frame.</summary>
public class LoopTimingTests
{
    /// <summary>Watches a state frame by frame; returns each complete stretch of one state with its length in seconds.</summary>
    private static List<(string State, float Seconds)> Watch(GameRun run, Func<string> state, float seconds)
    {
        var runs = new List<(string, float)>();
        string current = state();
        float length = 0;
        bool first = true; // the stretch under way when watching began is not whole
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            run.Host.RunFrames(1);
            // Added before the state is read, so the frame that reveals a change counts towards
            // the old state: changes seen on frames 10 and 16 give six deltas, 0.1 s at 60 a
            // second.
            length += run.Engine.Time.Delta;
            string now = state();
            if (now == current) continue;
            if (!first) runs.Add((current, length));
            first = false;
            current = now;
            length = 0;
        }
        // The stretch still running here is left out, as its end was not seen.
        return runs;
    }

    [Theory]
    [InlineData(SceneNames.FishingLake, "Bird", "lake_bird_", 0.2f)]
    [InlineData(SceneNames.FishingLake, "CampFire", "lake_fire_", 0.2f)]
    [InlineData(SceneNames.IceSkating, "Flames", "lake_fire_", 0.1f)]
    public void The_fire_and_bird_loops_show_each_picture_a_tenth_and_hold_the_last_as_long_as_their_place_does(
        string scene, string name, string prefix, float last)
    {
        using var run = TestGame.Enter(scene);
        var image = run.Find(name).GetComponent<Image>()!;
        var runs = Watch(run, () => image.Sprite!.Name, 3f);
        Assert.NotEmpty(runs);
        foreach (var (state, length) in runs)
        {
            float expected = state == prefix + "3" ? last : 0.1f;
            Assert.True(MathF.Abs(length - expected) < 0.02f, $"{state} stayed {length:F3} s, not {expected} s");
        }
        // Without this, a loop that never finished picture 3 would pass on the 0.1 s checks alone.
        Assert.Contains(runs, r => r.State == prefix + "3");
    }

    [Fact]
    public void The_show_lamps_chase_every_fifth_of_a_second_rest_dark_a_fifth_at_the_far_end_and_the_first_stays_lit_twice_as_long()
    {
        using var run = TestGame.Enter(SceneNames.SkySwingShow);
        var lamps = run.Engine.FindOfType<AsmaniJula>()!.controllerGlow;
        int n = lamps.Length;
        // One character per lamp, so lamps that switch in the same frame make a single change of
        // state.
        var runs = Watch(run, () => string.Concat(lamps.Select(l => l.Enabled ? "1" : "0")), 6f);
        string first = "1" + new string('0', n - 1), dark = new string('0', n);
        Assert.Contains(runs, r => r.State == first);
        Assert.Contains(runs, r => r.State == dark);
        foreach (var (state, length) in runs)
        {
            float expected = state == first ? 0.4f : 0.2f;
            Assert.True(MathF.Abs(length - expected) < 0.02f, $"lamps {state} stayed {length:F3} s, not {expected} s");
        }
    }
}
