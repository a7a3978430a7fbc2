namespace PlayTown.Game.Town;

/// <summary>An icon that shows its sub-panel when tapped, and hides it again on the next tap.</summary>
public class NewCharIcon : Behaviour
{
    public SceneObject? ChildPanel;

    public void CharIconClicked() => ChildPanel!.SetActive(!ChildPanel.ActiveInHierarchy);
}
