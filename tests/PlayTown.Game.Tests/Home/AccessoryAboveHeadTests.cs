using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Scenes;
using PlayTown.Game.Tests.Park;
using PlayTown.Game.Tests.Town;
using PlayTown.Game.Town;
using PlayTown.Platform;

using PlayTown.Game.Tests.Scenes;

namespace PlayTown.Game.Tests.Home;

/// <summary>
/// Glasses, hats and masks let go just above a character's head, for every place that has them and
/// every kind of character in it: they fall onto the head and are worn (or, where that kind does
/// not wear them, fall past), never stay perched on top.
/// </summary>
public class AccessoryAboveHeadTests
{
    private static readonly string[] AccessoryTags = { Tags.Glasses, Tags.Hats, Tags.Mask };

    public static TheoryData<string, string, string> Cases()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var (scene, run) in EveryScene.Built())
        {
            var accessories = AccessoryTags.SelectMany(t => run.Engine.FindAllWithTag(t)).Select(o => o.Name).Distinct().ToList();
            if (accessories.Count == 0) continue;
            var wearers = HomePlay.EveryKind(run).Select(o => o.Name).ToList();
            foreach (var who in wearers.Distinct())
            foreach (var a in accessories) data.Add(scene, who, a);
        }
        return data;
    }

    /// <summary>The top of the character's head: the highest of its boxes.</summary>
    private static float HeadTop(SceneObject who) =>
        who.GetComponentsInChildren<BoxCollider>().Where(c => c.IsActiveAndEnabled).Max(c => c.Bounds.MaxY);

    private static bool Wears(SceneObject who, string tag) =>
        who.GetComponent<PlayerController>() == null || tag == Tags.Glasses;

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_accessory_let_go_just_above_the_head_is_not_left_perched_there(string scene, string character, string accessory)
    {
        using var run = HomePlay.Room(scene);
        var who = run.StandingInRoom(character);
        var thing = run.Find(accessory);
        string tag = thing.Tag;
        var box = thing.GetComponent<BoxCollider>()!;
        float top = HeadTop(who);
        float centreX = who.GetComponentsInChildren<BoxCollider>().Where(c => c.IsActiveAndEnabled).Select(c => c.Bounds).OrderByDescending(b => b.MaxY).First().Center.X;
        // Its box's bottom a finger's breadth over the head: the finger holds it by its middle.
        float overBottom = thing.Transform.Position.Y - box.Bounds.MinY;
        var to = run.Engine.WorldToScreen(new Vector2(centreX, top + 0.25f + overBottom));
        var from = run.ScreenOf(thing);
        run.CarryVia(thing, new Vector2(from.X, 280), new Vector2(to.X, 280), to);
        run.Host.RunSeconds(2f);

        if (Wears(who, tag))
            // Worn: gone onto the face (the one-piece kind shows it and puts the pair down on a spot).
            Assert.True(who.GetComponent<PlayerController>() is { } one ? one.GlassesStand!.Enabled : !thing.ActiveInHierarchy,
                $"{accessory} is at {thing.Transform.Position}, the head's top at {top}: not worn");
        else
            Assert.True(!thing.ActiveInHierarchy || box.Bounds.MinY < top - 0.3f, $"{accessory} rests at {box.Bounds.MinY}, the head's top at {top}");
    }
}
