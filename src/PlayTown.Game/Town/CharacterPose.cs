using System.Numerics;

namespace PlayTown.Game.Town;

/// <summary>
/// Keeps the paper doll's body in step with its garments. The character's own rules swap only
/// the garment pictures; the body layer (legs, arms) must match: standing or seated, hand empty
/// or holding. Asleep on a bed the whole figure is replaced by its lying picture. Carried out of
/// the panel, where characters wait small, the figure grows back to its size in the room.
/// </summary>
public class CharacterPose : Behaviour
{
    public MiniTownCharacters? character;
    public Image? body;
    public Sprite? stand, hold, sit, sitHold;
    /// <summary>Every upright layer.</summary>
    public SceneObject? figure;
    /// <summary>The lying picture with shut eyes.</summary>
    public SceneObject? lying;
    /// <summary>The head of the lying picture, from the lying picture's centre.</summary>
    public Vector2 lieHead;
    /// <summary>The lying figure's box (centre x, y from the picture's centre; width, height).</summary>
    public Vector4 lieBox;
    /// <summary>How fast a carried character grows to its room size (share per second, roughly).</summary>
    public float growRate = 14f;

    private DragAndDropPelko? _drag;
    private BoxCollider? _box;
    private Vector2 _standOffset, _standSize;
    private Vector3 _lyingRest;
    private bool _wasLying;

    public override void OnStart()
    {
        _drag = DragAndDropPelko.Instance;
        _box = GetComponent<BoxCollider>();
        if (_box != null) { _standOffset = _box.Offset; _standSize = _box.Size; }
        if (lying != null) _lyingRest = lying.Transform.LocalPosition;
    }

    public override void OnLateUpdate()
    {
        var who = character!;
        bool lie = who.IsSleeping && Object.Parent?.Tag == Tags.Bed;
        if (figure != null && figure.ActiveSelf == lie) figure.SetActive(!lie);
        if (lying != null && lying.ActiveSelf != lie) lying.SetActive(lie);
        if (lie) LieOnPillow(Object.Parent!);
        else if (_wasLying) GetUp();
        _wasLying = lie;

        bool holding = who.itemPicker != null && who.itemPicker.Enabled;
        var want = who.isSitting ? (holding ? sitHold : sit) : (holding ? hold : stand);
        if (body != null && want != null && !ReferenceEquals(body.Sprite, want)) body.Sprite = want;

        if (_drag != null && _drag.draggedObject == Object && Object.Parent == _drag.ItemParent)
        {
            var s = Transform.LocalScale;
            var target = who.myLocalScale;
            if (s != target)
            {
                float k = 1f - MathF.Exp(-growRate * Time.Delta);
                var next = Vector3.Lerp(s, target, k);
                if (Vector3.DistanceSquared(next, target) < 1e-5f) next = target;
                Transform.LocalScale = next;
            }
        }
    }

    /// <summary>
    /// The bed takes a character where it first touched it; the sleeper is drawn with its head on
    /// the bed's pillow mark, and its box follows so a finger finds it there.
    /// </summary>
    private void LieOnPillow(SceneObject bed)
    {
        if (lying != null) Pillow.LayHead(Object, bed, lying, lieHead, lieBox, _box);
    }

    private void GetUp()
    {
        if (lying != null) lying.Transform.LocalPosition = _lyingRest;
        if (_box != null)
        {
            _box.Offset = _standOffset;
            _box.Size = _standSize;
        }
    }
}
