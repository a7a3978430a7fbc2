using PlayTown.Game.Memory;
using PlayTown.Game.Scenes;
using PlayTown.Game.Tests.Town;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Memory;

/// <summary>
/// What a character wears on its face (glasses, a hat, a mask) and holds in its hand goes with it
/// from place to place, as its clothes do: dressed up in one place, the same character taken out
/// of another place's panel wears the same, and does after a restart too.
/// </summary>
public class WornTravelsTests
{
    private const string Who = "BabyBoy1";

    /// <summary>The places where a child finds a hat, glasses or a mask lying about, each with a place to carry them to.</summary>
    public static TheoryData<string, string> PlacesWithAccessories()
    {
        var data = new TheoryData<string, string>();
        foreach (var row in SceneTable.All)
        {
            if (row.Position <= 2) continue;
            using var run = TestGame.Enter(row.Name);
            if (PlaceMemory.Of(run.Engine) is not { IsOn: true } || !InThePanel(run)) continue;
            if (Accessories(run).Count == 0) continue;
            data.Add(row.Name, row.Name == SceneNames.Kitchen ? SceneNames.Bedroom : SceneNames.Kitchen);
        }
        return data;
    }

    private static bool InThePanel(GameRun run) =>
        run.Engine.Find("CharacterPages") is { } pages
        && pages.GetComponentsInChildren<MiniTownCharacters>(includeInactive: true).Any(c => c.Name == Who);

    /// <summary>The hats, glasses and masks lying in the place that a finger can take.</summary>
    private static List<SceneObject> Accessories(GameRun run) =>
        run.Find("ItemParent").Children
            .Where(o => o.ActiveInHierarchy && o.Tag is Tags.Glasses or Tags.Hats or Tags.Mask && o.GetComponent<Body>() != null)
            .ToList();

    /// <summary>One hat and one thing for the eyes (glasses, or else a mask), the first of each the place has.</summary>
    private static List<SceneObject> AnOutfit(GameRun run)
    {
        var all = Accessories(run);
        var chosen = new List<SceneObject>();
        if (all.FirstOrDefault(o => o.Tag == Tags.Hats) is { } hat) chosen.Add(hat);
        if ((all.FirstOrDefault(o => o.Tag == Tags.Glasses) ?? all.FirstOrDefault(o => o.Tag == Tags.Mask)) is { } eyes) chosen.Add(eyes);
        return chosen;
    }

    /// <summary>What the child sees the character wear and hold: the face's things and the hand's, and the shirt (it shows holding).</summary>
    private static string Worn(MiniTownCharacters who)
    {
        var face = who.Object.GetComponentInChildren<MiniTownEating>(includeInactive: true)!;
        static string Of(Image? i) => i == null ? "-" : i.Enabled ? i.Sprite?.Name ?? "(none)" : "off";
        return $"glasses {Of(face.GlassesStand)}, hat {Of(face.hatStand)}, mask {Of(face.maskStand)}, hand {Of(who.itemPicker)}, shirt {Of(who.shirt)}";
    }

    [Theory]
    [MemberData(nameof(PlacesWithAccessories))]
    public void Glasses_hats_masks_and_what_is_held_come_along_to_another_place_and_stay_after_a_restart(string place, string other)
    {
        var dir = Directory.CreateTempSubdirectory("playtown-memory-").FullName;
        try
        {
            string dressed;
            using (var run = TestGame.Enter(place, dir))
            {
                run.Engine.Find("Stars")?.SetActive(false);
                var who = run.TakeOut(Who, TownPlay.Screen(-500, 150));
                run.ClosePanel();
                run.Host.RunSeconds(2f);
                var face = who.Object.GetComponentInChildren<MiniTownEating>()
                           ?? throw new Xunit.Sdk.XunitException($"{Who} lies on {who.Object.Parent?.Name}, sleeping {who.IsSleeping}, active {who.Object.ActiveInHierarchy}: " + string.Join(",", who.Object.Children.Select(c => c.Name + "=" + c.ActiveSelf)));
                foreach (var thing in AnOutfit(run))
                {
                    Assert.True(Hand.Give(run, thing, run.Host.ScreenPositionOf(face.Object)), thing.Name + " goes on");
                    run.Host.RunSeconds(0.5f);
                }
                // Something for the hand as well: the first thing lying there that a hand takes.
                var held = Hand.Give(run, HandThing(run), run.Host.ScreenPositionOf(who.Object));
                run.Host.RunSeconds(2f);
                dressed = Worn(who);
                Assert.DoesNotContain("glasses off, hat off, mask off", dressed);
                Assert.True(held, "the hand takes something");
                Assert.DoesNotContain("hand off", dressed);

                run.Enter(other);
                run.Host.RunFrames(1);
                run.Engine.Find("Stars")?.SetActive(false);
                run.OpenPanel();
                var there = run.Character(Who);
                Assert.True(there.inPanel);
                Assert.Equal(dressed, Worn(there));
                run.ClosePanel();
                run.TakeOut(Who, TownPlay.Screen(150, 150));
                run.ClosePanel();
                run.Host.RunSeconds(4f);
                Assert.Equal(dressed, Worn(there));
                Assert.Empty(run.Log.Errors.Select(l => l.Text));
            }
            using (var again = TestGame.Enter(other, dir))
            {
                again.Host.RunFrames(2);
                var who = again.Character(Who);
                Assert.False(who.inPanel, "after a restart the character is still out where it was taken last");
                Assert.Equal(dressed, Worn(who));
                again.Enter(place);
                again.Host.RunFrames(2);
                again.Engine.Find("Stars")?.SetActive(false);
                again.OpenPanel();
                var waiting = again.Character(Who);
                Assert.True(waiting.inPanel, "the first place's panel has it back");
                Assert.Equal(dressed, Worn(waiting));
                Assert.Empty(again.Log.Errors.Select(l => l.Text));
            }
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>The first thing lying in the place that a character takes into its hand.</summary>
    private static SceneObject HandThing(GameRun run) =>
        run.Find("ItemParent").Children.FirstOrDefault(o => o.ActiveInHierarchy && o.Tag == Tags.PickAbleItems && o.GetComponent<Body>() != null)
        ?? throw new Xunit.Sdk.XunitException($"nothing for the hand in \"{run.Engine.Scenes.ActiveName}\"");
}
