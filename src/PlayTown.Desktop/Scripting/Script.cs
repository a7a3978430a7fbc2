using System.Globalization;
using System.Numerics;
using System.Text;

namespace PlayTown.Desktop.Scripting;

/// <summary>One line of a script, with the line number it came from (counted from 1).</summary>
public abstract record ScriptCommand(int Line);

/// <summary>Lets game time pass (real time while the game is paused, so a script never hangs).</summary>
public sealed record WaitCommand(int Line, float Seconds) : ScriptCommand(Line);
public sealed record TapCommand(int Line, Vector2 At) : ScriptCommand(Line);
public sealed record PressCommand(int Line, Vector2 At) : ScriptCommand(Line);
public sealed record MoveCommand(int Line, Vector2 To) : ScriptCommand(Line);
public sealed record ReleaseCommand(int Line) : ScriptCommand(Line);
public sealed record DragCommand(int Line, Vector2 From, Vector2 To, float Seconds) : ScriptCommand(Line);
public sealed record TapObjectCommand(int Line, string Name) : ScriptCommand(Line);
public sealed record DragObjectCommand(int Line, string Name, Vector2 To, float Seconds) : ScriptCommand(Line);
public sealed record ExpectSceneCommand(int Line, string Name) : ScriptCommand(Line);
public sealed record ExpectActiveCommand(int Line, string Name) : ScriptCommand(Line);
public sealed record ExpectLogCommand(int Line, string Text) : ScriptCommand(Line);
/// <summary>No active object of that name (it was eaten, put away, closed).</summary>
public sealed record ExpectInactiveCommand(int Line, string Name) : ScriptCommand(Line);
/// <summary>A sound of that clip started since the last expect-sound (or the start).</summary>
public sealed record ExpectSoundCommand(int Line, string Clip) : ScriptCommand(Line);
/// <summary>An active object of that name shows that picture.</summary>
public sealed record ExpectPictureCommand(int Line, string Name, string Picture) : ScriptCommand(Line);
/// <summary>An active object of that name is held by (lies somewhere inside) an object of the other name.</summary>
public sealed record ExpectHeldCommand(int Line, string Name, string Holder) : ScriptCommand(Line);
public sealed record ShotCommand(int Line, string File) : ScriptCommand(Line);
public sealed record QuitCommand(int Line) : ScriptCommand(Line);
public sealed record ExpectAtCommand(int Line, string Name, Vector2 At, float Tolerance) : ScriptCommand(Line);
public sealed record DumpCommand(int Line) : ScriptCommand(Line);
/// <summary>From here on the game sees a network (a stand-in one on this machine): adverts and videos of our own fill.</summary>
public sealed record OnlineCommand(int Line) : ScriptCommand(Line);
/// <summary>Taps the right answer of the grown-up gate's sum (walk-throughs play the grown-up too).</summary>
public sealed record AnswerGateCommand(int Line) : ScriptCommand(Line);

/// <summary>A script file that cannot be used at all (a folder, not text).</summary>
public sealed class ScriptFileException(string message) : IOException(message);

public sealed class ScriptSyntaxException(int line, string message) : Exception($"line {line}: {message}")
{
    public int Line { get; } = line;
    public string Reason { get; } = message;
}

/// <summary>
/// A script that drives the game: one command a line, <c>#</c> at the start of a word begins a
/// comment. Coordinates are pixels of the 1920 x 1080 layout (top-left origin). Names and texts
/// are the rest of the line, or a "quoted string" when they need leading spaces or a <c>#</c>.
/// </summary>
public sealed class Script
{
    public const float LayoutWidth = 1920f;
    public const float LayoutHeight = 1080f;

    private Script(string source, IReadOnlyList<ScriptCommand> commands) { Source = source; Commands = commands; }

    /// <summary>Where the script came from (its file name, for messages).</summary>
    public string Source { get; }
    public IReadOnlyList<ScriptCommand> Commands { get; }

    /// <summary>
    /// Reads a script file. A folder, or a file that is not text (a picture, a program), is refused
    /// with <see cref="ScriptFileException"/> saying so, before any of it is shown in a message.
    /// </summary>
    public static Script Load(string path)
    {
        if (Directory.Exists(path)) throw new ScriptFileException($"{path} is a folder, not a file");
        byte[] bytes = File.ReadAllBytes(path);
        if (Array.IndexOf(bytes, (byte)0) >= 0) throw new ScriptFileException($"{path} holds binary data, not text");
        string text;
        try { text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true).GetString(bytes); }
        catch (DecoderFallbackException) { throw new ScriptFileException($"{path} is not UTF-8 text"); }
        return Parse(text.TrimStart('\uFEFF'), path);
    }

    /// <summary>Reads a whole script; the first bad line throws <see cref="ScriptSyntaxException"/>.</summary>
    public static Script Parse(string text, string source = "script")
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var cmd = ParseLine(lines[i], i + 1);
            if (cmd != null) commands.Add(cmd);
        }
        return new Script(source, commands);
    }

    /// <summary>One line: null for a blank or comment line.</summary>
    public static ScriptCommand? ParseLine(string text, int line)
    {
        var words = Split(text, line);
        if (words.Count == 0) return null;
        string verb = words[0].Text.ToLowerInvariant();
        var args = words.Skip(1).ToList();

        switch (verb)
        {
            case "wait":
                Count(args, 1, verb, "SECONDS", line);
                return new WaitCommand(line, Seconds(args[0], line));
            case "tap":
                Count(args, 2, verb, "X Y", line);
                return new TapCommand(line, Point(args[0], args[1], line));
            case "press":
                Count(args, 2, verb, "X Y", line);
                return new PressCommand(line, Point(args[0], args[1], line));
            case "move":
                Count(args, 2, verb, "X Y", line);
                return new MoveCommand(line, Point(args[0], args[1], line));
            case "release":
                Count(args, 0, verb, "", line);
                return new ReleaseCommand(line);
            case "drag":
                Count(args, 5, verb, "X1 Y1 X2 Y2 SECONDS", line);
                return new DragCommand(line, Point(args[0], args[1], line), Point(args[2], args[3], line), Seconds(args[4], line));
            case "tap-object":
                return new TapObjectCommand(line, Rest(args, verb, "NAME", line));
            case "drag-object":
            {
                if (args.Count < 4) throw new ScriptSyntaxException(line, "drag-object needs NAME X Y SECONDS");
                var tail = args.Skip(args.Count - 3).ToList();
                string name = Rest(args.Take(args.Count - 3).ToList(), verb, "NAME", line);
                return new DragObjectCommand(line, name, Point(tail[0], tail[1], line), Seconds(tail[2], line));
            }
            case "expect-scene":
                return new ExpectSceneCommand(line, Rest(args, verb, "NAME", line));
            case "expect-active":
                return new ExpectActiveCommand(line, Rest(args, verb, "NAME", line));
            case "expect-log":
                return new ExpectLogCommand(line, Rest(args, verb, "TEXT", line));
            case "expect-inactive":
                return new ExpectInactiveCommand(line, Rest(args, verb, "NAME", line));
            case "expect-sound":
                return new ExpectSoundCommand(line, Rest(args, verb, "CLIP", line));
            case "expect-picture":
                Count(args, 2, verb, "NAME PICTURE", line);
                return new ExpectPictureCommand(line, args[0].Text, args[1].Text);
            case "expect-held":
                Count(args, 2, verb, "NAME HOLDER", line);
                return new ExpectHeldCommand(line, args[0].Text, args[1].Text);
            case "shot":
                return new ShotCommand(line, Rest(args, verb, "FILE", line));
            case "expect-at":
            {
                // NAME X Y [TOLERANCE]: the name is everything before the numbers.
                if (args.Count < 3) throw new ScriptSyntaxException(line, "expect-at needs NAME X Y [TOLERANCE]");
                int numbers = args.Count >= 4 && IsNumber(args[^1]) && IsNumber(args[^2]) && IsNumber(args[^3]) ? 3 : 2;
                var tail = args.Skip(args.Count - numbers).ToList();
                string name = Rest(args.Take(args.Count - numbers).ToList(), verb, "NAME", line);
                float tolerance = numbers == 3 ? Seconds(tail[2], line) : 8f;
                return new ExpectAtCommand(line, name, Point(tail[0], tail[1], line), tolerance);
            }
            case "dump":
                Count(args, 0, verb, "", line);
                return new DumpCommand(line);
            case "quit":
                Count(args, 0, verb, "", line);
                return new QuitCommand(line);
            case "online":
                Count(args, 0, verb, "", line);
                return new OnlineCommand(line);
            case "answer-gate":
                Count(args, 0, verb, "", line);
                return new AnswerGateCommand(line);
            default:
                throw new ScriptSyntaxException(line, $"unknown command \"{Shown(words[0].Text)}\"");
        }
    }

    private static bool IsNumber(Word w) =>
        !w.Quoted && float.TryParse(w.Text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out _);

    /// <summary>Text from the file as a message shows it: control characters as "?", and not too long.</summary>
    private static string Shown(string text)
    {
        var shown = new string(text.Take(40).Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return text.Length > 40 ? shown + "..." : shown;
    }

    private readonly record struct Word(string Text, bool Quoted);

    /// <summary>Splits a line into words, honouring "quotes" and dropping a comment.</summary>
    private static List<Word> Split(string text, int line)
    {
        var words = new List<Word>();
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (char.IsWhiteSpace(c)) { i++; continue; }
            if (c == '#') break; // a comment runs to the end of the line
            if (c == '"')
            {
                var sb = new StringBuilder();
                int j = i + 1;
                bool closed = false;
                while (j < text.Length)
                {
                    if (text[j] == '\\' && j + 1 < text.Length && text[j + 1] is '"' or '\\') { sb.Append(text[j + 1]); j += 2; continue; }
                    if (text[j] == '"') { closed = true; j++; break; }
                    sb.Append(text[j++]);
                }
                if (!closed) throw new ScriptSyntaxException(line, "a quote is not closed");
                words.Add(new Word(sb.ToString(), true));
                i = j;
                continue;
            }
            int start = i;
            while (i < text.Length && !char.IsWhiteSpace(text[i])) i++;
            words.Add(new Word(text[start..i], false));
        }
        return words;
    }

    private static void Count(List<Word> args, int n, string verb, string shape, int line)
    {
        if (args.Count == n) return;
        throw new ScriptSyntaxException(line, n == 0 ? $"{verb} takes nothing after it" : $"{verb} needs {shape}");
    }

    /// <summary>A name or text: one quoted word, or the plain words joined by single spaces.</summary>
    private static string Rest(List<Word> args, string verb, string what, int line)
    {
        if (args.Count == 0) throw new ScriptSyntaxException(line, $"{verb} needs {what}");
        if (args.Count == 1) return args[0].Text.Length > 0 ? args[0].Text : throw new ScriptSyntaxException(line, $"{verb} needs {what}");
        if (args.Any(a => a.Quoted)) throw new ScriptSyntaxException(line, $"{verb} takes one {what}; quote all of it or none");
        return string.Join(' ', args.Select(a => a.Text));
    }

    private static float Number(Word w, string what, int line)
    {
        if (!float.TryParse(w.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
            throw new ScriptSyntaxException(line, $"{what} must be a number, not \"{Shown(w.Text)}\"");
        return v;
    }

    private static float Seconds(Word w, int line)
    {
        float s = Number(w, "SECONDS", line);
        if (s < 0) throw new ScriptSyntaxException(line, $"SECONDS cannot be negative ({w.Text})");
        return s;
    }

    private static Vector2 Point(Word x, Word y, int line)
    {
        var p = new Vector2(Number(x, "X", line), Number(y, "Y", line));
        if (p.X < 0 || p.X > LayoutWidth || p.Y < 0 || p.Y > LayoutHeight)
            throw new ScriptSyntaxException(line, $"({Shown(x.Text)}, {Shown(y.Text)}) is outside the 1920 x 1080 layout");
        return p;
    }
}
