using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using PlayTown.Game.Scenes;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Shell;

/// <summary>
/// A second run in the same process (or on another thread at the same time) starts from scratch:
/// the run's values live on its engine, and nothing class-wide can point into another run.
/// </summary>
public class NewRunTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Class-wide fields that may change, kept because they are the process's by nature: caches of
    /// files and compiled code that are the same for every run (each behind its own lock).
    /// </summary>
    private static readonly HashSet<string> ProcessWide =
    [
        "PlayTown.Game.Scenes.Characters.s_cache",
        "PlayTown.Game.Scenes.Characters.s_garments",
        "PlayTown.Game.Art.CharacterLayout.s_read",
        "PlayTown.Game.Art.CharacterLayout.s_ahead",
        "PlayTown.Game.Home.BiteMark.s_recent",
        "PlayTown.Game.Home.BiteMark.s_shapes",
        "PlayTown.Game.Memory.FieldCodec.s_fields",
        "PlayTown.Game.CodeWarmUp.s_more",
    ];

    /// <summary>Collections the game fills once, when their class is loaded, and only reads after.</summary>
    private static readonly HashSet<string> FixedTables =
    [
        "PlayTown.Game.Home.PlayerController.GlassesByName",
        "PlayTown.Game.Home.PlayerDressController.BoyOutfits",
        "PlayTown.Game.Home.PlayerDressController.GirlOutfits",
        "PlayTown.Game.Scenes.Characters.PanelScale",
        "PlayTown.Game.Sounds.MusicRecipes.Bass",
        "PlayTown.Game.Sounds.MusicRecipes.Chords",
        "PlayTown.Game.Sounds.SoundBank.LoopNames",
        "PlayTown.Game.Sounds.SoundBank.VoiceNames",
        "PlayTown.Game.Memory.FieldCodec.s_skipped",
        "PlayTown.Game.ObjectSounds.Table",
        "PlayTown.Game.Town.DragMarks.Names",
    ];

    private static bool IsGrowable(Type t) =>
        t.IsGenericType && t.GetGenericTypeDefinition() is var g &&
        (g == typeof(List<>) || g == typeof(Dictionary<,>) || g == typeof(HashSet<>) || g == typeof(LinkedList<>) ||
         g == typeof(Queue<>) || g == typeof(Stack<>) || g == typeof(ConcurrentDictionary<,>) || g == typeof(ConcurrentBag<>) ||
         g == typeof(ConcurrentQueue<>) || g == typeof(ConditionalWeakTable<,>) || g == typeof(SortedDictionary<,>));

    // The compiler keeps each lambda that captures nothing (and each method passed as a delegate) in a
    // class-wide field of its own: made once, never run state.
    private static bool IsLambdaCache(FieldInfo f) => f.DeclaringType!.Name is "<>c" or "<>O" && typeof(Delegate).IsAssignableFrom(f.FieldType) || f.Name == "<>9";

    /// <summary>Every class-wide field of the game assembly that can hold run state.</summary>
    private static IEnumerable<string> RunStateHeldClassWide()
    {
        foreach (var type in typeof(GameSetup).Assembly.GetTypes())
        foreach (var field in type.GetFields(Statics).Where(f => !f.IsLiteral && !IsLambdaCache(f)))
        {
            string name = $"{type.FullName}.{field.Name}";
            if (ProcessWide.Contains(name)) continue;
            if (!field.IsInitOnly) yield return $"{name} (can be set)";
            else if (IsGrowable(field.FieldType) && !FixedTables.Contains(name)) yield return $"{name} (a collection that can grow)";
        }
    }

    [Fact]
    public void The_game_keeps_no_run_state_in_class_wide_fields()
    {
        var held = RunStateHeldClassWide().ToList();
        Assert.True(held.Count == 0,
            "run state belongs on GameContext (a table filled once when its class loads goes on FixedTables): " + string.Join(", ", held));
    }

    [Fact]
    public void The_allowed_class_wide_fields_are_still_there()
    {
        // A name left in the lists after its field went would let a new field of that name in unseen.
        var all = typeof(GameSetup).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(Statics).Select(f => $"{t.FullName}.{f.Name}")).ToHashSet();
        var gone = ProcessWide.Concat(FixedTables).Where(n => !all.Contains(n)).ToList();
        Assert.Empty(gone);
    }

    /// <summary>What a run's context holds that belongs to another engine.</summary>
    private static IEnumerable<string> OtherRunsThings(Engine engine)
    {
        var context = engine.Get<GameContext>();
        foreach (var field in typeof(GameContext).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            object? value = field.GetValue(context);
            IEnumerable<object?> held = value is IEnumerable many and not string ? many.Cast<object?>() : [value];
            foreach (var v in held)
            {
                var owner = v switch { Component c => c.Object.Engine, SceneObject o => o.Engine, _ => null };
                if (owner != null && owner != engine) yield return field.Name;
            }
        }
    }

    public static TheoryData<string> AllScenes => new(SceneTable.All.Select(r => r.Name));

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void A_new_run_holds_nothing_from_a_run_still_standing_in_a_place(string scene)
    {
        // The first run is still in the place (another engine may live beside this one) when the second starts.
        using var first = new GameRun(start: false);
        Assert.True(first.Engine.Scenes.LoadImmediately(scene));
        first.Host.RunFrames(3);
        using var second = new GameRun(start: false);
        Assert.Same(second.Engine, Engine.Current);
        Assert.Empty(OtherRunsThings(second.Engine));
        // The class-wide names read the run this thread works for: the new one has no scene yet.
        Assert.Null(Game.Shell.SoundManager.Instance);
        Assert.Null(DragAndDropPelko.Instance);
        Assert.Empty(OtherRunsThings(first.Engine));
    }

    [Fact]
    public void Between_frames_the_class_wide_names_read_the_run_that_ran_last()
    {
        using var kitchen = TestGame.Enter(SceneNames.Kitchen);
        using var washroom = TestGame.Enter(SceneNames.Washroom);
        Assert.Same(washroom.Engine, Game.Home.WashRoom._instance?.Engine);
        Assert.Null(Game.Home.Kitchen.Instance);
        kitchen.Host.RunFrames(1);
        Assert.Same(kitchen.Engine, Game.Home.Kitchen.Instance?.Engine);
        Assert.Same(kitchen.Engine, Game.Shell.SoundManager.Instance?.Engine);
        Assert.Null(Game.Home.WashRoom._instance);
        washroom.Host.RunFrames(1);
        Assert.Same(washroom.Engine, Game.Shell.SoundManager.Instance?.Engine);
    }

    [Fact]
    public async Task Runs_on_two_threads_at_once_each_see_their_own_values()
    {
        // Both play at the same time; each keeps setting and reading run-wide values while the other does.
        using var start = new Barrier(2);
        string? Play(string scene, bool ad)
        {
            using var run = TestGame.Enter(scene);
            start.SignalAndWait();
            for (int i = 0; i < 40; i++)
            {
                DragAndDropPelko.showAd = ad;
                Game.Shell.MainMenu.playSound = i;
                run.Host.RunFrames(1);
                if (DragAndDropPelko.Instance?.Engine != run.Engine) return $"{scene}: another run's drag controller";
                if (Game.Shell.SoundManager.Instance?.Engine != run.Engine) return $"{scene}: another run's sound manager";
                if (DragAndDropPelko.showAd != ad || Game.Shell.MainMenu.playSound != i) return $"{scene}: a run-wide value changed under it";
            }
            return null;
        }
        var a = Task.Factory.StartNew(() => Play(SceneNames.Kitchen, ad: true), TaskCreationOptions.LongRunning);
        var b = Task.Factory.StartNew(() => Play(SceneNames.Bedroom, ad: false), TaskCreationOptions.LongRunning);
        Assert.All(await Task.WhenAll(a, b), Assert.Null);
    }
}
