using PlayTown.Game.Scenes;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.MiniGames;

public class ClawGlassTests
{
    // The claw machine is full of toys across its glass, and the claw with its rope is seen only
    // inside the glass: never over the marquee above it.
    [Fact]
    public void The_glass_is_full_and_the_claw_is_seen_only_inside_it()
    {
        using var run = TestGame.Enter(SceneNames.ClawMachine);
        var list = run.Engine.BuildDrawList(new DrawList());
        var machine = run.Find("Machine");
        var glass = ClawMachineScene.Glass;
        float glassTop = (machine.Transform.Position.Y * 100 + glass.Y + glass.H / 2) / 100f;
        bool Under(SceneObject? o, string name) { for (var x = o; x != null; x = x.Parent) if (x.Name == name) return true; return false; }
        var claw = list.Items.Where(i => Under(i.Source, "ClawCarriage")).ToList();
        Assert.NotEmpty(claw);
        Assert.All(claw, i => Assert.True(i.Clipped && i.Clip.MaxY <= glassTop + 0.01f, $"{i.Source!.Name} shows above the glass"));

        var toys = list.Items.Where(i => i.Source is { } s && (s.Name == "HeapToy" || s.Name.StartsWith("Prize", StringComparison.Ordinal))).ToList();
        Assert.True(toys.Count >= 10, $"{toys.Count} toys in the machine");
        float mid = machine.Transform.Position.X;
        Assert.True(toys.Count(t => t.TopLeft.X > mid) >= 4, "the right half of the glass holds toys too");
    }
}
