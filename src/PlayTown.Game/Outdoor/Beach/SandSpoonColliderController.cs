namespace PlayTown.Game.Outdoor;

/// <summary>The sand spoon: it fills when it touches the sand heap and pours into the bucket.</summary>
public class SandSpoonColliderController : Behaviour
{
    public Image? spoonSand;
    public AudioSource? myAudio;
    public AudioClip? sandIn;
    public AudioClip? sandOut;

    public override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Name != "Sand") return;
        if (spoonSand != null) spoonSand.Enabled = true;
        PlayClip(sandIn);
    }

    public void SandOut() => PlayClip(sandOut);

    private void PlayClip(AudioClip? clip)
    {
        if (myAudio == null) return;
        myAudio.Clip = clip;
        myAudio.Play();
    }
}
