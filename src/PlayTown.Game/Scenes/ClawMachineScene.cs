using System.Numerics;
using PlayTown.Game.MiniGames.Claw;
using PlayTown.Game.Shell;
using PlayTown.Game.Sounds;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes;

/// <summary>
/// "12.ClawMachine": push the joystick to slide the claw over the toys, press the big button and
/// the claw dives, grabs, and carries its toy to the chute; the toy drops into the bucket, and from
/// there the child can drag the prize out to play with.
/// </summary>
public static class ClawMachineScene
{
    public const string Name = SceneNames.ClawMachine;
    public static readonly int Position = SceneNames.PositionOf(Name);
    public const float MachineX = -250f;
    public static readonly string[] Toys = ["toy_teddy", "toy_duck", "toy_robot", "toy_dino", "toy_car", "toy_ball"];
    // A heap of more toys behind the ones the claw can reach, so the glass is full (the far left
    // stays clear: over it the claw turns to the chute).
    private static readonly (string Sprite, float X, float Y)[] Heap =
    [
        ("toy_dolls", -175, -20), ("toy_yoyo", -105, -5), ("toy_drum", -35, -15), ("toy_teddy", 35, -5),
        ("toy_robot", 105, -15), ("toy_duck", 175, -5), ("toy_dino", 245, -20),
    ];
    /// <summary>The glass's box in the machine's pixels: the claw (rope and all) is seen only inside it, under the marquee.</summary>
    public static readonly (float X, float Y, float W, float H) Glass = (0, 118, 626, 514);

    public static void Build(Engine e)
    {
        var room = ArcadeParts.Open(e, "bg_game_claw");
        var canvas = room.Canvas;
        room.Surface("Floor", at: (0, -560), width: 1920, parent: canvas).Marked(DragThing.Floor);
        // The wall beside the machine: pennants and the stand of prizes to be won.
        room.Deco("Pennants", "fair_pennants", at: (520, 330), scale: 0.8f, parent: canvas);
        ArcadeParts.PrizeStand(room, canvas, (520, 40), 0.9f, 4,
            "toy_teddy", "toy_rocket", "toy_dino", "toy_balloon", "toy_robot", "toy_racing_car", "toy_duck");
        var machine = e.CreateObject("Machine", canvas).At(MachineX, 0);
        room.Deco("MachineBody", "claw_machine", at: (0, 0), parent: machine);

        ArcadeParts.ToyHeap(room, machine, 100f, Heap);
        // The toys wait on the glass floor; the drag controller leaves "surface" things alone.
        var toys = e.CreateObject("Toys", machine);
        for (int i = 0; i < Toys.Length; i++)
        {
            float tx = i < 5 ? -140 + i * 70 : 215;
            var t = room.Picture("Prize" + i, Toys[i], at: (tx, -60), parent: toys).Object.Tagged(Tags.Surface);
            var img = t.GetComponent<Image>()!;
            t.Scaled(img.Fit(110f));
            t.Add<Body>(b => { b.BodyType = BodyType.Dynamic; b.GravityScale = 0f; b.CanSleep = false; });
            t.Add<BoxCollider>(c => { c.Size = img.Size * 0.8f; c.IsTrigger = true; });
        }

        // The claw's space is stretched upright so its short travel is a long dive on screen.
        var glass = e.CreateObject("Glass", machine).At(Glass.X, Glass.Y);
        var pane = glass.AddComponent<Image>();
        pane.Size = new Vector2(Glass.W, Glass.H);
        pane.RaycastTarget = false;
        glass.AddComponent<Mask>().ShowMaskGraphic = false;
        var area = e.CreateObject("ClawArea", glass).At(0, -755 - Glass.Y).Scaled(0.6f, 2.5f);
        var carriage = e.CreateObject("ClawCarriage", area).At(0, TestingPosition.UpY).Scaled(1f / 0.6f, 1f / 2.5f);
        room.Deco("ClawHead", "arcade_claw_head", at: (0, 90), parent: carriage);
        var right = Finger(room, carriage, "ClawRight", 22, mirrored: true);
        var left = Finger(room, carriage, "ClawLeft", -22, mirrored: false);
        var grab = e.CreateObject("JarPickToy", carriage).At(0, -110).Tagged(Tags.Finish);
        grab.Add<BoxCollider>(c => { c.Size = new Vector2(80, 50); c.IsTrigger = true; });
        grab.AddComponent<JarMachineColliderHandler>();

        var way = e.CreateObject("ToyWay", canvas).At(-50, -60);
        var chute = room.Picture("Chute", "arcade_chute", at: (-470, -300), parent: canvas);
        chute.RaycastTarget = false;
        chute.Object.AddComponent<Mask>();
        var bucket = e.CreateObject("Bucket", canvas).At(-780, -380);
        var pail = room.Deco("BucketPicture", "item_bucket", at: (0, 0), parent: bucket);
        pail.Object.Scaled(2.6f);
        var mask = e.CreateObject(JarMachineColliderHandler.MaskName, bucket).Tagged(Tags.Finish);
        mask.Add<BoxCollider>(c => { c.Size = new Vector2(260, 200); c.IsTrigger = true; });
        mask.AddComponent<JarMachineColliderHandler>();

        var ui = e.CreateObject("UI", canvas);
        ArcadeParts.HomeButton(e, ui, Position);
        ArcadeParts.SideGame(e, ui, "ToyPickerButton", "arcade_claw_head", SceneNames.ToyPicker);
        var stick = room.Picture("Joystick", "claw_joystick", at: (50, -390), parent: ui);
        stick.Pivot = new Vector2(0.5f, 0.1f);
        var move = room.Button("MoveButton", "btn_down", at: (470, -380), onTap: () => { }, parent: ui);
        var joystick = stick.Object.AddComponent<TestingPosition>();
        joystick.handle = carriage;
        joystick.clawP1 = right;
        joystick.clawP2 = left;
        joystick.movingSpeed = 260f;
        joystick.moveBtn = move;
        move.AddTap(joystick.MoveClawDown);
        room.Voice(move.Object, SoundNames.Machine);
        move.AddTap(() => move.GetComponent<AudioSource>()?.Play());

        var game = e.CreateObject("ClawGame", machine).AddComponent<MiniGame3_ItemPicker>();
        game.jarPickToyParent = grab;
        game.toysParent = way;
        game.exitPointMask = chute.Object;
        game.bucket = bucket;
        game.mainText = ArcadeParts.Title(e, canvas, "claw_open", "Grab!");

        // Prizes taken out of the bucket are carried like any toy of the town.
        var items = e.CreateObject("ItemParent", canvas);
        var ctl = e.CreateObject("DragController").AddComponent<DragAndDropPelko>();
        ctl.ItemParent = items;
        ctl.dropSound = room.Voice(ctl.Object, SoundNames.Drop);
    }

    private static SceneObject Finger(Room room, SceneObject carriage, string name, float x, bool mirrored)
    {
        var e = room.Engine;
        var o = e.CreateObject(name, carriage).At(x, -20);
        var img = room.Picture(name + "Picture", "arcade_claw_finger", at: (0, 0), parent: o);
        // Puts the picture's pivot, near its top, on the holder's origin, so turning the holder
        // swings the finger from there.
        img.Pivot = new Vector2(0.63f, 0.9f);
        img.RaycastTarget = false;
        // Flips the picture alone, leaving the returned holder unmirrored for the joystick.
        if (mirrored) img.Object.Scaled(-1f, 1f);
        return o;
    }
}
