
using PlayTown.Game.Shell;
using PlayTown.Game.Town;

namespace PlayTown.Game.Home;

/// <summary>
/// The face of a character of the split set: it eats food and drinks what is held to its mouth,
/// chewing, and puts on glasses, hats and masks dropped on it.
/// </summary>
public class PlayerEatingController : Behaviour, IWearsAccessories
{
    private const ObjectSound EatSound = ObjectSound.Eat, DrinkSound = ObjectSound.Drink;

    public Sprite? Normal, Eating;
    public Image? StandLips, SitLips;
    public Image? GlassesSit, GlassesStand;
    public Image? hatSit, hatStand;
    public Image? maskSit, maskStand;
    public DragAndDropPelko? TmpDrag;

    /// <summary>The scene's drag controller (contacts can come before the first frame, so it is looked up then too).</summary>
    private DragAndDropPelko Drag => TmpDrag ??= Engine.FindOfType<DragAndDropPelko>()
                                     ?? throw new InvalidOperationException("no drag controller in the scene");
    public GeneratePrefab? prefabScript;

    private Routine? _eating;

    /// <summary>Whether a chewing routine is running (at most one is).</summary>
    public bool IsChewing => _eating is { IsRunning: true };

    public override void OnStart()
    {
        TmpDrag = Engine.FindOfType<DragAndDropPelko>();
        prefabScript = new GeneratePrefab(Engine);
        if (TmpDrag == null) Log.Debug("Player : " + Object.Parent?.Name);
    }

    private bool InPanel => (Object.GetComponentInParent<PlayerSittingController>()
                             ?? throw new InvalidOperationException("the face has no character above it")).inPanel;

    /// <summary>What the finger carries; a destroyed object (food eaten up in the hand) counts as nothing.</summary>
    private SceneObject? Carried => Drag.draggedObject is { IsDestroyed: false } o ? o : null;

    public void PutOn(Collider accessory) => OnTriggerBegin(accessory);

    public override void OnTriggerBegin(Collider other)
    {
        try { Touched(other); }
        catch (Exception e) { Log.Debug(e.Message); }
    }

    public override void OnTriggerEnd(Collider other)
    {
        try { Left(other); }
        catch (Exception e) { Log.Debug(e.Message); }
    }

    private void Touched(Collider other)
    {
        var o = other.Object;
        var carried = Carried;

        if (o.Tag == Tags.CanEat && !InPanel && carried != null && carried.Tag == Tags.CanEat)
        {
            SoundManager.Instance!.PlayObjectsSounds(EatSound);
            o.GetComponent<Animator>()!.Enabled = true;
            StopRoutine(_eating);
            _eating = StartRoutine(EatingAnim());
        }

        if (o.Tag == Tags.Drink && !InPanel && carried != null && carried.Tag == Tags.Drink)
        {
            SoundManager.Instance!.PlayObjectsSounds(DrinkSound);
            o.GetComponent<CoffeeCups_WaterGlass>()?.ChangeSprite(2);
        }

        // Food for another kind of character (the one-piece kind's snacks): "no, thank you".
        if (ReferenceEquals(carried, o) && !InPanel && ShakesHead.IsFood(o) && o.Tag is not ("CanEat" or "Drink"))
            Object.GetComponentInParent<ShakesHead>()?.No();

        var character = Object.Parent;
        if (o.Tag == Tags.Glasses && !InPanel && Drag.draggedObject != character)
        {
            Drag.Took(o);
            GlassesActivate(o);
            TakeAway(o);
        }

        if (o.Tag == Tags.Hats && !InPanel && Drag.draggedObject != character)
        {
            Drag.Took(o);
            HatsActivate(o);
            TakeAway(o);
        }

        if (o.Tag == Tags.Mask && !InPanel && Drag.draggedObject != character)
        {
            Drag.Took(o);
            MaskActivate(o);
            TakeAway(o);
        }
    }

    /// <summary>Put on, the accessory leaves the scene at once, so the finger still there cannot pick it up again.</summary>
    private void TakeAway(SceneObject accessory)
    {
        accessory.SetActive(false);
        Engine.Destroy(accessory);
    }

    private void Left(Collider other)
    {
        var o = other.Object;
        var carried = Carried;
        if (o.Tag == Tags.CanEat && !InPanel && carried != null && carried != Object && carried.Tag == Tags.CanEat)
        {
            o.GetComponent<Animator>()!.Enabled = false;
            StopRoutine(_eating);
            _eating = null;
            SetLips(Normal);
            SoundManager.Instance!.StopSound();
        }
    }

    public void GlassesActivate(SceneObject tempGlasses)
    {
        var picture = Picture(tempGlasses);
        GlassesSit!.Sprite = picture;
        GlassesStand!.Sprite = picture;
        GlassesSit.Enabled = true;
        GlassesStand.Enabled = true;
    }

    public void HatsActivate(SceneObject tempHat)
    {
        hatSit!.Enabled = true;
        hatStand!.Enabled = true;
        var picture = Picture(tempHat);
        hatSit.Sprite = picture;
        hatStand.Sprite = picture;
    }

    public void MaskActivate(SceneObject tempMask)
    {
        maskSit!.Enabled = true;
        maskStand!.Enabled = true;
        var picture = Picture(tempMask);
        maskSit.Sprite = picture;
        maskStand.Sprite = picture;
    }

    private static Sprite? Picture(SceneObject o) =>
        (o.GetComponent<Image>() ?? throw new InvalidOperationException($"\"{o.Name}\" has no picture")).Sprite;

    /// <summary>Takes every accessory off.</summary>
    public void DisableGlasses()
    {
        foreach (var img in new[] { GlassesSit, GlassesStand, hatSit, hatStand, maskSit, maskStand })
            if (img != null) img.Enabled = false;
    }

    public void generatePrefabs(SceneObject obj, Transform pos)
    {
        prefabScript!.prefabToGenerate = obj;
        prefabScript.posWhereToGenerate = pos;
        prefabScript.Generate();
    }

    /// <summary>Three chews, the second shut with a crunch.</summary>
    public IEnumerator<Wait?> EatingAnim()
    {
        if (Eating == null || Normal == null)
        {
            yield return null;
            yield break;
        }
        yield return Wait.For(Chewing.Chew(SetLips, Eating, Normal, EatSound));
    }

    private void SetLips(Sprite? s)
    {
        if (StandLips != null) StandLips.Sprite = s;
        if (SitLips != null) SitLips.Sprite = s;
    }
}
