namespace PlayTown.Game.Town;

/// <summary>A page of the character panel: while it is shown, its strip is the one kept still while something is carried.</summary>
public class PanelPage : Behaviour
{
    public ScrollView? scroll;

    public override void OnEnable()
    {
        var drag = DragAndDropPelko.Instance;
        if (drag != null && scroll != null) drag.CurrentScroll = scroll;
    }
}
