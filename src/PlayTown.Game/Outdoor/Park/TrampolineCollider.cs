namespace PlayTown.Game.Outdoor.Park;

/// <summary>The trampoline: it stretches and boings on each bounce, then lets the jumper through for a moment.</summary>
public class TrampolineCollider : Behaviour
{
    public Sprite? normal, jumping;
    public Image? myImage;
    public BoxCollider? myCollider;

    // Taken as soon as it exists: a toy or treasure that lies on it when the park opens bounces in
    // the physics step before the first frame.
    public override void OnCreate()
    {
        myImage = GetComponent<Image>();
        myCollider = GetComponent<BoxCollider>();
    }

    public override void OnCollisionBegin(Collision collision)
    {
        myImage!.Sprite = jumping;
        GetComponent<AudioSource>()?.Play();
    }

    public override void OnCollisionEnd(Collision collision)
    {
        myImage!.Sprite = normal;
        myCollider!.Enabled = false;
        // Drops a pending timer so the 0.3 seconds run from the latest contact end; an older one
        // would switch the collider on early.
        CancelInvoke(nameof(EnableCollider));
        Invoke(nameof(EnableCollider), 0.3f);
    }

    public void EnableCollider()
    {
        CancelInvoke();
        myCollider!.Enabled = true;
    }
}
