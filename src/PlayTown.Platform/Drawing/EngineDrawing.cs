using System.Numerics;

namespace PlayTown.Platform;

public sealed partial class Engine
{
    private readonly List<Camera> _cameras = new();
    private readonly List<Canvas> _canvases = new();
    private DrawOrderCache? _drawCache;
    private long _sortingVersion;

    internal DrawOrderCache DrawCache => _drawCache ??= new DrawOrderCache(this);
    internal long SortingVersion => _sortingVersion;

    /// <summary>
    /// A scene was left: the draw-order views let go of its objects now, not at the next draw or
    /// query (a headless run may never draw), and are made again when next needed.
    /// </summary>
    internal void ForgetLeftScene()
    {
        DrawOrder.Forget();
        _drawCache?.Forget();
    }

    /// <summary>A sorting order, a mask or a canvas changed: the draw order is rebuilt before the next use.</summary>
    internal void SortingChanged() => _sortingVersion++;

    internal void AddCamera(Camera c) { if (!_cameras.Contains(c)) _cameras.Add(c); }
    internal void RemoveCamera(Camera c) => _cameras.Remove(c);
    internal void AddCanvas(Canvas c) { if (!_canvases.Contains(c)) _canvases.Add(c); }
    internal void RemoveCanvas(Canvas c) => _canvases.Remove(c);

    /// <summary>The camera on the active object tagged "MainCamera", else the first active camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            for (int i = 0; i < _cameras.Count; i++)
            {
                var c = _cameras[i];
                if (!c.IsActiveAndEnabled) continue;
                if (c.Object.Tag == Camera.MainTag) return c;
                first ??= c;
            }
            return first;
        }
    }

    public Vector2 ViewCenter => MainCamera?.Center ?? Vector2.Zero;
    public Vector2 ViewSize => MainCamera?.ViewSize ?? ScreenMath.DefaultViewSize;

    /// <summary>World point under a layout pixel (1920 x 1080, top-left origin), through the main camera.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => ScreenMath.ScreenToWorld(screen, ViewCenter, ViewSize);
    public Vector2 WorldToScreen(Vector2 world) => ScreenMath.WorldToScreen(world, ViewCenter, ViewSize);

    /// <summary>Puts every canvas back in front of its camera (the camera may have moved).</summary>
    public void SyncCanvases()
    {
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            try { c.Follow(); } catch (Exception e) { ReportFailure(c, e); }
        }
    }

    /// <summary>
    /// Fills the list with this frame's picture, back to front: sorting order, then tree order
    /// (parents before children, later siblings on top), clipped by masks.
    /// </summary>
    public DrawList BuildDrawList(DrawList list)
    {
        t_current = this;
        list.Clear();
        SyncCanvases();
        var cam = MainCamera;
        if (cam != null)
        {
            list.ViewCenter = cam.Center;
            list.ViewSize = cam.ViewSize;
            list.Background = cam.Background;
        }
        else
        {
            list.ViewCenter = Vector2.Zero;
            list.ViewSize = ScreenMath.DefaultViewSize;
        }

        var cache = DrawCache;
        cache.Ensure();
        cache.BeginClips();
        var objects = cache.Objects;
        for (int k = 0; k < cache.Count; k++)
        {
            if (!cache.IsShown(k)) continue;
            var comps = objects[k].Components;
            bool clipped = false;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c is not IDrawable d || !c.IsActiveAndEnabled) continue;
                if (!clipped) { cache.SyncClips(k, list); clipped = true; }
                try { d.AppendDrawItems(list); }
                catch (Exception e) { ReportFailure(c, e); }
            }
        }
        cache.EndClips(list);
        return list;
    }
}
