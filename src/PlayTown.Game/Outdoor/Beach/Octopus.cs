namespace PlayTown.Game.Outdoor;

/// <summary>
/// The octopus of the beach and the surfing scene: it comes out, goes back after 8 seconds and
/// then floats idle. Each scene behaviour schedules the steps by name on itself.
/// </summary>
public static class Octopus
{
    public const string Out = "Ocotupus_Beach", Back_ = "Ocotupus_back_Beach", Idle_ = "Ocotupus_idel_Beach";

    internal static void Begin(Behaviour scene, ClipAnimation? octopus)
    {
        scene.Engine.Log.Debug("Change");
        Play(octopus, Out);
        scene.Invoke("OctupusBack", 8f);
    }

    internal static void Back(Behaviour scene, ClipAnimation? octopus)
    {
        Play(octopus, Back_);
        scene.Invoke("OcotupusDefaultState", 1.5f);
    }

    internal static void Idle(ClipAnimation? octopus) => Play(octopus, Idle_);

    private static void Play(ClipAnimation? octopus, string clip)
    {
        if (octopus == null) return;
        octopus.Clip = clip;
        octopus.Play(clip);
    }
}
