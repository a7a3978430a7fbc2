/*
 * Drives an engine by hand, one Frame call after another, and checks the order in which behaviours
 * get their calls and in which objects and scenes come and go. Most tests give a shared Journal to
 * one or more Probes, which write "label.call" entries into it, and then compare that list.
 * Journal and Label must be set before the calls to be recorded, since a probe without a journal
 * drops its notes. The journal is cleared between phases, so an assertion sees just the calls made
 * since the last one. Scene tests register builders first, load one, and then run frames until the
 * change is applied.
 */
using PlayTown.Platform;

namespace PlayTown.Platform.Tests.Scene;

public class LifecycleTests
{
    /// <summary>
    /// Each test has its own engine and log, so nothing carries over between tests. Lines are not
    /// echoed to stderr, but they are still kept in the log, where tests read e.Log.Errors.
    /// </summary>
    private static Engine NewEngine() => new(new EngineOptions { Log = new Log { EchoToStderr = false } });

    [Fact]
    public void Scene_start_calls_run_after_the_whole_scene_is_built_then_in_frame_order()
    {
        var e = NewEngine();
        var journal = new Journal();
        // Add only registers the builder; it runs during the load, which is why "built" lands in
        // the journal before "loaded".
        e.Scenes.Add("s", eng =>
        {
            var a = eng.CreateObject("a");
            var pa = a.AddComponent<Probe>();
            pa.Journal = journal; pa.Label = "a"; // fields set after adding: still before any call
            var b = eng.CreateObject("b", a);
            var pb = b.AddComponent<Probe>();
            pb.Journal = journal; pb.Label = "b";
            journal.Add("built");
        });
        // The creation calls run inside this call, after the builder has returned: "built" comes
        // before "a.create", and "b.enable" comes before "loaded". Start calls are left for the
        // first frame.
        e.Scenes.LoadImmediately("s");
        journal.Add("loaded");
        e.Frame(0.02f);

        // The first frame's physics step comes before any first-frame call, so it skips them.
        Assert.Equal(new[]
        {
            "built", "a.create", "a.enable", "b.create", "b.enable", "loaded",
            "a.start", "b.start", "a.update", "b.update", "a.late", "b.late",
        }, journal);
        journal.Clear();
        // Both probes have started by now, so the physics step reaches them. Calls go phase by
        // phase, not object by object: both updates come before either late update, with the
        // parent ahead of its child.
        e.Frame(0.02f);
        Assert.Equal(new[] { "a.fixed", "b.fixed", "a.update", "b.update", "a.late", "b.late" }, journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_changed_to_during_a_frame_has_its_start_calls_before_that_frame_ends(bool background)
    {
        // The host draws after the frame: the first picture of the new scene must be the started one.
        var e = NewEngine();
        var journal = new Journal();
        e.Scenes.Add("first", _ => { });
        e.Scenes.Add("next", eng =>
        {
            var p = eng.CreateObject("a").AddComponent<Probe>();
            p.Journal = journal; p.Label = "a";
        });
        e.Scenes.LoadImmediately("first");
        e.Frame(0.02f);
        if (background) e.Scenes.LoadInBackground("next"); else e.Scenes.Load("next");
        // Stops at the first frame that ends in the new scene. One frame more would add an update
        // to the journal and break the exact list below. The limit of five keeps a load that never
        // arrives from looping for ever; the name check then fails.
        for (int i = 0; i < 5 && e.Scenes.ActiveName != "next"; i++) e.Frame(0.02f);
        Assert.Equal("next", e.Scenes.ActiveName);
        Assert.Equal(new[] { "a.create", "a.enable", "a.start" }, journal);
        journal.Clear();
        // The start call was made in the frame of the change, so this frame has the physics step
        // and no second start.
        e.Frame(0.02f);
        Assert.Equal(new[] { "a.fixed", "a.update", "a.late" }, journal);
    }

    [Fact]
    public void A_copy_gets_creation_calls_at_once_and_first_frame_calls_next_frame()
    {
        var e = NewEngine();
        var journal = new Journal();
        var template = e.CreateObject("t");
        // Switched off before the probe is added, so the template gets no creation calls and
        // "t.create" can only come from the copy.
        template.SetActive(false);
        var p = template.AddComponent<Probe>();
        p.Journal = journal; p.Label = "t";
        e.Frame(0.016f);
        Assert.Empty(journal); // an inactive template gets no calls

        // The copy takes over the label and the same journal reference, so its calls appear as
        // "t." entries in this list.
        var copy = e.Instantiate(template);
        Assert.Empty(journal); // still inactive, like the template
        // Create and enable run inside SetActive, with no frame needed; start waits for the next
        // frame. That frame has no "t.fixed", because its physics step comes before the probe has
        // started.
        copy.SetActive(true);
        Assert.Equal(new[] { "t.create", "t.enable" }, journal);
        journal.Clear();
        e.Frame(0.016f);
        Assert.Equal(new[] { "t.start", "t.update", "t.late" }, journal);
    }

    [Fact]
    public void Deactivating_and_destroying_give_disable_then_destroy_at_the_end_of_the_frame()
    {
        var e = NewEngine();
        var journal = new Journal();
        var o = e.CreateObject("o");
        var p = o.AddComponent<Probe>();
        p.Journal = journal; p.Label = "o";
        e.Frame(0.016f);
        journal.Clear();

        // Each switch makes its call at once, even with no frame between them. Create and start
        // are not repeated, as this list and the next frame's list show.
        o.SetActive(false);
        o.SetActive(true);
        Assert.Equal(new[] { "o.disable", "o.enable" }, journal);
        journal.Clear();

        // Destroy only marks the object. It still gets its whole next frame of calls, and disable
        // and destroy follow once the late updates are done.
        e.Destroy(o);
        Assert.False(o.IsDestroyed); // still here until the frame ends
        e.Frame(0.016f);
        Assert.True(o.IsDestroyed);
        Assert.Equal(new[] { "o.fixed", "o.update", "o.late", "o.disable", "o.destroy" }, journal); // 0.032 s: one physics step
        Assert.Null(e.Find("o"));
    }

    private sealed class Thrower : Behaviour
    {
        public int Updates;
        /// <summary>
        /// Counts before throwing, so the number shows that the engine called again after an
        /// earlier failure.
        /// </summary>
        public override void OnUpdate() { Updates++; throw new InvalidOperationException("boom"); }
    }

    [Fact]
    public void A_failing_call_is_logged_with_the_object_name_and_the_game_goes_on()
    {
        var e = NewEngine();
        var t = e.CreateObject("Rocket").AddComponent<Thrower>();
        var journal = new Journal();
        var p = e.CreateObject("other").AddComponent<Probe>();
        p.Journal = journal; p.Label = "p";
        e.Frame(0.016f);
        e.Frame(0.016f);
        // Two frames give two updates on both objects: the exception neither switches off the
        // thrower nor keeps the other object from its turn.
        Assert.Equal(2, t.Updates);
        Assert.Contains(e.Log.Errors, l => l.Text.Contains("boom") && l.Text.Contains("\"Rocket\""));
        Assert.Equal(2, journal.Count(s => s == "p.update"));
    }

    [Fact]
    public void Scene_change_keeps_survivors_and_destroys_the_rest()
    {
        var e = NewEngine();
        var journal = new Journal();
        e.Scenes.Add("one", eng =>
        {
            var keep = eng.CreateObject("keeper");
            var pk = keep.AddComponent<Probe>(); pk.Journal = journal; pk.Label = "keep";
            eng.CreateObject("gone");
        });
        e.Scenes.Add("two", eng => eng.CreateObject("fresh"));
        e.Scenes.LoadImmediately("one");
        // Has to be called before the change is applied, or the keeper would go with the rest of
        // scene "one".
        e.KeepAcrossScenes(e.Find("keeper")!);
        e.Frame(0.016f);

        // True means only that the request was accepted. The old scene stays active until the next
        // Frame call ends.
        Assert.True(e.Scenes.Load("two"));
        Assert.Equal("one", e.Scenes.ActiveName); // applied at the end of the frame
        e.Frame(0.016f);
        Assert.Equal("two", e.Scenes.ActiveName);
        // Positions count from zero in the order of Add: "one" is 0 and "two" is 1.
        Assert.Equal(1, e.Scenes.ActivePosition);
        Assert.NotNull(e.Find("keeper"));
        Assert.NotNull(e.Find("fresh"));
        Assert.Null(e.Find("gone"));
        Assert.DoesNotContain("keep.destroy", journal);

        // An unregistered name and a position beyond the two scenes are both refused at once with
        // false, and the active scene stays as it was after the next frame.
        Assert.False(e.Scenes.Load("nowhere"));
        Assert.False(e.Scenes.Load(7));
        e.Frame(0.016f);
        Assert.Equal("two", e.Scenes.ActiveName);
        Assert.Contains(e.Log.Errors, l => l.Text.Contains("nowhere"));
    }

    [Fact]
    public void Background_load_reports_progress_holds_at_point_nine_and_reaches_one_when_released()
    {
        var e = NewEngine();
        // With one asset a frame, the five clips take several frames to load, so values between 0
        // and 0.9 can be seen.
        e.Scenes.AssetsPerFrame = 1;
        e.Scenes.Add("menu", _ => { });
        e.Scenes.Add("big", eng =>
        {
            var o = eng.CreateObject("holder");
            var h = o.AddComponent<AssetHolder>();
            for (int i = 0; i < 5; i++) h.Clips.Add(new global::PlayTown.Platform.Audio.AudioClip("c" + i, 1000, 0.1f, () => new float[100]));
        });
        e.Scenes.LoadImmediately("menu");
        var op = e.Scenes.LoadInBackground("big")!;
        // Must be set before the first frame runs, or the scene could take over as soon as its
        // clips are loaded.
        op.AllowActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 12; i++) { e.Frame(0.016f); seen.Add(op.Progress); }
        Assert.Equal("menu", e.Scenes.ActiveName);
        Assert.Equal(0.9f, seen[^1], 3);
        // Pairs each reading with the next, 11 pairs from 12 readings, so progress may stand still
        // but not fall.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second >= p.First));
        Assert.Contains(seen, p => p > 0 && p < 0.9f); // real steps, not a jump
        Assert.Null(e.Find("holder")); // asleep, not findable, until it replaces the menu

        // The clips are loaded already, so a single frame is enough to change scenes and take
        // progress from 0.9 to 1.
        op.AllowActivation = true;
        e.Frame(0.016f);
        Assert.Equal("big", e.Scenes.ActiveName);
        Assert.Equal(1f, op.Progress);
        Assert.True(op.IsDone);
        Assert.NotNull(e.Find("holder"));
    }

    [Fact]
    public void Loads_asked_for_by_a_scene_that_is_left_are_dropped_and_later_loads_go_through()
    {
        // The map asks for two places at once; the first to arrive wins and the second is dropped,
        // so it neither pulls the child out of the first nor gets in front of the first's own
        // held load (which used to stay at the head of the queue for ever once its screen was gone).
        var e = NewEngine();
        foreach (var name in new[] { "map", "loading", "lake", "park" }) e.Scenes.Add(name, _ => { });
        e.Scenes.LoadImmediately("map");
        e.Scenes.LoadInBackground("loading");
        // Asked for while "map" is active and queued behind "loading", so it belongs to the scene
        // about to be left.
        var lake = e.Scenes.LoadInBackground("lake")!;
        for (int i = 0; i < 2; i++) e.Frame(0.016f);
        Assert.Equal("loading", e.Scenes.ActiveName);
        var held = e.Scenes.LoadInBackground("park")!;
        held.AllowActivation = false;
        // Six frames are ample for an empty scene to arrive, so staying in "loading" shows both
        // that the hold works and that "lake" was dropped. A dropped load keeps IsDone false.
        for (int i = 0; i < 6; i++) e.Frame(0.016f);
        Assert.Equal("loading", e.Scenes.ActiveName);
        Assert.False(lake.IsDone);

        held.AllowActivation = true;
        e.Frame(0.016f);
        Assert.Equal("park", e.Scenes.ActiveName);
        // A fresh load that finishes within three frames shows that nothing is left at the head of
        // the queue.
        var back = e.Scenes.LoadInBackground("map")!;
        for (int i = 0; i < 3; i++) e.Frame(0.016f);
        Assert.True(back.IsDone);
        Assert.Equal("map", e.Scenes.ActiveName);
    }

    /// <summary>
    /// Carries the clips that give the background load something to step through.
    /// </summary>
    public sealed class AssetHolder : Behaviour
    {
        public List<global::PlayTown.Platform.Audio.AudioClip> Clips = new();
    }
}
