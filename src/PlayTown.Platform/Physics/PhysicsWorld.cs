using System.Numerics;

namespace PlayTown.Platform;

// Placeholder surface; the physics layer replaces this file.
public sealed partial class PhysicsWorld
{
    internal PhysicsWorld(Engine engine) { }

    /// <summary>Every enabled collider under a world point, topmost drawn first.</summary>
    public List<Collider> OverlapPoint(Vector2 worldPoint) => new();
}

public sealed partial class Engine
{
    public PhysicsWorld Physics { get; private set; } = null!;
    partial void InitPhysics() => Physics = new PhysicsWorld(this);
}
