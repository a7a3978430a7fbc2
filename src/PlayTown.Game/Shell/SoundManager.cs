using PlayTown.Platform;
using PlayTown.Platform.Audio;

namespace PlayTown.Game.Shell;

/// <summary>
/// The one effects voice of a scene. Every play call replaces what the voice was playing, so a
/// quick second tap cuts the first sound off and starts its own from the beginning.
/// </summary>
public class SoundManager : Behaviour
{
    /// <summary>The live scene's sound manager.</summary>
    public static SoundManager? Instance => GameContext.Current?.SoundManager;

    public List<AudioClip> clickSound = new();
    public List<AudioClip> PianoClickes = new();
    public List<AudioClip> Numbers = new();
    public List<AudioClip> BabySounds = new();
    public List<AudioClip> BabyLaughing = new();
    public List<AudioClip> DragonsRoar = new();
    public List<AudioClip> particleSounds = new();
    public List<AudioClip> Robot = new();
    public List<AudioClip> Abc = new();
    public List<AudioClip> Bird = new();
    public List<AudioClip> Cartoon = new();

    private AudioSource? Controller;

    /// <summary>The object sounds' clips, filled by scene data from the object-sound table.</summary>
    public Dictionary<ObjectSound, AudioClip> objectClips = new();

    /// <summary>
    /// The next piano note to play. StopSound does not reset it, so the tune goes on from where it
    /// was.
    /// </summary>
    private int tempPianoIndex;
    private int tempNumber;

    /// <summary>The voice, for tests and tools that want to see what it holds.</summary>
    public AudioSource? Voice => Own;
    /// <summary>
    /// Index of the last random pick within whichever list it came from. Piano notes, numbers,
    /// letters and object sounds leave it unchanged.
    /// </summary>
    public int LastPick => tempNumber;

    public override void OnCreate()
    {
        var run = Engine.Game();
        if (run.SoundManager.Exists() && run.SoundManager != this)
        {
            Engine.Destroy(Object);
            return;
        }
        run.SoundManager = this;
    }

    // Looked up on first use, not at start: a press in the scene's first frame reaches the
    // behaviours that play before any start-up call has run.
    private AudioSource? Own => Controller ??= GetComponent<AudioSource>();

    public override void OnDestroy()
    {
        var run = Engine.Game();
        if (run.SoundManager == this) run.SoundManager = null;
    }

    private void PlayClip(AudioClip? clip)
    {
        var voice = Own ?? throw new InvalidOperationException("the sound manager has no voice yet");
        voice.Clip = clip;
        voice.Play();
    }

    private AudioClip PickFrom(List<AudioClip> list)
    {
        // The upper bound is exclusive: a list of 4 gives 0 to 3.
        tempNumber = Random.Range(0, list.Count);
        return list[tempNumber]; // an empty list fails here: scene data must fill what its scene uses
    }

    public void playClick() => PlayClip(PickFrom(clickSound));

    /// <summary>Plays the object sound's clip; a value outside the table (a number cast in) plays nothing.</summary>
    public void PlayObjectsSounds(ObjectSound sound)
    {
        if (Enum.IsDefined(sound)) PlayClip(objectClips.GetValueOrDefault(sound));
    }

    public void PlayPiano()
    {
        // Each call plays one note and moves on, going back to the first after the last: with
        // three clips the order is 0, 1, 2, 0. An empty list throws here, before the wrap is
        // reached.
        PlayClip(PianoClickes[tempPianoIndex]);
        tempPianoIndex++;
        if (tempPianoIndex >= PianoClickes.Count) tempPianoIndex = 0;
    }

    /// <summary>
    /// Numbers count from 1, so 1 plays the first clip and 0 throws; playAbc below takes a list
    /// index counted from 0.
    /// </summary>
    public void NumbersClicked(int number) => PlayClip(Numbers[number - 1]);
    public void playAbc(int number) => PlayClip(Abc[number]);
    public void PlayBabySounds() => PlayClip(PickFrom(BabySounds));
    public void PlayLaughSounds() => PlayClip(PickFrom(BabyLaughing));
    public void PlayDragonRoar() => PlayClip(PickFrom(DragonsRoar));
    public void PlayRobot() => PlayClip(PickFrom(Robot));
    public void PlayBirds() => PlayClip(PickFrom(Bird));
    public void PlayCartoon() => PlayClip(PickFrom(Cartoon));
    public void playParticleSound() => PlayClip(PickFrom(particleSounds));

    public void StopSound()
    {
        var voice = Own;
        if (voice == null) return;
        voice.Stop();
        voice.Clip = null;
    }
}
