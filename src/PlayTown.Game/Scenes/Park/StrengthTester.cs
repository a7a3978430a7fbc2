using System.Numerics;
using PlayTown.Game.Outdoor.Park;
using PlayTown.Game.Sounds;

namespace PlayTown.Game.Scenes.Park;

/// <summary>
/// The strength tester on its stage at the show ground: carry the big hammer from its drum onto
/// a strike pad and let go; it swings, the gauge shoots up, holds and runs down, and a strong hit
/// rings the bell on top. A hammer let go anywhere else goes back on its drum. By the gate a rock
/// hides a diamond that the little hammer's tip rubs out; the prize stand holds prizes to take,
/// with balloons and a pigeon on its roof; lamps to light, pennants, clouds and a swallow.
/// </summary>
public static class StrengthTester
{
    public static void Build(Engine e)
    {
        var k = Room.Place(e, backdrop: "bg_fair_strength");
        var tester = e.CreateObject("StrengthTester", k.Props).AddComponent<Scene2>();

        var tower = e.CreateObject("Tester", k.Props).At(0, -20);
        SceneKit.Deco(e, tower, "Column", "park_tester", 0, 0, 0.9f);
        var gauge = SceneKit.Deco(e, tower, "Gauge", "park_tester_gauge", 0, -32, 0.9f);
        gauge.FillMethod = FillMethod.Vertical;
        gauge.FillOrigin = 0;
        gauge.FillAmount = 0;
        SceneKit.Voice(e, gauge.Object, SoundNames.GaugeRise);
        tester.hammerForceIndicator = gauge;
        foreach (var (name, x) in new[] { ("PadLeft", -190f), ("PadRight", 190f) })
        {
            var pad = SceneKit.Deco(e, tower, name, "park_pad", x, -350, 0.8f).Object.Tagged("Finish");
            pad.Add<BoxCollider>(c => { c.Size = new Vector2(240, 120); c.IsTrigger = true; });
            pad.AddComponent<HammerColliderController>();
        }
        var hint = e.CreateObject("HammerHint", tower).Inactive();
        foreach (var x in new[] { -190f, 190f })
        {
            var arrow = SceneKit.Deco(e, hint, "Arrow", "park_arrow", x, -220, 0.6f);
            arrow.Object.Transform.TweenLocalMoveY(-250, 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        tester.hammerIndicator = hint;
        // The bell on the column's top: a strong hit rings it, and so does a tap.
        var bellButton = k.Button("Bell", "fair_tester_bell", at: (0, 310), () => { }, scale: 0.8f, click: false, parent: tower);
        var bell = bellButton.Object.AddComponent<TesterBell>();
        bell.gauge = gauge;
        bellButton.AddTap(bell.Ring);

        // The hammer lies on its drum until carried; it swings to the side of the pad it lands on.
        var hook = e.CreateObject("HammerHook", k.Props).At(-273, -180);
        ParkParts.Stand(k, "Hook", "fair_drum_red", -147, -250, 160, 0.75f, parent: hook);
        var hammer = k.Item("Hammer", "item_mallet", at: (-147, -84), tag: "Hammer", parent: hook);
        // A hit: up over the pad, down on it, and the hammer bounces off to lie beside the tester.
        var right = new AnimationClip("HammerHitRight")
            .Position("", (0f, new Vector3(190, -200, 0)), (0.2f, new Vector3(190, -300, 0)), (0.6f, new Vector3(420, -380, 0)))
            .Rotation("", (0f, 0f), (0.12f, 45f), (0.25f, -30f), (0.6f, -80f));
        var left = new AnimationClip("HammerHitLeft")
            .Position("", (0f, new Vector3(-190, -200, 0)), (0.2f, new Vector3(-190, -300, 0)), (0.6f, new Vector3(-420, -380, 0)))
            .Rotation("", (0f, 0f), (0.12f, -45f), (0.25f, 30f), (0.6f, 80f));
        SceneKit.Clips(hammer, auto: false, right, left);
        k.Drag.hammerParent = hook;

        // The attraction's gate, with its lock.
        var gate = e.CreateObject("Gate", k.Props).At(470, -260);
        SceneKit.Deco(e, gate, "Post", "park_gate_post", 0, 0, 0.8f);
        var bar = e.CreateObject("LockBar", gate).At(30, 30); // across the way past the rock
        SceneKit.Deco(e, bar, "Bar", "park_lock_bar", 140, 0);
        tester.swingLock = SceneKit.Clips(bar, auto: false,
            new AnimationClip(ParkMainEntrance.LockOn).Rotation("", (0f, 0f), (0.5f, 75f)),
            new AnimationClip(ParkMainEntrance.LockOff).Rotation("", (0f, 75f), (0.5f, 0f)));
        var lockBtn = e.Button(gate, "LockButton", "park_lock_btn_red", 0, 230, tester.LockClicked);
        lockBtn.Object.Scaled(0.7f);
        lockBtn.FingerSized();
        tester.lockBtn = lockBtn.Object.GetComponent<Image>();
        tester.red = e.Assets.Sprite("park_lock_btn_red");
        tester.green = e.Assets.Sprite("park_lock_btn_green");

        // The rock and its hidden diamond, beside the gate; the little hammer rubs it out.
        var rock = ParkParts.Stand(k, "Rock", "park_rock", 650, ParkParts.Floor, 222, 0.7f);
        var hollow = ParkParts.PointIn(rock, 165, 130);
        var diamond = e.Picture(k.Props, "Diamond", "park_diamond", hollow.X, hollow.Y);
        diamond.Object.Scaled(0.6f);
        diamond.Color = Color.White.WithAlpha(0.08f);
        diamond.Object.Tag = "Finish"; // not to be taken until it shines
        diamond.Object.Add<Body>(b => { b.BodyType = BodyType.Dynamic; b.GravityScale = 0; b.LinearDamping = 2f; });
        diamond.Object.Add<BoxCollider>(c => c.Size = diamond.Size * 0.8f);
        diamond.Object.AddComponent<DiammondCollider>();
        k.Item(DiammondCollider.Tip, "item_hammer_tool", at: (545, -392), scale: 0.7f);

        // The prize stand: prizes on its shelves, balloons and a pigeon on its roof.
        var stand = ParkParts.PrizeStand(k, "PrizeStand", -640, 0.55f, (name, sprite, at) => k.Item(name, sprite, at, tag: Tags.Toys),
            ("PrizeTeddy", "toy_teddy", 80, 0), ("PrizeDuck", "toy_duck", 250, 0), ("PrizeTrophy", "item_trophy", 420, 0),
            ("PrizeDino", "toy_dino", 100, 1), ("PrizeRobot", "toy_robot", 260, 1), ("PrizeBall", "toy_ball", 420, 1));
        var roof = ParkParts.PointIn(stand, 260, 20);
        ParkParts.Balloons(k, "PrizeBalloon", roof.X - 60, roof.Y + 75, 0.5f, "red", "blue");
        ParkParts.Hopper(k, "Pigeon", "animal_bird", (-515, roof.Y + 40), ObjectSound.Toy, scale: 0.7f);

        k.Item("Medal", "item_medal", at: (-720, -400), scale: 0.6f);
        k.Item("Ticket", "item_ticket", at: (-630, -405), scale: 0.55f);
        k.Item("Popcorn", "park_popcorn_cup", at: (-545, -395), scale: 0.45f);
        ParkParts.Balloons(k, "GateBalloon", 530, 110, 0.5f, "green", "red", "blue");
        ParkParts.Hopper(k, "TentPigeon", "animal_bird", (-530, 330), ObjectSound.Toy, scale: 0.6f);
        ParkParts.Lamp(k, "LampLeft", -330);
        ParkParts.Lamp(k, "LampRight", 330, lit: true);
        ParkParts.Pennants(k, "PennantsLeft", "fair_pennants", -330, 300, 0.6f);
        ParkParts.Pennants(k, "PennantsRight", "fair_pennants_warm", 330, 300, 0.6f, seconds: 2.6f);
        OutdoorParts.Cloud(k, "Cloud1", (-700, 250), 0.6f);
        OutdoorParts.Cloud(k, "Cloud2", (560, 230), 0.7f);
        ParkParts.Bird(k, "Swallow", 200, 700, 200, seconds: 7f, scale: 0.5f);

        ParkParts.BackToEntrance(k, 745, -70); // above the gate's bar
        k.ItemBar("item_medal", "item_trophy", "toy_balloon", "food_popcorn");
        ParkParts.ShareBar(k);
    }
}
