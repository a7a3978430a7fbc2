using System.Numerics;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Town;

public class CharacterTests
{
    [Fact]
    public void A_character_carried_out_of_the_panel_sits_on_a_chair_that_refuses_a_second_one_until_it_is_free()
    {
        using var run = TownPlay.InPlace("3.Kitchen");
        run.OpenPanel();
        var chair = run.Find("KitchenChair1");
        var boy = run.Character("BabyBoy1");
        var girl = run.Character("BabyGirl1");
        // The open panel covers the chairs (nothing under it takes a seat then): out into the room first.
        run.Carry(boy.Object, TownPlay.Screen(150, -400));
        run.Carry(girl.Object, TownPlay.Screen(500, -400));
        run.ClosePanel();

        run.CarryOnto(boy.Object, chair);
        Assert.True(boy.isSitting);
        Assert.Same(chair, boy.Seat);
        Assert.Equal("Untagged", chair.Tag);
        Assert.False(chair.GetComponent<BoxCollider>()!.Enabled);
        // Seated on the seat, in the sitting pose: body and trousers both folded at the knee.
        var seat = chair.Transform.Position + new Vector3(0, 0.5f, 0);
        Assert.Equal(seat.X, boy.Transform.Position.X, 2);
        Assert.Equal(seat.Y, boy.Transform.Position.Y, 2);
        Assert.Equal("char_babyboy1_body_sit", run.Find("BabyBoy1").Transform.Find("Figure/Body")!.Object.GetComponent<Image>()!.Sprite!.Name);
        Assert.EndsWith("_sit", boy.pant!.Sprite!.Name);
        run.Host.RunSeconds(1f);
        Assert.Same(chair, boy.Seat); // it stays put

        // The chair is taken: a second character let go on it just falls past.
        run.CarryOnto(girl.Object, chair);
        run.Host.RunSeconds(1f);
        Assert.False(girl.isSitting);
        Assert.Null(girl.Seat);
        Assert.True(girl.Transform.Position.Y < seat.Y - 0.6f, "the second one fell to the floor");

        // Carried away (picked up by the head: the second one lies in front of its legs), the
        // first one stands again; the chair is free, and the one lying at its foot takes it.
        var head = run.ScreenOf(boy.Object) - new Vector2(0, 75);
        run.Host.Drag(head.X, head.Y, 1500, 400, 0.4f);
        run.Host.RunSeconds(0.3f);
        Assert.False(boy.isSitting);
        Assert.Null(boy.Seat);
        Assert.EndsWith("_stand", boy.pant!.Sprite!.Name);
        Assert.True(girl.isSitting);
        Assert.Same(chair, girl.Seat);

        // Once she is carried off too, the chair waits for the next one.
        run.Carry(girl.Object, TownPlay.Screen(-600, 300));
        Assert.Equal("Chair", chair.Tag);
        Assert.True(chair.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void An_item_brought_to_a_full_hand_is_taken_and_the_old_one_falls_out_as_a_copy_with_its_picture()
    {
        using var run = TownPlay.InPlace("17.Rides");
        var dad = run.TakeOut("Dad1", TownPlay.Screen(-60, 250), "Parents");
        run.ClosePanel();
        run.Host.RunSeconds(1.5f); // lands on the ground
        var hand = dad.itemPicker!;
        Assert.False(hand.Enabled);

        var ticket = run.Find("Ticket");
        // Read before the hand takes the ticket, to compare with the copy that falls out later.
        var ticketScale = ticket.Transform.LocalScale;
        run.CarryOnto(ticket, dad.Object);
        Assert.True(hand.Enabled);
        Assert.Equal("item_ticket", hand.Sprite!.Name);
        // The hand keeps the picture, not the object: its own image shows the ticket while the
        // ticket object is switched off.
        Assert.False(ticket.ActiveSelf);
        Assert.Equal("char_grown_shirt_blue_check_hold", dad.shirt!.Sprite!.Name);
        Assert.Null(dad.DroppedItem); // an empty hand drops nothing
        Assert.Equal("char_dad1_body_hold", run.Find("Dad1").Transform.Find("Figure/Body")!.Object.GetComponent<Image>()!.Sprite!.Name);

        var balloon = run.Find("Balloon");
        run.CarryOnto(balloon, dad.Object);
        Assert.Equal("toy_balloon", hand.Sprite!.Name);
        var dropped = dad.DroppedItem!;
        Assert.NotNull(dropped);
        Assert.True(dropped.ActiveInHierarchy);
        Assert.Equal("item_ticket", dropped.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(ticketScale, dropped.Transform.LocalScale);
        Assert.Same(run.Find("ItemParent"), dropped.Parent);
        Assert.Equal("PickAbleItems", dropped.Tag);

        // It falls out of the hand and stays out: the hand does not take it straight back.
        run.Host.RunSeconds(1f);
        Assert.Equal("toy_balloon", hand.Sprite!.Name);
        Assert.True(dropped.ActiveSelf);
    }

    [Fact]
    public void A_character_carried_back_onto_the_strip_waits_in_the_panel_again()
    {
        using var run = TownPlay.InPlace("7.Cafeteria");
        var mom = run.TakeOut("Mom1", TownPlay.Screen(-200, 250), "Parents");
        // The page's first child is the strip's picture and its second the scroll view whose
        // content holds the waiting characters.
        var content = run.Find("ParentsPage").Transform.GetChild(1).Object.GetComponent<ScrollView>()!.Content!;
        Assert.NotSame(content, mom.Object.Parent);
        run.Host.RunSeconds(1f);

        // The finger goes on down into the strip, over the others waiting there: they stay.
        run.CarryOnto(mom.Object, run.Find("Dad2"), 0.8f);
        Assert.True(mom.inPanel);
        Assert.All(new[] { "Dad1", "Dad2", "Mom2" }, id => Assert.True(run.Character(id).inPanel, id));
        Assert.Same(content, mom.Object.Parent);
        Assert.Null(DragAndDropPelko.Instance!.draggedObject);
        run.Host.RunSeconds(1f);
        // Back in the row, small, and it stays there: the finger did not lift it out again.
        Assert.Same(content, mom.Object.Parent);
        Assert.Equal(1f, mom.Transform.LocalScale.X, 3);
        Assert.True(mom.GetComponent<BoxCollider>()!.IsTrigger);
        var strip = run.Find("ParentsPage").Transform.GetChild(0).Object.GetComponent<Image>()!;
        // Parentage alone would not show where she is, so her position is checked against the
        // strip's rectangle too.
        Assert.True(strip.WorldBounds.Contains(new Vector2(mom.Transform.Position.X, mom.Transform.Position.Y)));
    }

    [Fact]
    public void A_character_carried_onto_the_bed_sleeps_with_closed_eyes_and_wakes_when_lifted_off()
    {
        using var run = TownPlay.InPlace("5.Bedroom");
        var kid = run.TakeOut("adultGirl1", TownPlay.Screen(100, 200), "Adult");
        run.ClosePanel();
        run.Host.RunSeconds(1.5f);
        var spot = run.Find("BedSpot");
        run.CarryOnto(kid.Object, spot);
        Assert.True(kid.IsSleeping);
        // The sleeper becomes a child of the spot, whose collider stays disabled until the
        // lift-off below.
        Assert.Same(spot, kid.Object.Parent);
        Assert.False(spot.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(kid.Transform.Find("Lying")!.Object.ActiveSelf);
        Assert.False(kid.Transform.Find("Figure")!.Object.ActiveSelf);
        // Twelve quarter seconds make 3 s, longer than the one second awake eyes stay open, so a
        // blink timer still running would be caught with the eyes open.
        for (int i = 0; i < 12; i++)
        {
            run.Host.RunSeconds(0.25f);
            Assert.True(kid.eyes!.Enabled, "asleep, the eyes stay shut");
        }

        run.Carry(kid.Object, TownPlay.Screen(100, 150));
        Assert.False(kid.IsSleeping);
        Assert.True(spot.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(kid.Transform.Find("Figure")!.Object.ActiveSelf);
        Assert.False(kid.eyes!.Enabled); // awake: open for a second (0.3 s have passed), then a blink
        // 0.3 s plus 0.8 s makes 1.1 s, just past the open second, so the check lands in the
        // blink.
        run.Host.RunSeconds(0.8f);
        Assert.True(kid.eyes.Enabled, "awake, it blinks again");
    }

    [Fact]
    public void Three_taps_on_the_character_icon_open_close_and_open_the_panel()
    {
        using var run = TownPlay.InPlace("6.Playroom");
        var iconObject = run.Find("CharacterIcon");
        var icon = iconObject.GetComponent<Animator>()!;
        SceneObject Page(string name) => FindAny(run, name);
        // The order counts: index 0 is the page the first tap opens, index 3 the one chosen by its
        // tab.
        var pages = new[] { "BabyPage", "AdultPage", "ParentsPage", "GrandParentsPage" }.Select(Page).ToArray();
        Assert.Equal(0, icon.GetInteger("State"));
        Assert.All(pages, p => Assert.False(p.ActiveSelf));

        run.Host.TapObject(iconObject);
        Assert.Equal(1, icon.GetInteger("State"));
        Assert.True(pages[0].ActiveSelf);
        Assert.True(Page("Tabs").ActiveSelf);
        run.Host.TapObject(run.Find("TabGrandParents"));
        Assert.True(pages[3].ActiveSelf);
        Assert.False(pages[0].ActiveSelf);
        // The drag controller has to follow the tab: its current scroll view is the one of the
        // page on show.
        Assert.Same(pages[3].Transform.GetChild(1).Object.GetComponent<ScrollView>(), DragAndDropPelko.Instance!.CurrentScroll);

        run.Host.TapObject(iconObject);
        // State is 0 before the first tap, 1 for open, 2 for closed, then 1 again, so a closed
        // panel is not the same as an untouched one.
        Assert.Equal(2, icon.GetInteger("State"));
        Assert.All(pages, p => Assert.False(p.ActiveSelf));
        Assert.False(Page("Tabs").ActiveSelf);

        run.Host.TapObject(iconObject);
        Assert.Equal(1, icon.GetInteger("State"));
        Assert.True(pages[3].ActiveSelf, "it opens on the page chosen last");
        Assert.True(Page("Tabs").ActiveSelf);
        // State changes on the tap, but the animator needs time to reach the state named Open.
        run.Host.RunSeconds(0.5f);
        Assert.True(icon.IsInState("Open"));
    }

    /// <summary>
    /// Finds an object by name whether or not it is active. The callback answers true while nothing
    /// is found and false on the match; a missing name fails the test with that name in the message
    /// instead of giving null.
    /// </summary>
    private static SceneObject FindAny(GameRun run, string name)
    {
        SceneObject? found = null;
        run.Engine.Walk(o => { if (o.Name == name) found = o; return found == null; }, includeInactive: true);
        return found ?? throw new Xunit.Sdk.XunitException($"no object \"{name}\"");
    }
}
