/*
 * Checks PNG encoding and decoding by sending a generated pattern through both, then by feeding
 * the decoder damaged files and the encoder impossible sizes. Checker supplies pixels that differ
 * by row and column, so swapped axes or channels would show. Refused input must raise a specific
 * exception type, and damaged files must also give a message.
 */
using System.Buffers.Binary;
using PlayTown.Platform;

namespace PlayTown.Platform.Tests.Drawing;

public class PngTests
{
    private static byte[] Checker(int w, int h)
    {
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                bool dark = ((x + y) & 1) == 0;
                // Pixel (1, 0) is a light one, so it becomes (240, 30, 0, 128), the value the
                // round-trip test looks up.
                px[i] = (byte)(dark ? 20 : 240); px[i + 1] = (byte)(x * 30); px[i + 2] = (byte)(y * 40); px[i + 3] = (byte)(dark ? 255 : 128);
            }
        return px;
    }

    [Fact]
    public void Pixels_come_back_as_they_went_in_with_the_size_in_the_header()
    {
        var px = Checker(7, 5);
        var png = Png.Encode(7, 5, px);

        Assert.True(Png.LooksLikePng(png));
        Assert.Equal((7, 5), Png.ReadSize(png));
        var back = Png.Decode(png);
        Assert.Equal((7, 5), (back.Width, back.Height));
        Assert.Equal(px, back.Rgba);
        Assert.Equal((240, 30, 0, 128), back[1, 0]);
        var sprite = Sprite.FromPng("shot", png);
        Assert.Equal((7, 5), (sprite.Width, sprite.Height));
    }

    public static TheoryData<string, byte[]> Damaged()
    {
        var good = Png.Solid(4, 4, 1, 2, 3);
        var huge = (byte[])good.Clone();
        // Offset 16 follows the 8-byte signature and the chunk's 4-byte length and 4-byte type.
        // The header chunk ends at byte 33, where the "only the header" case cuts.
        BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(16), 100_000); // the header's width
        return new()
        {
            { "empty", Array.Empty<byte>() },
            { "another format", "GIF89a............"u8.ToArray() },
            { "only the header", good[..33] },
            { "cut in the pixels", good[..(good.Length - 20)] },
            { "a giant in the header", huge },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_or_foreign_file_is_refused_with_a_reason(string damage, byte[] bytes)
    {
        var e = Assert.Throws<InvalidDataException>(() => Png.Decode(bytes));
        Assert.False(string.IsNullOrWhiteSpace(e.Message), damage);
    }

    /// <summary>
    /// Zero width is refused although 0 bytes would match its pixel count; 2 by 2 needs 16 bytes
    /// and gets 15.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(2, 2, 15)]
    public void Pixels_that_do_not_make_the_picture_are_refused(int w, int h, int bytes)
    {
        Assert.Throws<ArgumentException>(() => Png.Encode(w, h, new byte[bytes]));
    }
}
