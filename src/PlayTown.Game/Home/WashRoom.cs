
/*
 * Works a set of independent props, each a small switch whose state lives in its pictures' Enabled
 * flags or in a few public fields. A click method reads that state, flips it, swaps pictures and
 * sounds, and leaves what must happen later to Invoke (vacuum, toys, flush) or to a routine (tub
 * and basin water). Nearly all of these steps run through Guard, so a missing scene reference ends
 * that click with a log line. OnStart has to run before the towel is first moved, since it records
 * where the towel hangs, and it also registers the washroom through which TowelCollider reaches
 * the towel and the two rack pictures.
 */
using System.Numerics;
using PlayTown.Game.Shell;

namespace PlayTown.Game.Home;

/// <summary>
/// The washroom's controller: the tub tap and shower, the curtain, two basins that fill and drain,
/// the toilet with its doors and flush, the towel rack, the toilet-paper roll, the vacuum cleaner,
/// the lotion and three bath toys. Each prop's button calls one of its operations.
/// </summary>
public class WashRoom : Behaviour
{
    /// <summary>The washroom of the scene being played (a new visit brings a new one).</summary>
    public static WashRoom? _instance { get => GameContext.Current?.WashRoom; set => GameContext.Now.WashRoom = value; }

    /// <summary>
    /// The shower spray, driven by both the tub tap and the curtain.
    /// </summary>
    public SceneObject? Partical;
    public Image? TapWater, TapWater2;
    /// <summary>
    /// True while the tub tap runs; CurtainClicked reads it to decide whether the spray comes back.
    /// </summary>
    public bool WaterFlow;
    public Image? CurtainOpen, CurtainClose;
    public Image? BasinTapWater, BasinTapWater2;
    public Image? BasinWater, BasinWater2;
    public Image? TowelStand, TowelStandEmpty;
    public SceneObject? Towel;
    public Image? ToiletWater;
    public Image? FlushLeverOn, FlushLeverOff;
    public Image? DoorL, DoorR, OpenDoorL, OpenDoorR;
    public SceneObject? ToiletPaperPrefabs;
    public Transform? ToiletPaperPosition;
    public BoxCollider? ToiletSeatCollider;
    public ClipAnimation? Vacuum;
    public Image? Frog, Frog1, Duck, Duck1, Osworld, Osworld1;
    public SceneObject? openDoor, CloseDoor;
    /// <summary>
    /// Each click on a basin tap sets its pair to opposite values, and the basin routines read them
    /// at each step to choose filling or draining. Look keys a behaviour's kept fields by name, and
    /// bool, float and int are kept types, so renaming such a field changes its key.
    /// </summary>
    public bool waterOn, waterOff, water2_On, water2_Off;
    /// <summary>
    /// Water level of each basin, used directly as the alpha of its picture: near 0 is empty, near
    /// 1 is full. It outlives the routines, so a half-filled basin drains from where it stands.
    /// </summary>
    public float _waterColor, _waterColor2;
    public SceneObject? _tempPaper;
    public int Count;

    private Routine? _waterFlow;
    /// <summary>
    /// Parent and local position of the towel at the start, put back by TowelClicked when a towel
    /// hidden by the rack comes off again.
    /// </summary>
    private SceneObject? _towelHome;
    private Vector3 _towelAt;

    public override void OnStart()
    {
        if (Towel != null)
        {
            _towelHome = Towel.Parent;
            _towelAt = Towel.Transform.LocalPosition;
        }
        // Each visit builds a new washroom; the towel rack must reach this one, not the last visit's.
        var run = Engine.Game();
        // Takes the place only when no existing washroom holds it.
        if (!run.WashRoom.Exists()) run.WashRoom = this;
    }

    public override void OnDestroy()
    {
        var run = Engine.Game();
        // Clears the place only if it is still this washroom's, so one destroyed late does not
        // wipe out its successor.
        if (ReferenceEquals(run.WashRoom, this)) run.WashRoom = null;
    }

    /// <summary>
    /// Runs a click's step and logs the message of any exception instead of passing it on. Nothing
    /// is rolled back: what the step changed before it failed stays changed.
    /// </summary>
    private void Guard(Action step)
    {
        try { step(); }
        catch (Exception e) { Log.Error(e.Message); }
    }

    private static SoundManager Sounds => SoundManager.Instance ?? throw new InvalidOperationException("no sound manager in the scene");

    public void MainDoorClicked() => Guard(() =>
    {
        Sounds.PlayObjectsSounds(ObjectSound.Door);
        // Read before either door changes, since both new states come from it; it counts as shut
        // too when a parent is switched off.
        bool opened = openDoor!.ActiveInHierarchy;
        openDoor.SetActive(!opened);
        CloseDoor!.SetActive(opened);
    });

    public void VacuumClicked() => Guard(() =>
    {
        Sounds.PlayObjectsSounds(ObjectSound.VacuumCleaner);
        Vacuum!.Play();
        // Locked for the 2 s until VacuumBtnEnabled stops the sound and unlocks it, so taps cannot
        // overlap one run.
        VacuumButton.Interactable = false;
        Invoke(nameof(VacuumBtnEnabled), 2f);
    });

    public void VacuumBtnEnabled() => Guard(() =>
    {
        Sounds.StopSound();
        VacuumButton.Interactable = true;
    });

    private Button VacuumButton => Vacuum!.Object.GetComponentInChildren<Button>()
                                   ?? throw new InvalidOperationException("the vacuum cleaner has no button");

    public void TowelClicked() => Guard(() =>
    {
        Sounds.playClick();
        TowelStandEmpty!.Enabled = true;
        TowelStand!.Enabled = false;
        // It comes off where it hung at the start, wherever it was brought back from.
        var towel = Towel!;
        // An inactive towel is one that was hung back, perhaps under another parent. One still
        // lying about is active and stays where it is.
        if (!towel.ActiveSelf && _towelHome.Exists())
        {
            towel.SetParent(_towelHome, worldPositionStays: false);
            towel.Transform.LocalPosition = _towelAt;
        }
        // It hangs there as it did the first time: the carry that brought it back gave it its weight.
        if (towel.GetComponent<Body>() is { } body)
        {
            body.GravityScale = 0;
            body.Velocity = Vector2.Zero;
        }
        towel.SetActive(true);
    });

    public void LotionClicked() => SoundManager.Instance!.PlayObjectsSounds(ObjectSound.WaterDrop);

    public void TubTapClicked() => Guard(() =>
    {
        var sound = TapWater2!.GetComponent<AudioSource>();
        if (WaterFlow)
        {
            WaterFlow = false;
            // Stopping the routine leaves its pictures as they were at that moment, so both are
            // switched off by hand below.
            StopRoutine(_waterFlow);
            _waterFlow = null;
            TapWater!.Enabled = false;
            TapWater2.Enabled = false;
            Partical!.SetActive(false);
            sound?.Stop();
        }
        else
        {
            WaterFlow = true;
            // Off and on again quickly: the old flicker is already stopped, so only one runs.
            StopRoutine(_waterFlow);
            _waterFlow = StartRoutine(WaterFlowAnimation());
            TapWater!.Enabled = true;
            TapWater2.Enabled = true;
            Partical!.SetActive(true);
            sound?.Play();
        }
    });

    /// <summary>Running tub water: its two pictures take turns every 0.2 s.</summary>
    public IEnumerator<Wait?> WaterFlowAnimation()
    {
        // The first wait comes before any swap, so both pictures set by TubTapClicked show for 0.2
        // s; then TapWater2 shows alone until 0.4 s, TapWater alone until 0.6 s, and so on.
        // WaterFlow is checked once per 0.4 s round.
        while (true)
        {
            if (!WaterFlow)
            {
                TapWater!.Enabled = false;
                TapWater2!.Enabled = false;
                yield break;
            }
            yield return Wait.Seconds(0.2f);
            TapWater!.Enabled = false;
            TapWater2!.Enabled = true;
            yield return Wait.Seconds(0.2f);
            TapWater.Enabled = true;
            TapWater2.Enabled = false;
        }
    }

    public void CurtainClicked() => Guard(() =>
    {
        Sounds.PlayObjectsSounds(ObjectSound.Curtain);
        if (CurtainOpen!.Enabled)
        {
            CurtainOpen.Enabled = false;
            CurtainClose!.Enabled = true;
            Partical!.SetActive(false);
        }
        else
        {
            CurtainOpen.Enabled = true;
            CurtainClose!.Enabled = false;
            // Closing the curtain left WaterFlow alone, so the spray returns only if the tap is
            // still running.
            Partical!.SetActive(WaterFlow);
        }
    });

    public void BasinTapClicked(int _tempTap) => Guard(() =>
    {
        if (_tempTap == 2)
        {
            var sound = BasinTapWater2!.GetComponent<AudioSource>();
            // The tap picture itself is the on/off state of the tap. Numbers other than 1 and 2 do
            // nothing.
            if (BasinTapWater2.Enabled)
            {
                BasinTapWater2.Enabled = false;
                sound?.Stop();
                water2_On = false;
                water2_Off = true;
            }
            else
            {
                BasinTapWater2.Enabled = true;
                sound?.Play();
                water2_On = true;
                water2_Off = false;
            }
            StartRoutine(BasinWater2FlowAnim());
        }
        else if (_tempTap == 1)
        {
            var sound = BasinTapWater!.GetComponent<AudioSource>();
            if (BasinTapWater.Enabled)
            {
                BasinTapWater.Enabled = false;
                waterOn = false;
                waterOff = true;
                StartRoutine(BasinWaterFlowAnim());
                sound?.Stop();
            }
            else
            {
                BasinTapWater.Enabled = true;
                waterOn = true;
                waterOff = false;
                StartRoutine(BasinWaterFlowAnim());
                sound?.Play();
            }
        }
    });

    /// <summary>Basin 1 fills while its tap runs and drains once it is off, a tenth every 0.2 s.</summary>
    public IEnumerator<Wait?> BasinWaterFlowAnim()
    {
        // From empty, the level passes 0.1, 0.2 and so on, about ten steps or 2 s to full. The
        // picture is written after the wait, so it trails the level by one step.
        while (waterOn && _waterColor < 1f)
        {
            _waterColor += 0.1f;
            yield return Wait.Seconds(0.2f);
            BasinWater!.Color = new Color(1f, 1f, 1f, _waterColor);
        }
        // Reached as well when the tap is shut in the middle of filling: the loop above ends and
        // draining goes on from the current level.
        while (waterOff && _waterColor > 0f)
        {
            _waterColor -= 0.1f;
            yield return Wait.Seconds(0.2f);
            BasinWater!.Color = new Color(1f, 1f, 1f, _waterColor);
        }
    }

    /// <summary>Basin 2, the same way.</summary>
    public IEnumerator<Wait?> BasinWater2FlowAnim()
    {
        while (water2_On && _waterColor2 < 1f)
        {
            _waterColor2 += 0.1f;
            yield return Wait.Seconds(0.2f);
            BasinWater2!.Color = new Color(1f, 1f, 1f, _waterColor2);
        }
        while (water2_Off && _waterColor2 > 0f)
        {
            _waterColor2 -= 0.1f;
            yield return Wait.Seconds(0.2f);
            BasinWater2!.Color = new Color(1f, 1f, 1f, _waterColor2);
        }
    }

    public void ToysClicked(int _tempToy) => Guard(() =>
    {
        // The number picks the toy: 1 the frog, with a sound of its own, 2 the duck, 3 Osworld.
        // Each goes back to its resting picture after 1 s; other numbers do nothing.
        switch (_tempToy)
        {
            case 3:
                Sounds.PlayObjectsSounds(ObjectSound.Toy);
                Squeeze(Osworld, Osworld1);
                Invoke(nameof(OsworldEnabled), 1f);
                break;
            case 2:
                Sounds.PlayObjectsSounds(ObjectSound.Toy);
                Squeeze(Duck, Duck1);
                Invoke(nameof(DuckEnabled), 1f);
                break;
            case 1:
                Sounds.PlayObjectsSounds(ObjectSound.ToyFrog);
                Squeeze(Frog, Frog1);
                Invoke(nameof(FrogEnabled), 1f);
                break;
        }
    });

    private static void Squeeze(Image? rest, Image? squeezed)
    {
        rest!.Enabled = false;
        squeezed!.Enabled = true;
    }

    private static void Rest(Image? rest, Image? squeezed)
    {
        rest!.Enabled = true;
        squeezed!.Enabled = false;
    }

    public void FrogEnabled() => Guard(() => Rest(Frog, Frog1));
    public void DuckEnabled() => Guard(() => Rest(Duck, Duck1));
    public void OsworldEnabled() => Guard(() => Rest(Osworld, Osworld1));

    public void ToiletDoorClicked() => Guard(() =>
    {
        Sounds.PlayObjectsSounds(ObjectSound.Door);
        // The left door's picture stands for the whole set: the shut pair takes the opposite of it
        // and the open pair takes its old value.
        bool closed = DoorL!.Enabled;
        DoorL.Enabled = !closed;
        DoorR!.Enabled = !closed;
        OpenDoorL!.Enabled = closed;
        OpenDoorR!.Enabled = closed;
        // The seat's whole object is switched, not just its collider, and it is there only after a
        // tap that opens the doors.
        ToiletSeatCollider!.Object.SetActive(closed);
    });

    public void Flush() => Guard(() =>
    {
        FlushLeverOff!.Enabled = false;
        FlushLeverOn!.Enabled = true;
        ToiletWater!.Enabled = true;
        Sounds.PlayObjectsSounds(ObjectSound.Flush);
        // The lever and the water go back after 1 s, in FlushEnbaled.
        Invoke(nameof(FlushEnbaled), 1f);
    });

    public void FlushEnbaled() => Guard(() =>
    {
        FlushLeverOff!.Enabled = true;
        FlushLeverOn!.Enabled = false;
        ToiletWater!.Enabled = false;
    });

    public void ToiletRollerClicked() => Guard(() =>
    {
        Sounds.PlayObjectsSounds(ObjectSound.TissueOut);
        // Count goes up with each sheet, so the fifth tap takes it from 4 to 5 and later taps only
        // make the sound.
        if (Count >= 5) return;
        var sheet = Engine.Instantiate(ToiletPaperPrefabs!, ToiletPaperPosition!.Object);
        sheet.Transform.LocalPosition = Vector3.Zero;
        // Switched on explicitly, so a sheet shows even when its template is kept switched off.
        sheet.SetActive(true);
        _tempPaper = sheet;
        Count++;
    });
}
