using PlayTown.Game.Shell;

namespace PlayTown.Game.Outdoor;

/// <summary>The ice land: tap toys that play their clips, and the girl who walks out to pick ice.</summary>
public class IceLandScene : Behaviour
{
    public List<ClipAnimation> anim = new();
    public Animator? girl;

    public override void OnStart() => Engine.Pointer.MultiTouch = false;

    public void PlayAnimation(int ind)
    {
        var a = anim[ind];
        if (a.IsPlaying()) a.Stop();
        else a.Play();
    }

    public void GirlClicked()
    {
        if (girl == null) return;
        var walker = girl.GetComponent<GirlCharMove>();
        bool on = !girl.Enabled;
        // She may be standing still between her walks: the click tells the child she heard the tap.
        SoundManager.Instance?.playClick();
        girl.Enabled = on;
        if (walker != null) walker.Enabled = on;
    }
}
