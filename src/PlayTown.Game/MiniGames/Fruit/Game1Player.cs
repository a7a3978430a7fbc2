/*
 * Turns whatever touches the basket into points by its tag, shows a score picture there and passes
 * the amount to ScoreTimerController.
 */
using PlayTown.Game.MiniGames.Score;

namespace PlayTown.Game.MiniGames.Fruit;

/// <summary>The fruit catcher's basket: +1 for a fruit, -5 and a shake for a bomb.</summary>
public class Game1Player : Behaviour
{
    public ScoreTimerController? scoreController;
    public SceneObject? posScore, negScore;
    public Transform? scoreParent;

    public override void OnTriggerBegin(Collider other)
    {
        if (scoreController == null || scoreController.isGameOver) return;
        var caught = other.Object;
        int amount;
        SceneObject? picture;
        if (caught.CompareTag(Tags.Fruite)) { amount = 1; picture = posScore; }
        else if (caught.CompareTag(Tags.Bomb))
        {
            Engine.Services.Device.Vibrate();
            amount = -5;
            picture = negScore;
        }
        else return;
        // Read before the catch is reparented and destroyed, so the score picture appears where
        // the touch happened.
        var at = caught.Transform.Position;
        caught.SetParent(Object);
        Engine.Destroy(caught);
        if (picture != null) Engine.Instantiate(picture, scoreParent?.Object, at).SetActive(true);
        // UpdateScore stops at the hundreds: a bomb at 3 leaves 0, and at 102 leaves 100.
        scoreController.UpdateScore(amount);
    }
}
