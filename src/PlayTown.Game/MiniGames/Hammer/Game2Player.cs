using PlayTown.Game.MiniGames.Score;

namespace PlayTown.Game.MiniGames.Hammer;

/// <summary>
/// A character in its hole: it pops up, can be hit for a moment at the top (a tap, or the toy
/// hammer carried onto it), and goes back down. A hit swings the hammer over it, shows its bonked
/// picture, plays the hit sound and scores.
/// </summary>
public class Game2Player : Behaviour
{
    // Up, the lower part of its body stays down in the hole, under the front lip (so it rises out
    // of the hole, its paws at the rim, never standing on it); down, it is out of sight.
    public const float DownY = -310f, UpY = -70f;

    public SceneObject? hammer;
    public Image? hitSprite;
    /// <summary>Seconds for one move up or down.</summary>
    public float speed = 0.35f;
    public bool isAnimComplete = true;
    public SceneObject? score;
    public Transform? scoreParent;
    public int hits;

    private BoxCollider? Box => GetComponent<BoxCollider>();

    // The rise and the fall are kept and run again for every pop: the animals pop all round long,
    // and new tweens and completion closures for each pop would make garbage every second.
    private Tween? _rise, _fall;
    private Action? _atTop, _atBottom;

    public void MoveUpDown()
    {
        if (Box is { } box) box.Enabled = false;
        isAnimComplete = false;
        _rise = Run(_rise, UpY, 0f, _atTop ??= AtTop);
    }

    private Tween Run(Tween? kept, float y, float delay, Action done)
    {
        // A kept tween is run again only while it still is what this pop needs (its length follows speed).
        if (kept != null && kept.Duration == speed && !kept.IsActive)
        {
            kept.Restart();
            return kept;
        }
        kept?.Kill();
        return Transform.TweenLocalMoveY(y, speed).SetDelay(delay).SetEase(Ease.Linear).SetAutoKill(false).OnComplete(done);
    }

    private void AtTop()
    {
        if (Box is { } b) b.Enabled = true;
        Invoke(nameof(DisableCollider), 0.3f);
        _fall = Run(_fall, DownY, 0.25f, _atBottom ??= AtBottom);
    }

    private void AtBottom()
    {
        DisableCollider();
        var img = GetComponent<Image>();
        if (img != null) img.Enabled = true;
        hitSprite?.Object.SetActive(false);
        isAnimComplete = true;
    }

    public void DisableCollider()
    {
        if (Box is { } box) box.Enabled = false;
    }

    public override void OnPointerPress() => Bonk();

    // The toy hammer carried onto it bonks it just as a tap does.
    public override void OnTriggerBegin(Collider other)
    {
        if (other.Object.GetComponent<CarriedHammer>() != null && Box is { Enabled: true }) Bonk();
    }

    /// <summary>A whack: at the top it hits; at any other moment it misses.</summary>
    public void Bonk()
    {
        // Only the moment at the top has a live collider; a tap at any other moment swings the
        // hammer and misses, so the child sees the tap taken.
        if (Box is not { Enabled: true } box) { Swing(); return; }
        box.Enabled = false;
        var img = GetComponent<Image>();
        if (img != null) img.Enabled = false;
        hitSprite?.Object.SetActive(true);
        Engine.Find("hit_s")?.GetComponent<AudioSource>()?.Play();
        if (score != null) Engine.Instantiate(score, scoreParent?.Object, Transform.Position).SetActive(true);
        hits++;
        Engine.FindOfType<ScoreTimerController>()?.UpdateScore(1);
        Swing();
    }

    private void Swing()
    {
        if (hammer == null) return;
        hammer.SetActive(true);
        var t = hammer.Transform;
        t.KillTweens();
        t.TweenRotate(Arcade.Euler(60f), 0.15f).SetEase(Ease.Linear).OnComplete(() =>
            t.TweenRotate(Arcade.Euler(0f), 0.15f).SetEase(Ease.Linear).OnComplete(() => hammer.SetActive(false)));
    }
}
