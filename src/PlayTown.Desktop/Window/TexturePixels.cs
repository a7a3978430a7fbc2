using System.Runtime.CompilerServices;
using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace PlayTown.Desktop.Window;

/// <summary>
/// Gets decoded pictures ready for the GPU on the CPU: RGBA with premultiplied alpha and a full
/// chain of smaller copies (mipmaps) averaged in premultiplied form, so edges stay clean at any
/// size. Doing it here, in one pass, is many times quicker than the library's per-pixel helpers
/// and a software GPU's own mipmap generation, and just as quick on a real one.
/// </summary>
internal static unsafe class TexturePixels
{
    /// <summary>Pixels ready to upload: every mip level, one after the other.</summary>
    public sealed record Prepared(byte[] Pixels, int Width, int Height, int Levels);

    /// <summary>Turns a decoded image into a texture (null when the format is one we do not expect).</summary>
    public static Texture2D? Upload(RlImage source) => Prepare(source) is { } p ? Upload(p) : null;

    /// <summary>The CPU half: safe to run on any thread.</summary>
    public static Prepared? Prepare(RlImage source)
    {
        int w = source.Width, h = source.Height;
        if (w <= 0 || h <= 0 || source.Data == null) return null;
        int levels = 1 + (int)Math.Floor(Math.Log2(Math.Max(w, h)));
        long total = 0;
        for (int i = 0; i < levels; i++) total += (long)Math.Max(1, w >> i) * Math.Max(1, h >> i) * 4;
        var pixels = GC.AllocateUninitializedArray<byte>((int)total);
        fixed (byte* dst = pixels)
        {
            if (!Premultiply((byte*)source.Data, source.Format, w, h, dst)) return null;
            byte* level = dst;
            int lw = w, lh = h;
            for (int i = 1; i < levels; i++)
            {
                byte* next = level + (long)lw * lh * 4;
                int nw = Math.Max(1, lw >> 1), nh = Math.Max(1, lh >> 1);
                Halve(level, lw, lh, next, nw, nh);
                level = next; lw = nw; lh = nh;
            }
        }
        return new Prepared(pixels, w, h, levels);
    }

    /// <summary>The GPU half: on the window's thread.</summary>
    public static Texture2D? Upload(Prepared p)
    {
        fixed (byte* dst = p.Pixels)
        {
            var img = new RlImage { Data = dst, Width = p.Width, Height = p.Height, Mipmaps = p.Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            var t = Raylib.LoadTextureFromImage(img);
            if (t.Id == 0) return null;
            Raylib.SetTextureFilter(t, p.Levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(t, TextureWrap.Clamp);
            return t;
        }
    }

    /// <summary>RGBA with colour times alpha, from the formats a PNG decodes to.</summary>
    // Fully optimised from the first call: it runs over millions of pixels while the first scene is waiting.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static bool Premultiply(byte* src, PixelFormat format, int w, int h, byte* dst)
    {
        long n = (long)w * h;
        switch (format)
        {
            case PixelFormat.UncompressedR8G8B8A8:
                for (long i = 0; i < n; i++, src += 4, dst += 4)
                {
                    uint a = src[3];
                    if (a == 255) { *(uint*)dst = *(uint*)src; continue; }
                    dst[0] = Mul(src[0], a); dst[1] = Mul(src[1], a); dst[2] = Mul(src[2], a); dst[3] = (byte)a;
                }
                return true;
            case PixelFormat.UncompressedR8G8B8:
                for (long i = 0; i < n; i++, src += 3, dst += 4)
                    *(uint*)dst = src[0] | (uint)src[1] << 8 | (uint)src[2] << 16 | 0xFF000000u; // RGBA in memory order on little-endian machines
                return true;
            case PixelFormat.UncompressedGrayAlpha:
                for (long i = 0; i < n; i++, src += 2, dst += 4)
                {
                    byte v = Mul(src[0], src[1]);
                    dst[0] = v; dst[1] = v; dst[2] = v; dst[3] = src[1];
                }
                return true;
            case PixelFormat.UncompressedGrayscale:
                for (long i = 0; i < n; i++, src++, dst += 4) { dst[0] = dst[1] = dst[2] = *src; dst[3] = 255; }
                return true;
            default:
                return false;
        }
    }

    /// <summary>Each pixel of the smaller level is the average of the (up to) four it covers.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void Halve(byte* src, int sw, int sh, byte* dst, int dw, int dh)
    {
        uint* s = (uint*)src, d = (uint*)dst;
        for (int y = 0; y < dh; y++)
        {
            int y0 = Math.Min(y * 2, sh - 1), y1 = Math.Min(y * 2 + 1, sh - 1);
            uint* r0 = s + (long)y0 * sw, r1 = s + (long)y1 * sw;
            uint* o = d + (long)y * dw;
            // Whole pairs of columns first, then a lone last column of an odd width.
            int pairs = Math.Min(dw, sw / 2);
            for (int x = 0; x < pairs; x++)
                o[x] = Average(r0[2 * x], r0[2 * x + 1], r1[2 * x], r1[2 * x + 1]);
            for (int x = pairs; x < dw; x++)
            {
                int x0 = Math.Min(x * 2, sw - 1), x1 = Math.Min(x * 2 + 1, sw - 1);
                o[x] = Average(r0[x0], r0[x1], r1[x0], r1[x1]);
            }
        }
    }

    /// <summary>Rounded average of four RGBA pixels, two channels at a time in 16-bit lanes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Average(uint a, uint b, uint c, uint d)
    {
        const uint lanes = 0x00FF00FFu;
        uint even = (a & lanes) + (b & lanes) + (c & lanes) + (d & lanes) + 0x00020002u;
        uint odd = ((a >> 8) & lanes) + ((b >> 8) & lanes) + ((c >> 8) & lanes) + ((d >> 8) & lanes) + 0x00020002u;
        return ((even >> 2) & lanes) | (((odd >> 2) & lanes) << 8);
    }

    private static byte Mul(uint c, uint a) => (byte)((c * a + 127) / 255);
}
