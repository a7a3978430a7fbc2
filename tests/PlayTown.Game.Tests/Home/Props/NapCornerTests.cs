/*
 * Plays through the playroom's three mats, from a roller let go on one to a baby asleep there and
 * awake again. Rollers and babies are carried by drags: a roller let go on its own mat is hidden
 * and the mat shows, and a baby let go there is hidden while a sleeping head shows in its place. A
 * tap undoes each step, bringing back the roller or the baby. The tests that carry a baby roll the
 * mat out first, while one calls BedTrigger directly to look at the bed's parts. Each test enters
 * a playroom of its own, so no state passes between them.
 */
using PlayTown.Game.Home;
using PlayTown.Game.Tests.Park;
using PlayTown.Game.Tests.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Home.Props;

/// <summary>The playroom's mats: rolled out by their own rollers, slept on by a baby, woken with a tap.</summary>
public class NapCornerTests
{
    [Fact]
    public void A_mat_rolls_out_only_for_its_own_roller_and_rolls_up_again_on_a_tap()
    {
        using var run = ParkPlay.Enter("6.Playroom");
        var mat2 = run.Find("Ghada2");
        var green = run.Find("Green");
        var at = run.ScreenOf(green);
        // Up 200 pixels, across, then down, so the roller comes to the second mat from above.
        run.CarryVia(green, at + new System.Numerics.Vector2(0, -200), run.ScreenOf(mat2) + new System.Numerics.Vector2(0, -200), run.ScreenOf(mat2));
        run.Host.RunSeconds(0.3f);
        Assert.True(green.ActiveSelf);                       // not its mat
        // A mat's state is read from its image's alpha: 0 is rolled up, opaque white is rolled
        // out.
        Assert.Equal(0f, mat2.GetComponent<Image>()!.Color.A);

        var mat1 = run.Find("Ghada1");
        run.CarryOnto(green, mat1);
        Assert.False(green.ActiveSelf);
        Assert.Equal(Color.White, mat1.GetComponent<Image>()!.Color);

        var tapped = run.Host.TapObject(run.Find("MatTap"));
        Assert.Equal("MatTap", tapped?.Name);
        Assert.Same(green, mat1.GetComponent<SleepingMatCollider>()!.greemMat);
        Assert.True(green.ActiveSelf);
        Assert.Equal(0f, mat1.GetComponent<Image>()!.Color.A);
        // Gives the returned roller time to set the mat off again, which it must not do.
        run.Host.RunSeconds(0.5f);
        Assert.True(green.ActiveSelf); // it stays rolled up
    }

    [Fact]
    public void A_baby_on_a_mat_sleeps_under_the_blanket_and_a_tap_on_its_head_wakes_it()
    {
        using var run = ParkPlay.Enter("6.Playroom");
        var beds = run.Behaviour<BedCollider>();
        beds.BedTrigger("BabyGirl2", "Ghada1");
        var head = run.Find("SleepingHead3");
        Assert.Same(beds.Heads[8], head.GetComponent<Image>()!.Sprite);
        Assert.True(run.Find("Blanket1").ActiveSelf);
        // While a baby sleeps here, the mat's own tap spot is off, so a tap can't roll the mat up.
        Assert.False(run.Find("MatTap").GetComponent<Button>()!.Enabled);

        var girl = beds.Characters.Single(c => c.Name == "BabyGirl2");
        // Calling BedTrigger directly skips the drag, so the girl is hidden by hand; otherwise
        // finding her active after the tap would prove nothing.
        girl.SetActive(false);
        run.Host.TapObject(head);
        Assert.False(head.ActiveSelf);
        // A blanket that can't be found counts as put away, just like an inactive one.
        Assert.False(run.Engine.Find("Blanket1")?.ActiveSelf ?? false);
        Assert.True(run.Find("Ghada1").GetComponent<BoxCollider>()!.Enabled);
        Assert.True(run.Find("MatTap").GetComponent<Button>()!.Enabled);
        Assert.True(girl.ActiveSelf);

        // Nobody else has a sleeping head: a grown-up's name is not matched.
        var headBefore = beds.SleepingHead4!.Sprite;
        beds.BedTrigger("Dad1", "Ghada2");
        Assert.Same(headBefore, beds.SleepingHead4.Sprite);
    }

    [Fact]
    public void A_baby_let_go_on_a_rolled_out_mat_goes_to_sleep_there()
    {
        using var run = ParkPlay.Enter("6.Playroom");
        var mat = run.Find("Ghada3");
        run.CarryOnto(run.Find("Purple"), mat);
        var baby = run.TakeOut("BabyBoy3", TownPlay.Screen(0, 250));
        run.ClosePanel();
        run.Host.RunSeconds(0.5f);
        run.CarryOnto(baby.Object, mat);
        run.Host.RunFrames(3);
        Assert.False(baby.Object.ActiveSelf);
        Assert.True(run.Find("SleepingHead5").ActiveSelf);
        // The bed keeps the sleeper's name, here for the head on the third mat.
        Assert.Equal("BabyBoy3", run.Behaviour<BedCollider>().SleepingCharName5);
        run.Host.TapObject(run.Find("SleepingHead5"));
        Assert.True(baby.Object.ActiveSelf);
    }

    public static TheoryData<string, string, string> Mats => new()
    {
        { "Ghada1", "Green", "BabyGirl2" }, { "Ghada2", "Red", "BabyBoy4" }, { "Ghada3", "Purple", "BabyBoy3" },
    };

    [Theory]
    [MemberData(nameof(Mats))]
    public void A_baby_woken_on_a_mat_stays_awake_and_the_mat_takes_it_again_when_it_is_carried_back(string matName, string roller, string babyName)
    {
        using var run = ParkPlay.Enter("6.Playroom");
        var mat = run.Find(matName);
        run.CarryOnto(run.Find(roller), mat);
        var baby = run.TakeOut(babyName, TownPlay.Screen(0, 250));
        run.ClosePanel();
        run.Host.RunSeconds(0.5f);
        run.CarryOnto(baby.Object, mat);
        run.Host.RunFrames(3);
        Assert.False(baby.Object.ActiveSelf);
        // The head's number differs from mat to mat, so it is looked up by name prefix among the
        // mat's own buttons.
        var head = mat.GetComponentsInChildren<Button>(includeInactive: true).Select(b => b.Object).Single(o => o.Name.StartsWith("SleepingHead"));
        Assert.True(head.ActiveSelf);

        // Woken, it stays awake, and the mat's own tap spot is the mat's again.
        var hit = run.Host.TapObject(head);
        Assert.True(hit == head || hit?.Parent == head, $"the tap landed on {hit?.Name}");
        // A full second, in case the mat takes the woken baby straight back.
        run.Host.RunSeconds(1f);
        Assert.True(baby.Object.ActiveSelf);
        Assert.False(head.ActiveSelf);
        Assert.False(mat.GetComponentInChildren<Image>(includeInactive: true) is { } blanket && blanket.Object.Name.StartsWith("Blanket") && blanket.Object.ActiveSelf);

        // Carried away and back again, it lies down once more.
        run.Carry(baby.Object, TownPlay.Screen(-500, 100));
        run.Host.RunSeconds(0.5f);
        Assert.True(baby.Object.ActiveSelf);
        run.CarryOnto(baby.Object, mat);
        run.Host.RunFrames(3);
        Assert.False(baby.Object.ActiveSelf);
        Assert.True(head.ActiveSelf);
    }
}
