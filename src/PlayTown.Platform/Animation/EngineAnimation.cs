namespace PlayTown.Platform;

/// <summary>Components that the engine moves on once per frame, after the tweens.</summary>
internal interface IFrameAnimated
{
    /// <summary>Whether it sits in the engine's list (it leaves lazily after being switched off).</summary>
    bool InAnimationList { get; set; }
    void AdvanceFrame();
}

public sealed partial class Engine
{
    private readonly List<Component> _animated = new();

    /// <summary>The running tweens and the ways to start and stop them.</summary>
    public TweenManager Tweens { get; private set; } = null!;

    partial void InitAnimation() => Tweens = new TweenManager(this);

    /// <summary>Frame step 5, after timed routines and delayed calls: tweens, then clips, animators and particles.</summary>
    partial void AnimateFrame()
    {
        Tweens.Tick();
        // Compact in place; components switched on by animation events join at the end and run this frame.
        int w = 0;
        for (int r = 0; r < _animated.Count; r++)
        {
            var c = _animated[r];
            if (!c.Live || c.IsDestroyed) { ((IFrameAnimated)c).InAnimationList = false; continue; }
            _animated[w++] = c;
            try { ((IFrameAnimated)c).AdvanceFrame(); }
            catch (Exception e) { ReportFailure(c, e); }
        }
        _animated.RemoveRange(w, _animated.Count - w);
    }

    /// <summary>Called by an animation component when it is switched on.</summary>
    internal void AddAnimated(Component c)
    {
        var a = (IFrameAnimated)c;
        if (a.InAnimationList) return;
        a.InAnimationList = true;
        _animated.Add(c);
    }
}
