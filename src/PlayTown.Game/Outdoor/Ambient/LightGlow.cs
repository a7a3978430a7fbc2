using System.Collections;

namespace PlayTown.Game.Outdoor;

/// <summary>A chain of lights: they come on one by one, then all blink, and it starts over.</summary>
public class LightGlow : Behaviour
{
    public List<Image> controllerGlow = new();

    private const float Step = 0.2f;

    public override void OnStart() => StartRoutine(Chase());

    private void All(bool on)
    {
        foreach (var light in controllerGlow) light.Enabled = on;
    }

    private IEnumerator<Wait?> Chase()
    {
        if (controllerGlow.Count == 0) yield break;
        while (true)
        {
            // Reduced motion (a grown-up's choice): the lights shine steadily, no chasing or blinking.
            if (Shell.GrownUps.GrownUpSettings.ReducedMotion(Engine))
            {
                All(true);
                yield return Wait.Seconds(1f);
                continue;
            }
            for (int i = 0; i < controllerGlow.Count; i++)
            {
                controllerGlow[i].Enabled = true;
                yield return Wait.Seconds(Step);
            }
            yield return Wait.Seconds(Step);
            for (int blink = 0; blink < 5; blink++)
            {
                All(blink % 2 == 1);
                yield return Wait.Seconds(Step);
            }
        }
    }
}
