/*
 * Checks two things an engine keeps apart: the values handed out by Get, which belong to one
 * engine, and Engine.Current, which belongs to one thread. The single-thread tests make two
 * engines and see which one answers. The threaded tests run the same local function on two
 * threads, let a Barrier start them together, and return a text on failure or null on success,
 * which the test's own thread then checks.
 */
using System.Numerics;
using PlayTown.Platform;

namespace PlayTown.Platform.Tests.Scene;

/// <summary>Each engine keeps its own run values, and a thread knows which engine it works for.</summary>
public class RunContextTests
{
    /// <summary>
    /// Get makes one of these on first request and returns the same object after that, so Taps
    /// starts at 0 in each engine.
    /// </summary>
    private sealed class Values { public int Taps; }

    /// <summary>Remembers, in its own frame, which engine the thread was working for.</summary>
    private sealed class Witness : Behaviour
    {
        public Engine? SeenInFrame;
        public override void OnUpdate() => SeenInFrame = Engine.Current;
    }

    [Fact]
    public void Each_engine_has_its_own_values_made_once()
    {
        var a = new Engine();
        var b = new Engine();
        a.Get<Values>().Taps = 3;
        Assert.Same(a.Get<Values>(), a.Get<Values>());
        Assert.Equal(3, a.Get<Values>().Taps);
        Assert.Equal(0, b.Get<Values>().Taps);
        Assert.NotSame(a.Get<Values>(), b.Get<Values>());
    }

    /// <summary>
    /// Each mark selects a case of the switch in the test below. A mark without a case would fail
    /// there, as the second engine would still be current.
    /// </summary>
    public static TheoryData<string> Marks => new() { "made", "frame", "new object", "scene load", "draw" };

    [Theory]
    [MemberData(nameof(Marks))]
    public void Whatever_an_engine_does_on_a_thread_makes_it_the_current_one_and_it_stays(string what)
    {
        var first = new Engine();
        first.Scenes.Add("S", e => e.CreateObject("thing"));
        // Made last, so it holds the thread. Every case but "made" must then win the thread back
        // for the first engine.
        var other = new Engine();
        Assert.Same(other, Engine.Current);
        Engine? made = null;
        switch (what)
        {
            case "made": made = new Engine(); break;
            case "frame": first.Frame(1f / 60f); break;
            case "new object": first.CreateObject("x"); break;
            case "scene load": first.Scenes.LoadImmediately("S"); break;
            case "draw": first.BuildDrawList(new DrawList()); break;
        }
        Assert.Same(made ?? first, Engine.Current);
    }

    [Fact]
    public async Task Engines_running_on_two_threads_at_once_each_see_themselves()
    {
        using var together = new Barrier(2);
        string? Run()
        {
            var engine = new Engine();
            var w = engine.CreateObject("witness").AddComponent<Witness>();
            // Waits until both threads have their engine, so that the 200 frames overlap.
            together.SignalAndWait();
            for (int i = 0; i < 200; i++)
            {
                engine.Frame(1f / 60f);
                if (w.SeenInFrame != engine || Engine.Current != engine) return "saw another engine";
                engine.Get<Values>().Taps++;
                engine.CreateObject("o" + i).Transform.LocalPosition = new Vector3(i, 0, 0);
            }
            return engine.Get<Values>().Taps == 200 ? null : "lost a tap";
        }
        // LongRunning asks for a thread of its own, so neither side has to wait for a free pool
        // thread while the other is held at the barrier.
        var a = Task.Factory.StartNew(Run, TaskCreationOptions.LongRunning);
        var b = Task.Factory.StartNew(Run, TaskCreationOptions.LongRunning);
        Assert.All(await Task.WhenAll(a, b), Assert.Null);
    }

    [Fact]
    public async Task A_moved_transform_always_gets_a_new_change_stamp_while_another_engine_moves_things()
    {
        // The physics world sees a move by a changed stamp: one stamp given twice is a move missed.
        using var together = new Barrier(2);
        string? Move()
        {
            var t = new Engine().CreateObject("mover").Transform;
            together.SignalAndWait();
            long last = t.ChangeStamp;
            for (int i = 0; i < 500_000; i++)
            {
                // Every position differs from the one before, so each write is a real move.
                t.LocalPosition = new Vector3(i + 1, 0, 0);
                // Stricter than being different: the stamp must grow with each move, so an older
                // stamp cannot come back.
                if (t.ChangeStamp <= last) return $"move {i}: stamp {t.ChangeStamp} after {last}";
                last = t.ChangeStamp;
            }
            return null;
        }
        var a = Task.Factory.StartNew(Move, TaskCreationOptions.LongRunning);
        var b = Task.Factory.StartNew(Move, TaskCreationOptions.LongRunning);
        Assert.All(await Task.WhenAll(a, b), Assert.Null);
    }

    [Fact]
    public async Task A_thread_that_never_touched_an_engine_has_none()
    {
        _ = new Engine();
        // Needs a new thread. A pool thread might already have worked for an engine in another
        // test and would then rightly have one.
        var seen = await Task.Factory.StartNew(() => Engine.Current, TaskCreationOptions.LongRunning);
        Assert.Null(seen);
    }
}
