using PlayTown.Platform;

namespace PlayTown.Game.Shell;

/// <summary>The background music: its object lives for the whole run and its source keeps looping.</summary>
public class BgSoundScript : Behaviour
{
    public override void OnStart() => Engine.KeepAcrossScenes(Object);
}
