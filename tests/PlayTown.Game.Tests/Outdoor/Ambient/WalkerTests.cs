/*
 * Checks the figures that walk or drive between two x positions: cars, a crab and a girl who picks
 * ice, and then a car in the real town map. Walker builds a stage with one MoveLeftRight on it, to
 * which a test may add smoke, a wheel or a horn. Going left shows as a positive x scale and going
 * right as a negative one, and many checks rest on that. Several actions are switches, so a second
 * call undoes the first, and the timed ones must cope with being called again before their time is
 * up.
 */
using PlayTown.Game.Tests;
using System.Numerics;
using PlayTown.Game.Outdoor;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Outdoor.Ambient;

public class WalkerTests
{
    /// <summary>
    /// The more callback runs while the stage is being built, after the walker's range and speed
    /// are set, so it can add parts or change those values. The caller owns the returned stage and
    /// must dispose it.
    /// </summary>
    private static (Stage, MoveLeftRight) Walker(string scene = "Fixture", Action<Engine, SceneObject, MoveLeftRight>? more = null)
    {
        MoveLeftRight w = null!;
        var stage = new Stage((e, c) =>
        {
            var car = e.Box(c, "Car", 0, 0).Object;
            w = car.AddComponent<MoveLeftRight>();
            // At 60 frames a second a speed of 300 is 5 units a frame, which the distances in
            // these tests build on.
            w.Left_X_Pos = -200; w.Right_X_Pos = 200; w.tempScale = 1; w.MovingSpeed = 300;
            more?.Invoke(e, car, w);
        }, scene);
        return (stage, w);
    }

    [Fact]
    public void A_walker_paces_between_its_two_x_positions_facing_the_way_it_goes()
    {
        // The scene name decides here: under this one the walker starts by itself, under the
        // default Fixture it waits for StartCar.
        var (stage, w) = Walker("2.Selection"); // cars on the town map drive by themselves
        using var _ = stage;
        Assert.True(w.isStart);
        var t = w.Transform;
        float min = 0, max = 0, lastX = t.LocalPosition.X;
        int turns = 0; float lastSign = 1;
        for (int i = 0; i < 5 * 60; i++)
        {
            stage.Host.Frame();
            float x = t.LocalPosition.X, sign = MathF.Sign(t.LocalScale.X);
            // The facing is compared only on frames where the walker moved; a frame with no change
            // in x says nothing about direction.
            if (x < lastX) Assert.Equal(1, sign);   // going left: positive scale
            if (x > lastX) Assert.Equal(-1, sign);  // going right: negative scale
            if (sign != lastSign) turns++;
            min = MathF.Min(min, x); max = MathF.Max(max, x);
            lastX = x; lastSign = sign;
        }
        // The walker turns after it has crossed its limit, and one step is 5 units, so up to 6
        // beyond is accepted.
        Assert.InRange(min, -206, -200);
        Assert.InRange(max, 200, 206);
        // Five seconds cover 1500 units and the turns come after about 200, 600, 1000 and 1400, so
        // the last may or may not fall inside the run.
        Assert.InRange(turns, 3, 4); // 5 s at 300 a second: 200 + 400 + 400 + 400 + ...
        Assert.Equal(1f, t.LocalScale.Y);
    }

    [Fact]
    public void Elsewhere_a_walker_stands_until_started_and_its_smoke_and_wheels_follow_it()
    {
        ParticleEffect smoke = null!; SceneObject tyre = null!;
        var (stage, w) = Walker(more: (e, car, mw) =>
        {
            tyre = e.Box(car, "Tyre", -50, -60, 40, 40).Object;
            smoke = e.CreateObject("Smoke", car).Add<ParticleEffect>();
            // Turned off so that smoke seen later can only have been started by StartCar.
            smoke.PlayOnEnable = false;
            mw.tyre1 = tyre;
            mw.Smoke = smoke;
        });
        using var _ = stage;
        stage.Host.RunSeconds(1);
        Assert.Equal(0, w.Transform.LocalPosition.X);
        Assert.False(smoke.IsEmitting);

        w.StartCar();
        Assert.True(smoke.IsEmitting);
        stage.Host.RunFrames(10);
        // Ten frames of 5 units take the car to -50, and the wheel turns 5 degrees in each of
        // them.
        Assert.Equal(-50, w.Transform.LocalPosition.X, 1);
        Assert.Equal(50, tyre.Transform.LocalRotation, 1);

        // StartCar works as a switch: the second call stops the car and its smoke where they are.
        w.StartCar();
        Assert.False(smoke.IsEmitting);
        var x = w.Transform.LocalPosition.X;
        stage.Host.RunSeconds(0.5f);
        Assert.Equal(x, w.Transform.LocalPosition.X);
    }

    [Fact]
    public void Two_speed_taps_three_seconds_apart_keep_the_boost_until_five_seconds_after_the_second()
    {
        var (stage, w) = Walker();
        using var _ = stage;
        w.AquraimClicked();
        Assert.Equal(500, w.MovingSpeed);
        stage.Host.RunSeconds(3);
        w.AquraimClicked();
        // This makes 7.9 seconds after the first tap but only 4.9 after the second. A stop left
        // over from the first tap would have ended the boost at 5.
        stage.Host.RunSeconds(4.9f);
        Assert.Equal(500, w.MovingSpeed); // 7.9 s after the first tap
        stage.Host.RunSeconds(0.2f);
        Assert.Equal(300, w.MovingSpeed);
    }

    [Fact]
    public void The_horn_sounds_for_five_seconds_unless_tapped_off_first()
    {
        var (stage, w) = Walker(more: (e, car, mw) =>
        {
            mw.carHorn = car.AddComponent<PlayTown.Platform.Audio.AudioSource>();
            // The clip is far longer than the five-second limit, so silence means the horn was
            // stopped and did not just run out.
            mw.carHorn.Clip = Stage.Clip("horn", 30f);
        });
        using var _ = stage;
        w.PlayCarHorn();
        Assert.True(stage.Sound.IsSounding("horn"));
        stage.Host.RunSeconds(4.9f);
        Assert.True(stage.Sound.IsSounding("horn"));
        stage.Host.RunSeconds(0.2f);
        Assert.False(stage.Sound.IsSounding("horn"));
        Assert.False(w.playhorn);

        w.PlayCarHorn();
        stage.Host.RunSeconds(2);
        w.PlayCarHorn(); // off by hand: the pending stop must not switch it back on later
        Assert.False(stage.Sound.IsSounding("horn"));
        // Six seconds have now passed since this horn was started, beyond the moment at which its
        // stop was due.
        stage.Host.RunSeconds(4);
        Assert.False(stage.Sound.IsSounding("horn"));
        Assert.False(w.playhorn);
    }

    [Fact]
    public void A_crab_clicks_on_and_off_with_no_time_limit_and_turns_on_the_spot()
    {
        var (stage, w) = Walker(more: (e, car, mw) =>
        {
            mw.carHorn = car.AddComponent<PlayTown.Platform.Audio.AudioSource>();
            mw.carHorn.Clip = Stage.Clip("crab", 30f);
        });
        using var _ = stage;
        w.PlayCrabSound();
        // Six seconds is past the limit that applies to the car horn, so a sound still going shows
        // that the crab has none.
        stage.Host.RunSeconds(6);
        Assert.True(stage.Sound.IsSounding("crab"));
        w.PlayCrabSound();
        Assert.False(stage.Sound.IsSounding("crab"));

        w.StartCar();
        stage.Host.RunFrames(6);
        float x = w.Transform.LocalPosition.X;
        // Turning must not stop the walk: the scale and the two direction flags change at once,
        // and six frames later x has grown.
        w.ChangeDirection();
        Assert.Equal(new Vector3(-1, 1, 0), w.Transform.LocalScale);
        Assert.True(w.right && !w.left);
        stage.Host.RunFrames(6);
        Assert.True(w.Transform.LocalPosition.X > x);
    }

    [Fact]
    public void The_ice_picker_walks_left_puts_her_pick_away_walks_right_and_stops_to_pick()
    {
        GirlCharMove g = null!; Image pick = null!; Animator anim = null!;
        using var stage = new Stage((e, c) =>
        {
            var girl = e.Box(c, "Girl", 0, 0).Object;
            pick = e.Box(girl, "Pick", 40, 0, 30, 80);
            anim = girl.AddComponent<Animator>();
            // The two states carry no clips; the controller is there so that the PickIce trigger
            // has a transition whose effect can be read as the current state.
            anim.Controller = new AnimatorController().Trigger("PickIce").State("Walk", null).State("Pick", null)
                .Transition("Walk", "Pick", AnimatorCondition.Trigger("PickIce"));
            g = girl.AddComponent<GirlCharMove>();
            g.Left_X_Pos = -100; g.Right_X_Pos = 100; g.tempScale = 1; g.toolice = pick;
        });
        stage.Host.RunSeconds(0.5f);
        Assert.Equal(0, g.Transform.LocalPosition.X); // she stands until told to walk

        g.MovingStart();
        // Long enough to walk the 100 units to the left end and turn, but not to come back to the
        // right end.
        stage.Host.RunSeconds(0.4f);
        Assert.False(pick.Enabled); // turned at the left end, pick put away
        Assert.True(g.Transform.LocalScale.X < 0);
        stage.Host.RunSeconds(1.2f);
        // She clears isStart herself at the right end, so each round trip needs a new MovingStart.
        // The turn back to a positive scale happens before she stops.
        Assert.False(g.isStart);
        Assert.InRange(g.Transform.LocalPosition.X, 100, 106);
        Assert.True(g.Transform.LocalScale.X > 0); // turned back, ready to walk left
        Assert.True(anim.IsInState("Pick"));

        g.PickIce2();
        // PickIce2 brings the tool back into view; it stayed hidden from the turn at the left end.
        Assert.True(pick.Enabled);
        g.MovingStart();
        stage.Host.RunFrames(6);
        Assert.True(g.Transform.LocalPosition.X < 100);
    }
}

/// <summary>
/// Repeats the pacing check on a car in the real scene, where the range and speed come from the
/// scene itself, so the test compares directions and not exact positions.
/// </summary>
public class TownMapCarTests
{
    [Fact]
    public void The_cars_of_the_town_map_drive_off_by_themselves_and_come_back_facing_the_other_way()
    {
        using var run = TestGame.Enter(SceneNames.Selection);
        var car = run.Find("car_red");
        var walker = car.GetComponent<MoveLeftRight>()!;
        Assert.True(walker.isStart);
        Assert.True(car.Transform.LocalScale.X < 0); // setting off to the right
        float x = car.Transform.LocalPosition.X;
        run.Host.RunSeconds(1f);
        Assert.True(car.Transform.LocalPosition.X > x);
        // The sign of the scale marks the turn. The position is read again afterwards, because the
        // car has travelled since the first reading.
        Assert.True(run.Host.RunUntil(() => car.Transform.LocalScale.X > 0, 12f)); // turned at the far side
        x = car.Transform.LocalPosition.X;
        run.Host.RunSeconds(1f);
        Assert.True(car.Transform.LocalPosition.X < x);
    }
}
