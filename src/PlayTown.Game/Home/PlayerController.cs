
using System.Numerics;
using PlayTown.Game.Shell;
using PlayTown.Game.Town;

namespace PlayTown.Game.Home;

/// <summary>
/// A home character in one piece: child 0 is its standing pose and child 1 its seated pose, each
/// with its own eyes, glasses, mouth and hand pictures. It blinks, sits on a chair it is let go
/// on, goes back into the character panel, wears glasses that touch it (and puts the pair down on a
/// spot), takes cash, bags, pencils, drinks, snacks and tickets into its hand, and eats small food.
/// </summary>
public class PlayerController : Behaviour, IWearsAccessories
{
    private const ObjectSound EatSound = ObjectSound.Eat, DrinkSound = ObjectSound.Drink;

    public Image? Eyes, SittingEyes;
    public DragAndDropPelko? TmpDrag;

    /// <summary>The scene's drag controller (contacts can come before the first frame, so it is looked up then too).</summary>
    private DragAndDropPelko Drag => TmpDrag ??= Engine.FindOfType<DragAndDropPelko>()
                                     ?? throw new InvalidOperationException("no drag controller in the scene");
    public bool inPanel;
    public List<Sprite> Glasses = new();
    public Image? GlassesSit, GlassesStand;
    public List<Transform> GlassesPositions = new();
    public List<Sprite> PickAbleItems = new();
    public Image? SitPicker, StandPicker;
    public Image? NormalPos, PickingPos;
    public Image? StandLips, SitLips;
    public Sprite? Normal, Eating;
    public int RandPosForGlasses;
    public SceneObject? TempChair;

    /// <summary>
    /// Put back into the panel during the present press: the finger still rests on it, and must not
    /// pick it straight up again. Its box is off until the finger is lifted.
    /// </summary>
    private bool _parkedThisPress;

    public PlayerController() => inPanel = true;

    private static readonly string[] Eatables = { "Eatable2Parts", "Eatable3Parts", "Eatable5Parts" };

    private static readonly Dictionary<string, int> GlassesByName = new()
    {
        ["GLasses1"] = 0, ["GLasses2"] = 1, ["GLasses3"] = 2, ["GLasses4"] = 3,
        ["GLasses5"] = 4, ["GLasses6"] = 5, ["GLasses7"] = 6, ["GLasses8"] = 7,
    };

    /// <summary>What a name puts into the hand: the picture's entry and the sound it makes (none: it is silent).</summary>
    public static readonly IReadOnlyDictionary<string, (int Entry, ObjectSound? Sound)> HeldItems = BuildHeldItems();

    private static Dictionary<string, (int, ObjectSound?)> BuildHeldItems()
    {
        var d = new Dictionary<string, (int, ObjectSound?)>();
        void Add(int entry, ObjectSound? sound, params string[] names) { foreach (var n in names) d[n] = (entry, sound); }
        Add(0, null, "Cash1"); Add(1, null, "Cash2"); Add(2, null, "Cash3");
        Add(4, null, "Bag1"); Add(5, null, "Bag2"); Add(6, null, "Bag3", "Bag2_3");
        Add(7, null, "CupPencle"); Add(8, null, "Pencle", "CupPencle2");
        Add(9, DrinkSound, "CoffeeCup"); Add(10, DrinkSound, "CoffeeCup2");
        Add(11, EatSound, "ChipsCan"); Add(12, EatSound, "ChipsCan2");
        Add(13, EatSound, "ChipsPacket"); Add(14, EatSound, "ChipsPacket2");
        Add(15, DrinkSound, "Juice"); Add(16, DrinkSound, "Juice2"); Add(17, DrinkSound, "WaterBottel");
        Add(18, DrinkSound, "cola", "cokeBottle", "cokeBottle2", "cokeBottle3");
        Add(19, DrinkSound, "ChocoMilk", "ChocoMilk_4", "ChocoMilk2_4");
        Add(20, DrinkSound, "Milk", "Milk_4", "Milk2_4");
        Add(21, DrinkSound, "Can1", "Can3_4", "Can4_4", "Ticket");
        Add(22, DrinkSound, "Can2", "Can1_4", "Can2_4");
        Add(23, DrinkSound, "JuiceGlass"); Add(24, DrinkSound, "JuiceGlass2");
        Add(25, null, "Bag4", "Bag_3"); Add(26, null, "Bag5", "Bag1_3"); Add(27, null, "Bag3_3");
        return d;
    }

    private SceneObject Standing => Transform.GetChild(0).Object;
    private SceneObject Seated => Transform.GetChild(1).Object;

    /// <summary>The seat it sits on, if any.</summary>
    public SceneObject? Seat => TempChair;

    public override void OnStart() => Init();

    public void Init()
    {
        TmpDrag = Engine.FindOfType<DragAndDropPelko>();
        OpenEyes();
    }

    public override void OnUpdate()
    {
        var ctl = TmpDrag;
        if (ctl == null) return;
        if (_parkedThisPress && !Engine.Pointer.Held)
        {
            _parkedThisPress = false;
            var box = GetComponent<BoxCollider>();
            if (box != null) box.Enabled = true;
        }
        if (ctl.draggedObject != Object) return;
        // Carried out of the panel, it is in the room again.
        if (inPanel && !_parkedThisPress && PanelGroup(Object.Parent) == null) inPanel = false;
        // Picked up off its chair: it stands up.
        if (TempChair != null) ChairColliderOn();
    }

    private static SceneObject? PanelGroup(SceneObject? o)
    {
        for (var p = o; p != null; p = p.Parent)
            foreach (var c in p.Children)
                if (c.Tag == Tags.CharacterPanel) return p;
        return null;
    }

    // ------------------------------------------------------------------ blinking

    public void OpenEyes()
    {
        if (Eyes != null) Eyes.Enabled = false;
        if (SittingEyes != null) SittingEyes.Enabled = false;
        Invoke(nameof(CloseEyes), 1f);
    }

    public void CloseEyes()
    {
        if (Eyes != null) Eyes.Enabled = true;
        if (SittingEyes != null) SittingEyes.Enabled = true;
        Invoke(nameof(OpenEyes), 0.4f);
    }

    // ------------------------------------------------------------------ contacts

    private bool NotCarried => Drag.draggedObject != Object;

    public void PutOn(Collider accessory) => OnTriggerBegin(accessory);

    public override void OnTriggerBegin(Collider other)
    {
        var o = other.Object;
        var ctl = Drag;

        foreach (var tag in Eatables)
        {
            var carried = ctl.draggedObject;
            if (o.Tag == tag && carried != null && carried != Object && carried.Tag == tag && !inPanel)
                Eat(o, tag);
        }

        // Food it neither eats nor takes into its hand (the town's food): "no, thank you".
        if (ReferenceEquals(ctl.draggedObject, o) && !inPanel && ShakesHead.IsFood(o) && Array.IndexOf(Eatables, o.Tag) < 0
            && !HeldItems.ContainsKey(o.Name))
            GetComponent<ShakesHead>()?.No();

        if (o.Tag == Tags.Glasses && NotCarried && !inPanel)
        {
            if (GlassesPositions.Count == 0) throw new InvalidOperationException($"\"{Name}\" has no spots to put glasses down");
            RandPosForGlasses = Random.Range(0, GlassesPositions.Count);
            ctl.Took(o);
            var box = o.GetComponent<BoxCollider>();
            var body = o.GetComponent<Body>();
            if (box != null) box.IsTrigger = false;
            if (body != null) body.Simulated = false;
            var spot = GlassesPositions[RandPosForGlasses].Position;
            o.Transform.Position = spot;
            GlassesActivate(o.Name);
            if (body != null) body.Simulated = true;
        }

        // Carried into the panel from the room; one lifted out of the panel still touches it on its way out.
        if (o.Tag == Tags.CharacterPanel && ctl.draggedObject == Object && !inPanel) Park(o);

        if ((o.Tag == Tags.PickAbleItems || o.Tag == Tags.Bag) && NotCarried && !inPanel && Name != "EntryWomen"
            && o.ActiveInHierarchy && HeldItems.ContainsKey(o.Name))
        {
            o.SetActive(false);
            PickAbleItemsActivated(o.Name);
        }
    }

    private void Eat(SceneObject food, string tag)
    {
        var box = food.GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
        var body = food.GetComponent<Body>();
        if (body != null) Engine.Destroy(body);
        var anim = food.GetComponent<Animator>() ?? throw new InvalidOperationException($"\"{food.Name}\" has no eating animation");
        anim.Enabled = true;
        anim.Play(tag);
        StartRoutine(DisableAnimator(anim));
        StartRoutine(EatingAnim());
    }

    /// <summary>Dragged onto the panel: it waits in its group's strip, standing.</summary>
    private void Park(SceneObject panelCollider)
    {
        var ctl = Drag;
        ctl.draggedObject = null;
        inPanel = true;
        var body = GetComponent<Body>();
        if (body != null)
        {
            body.GravityScale = 0;
            body.Velocity = Vector2.Zero;
        }
        var box = GetComponent<BoxCollider>();
        if (box != null)
        {
            box.IsTrigger = true;
            if (Engine.Pointer.Held)
            {
                box.Enabled = false;
                _parkedThisPress = true;
            }
        }
        var group = panelCollider.Parent ?? throw new InvalidOperationException("the panel collider has no group");
        Object.SetParent(group, worldPositionStays: true);
        float z = Transform.Position.Z;
        if (PanelGroupGate.WaitingSpot(group, Random.Range) is not { } spot) return;
        Transform.LocalPosition = spot;
        Transform.Position = Transform.Position with { Z = z };
        Standing.SetActive(true);
        Seated.SetActive(false);
    }

    public override void OnTriggerContinue(Collider other)
    {
        var o = other.Object;
        Log.Debug(o.Name + " : " + o.Tag);
        if (o.Tag != Tags.Chair || !NotCarried || inPanel || !other.Enabled) return;
        Log.Debug("Hello");
        TempChair = o;
        other.Enabled = false;
        Drag.IsSitOnChair = true;
        Standing.SetActive(false);
        Seated.SetActive(true);
        var at = o.Transform.Position;
        Transform.Position = new Vector3(at.X, at.Y + 0.7f, at.Z);
        // Seated, nothing solid may push it off its chair (the table it sits at, a cup on it).
        var box = GetComponent<BoxCollider>();
        if (box != null) box.IsTrigger = true;
        var body = GetComponent<Body>();
        if (body != null)
        {
            body.GravityScale = 0;
            body.Velocity = Vector2.Zero;
        }
    }

    /// <summary>Picked up off its chair: the chair is free again and the character stands.</summary>
    public void ChairColliderOn()
    {
        if (TempChair == null || inPanel || Drag.draggedObject != Object) return;
        Log.Debug("Exit Chair : " + TempChair.Name);
        var seat = TempChair.GetComponent<BoxCollider>();
        if (seat != null) seat.Enabled = true;
        TempChair = null;
        Standing.SetActive(true);
        Seated.SetActive(false);
    }

    // ------------------------------------------------------------------ pictures

    public void GlassesActivate(string GlassesName)
    {
        if (GlassesByName.TryGetValue(GlassesName, out int entry) && entry < Glasses.Count)
        {
            GlassesSit!.Sprite = Glasses[entry];
            GlassesStand!.Sprite = Glasses[entry];
        }
        else Log.Debug("Glasses Not Matched");
        GlassesSit!.Enabled = true;
        GlassesStand!.Enabled = true;
    }

    public void PickAbleItemsActivated(string Name)
    {
        NormalPos!.Enabled = false;
        PickingPos!.Enabled = true;
        if (!HeldItems.TryGetValue(Name, out var held) || held.Entry >= PickAbleItems.Count)
        {
            PickingPos.Enabled = false;
            NormalPos.Enabled = true;
            return;
        }
        if (held.Sound is { } sound) SoundManager.Instance?.PlayObjectsSounds(sound);
        var picture = PickAbleItems[held.Entry];
        foreach (var picker in new[] { SitPicker!, StandPicker! })
        {
            picker.Sprite = picture;
            // A pencil is held by the picker's object; the picture is shown as well, so it never
            // goes into the hand unseen.
            if (Name == "Pencle") picker.Object.SetActive(true);
            picker.Enabled = true;
            picker.SetNativeSize();
        }
    }

    /// <summary>Three chews: open, shut with a crunch, open, shut, open, shut.</summary>
    public IEnumerator<Wait?> EatingAnim() => Chewing.Chew(SetLips, Eating, Normal, EatSound);

    private void SetLips(Sprite? s)
    {
        if (StandLips != null) StandLips.Sprite = s;
        if (SitLips != null) SitLips.Sprite = s;
    }

    /// <summary>The eaten food's last bite: its animation stops and the food is gone.</summary>
    public IEnumerator<Wait?> DisableAnimator(Animator TempObj)
    {
        yield return Wait.Seconds(0.99f);
        if (!TempObj.Exists()) yield break;
        TempObj.Enabled = false;
        TempObj.Object.SetActive(false);
    }

    /// <summary>Its entry animation is over for good.</summary>
    public void EntryAnimDestroy()
    {
        var anim = GetComponent<ClipAnimation>();
        if (anim != null) Engine.Destroy(anim);
    }
}
