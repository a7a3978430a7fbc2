using System.Numerics;
using PlayTown.Game.Outdoor.Park;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes.Park;

/// <summary>
/// The roller coaster: a car on the painted track that anyone can ride; start sends it round and
/// round, stop halts it where it is and the lamps go out one by one; a turtle watches.
/// </summary>
public static class RollerCoaster
{
    // Along the painted track: the station in the left valley, over the big hill and round again.
    private static readonly (float T, float X, float Y, float Angle)[] Track =
    {
        (0f, -560, 60, 0), (0.6f, -420, 40, 5), (1.2f, -250, 30, -10), (2f, -120, 170, -40), (2.6f, 20, 260, 0),
        (3.1f, 160, 190, 40), (3.6f, 300, 0, 35), (4.1f, 480, 60, -25), (4.6f, 630, 160, -25), (5f, 730, 190, 0),
        (5.4f, 850, 120, 30), (5.8f, 1000, 20, 30), (5.81f, -1000, 20, -30), (6.3f, -860, 120, -35),
        (6.9f, -740, 180, 0), (7.5f, -640, 110, 30), (8f, -560, 60, 0),
    };

    public static void Build(Engine e)
    {
        var k = Room.Place(e, backdrop: "bg_rides_park");
        var coaster = e.CreateObject("RollarCoaster", k.Props).AddComponent<RollarCoasterScene>();

        var car = e.CreateObject("CoasterCar", k.Props).At(-560, 60);
        var seat = k.RideSeat("Beach_Chair1", "park_coaster_car", at: (0, 0), seat: (150, 70),
            childScale: 0.7f, parentScale: 0.55f, box: (260, 160), parent: car);
        seat.Object.Scaled(0.8f);
        var ride = new AnimationClip(RollarCoasterScene.RideState, WrapMode.Loop)
            .Position("", Track.Select(p => (p.T, new Vector3(p.X, p.Y, 0))).ToArray())
            .Rotation("", Track.Select(p => (p.T, -p.Angle)).ToArray());
        coaster.myAnim = ParkKit.Clips(car, ride);

        var turtle = e.Button(k.Props, "Turtle", "sea_turtle", 100, -350, coaster.TurtleClicked).FingerSized().Object.Scaled(1.2f);
        var waddle = new AnimationClip("Waddle", WrapMode.Loop)
            .Rotation("", (0f, 0f), (0.2f, 8f), (0.4f, 0f), (0.6f, -8f), (0.8f, 0f))
            .Position("", (0f, new Vector3(100, -350, 0)), (2f, new Vector3(-300, -350, 0)), (4f, new Vector3(100, -350, 0)));
        coaster.turtle = ParkKit.Clips(turtle, waddle);

        var controls = ParkKit.Controls(e, k.Props, "CoasterControls", 480, -345);
        coaster.speedLever = controls.Lever;
        ParkKit.Wire(controls, coaster, coaster.LeverClicked);

        ParkKit.BackToEntrance(k);
        k.Item("Popcorn", "food_popcorn", at: (-300, -360), scale: 0.8f);
        k.ItemBar("toy_balloon", "food_popcorn", "food_ice_cream_cone", "item_ticket", "toy_kite");
        ParkKit.ShareBar(k);
    }
}
