/*
 * Taps the playroom swing twice and follows the rotation and the creak. The seat takes the taps,
 * but the hook is what turns and sounds, so both are read from the hook.
 */
using PlayTown.Game.Sounds;
using PlayTown.Platform;
using PlayTown.Platform.Audio;

namespace PlayTown.Game.Tests.Home.Props;

/// <summary>The playroom's swing, tapped as a child would.</summary>
public class PlayroomSwingTests
{
    [Fact]
    public void A_tap_sets_the_swing_going_to_and_fro_with_its_creak_and_another_tap_stops_it()
    {
        using var run = TestGame.Enter(SceneNames.Playroom);
        var seat = run.Find("Swing");
        var hook = run.Find("SwingHook");
        var creak = hook.GetComponent<AudioSource>()!;
        run.Host.RunSeconds(0.5f);
        Assert.Equal(0f, hook.Transform.Rotation, 2); // still until tapped

        run.Host.TapObject(seat);
        Assert.True(creak.IsPlaying);
        Assert.Equal(SoundNames.Swing, creak.Clip!.Name);
        var angles = new List<float>();
        // The angle is sampled at each frame because the two extremes fall at different moments.
        for (int i = 0; i < 120; i++) { run.Host.Frame(); angles.Add(hook.Transform.Rotation); }
        Assert.True(angles.Min() < -8f && angles.Max() > 8f); // both ways within two seconds

        run.Host.TapObject(seat);
        Assert.False(creak.IsPlaying);
        // The swing halts at whatever angle it has reached, so the later reading is compared with
        // this one and not with zero.
        float stopped = hook.Transform.Rotation;
        run.Host.RunSeconds(0.5f);
        Assert.Equal(stopped, hook.Transform.Rotation, 2);
        Assert.Empty(run.Log.Errors);
    }
}
