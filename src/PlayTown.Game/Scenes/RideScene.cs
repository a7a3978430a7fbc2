/*
 * Builds the ride park in one pass: Build gets the place from SceneKit, then puts loose items on
 * its items layer and the horses, swing cabins and tents on its props layer. The movement comes
 * from endless yoyo tweens started during the build, so nothing here updates the rides afterwards.
 * Both Tent calls share one Door component and append to its list, so their order and index
 * arguments have to agree.
 */
using System.Numerics;
using PlayTown.Game.Shell;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The rides: two carousel horses for the children, two swing cabins that anyone can ride, and
/// two tents with doors to open and eyes that blink.
/// </summary>
public static class RideScene
{
    public static void Build(Engine e)
    {
        var k = SceneKit.Place(e, SceneKit.Screen(e), "bg_rides_park");
        SceneKit.Item(e, k.Items, "Ticket", "item_ticket", 250, -360, "PickAbleItems", 0.8f);
        SceneKit.Item(e, k.Items, "Balloon", "toy_balloon", -40, -330, "PickAbleItems", 0.8f);
        SceneKit.PanelItems(e, k, "toy_balloon", "food_popcorn", "food_candy", "item_ticket", "toy_kite");
        FoodKit.ServePanel(e, k);

        // Carousel horses: they bob up and down on their poles.
        var saddle = new Vector2(142, 168);
        var horse1 = TownSeats.RideSeat(e, k.Props, "HorseChair", "HorseChair", -540, -200, saddle, childScale: 0.8f);
        var horse2 = TownSeats.RideSeat(e, k.Props, "HorseChair", "horse_chair_pink", -260, -180, saddle, childScale: 0.8f);
        // The horses set off in opposite directions, -200 up to -170 and -180 down to -210. Both
        // cover 30 px in the same 1.1 seconds, so one rises while the other sinks.
        horse1.Transform.TweenLocalMoveY(-170, 1.1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        horse2.Transform.TweenLocalMoveY(-210, 1.1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);

        // Swing cabins hanging from a beam, swaying a little.
        var beam = e.Picture(k.Props, "SwingBeam", null, 330, 215);
        beam.Size = new Vector2(620, 16);
        beam.Color = new Color(0.55f, 0.35f, 0.6f);
        beam.RaycastTarget = false;
        var cabinSeat = new Vector2(130, 200);
        string[] cabins = { "sky_swing_cabin", "sky_swing_cabin_blue" };
        for (int i = 0; i < 2; i++)
        {
            // The hanger sits at the beam's own height and carries the rope and cabin as children,
            // so turning it swings both from the beam. The two x values are 170 and 490, 160 px
            // either side of the beam's centre.
            var hanger = e.CreateObject("CabinHanger" + (i + 1), k.Props).At(170 + i * 320, 215);
            var rope = e.Picture(hanger, "Rope", null, 0, -40);
            rope.Size = new Vector2(8, 80);
            rope.Color = new Color(0.45f, 0.45f, 0.5f);
            rope.RaycastTarget = false;
            var cabin = TownSeats.RideSeat(e, hanger, "Beach_Chair" + (i + 1), cabins[i], 0, -230, cabinSeat,
                childScale: 0.75f, parentScale: 0.6f, box: new Vector2(200, 180));
            // Each cabin starts at one end of its swing and the tween runs to the other, 8 degrees
            // in 1.6 seconds. The signs are mirrored, so the two lean opposite ways.
            hanger.Transform.LocalRotation = i == 0 ? -4 : 4;
            hanger.Transform.TweenRotate(i == 0 ? 4 : -4, 1.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }

        // The tents: a door to open and close on each, and eyes that blink above it.
        var doors = e.CreateObject("TentDoors", k.Props).AddComponent<Door>();
        Tent(e, k, doors, 0, -735, -110, single: false);
        Tent(e, k, doors, 1, 765, -110, single: true);
    }

    private static void Tent(Engine e, PlaceKit k, Door doors, int index, float x, float y, bool single)
    {
        var closed = e.Picture(k.Props, "TentDoor" + (index + 1), "door_blue_closed", x, y - 45);
        closed.Object.Scaled(0.3f);
        var open = e.Picture(k.Props, "TentDoorOpen" + (index + 1), "door_blue_open", x, y - 45);
        open.Object.Scaled(0.3f);
        open.Object.SetActive(false);
        // The two door pictures share one spot and only the closed one starts active, so each
        // needs its own button for a tap to work in either state.
        foreach (var img in new[] { closed, open })
            img.Object.AddComponent<Button>()
                .AddTap(() => SoundManager.Instance?.PlayObjectsSounds(16))
                .AddTap(() => doors.DoorClicked(index));
        // The pair's position in this list matches the index its buttons send, as long as Tent is
        // called with 0 first and then 1.
        doors.doorItems.Add(new Doorimage { open = open, close = closed });

        var eyes = e.CreateObject("TentEyes" + (index + 1), k.Props).At(x, y + 110).Scaled(0.8f);
        var blink = eyes.AddComponent<EyeCloseEffect>();
        var openEyes = e.Picture(eyes, "EyesOpen", "char_deco_eyes_open", 0, 0);
        openEyes.RaycastTarget = false;
        // A single tent blinks by lids laid over eyes that stay in place, so only the lid picture
        // is handed over; the other kind hands over an open and a closed picture.
        if (single)
        {
            var lids = e.Picture(eyes, "Lids", "char_deco_lids_white", 0, 0);
            lids.RaycastTarget = false;
            lids.Enabled = false;
            blink.singleCloseImage = lids;
        }
        else
        {
            var shut = e.Picture(eyes, "EyesClosed", "char_deco_eyes_closed", 0, 0);
            shut.RaycastTarget = false;
            shut.Enabled = false;
            blink.open = openEyes;
            blink.close = shut;
        }
    }
}
