using System.Diagnostics.CodeAnalysis;
using PlayTown.Platform.Audio;

namespace PlayTown.Game.Sounds;

/// <summary>
/// Every sound of the game by name. Effects and music are synthesised from recipes the first time
/// their samples are wanted (their length is known at once); the spoken numbers and letters are
/// WAV files in assets/sounds/voice, read when first asked for. A voice file that is missing or
/// damaged never stops the game: a beep of the same name stands in, and the optional warning
/// callback hears about it. Clips are made once per bank and then shared.
/// </summary>
public sealed class SoundBank
{
    public const int SampleRate = 22050;

    private static readonly IReadOnlyDictionary<string, Recipe> Recipes = BuildRecipes();
    private static readonly HashSet<string> VoiceNames = [.. SoundNames.Voices];
    private static readonly HashSet<string> LoopNames = [.. SoundNames.Loops];

    private readonly Action<string>? _warn;
    private readonly Dictionary<string, AudioClip> _clips = [];
    private readonly Lock _gate = new();
    private bool _voiceFolderReported;

    /// <param name="warn">Told one line when a voice file cannot be used.</param>
    /// <param name="voiceFolder">Where the voice WAVs are; by default next to the running game.</param>
    public SoundBank(Action<string>? warn = null, string? voiceFolder = null)
    {
        _warn = warn;
        VoiceFolder = voiceFolder ?? DefaultVoiceFolder;
    }

    public static string DefaultVoiceFolder => Path.Combine(AppContext.BaseDirectory, "assets", "sounds", "voice");

    public string VoiceFolder { get; }

    /// <summary>All names the bank can give, in catalogue order.</summary>
    public static IReadOnlyList<string> Names => SoundNames.All;

    public static bool Contains(string name) => Recipes.ContainsKey(name) || VoiceNames.Contains(name);

    /// <summary>True for clips made to play on a looping source (music, running water, fire...).</summary>
    public static bool IsLoop(string name) => LoopNames.Contains(name);

    public AudioClip this[string name] => Get(name);

    /// <summary>The clip of that name; unknown names throw, because they are a mistake in scene code.</summary>
    public AudioClip Get(string name) =>
        TryGet(name, out var clip) ? clip : throw new KeyNotFoundException($"no sound named '{name}' in the sound bank");

    public bool TryGet(string name, [NotNullWhen(true)] out AudioClip? clip)
    {
        lock (_gate)
        {
            if (_clips.TryGetValue(name, out clip)) return true;
            if (VoiceNames.Contains(name)) clip = LoadVoice(name);
            else if (Recipes.TryGetValue(name, out var recipe)) clip = Synthesise(name, recipe);
            else return false;
            _clips[name] = clip;
            return true;
        }
    }

    /// <summary>Object sound <paramref name="number"/>, counted from 1 as the sound manager numbers them.</summary>
    public AudioClip ObjectSound(int number) =>
        ObjectSounds.FromNumber(number) is { } sound
            ? Get(sound.Clip())
            : throw new ArgumentOutOfRangeException(nameof(number), number, "object sounds are numbered 1 to 48");

    /// <summary>Clips for a list of names, in order (to fill a clip list of a sound manager).</summary>
    public List<AudioClip> GetList(IEnumerable<string> names) => names.Select(Get).ToList();

    internal static Recipe? RecipeFor(string name) => Recipes.GetValueOrDefault(name);

    // The samples are made once even when the warm-up thread and a first play want them together.
    private static AudioClip Synthesise(string name, Recipe recipe)
    {
        var samples = new Lazy<float[]>(() => recipe.Render(SampleRate), LazyThreadSafetyMode.ExecutionAndPublication);
        return new(name, SampleRate, recipe.SampleCount(SampleRate) / (float)SampleRate, () => samples.Value);
    }

    /// <summary>
    /// Synthesises every clip on a worker thread, music first, so that a first play seldom has to
    /// wait for its samples and no scene change ever does. Called as the game starts (the splash is
    /// on screen meanwhile); a clip wanted before its turn is simply made on the spot. A bank
    /// warms up once: later calls get the same work.
    /// </summary>
    public Task WarmUpInBackground(CancellationToken cancel = default)
    {
        lock (_gate) return _warmUp ??= Task.Run(() => WarmUp(cancel)); // a stop ends it quietly, never as a failure
    }

    private Task? _warmUp;

    private void WarmUp(CancellationToken cancel)
    {
        foreach (var name in WarmUpOrder())
        {
            if (cancel.IsCancellationRequested) return;
            // A recipe that fails here fails again when played, where the engine reports it.
            try { Get(name).Load(); }
            catch (Exception) { }
        }
    }

    /// <summary>
    /// The synthesised clips, loops first (the run's music among them: long, and started at once).
    /// The voices are small files, read when first asked for, where a problem is reported.
    /// </summary>
    internal static IEnumerable<string> WarmUpOrder() =>
        Names.Where(n => IsLoop(n) && Recipes.ContainsKey(n)).Concat(Names.Where(n => !IsLoop(n) && Recipes.ContainsKey(n)));

    private AudioClip LoadVoice(string name)
    {
        if (!Directory.Exists(VoiceFolder))
        {
            // One line for the folder, not one per number and letter.
            if (!_voiceFolderReported) _warn?.Invoke($"Sound bank: the voice folder {VoiceFolder} is missing; numbers and letters play as beeps");
            _voiceFolderReported = true;
            return Synthesise(name, VoiceBeep(name));
        }
        string path = Path.Combine(VoiceFolder, name + ".wav");
        string problem;
        try
        {
            var clip = WavFile.Load(path, name);
            if (clip.Samples.Length > 0) return clip;
            problem = "it holds no sound";
        }
        catch (FileNotFoundException) { problem = "the file is missing"; }
        catch (DirectoryNotFoundException) { problem = "the voice folder is missing"; }
        catch (InvalidDataException e) { problem = e.Message; }
        catch (IOException e) { problem = e.Message; }
        catch (UnauthorizedAccessException e) { problem = e.Message; }
        _warn?.Invoke($"Sound bank: cannot use voice clip {path} ({problem}); playing a beep instead");
        return Synthesise(name, VoiceBeep(name));
    }

    /// <summary>
    /// The stand-in for a missing voice: numbers beep as many times as they count, letters give
    /// one two-tone blip pitched by their place in the alphabet.
    /// </summary>
    internal static Recipe VoiceBeep(string name)
    {
        string key = name["voice_".Length..];
        if (int.TryParse(key, out int n))
        {
            return new(0.12f * n + 0.1f, b =>
            {
                for (int i = 0; i < n; i++)
                    b.Add(new Tone { Start = i * 0.12f, Hold = 0.07f, Freq = 880f, Env = Adsr.Held(0.005f, 0.02f), Gain = 0.5f });
            });
        }
        float f = Pitch.Midi(72 + (key[0] - 'a'));
        return new(0.32f, b => b
            .Add(new Tone { Hold = 0.1f, Wave = Wave.Triangle, Freq = f, Env = Adsr.Held(0.005f, 0.02f), Gain = 0.5f })
            .Add(new Tone { Start = 0.16f, Hold = 0.1f, Wave = Wave.Triangle, Freq = f * 1.5f, Env = Adsr.Held(0.005f, 0.05f), Gain = 0.5f }));
    }

    private static Dictionary<string, Recipe> BuildRecipes()
    {
        var recipes = new Dictionary<string, Recipe>();
        ObjectSoundRecipes.AddTo(recipes);
        PropSoundRecipes.AddTo(recipes);
        OutdoorSoundRecipes.AddTo(recipes);
        ParkSoundRecipes.AddTo(recipes);
        ListSoundRecipes.AddTo(recipes);
        MusicRecipes.AddTo(recipes);
        ArcadeSoundRecipes.AddTo(recipes);
        return recipes;
    }
}
