using PlayTown.Game.Outdoor;
using PlayTown.Game.Progress;
using PlayTown.Game.Shell;

namespace PlayTown.Game.Home;

/// <summary>
/// A clickable picture: with a list it shows the next picture of the list (letters and numbers
/// say themselves, birds sing); without one it toggles between two pictures (shells and treasure
/// boxes sparkle under water, umbrellas open with a whoosh).
/// </summary>
public class ChangeSpritesOnClick : Behaviour
{
    public Sprite? Image1, Image2;
    public List<Sprite> ChangeSprites = new();
    public Image? MyImage;
    public UnderwaterScene? tempScene;
    public int tempIndex;

    /// <summary>The letters picture earns the frames achievement only in the playroom.</summary>
    public const int FramesScenePosition = 6;

    public override void OnStart() => MyImage ??= GetComponent<Image>();

    private static SoundManager? Sound => SoundManager.Instance;

    public void Clicked()
    {
        if (Name == "ABC" && Engine.Scenes.ActivePosition == FramesScenePosition) AchievementUpdater.Instance?.Add("frames", 50);
        if (ChangeSprites.Count > 0)
        {
            MyImage!.Sprite = ChangeSprites[tempIndex];
            MyImage.SetNativeSize();
            switch (Name)
            {
                case "ABC": Sound?.playAbc(tempIndex); break;
                case "Number": Sound?.NumbersClicked(tempIndex + 1); break;
                case "Bird": Sound?.PlayBirds(); break;
                default: Sound?.playClick(); break;
            }
            tempIndex = tempIndex + 1 >= ChangeSprites.Count ? 0 : tempIndex + 1;
            return;
        }
        var scene = tempScene.Exists() ? tempScene : null;
        if (MyImage!.Sprite == Image1)
        {
            MyImage.Sprite = Image2;
            MyImage.SetNativeSize();
            if (scene != null)
            {
                if (Name == "Shell") Effects(scene, 0, 0, play: true);
                else if (Name == "TreasureBox1") { Effects(scene, 1, 4, play: true); GetComponent<AudioSource>()?.Play(); }
                else if (Name == "TreasureBox") { Effects(scene, 5, 8, play: true); GetComponent<AudioSource>()?.Play(); }
            }
            else if (Name == "Umbrallah") Sound?.PlayObjectsSounds(ObjectSound.Umbrella);
        }
        else
        {
            MyImage.Sprite = Image1;
            MyImage.SetNativeSize();
            if (scene != null)
            {
                if (Name == "Shell") Effects(scene, 0, 0, play: false);
                else if (Name == "TreasureBox1") Effects(scene, 1, 4, play: false);
                else if (Name == "TreasureBox") Effects(scene, 5, 8, play: false);
            }
        }
        if (Name is "Umberalla1" or "Umberalla2" or "Umberalla3") Sound?.PlayObjectsSounds(ObjectSound.Umbrella);
    }

    private static void Effects(UnderwaterScene scene, int from, int to, bool play)
    {
        for (int i = from; i <= to && i < scene.jewleryParticles.Count; i++)
        {
            if (play) scene.jewleryParticles[i].Play();
            else scene.jewleryParticles[i].Stop();
        }
    }

    public void EnableOrDisableImage()
    {
        Sound?.playClick();
        MyImage!.Enabled = !MyImage.Enabled;
    }

    /// <summary>The drink this fills; when unset, the first in the scene.</summary>
    public CoffeeCups_WaterGlass? glass;

    /// <summary>Fills the drink in the scene (a picture of a glass that fills on a tap).</summary>
    public void FillGlass() => (glass.Exists() ? glass : Engine.FindOfType<CoffeeCups_WaterGlass>())?.ChangeSprite(1);
}
