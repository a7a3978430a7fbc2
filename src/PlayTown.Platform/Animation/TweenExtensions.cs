using System.Numerics;

namespace PlayTown.Platform;

/// <summary>The fluent way to start tweens: <c>transform.TweenLocalMove(p, 1f).SetEase(Ease.OutBack)</c>.</summary>
public static class TweenExtensions
{
    private static TweenManager Tweens(Transform t) => t.Object.Engine.Tweens;

    private static Tween Vec(Transform t, TransformChannel channel, Vector3 end, float dur, byte mask, bool angles = false) =>
        Tweens(t).Add(new VectorTween(t, channel, new Vector4(end, 0), dur, mask, angles), t.Object);

    // ---- position ----

    /// <summary>Moves to a world position.</summary>
    public static Tween TweenMove(this Transform t, Vector3 world, float duration) =>
        Vec(t, TransformChannel.Position, world, duration, VectorTween.XYZ);

    public static Tween TweenMoveX(this Transform t, float worldX, float duration) =>
        Vec(t, TransformChannel.Position, new Vector3(worldX, 0, 0), duration, VectorTween.X);

    public static Tween TweenMoveY(this Transform t, float worldY, float duration) =>
        Vec(t, TransformChannel.Position, new Vector3(0, worldY, 0), duration, VectorTween.Y);

    /// <summary>Moves to a position in the parent's space.</summary>
    public static Tween TweenLocalMove(this Transform t, Vector3 local, float duration) =>
        Vec(t, TransformChannel.LocalPosition, local, duration, VectorTween.XYZ);

    public static Tween TweenLocalMoveX(this Transform t, float localX, float duration) =>
        Vec(t, TransformChannel.LocalPosition, new Vector3(localX, 0, 0), duration, VectorTween.X);

    public static Tween TweenLocalMoveY(this Transform t, float localY, float duration) =>
        Vec(t, TransformChannel.LocalPosition, new Vector3(0, localY, 0), duration, VectorTween.Y);

    /// <summary>Hops to a local position: <paramref name="jumps"/> arcs of <paramref name="height"/> local units on the way.</summary>
    public static Tween TweenLocalJump(this Transform t, Vector3 endLocal, float height, int jumps, float duration) =>
        Tweens(t).Add(new JumpTween(t, endLocal, height, jumps, duration), t.Object);

    /// <summary>Moves through world points in turn, at an even pace along the whole way.</summary>
    public static Tween TweenPath(this Transform t, IReadOnlyList<Vector3> worldPoints, float duration) =>
        Tweens(t).Add(new PathTween(t, worldPoints, duration), t.Object);

    /// <summary>
    /// Runs a path tween kept with <see cref="Tween.SetAutoKill"/>(false) again, from where its
    /// transform is now along new points: the same tween, nothing new made for the flight.
    /// </summary>
    public static Tween Retrace(this Tween path, IReadOnlyList<Vector3> worldPoints)
    {
        if (path is not PathTween p) throw new ArgumentException("only a path tween follows points", nameof(path));
        p.SetWaypoints(worldPoints);
        p.Restart();
        return p;
    }

    // ---- scale ----

    public static Tween TweenScale(this Transform t, Vector3 local, float duration) =>
        Vec(t, TransformChannel.LocalScale, local, duration, VectorTween.XYZ);

    public static Tween TweenScale(this Transform t, float uniform, float duration) =>
        t.TweenScale(new Vector3(uniform), duration);

    public static Tween TweenScaleX(this Transform t, float x, float duration) =>
        Vec(t, TransformChannel.LocalScale, new Vector3(x, 0, 0), duration, VectorTween.X);

    public static Tween TweenScaleY(this Transform t, float y, float duration) =>
        Vec(t, TransformChannel.LocalScale, new Vector3(0, y, 0), duration, VectorTween.Y);

    // ---- rotation (local) ----

    /// <summary>Turns the local z angle to (or, with <see cref="RotateMode.By"/>, by) some degrees.</summary>
    public static Tween TweenRotate(this Transform t, float z, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(t, new Vector3(0, 0, z), duration, mode, VectorTween.Z);

    /// <summary>Turns all three local Euler angles (levers that tilt about x, for instance).</summary>
    public static Tween TweenRotate(this Transform t, Vector3 localEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(t, localEuler, duration, mode, VectorTween.XYZ);

    private static Tween Rotate(Transform t, Vector3 euler, float duration, RotateMode mode, byte mask)
    {
        var tw = Vec(t, TransformChannel.LocalEuler, euler, duration, mask, angles: mode == RotateMode.Fast);
        return mode == RotateMode.By ? tw.SetRelative() : tw;
    }

    // ---- pictures ----

    /// <summary>Fades the alpha of an image, sprite renderer or text.</summary>
    public static Tween TweenFade<T>(this T target, float alpha, float duration) where T : Component, IColorTarget =>
        target.Engine.Tweens.Add(new VectorTween(target,
            () => new Vector4(target.Color.A, 0, 0, 0),
            v => target.Color = target.Color with { A = v.X },
            new Vector4(alpha, 0, 0, 0), duration, VectorTween.X), target.Object);

    public static Tween TweenColor<T>(this T target, Color color, float duration) where T : Component, IColorTarget =>
        target.Engine.Tweens.Add(new VectorTween(target,
            () => { var c = target.Color; return new Vector4(c.R, c.G, c.B, c.A); },
            v => target.Color = new Color(v.X, v.Y, v.Z, v.W),
            new Vector4(color.R, color.G, color.B, color.A), duration, VectorTween.All), target.Object);

    public static Tween TweenFill<T>(this T target, float amount, float duration) where T : Component, IFillTarget =>
        target.Engine.Tweens.Add(new VectorTween(target,
            () => new Vector4(target.FillAmount, 0, 0, 0),
            v => target.FillAmount = v.X,
            new Vector4(amount, 0, 0, 0), duration, VectorTween.X), target.Object);

    // ---- stopping ----

    /// <summary>Kills this transform's tweens (not those of the object's images).</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Tweens(t).Kill(t, complete);

    /// <summary>Kills this component's tweens (an image's fades and fills).</summary>
    public static int KillTweens(this Component c, bool complete = false) => c.Engine.Tweens.Kill(c, complete);
}
