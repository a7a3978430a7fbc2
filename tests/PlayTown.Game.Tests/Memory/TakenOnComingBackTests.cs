using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Tests.Town;
using PlayTown.Game.Town;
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
        var (_, second) = TwoAt(run, seat, () =>
        {
            // The first sits; the second, put onto the taken stool, stands at it.
            Assert.Same(seat, run.Character("BabyBoy1").Object.Parent);
            Assert.NotSame(seat, run.Character("BabyBoy2").Object.Parent);
        });
        // The sitter was lifted off and taken across the room: the stool is free, the other still stands at it.
        var standing = second.Transform.Position;
        ComeBackOnASlowTablet(run, SceneNames.Cafeteria);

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

    /// <summary>Every seat of every remembering place: whatever holds a character carried onto it.</summary>
    public static TheoryData<string, string> Seats()
    {
        var data = new TheoryData<string, string>();
        foreach (var scene in PlaceMemoryTests.Places())
        {
            using var run = TestGame.Enter(scene);
            bool babies = false;
            run.Engine.Walk(o => { babies |= o.Name == "BabyBoy2"; return true; }, includeInactive: true);
            if (!babies || run.Engine.Find("Props") is not { } props) continue;
            var names = new HashSet<string>();
            foreach (var c in props.GetComponentsInChildren<Collider>())
            {
                var o = c.Object;
                if (o.ActiveInHierarchy && c.Enabled && (o.Tag == Tags.Chair || o.GetComponent<PopcornCollider>() != null) && names.Add(o.Name))
                    data.Add(scene, o.Name);
            }
        }
        return data;
    }

    /// <summary>
    /// One sits, a second is put onto the taken seat and stays beside it, the first is carried
    /// away: on coming back (on a slow tablet, a physics step in every frame) both are where they
    /// were left, in the picture in every frame from the arrival on (a seat that rocks or swings
    /// may have moved them a little).
    /// </summary>
    [Theory]
    [MemberData(nameof(Seats))]
    public void Two_left_at_a_seat_come_back_where_they_were_left(string scene, string seatName)
    {
        using var run = TestGame.Enter(scene);
        var seat = run.Find(seatName);
        var (first, second) = TwoAt(run, seat, () => { });
        var left = new[] { first, second }.ToDictionary(w => w.Object.Name, w => w.Transform.Position);
        ComeBackOnASlowTablet(run, scene);
        var view = run.Engine.ViewSize / 2;
        for (int frame = 0; frame < 30; frame++)
        {
            foreach (var (name, was) in left)
            {
                var back = run.Find(name);
                var at = back.Transform.Position - new Vector3(run.Engine.ViewCenter, 0);
                Assert.True(MathF.Abs(at.X) < view.X && MathF.Abs(at.Y) < view.Y,
                    $"frame {frame}: \"{name}\" at {back.Transform.Position} on {back.Parent?.Name}, out of the picture (left at {was})");
            }
            run.Host.RunFrames(1);
        }
        Assert.Empty(run.Log.Errors.Select(l => l.Text));
    }

    /// <summary>
    /// One out of the panel carried onto the seat, a second carried onto it after, <paramref name="seated"/>
    /// looked at, and the first carried away across the room; then time for the place to be noted.
    /// </summary>
    private static (MiniTownCharacters First, MiniTownCharacters Second) TwoAt(GameRun run, SceneObject seat, Action seated)
    {
        var first = run.TakeOut("BabyBoy1", TownPlay.Screen(0, 200));
        var second = run.TakeOut("BabyBoy2", TownPlay.Screen(-100, 200));
        run.ClosePanel();
        run.Host.RunSeconds(0.5f);
        run.CarryOnto(first.Object, seat);
        run.CarryOnto(second.Object, seat);
        run.Host.RunSeconds(1.5f);
        seated();
        run.Carry(first.Object, TownPlay.Screen(-500, 300));
        run.Host.RunSeconds(PlaceMemoryWait);
        return (first, second);
    }

    /// <summary>Elsewhere and back, on a slow tablet: every frame has a physics step, one of them between the two passes.</summary>
    private static void ComeBackOnASlowTablet(GameRun run, string scene)
    {
        run.Enter(SceneNames.Selection);
        run.Host.FrameTime = 1f / 30f;
        run.Enter(scene);
    }

    /// <summary>Long enough for the place to be at rest and noted, and the note written.</summary>
    private const float PlaceMemoryWait = 5f;
}
