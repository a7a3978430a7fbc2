namespace PlayTown.Platform.Tests.Scene;

/// <summary>Delayed calls reuse their bookkeeping; a call that cancels and schedules others must still see the right ones run.</summary>
public class DelayedCallReuseTests
{
    public sealed class Juggler : Behaviour
    {
        public readonly List<string> Heard = new();
        public void First() { Heard.Add("first"); CancelInvoke(nameof(Second)); Invoke(nameof(Third), 0f); }
        public void Second() => Heard.Add("second");
        public void Third() => Heard.Add("third");
        public void Tick() => Heard.Add("tick");
    }

    [Fact]
    public void A_call_cancelling_one_due_in_the_same_frame_and_scheduling_another_runs_only_what_is_left()
    {
        var e = new Engine(new EngineOptions { Log = new Log { EchoToStderr = false } });
        e.Scenes.Add("s", _ => { });
        e.Scenes.LoadImmediately("s");
        var j = e.CreateObject("j").AddComponent<Juggler>();
        e.Frame(0.016f);
        j.Invoke(nameof(Juggler.First), 0.1f);
        j.Invoke(nameof(Juggler.Second), 0.1f); // due in the same frame, cancelled by First
        for (int i = 0; i < 12; i++) e.Frame(0.016f);
        Assert.Equal(new[] { "first", "third" }, j.Heard);
        Assert.False(j.IsInvoking());

        // Many rounds later, the entries used again still keep to their own times.
        j.Heard.Clear();
        j.InvokeRepeating(nameof(Juggler.Tick), 0.05f, 0.05f);
        for (int round = 0; round < 20; round++) { j.Invoke(nameof(Juggler.Second), 0.02f); e.Frame(0.016f); e.Frame(0.016f); }
        j.CancelInvoke();
        Assert.Equal(20, j.Heard.Count(h => h == "second"));
        Assert.InRange(j.Heard.Count(h => h == "tick"), 11, 13); // 0.64 s of 0.05 s ticks
    }

    public class Elder : Behaviour
    {
        public readonly List<string> Heard = new();
        public void Inherited() => Heard.Add("inherited");
        public virtual void Overridden() => Heard.Add("elder");
    }

    public sealed class Younger : Elder
    {
        private void Hidden() => Heard.Add("hidden");
        public override void Overridden() => Heard.Add("younger");
        public void Throws() => throw new InvalidOperationException("boom");
    }

    /// <summary>Calls by name reach private, inherited and overriding methods; a throwing one is reported and play goes on.</summary>
    [Fact]
    public void Delayed_calls_reach_private_inherited_and_overriding_methods()
    {
        var e = new Engine(new EngineOptions { Log = new Log { EchoToStderr = false } });
        e.Scenes.Add("s", _ => { });
        e.Scenes.LoadImmediately("s");
        var y = e.CreateObject("y").AddComponent<Younger>();
        e.Frame(0.016f);
        y.Invoke("Hidden", 0f);
        y.Invoke(nameof(Elder.Inherited), 0.02f);
        y.Invoke(nameof(Elder.Overridden), 0.04f);
        y.Invoke(nameof(Younger.Throws), 0.06f);
        y.Invoke("Hidden", 0.08f);
        for (int i = 0; i < 10; i++) e.Frame(0.016f);
        Assert.Equal(new[] { "hidden", "inherited", "younger", "hidden" }, y.Heard);
        Assert.Contains(e.Log.Errors, l => l.Text.Contains("boom"));
    }

    /// <summary>A wait of so many seconds is shared between routines, and each still waits its own time.</summary>
    [Fact]
    public void Routines_sharing_a_wait_length_each_wait_their_own_time()
    {
        var e = new Engine(new EngineOptions { Log = new Log { EchoToStderr = false } });
        e.Scenes.Add("s", _ => { });
        e.Scenes.LoadImmediately("s");
        var y = e.CreateObject("y").AddComponent<Younger>();
        e.Frame(0.016f);
        var woke = new List<(string, double)>();
        IEnumerator<Wait?> Sleeper(string who) { yield return Wait.Seconds(0.5f); woke.Add((who, e.Time.Now)); }
        y.StartRoutine(Sleeper("a"));
        for (int i = 0; i < 15; i++) e.Frame(0.02f);
        y.StartRoutine(Sleeper("b"));
        for (int i = 0; i < 40; i++) e.Frame(0.02f);
        Assert.Same(Wait.Seconds(0.5f), Wait.Seconds(0.5f));
        Assert.Equal(2, woke.Count);
        Assert.InRange(woke[0].Item2, 0.5, 0.56);
        Assert.InRange(woke[1].Item2 - woke[0].Item2, 0.28, 0.34);
    }
}
