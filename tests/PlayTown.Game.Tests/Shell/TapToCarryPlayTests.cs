/*
 * Plays scenes with tap-to-carry on, where a first tap lifts a thing and a second one says where
 * it goes. With enters a scene with the setting on, TapAt makes one tap, and OutOfThePanel brings
 * a character into the room for the eating test. Between the two taps the simulated finger is up,
 * yet the game still counts the thing as held. The tests therefore check DragAndDropPelko's
 * draggedObject or the engine's Pointer.Held, once for the lift and again for the letting go.
 */
using System.Numerics;
using PlayTown.Game.Scenes;
using PlayTown.Game.Shell.GrownUps;
using PlayTown.Game.Sounds;
using PlayTown.Game.Tests.Town;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Shell;

/// <summary>With tap-to-carry on, what a drag does, two taps do: eating, the sand spoon, the tools with a drag of their own.</summary>
public class TapToCarryPlayTests
{
    /// <summary>
    /// The setting is written before the scene starts, so its objects find it on from their first
    /// frame. The caller owns the run and disposes it.
    /// </summary>
    private static GameRun With(string scene)
    {
        var run = TestGame.Enter(scene, beforeStart: e => GrownUpSettings.SetTapToCarry(e, true));
        run.Host.RunFrames(5);
        return run;
    }

    /// <summary>
    /// Takes a screen position, not a world one. Press and release fall on the same spot with no
    /// move between, which makes it a tap and not a drag; the two frames let the game act on it.
    /// </summary>
    private static void TapAt(GameRun run, Vector2 at)
    {
        run.Host.Press(at.X, at.Y);
        run.Host.Release();
        run.Host.RunFrames(2);
    }

    [Theory]
    [InlineData("3.Kitchen", "Burger")]
    [InlineData("7.Cafeteria", "Cake")]
    [InlineData("19.OutdoorEating", "Taco")]
    public void Food_tapped_and_then_tapped_to_a_mouth_is_eaten_up(string scene, string foodName)
    {
        using var run = With(scene);
        var kid = FaceFixture.In(run, 0, 150);
        var food = run.Find(foodName);
        TapAt(run, run.ScreenOf(food));
        Assert.Same(food, DragAndDropPelko.Instance!.draggedObject);
        TapAt(run, kid.Mouth(run));
        // Being destroyed is the sign of being eaten up. The wait ends as soon as that happens and
        // fails after four seconds, telling where the food got stuck.
        Assert.True(run.Host.RunUntil(() => food.IsDestroyed, 4f), $"{foodName} was not eaten; it is at {run.ScreenOf(food)}");
        run.Host.RunSeconds(0.3f);
        Assert.Same(kid.Normal, kid.Lips.Sprite);
        Assert.Null(DragAndDropPelko.Instance!.draggedObject);
        // The finger is free again: a tap on another thing lifts it.
        var apple = run.Engine.FindAllWithTag("CanEat").FirstOrDefault(o => o.ActiveInHierarchy && o.GetComponent<BoxCollider>() is { Enabled: true });
        // Any other food that can be pressed will do, whatever its name; a room with none left
        // skips this last check.
        if (apple != null)
        {
            TapAt(run, run.ScreenOf(apple));
            Assert.Same(apple, DragAndDropPelko.Instance!.draggedObject);
        }
    }

    /// <summary>A character of the panel, carried out of it into the middle of the room.</summary>
    private static MiniTownCharacters OutOfThePanel(GameRun run)
    {
        // The icon is a toggle: this tap opens the panel and the one at the end closes it, so that
        // it does not cover the room for the taps that follow. Each gets a second to finish
        // moving.
        run.Host.TapObject(run.Find("CharacterIcon"));
        run.Host.RunSeconds(1f);
        var who = run.Engine.FindAllOfType<MiniTownCharacters>().First(w => w.inPanel && w.Object.ActiveInHierarchy);
        var at = run.Host.ScreenPositionOf(who.Object);
        TapAt(run, at);
        TapAt(run, new Vector2(960, 500));
        // Time for the character to settle where it was put, before its place is read by the
        // caller.
        run.Host.RunSeconds(2f);
        Assert.False(who.inPanel);
        run.Host.TapObject(run.Find("CharacterIcon"));
        run.Host.RunSeconds(1f);
        return who;
    }

    [Theory]
    [InlineData("3.Kitchen")]
    [InlineData("7.Cafeteria")]
    [InlineData("8.Beach")]
    public void Food_tapped_to_the_mouth_of_a_character_out_of_the_panel_is_held_there_until_it_is_eaten(string scene)
    {
        using var run = With(scene);
        var who = OutOfThePanel(run);
        var mouth = who.Object.GetComponentsInChildren<MiniTownEating>().First().Object;
        // (fries are eaten down to their empty packet, which stays)
        var food = run.Engine.FindAllWithTag("CanEat").First(o => o.ActiveInHierarchy && o.GetComponent<BoxCollider>() is { Enabled: true }
            && o.GetComponent<Animator>() != null && o.Name != "Fries");
        TapAt(run, run.ScreenOf(food));
        Assert.Same(food, DragAndDropPelko.Instance!.draggedObject);
        TapAt(run, run.ScreenOf(mouth));
        Assert.True(run.Host.RunUntil(() => food.IsDestroyed, 4f), $"{food.Name} was not eaten; it is at {run.ScreenOf(food)}");
        run.Host.RunSeconds(0.3f);
        Assert.Null(DragAndDropPelko.Instance!.draggedObject);
        // Checked besides draggedObject, because the carried thing and the held pointer are two
        // separate states and both must be cleared.
        Assert.False(run.Engine.Pointer.Held); // the finger is free again
    }

    [Fact]
    public void The_sand_spoon_goes_by_taps_to_the_sand_and_then_to_the_pail()
    {
        using var run = With(SceneNames.Beach);
        var spoon = run.Find("SandSpoon");
        // The sand picture on the spoon: enabled means full, disabled means empty.
        var full = spoon.GetComponent<PlayTown.Game.Outdoor.SandSpoonColliderController>()!.spoonSand!;
        var sand = run.Find("PailSand").Transform;
        // Kept from before the first scoop, as the pail's sand is judged by how far it rises: one
        // spoonful lifts it from y0 to y0 + 5.
        float y0 = sand.LocalPosition.Y;

        TapAt(run, run.ScreenOf(spoon));
        run.Host.RunSeconds(0.5f);
        Assert.True(run.Engine.Pointer.Held); // lifted, though the finger is up
        TapAt(run, run.ScreenOf(run.Find("Sand")));
        run.Host.RunSeconds(0.5f);
        Assert.True(full.Enabled, "the spoon did not fill");
        Assert.False(run.Engine.Pointer.Held);

        // The spoon was let go after filling, so it has to be lifted again, from wherever it now
        // lies, before the pail can be tapped.
        TapAt(run, run.ScreenOf(spoon));
        TapAt(run, run.ScreenOf(run.Find("Bucket")));
        run.Host.RunSeconds(0.5f);
        Assert.False(full.Enabled);
        Assert.Equal(y0 + 5, sand.LocalPosition.Y);
        // The source is checked too: the sound must come from the spoon's own voice.
        Assert.Contains(run.Sound.Played, p => p.Clip == ObjectSound.SandOutFromBucket.Clip() && p.Source == "SandSpoon");
    }

    [Fact]
    public void The_claw_stick_slides_the_claw_toward_the_second_tap()
    {
        using var run = With(SceneNames.ClawMachine);
        var claw = run.Find("ClawCarriage").Transform;
        float x0 = claw.LocalPosition.X;
        var at = run.ScreenOf(run.Find("Joystick"));
        TapAt(run, at);
        // The second tap lands 300 pixels to the right of the stick, not on the claw: it gives the
        // direction to push.
        TapAt(run, at + new Vector2(300, 0));
        run.Host.RunSeconds(0.5f);
        // The margin of 20 keeps a small wobble from passing as a slide to the right.
        Assert.True(claw.LocalPosition.X > x0 + 20f, $"the claw is at {claw.LocalPosition.X}, from {x0}");
        Assert.False(run.Engine.Pointer.Held);
    }

    [Fact]
    public void The_toy_hammer_goes_by_taps_onto_the_mouse_and_bonks_it()
    {
        using var run = With(SceneNames.HammerGame);
        var mouse = run.Find("Mouse");
        // Cancels the mouse's pending ScaleZero call, so that this timed change cannot come while
        // the hammer is still on its way.
        mouse.GetComponent<PlayTown.Game.MiniGames.Hammer.HammerMouseController>()!.CancelInvoke(nameof(PlayTown.Game.MiniGames.Hammer.HammerMouseController.ScaleZero));
        var hammer = run.Find("Hammer");
        TapAt(run, run.ScreenOf(hammer));
        Assert.True(run.Engine.Pointer.Held, "the hammer was not lifted");
        TapAt(run, run.ScreenOf(mouse));
        run.Host.RunSeconds(0.3f); // the glide there
        // The hit is read from the picture the mouse now wears.
        Assert.Equal("arcade_bonked_mouse", mouse.GetComponent<Image>()!.Sprite!.Name);
        run.Host.RunSeconds(1f);
        Assert.False(run.Engine.Pointer.Held); // let go, the hammer hops home
    }
}
