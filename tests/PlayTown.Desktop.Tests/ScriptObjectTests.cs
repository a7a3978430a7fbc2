/*
 * Plays a script frame by frame in the kitchen to see where drag-object presses a character. The
 * loop stands in for the headless run: NextFrame gives the pointer, the test notes the positions
 * at a press, then feeds the pointer and runs the frame. Afterwards the noted press must match the
 * centre of the figure, lie away from the seat point, and have taken the character out of its
 * panel.
 */
using System.Numerics;
using PlayTown.Desktop.Hosting;
using PlayTown.Desktop.Scripting;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Desktop.Tests;

/// <summary>tap-object and drag-object in the real town: they press where the thing is drawn.</summary>
[Collection(OneProcessCollection.Name)]
public sealed class ScriptObjectTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("playtown-game-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void Drag_object_presses_a_character_at_the_centre_of_its_figure_not_at_its_seat_point()
    {
        var engine = GameBoot.CreateEngine(new DesktopOptions { DataDirectory = _data, Seed = 3 });
        engine.Log.EchoToStderr = false;
        Assert.True(GameBoot.StartScene(engine, "3.Kitchen", out var error), error);
        using var runner = new ScriptRunner(Script.Parse("wait 0.2\ntap-object CharacterIcon\nwait 0.3\ndrag-object BabyBoy1 960 300 0.3"), engine);
        var baby = engine.Find("BabyBoy1");
        Vector2? pressedAt = null, figureAt = null, seatAt = null;
        bool wasHeld = false;
        while (runner.NextFrame(out bool held, out var at))
        {
            // Looked up again each frame until it is found, since it may not be there at the
            // start.
            baby ??= engine.Find("BabyBoy1");
            // Only the change from up to down counts, read before Feed and Frame can move the
            // baby. The drag is the last press, so its values replace those of an earlier one.
            if (held && !wasHeld && baby != null)
            {
                // The figure's full-canvas body layer: its centre is the centre of what is drawn.
                figureAt = engine.WorldToScreen(baby.Transform.Find("Figure/Body")!.Object.GetComponent<Image>()!.WorldCenter);
                seatAt = engine.WorldToScreen(new Vector2(baby.Transform.Position.X, baby.Transform.Position.Y));
                pressedAt = at;
            }
            wasHeld = held;
            engine.Pointer.Feed(held, at);
            engine.Frame(HeadlessRun.FrameTime);
        }
        Assert.Equal(ScriptState.Finished, runner.State);
        Assert.NotNull(pressedAt);
        Assert.Equal(figureAt!.Value.X, pressedAt!.Value.X, 1);
        Assert.Equal(figureAt.Value.Y, pressedAt.Value.Y, 1);
        // Without this gap the two points could coincide and the match above would prove nothing.
        Assert.True(Vector2.Distance(seatAt!.Value, pressedAt.Value) > 20, "the seat point is elsewhere");
        Assert.False(baby!.GetComponent<MiniTownCharacters>()!.inPanel, "the press landed on the baby and carried it out");
    }
}
