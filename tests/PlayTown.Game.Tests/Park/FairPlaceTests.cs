/*
 * Taps the small things around the fair's rides and checks that each gives its own kind of answer,
 * then checks when the strength tester's bell rings. The first test is driven by a table of scene,
 * object and expected answer: it notes how the object looks and stands, taps it, and branches on
 * the answer to compare later moments with those notes. The second sets the gauge by hand, without
 * the hammer, and counts the rings. Both enter through ParkPlay, which puts the star spots away
 * first.
 */
using PlayTown.Game.Tests.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Park;

/// <summary>
/// The things to tap in the fair's places beside the rides, tapped as a child taps them: a lamp
/// lights and goes dark again, a balloon floats up off its knot and comes back, a pigeon or a
/// drum hops and lands where it stood, the little wheel whirls round once more.
/// </summary>
public class FairPlaceTests
{
    /// <summary>
    /// Each value selects one branch of the switch in the tap test, so a new value needs a branch
    /// of its own: without one, its rows would pass with nothing checked after the tap.
    /// </summary>
    public enum Answer { Lights, Floats, Hops, Whirls, Rings, Stretches, KeepsTurning }

    /// <summary>
    /// Names repeat between scenes ("LampLeft", "Pigeon"), so an object is known only by scene and
    /// name together. A new row needs an object with an Image, since the test reads its sprite.
    /// </summary>
    public static TheoryData<string, string, Answer> Pieces => new()
    {
        { SceneNames.Attractions, "LampLeft", Answer.Lights },
        { SceneNames.Attractions, "LampRight", Answer.Lights },
        { SceneNames.Attractions, "BalloonLeft0", Answer.Floats },
        { SceneNames.Attractions, "BalloonLeft2", Answer.Floats },
        { SceneNames.Attractions, "BalloonRight1", Answer.Floats },
        { SceneNames.Attractions, "PigeonLeft", Answer.Hops },
        { SceneNames.Attractions, "PigeonRight", Answer.Hops },
        { SceneNames.StrengthTester, "LampLeft", Answer.Lights },
        { SceneNames.StrengthTester, "LampRight", Answer.Lights },
        { SceneNames.StrengthTester, "PrizeBalloon1", Answer.Floats },
        { SceneNames.StrengthTester, "Pigeon", Answer.Hops },
        { SceneNames.StrengthTester, "Bell", Answer.Rings },
        { SceneNames.FunHouse, "DuckLeft", Answer.Hops },
        { SceneNames.FunHouse, "DuckRight", Answer.Hops },
        { SceneNames.FunHouse, "MirrorTall", Answer.Stretches },
        { SceneNames.FunHouse, "MirrorWide", Answer.Stretches },
        { SceneNames.FunHouse, "Balloon1", Answer.Floats },
        { SceneNames.GumballFair, "Balloon0", Answer.Floats },
        { SceneNames.GumballFair, "Balloon2", Answer.Floats },
        { SceneNames.PhotoBooth, "Pigeon", Answer.Hops },
        { SceneNames.PhotoBooth, "ChickLeft", Answer.Hops },
        { SceneNames.PhotoBooth, "ChickRight", Answer.Hops },
        { SceneNames.PhotoBooth, "GateLamp", Answer.Lights },
        { SceneNames.PhotoBooth, "PinwheelLeft", Answer.KeepsTurning },
        { SceneNames.PhotoBooth, "PinwheelRight", Answer.KeepsTurning },
        { SceneNames.Beach, "Pinwheel", Answer.KeepsTurning },
        { SceneNames.GumballFair, "Lamp", Answer.Lights },
        { SceneNames.GumballFair, "RingBalloon1", Answer.Floats },
        { SceneNames.FunHouse, "NicheBalloon2", Answer.Floats },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_tap_makes_it_answer_where_the_child_sees_it(string scene, string name, Answer answer)
    {
        using var run = ParkPlay.Enter(scene);
        var o = run.Find(name);
        var t = o.Transform;
        var img = o.GetComponent<Image>()!;
        // The state before the tap, which the branches compare with. It must be read before the
        // tap, as the answer may begin at once.
        var sprite = img.Sprite;
        var start = t.Position;
        var size = t.LocalScale;
        // Counted beforehand so that a cartoon sound already played in the scene is not taken for
        // the answer to this tap.
        int cartoons = run.Sound.PlayedClips.Count(c => PlayTown.Game.Sounds.SoundNames.Cartoons.Contains(c));
        float turn = t.LocalRotation;
        // Worked out once, so the lamp's second tap lands on the same point as its first.
        var at = run.ScreenOf(o);
        run.Host.Tap(at.X, at.Y);
        switch (answer)
        {
            case Answer.Lights:
                // Asks only for a different sprite, so a lamp may start lit or dark.
                Assert.NotSame(sprite, img.Sprite);
                Assert.Contains(ObjectSound.Lamp.Clip(), run.Sound.PlayedClips);
                run.Host.RunSeconds(0.5f);
                run.Host.Tap(at.X, at.Y);
                Assert.Same(sprite, img.Sprite); // and dark again (or lit again)
                break;
            case Answer.Floats:
                // The balloon is caught on its way, more than 0.5 above its start, and must be
                // back 3.3 s after the tap.
                run.Host.RunSeconds(0.8f);
                Assert.True(t.Position.Y > start.Y + 0.5f, $"{name} is still at {t.Position} (from {start})");
                Assert.Contains(ObjectSound.Toy.Clip(), run.Sound.PlayedClips);
                run.Host.RunSeconds(2.5f);
                Assert.Equal(start.Y, t.Position.Y, 2); // back at its knot
                break;
            case Answer.Hops:
                // A hop is short: it is caught in the air at 0.15 s and must have landed by 0.65
                // s.
                run.Host.RunSeconds(0.15f);
                Assert.True(t.Position.Y > start.Y + 0.3f, $"{name} did not hop");
                run.Host.RunSeconds(0.5f);
                Assert.Equal(start.Y, t.Position.Y, 2);
                break;
            case Answer.Rings:
                run.Host.RunSeconds(0.1f);
                Assert.True(MathF.Abs(t.LocalRotation) > 5f, $"{name} did not shake");
                Assert.Contains(ObjectSound.WallBell.Clip(), run.Sound.PlayedClips);
                run.Host.RunSeconds(1f);
                // Compared with zero and not with the noted turn, so this answer suits only things
                // that hang straight at rest.
                Assert.Equal(0f, t.LocalRotation, 2); // still again, hanging straight
                break;
            case Answer.Stretches:
                run.Host.RunSeconds(0.2f);
                // Compares the two axes, each against its starting size, so only a change of shape
                // counts. Going from (1, 1) to (1.2, 0.9) gives 0.3 and passes; growing evenly to
                // (1.2, 1.2) gives 0 and fails.
                Assert.True(MathF.Abs(t.LocalScale.X / size.X - t.LocalScale.Y / size.Y) > 0.2f, $"{name} is still {t.LocalScale} (from {size})");
                Assert.True(run.Sound.PlayedClips.Count(c => PlayTown.Game.Sounds.SoundNames.Cartoons.Contains(c)) > cartoons, "no silly sound");
                run.Host.RunSeconds(0.6f);
                Assert.Equal(size, t.LocalScale); // itself again
                break;
            case Answer.KeepsTurning:
                // a squash and a toy's sound, and it goes on turning in the wind after the tap
                run.Host.RunSeconds(0.05f);
                // Looks very early, at 0.05 s, because the squash is brief; a width of 1 must have
                // dropped below 0.99.
                Assert.True(t.LocalScale.X < size.X * 0.99f, $"{name} did not squash");
                Assert.Contains(ObjectSound.Toy.Clip(), run.Sound.PlayedClips);
                run.Host.RunSeconds(0.5f);
                Assert.Equal(size, t.LocalScale);
                // Taken once the size is back to normal, so the turn measured from here comes
                // after the tap's squash and not from it.
                float then = t.LocalRotation;
                run.Host.RunSeconds(0.5f);
                Assert.True(MathF.Abs(t.LocalRotation - then) > 20f, $"{name} stopped turning at {then}");
                break;
            case Answer.Whirls:
                run.Host.RunSeconds(0.5f);
                // Measured from the angle before the tap, and more than 60 is asked for within
                // half a second, so a slight drift does not pass.
                Assert.True(MathF.Abs(t.LocalRotation - turn) > 60f, $"{name} turned only from {turn} to {t.LocalRotation}");
                Assert.Contains(ObjectSound.Cabin.Clip(), run.Sound.PlayedClips);
                break;
        }
    }

    // The gauge reaches the bell only on a strong hit: then it rings once, and again only on the
    // next hit after the gauge has run down (not every frame while it holds up there).
    [Theory]
    [InlineData(new[] { 0.5f }, 0)]
    [InlineData(new[] { 0.85f }, 1)]
    [InlineData(new[] { 0.85f, 0.9f, 0.82f }, 1)]
    [InlineData(new[] { 0.9f, 0f, 0.85f }, 2)]
    [InlineData(new[] { 0.3f, 0f, 0.9f, 0.4f, 0f, 0.6f }, 1)]
    public void A_strong_hit_rings_the_bell_once(float[] fills, int rings)
    {
        using var run = ParkPlay.Enter(SceneNames.StrengthTester);
        var gauge = run.Behaviour<PlayTown.Game.Outdoor.Park.Scene2>().hammerForceIndicator!;
        // Each level is held for 0.3 s, many frames long, so a bell that rang on every frame up
        // there would be counted too often. In { 0.9, 0, 0.85 } the drop to 0 readies the bell
        // again, giving 2; in { 0.85, 0.9, 0.82 } the gauge never comes down, giving 1. In the
        // last row 0.6 follows a 0 but is too weak, so only the 0.9 rings.
        foreach (var f in fills)
        {
            gauge.FillAmount = f;
            run.Host.RunSeconds(0.3f);
        }
        // Counts over the whole run, so a ring before the first level was set would show up too.
        Assert.Equal(rings, run.Count(ObjectSound.WallBell.Clip()));
    }
}
