using System.Collections;
using System.Reflection;
using PlayTown.Game.Scenes;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Shell;

/// <summary>A second run in the same process starts from scratch: nothing class-wide points into the first.</summary>
public class NewRunTests
{
    /// <summary>Every class-wide field of the game that holds a scene object or a part of one, now.</summary>
    private static IEnumerable<string> SceneThingsHeldClassWide(Engine? except)
    {
        const BindingFlags All = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in typeof(GameSetup).Assembly.GetTypes().Where(t => !t.ContainsGenericParameters))
        foreach (var field in type.GetFields(All).Where(f => !f.IsLiteral))
        {
            object? value;
            try { value = field.GetValue(null); } catch (TargetInvocationException) { continue; }
            IEnumerable<object?> held = value is IEnumerable many and not string ? many.Cast<object?>() : [value];
            foreach (var v in held)
            {
                var engine = v switch { Component c => c.Object.Engine, SceneObject o => o.Engine, _ => null };
                if (engine != null && engine != except) yield return $"{type.FullName}.{field.Name}";
            }
        }
    }

    public static TheoryData<string> AllScenes => new(SceneTable.All.Select(r => r.Name));

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void A_new_run_holds_nothing_class_wide_from_a_run_still_standing_in_a_place(string scene)
    {
        // The first run is still in the place (another engine may live beside this one) when the second starts.
        using var first = new GameRun(start: false);
        Assert.True(first.Engine.Scenes.LoadImmediately(scene));
        first.Host.RunFrames(3);
        using var second = new GameRun(start: false);
        Assert.Empty(SceneThingsHeldClassWide(except: second.Engine));
    }
}
