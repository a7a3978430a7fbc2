using PlayTown.Game.Tests.Town;
using PlayTown.Game.Progress.Stars;
using PlayTown.Game.Scenes;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Progress;

public class StarTests
{
    private static int LitSlots(GameRun run) =>
        run.Engine.FindAllWithTag("chk_pos").Count(s => s.Transform.LocalScale.X > 0.5f);

    private static void TapBothHiddenStars(GameRun run)
    {
        run.Host.RunFrames(3); // the stars slip into their hiding places
        foreach (var name in new[] { "Star1", "Star2" })
        {
            Assert.Same(run.Find(name), run.Host.TapObject(run.Find(name)));
            run.Host.RunSeconds(0.7f); // the star flies to the bar and the others take taps again
        }
    }

    /// <summary>The place's own character (on its panel page, which may be closed) or treasure of that id.</summary>
    private static SceneObject PanelCharacter(Engine e, string id) =>
        e.FindAllOfType<itemchk>(includeInactive: true).Single(c => c.Object.Name == id).Object;

    private static List<string> Unlocked(Engine e) =>
        StarKit.Locked.Where(l => e.Settings.GetInt(StarKit.UnlockKey(l.Id)) == 1).Select(l => l.Id).ToList();

    [Fact]
    public void Six_stars_over_three_places_open_the_gift_box_and_its_character_stays_unlocked_after_a_restart()
    {
        var dir = Directory.CreateTempSubdirectory("playtown-stars-").FullName;
        string given;
        using (var run = GameRun.InPlace("3.Kitchen", dir))
        {
            Assert.Equal(-1, star_gotopos.counter);
            Assert.All(StarKit.Locked, l => Assert.False(PanelCharacter(run.Engine, l.Id).ActiveSelf)); // locked ones wait in the gift box
            TapBothHiddenStars(run);
            Assert.Equal(2, LitSlots(run));
            run.Enter("4.Washroom");
            run.Host.RunSeconds(1f);
            Assert.Equal(2, LitSlots(run)); // the bar remembers the stars of the kitchen
            TapBothHiddenStars(run);
            run.Enter("5.Bedroom");
            run.Host.RunSeconds(1f);
            var box = run.Engine.FindWithTag("gift_box")!;
            Assert.Equal(0f, box.Transform.LocalScale.X);
            TapBothHiddenStars(run);
            run.Host.RunSeconds(1.2f);
            Assert.Equal(6, LitSlots(run));
            Assert.Equal(-1, star_gotopos.counter); // the count starts over
            Assert.InRange(box.Transform.LocalScale.X, 1.4f, 1.6f);
            var shade = run.Find("GiftShade");

            run.Host.TapObject(box);
            run.Host.RunSeconds(0.8f);
            var unlocked = Unlocked(run.Engine);
            given = Assert.Single(unlocked);
            // The draw takes any but the last of the locked ones.
            Assert.Contains(given, StarKit.Locked.SkipLast(1).Select(l => l.Id));
            var rising = run.Find("Gift_" + given);
            Assert.Equal(100f, rising.Transform.LocalPosition.Y, 1f);
            Assert.Equal(0, LitSlots(run));
            Assert.True(PanelCharacter(run.Engine, given).ActiveSelf); // the panel shows it at once
            run.Host.RunSeconds(5f);
            Assert.False(shade.ActiveSelf); // the box closed by itself
            Assert.True(run.Find("Star1").Transform.LocalScale.X > 1f); // and the stars are back
        }
        using (var again = GameRun.InPlace("3.Kitchen", dir))
        {
            Assert.True(PanelCharacter(again.Engine, given).ActiveSelf);
            Assert.Equal(StarKit.Locked.Length - 1, StarKit.Locked.Count(l => !PanelCharacter(again.Engine, l.Id).ActiveSelf));
            Assert.Equal(new[] { given }, Unlocked(again.Engine));
        }
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [Fact]
    public void The_last_locked_character_completes_the_cycle_and_then_any_may_come_again()
    {
        using var run = GameRun.InPlace("3.Kitchen");
        var e = run.Engine;
        var gift = e.FindOfType<gift_Script>()!;
        // All but the last are already unlocked.
        foreach (var (id, _) in StarKit.Locked.SkipLast(1)) e.Settings.SetInt(StarKit.UnlockKey(id), 1);
        gift.box_open();
        gift.gift_box();
        Assert.Equal(StarKit.Locked[^1].Id, Assert.Single(gift.MyList).Name.Replace("Gift_", ""));
        Assert.Equal(1, e.Settings.GetInt(gift_Script.CycleCompleteKey));
        gift.reset_box();
        gift.box_open();
        gift.gift_box();
        Assert.Equal(StarKit.Locked.Length, gift.MyList.Count);
        Assert.True(gift.flag);
    }

    [Fact]
    public void The_flying_star_crosses_now_and_then_and_a_tap_on_it_lights_a_slot()
    {
        using var run = GameRun.InPlace("3.Kitchen");
        var flyer = run.Find("flying_star");
        Assert.True(flyer.Transform.LocalPosition.X < -960); // waiting off screen
        run.Host.RunSeconds(12.5f); // 9 s wait, then a 7 s flight: on screen by now
        var x = flyer.Transform.LocalPosition.X;
        Assert.InRange(x, -900f, 900f);
        run.Host.TapObject(flyer);
        run.Host.RunSeconds(0.7f);
        Assert.Equal(1, LitSlots(run));
        Assert.True(flyer.Transform.LocalPosition.X < -960);
        // Flights do not double up after a tap: one path tween at a time.
        run.Host.RunSeconds(30f);
        Assert.True(run.Engine.Tweens.Count < 40);
    }

    [Fact]
    public void A_video_watched_to_its_end_sends_a_reward_star_to_the_bar()
    {
        using var run = TestGame.Enter("3.Kitchen", beforeStart: e => e.Services.Network.IsReachable = true);
        run.Host.RunSeconds(1f); // the networks fill their first videos
        run.Host.TapObject(run.Find("StarVideo"));
        run.Host.RunSeconds(0.3f);
        Assert.NotNull(run.Engine.Services.Ads.CurrentCard);
        Assert.Equal(0, LitSlots(run));
        run.Host.RunSeconds(6f);
        Assert.Null(run.Engine.Services.Ads.CurrentCard);
        Assert.Equal(1, LitSlots(run));
    }

    [Fact]
    public void A_treasure_the_gift_box_gave_lies_in_every_place_to_carry_about()
    {
        using var run = TestGame.Enter("8.Beach", beforeStart: e => e.Settings.SetInt(StarKit.UnlockKey("treasure_crown"), 1));
        var crown = run.Find("treasure_crown");
        Assert.Null(run.Engine.Find("treasure_unicorn")); // still in the box
        run.Carry(crown, new System.Numerics.Vector2(900, 500), 0.5f);
        Assert.InRange(run.ScreenOf(crown).X, 800, 1000);
    }
}
