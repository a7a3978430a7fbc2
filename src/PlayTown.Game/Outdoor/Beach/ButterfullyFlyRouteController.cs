namespace PlayTown.Game.Outdoor;

/// <summary>The butterfly: a tap sends it along its route; the route's last key lands it again.</summary>
public class ButterfullyFlyRouteController : Behaviour
{
    public Animator? myAnim;
    public Button? myBtn;
    public Button? myBtn2;
    private AudioSource? _myaudio;

    public override void OnStart() => _myaudio = GetComponent<AudioSource>();

    public void ButterFlyClicked()
    {
        if (myAnim != null) myAnim.Enabled = true;
        if (myBtn != null) myBtn.Enabled = false;
        if (myBtn2 != null) myBtn2.Enabled = false;
        _myaudio?.Play();
    }

    public void DisableAnimator()
    {
        if (myAnim != null) myAnim.Enabled = false;
        if (myBtn != null) myBtn.Enabled = true;
        if (myBtn2 != null) myBtn2.Enabled = true;
        _myaudio?.Stop();
    }
}
