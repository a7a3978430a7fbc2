/*
 * Drops copies of template objects from random spots for as long as a round lasts.
 * ScoreTimerController starts GeneratePrefabs once its 3-2-1 count ends and runs it as its own
 * routine, while this class supplies the templates and spots. The spawn loop and the turning glows
 * both stop on that controller's isGameOver.
 */
using System.Collections;
using PlayTown.Game.MiniGames.Score;
using PlayTown.Game.Services;

namespace PlayTown.Game.MiniGames.Fruit;

/// <summary>The fruit catcher's sky: a fruit every half second from a random spot, and a bomb beside every fourth.</summary>
public class FruiteController : Behaviour
{
    public SceneObject?[] fruites = [];
    public SceneObject? bomb;
    public Transform?[] positions = [];
    public ScoreTimerController? sc;
    public Image? glow1, glow2;
    public SceneObject? mainText;
    public bool printPos;
    public int tempPos;
    public int count;

    public override void OnStart()
    {
        sc = Engine.FindOfType<ScoreTimerController>();
        MoveTextOut();
    }

    public override void OnUpdate()
    {
        AssignAdIds_QX.instance?.HideBanner();
        if (sc != null && !sc.isGameOver)
        {
            glow1?.Transform.Rotate(2f);
            glow2?.Transform.Rotate(-2f);
        }
        if (printPos && mainText != null) Log.Debug("title at " + mainText.Transform.LocalPosition);
    }

    public void MoveTextOut() => Arcade.MoveTitleOut(mainText);

    public IEnumerator<Wait?> GeneratePrefabs()
    {
        Log.Debug("Generating");
        // The flag is read before the wait, not after it, so one last drop can follow the end of
        // the round.
        while (sc == null || !sc.isGameOver)
        {
            count++;
            yield return Wait.Seconds(0.5f);
            if (positions.Length == 0 || fruites.Length == 0) continue;
            tempPos = Random.Range(0, positions.Length);
            Drop(fruites[Random.Range(0, fruites.Length)], positions[tempPos]);
            // Passes 4, 8, 12 add a bomb, one every two seconds; count is not reset here, so extra
            // time carries on from the old number.
            if (count % 4 == 0)
            {
                tempPos = Random.Range(0, positions.Length);
                Drop(bomb, positions[tempPos]);
            }
        }
    }

    private void Drop(SceneObject? template, Transform? at)
    {
        if (template == null || at == null) return;
        // The copy hangs two levels above its spot, not under the spot itself.
        var parent = at.Parent?.Parent?.Object;
        var copy = Engine.Instantiate(template, parent, at.Position);
        copy.Transform.LocalRotation = at.LocalRotation;
        copy.SetActive(true);
    }
}
