using System.Collections;
using PlayTown.Game.MiniGames.Score;
using PlayTown.Game.Services;

namespace PlayTown.Game.MiniGames.Hammer;

/// <summary>The hammer game's spawner: every little while it pops up one or two characters from their holes.</summary>
public class MiniGame2_HammerHit : Behaviour
{
    public Game2Player?[] players = [];
    public ScoreTimerController? sc;
    public SceneObject? mainText;
    public float movingDelay = 1f;
    public int rand1, rand2;

    public override void OnStart()
    {
        MoveTextOut();
        AssignAdIds_QX.instance?.HideBanner();
    }

    public void MoveTextOut() => Arcade.MoveTitleOut(mainText);

    public IEnumerator<Wait?> PlayCharAnim()
    {
        while (sc == null || !sc.isGameOver)
        {
            yield return Wait.Seconds(movingDelay);
            if (players.Length == 0) continue;
            rand1 = Random.Range(0, players.Length);
            rand2 = Random.Range(0, players.Length);
            // The same hole drawn twice pops once: the first call has already started its move.
            if (players[rand1] is { isAnimComplete: true } a) a.MoveUpDown();
            if (players[rand2] is { isAnimComplete: true } b) b.MoveUpDown();
        }
    }
}
