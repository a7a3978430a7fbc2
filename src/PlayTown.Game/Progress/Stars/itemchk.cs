using System.Collections;

namespace PlayTown.Game.Progress.Stars;

/// <summary>
/// On each unlockable character or item: hidden while locked, shown (its cover gone) once the gift
/// box has unlocked it. The unlock is kept in the settings store for good.
/// </summary>
public class itemchk : Behaviour
{
    public string savestring = "";
    public SceneObject? gb;
    public SceneObject? bar;
    public SceneObject? main_child;
    public SceneObject? main_adult;
    public SceneObject? main_parent;

    public bool ItemUnlocked() => savestring.Length > 0 && Engine.Settings.GetInt(savestring, 0) == 1;

    public void unlock()
    {
        if (savestring.Length > 0) Engine.Settings.SetInt(savestring, 1);
    }

    public override void OnStart()
    {
        if (!ItemUnlocked())
        {
            Object.SetActive(false);
            return;
        }
        Show();
    }

    /// <summary>Shows the unlocked item with its sparkle, and its page's marker by its tag.</summary>
    public void Show()
    {
        gb?.SetActive(false);
        Object.SetActive(true);
        GetComponent<ParticleEffect>()?.Play();
        var marker = Object.Tag switch
        {
            "adults" => main_adult,
            "parents" => main_parent,
            "child" => main_child,
            _ => null,
        };
        if (Object.Tag is "adults" or "parents" or "child")
        {
            StartRoutine(Announce());
            marker?.SetActive(true);
        }
    }

    private IEnumerator<Wait?> Announce()
    {
        yield return Wait.Seconds(0.5f);
        bar?.SetActive(true);
        if (Object.Transform.ChildCount > 0) Object.Transform.GetChild(0).Object.GetComponent<ParticleEffect>()?.Play();
        Log.Debug(Object.Tag + "_on");
    }

    public override void OnUpdate()
    {
        if (!ItemUnlocked()) return;
        if (gb != null && gb.ActiveSelf) gb.SetActive(false);
    }
}
