using System.Numerics;

namespace PlayTown.Platform;

/// <summary>
/// The orthographic view onto the world. At the default size it shows 19.2 x 10.8 world units;
/// the window keeps 16:9, so the aspect is fixed. "Screen" means the 1920 x 1080 canvas layout
/// (origin top-left, y down), whatever the real window size is.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";
    public const float Aspect = 16f / 9f;

    /// <summary>Half the view height in world units.</summary>
    public float OrthographicSize { get; set; } = 5.4f;
    public Color Background { get; set; } = new(0.55f, 0.8f, 0.95f, 1f);

    /// <summary>Width and height of the view in world units.</summary>
    public Vector2 ViewSize => new(OrthographicSize * 2f * Aspect, OrthographicSize * 2f);

    public Vector2 Center { get { var p = Transform.Position; return new(p.X, p.Y); } }

    public WorldRect ViewRect
    {
        get
        {
            var c = Center; var h = ViewSize / 2;
            return new WorldRect(c.X - h.X, c.Y - h.Y, c.X + h.X, c.Y + h.Y);
        }
    }

    public Vector2 ScreenToWorld(Vector2 screen) => ScreenMath.ScreenToWorld(screen, Center, ViewSize);
    public Vector2 WorldToScreen(Vector2 world) => ScreenMath.WorldToScreen(world, Center, ViewSize);

    public override void OnEnable() => Engine.AddCamera(this);
    public override void OnDisable() => Engine.RemoveCamera(this);

    /// <summary>A camera object tagged as the main camera, at the world origin.</summary>
    public static Camera Create(Engine engine, string name = "Main Camera", SceneObject? parent = null)
    {
        var o = engine.CreateObject(name, parent);
        o.Tag = MainTag;
        return o.AddComponent<Camera>();
    }
}

/// <summary>Conversions between the 1920 x 1080 layout (y down) and a view of the world (y up).</summary>
public static class ScreenMath
{
    public const float Width = 1920f;
    public const float Height = 1080f;
    public static readonly Vector2 DefaultViewSize = new(19.2f, 10.8f);

    public static Vector2 ScreenToWorld(Vector2 screen, Vector2 viewCenter, Vector2 viewSize) => new(
        viewCenter.X + (screen.X / Width - 0.5f) * viewSize.X,
        viewCenter.Y + (0.5f - screen.Y / Height) * viewSize.Y);

    public static Vector2 WorldToScreen(Vector2 world, Vector2 viewCenter, Vector2 viewSize) => new(
        ((world.X - viewCenter.X) / viewSize.X + 0.5f) * Width,
        (0.5f - (world.Y - viewCenter.Y) / viewSize.Y) * Height);
}
