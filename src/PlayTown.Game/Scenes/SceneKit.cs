using System.Numerics;
using PlayTown.Game.Shell;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The smallest pieces of scene data, for builders that work outside a <see cref="Room"/> (the
/// run-wide overlays, the achievement panel, the character panel, food and garments). Scene files
/// use the room's methods.
/// </summary>
public static class SceneKit
{
    /// <summary>A picture that is only decoration.</summary>
    public static Image Deco(Engine e, SceneObject parent, string name, string? sprite, float x, float y, float scale = 1f)
    {
        var img = e.Picture(parent, name, sprite, x, y);
        img.RaycastTarget = false;
        if (scale != 1f) img.Object.Scaled(scale);
        return img;
    }

    /// <summary>A solid, invisible ledge that dropped items land on (tagged "surface").</summary>
    public static SceneObject Surface(Engine e, SceneObject parent, string name, float x, float y, float width, float height = 40f)
    {
        var o = e.CreateObject(name, parent).At(x, y).Tagged(Tags.Surface);
        o.Add<BoxCollider>(c => c.Size = new Vector2(width, height));
        return o;
    }

    /// <summary>
    /// Something a child can pick up: a picture with a body and a box collider. It rests where it
    /// was placed (no gravity) until it is first carried; after that it falls when let go.
    /// </summary>
    public static SceneObject Item(Engine e, SceneObject parent, string name, string sprite, float x, float y,
        string tag = Tags.PickAbleItems, float scale = 1f)
    {
        var img = e.Picture(parent, name, sprite, x, y);
        var o = img.Object.Tagged(tag);
        if (scale != 1f) o.Scaled(scale);
        o.Add(Bodies.Resting());
        o.Add<BoxCollider>(c => c.Size = img.Size * 0.85f);
        return o;
    }

    /// <summary>Adds a sound of its own to an object (toothbrush buzz, hair dryer, pick-up chirp).</summary>
    public static AudioSource Voice(Engine e, SceneObject o, string clip, bool loop = false)
    {
        var src = o.AddComponent<AudioSource>();
        src.Clip = e.Assets.Clip(clip);
        src.Loop = loop;
        return src;
    }

    /// <summary>
    /// A clip player with these clips on an object, the first one chosen; <paramref name="auto"/>:
    /// it plays when the scene starts, else it waits to be asked (the engine's default plays on enable).
    /// </summary>
    public static ClipAnimation Clips(SceneObject o, bool auto, params AnimationClip[] clips)
    {
        var c = o.AddComponent<ClipAnimation>();
        c.PlayAutomatically = auto;
        foreach (var clip in clips) c.AddClip(clip);
        if (clips.Length > 0) c.Clip = clips[0].Name;
        return c;
    }

    /// <summary>A button that clicks before doing its job.</summary>
    public static Button ClickButton(Engine e, SceneObject parent, string name, string sprite, float x, float y, Action onTap)
    {
        var b = e.Button(parent, name, sprite, x, y, () => SoundManager.Instance?.playClick());
        b.AddTap(onTap);
        return b.FingerSized();
    }

    /// <summary>The scale at which a picture's longer side is <paramref name="size"/> canvas pixels (icons of any shape in one slot).</summary>
    public static float Fit(this Image img, float size) => size / Math.Max(img.Size.X, img.Size.Y);

    /// <summary>Grows the button's touch area to a child's finger once the scene is put together (see <see cref="TouchPad"/>).</summary>
    public static Button FingerSized(this Button b, int growX = 0)
    {
        var pad = b.Object.GetComponent<TouchPad>() ?? b.Object.AddComponent<TouchPad>();
        pad.GrowX = growX;
        return b;
    }

    /// <summary>A little squash so every tap is answered on screen as well as by ear (see <see cref="Motion.Wiggle"/>).</summary>
    public static void Wiggle(SceneObject o) => Motion.Wiggle(o);
}
