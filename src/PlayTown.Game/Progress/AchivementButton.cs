using System.Numerics;
using PlayTown.Game.Shell;

namespace PlayTown.Game.Progress;

/// <summary>The trophy button: its badge counts what can be claimed; it slides the panel in and out.</summary>
public class AchivementButton : Behaviour
{
    /// <summary>Where the panel content waits while it is closed (above the screen).</summary>
    public static readonly Vector3 ClosedPosition = new(423, 2012, 0);

    public SceneObject? notificationCircle;
    public Text? notificationCircleText;
    public SceneObject? content;

    /// <summary>The trophy room is in (or on its way in) over the place.</summary>
    public bool IsOpen => Transform.LocalScale.X == 0 || (content != null && content.Transform.LocalPosition.Y < ClosedPosition.Y);

    public override void OnStart() => notificationCircle!.SetActive(VKT_GlobalConstant.notificationCount != 0);

    public override void OnUpdate()
    {
        notificationCircle!.SetActive(VKT_GlobalConstant.notificationCount != 0);
        notificationCircleText!.Value = VKT_GlobalConstant.notificationCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void btn()
    {
        Transform.LocalScale = Vector3.Zero;
        content!.Transform.TweenLocalMoveY(0f, 3f).SetDelay(0.2f).SetEase(Ease.OutBack);
    }

    public void btnscale()
    {
        // A close during the slide-in must win over the slide.
        content!.Transform.KillTweens();
        content.Transform.LocalPosition = ClosedPosition;
        Transform.LocalScale = new Vector3(0.5f, 0.5f, 0);
    }

    public void LevelUp() => AchievementUpdater.Instance!.Add("BronzeFree", 7);
}
