using System.Numerics;
using System.Reflection;
using PlayTown.Game.Scenes;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Play;

/// <summary>
/// Things can lie on a place's pieces before the place's first frame: treasures from the gift box
/// lie in every play place, and a character or toy is put down where the place starts. The physics
/// step of that frame comes before the behaviours' first-frame calls, so whatever answers a touch
/// must answer it from the very start.
/// </summary>
public class FirstFrameContactTests
{
    private static readonly string[] ContactCalls =
        [nameof(Behaviour.OnCollisionBegin), nameof(Behaviour.OnCollisionEnd), nameof(Behaviour.OnTriggerBegin), nameof(Behaviour.OnTriggerEnd)];

    /// <summary>A behaviour with a contact call of its own (a piece that answers touches).</summary>
    internal static bool AnswersContacts(Behaviour b) =>
        ContactCalls.Any(n => b.GetType().GetMethod(n, BindingFlags.Public | BindingFlags.Instance)!.DeclaringType != typeof(Behaviour));

    [Theory]
    [MemberData(nameof(RandomPlayTests.Scenes), MemberType = typeof(RandomPlayTests))]
    public void A_thing_lying_on_a_piece_that_answers_touches_before_the_first_frame_breaks_nothing(string scene)
    {
        using var run = TestGame.Enter(SceneNames.Selection);
        var e = run.Engine;
        Assert.True(e.Scenes.LoadImmediately(scene));
        // Before the scene's first frame: a pebble on every collider whose object answers contacts.
        var targets = e.FindAllOfType<Collider>()
            .Where(c => c.Enabled && c.Object.ActiveInHierarchy && c.Object.GetComponents<Behaviour>().Any(AnswersContacts))
            .ToList();
        foreach (var c in targets)
        {
            var pebble = e.CreateObject("Pebble", c.Object.Parent);
            var centre = c.Bounds.Center;
            pebble.Transform.Position = new Vector3(centre.X, centre.Y, 0);
            pebble.Add<Body>(b => b.BodyType = BodyType.Dynamic);
            pebble.Add<BoxCollider>(b => b.Size = new Vector2(0.5f, 0.5f) / MathF.Max(1e-4f, MathF.Abs(pebble.Transform.LossyScale.X)));
        }
        // The step and its contact calls fall before the first-frame calls, and again in the next frames.
        run.Host.RunFrames(10);
        Assert.Empty(run.Log.Errors.Select(l => l.Text));
    }
}
