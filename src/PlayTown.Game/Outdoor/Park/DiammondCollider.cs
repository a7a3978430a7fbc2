namespace PlayTown.Game.Outdoor.Park;

/// <summary>A diamond hidden in the rock: rubbing it with the little hammer's tip brings it out.</summary>
public class DiammondCollider : Behaviour
{
    public const string Tip = "HammerTip";

    private Image Picture => GetComponent<Image>()!;

    public override void OnTriggerBegin(Collider other)
    {
        Log.Debug("Collide with : " + other.Object.Name);
        if (other.Object.Name != Tip) return;
        Log.Debug("Hammer Tip");
        var img = Picture;
        if (img.Color.A < 1f) img.Color = Color.White.WithAlpha(img.Color.A + 0.01f);
    }

    public override void OnTriggerContinue(Collider other)
    {
        if (other.Object.Name != Tip) return;
        var img = Picture;
        if (img.Color.A < 1f) img.Color = Color.White.WithAlpha(Math.Min(1f, img.Color.A + 0.005f));
        else Tag = "Untagged";
    }
}
