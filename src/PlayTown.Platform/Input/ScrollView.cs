using System.Numerics;

namespace PlayTown.Platform;

/// <summary>
/// A strip of content that a child drags along, seen through a masked viewport. The content is
/// kept from leaving gaps at the ends, and glides a little after the finger lets go. A drag that
/// begins on a button inside scrolls instead of clicking once it has moved past a small threshold.
/// </summary>
public sealed class ScrollView : Behaviour
{
    private Vector2 _pointerStart, _contentStart, _lastContent;
    private Vector2 _clampMin, _clampMax;
    private bool _pressed;

    /// <summary>The object that moves. Its extent is its own Image, or else the pictures and texts under it.</summary>
    public SceneObject? Content { get; set; }
    /// <summary>The visible window (an Image, usually with a Mask); null means this object.</summary>
    public SceneObject? Viewport { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;
    /// <summary>Share of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Layout pixels the finger must travel before a press becomes a scroll.</summary>
    public float DragThreshold { get; set; } = 20f;

    /// <summary>Glide speed in the content's parent units per second.</summary>
    public Vector2 Velocity { get; private set; }
    public bool IsDragging { get; private set; }

    /// <summary>0..1 along each scrolling axis: x 0 = left end, y 1 = top end.</summary>
    [NoCopy]
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content == null) return Vector2.Zero;
            ComputeClamp();
            var p = Content.Transform.LocalPosition;
            float nx = _clampMax.X > _clampMin.X ? (_clampMax.X - p.X) / (_clampMax.X - _clampMin.X) : 0f;
            float ny = _clampMax.Y > _clampMin.Y ? (_clampMax.Y - p.Y) / (_clampMax.Y - _clampMin.Y) : 1f;
            return new Vector2(nx, ny);
        }
        set
        {
            if (Content == null) return;
            ComputeClamp();
            var p = Content.Transform.LocalPosition;
            if (Horizontal) p.X = _clampMax.X - Math.Clamp(value.X, 0, 1) * (_clampMax.X - _clampMin.X);
            if (Vertical) p.Y = _clampMax.Y - Math.Clamp(value.Y, 0, 1) * (_clampMax.Y - _clampMin.Y);
            Content.Transform.LocalPosition = p;
            Velocity = Vector2.Zero;
        }
    }

    internal void PointerDown(Vector2 world)
    {
        _pressed = true;
        Velocity = Vector2.Zero; // a touch stops the glide
        if (Content == null) return;
        _pointerStart = ToParent(world);
        _contentStart = _lastContent = Local2(Content);
    }

    internal void BeginDrag()
    {
        if (!_pressed || Content == null) return;
        IsDragging = true;
        ComputeClamp();
    }

    internal void DragTo(Vector2 world)
    {
        if (!IsDragging || Content == null) return;
        var delta = ToParent(world) - _pointerStart;
        var want = _contentStart;
        if (Horizontal) want.X += delta.X;
        if (Vertical) want.Y += delta.Y;
        var at = Clamp(want);
        SetContent(at);
        float dt = Time.RealDelta;
        if (dt > 0)
        {
            var v = (at - _lastContent) / dt;
            Velocity = Vector2.Lerp(Velocity, v, Math.Min(1f, dt * 10f));
        }
        _lastContent = at;
    }

    internal void PointerUp()
    {
        _pressed = false;
        if (!IsDragging) return;
        IsDragging = false;
        if (!Inertia) Velocity = Vector2.Zero;
    }

    public override void OnUpdate()
    {
        if (IsDragging || Content == null || Velocity == Vector2.Zero) return;
        float dt = Time.RealDelta;
        if (dt <= 0) return;
        ComputeClamp();
        var from = Local2(Content);
        var want = from + Velocity * dt;
        var at = Clamp(want);
        var v = Velocity;
        if (at.X != want.X) v.X = 0; // ran into an end
        if (at.Y != want.Y) v.Y = 0;
        v *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
        if (v.Length() < 1f) v = Vector2.Zero;
        Velocity = v;
        SetContent(at);
    }

    public override void OnDisable()
    {
        IsDragging = false;
        _pressed = false;
        Velocity = Vector2.Zero;
    }

    private static Vector2 Local2(SceneObject o) { var p = o.Transform.LocalPosition; return new(p.X, p.Y); }

    private void SetContent(Vector2 p)
    {
        var t = Content!.Transform;
        t.LocalPosition = new Vector3(p.X, p.Y, t.LocalPosition.Z);
    }

    private Vector2 ToParent(Vector2 world)
    {
        var parent = Content?.Parent;
        return parent != null ? parent.Transform.InverseTransformPoint(world) : world;
    }

    private Vector2 Clamp(Vector2 p)
    {
        if (Horizontal) p.X = Math.Clamp(p.X, _clampMin.X, _clampMax.X);
        if (Vertical) p.Y = Math.Clamp(p.Y, _clampMin.Y, _clampMax.Y);
        return p;
    }

    /// <summary>
    /// Works out how far the content may move (in its parent's space) so the viewport never shows a
    /// gap past an end. Content smaller than the viewport stays at the left and top.
    /// </summary>
    private void ComputeClamp()
    {
        var content = Content!;
        var view = Viewport ?? Object;
        var parent = content.Parent;
        // The viewport's box, seen from the content's parent.
        var vImg = view.GetComponent<Image>();
        Vector2 vMin, vMax;
        if (vImg != null)
        {
            vImg.LocalRect(out var a, out var b);
            ToSpace(view.Transform, parent?.Transform, a, b, out vMin, out vMax);
        }
        else { vMin = vMax = Vector2.Zero; }

        // The content's box in its own space, then scaled into the parent's.
        ContentExtent(content, out var cMin, out var cMax);
        var s = content.Transform.LocalScale;
        float x0 = cMin.X * s.X, x1 = cMax.X * s.X, y0 = cMin.Y * s.Y, y1 = cMax.Y * s.Y;
        if (x0 > x1) (x0, x1) = (x1, x0);
        if (y0 > y1) (y0, y1) = (y1, y0);

        // p + x0 <= vMin.X and p + x1 >= vMax.X.
        float loX = vMax.X - x1, hiX = vMin.X - x0;
        if (loX > hiX) loX = hiX = vMin.X - x0; // smaller than the view: hold the left end
        float loY = vMax.Y - y1, hiY = vMin.Y - y0;
        if (loY > hiY) loY = hiY = vMax.Y - y1; // smaller than the view: hold the top end
        _clampMin = new Vector2(loX, loY);
        _clampMax = new Vector2(hiX, hiY);
    }

    private static void ContentExtent(SceneObject content, out Vector2 min, out Vector2 max)
    {
        if (content.GetComponent<Image>() is { } own) { own.LocalRect(out min, out max); return; }
        bool any = false;
        min = max = Vector2.Zero;
        var ch = content.Children;
        for (int i = 0; i < ch.Count; i++) Grow(content.Transform, ch[i], ref min, ref max, ref any);
    }

    private static void Grow(Transform space, SceneObject o, ref Vector2 min, ref Vector2 max, ref bool any)
    {
        if (!o.ActiveSelf) return;
        Vector2 a, b;
        bool has = true;
        if (o.GetComponent<Image>() is { } img) img.LocalRect(out a, out b);
        else if (o.GetComponent<Text>() is { } txt) txt.LocalRect(out a, out b);
        else { a = b = Vector2.Zero; has = false; }
        if (has)
        {
            ToSpace(o.Transform, space, a, b, out var lo, out var hi);
            if (!any) { min = lo; max = hi; any = true; }
            else { min = Vector2.Min(min, lo); max = Vector2.Max(max, hi); }
        }
        var ch = o.Children;
        for (int i = 0; i < ch.Count; i++) Grow(space, ch[i], ref min, ref max, ref any);
    }

    /// <summary>A box in one object's space as an axis-aligned box in another's (null: world).</summary>
    private static void ToSpace(Transform from, Transform? to, Vector2 a, Vector2 b, out Vector2 min, out Vector2 max)
    {
        var m = from.WorldMatrix;
        if (to != null && Matrix3x2.Invert(to.WorldMatrix, out var inv)) m *= inv;
        var p0 = Vector2.Transform(a, m);
        var p1 = Vector2.Transform(b, m);
        var p2 = Vector2.Transform(new Vector2(a.X, b.Y), m);
        var p3 = Vector2.Transform(new Vector2(b.X, a.Y), m);
        min = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
        max = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
    }
}
