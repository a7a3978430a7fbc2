using PlayTown.Game.Shell;

namespace PlayTown.Game.Home;

/// <summary>A coffee machine that pours for a second and then fills the cup last seen under it.</summary>
public class CoffeeMachine : Behaviour
{
    public Image? coffeeLayer;
    public Image? machineLever;
    public CoffeeCups_WaterGlass? tempCup;

    public void CoffeeMachineClicked()
    {
        SoundManager.Instance?.PlayObjectsSounds(ObjectSound.CoffeePour);
        coffeeLayer!.Enabled = true;
        if (GetComponent<Button>() is { } b) b.Enabled = false;
        machineLever!.Transform.Rotate(30);
        Invoke(nameof(CoffeeLayerOff), 1f);
    }

    public void CoffeeLayerOff()
    {
        machineLever!.Transform.Rotate(-30);
        coffeeLayer!.Enabled = false;
        if (GetComponent<Button>() is { } b) b.Enabled = true;
        // A cup taken away is still the one the machine remembers; a destroyed one is not.
        if (tempCup.Exists()) tempCup!.ChangeSprite(1);
    }

    public override void OnCollisionBegin(Collision collision)
    {
        var cup = collision.Object.GetComponent<CoffeeCups_WaterGlass>();
        if (cup == null) return;
        tempCup = cup;
        cup.Object.SetParent(Object, worldPositionStays: true);
        cup.Transform.SetAsFirstSibling();
    }

    public override void OnTriggerBegin(Collider other)
    {
        if (other.Object.GetComponent<CoffeeCups_WaterGlass>() is { } cup) tempCup = cup;
    }
}
