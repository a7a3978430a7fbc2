using System.Numerics;
using PlayTown.Game.Scenes;
using PlayTown.Game.Town;
using PlayTown.Platform;
using static PlayTown.Game.Tests.Scenes.SceneWiring;
using static PlayTown.Game.Tests.Scenes.TouchLayout;

namespace PlayTown.Game.Tests.Scenes;

/// <summary>
/// Every touch is answered at once: in every place of the scene table, each thing a child can
/// press (a button, a tap spot, a thing to carry, a tool that follows the finger) is pressed as a
/// child would, and within a few frames the child sees or hears something that the same place,
/// left alone for those frames, does not show: a sound, a picture, a move, a size, a colour, a
/// thing shown or hidden, a scene change.
/// </summary>
/// <remarks>
/// Each press is made in a run of its own, beside one run of the same place that nobody touches:
/// the game is the same frame for frame from the same seed, so whatever the two draw or play
/// differently is the answer to the press, and what bobs, blinks and breathes by itself is not.
/// </remarks>
public class EveryTouchAnswersTests
{
    public static TheoryData<string> AllScenes => new(SceneTable.All.Select(r => r.Name));

    /// <summary>Frames a child waits for an answer after the finger comes up.</summary>
    private const int AnswerFrames = 12;

    /// <summary>Frames every run plays before the press, so the place is under way (its start-up done).</summary>
    private const int SettleFrames = 3;

    /// <summary>How the child presses a thing.</summary>
    private enum Touch { Tap, ShortDrag }

    /// <summary>What the child can press in the place now, each with how it is pressed.</summary>
    private static List<(string Path, Touch How)> Pressables(GameRun run)
    {
        var list = new List<(string, Touch)>();
        foreach (var a in Touchables(run)) list.Add((a.Path, Touch.Tap));
        foreach (var b in run.Engine.FindAllOfType<Behaviour>())
            if (b is IFollowsFinger && b.IsActiveAndEnabled) list.Add((PathOf(b.Object), Touch.ShortDrag));
        foreach (var a in Carryables(run)) list.Add((a.Path, Touch.ShortDrag));
        return list.Distinct().ToList();
    }

    /// <summary>What a frame shows, one line per drawn item: whose it is, its picture or text, where, how big, what colour.</summary>
    private static List<string> Picture(GameRun run) =>
        run.Host.DrawList.Items.Select(i =>
            $"{(i.Source is { } s ? PathOf(s) : "?")} [{i.Sprite?.Name ?? i.Text ?? i.Kind.ToString()}] " +
            $"{P(i.TopLeft)} {P(i.TopRight)} {P(i.BottomLeft)} {i.Color} {i.FillAmount:0.00}").ToList();

    private static string P(Vector2 v) => $"({v.X:0.00},{v.Y:0.00})";

    /// <summary>What the child sees and hears, frame by frame, from the press on.</summary>
    private sealed record Seen(List<List<string>> Frames, List<string> Sounds, List<string> Scenes);

    private static Seen Watch(GameRun run, Action press)
    {
        int heard = run.Sound.Played.Count;
        var frames = new List<List<string>>();
        var scenes = new List<string>();
        long start = run.Host.Frames;
        press();
        // The press itself takes frames: they count as the wait, so a touch answered late is late.
        while (run.Host.Frames - start < AnswerFrames) run.Host.Frame();
        frames.Add(Picture(run));
        scenes.Add(run.Engine.Scenes.ActiveName + (run.Engine.Scenes.IsChanging ? " (changing)" : ""));
        return new Seen(frames, run.Sound.Played.Skip(heard).Select(p => p.Clip).ToList(), scenes);
    }

    private static GameRun Settled(string scene)
    {
        var run = Open(scene);
        run.Host.RunFrames(SettleFrames);
        return run;
    }

    /// <summary>
    /// Presses the thing on its middle as the child would; false when the finger there lands on
    /// something else (hidden behind a mask, under another thing: the overlap tests' business).
    /// </summary>
    private static bool Press(GameRun run, SceneObject thing, Touch how)
    {
        var at = run.Host.ScreenPositionOf(thing);
        run.Host.Press(at.X, at.Y);
        bool onIt = IsOrUnder(run.Engine.Pointer.PressedObject, thing) || DragAndDropPelko.Instance?.draggedObject == thing;
        if (how == Touch.ShortDrag)
        {
            // A short drag toward the middle of the screen, where there is room.
            var to = at + new Vector2(at.X < 960 ? 120 : -120, at.Y > 540 ? -80 : 80);
            for (int i = 1; i <= 6; i++) run.Host.MoveTo(at.X + (to.X - at.X) * i / 6, at.Y + (to.Y - at.Y) * i / 6);
        }
        run.Host.Release();
        return onIt;
    }

    private static bool IsOrUnder(SceneObject? o, SceneObject thing)
    {
        for (var x = o; x != null; x = x.Parent)
            if (x == thing) return true;
        return false;
    }

    private static string? Difference(Seen alone, Seen touched)
    {
        if (!touched.Sounds.SequenceEqual(alone.Sounds)) return null;
        if (!touched.Scenes.SequenceEqual(alone.Scenes)) return null;
        for (int f = 0; f < alone.Frames.Count; f++)
            if (!touched.Frames[f].SequenceEqual(alone.Frames[f])) return null;
        return "nothing";
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void Every_thing_a_child_presses_answers_within_a_few_frames(string scene)
    {
        Seen alone;
        List<(string Path, Touch How)> things;
        using (var run = Settled(scene))
        {
            things = Pressables(run);
            alone = Watch(run, () => { });
        }
        // The game must be the same frame for frame from the same seed, or the difference says nothing.
        using (var again = Settled(scene))
            Assert.True(Difference(alone, Watch(again, () => { })) != null,
                $"\"{scene}\" left alone does not show the same in two runs: {First(alone, Watch(Settled(scene), () => { }))}");
        var dead = new List<string>();
        foreach (var (path, how) in things)
        {
            using var run = Settled(scene);
            var thing = Pressables(run).Any(p => p.Path == path) ? FindPath(run, path) : null;
            Assert.True(thing != null, $"\"{path}\" is not there in a second run of \"{scene}\" (the place is not the same from run to run)");
            bool landed = false;
            var touched = Watch(run, () => landed = Press(run, thing!, how));
            if (landed && Difference(alone, touched) != null) dead.Add($"{path} ({how}) answers nothing");
        }
        Assert.True(dead.Count == 0, $"in \"{scene}\":\n" + string.Join("\n", dead));
    }

    private static string First(Seen a, Seen b)
    {
        if (!a.Sounds.SequenceEqual(b.Sounds)) return $"sounds {string.Join(",", a.Sounds)} / {string.Join(",", b.Sounds)}";
        for (int f = 0; f < a.Frames.Count; f++)
        {
            var x = a.Frames[f].Except(b.Frames[f]).Take(3);
            var y = b.Frames[f].Except(a.Frames[f]).Take(3);
            if (x.Any() || y.Any()) return $"frame {f}: {string.Join("; ", x)} / {string.Join("; ", y)}";
        }
        return "scenes " + string.Join(",", a.Scenes) + " / " + string.Join(",", b.Scenes);
    }

    private static SceneObject? FindPath(GameRun run, string path)
    {
        SceneObject? Under(SceneObject o)
        {
            if (PathOf(o) == path) return o;
            if (!path.StartsWith(PathOf(o) + "/", StringComparison.Ordinal)) return null;
            foreach (var c in o.Children)
                if (Under(c) is { } f) return f;
            return null;
        }
        foreach (var root in run.Engine.Roots)
            if (Under(root) is { } found) return found;
        return null;
    }
}
