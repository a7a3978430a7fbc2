using System.Numerics;

namespace PlayTown.Game.Progress.Stars;

/// <summary>
/// The gift box: it shows when the sixth star lights, and a tap opens its lid and unlocks one
/// locked character or item for good, which rises out of the box. When everything is unlocked it
/// gives from the whole set again.
/// </summary>
public class gift_Script : Behaviour
{
    public const string CycleCompleteKey = "CycleComplete";

    public SceneObject? lid;
    public SceneObject? giftbox;
    public SceneObject? col;
    public SceneObject[] items = [];
    public SceneObject[] stars = [];
    public SceneObject[] chk_pos = [];
    public int randomno;
    public bool flag;
    public bool chk;
    public List<SceneObject> MyList = new();

    public override void OnStart()
    {
        if (chk) return;
        Invoke(nameof(resetpos), 0.5f);
        reset_bar();
        // Stars counted in an earlier place of this run stay lit on the bar.
        var slots = star_gotopos.SlotsInOrder(Engine);
        for (int i = 0; i <= star_gotopos.counter && i < slots.Length; i++) slots[i].Transform.LocalScale = new Vector3(1, 1, 0);
        Log.Debug(" STAR APPEAR  MORE!!");
    }

    private void LookUp()
    {
        stars = Engine.FindAllWithTag(StarTags.Star).ToArray();
        chk_pos = star_gotopos.SlotsInOrder(Engine);
    }

    public void box_open()
    {
        // What the box showed last time goes back inside; only the next gift comes out.
        foreach (var item in items)
        {
            item.SetActive(false);
            item.Transform.LocalPosition = Vector3.Zero;
        }
        if (giftbox != null)
        {
            giftbox.SetActive(true);
            giftbox.Transform.TweenScale(new Vector3(1.5f, 1.5f, 1f), 1f).SetEase(Ease.OutBack);
        }
        if (lid != null) lid.Transform.LocalEuler = Vector3.Zero;
        col?.SetActive(true);
        Invoke(nameof(w8_sound), 0.4f);
    }

    /// <summary>The gift box's button.</summary>
    public void gift_box()
    {
        MyList.Clear();
        if (GetComponent<Button>() is { } own) own.Interactable = false;
        StarSounds.Play(Engine, StarSounds.GiftPress);
        lid?.Transform.TweenRotate(150f, 0.75f).SetEase(Ease.OutBounce);
        bool everything = Engine.Settings.GetInt(CycleCompleteKey, 0) == 1;
        foreach (var item in items)
        {
            var check = item.GetComponent<itemchk>();
            if (everything || check == null || !check.ItemUnlocked()) MyList.Add(item);
        }
        flag = false;
        if (MyList.Count > 0)
        {
            // The last candidate is drawn only when it is the only one.
            randomno = Random.Range(0, MyList.Count - 1);
            Log.Debug("rand num is " + randomno + "  Capacity" + MyList.Count);
            Log.Debug("inssssssss");
            var chosen = MyList[randomno];
            chosen.SetActive(true);
            if (chosen.GetComponent<Button>() is { } b) b.Interactable = true;
            var check = chosen.GetComponent<itemchk>();
            check?.unlock();
            chosen.Transform.TweenLocalMoveY(100f, 0.5f).SetEase(Ease.OutBack);
            if (check != null) ShowUnlockedElsewhere(check.savestring);
            flag = true;
            Invoke(nameof(resetpos), 5f);
            reset_bar();
            star_gotopos.counter = -1;
        }
        if (MyList.Count == 1) Engine.Settings.SetInt(CycleCompleteKey, 1);
    }

    // The same character or item elsewhere in this place (the panel, the tray) appears at once,
    // not only on the next visit.
    private void ShowUnlockedElsewhere(string key)
    {
        foreach (var other in Engine.FindAllOfType<itemchk>(includeInactive: true))
        {
            if (other.savestring != key || Array.Exists(items, i => i == other.Object)) continue;
            other.Show();
        }
    }

    public void resetpos()
    {
        LookUp();
        foreach (var s in stars)
        {
            s.Transform.LocalScale = new Vector3(1.4f, 1.4f, 0);
            if (s.GetComponent<Button>() is { } b) b.Interactable = true;
        }
        if (Engine.Find(StarTags.StarBar)?.GetComponent<Button>() is { } bar) bar.Interactable = true;
    }

    public void reset_bar()
    {
        foreach (var slot in star_gotopos.SlotsInOrder(Engine)) slot.Transform.LocalScale = Vector3.Zero;
    }

    public void w8_sound() => StarSounds.Play(Engine, StarSounds.GiftPop);

    public void zerostar()
    {
        LookUp();
        foreach (var s in stars) s.Transform.LocalScale = Vector3.Zero;
    }

    public void reset_box()
    {
        if (lid != null) lid.Transform.LocalEuler = Vector3.Zero;
        if (giftbox != null) giftbox.Transform.LocalScale = Vector3.Zero;
        if (GetComponent<Button>() is { } own) own.Interactable = true;
    }
}
