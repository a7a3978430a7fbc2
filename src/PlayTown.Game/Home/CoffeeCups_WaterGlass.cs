namespace PlayTown.Game.Home;

/// <summary>
/// A cup or glass that shows itself full or empty: either by swapping its two pictures or, when it
/// has only one, by filling and draining a drink layer over it.
/// </summary>
public class CoffeeCups_WaterGlass : Behaviour
{
    public Sprite? empty, full;
    public Image? drinkLayer;
    private Image? myImage;

    public override void OnStart() => myImage = GetComponent<Image>();

    /// <summary>1 fills, 2 empties.</summary>
    public void ChangeSprite(int index)
    {
        if (empty != null && full != null)
        {
            // A cup can be filled before its first frame (a machine tapped at once), so look the image up then too.
            var image = myImage ??= GetComponent<Image>()!;
            if (index == 1) image.Sprite = full;
            else if (index == 2) image.Sprite = empty;
            image.SetNativeSize();
        }
        else if (drinkLayer != null)
        {
            drinkLayer.KillTweens();
            drinkLayer.TweenFill(index == 1 ? 1f : 0f, 1f);
        }
    }
}
