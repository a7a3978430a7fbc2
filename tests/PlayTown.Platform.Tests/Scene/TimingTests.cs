/*
 * Checks everything that runs later or by name: routines and their waits, delayed calls, messages
 * to an object, and the random ranges. Waiter supplies the routines and the Ping method, and
 * records what finished in Done and Pings. Tests start work on it, pass time with a fixed number
 * of Frame calls, and compare the record. Frame counts are chosen to land clearly before or after
 * a wait's end, so changing a frame length or a delay means working the counts out again.
 */
using PlayTown.Platform;

namespace PlayTown.Platform.Tests.Scene;

public class TimingTests
{
    private static Engine NewEngine() => new(new EngineOptions { Log = new Log { EchoToStderr = false } });

    public sealed class Waiter : Behaviour
    {
        public readonly List<string> Done = new();
        public int Pings;

        public IEnumerator<Wait?> WaitGame(float s) { yield return Wait.Seconds(s); Done.Add("game"); }
        public IEnumerator<Wait?> WaitReal(float s) { yield return Wait.RealSeconds(s); Done.Add("real"); }
        /// <summary>
        /// Resumes only when Inner has ended, which puts "inner" ahead of "outer-end" in Done.
        /// </summary>
        public IEnumerator<Wait?> Outer()
        {
            Done.Add("outer-start");
            yield return Wait.For(Inner());
            Done.Add("outer-end");
        }
        private IEnumerator<Wait?> Inner() { yield return null; Done.Add("inner"); }
        public void Ping() => Pings++;

        /// <summary>
        /// "after" must never be recorded, since the routine ends at the wait before it.
        /// </summary>
        public IEnumerator<Wait?> Odd()
        {
            Done.Add("before");
            yield return new NoSuchWait();
            Done.Add("after");
        }

        /// <summary>
        /// A routine can itself be yielded as a wait, which lasts until that routine ends.
        /// </summary>
        public IEnumerator<Wait?> WaitFor(Routine other) { yield return other; Done.Add("other ended"); }
    }

    /// <summary>A wait the scheduler has never heard of (only the engine's own assemblies can make one).</summary>
    private sealed class NoSuchWait : Wait { }

    [Fact]
    public void A_wait_the_scheduler_does_not_know_is_an_error_line_and_ends_the_routine()
    {
        var e = NewEngine();
        var w = e.CreateObject("Clock").AddComponent<Waiter>();
        w.StartRoutine(w.Odd());
        var r = w.StartRoutine(w.WaitGame(0.05f));
        // Waits on a healthy routine, to show that the failing one does not disturb waits between
        // the others.
        w.StartRoutine(w.WaitFor(r));
        for (int i = 0; i < 10; i++) e.Frame(1 / 60f);

        Assert.Equal(new[] { "before", "game", "other ended" }, w.Done); // the others go on
        var error = Assert.Single(e.Log.Errors);
        Assert.Contains("NoSuchWait", error.Text);
        Assert.Contains("\"Clock\"", error.Text);
    }

    [Fact]
    public void Game_time_waits_stop_at_speed_zero_while_real_time_waits_go_on()
    {
        var e = NewEngine();
        var w = e.CreateObject("w").AddComponent<Waiter>();
        w.StartRoutine(w.WaitGame(0.5f));
        w.StartRoutine(w.WaitReal(0.5f));
        e.Time.Speed = 0;
        // 60 frames of 1/60 s are one real second, twice the real wait, while game time stays
        // still.
        for (int i = 0; i < 60; i++) e.Frame(1 / 60f);
        Assert.Equal(new[] { "real" }, w.Done);
        e.Time.Speed = 1;
        // 29 frames give about 0.483 s of game time, just short of 0.5. The two after them bring
        // it to about 0.517 s, so rounding at exactly 30 frames does not matter.
        for (int i = 0; i < 29; i++) e.Frame(1 / 60f);
        Assert.Equal(new[] { "real" }, w.Done);
        for (int i = 0; i < 2; i++) e.Frame(1 / 60f);
        Assert.Equal(new[] { "real", "game" }, w.Done);
    }

    [Fact]
    public void Nested_routines_run_in_order_and_end_with_their_object()
    {
        var e = NewEngine();
        var o = e.CreateObject("w");
        var w = o.AddComponent<Waiter>();
        w.StartRoutine(w.Outer());
        Assert.Equal(new[] { "outer-start" }, w.Done); // the first step runs at once
        // One frame ends Inner's empty wait and also resumes Outer, with no extra frame for the
        // nesting.
        e.Frame(0.016f);
        Assert.Equal(new[] { "outer-start", "inner", "outer-end" }, w.Done);

        var r = w.StartRoutine(w.WaitGame(0.1f));
        e.Destroy(o);
        e.Frame(0.016f);
        // Runs to about 0.34 s in all, well past the 0.1 s wait, so a routine that had outlived
        // its object would have recorded "game".
        for (int i = 0; i < 20; i++) e.Frame(0.016f);
        Assert.False(r.IsRunning);
        Assert.DoesNotContain("game", w.Done);
    }

    [Fact]
    public void Stopping_by_handle_ends_only_that_routine()
    {
        var e = NewEngine();
        var w = e.CreateObject("w").AddComponent<Waiter>();
        var a = w.StartRoutine(w.WaitGame(0.05f));
        // Has the same length as the stopped wait, so only the handle can tell the two apart.
        w.StartRoutine(w.WaitReal(0.05f));
        w.StopRoutine(a);
        for (int i = 0; i < 10; i++) e.Frame(0.016f);
        Assert.Equal(new[] { "real" }, w.Done);
    }

    [Fact]
    public void Delayed_call_scheduled_twice_runs_twice_and_cancel_removes_both()
    {
        var e = NewEngine();
        var w = e.CreateObject("w").AddComponent<Waiter>();
        w.Invoke(nameof(Waiter.Ping), 0.1f);
        // The same name and delay make a second entry and do not replace the first.
        w.Invoke(nameof(Waiter.Ping), 0.1f);
        Assert.True(w.IsInvoking(nameof(Waiter.Ping)));
        for (int i = 0; i < 10; i++) e.Frame(0.016f);
        Assert.Equal(2, w.Pings);
        Assert.False(w.IsInvoking(nameof(Waiter.Ping)));

        w.Invoke(nameof(Waiter.Ping), 0.1f);
        w.Invoke(nameof(Waiter.Ping), 0.2f);
        // Cancelling by name removes every entry of that name, whatever its delay. The 0.32 s that
        // follow pass both due times and Pings stays at 2.
        w.CancelInvoke(nameof(Waiter.Ping));
        Assert.False(w.IsInvoking(nameof(Waiter.Ping)));
        for (int i = 0; i < 20; i++) e.Frame(0.016f);
        Assert.Equal(2, w.Pings);
    }

    [Fact]
    public void Delayed_calls_wait_game_time()
    {
        var e = NewEngine();
        var w = e.CreateObject("w").AddComponent<Waiter>();
        w.Invoke(nameof(Waiter.Ping), 0.1f);
        e.Time.Speed = 0;
        for (int i = 0; i < 30; i++) e.Frame(0.016f);
        Assert.Equal(0, w.Pings);
        e.Time.Speed = 1;
        // Seven frames are 0.112 s, and six would be only 0.096 s. The 0.48 s spent at speed zero
        // count for nothing.
        for (int i = 0; i < 7; i++) e.Frame(0.016f);
        Assert.Equal(1, w.Pings);
    }

    [Fact]
    public void Messages_reach_every_behaviour_of_the_object()
    {
        var e = NewEngine();
        var o = e.CreateObject("w");
        var a = o.AddComponent<Waiter>();
        var b = o.AddComponent<Waiter>();
        // Messages are delivered inside the call, so the counts can be checked without running a
        // frame.
        o.SendMessage(nameof(Waiter.Ping));
        Assert.Equal((1, 1), (a.Pings, b.Pings));
    }

    /// <summary>
    /// Offers one method for each way a message can go: a text, a number, no argument, an
    /// exception, and a change to the object's own behaviours during delivery.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        public readonly List<string> Heard = new();
        public void Said(string word) => Heard.Add(word);
        public void Counted(float n) => Heard.Add("n=" + n);
        public void Plain() => Heard.Add("plain");
        public void Fails(string _) => throw new InvalidOperationException("no");
        public void Grows() { Heard.Add("grows"); Object.AddComponent<Listener>(); }
    }

    [Theory]
    [InlineData("Said", "hello", "hello")]
    [InlineData("Counted", 2.5f, "n=2.5")]
    [InlineData("Counted", 3, "n=3")]          // a whole number reaches a method that takes a float
    [InlineData("Plain", "ignored", "plain")]  // an argument the method does not take is dropped
    [InlineData("Plain", null, "plain")]
    [InlineData("Grows", null, "grows")]       // a behaviour added by the call hears only the next message
    public void A_message_reaches_the_method_with_its_argument(string method, object? argument, string heard)
    {
        var e = NewEngine();
        var o = e.CreateObject("w");
        var l = o.AddComponent<Listener>();
        o.SendMessage(method, argument);
        Assert.Equal(new[] { heard }, l.Heard);
        // Exactly one listener may have heard anything. In the "Grows" case the object has two by
        // now, and the new one must still be empty.
        Assert.Single(o.GetComponents<Listener>(), x => x.Heard.Count > 0);
        Assert.Empty(e.Log.Errors);
    }

    [Fact]
    public void A_message_whose_method_fails_is_written_down_and_the_others_still_hear_it()
    {
        var e = NewEngine();
        var o = e.CreateObject("w");
        o.AddComponent<Listener>();
        var w = o.AddComponent<Waiter>();
        o.SendMessage("Fails", "x");
        // The error line names the exception type, its message and the behaviour's class.
        Assert.Contains(e.Log.Errors, l => l.Text.Contains("InvalidOperationException: no") && l.Text.Contains("Listener"));
        // Listener has no Ping, so the message passes over it and reaches the Waiter.
        o.SendMessage(nameof(Waiter.Ping));
        Assert.Equal(1, w.Pings);
    }

    [Theory]
    [InlineData(3, 7)]
    [InlineData(5, 5)]
    public void Random_integer_ranges_exclude_the_top(int min, int max)
    {
        var r = new GameRandom(42);
        var seen = Enumerable.Range(0, 500).Select(_ => r.Range(min, max)).ToHashSet();
        // For 3 and 7 the values lie from 3 to 6. For 5 and 5 the range is empty and 5 itself
        // comes back, so the upper bound must not drop below min.
        Assert.All(seen, v => Assert.InRange(v, min, Math.Max(min, max - 1)));
        // Four different values are expected for 3 and 7, and one for 5 and 5. The fixed seed
        // makes the 500 draws the same on each run.
        Assert.Equal(Math.Max(1, max - min), seen.Count);
        Assert.Equal(new GameRandom(9).Range(0f, 1f), new GameRandom(9).Range(0f, 1f));
    }
}
