using System.Numerics;

namespace PlayTown.Game.Progress.Photo;

/// <summary>
/// What a child sees when a picture is kept: the picture itself, in a white photo frame, shrinks
/// and flies into a small album book in the corner, with the camera's click; the book gives a little
/// hop as it lands. Nothing to read. A tap on the book opens the album. Lives for the whole run.
/// </summary>
public class AlbumFlight : Behaviour
{
    public const float HoldSeconds = 0.35f, FlySeconds = 0.8f, BookSeconds = 2.2f;
    /// <summary>Where the book waits, canvas pixels from the centre: below the home button, clear of the item bar.</summary>
    public static readonly Vector2 BookAt = new(-850, 270);

    public SceneObject? photo;
    public Image? picture;
    public SceneObject? book;
    public AudioSource? click;

    private Sprite? _shown;
    private int _flights;

    /// <summary>Flights made this run (the tests count what a child saw).</summary>
    public int Flights => _flights;

    public override void OnStart()
    {
        photo?.SetActive(false);
        book?.SetActive(false);
    }

    /// <summary>Flies a picture (PNG bytes) from where it was on screen (world units) into the book.</summary>
    public void Fly(byte[] png, WorldRect from)
    {
        if (photo == null || picture == null || book == null) return;
        Sprite sprite;
        try { sprite = Sprite.FromPng("album_flight_" + (_flights + 1), png); }
        catch (InvalidDataException e)
        {
            Log.Error("album: the kept picture cannot be shown flying: " + e.Message);
            return;
        }
        _flights++;
        Let(sprite);
        picture.Sprite = sprite;
        var size = new Vector2(from.Width, from.Height) * Sprite.PixelsPerUnit;
        var fit = Fit(sprite.Width, sprite.Height, size);
        picture.Size = fit;
        var mat = photo.GetComponent<Image>();
        if (mat != null) mat.Size = fit + new Vector2(36, 36);
        var t = photo.Transform;
        t.KillTweens();
        var start = from.Center * Sprite.PixelsPerUnit;
        t.LocalPosition = new Vector3(start, 0);
        t.LocalScale = Vector3.One;
        t.LocalRotation = 0;
        photo.SetActive(true);
        book.SetActive(true);
        var bt = book.Transform;
        bt.KillTweens();
        bt.LocalScale = Vector3.One;
        click?.Play();
        // The book shows from the start, so the eye knows where the picture is going.
        float end = 130f / Math.Max(fit.X, fit.Y);
        t.TweenLocalMove(new Vector3(BookAt, 0), FlySeconds).SetDelay(HoldSeconds).SetEase(Ease.InQuad);
        t.TweenRotate(-12f, FlySeconds).SetDelay(HoldSeconds);
        t.TweenScale(end, FlySeconds).SetDelay(HoldSeconds).SetEase(Ease.InQuad).OnComplete(Landed);
    }

    private void Landed()
    {
        photo?.SetActive(false);
        Let(null);
        if (book == null) return;
        book.Transform.TweenScale(1.25f, 0.12f).SetLoops(2, LoopType.Yoyo);
        CancelInvoke(nameof(HideBook));
        Invoke(nameof(HideBook), BookSeconds);
    }

    public void HideBook() => book?.SetActive(false);

    /// <summary>The book in the corner: the child goes to look at the album.</summary>
    public void BookTapped()
    {
        HideBook();
        Engine.Scenes.Load(SceneNames.Album);
    }

    /// <summary>Holds one flying picture at a time; the last one's texture goes when it has landed.</summary>
    private void Let(Sprite? next)
    {
        if (_shown != null && _shown != next) Engine.Assets.Forget(_shown);
        _shown = next;
        if (next == null && picture != null) picture.Sprite = null;
    }

    public override void OnDestroy() => Let(null);

    private static Vector2 Fit(int w, int h, Vector2 box)
    {
        if (box.X <= 1 || box.Y <= 1) box = new Vector2(w, h);
        float k = MathF.Min(box.X / w, box.Y / h);
        return new Vector2(w * k, h * k);
    }
}
