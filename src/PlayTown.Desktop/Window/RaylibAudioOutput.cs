using System.Runtime.InteropServices;
using PlayTown.Platform;
using PlayTown.Platform.Audio;
using Raylib_cs;

namespace PlayTown.Desktop.Window;

/// <summary>
/// Plays the engine's voices through the window library. Short sounds are uploaded once per clip
/// and played through aliases, so many copies can sound at once; loops (music, running water) and
/// voices that resume part-way are streamed, because a stream can loop cleanly and seek.
/// The engine decides what plays and for how long; this only makes it heard.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private sealed class Playing
    {
        public Sound Sound;
        public Music Music;
        public bool IsStream;
        public bool Loop;
    }

    private readonly Log _log;
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    // Streams read their WAV bytes while they play, so each clip's bytes live in native memory until the end.
    private readonly Dictionary<AudioClip, (nint Data, int Length)> _wavs = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<long, Playing> _playing = new();
    private readonly List<long> _ended = new();
    private bool _disposed;

    private RaylibAudioOutput(Log log) => _log = log;

    /// <summary>
    /// Opens the sound device. Without one (no sound card, no sound server) the game plays
    /// silently: one info line, no output, never a crash.
    /// </summary>
    public static RaylibAudioOutput? TryOpen(Log log, bool verbose)
    {
        try
        {
            using (verbose ? null : QuietStderr.Begin())
            {
                Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.None);
                Raylib.InitAudioDevice();
                Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
            }
            if (!Raylib.IsAudioDeviceReady())
            {
                ConsoleNote.Info(log, "no sound device found: the game plays silently");
                return null;
            }
            Raylib.SetMasterVolume(1f);
            return new RaylibAudioOutput(log);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            ConsoleNote.Info(log, $"no sound output ({e.Message}): the game plays silently");
            return null;
        }
    }

    public int PlayingCount => _playing.Count;

    public void Start(AudioVoice voice)
    {
        if (_disposed) return;
        Stop(voice);
        var clip = voice.Clip;
        var p = new Playing { Loop = voice.Loop };
        if (voice.Loop || voice.StartOffset > 0.02f)
        {
            var (data, length) = Wav(clip);
            byte* type = stackalloc byte[] { (byte)'.', (byte)'w', (byte)'a', (byte)'v', 0 };
            var music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)data, length);
            if (!Raylib.IsMusicValid(music)) { _log.Error($"sound \"{clip.Name}\" could not be streamed"); return; }
            music.Looping = voice.Loop;
            Raylib.SetMusicVolume(music, voice.Volume);
            Raylib.PlayMusicStream(music);
            if (voice.StartOffset > 0.02f) Raylib.SeekMusicStream(music, Math.Min(voice.StartOffset, Math.Max(0f, clip.Length - 0.01f)));
            p.Music = music;
            p.IsStream = true;
        }
        else
        {
            var alias = Raylib.LoadSoundAlias(Base(clip));
            Raylib.SetSoundVolume(alias, voice.Volume);
            Raylib.PlaySound(alias);
            p.Sound = alias;
        }
        _playing[voice.Id] = p;
    }

    public void Stop(AudioVoice voice)
    {
        if (!_playing.Remove(voice.Id, out var p)) return;
        Release(p);
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (!_playing.TryGetValue(voice.Id, out var p)) return;
        if (p.IsStream) Raylib.SetMusicVolume(p.Music, volume);
        else Raylib.SetSoundVolume(p.Sound, volume);
    }

    public void SetLooping(AudioVoice voice, bool loop)
    {
        if (!_playing.TryGetValue(voice.Id, out var p)) return;
        p.Loop = loop;
        if (p.IsStream) p.Music.Looping = loop;
    }

    /// <summary>Once a frame: feeds the streams and restarts short sounds that were told to loop.</summary>
    public void Update()
    {
        foreach (var (id, p) in _playing)
        {
            if (p.IsStream) Raylib.UpdateMusicStream(p.Music);
            else if (p.Loop && !Raylib.IsSoundPlaying(p.Sound)) Raylib.PlaySound(p.Sound);
            else if (!p.Loop && !Raylib.IsSoundPlaying(p.Sound)) _ended.Add(id);
        }
        // Finished one-shots free their alias now; the engine's own Stop for them finds nothing left to do.
        foreach (var id in _ended)
            if (_playing.Remove(id, out var p)) Release(p);
        _ended.Clear();
    }

    private Sound Base(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var s)) return s;
        var samples = clip.Samples;
        var pcm = new short[Math.Max(1, samples.Length)];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * 32767f);
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            s = Raylib.LoadSoundFromWave(wave); // copies the samples
        }
        _sounds[clip] = s;
        return s;
    }

    private (nint Data, int Length) Wav(AudioClip clip)
    {
        if (_wavs.TryGetValue(clip, out var w)) return w;
        using var ms = new MemoryStream();
        WavFile.Write(ms, clip.Samples, clip.SampleRate);
        var bytes = ms.GetBuffer();
        int length = (int)ms.Length;
        nint mem = (nint)NativeMemory.Alloc((nuint)length);
        new ReadOnlySpan<byte>(bytes, 0, length).CopyTo(new Span<byte>((void*)mem, length));
        w = (mem, length);
        _wavs[clip] = w;
        return w;
    }

    private static void Release(Playing p)
    {
        if (p.IsStream)
        {
            Raylib.StopMusicStream(p.Music);
            Raylib.UnloadMusicStream(p.Music);
        }
        else
        {
            Raylib.StopSound(p.Sound);
            Raylib.UnloadSoundAlias(p.Sound);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var p in _playing.Values) Release(p);
        _playing.Clear();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        foreach (var (data, _) in _wavs.Values) NativeMemory.Free((void*)data);
        _wavs.Clear();
        Raylib.CloseAudioDevice();
    }
}
