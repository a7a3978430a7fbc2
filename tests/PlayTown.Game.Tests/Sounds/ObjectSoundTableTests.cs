using PlayTown.Game.Scenes;
using PlayTown.Game.Shell;
using PlayTown.Game.Sounds;

namespace PlayTown.Game.Tests.Sounds;

/// <summary>
/// Every object sound goes from its name to one clip of the sound bank, and a scene's sound
/// manager plays exactly that clip on its own voice, whether asked by name or by a tap.
/// </summary>
public class ObjectSoundTableTests
{
    public static TheoryData<ObjectSound> EverySound => new(ObjectSounds.All);

    [Theory]
    [MemberData(nameof(EverySound))]
    public void Every_object_sound_is_a_recipe_of_the_bank_that_is_heard(ObjectSound sound)
    {
        string clip = sound.Clip();
        Assert.True(SoundBank.Contains(clip), clip);
        Assert.DoesNotContain(clip, SoundNames.Voices); // made by a recipe, not read from a file that may be missing
        var samples = TestGame.Sounds.Get(clip).Samples;
        Assert.True(samples.Length > 0, clip);
        Assert.True(samples.Max(MathF.Abs) > 0.05f, $"{sound} ({clip}) is silent");
        Assert.Equal(clip, SoundNames.ObjectSounds[(int)sound - 1]);
    }

    [Fact]
    public void No_two_object_sounds_share_a_clip_and_every_number_outside_the_table_has_none()
    {
        Assert.Equal(ObjectSounds.All.Count, ObjectSounds.All.Select(s => s.Clip()).Distinct().Count());
        Assert.Equal(Enumerable.Range(1, 48), ObjectSounds.All.Select(s => (int)s));
        foreach (int n in new[] { -1, 0, 49, 100 })
        {
            Assert.Null(ObjectSounds.FromNumber(n));
            Assert.Throws<ArgumentOutOfRangeException>(() => ((ObjectSound)n).Clip());
        }
    }

    [Theory]
    [MemberData(nameof(Shell.SoundManagerTests.ScenesWithAVoice), MemberType = typeof(Shell.SoundManagerTests))]
    public void A_scenes_sound_manager_plays_each_object_sound_on_its_voice(string scene)
    {
        using var run = new GameRun(start: false);
        Assert.True(run.Engine.Scenes.LoadImmediately(scene));
        run.Host.RunFrames(1);
        var sm = SoundManager.Instance!;
        string voice = sm.Object.Name;
        Assert.All(ObjectSounds.All, sound =>
        {
            sm.PlayObjectsSounds(sound);
            Assert.Equal((sound.Clip(), voice), (run.Sound.Played[^1].Clip, run.Sound.Played[^1].Source));
        });
        int heard = run.Sound.Played.Count;
        foreach (int n in new[] { 0, 49, -3 }) sm.PlayObjectsSounds((ObjectSound)n);
        Assert.Equal(heard, run.Sound.Played.Count); // numbers outside the table play nothing
        Assert.Empty(run.Log.Errors);
    }

    /// <summary>Props and behaviours of real places, each pressed as a child presses it.</summary>
    [Theory]
    [InlineData(SceneNames.Kitchen, "Oven", ObjectSound.OvenButton)]
    [InlineData(SceneNames.Kitchen, "Bell", ObjectSound.WallBell)]
    [InlineData(SceneNames.Kitchen, "RockingHorse", ObjectSound.Horse)]
    [InlineData(SceneNames.Washroom, "Basin", ObjectSound.WaterDrop)]
    [InlineData(SceneNames.Washroom, "ToiletRoll", ObjectSound.TissueOut)]
    [InlineData(SceneNames.Washroom, "VacuumCleaner", ObjectSound.VacuumCleaner)]
    [InlineData(SceneNames.Bedroom, "Lamp", ObjectSound.Lamp)]
    [InlineData(SceneNames.Beach, "Umbrella", ObjectSound.Umbrella)]
    [InlineData(SceneNames.Cafeteria, "CoffeeMachine", ObjectSound.CoffeePour)]
    [InlineData(SceneNames.Underwater, "PufferFish", ObjectSound.AirPump)]
    [InlineData(SceneNames.Surfing, "Octopus", ObjectSound.Octopus)]
    [InlineData(SceneNames.IceSkating, "Turtle", ObjectSound.ToyFrog)]
    public void A_pressed_thing_starts_its_object_sound_on_the_scenes_voice(string scene, string thing, ObjectSound sound)
    {
        using var run = TestGame.Enter(scene);
        string voice = SoundManager.Instance!.Object.Name;
        run.Sound.Clear();
        var target = run.Find(thing);
        var pressed = run.Host.TapObject(target);
        // The press lands on the thing or on the finger-sized pad it carries.
        Assert.True(pressed == target || pressed?.Parent == target, $"the press landed on {pressed?.Name}");
        Assert.Empty(run.Log.Errors);
        // One voice: what it started last is what the child hears.
        var fromVoice = run.Sound.Played.Where(p => p.Source == voice).Select(p => p.Clip).ToList();
        Assert.Equal(sound.Clip(), fromVoice.LastOrDefault());
        Assert.True(run.Sound.IsSounding(sound.Clip(), voice));
    }
}
