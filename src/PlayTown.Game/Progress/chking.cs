using System.Numerics;

namespace PlayTown.Game.Progress;

/// <summary>Hides the achievement button on the first screen, at the park entrance and in the arcade games.</summary>
public class chking : Behaviour
{
    public SceneObject? achevmentbtn;

    // Set from the start, so the first picture of a game without the trophy does not show it.
    public override void OnStart() => OnUpdate();

    public override void OnUpdate()
    {
        int at = Engine.Scenes.ActivePosition;
        achevmentbtn!.SetActive(at is not (0 or 9 or 10 or 11 or 12));
    }

    public void ab_btn() => Engine.Find("AB")!.Transform.LocalScale = new Vector3(0.7f, 0.7f, 0);
}
