/*
 * Toggles figures on tap and rolls gum balls out of a container in two stages. GumMachineClicked
 * moves the first child for a second, then ShowGum makes it touchable and hands it to the drag
 * controller's item parent.
 */
using System.Numerics;
using PlayTown.Game.Progress;
using PlayTown.Game.Services;
using PlayTown.Game.Shell;
using PlayTown.Game.Town;

namespace PlayTown.Game.Outdoor.Park;

/// <summary>Figures that move when tapped, and a gum ball machine that lets one ball roll out per tap.</summary>
public class Scene5 : Behaviour
{
    public ClipAnimation[] _animation = [];
    public Transform? gumContainer;

    public override void OnStart() => AssignAdIds_QX.instance?.ShowBanner();

    public void AnimationPlay(int ind)
    {
        var a = _animation[ind];
        if (a.IsPlaying()) { a.Stop(); return; }
        a.Play();
        if (ind == 1 || ind == 2) SoundManager.Instance?.PlayCartoon();
        else SoundManager.Instance?.playParticleSound();
    }

    public void GumMachineClicked()
    {
        if (gumContainer == null || gumContainer.ChildCount == 0) return;
        var ball = gumContainer.GetChild(0);
        // The ball stays in the container while it rolls, because ShowGum looks it up again as the
        // first child.
        ball.TweenLocalMove(new Vector3(0.3f, -145f, ball.LocalPosition.Z), 1f).SetEase(Ease.Linear).OnComplete(ShowGum);
    }

    public void ShowGum()
    {
        AchievementUpdater.Instance?.Add("balls", 50);
        if (gumContainer == null || gumContainer.ChildCount == 0) return;
        var ball = gumContainer.GetChild(0).Object;
        var box = ball.GetComponent<BoxCollider>();
        if (box != null) box.Enabled = true;
        var items = DragAndDropPelko.Instance?.ItemParent;
        // Leaving the container makes the next ball the first child, ready for the next tap. The
        // world position is kept so the ball does not jump.
        if (items != null) ball.SetParent(items, worldPositionStays: true);
    }
}
