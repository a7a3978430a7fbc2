using System.Globalization;

namespace PlayTown.Game.MiniGames.Score;

/// <summary>
/// One round of an arcade game, whatever its board looks like: the score as a number, the clock,
/// the end, extra time and the coins. The boards (<see cref="ScoreTimerController"/>, the germs
/// clock and game) show it and drive it; the games ask it whether play counts. Ending twice, or
/// ending again after extra time, pays only what the round has not been paid yet.
/// </summary>
public class ArcadeRound : Behaviour
{
    /// <summary>Seconds the round stays open after the clock has shown nothing left (the germs clock shows 0 : 0 for one).</summary>
    public int graceSeconds;
    /// <summary>The coin balance the round pays into, and the points one coin costs (0: no coins).</summary>
    public string coinsKey = "";
    public int pointsPerCoin;

    public int Score { get; private set; }
    public int SecondsLeft { get; private set; }
    public bool IsOver { get; private set; }
    /// <summary>Coins paid into the balance for this round so far.</summary>
    public int CoinsPaid { get; private set; }
    /// <summary>How often extra time was given this visit.</summary>
    public int ExtraTimes { get; private set; }
    /// <summary>Two after a video doubled the round's coins.</summary>
    public int CoinFactor { get; private set; } = 1;

    /// <summary>The clock changed (its seconds left); the score changed; the round ended; the round opened again.</summary>
    public event Action<int>? Ticked;
    public event Action<int>? ScoreChanged;
    public event Action? Ended;
    public event Action? Resumed;

    private Routine? _clock;

    /// <summary>The coins the whole round is worth, as shown on the popup.</summary>
    public int Coins => pointsPerCoin > 0 ? Score / pointsPerCoin * CoinFactor : 0;

    /// <summary>A new round: no score, nothing paid, the clock set (it runs from <see cref="StartClock"/>).</summary>
    public void Begin(int seconds)
    {
        StopClock();
        Score = 0;
        CoinsPaid = 0;
        CoinFactor = 1;
        IsOver = false;
        SecondsLeft = Math.Max(0, seconds);
        ScoreChanged?.Invoke(Score);
        Ticked?.Invoke(SecondsLeft);
    }

    /// <summary>
    /// Adds points (a penalty is negative). A penalty takes at most the part below the hundred: a
    /// hundred once reached is kept. After the end nothing counts.
    /// </summary>
    public bool Add(int points)
    {
        if (IsOver) return false;
        int floor = points < 0 ? Score / 100 * 100 : 0;
        Score = Math.Max(floor, Score + points);
        ScoreChanged?.Invoke(Score);
        return true;
    }

    /// <summary>Runs the clock from the seconds left: one a second, then the end.</summary>
    public void StartClock()
    {
        StopClock();
        if (!IsOver) _clock = StartRoutine(Clock());
    }

    private void StopClock()
    {
        StopRoutine(_clock);
        _clock = null;
    }

    private IEnumerator<Wait?> Clock()
    {
        Ticked?.Invoke(SecondsLeft);
        while (SecondsLeft > 0)
        {
            yield return Wait.Seconds(1f);
            SecondsLeft--;
            Ticked?.Invoke(SecondsLeft);
        }
        if (graceSeconds > 0) yield return Wait.Seconds(graceSeconds);
        _clock = null;
        End();
    }

    /// <summary>The round is over: play stops counting, the boards show the end, the coins are paid.</summary>
    public void End()
    {
        if (IsOver) return;
        IsOver = true;
        StopClock();
        Ended?.Invoke();
        Pay();
    }

    /// <summary>Pays what the round is worth and has not been paid yet; paying again pays nothing.</summary>
    public int Pay()
    {
        int owed = Coins - CoinsPaid;
        if (owed <= 0 || coinsKey.Length == 0) return 0;
        Engine.Settings.SetInt(coinsKey, Engine.Settings.GetInt(coinsKey, 0) + owed);
        CoinsPaid += owed;
        Log.Debug("round paid " + owed.ToString(CultureInfo.InvariantCulture));
        return owed;
    }

    /// <summary>A video's reward: the round's coins once more (once a round), paid at once.</summary>
    public bool DoubleCoins()
    {
        if (!IsOver || CoinFactor > 1) return false;
        CoinFactor = 2;
        Pay();
        return true;
    }

    /// <summary>
    /// Extra time after the end: the round opens again with the score kept and more seconds on the
    /// clock. The clock runs at once, or waits for the board's own start (<paramref name="clockNow"/>).
    /// </summary>
    public bool ExtraTime(int seconds, bool clockNow = true)
    {
        if (!IsOver) return false;
        IsOver = false;
        ExtraTimes++;
        SecondsLeft += Math.Max(0, seconds);
        Ticked?.Invoke(SecondsLeft);
        Resumed?.Invoke();
        if (clockNow) StartClock();
        return true;
    }
}
