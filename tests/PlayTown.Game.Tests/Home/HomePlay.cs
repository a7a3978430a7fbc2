using PlayTown.Game.Home;
using PlayTown.Game.Tests.Town;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Home;

internal static class HomePlay
{
    /// <summary>One character of each kind the place has: the town's Dad1, the split kind, the home family (waiting ones too).</summary>
    public static List<SceneObject> EveryKind(GameRun run)
    {
        var all = new List<SceneObject>();
        if (run.Engine.FindAllOfType<MiniTownCharacters>(includeInactive: true).FirstOrDefault(c => c.Name == "Dad1") is { } town) all.Add(town.Object);
        all.AddRange(run.Engine.FindAllOfType<PlayerSittingController>(includeInactive: true).Select(p => p.Object));
        all.AddRange(run.Engine.FindAllOfType<PlayerController>(includeInactive: true).Select(p => p.Object));
        return all;
    }

    /// <summary>
    /// A home room to play in, with its hidden and flying stars put away: a star that turns up over
    /// a prop takes the tap meant for the prop (the stars have tests of their own).
    /// </summary>
    public static GameRun Room(string scene)
    {
        var run = GameRun.InPlace(scene);
        run.Engine.Find("Stars")?.SetActive(false);
        return run;
    }

    /// <summary>A character of any kind by name, standing in the room: one waiting in the panel is taken out onto the floor first.</summary>
    public static SceneObject StandingInRoom(this GameRun run, string name)
    {
        var who = run.Engine.FindAllOfType<Behaviour>(includeInactive: true)
            .First(b => b.Name == name && b is MiniTownCharacters or PlayerSittingController or PlayerController).Object;
        bool inPanel = who.GetComponent<MiniTownCharacters>()?.inPanel ?? who.GetComponent<PlayerSittingController>()?.inPanel
            ?? who.GetComponent<PlayerController>()!.inPanel;
        if (inPanel || !who.ActiveInHierarchy)
        {
            var page = who.Parent;
            while (page != null && !page.Name.EndsWith("Page", StringComparison.Ordinal)) page = page.Parent;
            run.OpenPanel(page!.Name[..^"Page".Length]);
            run.Carry(who, TownPlay.Screen(250, 150));
            run.ClosePanel();
        }
        run.Host.RunSeconds(2f);
        return who;
    }
}
