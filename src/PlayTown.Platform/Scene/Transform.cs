using System.Numerics;

namespace PlayTown.Platform;

/// <summary>
/// Position, rotation and scale of a scene object. Local values are relative to the parent; world
/// values are derived lazily. Only the z rotation is drawn; a negative x scale flips. Canvas
/// children keep their local positions in canvas pixels (the canvas object itself scales by 0.01).
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    /// <summary>
    /// While true, the cached world fields below are stale and must not be read without Refresh.
    /// </summary>
    private bool _dirty = true;
    private Matrix3x2 _world = Matrix3x2.Identity;
    private float _worldZ;
    private float _worldRotation;
    private Vector3 _lossyScale = Vector3.One;
    private long _changeStamp;

    // Stamps count per engine: engines on other threads never share (or race on) a counter.
    internal Transform(SceneObject owner) { Object = owner; _changeStamp = ++owner.Engine.TransformStamps; }

    public SceneObject Object { get; }

    /// <summary>Changes whenever this transform's world placement may have changed.</summary>
    public long ChangeStamp => _changeStamp;

    public Transform? Parent => Object.Parent?.Transform;
    public int ChildCount => Object.Children.Count;
    public Transform GetChild(int index) => Object.Children[index].Transform;
    public int SiblingIndex { get => Object.SiblingIndex; set => Object.SetSiblingIndex(value); }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        // The comparison spares the walk through the subtree when nothing changes.
        set { if (_localPosition != value) { _localPosition = value; MarkDirty(); } }
    }

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    public Vector3 LocalEuler
    {
        get => _localEuler;
        set { if (_localEuler != value) { _localEuler = value; MarkDirty(); } }
    }

    /// <summary>Local z rotation in degrees.</summary>
    public float LocalRotation
    {
        get => _localEuler.Z;
        set => LocalEuler = _localEuler with { Z = value };
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { if (_localScale != value) { _localScale = value; MarkDirty(); } }
    }

    public Vector3 Position
    {
        get { Refresh(); return new Vector3(_world.M31, _world.M32, _worldZ); }
        set
        {
            var p = Parent;
            if (p == null) { LocalPosition = value; return; }
            // The parent's fields are read directly below, so they must be refreshed first.
            p.Refresh();
            Matrix3x2.Invert(p._world, out var inv);
            // With the parent at x 10 and scale 2, unrotated, world x 14 becomes local (14 - 10) /
            // 2 = 2. Z lies outside the matrix and is only offset, never scaled.
            var l = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(l.X, l.Y, value.Z - p._worldZ);
        }
    }

    /// <summary>World z rotation in degrees.</summary>
    public float Rotation
    {
        get { Refresh(); return _worldRotation; }
        set
        {
            var p = Parent;
            // World 90 under a parent at 30 gives local 60. Angles are not wrapped, so 350 under
            // 20 reads back as 370 if set locally.
            LocalRotation = p == null ? value : value - p.Rotation;
        }
    }

    public Vector3 LossyScale { get { Refresh(); return _lossyScale; } }

    public Matrix3x2 WorldMatrix { get { Refresh(); return _world; } }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        return Vector2.Transform(world, inv);
    }

    /// <summary>World direction of the local x axis (rotation only).</summary>
    public Vector2 Right { get { var a = Rotation * MathF.PI / 180f; return new(MathF.Cos(a), MathF.Sin(a)); } }
    /// <summary>
    /// At 90 degrees Right is (0, 1) and Up is (-1, 0); a negative scale does not turn either.
    /// </summary>
    public Vector2 Up { get { var a = Rotation * MathF.PI / 180f; return new(-MathF.Sin(a), MathF.Cos(a)); } }

    /// <summary>
    /// The delta is in the parent's space and is not turned by this object's own rotation.
    /// </summary>
    public void Translate(Vector3 delta) => LocalPosition += delta;
    public void Rotate(float degrees) => LocalRotation = _localEuler.Z + degrees;

    public void SetParent(Transform? parent, bool worldPositionStays = true) => Object.SetParent(parent?.Object, worldPositionStays);

    public void SetAsFirstSibling() => Object.SetSiblingIndex(0);
    /// <summary>
    /// SetSiblingIndex clamps the value to the end of the list.
    /// </summary>
    public void SetAsLastSibling() => Object.SetSiblingIndex(int.MaxValue);

    /// <summary>The direct child of that name (or a path "a/b"), active or not.</summary>
    public Transform? Find(string path)
    {
        // Walked part by part over the path itself: clips bind their tracks by path every time they
        // start, and splitting the path would make garbage each time.
        SceneObject? cur = Object;
        var rest = path.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            SceneObject? next = null;
            foreach (var c in cur.Children) if (part.SequenceEqual(c.Name)) { next = c; break; }
            cur = next;
            if (cur == null) return null;
            if (slash < 0) return cur.Transform;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>A body or collider sits here: the physics world is told when it moves.</summary>
    internal bool PhysicsWatched;

    internal void MarkDirty()
    {
        var engine = Object.Engine;
        _changeStamp = ++engine.TransformStamps;
        if (PhysicsWatched) engine.PhysicsMoves++;
        _dirty = true;
        var ch = Object.Children;
        for (int i = 0; i < ch.Count; i++) ch[i].Transform.MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        float rad = _localEuler.Z * MathF.PI / 180f;
        // Scale applies first, then rotation, then translation: point (1, 0) with scale 2,
        // rotation 90 and position (5, 0) goes to (2, 0), (0, 2) and then (5, 2).
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                  * Matrix3x2.CreateRotation(rad)
                  * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
        var p = Parent;
        if (p == null)
        {
            _world = local;
            _worldZ = _localPosition.Z;
            _worldRotation = _localEuler.Z;
            _lossyScale = _localScale;
        }
        else
        {
            p.Refresh();
            // The local matrix stands on the left, so a point passes through it before the
            // parent's. Rotation and scale are summed and multiplied separately, not read back
            // from the matrix.
            _world = local * p._world;
            _worldZ = p._worldZ + _localPosition.Z;
            _worldRotation = p._worldRotation + _localEuler.Z;
            _lossyScale = _localScale * p._lossyScale;
        }
        _dirty = false;
    }

    public override string ToString() => $"{Object.Name} @ {Position}";
}
