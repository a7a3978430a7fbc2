using System.Numerics;
using PlayTown.Game.Town;

namespace PlayTown.Game.Home;

/// <summary>
/// The cafeteria's machines: the main door, the oven and its hints, the coffee machine's stream
/// and the juicer that squeezes the fruit put into its jug.
/// </summary>
public class Cafeteria : Behaviour, Memory.IRemembered
{
    /// <summary>Remembers that the oven has been opened once: its items' hint shows on that first opening only.</summary>
    public const string FirstTimeKey = "IsFirstTimeClicked";

    /// <summary>The cafeteria of the live scene (the oven slot reads the door and the light through it).</summary>
    public static Cafeteria? _instance => GameContext.Current?.Cafeteria is { IsDestroyed: false } c && !c.Object.IsDestroyed ? c : null;

    public ClipAnimation? MainDoor;
    public Image? OvenLight, OvenDooropen, OvenDoorClose, OvenIndicator, OvenitemIndicator;
    public Image? CoffeeLayer;
    public Animator? JuicerBtn;
    public Image? Juice;
    public bool juicerPlay;
    public List<Sprite> DiffertJuice = new();
    public AudioSource? JuicerSound;
    public int _tempjuice;
    public SceneObject? _Jug;
    public List<Body> _fruit = new();

    public override void OnStart()
    {
        if (!Engine.Settings.HasKey(FirstTimeKey)) Engine.Settings.SetInt(FirstTimeKey, 0);
        // A cafeteria from an earlier visit (or another run) is not the live one: this one takes its place.
        var run = Engine.Game();
        if (run.Cafeteria is not { IsDestroyed: false } live || live.Object.IsDestroyed || !live.IsActiveAndEnabled) run.Cafeteria = this;
    }

    public override void OnDestroy()
    {
        var run = Engine.Game();
        if (run.Cafeteria == this) run.Cafeteria = null;
    }

    private void Guarded(Action body)
    {
        try { body(); }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    public void MainDoorClicked() => Guarded(() =>
    {
        MainDoor!.Play();
        var button = MainDoor.Object.GetComponentInChildren<Button>()!;
        button.Enabled = false;
        Invoke(nameof(DoorBtnEnabled), 2f);
    });

    public void DoorBtnEnabled()
    {
        var button = MainDoor!.Object.GetComponentInChildren<Button>(includeInactive: true)!;
        button.Enabled = true;
    }

    public void OvenBtnController() => Guarded(() =>
    {
        if (OvenDoorClose!.Enabled)
        {
            OvenDoorClose.Enabled = false;
            OvenDooropen!.Enabled = true;
            OvenLight!.Enabled = false;
            if (Engine.Settings.GetInt(FirstTimeKey, 0) != 0) OvenitemIndicator!.Object.SetActive(false);
            else
            {
                Engine.Settings.SetInt(FirstTimeKey, Engine.Settings.GetInt(FirstTimeKey, 0) + 1);
                OvenitemIndicator!.Object.SetActive(true);
            }
        }
        else
        {
            OvenDoorClose.Enabled = true;
            OvenDooropen!.Enabled = false;
            OvenitemIndicator!.Object.SetActive(false);
        }
    });

    /// <summary>The machine's button sits two levels above the stream.</summary>
    private Button? CoffeeButton => CoffeeLayer?.Transform.Parent?.Parent?.Object.GetComponent<Button>();

    public void CoffeeMachineClicked() => Guarded(() =>
    {
        CoffeeButton!.Enabled = false;
        CoffeeLayer!.Enabled = true;
        Invoke(nameof(CoffeeMachineBtnEnabled), 1f);
    });

    public void CoffeeMachineBtnEnabled() => Guarded(() =>
    {
        CoffeeButton!.Enabled = true;
        CoffeeLayer!.Enabled = false;
    });

    public void JuicerBtnCliked()
    {
        juicerPlay = !juicerPlay;
        Guarded(() =>
        {
            if (!juicerPlay)
            {
                JuicerBtn!.SetInteger("Click", 2);
                JuicerSound!.Stop();
            }
            else
            {
                JuicerSound!.Play();
                JuicerBtn!.SetInteger("Click", 1);
                StartRoutine(JuiceRotate());
            }
        });
    }

    /// <summary>While the juicer runs the juice swirls (flips every 0.1 s); when it stops the fruit in the jug is squeezed.</summary>
    public IEnumerator<Wait?> JuiceRotate()
    {
        while (juicerPlay)
        {
            Juice!.Transform.LocalScale = new Vector3(-1, 1, 1);
            yield return Wait.Seconds(0.1f);
            Juice.Transform.LocalScale = Vector3.One;
            yield return Wait.Seconds(0.1f);
        }
        Guarded(Squeeze);
    }

    /// <summary>Back from the place's memory with the juicer left running: the juice swirls again, and the next tap squeezes it.</summary>
    public void Restored()
    {
        if (juicerPlay && Juice != null) StartRoutine(JuiceRotate());
    }

    private void Squeeze()
    {
        Juice!.Transform.LocalScale = Vector3.One;
        if (DiffertJuice.Count > 0) Juice.Sprite = DiffertJuice[_tempjuice % DiffertJuice.Count];
        _Jug = Juice.Transform.Parent!.Object;
        Juice.Transform.SetParent(_Jug.Transform, worldPositionStays: true);
        Log.Debug(_Jug.Name);
        // The jug's own body (if it has one) is not fruit: only what was put in it is squeezed.
        _fruit = _Jug.GetComponentsInChildren<Body>(includeInactive: false).Where(b => b.Object != _Jug).ToList();
        foreach (var b in _fruit) b.Object.SetActive(false);
        _tempjuice = DiffertJuice.Count == 0 || _tempjuice + 1 >= DiffertJuice.Count ? 0 : _tempjuice + 1;
    }
}
