using System.Globalization;

namespace PlayTown.Platform.Services;

/// <summary>
/// Files the game names from the clock: a zero-padded stamp that sorts as the time does, and a
/// file that is always new (a second one in the same second gets "-2", "-3", ...), so no picture
/// or copy ever replaces another.
/// </summary>
public static class TimeStampedFile
{
    private const int MaxTries = 1000;

    /// <summary>Year, month, day, a separator, hour, minute, second: <c>20270103-130115</c>.</summary>
    public static string Stamp(DateTime t, char separator = '-') =>
        t.ToString("yyyyMMdd", CultureInfo.InvariantCulture) + separator + t.ToString("HHmmss", CultureInfo.InvariantCulture);

    /// <summary>Writes <paramref name="bytes"/> to a file of that name that did not exist before; returns its path.</summary>
    public static string WriteNew(string folder, string baseName, string extension, ReadOnlySpan<byte> bytes)
    {
        for (int n = 1; ; n++)
        {
            string path = Path.Combine(folder, n == 1 ? baseName + extension : $"{baseName}-{n}{extension}");
            FileStream s;
            try { s = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None); }
            catch (IOException) when (n < MaxTries && File.Exists(path)) { continue; }
            try
            {
                using (s) s.Write(bytes);
                return path;
            }
            catch
            {
                try { File.Delete(path); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the error below says what happened */ }
                throw;
            }
        }
    }
}
