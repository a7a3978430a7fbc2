using System.Numerics;

namespace PlayTown.Platform;

/// <summary>
/// Short, chainable helpers so scene data reads like a description of the scene. Objects built
/// inside a scene builder sleep until the scene loads, so setting fields after adding is fine there.
/// </summary>
public static class Build
{
    /// <summary>Adds a component, lets the caller set it up, and returns the object for chaining.</summary>
    public static SceneObject With<T>(this SceneObject o, Action<T>? init = null) where T : Component, new()
    {
        var c = o.AddComponent<T>();
        init?.Invoke(c);
        return o;
    }

    /// <summary>Adds a component, lets the caller set it up, and returns the component.</summary>
    public static T Add<T>(this SceneObject o, Action<T>? init = null) where T : Component, new()
    {
        var c = o.AddComponent<T>();
        init?.Invoke(c);
        return c;
    }

    public static SceneObject At(this SceneObject o, float x, float y) =>
        o.At(x, y, o.Transform.LocalPosition.Z);

    public static SceneObject At(this SceneObject o, float x, float y, float z)
    {
        o.Transform.LocalPosition = new Vector3(x, y, z);
        return o;
    }

    public static SceneObject Tagged(this SceneObject o, string tag) { o.Tag = tag; return o; }

    public static SceneObject Scaled(this SceneObject o, float s) => o.Scaled(s, s);

    public static SceneObject Scaled(this SceneObject o, float x, float y)
    {
        o.Transform.LocalScale = new Vector3(x, y, o.Transform.LocalScale.Z);
        return o;
    }

    public static SceneObject Rotated(this SceneObject o, float degrees) { o.Transform.LocalRotation = degrees; return o; }

    public static SceneObject Inactive(this SceneObject o) { o.SetActive(false); return o; }

    /// <summary>Makes a child, lets the caller build it, and returns the child.</summary>
    public static SceneObject Child(this SceneObject parent, string name, Action<SceneObject>? build)
    {
        var c = parent.Engine.CreateObject(name, parent);
        build?.Invoke(c);
        return c;
    }

    /// <summary>A picture at its own pixel size (no sprite name: a plain white box).</summary>
    public static Image Picture(this Engine e, SceneObject? parent, string name, string? spriteName, float x, float y)
    {
        var o = e.CreateObject(name, parent).At(x, y);
        var img = o.AddComponent<Image>();
        if (spriteName != null)
        {
            img.Sprite = e.Assets.Sprite(spriteName);
            img.SetNativeSize();
        }
        return img;
    }

    /// <summary>A tappable picture at its own pixel size.</summary>
    public static Button Button(this Engine e, SceneObject? parent, string name, string? spriteName, float x, float y, Action onTap)
    {
        var b = e.Picture(parent, name, spriteName, x, y).Object.AddComponent<Button>();
        return b.AddTap(onTap);
    }

    /// <summary>A tappable picture whose handler gets the given number (one handler shared by a row of buttons).</summary>
    public static Button Button(this Engine e, SceneObject? parent, string name, string? spriteName, float x, float y, Action<int> onTap, int argument)
    {
        var b = e.Picture(parent, name, spriteName, x, y).Object.AddComponent<Button>();
        return b.AddTap(onTap, argument);
    }

    /// <summary>A line of text, its box sized to the text.</summary>
    public static Text Label(this Engine e, SceneObject? parent, string name, string text, float x, float y,
        float fontSize = 48f, Color? color = null, TextAlign align = TextAlign.Center)
    {
        var t = e.CreateObject(name, parent).At(x, y).AddComponent<Text>();
        t.Value = text;
        t.FontSize = fontSize;
        t.Color = color ?? Color.Black;
        t.Alignment = align;
        int longest = 0, lines = 1, run = 0;
        foreach (var ch in text)
        {
            if (ch == '\n') { lines++; run = 0; continue; }
            if (++run > longest) longest = run;
        }
        t.Size = new Vector2(Math.Max(fontSize, longest * fontSize * 0.6f + fontSize * 0.5f), lines * fontSize * 1.3f);
        return t;
    }

    /// <summary>A picture in the world (world units) with a sorting order.</summary>
    public static SpriteRenderer WorldSprite(this Engine e, SceneObject? parent, string name, string? spriteName, float x, float y, int sortingOrder = 0)
    {
        var sr = e.CreateObject(name, parent).At(x, y).AddComponent<SpriteRenderer>();
        if (spriteName != null) sr.Sprite = e.Assets.Sprite(spriteName);
        sr.SortingOrder = sortingOrder;
        return sr;
    }

    /// <summary>
    /// A scroll view: the object (at x, y) holds a masked viewport of the given size, and the
    /// content object under it, whose top-left corner starts at the viewport's top-left.
    /// Put the items under <see cref="ScrollView.Content"/>.
    /// </summary>
    public static ScrollView ScrollView(this Engine e, SceneObject? parent, string name, float x, float y,
        float width, float height, bool horizontal, bool vertical)
    {
        var root = e.CreateObject(name, parent).At(x, y);
        var viewport = root.Child("Viewport", null);
        var vImg = viewport.AddComponent<Image>();
        vImg.Size = new Vector2(width, height);
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = viewport.Child("Content", null).At(-width / 2, height / 2);
        var sv = root.AddComponent<ScrollView>();
        sv.Viewport = viewport;
        sv.Content = content;
        sv.Horizontal = horizontal;
        sv.Vertical = vertical;
        return sv;
    }
}
