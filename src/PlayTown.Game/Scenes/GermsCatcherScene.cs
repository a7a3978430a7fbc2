using System.Numerics;
using PlayTown.Game.MiniGames;
using PlayTown.Game.MiniGames.Germs;
using PlayTown.Game.MiniGames.Score;
using PlayTown.Game.Shell;
using PlayTown.Game.Scenes.Park;
using PlayTown.Game.Sounds;

namespace PlayTown.Game.Scenes;

/// <summary>
/// "10.GermsCatcher": a teddy on a potty slides along the bottom with the two arrows and catches the
/// germs that float down; every catch hops on its head. A minute later the popup shows the score
/// and the coins it earned.
/// </summary>
public static class GermsCatcherScene
{
    public const string Name = SceneNames.GermsCatcher;
    public static readonly int Position = SceneNames.PositionOf(Name);
    public const int RoundSeconds = 45;
    // the outer seats keep the potty clear of the arrows in the bottom corners
    public static readonly float[] SeatX = [-560, -280, 0, 280, 560];
    public const float SeatY = -330f;
    public const float SpawnY = 290f;
    public const int Spawns = 7;
    public static float SpawnX(int i) => -620f + i * 1240f / (Spawns - 1);

    public static void Build(Engine e)
    {
        var room = ArcadeParts.Open(e, "bg_game_germs");
        var canvas = room.Canvas;
        Bathroom(room);
        var field = e.CreateObject("Game", canvas);

        // The zone germs fall through: one that leaves it at the bottom is lost.
        var zone = e.CreateObject("PlayArea", field).At(0, 40).Tagged(Tags.Finish);
        zone.Add<BoxCollider>(c => { c.Size = new Vector2(2200, 1080); c.IsTrigger = true; });

        var seats = new Transform?[5];
        for (int i = 0; i < 5; i++) seats[i] = e.CreateObject("Seat" + i, field).At(SeatX[i], SeatY).Transform;

        var player = room.Picture(Tags.Player, "arcade_potty", at: (0, SeatY), parent: field).Object.Tagged(Tags.Player);
        player.GetComponent<Image>()!.RaycastTarget = false;
        player.Add<BoxCollider>(c => { c.Size = new Vector2(260, 200); c.Offset = new Vector2(0, 80); c.IsTrigger = true; });
        // First child: the picture of the germ just caught, hopping on the teddy's head.
        var caught = room.Picture("CaughtGerm", "arcade_germ_green", at: (0, 250), parent: player);
        caught.RaycastTarget = false;
        caught.Enabled = false;
        caught.Object.Scaled(0.7f);
        var hop = new AnimationClip("GermsJump")
            .Position("", (0f, new Vector3(0, 200, 0)), (0.2f, new Vector3(0, 300, 0)), (0.4f, new Vector3(0, 230, 0)), (0.55f, new Vector3(0, 270, 0)), (0.7f, new Vector3(0, 240, 0)))
            .Color("", (0f, Color.White), (0.8f, Color.White), (1.1f, new Color(1, 1, 1, 0)))
            .Event(0.01f, nameof(SoundOnCue.PlaySound));
        caught.Object.AddComponent<Animator>().Controller = new AnimatorController("germ").State("GermsJump", hop);
        caught.Object.AddComponent<SoundOnCue>().sound = room.Voice(caught.Object, SoundNames.GermCatch);
        var teddy = room.Deco("Teddy", "animal_bear", at: (0, 130), parent: player);
        teddy.Object.Scaled(1.3f);
        teddy.Object.SetSiblingIndex(1);
        var lean = new AnimatorController("potty")
            .State("Idle", null)
            .State("CommodeLeft", Lean("CommodeLeft", 10f))
            .State("CommodeRight", Lean("CommodeRight", -10f));
        lean.DefaultState = "Idle";
        player.AddComponent<Animator>().Controller = lean;

        var templates = e.CreateObject("Templates", field).Inactive();
        var germ = room.Picture("Germ", "arcade_germ_green", at: (0, 0), parent: templates).Object;
        germ.Scaled(0.8f);
        germ.GetComponent<Image>()!.RaycastTarget = false;
        germ.Add<Body>(b => { b.BodyType = BodyType.Dynamic; b.GravityScale = 0f; b.CanSleep = false; });
        germ.Add<BoxCollider>(c => { c.Size = new Vector2(110, 110); c.IsTrigger = true; });
        var gc = germ.AddComponent<GermsController_pelko>();
        gc.germs = new[] { "green", "pink", "purple", "orange" }.Select(n => (Sprite?)e.Assets.Sprite("arcade_germ_" + n)).ToArray();
        gc.speed = 2;
        // A gentle spin as it floats down.
        var spin = new AnimationClip("spin", WrapMode.Loop).Rotation("", (0f, -12f), (1f, 12f), (2f, -12f));
        germ.Add<ClipAnimation>(c => { c.Clips.Add(spin); c.Clip = "spin"; });

        var spawns = new Transform?[Spawns];
        // Under the plates, so a germ is seen from where it appears, and no further out than the
        // potty reaches at its outer seats, so every one can be caught and none falls behind an arrow.
        for (int i = 0; i < spawns.Length; i++) spawns[i] = e.CreateObject("GermSpawn" + i, field).At(SpawnX(i), SpawnY).Transform;

        var ui = e.CreateObject("UI", canvas);
        ArcadeParts.HomeButton(e, ui, Position);
        var scorePlate = room.Picture("ScorePlate", "arcade_plate_score", at: (-300, 445), parent: ui).Object;
        scorePlate.GetComponent<Image>()!.RaycastTarget = false;
        var icon = room.Deco("ScoreIcon", "item_germ", at: (-120, 0), parent: scorePlate);
        icon.Object.Scaled(icon.Fit(80f));
        var score = e.Label(scorePlate, "Score", "0", 50, 0, 80, Color.White);
        score.Size = new Vector2(220, 110);
        var clockPlate = room.Picture("ClockPlate", "arcade_plate_time", at: (300, 445), parent: ui).Object;
        clockPlate.GetComponent<Image>()!.RaycastTarget = false;
        var clockIcon = room.Deco("ClockIcon", "item_alarm_clock", at: (-120, 0), parent: clockPlate);
        clockIcon.Object.Scaled(clockIcon.Fit(80f));
        var clock = e.Label(clockPlate, "Clock", "", 50, 0, 60, Color.White);
        clock.Size = new Vector2(240, 110);

        var gameObject = e.CreateObject("GermsGame", field);
        var round = gameObject.AddComponent<ArcadeRound>();
        var game = gameObject.AddComponent<MiniGame_pelko>();
        game.round = round;
        game.player = player;
        game.commodePositions = seats;
        game.gemsPrefabs = germ;
        game.germsPosition = spawns;
        game.textbox = score;

        var left = room.Button("LeftButton", "btn_left", at: (-800, -400), onTap: game.LeftBtnClicked, parent: ui);
        left.Object.Scaled(1.1f);
        var right = room.Button("RightButton", "btn_right", at: (800, -400), onTap: game.RightBtnClicked, parent: ui);
        right.Object.Scaled(1.1f);

        var timer = e.CreateObject("GermsClock", ui).AddComponent<GamePlayTimmer_pelko>();
        timer.timmer = clock;
        timer.timeMaxInSeconds = RoundSeconds;
        timer.round = round;
        // Its trophy and score stand a little higher, above the coins; play again starts the round over.
        var popup = ArcadeParts.Popup(e, canvas, "GameOverPopup", Position, out var final, timer.GiveWatchReward, out var video,
            scoreY: 170f, replay: timer.Retry);
        timer.videoAdBtn = video;
        var coin = room.Deco("CoinIcon", "item_coin", at: (-150, 20), parent: popup);
        coin.Object.Scaled(coin.Fit(90f));
        var coins = e.Label(popup, "EarnCoins", "0", 110, 20, 90, new Color(0.95f, 0.7f, 0.1f));
        coins.Size = new Vector2(300, 120);
        timer.gameOverPopup = popup;
        game.finalScore = final;
        game.earnCoins = coins;
        // Twice the coins for a video, beside the coins of the round.
        var twice = SceneKit.ClickButton(e, popup, "CoinsVideo", "btn_video_coins", 330, 20, () => { });
        twice.Object.Scaled(0.7f);
        var reward = twice.Object.AddComponent<Services.RewardVideoAdCaller_QX>();
        reward.OnWatchVideoSuccess.AddListener(game.DoubleCoins);
        reward.OnWatchVideoSuccess.AddListener(() => twice.Object.SetActive(false));
        twice.AddTap(reward.CallRewardedVideo);
        room.Voice(popup.Parent!, SoundNames.TimeUp);
        popup.AddComponent<PlayOnShow>();

        Arcade.MoveTitleOut(ArcadeParts.Title(e, canvas, "item_germ", "Catch!"));
    }

    /// <summary>
    /// The bathroom behind the game, on its side walls, out of the germs' way and above the teddy's
    /// lane: a shelf of bath things with a duck that wobbles, a plant and a sponge on a
    /// little shelf, a mirror, towels that sway on their rails, and soap bubbles drifting up.
    /// </summary>
    private static void Bathroom(Room room)
    {
        var e = room.Engine;
        var walls = e.CreateObject("Bathroom", room.Canvas);
        room.Deco("Shelf", "shelf_wall", at: (-650, 140), parent: walls);
        room.Deco("Lotion", "item_lotion", at: (-760, 178), scale: 0.9f, parent: walls);
        room.Deco("Soap", "item_soap", at: (-660, 160), scale: 0.7f, parent: walls);
        var duck = room.Deco("Duck", "toy_duck", at: (-540, 170), scale: 0.8f, parent: walls).Object;
        room.Deco("LowShelf", "shelf_wall", at: (-830, -120), scale: 0.5f, parent: walls);
        var plant = room.Deco("Plant", "plant_potted", at: (-890, -40), scale: 0.9f, parent: walls);
        plant.Pivot = new Vector2(0.5f, 0f);
        plant.Transform.LocalPosition = new Vector3(-890, -126, 0); // stands on the shelf, nods about its pot
        room.Deco("Sponge", "item_sponge", at: (-770, -86), scale: 0.8f, parent: walls);
        room.Deco("Mirror", "arcade_bath_mirror", at: (840, -80), parent: walls);
        var towels = new[]
        {
            room.Deco("TowelRail", "towel_wall_rail_full", at: (600, 150), scale: 0.8f, parent: walls).Object,
            room.Deco("TowelRail2", "towel_wall_rail_full", at: (790, 150), scale: 0.8f, parent: walls).Object,
        };
        var bubbles = ParkParts.Burst(e, walls, "Bubbles", "fx_bubble", 0, -460, rate: 1.5f, speed: 90, spread: 70,
            gravity: 0, size: 50, life: 9f);
        bubbles.PlayOnEnable = true; // the bubbles rise from the moment the place shows
        // Reduced motion (a grown-up's choice): the bathroom keeps still; the game itself goes on as it is.
        if (Shell.GrownUps.GrownUpSettings.ReducedMotion(e)) return;
        duck.Transform.TweenRotate(10, 0.8f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        plant.Transform.LocalRotation = -4f;
        plant.Transform.TweenRotate(4f, 1.9f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        for (int i = 0; i < towels.Length; i++)
            towels[i].Transform.TweenRotate(i == 0 ? 3f : -3f, 1.6f + i * 0.3f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }

    /// <summary>
    /// Tips over, swings back by 0.4 of the angle, then rests. With 10 degrees the keys are 0, 10,
    /// -4 and 0; a negative angle mirrors them.
    /// </summary>
    private static AnimationClip Lean(string name, float degrees) =>
        new AnimationClip(name).Rotation("", (0f, 0f), (0.15f, degrees), (0.35f, -degrees * 0.4f), (0.5f, 0f));
}
