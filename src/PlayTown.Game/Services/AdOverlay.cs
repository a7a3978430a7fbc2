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
    /// <summary>The rewarded video's ring: it fills as the video plays, so a child sees how long is left.</summary>
    public Image? videoRing;
    /// <summary>The "VIDEO" badge with the ring, shown on rewarded cards only.</summary>
    public SceneObject? videoBadge;

    public override void OnLateUpdate()
    {
        var ads = Engine.Services.Ads;
        banner?.SetActive(ads.BannerVisible && ads.CurrentCard == null && !Shell.GrownUps.GrownUpSettings.AdsOff(Engine));
        var current = ads.CurrentCard;
        card?.SetActive(current != null);
        if (current != null && cardPicture != null)
            cardPicture.Sprite = current.Format == Platform.Services.AdFormat.Rewarded ? rewardedSprite : interstitialSprite;
        bool video = current?.Format == Platform.Services.AdFormat.Rewarded;
        videoBadge?.SetActive(video);
        if (videoRing != null && video)
        {
            double length = Math.Max(0.001, current!.EndsAt - current.ShownAt);
            videoRing.FillAmount = (float)Math.Clamp((Time.RealNow - current.ShownAt) / length, 0, 1);
        }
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
