using System.Numerics;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The beach: an umbrella, a rowing boat and a whale ride on the sea, a swing for the little
/// ones, a deck chair, a coconut palm that drops coconuts when tapped, a bucket and spoon for
/// the sand, and things for the sun on a mat.
/// </summary>
public static class Beach
{
    public static void Build(Engine e)
    {
        var room = Room.Place(e, backdrop: "bg_beach");
        room.Prop("Umbrella", "beach_umbrella", at: (-600, -200), sound: ObjectSound.Umbrella);
        Boat(room);

        // The whale: a ride seat for children, bobbing too.
        var whale = room.RideSeat("HorseChair", "whale_ride", at: (-660, 40), seat: (250, 88), childScale: 0.8f);
        whale.Transform.Bob(toY: 60, seconds: 1.7f);
        whale.Transform.SetAsFirstSibling(); // out at sea, behind the umbrella on the sand

        // The swing: children sit on its seat; the big kids and grown-ups are too big for it.
        var swing = room.Deco("SwingFrame", "Beach_Swing", at: (420, -160));
        var swingSeat = new Vector2(420, -160) + Room.Point(swing, 230, 428);
        var swingSpot = e.CreateObject("Beach_Swing", room.Props).At(swingSeat.X + 40, swingSeat.Y + 110).Tagged(Tags.Chair);
        swingSpot.Add<BoxCollider>(c => { c.Size = new Vector2(200, 200); c.Offset = new Vector2(-40, -80); c.IsTrigger = true; });
        swingSpot.AddComponent<BoatController>();

        room.RideSeat("Beach_Chair1", "beach_chair", at: (20, -385), seat: (176, 176), childScale: 0.9f, parentScale: 0.8f, box: (180, 160));
        CoconutPalm(room);

        var bucket = room.Picture("Bucket", "item_bucket", at: (-320, -360));
        bucket.Object.Tag = Tags.Bucket;
        bucket.Object.Add<BoxCollider>(c => c.Size = bucket.Size * 0.8f);
        var spoon = room.Picture("SandSpoon", "item_sand_spoon", at: (-200, -380));
        spoon.Object.Tag = Tags.SandSpoon;
        spoon.Object.Add<BoxCollider>(c => c.Size = spoon.Size * 0.8f);
        room.Item("WaterCannon", "item_water_cannon", at: (200, -360), scale: 0.8f);
        room.Item("BeachBall", "toy_beach_ball", at: (360, -360), tag: Tags.Toys, scale: 0.8f);
        room.Item("Shell", "sea_shell_pink", at: (-460, -400), scale: 0.6f);
        // Sunglasses and a sun hat on a beach mat by the umbrella.
        var mat = room.Deco("BeachMat", "carpet_pink", at: (-400, -255), scale: 0.5f);
        mat.Object.Transform.SetAsFirstSibling();
        room.OnLedge(-400, top: -260, width: 300, ("Sunglasses", "GLasses6"), ("SunHat", "char_hat_sun"), ("HeartGlasses", "GLasses3"));
        room.ItemBar("sea_shell_blue", "sea_starfish", "toy_volleyball", "food_ice_cream_cone", "drink_tropical", "sea_crab");
    }

    /// <summary>
    /// The rowing boat bobs; the hull's front is drawn over whoever sits in it. Empty, its seat
    /// data offers it as a chair, and as a beach chair it keeps the sitter aboard.
    /// </summary>
    private static void Boat(Room room)
    {
        var ride = room.Engine.CreateObject("BoatRide", room.Props).At(-80, -95);
        ride.Transform.Bob(toY: -80, seconds: 1.4f);
        var boatImg = room.Deco("Beach_Chair2", "boat", at: (0, 0), parent: ride);
        var boat = boatImg.Object.Tagged(Tags.Boat);
        boat.Add<BoxCollider>(c => { c.Size = new Vector2(420, 160); c.Offset = new Vector2(0, 20); c.IsTrigger = true; });
        var data = boat.AddComponent<BoatController>();
        var seat1 = Room.Point(boatImg, 170, 108);
        var seat2 = Room.Point(boatImg, 380, 108);
        data.childPosition = new Vector3(seat1.X, seat1.Y - 10, 0);
        data.parentPosition = new Vector3(seat2.X, seat2.Y - 20, 0);
        data.childScale = new Vector3(0.9f, 0.9f, 1);
        data.parentScale = new Vector3(0.75f, 0.75f, 1);
        var hull = room.Deco("HullFront", "boat", at: (0, 0), parent: ride);
        hull.FillMethod = FillMethod.Vertical;
        hull.FillOrigin = 0;
        hull.FillAmount = 0.64f;
    }

    /// <summary>The palm: each tap shakes it and drops a coconut, five in all.</summary>
    private static void CoconutPalm(Room room)
    {
        var e = room.Engine;
        var tree = room.Deco("CoconutTree", "coconut_tree", at: (760, -120), taps: true);
        var drop = Room.Point(tree, 254, 230);
        var dropAt = e.CreateObject("CoconutDrop", tree.Object).At(drop.X, drop.Y);
        var templates = e.CreateObject("CoconutTemplates", room.Canvas).Inactive();
        var coconut = room.Food("Coconut", "fruit_coconut", at: (0, 0), scale: 0.9f, parent: templates);
        coconut.GetComponent<Body>()!.GravityScale = 1;
        var gen = tree.Object.AddComponent<GeneratePrefab>();
        gen.prefabToGenerate = coconut;
        gen.posWhereToGenerate = dropAt.Transform;
        room.Voice(tree.Object, ObjectSound.CoconutFalling.Clip());
        tree.Object.AddComponent<Button>().AddTap(gen.CoconutGenerate).AddTap(() => Sway(tree.Object));
    }

    /// <summary>A palm's little shake when it is tapped.</summary>
    private static void Sway(SceneObject tree)
    {
        var t = tree.Transform;
        t.KillTweens(complete: true);
        t.LocalRotation = 4;
        t.TweenRotate(0, 0.5f).SetEase(Ease.OutElastic);
    }
}
