using PlayTown.Platform.Audio;

namespace PlayTown.Platform
{
    public sealed partial class Engine
    {
        /// <summary>Voices, the master volume and the output the host plugs in.</summary>
        public AudioSystem Audio { get; private set; } = null!;

        partial void InitAudio() => Audio = new AudioSystem(this);
        partial void AudioFrame() => Audio.EndFrame();
    }
}

namespace PlayTown.Platform.Audio
{
    /// <summary>
    /// Keeps every voice of the game. Timing is by real time: a voice lasts its clip's length
    /// (forever while looping) whether or not anything renders it, and game speed 0 does not pause
    /// sound. Volume changes (a source's volume or mute, the master volume) reach the output at the
    /// end of the frame.
    /// </summary>
    public sealed class AudioSystem
    {
        private readonly Engine _engine;
        private readonly List<AudioVoice> _voices = new();
        private readonly List<AudioVoice> _endFrameVoices = new();
        // Voices that ended, for later sounds: a one-shot every few seconds would otherwise make garbage each time.
        private readonly Stack<AudioVoice> _spare = new();
        private const int SpareVoices = 32;
        private IAudioOutput _output = NullAudioOutput.Instance;
        private float _global = 1f;
        private float _music = 1f;
        private float _effects = 1f;
        private long _nextId;

        internal AudioSystem(Engine engine) => _engine = engine;

        /// <summary>The game's master volume, 0..1; scales every voice, music included.</summary>
        public float GlobalVolume
        {
            get => _global;
            set => _global = Clamp01(value);
        }

        /// <summary>How loud music sources are (0..1), on top of the master volume.</summary>
        public float MusicVolume
        {
            get => _music;
            set => _music = Clamp01(value);
        }

        /// <summary>How loud every other source is (0..1), on top of the master volume.</summary>
        public float EffectsVolume
        {
            get => _effects;
            set => _effects = Clamp01(value);
        }

        /// <summary>The renderer. Swapping it hands the voices that are sounding over to the new one.</summary>
        public IAudioOutput Output
        {
            get => _output;
            set
            {
                var next = value ?? NullAudioOutput.Instance;
                if (ReferenceEquals(next, _output)) return;
                var old = _output;
                _output = next;
                double now = _engine.Time.RealNow;
                foreach (var v in _voices)
                {
                    Call(() => old.Stop(v));
                    v.StartOffset = v.PositionAt(now);
                    v.Volume = HeardVolume(v);
                    Call(() => next.Start(v));
                }
            }
        }

        /// <summary>Voices started and not yet retired.</summary>
        public IReadOnlyList<AudioVoice> Voices => _voices;

        private readonly List<AudioSource> _heldByPause = new();

        /// <summary>True between <see cref="PauseAll"/> and <see cref="ResumeAll"/>.</summary>
        public bool IsPausedAll { get; private set; }

        /// <summary>
        /// Holds every sounding clip where it is (music included) while the game is away, for
        /// example when its window loses focus; short one-shots simply stop.
        /// </summary>
        public void PauseAll()
        {
            if (IsPausedAll) return;
            IsPausedAll = true;
            foreach (var v in _voices.ToArray())
            {
                var src = v.Source;
                if (v.IsOneShot) { src.VoiceGone(v, stopOutput: true); continue; }
                if (_heldByPause.Contains(src)) continue;
                src.Pause();
                if (src.IsPaused) _heldByPause.Add(src);
            }
        }

        /// <summary>Lets the clips held by <see cref="PauseAll"/> go on from where they were.</summary>
        public void ResumeAll()
        {
            if (!IsPausedAll) return;
            IsPausedAll = false;
            foreach (var src in _heldByPause)
                if (!src.IsDestroyed && src.IsPaused) src.UnPause();
            _heldByPause.Clear();
        }

        /// <summary>Silences everything (used at exit).</summary>
        public void StopAll()
        {
            foreach (var v in _voices.ToArray()) v.Source.VoiceGone(v, stopOutput: true);
        }

        /// <summary>Every voice as it starts (a script checks what the child heard by it).</summary>
        public event Action<AudioVoice>? VoiceStarted;

        internal AudioVoice Begin(AudioSource source, AudioClip clip, bool loop, bool oneShot, float shotVolume, float offset)
        {
            double now = _engine.Time.RealNow;
            AudioVoice v;
            if (_spare.Count > 0)
            {
                v = _spare.Pop();
                v.Start(++_nextId, clip, source, loop, oneShot, shotVolume, now - offset, offset);
            }
            else v = new AudioVoice(++_nextId, clip, source, loop, oneShot, shotVolume, now - offset, offset);
            v.Volume = HeardVolume(v);
            _voices.Add(v);
            try { _output.Start(v); }
            catch (Exception e) { OutputFailed(e); }
            VoiceStarted?.Invoke(v);
            return v;
        }

        internal void End(AudioVoice v)
        {
            if (!_voices.Remove(v)) return;
            try { _output.Stop(v); }
            catch (Exception e) { OutputFailed(e); }
            // Its source and the output have let go of it: a later sound may carry it.
            if (_spare.Count < SpareVoices)
            {
                v.Retire();
                _spare.Push(v);
            }
        }

        internal void SetLooping(AudioVoice v, bool loop)
        {
            if (v.Loop == loop) return;
            double now = _engine.Time.RealNow;
            // Turning looping off lets the current pass finish rather than cutting it.
            if (!loop) v.StartedAt = now - v.PositionAt(now);
            v.Loop = loop;
            Call(() => _output.SetLooping(v, loop));
        }

        internal float HeardVolume(AudioVoice v)
        {
            var s = v.Source;
            return s.Mute ? 0f : Clamp01(s.Volume * v.ShotVolume * _global * (s.IsMusic ? _music : _effects));
        }

        /// <summary>Last thing in a frame: retire what has finished, then push volume changes.</summary>
        internal void EndFrame()
        {
            if (_voices.Count == 0) return;
            double now = _engine.Time.RealNow;
            // A copy, as retiring a voice takes it out of the list; kept between frames so the
            // music that loops all game long costs no garbage.
            var voices = _endFrameVoices;
            voices.AddRange(_voices);
            try
            {
                foreach (var v in voices)
                {
                    if (v.FinishedAt(now)) { v.Source.VoiceGone(v, stopOutput: true); continue; }
                    float heard = HeardVolume(v);
                    if (Math.Abs(heard - v.Volume) > 1e-6f)
                    {
                        v.Volume = heard;
                        SetOutputVolume(v, heard);
                    }
                }
            }
            finally { voices.Clear(); }
        }

        // The output is the host's code; a failure there must not stop the game.
        private void Call(Action a)
        {
            try { a(); }
            catch (Exception e) { OutputFailed(e); }
        }

        // Starting, stopping and these are not through Call: a lambda would capture the voice and
        // cost an object for every sound.
        private void SetOutputVolume(AudioVoice v, float heard)
        {
            try { _output.SetVolume(v, heard); }
            catch (Exception e) { OutputFailed(e); }
        }

        private void OutputFailed(Exception e) => _engine.Log.Error($"audio output: {e.GetType().Name}: {e.Message}");

        internal static float Clamp01(float x) => float.IsNaN(x) ? 0f : Math.Clamp(x, 0f, 1f);
    }
}
