/*
 * Checks the ice land scene: the turtle under the ice, the walking girl, the ice ball and the
 * signs to the neighbouring places. Tests tap or press objects, let time run and compare
 * positions, scales and component flags with values noted before. The turtle and girl tests are
 * one long sequence each, where a later step relies on the state and the time left by the earlier
 * ones.
 */
using System.Numerics;
using PlayTown.Game.Outdoor;
using PlayTown.Game.Sounds;
using PlayTown.Game.Tests.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Outdoor.IceLand;

public class IceLandTests
{
    [Fact]
    public void Only_the_second_hammer_hit_breaks_the_ice_and_the_turtle_comes_out_two_seconds_later()
    {
        using var run = TestGame.Enter(SceneNames.IceLand);
        var hammer = run.Find("Hammer");
        var crack = run.Find("IceCrack").Transform;
        var turtle = run.Find("FrozenTurtle");
        var turtleImg = turtle.GetComponent<Image>()!;
        var ice = run.Find("IceBlock").GetComponent<Image>()!;
        var start = crack.LocalScale;

        run.Host.TapObject(hammer);
        run.Host.RunSeconds(1f);
        // Each hit widens the crack by 0.5. The last argument asks for equality to three decimals.
        Assert.Equal(start.X + 0.5f, crack.LocalScale.X, 3);
        Assert.Contains(SoundNames.IceCrack, run.Sound.PlayedClips);
        Assert.True(run.Find("IceChips").ActiveSelf);
        // Four seconds after the first tap are well beyond the two-second delay, so a single hit
        // that started it would show here.
        run.Host.RunSeconds(3f);
        Assert.True(ice.Enabled); // one hit is not enough

        run.Host.TapObject(hammer);
        run.Host.RunSeconds(0.5f);
        run.Host.TapObject(hammer); // a third swing before the turtle shows only cracks it more
        run.Host.RunSeconds(0.6f);
        // Three hits make 3 x 0.5 = 1.5. The ice is still whole, as only about 1.1 s have passed
        // since the second tap.
        Assert.Equal(start.X + 1.5f, crack.LocalScale.X, 3);
        Assert.True(ice.Enabled);
        Assert.False(turtle.GetComponent<Button>()!.Enabled);

        // 0.5 + 0.6 + 1.4 makes 2.5 s since the second tap but only 2.0 s since the third, so a
        // third hit must not start the delay over.
        run.Host.RunSeconds(1.4f); // two seconds after the second hit met the ice
        Assert.False(ice.Enabled);
        Assert.False(run.Find("IceCrack").GetComponent<Image>()!.Enabled);
        Assert.Equal(Color.White, turtleImg.Color);
        Assert.False(hammer.ActiveSelf);
        Assert.True(turtle.GetComponent<ClipAnimation>()!.IsPlaying());
        Assert.Contains(SoundNames.Celebration, run.Sound.PlayedClips);
        Assert.True(turtle.GetComponent<Button>()!.Enabled);
        Assert.Empty(run.Log.Errors);
    }

    [Fact]
    public void The_ice_girl_walks_out_picks_ice_at_the_rock_and_a_tap_stops_and_restarts_her()
    {
        using var run = TestGame.Enter(SceneNames.IceLand);
        var girl = run.Find("IceGirl");
        var walker = girl.GetComponent<GirlCharMove>()!;
        var anim = girl.GetComponent<Animator>()!;
        float x0 = girl.Transform.LocalPosition.X;
        run.Host.RunSeconds(0.5f);
        Assert.Equal(x0, girl.Transform.LocalPosition.X); // she waits a moment first
        run.Host.RunSeconds(1.5f);
        Assert.True(girl.Transform.LocalPosition.X < x0); // then walks left

        // Left end, turn, right end: she stops to pick, the pick shows, and she walks on.
        Assert.True(run.Host.RunUntil(() => anim.IsInState("Pick"), 12f));
        // She stops at the right end of her walk, and may come to rest up to 10 units past the
        // turning position.
        Assert.False(walker.isStart);
        Assert.InRange(girl.Transform.LocalPosition.X, walker.Right_X_Pos, walker.Right_X_Pos + 10);
        run.Host.RunSeconds(0.2f);
        Assert.True(run.Find("IcePick").GetComponent<Image>()!.Enabled);
        Assert.True(run.Host.RunUntil(() => walker.isStart, 3f));

        // This tap comes only after she walks again. It switches the animator and the walker
        // component off together, which is separate from isStart, the flag for her own pauses.
        run.Host.TapObject(run.Find("GirlTap"));
        Assert.False(anim.Enabled);
        Assert.False(walker.Enabled);
        float x = girl.Transform.LocalPosition.X;
        run.Host.RunSeconds(1f);
        Assert.Equal(x, girl.Transform.LocalPosition.X);
        run.Host.TapObject(run.Find("GirlTap"));
        Assert.True(anim.Enabled && walker.Enabled);
        run.Host.RunSeconds(0.5f);
        Assert.NotEqual(x, girl.Transform.LocalPosition.X);
    }

    [Fact]
    public void Pressing_the_ice_ball_pushes_it_and_the_drag_controller_leaves_it_alone()
    {
        using var run = TestGame.Enter(SceneNames.IceLand);
        var ball = run.Find("IceBall");
        // Without this wait the ball could still be falling, and that movement would pass for the
        // effect of the push.
        run.Host.RunSeconds(1.5f); // it settles on the ice
        var force = ball.GetComponent<IceBallForce>()!;
        var before = ball.Transform.Position;
        // The push is random: one straight down into the ice moves nothing, so a child presses again.
        for (int tries = 0; tries < 5 && ball.Transform.Position == before; tries++)
        {
            // The position is read anew for each try, and the loop ends with the first press that
            // moves the ball, after five at the latest.
            var p = run.ScreenOf(ball);
            run.Host.Press(p.X, p.Y);
            Assert.InRange(force.x, -100, 100);
            Assert.InRange(force.y, -100, 100);
            // Only the sideways part must differ from zero; the upward part may be 0.
            Assert.NotEqual(0, force.x);
            run.Host.Release();
            run.Host.RunSeconds(0.3f);
        }
        Assert.NotEqual(before, ball.Transform.Position);
        Assert.Null(PlayTown.Game.Town.DragAndDropPelko.Instance!.draggedObject);
    }

    /// <summary>
    /// Runs once for each sign. The two frames after the change of scene give the new place time to
    /// start before its arrow is tapped.
    /// </summary>
    [Theory]
    [InlineData("GoSkating", SceneNames.IceSkating)]
    [InlineData("GoSnowMan", SceneNames.SnowMan)]
    public void A_sign_leads_on_to_the_next_winter_place_and_its_arrow_back_again(string sign, string scene)
    {
        using var run = TestGame.Enter(SceneNames.IceLand);
        run.Host.TapObject(run.Find(sign));
        run.RunUntilScene(scene, 10f);
        run.Host.RunFrames(2);
        run.Host.TapObject(run.Find("BackButton"));
        run.RunUntilScene(SceneNames.IceLand, 10f);
        Assert.Empty(run.Log.Errors);
    }
}
