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
        if (player.Transform.ChildCount > 0)
        {
            var face = player.Transform.GetChild(0).Object;
            Engine.Destroy(face.GetComponent<BoxCollider>());
            Engine.Destroy(face.GetComponent<MiniTownEating>());
        }
    }

    public void GenerateImage()
    {
        if (Transform.ChildCount == 0) return;
        SoundManager.Instance?.PlayObjectsSounds((int)ObjectSound.Token);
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
