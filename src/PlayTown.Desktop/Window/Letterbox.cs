using System.Numerics;

namespace PlayTown.Desktop.Window;

/// <summary>
/// Where the 16:9 picture sits in a window of any size: as large as fits, centred, with bars on
/// the two spare sides. Whole pixels, so the picture's edges stay crisp.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const float LayoutWidth = 1920f;
    public const float LayoutHeight = 1080f;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(0, 0, 0, 0);
        // Width-limited or height-limited, whichever gives the smaller picture.
        int w = windowWidth, h = (int)Math.Round(windowWidth * 9.0 / 16.0);
        if (h > windowHeight) { h = windowHeight; w = (int)Math.Round(windowHeight * 16.0 / 9.0); }
        w = Math.Min(w, windowWidth);
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>Window pixels per layout pixel.</summary>
    public float Scale => Width / LayoutWidth;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The layout pixel (1920 x 1080, top-left origin) under a window pixel; points on the bars go to the nearest edge.</summary>
    public Vector2 ToLayout(Vector2 window)
    {
        if (IsEmpty) return new Vector2(LayoutWidth / 2, LayoutHeight / 2);
        float x = (window.X - X) / Width * LayoutWidth;
        float y = (window.Y - Y) / Height * LayoutHeight;
        return new Vector2(Math.Clamp(x, 0, LayoutWidth), Math.Clamp(y, 0, LayoutHeight));
    }

    /// <summary>The window pixel showing a layout pixel.</summary>
    public Vector2 ToWindow(Vector2 layout) => new(X + layout.X / LayoutWidth * Width, Y + layout.Y / LayoutHeight * Height);
}
