using System.Numerics;

namespace PlayTown.Game.Town;

/// <summary>
/// On every character: food or drink brought to it that its kind does not eat is answered with a
/// shake of the head and a hummed "uh-uh", not with nothing. What is drawn of the character sways
/// from side to side about its middle; the character's own box stays where it is.
/// </summary>
public class ShakesHead : Behaviour
{
    public const float Seconds = 0.6f, Degrees = 9f, Swings = 3f;

    /// <summary>Every tag food and drink carry, whichever kind of character eats them.</summary>
    public static readonly string[] FoodTags = ["CanEat", "Drink", "Eatable2Parts", "Eatable3Parts", "Eatable5Parts"];

    /// <summary>The drawn parts that sway (the poses, or the figure and the lying picture).</summary>
    public List<SceneObject> drawn = new();
    public AudioSource? voice;

    private Routine? _shaking;

    public bool IsShaking => _shaking is { IsRunning: true };

    public static bool IsFood(SceneObject o) => Array.IndexOf(FoodTags, o.Tag) >= 0;

    /// <summary>"No, thank you": once per offer, not again while the head is still shaking.</summary>
    public void No()
    {
        if (IsShaking) return;
        voice?.Play();
        _shaking = StartRoutine(Sway());
    }

    private IEnumerator<Wait?> Sway()
    {
        for (float t = 0; t < Seconds; t += Time.Delta)
        {
            // Full swings that die away towards the end.
            float angle = Degrees * MathF.Sin(t / Seconds * Swings * 2 * MathF.PI) * (1f - t / Seconds * 0.5f);
            Turn(angle);
            yield return null;
        }
        Turn(0);
    }

    private void Turn(float degrees)
    {
        foreach (var o in drawn)
            if (o.Exists()) o.Transform.LocalEuler = new Vector3(0, 0, degrees);
    }

    public override void OnDisable() => Turn(0);

    /// <summary>Scene data: gives a character its head shake, swaying <paramref name="drawn"/>.</summary>
    public static ShakesHead Add(Engine e, SceneObject character, params SceneObject[] drawn)
    {
        var shake = character.AddComponent<ShakesHead>();
        shake.drawn.AddRange(drawn);
        // On a child of its own: the drag controller plays a carried thing's own sound when it is picked up.
        var voice = e.CreateObject("NoThanks", character).AddComponent<AudioSource>();
        voice.Clip = e.Assets.Clip(Sounds.SoundNames.NoThanks);
        shake.voice = voice;
        return shake;
    }
}
