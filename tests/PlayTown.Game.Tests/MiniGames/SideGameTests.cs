using System.Numerics;
using PlayTown.Game.MiniGames.Basketball;
using PlayTown.Game.MiniGames.Claw;
using PlayTown.Game.Scenes;
using PlayTown.Game.Sounds;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.MiniGames;

/// <summary>The toy picker beside the claw machine and the hoop beside the basketball game.</summary>
public class SideGameTests
{
    private static GameRun Side(string name, Action<Engine> _) => TestGame.Enter(name);

    [Theory]
    [InlineData(SceneNames.ClawMachine, "ToyPickerButton", SceneNames.ToyPicker)]
    [InlineData(SceneNames.Basketball, "HoopButton", SceneNames.BasketHoop)]
    public void Each_side_game_opens_from_its_arcade_game_and_back_leads_there(string game, string button, string side)
    {
        using var run = TestGame.Enter(game);
        run.Host.TapObject(run.Find(button));
        run.RunUntilScene(side, 3f);
        // The way back is checked in the scene table and not by leaving the scene: the side game's
        // row must name the game it was opened from.
        Assert.Equal(game, SceneTable.Row(side)!.Back);
    }

    [Fact]
    public void Held_arrows_slide_the_hand_both_at_once_cancel_out_and_it_stops_at_its_reach()
    {
        using var run = Side(SceneNames.ToyPicker, ToyPickerScene.Build);
        var hand = run.Find("Hand").Transform;
        var right = run.Host.ScreenPositionOf(run.Find("RightBtn"));
        // Press without Release keeps the button held while time runs; the release further down
        // must come before the flags are set by hand.
        run.Host.Press(right.X, right.Y);
        run.Host.RunSeconds(0.3f);
        Assert.True(hand.LocalPosition.X > 30f);
        Assert.Contains(SoundNames.Machine, run.Sound.PlayedClips);
        run.Host.RunSeconds(2f);
        // The hand may end up to five units past Reach, which leaves room for the last step to
        // cross the limit before it stops.
        Assert.InRange(hand.LocalPosition.X, ToyPickerMachineControllers.Reach, ToyPickerMachineControllers.Reach + 5f);
        run.Host.Release();

        // Both held: one copy subtracts and the other adds in the same frame.
        var left = run.Find("LeftBtn").GetComponent<ToyPickerMachineControllers>()!;
        var rightCtl = run.Find("RightBtn").GetComponent<ToyPickerMachineControllers>()!;
        // Changes only X and keeps the other two, so the hand starts level with the middle and a
        // net drift would show as a distance from 0.
        hand.LocalPosition = hand.LocalPosition with { X = 0 };
        // The flags are set straight on the two components, so both directions are held without a
        // pointer.
        left.left = true;
        rightCtl.right = true;
        run.Host.RunSeconds(0.5f);
        Assert.Equal(0f, hand.LocalPosition.X, 2);
    }

    [Fact]
    public void The_lever_dives_the_hand_to_catch_one_toy_and_the_star_button_drops_it_in_the_basket()
    {
        using var run = Side(SceneNames.ToyPicker, ToyPickerScene.Build);
        var catchSpot = run.Find("HandCatch");
        run.Host.TapObject(run.Find("DownLever"));
        run.Host.RunSeconds(1f);
        // Single also checks that the hand took no more than one toy. This child is the copy; its
        // collider must be off while it is held.
        var held = Assert.Single(catchSpot.Children);
        Assert.False(held.GetComponent<BoxCollider>()!.Enabled);
        var picker = catchSpot.GetComponent<ToyPickerCollider>()!;
        var original = Assert.Single(picker.originalToy);
        Assert.False(original.ActiveSelf); // hidden in the machine while its copy is in the hand

        // A second toy touching the full hand does nothing.
        var other = run.Engine.FindAllWithTag("Toys").First(t => t.ActiveInHierarchy && t.Parent!.Name == "PickerToys");
        // The toy chosen is active and still lies in PickerToys, which rules out both the hidden
        // original and the copy in the hand. Moving it onto the catch spot brings about the touch
        // without another dive.
        other.Transform.Position = catchSpot.Transform.Position;
        run.Host.RunFrames(3);
        Assert.Single(catchSpot.Children);

        // Gives the hand time to finish its dive before the star button is pressed.
        run.Host.RunSeconds(1.2f);
        run.Host.TapObject(run.Find("FinalBtn"));
        run.Host.RunSeconds(0.6f);
        Assert.Empty(catchSpot.Children);
        Assert.Equal("PrizeTray", held.Parent!.Name);
        Assert.Equal(180f, held.Transform.LocalPosition.Y, 1);

        run.Host.RunSeconds(8.5f);
        // About 11.3 seconds have run since the lever was pulled, and the catch came within the
        // first of them, so the ten seconds are over whichever moment it fell on.
        Assert.True(original.ActiveSelf); // back in the machine ten seconds after the catch
    }

    [Fact]
    public void A_ball_carried_into_the_hoop_cheers_and_a_fresh_ball_comes_back()
    {
        using var run = Side(SceneNames.BasketHoop, BasketHoopScene.Build);
        var hoop = run.Find("Hoop");
        var at = run.Host.ScreenPositionOf(hoop);
        float size = run.Find("Ball").Transform.LossyScale.X;
        run.Host.DragObject(run.Find("Ball"), at.X, at.Y, 0.5f);
        run.Host.RunSeconds(0.3f);
        Assert.Equal(1, hoop.GetComponent<BasketBallColliderController>()!.baskets);
        Assert.Contains(SoundNames.Celebration, run.Sound.PlayedClips);
        Assert.NotNull(run.Engine.Find("BasketBall"));
        run.Host.RunSeconds(1.5f);
        Assert.Null(run.Engine.Find("BasketBall"));
        var again = run.Find("Ball");
        Assert.Equal(BasketBallColliderController.ReturnSpot.X, again.Transform.LocalPosition.X, 1);
        Assert.True(again.GetComponent<BoxCollider>()!.Enabled);
        Assert.InRange(again.Transform.LossyScale.X / size, 0.99f, 1.01f); // as big as it went in

        // And it can be carried in again, and comes back as big again.
        run.Host.DragObject(again, at.X, at.Y, 0.5f);
        run.Host.RunSeconds(0.3f);
        Assert.Equal(2, hoop.GetComponent<BasketBallColliderController>()!.baskets);
        run.Host.RunSeconds(1.5f);
        Assert.InRange(run.Find("Ball").Transform.LossyScale.X / size, 0.99f, 1.01f);
    }

    // The hoop stands on the court (its post runs down into a foot below the court's back line,
    // not ending in the wall), and the ball waits on its cart's tray, down on the court and in
    // front of the stands rather than hanging among the fans: at the start and after every basket.
    [Fact]
    public void The_hoop_stands_on_the_court_and_the_ball_waits_on_its_cart_after_every_basket()
    {
        using var run = Side(SceneNames.BasketHoop, BasketHoopScene.Build);
        const float courtBackLine = -2.2f; // where the hall's wall meets its court, world units
        var board = run.Find("HoopBoard").GetComponent<Image>()!.WorldBounds;
        var foot = run.Find("HoopFoot").GetComponent<Image>()!.WorldBounds;
        Assert.True(foot.MaxY >= board.MinY, "the foot's post meets the hoop's post");
        Assert.True(foot.MinY < courtBackLine, "the hoop's foot stands on the court");
        Assert.InRange(foot.Center.X, board.MinX, board.MaxX);

        var cart = run.Find("BallCart").GetComponent<Image>()!;
        var fans = run.Find("Stands").Children.ToList();
        var hoop = run.Find("Hoop");
        var at = run.Host.ScreenPositionOf(hoop);
        for (int basket = 0; basket < 2; basket++)
        {
            var ball = run.Find("Ball");
            var b = ball.GetComponent<Image>()!.WorldBounds;
            var c = cart.WorldBounds;
            float tray = c.MaxY - 30f * c.Height / cart.Size.Y;
            Assert.InRange(b.MinY, tray - 0.03f, tray + 0.03f); // it lies on the tray
            Assert.InRange(b.Center.X, c.MinX, c.MaxX);
            Assert.True(c.MinY < courtBackLine, "the cart stands on the court");
            Assert.True(run.Engine.DrawOrder.Compare(ball, fans[0]) > 0, "the ball is in front of the stands");
            run.Host.DragObject(ball, at.X, at.Y, 0.5f);
            run.Host.RunSeconds(1.8f);
        }
        Assert.Equal(2, hoop.GetComponent<BasketBallColliderController>()!.baskets);
    }
}
