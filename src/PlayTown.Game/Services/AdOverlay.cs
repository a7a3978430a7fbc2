using System.Numerics;
using PlayTown.Game.Scenes;
using PlayTown.Game.Shell;

namespace PlayTown.Game.Services;

/// <summary>
/// Draws what the ad networks say is on screen. Without a real advert network our own house
/// adverts fill every slot, and they only ever invite the child to another place of this game
/// ("Come to the ice land!", with its picture): a tap takes the child there, as a map button
/// would. The banner runs along the bottom; the full-screen card has a big close button and
/// closes by itself; both are labelled "Ad".
/// </summary>
public class AdOverlay : Behaviour
{
    public SceneObject? banner;
    public Image? bannerPlace;
    public Text? bannerText;
    public SceneObject? card;
    public Image? cardPlace;
    public Text? cardText;
    /// <summary>The rewarded video's ring: it fills as the video plays, so a child sees how long is left.</summary>
    public Image? videoRing;
    /// <summary>The "VIDEO" badge with the ring, shown on rewarded cards only.</summary>
    public SceneObject? videoBadge;

    private PlaceNames.Place? _bannerPromotes;
    private PlaceNames.Place? _cardPromotes;
    private Platform.Services.AdCard? _shownCard;
    private bool _bannerWasUp;
    private string? _bannerPlacedFor;

    /// <summary>The place the banner invites to (null while it is down).</summary>
    public PlaceNames.Place? BannerPromotes => _bannerPromotes;
    public PlaceNames.Place? CardPromotes => _cardPromotes;

    public override void OnLateUpdate()
    {
        var ads = Engine.Services.Ads;
        var current = ads.CurrentCard;
        PlaceBanner();
        // The countdown's shade dims the whole place before a timed advert: the banner goes down under it too.
        bool countdown = ads.BannerVisible && TimedAdvert()?.adPanel is { ActiveInHierarchy: true };
        // So does the trophy room's.
        bool trophies = ads.BannerVisible && TrophyRoom() is { IsOpen: true };
        // And an arcade round's end: its popup and shade cover the game.
        bool roundOver = ads.BannerVisible && Round() is { IsOver: true };
        bool bannerUp = ads.BannerVisible && current == null && !countdown && !trophies && !roundOver && !Shell.GrownUps.GrownUpSettings.AdsOff(Engine);
        if (bannerUp && !_bannerWasUp) _bannerPromotes = Show(bannerPlace, bannerText);
        _bannerWasUp = bannerUp;
        banner?.SetActive(bannerUp);

        card?.SetActive(current != null);
        if (current != null && !ReferenceEquals(current, _shownCard)) _cardPromotes = Show(cardPlace, cardText);
        _shownCard = current;
        bool video = current?.Format == Platform.Services.AdFormat.Rewarded;
        videoBadge?.SetActive(video);
        if (videoRing != null && video)
        {
            double length = Math.Max(0.001, current!.EndsAt - current.ShownAt);
            videoRing.FillAmount = (float)Math.Clamp((Time.RealNow - current.ShownAt) / length, 0, 1);
        }
    }

    private readonly FoundOnce<ADGame> _timedAdvert = new(includeInactive: true);
    private readonly FoundOnce<MiniGames.Score.ArcadeRound> _round = new();
    private readonly FoundOnce<Progress.AchivementButton> _trophyRoom = new();

    /// <summary>The scene's arcade round, if it is a game.</summary>
    private MiniGames.Score.ArcadeRound? Round() => _round.In(Engine);

    /// <summary>The scene's trophy button, while it is shown.</summary>
    private Progress.AchivementButton? TrophyRoom() => _trophyRoom.In(Engine) is { } t && t.Object.ActiveInHierarchy ? t : null;

    /// <summary>The place's timed advert, while it runs.</summary>
    private ADGame? TimedAdvert() => _timedAdvert.In(Engine) is { Enabled: true } game && game.Object.ActiveInHierarchy ? game : null;

    /// <summary>
    /// The scene's one thing of a kind, looked for again only when the tree has changed: the
    /// overlay asks every frame, and most scenes have none, which meant a walk over the whole
    /// tree every frame.
    /// </summary>
    private sealed class FoundOnce<T>(bool includeInactive = false) where T : Component
    {
        private T? _found;
        private long _tree = long.MinValue;

        public T? In(Engine engine)
        {
            if (_tree != engine.TreeVersion || _found is { IsDestroyed: true })
            {
                _found = engine.FindOfType<T>(includeInactive);
                _tree = engine.TreeVersion;
            }
            return _found is { IsDestroyed: false } f ? f : null;
        }
    }

    /// <summary>
    /// Puts the banner where the scene wants it (its <see cref="Chrome.BannerSpot"/>, away from
    /// its play areas), else in the layout's strip along the bottom; once per scene.
    /// </summary>
    private void PlaceBanner()
    {
        var scene = Engine.Scenes.ActiveName;
        if (banner == null || scene == _bannerPlacedFor) return;
        _bannerPlacedFor = scene;
        var spot = Engine.Find(Chrome.BannerSpot);
        var at = spot != null ? spot.Transform.LocalPosition : new Vector3(Chrome.Banner, 0);
        banner.Transform.LocalPosition = at;
    }

    /// <summary>Picks a place other than the one the child is in, and puts its picture and line up.</summary>
    private PlaceNames.Place? Show(Image? picture, Text? line)
    {
        var here = Engine.Scenes.ActiveName;
        var places = PlaceNames.All.Where(p => p.Scene != here && SceneTable.Row(p.Scene)?.Map != null).ToList();
        if (places.Count == 0) return null;
        var place = places[Random.Range(0, places.Count)];
        if (picture != null)
        {
            picture.Sprite = Engine.Assets.Sprite(SceneTable.Row(place.Scene)!.Map!.Sprite);
            picture.PreserveAspect = true;
        }
        if (line != null) line.Value = place.Advert;
        return place;
    }

    /// <summary>The card's close button.</summary>
    public void CloseCard() => Engine.Services.Ads.Close();

    /// <summary>A tap on the banner: off to the place it shows.</summary>
    public void BannerTapped() => Go(_bannerPromotes);

    /// <summary>A tap on the card's picture or its "Let's go!" button.</summary>
    public void CardTapped()
    {
        var place = _cardPromotes;
        Engine.Services.Ads.Close();
        Go(place);
    }

    private void Go(PlaceNames.Place? place)
    {
        if (place == null) return;
        SceneButtonHelpers.CountSceneChange(Engine);
        Engine.Scenes.LoadInBackground(place.Scene);
    }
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
        if (label == null || text == null) return;
        label.Value = text;
        // A long line gets smaller letters rather than running out of its strip.
        float room = (strip?.GetComponent<Image>()?.Size.X ?? 900f) - 60f;
        label.FontSize = Math.Clamp(room / (text.Length * AverageLetterWidth), MinFontSize, MaxFontSize);
        label.Size = new System.Numerics.Vector2(room, label.FontSize * 1.4f);
    }

    public const float MaxFontSize = 40f, MinFontSize = 22f;
    /// <summary>The game font's mean letter width, as a share of its size.</summary>
    public const float AverageLetterWidth = 0.52f;
}
