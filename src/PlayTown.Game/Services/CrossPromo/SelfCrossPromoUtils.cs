using StbImageSharp;

namespace PlayTown.Game.Services.CrossPromo;

/// <summary>
/// Where the promotion cache lives in the data folder: the descriptor and one icon per kept app,
/// numbered from 0. File names are ours alone; nothing from the download goes into a path.
/// </summary>
public static class SelfCrossPromoUtils
{
    public const string SettingsFileName = "Moxa_SelfCrossPromo.json";
    public const string ImagePrefix = "SelfCrossPromo_";
    /// <summary>Icons larger than this are refused (a real icon is a few kilobytes).</summary>
    public const int MaxIconSide = 1024;

    public static string GetSettingsFilePath(string dataFolder) => Path.Combine(dataFolder, SettingsFileName);

    public static bool ConfigFileExists(string dataFolder) => File.Exists(GetSettingsFilePath(dataFolder));

    public static string GetImagePath(string dataFolder, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        return Path.Combine(dataFolder, ImagePrefix + index + ".png");
    }

    /// <summary>The cached icon as a sprite, or null when it is missing or not a usable PNG.</summary>
    public static Sprite? GetSprite(string dataFolder, int index, Log? log = null)
    {
        string path = GetImagePath(dataFolder, index);
        if (!File.Exists(path)) return null;
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (!IsUsablePng(bytes, out var why))
            {
                log?.Error($"SelfCrossPromo: cached icon {Path.GetFileName(path)} is not usable ({why})");
                return null;
            }
            return Sprite.FromPng(ImagePrefix + index, bytes);
        }
        catch (Exception e)
        {
            log?.Error($"SelfCrossPromo: cached icon {Path.GetFileName(path)} could not be read ({e.Message})");
            return null;
        }
    }

    /// <summary>True when the bytes decode completely as a PNG of a sensible size.</summary>
    public static bool IsUsablePng(byte[] bytes, out string why)
    {
        try
        {
            var (w, h) = Sprite.ReadPngSize(bytes);
            if (w > MaxIconSide || h > MaxIconSide) { why = $"{w} x {h} pixels is too large"; return false; }
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            if (image?.Data == null || image.Width != w || image.Height != h) { why = "the picture does not decode"; return false; }
            why = "";
            return true;
        }
        catch (Exception e)
        {
            why = e.Message;
            return false;
        }
    }

    /// <summary>Writes a file whole or not at all: a temporary file beside it, then a rename.</summary>
    public static void WriteAtomically(string path, byte[] bytes)
    {
        string tmp = path + ".tmp";
        File.WriteAllBytes(tmp, bytes);
        File.Move(tmp, path, overwrite: true);
    }
}
