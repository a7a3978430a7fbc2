using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Progress;

namespace PlayTown.Game.Town;

/// <summary>
/// A town character: a paper-doll figure with a body and colliders. It waits in the character
/// panel, gets carried into the place, and reacts to what it touches: beds, the shower, boats,
/// chairs, horse seats and swings, items brought to its hand, and garments released on it.
/// </summary>
public class MiniTownCharacters : Behaviour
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

    /// <summary>
    /// Items this character has just let fall from its hand. They are born at the hand, so a
    /// character whose collider is a trigger (seated) would take each straight back and push the
    /// other one out, every physics step. A dropped item counts again once it is carried.
    /// </summary>
    private readonly HashSet<SceneObject> _dropped = new();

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

    private void Guard(Action step)
    {
        try { step(); }
        catch (Exception e) { Log.Error(e.Message); }
    }

    private static bool IsChild(SceneObject o) => o.Tag == "Boy" || o.Tag == "Girl";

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
        TmpDrag = Engine.FindOfType<DragAndDropPelko>();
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
        Guard(() =>
        {
            if (!inPanel) return;
            OwnBox.IsTrigger = true;
            FirstChildBox.IsTrigger = true;
        });
    }

    public override void OnUpdate()
    {
        if (yes) Log.Debug(Transform.LocalPosition.ToString());
    }

    // ------------------------------------------------------------------ blinking

    private void OpenEyes()
    {
        Guard(() =>
        {
            if (isSleeping) return;
            eyes!.Enabled = false;
            CancelInvoke(nameof(CloseEyes));
            Invoke(nameof(CloseEyes), 1f);
        });
    }

    private void CloseEyes()
    {
        Guard(() =>
        {
            eyes!.Enabled = true;
            if (isSleeping) return;
            CancelInvoke(nameof(OpenEyes));
            Invoke(nameof(OpenEyes), 0.4f);
        });
    }

    // ------------------------------------------------------------------ contacts

    public override void OnTriggerBegin(Collider other) => Guard(() => Touched(other));

    private void Touched(Collider other)
    {
        if (inPanel) return;
        var o = other.Object;
        var ctl = TmpDrag!;

        // An item brought to the character goes into its hand.
        if (o.Tag == "PickAbleItems" && ctl.draggedObject != Object && o.ActiveInHierarchy && Brought(o) && !JustDropped(o))
        {
            other.Tag = "Untagged";
            o.SetActive(false);
            PickAbleItemsActivated(o);
        }

        // Carried back into the panel.
        if (o.Tag == "CharacterPanel" && ctl.draggedObject == Object)
        {
            ctl.draggedObject = null;
            inPanel = true;
            Hold();
            OwnBox.IsTrigger = true;
            var scroll = o.Parent!.Transform.GetChild(1).Object.GetComponent<ScrollView>()
                         ?? throw new InvalidOperationException("the character panel has no scroll view");
            Object.SetParent(scroll.Content);
        }

        // Carried onto a bed: lies down and sleeps.
        if (o.Tag == "Bed" && ctl.draggedObject == Object && !inPanel)
        {
            ctl.draggedObject = null;
            Hold();
            Object.SetParent(o, worldPositionStays: true);
            other.Enabled = false;
            isSleeping = true;
            CloseEyes();
        }

        if (!inPanel) ReleasedOnto(other);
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
        if (!other.Enabled) return;

        if (o.Name == "ShowerCollider" && ctl.draggedObject != Object)
        {
            ctl.draggedObject = null;
            Hold();
            Object.SetParent(o.Transform.GetChild(0).Object, worldPositionStays: true);
            Transform.LocalPosition = Vector3.Zero;
            if (!IsChild(Object)) Transform.LocalScale = Vector3.One;
            other.Enabled = false;
        }

        if (o.Tag == "Boat" && ctl.draggedObject != Object)
        {
            tempBoat = o;
            other.Tag = "Untagged";
            ctl.draggedObject = null;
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

    public override void OnTriggerContinue(Collider other) => Guard(() => StillTouching(other));

    private void StillTouching(Collider other)
    {
        if (inPanel) return;
        var o = other.Object;
        if (o.Name == "ShowerCollider" || o.Tag == "Boat")
        {
            ReleasedOnto(other);
            return;
        }
        var ctl = TmpDrag!;
        if (o.Tag != "Chair" || ctl.draggedObject == Object) return;
        other.Tag = "Untagged";

        if (o.Name == "HorseChair")
        {
            if (IsChild(Object))
            {
                FirstChildBox.IsTrigger = true;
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
        else if (o.Name != "Beach_Swing")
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
            if (o.Name == "Beach_Chair2" || o.Name == "Beach_Chair1")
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
                if (o.Parent?.Name == "Bed") isSleeping = true;
            }
            if (o.Name == "CamelCollider") o.GetComponent<AudioSource>()?.Play();
        }
        else if (IsChild(Object))
        {
            Log.Debug("Yes else");
            if (Name.Contains("adult")) return;
            TempChair = o;
            Hold();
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
        foreach (var b in Engine.FindAllOfType<Behaviour>())
            if (b.GetType().Name == "SkySwing") return true;
        return false;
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

    public override void OnCollisionBegin(Collision collision) => Guard(() =>
    {
        var o = collision.Object;
        if (o.Tag == "WaterItems") Object.SetParent(o, worldPositionStays: true);
    });

    // ------------------------------------------------------------------ leaving a seat

    /// <summary>Frees the seat when the character is carried away from it.</summary>
    public void ChairColliderOn() => Guard(() =>
    {
        if (TempChair == null || inPanel || TmpDrag!.draggedObject != Object) return;
        TempChair.Tag = "Chair";
        TempChair.GetComponent<BoxCollider>()!.Enabled = true;
        TempChair = null;
        isSitting = false;
        isSleeping = false;
        OpenEyes();
        StandingPose();
    });

    /// <summary>Frees the boat when the character is carried away from it.</summary>
    public void BoatColliderOn() => Guard(() =>
    {
        Log.Debug("Calling");
        if (tempBoat == null || inPanel || TmpDrag!.draggedObject != Object) return;
        Log.Debug("Here");
        tempBoat.Tag = "Boat";
        tempBoat.GetComponent<BoxCollider>()!.Enabled = true;
        tempBoat = null;
    });

    /// <summary>After a release: wakes up once off the bed, and frees an empty shower.</summary>
    public void AfterSleepAwake() => Guard(() =>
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
    });

    // ------------------------------------------------------------------ the hand

    /// <summary>
    /// Carried to the character, or let go over it and falling. Things resting beside a seat are
    /// not brought: a character sat down at a laid table would otherwise grab what is on it.
    /// </summary>
    private bool Brought(SceneObject o)
    {
        if (ReferenceEquals(TmpDrag!.draggedObject, o)) return true;
        var body = o.GetComponent<Body>();
        return body != null && body.Simulated && body.Velocity.LengthSquared() > 0.01f;
    }

    private bool JustDropped(SceneObject o)
    {
        if (!_dropped.Contains(o)) return false;
        if (!ReferenceEquals(TmpDrag!.draggedObject, o)) return true;
        _dropped.Remove(o);
        return false;
    }

    private void PickAbleItemsActivated(SceneObject O)
    {
        var picture = O.GetComponent<Image>()!;
        Log.Debug("Item Picker : " + (itemPicker!.Enabled ? "True" : "False"));
        oldSprite = picture.Sprite;
        O.Tag = "PickAbleItems";
        if (itemPicker.Enabled)
        {
            Log.Debug("Enabled");
            oldItem = O;
            picture.Sprite = itemPicker.Sprite;
            var copy = generatePrefabs(O, itemPicker.Transform);
            _dropped.RemoveWhere(d => d.IsDestroyed);
            _dropped.Add(copy);
        }
        itemPicker.Sprite = oldSprite;
        itemPicker.Enabled = true;
        if (shirt!.Enabled) shirt.Sprite = holdingShirts;
        else if (frog != null && frog.Enabled) frog.Sprite = isSitting ? sittingFrogHolding : normalFrogHolding;
        pickItemScale = O.Transform.LocalScale;
    }

    private SceneObject generatePrefabs(SceneObject obj, Transform pos) => generatePrefabs(obj, pos, pickItemScale);

    private SceneObject generatePrefabs(SceneObject obj, Transform pos, Vector3 scale)
    {
        prefabScript!.prefabToGenerate = obj;
        prefabScript.posWhereToGenerate = pos;
        return prefabScript.GenerateItems(scale);
    }

    /// <summary>
    /// A folded garment falls out at the folded garment's own size. (The size of the last item
    /// held says nothing about clothes, and before anything was held it is nothing at all.)
    /// </summary>
    private SceneObject DropFolded() => generatePrefabs(myFoldingDress!, Transform, myFoldingDress!.Transform.LocalScale);

    // ------------------------------------------------------------------ clothes

    /// <summary>Puts on the garment <paramref name="other"/>; the garment worn before falls out folded.</summary>
    public void ChangeDress(SceneObject other) => Guard(() =>
    {
        var dress = other.GetComponent<PlayerDress>() ?? throw new InvalidOperationException($"\"{other.Name}\" is not a garment");
        if (other.Tag.Contains("Pant")) ChangePant(other);
        else if (other.Tag.Contains("Shirt")) ChangeShirt(other);
        else ChangeFrog(other);
        if (dress.mySibling != null) dress.mySibling.SetActive(false);
        other.SetActive(false);
        changeMyDress = false;
    });

    private PlayerDress Folding => myFoldingDress!.GetComponent<PlayerDress>()
                                   ?? throw new InvalidOperationException("the folded garment template has no garment");

    /// <summary>Loads the folded garment template with the dress now worn.</summary>
    private void LoadWornFrog()
    {
        var f = Folding;
        f.newWearSimple = normalFrog;
        f.newWearHolding = normalFrogHolding;
        f.newFrogSit = sittingFrog;
        f.newFrogSitHolding = sittingFrogHolding;
        f.newDressFolding = myFoldingFrog;
        myFoldingDress!.GetComponent<Image>()!.Sprite = myFoldingFrog;
    }

    /// <summary>
    /// The start both halves share: a woman given a dress marks the folded garment for women, and
    /// a worn dress comes off into the folded garment (pants and shirt show again). True when the
    /// dress was what came off.
    /// </summary>
    private bool FoldWornDress(PlayerDress dress, string femaleTag)
    {
        var folding = myFoldingDress!;
        if (isFemale && dress.isFrog)
        {
            folding.Tag = femaleTag;
            tagchanged = true;
        }
        if (frog == null || !frog.Enabled) return false;
        folding.Tag = "Frog";
        Folding.isFrog = true;
        frog.Enabled = false;
        pant!.Enabled = true;
        shirt!.Enabled = true;
        LoadWornFrog();
        return true;
    }

    private void ChangePant(SceneObject other)
    {
        var dress = other.GetComponent<PlayerDress>()!;
        var folding = myFoldingDress!;
        var f = Folding;
        if (!FoldWornDress(dress, "FemalePant"))
        {
            if (!tagchanged) folding.Tag = other.Tag;
            f.isFrog = false;
            f.newWearSimple = normalPant;
            f.newWearHolding = sittingPant;
            f.newDressFolding = myFoldingPant;
            folding.GetComponent<Image>()!.Sprite = myFoldingPant;
        }
        tempPent = DropFolded();
        tagchanged = false;
        if (dress.isFrog) return;
        myFoldingPant = dress.newDressFolding;
        normalPant = dress.newWearSimple;
        sittingPant = dress.newWearHolding;
        pant!.Sprite = isSitting ? sittingPant : normalPant;
    }

    private void ChangeShirt(SceneObject other)
    {
        var dress = other.GetComponent<PlayerDress>()!;
        var folding = myFoldingDress!;
        var f = Folding;
        if (!FoldWornDress(dress, "FemaleShirt"))
        {
            Log.Error("Change");
            if (!tagchanged) folding.Tag = other.Tag;
            f.isFrog = false;
            f.newWearSimple = normalShirts;
            f.newWearHolding = holdingShirts;
            f.newDressFolding = myFoldingShirt;
            folding.GetComponent<Image>()!.Sprite = myFoldingShirt;
        }
        tempShirt = DropFolded();
        tagchanged = false;
        if (dress.isFrog) return;
        myFoldingShirt = dress.newDressFolding;
        normalShirts = dress.newWearSimple;
        holdingShirts = dress.newWearHolding;
        shirt!.Sprite = itemPicker!.Enabled ? holdingShirts : normalShirts;
    }

    private void ChangeFrog(SceneObject other)
    {
        var dress = other.GetComponent<PlayerDress>()!;
        var folding = myFoldingDress!;
        if (frog!.Enabled)
        {
            folding.Tag = other.Tag;
            Folding.isFrog = true;
            LoadWornFrog();
            DropFolded();
        }
        else
        {
            ChangeShirt(other);
            ChangePant(other);
            tempShirt!.GetComponent<PlayerDress>()!.mySibling = tempPent;
            tempPent!.GetComponent<PlayerDress>()!.mySibling = tempShirt;
        }
        myFoldingFrog = dress.newDressFolding;
        normalFrog = dress.newWearSimple;
        normalFrogHolding = dress.newWearHolding;
        sittingFrog = dress.newFrogSit;
        sittingFrogHolding = dress.newFrogSitHolding;
        bool holding = itemPicker!.Enabled;
        if (isSitting && holding) { Log.Debug("Sitting & Holding"); frog.Sprite = sittingFrogHolding; }
        else if (isSitting) { Log.Debug("Sitting"); frog.Sprite = sittingFrog; }
        else if (holding) { Log.Debug("Holding"); frog.Sprite = normalFrogHolding; }
        else { Log.Debug("Standing"); frog.Sprite = normalFrog; }
        frog.Enabled = true;
        pant!.Enabled = false;
        shirt!.Enabled = false;
    }
}
