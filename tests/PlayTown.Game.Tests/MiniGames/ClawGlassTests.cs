using PlayTown.Game.Scenes;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.MiniGames;

public class ClawGlassTests
{
    /// <summary>Every picture of <paramref name="part"/> is clipped at the top of its machine's glass; the frame's draw list.</summary>
    internal static DrawList SeenOnlyInGlass(GameRun run, string machineName, string part)
    {
        var list = run.Engine.BuildDrawList(new DrawList());
        var glass = ClawMachineScene.Glass;
        float glassTop = (run.Find(machineName).Transform.Position.Y * 100 + glass.Y + glass.H / 2) / 100f;
        bool Under(SceneObject? o) { for (var x = o; x != null; x = x.Parent) if (x.Name == part) return true; return false; }
        var pictures = list.Items.Where(i => Under(i.Source)).ToList();
        Assert.NotEmpty(pictures);
        Assert.All(pictures, i => Assert.True(i.Clipped && i.Clip.MaxY <= glassTop + 0.01f, $"{i.Source!.Name} shows above the glass"));
        return list;
    }

    // The claw machine is full of toys across its glass, and the claw with its rope is seen only
    // inside the glass: never over the marquee above it.
    [Fact]
    public void The_glass_is_full_and_the_claw_is_seen_only_inside_it()
    {
        using var run = TestGame.Enter(SceneNames.ClawMachine);
        var list = SeenOnlyInGlass(run, "Machine", "ClawCarriage");
        var machine = run.Find("Machine");

        var toys = list.Items.Where(i => i.Source is { } s && (s.Name == "HeapToy" || s.Name.StartsWith("Prize", StringComparison.Ordinal))).ToList();
        Assert.True(toys.Count >= 10, $"{toys.Count} toys in the machine");
        float mid = machine.Transform.Position.X;
        Assert.True(toys.Count(t => t.TopLeft.X > mid) >= 4, "the right half of the glass holds toys too");
    }
}

public class ArcadeMachineRoomTests
{
    public static TheoryData<string, string> Machines() => new()
    {
        { SceneNames.ClawMachine, "Machine" },
        { SceneNames.ToyPicker, "PickerMachine" },
    };

    // Both machine rooms: the glass is full of toys across, and beside the machine a stand shows
    // the prizes, each standing on one of its shelves (not hanging in front of it), clear of the
    // machine and of every button.
    [Theory]
    [MemberData(nameof(Machines))]
    public void The_glass_is_full_and_the_prizes_stand_on_the_shelves_of_their_stand(string scene, string machineName)
    {
        using var run = TestGame.Enter(scene);
        run.Host.RunFrames(1);
        var machine = run.Find(machineName);
        var body = machine.Children[0].GetComponent<Image>()!.WorldBounds;
        var list = run.Engine.BuildDrawList(new DrawList());
        bool InMachine(SceneObject o) { for (var x = o; x != null; x = x.Parent) if (x == machine) return true; return false; }
        var toys = list.Items.Where(i => i.Source is { } s && InMachine(s)
            && (s.Name == "HeapToy" || s.Name.StartsWith("Prize", StringComparison.Ordinal) || s.Name.StartsWith("Toy", StringComparison.Ordinal))).ToList();
        float mid = machine.Transform.Position.X;
        Assert.True(toys.Count >= 10, $"{toys.Count} toys in the machine");
        Assert.True(toys.Count(t => t.TopLeft.X > mid) >= 4, "the right half of the glass holds toys too");
        Assert.True(toys.Count(t => t.TopLeft.X < mid) >= 4, "the left half of the glass holds toys too");

        var stand = run.Find("PrizeStand");
        var board = run.Find("PrizeStandBoard").GetComponent<Image>()!;
        var b = board.WorldBounds;
        float scale = b.Height / board.Size.Y;
        var shelves = ArcadeParts.PrizeShelves.Select(y => b.MaxY - y * scale).ToArray();
        var prizes = stand.GetComponentsInChildren<Image>().Where(i => i.Object.Name == "StandPrize").ToList();
        Assert.True(prizes.Count >= 6, "the stand holds the prizes");
        Assert.All(prizes, p =>
        {
            var r = p.WorldBounds;
            Assert.Contains(shelves, y => Math.Abs(r.MinY - y) < 0.03f);
            Assert.InRange(r.Center.X, b.MinX, b.MaxX);
        });
        Assert.False(Scenes.LayoutCheck.Overlap(b, body), "the stand runs into the machine");
        foreach (var button in run.Engine.FindAllOfType<Button>().Where(x => x.Object.ActiveInHierarchy && x.GetComponent<Image>() != null))
            Assert.False(Scenes.LayoutCheck.Overlap(b, button.GetComponent<Image>()!.WorldBounds), $"the stand lies under {button.Object.Name}");
    }
}

public class ToyPickerChromeTests
{
    // The toy picker's hand and rope are seen only inside its glass too, and the banner keeps off
    // the basket that the prizes drop into.
    [Fact]
    public void The_picker_hand_stays_in_its_glass_and_the_banner_off_the_basket()
    {
        using var run = TestGame.Enter(SceneNames.ToyPicker);
        run.Host.RunFrames(1);
        ClawGlassTests.SeenOnlyInGlass(run, "PickerMachine", "Hand");

        var basket = run.Find("TrayBasket").GetComponent<Image>()!.WorldBounds;
        var banner = run.Engine.Roots.SelectMany(r => r.GetComponentsInChildren<Image>(includeInactive: true)).First(i => i.Object.Name == "Banner").WorldBounds;
        Assert.False(basket.MinX < banner.MaxX && banner.MinX < basket.MaxX && basket.MinY < banner.MaxY && banner.MinY < basket.MaxY,
            "the banner lies over the prize basket");
    }
}
