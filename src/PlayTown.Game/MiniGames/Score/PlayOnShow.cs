namespace PlayTown.Game.MiniGames.Score;

/// <summary>Plays a sound (its parent's, by default) each time its popup opens.</summary>
public class PlayOnShow : Behaviour
{
    public AudioSource? sound;

    public override void OnEnable()
    {
        var s = sound ?? Object.Parent?.GetComponent<AudioSource>();
        s?.Play();
    }
}
