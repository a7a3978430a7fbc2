using System.Numerics;
using PlayTown.Game.MiniGames;
using PlayTown.Game.MiniGames.Score;
using PlayTown.Game.Shell;
using PlayTown.Game.Sounds;

namespace PlayTown.Game.Scenes;

/// <summary>
/// What every arcade game shares: its screen with the home button, the title that slides away, the
/// score board with its 3-2-1 and clock, and the end-of-round popup (play again, home, next game,
/// and more time for a video).
/// </summary>
public static class ArcadeParts
{
    /// <summary>The games in the order their next-game arrows follow, by build position.</summary>
    public static readonly int[] Order = [.. new[] { SceneNames.GermsCatcher, SceneNames.HammerGame, SceneNames.ClawMachine,
        SceneNames.FruitCatcher, SceneNames.Basketball }.Select(SceneNames.PositionOf)];

    public static int NextAfter(int position)
    {
        int i = Array.IndexOf(Order, position);
        return Order[(i + 1) % Order.Length];
    }

    /// <summary>The game's room: its canvas with the backdrop, the sound manager and the trophy panel.</summary>
    public static Room Open(Engine e, string backdrop)
    {
        var room = Room.Screen(e, backdrop: backdrop);
        room.Sounds();
        AchievementScenes.ButtonAndPanel(e, room.Canvas);
        return room;
    }

    /// <summary>Home on the left; start over and the next game on the right.</summary>
    public static void HomeButton(Engine e, SceneObject ui, int position)
    {
        HomeButton(e, ui);
        var next = SceneKit.ClickButton(e, ui, "NextGameButton", "btn_next", 860, 450, () => { });
        next.AddTap(next.Object.AddComponent<taptochangescene>().Ontaptochangescene, NextAfter(position));
        var replay = SceneKit.ClickButton(e, ui, "ReplayButton", "btn_replay", 690, 450, () => { });
        replay.AddTap(replay.Object.AddComponent<reloadscene>().reload);
    }

    /// <summary>
    /// A round button with a little picture that opens the game's quieter neighbour; none while
    /// that scene is not in the build list yet (a button must always lead somewhere).
    /// </summary>
    public static Button? SideGame(Engine e, SceneObject ui, string name, string icon, string scene)
    {
        if (e.Scenes.Entry(scene) == null) return null;
        int position = e.Scenes.Entry(scene)!.Position;
        var b = SceneKit.ClickButton(e, ui, name, "btn_play", 860, 100, () => { });
        b.Object.GetComponent<Image>()!.Color = new Color(1f, 0.85f, 0.4f);
        // Small enough to stay whole inside the right edge.
        b.Object.Scaled(Math.Min(1f, b.Object.GetComponent<Image>()!.Fit(180f)));
        var pic = SceneKit.Deco(e, b.Object, name + "Icon", icon, 0, 0);
        pic.Object.Scaled(pic.Fit(110f) / b.Object.Transform.LocalScale.X);
        b.AddTap(b.Object.AddComponent<taptochangescene>().Ontaptochangescene, position);
        return b;
    }

    public static void HomeButton(Engine e, SceneObject ui)
    {
        var home = e.Picture(ui, "HomeButton", "btn_home", -860, 450).Object;
        var uic = home.AddComponent<UiController>();
        uic.SceneName = "2.Selection";
        home.AddComponent<Button>().AddTap(() => SoundManager.Instance?.playClick()).AddTap(uic.HomeBtnClicked);
    }

    /// <summary>The game's title: a picture and its name, in the middle until it slides up and away.</summary>
    public static SceneObject Title(Engine e, SceneObject canvas, string icon, string name)
    {
        var title = e.CreateObject("MainText", canvas).At(0, 140);
        var back = e.Picture(title, "TitleBack", "panel_small", 0, 0);
        back.Sliced(64, 0.8f);
        back.Size = new Vector2(620, 180); // short enough to leave the screen whole where the title slides to
        back.RaycastTarget = false;
        var pic = SceneKit.Deco(e, title, "TitleIcon", icon, -200, 0);
        float fit = pic.Fit(150f);
        pic.Object.Scaled(fit);
        e.Label(title, "TitleName", name, 70, 0, 72, new Color(0.23f, 0.14f, 0.28f));
        return title;
    }

    /// <summary>
    /// Birds flying across the sky behind a game, flapping and bobbing: each flies in from one side
    /// (out of the picture on the left), turns short of the trophy on the right and flies back.
    /// </summary>
    public static void Birds(Room room, SceneObject parent, params (string Name, float X, float Y, float Seconds, bool FromLeft)[] birds)
    {
        var wings = OutdoorParts.Frames(room.Engine, "lake_bird", 4);
        foreach (var (name, x0, y, seconds, fromLeft) in birds)
        {
            var bird = room.Deco(name, "lake_bird_0", at: (x0, y), scale: 0.45f, parent: parent);
            var flap = new AnimationClip("Flap", WrapMode.Loop)
                .Sprite("", (0f, wings[0]), (0.12f, wings[1]), (0.24f, wings[2]), (0.36f, wings[3]), (0.48f, wings[0]));
            SceneKit.Clips(bird.Object, auto: true, flap);
            // the bird faces left as drawn: one flying right is turned round before it sets off
            if (fromLeft) bird.Object.Transform.LocalScale = new Vector3(-0.45f, 0.45f, 1);
            var walker = OutdoorParts.Walker(bird.Object, -1100, 660, 1760f / seconds);
            walker.left = !fromLeft;
            walker.right = fromLeft;
            bird.Object.Transform.TweenLocalMoveY(y + 30, 0.9f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
    }

    /// <summary>Butterflies fluttering over the grass: two sways of different lengths, a loop that never quite repeats.</summary>
    public static void Butterflies(Room room, SceneObject parent, params (string Name, float X, float Y)[] flies)
    {
        foreach (var (name, x, y) in flies)
        {
            var fly = room.Deco(name, "animal_butterfly", at: (x, y), scale: 0.5f, parent: parent).Object;
            fly.Transform.TweenLocalMoveX(x + 160, 3.1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            fly.Transform.TweenLocalMoveY(y + 70, 0.8f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            fly.Transform.TweenRotate(12, 0.4f).SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>The prize stand's two shelves, in its picture's pixels (from the top).</summary>
    public static readonly float[] PrizeShelves = [230f, 380f];

    /// <summary>
    /// A prize stand on the arcade's wall: the toys to be won standing on its two shelves, the
    /// first <paramref name="perShelf"/> on the upper shelf, the rest on the lower one.
    /// </summary>
    public static SceneObject PrizeStand(Room room, SceneObject parent, (float X, float Y) at, float scale, int perShelf, params string[] toys)
    {
        var stand = room.Engine.CreateObject("PrizeStand", parent).At(at.X, at.Y);
        var board = room.Deco("PrizeStandBoard", "fair_prize_stand", at: (0, 0), parent: stand);
        stand.Scaled(scale);
        for (int i = 0; i < toys.Length; i++)
        {
            int shelf = i < perShelf ? 0 : 1;
            int n = shelf == 0 ? perShelf : toys.Length - perShelf, k = shelf == 0 ? i : i - perShelf;
            float px = 60 + (k + 0.5f) * 400f / n;
            var toy = room.Deco("StandPrize", toys[i], at: (0, 0), parent: stand);
            toy.Object.Scaled(toy.Fit(85f));
            float half = toy.Size.Y * toy.Transform.LocalScale.Y / 2f;
            var on = Room.Point(board, px, PrizeShelves[shelf]);
            toy.Transform.LocalPosition = new Vector3(on.X, on.Y + half, 0);
        }
        return stand;
    }

    /// <summary>A heap of more toys behind the ones a machine's claw can reach, so its glass is full.</summary>
    public static void ToyHeap(Room room, SceneObject machine, float size, params (string Sprite, float X, float Y)[] heap)
    {
        foreach (var (sprite, hx, hy) in heap)
        {
            var d = room.Deco("HeapToy", sprite, at: (hx, hy), parent: machine);
            d.Object.Scaled(d.Fit(size));
        }
    }

    public static AudioSource Voice(Engine e, SceneObject o, string clip) => SceneKit.Voice(e, o, clip);

    /// <summary>
    /// The score board along the top (score, best, time), the big start digit and the popup.
    /// The controller's object name is the game's high-score key.
    /// </summary>
    public static ScoreTimerController ScoreBoard(Engine e, SceneObject canvas, string name, int maxtime, int position)
    {
        var board = e.CreateObject(name, canvas);
        var round = board.AddComponent<ArcadeRound>();
        var sc = board.AddComponent<ScoreTimerController>();
        sc.round = round;
        sc.maxtime = maxtime;
        for (int d = 0; d < 10; d++) sc.numbers[d] = e.Assets.Sprite("digit_" + d);
        sc.score = Plate(e, board, "ScorePlate", "arcade_plate_score", "star_gold", -510, 3);
        sc.high = Plate(e, board, "BestPlate", "arcade_plate_best", "item_trophy", -90, 3);
        sc.time = Plate(e, board, "TimePlate", "arcade_plate_time", "item_alarm_clock", 330, 2);
        var start = e.Picture(canvas, "StartTime", "digit_3", 0, 0);
        start.Object.Scaled(2.4f);
        start.RaycastTarget = false;
        start.Enabled = false;
        sc.startTime = start;
        start.Object.AddComponent<DrawOnTop>();
        sc.countSound = Voice(e, board, SoundNames.CountBeep);
        sc.goSound = Voice(e, start.Object, SoundNames.StartWhistle);
        var popup = Popup(e, canvas, "TimeUpPanel", position, out var final, () => sc.RewardTime(), out var video);
        sc.timeUpPanel = popup;
        sc.timeUpSound = Voice(e, popup.Parent!, SoundNames.TimeUp);
        sc.finalScore = final;
        sc.videoAdBtn = video;
        return sc;
    }

    private static Image?[] Plate(Engine e, SceneObject parent, string name, string plate, string icon, float x, int digits)
    {
        var o = e.Picture(parent, name, plate, x, 445).Object;
        o.GetComponent<Image>()!.RaycastTarget = false;
        var pic = SceneKit.Deco(e, o, name + "Icon", icon, -120, 0);
        pic.Object.Scaled(pic.Fit(80f));
        var row = new Image?[digits];
        for (int i = 0; i < digits; i++)
        {
            // ones on the right
            var d = e.Picture(o, $"{name}Digit{i}", "digit_0", 120 - i * 66, 0);
            d.Object.Scaled(0.75f);
            d.RaycastTarget = false;
            row[i] = d;
        }
        return row;
    }

    /// <summary>
    /// The end-of-round popup: the score under a trophy, then play again, home, the next game and more
    /// time for a video. Inactive until the round ends. The trophy and the score stand at
    /// <paramref name="scoreY"/>; play again reloads the game unless the game starts itself over (<paramref name="replay"/>).
    /// </summary>
    public static SceneObject Popup(Engine e, SceneObject canvas, string name, int position, out Text final,
        Action reward, out SceneObject video, float scoreY = 150f, Action? replay = null)
    {
        // A holder that stays active, so the popup's tune can play while the popup itself is hidden.
        var holder = e.CreateObject(name + "Holder", canvas);
        holder.AddComponent<DrawOnTop>();
        var popup = e.CreateObject(name, holder);
        var shade = e.Picture(popup, "Shade", null, 0, 0);
        shade.Size = new Vector2(1920, 1080);
        shade.Color = new Color(0.1f, 0.05f, 0.2f, 0.55f);
        var panel = e.Picture(popup, "PopupPanel", "panel_popup", 0, 0);
        panel.RaycastTarget = false;
        var trophy = SceneKit.Deco(e, popup, "PopupTrophy", "item_trophy", -150, scoreY);
        trophy.Object.Scaled(trophy.Fit(170f));
        trophy.Transform.TweenScale(trophy.Transform.LocalScale * 1.12f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        final = e.Label(popup, "FinalScore", "0", 110, scoreY, 120, new Color(1f, 0.62f, 0.11f));
        final.Size = new Vector2(320, 160);

        var again = SceneKit.ClickButton(e, popup, "ReplayButton", "btn_replay", -300, -140, replay ?? (() => { }));
        if (replay == null) again.AddTap(again.Object.AddComponent<reloadscene>().reload);
        var home = SceneKit.ClickButton(e, popup, "PopupHomeButton", "btn_home", -100, -140, () => { });
        var uic = home.Object.AddComponent<UiController>();
        uic.SceneName = "2.Selection";
        home.AddTap(uic.HomeBtnClicked);
        var next = SceneKit.ClickButton(e, popup, "NextGameButton", "btn_next", 100, -140, () => { });
        next.AddTap(next.Object.AddComponent<taptochangescene>().Ontaptochangescene, NextAfter(position));
        var v = SceneKit.ClickButton(e, popup, "VideoButton", "arcade_btn_video", 300, -140, () => { });
        var offer = v.Object.AddComponent<ExtraTimeOffer>();
        offer.reward = reward;
        offer.noVideoSound = Voice(e, v.Object, SoundNames.NotNow);
        // The reward button asks for the video and hears how it went.
        var ask = v.Object.AddComponent<Services.RewardVideoAdCaller_QX>();
        ask.OnWatchVideoSuccess.AddListener(offer.Granted);
        ask.OnWatchVideoFailed.AddListener(offer.NotNow);
        // It bobs to be noticed; a tap settles it back in its place before the video is asked for.
        var bob = new AnimationClip("bob", WrapMode.Loop)
            .Position("", (0f, new Vector3(300, -140, 0)), (0.4f, new Vector3(300, -115, 0)), (0.8f, new Vector3(300, -140, 0)));
        v.Object.Add<ClipAnimation>(c => { c.Clips.Add(bob); c.Clip = "bob"; });
        var settle = v.Object.AddComponent<MyPosition_pelko>();
        v.AddTap(settle.ResetPosition);
        v.AddTap(ask.CallRewardedVideo);
        video = v.Object;
        popup.SetActive(false);
        return popup;
    }
}
