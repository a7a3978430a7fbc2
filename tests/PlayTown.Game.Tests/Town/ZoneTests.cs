/*
 * Checks which zones may hold a character, by letting characters go over them and reading their
 * state and parent afterwards. One test walks every panel page and every zone lying partly under
 * the panel strip, and expects no zone to take what is dropped there. The other seats a character
 * on the beach and watches frame by frame that it keeps its seat.
 */
using System.Numerics;
using PlayTown.Game.Scenes;
using PlayTown.Game.Town;
using PlayTown.Platform;
using static PlayTown.Game.Tests.Scenes.SceneWiring;
using static PlayTown.Game.Tests.Scenes.TouchLayout;

namespace PlayTown.Game.Tests.Town;

/// <summary>
/// Where a character let go sits, lies or showers: each zone takes only who is let go on it, never
/// one still over the open panel, and never one already seated somewhere else.
/// </summary>
public class ZoneTests
{
    public static TheoryData<string> Places => new(SceneTable.All.Where(r => r.Position > 2).Select(r => r.Name));

    /// <summary>
    /// Names what holds the character, first match winning, or gives an empty string when nothing
    /// does. Being under the shower is recognised by walking up the parents to ShowerPos.
    /// </summary>
    private static string Taken(MiniTownCharacters who)
    {
        if (who.IsSleeping) return "asleep";
        if (who.isSitting) return "seated";
        if (who.Boat != null) return "aboard";
        for (var p = who.Object.Parent; p != null; p = p.Parent) if (p.Name == "ShowerPos") return "under the shower";
        return "";
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void A_character_carried_about_over_the_open_panel_is_taken_by_no_zone_under_it(string scene)
    {
        using var run = Open(scene);
        run.Host.RunFrames(2);
        if (run.Engine.Find("CharacterIcon") == null) return;
        var faults = new List<string>();
        foreach (var page in PanelPages)
        {
            run.OpenPanel(page);
            var strip = PanelStrips(run).Single();
            foreach (var zone in Zones(run))
            {
                // Only the part of the zone covered by the strip matters; its centre lies in both,
                // so a drop there is over the panel and the zone at once.
                var over = zone.Rect.Intersect(strip.Rect);
                if (over.IsEmpty) continue;
                // The first one waiting on the page, carried along the strip onto the part of the zone under it and let go there.
                var content = strip.Object.Parent!.GetComponentInChildren<ScrollView>()!.Content!;
                var who = content.GetComponentsInChildren<MiniTownCharacters>().FirstOrDefault(c => c.Object.ActiveInHierarchy && c.inPanel);
                if (who == null) continue;
                var to = run.Engine.WorldToScreen(over.Center);
                var from = run.ScreenOf(who.Object);
                run.Host.Press(from.X, from.Y);
                // Moves sideways at the height of the press first, then up or down. From (200,
                // 1000) to (800, 940) that is twelve steps of 50 pixels, then six of 10.
                for (int i = 1; i <= 12; i++) run.Host.MoveTo(from.X + (to.X - from.X) * i / 12f, from.Y);
                for (int i = 1; i <= 6; i++) run.Host.MoveTo(to.X, from.Y + (to.Y - from.Y) * i / 6f);
                run.Host.Release();
                run.Host.RunSeconds(0.5f);
                if (Taken(who) is { Length: > 0 } what) faults.Add($"[{page}] {who.Object.Name} let go over the panel is {what} ({zone.Path})");
                // A drop may change the room, so the next zone starts from a reopened scene, with
                // the page opened and the strip looked up again.
                Reopen(run, scene);
                run.OpenPanel(page);
                strip = PanelStrips(run).Single();
            }
        }
        Assert.True(faults.Count == 0, $"in \"{scene}\":\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// Parent is compared after each of 240 frames, so a character that left the seat and came back
    /// would still be caught. The seat is confirmed once beforehand, to tell a failed sitting down
    /// from a later loss.
    /// </summary>
    [Theory]
    [InlineData("Dad1", "Parents", "Beach_Chair2")]
    [InlineData("Grandma1", "GrandParents", "Beach_Chair2")]
    [InlineData("BabyBoy1", "Baby", "Beach_Chair2")]
    [InlineData("Dad1", "Parents", "Beach_Chair1")]
    [InlineData("BabyBoy1", "Baby", "Beach_Chair1")]
    public void One_seated_in_the_boat_or_the_deck_chair_stays_there_and_is_never_pulled_under_the_shower(string id, string page, string seat)
    {
        using var run = TestGame.Enter(SceneNames.Beach);
        var who = run.TakeOut(id, TownPlay.Screen(-300, 150), page);
        run.ClosePanel();
        run.Host.RunSeconds(1.5f);
        var boat = run.Find(seat);
        run.CarryOnto(who.Object, boat);
        Assert.True(who.Object.Parent == boat, $"{id} did not sit down in {seat}");
        var shower = run.Find("ShowerPos");
        for (int frame = 0; frame < 240; frame++) // long enough for the boat to bob up and down more than once
        {
            run.Host.Frame();
            Assert.True(who.Object.Parent == boat,
                $"{id} left {seat} at frame {frame} (now under \"{who.Object.Parent?.Name}\")");
        }
        // Nobody at all may hang under the shower spot at the end, not just the seated character.
        Assert.Empty(shower.Children);
    }
}
