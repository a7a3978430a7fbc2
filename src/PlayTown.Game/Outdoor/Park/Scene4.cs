/*
 * Handles the taps of the fun house, where an index passed by the button picks the figure or juice
 * tap. Figures toggle their own clips, and the cat steps through its pictures by a counter. The
 * door and the juice taps finish later by themselves: each click schedules a closing method
 * through Invoke, DoorClose after four seconds and StopParticles after one. As Invoke passes no
 * argument, juice1 and juice2 carry which tap was used.
 */
using PlayTown.Game.Home;
using PlayTown.Game.Progress;
using PlayTown.Game.Shell;

namespace PlayTown.Game.Outdoor.Park;

/// <summary>
/// The fun house: figures that move when tapped, a cat that changes, a door that opens and shuts
/// by itself, an animal wagging its tail and two juice taps that fill the cup standing under them.
/// </summary>
public class Scene4 : Behaviour
{
    public ClipAnimation[] _animation = [];
    public SceneObject[] cats = [];
    public SceneObject[] tails = [];
    public string openName = "";
    public string closeName = "";
    public ClipAnimation? door;
    public ParticleEffect[] juice = [];
    /// <summary>
    /// Matched to juice by index: entry 0 is the spot under tap 0.
    /// </summary>
    public GlassRefillCollider[] refillStatus = [];
    public int _catCount;
    public bool juice1, juice2;

    public override void OnStart()
    {
        // Each tail swings between the angle it has in the scene and 0, so its starting angle sets
        // how wide it wags; the loop count is limited to 100.
        foreach (var t in tails)
            t.Transform.TweenRotate(0f, 0.5f, RotateMode.Fast).SetEase(Ease.Linear).SetLoops(100, LoopType.Yoyo)
                .OnComplete(() => { });
    }

    public void AnimationPlay(int ind)
    {
        var a = _animation[ind];
        // A tap on a moving figure only stops it, so achievements and sounds come with starts
        // alone.
        if (a.IsPlaying()) { a.Stop(); return; }
        var sm = SoundManager.Instance;
        switch (ind)
        {
            case 0:
                AchievementUpdater.Instance?.Add("bear", 50);
                sm?.PlayCartoon();
                break;
            case 1:
                AchievementUpdater.Instance?.Add("joker", 50);
                sm?.PlayCartoon();
                break;
            case 2:
                AchievementUpdater.Instance?.Add("car", 50);
                sm?.playParticleSound();
                break;
            default:
                sm?.playParticleSound();
                break;
        }
        a.Play();
    }

    public void CatClicked()
    {
        SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Printer);
        // Steps 0, 1, 2 and back to 0, as 2 + 1 == 3 wraps; cats therefore needs at least three
        // entries.
        _catCount = _catCount + 1 == 3 ? 0 : _catCount + 1;
        // Hiding all of them first leaves just the chosen cat showing, whichever was active
        // before.
        foreach (var c in cats) c.SetActive(false);
        cats[_catCount].SetActive(true);
    }

    public void DoorClicked()
    {
        SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Curtain);
        door!.Clip = openName;
        door.Play();
        // The door shuts itself four seconds after the tap, with the same curtain sound as on
        // opening.
        Invoke(nameof(DoorClose), 4f);
    }

    public void DoorClose()
    {
        SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Curtain);
        door!.Clip = closeName;
        door.Play();
    }

    public void JucieBtnClicked(int ind)
    {
        SoundManager.Instance?.PlayObjectsSounds(ObjectSound.CoffeePour);
        var stream = juice[ind];
        if (stream.IsPlaying) stream.Stop();
        else
        {
            stream.Play();
            var spot = refillStatus[ind];
            // The cup changes as the stream starts, not when it ends, and only if the spot allows
            // a refill and its glass still exists.
            if (spot.canRefill && spot.tempGlass.Exists())
                spot.tempGlass!.GetComponent<CoffeeCups_WaterGlass>()?.ChangeSprite(1);
        }
        if (ind != 0) juice2 = true; else juice1 = true;
        Invoke(nameof(StopParticles), 1f);
    }

    public void StopParticles()
    {
        Log.Debug("Working");
        SoundManager.Instance?.StopSound();
        if (juice1)
        {
            juice[0].Stop();
            Log.Debug("0");
            juice1 = false;
        }
        else if (juice2)
        {
            Log.Debug("1");
            juice[1].Stop();
        }
    }
}
