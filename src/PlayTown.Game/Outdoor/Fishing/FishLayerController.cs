namespace PlayTown.Game.Outdoor;

/// <summary>Moves its canvas in front of the water (from a clip) and behind it again.</summary>
public class FishLayerController : Behaviour
{
    public void LayerPositive() => SetOrder(1);
    public void LayerNegitive() => SetOrder(-5);

    private void SetOrder(int order)
    {
        var canvas = GetComponent<Canvas>();
        if (canvas != null) canvas.SortingOrder = order;
    }
}
