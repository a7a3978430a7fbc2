using PlayTown.Game.Town;

namespace PlayTown.Game.Home;

/// <summary>
/// Puts a character to sleep on a rolled-out mat: let go over it, the character goes under the
/// blanket (the sleeping places show its head) and the mat takes nobody else until it wakes.
/// </summary>
public class MatSleeper : Behaviour
{
    public BedCollider? beds;

    public override void OnTriggerContinue(Collider other) => TryBed(other);
    public override void OnTriggerBegin(Collider other) => TryBed(other);

    private void TryBed(Collider other)
    {
        var who = other.Object.GetComponentInParent<MiniTownCharacters>();
        if (who == null || beds == null) return;
        // Only a mat rolled out (shown) takes a sleeper, and only one just let go over it.
        if (GetComponent<Image>() is not { Color.A: > 0.5f }) return;
        var drag = DragAndDropPelko.Instance;
        if (drag == null || drag.LastLetGo != who.Object) return;
        if (BedCollider.HeadOf(who.Object.Name) < 0) return; // the heads are the babies'
        beds.BedTrigger(who.Object.Name, Name);
        // Woken, it comes back here: it must not count as let go over the mat a second time.
        drag.Answered(who.Object);
        who.Object.SetActive(false);
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
    }
}
