using PlayTown.Desktop.Window;
using PlayTown.Platform;
using Raylib_cs;

namespace PlayTown.Desktop.Tests;

/// <summary>
/// A frame that brings many new pictures at once (a scene's first frame): they are decoded side by
/// side and uploaded as they come, and each must end up as its own texture, whatever order the
/// decoding finishes in; a picture that does not decode is said once, in the order of the frame.
/// </summary>
[Collection(OneProcessCollection.Name)]
public sealed class TextureCacheTests
{
    /// <summary>A PNG whose header reads but whose pixel data does not (its compressed stream's header is spoilt).</summary>
    private static byte[] Spoilt(byte r)
    {
        var png = Png.Solid(8, 8, r, 0, 0);
        int data = png.AsSpan().IndexOf("IDAT"u8) + 4;
        png[data] = 0xFF;
        png[data + 1] = 0xFF;
        return png;
    }

    private static void Show(DrawList list, Sprite sprite) =>
        list.Add(new DrawItem { Kind = DrawKind.Sprite, Sprite = sprite, Color = new PlayTown.Platform.Color(1, 1, 1, 1) });

    [NeedsDisplayFact]
    public void Every_new_picture_of_a_frame_gets_its_own_texture_and_each_that_does_not_decode_is_said_once()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 180, "texture cache");
        Assert.True(Raylib.IsWindowReady(), "no window");
        var log = new Log { EchoToStderr = false };
        var cache = new TextureCache(new AssetCatalog(log, null), log);
        try
        {
            // Sizes from small to large, so that the decoding finishes in another order than the frame's.
            var good = Enumerable.Range(0, 24)
                .Select(i => Sprite.FromPng($"good{i}", Png.Solid(512 - 20 * i, 40 + i, (byte)(10 * i), (byte)(250 - 10 * i), 77)))
                .ToList();
            var spoilt = new[] { Sprite.FromPng("spoilt-b", Spoilt(1)), Sprite.FromPng("spoilt-a", Spoilt(2)) };
            var list = new DrawList();
            for (int i = 0; i < good.Count; i++)
            {
                Show(list, good[i]);
                if (i == 5) Show(list, spoilt[0]);
                if (i == 17) Show(list, spoilt[1]);
            }
            Show(list, good[3]); // shown twice in the frame: one texture

            cache.Prepare(list);

            for (int i = 0; i < good.Count; i++)
            {
                Assert.True(cache.TryGet(good[i], out var t), $"{good[i].Name} has no texture");
                Assert.Equal((good[i].Width, good[i].Height), (t.Width, t.Height));
                var img = Raylib.LoadImageFromTexture(t);
                var c = Raylib.GetImageColor(img, 1, 1);
                Raylib.UnloadImage(img);
                Assert.Equal(((byte)(10 * i), (byte)(250 - 10 * i), (byte)77), (c.R, c.G, c.B));
            }
            foreach (var s in spoilt) Assert.False(cache.TryGet(s, out _), $"{s.Name} has a texture");
            Assert.Equal(good.Count + spoilt.Length, cache.Count);

            cache.Prepare(list); // the next frame: nothing new, nothing said again
            Assert.Equal(
                new[] { "picture \"spoilt-b\" cannot be shown: not a readable PNG", "picture \"spoilt-a\" cannot be shown: not a readable PNG" },
                log.Errors.Select(l => l.Text));
        }
        finally
        {
            cache.Dispose();
            Raylib.CloseWindow();
        }
    }
}
