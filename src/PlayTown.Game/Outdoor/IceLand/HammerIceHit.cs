using System.Numerics;

namespace PlayTown.Game.Outdoor;

/// <summary>
/// The hammer by the ice block: each swing cracks the ice a bit more; the second hit breaks it
/// and the turtle inside comes out.
/// </summary>
public class HammerIceHit : Behaviour
{
    public Image? ice;
    public Image? crack;
    public Image? turtle;
    public AudioClip? hammerIcehit;
    public SceneObject? hitParticle;
    public ParticleEffect? breakParticle;
    public AudioSource? myAudio;
    public ClipAnimation? myanim;
    public int count;

    public override void OnStart()
    {
        myAudio = GetComponent<AudioSource>();
        myanim = GetComponent<ClipAnimation>();
    }

    public void HammerHit() => myanim?.Play();

    /// <summary>From the swing clip, at the moment the hammer meets the ice.</summary>
    public void HammerHitSound()
    {
        count++;
        if (myAudio != null)
        {
            myAudio.Clip = hammerIcehit;
            myAudio.Play();
        }
        if (crack != null)
        {
            var s = crack.Transform.LocalScale;
            crack.Transform.LocalScale = new Vector3(s.X + 0.5f, s.Y + 0.5f, 0);
        }
        if (hitParticle != null)
        {
            if (hitParticle.ActiveSelf)
                foreach (var fx in hitParticle.GetComponentsInChildren<ParticleEffect>()) fx.Play();
            else hitParticle.SetActive(true);
        }
        if (count == 2)
        {
            breakParticle?.Play();
            Invoke(nameof(ShowTurtle), 2f);
        }
    }

    public void ShowTurtle()
    {
        if (ice != null) ice.Enabled = false;
        if (crack != null) crack.Enabled = false;
        if (turtle != null)
        {
            turtle.Color = Color.White;
            turtle.GetComponent<ClipAnimation>()?.Play();
            turtle.GetComponent<AudioSource>()?.Play();
            var button = turtle.GetComponent<Button>();
            if (button != null) button.Enabled = true;
        }
        Object.SetActive(false);
    }
}
