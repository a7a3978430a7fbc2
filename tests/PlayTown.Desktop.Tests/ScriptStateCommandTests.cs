using PlayTown.Desktop.Hosting;
using PlayTown.Desktop.Scripting;
using PlayTown.Platform;

namespace PlayTown.Desktop.Tests;

/// <summary>
/// The checks a script makes on what the child sees and hears, in the real kitchen: a picture
/// shown, a thing gone, what holds a thing, a sound that started.
/// </summary>
[Collection(OneProcessCollection.Name)]
public sealed class ScriptStateCommandTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("playtown-game-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private ScriptRunner Play(string script) => KitchenScript.Play(_data, script).Runner;

    public static TheoryData<string, string?> Checks() => new()
    {
        { "expect-picture Apple fruit_apple", null },
        { "expect-picture Apple food_toast", "expected \"Apple\" to show \"food_toast\", but it shows \"fruit_apple\"" },
        { "expect-picture NoSuchThing fruit_apple", "expected an active object named \"NoSuchThing\", but there is none" },
        { "expect-inactive FridgeOpen", null },
        { "expect-inactive Apple", "expected no active object named \"Apple\", but there is one" },
        { "expect-held Milk FridgeSlot1", null },
        { "expect-held Milk Canvas", null },                              // any holder up the tree
        { "expect-held Apple FridgeSlot1", "expected \"Apple\" to be held by \"FridgeSlot1\", but it is in \"ItemParent\"" },
        // The fridge door opens with its sound; nothing else was tapped, so no drop was heard.
        { "tap-object FridgeDoor\nwait 0.3\nexpect-inactive FridgeDoor\nexpect-active FridgeOpen\nexpect-sound door", null },
        { "tap-object FridgeDoor\nwait 0.3\nexpect-sound drop", "expected the sound \"drop\" to start since the last expect-sound; started: " },
        // Each expect-sound starts the next stretch: the door heard once is not heard again.
        { "tap-object FridgeDoor\nwait 0.3\nexpect-sound door\nwait 0.3\nexpect-sound door", "expected the sound \"door\" to start since the last expect-sound; started: none" },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void A_check_passes_on_what_is_there_and_says_what_it_found_when_it_fails(string lines, string? reason)
    {
        using var runner = Play("wait 0.2\n" + lines);
        if (reason == null) Assert.True(runner.State == ScriptState.Finished, runner.FailureReason);
        else
        {
            Assert.Equal(ScriptState.Failed, runner.State);
            Assert.StartsWith(reason, runner.FailureReason);
        }
    }
}
