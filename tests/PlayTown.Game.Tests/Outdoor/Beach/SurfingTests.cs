/*
 * Checks two timed behaviours of the surfing scene by stepping it frame by frame and noting only
 * the moments of change. For the octopus these are clip names with engine times, for the sea
 * glitter the frame numbers at which its image switches on or off.
 */
using PlayTown.Game.Outdoor;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Outdoor.Beach;

public class SurfingTests
{
    [Fact]
    public void Two_octopus_taps_within_eight_seconds_each_send_it_back_eight_seconds_after_their_own_tap()
    {
        using var run = TestGame.Enter(SceneNames.Surfing);
        var octopus = run.Find("Octopus");
        var clips = octopus.GetComponent<ClipAnimation>()!;
        Assert.Equal(Octopus.Idle_, clips.CurrentClipName);
        var seen = new List<(double T, string Clip)>();
        // Adds an entry only when the clip differs from the last one noted, so a clip that
        // restarts under the same name leaves no trace in the list.
        void Watch(float seconds)
        {
            for (int i = 0; i < (int)MathF.Round(seconds * 60); i++)
            {
                run.Host.Frame();
                var c = clips.CurrentClipName ?? "";
                if (seen.Count == 0 || seen[^1].Clip != c) seen.Add((run.Engine.Time.Now, c));
            }
        }
        double t0 = run.Engine.Time.Now;
        run.Host.TapObject(octopus);
        Assert.Equal(Octopus.Out, clips.CurrentClipName);
        Watch(3f);
        run.Host.TapObject(octopus); // again, 3 s later: the clip starts over
        Assert.Equal(Octopus.Out, clips.CurrentClipName);
        Watch(10f);
        var backs = seen.Where(s => s.Clip == Octopus.Back_).Select(s => s.T - t0).ToList();
        Assert.Equal(2, backs.Count);
        // The taps come at about 0 s and 3 s, so their returns are due at about 8 s and 11 s; the
        // 13 s watched cover both.
        Assert.InRange(backs[0], 7.9, 8.2);
        Assert.InRange(backs[1], 10.9, 11.3);
        // Watching starts after the first tap, so the idle clip playing at the beginning isn't
        // counted.
        Assert.Equal(2, seen.Count(s => s.Clip == Octopus.Idle_));
        Assert.Equal(Octopus.Idle_, clips.CurrentClipName);
    }

    [Fact]
    public void The_sea_glitter_blinks_at_forty_and_eighty_of_every_hundred_frames()
    {
        using var run = TestGame.Enter(SceneNames.Surfing);
        var scene = run.Find("SurfingScene").GetComponent<SurfingScene>()!;
        var glints = run.Find("SeaGlints").GetComponent<Image>()!;
        // Count frames from the start of a cycle.
        Assert.True(run.Host.RunUntil(() => scene.bgCount == 0, 3f));
        var toggles = new List<int>();
        bool last = glints.Enabled;
        // Since counting starts at bgCount 0, f is the position in the cycle; 200 frames cover two
        // cycles, and the second repeats 40 and 80 as 140 and 180.
        for (int f = 1; f <= 200; f++)
        {
            run.Host.Frame();
            if (glints.Enabled != last) { toggles.Add(f); last = glints.Enabled; }
        }
        Assert.Equal(new[] { 40, 80, 140, 180 }, toggles);
    }
}
