using System.Numerics;
using PlayTown.Game.Shell;
using PlayTown.Game.Sounds;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The washroom: a toilet and a basin to tap, a towel on its stand, a shower that runs while a
/// character stands under it, and the tub to bathe in (a character let go on it sits in the foam).
/// </summary>
public static class Washroom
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

        var brush = room.Item("ToothBursh", "item_toothbrush", at: (90, -60), scale: 0.8f);
        room.Voice(brush, SoundNames.Toothbrush);
        var dryer = room.Item("Hair Dryer", "item_hair_dryer", at: (220, -60), scale: 0.8f);
        room.Voice(dryer, SoundNames.HairDryer);
        var spray = room.Item("Spray", "item_spray_bottle", at: (-250, -60), tag: Tags.Spray, scale: 0.8f);
        var shake = new AnimationClip("shake", WrapMode.Loop)
            .Rotation("", (0f, 0f), (0.1f, 12f), (0.2f, -12f), (0.3f, 0f));
        spray.Add<ClipAnimation>(c => { c.Clips.Add(shake); c.Clip = "shake"; });
        room.Item("Soap", "item_soap", at: (-400, -60), scale: 0.7f);
        room.Item("Duck", "toy_duck", at: (-560, -120), tag: Tags.Toys, scale: 0.8f);
        room.ItemBar("item_sponge", "item_toilet_paper", "item_tissue_box", "toy_duck", "item_lotion", "item_towel_pink");
        Shower(room);
        WashroomSet.Build(e, room);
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
            SoundManager.Instance?.PlayObjectsSounds((int)ObjectSound.Curtain);
        });
        // The curtain only takes taps on its own strip at the side, not over the whole shower; the
        // strip is a finger wide on screen.
        curtain.RaycastTarget = false;
        curtain.Object.Add<BoxCollider>(c => { c.Size = new Vector2(TouchPad.FingerSize / s, 600); c.Offset = new Vector2(140, 0); c.IsTrigger = true; });
        curtain.Object.Tag = Tags.Surface;

        var feet = new Vector2(x, y) + Room.Point(shower, 180, 700) * s;
        // Tagged "surface" so a finger on the shower never lifts the spot itself.
        var zone = e.CreateObject("ShowerCollider", room.Props).At(feet.X, feet.Y + 200).Tagged(Tags.Surface);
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
}
