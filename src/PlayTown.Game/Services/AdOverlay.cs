using System.Numerics;

namespace PlayTown.Game.Services;

/// <summary>
/// Draws what the ad networks say is on screen: the banner strip along the bottom and the
/// full-screen advert card with its big close button. The card also closes by itself.
/// </summary>
public class AdOverlay : Behaviour
{
    public SceneObject? banner;
    public SceneObject? card;
    public Image? cardPicture;
    public Sprite? interstitialSprite;
    public Sprite? rewardedSprite;

    public override void OnLateUpdate()
    {
        var ads = Engine.Services.Ads;
        banner?.SetActive(ads.BannerVisible && ads.CurrentCard == null);
        var current = ads.CurrentCard;
        card?.SetActive(current != null);
        if (current != null && cardPicture != null)
            cardPicture.Sprite = current.Format == Platform.Services.AdFormat.Rewarded ? rewardedSprite : interstitialSprite;
    }

    /// <summary>The card's close button.</summary>
    public void CloseCard() => Engine.Services.Ads.Close();
}

/// <summary>Shows the current toast line in a rounded strip near the top of the screen.</summary>
public class ToastOverlay : Behaviour
{
    public SceneObject? strip;
    public Text? label;

    public override void OnLateUpdate()
    {
        var text = Engine.Services.Toast.Current;
        strip?.SetActive(text != null);
        if (label != null && text != null) label.Value = text;
    }
}
