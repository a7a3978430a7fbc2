using System.Numerics;
using PlayTown.Platform;
using PlayTown.Platform.Audio;

namespace PlayTown.Desktop.Scripting;

public enum ScriptState { Running, Finished, Quit, Failed }

/// <summary>
/// Plays a script one frame at a time, so the window and the headless loop drive it the same way.
/// Before each frame the host asks <see cref="NextFrame"/> for the pointer; after the frame it
/// takes any shot that was asked for. Expectations are checked between frames, against what the
/// last frame left behind.
/// </summary>
public sealed class ScriptRunner : IDisposable
{
    private readonly Script _script;
    private readonly Engine _engine;
    private readonly IEnumerator<bool> _steps;
    private readonly List<string> _logSinceMark = new();
    private readonly List<string> _soundsSinceMark = new();
    private bool _held;
    private Vector2 _position = new(Script.LayoutWidth / 2, Script.LayoutHeight / 2);

    public ScriptRunner(Script script, Engine engine)
    {
        _script = script;
        _engine = engine;
        _engine.Log.Written += OnLog;
        _engine.Audio.VoiceStarted += OnVoice;
        _steps = Steps().GetEnumerator();
    }

    public ScriptState State { get; private set; }
    /// <summary>The line being played (or the one that failed).</summary>
    public int Line { get; private set; }
    public string? FailureReason { get; private set; }
    /// <summary>"file:line: reason" for a failure.</summary>
    public string? FailureMessage => State == ScriptState.Failed ? $"{_script.Source}:{Line}: {FailureReason}" : null;
    /// <summary>Exit code for the game: 1 for a failed expectation, 0 otherwise.</summary>
    public int ExitCode => State == ScriptState.Failed ? 1 : 0;
    public bool IsRunning => State == ScriptState.Running;

    /// <summary>A file the script wants written from the frame just drawn (taken once).</summary>
    public string? PendingShot { get; private set; }

    public string? TakeShot()
    {
        var s = PendingShot;
        PendingShot = null;
        return s;
    }

    /// <summary>
    /// The pointer for the coming frame. False when the script has ended (finished, quit or failed):
    /// run no more frames for it.
    /// </summary>
    public bool NextFrame(out bool held, out Vector2 position)
    {
        held = _held; position = _position;
        if (State != ScriptState.Running) return false;
        bool more;
        try { more = _steps.MoveNext(); }
        catch (Exception e) { Fail($"{e.GetType().Name}: {e.Message}"); more = false; }
        if (!more && State == ScriptState.Running) State = ScriptState.Finished;
        // What the run came to, in game terms: a window and a headless run of one script agree on it.
        if (State != ScriptState.Running)
            _engine.Log.Debug($"script {State.ToString().ToLowerInvariant()} after {_engine.Time.FrameCount} frames, {_engine.Time.Now.ToString("F4", System.Globalization.CultureInfo.InvariantCulture)} s of game time");
        held = _held; position = _position;
        return State == ScriptState.Running;
    }


    /// <summary>How long expect-scene waits, at most, for a scene that is still loading.</summary>
    public const double SceneGrace = 8;

    private IEnumerable<bool> Steps()
    {
        foreach (var command in _script.Commands)
        {
            Line = command.Line;
            switch (command)
            {
                case WaitCommand w:
                {
                    // Float sums of 1/60 fall a hair short of whole seconds: allow for it.
                    double waited = 0;
                    while (waited + 1e-4 < w.Seconds)
                    {
                        yield return true;
                        waited += FrameSeconds();
                    }
                    break;
                }
                case TapCommand t:
                    foreach (var s in Tap(t.At)) yield return s;
                    break;
                case PressCommand p:
                    _position = p.At; _held = true;
                    yield return true;
                    break;
                case MoveCommand m:
                    _position = m.To;
                    yield return true;
                    break;
                case ReleaseCommand:
                    _held = false;
                    yield return true;
                    break;
                case DragCommand d:
                    foreach (var s in Drag(d.From, d.To, d.Seconds)) yield return s;
                    break;
                case TapObjectCommand to:
                {
                    if (!Locate(to.Name, out var at)) yield break;
                    foreach (var s in Tap(at)) yield return s;
                    break;
                }
                case DragObjectCommand dob:
                {
                    if (!Locate(dob.Name, out var from)) yield break;
                    foreach (var s in Drag(from, dob.To, dob.Seconds)) yield return s;
                    break;
                }
                case ExpectSceneCommand es:
                {
                    var scenes = _engine.Scenes;
                    // A scene still on its way gets a little longer: in a window on a busy machine the
                    // first visit of a place can take longer than the script's wait.
                    double waited = 0;
                    while (scenes.ActiveName != es.Name && scenes.IsChanging && waited < SceneGrace)
                    {
                        yield return true;
                        waited += FrameSeconds();
                    }
                    if (scenes.ActiveName != es.Name)
                    {
                        Fail($"expected scene \"{es.Name}\", but the scene is \"{scenes.ActiveName}\"");
                        yield break;
                    }
                    break;
                }
                case ExpectActiveCommand ea:
                    if (_engine.Find(ea.Name) == null)
                    {
                        Fail($"expected an active object named \"{ea.Name}\", but there is none");
                        yield break;
                    }
                    break;
                case ExpectLogCommand el:
                {
                    bool found = _logSinceMark.Any(l => l.Contains(el.Text, StringComparison.Ordinal));
                    int seen = _logSinceMark.Count;
                    _logSinceMark.Clear();
                    if (!found)
                    {
                        Fail($"expected a log line containing \"{el.Text}\" since the last expect-log ({seen} lines written)");
                        yield break;
                    }
                    break;
                }
                case ExpectInactiveCommand ei:
                    if (_engine.Find(ei.Name) != null)
                    {
                        Fail($"expected no active object named \"{ei.Name}\", but there is one");
                        yield break;
                    }
                    break;
                case ExpectSoundCommand es:
                {
                    bool heard = _soundsSinceMark.Contains(es.Clip);
                    string started = _soundsSinceMark.Count == 0 ? "none" : string.Join(", ", _soundsSinceMark.Distinct().Take(12));
                    _soundsSinceMark.Clear();
                    if (!heard)
                    {
                        Fail($"expected the sound \"{es.Clip}\" to start since the last expect-sound; started: {started}");
                        yield break;
                    }
                    break;
                }
                case ExpectPictureCommand ep:
                {
                    var o = _engine.Find(ep.Name);
                    if (o == null) { Fail($"expected an active object named \"{ep.Name}\", but there is none"); yield break; }
                    string? shown = ShownPicture(o);
                    if (shown != ep.Picture)
                    {
                        Fail($"expected \"{ep.Name}\" to show \"{ep.Picture}\", but it shows {(shown == null ? "no picture" : $"\"{shown}\"")}");
                        yield break;
                    }
                    break;
                }
                case ExpectHeldCommand eh:
                {
                    var o = _engine.Find(eh.Name);
                    if (o == null) { Fail($"expected an active object named \"{eh.Name}\", but there is none"); yield break; }
                    var holder = o.Parent;
                    while (holder != null && holder.Name != eh.Holder) holder = holder.Parent;
                    if (holder == null)
                    {
                        Fail($"expected \"{eh.Name}\" to be held by \"{eh.Holder}\", but it is in \"{o.Parent?.Name ?? "the scene"}\"");
                        yield break;
                    }
                    break;
                }
                case ShotCommand shot:
                    PendingShot = shot.File;
                    yield return true;
                    break;
                case QuitCommand:
                    State = ScriptState.Quit;
                    yield break;
                case ExpectAtCommand ea:
                {
                    var near = SceneDump.Nearest(_engine, ea.Name, ea.At, out float distance);
                    if (near == null)
                    {
                        Fail($"expected an active object named \"{ea.Name}\" near {ea.At.X:0} {ea.At.Y:0}, but there is none");
                        yield break;
                    }
                    if (distance > ea.Tolerance)
                    {
                        var p = SceneDump.LayoutPosition(_engine, near);
                        Fail($"expected \"{ea.Name}\" within {ea.Tolerance:0.##} of {ea.At.X:0} {ea.At.Y:0}, but it is at {p.X:0.#} {p.Y:0.#}");
                        yield break;
                    }
                    break;
                }
                case DumpCommand:
                    SceneDump.Write(_engine);
                    break;
                case OnlineCommand:
                    // A stand-in network on this machine: pings answer, our own adverts fill, nothing leaves it.
                    _engine.Services.Network.IsReachable = true;
                    break;
                case AnswerGateCommand:
                {
                    var gate = PlayTown.Game.Shell.GrownUps.GrownUpGate.Instance;
                    if (gate == null || !gate.IsAsking)
                    {
                        Fail("answer-gate: the grown-up gate is not asking its sum");
                        yield break;
                    }
                    if (!Locate("Answer" + gate.CorrectAnswer, out var right)) yield break;
                    foreach (var s in Tap(right)) yield return s;
                    break;
                }
            }
        }
    }

    private IEnumerable<bool> Tap(Vector2 at)
    {
        _position = at; _held = true;
        yield return true;
        _held = false;
        yield return true;
    }

    /// <summary>Press at the start, glide evenly to the end over the game time given, release there.</summary>
    private IEnumerable<bool> Drag(Vector2 from, Vector2 to, float seconds)
    {
        _position = from; _held = true;
        yield return true;
        double elapsed = 0;
        while (true)
        {
            elapsed += FrameSeconds();
            float t = seconds <= 0 ? 1f : (float)Math.Min(1.0, elapsed / seconds + 1e-4);
            _position = Vector2.Lerp(from, to, t);
            yield return true;
            if (t >= 1f) break;
        }
        _held = false;
        yield return true;
    }

    private double FrameSeconds()
    {
        var time = _engine.Time;
        return time.Speed > 0 ? time.Delta : time.RealDelta;
    }

    private bool Locate(string name, out Vector2 screen)
    {
        var o = _engine.Find(name);
        if (o == null)
        {
            screen = default;
            Fail($"no active object named \"{name}\"");
            return false;
        }
        screen = ScreenCentre(_engine, o);
        return true;
    }

    /// <summary>
    /// The centre of what is drawn of an object, in layout pixels: its own picture, or else the
    /// pictures shown under it (a town character is drawn by its layers, and its own position is
    /// its seat point, low on the figure); failing both, its position.
    /// </summary>
    public static Vector2 ScreenCentre(Engine engine, SceneObject o)
    {
        Vector2 world;
        if (o.GetComponent<Image>() is { } img) world = img.WorldCenter;
        else if (o.GetComponent<SpriteRenderer>() is { } sr) world = sr.WorldCenter;
        else if (o.GetComponent<Text>() is { } txt) world = txt.WorldBounds.Center;
        else if (DrawnBounds(o) is { } drawn) world = drawn.Center;
        else { var p = o.Transform.Position; world = new Vector2(p.X, p.Y); }
        return engine.WorldToScreen(world);
    }

    /// <summary>The bounds of the pictures shown in an object's active children, or null when none is.</summary>
    private static WorldRect? DrawnBounds(SceneObject o)
    {
        WorldRect? all = null;
        foreach (var child in o.Children)
        {
            if (!child.ActiveInHierarchy) continue;
            if (child.GetComponent<Image>() is { Enabled: true } img && img.Color.A > 0)
                all = Union(all, img.WorldBounds);
            else if (child.GetComponent<SpriteRenderer>() is { Enabled: true } sr)
                all = Union(all, sr.WorldBounds);
            if (DrawnBounds(child) is { } inner) all = Union(all, inner);
        }
        return all;
    }

    private static WorldRect Union(WorldRect? a, WorldRect b) => a is not { } r ? b
        : new WorldRect(Math.Min(r.MinX, b.MinX), Math.Min(r.MinY, b.MinY), Math.Max(r.MaxX, b.MaxX), Math.Max(r.MaxY, b.MaxY));

    /// <summary>The picture an object shows now, or null when it shows none.</summary>
    private static string? ShownPicture(SceneObject o)
    {
        if (o.GetComponent<Image>() is { Enabled: true, Sprite: { } img }) return img.Name;
        if (o.GetComponent<SpriteRenderer>() is { Enabled: true, Sprite: { } sr }) return sr.Name;
        return null;
    }

    private void OnVoice(AudioVoice voice)
    {
        // Capped like the log: a long script should not grow this without end.
        if (_soundsSinceMark.Count >= 5000) _soundsSinceMark.RemoveRange(0, 1000);
        _soundsSinceMark.Add(voice.Clip.Name);
    }

    private void Fail(string reason)
    {
        State = ScriptState.Failed;
        FailureReason = reason;
    }

    private void OnLog(LogLine line)
    {
        // Cap what one stretch keeps; a chatty game should not grow this without end.
        if (_logSinceMark.Count >= 20000) _logSinceMark.RemoveRange(0, 5000);
        _logSinceMark.Add(line.Text);
    }

    public void Dispose()
    {
        _engine.Log.Written -= OnLog;
        _engine.Audio.VoiceStarted -= OnVoice;
        _steps.Dispose();
    }
}
