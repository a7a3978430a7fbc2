using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Play;

/// <summary>
/// A character or a thing can end up held by something of the room rather than lying in it: a
/// stool, a fridge shelf, a ball it rides. Whatever holds it, one that then falls out of the
/// picture comes back into the room, in every place (long random play found characters falling
/// out of a fridge shelf, off a stool and off the ice ball, and food out of the fridge, for ever).
/// </summary>
public class HeldAwayTests
{
    /// <summary>Every place, with the weight of what is held on (it falls) and off (it is carried along out of sight).</summary>
    public static TheoryData<string, bool> Cases()
    {
        var data = new TheoryData<string, bool>();
        foreach (var row in PlayTown.Game.Scenes.SceneTable.All) { data.Add(row.Name, true); data.Add(row.Name, false); }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_character_held_by_a_piece_of_the_room_that_falls_out_of_the_picture_comes_back(string scene, bool weightOn)
    {
        using var run = TestGame.Enter(scene);
        var e = run.Engine;
        var items = DragAndDropPelko.Instance?.ItemParent;
        if (items == null) return; // no room to stand in here
        // Someone out of the character panel, and whoever stands in the room already.
        if (e.Find("CharacterIcon") is { } icon)
        {
            run.Host.TapObject(icon);
            run.Host.RunSeconds(1f);
            if (e.FindAllOfType<MiniTownCharacters>().FirstOrDefault(w => w.inPanel && w.Object.ActiveInHierarchy) is { } out_)
            {
                var from = run.Host.ScreenPositionOf(out_.Object);
                run.Host.Drag(from.X, from.Y, 960, 450, 0.5f);
                run.Host.RunSeconds(1f);
            }
            if (e.Find("CharacterIcon") is { ActiveInHierarchy: true } again) run.Host.TapObject(again);
            run.Host.RunSeconds(1f);
        }
        var people = e.FindAllOfType<MiniTownCharacters>().Where(w => w.Object.ActiveInHierarchy && !w.inPanel).Select(w => w.Object)
            .Concat(e.FindAllOfType<PlayerSittingController>().Where(p => p.Object.ActiveInHierarchy && !p.inPanel).Select(p => p.Object)).ToList();
        var holder = items.Parent!.Children.FirstOrDefault(c => c != items && c.ActiveInHierarchy) ?? items.Parent!;
        var lost = new List<string>();
        Assert.True(people.Count > 0 || e.Find("CharacterIcon") == null, "nobody to try with");
        // and a couple of the room's things, as the fridge shelf holds the food put on it
        var things = LetGoFallsTests.Carryable(e).Where(t => t.GetComponent<MiniTownCharacters>() == null).Take(2);
        foreach (var who in people.Take(3).Concat(things).ToList())
        {
            // held by a piece of the room, its weight back on, below the floor and past the right edge
            who.SetParent(holder, worldPositionStays: true);
            who.Transform.Position = new Vector3(14f, -7f, who.Transform.Position.Z);
            // weight off: carried along out of sight, as on a ball rolling under the floor
            if (who.GetComponent<Body>() is { } body)
            {
                body.BodyType = BodyType.Dynamic;
                body.GravityScale = weightOn ? 1 : 0;
                body.Simulated = true;
                body.Velocity = weightOn ? Vector2.Zero : new Vector2(0.3f, 0);
            }
            bool person = who.GetComponent<MiniTownCharacters>() != null || who.GetComponent<PlayerSittingController>() != null;
            if (!weightOn && !person) continue; // a thing held still is where its holder keeps it
            // a rider may pass an edge with its car for a moment: held still, it waits a few seconds
            run.Host.RunSeconds(weightOn ? 1f : 3f);
            var at = who.GetComponent<Collider>() is { Enabled: true } c ? c.Bounds.Center : new Vector2(who.Transform.Position.X, who.Transform.Position.Y);
            var half = e.ViewSize / 2;
            if (MathF.Abs(at.X - e.ViewCenter.X) > half.X || MathF.Abs(at.Y - e.ViewCenter.Y) > half.Y)
                lost.Add($"\"{who.Name}\" is at {at}, under \"{who.Parent?.Name}\"");
        }
        Assert.True(lost.Count == 0, string.Join("\n", lost));
    }
}
