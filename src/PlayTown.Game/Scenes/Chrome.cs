using System.Numerics;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The places of the game's own chrome that every scene shares, in canvas pixels from the
/// screen's centre. The top row is all chrome: the home and hearts buttons in its corners, the
/// tray of loose things and the star bar side by side between them. Under the hearts stands the
/// trophy; the video star keeps the bottom right corner; the banner's strip runs along the bottom
/// edge, below the floor line where things rest (canvas y -430). The sides stay free for the
/// rooms' own things (a shower, a clothes rail, a palm). Each has its own place, so none covers another; a scene
/// keeps what a child plays with out of them (the layout tests check every scene).
/// </summary>
public static class Chrome
{
    public static readonly Vector2 Home = new(-860, 450);
    public static readonly Vector2 Hearts = new(860, 450);
    public static readonly Vector2 Trophy = new(860, 285);

    /// <summary>The tray of loose things along the top of a place: its centre and size (from the home button to the star bar).</summary>
    public static readonly Vector2 Tray = new(-266, 455);
    public static readonly Vector2 TraySize = new(996, 160);

    /// <summary>The star bar: in the top row, right of the tray.</summary>
    public static readonly Vector2 StarBar = new(430, 455);
    public static readonly Vector2 StarBarSize = new(380, 96);
    /// <summary>The bar's six slots, left first, in the bar's own pixels.</summary>
    public static float StarSlotX(int i) => -140 + i * 56; // the end stars clear of the frame's rim
    public const float StarSlotSize = 52f;

    /// <summary>The park's share button: in the top row, between the star bar and the hearts.</summary>
    public static readonly Vector2 Share = new(710, 450);

    /// <summary>The video star, in the bottom right corner.</summary>
    public static readonly Vector2 StarVideo = new(880, -345);

    /// <summary>The banner's strip: bottom centre unless the scene names another place (<see cref="Room.BannerAt"/>).</summary>
    public static readonly Vector2 Banner = new(0, -495);
    public static readonly Vector2 BannerSize = new(728, 90);

    /// <summary>The name of the object a scene puts where its banner goes.</summary>
    public const string BannerSpot = "BannerSpot";
}
