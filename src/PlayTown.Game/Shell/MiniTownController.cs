using System.Collections;
using System.Numerics;
using PlayTown.Platform;

namespace PlayTown.Game.Shell;

/// <summary>The title: on play, the letters pop in one by one with a hop, the figure grows, then the next screen loads.</summary>
public class MiniTownController : Behaviour
{
    public List<Transform> Alphabets = new();
    public Transform? Girl;

    public void AnimStart() => StartRoutine(Animate());

    private IEnumerator<Wait?> Animate()
    {
        foreach (var letter in Alphabets)
        {
            letter.LocalScale = new Vector3(0.8f, 0.8f, 1);
            letter.TweenScale(Vector3.One, 0.1f);
            letter.TweenLocalJump(letter.LocalPosition, 150f, 1, 0.3f);
            yield return Wait.Seconds(0.2f);
        }
        yield return Wait.Seconds(0.2f);
        Girl?.TweenScale(Vector3.One, 0.3f);
        yield return Wait.Seconds(0.3f);
        Engine.Scenes.LoadInBackground(Engine.Scenes.ActivePosition + 1);
    }
}
