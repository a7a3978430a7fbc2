using PlayTown.Game.Shell;
using PlayTown.Game.Town;

namespace PlayTown.Game.Progress.Photo;

/// <summary>
/// The photo booth's picture frame: it shows a still copy of the character from the booth, posed
/// for its kind, and prints it as a photo that can be carried away.
/// </summary>
public class TakePic_pelko : Behaviour
{
    public CharacterDataInfo[] data = [];
    public Transform? outPosition;

    public void TakeScreenShot(SceneObject player, string TempName)
    {
        Log.Debug("called");
        foreach (var child in Object.Children.ToList()) Remove(child);

        CharacterDataInfo? pose = null;
        foreach (var d in data)
            if (d.name.Length > 0 && TempName.Contains(d.name)) { pose = d; break; }
        if (pose == null) return;

        Log.Debug("Match");
        player.SetParent(Object, worldPositionStays: false);
        player.Transform.LocalScale = pose.scale;
        player.Transform.LocalPosition = pose.position;
        player.Transform.LocalRotation = 0;
        // A picture, not a playmate: nothing to hold, drag, feed or seat.
        Engine.Destroy(player.GetComponent<Body>());
        Engine.Destroy(player.GetComponent<BoxCollider>());
        Engine.Destroy(player.GetComponent<MiniTownCharacters>());
        // and no pose keeping of its own: it keeps the pose it was taken in
        Engine.Destroy(player.GetComponent<CharacterPose>());
        if (player.Transform.ChildCount > 0)
        {
            var face = player.Transform.GetChild(0).Object;
            Engine.Destroy(face.GetComponent<BoxCollider>());
            Engine.Destroy(face.GetComponent<MiniTownEating>());
        }
        _poseShot = null;
        StartRoutine(ShootPose(player));
    }

    // The album's copy of the photo: the frame with its pose as the child sees it, read off the
    // screen while the pose is in the frame (once printed, the photo lies on the tray, where the
    // place's signs may stand in front of it).
    private Task<byte[]?>? _poseShot;
    private WorldRect _poseAt;

    private IEnumerator<Wait?> ShootPose(SceneObject pose)
    {
        yield return null;
        yield return null; // drawn in place once
        if (!pose.Exists() || pose.Parent != Object || GetComponent<Image>() is not { } frame) yield break;
        var at = frame.WorldBounds;
        byte[]? screen = null;
        bool answered = false;
        Engine.Services.Device.RequestScreenCapture(p => { screen = p; answered = true; });
        yield return Wait.Until(() => answered);
        if (screen == null || !pose.Exists() || pose.Parent != Object) yield break;
        _poseAt = at;
        _poseShot = Task.Run(() => Cut(screen, at));
    }

    public void GenerateImage()
    {
        // An empty frame has nothing to print; it clicks, so the child hears the tap.
        if (Transform.ChildCount == 0) { SoundManager.Instance?.playClick(); return; }
        SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Token);
        // A photo still lying on the tray slides off onto the floor: two prints on one spot push each
        // other up, over the frame, and the child's next tap would hit a photo instead of the frame.
        if (outPosition != null)
            foreach (var old in outPosition.Object.Children.ToList()) SlideOff(old);
        var photo = Engine.Instantiate(Object, outPosition?.Object);
        var mask = photo.GetComponent<Mask>();
        if (mask != null) mask.ShowMaskGraphic = true;
        StripFrame(photo);
        Remove(Transform.GetChild(0).Object);
        Log.Debug(photo.Name);
        photo.Transform.TweenLocalMoveY(0f, 0f).SetEase(Ease.Linear).OnComplete(() =>
        {
            StripFrame(photo);
            SoundManager.Instance?.StopSound();
            var box = photo.GetComponent<BoxCollider>();
            if (box != null) box.Enabled = true;
        });
        var shot = _poseShot;
        _poseShot = null;
        StartRoutine(shot != null ? KeepPose(shot, _poseAt) : KeepPhoto(photo));
    }

    private IEnumerator<Wait?> KeepPose(Task<byte[]?> shot, WorldRect at)
    {
        yield return Wait.Until(() => shot.IsCompleted);
        if (!shot.IsCompletedSuccessfully || shot.Result == null)
        {
            Log.Error("photo: the printed photo could not be cut out of the screen");
            yield break;
        }
        AlbumSaving.Keep(Engine, "", shot.Result, at);
    }

    /// <summary>A print made before its pose was read off the screen: the photo is read where it lies on the tray.</summary>
    private IEnumerator<Wait?> KeepPhoto(SceneObject photo)
    {
        yield return null;
        if (!photo.Exists() || photo.GetComponent<Image>() is not { } card) yield break;
        var at = card.WorldBounds;
        byte[]? screen = null;
        bool answered = false;
        Engine.Services.Device.RequestScreenCapture(p => { screen = p; answered = true; });
        yield return Wait.Until(() => answered);
        if (screen == null)
        {
            Log.Error("photo: the printed photo could not be read off the screen");
            yield break;
        }
        var cut = Task.Run(() => Cut(screen, at));
        yield return Wait.Until(() => cut.IsCompleted);
        if (!cut.IsCompletedSuccessfully || cut.Result == null)
        {
            Log.Error("photo: the printed photo could not be cut out of the screen");
            yield break;
        }
        AlbumSaving.Keep(Engine, "", cut.Result, at);
    }

    /// <summary>The part of a screen picture that shows a world rectangle, as PNG bytes (null: nothing of it is on screen).</summary>
    public static byte[]? Cut(byte[] screenPng, WorldRect at)
    {
        var px = Png.Decode(screenPng);
        float sx = px.Width / 19.2f, sy = px.Height / 10.8f;
        int x0 = Math.Clamp((int)MathF.Floor((at.MinX + 9.6f) * sx), 0, px.Width);
        int x1 = Math.Clamp((int)MathF.Ceiling((at.MaxX + 9.6f) * sx), 0, px.Width);
        int y0 = Math.Clamp((int)MathF.Floor((5.4f - at.MaxY) * sy), 0, px.Height);
        int y1 = Math.Clamp((int)MathF.Ceiling((5.4f - at.MinY) * sy), 0, px.Height);
        int w = x1 - x0, h = y1 - y0;
        if (w <= 0 || h <= 0) return null;
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            Array.Copy(px.Rgba, ((y0 + y) * px.Width + x0) * 4, rgba, y * w * 4, w * 4);
        return Png.Encode(w, h, rgba);
    }

    private static void SlideOff(SceneObject photo)
    {
        if (DragAndDropPelko.Instance?.ItemParent is { } items) photo.SetParent(items, worldPositionStays: true);
        // Clear of the tray's left edge at once (before the new print lands there), then it falls.
        var at = photo.Transform.Position;
        float width = photo.GetComponent<Image>()?.WorldBounds.Width ?? 2.6f;
        photo.Transform.Position = at with { X = at.X - width * 1.2f };
        if (photo.GetComponent<Body>() is not { } body) return;
        body.GravityScale = 1;
        body.Velocity = System.Numerics.Vector2.Zero;
        body.WakeUp();
    }

    /// <summary>Out of the frame at once (destruction waits for the frame's end), so the frame counts as empty straight away.</summary>
    private void Remove(SceneObject o)
    {
        o.SetActive(false);
        o.SetParent(null, worldPositionStays: false);
        Engine.Destroy(o);
    }

    /// <summary>A printed photo is a thing to carry about, not a second frame.</summary>
    private void StripFrame(SceneObject photo)
    {
        var frame = photo.GetComponent<TakePic_pelko>();
        if (frame != null && !frame.IsDestroyed) Engine.Destroy(frame);
        var button = photo.GetComponent<Button>();
        if (button != null && !button.IsDestroyed) Engine.Destroy(button);
    }
}
