namespace PlayTown.Platform.Services;

public enum AdFormat { Banner, Interstitial, Rewarded }

/// <summary>The full-screen advert on show: the game draws it as a card with a close button.</summary>
public sealed record AdCard(string Network, AdFormat Format, double ShownAt, double EndsAt);

/// <summary>
/// Two advert networks with honest placeholders: they keep state and raise events, and the game
/// draws what they say is on screen (<see cref="BannerVisible"/>, <see cref="CurrentCard"/>).
///
/// Filling: a load finishes <see cref="FillDelay"/> seconds of real time later; it succeeds when
/// the network is reachable or <see cref="AlwaysFill"/> is on (offline demos), and fails
/// otherwise. A shown interstitial or rewarded video is used up; load another. A card closes
/// by <see cref="Close"/> (its close button) or by itself after <see cref="CardSeconds"/>; a rewarded
/// card that runs its time out counts as watched, one closed early does not.
/// Events come on the main loop: during Show/Close, or at the end of a frame.
/// </summary>
public sealed class AdsService
{
    private readonly PlatformServices _services;
    private AdUnit? _cardUnit;
    private float _fillDelay = 0.5f;
    private float _cardSeconds = 5f;

    internal AdsService(PlatformServices services)
    {
        _services = services;
        Mediation = new AdNetwork(this, "Mediation");
        Direct = new AdNetwork(this, "Direct");
    }

    /// <summary>Tried first for general interstitials and rewarded videos.</summary>
    public AdNetwork Mediation { get; }
    /// <summary>The banner, the static interstitial and the fallback.</summary>
    public AdNetwork Direct { get; }

    /// <summary>Fill every load even without a network (for showing the ad flow offline).</summary>
    public bool AlwaysFill { get; set; }

    public float FillDelay
    {
        get => _fillDelay;
        set => _fillDelay = float.IsFinite(value) ? Math.Max(0f, value) : 0.5f;
    }

    /// <summary>Seconds of real time before a card closes by itself.</summary>
    public float CardSeconds
    {
        get => _cardSeconds;
        set => _cardSeconds = float.IsFinite(value) ? Math.Max(0.1f, value) : 5f;
    }

    public AdCard? CurrentCard { get; private set; }

    public bool BannerVisible => Direct.Banner.IsShowing || Mediation.Banner.IsShowing;

    /// <summary>The network whose banner is up (the direct one when both are), or null.</summary>
    public string? BannerNetwork => Direct.Banner.IsShowing ? Direct.Name : Mediation.Banner.IsShowing ? Mediation.Name : null;

    /// <summary>The card's close button.</summary>
    public void Close()
    {
        if (CurrentCard != null) EndCard(ranOut: false);
    }

    internal PlatformServices Services => _services;
    internal double RealNow => _services.RealNow;
    internal bool WouldFill => AlwaysFill || _services.Network.IsReachable;

    internal bool TryOpenCard(AdUnit unit, out string why)
    {
        if (CurrentCard != null) { why = "another advert is on screen"; return false; }
        double now = RealNow;
        _cardUnit = unit;
        CurrentCard = new AdCard(unit.Network.Name, unit.Format, now, now + CardSeconds);
        _services.Log.Debug($"ads: {unit.Network.Name} {unit.Format} card shown");
        why = "";
        return true;
    }

    private void EndCard(bool ranOut)
    {
        var unit = _cardUnit!;
        CurrentCard = null;
        _cardUnit = null;
        _services.Log.Debug($"ads: {unit.Network.Name} {unit.Format} card {(ranOut ? "ran to the end" : "closed")}");
        unit.CardEnded(ranOut);
    }

    internal void Tick()
    {
        double now = RealNow;
        Mediation.Tick(now);
        Direct.Tick(now);
        if (CurrentCard != null && now + 1e-6 >= CurrentCard.EndsAt) EndCard(ranOut: true);
    }
}

/// <summary>One advert network: a banner, an interstitial and a rewarded video.</summary>
public sealed class AdNetwork : IAdNetwork
{
    internal AdNetwork(AdsService ads, string name)
    {
        Name = name;
        Banner = new BannerAd(ads, this);
        Interstitial = new InterstitialAd(ads, this);
        Rewarded = new RewardedAd(ads, this);
    }

    public string Name { get; }
    public BannerAd Banner { get; }
    public InterstitialAd Interstitial { get; }
    public RewardedAd Rewarded { get; }

    IBannerAd IAdNetwork.Banner => Banner;
    IInterstitialAd IAdNetwork.Interstitial => Interstitial;
    IRewardedAd IAdNetwork.Rewarded => Rewarded;

    internal void Tick(double now)
    {
        Banner.Tick(now);
        Interstitial.Tick(now);
        Rewarded.Tick(now);
    }

    public override string ToString() => Name;
}

/// <summary>What all three advert kinds share: loading.</summary>
public abstract class AdUnit : IAdUnit
{
    private double _readyAt = double.PositiveInfinity;

    private protected AdUnit(AdsService ads, AdNetwork network, AdFormat format)
    {
        Ads = ads;
        Network = network;
        Format = format;
    }

    private protected AdsService Ads { get; }
    public AdNetwork Network { get; }
    public AdFormat Format { get; }
    public bool IsLoaded { get; private protected set; }
    public bool IsLoading { get; private set; }

    public event Action? Loaded;
    /// <summary>The reason, for the log ("no fill: offline").</summary>
    public event Action<string>? LoadFailed;

    /// <summary>Asks for an advert; nothing happens while one is loaded or on its way.</summary>
    public void Load()
    {
        if (IsLoaded || IsLoading) return;
        IsLoading = true;
        _readyAt = Ads.RealNow + Ads.FillDelay;
    }

    internal void Tick(double now)
    {
        if (!IsLoading || now + 1e-6 < _readyAt) return;
        IsLoading = false;
        _readyAt = double.PositiveInfinity;
        if (Ads.WouldFill)
        {
            IsLoaded = true;
            Ads.Services.Log.Debug($"ads: {Network.Name} {Format} loaded");
            Raise(Loaded);
            OnLoaded();
        }
        else
        {
            Ads.Services.Log.Debug($"ads: {Network.Name} {Format} did not load: no fill, offline");
            Raise(LoadFailed, "no fill: offline");
        }
    }

    private protected virtual void OnLoaded() { }
    internal virtual void CardEnded(bool ranOut) { }

    private protected void Raise(Action? handler) => Ads.Services.Guarded($"{Network.Name} {Format} listener", handler);

    private protected void Raise(Action<string>? handler, string arg)
    {
        if (handler != null) Ads.Services.Guarded($"{Network.Name} {Format} listener", () => handler(arg));
    }
}

/// <summary>A strip along the screen edge. Showing one that is not loaded loads it and shows it once it is.</summary>
public sealed class BannerAd : AdUnit, IBannerAd
{
    private bool _showWhenLoaded;

    internal BannerAd(AdsService ads, AdNetwork network) : base(ads, network, AdFormat.Banner) { }

    public bool IsShowing { get; private set; }

    public void Show()
    {
        if (IsLoaded) { IsShowing = true; return; }
        _showWhenLoaded = true;
        Load();
    }

    /// <summary>Takes the strip off screen; it stays loaded for the next Show.</summary>
    public void Hide()
    {
        IsShowing = false;
        _showWhenLoaded = false;
    }

    /// <summary>Removes the banner altogether; a later Show loads a new one.</summary>
    public void Destroy()
    {
        Hide();
        IsLoaded = false;
    }

    private protected override void OnLoaded()
    {
        if (_showWhenLoaded) IsShowing = true;
        _showWhenLoaded = false;
    }
}

/// <summary>A full-screen card with a close button.</summary>
public sealed class InterstitialAd : AdUnit, IInterstitialAd
{
    internal InterstitialAd(AdsService ads, AdNetwork network) : base(ads, network, AdFormat.Interstitial) { }

    public event Action? Closed;
    public event Action<string>? Failed;

    /// <summary>Puts the card up and uses the advert. False (and Failed) when none is loaded or a card is already up.</summary>
    public bool Show()
    {
        if (!IsLoaded) { Raise(Failed, "nothing loaded"); return false; }
        if (!Ads.TryOpenCard(this, out var why)) { Raise(Failed, why); return false; }
        IsLoaded = false;
        return true;
    }

    internal override void CardEnded(bool ranOut) => Raise(Closed);
}

/// <summary>A rewarded video: a card that earns the reward when it runs to its end.</summary>
public sealed class RewardedAd : AdUnit, IRewardedAd
{
    internal RewardedAd(AdsService ads, AdNetwork network) : base(ads, network, AdFormat.Rewarded) { }

    /// <summary>The video ran to its end: give the reward. Closed follows.</summary>
    public event Action? Watched;
    public event Action? Closed;
    public event Action<string>? Failed;

    public bool Show()
    {
        if (!IsLoaded) { Raise(Failed, "nothing loaded"); return false; }
        if (!Ads.TryOpenCard(this, out var why)) { Raise(Failed, why); return false; }
        IsLoaded = false;
        return true;
    }

    internal override void CardEnded(bool ranOut)
    {
        if (ranOut) Raise(Watched);
        Raise(Closed);
    }
}
