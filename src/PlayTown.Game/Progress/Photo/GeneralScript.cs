using System.Collections;
using System.Globalization;
using PlayTown.Game.Services;

namespace PlayTown.Game.Progress.Photo;

/// <summary>What goes to the share sheet: one text and one picture file.</summary>
public sealed class ShareRequest
{
    public string text = "";
    public string? file;
}

/// <summary>
/// Screen sharing: captures the whole screen, keeps it as a PNG in the game's data folder and
/// hands it with the share text to the share sheet. One lives for the whole run.
/// </summary>
public class GeneralScript : Behaviour
{
    public const string DirectoryName = "Wrenfold";
    public const string PicturePrefix = "TempImages";

    private static GeneralScript? _instance;

    public ShareRequest? shareRequest;
    public byte[]? textureToSave;
    public DateTime currentDateTime;
    public string fileNameByDate = "";
    public string imageFinalPath = "";

    /// <summary>The run's sharing service, made the first time a share button asks for it.</summary>
    public static GeneralScript Get(Engine e)
    {
        if (_instance.Exists() && _instance!.Engine == e) return _instance;
        var o = e.CreateObject("GeneralScript");
        e.KeepAcrossScenes(o);
        _instance = o.AddComponent<GeneralScript>();
        return _instance;
    }

    public static GeneralScript? Instance => _instance.Exists() ? _instance : null;

    internal static void ResetForNewRun() => _instance = null;

    public override void OnStart() => shareRequest ??= new ShareRequest();

    /// <summary>Year, month, day, "_", hour, minute, second, each without leading zeros.</summary>
    public static string FileNameFor(DateTime t) =>
        string.Concat(t.Year.ToString(CultureInfo.InvariantCulture), t.Month.ToString(CultureInfo.InvariantCulture),
            t.Day.ToString(CultureInfo.InvariantCulture), "_", t.Hour.ToString(CultureInfo.InvariantCulture),
            t.Minute.ToString(CultureInfo.InvariantCulture), t.Second.ToString(CultureInfo.InvariantCulture));

    /// <summary>Tests fix the clock to see two shares in one second.</summary>
    public Func<DateTime> Now { get; set; } = () => DateTime.Now;

    public void TakeScreenShot(SceneObject? objectToTempHide, SceneObject? objectToShowOnScreenShot)
    {
        currentDateTime = Now();
        fileNameByDate = FileNameFor(currentDateTime);
        StartRoutine(ScreenShot(objectToTempHide, objectToShowOnScreenShot, fileNameByDate));
    }

    private IEnumerator<Wait?> ScreenShot(SceneObject? hide, SceneObject? show, string stamp)
    {
        hide?.SetActive(false);
        show?.SetActive(true);
        yield return null;
        // The host answers after drawing the frame, so the picture is the screen as the child sees it.
        byte[]? png = null;
        bool answered = false;
        Engine.Services.Device.RequestScreenCapture(p => { png = p; answered = true; });
        yield return Wait.Until(() => answered);
        yield return null;
        if (hide.Exists()) hide!.SetActive(true);
        if (show.Exists()) show!.SetActive(false);
        if (png == null)
        {
            Log.Error("share: the screen could not be captured");
            yield break;
        }
        if (AlbumSaving.IsOff(Engine))
        {
            Log.Info("album: keeping pictures is switched off; nothing was saved");
            yield break;
        }
        textureToSave = png;
        SaveImageForSharing(png, DirectoryName, PicturePrefix + stamp);
    }

    public void SaveImageForSharing(byte[] texture, string directoryName, string pictureName)
    {
        string folder = Path.Combine(Engine.Services.Device.DataFolder, directoryName);
        string path = Path.Combine(folder, pictureName + ".png");
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, texture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"share: could not write {path}: {e.Message}");
            return;
        }
        imageFinalPath = path;
        ShareImage();
    }

    public void ShareImage()
    {
        shareRequest ??= new ShareRequest();
        shareRequest.text = AssignAdIds_QX.instance?.textToShare ?? "";
        shareRequest.file = imageFinalPath;
        byte[] png;
        try { png = textureToSave ?? File.ReadAllBytes(imageFinalPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"share: could not read {imageFinalPath}: {e.Message}");
            return;
        }
        // The picture goes to the pictures folder and, for the child, flies into the album.
        AlbumSaving.Keep(Engine, shareRequest.text, png, AlbumSaving.Screen);
    }
}
