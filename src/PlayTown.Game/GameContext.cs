using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.MiniGames.Germs;
using PlayTown.Game.Outdoor.Park;
using PlayTown.Game.Progress;
using PlayTown.Game.Progress.Photo;
using PlayTown.Game.Scenes;
using PlayTown.Game.Services;
using PlayTown.Game.Shell;
using PlayTown.Game.Shell.GrownUps;
using PlayTown.Game.Town;

namespace PlayTown.Game;

/// <summary>
/// Everything the game keeps for a whole run, in one place: the run's services, the live one of
/// each scene behaviour that others reach by its class, and the run-wide values. There is one per
/// engine (<see cref="Engine.Get{T}"/>), made on first use, so a new run starts from scratch and
/// nothing ever needs a reset. The class-wide names the behaviours use (<c>SoundManager.Instance</c>,
/// <c>DragAndDropPelko.showAd</c>, ...) are thin properties over the context of the engine the
/// thread is working for; a behaviour writes into its own engine's context.
/// </summary>
public sealed class GameContext
{
    /// <summary>The context of the engine this thread works for; null on a thread that has none.</summary>
    public static GameContext? Current => Engine.Current?.Get<GameContext>();

    /// <summary>The context of the engine this thread works for; a class-wide value outside any run is a fault.</summary>
    public static GameContext Now => Current ?? throw new InvalidOperationException("no game engine is running on this thread");

    // ---- the run's services (made with the run, kept across scenes)
    public VKT_GameData? GameData;
    public AssignAdIds_QX? AdIds;
    public CheckInternetConnectivity_QX? InternetCheck;
    public WatchRewardedVideoAd_QX? RewardedVideo;
    public EventReporting? EventReporting;
    public AchievementUpdater? AchievementUpdater;
    public GrownUpGate? GrownUpGate;
    public GrownUpPanel? GrownUpPanel;
    public GeneralScript? Sharing;

    // ---- the live one of a scene (set when it is made, cleared when it goes)
    public SoundManager? SoundManager;
    public DragAndDropPelko? DragAndDrop;
    public Home.Cafeteria? Cafeteria;
    public Home.Kitchen? Kitchen;
    public WashRoom? WashRoom;
    public BedCollider? Bed;
    public MiniGame_pelko? GermsGame;
    public ParkMainEntrance? ParkEntrance;
    public AchievementManager? AchievementPanel;
    public CaptureScrn? Capture;

    // ---- run-wide values
    public bool ShowAd;
    public int NotificationCount;
    public int MenuPlaySound;
    public int SkySwingCars;
    public int StarCounter = -1;
    public bool PromoUpdatesChecked;
    /// <summary>The promotion list's address given on the command line for this run.</summary>
    public string? PromoCommandLineUrl;
    public SceneObject? RewardCallBack;
    public List<float> AchievementTargets = new();
    public List<string> AchievementKeys = new();
    public bool AchievementTargetsCounted;
    public float BrushTipColour;
    public Vector2 EatingLetGo, Drag1LetGo, Drag2LetGo;
    public string BiteReturnTo = SceneNames.OutdoorEating;

    // ---- the scene table's bookkeeping for this run
    /// <summary>The run-wide objects (their data object), once made.</summary>
    public SceneObject? RunWideData;
    /// <summary>The scene row being built right now.</summary>
    public SceneRow? Building;
    /// <summary>For places that go back to where they were opened from: scene → the scene that opened it.</summary>
    public readonly Dictionary<string, string> Callers = new();

    // ---- the place memories' bookkeeping for this run
    /// <summary>What the place memories learn once a run (which scenes are arcade games).</summary>
    public readonly Memory.PlacesOfTheRun Places = new();
}

public static class GameContextOfEngine
{
    /// <summary>This engine's run context (see <see cref="GameContext"/>).</summary>
    public static GameContext Game(this Engine e) => e.Get<GameContext>();
}
