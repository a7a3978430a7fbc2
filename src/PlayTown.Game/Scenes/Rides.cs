/*
 * Lays out the ride park through Room, whose helpers choose the layer, tap handling and seat
 * colliders from the named options. Build creates the room first because everything else hangs on
 * its layers, then adds items, horses, cabins and tents. Bob and Rock start endless tweens that
 * keep the rides moving without further calls. The tents share one Door, which their buttons reach
 * by index.
 */
using System.Numerics;
using PlayTown.Game.Shell;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The rides: two carousel horses for the children, two swing cabins that anyone can ride, and
/// two tents with doors to open and eyes that blink.
/// </summary>
public static class Rides
{
    public static void Build(Engine e)
    {
        var room = Room.Place(e, backdrop: "bg_rides_park");
        room.Item("Ticket", "item_ticket", at: (250, -360), scale: 0.8f);
        room.Item("Balloon", "toy_balloon", at: (-40, -330), scale: 0.8f);
        // Five pictures give a step of 160 px, the cap, since (1300 - 40) / 5 is 252; the first is
        // centred at x 330 and the last at 970.
        room.ItemBar("toy_balloon", "food_popcorn", "food_candy", "item_ticket", "toy_kite");

        // Carousel horses: they bob up and down on their poles.
        var saddle = (142f, 168f);
        var horse1 = room.RideSeat("HorseChair", "HorseChair", at: (-540, -200), seat: saddle, childScale: 0.8f);
        var horse2 = room.RideSeat("HorseChair", "horse_chair_pink", at: (-260, -180), seat: saddle, childScale: 0.8f);
        // One target lies 30 px above its horse's start and the other 30 px below, so with equal
        // timing the horses move in opposition.
        horse1.Transform.Bob(toY: -170, seconds: 1.1f);
        horse2.Transform.Bob(toY: -210, seconds: 1.1f);

        // Swing cabins hanging from a beam, swaying a little.
        var beam = room.Deco("SwingBeam", null, at: (330, 215));
        beam.Size = new Vector2(620, 16);
        beam.Color = new Color(0.55f, 0.35f, 0.6f);
        var cabinSeat = (130f, 200f);
        string[] cabins = { "sky_swing_cabin", "sky_swing_cabin_blue" };
        for (int i = 0; i < 2; i++)
        {
            var hanger = e.CreateObject("CabinHanger" + (i + 1), room.Props).At(170 + i * 320, 215);
            // The parent matters: without it the rope would land on the props layer and stay still
            // while the hanger turns. Its centre at -40 and height of 80 make it reach from the
            // beam down to -80.
            var rope = room.Deco("Rope", null, at: (0, -40), parent: hanger);
            rope.Size = new Vector2(8, 80);
            rope.Color = new Color(0.45f, 0.45f, 0.5f);
            // The seat is given in picture pixels from the top-left, and RideSeat converts it to
            // an offset from the centre. The explicit box replaces the default trigger of 60% of
            // the picture's size.
            room.RideSeat("Beach_Chair" + (i + 1), cabins[i], at: (0, -230), seat: cabinSeat,
                childScale: 0.75f, parentScale: 0.6f, box: (200, 180), parent: hanger);
            // Rock is given only the far angle, so the near end of the swing has to be set here.
            hanger.Transform.LocalRotation = i == 0 ? -4 : 4;
            hanger.Transform.Rock(toAngle: i == 0 ? 4 : -4, seconds: 1.6f);
        }

        // The tents: a door to open and close on each, and eyes that blink above it.
        var doors = e.CreateObject("TentDoors", room.Props).AddComponent<Door>();
        Tent(room, doors, 0, -735, -110, single: false);
        Tent(room, doors, 1, 765, -110, single: true);
    }

    private static void Tent(Room room, Door doors, int index, float x, float y, bool single)
    {
        // Picture is used for the doors because Deco turns taps off by default, and these carry
        // buttons.
        var closed = room.Picture("TentDoor" + (index + 1), "door_blue_closed", at: (x, y - 45));
        closed.Object.Scaled(0.3f);
        var open = room.Picture("TentDoorOpen" + (index + 1), "door_blue_open", at: (x, y - 45));
        open.Object.Scaled(0.3f);
        open.Object.SetActive(false);
        foreach (var img in new[] { closed, open })
            img.Object.AddComponent<Button>()
                .AddTap(() => SoundManager.Instance?.PlayObjectsSounds((int)ObjectSound.Door))
                .AddTap(() => doors.DoorClicked(index));
        // Buttons send the index, so this pair must be added in the same order as the Tent calls
        // number them.
        doors.doorItems.Add(new Doorimage { open = open, close = closed });

        var eyes = room.Engine.CreateObject("TentEyes" + (index + 1), room.Props).At(x, y + 110).Scaled(0.8f);
        var blink = eyes.AddComponent<EyeCloseEffect>();
        var openEyes = room.Deco("EyesOpen", "char_deco_eyes_open", at: (0, 0), parent: eyes);
        if (single)
        {
            var lids = room.Deco("Lids", "char_deco_lids_white", at: (0, 0), parent: eyes);
            // The lids start hidden, leaving the open eyes beneath them in view until a blink.
            lids.Enabled = false;
            blink.singleCloseImage = lids;
        }
        else
        {
            var shut = room.Deco("EyesClosed", "char_deco_eyes_closed", at: (0, 0), parent: eyes);
            shut.Enabled = false;
            blink.open = openEyes;
            blink.close = shut;
        }
    }
}
