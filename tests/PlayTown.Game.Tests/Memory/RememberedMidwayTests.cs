using System.Numerics;
using PlayTown.Game.Memory;
using PlayTown.Game.Tests.Play;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Memory;

/// <summary>
/// A place's file may hold a thing as a trigger with its weight on, lying loose in the room (noted
/// while something of the room had it half-way: long random play found toys, a turtle, snowman
/// parts so). Put back like that it falls through the furniture and the floor for the rest of the
/// visit. In every place that remembers, such a thing comes back solid and rests where it fell.
/// </summary>
public class RememberedMidwayTests
{
    [Theory]
    [MemberData(nameof(PlaceMemoryTests.Places), MemberType = typeof(PlaceMemoryTests))]
    public void A_thing_remembered_half_way_comes_back_solid(string scene)
    {
        var dir = Directory.CreateTempSubdirectory("playtown-midway-").FullName;
        try
        {
            using var run = TestGame.Enter(scene, dir);
            var e = run.Engine;
            run.Host.RunSeconds(1f);
            var thing = LetGoFallsTests.Carryable(e).FirstOrDefault(t => t.GetComponent<MiniTownCharacters>() == null
                && t.GetComponent<Body>() is { BodyType: BodyType.Dynamic, Simulated: true } && !t.GetComponent<BoxCollider>()!.IsTrigger);
            if (thing == null) return;
            string name = thing.Name;
            // as a receiver left it: a trigger with its weight on, a little above where it lay
            thing.GetComponent<BoxCollider>()!.IsTrigger = true;
            thing.GetComponent<Body>()!.GravityScale = 1;
            thing.Transform.Position += new Vector3(0, 0.3f, 0);
            PlaceMemory.Of(e)!.SaveNow();
            Assert.True(GameSetup.GoBack(e));
            run.Host.RunFrames(30);
            run.Enter(scene);
            run.Host.RunSeconds(2f);
            var back = DragAndDropPelko.Instance!.ItemParent!.Children.First(c => c.Name == name);
            var box = back.GetComponent<BoxCollider>()!;
            Assert.False(box.IsTrigger, $"\"{name}\" came back a trigger, falling through everything, at {back.Transform.Position}");
            // and it rests on what it fell onto instead of sinking on through it
            var was = back.Transform.Position;
            run.Host.RunSeconds(1f);
            Assert.True(Vector3.Distance(was, back.Transform.Position) < 0.05f, $"\"{name}\" still moves: {was} -> {back.Transform.Position}");
        }
        finally { try { Directory.Delete(dir, recursive: true); } catch (IOException) { } }
    }
}
