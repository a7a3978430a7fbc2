using PlayTown.Platform;

namespace PlayTown.Platform.Tests.Scene;

/// <summary>A shared record of calls; a plain reference, so copies of a probe keep writing to it.</summary>
public sealed class Journal : List<string> { }

/// <summary>A behaviour that writes every call it gets into a shared journal.</summary>
public class Probe : Behaviour
{
    public Journal? Journal;
    public string Label = "";

    private void Note(string call) => Journal?.Add($"{Label}.{call}");
    public override void OnCreate() => Note("create");
    public override void OnEnable() => Note("enable");
    public override void OnDisable() => Note("disable");
    public override void OnStart() => Note("start");
    public override void OnUpdate() => Note("update");
    public override void OnLateUpdate() => Note("late");
    public override void OnFixedStep() => Note("fixed");
    public override void OnDestroy() => Note("destroy");
}
