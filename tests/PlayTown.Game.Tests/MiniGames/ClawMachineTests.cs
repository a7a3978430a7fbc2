/*
 * Drives the claw machine scene as a child would, with the joystick, the move button and a drag,
 * and checks where the claw and its toys end up. A dive starts with a tap on MoveButton, and the
 * tests then wait a fixed time for it to reach the stage they look at. Carriage positions are
 * local ones, compared with the limits in TestingPosition.
 */
using PlayTown.Game.MiniGames.Claw;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.MiniGames;

public class ClawMachineTests
{
    private const string Scene = "12.ClawMachine";

    [Fact]
    public void The_joystick_slides_the_claw_and_never_past_its_reach()
    {
        using var run = TestGame.Enter(Scene);
        var carriage = run.Find("ClawCarriage").Transform;
        var stick = run.Find("Joystick");
        var at = run.Host.ScreenPositionOf(stick);
        run.Host.Press(at.X, at.Y);
        run.Host.MoveTo(at.X + 200, at.Y);
        // The finger stays down, so the claw keeps sliding for the whole time, long enough to run
        // into its limit. The same press is then dragged to the other side of the stick, without
        // letting go between.
        run.Host.RunSeconds(5f);
        // The claw must get within 10 units of its reach and may overshoot it by no more than 5.
        Assert.InRange(carriage.LocalPosition.X, TestingPosition.Reach - 10f, TestingPosition.Reach + 5f);
        Assert.NotEqual(0f, stick.Transform.LocalRotation);
        run.Host.MoveTo(at.X - 300, at.Y);
        run.Host.RunSeconds(8f);
        Assert.InRange(carriage.LocalPosition.X, -TestingPosition.Reach - 5f, -TestingPosition.Reach + 10f);
        run.Host.Release();
        // The stick springs upright within two frames of the release.
        run.Host.RunFrames(2);
        Assert.Equal(0f, stick.Transform.LocalRotation);
    }

    [Fact]
    public void An_empty_claw_comes_back_up_and_the_button_works_again_after_two_seconds()
    {
        using var run = TestGame.Enter(Scene);
        var carriage = run.Find("ClawCarriage").Transform;
        carriage.LocalPosition = carriage.LocalPosition with { X = -426 }; // over no toy
        var move = run.Find("MoveButton").GetComponent<Button>()!;
        run.Host.TapObject(move.Object);
        Assert.False(move.Interactable);
        run.Host.RunSeconds(2.2f);
        Assert.True(move.Interactable);
        // Having caught nothing, the claw stays over the place where it dived and does not travel
        // to the chute.
        Assert.Equal(-426f, carriage.LocalPosition.X, 1);
        Assert.Equal(TestingPosition.UpY, carriage.LocalPosition.Y, 1);
    }

    [Fact]
    public void The_claw_carries_a_toy_down_the_chute_into_the_bucket_where_the_child_can_drag_it_out()
    {
        using var run = TestGame.Enter(Scene);
        var grab = run.Find("JarPickToy");
        var carriage = run.Find("ClawCarriage").Transform;
        float x0 = carriage.LocalPosition.X;
        run.Host.TapObject(run.Find("MoveButton"));
        run.Host.RunSeconds(2.1f);
        // A caught toy hangs as a child of JarPickToy, so a single child there means a single
        // catch. Assert.Single also returns it, to be followed through the rest of the test.
        var prize = Assert.Single(grab.Children); // a toy under the claw where it starts
        Assert.True(Math.Abs(carriage.LocalPosition.X - TestingPosition.ExitX) < Math.Abs(x0 - TestingPosition.ExitX),
            "with a toy the claw is on its way to the chute");
        run.Host.RunSeconds(6f);
        Assert.Equal(TestingPosition.ExitX, run.Find("ClawCarriage").Transform.LocalPosition.X, 1);
        Assert.True(run.Find("MoveButton").GetComponent<Button>()!.Interactable);
        // The toy has left the claw for another parent, which leaves JarPickToy empty for the next
        // catch to be counted.
        Assert.Equal("ItemParent", prize.Parent!.Name);
        Assert.Equal("PickAbleItems", prize.Tag);
        var bucket = run.Find("Bucket").Transform.Position;
        Assert.InRange(prize.Transform.Position.X, bucket.X - 1.4f, bucket.X + 1.4f);

        // Screen X 960 lies near world X 0, which is what the range below checks.
        run.Host.DragObject(prize, 960, 700, 0.4f);
        run.Host.RunSeconds(0.1f);
        Assert.InRange(prize.Transform.Position.X, -1f, 1f);

        // The next dive catches the next toy.
        carriage.LocalPosition = carriage.LocalPosition with { X = 0 };
        run.Host.TapObject(run.Find("MoveButton"));
        run.Host.RunSeconds(2.1f);
        Assert.Single(grab.Children);
    }
}
