using PlayTown.Platform;

namespace PlayTown.Desktop.Tests.Demo;

/// <summary>Keeps a picture moving so the window never looks frozen: a gentle sway, and a sweeping fill if asked.</summary>
public sealed class DemoSway : Behaviour
{
    /// <summary>Degrees either way.</summary>
    public float swing = 8f;
    public float period = 2f;
    /// <summary>Sweep the image's fill round once per period as well.</summary>
    public bool sweepFill;

    public override void OnUpdate()
    {
        float t = (float)(Time.Now / period);
        Transform.LocalRotation = swing * MathF.Sin(t * MathF.Tau);
        if (sweepFill && GetComponent<Image>() is { } img) img.FillAmount = t - MathF.Floor(t);
    }
}
