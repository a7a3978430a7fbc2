/*
 * Plays short scripts in the kitchen and checks two commands that look at objects: expect-at, by
 * the runner's final state and failure reason, and dump, by the lines it adds to the engine's log.
 * Play hands both the runner and the engine back after the script has been played, so the tests
 * only inspect the outcome and then dispose the runner.
 */
using PlayTown.Desktop.Hosting;
using PlayTown.Desktop.Scripting;
using PlayTown.Platform;

namespace PlayTown.Desktop.Tests;

/// <summary>expect-at and dump in the real kitchen: where a thing is, and every thing's line in the log.</summary>
[Collection(OneProcessCollection.Name)]
public sealed class ScriptMemoryCommandTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("playtown-game-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private (ScriptRunner Runner, Engine Engine) Play(string script) => KitchenScript.Play(_data, script);

    /// <summary>
    /// The reason is null where the line passes. The offset 5, 4 is about 6.4 pixels away, inside
    /// 8; 720 600 is 10 away, so it fails by default and passes with 12.
    /// </summary>
    public static TheoryData<string, bool, string?> Expectations() => new()
    {
        // The apple lies on the worktop at 710 600 in layout pixels (canvas -250, -60).
        { "expect-at Apple 710 600", true, null },
        { "expect-at Apple 715 604", true, null },             // within the default 8
        { "expect-at Apple 720 600", false, "expected \"Apple\" within 8 of 720 600, but it is at 710 600" },
        { "expect-at Apple 720 600 12", true, null },
        { "expect-at NoSuchThing 10 10", false, "expected an active object named \"NoSuchThing\" near 10 10, but there is none" },
    };

    [Theory]
    [MemberData(nameof(Expectations))]
    public void Expect_at_passes_within_the_tolerance_and_says_where_the_thing_is_when_it_is_not(string line, bool passes, string? reason)
    {
        var (runner, _) = Play("wait 0.2\n" + line);
        Assert.Equal(passes ? ScriptState.Finished : ScriptState.Failed, runner.State);
        Assert.Equal(reason, runner.FailureReason);
        runner.Dispose();
    }

    [Fact]
    public void Dump_writes_every_active_object_with_where_it_is_what_holds_it_and_its_pose()
    {
        // Only BabyBoy1 is dragged out, so the dump has one character standing and another still
        // waiting in the panel.
        var (runner, engine) = Play("wait 0.2\ntap-object CharacterIcon\nwait 0.3\ndrag-object BabyBoy1 960 300 0.3\nwait 1\ndump");
        Assert.Equal(ScriptState.Finished, runner.State);
        // The dump's lines are those after its heading that start with two spaces; the first line
        // without them ends it.
        var lines = engine.Log.Lines.Select(l => l.Text).SkipWhile(t => t != "dump of \"3.Kitchen\":").Skip(1)
            .TakeWhile(t => t.StartsWith("  ", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(lines);
        Assert.Contains("  Apple at 710 600 in ItemParent: rot 0 scale 0.8 0.8 showing fruit_apple", lines);
        Assert.Contains(lines, l => l.StartsWith("  BabyBoy1 at ", StringComparison.Ordinal) && l.Contains(" in ItemParent: ") && l.EndsWith(" standing", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("  BabyBoy2 at ", StringComparison.Ordinal) && l.EndsWith(" waiting in the panel", StringComparison.Ordinal));
        // Counted from the scene itself, so a missing or doubled line shows even for objects not
        // named above.
        int active = 0;
        foreach (var root in engine.ActiveContainer.RootObjects) active += Count(root);
        Assert.Equal(active, lines.Count);
        runner.Dispose();
    }

    /// <summary>
    /// An inactive object counts 0 and its children are not visited; an active one with two active
    /// leaves counts 3.
    /// </summary>
    private static int Count(SceneObject o) => !o.ActiveInHierarchy ? 0 : 1 + o.Children.Sum(Count);
}
