using System.Numerics;
using PlayTown.Game.Outdoor;
using PlayTown.Game.Outdoor.Park;
using PlayTown.Game.Sounds;

namespace PlayTown.Game.Scenes.Park;

/// <summary>
/// The park entrance: the ticket machine prints a ticket every third tap, the cash machine beside
/// it a receipt (and the ticket machine the ticket); two gates with ticket slots and locks lead on to the carousel
/// and the sky swing, the arch to the attractions; popcorn machines fill cups; a joker walks.
/// </summary>
public static class ParkEntranceScene
{
    public static void Build(Engine e)
    {
        var k = Room.Place(e, backdrop: "bg_park_entrance");
        var gate = e.CreateObject("ParkMainEntrance", k.Props).AddComponent<ParkMainEntrance>();
        var templates = ParkParts.Templates(k);
        gate.red = e.Assets.Sprite("park_lock_btn_red");
        gate.green = e.Assets.Sprite("park_lock_btn_green");

        // Printouts: templates that slide out of the machines' slots and wait to be taken.
        gate.ticketPrefab = Printout(e, templates, "Ticket", "item_ticket", 0.75f, -225);
        gate.reciptPrefab = Printout(e, templates, "Recipt", "park_receipt", 0.8f, -235);

        // Pay at the cash machine (it prints a receipt), and the ticket machine beside it gives the ticket.
        var cashMachine = e.Button(k.Props, "CashMachine", "cash_machine", -600, -120, gate.CashMachineClicked);
        cashMachine.Object.Scaled(0.9f);
        cashMachine.AddTap(() => SceneKit.Wiggle(cashMachine.Object));
        var tray = ParkParts.Shown(e, k.Props, "CashTray", "park_cash_tray", -600, -300, 0.8f, on: false);
        SceneKit.Voice(e, tray.Object, SoundNames.TakeYourCash);
        gate.cashMachineBox = tray;
        var ticketMachine = e.Button(k.Props, "TicketMachine", "ticket_machine", -840, -120, gate.TicketMachineClicked);
        ticketMachine.Object.Scaled(0.9f);
        ticketMachine.AddTap(() => SceneKit.Wiggle(ticketMachine.Object));

        // Printed things lie above the machines, so pressing them never taps a machine.
        var printouts = e.CreateObject("Printouts", k.Props);
        gate.reciptGeneratePos = e.CreateObject("ReceiptOut", printouts).At(-600, -135).Transform;
        gate.ticketGeneratePos = e.CreateObject("TicketOut", printouts).At(-840, -135).Transform;

        // The gates: a post with a ticket slot, a lock bar and its button; a sign on to the ride behind.
        (gate.horseSwingLock, gate.lockBtn) = Gate(e, k, "HorseGate", -330, gate.HorseLockClicked, flip: false);
        (gate.swingLock, gate.lockBtn2) = Gate(e, k, "AsmaniJullahGate", 330, gate.AsmaniJullahClicked, flip: true);
        ParkParts.Signpost(k, k.Props, "ToCarousel", "park_carousel_sign", -190, 120, SceneNames.Carousel);
        ParkParts.Signpost(k, k.Props, "ToSkySwing", "park_ferris", 190, 120, SceneNames.Rides);
        ParkParts.Signpost(k, k.Props, "ToAttractions", "park_tent", 0, 230, SceneNames.Attractions, 150f);

        // Popcorn machines with an empty cup under each spout, the second clear of the star bar.
        (gate.pos1, gate.popcorn1) = Popcorn(e, k, 0, 500, gate);
        (gate.pos2, gate.popcorn2) = Popcorn(e, k, 1, 720, gate);

        // The joker dances along the front when tapped.
        var joker = e.Button(k.Props, "Joker", "park_joker", 0, -360, gate.JokarClicked).Object.Scaled(0.8f);
        var dance = new AnimationClip("JokerDance", WrapMode.Loop)
            .Rotation("", (0f, 0f), (0.25f, 10f), (0.5f, 0f), (0.75f, -10f), (1f, 0f));
        gate.jokar = SceneKit.Clips(joker, auto: false, dance);
        var walk = joker.AddComponent<MoveLeftRight>();
        walk.Left_X_Pos = -640;
        walk.Right_X_Pos = 640;
        walk.tempScale = 0.8f;
        walk.MovingSpeed = 160f;

        k.ItemBar("food_popcorn", "item_coin", "item_cash", "toy_balloon", "food_candy", "food_lollipop");
        ParkParts.ShareBar(k);
    }

    private static SceneObject Printout(Engine e, SceneObject templates, string name, string sprite, float scale, float restY)
    {
        var o = ParkParts.Loose(e, templates, name, sprite, 0, 0, Tags.PickAbleItems, scale, touchable: false);
        // restY is below the slot, in the printouts layer, which shares the machines' layout.
        o.AddComponent<MoveTicketOut>().pos = restY;
        return o;
    }

    private static (ClipAnimation Bar, Image Button) Gate(Engine e, Room k, string name, float x, Action onLock, bool flip)
    {
        var root = e.CreateObject(name, k.Props).At(x, -225);
        var post = SceneKit.Deco(e, root, "Post", "park_gate_post", 0, 0).Object;
        // The slot: its mask hides the part of a ticket that has gone in.
        var slot = e.CreateObject("TicketSlot", post).At(0, 65).Tagged("Finish");
        var mouth = slot.AddComponent<Image>();
        mouth.Size = new Vector2(150, 200);
        mouth.Pivot = new Vector2(0.5f, 0.85f);
        mouth.RaycastTarget = false;
        slot.AddComponent<Mask>().ShowMaskGraphic = false;
        slot.Add<BoxCollider>(c => { c.Size = new Vector2(120, 90); c.IsTrigger = true; });
        slot.AddComponent<TicketCollider>();
        var hint = SceneKit.Deco(e, root, "SlotHint", "park_arrow", 0, 190, 0.5f);
        hint.Object.Transform.TweenLocalMoveY(210, 0.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);

        float dir = flip ? -1 : 1;
        var bar = e.CreateObject("LockBar", root).At(dir * 40, 40).Scaled(dir, 1);
        SceneKit.Deco(e, bar, "Bar", "park_lock_bar", 140, 0);
        bar.Transform.LocalRotation = 0;
        var on = new AnimationClip(ParkMainEntrance.LockOn).Rotation("", (0f, 0f), (0.5f, 75f));
        var off = new AnimationClip(ParkMainEntrance.LockOff).Rotation("", (0f, 75f), (0.5f, 0f));
        var clips = SceneKit.Clips(bar, auto: false, on, off);

        var button = e.Button(root, "LockButton", "park_lock_btn_red", dir * 160, -120, onLock);
        button.Object.Scaled(0.8f);
        return (clips, button.Object.GetComponent<Image>()!);
    }

    private static (Transform Place, ParticleEffect Burst) Popcorn(Engine e, Room k, int index, float x, ParkMainEntrance gate)
    {
        var machine = e.Button(k.Props, "PopcornMachine" + (index + 1), "popcorn_machine", x, -265, i => gate.PopcornMachineClicked(i), index);
        machine.Object.Scaled(0.7f);
        machine.AddTap(() => SceneKit.Wiggle(machine.Object));
        var burst = ParkParts.Burst(e, k.Props, "PopcornBurst" + (index + 1), "fx_dot_yellow", x, -150,
            rate: 30, speed: 260, spread: 70, gravity: -500, size: 26, life: 0.9f);

        var place = e.CreateObject("CupPlace" + (index + 1), k.Props).At(x, -370);
        var cup = ParkParts.Loose(e, place, "PopcornCup", "park_popcorn_cup", 0, 0, Tags.Untagged, 0.6f, touchable: false);
        // child 0 of the cup shows only what is above the rim; the heap rises into it
        var inside = e.CreateObject("Inside", cup).At(0, 65);
        var window = inside.AddComponent<Image>();
        window.Size = new Vector2(170, 120);
        window.Pivot = new Vector2(0.5f, 0f);
        window.RaycastTarget = false;
        inside.AddComponent<Mask>().ShowMaskGraphic = false;
        var heap = e.CreateObject("Heap", inside).At(0, -110);
        SceneKit.Deco(e, heap, "Popcorn", "park_popcorn_heap", 0, 50);
        return (place.Transform, burst);
    }
}
