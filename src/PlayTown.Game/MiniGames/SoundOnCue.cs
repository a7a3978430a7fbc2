namespace PlayTown.Game.MiniGames;

/// <summary>Plays its object's sound when an animation calls it: a hop, a pop, a cheer in time with the picture.</summary>
public class SoundOnCue : Behaviour
{
    public AudioSource? sound;

    public void PlaySound() => (sound ?? GetComponent<AudioSource>())?.Play();
}
