using System.Numerics;

namespace PlayTown.Platform;

/// <summary>A value picked at random between two ends (both included) for each particle.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);
    public float Pick(GameRandom random) => Min == Max ? Min : random.Range(MathF.Min(Min, Max), MathF.Max(Min, Max));
}

/// <summary>Some particles at once, at a time into each emission cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>
/// A particle emitter: sparkles, smoke, water, fireworks. Particles live in world space (they stay
/// where they were emitted when the emitter moves), fall with gravity, grow or shrink and change
/// colour over their life (by default they fade out). Sizes, speeds, the emit radius and gravity are
/// in the emitter's local units, so an effect under a canvas is set up in canvas pixels.
/// Runs on game time; randomness comes from the engine's seeded source.
/// </summary>
public sealed class ParticleEffect : Component, IFrameAnimated, IDrawable, IUsesAssets
{
    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Rotation, Spin;
    }

    private Particle[] _pool = [];
    private int _count;
    private bool _emitting;
    private bool _fresh;
    private float _cycle;
    private float _rateCarry;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;
    /// <summary>Start the cycle again at its end; otherwise emission stops after one cycle.</summary>
    public bool Looping { get; set; } = true;
    public bool PlayOnEnable { get; set; } = true;
    public float RatePerSecond { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; set; } = new();
    public int MaxParticles { get; set; } = 100;

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange Lifetime { get; set; } = 1f;
    /// <summary>Units per second at emission.</summary>
    public FloatRange StartSpeed { get; set; } = 2f;
    /// <summary>Middle of the emission direction in degrees from the emitter's x axis (90 = up).</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>Width of the cone of directions in degrees (360 = all round).</summary>
    public float Spread { get; set; } = 30f;
    /// <summary>Particles start anywhere within this distance of the emitter.</summary>
    public float EmitRadius { get; set; }
    /// <summary>Downward pull in units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Width of a particle at emission.</summary>
    public FloatRange StartSize { get; set; } = 0.2f;
    /// <summary>Size at the end of its life, as a multiple of its start size.</summary>
    public float EndSizeScale { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Colour at the end of its life (clear white by default: particles fade out).</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public FloatRange StartRotation { get; set; } = 0f;
    /// <summary>Degrees per second.</summary>
    public FloatRange Spin { get; set; } = 0f;
    /// <summary>The picture of each particle; plain squares without one.</summary>
    public Sprite? Sprite { get; set; }
    public bool UseRealTime { get; set; }

    bool IFrameAnimated.InAnimationList { get; set; }

    public bool IsEmitting => _emitting;
    /// <summary>True while emitting or while emitted particles are still alive.</summary>
    public bool IsPlaying => _emitting || _count > 0;
    public int ParticleCount => _count;

    /// <summary>Starts emitting from the start of a cycle; an effect that is emitting goes on as it is.</summary>
    public void Play()
    {
        if (_emitting || !Enabled || IsDestroyed || !Object.ActiveInHierarchy) return;
        EnsurePool();
        _emitting = true;
        _fresh = true;
        _cycle = 0;
        _rateCarry = 0;
        Engine.AddAnimated(this);
    }

    /// <summary>Stops emitting; particles in the air live out their lives (unless <paramref name="clear"/>).</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits some particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        Spawn(count);
        Engine.AddAnimated(this);
    }

    public override void OnEnable()
    {
        Engine.AddAnimated(this);
        if (PlayOnEnable) Play();
    }

    public override void OnDisable()
    {
        _emitting = false;
        _count = 0;
    }

    private void EnsurePool()
    {
        int max = Math.Max(0, MaxParticles);
        if (_pool.Length == max) return;
        var pool = new Particle[max];
        _count = Math.Min(_count, max);
        Array.Copy(_pool, pool, _count);
        _pool = pool;
    }

    void IFrameAnimated.AdvanceFrame()
    {
        var time = Engine.Time;
        float dt = UseRealTime ? time.RealDelta : time.Delta;
        Simulate(dt);
        if (_emitting) RunEmission(dt);
    }

    private void Simulate(float dt)
    {
        if (dt <= 0) return;
        float g = Gravity * WorldScale();
        for (int i = 0; i < _count; )
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _pool[i] = _pool[--_count]; // swap the last one in; order does not matter
                continue;
            }
            p.Velocity.Y -= g * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }
    }

    private void RunEmission(float dt)
    {
        float duration = MathF.Max(Duration, 1e-3f);
        float from = _cycle;
        bool fresh = _fresh;
        _fresh = false;
        float to = from + dt;

        // Bursts passed in this step (an at-zero burst fires as the cycle begins), cycle by cycle.
        float lo = from;
        bool loIncluded = fresh;
        while (true)
        {
            float hi = MathF.Min(to, duration);
            foreach (var b in Bursts)
                if ((b.Time > lo || (loIncluded && b.Time == lo)) && b.Time <= hi && b.Time < duration + 1e-6f)
                    Spawn(Scaled(b.Count));
            if (to < duration) break;
            if (!Looping) { EmitByRate(duration - from); _emitting = false; return; }
            EmitByRate(duration - from);
            to -= duration;
            from = 0;
            lo = 0;
            loIncluded = true;
            if (to < 0) to = 0;
        }
        EmitByRate(to - from);
        _cycle = to;
    }

    private void EmitByRate(float seconds)
    {
        if (RatePerSecond <= 0 || seconds <= 0) return;
        _rateCarry += RatePerSecond * Engine.ParticleRateScale * seconds;
        // A hair of slack, so 10 per second over sixty 1/60 s frames gives 10, not 9.
        int n = (int)(_rateCarry + 1e-4f);
        _rateCarry -= n;
        Spawn(n);
    }

    // A burst keeps at least one particle, so a tap still sparkles a little.
    private int Scaled(int count) => count <= 0 ? 0 : Math.Max(1, (int)MathF.Round(count * Engine.ParticleRateScale));

    private void Spawn(int n)
    {
        if (n <= 0 || _pool.Length == 0) return;
        var rng = Engine.Random;
        var t = Transform;
        var origin = t.Position;
        float scale = WorldScale();
        float baseAngle = t.Rotation + Direction;
        for (int k = 0; k < n && _count < _pool.Length; k++)
        {
            float a = (baseAngle + (rng.Value - 0.5f) * Spread) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var pos = new Vector2(origin.X, origin.Y);
            if (EmitRadius > 0)
            {
                float ra = rng.Value * MathF.Tau;
                float rr = EmitRadius * scale * MathF.Sqrt(rng.Value);
                pos += new Vector2(MathF.Cos(ra), MathF.Sin(ra)) * rr;
            }
            _pool[_count++] = new Particle
            {
                Position = pos,
                Velocity = dir * StartSpeed.Pick(rng) * scale,
                Life = MathF.Max(1e-3f, Lifetime.Pick(rng)),
                Size = StartSize.Pick(rng) * scale,
                Rotation = StartRotation.Pick(rng),
                Spin = Spin.Pick(rng),
            };
        }
    }

    private float WorldScale()
    {
        var s = Transform.LossyScale;
        return (MathF.Abs(s.X) + MathF.Abs(s.Y)) / 2f;
    }

    public void AppendDrawItems(DrawList list)
    {
        if (_count == 0) return;
        var sprite = Sprite;
        float aspect = sprite != null && sprite.Width > 0 ? (float)sprite.Height / sprite.Width : 1f;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var p = ref _pool[i];
            float f = p.Age / p.Life;
            float w = p.Size * (1f + (EndSizeScale - 1f) * f);
            float h = w * aspect;
            float a = p.Rotation * MathF.PI / 180f;
            var right = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (w / 2f);
            var up = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * (h / 2f);
            list.Add(new DrawItem
            {
                Kind = sprite != null ? DrawKind.Sprite : DrawKind.Rect,
                Sprite = sprite,
                TopLeft = p.Position - right + up,
                TopRight = p.Position + right + up,
                BottomRight = p.Position + right - up,
                BottomLeft = p.Position - right - up,
                Color = Color.Lerp(StartColor, EndColor, f),
                FillAmount = 1f,
                Source = Object,
            });
        }
    }

    public void CollectAssets(ICollection<object> into)
    {
        if (Sprite != null) into.Add(Sprite);
    }
}
