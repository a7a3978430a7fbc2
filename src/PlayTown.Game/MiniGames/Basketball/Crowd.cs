using PlayTown.Game.MiniGames.Score;

namespace PlayTown.Game.MiniGames.Basketball;

/// <summary>
/// The fans in the stands: they sway on their benches while the game goes on, and every point
/// scored makes them jump up with their mouths wide and cheer.
/// </summary>
public class Crowd : Behaviour
{
    public ScoreTimerController? board;
    public SceneObject[] fans = [];
    /// <summary>Each fan's mouth, and its smile and its cheer, in the order of <see cref="fans"/>.</summary>
    public Image[] mouths = [];
    public Sprite?[] smiles = [], cheers = [];
    public AudioSource? cheering;

    /// <summary>How long the fans stay up after a point, in seconds.</summary>
    public const float CheerSeconds = 1.2f;
    public const float JumpHeight = 40f;

    private ArcadeRound? _round;
    private int _lastScore;
    private System.Numerics.Vector3[] _home = [];

    public override void OnStart()
    {
        _home = fans.Select(f => f.Transform.LocalPosition).ToArray();
        _round = board?.Round;
        if (_round != null)
        {
            _lastScore = _round.Score;
            _round.ScoreChanged += Scored;
        }
        // Reduced motion (a grown-up's choice): the fans sit still until a point is scored.
        if (Shell.GrownUps.GrownUpSettings.ReducedMotion(Engine)) return;
        // the figure in each seat sways; the seat itself is what jumps
        for (int i = 0; i < fans.Length; i++)
            fans[i].Transform.GetChild(0).TweenRotate(i % 2 == 0 ? 4f : -4f, 0.7f + (i % 5) * 0.13f)
                .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }

    public override void OnDestroy()
    {
        if (_round != null) _round.ScoreChanged -= Scored;
    }

    private void Scored(int score)
    {
        bool up = score > _lastScore;
        _lastScore = score;
        if (up) Cheer();
    }

    /// <summary>The fans jump up and cheer, then sit down again.</summary>
    public void Cheer()
    {
        cheering?.Play();
        for (int i = 0; i < mouths.Length; i++) mouths[i].Sprite = cheers[i];
        for (int i = 0; i < fans.Length; i++)
        {
            var t = fans[i].Transform;
            t.KillTweens(complete: true); // a jump still going ends where it started
            t.TweenLocalJump(_home[i], JumpHeight, 2, CheerSeconds * 0.8f);
        }
        CancelInvoke(nameof(SitDown));
        Invoke(nameof(SitDown), CheerSeconds);
    }

    public void SitDown()
    {
        for (int i = 0; i < mouths.Length; i++) mouths[i].Sprite = smiles[i];
    }
}
