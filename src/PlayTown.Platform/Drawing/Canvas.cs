using System.Numerics;

namespace PlayTown.Platform;

/// <summary>
/// Lays the 1920 x 1080 layout over the camera's view. Children keep their local positions in
/// canvas pixels, (0,0) at the screen centre and y up: the canvas object scales by 0.01 (at the
/// default camera size) and follows the camera every frame. A canvas inside another canvas only
/// sets the sorting order of its part.
/// </summary>
public sealed class Canvas : Component, ISortingSource
{
    public const float ReferenceWidth = ScreenMath.Width;
    public const float ReferenceHeight = ScreenMath.Height;

    private int _sortingOrder;

    public int SortingOrder
    {
        get => _sortingOrder;
        set { if (_sortingOrder == value) return; _sortingOrder = value; Object?.Engine.SortingChanged(); }
    }

    /// <summary>The camera the canvas sits in front of (null: the main camera).</summary>
    public Camera? Camera { get; set; }

    /// <summary>A canvas placed in the world by hand (labels over a character): no following, no rescaling.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>True when no parent has a canvas: this one does the placing.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var p = Object.Parent; p != null; p = p.Parent)
                if (p.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    public override void OnEnable()
    {
        Engine.AddCanvas(this);
        Engine.SortingChanged();
        Follow();
    }

    public override void OnDisable()
    {
        Engine.RemoveCanvas(this);
        Engine.SortingChanged();
    }

    /// <summary>Moves and scales the canvas object onto its camera's view.</summary>
    internal void Follow()
    {
        if (WorldSpace || !IsRootCanvas) return;
        var cam = Camera is { IsActiveAndEnabled: true } c ? c : Engine.MainCamera;
        var center = cam?.Center ?? Vector2.Zero;
        float viewHeight = cam?.ViewSize.Y ?? ScreenMath.DefaultViewSize.Y;
        float s = viewHeight / ReferenceHeight;
        var t = Transform;
        var parentScale = t.Parent?.LossyScale ?? Vector3.One;
        t.LocalScale = new Vector3(
            parentScale.X == 0 ? s : s / parentScale.X,
            parentScale.Y == 0 ? s : s / parentScale.Y,
            1f);
        t.Position = new Vector3(center.X, center.Y, t.Position.Z);
    }

    /// <summary>Canvas-local pixels (centre origin, y up) from layout pixels (top-left origin, y down).</summary>
    public static Vector2 ScreenToCanvas(Vector2 screen) => new(screen.X - ReferenceWidth / 2, ReferenceHeight / 2 - screen.Y);
    public static Vector2 CanvasToScreen(Vector2 canvas) => new(canvas.X + ReferenceWidth / 2, ReferenceHeight / 2 - canvas.Y);

    /// <summary>A new canvas object (under a parent, or at the root of the scene being built).</summary>
    public static Canvas Create(Engine engine, string name, int sortingOrder = 0, SceneObject? parent = null)
    {
        var o = engine.CreateObject(name, parent);
        var c = o.AddComponent<Canvas>();
        c.SortingOrder = sortingOrder;
        c.Follow();
        return c;
    }
}
