using System.Globalization;
using System.Numerics;
using PlayTown.Game.MiniGames.Score;

namespace PlayTown.Game.MiniGames.Germs;

/// <summary>
/// The germs catcher: a character on a potty slides between five seats; germs fall from the top, a
/// caught one scores and hops on the character, a lost one is replaced, so five are always falling.
/// At the end one coin per five points goes to the coin balance.
/// </summary>
public class MiniGame_pelko : Behaviour
{
    public const string CoinsKey = "SlimeCoins";

    public SceneObject? player;
    public Transform?[] commodePositions = new Transform?[5];
    public SceneObject? gemsPrefabs;
    public Transform?[] germsPosition = [];
    public int index = 2;
    public Animator? _anim;
    public Text? textbox;
    public Text? finalScore;
    public Text? earnCoins;
    public SceneObject? tempObj;
    /// <summary>The round: its score, clock, end and coins (scene data; one is made if none was given).</summary>
    public ArcadeRound? round;
    public ArcadeRound Round => round ??= GetComponent<ArcadeRound>() ?? Object.AddComponent<ArcadeRound>();

    /// <summary>The score of the round, as the label shows it.</summary>
    public int TotalScore => Round.Score;

    /// <summary>True from the end of the round until it is opened again; the clock, the arrows and the germs read it (the live game's round).</summary>
    public static bool isGameOver => GameContext.Current?.GermsGame is { } g && !g.Object.IsDestroyed && g.Round.IsOver;

    public const int FallingAtOnce = 5;

    public override void OnCreate()
    {
        Engine.Game().GermsGame = this;
        Round.coinsKey = CoinsKey;
        Round.pointsPerCoin = 5;
        Round.ScoreChanged += ShowScore;
        Round.Resumed += OnResumed;
    }

    public override void OnDestroy()
    {
        var run = Engine.Game();
        if (ReferenceEquals(run.GermsGame, this)) run.GermsGame = null;
    }

    public override void OnStart()
    {
        _anim = player?.GetComponent<Animator>();
        if (textbox != null) textbox.Value = "0";
        StartRoutine(StartGame());
    }

    private void ShowScore(int score)
    {
        if (textbox != null) textbox.Value = score.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Five germs, one every 0.4 seconds (fewer when some are still falling).</summary>
    public IEnumerator<Wait?> StartGame()
    {
        for (int i = 0; i < FallingAtOnce; i++)
        {
            yield return Wait.Seconds(0.4f);
            if (Falling() < FallingAtOnce) GenerateGems();
        }
    }

    // Extra time: the germs that were lost while the round was over come again.
    private void OnResumed() => StartRoutine(StartGame());

    private int Falling()
    {
        int n = 0;
        foreach (var g in Engine.FindAllOfType<GermsController_pelko>())
            if (g.Object.ActiveInHierarchy && !g.Object.IsDestroyed) n++;
        return n;
    }

    public void LeftBtnClicked()
    {
        if (Round.IsOver || index - 1 < 0) return;
        index--;
        MoveToSeat("CommodeLeft");
    }

    public void RightBtnClicked()
    {
        if (Round.IsOver || index > 3) return;
        index++;
        MoveToSeat("CommodeRight");
    }

    private void MoveToSeat(string state)
    {
        var seat = commodePositions[index];
        if (player == null || seat == null) return;
        var to = seat.Position;
        player.Transform.KillTweens();
        player.Transform.TweenMove(new Vector3(to.X, to.Y, player.Transform.Position.Z), 0.5f).SetEase(Ease.Linear);
        _anim?.Play(state);
    }

    public void GenerateGems()
    {
        if (Round.IsOver || gemsPrefabs == null || player == null || germsPosition.Length == 0) return;
        tempObj = Engine.Instantiate(gemsPrefabs, player.Parent);
        tempObj.SetActive(true);
        var at = germsPosition[Random.Range(0, germsPosition.Length)];
        if (at != null) tempObj.Transform.Position = at.Position;
    }

    /// <summary>A catch: the round counts it (not after the end) and the label shows the round's score.</summary>
    public void AddScore(int scoreToAdd) => Round.Add(scoreToAdd);

    /// <summary>A reward for a watched video: this round's coins once more (once a round).</summary>
    public void DoubleCoins()
    {
        if (!Round.DoubleCoins()) return;
        if (earnCoins != null) earnCoins.Value = Round.Coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The end of the round on the popup: the score and the coins it earned, paid once a round.</summary>
    public void GameOver()
    {
        if (finalScore != null) finalScore.Value = TotalScore.ToString(CultureInfo.InvariantCulture);
        if (earnCoins != null) earnCoins.Value = Round.Coins.ToString(CultureInfo.InvariantCulture);
        Log.Debug("Coins : " + Engine.Settings.GetInt(CoinsKey, 0).ToString(CultureInfo.InvariantCulture));
        Round.Pay();
    }
}
