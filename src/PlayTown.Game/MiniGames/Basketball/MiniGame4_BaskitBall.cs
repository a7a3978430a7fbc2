/*
 * Puts a copy of the ball at the marker's place every two seconds through GenerateBalls, until the
 * score controller found in OnStart reports the game over.
 */
using System.Collections;
using PlayTown.Game.MiniGames.Score;
using PlayTown.Game.Services;

namespace PlayTown.Game.MiniGames.Basketball;

/// <summary>The basketball game's rack: a new ball at the throwing spot every two seconds.</summary>
public class MiniGame4_BaskitBall : Behaviour
{
    public SceneObject? ball;
    public SceneObject? referancePosition;
    public SceneObject? mainText;
    public ScoreTimerController? sc;

    public override void OnStart()
    {
        sc = Engine.FindOfType<ScoreTimerController>();
        MoveTextOut();
    }

    public override void OnUpdate() => AssignAdIds_QX.instance?.HideBanner();

    public void MoveTextOut() => Arcade.MoveTitleOut(mainText);

    public IEnumerator<Wait?> GenerateBalls()
    {
        while (true)
        {
            if (ball != null && referancePosition != null)
            {
                var copy = Engine.Instantiate(ball, referancePosition.Parent, referancePosition.Transform.Position);
                copy.Transform.LocalRotation = referancePosition.Transform.LocalRotation;
                copy.SetActive(true);
            }
            // Tested after the spawn, so a game that ends during the wait still gets one more
            // ball. With no score controller the loop has no end of its own.
            if (sc != null && sc.isGameOver) yield break;
            yield return Wait.Seconds(2f);
        }
    }
}
