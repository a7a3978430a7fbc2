using System.Numerics;
using PlayTown.Game.MiniGames;
using PlayTown.Game.MiniGames.Hammer;
using PlayTown.Game.MiniGames.Score;
using PlayTown.Game.Sounds;

namespace PlayTown.Game.Scenes;

/// <summary>
/// "11.HammerGame": animals pop up out of four holes; a tap while one is up bonks it with the
/// hammer for a point. Beside the board a mouse peeks out of its own hole: bonk it with the toy
/// hammer and it sees stars, poke it with a finger and it looks cross.
/// </summary>
public static class HammerGameScene
{
    public const string Name = SceneNames.HammerGame;
    public static readonly int Position = SceneNames.PositionOf(Name);
    public const int RoundSeconds = 40;
    public static readonly float[] HoleX = [-690, -290, 110, 510];
    public static readonly string[] Animals = ["frog", "chick", "bear", "frog"];

    public static void Build(Engine e)
    {
        var canvas = ArcadeKit.Screen(e, "bg_game_hammer");
        var board = e.CreateObject("Board", canvas);
        var fxLayer = e.CreateObject("ScoreParent", canvas);
        var templates = e.CreateObject("Templates", canvas).Inactive();
        var plus = e.Picture(templates, "PlusOne", "score_plus_one", 0, 0).Object;
        plus.GetComponent<Image>()!.RaycastTarget = false;
        plus.AddComponent<AddScoreEffect>().speed = 160f;

        var hit = e.CreateObject("hit_s", canvas);
        SceneKit.Voice(e, hit, SoundNames.HammerHit);

        var players = new Game2Player?[HoleX.Length];
        for (int i = 0; i < HoleX.Length; i++)
            players[i] = Hole(e, board, i, HoleX[i], -200, Animals[i], plus, fxLayer.Transform);

        MouseCorner(e, canvas);

        var ui = e.CreateObject("UI", canvas);
        ArcadeKit.HomeButton(e, ui, Position);
        var sc = ArcadeKit.ScoreBoard(e, canvas, "HammerScore", RoundSeconds, Position);
        var game = e.CreateObject("HammerGame", board).AddComponent<MiniGame2_HammerHit>();
        game.players = players;
        game.sc = sc;
        game.movingDelay = 0.9f;
        game.mainText = ArcadeKit.Title(e, canvas, "item_mallet", "Bonk!");
    }

    private static Game2Player Hole(Engine e, SceneObject parent, int i, float x, float y, string animal, SceneObject plus, Transform fx)
    {
        var hole = e.CreateObject("Hole" + i, parent).At(x, y);
        var back = SceneKit.Deco(e, hole, "HoleBack", "game_hole", 0, -110);
        back.Object.Scaled(0.85f, 1f);
        // The window the animal shows through: below the rim it is hidden in the ground.
        var window = e.CreateObject("Window", hole);
        var wimg = window.AddComponent<Image>();
        wimg.Size = new Vector2(320, 420);
        wimg.Pivot = new Vector2(0.5f, 110f / 420f);
        wimg.RaycastTarget = false;
        window.AddComponent<Mask>().ShowMaskGraphic = false;

        var who = e.Picture(window, "Animal" + i, "animal_" + animal, 0, Game2Player.DownY);
        who.Object.Scaled(190f / Math.Max(who.Size.X, who.Size.Y));
        who.Object.Add<BoxCollider>(c => { c.Size = who.Size; c.Enabled = false; });
        var bonk = e.Picture(who.Object, "Bonked", "arcade_bonked_" + animal, 0, 10);
        bonk.RaycastTarget = false;
        bonk.Object.Scaled(who.Size.X / bonk.Size.X * 1.1f);
        bonk.Object.SetActive(false);
        var front = SceneKit.Deco(e, hole, "HoleFront", "game_hole_front", 0, -120);
        front.Object.Scaled(0.85f, 1f);

        // The hammer hangs over the hole's right side; it turns about its handle's end.
        var hammer = e.CreateObject("Mallet" + i, hole).At(150, 40);
        var head = e.Picture(hammer, "MalletPicture", "item_mallet", 0, 0);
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

    private static void MouseCorner(Engine e, SceneObject canvas)
    {
        var corner = e.CreateObject("MouseCorner", canvas).At(760, 60);
        var mouse = e.Picture(corner, "Mouse", "animal_mouse", 0, 0);
        mouse.Object.Scaled(1.8f);
        mouse.Object.Add<BoxCollider>(c => { c.Size = mouse.Size; c.IsTrigger = true; });
        var stars = SceneKit.Deco(e, mouse.Object, "Stars", "arcade_stars_ring", 0, 70);
        stars.Object.SetActive(false);
        var m = mouse.Object.AddComponent<HammerMouseController>();
        m.normal = e.Assets.Sprite("animal_mouse");
        m.hit = e.Assets.Sprite("arcade_bonked_mouse");
        m.angry = e.Assets.Sprite("arcade_cross_mouse");
        m.stars = stars.Object;
        mouse.Object.AddComponent<AudioSource>();
        m.handHitSound = e.Assets.Clip(SoundNames.MouseSqueak);
        m.hammerHitSound = e.Assets.Clip(SoundNames.HammerHit);

        var toy = e.Picture(corner, "Hammer", "item_mallet_blue", 0, -300);
        toy.Object.Scaled(0.9f);
        toy.Object.Add<Body>(b => { b.BodyType = BodyType.Dynamic; b.GravityScale = 0f; b.CanSleep = false; });
        toy.Object.Add<BoxCollider>(c => { c.Size = toy.Size * 0.8f; c.IsTrigger = true; });
        toy.Object.AddComponent<CarriedHammer>();
    }
}
