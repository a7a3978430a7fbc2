using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Scenes;
using PlayTown.Game.Tests.Park;
using PlayTown.Game.Tests.Town;
using PlayTown.Platform;

using PlayTown.Game.Tests.Scenes;

namespace PlayTown.Game.Tests.Home;

/// <summary>What a split-kind character wears on its body (the medal), pressed and carried off, in every place it lives.</summary>
public class WornThingTests
{
    /// <summary>Every place and every character in it that wears something on its body.</summary>
    public static TheoryData<string, string> Wearers()
    {
        var data = new TheoryData<string, string>();
        foreach (var (scene, run) in EveryScene.Built())
        {
            foreach (var worn in run.Engine.FindAllOfType<PlayerItems>(includeInactive: true))
                if (worn.Object.Parent?.Parent is { } who) data.Add(scene, who.Name);
        }
        return data;
    }

    private static (GameRun Run, SceneObject Who, SceneObject Body) StandingInThePlace(string scene, string character)
    {
        var run = HomePlay.Room(scene);
        var who = run.StandingInRoom(character);
        return (run, who, who.Child("Body")!);
    }

    /// <summary>Worn things not on a body: where a child sees them.</summary>
    private static List<SceneObject> LooseOnes(GameRun run, string name) =>
        run.Engine.FindAllOfType<PlayerItems>().Select(p => p.Object).Where(o => o.Name == name && o.Parent?.Name != "Body").ToList();

    [Theory]
    [MemberData(nameof(Wearers))]
    public void Pressing_the_worn_thing_again_and_again_leaves_one_on_the_character_and_none_in_the_air(string scene, string character)
    {
        var (run, who, body) = StandingInThePlace(scene, character);
        using var _ = run;
        var worn = body.Transform.GetChild(0).Object;
        var stood = who.Transform.Position;
        for (int i = 0; i < 5; i++)
        {
            run.Host.TapObject(body.Transform.GetChild(0).Object);
            run.Host.RunSeconds(0.5f);
        }
        Assert.Equal(1, body.Transform.ChildCount);
        Assert.Empty(LooseOnes(run, worn.Name));
        Assert.True(System.Numerics.Vector3.Distance(stood, who.Transform.Position) < 0.01f, $"pushed from {stood} to {who.Transform.Position}");
    }

    [Theory]
    [MemberData(nameof(Wearers))]
    public void The_worn_thing_carried_off_and_let_go_falls_like_everything_else(string scene, string character)
    {
        var (run, who, body) = StandingInThePlace(scene, character);
        using var _ = run;
        var worn = body.Transform.GetChild(0).Object;
        var start = run.ScreenOf(worn);
        var to = new Vector2(1250, 420); // open air over the floor in every room it lives in
        // Up over the heads first: carried across another character, it would go into that one's hand.
        run.CarryVia(worn, new Vector2(start.X, to.Y), to);
        float letGoAt = worn.Transform.Position.Y;
        run.Host.RunSeconds(2f);
        Assert.Equal(1, body.Transform.ChildCount); // a copy is worn in its place
        Assert.Single(LooseOnes(run, worn.Name));
        Assert.True(worn.Transform.Position.Y < letGoAt - 1f, $"let go at y {letGoAt}, still at {worn.Transform.Position.Y}");
    }
}
