/*
 * Drags the split-kind characters that start out in a room into the character panel and back,
 * checking where they are drawn and how large. SplitKind goes through the built scenes to collect
 * scene and character names, and the theory then opens a fresh room for each pair. Drawn gives the
 * measure: the body's height is read in the room before the panel opens, so that the height after
 * coming out can be held against it.
 */
using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Scenes;
using PlayTown.Game.Tests.Town;
using PlayTown.Game.Town;
using PlayTown.Platform;

using PlayTown.Game.Tests.Scenes;

namespace PlayTown.Game.Tests.Home;

/// <summary>A character of the split kind carried into the character panel, in every place one lives.</summary>
public class SplitKindPanelTests
{
    public static TheoryData<string, string> SplitKind()
    {
        var data = new TheoryData<string, string>();
        foreach (var (scene, run) in EveryScene.Built())
        {
            // A character already in the panel is skipped, and so is a scene where no
            // CharacterIcon is found, as there is no panel to carry anyone into.
            foreach (var who in run.Engine.FindAllOfType<PlayerSittingController>(includeInactive: true))
                if (!who.inPanel && run.Engine.Find("CharacterIcon") != null) data.Add(scene, who.Name);
        }
        return data;
    }

    /// <summary>
    /// Child 0 is the standing pose, so the measure holds while the character stands, not while it
    /// sits.
    /// </summary>
    private static WorldRect Drawn(SceneObject who) =>
        who.Transform.GetChild(0).Object.Child("Body")!.GetComponent<Image>()!.WorldBounds;

    [Theory]
    [MemberData(nameof(SplitKind))]
    public void Carried_into_the_panel_it_stands_in_the_strip_in_sight_and_comes_out_as_big_as_it_went(string scene, string name)
    {
        using var run = HomePlay.Room(scene);
        var who = run.Find(name);
        var split = who.GetComponent<PlayerSittingController>()!;
        // Out in the open first, above the strip's reach.
        var face = run.ScreenOf(who.Child("Face")!);
        run.Host.Drag(face.X, face.Y - 60, 1300, 300, 0.5f);
        run.Host.RunSeconds(1f);
        float roomHeight = Drawn(who).Height;

        run.OpenPanel("Adult");
        var page = run.Find("AdultPage");
        var view = page.GetComponentInChildren<ScrollView>()!.Viewport!.GetComponent<Image>()!.WorldBounds;
        face = run.ScreenOf(who.Child("Face")!);
        // A quarter of the window's width right of its centre, so the drop lands well inside the
        // strip.
        var into = run.Engine.WorldToScreen(view.Center + new Vector2(view.Width / 4, 0));
        run.Host.Drag(face.X, face.Y - 60, into.X, into.Y, 0.5f);
        run.Host.RunSeconds(1.5f);
        Assert.True(split.inPanel);

        // As the town characters beside it: inside the strip's window, as tall as they are there.
        var drawn = Drawn(who);
        Assert.True(view.Contains(drawn.Center), $"drawn at {drawn}, the strip's window is {view}");
        Assert.True(drawn.Height <= view.Height * 1.05f, $"{drawn.Height} tall in a strip {view.Height} tall");
        // The neighbour must share the character's parent, which compares it with its own group
        // and not with another page's.
        var neighbour = run.Engine.FindAllOfType<MiniTownCharacters>().First(c => c.inPanel && c.Object.Parent == who.Parent);
        Assert.True(MathF.Abs(who.Transform.Position.Y - neighbour.Transform.Position.Y) < view.Height / 2,
            $"stands at {who.Transform.Position.Y}, the others at {neighbour.Transform.Position.Y}");

        // Carried out again, it is as big as it was in the room.
        var at = run.ScreenOf(who.Child("Face")!);
        run.Host.Drag(at.X, at.Y, 1300, 300, 0.5f);
        run.ClosePanel();
        run.Host.RunSeconds(1f);
        Assert.False(split.inPanel);
        Assert.Equal(roomHeight, Drawn(who).Height, 2);
    }
}
