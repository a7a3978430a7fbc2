using System.Numerics;

namespace PlayTown.Platform.Tests.Input;

/// <summary>A camera, one canvas and a headless host: the usual stage for pointer and drawing tests.</summary>
internal sealed class UiScene
{
    public readonly Engine Engine;
    public readonly HeadlessHost Host;
    public readonly Canvas Canvas;

    public UiScene()
    {
        Engine = new Engine(new EngineOptions { Log = new Log { EchoToStderr = false }, Seed = 1 });
        Camera.Create(Engine);
        Canvas = Canvas.Create(Engine, "Canvas", 0);
        Host = new HeadlessHost(Engine);
    }

    public SceneObject Root => Canvas.Object;

    /// <summary>A plain box on the canvas (canvas pixels, centre origin, y up).</summary>
    public Image Box(string name, float x, float y, float w = 200, float h = 200, SceneObject? parent = null)
    {
        var img = Engine.CreateObject(name, parent ?? Root).At(x, y).Add<Image>();
        img.Size = new Vector2(w, h);
        return img;
    }

    /// <summary>Layout pixel of a canvas point.</summary>
    public static Vector2 Screen(float x, float y) => Canvas.CanvasToScreen(new Vector2(x, y));

    public void Tap(float canvasX, float canvasY) { var s = Screen(canvasX, canvasY); Host.Tap(s.X, s.Y); }
    public void Press(float canvasX, float canvasY) { var s = Screen(canvasX, canvasY); Host.Press(s.X, s.Y); }
    public void MoveTo(float canvasX, float canvasY) { var s = Screen(canvasX, canvasY); Host.MoveTo(s.X, s.Y); }

    public void AssertNoErrors() => Assert.Empty(Engine.Log.Errors);
}

/// <summary>Writes down every pointer call it gets, as "Press", "Drag", "Release".</summary>
public sealed class PointerRecorder : Behaviour
{
    [NoCopy] public List<string> Got = new();
    public override void OnPointerPress() => Got.Add("Press");
    public override void OnPointerDrag() => Got.Add("Drag");
    public override void OnPointerRelease() => Got.Add("Release");
}
