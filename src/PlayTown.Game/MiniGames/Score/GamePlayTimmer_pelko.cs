using System.Globalization;
using PlayTown.Game.MiniGames.Germs;

namespace PlayTown.Game.MiniGames.Score;

/// <summary>
/// The germs catcher's clock: minutes and seconds in a label, then "Game Over" and the popup. It
/// shows the round's clock; the round keeps the time, so extra time and play again never make a
/// second clock.
/// </summary>
public class GamePlayTimmer_pelko : Behaviour
{
    public Text? timmer;
    public int timeMaxInSeconds = 60;
    public SceneObject? gameOverPopup;
    /// <summary>The popup's more-time-for-a-video button: offered once a visit, as in the other games.</summary>
    public SceneObject? videoAdBtn;
    public int mint, seconds;
    /// <summary>The germs round (scene data; found on the germs game if not given).</summary>
    public ArcadeRound? round;

    private ArcadeRound? Round => round ??= Engine.FindOfType<MiniGame_pelko>()?.Round ?? Engine.FindOfType<ArcadeRound>();

    public override void OnCreate() => Log.Debug("Instance Ok");

    public override void OnStart()
    {
        var r = Round;
        if (r == null) return;
        r.graceSeconds = 1; // 0 : 0 shows for a second before the end
        r.Ticked += Show;
        r.Ended += TimeUp;
        StartRoutine(TimeCountDown(timeMaxInSeconds));
    }

    public override void OnDestroy()
    {
        if (round == null) return;
        round.Ticked -= Show;
        round.Ended -= TimeUp;
    }

    /// <summary>
    /// Sets the round's clock to this many seconds and runs it: a round that is over goes on (extra
    /// time, the score kept), one that is running is set afresh.
    /// </summary>
    public IEnumerator<Wait?> TimeCountDown(int maxtime)
    {
        Log.Debug("time : " + maxtime.ToString(CultureInfo.InvariantCulture));
        var r = Round;
        if (r == null) yield break;
        if (r.IsOver) r.ExtraTime(maxtime - r.SecondsLeft, clockNow: false);
        else if (r.SecondsLeft != maxtime) r.Begin(maxtime);
        r.StartClock();
    }

    private void Show(int left)
    {
        seconds = left % 60;
        mint = left / 60;
        if (timmer != null) timmer.Value = string.Create(CultureInfo.InvariantCulture, $"{mint} : {seconds}");
    }

    private void TimeUp()
    {
        gameOverPopup?.SetActive(true);
        if (Round is { ExtraTimes: > 0 }) videoAdBtn?.SetActive(false);
        Engine.FindOfType<MiniGame_pelko>()?.GameOver();
        if (timmer != null) timmer.Value = "Game Over";
    }

    /// <summary>Play again on the popup: a new round from nought with a new clock.</summary>
    public void StartMiniGame()
    {
        gameOverPopup?.SetActive(false);
        Round?.Begin(timeMaxInSeconds);
        var game = Engine.FindOfType<MiniGame_pelko>();
        if (game != null) game.StartRoutine(game.StartGame());
        StartRoutine(TimeCountDown(timeMaxInSeconds));
    }

    /// <summary>The reward for a watched video: the popup goes and the round goes on with a full clock.</summary>
    public void GiveWatchReward()
    {
        var r = Round;
        if (r == null || !r.IsOver) return;
        gameOverPopup?.SetActive(false);
        StartRoutine(TimeCountDown(timeMaxInSeconds));
    }

    public void Retry() => Engine.Scenes.LoadInBackground(Engine.Scenes.ActiveName);
}
