using System.Numerics;
using PlayTown.Game.MiniGames;
using PlayTown.Game.MiniGames.Claw;
using PlayTown.Game.MiniGames.Score;
using PlayTown.Game.Shell;

namespace PlayTown.Game.Scenes;

/// <summary>
/// "30.ToyPicker", next to the claw machine: hold the arrows to slide the hand, pull the lever and
/// the hand dives and grabs a toy, press the star button and the jaws open and drop it in the tray.
/// </summary>
public static class ToyPickerScene
{
    public const float HandY = 250f;
    public static readonly string[] Toys = ["toy_ball", "toy_duck", "toy_teddy", "toy_rocket", "toy_car"];
    // behind the toys to pick, across the whole glass floor
    private static readonly (string Sprite, float X, float Y)[] Heap =
    [
        ("toy_blocks", -250, -25), ("toy_dino", -175, -10), ("toy_robot", -105, -20), ("toy_yoyo", -35, -5), ("toy_dolls", 35, -15),
        ("toy_drum", 105, -5), ("toy_balloon", 175, -15), ("toy_teddy", 250, -20),
    ];

    public static void Build(Engine e)
    {
        var room = Room.Screen(e, "bg_game_claw");
        room.Sounds();
        // The banner goes to the bottom right, off the basket the prizes drop into.
        room.BannerAt((560, -495));
        var canvas = room.Canvas;
        // The walls beside the machine: pennants, a lamp each side, and the stand of prizes.
        room.Deco("Pennants", "fair_pennants", at: (-640, 300), scale: 0.7f, parent: canvas);
        ArcadeParts.PrizeStand(room, canvas, (670, 110), 0.8f, 3,
            "toy_dolls", "toy_kite", "toy_yoyo", "toy_drum", "toy_dino", "toy_robot");
        var machine = e.CreateObject("PickerMachine", canvas).At(0, 40);
        room.Deco("PickerBody", "claw_machine", (0, 0), parent: machine);
        // More toys heaped behind the ones the hand can reach, so the glass is full across.
        ArcadeParts.ToyHeap(room, machine, 95f, Heap);

        var toys = e.CreateObject("PickerToys", machine);
        for (int i = 0; i < Toys.Length; i++)
        {
            var t = room.Picture("Toy" + i, Toys[i], (-200 + i * 100, -70), toys).Object.Tagged(Tags.Toys);
            var img = t.GetComponent<Image>()!;
            img.RaycastTarget = false;
            t.Scaled(img.Fit(100f));
            t.Add<Body>(b => { b.BodyType = BodyType.Dynamic; b.GravityScale = 0f; b.CanSleep = false; });
            t.Add<BoxCollider>(c => { c.Size = img.Size * 0.7f; c.IsTrigger = true; });
            t.AddComponent<PrizeWobble>();
        }

        // The hand: its jaws, and the catching spot between them (nothing else may sit under it).
        // It is seen only inside the glass, so its rope never runs over the marquee.
        var glass = e.CreateObject("Glass", machine);
        var pane = glass.AddComponent<Image>();
        var g = ClawMachineScene.Glass;
        pane.Size = new Vector2(g.W, g.H);
        pane.Pivot = new Vector2((g.W / 2 - g.X) / g.W, (g.H / 2 - g.Y) / g.H);
        pane.RaycastTarget = false;
        glass.AddComponent<Mask>().ShowMaskGraphic = false;
        var hand = e.CreateObject("Hand", glass).At(0, HandY);
        room.Deco("HandHead", "arcade_claw_head", (0, 90), parent: hand);
        var jawLeft = Jaw(room, hand, "JawLeft", -22, false);
        var jawRight = Jaw(room, hand, "JawRight", 22, true);
        var catchSpot = e.CreateObject("HandCatch", hand).At(0, -110);
        var grab = catchSpot.Add<BoxCollider>(c => { c.Size = new Vector2(70, 50); c.IsTrigger = true; c.Enabled = false; });
        var picker = catchSpot.AddComponent<ToyPickerCollider>();
        var templates = e.CreateObject("Templates", canvas).Inactive();
        var sparkle = room.Picture("CatchSparkle", "fx_sparkles", (0, 0), templates);
        sparkle.RaycastTarget = false;
        sparkle.Object.AddComponent<AddScoreEffect>().speed = 80f;
        picker.number = sparkle.Object;
        var dive = new AnimationClip("dive")
            .Position("", (0f, new Vector3(0, HandY, 0)), (0.8f, new Vector3(0, -20, 0)), (1.2f, new Vector3(0, -20, 0)), (2f, new Vector3(0, HandY, 0)));
        hand.Add<ClipAnimation>(c => { c.Clips.Add(dive); c.Clip = "dive"; c.PlayAutomatically = false; });

        // The hand lets go over the basket in front of the machine.
        var tray = e.CreateObject("PrizeTray", canvas).At(0, -520);
        room.Deco("TrayBasket", "item_basket", (0, 150), 1.9f, parent: tray);

        var ui = e.CreateObject("UI", canvas);
        ArcadeParts.HomeButton(e, ui);
        ToyPickerMachineControllers Control(string name, string sprite, (float X, float Y) at, float scale = 1f)
        {
            var pic = room.Picture(name, sprite, at, ui);
            pic.Object.Scaled(scale);
            var c = pic.Object.AddComponent<ToyPickerMachineControllers>();
            c.handle = hand.Transform;
            c.handCollider = grab;
            c.movingSpeed = 220;
            return c;
        }
        Control("LeftBtn", "btn_left", (-620, -380));
        Control("RightBtn", "btn_right", (-420, -380));
        var lever = Control("DownLever", "arcade_lever", (420, -330), 0.8f);
        lever.downBtn = lever.Object;
        lever.Object.AddComponent<Button>().AddTap(lever.MoveHandleDown).FingerSized();
        var final = Control("FinalBtn", "btn_play", (-620, -150));
        final.Object.Transform.LocalRotation = -90f; // points down: let go
        final.jarLeft = jawLeft;
        final.jarRight = jawRight;
        final.itemContainer = tray;
        final.Object.AddComponent<Button>().AddTap(final.FinalBtnClicked);
        var replay = SceneKit.ClickButton(e, ui, "ReplayButton", "btn_replay", 860, 450, () => { });
        replay.AddTap(replay.Object.AddComponent<reloadscene>().reload);
    }

    /// <summary>
    /// The returned holder is the hinge, and the picture hangs from it by a pivot near its upper
    /// end. Mirroring flips only the picture, about that pivot, so both holders keep the same
    /// unflipped axes.
    /// </summary>
    private static SceneObject Jaw(Room room, SceneObject hand, string name, float x, bool mirrored)
    {
        var o = room.Engine.CreateObject(name, hand).At(x, -20);
        var img = room.Picture(name + "Picture", "arcade_claw_finger", (0, 0), o);
        img.Pivot = new Vector2(0.63f, 0.9f);
        img.RaycastTarget = false;
        if (mirrored) img.Object.Scaled(-1f, 1f);
        return o;
    }
}
