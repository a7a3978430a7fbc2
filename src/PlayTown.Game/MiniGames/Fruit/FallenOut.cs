namespace PlayTown.Game.MiniGames.Fruit;

/// <summary>
/// Below the bottom of the screen: fruit and bombs that nobody caught end here, so a long game
/// does not pile up things falling for ever.
/// </summary>
public class FallenOut : Behaviour
{
    public int removed;

    public override void OnTriggerBegin(Collider other)
    {
        var o = other.Object;
        if (!o.CompareTag(Tags.Fruite) && !o.CompareTag(Tags.Bomb)) return;
        removed++;
        Engine.Destroy(o);
    }
}
