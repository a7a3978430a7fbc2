namespace PlayTown.Platform.Services;

/// <summary>
/// Short messages shown one at a time over the game. The host or a game overlay draws
/// <see cref="Current"/>; messages wait their turn in order and last in real time, so a paused game
/// still shows them.
/// </summary>
public sealed class ToastService : IToast
{
    public const float Short = 2f;
    public const float Long = 3.5f;
    private const int MaxWaiting = 8;
    private const int MaxHistory = 50;

    private readonly PlatformServices _services;
    private readonly Queue<(string Text, float Seconds)> _waiting = new();
    private readonly List<string> _history = new();

    internal ToastService(PlatformServices services) => _services = services;

    /// <summary>The message on screen now, or null.</summary>
    public string? Current { get; private set; }
    /// <summary>Real time at which <see cref="Current"/> goes away.</summary>
    public double CurrentEndsAt { get; private set; }
    public int WaitingCount => _waiting.Count;
    /// <summary>Messages that have been put on screen, oldest first (the last fifty).</summary>
    public IReadOnlyList<string> History => _history;

    /// <summary>A message came on screen (for the host's overlay).</summary>
    public event Action<string>? Shown;

    /// <summary>
    /// Queues a message for some seconds of real time (0.5 to 10). The same text as the one on
    /// screen or last queued is dropped: a child tapping a button five times needs one message.
    /// </summary>
    public void Show(string text, float seconds = Short)
    {
        if (string.IsNullOrWhiteSpace(text)) return;
        seconds = float.IsNaN(seconds) ? Short : Math.Clamp(seconds, 0.5f, 10f);
        string last = _waiting.Count > 0 ? _waiting.Last().Text : Current ?? "";
        if (last == text) return;
        if (_waiting.Count >= MaxWaiting) _waiting.Dequeue();
        _waiting.Enqueue((text, seconds));
        if (Current == null) Next();
    }

    public void Clear()
    {
        _waiting.Clear();
        Current = null;
    }

    internal void Tick()
    {
        if (Current != null && _services.RealNow + 1e-6 >= CurrentEndsAt)
        {
            Current = null;
            Next();
        }
    }

    private void Next()
    {
        if (!_waiting.TryDequeue(out var t)) return;
        Current = t.Text;
        CurrentEndsAt = _services.RealNow + t.Seconds;
        if (_history.Count >= MaxHistory) _history.RemoveAt(0);
        _history.Add(t.Text);
        _services.Log.Debug($"toast: {t.Text}");
        _services.Guarded("toast listener", () => Shown?.Invoke(t.Text));
    }
}
