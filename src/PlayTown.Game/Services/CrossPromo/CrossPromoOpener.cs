namespace PlayTown.Game.Services.CrossPromo;

/// <summary>
/// The menu's button to the promotion window: it is there only while the window has an app to
/// show (after a download, or from the kept list), so it is never a button that does nothing.
/// </summary>
public class CrossPromoOpener : Behaviour
{
    public SelfCrossPromotionHandler? handler;
    public SceneObject? opener;
    public SceneObject? window;

    public override void OnLateUpdate()
    {
        bool has = handler != null && handler.PromotedId.Length > 0 && handler.PromoImage != null && handler.PromoImage.Object.ActiveSelf;
        bool open = window != null && window.ActiveSelf;
        opener?.SetActive(has && !open);
    }

    public void Open() => window?.SetActive(true);
    public void Close() => window?.SetActive(false);
}
