namespace PlayTown.Game.Services;

/// <summary>
/// The one way out of the game to a web or store page. Every button that leaves the game calls
/// this, so what stands between a child and the browser is decided in one place.
/// </summary>
public static class ExternalLinks
{
    /// <summary>
    /// Asked before a page opens: given the address and what to do once allowed. The default opens
    /// straight away; the grown-up gate replaces it.
    /// </summary>
    public static Action<Engine, string, Action>? Gate;

    internal static void ResetForNewRun() => Gate = null;

    public static void Open(Engine engine, string url)
    {
        ArgumentNullException.ThrowIfNull(engine);
        void Go() => engine.Services.Device.OpenUrl(url);
        if (Gate != null) Gate(engine, url, Go);
        else Go();
    }
}
