using System.Collections;

namespace PlayTown.Game.Outdoor;

/// <summary>The sea floor: the puffer fish blows itself up when tapped and goes back after a while.</summary>
public class UnderwaterScene : Behaviour
{
    /// <summary>The puffer's frames; the last one is how it looks at rest.</summary>
    public List<Sprite> fishFat = new();
    public Image? fatFish;
    public List<ParticleEffect> jewleryParticles = new();

    public void FishFatClicked()
    {
        var button = fatFish?.GetComponent<Button>();
        if (button != null) button.Enabled = false;
        StartRoutine(PlayFishAnimation2());
    }

    /// <summary>Puffing up: from the frame before the resting one down to the first.</summary>
    private IEnumerator<Wait?> PlayFishAnimation2()
    {
        for (int i = fishFat.Count - 2; i >= 0; i--)
        {
            yield return Wait.Seconds(0.05f);
            if (fatFish != null) fatFish.Sprite = fishFat[i];
        }
        StartRoutine(PlayFishAnimation());
    }

    /// <summary>After 5 seconds it lets the air out, back to its resting look.</summary>
    private IEnumerator<Wait?> PlayFishAnimation()
    {
        yield return Wait.Seconds(5f);
        for (int i = 1; i < fishFat.Count; i++)
        {
            yield return Wait.Seconds(0.05f);
            if (fatFish != null) fatFish.Sprite = fishFat[i];
        }
        var button = fatFish?.GetComponent<Button>();
        if (button != null) button.Enabled = true;
    }
}
