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
