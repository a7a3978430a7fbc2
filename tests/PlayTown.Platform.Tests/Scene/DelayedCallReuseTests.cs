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
}
