namespace PlayTown.Platform;

public sealed partial class Engine
{
    // Called by the frame loop once per 0.02 s step, after the behaviours' per-step calls.
    partial void PhysicsStep(float step) => Physics.Step(step);
}
