using System.Numerics;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Town;

/// <summary>What a child does in a place, in a few words: open the panel, carry things about.</summary>
internal static class TownPlay
{
    public static GameRun InPlace(string scene) => TestGame.Enter(scene);

    public static Vector2 ScreenOf(this GameRun run, SceneObject o) => run.Host.ScreenPositionOf(o);

    /// <summary>Layout pixels (top-left origin) of a canvas point (centre origin, y up).</summary>
    public static Vector2 Screen(float x, float y) => new(960 + x, 540 - y);

    /// <summary>
    /// Brings a garment to a character in from the side at belly height and lets go: a garment
    /// crossing the face on the way in would leave the face's box before it is let go, and that
    /// undoes the permission to dress.
    /// </summary>
    public static void BringToBelly(this GameRun run, SceneObject garment, SceneObject who)
    {
        var belly = run.ScreenOf(who);
        var from = run.ScreenOf(garment);
        run.Host.Press(from.X, from.Y);
        foreach (var at in new[] { belly + new Vector2(300, 0), belly })
        {
            for (int i = 1; i <= 15; i++) run.Host.MoveTo(from.X + (at.X - from.X) * i / 15, from.Y + (at.Y - from.Y) * i / 15);
            from = at;
        }
        run.Host.Release();
    }

    /// <summary>Taps the character icon and the tab of a page ("Baby", "Adult", "Parents", "GrandParents").</summary>
    public static void OpenPanel(this GameRun run, string tab = "Baby")
    {
        var icon = run.Find("CharacterIcon").GetComponent<Animator>()!;
        if (icon.GetInteger("State") != 1) run.Host.TapObject(run.Find("CharacterIcon"));
        run.Host.TapObject(run.Find("Tab" + tab));
        run.Host.RunFrames(2);
    }

    /// <summary>Taps the character icon until the panel is closed.</summary>
    public static void ClosePanel(this GameRun run)
    {
        var icon = run.Find("CharacterIcon").GetComponent<Animator>()!;
        if (icon.GetInteger("State") == 1) run.Host.TapObject(run.Find("CharacterIcon"));
        run.Host.RunFrames(2);
    }

    public static MiniTownCharacters Character(this GameRun run, string id) =>
        run.Find(id).GetComponent<MiniTownCharacters>()!;

    /// <summary>Presses on the middle of the character's body (below the face) and carries it to a layout pixel.</summary>
    public static void Carry(this GameRun run, SceneObject o, Vector2 to, float seconds = 0.4f)
    {
        run.Host.DragObject(o, to.X, to.Y, seconds);
        run.Host.RunSeconds(0.3f);
    }

    /// <summary>Carries something onto another thing's collider and lets go there.</summary>
    public static void CarryOnto(this GameRun run, SceneObject o, SceneObject target, float seconds = 0.4f) =>
        run.Carry(o, run.ScreenOf(target), seconds);

    /// <summary>Takes a character out of the panel and lets it fall into the room at a layout pixel.</summary>
    public static MiniTownCharacters TakeOut(this GameRun run, string id, Vector2 to, string tab = "Baby")
    {
        run.OpenPanel(tab);
        var who = run.Character(id);
        run.Carry(who.Object, to);
        Assert.False(who.inPanel);
        return who;
    }
}
