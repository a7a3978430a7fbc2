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
    /// <summary>How a holder keeps what it holds out of the picture.</summary>
    public enum Held
    {
        /// <summary>Its weight came back on: it falls.</summary>
        Falling,
        /// <summary>Weight off, carried along out of sight, as on a ball rolling under the floor.</summary>
        CarriedAlong,
        /// <summary>Weight off and still, fallen asleep where the holder keeps it (a shelf below the floor, a stool past the edge).</summary>
        StillAsleep,
    }

    /// <summary>Every place, with each way of being held.</summary>
    public static TheoryData<string, Held> Cases()
    {
        var data = new TheoryData<string, Held>();
        foreach (var row in PlayTown.Game.Scenes.SceneTable.All)
            foreach (var held in Enum.GetValues<Held>()) data.Add(row.Name, held);
        return data;
    }

    /// <summary>
    /// Someone out of the character panel, one of the home family where the place has them, and
    /// whoever stands in the room already, of every kind.
    /// </summary>
    private static List<SceneObject> PeopleInTheRoom(GameRun run)
    {
        var e = run.Engine;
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
        if (e.FindAllOfType<PlayerController>(includeInactive: true).FirstOrDefault() is { } home)
            Home.HomePlay.StandingInRoom(run, home.Name);
        return e.FindAllOfType<MiniTownCharacters>().Where(w => w.Object.ActiveInHierarchy && !w.inPanel).Select(w => w.Object)
            .Concat(e.FindAllOfType<PlayerSittingController>().Where(p => p.Object.ActiveInHierarchy && !p.inPanel).Select(p => p.Object))
            .Concat(e.FindAllOfType<PlayerController>().Where(p => p.Object.ActiveInHierarchy && !p.inPanel).Select(p => p.Object)).ToList();
    }

    private static string? OutOfPicture(Engine e, SceneObject who)
    {
        var at = who.GetComponent<Collider>() is { Enabled: true } c ? c.Bounds.Center : new Vector2(who.Transform.Position.X, who.Transform.Position.Y);
        var half = e.ViewSize / 2;
        return MathF.Abs(at.X - e.ViewCenter.X) > half.X || MathF.Abs(at.Y - e.ViewCenter.Y) > half.Y
            ? $"\"{who.Name}\" is at {at}, under \"{who.Parent?.Name}\"" : null;
    }

    public static TheoryData<string> Places()
    {
        var data = new TheoryData<string>();
        foreach (var row in PlayTown.Game.Scenes.SceneTable.All) data.Add(row.Name);
        return data;
    }

    /// <summary>
    /// A child flings a character down past the bottom edge, anywhere along it: it is let go inside
    /// the room, never taken and kept out of sight by what lay there under the edge (a fridge
    /// shelf, a cupboard floor, a ball it would ride).
    /// </summary>
    [Theory]
    [MemberData(nameof(Places))]
    public void A_character_flung_past_the_bottom_edge_is_let_go_inside_the_picture(string scene)
    {
        using var run = OpenRoom(scene);
        if (run == null) return; // no room to stand in here
        var lost = new List<string>();
        foreach (var who in PeopleInTheRoom(run).Take(3))
            foreach (float y in new[] { 1010f, 1075f })
            foreach (float x in new[] { 120f, 420f, 720f, 1020f, 1320f, 1560f, 1800f })
            {
                var from = run.Host.ScreenPositionOf(who);
                run.Host.Drag(from.X, from.Y, x, y, 0.03f);
                run.Host.RunSeconds(0.5f);
                if (OutOfPicture(run.Engine, who) is { } where) lost.Add($"let go at ({x}, {y}): {where}");
            }
        Assert.True(lost.Count == 0, string.Join("\n", lost));
    }

    /// <summary>
    /// A child carries a character slowly all over the place, over every shelf, seat and zone,
    /// and lets go: every part of it (its face with the mouth's box, its pictures) is still on
    /// it. A fridge shelf that touched only the face took the face away, and the character
    /// could no longer sit ("the first child ... has no box collider").
    /// </summary>
    [Theory]
    [MemberData(nameof(Places))]
    public void Every_part_of_a_character_carried_all_over_the_place_stays_on_it(string scene)
    {
        using var run = OpenRoom(scene);
        if (run == null) return; // no room to stand in here
        var torn = new List<string>();
        foreach (var who in PeopleInTheRoom(run).Take(3))
        {
            var parts = who.GetComponentsInChildren<Collider>(includeInactive: true).Select(c => c.Object).Where(o => o != who).Distinct().ToList();
            var from = run.Host.ScreenPositionOf(who);
            run.Host.Press(from.X, from.Y);
            // Row after row across the whole picture, a finger's pace.
            for (float y = 120; y <= 1000; y += 55)
                for (float x = 40; x <= 1880; x += 30)
                    run.Host.MoveTo(x, y);
            run.Host.Release();
            run.Host.RunSeconds(0.5f);
            foreach (var part in parts)
                if (!part.IsDestroyed && !IsUnder(part, who)) torn.Add($"\"{part.Name}\" of \"{who.Name}\" is under \"{part.Parent?.Name}\"");
        }
        Assert.True(torn.Count == 0, string.Join("\n", torn));
    }

    private static bool IsUnder(SceneObject part, SceneObject who)
    {
        for (var p = part.Parent; p != null; p = p.Parent) if (p == who) return true;
        return false;
    }

    /// <summary>
    /// The place entered with every door and cupboard open, so that their shelves lie in the way;
    /// null where there is no room to stand in.
    /// </summary>
    private static GameRun? OpenRoom(string scene)
    {
        var run = TestGame.Enter(scene);
        if (DragAndDropPelko.Instance?.ItemParent == null) { run.Dispose(); return null; }
        foreach (var door in new[] { "FridgeDoor", "CupboardLeft", "CupboardRight" })
            if (run.Engine.Find(door) is { ActiveInHierarchy: true } d) run.Host.TapObject(d);
        return run;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_character_held_by_a_piece_of_the_room_that_falls_out_of_the_picture_comes_back(string scene, Held held)
    {
        bool weightOn = held == Held.Falling;
        using var run = TestGame.Enter(scene);
        var e = run.Engine;
        var items = DragAndDropPelko.Instance?.ItemParent;
        if (items == null) return; // no room to stand in here
        var people = PeopleInTheRoom(run);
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
                body.Velocity = held == Held.CarriedAlong ? new Vector2(0.3f, 0) : Vector2.Zero;
                if (held == Held.StillAsleep)
                {
                    run.Host.RunFrames(1); // moved there by code, it is awake for one step
                    body.Sleep();
                }
            }
            bool person = who.GetComponent<MiniTownCharacters>() != null || who.GetComponent<PlayerSittingController>() != null
                          || who.GetComponent<PlayerController>() != null;
            if (!weightOn && !person) continue; // a thing held still is where its holder keeps it
            // a rider may pass an edge with its car for a moment: held still, it waits a few seconds
            run.Host.RunSeconds(weightOn ? 1f : 3f);
            if (OutOfPicture(e, who) is { } where) lost.Add(where);
        }
        Assert.True(lost.Count == 0, string.Join("\n", lost));
    }
}
