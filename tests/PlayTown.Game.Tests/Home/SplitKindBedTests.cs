using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Scenes;
using PlayTown.Game.Tests.Town;
using PlayTown.Platform;

using PlayTown.Game.Tests.Scenes;

namespace PlayTown.Game.Tests.Home;

/// <summary>
/// A split-kind character let go on a bed lies down under the blanket, its head on the pillow, as
/// a town character does there; carried off, it stands again. Every bed of every place, with the
/// split-kind characters that live there and one of each split-kind art brought in.
/// </summary>
public class SplitKindBedTests
{
    private static readonly string[] SplitArt = ["adultGirl2", "adultBoy2"];

    public static TheoryData<string, string, string> Sleepers()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var (scene, run) in EveryScene.Built())
        {
            var beds = run.Engine.FindAllWithTag(Tags.Bed).Select(b => b.Name).ToList();
            foreach (var bed in beds)
            {
                foreach (var who in run.Engine.FindAllOfType<PlayerSittingController>(includeInactive: true)) data.Add(scene, bed, who.Name);
                foreach (var art in SplitArt) data.Add(scene, bed, "art:" + art);
            }
        }
        return data;
    }

    private static SceneObject Upright(SceneObject who, int pose) => who.Transform.GetChild(pose).Object;

    [Theory]
    [MemberData(nameof(Sleepers))]
    public void Let_go_on_a_bed_it_lies_down_with_its_head_on_the_pillow_and_stands_again_when_carried_off(string scene, string bedName, string sleeper)
    {
        using var run = HomePlay.Room(scene);
        var who = sleeper.StartsWith("art:")
            ? HomeFamily.Split(run.Engine, run.Find("ItemParent"), "Visitor", sleeper[4..], 300, -445, new Vector3(0, 40, 0)).Object
            : run.Find(sleeper);
        run.Host.RunFrames(2);
        var split = who.GetComponent<PlayerSittingController>()!;
        var bed = run.Find(bedName);
        var pillow = bed.Children.First(c => c.GetComponent<PlayerSittingController>() == null && c.GetComponent<PlayTown.Game.Town.MiniTownCharacters>() == null);

        run.CarryOnto(who, bed);
        run.Host.RunSeconds(0.5f);
        Assert.True(split.isSleeping);
        var lying = who.Child("Lying");
        Assert.NotNull(lying);
        Assert.True(lying.ActiveInHierarchy, "asleep on the bed, it lies down");
        Assert.False(Upright(who, 0).ActiveSelf);
        Assert.False(Upright(who, 1).ActiveSelf);
        var picture = lying.GetComponentsInChildren<Image>().First(i => i.Sprite != null && i.Sprite.Name.EndsWith("_lie")).WorldBounds;
        // Its head lies on the pillow, as a town character's does (the pillow mark is where the head goes).
        var head = lying.Transform.Position + new Vector3(split.lieHead * lying.Transform.LossyScale.X, 0);
        Assert.True(Vector2.Distance(new Vector2(head.X, head.Y), new Vector2(pillow.Transform.Position.X, pillow.Transform.Position.Y)) < 0.05f,
            $"head at {head}, pillow at {pillow.Transform.Position}");
        // A finger finds it where it lies: its box lies over the lying picture, wider than tall.
        var box = who.GetComponent<BoxCollider>()!.Bounds;
        Assert.True(picture.Contains(box.Center) && box.Width > box.Height, $"its box {box} is not over the lying picture {picture}");

        run.Carry(who, TownPlay.Screen(300, 250));
        run.Host.RunSeconds(0.5f);
        Assert.False(split.isSleeping);
        Assert.False(lying.ActiveSelf);
        Assert.True(Upright(who, 0).ActiveSelf);
    }
}
