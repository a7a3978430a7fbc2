using System.Numerics;
using PlayTown.Game.Services;
using PlayTown.Game.Shell;
using PlayTown.Game.Sounds;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The objects that live for a whole run, made when the run starts (just before the first scene,
/// whichever scene that is, is built) and kept across scenes from the start. They are made once per
/// engine, so there is never a second music player or a second data object.
/// </summary>
public static class RunWide
{
    // The run remembers them (the objects may still sit in the scene being built, not yet among
    // the survivors, so looking there alone is not enough).
    public static bool Exist(Engine e) => e.Game().RunWideData.Exists();

    public static void Create(Engine e)
    {
        if (Exist(e)) return;

        // Each is put together switched off and woken whole at the end, as a scene's objects are.
        var data = e.CreateObject("GameData").Inactive();
        data.AddComponent<VKT_GameData>();
        e.Game().RunWideData = data;

        // The stored sound choice holds before the music starts (the switch itself waits in the menu).
        Sound_Script.ApplyStoredChoice(e);
        var music = e.CreateObject("BgSound").Inactive();
        var src = music.AddComponent<AudioSource>();
        src.Clip = e.Assets.Clip(SoundNames.MusicTown);
        src.Loop = true;
        src.Volume = 0.45f;
        src.PlayOnEnable = true;
        src.IsMusic = true;
        music.AddComponent<BgSoundScript>();

        var ads = AdService(e);
        var overlays = Overlays(e);
        var updater = AchievementScenes.Updater(e).Object;
        var grownUps = e.CreateObject("GrownUps").Inactive();
        GrownUpScenes.Build(e, grownUps);
        // The town map's spoken place names: run-wide, so a name is heard out as its place opens.
        var placeVoice = e.CreateObject(SayPlaceName.VoiceObject).Inactive();
        placeVoice.AddComponent<AudioSource>();
        SceneObject[] roots = [data, music, ads, .. overlays, updater, grownUps, placeVoice];
        foreach (var root in roots)
        {
            e.KeepAcrossScenes(root);
            root.SetActive(true);
        }
    }

    private static SceneObject AdService(Engine e)
    {
        var root = e.CreateObject("AdService").Inactive();
        var service = root.AddComponent<AssignAdIds_QX>();
        service.adCaller = root.AddComponent<AdsCaller_QX>();
        service.adCaller.isSplash = true; // the service's own requester only answers calls
        e.CreateObject("CheckInternet", root).AddComponent<CheckInternetConnectivity_QX>();
        e.CreateObject("ad_sequence", root).AddComponent<ads_sequence>();
        var reporting = e.CreateObject("EventReporting", root);
        reporting.AddComponent<EventReporting>();
        e.CreateObject("DirectAds", reporting).AddComponent<InitializeDirectAds_QX>();
        e.CreateObject("MediationAds", reporting).AddComponent<InitializeMediationAds_QX>();
        e.CreateObject("NativeAdPanel", root).AddComponent<LoadScreenWithNativeAd_QX>();
        e.CreateObject("RewardedVideo", root).AddComponent<WatchRewardedVideoAd_QX>();

        // Our own house adverts need no network to fill.
        e.Services.Ads.AlwaysFill = true;

        var canvas = Canvas.Create(e, "AdCanvas", 1000, root).Object;
        var overlay = canvas.AddComponent<AdOverlay>();
        // The banner: a strip inviting to one of our own places; a tap goes there.
        // The standard strip size, along the bottom edge, clear of what the places put near the floor.
        var banner = e.Picture(canvas, "Banner", "panel_small", Chrome.Banner.X, Chrome.Banner.Y);
        banner.Size = Chrome.BannerSize;
        banner.Sliced(64, 0.55f);
        banner.Object.AddComponent<Button>().AddTap(overlay.BannerTapped);
        var bannerPlace = e.Picture(banner.Object, "BannerPlace", null, -310, 0);
        bannerPlace.Size = new Vector2(80, 76);
        bannerPlace.RaycastTarget = false;
        var bannerText = e.Label(banner.Object, "BannerText", "", 20, 0, 36, Color.FromHex("3b2a5a"));
        bannerText.Size = new Vector2(520, 50);
        AdLabel(e, banner.Object, 318, 22, small: true);
        banner.Object.SetActive(false);
        overlay.banner = banner.Object;
        overlay.bannerPlace = bannerPlace;
        overlay.bannerText = bannerText;

        // The full-screen card: the place's picture, its invitation and a "Let's go!" button.
        var card = e.CreateObject("AdCard", canvas).Inactive();
        var shade = card.AddComponent<Image>();
        shade.Size = new Vector2(1920, 1080);
        shade.Color = new Color(0, 0, 0, 0.6f); // blocks taps on the place behind
        var back = e.Picture(card, "CardBack", "panel_popup", 0, 0);
        back.Size = new Vector2(1300, 820);
        back.RaycastTarget = false;
        var cardPlace = e.Picture(card, "CardPlace", null, 0, 60);
        cardPlace.Size = new Vector2(520, 420);
        cardPlace.Object.AddComponent<Button>().AddTap(overlay.CardTapped);
        var cardText = e.Label(card, "CardText", "", 0, -220, 64, Color.FromHex("3b2a5a"));
        cardText.Size = new Vector2(1100, 90);
        // Off we go: the play arrow every child knows from the menu.
        var go = e.Button(card, "AdGo", "btn_play", 0, -320, overlay.CardTapped);
        go.Object.Scaled(0.75f);
        AdLabel(e, card, -560, 330);
        overlay.card = card;
        overlay.cardPlace = cardPlace;
        overlay.cardText = cardText;
        var close = e.Button(card, "CloseAd", "btn_ad_close", 560, 330, overlay.CloseCard);
        close.Object.Scaled(1.2f);
        // A rewarded video says so, and its ring fills until the reward is earned.
        var badge = e.CreateObject("VideoBadge", card).At(-560, 120);
        var ringBack = e.Picture(badge, "VideoRingBack", "ui_disc", 0, 30);
        ringBack.Size = new Vector2(120, 120);
        ringBack.Color = new Color(0.23f, 0.16f, 0.35f, 0.3f);
        ringBack.RaycastTarget = false;
        var ring = e.Picture(ringBack.Object, "VideoRing", "ui_disc", 0, 0);
        ring.Size = new Vector2(120, 120);
        ring.Color = Color.FromHex("ffc21a");
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.RaycastTarget = false;
        overlay.videoRing = ring;
        e.Label(badge, "VideoLabel", "VIDEO", 0, -70, 40, Color.FromHex("3b2a5a"));
        overlay.videoBadge = badge;
        return root;
    }

    /// <summary>The word "Ad" on a dark pill, big enough for a grown-up to read at a glance.</summary>
    private static void AdLabel(Engine e, SceneObject on, float x, float y, bool small = false)
    {
        float k = small ? 0.75f : 1f;
        var pill = e.Picture(on, "AdLabel", null, x, y);
        pill.Size = new Vector2(84, 50) * k;
        pill.Color = new Color(0.15f, 0.1f, 0.25f, 0.85f);
        pill.RaycastTarget = false;
        e.Label(pill.Object, "AdLabelText", "Ad", 0, 0, 34 * k, Color.White).Size = new Vector2(80, 46) * k;
    }

    private static SceneObject[] Overlays(Engine e)
    {
        var dd = Canvas.Create(e, "Dont_Destroy", 900).Object.Inactive();
        var d = dd.AddComponent<Dont_Destroy>();
        var corner = e.CreateObject("Sparkles", dd).At(820, 420);
        corner.Transform.LocalScale = Vector3.Zero;
        var star = e.Picture(corner, "Star", "star_glowing", 0, 0);
        star.RaycastTarget = false;
        star.Object.Transform.TweenRotate(360f, 6f, RotateMode.Beyond360).SetLoops(-1).SetEase(Ease.Linear);
        var particles = e.CreateObject("particles", dd).At(0, 200);
        ParticleSettings.Burst.AddTo(particles);
        d.particles = particles;

        var d1 = Canvas.Create(e, "Dont_Destroy1", 1100).Object.Inactive();
        d1.AddComponent<Dont_Destroy1>();
        var toast = d1.AddComponent<ToastOverlay>();
        // Below the item bar along the top of a place, never over it.
        var strip = e.Picture(d1, "ToastStrip", "panel_small", 0, 250);
        strip.Size = new Vector2(900, 110);
        strip.Sliced(64, 0.6f);
        strip.RaycastTarget = false;
        toast.label = e.Label(strip.Object, "ToastText", "", 0, 0, 40, Color.FromHex("3b2a5a"));
        strip.Object.SetActive(false);
        toast.strip = strip.Object;
        // No video now, for a child who cannot read the toast: a sleepy TV beside it and an "uh-oh".
        var notice = d1.AddComponent<Services.NoVideoNotice>();
        var tv = e.Picture(d1, "NoVideoPicture", "ui_no_video", -560, 250);
        tv.RaycastTarget = false;
        tv.Object.SetActive(false);
        notice.picture = tv.Object;
        notice.voice = SceneKit.Voice(e, d1, SoundNames.NoVideo);
        Flight(e, d1);
        return [dd, d1];
    }

    /// <summary>A kept picture flies into the little album book in the corner.</summary>
    private static void Flight(Engine e, SceneObject canvas)
    {
        var root = e.CreateObject("AlbumFlight", canvas);
        var flight = root.AddComponent<Progress.Photo.AlbumFlight>();
        var photo = e.Picture(root, "FlyingPhoto", "album_photo_card", 0, 0);
        photo.RaycastTarget = false;
        var picture = e.Picture(photo.Object, "FlyingPicture", null, 0, 0);
        picture.RaycastTarget = false;
        var at = Progress.Photo.AlbumFlight.BookAt;
        var book = e.Button(root, "AlbumBook", "btn_album", at.X, at.Y, flight.BookTapped).FingerSized();
        flight.photo = photo.Object;
        flight.picture = picture;
        flight.book = book.Object;
        flight.click = SceneKit.Voice(e, root, SoundNames.PhotoClick);
    }
}
