using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Tests.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Memory;

/// <summary>
/// A place is put back in two passes a frame apart. Whatever a seat (or any taker) of the place
/// takes in the physics step between them must not get the position the thing had in its old
/// layer as if that were a spot on the seat: it flew off to the right, out of the picture.
/// </summary>
public class TakenOnComingBackTests
{
    [Fact]
    public void A_character_left_standing_at_the_popcorn_stool_comes_back_in_the_picture()
    {
        using var run = TestGame.Enter(SceneNames.Cafeteria);
        var seat = run.Find("PopcornSeat");
        // The first sits; the second, put onto the taken stool, stands at it.
        var first = run.TakeOut("BabyBoy1", TownPlay.Screen(0, 200));
        var second = run.TakeOut("BabyBoy2", TownPlay.Screen(-100, 200));
        run.ClosePanel();
        run.Host.RunSeconds(0.5f);
        run.CarryOnto(first.Object, seat);
        run.CarryOnto(second.Object, seat);
        run.Host.RunSeconds(1.5f);
        Assert.Same(seat, first.Object.Parent);
        Assert.NotSame(seat, second.Object.Parent);
        // The sitter is lifted off and taken across the room: the stool is free, the other still stands at it.
        run.Carry(first.Object, TownPlay.Screen(-500, 300));
        run.Host.RunSeconds(PlaceMemoryWait);
        var standing = second.Transform.Position;

        run.Enter(SceneNames.Selection);
        // On a slow tablet every frame has a physics step, one of them between the two passes.
        run.Host.FrameTime = 1f / 30f;
        run.Enter(SceneNames.Cafeteria);

        // Every frame from the arrival on: in the picture, and where it was left.
        var view = run.Engine.ViewSize / 2;
        for (int frame = 0; frame < 30; frame++)
        {
            var back = run.Character("BabyBoy2");
            var at = back.Transform.Position - new Vector3(run.Engine.ViewCenter, 0);
            Assert.True(MathF.Abs(at.X) < view.X && MathF.Abs(at.Y) < view.Y,
                $"frame {frame}: \"BabyBoy2\" at {back.Transform.Position} on {back.Object.Parent?.Name}, out of the picture");
            Assert.True(Vector3.Distance(standing, back.Transform.Position) < 0.05f,
                $"frame {frame}: \"BabyBoy2\" at {back.Transform.Position} on {back.Object.Parent?.Name}, left standing at {standing}");
            run.Host.RunFrames(1);
        }
        Assert.Empty(run.Log.Errors.Select(l => l.Text));
    }

    /// <summary>Long enough for the place to be at rest and noted, and the note written.</summary>
    private const float PlaceMemoryWait = 5f;
}
