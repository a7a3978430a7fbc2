/*
 * Holds the scene table to its rules: SceneTable.Check must refuse broken tables, and the engine's
 * build list must match the real table in order and position. A last test follows an ObjectSound
 * from its number to the clip heard when a prop is tapped, in a small scene added for that run
 * alone.
 */
using PlayTown.Platform;
using PlayTown.Game.Scenes;
using PlayTown.Game.Sounds;

namespace PlayTown.Game.Tests.Scenes;

public class SceneTableTests
{
    private static void Nothing(Engine e) { }

    /// <summary>
    /// Each case pairs a piece of the expected message with a tiny table. In the "twice" case the
    /// second row also stands at position 1 under a name that says 0, so the message has to mention
    /// the repeat even though the position is wrong too.
    /// </summary>
    public static TheoryData<string, SceneRow[]> BrokenTables => new()
    {
        { "its name says position 5", [new("0.Splash", Nothing), new("5.Kitchen", Nothing)] },
        { "twice", [new("0.Splash", Nothing), new("0.Splash", Nothing)] },
        { "map slot 0, which is taken", [new("0.Splash", Nothing, new MapButton("a", 0)), new("1.Menu", Nothing, new MapButton("b", 0))] },
        { "links to \"2.Nowhere\"", [new("0.Splash", Nothing), new("1.Menu", Nothing, Back: "2.Nowhere")] },
        { "does not start with its build position", [new("Splash", Nothing)] },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_table_that_would_give_a_wrong_build_list_or_a_dangling_link_is_refused(string message, SceneRow[] rows)
    {
        // Record.Exception takes an exception of any type and gives null when nothing is thrown,
        // so the test depends on the message alone.
        var ex = Record.Exception(() => SceneTable.Check(rows));
        Assert.NotNull(ex);
        Assert.Contains(message, ex.Message);
    }

    [Fact]
    public void The_build_list_is_the_scene_table_in_order()
    {
        using var run = new GameRun(start: false);
        // Compares the sequences item by item, so a missing, extra or swapped scene fails.
        Assert.Equal(SceneTable.All.Select(r => r.Name), run.Engine.Scenes.BuildList.Select(e => e.Name));
        Assert.All(SceneTable.All, r => Assert.Equal(r.Position, run.Engine.Scenes.Entry(r.Name)!.Position));
    }

    [Theory]
    [InlineData(ObjectSound.Telephone, 1, SoundNames.PhoneRing)]
    [InlineData(ObjectSound.CoconutFalling, 4, SoundNames.CoconutFall)]
    [InlineData(ObjectSound.Door, 16, SoundNames.Door)]
    [InlineData(ObjectSound.OvenButton, 48, SoundNames.OvenButton)]
    public void An_object_sound_is_the_number_the_sound_manager_takes_and_a_tapped_prop_plays_it(ObjectSound sound, int number, string clip)
    {
        Assert.Equal(number, (int)sound);
        Assert.Equal(clip, sound.Clip());
        // The scene has to be registered before the load below can find it by name.
        using var run = new GameRun(start: false, beforeStart: e => e.Scenes.Add("99.PropTest", x =>
        {
            var room = Room.Place(x, backdrop: "bg_kitchen");
            room.Prop("Thing", "fridge_closed", at: (0, 0), sound: sound);
        }));
        run.Engine.Scenes.LoadImmediately("99.PropTest");
        run.Host.RunFrames(2);
        run.Host.TapObject(run.Find("Thing"));
        Assert.Contains(clip, run.Sound.PlayedClips);
    }
}
