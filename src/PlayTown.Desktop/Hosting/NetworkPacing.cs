using System.Diagnostics;
using PlayTown.Platform;

namespace PlayTown.Desktop.Hosting;

/// <summary>
/// A script runs frames faster than the clock, but a real network answer comes by the clock: while
/// one is on its way, each frame takes at least its game time in real time, so a script's
/// <c>wait 5</c> gives a download five real seconds, headless as in the window.
/// </summary>
public sealed class NetworkPacing
{
    private readonly Stopwatch _sinceLast = Stopwatch.StartNew();

    public void AfterFrame(Engine engine, float frameTime)
    {
        if (engine.Services.Network.WaitsOnTheNetwork)
        {
            var left = TimeSpan.FromSeconds(frameTime) - _sinceLast.Elapsed;
            if (left > TimeSpan.Zero) Thread.Sleep(left);
        }
        _sinceLast.Restart();
    }
}
