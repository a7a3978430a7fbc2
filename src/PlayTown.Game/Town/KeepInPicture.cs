namespace PlayTown.Game.Town;

/// <summary>
/// Beside the drag controller: once a physics step, a thing of the room that has left the picture
/// is brought back into it. Its own behaviour, so it keeps working while the controller is switched
/// off (the achievements panel or the grown-ups' gate over the room) and things are still falling.
/// </summary>
public class KeepInPicture : Behaviour
{
    public DragAndDropPelko? controller;

    public override void OnFixedStep()
    {
        if (controller == null || controller.IsDestroyed) return;
        controller.BringBackStrays();
        controller.BringBackHeldAway();
    }
}
