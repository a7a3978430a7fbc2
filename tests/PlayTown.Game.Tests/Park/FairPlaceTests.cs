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
    public enum Answer { Lights, Floats, Hops, Whirls }

    public static TheoryData<string, string, Answer> Pieces => new()
    {
        { SceneNames.Attractions, "LampLeft", Answer.Lights },
        { SceneNames.Attractions, "LampRight", Answer.Lights },
        { SceneNames.Attractions, "BalloonLeft0", Answer.Floats },
        { SceneNames.Attractions, "BalloonLeft2", Answer.Floats },
        { SceneNames.Attractions, "BalloonRight1", Answer.Floats },
        { SceneNames.Attractions, "PigeonLeft", Answer.Hops },
        { SceneNames.Attractions, "PigeonRight", Answer.Hops },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_tap_makes_it_answer_where_the_child_sees_it(string scene, string name, Answer answer)
    {
        using var run = ParkPlay.Enter(scene);
        var o = run.Find(name);
        var t = o.Transform;
        var img = o.GetComponent<Image>()!;
        var sprite = img.Sprite;
        var start = t.Position;
        float turn = t.LocalRotation;
        var at = run.ScreenOf(o);
        run.Host.Tap(at.X, at.Y);
        switch (answer)
        {
            case Answer.Lights:
                Assert.NotSame(sprite, img.Sprite);
                Assert.Contains(ObjectSound.Lamp.Clip(), run.Sound.PlayedClips);
                run.Host.RunSeconds(0.5f);
                run.Host.Tap(at.X, at.Y);
                Assert.Same(sprite, img.Sprite); // and dark again (or lit again)
                break;
            case Answer.Floats:
                run.Host.RunSeconds(0.8f);
                Assert.True(t.Position.Y > start.Y + 0.5f, $"{name} is still at {t.Position} (from {start})");
                Assert.Contains(ObjectSound.Toy.Clip(), run.Sound.PlayedClips);
                run.Host.RunSeconds(2.5f);
                Assert.Equal(start.Y, t.Position.Y, 2); // back at its knot
                break;
            case Answer.Hops:
                run.Host.RunSeconds(0.15f);
                Assert.True(t.Position.Y > start.Y + 0.3f, $"{name} did not hop");
                run.Host.RunSeconds(0.5f);
                Assert.Equal(start.Y, t.Position.Y, 2);
                break;
            case Answer.Whirls:
                run.Host.RunSeconds(0.5f);
                Assert.True(MathF.Abs(t.LocalRotation - turn) > 60f, $"{name} turned only from {turn} to {t.LocalRotation}");
                Assert.Contains(ObjectSound.Cabin.Clip(), run.Sound.PlayedClips);
                break;
        }
    }
}
