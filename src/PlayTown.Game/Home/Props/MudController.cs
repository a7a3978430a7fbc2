namespace PlayTown.Game.Home;

/// <summary>A mud spot: swept away, it comes back 5 s later.</summary>
public class MudController : Behaviour
{
    public const float ComesBackAfter = 5f;

    public void enabledMud() => Invoke(nameof(MudOn), ComesBackAfter);

    public void MudOn()
    {
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = true;
        if (GetComponent<Image>() is { } img) img.Color = Color.White;
    }
}
