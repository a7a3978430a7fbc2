using PlayTown.Game.Scenes;
using PlayTown.Platform;
using static PlayTown.Game.Tests.Scenes.SceneWiring;

namespace PlayTown.Game.Tests.Shell;

/// <summary>
/// The first frame a child sees of a place is the place as it starts: what its start-up hides is
/// not drawn for a frame, and a press in that frame lands on what is drawn under the finger.
/// </summary>
public class FirstFrameTests
{
    public static TheoryData<string> Places => new(SceneTable.All.Where(r => r.Position > 0).Select(r => r.Name));

    /// <summary>What a frame shows: one line per drawn item (its object's path and its picture or text).</summary>
    private static List<string> Shown(GameRun run) =>
        run.Host.DrawList.Items.Select(i => $"{(i.Source is { } s ? PathOf(s) : "?")} [{i.Sprite?.Name ?? i.Text ?? i.Kind.ToString()}]").ToList();

    private static GameRun ArriveFromTheMap(string scene)
    {
        var run = Open(SceneNames.Selection);
        run.Host.RunFrames(3);
        Assert.True(run.Engine.Scenes.Load(scene));
        run.Host.Frame(); // the change happens at the end of this frame: its picture is the place's first
        Assert.Equal(scene, run.Engine.Scenes.ActiveName);
        return run;
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void The_first_frame_drawn_shows_what_the_second_shows(string scene)
    {
        using var run = ArriveFromTheMap(scene);
        var first = Shown(run);
        run.Host.Frame();
        var second = Shown(run);
        var onlyFirst = first.Except(second).Where(l => !Moving(scene, l)).ToList();
        var onlySecond = second.Except(first).Where(l => !Moving(scene, l)).ToList();
        Assert.True(onlyFirst.Count == 0 && onlySecond.Count == 0,
            $"in \"{scene}\" the first frame shows\n  {string.Join("\n  ", onlyFirst)}\nand the second\n  {string.Join("\n  ", onlySecond)}");
    }

    /// <summary>
    /// What changes between the first two frames because it moves, not because a start-up was late:
    /// scene, object path, why.
    /// </summary>
    private static readonly (string Scene, string Path, string Why)[] Motion =
    [
        (SceneNames.FishingLake, "Canvas/Props/JumpingFish", "the fish's leap starts at time zero: its ripple gives way to the splash"),
        (SceneNames.Underwater, "Canvas/Props/JumpingFish", "the dolphin's leap starts at time zero: its puff of sand gives way to the splash"),
    ];

    private static bool Moving(string scene, string line) =>
        Motion.Any(m => m.Scene == scene && line.StartsWith(m.Path, StringComparison.Ordinal));

    public static TheoryData<string> PlacesWithHome => new(SceneTable.All.Where(r => r.Back != null && r.Position > 2).Select(r => r.Name));

    [Theory]
    [MemberData(nameof(PlacesWithHome))]
    public void A_press_in_the_first_frame_lands_on_what_that_frame_shows_and_home_goes_home(string scene)
    {
        using var run = ArriveFromTheMap(scene);
        // Every button the first frame shows takes a press on its middle, as it does a moment later.
        var buttons = Buttons(run);
        var centres = buttons.Select(b => run.Host.ScreenPositionOf(b.Object)).ToList();
        var firstHits = centres.Select(c => run.Engine.Pointer.HitTest(c)).ToList();
        var home = run.Engine.Find("HomeButton");
        if (home != null)
        {
            // The child's finger comes down on Home in the frame after the first picture.
            var at = run.Host.ScreenPositionOf(home);
            run.Host.Press(at.X, at.Y);
            Assert.True(run.Engine.Pointer.PressedObject == home,
                $"in \"{scene}\" a press on Home in the first frame lands on {(run.Engine.Pointer.PressedObject is { } o ? PathOf(o) : "nothing")}");
            run.Host.Release();
            var back = SceneTable.Row(scene)!.Back;
            Assert.True(run.Host.RunUntil(() => run.Engine.Scenes.ActiveName != scene, 5f) || back == scene,
                $"Home pressed in the first frame of \"{scene}\" leads nowhere");
            return;
        }
        run.Host.RunFrames(10);
        var laterHits = centres.Select(c => run.Engine.Pointer.HitTest(c)).ToList();
        var faults = buttons.Select((b, i) => (b, i)).Where(x => firstHits[x.i] != laterHits[x.i])
            .Select(x => $"{PathOf(x.b.Object)}: first frame {Name(firstHits[x.i])}, later {Name(laterHits[x.i])}").ToList();
        Assert.True(faults.Count == 0, $"in \"{scene}\":\n" + string.Join("\n", faults));
    }

    private static string Name(SceneObject? o) => o == null ? "nothing" : PathOf(o);
}
