using System.Numerics;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The bedroom: the bed takes a character carried onto it and it sleeps with its head on the
/// pillow (lifted off, it wakes up); a lamp and a clock to tap, a chair for a story, and garments
/// folded on a shelf and hanging on two rails.
/// </summary>
public static class Bedroom
{
    public static void Build(Engine e)
    {
        var room = Room.Place(e, backdrop: "bg_bedroom");
        var bed = room.Furniture("Bed", "bed_double", at: (-420, -280), ledge: 0f).Marked(DragThing.Bed); // things put on the bed lie on its cover
        room.Prop("Lamp", "lamp", at: (120, -180), sound: ObjectSound.Lamp);
        WallClock(room, at: (150, 300));
        // The pillow and the teddy leave the bed free for sleepers: at its foot, and on the floor.
        room.Item("Pillow", "item_pillow", at: (-185, -345), scale: 0.8f); // on the floor by the bed's foot
        room.Item("Teddy", "toy_teddy", at: (255, -400), tag: Tags.Toys, scale: 0.8f);
        var dryer = room.Item("Dryer", "item_hair_dryer", at: (320, -340), scale: 0.8f).Marked(DragThing.Dryer);
        var air = e.CreateObject("Air", dryer).At(-70, 10);
        air.Transform.SetAsFirstSibling();
        room.Particles(air, ParticleSettings.Stream with
        {
            Sprite = "fx_bubble", Rate = 20, Lifetime = new FloatRange(0.4f, 0.7f), Speed = new FloatRange(200, 320),
            Direction = 180, Spread = 25, Size = new FloatRange(20, 36),
            PlayOnEnable = false, // it blows only while carried, as after every carry
        });
        room.AccessoryShelf("AccessoryShelf", at: (-440, 40),
            ("RoundGlasses", "GLasses1"), ("Beanie", "char_hat_beanie"), ("PandaMask", "char_mask_panda"));
        room.ItemBar("item_book", "item_alarm_clock", "item_pillow_pink", "toy_robot", "toy_rocket", "item_radio", "glass_milk_full", "food_cookie");
        BedSpot(room, bed);

        // A little chair by the lamp, for a story before bed.
        room.Chair("BedroomChair", "chair_green", at: (-10, -330), seat: (104, 150), scale: 0.9f);

        // Folded on a wall shelf over the bed: for the children.
        var shelf = room.Deco("ClothesShelf", "shelf_wall", at: (-560, 240));
        float board = 240 + shelf.Size.Y / 2 - 60;
        room.Surface("ClothesShelfTop", at: (-560, board - 15), width: shelf.Size.X * 0.95f, height: 30);
        string[] folded = { "char_kid_tee_orange_rocket", "char_kid_shorts_khaki", "char_kid_top_purple_dots" };
        for (int i = 0; i < folded.Length; i++)
            room.Garment(folded[i], at: (-700 + i * 140, board + 50));

        // Hanging on two rails standing where the cot was, one hanger apart so that a garment
        // taken off the rail does not brush its neighbours: for everybody.
        room.ClothesRail("ClothesRail1", at: (425, -258), new float[] { 110, 262, 414 },
            "char_kid_skirt_pink", "char_grown_trousers_grey", "char_grown_polo_navy");
        room.ClothesRail("ClothesRail2", at: (770, -258), new float[] { 110, 262, 414 },
            "char_grown_dress_sunflower", "char_grown_hoodie_orange", "char_grown_skirt_floral");
        // A girl of the home's own kind waits by the rails; let go on the bed she lies down with her eyes shut.
        HomeFamily.Split(e, room.Items, "BedroomGirl", "adultGirl2", 600, -445, bedPosition: new Vector3(0, 40, 0));
    }

    /// <summary>The wall clock: a tap sets its hands going round with a tick (and a ring), another stops them.</summary>
    private static void WallClock(Room room, (float X, float Y) at)
    {
        var e = room.Engine;
        var clock = room.Button("Clock", "wall_clock", at: at, () => { }, scale: 0.8f, click: false);
        Image Hand(string name, string sprite, float pivotY)
        {
            var hand = room.Deco(name, sprite, at: (0, 0), parent: clock.Object);
            hand.Pivot = new Vector2(0.5f, pivotY);
            return hand;
        }
        var minute = Hand("MinuteHand", "clock_hand_minute", 1f - 62f / 69f);
        var hour = Hand("HourHand", "clock_hand_hour", 1f - 44f / 54f);
        hour.Object.Transform.LocalRotation = -90;
        room.Voice(clock.Object, Sounds.SoundNames.ClockTick, loop: true);
        var ring = new AnimationClip("Ring", WrapMode.Loop).Rotation("", (0f, 0f), (0.08f, 6f), (0.16f, -6f), (0.24f, 0f), (1f, 0f));
        var bell = clock.Object.Add<ClipAnimation>(c => { c.Clips.Add(ring); c.Clip = "Ring"; c.PlayAutomatically = false; });
        var ticking = clock.Object.AddComponent<Home.WallClock>();
        ticking.Mint = minute.Object;
        ticking.Hour = hour.Object;
        ticking.bell = bell;
        clock.AddTap(ticking.StartClock);
    }

    /// <summary>Where a sleeper lies: the spot on the bed, the pillow mark every character of the place lies down at, and a cover that lifts nothing.</summary>
    private static void BedSpot(Room room, Image bed)
    {
        var e = room.Engine;
        var spot = e.CreateObject("BedSpot", bed.Object).Tagged(Tags.Bed);
        // Its lower edge at the open panel's top: the drawer hides the foot of the bed, and the first
        // ones waiting in the panel's strip must not already lie on the bed.
        spot.Add<BoxCollider>(c => { c.Size = new Vector2(520, 150); c.Offset = new Vector2(0, 157); c.IsTrigger = true; });
        var pillow = Room.Point(bed, 160, 166);
        var mark = e.CreateObject("BedPosition", spot).At(pillow.X, pillow.Y);
        // A finger on the empty bed finds this cover first and lifts nothing; a sleeper is
        // drawn after it (it lies under the spot, after the mark) and is found before it.
        var cover = e.CreateObject("BedCover", mark).Tagged(Tags.Surface);
        cover.Transform.Position = spot.Transform.Position;
        cover.Add<BoxCollider>(c => { c.Size = new Vector2(600, 300); c.IsTrigger = true; });
        foreach (var who in room.Characters) who.myBedPosition2 = mark.Transform;
    }
}
