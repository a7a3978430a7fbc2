using PlayTown.Game.Scenes;
using PlayTown.Game.Shell.GrownUps;
using PlayTown.Game.Tests.Play;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Memory;

/// <summary>
/// A child who leaves a place (Esc, back) while a thing is still in the air on the finger, or
/// lifted by a tap and not yet put down, finds the place as it lay at rest: the thing is never
/// kept half-way, in the air and passing through everything as it does while carried.
/// </summary>
public class LeftMidCarryTests
{
    /// <summary>Every place that remembers, carried by a drag and lifted by a tap.</summary>
    public static TheoryData<string, bool> Cases()
    {
        var data = new TheoryData<string, bool>();
        foreach (string place in PlaceMemoryTests.Places()) { data.Add(place, false); data.Add(place, true); }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_place_left_with_a_thing_on_the_finger_comes_back_as_it_lay(string scene, bool byTaps)
    {
        using var run = TestGame.Enter(scene, beforeStart: byTaps ? e => GrownUpSettings.SetTapToCarry(e, true) : null);
        var e = run.Engine;
        var things = LetGoFallsTests.Carryable(e);
        if (things.Count == 0 || SceneTable.BackOf(e, scene) == null) return;
        // as the place comes back after a visit elsewhere with nothing carried
        Come(run, scene);
        var lay = PlaceLook.Still(run);
        var failures = new List<string>();
        // the first, a middle and the last thing of the room, each in its own visit
        foreach (int k in new[] { 0, things.Count / 2, things.Count - 1 }.Distinct())
        {
            things = LetGoFallsTests.Carryable(e);
            if (k >= things.Count) continue;
            string name = things[k].Name;
            var at = run.Host.ScreenPositionOf(things[k]);
            float upX = Math.Clamp(at.X + 150, 100, 1820), upY = Math.Clamp(at.Y - 250, 100, 980);
            if (byTaps)
            {
                run.Host.Tap(at.X, at.Y);
                run.Host.RunFrames(5);
            }
            else
            {
                run.Host.Press(at.X, at.Y);
                run.Host.RunFrames(3);
                run.Host.MoveTo(upX, upY);
                run.Host.RunFrames(5);
            }
            Assert.True(GameSetup.GoBack(e));
            run.Host.RunFrames(3);
            if (run.Host.Pointer.Held) run.Host.Release();
            Come(run, scene);
            foreach (var d in PlaceLook.Differences(lay, PlaceLook.Of(e)))
                failures.Add($"left while carrying \"{name}\": {d}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures.Take(40)));
    }

    /// <summary>Back into the place from where back led, and a moment for things to settle.</summary>
    private static void Come(GameRun run, string scene)
    {
        if (run.Engine.Scenes.ActiveName == scene) Assert.True(GameSetup.GoBack(run.Engine));
        run.Host.RunFrames(30);
        run.Enter(scene);
        run.Engine.Find("Stars")?.SetActive(false);
        run.Host.RunSeconds(2f);
    }
}
