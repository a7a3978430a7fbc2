namespace PlayTown.Game.Scenes;

/// <summary>The cafeteria: a coffee machine that pours into the cup under its spout, a juicer, a round table, food, drinks and two chairs.</summary>
public static class Cafeteria
{
    public static void Build(Engine e)
    {
        var room = Room.Place(e, backdrop: "bg_cafeteria");
        var coffee = room.Prop("CoffeeMachine", "coffee_machine", at: (-640, -220), sound: ObjectSound.CoffeePour);
        // Under the spout: a stand for the cup, and the spot that knows which cup stands there.
        room.Surface("CupStand", at: (-640, -363), width: 150, height: 30);
        var spout = room.Spout("CoffeeSpout", at: (-640, -300), size: (120, 110));
        var stream = room.Deco("CoffeeStream", "tap_water_short", at: (0, -40), parent: coffee.Object);
        stream.Color = new Color(0.45f, 0.27f, 0.15f);
        room.PourOnTap(coffee, spout, stream);
        room.Cup("CoffeeCup", "cup_coffee", at: (-640, -303), scale: 0.6f, full: false);
        room.Furniture("Table", "table_round", at: (100, -300));
        room.Prop("Juicer", "juicer_full", at: (620, -230), sound: ObjectSound.Machine);
        room.PouringJug(room.Item("CoffeeJug", "jug_coffee_full", at: (-20, -170), scale: 0.8f), spout: (0, -160), size: (130, 130));
        room.Food("Fries", "food_fries", at: (120, -170), scale: 0.8f);
        room.Food("Cake", "food_cake", at: (240, -170), scale: 0.8f);
        room.Cup("Cocoa", "cup_cocoa", at: (-400, -350), scale: 0.8f);
        room.ItemBar("food_hotdog", "food_croissant", "food_pancakes", "food_ice_cream", "cup_tea_full", "glass_lemonade_full", "food_waffle");
        var seat = (104f, 150f);
        room.Chair("CafeChair1", "chair", at: (-170, -290), seat: seat);
        room.Chair("CafeChair2", "chair_green", at: (370, -290), seat: seat, faceLeft: true);
    }
}
