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

    public AudioClip? TelePhone, printer, Lamp, CoffeePour, flush, Cabin, Curtain, Door, Drink, Eat,
        VacumeCleaner, Token, SelectItem, paintingSound, TissueOut, TvClicked, Horse, trainHorn, Ouch, Toy,
        ToyFrog, WaterDropSound, BedToys, Celebration, LiftDoor, Ball1, Ball2, CoconutFalling, SandInBucket,
        SandOutFromBucket, BeachCrap, Octopus, Umberallah, EgyptAnimal, CampOpening, AirPump, FishingRod,
        EggCrack, EggBroken, WallBell, PhotoClick, CashMachineBtn, MachineSound, noCash, noCashAvailable,
        takeYourCash, OvenMachine, OvenBtn;

    private int tempPianoIndex;
    private int tempNumber;

    /// <summary>The voice, for tests and tools that want to see what it holds.</summary>
    public AudioSource? Voice => Own;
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
        tempNumber = Random.Range(0, list.Count);
        return list[tempNumber]; // an empty list fails here: scene data must fill what its scene uses
    }

    public void playClick() => PlayClip(PickFrom(clickSound));

    public void PlayObjectsSounds(int ObjIndex)
    {
        var clip = ObjIndex switch
        {
            1 => TelePhone, 2 => Lamp, 3 => printer, 4 => CoconutFalling, 5 => CoffeePour, 6 => SandInBucket,
            7 => SandOutFromBucket, 8 => BeachCrap, 9 => flush, 10 => Cabin, 11 => Ball1, 12 => Ball2,
            13 => Curtain, 14 => Eat, 15 => Drink, 16 => Door, 17 => Octopus, 18 => Umberallah,
            19 => EgyptAnimal, 20 => VacumeCleaner, 21 => Token, 22 => SelectItem, 23 => paintingSound,
            24 => TissueOut, 25 => TvClicked, 26 => Horse, 27 => trainHorn, 28 => Ouch, 29 => Toy,
            30 => ToyFrog, 31 => WaterDropSound, 32 => BedToys, 33 => Celebration, 34 => LiftDoor,
            35 => CampOpening, 36 => AirPump, 37 => FishingRod, 38 => EggCrack, 39 => EggBroken,
            40 => WallBell, 41 => PhotoClick, 42 => CashMachineBtn, 43 => MachineSound, 44 => noCash,
            45 => noCashAvailable, 46 => takeYourCash, 47 => OvenMachine, 48 => OvenBtn,
            _ => null
        };
        if (ObjIndex < 1 || ObjIndex > 48) return;
        PlayClip(clip);
    }

    public void PlayPiano()
    {
        PlayClip(PianoClickes[tempPianoIndex]);
        tempPianoIndex++;
        if (tempPianoIndex >= PianoClickes.Count) tempPianoIndex = 0;
    }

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
