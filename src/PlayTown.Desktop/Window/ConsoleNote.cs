using PlayTown.Platform;

namespace PlayTown.Desktop.Window;

/// <summary>
/// A line worth showing whoever started the game (no sound device, no font): written to the log
/// and, unless the log already prints everything, once to stdout.
/// </summary>
internal static class ConsoleNote
{
    public static void Info(Log log, string text)
    {
        log.Info(text);
        if (!log.EchoAll) Console.Out.WriteLine($"PlayTown: {text}");
    }
}
