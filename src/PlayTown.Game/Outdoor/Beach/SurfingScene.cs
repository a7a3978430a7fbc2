/*
 * Blinks the background on a frame counter, plays the gold fish's clip unless it is already
 * running, and hands octopus taps to Octopus, which invokes the later steps here by name.
 */
namespace PlayTown.Game.Outdoor;

/// <summary>The surfing beach: the sparkling sea blinks, the gold fish jumps, the octopus waves.</summary>
public class SurfingScene : Behaviour
{
    public Image? bg;
    public int bgCount;
    public ClipAnimation? goldFish;
    public ClipAnimation? octupus;

    public override void OnUpdate()
    {
        bgCount++;
        // Toggles at 40 and 80; with the wrap at 100 the gaps alternate between 40 and 60 frames.
        if (bgCount % 40 == 0)
        {
            if (bg != null) bg.Enabled = !bg.Enabled;
            return;
        }
        if (bgCount >= 100) bgCount = 0;
    }

    public void GoldFishClicked()
    {
        if (goldFish != null && !goldFish.IsPlaying()) goldFish.Play();
    }

    public void OctupusClicked() => Octopus.Begin(this, octupus);
    public void OctupusBack() => Octopus.Back(this, octupus);
    public void OcotupusDefaultState() => Octopus.Idle(octupus);
}
