using PlayTown.Game.Scenes;
using PlayTown.Game.Shell;
using PlayTown.Game.Tests.Scenes;

namespace PlayTown.Game.Tests.Shell;

/// <summary>The scene's effects voice answers from the moment the scene is there, its first frame too.</summary>
public class SoundManagerTests
{
    public static TheoryData<string> ScenesWithAVoice =>
        new(EveryScene.Built().Where(s => s.Run.Engine.FindOfType<SoundManager>() != null).Select(s => s.Scene).ToList());

    /// <summary>A scene built and not yet started: the state of its first frame's presses.</summary>
    private static GameRun Built(string scene)
    {
        var run = new GameRun(start: false);
        Assert.True(run.Engine.Scenes.LoadImmediately(scene));
        return run;
    }

    [Theory]
    [MemberData(nameof(ScenesWithAVoice))]
    public void The_voice_plays_before_the_scene_has_run_a_frame(string scene)
    {
        using var run = Built(scene);
        var voice = SoundManager.Instance;
        Assert.NotNull(voice);
        voice.playClick(); // what any press in the first frame may ask of it
        run.Host.RunFrames(1);
        Assert.Empty(run.Log.Errors);
        Assert.Contains(run.Sound.PlayedClips, c => voice.clickSound.Any(k => k.Name == c));
    }

    [Theory]
    [InlineData(SceneNames.ToyPicker, "LeftBtn", ObjectSound.Machine)]
    [InlineData(SceneNames.ToyPicker, "RightBtn", ObjectSound.Machine)]
    [InlineData(SceneNames.ToyPicker, "DownLever", ObjectSound.Machine)]
    [InlineData(SceneNames.BiteScene, "BiteDonut", ObjectSound.Eat)]
    [InlineData(SceneNames.BiteScene, "BiteMelon", ObjectSound.Eat)]
    public void A_press_in_the_first_frame_is_heard(string scene, string what, ObjectSound sound)
    {
        using var run = Built(scene);
        var at = run.Host.ScreenPositionOf(run.Find(what));
        run.Host.Press(at.X, at.Y);
        run.Host.Release();
        Assert.Empty(run.Log.Errors);
        Assert.Contains(sound.Clip(), run.Sound.PlayedClips);
    }
}
