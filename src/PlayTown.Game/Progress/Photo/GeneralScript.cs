using System.Collections;
using PlayTown.Game.Services;
using PlayTown.Platform.Services;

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

    public ShareRequest? shareRequest;
    public byte[]? textureToSave;
    public DateTime currentDateTime;
    public string fileNameByDate = "";
    public string imageFinalPath = "";

    /// <summary>The run's sharing service, made the first time a share button asks for it.</summary>
    public static GeneralScript Get(Engine e)
    {
        var run = e.Game();
        if (run.Sharing.Exists()) return run.Sharing!;
        var o = e.CreateObject("GeneralScript");
        e.KeepAcrossScenes(o);
        return run.Sharing = o.AddComponent<GeneralScript>();
    }

    public static GeneralScript? Instance => GameContext.Current?.Sharing is { } s && s.Exists() ? s : null;

    public override void OnStart() => shareRequest ??= new ShareRequest();

    /// <summary>Year, month, day, "_", hour, minute, second, zero-padded so the names sort as the times do.</summary>
    public static string FileNameFor(DateTime t) => TimeStampedFile.Stamp(t, '_');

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

    /// <summary>
    /// Keeps the picture in the data folder for the share sheet, which copies it into the pictures
    /// folder; the kept copy is removed once shared. A data folder that cannot be written does not
    /// stop the share: the picture goes to the share sheet straight from memory.
    /// </summary>
    public void SaveImageForSharing(byte[] texture, string directoryName, string pictureName)
    {
        string folder = Path.Combine(Engine.Services.Device.DataFolder, directoryName);
        try
        {
            Directory.CreateDirectory(folder);
            imageFinalPath = TimeStampedFile.WriteNew(folder, pictureName, ".png", texture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"share: the picture could not be kept in {folder} ({e.Message.TrimEnd('.')}); sharing it from memory");
            imageFinalPath = "";
            ShareImage(texture);
            return;
        }
        ShareImage();
    }

    public void ShareImage() => ShareImage(null);

    private void ShareImage(byte[]? fromMemory)
    {
        shareRequest ??= new ShareRequest();
        shareRequest.text = AssignAdIds_QX.instance?.textToShare ?? "";
        shareRequest.file = fromMemory == null ? imageFinalPath : null;
        var share = Engine.Services.Share;
        if (fromMemory != null)
        {
            if (share.Share(shareRequest.text, fromMemory) is { } saved)
            {
                imageFinalPath = saved;
                AlbumSaving.Flown(Engine, fromMemory, AlbumSaving.Screen);
            }
            return;
        }
        string kept = imageFinalPath;
        if (share.Share(shareRequest.text, kept) is not { } shared) return; // kept: it is the only copy
        imageFinalPath = shared;
        // For the child: the screen flies into the album.
        if (textureToSave != null) AlbumSaving.Flown(Engine, textureToSave, AlbumSaving.Screen);
        try { File.Delete(kept); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"share: the kept copy {kept} could not be removed: {e.Message.TrimEnd('.')}");
        }
    }
}
