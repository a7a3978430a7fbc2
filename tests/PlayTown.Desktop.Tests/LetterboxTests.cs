using System.Numerics;
using PlayTown.Desktop.Window;

namespace PlayTown.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]     // the window's own shape: no bars
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1000, 1000, 0, 219, 1000, 562)]  // square: bars above and below
    [InlineData(2560, 1080, 320, 0, 1920, 1080)] // wide: bars left and right
    [InlineData(321, 180, 0, 0, 320, 180)]       // one spare pixel goes to the bars, not the picture
    [InlineData(1, 1, 0, 0, 1, 1)]
    [InlineData(0, 720, 0, 0, 0, 0)]
    public void The_picture_is_the_largest_centred_16_by_9_box(int w, int h, int x, int y, int bw, int bh)
    {
        Assert.Equal(new Letterbox(x, y, bw, bh), Letterbox.Fit(w, h));
    }

    [Theory]
    [InlineData(1280, 720, 640, 360, 960, 540)]
    [InlineData(1280, 720, 0, 0, 0, 0)]
    [InlineData(1280, 720, 1280, 720, 1920, 1080)]
    [InlineData(1000, 1000, 500, 219, 960, 0)]    // top edge of the picture
    [InlineData(1000, 1000, 500, 10, 960, 0)]     // on the bar above: held to the edge
    [InlineData(1000, 1000, 500, 990, 960, 1080)] // on the bar below
    [InlineData(2560, 1080, 100, 540, 0, 540)]    // on the left bar
    public void Window_pixels_map_to_layout_pixels(int w, int h, float wx, float wy, float lx, float ly)
    {
        var at = Letterbox.Fit(w, h).ToLayout(new Vector2(wx, wy));
        Assert.Equal(lx, at.X, 0.5f);
        Assert.Equal(ly, at.Y, 0.5f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(777, 1234)]
    [InlineData(3000, 900)]
    public void Layout_to_window_and_back_is_the_same_point(int w, int h)
    {
        var box = Letterbox.Fit(w, h);
        foreach (var p in new[] { new Vector2(0, 0), new Vector2(960, 540), new Vector2(1919, 1), new Vector2(123, 1000) })
        {
            var back = box.ToLayout(box.ToWindow(p));
            Assert.Equal(p.X, back.X, 0.01f);
            Assert.Equal(p.Y, back.Y, 0.01f);
        }
    }

    [Fact]
    public void An_empty_window_maps_everything_to_the_middle()
    {
        Assert.Equal(new Vector2(960, 540), Letterbox.Fit(0, 0).ToLayout(new Vector2(5, 5)));
    }
}
