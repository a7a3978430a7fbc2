namespace PlayTown.Game.Scenes;

/// <summary>
/// The kitchen: a counter and a table to put things on, an oven and a bell to tap, food and drinks,
/// two chairs; the fridge, cupboards, sink, milk machine, bread board, carpets, plants, picture and
/// toys run by the kitchen's controller, and the family of the house.
/// </summary>
public static class Kitchen
{
    public static void Build(Engine e)
    {
        var room = Room.Place(e, backdrop: "bg_kitchen");
        room.Furniture("Counter", "kitchen_counter", at: (-420, -250), ledge: 0.4f);
        room.Furniture("Table", "table", at: (150, -310));
        room.Prop("Oven", "oven_closed", at: (-760, -260), sound: ObjectSound.OvenButton, scale: 0.8f);
        room.Prop("Bell", "item_bell", at: (-850, 250), sound: ObjectSound.WallBell, scale: 0.8f);
        room.Food("Burger", "food_burger", at: (-560, -60), scale: 0.9f);
        room.Food("Pizza", "food_pizza", at: (-400, -60), scale: 0.9f);
        room.Food("Apple", "fruit_apple", at: (-250, -60), scale: 0.8f);
        // The jug pours into the cup under it when it is let go there.
        var jug = room.Item("CoffeeJug", "jug_coffee_full", at: (60, -124), scale: 0.8f);
        room.PouringJug(jug, spout: (0, -160), size: (130, 130));
        room.AccessoryShelf("KitchenShelf", at: (-520, 150), ("ChefHat", "char_hat_chef"), ("GLasses2", "GLasses2"));
        room.Cup("Coffee", "cup_coffee", at: (180, -131), scale: 0.8f);
        room.Glass("Juice", "glass_juice", at: (290, -134), scale: 0.8f);
        room.ItemBar("fruit_banana", "food_donut", "food_cupcake", "fruit_strawberry", "food_sandwich",
            "glass_milk_full", "food_cookie", "fruit_watermelon", "food_egg", "item_teapot");
        var seat = (104f, 150f);
        room.Chair("KitchenChair1", "chair_blue", at: (-20, -300), seat: seat);
        room.Chair("KitchenChair2", "chair_blue", at: (330, -300), seat: seat, faceLeft: true);
        KitchenSet.Build(e, room);
        KitchenSet.Family(e, room);
    }
}
