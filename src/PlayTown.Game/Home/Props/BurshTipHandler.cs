using PlayTown.Game.Shell;

namespace PlayTown.Game.Home;

/// <summary>A brush tip: dipped in a paint pot it takes the colour; rubbed over the picture it paints it in little by little.</summary>
public class BurshTipHandler : Behaviour
{
    public int _burshIndex;
    /// <summary>How far the picture is painted in (shared by every tip; a dip in a pot starts it over).</summary>
    public static float tempcolor { get => GameContext.Now.BrushTipColour; set => GameContext.Now.BrushTipColour = value; }
    public const string ColorTag = "Color";
    public const string PictureName = "CharacterImgs";

    public override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag != ColorTag) return;
        if (other.Object.Name != PictureName)
        {
            var holder = Transform.Parent?.Object.Name;
            if (holder == "Bursh2") _burshIndex = 2;
            else if (holder == "Bursh") _burshIndex = 1;
            Object.Name = other.Object.Name;
            tempcolor = 0;
        }
        else SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Painting);
    }

    public override void OnTriggerContinue(Collider other)
    {
        if (other.Object.Tag != ColorTag || other.Object.Name != PictureName) return;
        if (other.Object.GetComponent<Image>() is { } picture) picture.Color = Color.White.WithAlpha(MathF.Min(1f, tempcolor));
        tempcolor += 0.005f;
    }

    public override void OnTriggerEnd(Collider other)
    {
        if (other.Object.Tag == ColorTag && other.Object.Name == PictureName) SoundManager.Instance?.StopSound();
    }
}
