namespace PlayTown.Game.Town;

/// <summary>Sits on a food; its bite animation calls these at the last bite.</summary>
public class DestroyEatable : Behaviour
{
    /// <summary>
    /// The last bite: the food is gone. Eating takes it over from the finger, so a release after
    /// it makes no drop sound, and it is gone at once so that the finger still held there does not
    /// catch it again before the end of the frame.
    /// </summary>
    public void End()
    {
        var drag = DragAndDropPelko.Instance;
        if (drag != null && drag.draggedObject == Object) drag.draggedObject = null;
        Object.SetActive(false);
        Engine.Destroy(Object);
    }

    /// <summary>An emptied fries packet stays behind as rubbish for the bin.</summary>
    public void ChangeFriesTag() => Object.Tag = "BinItem";
}
