namespace PlayTown.Game.Progress.Photo;

/// <summary>
/// Keeping a picture: a printed photo or a shared screen goes to the pictures folder (through the
/// share service, which names it by the time) and flies into the album's corner. A grown-up can
/// switch keeping off behind the gate: then nothing is written to the folder at all.
/// </summary>
public static class AlbumSaving
{
    public const string OffKey = "GrownUpPicturesOff";

    public static bool IsOff(Engine e) => e.Settings.GetBool(OffKey);

    public static void SetOff(Engine e, bool off) => e.Settings.SetBool(OffKey, off);

    /// <summary>Keeps PNG bytes that were on screen at <paramref name="from"/> (world units). Returns the file, or null.</summary>
    public static string? Keep(Engine e, string text, byte[] png, WorldRect from)
    {
        if (IsOff(e))
        {
            e.Log.Info("album: keeping pictures is switched off; nothing was saved");
            return null;
        }
        var path = e.Services.Share.Share(text, png);
        if (path != null) Flown(e, png, from);
        return path;
    }

    /// <summary>A picture was kept: it flies from where it was on screen into the album's book.</summary>
    public static void Flown(Engine e, byte[] png, WorldRect from) => e.FindOfType<AlbumFlight>()?.Fly(png, from);

    /// <summary>The whole screen, in world units.</summary>
    public static WorldRect Screen => new(-9.6f, -5.4f, 9.6f, 5.4f);
}
