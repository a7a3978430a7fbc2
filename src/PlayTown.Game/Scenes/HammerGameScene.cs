using System.Numerics;
using PlayTown.Game.MiniGames;
using PlayTown.Game.MiniGames.Hammer;
using PlayTown.Game.MiniGames.Score;
using PlayTown.Game.Sounds;

namespace PlayTown.Game.Scenes;

/// <summary>
/// "11.HammerGame": animals pop up out of four holes; a tap while one is up bonks it with the
/// hammer for a point. Beside the board a mouse peeks up from behind a log: bonk it with the toy
/// hammer that lies on the stump beside it and it sees stars, poke it with a finger and it looks
/// cross. Birds, butterflies and nodding flowers keep the lawn alive.
/// </summary>
public static class HammerGameScene
{
    public const string Name = SceneNames.HammerGame;
    public static readonly int Position = SceneNames.PositionOf(Name);
    public const int RoundSeconds = 40;
    public static readonly float[] HoleX = [-700, -320, 60, 440];
    public static readonly string[] Animals = ["frog", "chick", "bear", "frog"];

    public static void Build(Engine e)
    {
        var room = ArcadeParts.Open(e, "bg_game_hammer");
        var canvas = room.Canvas;
        Lawn(room);
        var board = e.CreateObject("Board", canvas);
        var fxLayer = e.CreateObject("ScoreParent", canvas);
        var templates = e.CreateObject("Templates", canvas).Inactive();
        var plus = room.Picture("PlusOne", "score_plus_one", at: (0, 0), parent: templates).Object;
        plus.GetComponent<Image>()!.RaycastTarget = false;
        plus.AddComponent<AddScoreEffect>().speed = 160f;

        var hit = e.CreateObject("hit_s", canvas);
        room.Voice(hit, SoundNames.HammerHit);

        var players = new Game2Player?[HoleX.Length];
        for (int i = 0; i < HoleX.Length; i++)
            players[i] = Hole(room, board, i, HoleX[i], -200, Animals[i], plus, fxLayer.Transform);

        MouseCorner(room, canvas);

        var ui = e.CreateObject("UI", canvas);
        ArcadeParts.HomeButton(e, ui, Position);
        var sc = ArcadeParts.ScoreBoard(e, canvas, "HammerScore", RoundSeconds, Position);
        var game = e.CreateObject("HammerGame", board).AddComponent<MiniGame2_HammerHit>();
        game.players = players;
        game.sc = sc;
        game.movingDelay = 0.9f;
        game.mainText = ArcadeParts.Title(e, canvas, "item_mallet", "Bonk!");
    }

    private static Game2Player Hole(Room room, SceneObject parent, int i, float x, float y, string animal, SceneObject plus, Transform fx)
    {
        var e = room.Engine;
        var hole = e.CreateObject("Hole" + i, parent).At(x, y);
        var back = room.Deco("HoleBack", "game_hole", at: (0, -110), parent: hole);
        back.Object.Scaled(0.85f, 1f);
        // The window the animal shows through: below the front lip's lowest edge (38 px under the
        // rim's centre) it is hidden in the ground; the lip is drawn over what shows between.
        var window = e.CreateObject("Window", hole);
        var wimg = window.AddComponent<Image>();
        wimg.Size = new Vector2(320, 420);
        wimg.Pivot = new Vector2(0.5f, 148f / 420f);
        wimg.RaycastTarget = false;
        window.AddComponent<Mask>().ShowMaskGraphic = false;

        // Face on a body with paws: up, the body's lower part is still in the hole.
        var who = room.Picture("Animal" + i, "arcade_popper_" + animal, at: (0, Game2Player.DownY), parent: window);
        who.Object.Scaled(315f / who.Size.Y);
        who.Object.Add<BoxCollider>(c => { c.Size = who.Size; c.Enabled = false; });
        var bonk = room.Picture("Bonked", "arcade_popper_bonked_" + animal, at: (0, 0), parent: who.Object);
        bonk.RaycastTarget = false;
        bonk.Object.SetActive(false);
        var front = room.Deco("HoleFront", "game_hole_front", at: (0, -120), parent: hole);
        front.Object.Scaled(0.85f, 1f);

        // The hammer hangs over the hole's right side; it turns about its handle's end.
        var hammer = e.CreateObject("Mallet" + i, hole).At(150, 40);
        var head = room.Picture("MalletPicture", "item_mallet", at: (0, 0), parent: hammer);
        head.Pivot = new Vector2(0.9f, 0.1f);
        head.RaycastTarget = false;
        hammer.Scaled(0.9f);
        hammer.SetActive(false);

        var p = who.Object.AddComponent<Game2Player>();
        p.hammer = hammer;
        p.hitSprite = bonk;
        p.speed = 0.35f;
        p.score = plus;
        p.scoreParent = fx;
        return p;
    }

    private static void MouseCorner(Room room, SceneObject canvas)
    {
        var e = room.Engine;
        var corner = e.CreateObject("MouseCorner", canvas).At(730, -60);
        var mouse = room.Picture("Mouse", "animal_mouse", at: (0, -25), parent: corner);
        mouse.Object.Scaled(1.6f);
        mouse.Object.Add<BoxCollider>(c => { c.Size = mouse.Size; c.IsTrigger = true; });
        var stars = room.Deco("Stars", "arcade_stars_ring", at: (0, 70), parent: mouse.Object);
        stars.Object.SetActive(false);
        var m = mouse.Object.AddComponent<HammerMouseController>();
        m.normal = e.Assets.Sprite("animal_mouse");
        m.hit = e.Assets.Sprite("arcade_bonked_mouse");
        m.angry = e.Assets.Sprite("arcade_cross_mouse");
        m.stars = stars.Object;
        mouse.Object.AddComponent<AudioSource>();
        m.handHitSound = e.Assets.Clip(SoundNames.MouseSqueak);
        m.hammerHitSound = e.Assets.Clip(SoundNames.HammerHit);
        // the log hides the mouse's lower half: it peeks up from behind it
        room.Deco("Log", "arcade_mouse_log", at: (0, -90), parent: corner);

        // The toy hammer stands ready on a stump below the mouse, on its head with the handle up to take.
        room.Deco("Stump", "arcade_stump", at: (0, -330), parent: corner);
        var toy = room.Picture("Hammer", "item_mallet_blue", at: (0, -230), parent: corner);
        toy.Object.Scaled(0.9f);
        toy.Transform.LocalRotation = 135f;
        toy.Object.Add<Body>(b => { b.BodyType = BodyType.Dynamic; b.GravityScale = 0f; b.CanSleep = false; });
        toy.Object.Add<BoxCollider>(c => { c.Size = toy.Size * 0.8f; c.IsTrigger = true; });
        toy.Object.AddComponent<CarriedHammer>();
    }

    /// <summary>What lives on the lawn, behind the game: birds over the garden, butterflies, and flowers nodding in the wind along the fence.</summary>
    private static void Lawn(Room room)
    {
        var life = room.Engine.CreateObject("Lawn", room.Canvas);
        foreach (var (name, sprite, x, y, scale, seconds) in new[]
        {
            ("Tulip1", "plant_tulip", -880f, -60f, 1.3f, 1.3f), ("Sunflower", "plant_sunflower", -510f, -40f, 1.4f, 1.7f),
            ("Tulip2", "plant_tulip", -130f, -50f, 1.2f, 1.5f), ("Tulip3", "plant_tulip", 250f, -40f, 1.1f, 1.2f),
        })
        {
            var flower = room.Deco(name, sprite, at: (x, y), scale: scale, parent: life);
            flower.Pivot = new Vector2(0.5f, 0f); // it nods about its foot in the grass
            flower.Transform.LocalRotation = -5f;
            flower.Transform.TweenRotate(5f, seconds).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        ArcadeParts.Birds(room, life, ("Bird1", -200f, 300f, 12f, true), ("Bird2", 400f, 230f, 15f, false));
        ArcadeParts.Butterflies(room, life, ("Butterfly1", -560f, -40f), ("Butterfly2", 160f, -20f));
    }
}
