using System.Numerics;
using PlayTown.Game.Outdoor;

namespace PlayTown.Game.Town;

/// <summary>
/// A town character: a paper-doll figure with a body and colliders. It waits in the character
/// panel, gets carried into the place, and reacts to what it touches: beds, the shower, boats,
/// chairs, horse seats and swings, items brought to its hand, and garments released on it.
/// </summary>
public partial class MiniTownCharacters : Behaviour
{
    public Image? shirt;
    public Image? pant;
    /// <summary>The closed-eyes overlay: shown means the eyes are shut.</summary>
    public Image? eyes;
    /// <summary>What the hand holds: shown means the hand is full.</summary>
    public Image? itemPicker;
    public bool isFemale;
    public bool isSitting;
    /// <summary>The one-piece dress, worn instead of shirt and trousers.</summary>
    public Image? frog;
    public Sprite? normalShirts, holdingShirts;
    public Sprite? normalPant, sittingPant;
    public Sprite? normalFrog, normalFrogHolding, sittingFrog, sittingFrogHolding;
    /// <summary>Template of a folded garment; copies fall out when clothes change.</summary>
    public SceneObject? myFoldingDress;
    public Sprite? myFoldingShirt, myFoldingPant, myFoldingFrog;
    public bool inPanel;
    private bool isSleeping;
    public bool changeMyDress;
    public Vector3 myLocalScale;
    public Transform? myBedPosition2;
    public bool yes;
    private DragAndDropPelko? TmpDrag;
    private GeneratePrefab? prefabScript;
    private SceneObject? TempChair;
    private SceneObject? tempBoat;
    private BoatController? boat;
    private SceneObject? oldItem;
    private Sprite? oldSprite;
    private Vector3 pickItemScale;
    private bool tagchanged;
    private SceneObject? tempShirt, tempPent;

    public MiniTownCharacters() => inPanel = true;

    /// <summary>Asleep (on a bed): the eyes stay shut until the character is lifted off.</summary>
    public bool IsSleeping => isSleeping;
    /// <summary>The seat (chair, horse, swing) it occupies, if any.</summary>
    public SceneObject? Seat => TempChair;
    /// <summary>The boat it occupies, if any.</summary>
    public SceneObject? Boat => tempBoat;
    /// <summary>The folded shirt and trousers dropped by the last change (tests look at them).</summary>
    public SceneObject? DroppedShirt => tempShirt;
    public SceneObject? DroppedPant => tempPent;
    /// <summary>The item that fell out of the hand last.</summary>
    public SceneObject? DroppedItem => prefabScript?.LastMade;

    private const string FemaleValidation =
        "Female Frog Dress Image , Simple Sprites , Folding Sprites is Empty (Total 6 sprites)";

    private static bool IsChild(SceneObject o) => o.Tag == Tags.Boy || o.Tag == Tags.Girl;

    private Body OwnBody => GetComponent<Body>() ?? throw new InvalidOperationException($"\"{Name}\" has no body");
    private BoxCollider OwnBox => GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"\"{Name}\" has no box collider");

    private BoxCollider FirstChildBox
    {
        get
        {
            if (Transform.ChildCount == 0) throw new InvalidOperationException($"\"{Name}\" has no first child");
            return Transform.GetChild(0).Object.GetComponent<BoxCollider>()
                   ?? throw new InvalidOperationException($"the first child of \"{Name}\" has no box collider");
        }
    }

    private void Hold()
    {
        var body = OwnBody;
        body.GravityScale = 0;
        body.Velocity = Vector2.Zero;
    }

    // ------------------------------------------------------------------ life

    public override void OnStart()
    {
        TmpDrag = DragAndDropPelko.Instance;
        prefabScript = new GeneratePrefab(Engine);
        myLocalScale = Transform.LocalScale;
        if (isFemale && (frog == null || normalFrog == null || normalFrogHolding == null || sittingFrog == null
                         || sittingFrogHolding == null || myFoldingFrog == null))
            Log.Error(FemaleValidation);
        OpenEyes();
        Init();
    }

    private void Init()
    {
        try
        {
            if (!inPanel) return;
            OwnBox.IsTrigger = true;
            FirstChildBox.IsTrigger = true;
        }
        catch (Exception e) { Log.Error(e.Message); }
    }

    public override void OnUpdate()
    {
        if (yes) Log.Debug(Transform.LocalPosition.ToString());
        Blink();
    }

    // ------------------------------------------------------------------ blinking

    /// <summary>Game seconds until the eyes next open or shut; a plain timer, so blinking costs nothing per blink.</summary>
    private float _blinkLeft;
    private bool _eyesShut;

    private void Blink()
    {
        if (eyes == null) return;
        _blinkLeft -= Time.Delta;
        if (_blinkLeft > 0) return;
        if (_eyesShut) OpenEyes();
        else CloseEyes();
    }

    private void OpenEyes()
    {
        if (isSleeping || eyes == null) return;
        eyes.Enabled = false;
        _eyesShut = false;
        _blinkLeft = 1f;
    }

    private void CloseEyes()
    {
        if (eyes == null) return;
        eyes.Enabled = true;
        _eyesShut = true;
        // Asleep, the eyes stay shut until something wakes the character.
        _blinkLeft = isSleeping ? float.PositiveInfinity : 0.4f;
    }

    // ------------------------------------------------------------------ contacts

    public override void OnTriggerBegin(Collider other)
    {
        try
        {
            if (inPanel) return;
            HandContact(other);
            SeatOnContact(other);
        }
        catch (Exception e) { Log.Error(e.Message); }
    }

    public override void OnTriggerContinue(Collider other)
    {
        try { StillTouching(other); }
        catch (Exception e) { Log.Error(e.Message); }
    }

    public override void OnCollisionBegin(Collision collision)
    {
        try
        {
            var o = collision.Object;
            if (o.Tag == Tags.WaterItems) Object.SetParent(o, worldPositionStays: true);
            HandCollision(collision);
        }
        catch (Exception e) { Log.Error(e.Message); }
    }
}
