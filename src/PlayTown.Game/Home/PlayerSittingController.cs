using System.Numerics;
using PlayTown.Game.Shell;
using PlayTown.Game.Town;

namespace PlayTown.Game.Home;

/// <summary>
/// The body of a character of the split set: it blinks, goes back into the character panel, lies
/// down on a bed with its eyes shut, takes a seat (chairs, swings, the tub, a plane: each seat with
/// its own fitting), floats along on things in the water and takes an item into its hand. Its
/// face eats (<see cref="PlayerEatingController"/>) and its clothes change (<see cref="PlayerDressController"/>).
/// </summary>
public class PlayerSittingController : Behaviour
{
    public Image? Eyes, SittingEyes;
    public Image? SitPicker, StandPicker;
    public bool inPanel;
    public Vector3 myBedPosition;
    public DragAndDropPelko? TmpDrag;

    /// <summary>The scene's drag controller (contacts can come before the first frame, so it is looked up then too).</summary>
    private DragAndDropPelko Drag => TmpDrag ??= Engine.FindOfType<DragAndDropPelko>()
                                     ?? throw new InvalidOperationException("no drag controller in the scene");
    public SceneObject? TempChair;
    public bool isSleeping;
    /// <summary>The lying picture with shut eyes, shown instead of the upright poses while asleep on a bed.</summary>
    public SceneObject? lying;
    /// <summary>The head of the lying picture, from the lying picture's centre.</summary>
    public Vector2 lieHead;
    /// <summary>The lying figure's box (centre x, y from the picture's centre; width, height).</summary>
    public Vector4 lieBox;

    private Vector2 _standOffset, _standSize;
    private bool _wasLying;

    /// <summary>Its size in the room (its local scale there); the panel's row shows it at that, in the strip's units.</summary>
    public Vector3 RoomScale { get; private set; } = Vector3.One;

    /// <summary>Taken by the panel or a bed during the present press: the finger must not lift it straight off again.</summary>
    private bool _takenThisPress;

    private SceneObject Standing => Transform.GetChild(0).Object;
    private SceneObject Seated => Transform.GetChild(1).Object;

    public override void OnStart()
    {
        TmpDrag = Engine.FindOfType<DragAndDropPelko>();
        if (GetComponent<BoxCollider>() is { } box) { _standOffset = box.Offset; _standSize = box.Size; }
        OpenEyes();
    }

    /// <summary>Asleep on a bed it lies under the blanket, its head on the pillow, as a town character does; off the bed it is upright again.</summary>
    public override void OnLateUpdate()
    {
        bool lie = lying != null && isSleeping && Object.Parent?.Tag == Tags.Bed;
        if (lie) Pillow.LayHead(Object, Object.Parent!, lying!, lieHead, lieBox, GetComponent<BoxCollider>());
        if (lie == _wasLying) return;
        _wasLying = lie;
        lying!.SetActive(lie);
        // What it wears on its body lies under the blanket with it.
        Object.Child("Body")?.SetActive(!lie);
        if (lie)
        {
            Standing.SetActive(false);
            Seated.SetActive(false);
            return;
        }
        Standing.SetActive(TempChair == null);
        Seated.SetActive(TempChair != null);
        if (GetComponent<BoxCollider>() is { } box) { box.Offset = _standOffset; box.Size = _standSize; }
    }

    public override void OnUpdate()
    {
        var ctl = TmpDrag;
        if (ctl == null) return;
        if (_takenThisPress && !Engine.Pointer.Held)
        {
            _takenThisPress = false;
            foreach (var c in OwnBoxes()) c.Enabled = true;
        }
        if (ctl.draggedObject != Object) return;
        // Carried out of the panel, it is in the room again; lifted off its seat, it stands.
        if (inPanel && !_takenThisPress && Object.GetComponentInParent<ScrollView>() == null
            && Object.GetComponentInParent<PanelGroupGate>() == null)
        {
            inPanel = false;
            Transform.LocalScale = RoomScale; // lifted out of the strip's small units
        }
        if (TempChair != null) ChairColliderOn();
    }

    private IEnumerable<BoxCollider> OwnBoxes()
    {
        var own = GetComponent<BoxCollider>();
        if (own != null) yield return own;
        for (int i = 0; i < Math.Min(2, Transform.ChildCount); i++)
            if (Transform.GetChild(i).Object.GetComponent<BoxCollider>() is { } pose) yield return pose;
    }

    /// <summary>The finger still rests on it: its boxes are off until the finger is lifted.</summary>
    private void KeepFromFinger()
    {
        if (!Engine.Pointer.Held) return;
        _takenThisPress = true;
        foreach (var c in OwnBoxes()) c.Enabled = false;
    }

    private void Hold()
    {
        var body = GetComponent<Body>() ?? throw new InvalidOperationException($"\"{Name}\" has no body");
        body.GravityScale = 0;
        body.Velocity = Vector2.Zero;
    }

    // ------------------------------------------------------------------ eyes

    public void OpenEyes()
    {
        if (isSleeping) return;
        if (Eyes != null) Eyes.Enabled = false;
        if (SittingEyes != null) SittingEyes.Enabled = false;
        CancelInvoke(nameof(CloseEyes));
        Invoke(nameof(CloseEyes), 1f);
    }

    public void CloseEyes()
    {
        if (Eyes != null) Eyes.Enabled = true;
        if (SittingEyes != null) SittingEyes.Enabled = true;
        if (isSleeping) return;
        CancelInvoke(nameof(OpenEyes));
        Invoke(nameof(OpenEyes), 0.4f);
    }

    // ------------------------------------------------------------------ contacts

    public override void OnTriggerBegin(Collider other)
    {
        var o = other.Object;
        var ctl = Drag;

        if (o.Tag == Tags.PickAbleItems && ctl.draggedObject != Object && !inPanel && o.ActiveInHierarchy && Brought(o))
        {
            o.SetActive(false);
            PickAbleItemsActivated(o);
        }

        if (o.Tag == Tags.CharacterPanel && ctl.draggedObject == Object && !inPanel)
        {
            ctl.draggedObject = null;
            inPanel = true;
            Hold();
            GetComponent<BoxCollider>()!.IsTrigger = true;
            RoomScale = Transform.LocalScale;
            if (o.Parent?.GetComponent<PanelGroupGate>() != null) WaitIn(o.Parent);
            else
            {
                var scroll = o.Parent!.Transform.GetChild(1).Object.GetComponent<ScrollView>()
                             ?? throw new InvalidOperationException("the character panel has no scroll view");
                // In the strip's row, among the others (the row lines it up); out of the strip's
                // window it would be there but never drawn.
                Object.SetParent(scroll.Content, worldPositionStays: true);
                Transform.LocalScale = RoomScale;
                Standing.SetActive(true);
                Seated.SetActive(false);
            }
            KeepFromFinger();
        }

        if (o.Tag == Tags.Bed && !inPanel && ctl.draggedObject == Object)
        {
            Log.Debug("Bed Collide");
            ctl.draggedObject = null;
            Hold();
            Object.SetParent(o, worldPositionStays: true);
            Transform.LocalPosition = myBedPosition;
            Transform.LocalEuler = Vector3.Zero;
            isSleeping = true;
            CloseEyes();
            KeepFromFinger();
        }
    }

    /// <summary>Put into the home's own group of the panel: it waits in the group's row, standing, like the kitchen family.</summary>
    private void WaitIn(SceneObject group)
    {
        float z = Transform.Position.Z;
        Object.SetParent(group, worldPositionStays: true);
        if (PanelGroupGate.WaitingSpot(group, Random.Range) is { } spot) Transform.LocalPosition = spot;
        Transform.Position = Transform.Position with { Z = z };
        Transform.LocalEuler = Vector3.Zero;
        Standing.SetActive(true);
        Seated.SetActive(false);
    }

    public override void OnTriggerEnd(Collider other)
    {
        if (other.Object.Tag == Tags.Bed && !inPanel && Drag.draggedObject == Object)
        {
            isSleeping = false;
            OpenEyes();
        }
    }

    public override void OnTriggerContinue(Collider other)
    {
        var o = other.Object;
        var ctl = Drag;
        if (o.Tag != Tags.Chair || ctl.draggedObject == Object || inPanel || !other.Enabled) return;
        // Asleep in a bed or already seated, a chair it brushes against does not take it away.
        if (isSleeping || TempChair != null) return;
        // The town's little ones' swing and whale are too small for the home's big kids.
        if (o.Mark() is DragThing.Beach_Swing or DragThing.HorseChair) return;

        TempChair = o;
        Hold();
        other.Enabled = false;
        ctl.IsSitOnChair = true;
        Standing.SetActive(false);
        Seated.SetActive(true);
        foreach (var c in OwnBoxes()) c.IsTrigger = false;
        // Seated, nothing solid may jostle it off its seat (a soap on the tub's rim, a toy on a swing).
        var own = GetComponent<BoxCollider>();
        if (own != null) own.IsTrigger = true;
        var at = o.Transform.Position;
        Transform.Position = new Vector3(at.X, at.Y + 0.5f, at.Z);

        switch (o.Name)
        {
            case "SeatCoverOff" or "Horse" or "Chair5_BackLayer" or "Chair6_BackLayer":
                Object.SetParent(o, worldPositionStays: true);
                break;
            case "TubCollider":
                Object.SetParent(o, worldPositionStays: true);
                Transform.LocalPosition = new Vector3(50, -50, 0);
                break;
            case "Chair_Eating_Beach":
                Object.SetParent(o, worldPositionStays: true);
                Transform.LocalPosition = new Vector3(0, -108, 0);
                break;
            case "Plane":
                Object.SetParent(o.Transform.GetChild(0).Object, worldPositionStays: true);
                Transform.LocalPosition = new Vector3(0, -40, 0);
                break;
            case "Swing1" or "Swing2":
                Object.SetParent(o, worldPositionStays: true);
                Transform.LocalPosition = new Vector3(0, -285, 0);
                Transform.LocalScale = Vector3.One;
                break;
            case "CsaLeft" or "CsaRight":
                Object.SetParent(o, worldPositionStays: true);
                Transform.LocalPosition = Vector3.Zero;
                Transform.LocalEuler = Vector3.Zero;
                break;
        }
    }

    /// <summary>Carried off its seat: the seat is free again and the character stands.</summary>
    public void ChairColliderOn()
    {
        if (TempChair == null || inPanel || Drag.draggedObject != Object) return;
        var seat = TempChair.GetComponent<BoxCollider>();
        if (seat != null) seat.Enabled = true;
        TempChair = null;
        Standing.SetActive(true);
        Seated.SetActive(false);
    }

    public override void OnCollisionBegin(Collision collision)
    {
        var o = collision.Object;
        if (o.Tag == Tags.WaterItems) Object.SetParent(o, worldPositionStays: true);
    }

    // ------------------------------------------------------------------ the hand

    /// <summary>
    /// Carried to the character, or let go over it and falling: things that merely stand beside a
    /// seat (a laid table) are not grabbed.
    /// </summary>
    private bool Brought(SceneObject o)
    {
        if (ReferenceEquals(Drag.draggedObject, o)) return true;
        var body = o.GetComponent<Body>();
        return body != null && body.Simulated && body.Velocity.LengthSquared() > 0.01f;
    }

    public void PickAbleItemsActivated(SceneObject other)
    {
        var picture = other.GetComponent<Image>() ?? throw new InvalidOperationException($"\"{other.Name}\" has no picture");
        Log.Debug("Other sprite Name" + picture.Sprite?.Name);
        SitPicker!.Sprite = picture.Sprite;
        StandPicker!.Sprite = picture.Sprite;
        SitPicker.Enabled = true;
        StandPicker.Enabled = true;
    }

    public void ChangePickingSprite(int index)
    {
        foreach (var picker in new[] { SitPicker!, StandPicker! })
        {
            picker.Object.SetActive(true);
            picker.SetNativeSize();
        }
    }

    public void DisableAnimator()
    {
        var anim = GetComponent<ClipAnimation>();
        if (anim != null) anim.Enabled = false;
        SoundManager.Instance?.StopSound();
    }
}
