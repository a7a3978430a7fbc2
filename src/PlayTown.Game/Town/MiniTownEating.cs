namespace PlayTown.Game.Town;

/// <summary>A town character's face: eats and drinks what is brought to the mouth, wears glasses or a mask, and a hat.</summary>
public class MiniTownEating : Behaviour
{
    public Sprite? Normal, Eating;
    public Image? StandLips;
    public Image? GlassesStand;
    public Image? hatStand;
    public Image? maskStand;
}
