using System.Diagnostics;

namespace PlayTown.Desktop.Tests;

/// <summary>The built game run as its own process, as a user starts it; what it printed and how it ended.</summary>
public static class GameProcess
{
    public sealed record Result(int Exit, string Out, string Err)
    {
        public string Said => $"exit {Exit}\n{Out}\n{Err}";
    }

    /// <summary>
    /// Runs the game with these arguments in <paramref name="folder"/>. <paramref name="environment"/>
    /// sets variables for the child (a null value removes one). Fails the test when the game does
    /// not end within the time given.
    /// </summary>
    public static Result Run(string folder, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, int timeoutSeconds = 120)
    {
        using var p = Process.Start(StartInfo(folder, args, environment))!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            Assert.Fail($"the game did not end within {timeoutSeconds} s\n{stdout.Result}\n{stderr.Result}");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// Starts the game as a user does (it runs until closed), hands it to <paramref name="meanwhile"/>
    /// while it runs, then ends it; what it printed.
    /// </summary>
    public static Result Watch(string folder, IEnumerable<string> args, Action<Process> meanwhile)
    {
        using var p = Process.Start(StartInfo(folder, args, null))!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        try { meanwhile(p); }
        finally
        {
            if (!p.HasExited) p.Kill(entireProcessTree: true);
            p.WaitForExit();
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    private static ProcessStartInfo StartInfo(string folder, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PlayTown.Desktop.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (key, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(key);
            else start.Environment[key] = value;
        }
        return start;
    }
}
