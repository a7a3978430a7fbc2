using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Outdoor;
using PlayTown.Game.Shell;
using static PlayTown.Game.Scenes.HomeParts;
using PlayTown.Game.Sounds;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The washroom: a basin, a towel on its stand, a shower that runs while a character stands under
/// it, and the tub to bathe in (a character let go on it sits in the foam); and the fittings its
/// controller runs: the tub's tap and curtain, two basins that fill and drain, the toilet behind
/// its double door with the flush, a wall towel rail, the toilet roll, the tissue box, the vacuum
/// cleaner, the lotion, three bath toys and the room's own door.
/// </summary>
public static class WashroomPlace
{
    public static void Build(Engine e)
    {
        var room = Room.Place(e, backdrop: "bg_washroom");
        Tub(room);
        room.Prop("Basin", "wash_basin", at: (150, -230), sound: ObjectSound.WaterDrop);
        room.Surface("BasinTop", at: (150, -120), width: 220, height: 30);

        // The towel hangs on its stand: the stand shows a towel until the towel is taken off it.
        var holder = room.Deco("TowelHolder", "towel_stand_full", at: (-80, -220));
        var empty = room.Deco("EmptyStand", "towel_stand_empty", at: (0, 0), parent: holder.Object);
        empty.Enabled = false;
        var towel = room.Item("Towel", "item_towel", at: (0, 30), tag: Tags.Towel, scale: 0.8f, parent: holder.Object);
        towel.GetComponent<Image>()!.Enabled = false;

        var brush = room.Item("ToothBursh", "item_toothbrush", at: (90, -60), scale: 0.8f).Marked(DragThing.ToothBursh);
        room.Voice(brush, SoundNames.Toothbrush);
        var dryer = room.Item("Hair Dryer", "item_hair_dryer", at: (220, -60), scale: 0.8f).Marked(DragThing.HairDryer);
        room.Voice(dryer, SoundNames.HairDryer);
        // The soap, a duck and the spray stand on a wall shelf of their own under the tissues' shelf.
        room.Deco("SoapShelf", "shelf_wall", at: (-325, -119), scale: 0.8f);
        room.Surface("SoapShelfTop", at: (-325, -137), width: 320, height: 30);
        var spray = room.Item("Spray", "item_spray_bottle", at: (-210, -63), tag: Tags.Spray, scale: 0.8f);
        var shake = new AnimationClip("shake", WrapMode.Loop)
            .Rotation("", (0f, 0f), (0.1f, 12f), (0.2f, -12f), (0.3f, 0f));
        spray.Add<ClipAnimation>(c => { c.Clips.Add(shake); c.Clip = "shake"; });
        room.Item("Soap", "item_soap", at: (-440, -92), scale: 0.7f);
        room.Item("Duck", "toy_duck", at: (-330, -82), tag: Tags.Toys, scale: 0.8f);
        MudAndBroom(room);
        room.ItemBar("item_sponge", "item_toilet_paper", "item_tissue_box", "toy_duck", "item_lotion", "item_towel_pink", "glass_water_full",
            "fruit_banana");
        Shower(room);
        Fittings(e, room);
        // The home's girl of the split kind waits in the panel, as the kitchen family does; her seat is the tub's.
        HomeFamily.PanelGroups(e, room);
        HomeFamily.Split(e, room.Items, "BathGirl", "adultGirl2", 0, -445, bedPosition: new Vector3(0, 40, 0))
            .WaitIn(room, "AdultPage", "Adults", 330, 0);
    }

    /// <summary>The tub, a boat to bathe in (in the washroom seats keep their tags), with its foam drawn over the bather.</summary>
    private static void Tub(Room room)
    {
        var tub = room.Deco("Tub", "bath_tub", at: (-480, -300));
        var bath = room.Engine.CreateObject("BathTub", tub.Object).Tagged(Tags.Boat);
        var sit = Room.Point(tub, 330, 120);
        bath.Add<BoxCollider>(c => { c.Size = new Vector2(420, 200); c.Offset = new Vector2(0, 30); c.IsTrigger = true; });
        var data = bath.AddComponent<BoatController>();
        data.childPosition = new Vector3(sit.X, sit.Y - 30, 0);
        data.parentPosition = new Vector3(sit.X, sit.Y - 50, 0);
        var foam = room.Deco("Foam", "bath_tub_foam", at: (0, 0), parent: tub.Object);
        foam.FillMethod = FillMethod.Vertical;
        foam.FillOrigin = 0;
        foam.FillAmount = 0.78f;
    }

    /// <summary>A shower that a character let go on stands under; the water runs while someone is there. Its curtain opens and closes.</summary>
    private static void Shower(Room room)
    {
        var e = room.Engine;
        const float s = 0.7f, x = 832, y = -440 + 760 * s / 2;
        var shower = room.Deco("Shower", "shower", at: (x, y), scale: s);
        shower.Object.Transform.SetAsFirstSibling();
        var curtain = room.Picture("ShowerCurtain", "shower_curtain_open", at: (x, y));
        curtain.Object.Scaled(s);
        var curtainButton = curtain.Object.AddComponent<Button>();
        var closed = e.Assets.Sprite("shower_curtain_closed");
        var open = e.Assets.Sprite("shower_curtain_open");
        curtainButton.AddTap(() =>
        {
            curtain.Sprite = ReferenceEquals(curtain.Sprite, open) ? closed : open;
            SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Curtain);
        });
        // The curtain only takes taps on its own strip at the side, not over the whole shower; the
        // strip is a finger wide on screen.
        curtain.RaycastTarget = false;
        curtain.Object.Add<BoxCollider>(c => { c.Size = new Vector2(TouchPad.FingerSize / s, 600); c.Offset = new Vector2(140, 0); c.IsTrigger = true; });
        curtain.Object.Tag = Tags.Surface;

        var feet = new Vector2(x, y) + Room.Point(shower, 180, 700) * s;
        // Tagged "surface" so a finger on the shower never lifts the spot itself.
        var zone = e.CreateObject("ShowerCollider", room.Props).At(feet.X, feet.Y + 200).Tagged(Tags.Surface).Marked(DragThing.ShowerCollider);
        zone.Add<BoxCollider>(c => { c.Size = new Vector2(200, 380); c.IsTrigger = true; });
        // A standing character's seat point is about 90 px above its feet.
        var spot = e.CreateObject("ShowerPos", zone).At(0, -110);
        var head = new Vector2(x, y) + Room.Point(shower, 166, 130) * s;
        var water = e.CreateObject("ShowerWater", room.Props).At(head.X, head.Y);
        room.Particles(water, ParticleSettings.Stream with
        {
            Sprite = "fx_water_drop", Rate = 30, Lifetime = new FloatRange(0.5f, 0.8f), Speed = new FloatRange(300, 420),
            Direction = 270, Spread = 18, Size = new FloatRange(14, 24),
        });
        water.AddComponent<ShowerWater>().spot = spot;
    }

    /// <summary>Muddy footprints on the floor and a broom: each sweep fades a spot; swept away, it is back a little later.</summary>
    private static void MudAndBroom(Room room)
    {
        var e = room.Engine;
        (float X, float Y)[] spots = { (30, -395), (440, -400) };
        for (int i = 0; i < spots.Length; i++)
        {
            var mud = room.Deco("Mud" + (i + 1), "mud_spot", at: spots[i], scale: 0.6f);
            mud.Object.Tag = Tags.Finish;
            mud.Object.Add<BoxCollider>(c => { c.Size = mud.Size * 0.8f; c.IsTrigger = true; });
            mud.Object.AddComponent<Home.MudController>();
        }
        // The broom hangs on the wall over the tub, and goes back there when it is let go.
        var broom = room.Item("Broom", "item_broom", at: (-690, 130), scale: 0.9f).Afloat(AfloatKind.Hangs);
        broom.AddComponent<Home.BroomController>();
    }

    // ------------------------------------------------------------------ fittings run by the washroom


    private static WashRoom Fittings(Engine e, Room k)
    {
        var room = e.CreateObject("WashRoom", k.Props).AddComponent<WashRoom>();
        MainDoor(e, k, room, -858, -200);
        TubFittings(e, k, room);
        Basins(e, k, room);
        Toilet(e, k, room, 565, -262);
        TowelRail(e, k, room, 345, 150);
        Tissues(e, k, room, -330, 40);
        Vacuum(e, k, room, -140, -365); // on the floor line, above the banner's strip
        return room;
    }

    private static void MainDoor(Engine e, Room k, WashRoom room, float x, float y)
    {
        const float s = 0.5f;
        var open = Pic(e, k.Props, "MainDoorOpen", "door_open", x, y, s);
        var closed = Pic(e, k.Props, "MainDoor", "door_closed", x, y, s);
        Tap(open, room.MainDoorClicked);
        Tap(closed, room.MainDoorClicked);
        // Behind the tub, so the tub stands in front of it.
        closed.Object.Transform.SetAsFirstSibling();
        open.Object.Transform.SetAsFirstSibling();
        open.Object.SetActive(false);
        room.openDoor = open.Object;
        room.CloseDoor = closed.Object;
    }

    private static void TubFittings(Engine e, Room k, WashRoom room)
    {
        var tub = k.Props.Child("Tub")?.GetComponent<Image>() ?? throw new InvalidOperationException("the washroom has no tub");
        var at = new Vector2(tub.Transform.LocalPosition.X, tub.Transform.LocalPosition.Y);
        var mouth = at + Room.Point(tub, 96, 70);
        var water = e.CreateObject("TubTapWater", k.Props).At(mouth.X, mouth.Y - 40);
        var w1 = Pic(e, water, "TapWater", "tub_tap_water1", 0, 0);
        var w2 = Pic(e, water, "TapWater2", "tub_tap_water2", 0, 0);
        w1.Enabled = w2.Enabled = false;
        SceneKit.Voice(e, w2.Object, SoundNames.WaterTap, loop: true);
        room.TapWater = w1;
        room.TapWater2 = w2;
        // Drops splash from the tap into the tub while it runs.
        var drops = e.CreateObject("TubSplash", k.Props).At(mouth.X, mouth.Y - 70).Inactive();
        k.Particles(drops, ParticleSettings.Drops with
        {
            PlayOnEnable = true, Rate = 24, Lifetime = new FloatRange(0.3f, 0.5f), Speed = new FloatRange(120, 220), Spread = 40,
            Size = new FloatRange(12, 20),
        });
        room.Partical = drops;
        var knob = e.Button(k.Props, "TubTap", "tap_knob_blue", mouth.X + 62, mouth.Y + 40, room.TubTapClicked);
        knob.Object.Scaled(0.42f);

        // A curtain on a rail over the tap end of the tub: drawn, it hides the running water.
        var rail = e.CreateObject("TubCurtain", k.Props).At(at.X - 180, at.Y + 150);
        var curtainOpen = Pic(e, rail, "TubCurtainOpen", "shower_curtain_open", -60, 0, 0.42f);
        var curtainClosed = Pic(e, rail, "TubCurtainClosed", "shower_curtain_closed", 0, 0, 0.42f);
        curtainClosed.Enabled = false;
        // Only the bunched curtain at the rail's end takes taps, not the whole picture over the tap.
        var pull = e.CreateObject("TubCurtainPull", rail).At(-70, 0).Tagged("surface");
        pull.Add<BoxCollider>(c => { c.Size = new Vector2(60, 300); c.IsTrigger = true; });
        pull.AddComponent<Button>().AddTap(room.CurtainClicked);
        room.CurtainOpen = curtainOpen;
        room.CurtainClose = curtainClosed;

        // A seat in the foam for the split kind of character (it sits 50 right of and 50 below the seat),
        // under the foam as the bathers in the tub are.
        var sit = Room.Point(tub, 330, 120);
        var seat = e.CreateObject("TubCollider", tub.Object).At(sit.X - 50, sit.Y + 20).Tagged("Chair");
        var foam = tub.Object.Child("Foam") ?? throw new InvalidOperationException("the tub has no foam");
        seat.SetSiblingIndex(foam.SiblingIndex);
        var seatBox = seat.Add<BoxCollider>(c => { c.Size = new Vector2(200, 140); c.IsTrigger = true; });
        // The tub is the town characters' boat: this seat is there only for the split kind.
        seat.AddComponent<SplitSeatGate>().seat = seatBox;

        // Three bath toys on the rim; squeezed, each squashes and squeaks.
        (string Name, string Sprite, float X)[] toys = { ("Frog", "animal_frog", -520), ("Duck", "toy_duck", -440), ("Osworld", "sea_octopus", -360) };
        var pictures = new Image[6];
        for (int i = 0; i < 3; i++)
        {
            int n = i + 1;
            var toy = e.CreateObject("BathToy" + n, k.Props).At(toys[i].X, at.Y + 96);
            toy.AddComponent<Button>().AddTap(room.ToysClicked, n);
            var rest = Pic(e, toy, toys[i].Name, toys[i].Sprite, 0, 0, 0.7f, hits: true);
            var squeezed = Pic(e, toy, toys[i].Name + "1", toys[i].Sprite, 0, -10, 0.7f, hits: true);
            squeezed.Object.Scaled(0.85f, 0.5f);
            squeezed.Enabled = false;
            pictures[i * 2] = rest;
            pictures[i * 2 + 1] = squeezed;
        }
        room.Frog = pictures[0]; room.Frog1 = pictures[1];
        room.Duck = pictures[2]; room.Duck1 = pictures[3];
        room.Osworld = pictures[4]; room.Osworld1 = pictures[5];
    }

    private static void Basins(Engine e, Room k, WashRoom room)
    {
        // Basin 1 is the room's basin; basin 2 a little one for the children beside it.
        var basin = k.Props.Child("Basin")?.GetComponent<Image>() ?? throw new InvalidOperationException("the washroom has no basin");
        var b1 = new Vector2(basin.Transform.LocalPosition.X, basin.Transform.LocalPosition.Y);
        var basin2 = Pic(e, k.Props, "Basin2", "wash_basin", 340, -290, 0.62f, hits: true);
        var b2 = new Vector2(340, -290);
        SceneKit.Surface(e, k.Props, "Basin2Top", 340, -290 + 360 * 0.62f / 2 - 40, 150, 24);
        (Image Tap, Image Water) Fit(Image bowl, Vector2 at, float s, int which)
        {
            var bowlAt = at + Room.Point(bowl, 140, 118, s);
            var standing = Pic(e, k.Props, "BasinWater" + (which == 1 ? "" : "2"), "basin_water", bowlAt.X, bowlAt.Y, s);
            standing.Color = new Color(1, 1, 1, 0);
            var mouth = at + Room.Point(bowl, 160, 70, s);
            var running = Pic(e, k.Props, "BasinTapWater" + (which == 1 ? "" : "2"), "tap_water_short", mouth.X, mouth.Y - 30 * s, s);
            running.Enabled = false;
            SceneKit.Voice(e, running.Object, SoundNames.WaterTap, loop: true);
            var button = bowl.GetComponent<Button>() ?? bowl.Object.AddComponent<Button>();
            button.AddTap(room.BasinTapClicked, which);
            return (running, standing);
        }
        var one = Fit(basin, b1, basin.Transform.LocalScale.X, 1);
        var two = Fit(basin2, b2, 0.62f, 2);
        room.BasinTapWater = one.Tap; room.BasinWater = one.Water;
        room.BasinTapWater2 = two.Tap; room.BasinWater2 = two.Water;
        var lotion = Pic(e, k.Props, "Lotion", "item_lotion", 385, -290 + 360 * 0.62f / 2 + 10, 0.8f);
        Tap(lotion, room.LotionClicked);
    }

    private static void Toilet(Engine e, Room k, WashRoom room, float x, float y)
    {
        var toilet = Pic(e, k.Props, "Toilet", "toilet", x, y);
        var seatAt = new Vector2(x, y) + Room.Point(toilet, 150, 178);
        // The seat takes a character only while the doors are open.
        var seat = e.CreateObject("ToiletSeat", k.Props).At(seatAt.X, seatAt.Y - Room.SeatLift).Tagged("Chair");
        var seatBox = seat.Add<BoxCollider>(c => { c.Size = new Vector2(150, 140); c.Offset = new Vector2(0, Room.SeatLift); c.IsTrigger = true; });
        room.ToiletSeatCollider = seatBox;
        var bowl = new Vector2(x, y) + Room.Point(toilet, 150, 196);
        var flushWater = Pic(e, k.Props, "ToiletWater", "toilet_water", bowl.X, bowl.Y, 0.55f);
        flushWater.Enabled = false;
        room.ToiletWater = flushWater;
        var leverAt = new Vector2(x, y) + Room.Point(toilet, 230, 40);
        var lever = e.CreateObject("FlushLever", k.Props).At(leverAt.X, leverAt.Y);
        lever.AddComponent<Button>().AddTap(room.Flush);
        var off = Pic(e, lever, "FlushLeverOff", "flush_lever_off", 0, 0, hits: true);
        var on = Pic(e, lever, "FlushLeverOn", "flush_lever_on", 0, 0, hits: true);
        on.Enabled = false;
        room.FlushLeverOff = off;
        room.FlushLeverOn = on;

        // The roll on its holder on the wall beside the toilet; sheets hang below it, one a tap.
        Pic(e, k.Props, "ToiletRollHolder", "toilet_roll_holder", x - 150, y + 250 + 17, 0.8f);
        var roll = Pic(e, k.Props, "ToiletRoll", "item_toilet_paper", x - 150, y + 250, 0.8f);
        Tap(roll, room.ToiletRollerClicked);
        var hang = e.CreateObject("ToiletPaperPosition", k.Items).At(x - 150, y + 185);
        room.ToiletPaperPosition = hang.Transform;
        var templates = e.CreateObject("WashroomTemplates", k.Props).Inactive();
        room.ToiletPaperPrefabs = SceneKit.Item(e, templates, "ToiletPaper", "toilet_paper_sheet", 0, 0, "PickAbleItems", 0.6f);
        // Sheets come out on top of one another: they must not push each other off the roll.
        room.ToiletPaperPrefabs.GetComponent<BoxCollider>()!.IsTrigger = true;

        // The double door in front, closed to start with.
        const float ds = 0.62f;
        float half = 200 * ds / 2;
        var doors = e.CreateObject("ToiletDoors", k.Props).At(x, y + 10);
        var doorL = Pic(e, doors, "ToiletDoorL", "toilet_door_left", -half, 0, ds);
        var doorR = Pic(e, doors, "ToiletDoorR", "toilet_door_right", half, 0, ds);
        var openL = Pic(e, doors, "ToiletDoorLOpen", "toilet_door_left_open", -2 * half - 20, 0, ds);
        var openR = Pic(e, doors, "ToiletDoorROpen", "toilet_door_right_open", 2 * half + 20, 0, ds);
        foreach (var d in new[] { doorL, doorR, openL, openR }) Tap(d, room.ToiletDoorClicked);
        openL.Enabled = openR.Enabled = false;
        room.DoorL = doorL; room.DoorR = doorR; room.OpenDoorL = openL; room.OpenDoorR = openR;
        seat.SetActive(false);
    }

    private static void TowelRail(Engine e, Room k, WashRoom room, float x, float y)
    {
        var full = Pic(e, k.Props, "TowelRail", "towel_wall_rail_full", x, y, 0.6f);
        var empty = Pic(e, full.Object, "TowelRailEmpty", "towel_wall_rail_empty", 0, 0);
        empty.Enabled = false;
        Tap(full, room.TowelClicked);
        // Under the rail's own picture, so a tap there is still a tap on the rail.
        var catcher = e.CreateObject("TowelRailCatch", full.Object).Tagged("surface");
        catcher.Add<BoxCollider>(c => { c.Size = new Vector2(230, 250); c.IsTrigger = true; });
        catcher.AddComponent<TowelCollider>();
        room.TowelStand = full;
        room.TowelStandEmpty = empty;
        // The towel that comes off: it hangs just under the rail, ready to carry.
        var towel = SceneKit.Item(e, k.Items, "Towel", "item_towel_pink", x, y - 190, "Untagged", 0.7f);
        towel.SetActive(false);
        room.Towel = towel;
    }

    private static void Tissues(Engine e, Room k, WashRoom room, float x, float y)
    {
        SceneKit.Deco(e, k.Props, "TissueShelf", "shelf_wall", x, y - 40, 0.45f);
        SceneKit.Surface(e, k.Props, "TissueShelfTop", x, y - 40, 180, 20);
        var box = Pic(e, k.Props, "TissueBox", "item_tissue_box", x, y + 10, 0.7f, hits: true);
        var tissues = box.Object.AddComponent<TissueController>();
        box.Object.AddComponent<Button>().AddTap(tissues.TissueBoxClicked);
        SceneKit.Voice(e, box.Object, SoundNames.Tissue);
        var opening = e.CreateObject("TissueMask", k.Items).At(x, y + 10 + 89);
        tissues.TissueMask = opening.Transform;
        var templates = e.CreateObject("TissueTemplates", k.Props).Inactive();
        tissues.TissuePrefab = SceneKit.Item(e, templates, "Tissue", "item_tissue", 0, 0, "PickAbleItems", 0.6f);
        // Tissues come out on top of one another: they must not push each other out of the box.
        tissues.TissuePrefab.GetComponent<BoxCollider>()!.IsTrigger = true;
    }

    private static void Vacuum(Engine e, Room k, WashRoom room, float x, float y)
    {
        var vacuum = e.CreateObject("Vacuum", k.Props).At(x, y).Scaled(0.45f);
        var body = Pic(e, vacuum, "VacuumCleaner", "vacuum_cleaner", 0, 0, hits: true);
        body.Object.AddComponent<Button>().AddTap(room.VacuumClicked);
        // Back and forth over the floor, humming.
        var sweep = new AnimationClip("sweep")
            .Position("", (0f, new Vector3(x, y, 0)), (0.5f, new Vector3(x + 90, y, 0)), (1f, new Vector3(x - 40, y, 0)),
                (1.5f, new Vector3(x + 90, y, 0)), (2f, new Vector3(x, y, 0)))
            .Rotation("", (0f, 0f), (0.25f, 4f), (0.5f, -4f), (0.75f, 4f), (1f, -4f), (1.25f, 4f), (1.5f, -4f), (2f, 0f));
        var anim = vacuum.AddComponent<ClipAnimation>();
        anim.Clips.Add(sweep);
        anim.Clip = "sweep";
        anim.PlayAutomatically = false;
        room.Vacuum = anim;
    }
}
