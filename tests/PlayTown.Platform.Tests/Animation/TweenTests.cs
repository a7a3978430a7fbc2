/*
 * Runs tweens on a real engine, one 1/60 s frame at a time, and reads back positions, rotations,
 * scales, colours and callback counts. Most tests build a Rig, start a tween on its item, step
 * time with Frame or Run and then compare the state with values worked out by hand. Time moves
 * when a test asks for frames, so a result depends on frame counts and not on the wall clock. Each
 * test makes its own engine, so no tween or object carries over from one test to the next. Landing
 * values are mostly compared exactly, mid-flight values within a few decimals.
 */
using System.Numerics;
using PlayTown.Platform;

namespace PlayTown.Platform.Tests.Animation;

public class TweenTests
{
    private sealed class Rig
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the engine is already past its
        /// first frame when the objects below are created.
        /// </summary>
        public readonly Engine E = Fixture.NewEngine();
        public readonly SceneObject Parent;
        public readonly SceneObject O;
        public readonly Swatch Swatch;

        public Rig()
        {
            // A moved, scaled parent, so world and local targets differ.
            Parent = E.CreateObject("parent");
            // With this position and scale the item's local zero is world (1, 2), and its local
            // (2, 2) is world (5, 6). A tween that mixed up the two spaces would land in the wrong
            // place.
            Parent.Transform.LocalPosition = new Vector3(1, 2, 0);
            Parent.Transform.LocalScale = new Vector3(2, 2, 1);
            O = E.CreateObject("item", Parent);
            Swatch = O.AddComponent<Swatch>();
        }

        /// <summary>
        /// Starts one tween and returns it with a live reader and the value it must end on.
        /// Everything is widened to Vector4 and padded with zeros, so one exact comparison serves
        /// floats and vectors alike. The reader has to be called again after each step, as it takes
        /// the value at that moment.
        /// </summary>
        public (Tween Tween, Func<Vector4> Read, Vector4 End) Start(string kind, float duration)
        {
            var t = O.Transform;
            // A switch expression evaluates just the matching arm, so one call starts one tween
            // and leaves the other properties alone.
            return kind switch
            {
                "move" => (t.TweenMove(new Vector3(5, 6, 0), duration), () => new Vector4(t.Position, 0), new Vector4(5, 6, 0, 0)),
                "local move" => (t.TweenLocalMove(new Vector3(-3, 4, 0), duration), () => new Vector4(t.LocalPosition, 0), new Vector4(-3, 4, 0, 0)),
                "scale" => (t.TweenScale(1.5f, duration), () => new Vector4(t.LocalScale, 0), new Vector4(1.5f, 1.5f, 1.5f, 0)),
                "rotate" => (t.TweenRotate(90f, duration), () => new Vector4(t.LocalRotation, 0, 0, 0), new Vector4(90, 0, 0, 0)),
                "fade" => (Swatch.TweenFade(0.25f, duration), () => new Vector4(Swatch.Color.A, 0, 0, 0), new Vector4(0.25f, 0, 0, 0)),
                "fill" => (Swatch.TweenFill(0.4f, duration), () => new Vector4(Swatch.FillAmount, 0, 0, 0), new Vector4(0.4f, 0, 0, 0)),
                "jump" => (t.TweenLocalJump(new Vector3(3, 0, 0), 2f, 2, duration), () => new Vector4(t.LocalPosition, 0), new Vector4(3, 0, 0, 0)),
                _ => throw new ArgumentException(kind),
            };
        }
    }

    /// <summary>
    /// These strings must match the arms of Rig.Start; a name without an arm makes that case fail
    /// with an ArgumentException.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "move", "local move", "scale", "rotate", "fade", "fill", "jump" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_lands_exactly_on_its_end_value_on_time_and_completes_once(string kind)
    {
        var rig = new Rig();
        var (tween, read, end) = rig.Start(kind, 0.5f);
        int completions = 0;
        // OutBack passes the end and comes back to it, so landing exactly is a stricter check than
        // with a curve that creeps up from below.
        tween.SetEase(Ease.OutBack).OnComplete(() => completions++);

        // 29 frames are about 0.483 s of the 0.5 s, so the tween must still be one frame short of
        // its end.
        for (int i = 0; i < 29; i++) rig.E.Frame(Fixture.Frame);
        Assert.True(tween.IsActive);
        Assert.NotEqual(end, read());
        Assert.Equal(0, completions);

        rig.E.Frame(Fixture.Frame); // the 30th frame: 0.5 s
        Assert.Equal(end, read());
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
        Assert.True(tween.IsComplete);

        // Another 30 frames show that a finished tween neither moves the value nor calls back
        // again, and that the engine's count drops to zero.
        rig.E.Run(0.5f);
        Assert.Equal(end, read());
        Assert.Equal(1, completions);
        Assert.Equal(0, rig.E.Tweens.Count);
    }

    [Fact]
    public void A_jump_rises_by_about_its_height_and_comes_down_at_the_end()
    {
        var rig = new Rig();
        var t = rig.O.Transform;
        // 0.3 s is 18 frames, so with a linear ease the single jump should peak around the ninth.
        t.TweenLocalJump(new Vector3(4, 0, 0), 150f, 1, 0.3f).SetEase(Ease.Linear);
        float top = 0;
        for (int i = 0; i < 18; i++) { rig.E.Frame(Fixture.Frame); top = MathF.Max(top, t.LocalPosition.Y); }
        // The peak may fall slightly between two frames, so a little under 150 is accepted, but
        // nothing above it.
        Assert.InRange(top, 145f, 150f);
        Assert.Equal(new Vector3(4, 0, 0), t.LocalPosition);
    }

    [Fact]
    public void Out_back_overshoots_the_end_and_then_settles_on_it()
    {
        var rig = new Rig();
        var t = rig.O.Transform;
        t.TweenLocalMoveX(10f, 1f).SetEase(Ease.OutBack);
        // The highest X of all 60 frames is kept, because the overshoot is gone by the time the
        // tween ends.
        float max = 0;
        for (int i = 0; i < 60; i++) { rig.E.Frame(Fixture.Frame); max = MathF.Max(max, t.LocalPosition.X); }
        // More than 10.5 on a way of 10 means an overshoot of over five percent, too much to be
        // rounding.
        Assert.True(max > 10.5f, $"peak {max}");
        Assert.Equal(10f, t.LocalPosition.X);
    }

    [Fact]
    public void A_delay_waits_before_the_start_values_are_taken()
    {
        var rig = new Rig();
        var t = rig.O.Transform;
        // Delay and duration are 0.5 s each, so the four quarter-second runs below end at half the
        // delay, its end, half the move and the landing.
        var tween = t.TweenLocalMoveX(10f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);
        rig.E.Run(0.25f);
        t.LocalPosition = new Vector3(6, 0, 0); // moved while the tween waits: it starts from here
        rig.E.Run(0.25f);
        // At 0.5 s the delay is just used up and the item still stands where it was put.
        Assert.Equal(6f, t.LocalPosition.X, 3);
        Assert.True(tween.IsPlaying);

        rig.E.Run(0.25f);
        // Half of the way from 6 to 10 is 8. Had the start been taken when the tween was made,
        // this would be 5.
        Assert.Equal(8f, t.LocalPosition.X, 3);
        rig.E.Run(0.25f);
        Assert.Equal(10f, t.LocalPosition.X);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_game_time()
    {
        var e = Fixture.NewEngine();
        int calls = 0;
        e.Tweens.DelayedCall(0.5f, () => calls++);
        // 27 frames here and 6 more below fall on either side of the 30th, so the test does not
        // hang on the exact frame of the call.
        e.Run(0.45f);
        Assert.Equal(0, calls);
        e.Run(0.1f);
        Assert.Equal(1, calls);
        e.Run(1f);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// At 0.75 s the second pass is half done: Restart is at 5 again, Yoyo is at 5 on its way back,
    /// and Incremental has gone from 10 to 15. A Yoyo ends at 0 after an even number of passes and
    /// at 10 after an odd one; three Incremental passes add up to 30.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 5f, 10f, 2)]
    [InlineData(LoopType.Yoyo, 2, 5f, 0f, 2)]
    [InlineData(LoopType.Yoyo, 3, 5f, 10f, 3)]
    [InlineData(LoopType.Incremental, 3, 15f, 30f, 3)]
    public void Loops_run_their_passes_and_end_where_the_last_pass_ends(LoopType type, int loops, float at075, float final, int steps)
    {
        var rig = new Rig();
        var t = rig.O.Transform;
        int stepCalls = 0, completions = 0;
        t.TweenLocalMoveX(10f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnStepComplete(() => stepCalls++).OnComplete(() => completions++);

        rig.E.Run(0.75f);
        Assert.Equal(at075, t.LocalPosition.X, 3);
        // This runs 0.75 s beyond the last pass, so an extra step or a second completion would
        // show in the counts.
        rig.E.Run(loops * 0.5f);
        Assert.Equal(final, t.LocalPosition.X);
        // The last pass counts as a step too, so the steps equal the loops.
        Assert.Equal(steps, stepCalls);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_tween_looping_for_ever_keeps_going_until_killed()
    {
        var rig = new Rig();
        var t = rig.O.Transform;
        var tween = t.TweenMoveX(12.78f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        // 10.25 s are 615 frames. At 30 frames a pass, 20 passes take 600 and the next one is half
        // done.
        rig.E.Run(10.25f);
        Assert.True(tween.IsPlaying);
        Assert.Equal(20, tween.CompletedLoops); // the 21st pass is running
        // Killing by target returns how many tweens it ended, here the single endless one.
        Assert.Equal(1, rig.E.Tweens.Kill(t));
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_game_speed_zero_only_real_time_tweens_run(bool realTime)
    {
        var rig = new Rig();
        var t = rig.O.Transform;
        var tween = t.TweenLocalMoveX(10f, 0.5f).SetRealTime(realTime);
        rig.E.Time.Speed = 0f;
        // Frames still pass at speed zero, so a real-time tween gets its full 0.5 s while a
        // game-time one gets nothing.
        rig.E.Run(1f);
        Assert.Equal(realTime ? 10f : 0f, t.LocalPosition.X);
        Assert.Equal(!realTime, tween.IsActive);

        rig.E.Time.Speed = 1f;
        // Exactly one duration is run, so the held tween lands on 10 if it kept its whole length
        // while the game stood still.
        rig.E.Run(0.5f);
        Assert.Equal(10f, t.LocalPosition.X);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_stops_where_it_is_or_with_completion_jumps_to_the_end(bool complete)
    {
        var rig = new Rig();
        var t = rig.O.Transform;
        int completions = 0;
        var move = t.TweenLocalMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        var grow = t.TweenScale(3f, 1f);
        var other = rig.Parent.Transform.TweenLocalMoveY(7f, 1f);
        rig.E.Run(0.5f);

        // The count covers both tweens on the item's transform, the move and the scaling, but not
        // the one on the parent.
        Assert.Equal(2, t.KillTweens(complete));
        // Half of a linear second leaves X at 5; killing with completion writes the end value 10
        // and calls OnComplete at once, without another frame.
        Assert.Equal(complete ? 10f : 5f, t.LocalPosition.X, 3);
        Assert.Equal(complete ? 1 : 0, completions);
        Assert.False(move.IsActive || grow.IsActive);
        Assert.True(other.IsActive); // another object's tween goes on

        // The parent's tween needs 0.5 s more and finishes here, while the killed ones must
        // neither move the item nor call back again.
        rig.E.Run(1f);
        Assert.Equal(complete ? 10f : 5f, t.LocalPosition.X, 3);
        Assert.Equal(complete ? 1 : 0, completions);
        Assert.Equal(7f, rig.Parent.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_tween_ends_silently_when_its_object_is_destroyed()
    {
        var rig = new Rig();
        int calls = 0;
        // The update callback reads the item's own transform, so it touches the very object that
        // is destroyed below.
        var move = rig.O.Transform.TweenLocalMoveX(10f, 1f).OnComplete(() => calls++).OnUpdate(() => _ = rig.O.Transform.LocalPosition);
        var fade = rig.Swatch.TweenFade(0f, 1f).OnComplete(() => calls++);
        // A delayed call has no target of its own; the link ties it to the item. It is due at 0.5
        // s, after the destruction at 0.25 s.
        var linked = rig.E.Tweens.DelayedCall(0.5f, () => calls++, link: rig.O);
        rig.E.Run(0.25f);
        rig.E.Destroy(rig.Parent); // the item goes with its parent
        rig.E.Run(1.5f);
        Assert.False(move.IsActive || fade.IsActive || linked.IsActive);
        // Ended and completed are different states: a tween cut off by destruction is inactive
        // without being complete.
        Assert.False(move.IsComplete);
        Assert.Equal(0, calls);
        Assert.Empty(rig.E.Log.Errors);
    }

    [Fact]
    public void Tweens_without_an_object_end_with_their_scene_and_a_survivors_tweens_go_on()
    {
        var e = Fixture.NewEngine();
        e.Scenes.Add("one", _ => { });
        e.Scenes.Add("two", _ => { });
        e.Scenes.LoadImmediately("one");
        // Created after the first scene is loaded, then marked to survive, so its tween has an
        // owner that outlives the switch.
        var music = e.CreateObject("music");
        e.KeepAcrossScenes(music);
        int calls = 0;
        float volume = 0;
        // This call and the fade below have no object to follow, so their lifetime is that of the
        // scene they were made in.
        var call = e.Tweens.DelayedCall(0.5f, () => calls++);
        var fade = e.Tweens.Float(0f, 1f, 0.5f, v => volume = v);
        var kept = music.Transform.TweenLocalMoveX(3f, 0.5f);
        e.Frame(Fixture.Frame);

        e.Scenes.Load("two");
        e.Run(1f);
        Assert.Equal(0, calls);
        Assert.False(call.IsActive || fade.IsActive);
        // The fade would have reached 1 in the second that was run; the bound leaves room for the
        // few frames before the switch.
        Assert.True(volume < 0.2f);
        Assert.True(kept.IsComplete);
        Assert.Equal(3f, music.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_failing_completion_is_logged_with_the_object_name_and_other_tweens_go_on()
    {
        var rig = new Rig();
        bool otherDone = false;
        // Both tweens last 0.2 s and are due in the same frame, so an exception that escaped the
        // first completion could keep the second from running.
        rig.O.Transform.TweenScale(2f, 0.2f).OnComplete(() => throw new InvalidOperationException("bang"));
        rig.Parent.Transform.TweenScale(3f, 0.2f).OnComplete(() => otherDone = true);
        rig.E.Run(0.5f);
        Assert.Contains(rig.E.Log.Errors, l => l.Text.Contains("bang") && l.Text.Contains("\"item\""));
        Assert.True(otherDone);
    }

    [Fact]
    public void A_zero_length_tween_made_in_a_frame_completes_in_that_frame_and_can_chain()
    {
        var rig = new Rig();
        var t = rig.O.Transform;
        var log = new List<string>();
        // Made during the per-frame calls: step 5 of the same frame finishes it and starts the next.
        rig.O.AddComponent<OnFirstUpdate>().Action = () =>
            t.TweenLocalMoveY(0f, 0f).OnComplete(() =>
            {
                log.Add("first");
                t.TweenRotate(60f, 0.15f).SetEase(Ease.Linear).OnComplete(() => log.Add("second"));
            });
        // Y starts at 5, so reading 0 after one frame proves that the zero-length tween really
        // wrote its end value.
        t.LocalPosition = new Vector3(0, 5, 0);
        rig.E.Frame(Fixture.Frame);
        Assert.Equal(new[] { "first" }, log);
        Assert.Equal(0f, t.LocalPosition.Y);
        Assert.Equal(0f, t.LocalRotation); // the chained one starts counting next frame
        // 0.15 s are 9 frames, the whole length of the chained rotation, so it must lose none of
        // them.
        rig.E.Run(0.15f);
        Assert.Equal(new[] { "first", "second" }, log);
        Assert.Equal(60f, t.LocalRotation);
    }

    private sealed class OnFirstUpdate : Behaviour
    {
        public Action? Action;
        /// <summary>
        /// The action is cleared after it has run, so later frames do nothing; one assigned from
        /// inside the action itself would be cleared as well.
        /// </summary>
        public override void OnUpdate() { Action?.Invoke(); Action = null; }
    }

    /// <summary>
    /// By adds to the start, so 350 plus 30 ends at 380 and is not wrapped. Fast from 350 to 0
    /// passes 355 on the short way, yet ends on the 0 that was asked for and not on 360.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 350f, 0f, 355f, 0f)]           // the short way, up through 360
    [InlineData(RotateMode.Beyond360, 350f, 0f, 175f, 0f)]      // every degree, down through 175
    [InlineData(RotateMode.By, 350f, 30f, 365f, 380f)]
    [InlineData(RotateMode.Fast, 20f, -20f, 0f, -20f)]
    public void Rotation_modes_choose_the_way_round(RotateMode mode, float from, float arg, float mid, float end)
    {
        var rig = new Rig();
        var t = rig.O.Transform;
        t.LocalRotation = from;
        t.TweenRotate(arg, 1f, mode).SetEase(Ease.Linear);
        rig.E.Run(0.5f);
        Assert.Equal(mid, t.LocalRotation, 2);
        rig.E.Run(0.5f);
        Assert.Equal(end, t.LocalRotation);
    }

    [Fact]
    public void A_speed_based_tween_takes_its_duration_from_the_distance()
    {
        var rig = new Rig();
        var t = rig.O.Transform;
        t.LocalRotation = 5f;
        // With SetSpeedBased the 200 is degrees per second and not a duration: from 5 to 105 is
        // 100 degrees, so 0.5 s, and half of that reaches 55.
        var spin = t.TweenRotate(105f, 200f, RotateMode.Beyond360).SetSpeedBased().SetEase(Ease.Linear);
        rig.E.Run(0.25f);
        Assert.Equal(55f, t.LocalRotation, 2);
        rig.E.Run(0.25f);
        Assert.Equal(105f, t.LocalRotation);
        Assert.False(spin.IsActive);
    }

    [Fact]
    public void Paused_tweens_of_a_target_hold_still_until_resumed()
    {
        var rig = new Rig();
        var t = rig.O.Transform; // at world (1, 2)
        var path = t.TweenPath([new Vector3(5, 2, 0), new Vector3(5, 6, 0)], 1f).SetEase(Ease.Linear);
        rig.E.Run(0.25f); // a quarter of the 8-unit way: halfway along the first leg
        Assert.Equal(3f, t.Position.X, 3);
        Assert.Equal(2f, t.Position.Y, 3);
        Assert.Equal(1, rig.E.Tweens.Pause(t));
        var held = t.Position;
        rig.E.Run(1f);
        Assert.Equal(held, t.Position);
        // A paused tween stays active, so it can be resumed; it just does not count as playing.
        Assert.True(path.IsActive && !path.IsPlaying);

        Assert.Equal(1, rig.E.Tweens.Resume(t));
        // Resuming goes on from 0.25 s, so this reaches 0.75 s or 6 of the 8 units: 4 along the
        // first leg and 2 up the second.
        rig.E.Run(0.5f);
        Assert.Equal(5f, t.Position.X, 3);
        Assert.Equal(4f, t.Position.Y, 3); // round the corner
        rig.E.Run(0.25f);
        Assert.Equal(new Vector3(5, 6, 0), t.Position);
    }

    [Fact]
    public void A_kept_path_tween_flies_again_along_new_points()
    {
        var rig = new Rig();
        var t = rig.O.Transform; // at world (1, 2)
        var path = t.TweenPath([new Vector3(5, 2, 0)], 1f).SetEase(Ease.Linear).SetAutoKill(false);
        rig.E.Run(1.1f);
        Assert.Equal(new Vector3(5, 2, 0), t.Position);
        Assert.False(path.IsActive);
        rig.E.Run(0.5f);
        Assert.Equal(0, rig.E.Tweens.Count); // kept, but not running

        // The next flight: from where it stands now, along other points, the same ease and length.
        t.Position = new Vector3(0, 0, 0);
        // Two legs of 4 units each, so half of the kept 1 s duration ends exactly on the corner
        // (0, 4).
        var points = new List<Vector3> { new(0, 4, 0), new(4, 4, 0) };
        // Retrace hands back the same tween, so a reference held by a caller stays good for the
        // next flight.
        Assert.Same(path, path.Retrace(points));
        rig.E.Run(0.5f);
        Assert.Equal(new Vector3(0, 4, 0), t.Position);
        rig.E.Run(0.6f);
        Assert.Equal(new Vector3(4, 4, 0), t.Position);

        // Killed while flying (paused, too), it still flies again when retraced.
        t.Position = Vector3.Zero;
        path.Retrace(points);
        rig.E.Run(0.25f);
        // Pausing before the kill checks that neither the pause nor the time already flown is
        // carried into the next flight.
        rig.E.Tweens.Pause(t);
        t.KillTweens();
        rig.E.Run(0.2f);
        t.Position = Vector3.Zero;
        path.Retrace(points);
        // Reaching the corner after half a second again shows a fresh start with the full
        // duration.
        rig.E.Run(0.5f);
        Assert.Equal(new Vector3(0, 4, 0), t.Position);
    }

    [Fact]
    public void A_kept_tween_goes_with_its_object()
    {
        var rig = new Rig();
        var kept = rig.O.Transform.TweenMove(new Vector3(3, 3, 0), 0.1f).SetAutoKill(false);
        rig.E.Run(0.5f);
        Assert.True(kept.Listed); // finished, kept for a restart
        rig.E.Destroy(rig.O);
        rig.E.Run(0.1f);
        Assert.False(kept.Listed); // the engine no longer holds what was destroyed
        // Restarting a tween whose object is gone must not put it back on the engine's list.
        kept.Restart();
        rig.E.Run(0.1f);
        Assert.False(kept.Listed);
    }
}
