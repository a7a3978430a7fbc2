/*
 * Checks the wobble of the view after a buzz. The tests pass every moment in as a number, to Start
 * as well as to Offset and IsShaking, so they need no real clock.
 */
using System.Numerics;
using PlayTown.Desktop.Window;

namespace PlayTown.Desktop.Tests;

public class ViewShakeTests
{
    [Fact]
    public void The_view_is_still_until_a_buzz()
    {
        var shake = new ViewShake();
        Assert.Equal(Vector2.Zero, shake.Offset(0));
        Assert.Equal(Vector2.Zero, shake.Offset(100));
        Assert.False(shake.IsShaking(0));
    }

    [Fact]
    public void A_buzz_wobbles_the_view_briefly_and_dies_away()
    {
        var shake = new ViewShake();
        shake.Start(10);
        // The largest of ten samples is taken, because a wobble can pass through zero at a single
        // moment.
        var early = Enumerable.Range(0, 10).Select(i => shake.Offset(10 + i * 0.01).Length()).Max();
        var late = Enumerable.Range(0, 10).Select(i => shake.Offset(10 + ViewShake.Duration * 0.8 + i * 0.005).Length()).Max();
        Assert.InRange(early, 1f, ViewShake.Amplitude);
        Assert.True(late < early / 2, $"late {late} should be well below early {early}");
        Assert.True(shake.IsShaking(10 + ViewShake.Duration / 2));
        Assert.Equal(Vector2.Zero, shake.Offset(10 + ViewShake.Duration));
        Assert.Equal(Vector2.Zero, shake.Offset(9.99)); // before it began
    }

    [Fact]
    public void A_second_buzz_starts_the_wobble_again()
    {
        var shake = new ViewShake();
        shake.Start(0);
        shake.Start(1);
        // This is 0.1 s after the second start but 1.1 s after the first.
        Assert.True(shake.IsShaking(1.1));
    }
}
