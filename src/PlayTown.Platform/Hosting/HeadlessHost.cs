using System.Numerics;

namespace PlayTown.Platform;

/// <summary>
/// Runs an engine without a window: fixed frame time, as fast as the machine allows, with the
/// pointer driven in layout pixels (1920 x 1080, top-left origin). Tests and the desktop's script
/// mode use it. Every call that moves the pointer also runs the frames it takes.
/// </summary>
public sealed class HeadlessHost
{
    private bool _held;
    private Vector2 _position = new(ScreenMath.Width / 2, ScreenMath.Height / 2);

    public HeadlessHost(Engine? engine = null, float frameTime = 1f / 60f)
    {
        if (frameTime <= 0) throw new ArgumentOutOfRangeException(nameof(frameTime));
        Engine = engine ?? new Engine();
        FrameTime = frameTime;
    }

    public Engine Engine { get; }
    public float FrameTime { get; set; }
    /// <summary>Build the draw list after every frame, as a window would (catches drawing failures in tests).</summary>
    public bool DrawEachFrame { get; set; } = true;
    /// <summary>The last frame's picture.</summary>
    public DrawList DrawList { get; } = new();
    public long Frames { get; private set; }
    /// <summary>Seconds run by this host.</summary>
    public double Seconds => Frames * (double)FrameTime;

    public Pointer Pointer => Engine.Pointer;

    public void Frame()
    {
        Engine.Pointer.Feed(_held, _position);
        Engine.Frame(FrameTime);
        if (DrawEachFrame) Engine.BuildDrawList(DrawList);
        Frames++;
    }

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Frame();
    }

    public void RunSeconds(float seconds) => RunFrames(FramesFor(seconds));

    /// <summary>Runs frames until the condition holds (checked before each frame); false if time ran out first.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        int limit = FramesFor(maxSeconds);
        for (int i = 0; ; i++)
        {
            if (condition()) return true;
            if (i >= limit) return false;
            Frame();
        }
    }

    private int FramesFor(float seconds) => seconds <= 0 ? 0 : (int)MathF.Ceiling(seconds / FrameTime - 1e-3f);

    // ---- pointer ----

    /// <summary>Puts the finger down and runs one frame.</summary>
    public void Press(float x, float y)
    {
        _position = new Vector2(x, y);
        _held = true;
        Frame();
    }

    /// <summary>Moves the pointer (held or not) and runs one frame.</summary>
    public void MoveTo(float x, float y)
    {
        _position = new Vector2(x, y);
        Frame();
    }

    /// <summary>Lifts the finger where it is and runs one frame.</summary>
    public void Release()
    {
        _held = false;
        Frame();
    }

    /// <summary>Press for one frame, release on the next.</summary>
    public void Tap(float x, float y)
    {
        Press(x, y);
        Release();
    }

    /// <summary>Presses at the start, moves evenly to the end over the given time (one step per frame), then releases there.</summary>
    public void Drag(float x1, float y1, float x2, float y2, float seconds)
    {
        Press(x1, y1);
        int steps = Math.Max(1, FramesFor(seconds));
        for (int i = 1; i <= steps; i++)
        {
            float t = (float)i / steps;
            MoveTo(x1 + (x2 - x1) * t, y1 + (y2 - y1) * t);
        }
        Release();
    }

    /// <summary>Taps the centre of an object on screen; returns what the press landed on.</summary>
    public SceneObject? TapObject(SceneObject target)
    {
        var p = ScreenPositionOf(target);
        Press(p.X, p.Y);
        var hit = Engine.Pointer.PressedObject;
        Release();
        return hit;
    }

    /// <summary>Drags an object from its centre on screen to a layout pixel; returns what the press landed on.</summary>
    public SceneObject? DragObject(SceneObject target, float x, float y, float seconds)
    {
        var p = ScreenPositionOf(target);
        Press(p.X, p.Y);
        var hit = Engine.Pointer.PressedObject;
        int steps = Math.Max(1, FramesFor(seconds));
        for (int i = 1; i <= steps; i++)
        {
            float t = (float)i / steps;
            MoveTo(p.X + (x - p.X) * t, p.Y + (y - p.Y) * t);
        }
        Release();
        return hit;
    }

    /// <summary>The centre of an object's collider or picture (else its position) in layout pixels.</summary>
    public Vector2 ScreenPositionOf(SceneObject o)
    {
        Engine.SyncCanvases();
        Vector2 world;
        // A collider is what the finger must land on, so it comes first.
        if (o.GetComponent<Collider>() is { Enabled: true } col) world = col.Bounds.Center;
        else if (o.GetComponent<Image>() is { } img) world = img.WorldCenter;
        else if (o.GetComponent<SpriteRenderer>() is { } sr) world = sr.WorldCenter;
        else { var p = o.Transform.Position; world = new Vector2(p.X, p.Y); }
        return Engine.WorldToScreen(world);
    }
}
