namespace PlayTown.Bench;

/// <summary>
/// One long-lived thread that owns the benchmark window. Work is handed over and waited for;
/// the hand-over costs a few microseconds, the same for every case, against frames of milliseconds.
/// </summary>
public static class RenderThread
{
    private static readonly object s_gate = new();
    private static readonly ManualResetEventSlim s_work = new(false, spinCount: 2000);
    private static readonly ManualResetEventSlim s_done = new(false, spinCount: 2000);
    private static Action? s_job;
    private static Exception? s_failure;
    private static Thread? s_thread;

    public static void Call(Action job)
    {
        lock (s_gate)
        {
            if (s_thread == null)
            {
                s_thread = new Thread(Loop) { IsBackground = true, Name = "render" };
                s_thread.Start();
            }
            s_job = job;
            s_failure = null;
            s_done.Reset();
            s_work.Set();
            s_done.Wait();
            if (s_failure != null) throw new InvalidOperationException("the render thread failed", s_failure);
        }
    }

    public static T Call<T>(Func<T> job)
    {
        T result = default!;
        Call(() => { result = job(); });
        return result;
    }

    private static void Loop()
    {
        while (true)
        {
            s_work.Wait();
            s_work.Reset();
            try { s_job!(); }
            catch (Exception e) { s_failure = e; }
            s_done.Set();
        }
    }
}
