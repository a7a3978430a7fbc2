using PlayTown.Platform;

namespace PlayTown.Platform.Tests.Animation;

/// <summary>A stand-in picture part: tint, fill and picture, as images have.</summary>
public sealed class Swatch : Component, IColorTarget, IFillTarget, ISpriteTarget
{
    public Color Color { get; set; } = Color.White;
    public float FillAmount { get; set; } = 1f;
    public Sprite? Sprite { get; set; }
}

/// <summary>Counts the calls that clip events send to its object.</summary>
public sealed class EventCounter : Behaviour
{
    private readonly Dictionary<string, int> _counts = new();
    private void Count(string name) => _counts[name] = _counts.GetValueOrDefault(name) + 1;
    public void AtStart() => Count(nameof(AtStart));
    public void AtHalf() => Count(nameof(AtHalf));
    public void AtEnd() => Count(nameof(AtEnd));
    public int Get(string name) => _counts.GetValueOrDefault(name);
}

internal static class Fixture
{
    public const float Frame = 1f / 60f;

    /// <summary>An engine past its first frame, with a quiet log.</summary>
    public static Engine NewEngine(int seed = 1)
    {
        var e = new Engine(new EngineOptions { Seed = seed, Log = new Log { EchoToStderr = false } });
        e.Frame(Frame);
        return e;
    }

    /// <summary>Runs whole 1/60 s frames for about that many seconds.</summary>
    public static void Run(this Engine e, float seconds)
    {
        int n = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < n; i++) e.Frame(Frame);
    }
}
