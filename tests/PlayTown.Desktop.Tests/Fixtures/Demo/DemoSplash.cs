using PlayTown.Platform;

namespace PlayTown.Desktop.Tests.Demo;

/// <summary>Fills the splash bar over a second or so, then opens the menu.</summary>
public sealed class DemoSplash : Behaviour
{
    public Image? bar;
    public float seconds = 1.2f;
    private float _t;
    private bool _done;

    public override void OnUpdate()
    {
        if (_done || bar == null) return;
        _t += Time.Delta;
        bar.FillAmount = _t / seconds;
        if (_t < seconds) return;
        _done = true;
        Engine.Scenes.Load(DemoScene.Menu);
    }
}
