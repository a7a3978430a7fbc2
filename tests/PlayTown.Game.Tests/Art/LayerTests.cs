using PlayTown.Platform;

namespace PlayTown.Game.Tests.Art;

public class LayerTests
{
    // The paper-doll layers are stored cut to what they show; each must still be its character's
    // whole canvas, or it would be placed (and sized) differently from the layers it stacks with.
    [Theory]
    [InlineData("char_adultboy1_body_stand", 352, 384)]
    [InlineData("char_adultboy1_mouth_normal", 352, 384)]
    [InlineData("char_adultboy1_eyes_closed", 352, 384)]
    [InlineData("Dress3", 352, 384)]
    public void A_cut_layer_keeps_its_canvas_and_its_pixels_lie_inside_it(string name, int w, int h)
    {
        var assets = new AssetCatalog(new Log { EchoToStderr = false }, GameSetup.AssetRoot);
        var s = assets.Sprite(name);
        Assert.False(s.IsMissing);
        Assert.Equal((w, h), (s.Width, s.Height));
        Assert.True(s.IsTrimmed);
        var p = s.Pixels;
        Assert.True(p.X >= 0 && p.Y >= 0 && p.X + p.Width <= w && p.Y + p.Height <= h, $"{p} outside {w} x {h}");
        Assert.True(p.X % 8 == 0 && p.Y % 8 == 0, "cut on the 8-pixel grid, so the first mipmaps match the whole canvas's");
    }
}
