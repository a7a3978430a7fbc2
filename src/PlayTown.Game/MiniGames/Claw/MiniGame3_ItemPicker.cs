/*
 * Carries a caught toy through three chained tweens, each started when the last completes: under
 * toysParent, then exitPointMask, then bucket. TestingPosition calls Parent1Change once the claw
 * is over the exit. The trip takes about 3.5 s, counting the half-second delay before the last
 * move.
 */
using System.Numerics;

namespace PlayTown.Game.MiniGames.Claw;

/// <summary>The claw machine: its title, and the way a caught toy takes out of it, down the chute into the bucket.</summary>
public class MiniGame3_ItemPicker : Behaviour
{
    public SceneObject? jarPickToyParent;
    public SceneObject? toysParent;
    public SceneObject? exitPointMask;
    public SceneObject? toy;
    public SceneObject? mainText;
    public SceneObject? bucket;
    public bool yes;
    public int delivered;

    public override void OnStart() => MoveTextOut();

    public override void OnUpdate()
    {
        if (yes && toy.Exists()) Log.Debug("toy at " + toy!.Transform.LocalPosition);
    }

    public void MoveTextOut() => Arcade.MoveTitleOut(mainText);

    public void Parent1Change()
    {
        if (jarPickToyParent != null && jarPickToyParent.Children.Count > 0) toy = jarPickToyParent.Children[0];
        // The callbacks use this local, so the whole trip moves the same toy even if the field
        // changes meanwhile.
        var t = toy;
        if (!t.Exists() || toysParent == null || exitPointMask == null || bucket == null) return;
        t!.SetParent(toysParent);
        // Targets are local to the parent set just before, so each SetParent must come before its
        // tween.
        t.Transform.TweenLocalMove(new Vector3(-420f, -202f, 0f), 1f).OnComplete(() =>
        {
            t.SetParent(exitPointMask);
            t.Transform.TweenLocalMove(new Vector3(-6f, -7.2f, 0f), 1f).OnComplete(() =>
            {
                t.SetParent(bucket);
                float x = Random.Range(-63.6f, 62f);
                t.Transform.TweenLocalMove(new Vector3(x, -3.5f, 0f), 1f).SetDelay(0.5f).OnComplete(() =>
                {
                    Log.Error("Well Done");
                    delivered++;
                    toy = null;
                });
            });
        });
    }
}
