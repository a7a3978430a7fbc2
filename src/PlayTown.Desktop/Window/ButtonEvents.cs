using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace PlayTown.Desktop.Window;

/// <summary>
/// The mouse button's events as the window system sends them, each one, into a
/// <see cref="PointerEdges"/>. The window library keeps only the button's state at frame time and
/// does not hand its button callback out, so on Linux the callback setter of its window layer is
/// found in the library's own symbol table and our callback goes in front of the library's, which
/// still gets every event. Where that cannot be done safely (another system, a stripped library,
/// addresses that do not agree) nothing is changed and the frame-time state is all there is.
/// </summary>
internal static unsafe class ButtonEvents
{
    private const string Setter = "glfwSetMouseButtonCallback";
    private const string Anchor = "InitWindow"; // exported: proves the symbol table matches the loaded library

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_previous;
    private static PointerEdges? s_edges;
    private static Func<System.Numerics.Vector2>? s_position;

    /// <summary>Puts the callback in place for this window; false (and nothing changed) where it cannot be.</summary>
    public static bool Hook(nint window, PointerEdges edges, Func<System.Numerics.Vector2> position, out string? why)
    {
        why = null;
        if (!OperatingSystem.IsLinux()) { why = "not Linux"; return false; }
        if (window == 0) { why = "no window"; return false; }
        if (!TryFindLibrary(out string path, out nint bias)) { why = "the window library is not among the loaded files"; return false; }
        var wanted = ElfSymbols.Find(path, Setter, Anchor);
        if (wanted is null || !wanted.TryGetValue(Setter, out ulong setter) || !wanted.TryGetValue(Anchor, out ulong anchor))
        {
            why = "the window library has no symbol table";
            return false;
        }
        if (!NativeLibrary.TryLoad(path, out var lib) || !NativeLibrary.TryGetExport(lib, Anchor, out var anchorLoaded)
            || anchorLoaded != bias + (nint)anchor)
        {
            why = "the symbol table does not match the loaded library";
            return false;
        }
        s_edges = edges;
        s_position = position;
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(bias + (nint)setter);
        s_previous = set(window, &OnButton);
        return true;
    }

    /// <summary>Forgets the window (it is closing); the library's own callback goes back.</summary>
    public static void Unhook()
    {
        s_edges = null;
        s_position = null;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // 0 is the left button; 1 press, 0 release (2 would be a repeat, which buttons do not send).
        try
        {
            if (button == 0 && action is 0 or 1 && s_edges is { } edges && s_position is { } at)
                edges.Edge(action == 1, at());
        }
        catch (Exception) { /* an exception must never cross into native code */ }
        if (s_previous != null) s_previous(window, button, action, mods);
    }

    /// <summary>The window library's file and where it is loaded, from this process's memory map.</summary>
    private static bool TryFindLibrary(out string path, out nint bias)
    {
        path = "";
        bias = 0;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // start-end perms offset dev inode path
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6 || !parts[5].EndsWith("/libraylib.so", StringComparison.Ordinal) && !parts[5].Contains("/libraylib.so.", StringComparison.Ordinal)) continue;
            if (Convert.ToUInt64(parts[2], 16) != 0) continue; // the first mapping of the file is where it starts
            path = parts[5].Trim();
            bias = (nint)Convert.ToUInt64(parts[0].Split('-')[0], 16);
            return true;
        }
        return false;
    }
}

/// <summary>Reads addresses from the symbol table of a 64-bit little-endian ELF file.</summary>
internal static class ElfSymbols
{
    /// <summary>The values of the names asked for that the file's symbol table holds; null when it has none.</summary>
    public static Dictionary<string, ulong>? Find(string path, params string[] names)
    {
        try
        {
            byte[] f = File.ReadAllBytes(path);
            if (f.Length < 64 || f[0] != 0x7F || f[1] != (byte)'E' || f[2] != (byte)'L' || f[3] != (byte)'F' || f[4] != 2 || f[5] != 1) return null;
            ulong shoff = BitConverter.ToUInt64(f, 0x28);
            int shentsize = BitConverter.ToUInt16(f, 0x3A), shnum = BitConverter.ToUInt16(f, 0x3C);
            for (int i = 0; i < shnum; i++)
            {
                int sh = checked((int)shoff + i * shentsize);
                if (BitConverter.ToUInt32(f, sh + 4) != 2) continue; // SHT_SYMTAB
                int symOff = checked((int)BitConverter.ToUInt64(f, sh + 0x18));
                int symSize = checked((int)BitConverter.ToUInt64(f, sh + 0x20));
                int link = (int)BitConverter.ToUInt32(f, sh + 0x28);
                int strSh = checked((int)shoff + link * shentsize);
                int strOff = checked((int)BitConverter.ToUInt64(f, strSh + 0x18));
                var wanted = new HashSet<string>(names, StringComparer.Ordinal);
                var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
                for (int s = symOff; s + 24 <= symOff + symSize && found.Count < wanted.Count; s += 24)
                {
                    int nameAt = strOff + (int)BitConverter.ToUInt32(f, s);
                    int end = Array.IndexOf(f, (byte)0, nameAt);
                    if (end < 0) break;
                    string name = Encoding.ASCII.GetString(f, nameAt, end - nameAt);
                    ulong value = BitConverter.ToUInt64(f, s + 8);
                    if (value != 0 && wanted.Contains(name)) found[name] = value;
                }
                return found;
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or OverflowException)
        {
            return null;
        }
    }
}
