namespace PlayTown.Game.Shell;

/// <summary>
/// On a town-map button: pressing it says the place's name, so a child who cannot read knows
/// where it leads. The voice is run-wide, so the name is heard out as the place opens.
/// </summary>
public class SayPlaceName : Behaviour
{
    public const string VoiceObject = "PlaceVoice";

    public AudioClip? clip;

    public override void OnPointerPress()
    {
        if (clip == null) return;
        var voice = Engine.Find(VoiceObject)?.GetComponent<AudioSource>();
        if (voice == null) return;
        voice.Clip = clip;
        voice.Play();
    }
}
