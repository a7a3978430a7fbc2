namespace PlayTown.Game.Home;

/// <summary>A sand bucket's own sounds: sand going in and sand poured out.</summary>
public class BucketSoundController : Behaviour
{
    public AudioClip? sand1, sand2;
    public AudioSource? myAudio;

    public override void OnStart() => myAudio = GetComponent<AudioSource>();

    public void SandInPlay() => Play(sand1);
    public void SandOutPlay() => Play(sand2);

    private void Play(AudioClip? clip)
    {
        if (myAudio == null) return;
        myAudio.Clip = clip;
        myAudio.Play();
    }
}
