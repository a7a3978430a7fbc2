/*
 * Builds the timed basketball round and the seated fans that the untimed hoop scene also uses.
 * Build lays the scene out from back to front, stands first and then court, hoop and throwing
 * spot, and keeps the ball and the score picture under an inactive parent as templates. The score
 * board comes near the end, and only then are the game component and the crowd given their
 * references to it. Stands makes its crowd without a board, so each caller decides how the
 * cheering is wired.
 */
using System.Numerics;
using PlayTown.Game.MiniGames.Basketball;

namespace PlayTown.Game.Scenes;

/// <summary>
/// "21.Basketball": a new ball waits at the throwing spot every two seconds. Press it, let go where
/// it should fly (above the hoop is best), and it sails there and drops; through the net scores.
/// </summary>
public static class BasketballScene
{
    public const string Name = SceneNames.Basketball;
    public static readonly int Position = SceneNames.PositionOf(Name);
    public const int RoundSeconds = 45;
    public static readonly Vector2 ThrowSpot = new(-620, -290);
    public static readonly Vector2 HoopAt = new(480, 60);

    public static void Build(Engine e)
    {
        var room = ArcadeParts.Open(e, "bg_game_basketball");
        var canvas = room.Canvas;
        // Made before the court under the same canvas, so the fans stay behind the hoop and the
        // ball.
        var crowd = Stands(room, canvas);
        var court = e.CreateObject("Court", canvas);
        // Centred at y -500 and 60 high, so its top lies at -470; it is solid, unlike the goal's
        // trigger.
        var floor = e.CreateObject(BaskitBall.FloorName, court).At(0, -500);
        floor.Add<BoxCollider>(c => c.Size = new Vector2(6000, 60));

        var hoop = e.CreateObject("Hoop", court).At(HoopAt.X, HoopAt.Y).Scaled(1.3f);
        room.Deco("Board", "basket_hoop", at: (0, 0), parent: hoop);
        var holder = e.CreateObject("NetHolder", hoop);
        room.Deco("Net", "basket_hoop_net", at: (0, 0), parent: holder);
        var rim = e.CreateObject("Rim", holder).At(0, 110);
        // The hoop's 1.3 scale applies here too: (110 - 20) * 1.3 = 117 above the hoop's y of 60
        // puts the goal at y 177, about 169 wide and 52 high.
        var goal = e.CreateObject("Goal", rim).At(0, -20).Tagged(Tags.Goal);
        goal.Add<BoxCollider>(c => { c.Size = new Vector2(130, 40); c.IsTrigger = true; });

        e.CreateObject(BaskitBall.ScoreParentName, canvas);
        var templates = e.CreateObject("Templates", canvas).Inactive();
        var plus = FruitCatcherScene.ScorePicture(room, templates, "PlusOne", "score_plus_one", Sounds.SoundNames.Swish);
        var ball = room.Picture(Tags.Ball, "toy_basketball", at: (0, 0), parent: templates).Object.Tagged(Tags.Ball);
        // Starts unsimulated and weightless, so the ball hangs still until its physics are
        // switched on.
        ball.Add<Body>(b => { b.BodyType = BodyType.Dynamic; b.GravityScale = 0f; b.Simulated = false; b.CanSleep = false; });
        ball.Add<BoxCollider>(c => c.Size = new Vector2(100, 100));
        var bb = ball.AddComponent<BaskitBall>();
        bb.score = plus;
        bb.forceIndex = 110;

        var rack = e.CreateObject("ThrowSpot", court).At(ThrowSpot.X, ThrowSpot.Y);
        var ring = room.Deco("ThrowMark", "fx_dot_yellow", at: (ThrowSpot.X, ThrowSpot.Y - 70), parent: court);
        ring.Object.Scaled(3f, 1f);
        // First among the court's children, so the mark lies beneath the hoop.
        ring.Object.SetSiblingIndex(0);

        var ui = e.CreateObject("UI", canvas);
        ArcadeParts.HomeButton(e, ui, Position);
        ArcadeParts.SideGame(e, ui, "HoopButton", "basket_hoop", SceneNames.BasketHoop);
        var sc = ArcadeParts.ScoreBoard(e, canvas, "BasketScore", RoundSeconds, Position);
        var game = e.CreateObject("BallGame", court).AddComponent<MiniGame4_BaskitBall>();
        game.ball = ball;
        game.referancePosition = rack;
        game.sc = sc;
        game.mainText = ArcadeParts.Title(e, canvas, "toy_basketball", "Throw!");
        crowd.board = sc;
    }

    /// <summary>The benches of the stands (their seat boards' tops, canvas y) and who sits on each, at what x: fans of the town's own art.</summary>
    private static readonly (float Y, (float X, string Id)[] Fans)[] Benches =
    [
        (90f, [(-860f, "adultBoy1"), (-620f, "BabyGirl1"), (-80f, "adultGirl2"), (140f, "BabyBoy2")]),
        (-10f, [(-900f, "BabyGirl3"), (-680f, "Mom1"), (-420f, "BabyBoy4"), (-170f, "adultGirl1"), (80f, "BabyGirl2")]),
        (-110f, [(-800f, "BabyBoy1"), (-560f, "adultBoy1"), (-310f, "BabyGirl4"), (-60f, "Dad1"), (170f, "BabyBoy3")]),
    ];

    /// <summary>The fans on the benches up the hall's left, drawn behind the game; they sway and cheer every point.</summary>
    public static Crowd Stands(Room room, SceneObject parent)
    {
        var e = room.Engine;
        var stands = e.CreateObject("Stands", parent);
        var fans = new List<SceneObject>();
        var mouths = new List<Image>();
        var smiles = new List<Sprite?>();
        var cheers = new List<Sprite?>();
        // Rows run from the highest bench down, so a lower row is drawn over the one behind it.
        // The running count numbers fans across rows: the second bench starts at Fan5.
        foreach (var (y, row) in Benches)
            foreach (var (x, id) in row)
            {
                var art = Characters.All(e)[id];
                var fan = Characters.Seated(e, stands, id, "Fan" + (fans.Count + 1), x, y, art.Rig == "kid" ? 0.42f : 0.34f);
                fans.Add(fan);
                // Every id in Benches needs a seated figure with an Image at this path; without
                // one the build fails here.
                mouths.Add(fan.Transform.Find("Figure/Lips")!.Object.GetComponent<Image>()!);
                smiles.Add(e.Assets.Sprite(art.MouthNormal));
                cheers.Add(e.Assets.Sprite(Characters.WideMouth(art)));
            }
        var crowd = stands.AddComponent<Crowd>();
        // The four arrays run in parallel: index i is the same fan in each, so they must be filled
        // together.
        crowd.fans = fans.ToArray();
        crowd.mouths = mouths.ToArray();
        crowd.smiles = smiles.ToArray();
        crowd.cheers = cheers.ToArray();
        // A caller may clear this voice afterwards, as the hoop scene does to let its own cheer be
        // heard.
        crowd.cheering = room.Voice(stands, Sounds.SoundNames.Celebration);
        return crowd;
    }
}
