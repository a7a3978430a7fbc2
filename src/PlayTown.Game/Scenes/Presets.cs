using System.Numerics;

namespace PlayTown.Game.Scenes;

/// <summary>
/// A particle effect's settings as a value: start from a preset and vary it with <c>with</c>
/// (<c>ParticleSettings.Stream with { Sprite = "fx_bubble", Rate = 20 }</c>). Unset values are
/// the effect's own defaults.
/// </summary>
public sealed record ParticleSettings
{
    public required string Sprite { get; init; }
    public bool Looping { get; init; } = true;
    public bool PlayOnEnable { get; init; } = true;
    public float Duration { get; init; } = 1f;
    public float Rate { get; init; } = 10f;
    public IReadOnlyList<ParticleBurst> Bursts { get; init; } = [];
    public FloatRange Lifetime { get; init; } = 1f;
    public FloatRange Speed { get; init; } = 2f;
    /// <summary>Degrees, 90 = up.</summary>
    public float Direction { get; init; } = 90f;
    public float Spread { get; init; } = 30f;
    public float Gravity { get; init; }
    public float EmitRadius { get; init; }
    public FloatRange Size { get; init; } = 0.2f;
    public float EndSizeScale { get; init; } = 1f;
    public Color StartColor { get; init; } = Color.White;
    public Color EndColor { get; init; } = Color.White.WithAlpha(0f);
    public FloatRange StartRotation { get; init; } = 0f;
    public FloatRange Spin { get; init; } = 0f;

    /// <summary>A steady stream of little pictures (dryer air, shower drops, a toy's sparkle).</summary>
    public static readonly ParticleSettings Stream = new() { Sprite = "fx_sparkle" };

    /// <summary>One burst of sparkles thrown all round that fall back (a celebration).</summary>
    public static readonly ParticleSettings Burst = new()
    {
        Sprite = "fx_sparkle", Looping = false, Duration = 0.5f, Rate = 0, Bursts = [new ParticleBurst(0f, 30)],
        Lifetime = new FloatRange(0.6f, 1.2f), Speed = new FloatRange(300f, 700f), Spread = 360f, Gravity = -900f,
        Size = new FloatRange(40f, 80f),
    };

    /// <summary>Water drops that fall from a spout (a shower, a tap into the tub), shut until played.</summary>
    public static readonly ParticleSettings Drops = new()
    {
        Sprite = "fx_water_drop", PlayOnEnable = false, Rate = 30, Lifetime = new FloatRange(0.4f, 0.6f),
        Speed = new FloatRange(300, 420), Direction = 270, Spread = 18, Size = new FloatRange(14, 24),
    };

    /// <summary>A slow glint all round (a jewel, a star in flight), shut until played.</summary>
    public static readonly ParticleSettings Glint = new()
    {
        Sprite = "fx_sparkle", PlayOnEnable = false, Rate = 18, Lifetime = new FloatRange(0.3f, 0.6f),
        Speed = new FloatRange(40f, 120f), Spread = 360f, Size = new FloatRange(16f, 30f),
    };

    /// <summary>Smoke that rises and swells (a fire, a bull's nose).</summary>
    public static readonly ParticleSettings Smoke = new()
    {
        Sprite = "fx_smoke", Rate = 8, Lifetime = new FloatRange(1f, 1.6f), Speed = new FloatRange(60, 120), Spread = 25,
        Size = new FloatRange(50, 90), EndSizeScale = 2f,
    };

    /// <summary>Paper bits thrown once, that turn as they fall and fade a little (a trophy's notice).</summary>
    public static readonly ParticleSettings Confetti = new()
    {
        Sprite = "fx_confetti", Looping = false, Duration = 0.6f, Rate = 0, Bursts = [new ParticleBurst(0.3f, 20)],
        Lifetime = new FloatRange(0.9f, 1.5f), Speed = new FloatRange(300f, 650f), Spread = 60, EmitRadius = 30, Gravity = 1300f,
        Size = new FloatRange(22f, 34f), StartRotation = new FloatRange(0f, 360f), Spin = new FloatRange(-360f, 360f),
        EndColor = Color.White.WithAlpha(0.2f),
    };

    /// <summary>
    /// A steady flow that waits to be played, with speed, size and life each picked between 60-70 %
    /// of the given value and the value itself (the park's popcorn, juice and smoke).
    /// </summary>
    public static ParticleSettings Flow(string sprite, float rate, float speed, float direction, float spread, float gravity,
        float size, float life) => new()
    {
        Sprite = sprite, PlayOnEnable = false, Rate = rate, Lifetime = new FloatRange(life * 0.7f, life),
        Speed = new FloatRange(speed * 0.6f, speed), Direction = direction, Spread = spread, Gravity = gravity,
        Size = new FloatRange(size * 0.7f, size),
    };

    /// <summary>Adds the effect to an object.</summary>
    public ParticleEffect AddTo(SceneObject o)
    {
        var fx = o.AddComponent<ParticleEffect>();
        fx.Sprite = o.Engine.Assets.Sprite(Sprite);
        fx.Looping = Looping;
        fx.PlayOnEnable = PlayOnEnable;
        fx.Duration = Duration;
        fx.RatePerSecond = Rate;
        foreach (var b in Bursts) fx.Bursts.Add(b);
        fx.Lifetime = Lifetime;
        fx.StartSpeed = Speed;
        fx.Direction = Direction;
        fx.Spread = Spread;
        fx.Gravity = Gravity;
        fx.EmitRadius = EmitRadius;
        fx.StartSize = Size;
        fx.EndSizeScale = EndSizeScale;
        fx.StartColor = StartColor;
        fx.EndColor = EndColor;
        fx.StartRotation = StartRotation;
        fx.Spin = Spin;
        return fx;
    }
}

/// <summary>The endless little motions that make a still scene feel alive.</summary>
public static class Motion
{
    /// <summary>Floats up and down between here and <paramref name="toY"/> (a boat, a horse, a picture on a loading screen).</summary>
    public static Tween Bob(this Transform t, float toY, float seconds) =>
        t.TweenLocalMoveY(toY, seconds).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);

    /// <summary>Swells to <paramref name="toScale"/> and back (a button asking to be pressed).</summary>
    public static Tween Breathe(this Transform t, float toScale, float seconds, Ease ease = Ease.InOutSine) =>
        t.TweenScale(toScale, seconds).SetLoops(-1, LoopType.Yoyo).SetEase(ease);

    /// <summary>Rocks to <paramref name="toAngle"/> degrees and back (a hanging cabin).</summary>
    public static Tween Rock(this Transform t, float toAngle, float seconds) =>
        t.TweenRotate(toAngle, seconds).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);

    /// <summary>Glides to a point and back (a hint hand).</summary>
    public static Tween Glide(this Transform t, Vector3 to, float seconds) =>
        t.TweenLocalMove(to, seconds).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);

    /// <summary>Drives across to <paramref name="toX"/> again and again (cars on the map).</summary>
    public static Tween Drive(this Transform t, float toX, float seconds) =>
        t.TweenLocalMoveX(toX, seconds).SetEase(Ease.Linear).SetLoops(-1);

    /// <summary>Turns round and round, one turn per <paramref name="seconds"/>.</summary>
    public static Tween Spin(this Transform t, float seconds) =>
        t.TweenRotate(360f, seconds, RotateMode.Beyond360).SetLoops(-1).SetEase(Ease.Linear);

    /// <summary>A little squash so every tap is answered on screen as well as by ear.</summary>
    public static void Wiggle(SceneObject o)
    {
        var t = o.Transform;
        // Only the last wiggle ends (at its full size): the thing's own motions, a pinwheel's
        // turning in the wind, go on after the tap.
        var w = o.GetComponent<Wiggling>() ?? o.AddComponent<Wiggling>();
        w.Last?.Kill(complete: true);
        var s = t.LocalScale;
        t.LocalScale = s * 0.9f;
        w.Last = t.TweenScale(s, 0.25f).SetEase(Ease.OutBack);
    }

    /// <summary>The wiggle a thing is doing now.</summary>
    private sealed class Wiggling : Behaviour
    {
        public Tween? Last;
    }
}

/// <summary>Bodies of things a child carries.</summary>
public static class Bodies
{
    /// <summary>
    /// A carried thing's body: it rests where it was placed (no gravity) until it is first
    /// carried; the drag controller gives it gravity when it is let go.
    /// </summary>
    public static Action<Body> Resting(float damping = 2f) => b =>
    {
        b.BodyType = BodyType.Dynamic;
        b.GravityScale = 0;
        b.LinearDamping = damping;
    };
}
