namespace PlayTown.Game.Scenes;

/// <summary>The park's gate: a ticket machine, a cash machine and a popcorn maker to tap, tickets, balloons and party things.</summary>
public static class ParkEntrance
{
    public static void Build(Engine e)
    {
        var room = Room.Place(e, backdrop: "bg_park_entrance");
        room.Prop("TicketMachine", "ticket_machine", at: (-620, -230), sound: ObjectSound.Token);
        room.Prop("CashMachine", "cash_machine", at: (620, -230), sound: ObjectSound.CashMachineButton);
        room.Prop("Popcorn", "popcorn_machine", at: (0, -230), sound: ObjectSound.Machine, scale: 0.9f);
        room.Item("Ticket", "item_ticket", at: (-300, -360), scale: 0.8f);
        room.Item("Balloon", "toy_balloon", at: (300, -360), tag: Tags.Toys, scale: 0.8f);
        room.AccessoryShelf("PartyShelf", at: (-300, 60),
            ("PartyHat", "char_hat_party"), ("StarMask", "char_mask_star"), ("StarGlasses", "GLasses4"));
        room.ItemBar("food_popcorn", "item_coin", "item_cash", "item_money_bag", "food_candy", "food_lollipop");
    }
}
