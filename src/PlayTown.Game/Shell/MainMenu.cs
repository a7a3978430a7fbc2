using PlayTown.Game.Services;
using PlayTown.Platform;
using PlayTown.Platform.Audio;

namespace PlayTown.Game.Shell;

/// <summary>The menu: turning glow, the welcome sound on the first visit of a run, the banner.</summary>
public class MainMenu : Behaviour
{
    public static int playSound { get => GameContext.Now.MenuPlaySound; set => GameContext.Now.MenuPlaySound = value; }

    public List<SceneObject> glow = new();
    public AudioSource? welcomeSound;

    public override void OnEnable() => AssignAdIds_QX.instance?.ShowBanner();

    public override void OnStart()
    {
        AssignAdIds_QX.instance?.ShowBanner();
        Engine.Pointer.MultiTouch = false;
        if (playSound == 0)
        {
            welcomeSound?.Play();
            playSound++;
        }
    }

    public override void OnUpdate()
    {
        // One degree a frame, as the menu always turned.
        if (glow.Count > 0) glow[0].Transform.Rotate(-1f);
        if (glow.Count > 1) glow[1].Transform.Rotate(-1f);
    }
}

/// <summary>The menu's mouth changes shape every three seconds.</summary>
public class MainMenuLips : Behaviour
{
    public List<Sprite> lips = new();
    private Image? myLips;

    public override void OnStart()
    {
        myLips = GetComponent<Image>();
        Invoke(nameof(ChangeLips), 3f);
    }

    public void ChangeLips()
    {
        myLips!.Sprite = lips[Random.Range(0, lips.Count)];
        myLips.SetNativeSize();
        Invoke(nameof(ChangeLips), 3f);
    }
}

/// <summary>A run-wide overlay with a sparkle effect, shown only in the play places (positions 3 to 9).</summary>
public class Dont_Destroy : Behaviour
{
    public Camera? cam;
    public SceneObject? particles;

    public override void OnStart() => Engine.KeepAcrossScenes(Object);

    public override void OnUpdate()
    {
        cam = Engine.FindWithTag("MainCamera")?.GetComponent<Camera>();
        var canvas = GetComponent<Canvas>();
        if (canvas != null) canvas.Camera = cam;
        if (Transform.ChildCount > 0)
        {
            int pos = Engine.Scenes.ActivePosition;
            Transform.GetChild(0).LocalScale = pos >= 3 && pos <= 9
                ? new System.Numerics.Vector3(0.6f, 0.6f, 0f)
                : System.Numerics.Vector3.Zero;
        }
    }

    public void play()
    {
        // Looked up when wanted rather than every frame: most scenes have no sparkles, and a name
        // that is not there costs a walk over the whole tree.
        var p = Engine.Find("particles");
        if (p != null) particles = p;
        Invoke(nameof(w8), 0.2f);
    }

    public void w8() => particles?.GetComponent<ParticleEffect>()?.Play();
}

/// <summary>A second run-wide overlay that follows the scene's camera.</summary>
public class Dont_Destroy1 : Behaviour
{
    public Camera? cam;

    public override void OnStart() => Engine.KeepAcrossScenes(Object);

    public override void OnUpdate()
    {
        cam = Engine.FindWithTag("MainCamera")?.GetComponent<Camera>();
        var canvas = GetComponent<Canvas>();
        if (canvas != null) canvas.Camera = cam;
    }
}
