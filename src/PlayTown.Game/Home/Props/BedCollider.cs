namespace PlayTown.Game.Home;

/// <summary>
/// The bedroom's sleeping places: two beds and three mats. A character put to bed disappears and
/// its sleeping head peeks out in its place; a tap on the head wakes it and brings it back.
/// </summary>
public class BedCollider : Behaviour
{
    /// <summary>The sleeping places of the live bedroom.</summary>
    public static BedCollider? _instance => GameContext.Current?.Bed is { } b && b.Exists() ? b : null;

    public SceneObject? Blanket, Blanket2, Blanket3;
    public BoxCollider? Bed1, Bed2;
    public BoxCollider? mat1, mat2, mat3;
    public Image? SleepingHead, SleepingHead2, SleepingHead3, SleepingHead4, SleepingHead5;
    public List<Sprite> Heads = new();
    public List<SceneObject> Characters = new();
    public string SleepingCharName = "", SleepingCharName2 = "", SleepingCharName3 = "", SleepingCharName4 = "", SleepingCharName5 = "";
    public int _bednumber;

    public override void OnCreate()
    {
        // One from an earlier visit (or another run) is not the live one: this one takes its place.
        var run = Engine.Game();
        if (!run.Bed.Exists() || !run.Bed!.IsActiveAndEnabled) run.Bed = this;
    }

    public override void OnDestroy()
    {
        var run = Engine.Game();
        if (run.Bed == this) run.Bed = null;
    }

    /// <summary>The head picture of a character: babies only ("BabyBoy1".."BabyBoy5" 0..4, "BabyGirl1".."BabyGirl5" 9..5); -1 for anyone else.</summary>
    public static int HeadOf(string name)
    {
        for (int i = 1; i <= 5; i++)
        {
            if (name == "BabyBoy" + i) return i - 1;
            if (name == "BabyGirl" + i) return 10 - i;
        }
        return -1;
    }

    public void BedTrigger(string obj, string BedNumber)
    {
        switch (BedNumber)
        {
            case "Bed1": SleepingHead!.Object.SetActive(true); SleepingCharName = obj; _bednumber = 1; break;
            case "Bed2": SleepingHead2!.Object.SetActive(true); SleepingCharName2 = obj; _bednumber = 2; break;
            case "Ghada1": SleepingHead3!.Object.SetActive(true); Blanket!.SetActive(true); SleepingCharName3 = obj; _bednumber = 3; break;
            case "Ghada2": SleepingHead4!.Object.SetActive(true); Blanket2!.SetActive(true); SleepingCharName4 = obj; _bednumber = 4; break;
            case "Ghada3": SleepingHead5!.Object.SetActive(true); Blanket3!.SetActive(true); SleepingCharName5 = obj; _bednumber = 5; break;
        }
        int head = HeadOf(obj);
        if (head < 0)
        {
            Log.Debug("Character Not Matched");
            return;
        }
        Image? place = _bednumber switch
        {
            1 => SleepingHead,
            2 => SleepingHead2,
            3 => SleepingHead3,
            4 => SleepingHead4,
            5 => SleepingHead5,
            _ => null,
        };
        if (_bednumber == 3) ButtonOf(mat1)!.Enabled = false;
        if (_bednumber == 4) ButtonOf(mat2)!.Enabled = false;
        if (_bednumber == 5) ButtonOf(mat3)!.Enabled = false;
        if (place == null || head >= Heads.Count) return;
        place.Sprite = Heads[head];
        place.SetNativeSize();
    }

    /// <summary>The mat's button: on the mat, or on the tap area laid over it.</summary>
    private static Button? ButtonOf(BoxCollider? c) => c?.Object.GetComponent<Button>() ?? c?.Object.GetComponentInChildren<Button>(includeInactive: true);

    public void HeadCLicked(int type)
    {
        string sleeper;
        switch (type)
        {
            case 1: SleepingHead!.Object.SetActive(false); Bed1!.Enabled = true; sleeper = SleepingCharName; break;
            case 2: SleepingHead2!.Object.SetActive(false); Bed2!.Enabled = true; sleeper = SleepingCharName2; break;
            case 3: Wake(SleepingHead3, Blanket, mat1); sleeper = SleepingCharName3; break;
            case 4: Wake(SleepingHead4, Blanket2, mat2); sleeper = SleepingCharName4; break;
            case 5: Wake(SleepingHead5, Blanket3, mat3); sleeper = SleepingCharName5; break;
            default: return;
        }
        foreach (var c in Characters)
        {
            if (c.Name == sleeper) c.SetActive(true);
            else Log.Debug("NotMatched");
        }
    }

    private static void Wake(Image? head, SceneObject? blanket, BoxCollider? mat)
    {
        head!.Object.SetActive(false);
        blanket!.SetActive(false);
        mat!.Enabled = true;
        ButtonOf(mat)!.Enabled = true;
    }
}
