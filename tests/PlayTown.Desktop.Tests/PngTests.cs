/*
 * Checks the game's PNG decoder on asset pictures: the decoded size against the one
 * Sprite.ReadPngSize reports, the alpha of chosen pixels, and the refusal of data in another
 * format.
 */
using PlayTown.Desktop.Hosting;
using PlayTown.Platform;

namespace PlayTown.Desktop.Tests;

public class PngTests
{
    private static string Asset(string relative) => Path.Combine(GameBoot.DefaultAssetRoot, "sprites", relative);

    [Theory]
    [InlineData("rooms/bg_splash.png")]
    [InlineData("ui/btn_play.png")]
    [InlineData("items/toy_ball.png")]
    public void Pictures_of_the_game_decode_at_their_size(string file)
    {
        var png = Png.Load(Asset(file));
        Assert.Equal(Sprite.ReadPngSize(Asset(file)), (png.Width, png.Height));
        Assert.Equal(png.Width * png.Height * 4, png.Rgba.Length);
    }

    [Fact]
    public void A_round_button_is_clear_in_its_corner_and_solid_in_its_middle()
    {
        var png = Png.Load(Asset("ui/btn_play.png"));
        Assert.Equal(0, png[0, 0].A);
        Assert.Equal(255, png[png.Width / 2, png.Height / 2].A);
    }

    [Fact]
    public void Something_else_is_refused()
    {
        // The data is 18 bytes, longer than a PNG signature, so shortness alone does not explain
        // the refusal.
        Assert.Throws<InvalidDataException>(() => Png.Decode("GIF89a............"u8.ToArray()));
    }
}
