using System.Runtime.InteropServices;

namespace PlayTown.Desktop.Window;

/// <summary>
/// Silences the process's stderr for a moment. Opening the sound device on a machine without
/// one makes the system's sound libraries print dozens of lines of their own; the game says it
/// in one. Does nothing where there is no POSIX stderr to point elsewhere.
/// </summary>
internal sealed partial class QuietStderr : IDisposable
{
    private const int StderrFd = 2;
    private const int OpenWriteOnly = 1;
    private int _saved = -1;

    private QuietStderr() { }

    public static QuietStderr Begin()
    {
        var q = new QuietStderr();
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD())
        {
            try
            {
                Console.Error.Flush();
                int nul = Open("/dev/null", OpenWriteOnly);
                if (nul >= 0)
                {
                    q._saved = Dup(StderrFd);
                    if (q._saved >= 0) Dup2(nul, StderrFd);
                    Close(nul);
                }
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                q._saved = -1;
            }
        }
        return q;
    }

    public void Dispose()
    {
        if (_saved < 0) return;
        Dup2(_saved, StderrFd);
        Close(_saved);
        _saved = -1;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
