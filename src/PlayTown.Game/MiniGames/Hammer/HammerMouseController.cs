using System.Numerics;

namespace PlayTown.Game.MiniGames.Hammer;

/// <summary>
/// The mouse that peeks out and hides at random. Bonked by the hammer it sees stars; poked with a
/// finger it looks cross. Each answer has its own sound.
/// </summary>
public class HammerMouseController : Behaviour
{
    public Image? myImage;
    public Sprite? normal, hit, angry;
    public SceneObject? stars;
    public bool hammerHit;
    public AudioClip? handHitSound, hammerHitSound;
    public AudioSource? myAudio;

    private BoxCollider? Box => GetComponent<BoxCollider>();
    // the size the scene gave it: each peek comes back at it
    private Vector3 _shown = Vector3.One;

    public override void OnStart()
    {
        _shown = Transform.LocalScale;
        myImage = GetComponent<Image>();
        myAudio = GetComponent<AudioSource>();
        Invoke(nameof(ScaleZero), Random.Range(3, 5));
    }

    public override void OnUpdate()
    {
        if (hammerHit && stars != null) stars.Transform.Rotate(-1f);
    }

    public override void OnTriggerBegin(Collider other)
    {
        // The hammer is known by its object's name, so renaming that object in the scene ends the
        // hits.
        if (other.Object.Name != "Hammer") return;
        // One bonk counts once: the collider stays off until BackToNormal turns it on.
        if (Box is { } box) box.Enabled = false;
        stars?.SetActive(true);
        hammerHit = true;
        Show(hit);
        Play(hammerHitSound);
        // Replaces the pending hide, so the stars get their five seconds; left in place, it would
        // hide the mouse early and start a second cycle.
        CancelInvoke(nameof(ScaleZero));
        Invoke(nameof(ScaleZero), 5f);
    }

    public override void OnPointerPress()
    {
        Show(angry);
        Play(handHitSound);
        // A new poke restarts the five seconds instead of letting the earlier poke's timer cut
        // them short.
        CancelInvoke(nameof(BackToNormal));
        Invoke(nameof(BackToNormal), 5f);
    }

    public void ScaleZero()
    {
        Transform.LocalScale = Vector3.Zero;
        BackToNormal();
        Invoke(nameof(ScaleOne), Random.Range(3, 5));
    }

    public void ScaleOne()
    {
        Transform.LocalScale = _shown;
        Invoke(nameof(ScaleZero), Random.Range(3, 5));
    }

    public void BackToNormal()
    {
        stars?.SetActive(false);
        Show(normal);
        if (Box is { } box) box.Enabled = true;
        hammerHit = false;
    }

    private void Show(Sprite? s) { if (myImage != null) myImage.Sprite = s; }

    private void Play(AudioClip? clip)
    {
        if (myAudio == null || clip == null) return;
        myAudio.Clip = clip;
        myAudio.Play();
    }
}
