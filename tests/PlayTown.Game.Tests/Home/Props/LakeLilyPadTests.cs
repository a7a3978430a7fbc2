using PlayTown.Game.Tests.Park;
using PlayTown.Game.Tests.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Home.Props;

/// <summary>The big lily pad on the lake, with something let go on it as a child would.</summary>
public class LakeLilyPadTests
{
    [Fact]
    public void What_is_let_go_on_the_lily_pad_floats_there_and_does_not_sink()
    {
        using var run = ParkPlay.Enter(SceneNames.FishingLake);
        var pad = run.Find("LilyPad");
        var net = run.Find("Net");
        var above = run.Host.ScreenPositionOf(pad) + new System.Numerics.Vector2(0, -160); // let go over it: it falls onto the pad
        run.CarryVia(net, above);
        run.Host.RunSeconds(2f);
        Assert.Equal(0f, net.GetComponent<Body>()!.GravityScale);
        Assert.InRange(net.Transform.Position.Y, pad.Transform.Position.Y - 120, pad.Transform.Position.Y + 120);
        Assert.Empty(run.Log.Errors);
    }
}
