namespace PlayTown.Platform;

public enum LogLevel { Debug, Info, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Text, double RealTime);

/// <summary>
/// The game's log. Behaviours write short debug lines; failures are errors and also go to stderr.
/// Tests and the script runner read the retained lines.
/// </summary>
public sealed class Log
{
    private readonly List<LogLine> _lines;
    private readonly int _keep;
    private Func<double> _clock = () => 0;

    // As long as it will ever be, from the start: a list growing to its length allocates along the way.
    public Log(int keep = 5000)
    {
        _keep = Math.Max(1, keep);
        _lines = new List<LogLine>(_keep);
    }

    /// <summary>Write errors and warnings to stderr (on by default; tests may turn it off).</summary>
    public bool EchoToStderr { get; set; } = true;
    /// <summary>Write every line to stdout too (debug runs).</summary>
    public bool EchoAll { get; set; }

    public event Action<LogLine>? Written;

    /// <summary>Total lines ever written; lets readers find "lines since".</summary>
    public long Count { get; private set; }

    public IReadOnlyList<LogLine> Lines => _lines;

    internal void SetClock(Func<double> clock) => _clock = clock;

    public void Debug(string text) => Write(LogLevel.Debug, text);
    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text, _clock());
        if (_lines.Count >= _keep) _lines.RemoveRange(0, _keep / 5);
        _lines.Add(line);
        Count++;
        if (EchoAll) Console.Out.WriteLine($"[{level}] {text}");
        else if (EchoToStderr && level >= LogLevel.Warning) Console.Error.WriteLine($"[{level}] {text}");
        Written?.Invoke(line);
    }

    public bool Contains(string text, LogLevel? level = null)
    {
        foreach (var l in _lines)
            if ((level == null || l.Level == level) && l.Text.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    public IEnumerable<LogLine> Errors => _lines.Where(l => l.Level == LogLevel.Error);

    public void Clear() => _lines.Clear();
}
