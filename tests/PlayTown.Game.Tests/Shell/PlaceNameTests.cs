/*
 * Checks that pressing a place on the town map speaks its name, that the voice outlives the change
 * of scene, and that each row on the map has a name to speak.
 */
using PlayTown.Platform.Audio;

namespace PlayTown.Game.Tests.Shell;

public class PlaceNameTests
{
    [Theory]
    [InlineData("3.Kitchen", "voice_place_kitchen")]
    [InlineData("16.IceLand", "voice_place_iceland")]
    [InlineData("10.GermsCatcher", "voice_place_germs")]
    public void Pressing_a_place_on_the_town_map_says_its_name_and_the_name_is_heard_out_there(string scene, string voice)
    {
        using var run = TestGame.Enter("2.Selection");
        // Map buttons are named "Go" plus the scene's full name, such as Go3.Kitchen.
        var button = run.Find("Go" + scene);
        run.Host.TapObject(button);
        Assert.Contains(run.Sound.Played, p => p.Clip == voice);
        Assert.True(run.Host.RunUntil(() => run.Engine.Scenes.ActiveName == scene, 5f));
        // The name goes on in the new place: its voice is not one of the map's objects.
        var speaker = run.Find(PlayTown.Game.Shell.SayPlaceName.VoiceObject).GetComponent<AudioSource>()!;
        Assert.Equal(voice, speaker.Clip!.Name);
    }

    [Fact]
    public void Every_place_on_the_map_has_its_spoken_name()
    {
        // Walks the scene table itself, so a place added there without a spoken name fails here.
        foreach (var row in PlayTown.Game.Scenes.SceneTable.OnTheMap)
            Assert.True(PlaceNames.Of(row.Name) != null, $"{row.Name} has no spoken name");
    }
}
