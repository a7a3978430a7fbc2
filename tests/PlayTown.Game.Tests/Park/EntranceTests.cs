/*
 * Covers the park entrance: the two printing machines, the ticket gates, the popcorn, the walking
 * joker and the signposts. Printed tickets link several of these, since DropTicketIn prints one,
 * waits until it can be taken and carries it into a chosen gate. The machines count taps and print
 * on every third, so each test starts from a fresh run to begin at zero. Printing, swallowing and
 * filling take time, and the waits between the steps let them finish.
 */
using System.Numerics;
using PlayTown.Game.Outdoor.Park;
using PlayTown.Game.Sounds;
using PlayTown.Game.Tests.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Park;

public class EntranceTests
{
    [Fact]
    public void Cash_machine_clicks_twice_then_prints_a_receipt_and_a_ticket_that_slide_out()
    {
        using var run = ParkPlay.Enter("9.ParkEntrance");
        var cash = run.Find("CashMachine");
        run.Host.TapObject(cash);
        run.Host.TapObject(cash);
        Assert.Equal(2, run.Count(SoundNames.CashMachineButton));
        // Neither paper may exist after two taps, and the tray is still hidden.
        Assert.Empty(run.Named("Recipt"));
        Assert.False(run.Find("CashTray").GetComponent<Image>()!.Enabled);

        run.Host.TapObject(cash);
        // The third tap plays Token twice, matching the two papers that come out.
        Assert.Equal(2, run.Count(SoundNames.Token));
        var receipt = Assert.Single(run.Named("Recipt"));
        var ticket = Assert.Single(run.Named("Ticket"));
        Assert.True(run.Find("CashTray").GetComponent<Image>()!.Enabled);
        // it can be taken only once it has slid all the way out
        Assert.False(ticket.GetComponent<BoxCollider>()!.Enabled);
        run.Host.RunSeconds(1.2f);
        // The ticket's resting place below the slot, in local units; the collider comes on by the
        // time it gets there.
        Assert.Equal(-225f, ticket.Transform.LocalPosition.Y, 1);
        Assert.True(ticket.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(receipt.GetComponent<BoxCollider>()!.Enabled);

        // the count starts again: the fourth tap only clicks
        run.Host.TapObject(cash);
        // Two clicks from before plus this one make 3, since the printing tap played Token and no
        // click.
        Assert.Equal(3, run.Count(SoundNames.CashMachineButton));
    }

    [Fact]
    public void Ticket_machine_prints_on_every_third_tap()
    {
        using var run = ParkPlay.Enter("9.ParkEntrance");
        var machine = run.Find("TicketMachine");
        for (int i = 0; i < 3; i++) run.Host.TapObject(machine);
        Assert.Single(run.Named("Ticket"));
        run.Host.RunSeconds(1.2f); // out of the slot, off the machine's face
        run.Host.TapObject(machine);
        run.Host.TapObject(machine);
        // Taps four and five print nothing; the ticket counted here is the first one, still lying
        // where it slid out.
        Assert.Single(run.Named("Ticket"));
        run.Host.TapObject(machine);
        // Six taps, two tickets: the earlier one is kept when the next is printed.
        Assert.Equal(2, run.Named("Ticket").Count);
    }

    /// <summary>Prints a ticket, waits for it to slide out, and carries it into the gate's slot.</summary>
    private static SceneObject DropTicketIn(GameRun run, string gate)
    {
        var machine = run.Find("TicketMachine");
        // A full round of three taps leaves the machine's count at zero, so the helper can be
        // called again and again in one run.
        for (int i = 0; i < 3; i++) run.Host.TapObject(machine);
        run.Host.RunSeconds(1.2f);
        // Named lists in tree order, so the last entry is the ticket just printed even if older
        // ones are still about.
        var ticket = run.Named("Ticket").Last();
        // Each gate has a slot at the same path, so the search starts from the named gate rather
        // than from the whole scene.
        var slot = run.Find(gate).Transform.Find("Post/TicketSlot")!.Object;
        // up over the gates first, so the ticket goes into this slot only
        var to = run.ScreenOf(slot);
        run.CarryVia(ticket, new Vector2(run.ScreenOf(ticket).X, 250), new Vector2(to.X, 250), to);
        return ticket;
    }

    [Fact]
    public void A_ticket_in_the_horse_gate_slot_is_swallowed_and_toggles_that_gate_only()
    {
        using var run = ParkPlay.Enter("9.ParkEntrance");
        var entrance = run.Find("ParkMainEntrance").GetComponent<ParkMainEntrance>()!;
        Assert.Same(entrance.red, entrance.lockBtn!.Sprite);

        var ticket = DropTicketIn(run, "HorseGate");
        // 1.3 s covers the ticket being drawn in; the gate is checked only once the ticket is
        // gone.
        run.Host.RunSeconds(1.3f);
        Assert.True(ticket.IsDestroyed);
        Assert.Same(entrance.green, entrance.lockBtn.Sprite);
        // CurrentClipName can be null when no clip is running, and then the clip assigned to the
        // lock is compared instead.
        Assert.Equal(ParkMainEntrance.LockOn, entrance.horseSwingLock!.CurrentClipName ?? entrance.horseSwingLock.Clip);
        Assert.Contains(SoundNames.PhoneRing, run.Sound.PlayedClips);
        // The other gate's light has to stay red, or one ticket would open both.
        Assert.Same(entrance.red, entrance.lockBtn2!.Sprite);

        // a second ticket closes it again, without the ring
        int rings = run.Count(SoundNames.PhoneRing);
        DropTicketIn(run, "HorseGate");
        run.Host.RunSeconds(1.3f);
        Assert.Same(entrance.red, entrance.lockBtn.Sprite);
        Assert.Equal(ParkMainEntrance.LockOff, entrance.horseSwingLock.Clip);
        // The ring belongs to opening only, so the count taken before the second ticket must not
        // have grown.
        Assert.Equal(rings, run.Count(SoundNames.PhoneRing));

        DropTicketIn(run, "AsmaniJullahGate");
        run.Host.RunSeconds(1.3f);
        Assert.Same(entrance.green, entrance.lockBtn2.Sprite);
        // The horse gate was closed by the second ticket and must stay so when its neighbour
        // opens.
        Assert.Same(entrance.red, entrance.lockBtn.Sprite);
    }

    [Fact]
    public void A_receipt_dropped_into_a_slot_is_ignored()
    {
        using var run = ParkPlay.Enter("9.ParkEntrance");
        var entrance = run.Find("ParkMainEntrance").GetComponent<ParkMainEntrance>()!;
        var cash = run.Find("CashMachine");
        for (int i = 0; i < 3; i++) run.Host.TapObject(cash);
        run.Host.RunSeconds(1.2f);
        // Only the cash machine gives receipts, which is why this test does not use the ticket
        // machine.
        var receipt = Assert.Single(run.Named("Recipt"));
        var slot = run.Find("HorseGate").Transform.Find("Post/TicketSlot")!.Object;
        run.Host.DragObject(receipt, run.ScreenOf(slot).X, run.ScreenOf(slot).Y, 0.4f);
        // The same wait as for an accepted ticket, so a receipt that was going to be swallowed
        // would be gone by now.
        run.Host.RunSeconds(1.3f);
        Assert.False(receipt.IsDestroyed);
        Assert.Same(entrance.red, entrance.lockBtn!.Sprite);
    }

    [Fact]
    public void Popcorn_fills_an_empty_cup_once_and_the_full_cup_can_be_carried()
    {
        using var run = ParkPlay.Enter("9.ParkEntrance");
        var machine = run.Find("PopcornMachine1");
        // The machine serves the cup that is a child of its place; once the cup is carried off,
        // the place has no child to fill.
        var cup = run.Find("CupPlace1").Transform.GetChild(0).Object;
        run.Host.TapObject(machine);
        Assert.Contains(SoundNames.Printer, run.Sound.PlayedClips);
        Assert.True(run.Find("PopcornBurst1").GetComponent<ParticleEffect>()!.IsEmitting);
        run.Host.RunSeconds(2.2f);
        // The popcorn layer sits two levels below the cup and has risen to local height 0 when the
        // cup is full.
        Assert.Equal(0f, cup.Transform.GetChild(0).GetChild(0).LocalPosition.Y, 2);
        Assert.False(run.Find("PopcornBurst1").GetComponent<ParticleEffect>()!.IsEmitting);
        // With its collider on and the tag Untagged, the full cup can be dragged, as the last part
        // of the test does.
        Assert.True(cup.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal("Untagged", cup.Tag);
        float progress = run.Engine.Settings.GetFloat("popcorn", 0f);
        Assert.Equal(25f, progress);

        // full already: nothing more, no more progress
        run.Host.TapObject(machine);
        Assert.Equal(25f, run.Engine.Settings.GetFloat("popcorn", 0f));

        // carried away, the place is empty: still nothing
        run.Host.DragObject(cup, 960, 700, 0.3f);
        run.Host.RunSeconds(0.3f);
        run.Host.TapObject(machine);
        // Still the 25 from the first filling: neither a full cup nor an empty place pays again.
        Assert.Equal(25f, run.Engine.Settings.GetFloat("popcorn", 0f));
    }

    [Fact]
    public void Tapping_the_walking_joker_stops_its_dance_and_its_walk()
    {
        using var run = ParkPlay.Enter("9.ParkEntrance");
        var joker = run.Find("Joker");
        run.Host.TapObject(joker);
        run.Host.RunSeconds(0.5f);
        Assert.True(joker.GetComponent<ClipAnimation>()!.IsPlaying());
        // The position is sampled while the joker is already walking, so the next half second
        // shows real movement.
        float x0 = joker.Transform.LocalPosition.X;
        run.Host.RunSeconds(0.5f);
        Assert.NotEqual(x0, joker.Transform.LocalPosition.X);

        // One more tap has to end both the clip and the walk; the position is compared exactly
        // below because a single further step would be a failure.
        run.Host.TapObject(joker);
        Assert.False(joker.GetComponent<ClipAnimation>()!.IsPlaying());
        float x1 = joker.Transform.LocalPosition.X;
        run.Host.RunSeconds(0.5f);
        Assert.Equal(x1, joker.Transform.LocalPosition.X);
    }

    /// <summary>
    /// Each row names the scene to start in, the sign to tap and the scene it must lead to.
    /// </summary>
    [Theory]
    [InlineData("9.ParkEntrance", "ToCarousel", "23.Carousel")]
    [InlineData("9.ParkEntrance", "ToSkySwing", "17.Rides")]
    [InlineData("9.ParkEntrance", "ToAttractions", "18.Attractions")]
    [InlineData("18.Attractions", "ToPhotoBooth", "30.PhotoBooth")]
    [InlineData("18.Attractions", "ToGumballFair", "32.GumballFair")]
    [InlineData("17.Rides", "ToSkySwingShow", "24.SkySwingShow")]
    [InlineData("29.StrengthTester", "ToEntrance", "9.ParkEntrance")]
    public void Signposts_lead_on_through_the_park(string from, string sign, string to)
    {
        using var run = ParkPlay.Enter(from);
        run.Host.TapObject(run.Find(sign));
        // Gives the change of scene at most 5 s before the test fails.
        run.RunUntilScene(to, 5f);
    }
}
