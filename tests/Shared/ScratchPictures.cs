using System.Runtime.CompilerServices;

namespace PlayTown.Tests;

/// <summary>
/// Every game a test process starts keeps its pictures in a scratch folder of that process: a test
/// that shares a screen or opens the album never touches the user's own pictures folder. One file,
/// compiled into each test project that starts games.
/// </summary>
internal static class ScratchPictures
{
    public static readonly string Folder = Path.Combine(Path.GetTempPath(), "playtown-test-pictures-" + Environment.ProcessId);

    [ModuleInitializer]
    internal static void PointPicturesAtScratch()
    {
        Directory.CreateDirectory(Folder);
        Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", Folder);
        // A user-dirs.dirs of the real home would win over the variable: the config folder is a scratch one too.
        Directory.CreateDirectory(Path.Combine(Folder, "config"));
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", Path.Combine(Folder, "config"));
        AppDomain.CurrentDomain.ProcessExit += (_, _) => { try { Directory.Delete(Folder, recursive: true); } catch (IOException) { } };
    }
}
