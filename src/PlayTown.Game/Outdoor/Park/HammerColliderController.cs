using PlayTown.Game.Progress;
using PlayTown.Game.Town;

namespace PlayTown.Game.Outdoor.Park;

/// <summary>A strike pad of the strength tester: the hammer let go on it makes one hit.</summary>
public class HammerColliderController : Behaviour
{
    public Scene2? tempScene;
    /// <summary>Whether a hammer lies on this pad now.</summary>
    public bool hammerOn;

    public bool IsRight => Object.Name.Contains("Right");

    public override void OnStart() => tempScene = Engine.FindOfType<Scene2>();

    private BoxCollider? Pad => GetComponent<BoxCollider>();

    public override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag != "Hammer") return;
        Log.Debug("Enter");
        hammerOn = true;
        if (tempScene != null) tempScene.readyToPlayAnimation = true;
    }

    public override void OnTriggerEnd(Collider other)
    {
        if (other.Object.Tag != "Hammer") return;
        // The pad switching itself off after a hit is not the hammer leaving: the gauge still runs.
        if (Pad is { Enabled: false }) return;
        Log.Debug("Exit");
        hammerOn = false;
        // A quick swipe can reach the other pad before this one hears that the hammer left.
        if (tempScene != null) tempScene.readyToPlayAnimation = OtherPadHasIt();
    }

    public override void OnTriggerContinue(Collider other)
    {
        var hammer = other.Object;
        if (hammer.Tag != "Hammer") return;
        var ctl = DragAndDropPelko.Instance;
        if (ctl != null && ctl.draggedObject != null) return;

        string clip;
        if (IsRight) clip = "HammerHitRight";
        else
        {
            Log.Debug("Left");
            clip = "HammerHitLeft";
        }
        var swing = hammer.GetComponent<ClipAnimation>();
        if (swing != null) swing.Clip = clip;
        hammer.SetParent(Object.Parent, worldPositionStays: true);
        AchievementUpdater.Instance?.Add("hammer", 50);
        swing?.Play();
        var pad = Pad;
        if (pad != null) pad.Enabled = false;
        Invoke(nameof(OnCollider), 2f);
        Invoke(nameof(Force), 0.25f);
    }

    private bool OtherPadHasIt()
    {
        foreach (var pad in Engine.FindAllOfType<HammerColliderController>())
            if (pad != this && pad.hammerOn) return true;
        return false;
    }

    public void OnCollider()
    {
        var pad = Pad;
        if (pad != null) pad.Enabled = true;
    }

    public void Force()
    {
        Log.Debug(" Called ");
        tempScene?.HammerHit();
    }
}
