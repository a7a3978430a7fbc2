using System.Collections;
using System.Globalization;
using PlayTown.Game.MiniGames.Germs;

namespace PlayTown.Game.MiniGames.Score;

/// <summary>The germs catcher's clock: minutes and seconds in a label, then "Game Over" and the popup.</summary>
public class GamePlayTimmer_pelko : Behaviour
{
    public Text? timmer;
    public int timeMaxInSeconds = 60;
    public SceneObject? gameOverPopup;
    public int mint, seconds;

    public override void OnCreate() => Log.Debug("Instance Ok");

    public override void OnStart() => StartRoutine(TimeCountDown(timeMaxInSeconds));

    public IEnumerator<Wait?> TimeCountDown(int maxtime)
    {
        Log.Debug("time : " + maxtime.ToString(CultureInfo.InvariantCulture));
        while (maxtime >= 0)
        {
            seconds = maxtime % 60;
            mint = maxtime / 60;
            if (timmer != null) timmer.Value = string.Create(CultureInfo.InvariantCulture, $"{mint} : {seconds}");
            maxtime--;
            yield return Wait.Seconds(1f);
        }
        gameOverPopup?.SetActive(true);
        Engine.FindOfType<MiniGame_pelko>()?.GameOver();
        if (timmer != null) timmer.Value = "Game Over";
        MiniGame_pelko.isGameOver = true;
    }

    /// <summary>Play again on the popup: a new round and a new clock.</summary>
    public void StartMiniGame()
    {
        var game = Engine.FindOfType<MiniGame_pelko>();
        if (game != null) game.StartRoutine(game.StartGame());
        StartRoutine(TimeCountDown(timeMaxInSeconds));
    }

    /// <summary>The reward for a watched video: the popup goes and the clock runs again.</summary>
    public void GiveWatchReward()
    {
        gameOverPopup?.SetActive(false);
        StartRoutine(TimeCountDown(timeMaxInSeconds));
    }

    public void Retry() => Engine.Scenes.LoadInBackground(Engine.Scenes.ActiveName);
}
