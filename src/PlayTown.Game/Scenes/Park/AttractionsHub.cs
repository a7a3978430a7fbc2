namespace PlayTown.Game.Scenes.Park;

/// <summary>
/// The attractions' lane at dusk: a row of fronts, each with its signpost on to the attraction
/// or ride behind it. Street lamps to light, balloons tied to them, a candy-floss cart and a
/// popcorn cart, pigeons on the cobbles and a bench to sit on.
/// </summary>
public static class AttractionsHub
{
    public static void Build(Engine e)
    {
        var k = Room.Place(e, backdrop: "bg_fair_lane");
        var signs = e.CreateObject("Signs", k.Props);
        // Each signpost stands in front of its own place's door along the lane.
        (string Name, string Picture, string Scene)[] ways =
        [
            ("ToStrengthTester", "item_mallet", SceneNames.StrengthTester),
            ("ToPhotoBooth", "park_camera", SceneNames.PhotoBooth),
            ("ToFunHouse", "park_cat_face", SceneNames.FunHouse),
            ("ToGumballFair", "park_lion", SceneNames.GumballFair),
            ("ToRollerCoaster", "park_coaster", SceneNames.RollerCoaster),
            ("ToPlayground", "park_slide_sign", SceneNames.Playground),
        ];
        for (int i = 0; i < ways.Length; i++)
            ParkParts.Signpost(k, signs, ways[i].Name, ways[i].Picture, -700 + i * 280, -150, ways[i].Scene);
        ParkParts.BackToEntrance(k, 870, -70); // its go sign clear of the video star below it

        OutdoorParts.Cloud(k, "Cloud1", (-560, 260), 0.7f);
        OutdoorParts.Cloud(k, "Cloud2", (420, 300), 0.6f);
        ParkParts.Bird(k, "Swallow", -300, 300, 330, seconds: 8f, scale: 0.5f);
        ParkParts.Pennants(k, "PennantsLeft", "fair_pennants", -250, 245, 0.6f);
        ParkParts.Pennants(k, "PennantsRight", "fair_pennants_warm", 250, 245, 0.6f, seconds: 2.6f);

        // Between the signposts: lamps with balloons tied on, the carts, a bench.
        ParkParts.Lamp(k, "LampLeft", -560);
        ParkParts.Lamp(k, "LampRight", 560, lit: true);
        ParkParts.Balloons(k, "BalloonLeft", -560, 115, 0.55f, "red", "blue", "green");
        ParkParts.Balloons(k, "BalloonRight", 560, 115, 0.55f, "green", "red", "blue");
        k.Prop("FlossCart", "fair_floss_cart", at: (-280, ParkParts.Floor + 210 * 0.5f), ObjectSound.Machine, scale: 0.5f);
        var popcorn = k.Prop("PopcornCart", "popcorn_machine", at: (280, ParkParts.Floor + 240 * 0.45f), ObjectSound.Machine, scale: 0.45f);
        var pop = ParkParts.Burst(e, popcorn.Object, "Popping", "park_popcorn_heap", 0, 120, rate: 0, speed: 260, direction: 90, spread: 50,
            gravity: -500, size: 40, life: 0.9f);
        pop.Looping = false;
        popcorn.AddTap(() => pop.Emit(8));
        k.Chair("Bench", "fair_bench", at: (0, ParkParts.Floor + 100 * 0.8f), seat: (180, 110), scale: 0.8f);
        ParkParts.Hopper(k, "PigeonLeft", "animal_bird", (-420, ParkParts.Floor + 45), ObjectSound.Toy, scale: 0.8f);
        ParkParts.Hopper(k, "PigeonRight", "animal_bird", (700, ParkParts.Floor + 45), ObjectSound.Toy, scale: 0.8f);

        // Things to carry off along the lane.
        k.Item("Balloon", "toy_balloon", at: (-140, -368), scale: 0.7f);
        k.Item("Gift", "item_gift_emoji", at: (140, -380), scale: 0.7f);
        k.Item("Ticket", "item_ticket", at: (420, -400), scale: 0.6f);
        k.Item("Popcorn", "park_popcorn_cup", at: (-700, -380), scale: 0.55f);
        k.Item("Lollipop", "food_lollipop", at: (-160, -395), scale: 0.5f);
        k.Item("Teddy", "toy_teddy", at: (160, -385), tag: Tags.Toys, scale: 0.7f);
        k.ItemBar("toy_balloon", "item_trophy", "item_medal", "food_popcorn", "food_candy");
        ParkParts.ShareBar(k);
    }
}
