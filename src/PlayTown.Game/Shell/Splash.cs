using System.Collections;
using System.Numerics;
using PlayTown.Game.Services;
using PlayTown.Platform;

namespace PlayTown.Game.Shell;

/// <summary>The first screen: a bar grows for two seconds, then the menu loads.</summary>
public class Splash : Behaviour
{
    public SceneObject? fill;

    public override void OnStart() => StartRoutine(Run());

    private IEnumerator<Wait?> Run()
    {
        AssignAdIds_QX.instance?.HideBanner();
        var t = fill!.Transform;
        t.TweenScale(new Vector3(1f, t.LocalScale.Y, t.LocalScale.Z), 2f).SetEase(Ease.Linear);
        yield return Wait.Seconds(2f);
        Engine.Scenes.LoadInBackground("1.MainMenu");
    }
}
