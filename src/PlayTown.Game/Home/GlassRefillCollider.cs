namespace PlayTown.Game.Home;

/// <summary>The spot under a spout: tells its machine which cup or glass stands there.</summary>
public class GlassRefillCollider : Behaviour
{
    public bool canRefill;
    public SceneObject? tempGlass;

    public override void OnTriggerContinue(Collider other)
    {
        if (other.Object.GetComponent<CoffeeCups_WaterGlass>() == null) return;
        tempGlass = other.Object;
        canRefill = true;
    }

    public override void OnTriggerEnd(Collider other)
    {
        if (other.Object.GetComponent<CoffeeCups_WaterGlass>() == null) return;
        tempGlass = null;
        canRefill = false;
    }

    /// <summary>Fills whatever stands under the spout; what a machine does when it pours.</summary>
    public bool Pour()
    {
        if (!canRefill || !tempGlass.Exists()) return false;
        var cup = tempGlass!.GetComponent<CoffeeCups_WaterGlass>();
        if (cup == null) return false;
        cup.ChangeSprite(1);
        return true;
    }
}
