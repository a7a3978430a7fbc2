using System.Collections;
using System.Globalization;
using System.Numerics;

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
    public int TotalScore;
    public Text? finalScore;
    public Text? earnCoins;
    /// <summary>One flag for the whole run, as the clock and the germs all read it.</summary>
    public static bool isGameOver;
    public SceneObject? tempObj;

    internal static void ResetForNewRun() => isGameOver = false;

    public override void OnStart()
    {
        _anim = player?.GetComponent<Animator>();
        if (textbox != null) textbox.Value = "0";
        StartRoutine(StartGame());
    }

    public IEnumerator<Wait?> StartGame()
    {
        isGameOver = false;
        for (int i = 0; i < 5; i++)
        {
            yield return Wait.Seconds(0.4f);
            GenerateGems();
        }
    }

    public void LeftBtnClicked()
    {
        if (isGameOver || index - 1 < 0) return;
        index--;
        MoveToSeat("CommodeLeft");
    }

    public void RightBtnClicked()
    {
        if (isGameOver || index > 3) return;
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
        if (isGameOver || gemsPrefabs == null || player == null || germsPosition.Length == 0) return;
        tempObj = Engine.Instantiate(gemsPrefabs, player.Parent);
        tempObj.SetActive(true);
        var at = germsPosition[Random.Range(0, germsPosition.Length)];
        if (at != null) tempObj.Transform.Position = at.Position;
    }

    public void AddScore(int scoreToAdd)
    {
        if (isGameOver) return;
        // The label is the running score: what the child sees is what counts.
        TotalScore = int.TryParse(textbox?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) ? shown : 0;
        TotalScore += scoreToAdd;
        if (textbox != null) textbox.Value = TotalScore.ToString(CultureInfo.InvariantCulture);
    }

    private bool _coinsDoubled;

    /// <summary>A reward for a watched video: this round's coins once more (once a round).</summary>
    public void DoubleCoins()
    {
        if (_coinsDoubled || !isGameOver) return;
        _coinsDoubled = true;
        int coins = TotalScore / 5;
        Engine.Settings.SetInt(CoinsKey, Engine.Settings.GetInt(CoinsKey, 0) + coins);
        if (earnCoins != null) earnCoins.Value = (coins * 2).ToString(CultureInfo.InvariantCulture);
    }

    public void GameOver()
    {
        if (finalScore != null) finalScore.Value = TotalScore.ToString(CultureInfo.InvariantCulture);
        int coins = TotalScore / 5;
        if (earnCoins != null) earnCoins.Value = coins.ToString(CultureInfo.InvariantCulture);
        int stored = Engine.Settings.GetInt(CoinsKey, 0);
        Log.Debug("Coins : " + stored.ToString(CultureInfo.InvariantCulture));
        Engine.Settings.SetInt(CoinsKey, stored + coins);
    }
}
