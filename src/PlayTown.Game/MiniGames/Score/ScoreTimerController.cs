using System.Collections;
using PlayTown.Game.MiniGames.Basketball;
using PlayTown.Game.MiniGames.Fruit;
using PlayTown.Game.MiniGames.Hammer;

namespace PlayTown.Game.MiniGames.Score;

/// <summary>
/// The score board and round clock of the picture-digit games: three score digits, three high-score
/// digits, two clock digits, the 3-2-1 start, the round itself and the time-up popup.
/// </summary>
public class ScoreTimerController : Behaviour
{
    /// <summary>Score digits: ones, tens, hundreds.</summary>
    public Image?[] score = new Image?[3];
    public Image?[] high = new Image?[3];
    /// <summary>Clock digits: ones, tens.</summary>
    public Image?[] time = new Image?[2];
    /// <summary>The digit pictures; element d shows d.</summary>
    public Sprite?[] numbers = new Sprite?[10];
    public Image? startTime;
    public int maxtime = 60;

    public int hund_s, tenth_s, zero_s;
    public int hund_h, tenth_h, zero_h;
    public int tenth_t, zero_t;
    public int currentScore;
    public int highScore;

    /// <summary>The round this board shows and drives (scene data; one is made if none was given).</summary>
    public ArcadeRound? round;
    public ArcadeRound Round => round ??= GetComponent<ArcadeRound>() ?? Object.AddComponent<ArcadeRound>();
    /// <summary>Seconds left in the round.</summary>
    public int remainingTime => Round.SecondsLeft;
    /// <summary>From the end of the round until extra time is granted; the games stop reacting meanwhile.</summary>
    public bool isGameOver => Round.IsOver;

    public SceneObject? timeUpPanel;
    public Text? finalScore;
    public int _finalScoreInt;
    public SceneObject? videoAdBtn;
    public int videoCount;
    /// <summary>A beep for each count of the start, a whistle for go, a tune at the time-up.</summary>
    public AudioSource? countSound, goSound, timeUpSound;

    /// <summary>Each controller keeps its own best score, by its object's name.</summary>
    public string HighScoreKey => Name + "_HighScore";

    public override void OnCreate()
    {
        Round.Ticked += _ => UpdateTime();
        Round.ScoreChanged += ShowScore;
        Round.Ended += RoundEnded;
    }

    public override void OnStart()
    {
        Log.Debug("########## Delect All ########");
        Init();
    }

    public void Init()
    {
        highScore = Engine.Settings.GetInt(HighScoreKey, 0);
        Round.Begin(maxtime);
        SetHighScore();
        UpdateTime();
        StartRoutine(Timmer());
    }

    /// <summary>A catch or hit (+1) or a bomb (-5); the round says whether it counts (not after the end).</summary>
    public void UpdateScore(int tempScore) => Round.Add(tempScore);

    private void ShowScore(int whole)
    {
        // A penalty can take the part below a hundred down to nothing, never the hundreds (the round's rule).
        hund_s = whole / 100;
        currentScore = whole % 100;
        tenth_s = currentScore / 10;
        zero_s = currentScore % 10;
        _finalScoreInt = whole;
        ShowNumber(_finalScoreInt, score);
    }

    public void UpdateTime()
    {
        tenth_t = remainingTime / 10;
        zero_t = remainingTime % 10;
        ShowNumber(Math.Max(0, remainingTime), time);
    }

    public void SetHighScore()
    {
        Engine.Settings.SetInt(HighScoreKey, highScore);
        hund_h = highScore / 100;
        int r = highScore % 100;
        tenth_h = r / 10;
        zero_h = r % 10;
        ShowNumber(highScore, high);
    }

    public IEnumerator<Wait?> Timmer()
    {
        if (startTime != null) startTime.Enabled = true;
        for (int d = 3; d >= 1; d--)
        {
            ShowStartDigit(d);
            countSound?.Play();
            yield return Wait.Seconds(1f);
        }
        if (startTime != null) startTime.Enabled = false;
        goSound?.Play();

        // The spawners run on this controller, so stopping its routines stops them too.
        var fruit = Engine.FindOfType<FruiteController>();
        if (fruit != null) StartRoutine(fruit.GeneratePrefabs());
        var hammer = Engine.FindOfType<MiniGame2_HammerHit>();
        if (hammer != null)
        {
            Log.Debug("Generate 2nd Time");
            StartRoutine(hammer.PlayCharAnim());
        }
        var balls = Engine.FindOfType<MiniGame4_BaskitBall>();
        if (balls != null) StartRoutine(balls.GenerateBalls());

        // The round's clock counts the seconds from here and ends the round at nought.
        Round.StartClock();
    }

    private void RoundEnded()
    {
        if (highScore < _finalScoreInt)
        {
            highScore = _finalScoreInt;
            SetHighScore();
        }
        GameOver();
    }

    public void CallTimeCourtine() => StartRoutine(Timmer());

    /// <summary>
    /// Extra time, the reward of a watched video: fifteen seconds more, the 3-2-1 again and the
    /// spawners afresh; the score is kept.
    /// </summary>
    public void RewardTime()
    {
        if (!Round.IsOver) return;
        timeUpPanel?.SetActive(false);
        StopAllRoutines();
        // The clock waits for the 3-2-1.
        Round.ExtraTime(ExtraSeconds, clockNow: false);
        StartRoutine(Timmer());
    }

    public const int ExtraSeconds = 15;

    public void GameOver()
    {
        timeUpPanel?.SetActive(true);
        timeUpSound?.Play();
        // Extra time is offered once a visit.
        if (videoCount != 0) videoAdBtn?.SetActive(false);
        else videoCount = 1;
        if (finalScore != null) finalScore.Value = _finalScoreInt.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private System.Numerics.Vector3? _startScale;

    private void ShowStartDigit(int d)
    {
        if (startTime == null) return;
        startTime.Sprite = numbers[d];
        // A little pop on every count, so the wait is something to watch.
        var t = startTime.Transform;
        t.KillTweens();
        var full = _startScale ??= t.LocalScale;
        t.LocalScale = full * 0.6f;
        t.TweenScale(full, 0.3f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Shows a number on a row of digit pictures (ones first). The rows have no room for more
    /// digits, so a bigger number shows all nines rather than a wrong small one.
    /// </summary>
    private void ShowNumber(int value, Image?[] digits)
    {
        int max = 1;
        for (int i = 0; i < digits.Length; i++) max *= 10;
        int v = Math.Clamp(value, 0, max - 1);
        for (int i = 0; i < digits.Length; i++)
        {
            var img = digits[i];
            if (img != null && numbers.Length == 10) img.Sprite = numbers[v % 10];
            v /= 10;
        }
    }
}
