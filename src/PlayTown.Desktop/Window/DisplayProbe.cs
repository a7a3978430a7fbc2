using System.Runtime.InteropServices;

namespace PlayTown.Desktop.Window;

/// <summary>
/// Asks the system for a display before the window library is asked for a window: on Linux the
/// window library cannot recover from a display that is missing and takes the process down.
/// Elsewhere there is always a desktop to open a window on, so nothing is asked.
/// </summary>
public static class DisplayProbe
{
    private const string X11Library = "libX11.so.6";

    /// <summary>Null when a window can be opened, else why not (a short clause).</summary>
    public static string? WhyNoDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display)) return "DISPLAY is not set, so there is no display to open a window on";
        if (!NativeLibrary.TryLoad(X11Library, out var x11)) return $"the X11 library ({X11Library}) is not installed";
        try
        {
            var open = Marshal.GetDelegateForFunctionPointer<XOpenDisplay>(NativeLibrary.GetExport(x11, "XOpenDisplay"));
            var close = Marshal.GetDelegateForFunctionPointer<XCloseDisplay>(NativeLibrary.GetExport(x11, "XCloseDisplay"));
            nint handle = open(display);
            if (handle == 0) return $"the display {display} cannot be opened";
            close(handle);
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null; // an odd X11 library: let the window library try
        }
        // The library stays loaded: the window library loads it again at once.
    }

    /// <summary>The one line a run without a display prints, with the way to play without a window.</summary>
    public static string Message(string why) =>
        $"cannot open a window: {why}. Without a window, run headless: --headless --script FILE (see README.md)";

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int XCloseDisplay(nint display);
}
