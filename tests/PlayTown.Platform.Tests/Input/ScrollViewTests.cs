/*
 * Checks how a scroll view follows a drag, glides after a flick, and shares the pointer with the
 * buttons inside it. Column builds the same list for each test and hands back the scene, the view
 * and a tap counter per row. Tests then read the content's local Y as the scroll position: 150
 * shows the top of the list, and larger values show lower rows.
 */
using System.Numerics;

namespace PlayTown.Platform.Tests.Input;

public class ScrollViewTests
{
    // A 400 x 300 window onto a column of ten 100-pixel rows: the content may rise from 150 to 850.
    private static (UiScene Ui, ScrollView View, int[] Taps) Column()
    {
        var ui = new UiScene();
        var view = ui.Engine.ScrollView(ui.Root, "List", 0, 0, 400, 300, horizontal: false, vertical: true);
        var taps = new int[10];
        for (int i = 0; i < 10; i++)
        {
            // Rows are placed from the content's top left corner. With the content at (-200, 150),
            // row 0 has its centre at canvas (0, 100).
            var b = ui.Engine.Button(view.Content, "Row" + i, null, 200, -50 - 100 * i, n => taps[n]++, i);
            b.TargetGraphic!.Size = new Vector2(400, 100);
        }
        return (ui, view, taps);
    }

    private static float Y(ScrollView v) => v.Content!.Transform.LocalPosition.Y;

    [Fact]
    public void Dragging_moves_the_content_with_the_finger_along_its_axis_and_stops_at_the_ends()
    {
        var (ui, view, taps) = Column();
        Assert.Equal(150, Y(view), 3);

        ui.Press(0, -100);
        ui.MoveTo(30, 0);
        // The finger rose from -100 to 0, so the content goes from 150 to 250.
        Assert.Equal(250, Y(view), 3);
        Assert.Equal(-200, view.Content!.Transform.LocalPosition.X, 3); // sideways is not scrolled
        ui.MoveTo(0, 200);
        Assert.Equal(450, Y(view), 3);
        ui.MoveTo(0, 5000);
        Assert.Equal(850, Y(view), 3);
        ui.Host.Release();
        ui.Host.RunSeconds(1);
        // A second of free running shows that no leftover speed or spring moves the content off
        // its end.
        Assert.Equal(850, Y(view), 3);

        ui.Press(0, 100);
        ui.MoveTo(0, -5000);
        Assert.Equal(150, Y(view), 3);
        ui.Host.Release();
        Assert.All(taps, t => Assert.Equal(0, t));
        ui.AssertNoErrors();
    }

    [Fact]
    public void A_flick_glides_on_and_comes_to_rest()
    {
        var (ui, view, _) = Column();
        ui.Host.Drag(960, 600, 960, 500, 0.1f);
        float atRelease = Y(view);
        Assert.True(atRelease > 250);
        ui.Host.RunFrames(10);
        Assert.True(Y(view) > atRelease, "keeps going after the finger lifts");
        ui.Host.RunSeconds(4);
        float rest = Y(view);
        ui.Host.RunSeconds(1);
        // The match is exact: the glide must really stop, not creep on by ever smaller amounts.
        Assert.Equal(rest, Y(view));
        Assert.Equal(Vector2.Zero, view.Velocity);
        Assert.InRange(rest, 150, 850);
    }

    [Theory]
    [InlineData(0, 1)]   // a plain tap
    [InlineData(10, 1)]  // a wobble under the threshold
    [InlineData(120, 0)] // a real drag scrolls instead
    public void A_drag_that_starts_on_a_row_scrolls_instead_of_tapping_it(float move, int expectedTaps)
    {
        var (ui, view, taps) = Column();
        ui.Press(0, 100); // row 0
        ui.MoveTo(0, 100 + move);
        ui.Host.Release();
        Assert.Equal(expectedTaps, taps[0]);
        // The content must stay at 150 after the 10-pixel wobble too, so one movement never both
        // taps and scrolls.
        Assert.Equal(move > 20, Y(view) > 150);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_window_cannot_be_tapped()
    {
        var (ui, view, taps) = Column();
        Assert.Null(ui.Engine.Pointer.HitTest(UiScene.Screen(0, -250)));
        ui.Tap(0, -250); // row 4 lies there, below the window
        Assert.All(taps, t => Assert.Equal(0, t));
        view.NormalizedPosition = new Vector2(0, 0); // bottom end
        Assert.Equal(850, Y(view), 3);
        ui.Tap(0, 0);
        // At the bottom end row 8 has its centre at 850 - 50 - 800 = 0, right under the tap.
        Assert.Equal(1, taps[8]);
    }
}
