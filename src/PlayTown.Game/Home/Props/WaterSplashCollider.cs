namespace PlayTown.Game.Home;

/// <summary>A splash of water that fades as it is wiped, is gone, and comes back 5 s later.</summary>
public class WaterSplashCollider : Behaviour
{
    public Image? myImage;
    public const string WiperTag = "EditorOnly";

    public override void OnStart() => myImage ??= GetComponent<Image>();

    public override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag != WiperTag || myImage == null) return;
        if (myImage.Color.A > 0) myImage.Color = Color.White.WithAlpha(MathF.Max(0f, MathF.Round((myImage.Color.A - 0.1f) * 100f) / 100f));
        else
        {
            if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
            Invoke(nameof(ResetAgain), 5f);
        }
    }

    public void ResetAgain()
    {
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = true;
        if (myImage != null) myImage.Color = Color.White;
    }
}
