using System.Collections;

namespace PlayTown.Game.Outdoor;

/// <summary>The bee net: it catches one bee at a time and lets it go after 5 seconds.</summary>
public class BeeNet : Behaviour
{
    public SceneObject? netBee;

    public override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag != "Bee" || netBee == null || netBee.ActiveSelf) return;
        Log.Debug("Bee Catch");
        var bee = other.Object;
        bee.SetActive(false);
        netBee.SetActive(true);
        StartRoutine(ReleaseBee(bee));
    }

    private IEnumerator<Wait?> ReleaseBee(SceneObject bee)
    {
        yield return Wait.Seconds(5f);
        if (bee.Exists()) bee.SetActive(true);
        netBee?.SetActive(false);
    }
}
