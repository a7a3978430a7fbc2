using System.Collections;
using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Shell;

namespace PlayTown.Game.Town;

/// <summary>
/// A town character's face: eats and drinks what is brought to the mouth, wears glasses or a mask,
/// and a hat. An accessory brought to the face is put on; the one worn before falls out as a copy.
/// </summary>
public class MiniTownEating : Behaviour, IWearsAccessories
{
    public Sprite? Normal, Eating;
    public Image? StandLips;
    public Image? GlassesStand;
    public Image? hatStand;
    public Image? maskStand;

    private DragAndDropPelko? TmpDrag;
    private GeneratePrefab? prefabScript;
    private Vector3 itemScale;
    private Sprite? oldHats;
    private bool change;
    private int index;
    private SceneObject? _abc;

    private Routine? _eatingAnim;

    /// <summary>
    /// Accessories this face has just let fall. They are born overlapping the face, so without this
    /// the face would put each one straight back on and drop the other, every physics step (and a
    /// finger still held there picks the dropped one up at once). A dropped one counts again once
    /// it has left the face.
    /// </summary>
    private readonly HashSet<SceneObject> _dropped = new();

    /// <summary>The accessory dropped last (tests and tools look at it).</summary>
    public SceneObject? LastDropped => _abc;

    public override void OnStart()
    {
        TmpDrag = DragAndDropPelko.Instance;
        prefabScript = new GeneratePrefab(Engine);
    }

    private MiniTownCharacters Character =>
        Object.GetComponentInParent<MiniTownCharacters>() ?? throw new InvalidOperationException("the face has no character above it");

    /// <summary>What the finger carries; a destroyed object (food eaten up in the hand) counts as nothing.</summary>
    private SceneObject? Carried => TmpDrag!.draggedObject is { IsDestroyed: false } o ? o : null;

    public void PutOn(Collider accessory) => OnTriggerBegin(accessory);

    public override void OnTriggerBegin(Collider other)
    {
        try { Touched(other); }
        catch (Exception e) { Log.Debug(e.Message); }
    }

    /// <summary>
    /// An accessory that fell off is born touching the face, so carrying it back begins no new
    /// contact: once the finger holds it, the lasting contact counts as bringing it.
    /// </summary>
    public override void OnTriggerContinue(Collider other)
    {
        if (_dropped.Count == 0) return;
        try
        {
            var o = other.Object;
            if (!ReferenceEquals(Carried, o) || !_dropped.Contains(o)) return;
            Touched(other);
        }
        catch (Exception e) { Log.Debug(e.Message); }
    }

    public override void OnTriggerEnd(Collider other)
    {
        try { Left(other); }
        catch (Exception e) { Log.Debug(e.Message); }
    }

    private void Touched(Collider other)
    {
        var who = Character;
        if (who.inPanel) return;
        var o = other.Object;
        var carried = Carried;

        if (o.Tag == Tags.CanEat && carried != null && carried.Tag == Tags.CanEat)
        {
            Log.Debug("Name : " + o.Name);
            SoundManager.Instance!.PlayObjectsSounds(ObjectSound.Eat);
            o.GetComponent<Animator>()!.Enabled = true;
            StopRoutine(_eatingAnim);
            _eatingAnim = StartRoutine(EatingAnim());
        }

        if (o.Tag == Tags.Drink && carried != null && carried.Tag == Tags.Drink)
        {
            SoundManager.Instance!.PlayObjectsSounds(ObjectSound.Drink);
            o.GetComponent<CoffeeCups_WaterGlass>()?.ChangeSprite(2);
        }

        // Food for another kind of character (the home family's snacks): "no, thank you".
        if (ReferenceEquals(carried, o) && ShakesHead.IsFood(o) && o.Tag is not ("CanEat" or "Drink"))
            who.GetComponent<ShakesHead>()?.No();

        if (_dropped.Contains(o))
        {
            // Fallen off this face: it counts again once a finger carries it, as with the hand.
            if (!ReferenceEquals(carried, o)) return;
            _dropped.Remove(o);
        }

        // One accessory rule per contact: glasses that push a mask off leave the face tagged "Mask"
        // (to drop the mask), and must not then be taken for a mask brought to the face.
        bool notTheCharacter = TmpDrag!.draggedObject != who.Object;
        if (o.Tag == Tags.Glasses && notTheCharacter)
        {
            Log.Debug("GlassesCollide");
            o.Tag = Tags.Untagged;
            TmpDrag.Took(o);
            GlassesActivate(o);
            TakeAway(o);
        }
        else if (o.Tag == Tags.Hats && notTheCharacter)
        {
            o.Tag = Tags.Untagged;
            TmpDrag.Took(o);
            HatsActivate(o);
            TakeAway(o);
        }
        else if (o.Tag == Tags.Mask && notTheCharacter)
        {
            o.Tag = Tags.Untagged;
            Log.Debug("MaskCollide");
            TmpDrag.Took(o);
            MaskActivate(o);
            TakeAway(o);
        }
    }

    /// <summary>
    /// The accessory put on leaves the scene. It goes at once, not at the end of the frame, so the
    /// finger still held there does not pick it up again in the meantime.
    /// </summary>
    private void TakeAway(SceneObject accessory)
    {
        accessory.SetActive(false);
        Engine.Destroy(accessory);
    }

    private void Left(Collider other)
    {
        var o = other.Object;
        // The face's own collider switching off and on reports an end too; only really leaving counts.
        if (_dropped.Contains(o) && !StillOverlaps(other)) _dropped.Remove(o);
        if (Character.inPanel) return;
        var carried = Carried;
        if (o.Tag == Tags.CanEat && carried != null && carried != Object && carried.Tag == Tags.CanEat)
        {
            o.GetComponent<Animator>()!.Enabled = false;
            StopRoutine(_eatingAnim);
            _eatingAnim = null;
            StandLips!.Sprite = Normal;
            SoundManager.Instance!.StopSound();
        }
    }

    private bool StillOverlaps(Collider other)
    {
        var mine = GetComponent<BoxCollider>();
        if (mine == null || other.IsDestroyed || !other.Object.ActiveInHierarchy) return false;
        WorldRect a = mine.Bounds, b = other.Bounds;
        return a.MinX < b.MaxX && b.MinX < a.MaxX && a.MinY < b.MaxY && b.MinY < a.MaxY;
    }

    /// <summary>Takes glasses, mask and hat off without dropping them.</summary>
    public void DisableGlasses()
    {
        GlassesStand!.Enabled = false;
        maskStand!.Enabled = false;
        hatStand!.Enabled = false;
    }

    private void GlassesActivate(SceneObject _tempGlasses)
    {
        var picture = _tempGlasses.GetComponent<Image>()!;
        if (GlassesStand!.Enabled)
        {
            change = true;
            oldHats = GlassesStand.Sprite;
        }
        if (maskStand!.Enabled)
        {
            oldHats = maskStand.Sprite;
            maskStand.Enabled = false;
            change = true;
            index = 2;
        }
        GlassesStand.Sprite = picture.Sprite;
        GlassesStand.Enabled = true;
        var box = GetComponent<BoxCollider>()!;
        if (change)
        {
            picture.Sprite = oldHats;
            Log.Debug("Generate Glasses");
            box.Enabled = false;
            if (index == 2)
            {
                _tempGlasses.Tag = Tags.Mask;
                index = 0;
            }
            else _tempGlasses.Tag = Tags.Glasses;
            generatePrefabs(_tempGlasses, Transform);
            change = false;
        }
        itemScale = _tempGlasses.Transform.LocalScale;
        box.Enabled = true;
    }

    private void HatsActivate(SceneObject _tempHat)
    {
        var picture = _tempHat.GetComponent<Image>()!;
        _tempHat.Tag = Tags.Hats;
        if (hatStand!.Enabled)
        {
            change = true;
            oldHats = hatStand.Sprite;
        }
        hatStand.Sprite = picture.Sprite;
        hatStand.Enabled = true;
        if (change)
        {
            picture.Sprite = oldHats;
            generatePrefabs(_tempHat, Transform);
            change = false;
        }
        itemScale = _tempHat.Transform.LocalScale;
    }

    private void MaskActivate(SceneObject _tempMask)
    {
        var picture = _tempMask.GetComponent<Image>()!;
        if (GlassesStand!.Enabled)
        {
            oldHats = GlassesStand.Sprite;
            GlassesStand.Enabled = false;
            change = true;
            index = 1;
        }
        if (maskStand!.Enabled)
        {
            change = true;
            oldHats = maskStand.Sprite;
        }
        maskStand.Sprite = picture.Sprite;
        maskStand.Enabled = true;
        if (change)
        {
            Log.Debug("Generate mask");
            _tempMask.Tag = Tags.Mask;
            picture.Sprite = oldHats;
            if (index == 1)
            {
                index = 0;
                _tempMask.Tag = Tags.Glasses;
            }
            generatePrefabs(_tempMask, Transform);
            change = false;
        }
        itemScale = _tempMask.Transform.LocalScale;
    }

    private void generatePrefabs(SceneObject obj, Transform pos)
    {
        prefabScript!.prefabToGenerate = obj;
        prefabScript.posWhereToGenerate = pos;
        _abc = prefabScript.GenerateItems(itemScale);
        _abc.GetComponent<BoxCollider>()!.Enabled = true;
        _abc.GetComponent<Image>()!.Enabled = true;
        _abc.Name = "abc";
        _dropped.RemoveWhere(d => d.IsDestroyed);
        _dropped.Add(_abc);
    }

    /// <summary>The lips chew three times; the second close gives a second crunch.</summary>
    private IEnumerator<Wait?> EatingAnim()
    {
        if (Eating == null || Normal == null) yield break;
        StandLips!.Sprite = Eating;
        yield return Wait.Seconds(0.2f);
        StandLips.Sprite = Normal;
        SoundManager.Instance!.PlayObjectsSounds(ObjectSound.Eat);
        yield return Wait.Seconds(0.2f);
        StandLips.Sprite = Eating;
        yield return Wait.Seconds(0.2f);
        StandLips.Sprite = Normal;
        yield return Wait.Seconds(0.2f);
        StandLips.Sprite = Eating;
        yield return Wait.Seconds(0.1f);
        StandLips.Sprite = Normal;
        yield return null;
    }
}
