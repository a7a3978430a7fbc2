using System.Numerics;
using PlayTown.Game.Scenes;
using PlayTown.Game.Town;
using PlayTown.Platform;
using PlayTown.Platform.Audio;

namespace PlayTown.Game.Tests.Town;

/// <summary>
/// The drag controller knows its special things by their mark, not by their names: every such
/// thing in every place carries its mark, and every mark sits on the thing it names, so a thing
/// renamed, added or copied cannot lose what a carry does with it.
/// </summary>
public class DragMarkTests
{
    public static TheoryData<string> EveryScene => new(SceneTable.All.Select(r => r.Name));

    private static readonly Dictionary<string, DragThing> ByName =
        Enum.GetValues<DragThing>().ToDictionary(t => t.ObjectName());

    [Theory]
    [MemberData(nameof(EveryScene))]
    public void Every_special_thing_of_a_place_carries_its_mark_and_every_mark_its_thing(string scene)
    {
        using var run = new GameRun(start: false);
        Assert.True(run.Engine.Scenes.LoadImmediately(scene));
        var wrong = new List<string>();
        run.Engine.Walk(o =>
        {
            var mark = o.Mark();
            if (mark is { } m && o.Name != m.ObjectName()) wrong.Add($"\"{o.Name}\" is marked {m}");
            // A thing to carry counts where a carry can reach it: with a body and a box of its own
            // (a hoop's net of that name is only a picture). A place to let go onto counts everywhere.
            bool carryable = o.GetComponent<Body>() != null && o.GetComponent<BoxCollider>() != null;
            if (ByName.TryGetValue(o.Name, out var thing) && (carryable || !thing.IsCarried()) && mark != thing)
                wrong.Add($"\"{o.Name}\" is not marked {thing}");
            return true;
        }, includeInactive: true);
        Assert.Empty(wrong);
    }

    [Fact]
    public void A_marked_thing_copied_from_its_template_keeps_its_mark()
    {
        using var run = TestGame.Enter(SceneNames.FishingLake);
        var net = run.Find("Net");
        var copy = run.Engine.Instantiate(net, net.Parent);
        Assert.Equal(DragThing.Net, copy.Mark());
    }

    /// <summary>Picked up, carried across the room and let go, as a child does it.</summary>
    [Theory]
    [InlineData(SceneNames.Beach, "WaterCannon", 30f, 0f)]   // aims up while carried
    [InlineData(SceneNames.Beach, "Net", 0f, -60f)]          // rests tilted
    [InlineData(SceneNames.FishingLake, "Net", 0f, -60f)]
    [InlineData(SceneNames.Kitchen, "CoffeeJug", 0f, 0f)]
    public void A_carried_thing_turns_as_its_mark_says(string scene, string thing, float carriedZ, float droppedZ)
    {
        using var run = TestGame.Enter(scene);
        var ctl = DragAndDropPelko.Instance!;
        var o = run.Find(thing);
        var at = run.Host.ScreenPositionOf(o);
        run.Host.Press(at.X, at.Y);
        run.Host.MoveTo(at.X + 120, at.Y + 60);
        Assert.Same(o, ctl.draggedObject);
        Assert.Equal(carriedZ, o.Transform.LocalEuler.Z, 0.01f);
        run.Host.Release();
        Assert.Equal(droppedZ, o.Transform.LocalEuler.Z, 0.01f);
        Assert.Empty(run.Log.Errors);
    }

    [Fact]
    public void The_dryer_blows_while_carried_and_stops_when_let_go()
    {
        using var run = TestGame.Enter(SceneNames.Bedroom);
        var dryer = run.Find("Dryer");
        var air = dryer.Transform.GetChild(0).Object.GetComponent<ParticleEffect>()!;
        Assert.False(air.IsPlaying);
        var at = run.Host.ScreenPositionOf(dryer);
        run.Host.Press(at.X, at.Y);
        run.Host.MoveTo(at.X + 100, at.Y);
        Assert.True(air.IsPlaying);
        run.Host.Release();
        Assert.False(air.IsPlaying);
    }

    [Fact]
    public void The_hair_dryer_hums_while_carried_and_stops_when_let_go()
    {
        using var run = TestGame.Enter(SceneNames.Washroom);
        var dryer = run.Find("Hair Dryer");
        var hum = dryer.GetComponent<AudioSource>()!;
        var at = run.Host.ScreenPositionOf(dryer);
        run.Host.Press(at.X, at.Y);
        run.Host.MoveTo(at.X + 100, at.Y - 50);
        run.Host.RunFrames(2);
        Assert.True(hum.IsPlaying);
        Assert.True(run.Sound.IsSounding(hum.Clip!.Name, "Hair Dryer"));
        run.Host.Release();
        Assert.False(hum.IsPlaying);
    }

    /// <summary>A character taken out of the panel and carried onto a seat: the seat's mark says who may sit there and how.</summary>
    [Theory]
    [InlineData(SceneNames.Beach, "BabyBoy1", "Baby", "HorseChair", "HorseChair")]       // the whale takes children
    [InlineData(SceneNames.Beach, "Dad1", "Parents", "HorseChair", null)]               // and no grown-up
    [InlineData(SceneNames.Beach, "BabyGirl1", "Baby", "Beach_Swing", "Beach_Swing")]
    [InlineData(SceneNames.Beach, "Dad1", "Parents", "Beach_Swing", null)]
    [InlineData(SceneNames.Beach, "Dad1", "Parents", "Beach_Chair1", "Beach_Chair1")]  // the deck chair takes anyone
    [InlineData(SceneNames.Washroom, "Dad1", "Parents", "ShowerCollider", "ShowerPos")] // stands under the water
    public void A_character_let_go_on_a_seat_sits_as_the_seats_mark_says(string scene, string id, string page, string seat, string? sitsUnder)
    {
        using var run = TestGame.Enter(scene);
        var who = run.TakeOut(id, TownPlay.Screen(-300, 150), page);
        run.ClosePanel();
        run.Host.RunSeconds(1f);
        run.CarryOnto(who.Object, run.Find(seat));
        run.Host.RunSeconds(0.5f);
        if (sitsUnder == null) Assert.True(who.Object.Parent?.Name != seat && !who.isSitting, $"{id} sat down on {seat}");
        else Assert.Equal(sitsUnder, who.Object.Parent?.Name);
        Assert.Empty(run.Log.Errors);
    }

    [Fact]
    public void In_every_place_with_a_drag_controller_things_are_let_go_above_its_floor()
    {
        var wrong = new List<string>();
        foreach (var (scene, run) in Scenes.EveryScene.Built(frames: 1))
        {
            if (run.Engine.FindOfType<DragAndDropPelko>() is not { } ctl) continue;
            var floor = run.Engine.Find("Floor");
            if (!ReferenceEquals(ctl.floor?.Object, floor)) wrong.Add($"{scene}: the controller's floor is {ctl.floor?.Object.Name ?? "none"}");
        }
        Assert.Empty(wrong);
    }
}
