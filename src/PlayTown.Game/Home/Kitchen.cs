
using System.Numerics;
using PlayTown.Game.Shell;

namespace PlayTown.Game.Home;

/// <summary>
/// The kitchen's controller: every prop a child taps in the kitchen is one of its operations,
/// bound to that prop's button. Doors and the fridge open and close, carpets, plants and the wall
/// picture cycle through their pictures, the rocking horse, the toy and the toy car move, the tap
/// fills and drains the sink, the milk machine pours a cup and the bread board cuts a slice.
/// </summary>
public class Kitchen : Behaviour
{
    /// <summary>The kitchen of the scene being played (a new visit brings a new kitchen).</summary>
    public static Kitchen? Instance { get => GameContext.Current?.Kitchen; set => GameContext.Now.Kitchen = value; }

    public SceneObject? leftOpen, leftClose, RightOpen, RightClose;
    public List<Sprite> Carpets = new();
    public Image? Carpet, Carpet2;
    public List<Sprite> Plants = new();
    public Image? Flower, Flower2;
    public ClipAnimation? Horse, Toy;
    public SceneObject? BreadSlicePrefabs;
    public Transform? BreadPosition;
    public ClipAnimation? Car;
    public SceneObject? Tyre1, Tyre2;
    public bool CarMoveTyre;
    public Image? WaterFromTap;
    public Image? SinkWater, Bubbles;
    public Image? Pic;
    public List<Sprite> _pics = new();
    public Transform? frigItemsContainer;
    public SceneObject? DoorOpen, DoorClose;
    public Image? Falling, Falling_Colliding;
    public Image? Cup;
    public Sprite? FullCup;
    public int _tempCarpetIndex, _tempCarpetIndex2, _tempFlowerIndex, _tempFlowerIndex2, _tempPicIndex;
    public bool _Start, _Stop;
    public float waterLayerColor;
    public List<BoxCollider> bxc = new();
    public List<Body> rb = new();
    public SceneObject? _tempBreadSlice;

    public override void OnStart()
    {
        // Each visit builds a new kitchen; the one of an earlier visit is gone.
        var run = Engine.Game();
        if (!run.Kitchen.Exists()) run.Kitchen = this;
    }

    public override void OnDestroy()
    {
        var run = Engine.Game();
        if (ReferenceEquals(run.Kitchen, this)) run.Kitchen = null;
    }

    private void Guard(Action step)
    {
        try { step(); }
        catch (Exception e) { Log.Error(e.Message); }
    }

    private static SoundManager Sounds => SoundManager.Instance ?? throw new InvalidOperationException("no sound manager in the scene");

    /// <summary>Shows one picture of a pair and hides the other: the open one goes, the closed one comes, or back.</summary>
    private static void Swap(SceneObject? open, SceneObject? close)
    {
        if (open == null || close == null) throw new InvalidOperationException("a door is missing its pictures");
        bool opened = open.ActiveInHierarchy;
        open.SetActive(!opened);
        close.SetActive(opened);
    }

    public void DoorClicked(int _temp) => Guard(() =>
    {
        Sounds.PlayObjectsSounds(ObjectSound.Door);
        if (_temp == 1) Swap(leftOpen, leftClose);
        else if (_temp == 2) Swap(RightOpen, RightClose);
    });

    /// <summary>The picture of <paramref name="list"/> at <paramref name="index"/>; the index moves on, round to the start.</summary>
    private static Sprite Next(List<Sprite> list, ref int index)
    {
        if (list.Count == 0) throw new InvalidOperationException("no pictures to cycle through");
        if (index < 0 || index >= list.Count) index = 0;
        var s = list[index];
        index = index + 1 >= list.Count ? 0 : index + 1;
        return s;
    }

    public void CarpetClicked(int _tempCarpet) => Guard(() =>
    {
        Sounds.playClick();
        if (_tempCarpet == 1)
        {
            Carpet!.Sprite = Next(Carpets, ref _tempCarpetIndex);
            Carpet.SetNativeSize();
        }
        else if (_tempCarpet == 2)
        {
            Carpet2!.Sprite = Next(Carpets, ref _tempCarpetIndex2);
            Carpet2.SetNativeSize();
        }
    });

    public void PlantClicked(int _tempPot) => Guard(() =>
    {
        Sounds.playClick();
        if (_tempPot == 1) Flower!.Sprite = Next(Plants, ref _tempFlowerIndex);
        else if (_tempPot == 2) Flower2!.Sprite = Next(Plants, ref _tempFlowerIndex2);
    });

    public void PicClicked() => Guard(() =>
    {
        Sounds.playClick();
        Pic!.Sprite = Next(_pics, ref _tempPicIndex);
    });

    public void HorseClicked() => Guard(() =>
    {
        var horse = Horse!;
        if (horse.IsPlaying())
        {
            horse.Stop();
            Sounds.playClick();
        }
        else
        {
            horse.Play();
            Sounds.PlayObjectsSounds(ObjectSound.Horse);
        }
    });

    public void ToyClicked() => Guard(() =>
    {
        Sounds.playClick();
        var toy = Toy!;
        if (toy.IsPlaying()) toy.Stop();
        else toy.Play();
    });

    /// <summary>The car drives off for five seconds; its button waits until it is back.</summary>
    public void CarClicked()
    {
        Car!.Play();
        CarMoveTyre = true;
        CarButton.Interactable = false;
        Invoke(nameof(CarStop), 5f);
    }

    public void CarStop()
    {
        CarMoveTyre = false;
        CarButton.Interactable = true;
        Car!.Stop();
    }

    private Button CarButton => Car!.Object.GetComponent<Button>() ?? throw new InvalidOperationException("the car has no button");

    public override void OnUpdate()
    {
        if (!CarMoveTyre) return;
        // Clockwise, a little every frame.
        if (Tyre1 != null) Tyre1.Transform.Rotate(-5f);
        if (Tyre2 != null) Tyre2.Transform.Rotate(-5f);
    }

    /// <summary>1 turns the tap on (the sink fills), 2 off (it drains).</summary>
    public void SinkController(int _IsOn) => Guard(() =>
    {
        if (_IsOn == 1)
        {
            _Start = true;
            _Stop = false;
            WaterFromTap!.Enabled = true;
            WaterFromTap.GetComponent<AudioSource>()?.Play();
            StartRoutine(WaterFallStart());
        }
        else if (_IsOn == 2)
        {
            _Start = false;
            _Stop = true;
            WaterFromTap!.Enabled = false;
            WaterFromTap.GetComponent<AudioSource>()?.Stop();
            StartRoutine(WaterFallStart());
        }
    });

    /// <summary>The sink water and its foam fade in while the tap runs and out once it is off, a tenth at a time.</summary>
    public IEnumerator<Wait?> WaterFallStart()
    {
        while (_Start && SinkWater!.Color.A < 1f)
        {
            waterLayerColor += 0.1f;
            yield return Wait.Seconds(0.1f);
            ShowWater();
        }
        while (_Stop && SinkWater!.Color.A > 0f)
        {
            waterLayerColor -= 0.1f;
            yield return Wait.Seconds(0.1f);
            ShowWater();
        }
    }

    private void ShowWater()
    {
        var c = new Color(1f, 1f, 1f, waterLayerColor);
        SinkWater!.Color = c;
        if (Bubbles != null) Bubbles.Color = c;
    }

    public void FrigDoorClicked() => Guard(() =>
    {
        var container = frigItemsContainer!.Object;
        bxc.Clear();
        rb.Clear();
        bxc.AddRange(container.GetComponentsInChildren<BoxCollider>(includeInactive: true));
        rb.AddRange(container.GetComponentsInChildren<Body>(includeInactive: true));
        Sounds.PlayObjectsSounds(ObjectSound.Door);
        if (DoorOpen!.ActiveInHierarchy)
        {
            // Closed, everything inside stays put where it is.
            DoorOpen.SetActive(false);
            DoorClose!.SetActive(true);
            foreach (var c in bxc) c.Enabled = false;
            foreach (var b in rb)
            {
                b.GravityScale = 0;
                b.Velocity = Vector2.Zero;
            }
        }
        else
        {
            DoorOpen.SetActive(true);
            DoorClose!.SetActive(false);
            foreach (var c in bxc) c.Enabled = true;
        }
    });

    public void MilkMachineClicked() => Guard(() =>
    {
        Sounds.PlayObjectsSounds(ObjectSound.CoffeePour);
        Falling!.Enabled = true;
        Falling_Colliding!.Enabled = true;
        MachineButton.Interactable = false;
        Cup!.Sprite = FullCup;
        Invoke(nameof(MachineOn), 2.5f);
    });

    public void MachineOn()
    {
        Falling!.Enabled = false;
        Falling_Colliding!.Enabled = false;
        MachineButton.Interactable = true;
    }

    private Button MachineButton => Falling!.Object.Parent?.GetComponent<Button>()
                                    ?? throw new InvalidOperationException("the milk machine has no button");

    public void BreadClicked() => Guard(() =>
    {
        var board = BreadPosition!;
        if (board.ChildCount == 0)
        {
            var slice = Engine.Instantiate(BreadSlicePrefabs!, board.Object);
            slice.Transform.LocalPosition = Vector3.Zero;
            slice.SetActive(true);
            _tempBreadSlice = slice;
            Sounds.PlayObjectsSounds(ObjectSound.TissueOut);
        }
        else Log.Debug("Finish First Slice Than Make Other ");
    });
}
