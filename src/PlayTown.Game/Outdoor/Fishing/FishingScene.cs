using System.Collections;
using System.Numerics;

namespace PlayTown.Game.Outdoor;

/// <summary>
/// The fishing lake: the bird flaps and the camp fire flickers for ever; tapping the pier rod drops
/// its line into the water or winds it up, and a catch (sometimes rubbish) shows on it.
/// </summary>
public class FishingScene : Behaviour
{
    public Image? bird;
    public List<Sprite> birdAnim = new();
    public Image? fire;
    public List<Sprite> fireAnim = new();
    public SceneObject? fishingString;
    public bool catchFish;
    public Image? fish;
    public List<Sprite> fishes = new();
    public List<Sprite> trash = new();

    /// <summary>The line's x scale when it is wound up.</summary>
    private const float WoundUp = 0.3f;

    public override void OnStart()
    {
        Engine.Pointer.MultiTouch = false;
        Forever(BirdFly());
        Forever(FireAnimation());
    }

    /// <summary>The bird and the fire go round for ever: a state of the lake, not something under way a place waits for.</summary>
    private void Forever(IEnumerator<Wait?> loop) => StartRoutine(loop).Lasting = true;

    // Each picture a tenth of a second; the last one stays a fifth. One routine for ever: a loop
    // started afresh each time made a new routine every round.
    private static IEnumerator<Wait?> Loop(Image? image, List<Sprite> frames)
    {
        if (image == null || frames.Count == 0) yield break;
        while (true)
        {
            image.Sprite = frames[0];
            for (int i = 1; i < frames.Count; i++)
            {
                yield return Wait.Seconds(0.1f);
                image.Sprite = frames[i];
            }
            yield return Wait.Seconds(0.2f);
        }
    }

    private IEnumerator<Wait?> BirdFly() => Loop(bird, birdAnim);

    private IEnumerator<Wait?> FireAnimation() => Loop(fire, fireAnim);

    public void FishingRodClicked()
    {
        if (fishingString == null) return;
        var t = fishingString.Transform;
        var s = t.LocalScale;
        if (t.LocalScale.X == WoundUp)
        {
            t.TweenScale(new Vector3(Random.Range(0.6f, 2f), s.Y, s.Z), 1f).SetEase(Ease.Linear);
            catchFish = true;
        }
        else
        {
            t.TweenScale(new Vector3(WoundUp, s.Y, s.Z), 1f).SetEase(Ease.Linear);
            catchFish = false;
        }
    }

    /// <summary>From the line's clip: something bites, one time in five it is rubbish.</summary>
    public void CatchFish()
    {
        int r = Random.Range(0, 10);
        if (!catchFish || fish == null) return;
        var pool = r % 5 == 0 ? trash : fishes;
        if (pool.Count == 0) return;
        fish.Sprite = pool[Random.Range(0, pool.Count)];
        fish.Enabled = true;
    }
}
