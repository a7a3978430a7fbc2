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

    /// <summary>
    /// What the child can press in the place now (the buttons and tap spots the pointer takes
    /// presses for, the tools that follow the finger, the things to carry), each with the ways it
    /// is pressed: a button is tapped; anything else is tapped, and what a tap leaves still is
    /// dragged a little, as a child tries next.
    /// </summary>
    private static List<(string Path, Touch[] Ways)> Pressables(GameRun run)
    {
        var list = new Dictionary<string, Touch[]>();
        foreach (var a in Touchables(run))
            list[a.Path] = a.Object.GetComponent<Button>() != null ? [Touch.Tap] : [Touch.Tap, Touch.ShortDrag];
        foreach (var b in run.Engine.FindAllOfType<Behaviour>())
            if (b is IFollowsFinger && b.IsActiveAndEnabled) list[PathOf(b.Object)] = [Touch.Tap, Touch.ShortDrag];
        foreach (var a in Carryables(run)) list[a.Path] = [Touch.Tap, Touch.ShortDrag];
        // The town's people, in the room and on the open panel's strip: a child takes them by a drag.
        foreach (var c in run.Engine.FindAllOfType<MiniTownCharacters>())
            if (c.Object.ActiveInHierarchy && OnScreen(run.Host.ScreenPositionOf(c.Object))) list[PathOf(c.Object)] = [Touch.ShortDrag, Touch.Tap];
        return list.Select(kv => (kv.Key, kv.Value)).ToList();
    }

    private static bool OnScreen(Vector2 p) => p.X > 0 && p.X < 1920 && p.Y > 0 && p.Y < 1080;

    /// <summary>What a frame shows, one line per drawn item: whose it is, its picture or text, where, how big, what colour.</summary>
    private static List<string> Picture(GameRun run) =>
        run.Host.DrawList.Items.Select(i =>
            $"{(i.Source is { } s ? PathOf(s) : "?")} [{i.Sprite?.Name ?? i.Text ?? i.Kind.ToString()}] " +
            $"{P(i.TopLeft)} {P(i.TopRight)} {P(i.BottomLeft)} {i.Color} {i.FillAmount:0.00}").ToList();

    private static string P(Vector2 v) => $"({v.X:0.00},{v.Y:0.00})";

    /// <summary>What the child sees and hears, frame by frame, from the press on.</summary>
    private sealed record Seen(Dictionary<long, List<string>> Frames, List<string> Sounds);

    private static Seen Watch(GameRun run, Action press)
    {
        int heard = run.Sound.Played.Count;
        var frames = new Dictionary<long, List<string>>();
        long start = run.Host.Frames;
        press();
        // The press itself takes frames: they count as the wait, so a touch answered late is late.
        // Frames are kept by their number, to set beside the same frame of the run left alone.
        while (true)
        {
            var picture = Picture(run);
            picture.Add("scene " + run.Engine.Scenes.ActiveName + (run.Engine.Scenes.IsChanging ? " (changing)" : ""));
            frames[run.Host.Frames] = picture;
            if (run.Host.Frames - start >= AnswerFrames) break;
            run.Host.Frame();
        }
        return new Seen(frames, run.Sound.Played.Skip(heard).Select(p => p.Clip).ToList());
    }

    /// <summary>A run in the place, with the character panel open on a page if one is named, after that many frames more.</summary>
    private static GameRun Settled(string scene, int frames, string? page = null)
    {
        var run = Open(scene);
        if (page != null) Town.TownPlay.OpenPanel(run, page);
        run.Host.RunFrames(frames);
        return run;
    }

    /// <summary>
    /// Presses the thing as the child would: on its middle, or where its middle is covered, on the
    /// nearest part of it that a finger reaches. False when no part of it takes the finger (hidden
    /// behind a mask, wholly under another thing: the overlap tests' business).
    /// </summary>
    private static bool Press(GameRun run, SceneObject thing, Touch how)
    {
        if (WhereAFingerReaches(run, thing) is not { } at) return false;
        run.Host.Press(at.X, at.Y);
        bool onIt = IsOrUnder(run.Engine.Pointer.PressedObject, thing) || DragAndDropPelko.Instance?.draggedObject == thing;
        if (how == Touch.ShortDrag)
        {
            // A short drag toward the middle of the screen, where there is room; mostly sideways, as
            // a child turns a page.
            var to = at + new Vector2(at.X < 960 ? 160 : -160, at.Y > 540 ? -60 : 60);
            for (int i = 1; i <= 6; i++) run.Host.MoveTo(at.X + (to.X - at.X) * i / 6, at.Y + (to.Y - at.Y) * i / 6);
        }
        run.Host.Release();
        return onIt;
    }

    /// <summary>The thing's middle on screen if a press there lands on it, else the nearest point of a 7 x 7 grid over its touch area that does; null if none.</summary>
    private static Vector2? WhereAFingerReaches(GameRun run, SceneObject thing)
    {
        var middle = run.Host.ScreenPositionOf(thing);
        if (Lands(run, thing, middle)) return middle;
        var area = Touchables(run).Concat(Carryables(run)).FirstOrDefault(a => a.Object == thing);
        if (area == null) return null;
        var r = area.Rect;
        Vector2? best = null;
        for (int gx = 0; gx < 7; gx++)
            for (int gy = 0; gy < 7; gy++)
            {
                var p = run.Engine.WorldToScreen(new Vector2(r.MinX + r.Width * (gx + 0.5f) / 7, r.MinY + r.Height * (gy + 0.5f) / 7));
                if (Lands(run, thing, p) && (best == null || Vector2.Distance(p, middle) < Vector2.Distance(best.Value, middle))) best = p;
            }
        return best;
    }

    private static bool Lands(GameRun run, SceneObject thing, Vector2 screen)
    {
        if (IsOrUnder(run.Engine.Pointer.HitTest(screen), thing)) return true;
        // The carry controller finds what it picks up by its own ray, not by the pointer's hit.
        var w = run.Engine.ScreenToWorld(screen);
        return thing.GetComponent<Body>() != null && run.Engine.Physics.Raycast(w, w, 0.7f).FirstOrDefault()?.Object == thing;
    }

    private static bool IsOrUnder(SceneObject? o, SceneObject thing)
    {
        for (var x = o; x != null; x = x.Parent)
            if (x == thing) return true;
        return false;
    }

    /// <summary>Whether the child sees and hears the same in both, frame for frame.</summary>
    private static bool Same(Seen alone, Seen touched)
    {
        if (!touched.Sounds.SequenceEqual(alone.Sounds)) return false;
        foreach (var (f, picture) in touched.Frames)
            if (alone.Frames.TryGetValue(f, out var still) && !picture.SequenceEqual(still)) return false;
        return true;
    }

    /// <summary>
    /// Things that rightly answer nothing at the moment they are checked: scene, path, why.
    /// (Empty: every thing a child can press answers.)
    /// </summary>
    private static readonly (string Scene, string Path, string Why)[] RightlySilent =
    [
    ];

    /// <summary>
    /// Every thing of the place pressed in a run of its own after <paramref name="settle"/>
    /// frames: the ones that answer none of their presses, as lines for the message. With
    /// <paramref name="waitForHidden"/>, a thing no finger reaches then (an animal down in its
    /// hole) is pressed again the first moment it can be, within a few seconds.
    /// </summary>
    private static List<string> DeadThings(string scene, int settle, bool waitForHidden, string? page = null, bool spotsOnly = false)
    {
        List<(string Path, Touch[] Ways)> things;
        using (var run = Settled(scene, settle, page))
        {
            things = Pressables(run);
            if (spotsOnly)
            {
                var spots = Touchables(run).Select(a => a.Path).ToHashSet();
                things = things.Where(t => spots.Contains(t.Path)).ToList();
            }
        }
        // With the panel open, what it brings: the rest was pressed with it shut.
        if (page != null)
            using (var shut = Settled(scene, settle))
            {
                var before = Pressables(shut).Select(t => t.Path).ToHashSet();
                things = things.Where(t => !before.Contains(t.Path)).ToList();
            }
        var alone = Alone(scene, settle, page);
        var dead = new List<string>();
        foreach (var (path, ways) in things)
        {
            if (RightlySilent.Any(r => r.Scene == scene && r.Path == path)) continue;
            var answer = Answer(scene, settle, page, path, ways, alone);
            if (answer == null && waitForHidden && FirstReachable(scene, settle, page, path) is { } later)
                answer = Answer(scene, later, page, path, ways, Alone(scene, later, page));
            if (answer == false) dead.Add($"{path} answers nothing ({string.Join(", then ", ways)})");
        }
        return dead;
    }

    /// <summary>What the place shows and plays, left alone, from frame <paramref name="settle"/> on.</summary>
    private static Seen Alone(string scene, int settle, string? page)
    {
        Seen alone;
        using (var run = Settled(scene, settle, page)) alone = Watch(run, () => { });
        // The game must be the same frame for frame from the same seed, or the difference says nothing.
        using var again = Settled(scene, settle, page);
        var twin = Watch(again, () => { });
        Assert.True(Same(alone, twin), $"\"{scene}\" left alone does not show the same in two runs: {First(alone, twin)}");
        return alone;
    }

    /// <summary>Whether any of the presses answers (null: no press reached the thing).</summary>
    private static bool? Answer(string scene, int settle, string? page, string path, Touch[] ways, Seen alone)
    {
        bool? answered = null;
        foreach (var how in ways)
        {
            using var run = Settled(scene, settle, page);
            var thing = FindPath(run, path);
            Assert.True(thing != null, $"\"{path}\" is not there in a second run of \"{scene}\" (the place is not the same from run to run)");
            bool landed = false;
            var touched = Watch(run, () => landed = Press(run, thing!, how));
            if (!landed) continue;
            if (!Same(alone, touched)) return true;
            answered = false;
        }
        return answered;
    }

    /// <summary>The first frame, within a few seconds of <paramref name="settle"/>, at which a finger reaches the thing; null if none.</summary>
    private static int? FirstReachable(string scene, int settle, string? page, string path)
    {
        using var run = Settled(scene, settle, page);
        for (int f = settle; f < settle + 300; f++)
        {
            if (FindPath(run, path) is { } thing && WhereAFingerReaches(run, thing) != null) return f;
            run.Host.Frame();
        }
        return null;
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void Every_thing_a_child_presses_answers_within_a_few_frames(string scene)
    {
        var dead = DeadThings(scene, SettleFrames, waitForHidden: true);
        Assert.True(dead.Count == 0, $"in \"{scene}\":\n" + string.Join("\n", dead));
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void The_first_touch_in_the_first_frame_answers_too(string scene)
    {
        // The finger comes down in the frame after the place's first picture, on a button or a tap
        // spot (what is carried in the first frame has its own tests).
        var dead = DeadThings(scene, 0, waitForHidden: false, spotsOnly: true);
        Assert.True(dead.Count == 0, $"in the first frame of \"{scene}\":\n" + string.Join("\n", dead));
    }

    public static TheoryData<string, string> PanelPagesOfEveryPlace
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var row in SceneTable.All)
            {
                using var run = Open(row.Name);
                if (run.Engine.Find("CharacterIcon") == null) continue;
                foreach (var page in PanelPages) data.Add(row.Name, page);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(PanelPagesOfEveryPlace))]
    public void With_the_character_panel_open_what_it_brings_answers_too(string scene, string page)
    {
        var dead = DeadThings(scene, SettleFrames, waitForHidden: false, page);
        Assert.True(dead.Count == 0, $"in \"{scene}\" with the panel open on {page}:\n" + string.Join("\n", dead));
    }

    [Fact]
    public void Rightly_silent_things_are_still_there_to_be_pressed()
    {
        foreach (var (scene, path, why) in RightlySilent)
        {
            using var run = Settled(scene, SettleFrames);
            Assert.True(Pressables(run).Any(p => p.Path == path), $"\"{path}\" in \"{scene}\" ({why}) is gone: take it off the list");
        }
    }

    private static string First(Seen a, Seen b)
    {
        if (!a.Sounds.SequenceEqual(b.Sounds)) return $"sounds {string.Join(",", a.Sounds)} / {string.Join(",", b.Sounds)}";
        foreach (var (f, picture) in a.Frames)
        {
            if (!b.Frames.TryGetValue(f, out var other)) continue;
            var x = picture.Except(other).Take(3);
            var y = other.Except(picture).Take(3);
            if (x.Any() || y.Any()) return $"frame {f}: {string.Join("; ", x)} / {string.Join("; ", y)}";
        }
        return "?";
    }
}
