/*
 * Turns each tap on a figure into a toggle of its clip, with side effects that follow the clip's
 * new state. OnUpdate spins the ball while rotateBall is set, a flag that OnStart raises and index
 * 1 switches.
 */
namespace PlayTown.Game.Outdoor;

/// <summary>The snowman place: a snow fairy, a rolling snow ball and figures that walk when tapped.</summary>
public class SnowManScene : Behaviour
{
    public List<ClipAnimation> anim = new();
    public Image? boyCharSnowFairy;
    public SceneObject? snowBall;
    public bool rotateBall;

    public override void OnStart()
    {
        Engine.Pointer.MultiTouch = false;
        rotateBall = true;
    }

    public override void OnUpdate()
    {
        if (rotateBall) snowBall?.Transform.Rotate(0.5f);
    }

    public void PlayAnimations(int index)
    {
        var a = anim[index];
        // Holds whether the clip ran before this tap, so true means the tap has just stopped it.
        bool stopped = a.IsPlaying();
        if (stopped) a.Stop();
        else a.Play();
        switch (index)
        {
            case 0:
                if (boyCharSnowFairy == null) break;
                boyCharSnowFairy.KillTweens();
                // Starting fades the fairy in over 5 seconds; stopping fades it out over 10.
                boyCharSnowFairy.TweenFade(stopped ? 0f : 1f, stopped ? 10f : 5f);
                break;
            case 1:
                rotateBall = !stopped;
                Walker(a, !stopped);
                break;
            case 2:
                Walker(a, !stopped);
                Shell.SoundManager.Instance?.PlayCartoon();
                break;
        }
    }

    private static void Walker(ClipAnimation a, bool on)
    {
        var w = a.GetComponent<MoveLeftRight>();
        if (w != null) w.Enabled = on;
    }
}
