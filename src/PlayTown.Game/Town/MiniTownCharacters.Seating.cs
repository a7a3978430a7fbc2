using System.Numerics;
using PlayTown.Game.Outdoor;
using PlayTown.Game.Outdoor.Park;
using PlayTown.Game.Progress;

namespace PlayTown.Game.Town;

// Seating: the panel, beds, the shower, boats, chairs, horse seats and swings, and getting up again.
public partial class MiniTownCharacters
{
    /// <summary>A contact began: the panel and beds take a character carried onto them.</summary>
    private void SeatOnContact(Collider other)
    {
        var o = other.Object;
        var ctl = TmpDrag!;

        // Carried back into the panel.
        if (o.Tag == Tags.CharacterPanel && ctl.draggedObject == Object)
        {
            ctl.draggedObject = null;
            inPanel = true;
            Hold();
            OwnBox.IsTrigger = true;
            var scroll = o.Parent!.Transform.GetChild(1).Object.GetComponent<ScrollView>()
                         ?? throw new InvalidOperationException("the character panel has no scroll view");
            Object.SetParent(scroll.Content);
        }

        if (!inPanel) LieOnBed(other);
        if (!inPanel) ReleasedOnto(other);
    }

    /// <summary>
    /// Carried onto a bed: lies down and sleeps. Asked on every step of a lasting contact too: the
    /// first characters of the strip already touch the bed while they wait in the panel, and a
    /// contact that began there is not begun again when one of them is lifted onto the bed.
    /// </summary>
    private void LieOnBed(Collider other)
    {
        var o = other.Object;
        var ctl = TmpDrag!;
        if (o.Tag != Tags.Bed || ctl.draggedObject != Object || !other.Enabled || OverOpenPanel()) return;
        ctl.draggedObject = null;
        Hold();
        Object.SetParent(o, worldPositionStays: true);
        other.Enabled = false;
        isSleeping = true;
        CloseEyes();
    }

    /// <summary>Where the finger last held this character (the point it was let go, once let go).</summary>
    private Vector2? _heldAt;

    public override void OnLateUpdate()
    {
        if (TmpDrag is { } ctl && ReferenceEquals(ctl.draggedObject, Object)) _heldAt = Engine.Pointer.WorldPosition;
    }

    /// <summary>
    /// Over the strip of the open character panel. The panel is a drawer over the bottom of the
    /// room: while it is open, the seats, beds and shower under it take nobody who is over it (a
    /// character lifted out of its first slots, or carried along the strip, stays out of bed).
    /// </summary>
    private bool OverOpenPanel()
    {
        // Where the child holds it, or where it was let go; one never carried: where it stands.
        var at = _heldAt ?? OwnBox.Bounds.Center;
        // Asked every physics step while touching a seat: the strips are looked up again only when
        // the tree has changed (the check below sees whether each is showing).
        if (_stripsVersion != Engine.TreeVersion)
        {
            Engine.FindAllWithTag(Tags.CharacterPanel, _strips, includeInactive: true);
            _stripsVersion = Engine.TreeVersion;
        }
        foreach (var strip in _strips)
            if (!strip.IsDestroyed && strip.GetComponent<Collider>() is { IsActiveAndEnabled: true } c && c.Bounds.Contains(at)) return true;
        return false;
    }

    private readonly List<SceneObject> _strips = new();
    private long _stripsVersion = -1;

    /// <summary>Seated: nothing solid may jostle the sitter off its seat (a ball resting beside the swing would).</summary>
    private void SitStill()
    {
        OwnBox.IsTrigger = true;
        FirstChildBox.IsTrigger = true;
    }

    /// <summary>
    /// The shower and boats take a character that is let go on them. Letting go makes the
    /// character's collider solid, which does not begin a new contact with a trigger it already
    /// touches, so these are also asked on every step of a lasting contact; taking the character
    /// switches the trigger off, so each happens once.
    /// </summary>
    private void ReleasedOnto(Collider other)
    {
        var o = other.Object;
        var ctl = TmpDrag!;
        if (!other.Enabled || OverOpenPanel()) return;

        // One seat at a time: a grown-up aboard the bobbing boat is not pulled under the shower beside it.
        if (o.Mark() == DragThing.ShowerCollider && ctl.draggedObject != Object && tempBoat == null && TempChair == null)
        {
            ctl.Took(Object);
            Hold();
            Object.SetParent(o.Transform.GetChild(0).Object, worldPositionStays: true);
            Transform.LocalPosition = Vector3.Zero;
            if (!IsChild(Object)) Transform.LocalScale = Vector3.One;
            other.Enabled = false;
        }

        if (o.Tag == Tags.Boat && ctl.draggedObject != Object)
        {
            tempBoat = o;
            other.Tag = Tags.Untagged;
            ctl.Took(Object);
            ctl.IsSitOnBoat = true;
            Hold();
            // Aboard, nothing solid may jostle the sitter off its seat.
            OwnBox.IsTrigger = true;
            FirstChildBox.IsTrigger = true;
            Object.SetParent(o, worldPositionStays: true);
            Transform.SetAsFirstSibling();
            boat = o.GetComponent<BoatController>() ?? throw new InvalidOperationException($"\"{o.Name}\" has no seat data");
            if (IsChild(Object))
            {
                Transform.LocalPosition = boat.childPosition;
                Transform.LocalScale = boat.childScale;
            }
            else
            {
                Transform.LocalPosition = boat.parentPosition;
                Transform.LocalScale = boat.parentScale;
            }
            other.Enabled = false;
        }
    }

    private void StillTouching(Collider other)
    {
        if (inPanel) return;
        var o = other.Object;
        if (o.Mark() == DragThing.ShowerCollider || o.Tag == Tags.Boat)
        {
            ReleasedOnto(other);
            return;
        }
        if (o.Tag == Tags.Bed)
        {
            LieOnBed(other);
            return;
        }
        var ctl = TmpDrag!;
        if (o.Tag != Tags.Chair || ctl.draggedObject == Object || OverOpenPanel()) return;
        other.Tag = Tags.Untagged;
        TakeSeat(other, ctl);
        // A seat that did not take this one (a grown-up at a child's swing or horse) stays offered.
        if (TempChair != o) other.Tag = Tags.Chair;
    }

    private void TakeSeat(Collider other, DragAndDropPelko ctl)
    {
        var o = other.Object;

        var mark = o.Mark();
        if (mark == DragThing.HorseChair)
        {
            if (IsChild(Object))
            {
                SitStill();
                other.Enabled = false;
                TempChair = o;
                Hold();
                ctl.IsSitOnChair = true;
                isSitting = true;
                SittingPose();
                Transform.Position = o.Transform.Position + new Vector3(0, 0.5f, 0);
                Transform.LocalEuler = Vector3.Zero;
                Object.SetParent(o, worldPositionStays: true);
                var seat = o.GetComponent<BoatController>() ?? throw new InvalidOperationException($"\"{o.Name}\" has no seat data");
                Transform.LocalPosition = seat.childPosition;
                Transform.LocalScale = seat.childScale;
                Transform.LocalEuler = Vector3.Zero;
            }
            if (Engine.Scenes.ActivePosition == 8) AchievementUpdater.Instance?.Add("whale", 50);
        }
        else if (mark != DragThing.Beach_Swing)
        {
            OwnBox.IsTrigger = true;
            FirstChildBox.IsTrigger = true;
            other.Enabled = false;
            TempChair = o;
            Hold();
            ctl.IsSitOnChair = true;
            isSitting = true;
            SittingPose();
            Transform.Position = o.Transform.Position + new Vector3(0, 0.5f, 0);
            Transform.LocalEuler = Vector3.Zero;
            if (mark is DragThing.Beach_Chair2 or DragThing.Beach_Chair1)
            {
                var seat = o.GetComponent<BoatController>();
                if (seat != null)
                {
                    Object.SetParent(o, worldPositionStays: true);
                    if (IsChild(Object))
                    {
                        Transform.LocalPosition = seat.childPosition;
                        Transform.LocalScale = seat.childScale;
                    }
                    else
                    {
                        Transform.LocalPosition = seat.parentPosition;
                        Transform.LocalScale = seat.parentScale;
                    }
                    Transform.LocalEuler = Vector3.Zero;
                    if (SceneHasSkySwing())
                    {
                        Log.Debug("Yes Working");
                        var doors = Engine.FindOfType<Door>();
                        if (doors != null)
                            foreach (var d in doors.doorItems)
                            {
                                d.open!.Object.SetActive(false);
                                d.close!.Object.SetActive(true);
                            }
                    }
                }
                else
                {
                    Object.SetParent(o, worldPositionStays: true);
                    Transform.LocalPosition = Vector3.Zero;
                    Transform.LocalEuler = Vector3.Zero;
                }
                if (o.Parent?.Mark() == DragThing.Bed) isSleeping = true;
            }
            if (mark == DragThing.CamelCollider) o.GetComponent<AudioSource>()?.Play();
        }
        else if (IsChild(Object))
        {
            Log.Debug("Yes else");
            if (Name.Contains("adult")) return;
            TempChair = o;
            Hold();
            SitStill();
            other.Enabled = false;
            ctl.IsSitOnChair = true;
            isSitting = true;
            SittingPose();
            Object.SetParent(o, worldPositionStays: true);
            Transform.LocalPosition = new Vector3(-40, -110, 0);
        }
        else Log.Debug("Empty");
    }

    /// <summary>The ride that closes the cabin doors is a behaviour of the rides; any scene may lack it.</summary>
    private bool SceneHasSkySwing()
    {
        return Engine.FindOfType<Outdoor.Park.SkySwing>() != null;
    }

    private void SittingPose()
    {
        if (pant!.Enabled) pant.Sprite = sittingPant;
        else if (frog != null && frog.Enabled) frog.Sprite = itemPicker!.Enabled ? sittingFrogHolding : sittingFrog;
    }

    private void StandingPose()
    {
        if (pant!.Enabled) pant.Sprite = normalPant;
        else if (frog != null && frog.Enabled) frog.Sprite = itemPicker!.Enabled ? normalFrogHolding : normalFrog;
    }

    // ------------------------------------------------------------------ leaving a seat

    /// <summary>Frees the seat when the character is carried away from it.</summary>
    public void ChairColliderOn()
    {
        try
        {
            if (TempChair == null || inPanel || TmpDrag!.draggedObject != Object) return;
            TempChair.Tag = Tags.Chair;
            TempChair.GetComponent<BoxCollider>()!.Enabled = true;
            TempChair = null;
            isSitting = false;
            isSleeping = false;
            OpenEyes();
            StandingPose();
        }
        catch (Exception e) { Log.Error(e.Message); }
    }

    /// <summary>Frees the boat when the character is carried away from it.</summary>
    public void BoatColliderOn()
    {
        try
        {
            Log.Debug("Calling");
            if (tempBoat == null || inPanel || TmpDrag!.draggedObject != Object) return;
            Log.Debug("Here");
            tempBoat.Tag = Tags.Boat;
            tempBoat.GetComponent<BoxCollider>()!.Enabled = true;
            tempBoat = null;
        }
        catch (Exception e) { Log.Error(e.Message); }
    }

    /// <summary>After a release: wakes up once off the bed, and frees an empty shower.</summary>
    public void AfterSleepAwake()
    {
        try
        {
            if (myBedPosition2 != null)
            {
                var bed = myBedPosition2.Parent!;
                if (bed.ChildCount == 1)
                {
                    bed.Object.GetComponent<BoxCollider>()!.Enabled = true;
                    isSleeping = false;
                    OpenEyes();
                }
                else Log.Debug("other character selected");
            }
            var showerPos = Engine.Find("ShowerPos");
            if (showerPos != null && showerPos.Transform.ChildCount == 0
                && showerPos.Parent?.GetComponent<BoxCollider>() is { } shower)
                shower.Enabled = true;
        }
        catch (Exception e) { Log.Error(e.Message); }
    }

}
