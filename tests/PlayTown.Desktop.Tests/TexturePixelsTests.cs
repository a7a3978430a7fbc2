/*
 * Checks the pixel work done on raw bytes: Premultiply turns a decoded picture into four-byte RGBA
 * with its colour multiplied by alpha, and Halve averages that into a smaller level. The two
 * belong in this order, and the last test shows why, by averaging a solid pixel with a clear one.
 */
using PlayTown.Desktop.Window;
using Raylib_cs;

namespace PlayTown.Desktop.Tests;

public unsafe class TexturePixelsTests
{
    /// <summary>
    /// Pins both arrays for the pointer call. The result has four bytes a pixel whatever the source
    /// format uses, and a refused format fails the test here.
    /// </summary>
    private static byte[] Premultiply(byte[] src, PixelFormat format, int w, int h)
    {
        var dst = new byte[w * h * 4];
        fixed (byte* s = src) fixed (byte* d = dst) Assert.True(TexturePixels.Premultiply(s, format, w, h, d));
        return dst;
    }

    /// <summary>
    /// Each colour becomes colour x alpha / 255, rounded: in the half case 128 x 128 / 255 is
    /// 64.25, stored as 64. Alpha itself is kept.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 200, 100, 50, 255 }, new byte[] { 200, 100, 50, 255 })] // opaque: as it was
    [InlineData(new byte[] { 200, 100, 50, 0 }, new byte[] { 0, 0, 0, 0 })]         // clear: nothing left
    [InlineData(new byte[] { 255, 128, 0, 128 }, new byte[] { 128, 64, 0, 128 })]   // half: colour halves
    [InlineData(new byte[] { 255, 255, 255, 1 }, new byte[] { 1, 1, 1, 1 })]
    public void Colour_is_multiplied_by_alpha(byte[] rgba, byte[] expected) =>
        Assert.Equal(expected, Premultiply(rgba, PixelFormat.UncompressedR8G8B8A8, 1, 1));

    /// <summary>
    /// Formats without alpha come out opaque. Grey is copied to three channels after multiplying:
    /// 255 x 51 / 255 = 51.
    /// </summary>
    [Theory]
    [InlineData(PixelFormat.UncompressedR8G8B8, new byte[] { 1, 2, 3 }, new byte[] { 1, 2, 3, 255 })]
    [InlineData(PixelFormat.UncompressedGrayscale, new byte[] { 9 }, new byte[] { 9, 9, 9, 255 })]
    [InlineData(PixelFormat.UncompressedGrayAlpha, new byte[] { 255, 51 }, new byte[] { 51, 51, 51, 51 })]
    public void Other_decoded_formats_become_rgba(PixelFormat format, byte[] src, byte[] expected) =>
        Assert.Equal(expected, Premultiply(src, format, 1, 1));

    [Fact]
    public void A_format_it_does_not_know_is_refused()
    {
        var dst = new byte[4];
        fixed (byte* s = new byte[4]) fixed (byte* d = dst)
            Assert.False(TexturePixels.Premultiply(s, PixelFormat.CompressedDxt1Rgb, 1, 1, d));
    }

    [Theory]
    [InlineData(2, 2, 1, 1)]
    [InlineData(3, 1, 1, 1)] // odd sizes: the last column is used again
    [InlineData(4, 2, 2, 1)]
    public void A_smaller_level_averages_the_pixels_it_covers(int sw, int sh, int dw, int dh)
    {
        var src = new byte[sw * sh * 4];
        // Only red differs between pixels. The cast wraps at 256, so the eighth pixel holds 280 -
        // 256 = 24.
        for (int i = 0; i < sw * sh; i++) { src[i * 4] = (byte)(i * 40); src[i * 4 + 3] = 255; }
        var dst = new byte[dw * dh * 4];
        fixed (byte* s = src) fixed (byte* d = dst) TexturePixels.Halve(s, sw, sh, d, dw, dh);
        for (int y = 0; y < dh; y++)
            for (int x = 0; x < dw; x++)
            {
                // Reads past the edge are held to the last row or column. The 3 by 1 case reads
                // its one row twice: (0 + 40 + 0 + 40 + 2) / 4 = 20.
                int Px(int px, int py) => src[(Math.Min(py, sh - 1) * sw + Math.Min(px, sw - 1)) * 4];
                // Adding 2 before dividing by 4 rounds to the nearest whole number instead of
                // down.
                int want = (Px(2 * x, 2 * y) + Px(2 * x + 1, 2 * y) + Px(2 * x, 2 * y + 1) + Px(2 * x + 1, 2 * y + 1) + 2) / 4;
                Assert.Equal(want, dst[(y * dw + x) * 4]);
                Assert.Equal(255, dst[(y * dw + x) * 4 + 3]);
            }
    }

    [Fact]
    public void A_clear_pixel_next_to_a_solid_one_leaves_no_dark_rim()
    {
        // Premultiplied first, then averaged: half-covered red, never a darker red.
        var src = new byte[] { 255, 0, 0, 255, 0, 0, 0, 0 };
        var pm = Premultiply(src, PixelFormat.UncompressedR8G8B8A8, 2, 1);
        var dst = new byte[4];
        // The single row is read twice: (255 + 0 + 255 + 0 + 2) / 4 = 128, for red and alpha
        // alike.
        fixed (byte* s = pm) fixed (byte* d = dst) TexturePixels.Halve(s, 2, 1, d, 1, 1);
        Assert.Equal(new byte[] { 128, 0, 0, 128 }, dst); // straight colour 128/128 = full red
    }
}
