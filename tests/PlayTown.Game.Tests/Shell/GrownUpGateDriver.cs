using PlayTown.Game.Shell.GrownUps;

namespace PlayTown.Game.Tests.Shell;

/// <summary>Gets through the grown-up gate the way a grown-up does: hold the circle, pick the sum.</summary>
internal static class GrownUpGateDriver
{
    public static GrownUpGate Gate => GrownUpGate.Instance ?? throw new Xunit.Sdk.XunitException("no grown-up gate");

    /// <summary>Holds the circle for <paramref name="seconds"/> (real time) and lets go.</summary>
    public static void Hold(GameRun run, float seconds)
    {
        var circle = run.Find("HoldButton");
        var at = run.Host.ScreenPositionOf(circle);
        run.Host.Press(at.X, at.Y);
        Assert.Same(circle, run.Engine.Pointer.PressedObject);
        int frames = (int)MathF.Ceiling(seconds / run.Host.FrameTime);
        for (int i = 0; i < frames; i++) run.Host.MoveTo(at.X, at.Y);
        run.Host.Release();
    }

    public static void Answer(GameRun run, bool right)
    {
        Assert.True(Gate.IsAsking);
        int index = right ? Gate.CorrectAnswer : (Gate.CorrectAnswer + 1) % 3;
        run.Host.TapObject(run.Find("Answer" + index));
    }

    public static void Pass(GameRun run)
    {
        Assert.True(Gate.IsOpen);
        Hold(run, GrownUpGate.HoldSeconds + 0.1f);
        Answer(run, right: true);
        Assert.False(Gate.IsOpen);
    }
}
