using System.Numerics;
using PlayTown.Platform;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace PlayTown.Desktop.Window;

/// <summary>
/// Draws a frame's draw list into the letterboxed picture: pictures as textured quads straight
/// from their four corners (so turns and flips cost nothing extra), partial fills as fans, text in
/// the game's font, and masks as scissor rectangles. Everything goes through the window library's
/// batch, so consecutive pictures from one texture become one draw call.
/// </summary>
internal sealed unsafe class Renderer : IDisposable
{
    private readonly TextureCache _textures;
    private GameFont? _loadedFont;
    private readonly string? _fontFolder;
    private readonly Log _log;
    private readonly uint _white;
    private readonly FillVertex[] _fan = new FillVertex[FillShape.MaxVertices];
    // Texts split into lines and encoded once (zero-terminated UTF-8): no allocation per frame.
    private readonly Dictionary<string, byte[][]> _lines = new(StringComparer.Ordinal);

    // The frame being drawn: world units to window pixels.
    private float _ppu, _left, _top, _ox, _oy;
    private Letterbox _box;
    private ScissorRect _scissor;

    public Renderer(AssetCatalog assets, Log log, string? fontFolder)
    {
        _textures = new TextureCache(assets, log);
        _fontFolder = fontFolder;
        _log = log;
        _white = Rlgl.GetTextureIdDefault();
    }

    public TextureCache Textures => _textures;

    /// <summary>
    /// The font, made when first wanted: rasterising its glyphs is a good part of a start, and the
    /// first picture (the splash) has no text, so the window shows it sooner and loads the font next.
    /// </summary>
    public GameFont Font => _loadedFont ??= GameFont.Load(_fontFolder, _log);

    /// <summary>Items drawn in the last frame (culled or not).</summary>
    public int LastItemCount { get; private set; }

    /// <summary>
    /// Draws the list. Call between BeginDrawing and EndDrawing. <paramref name="shake"/> moves the
    /// picture (not the bars) by layout pixels.
    /// </summary>
    public void Draw(DrawList list, Letterbox box, Vector2 shake = default)
    {
        Raylib.ClearBackground(RlColor.Black);
        if (box.IsEmpty) return;
        _textures.Prepare(list);
        _box = box;
        var view = list.ViewSize;
        _ppu = box.Width / view.X;
        _left = list.ViewCenter.X - view.X / 2;
        _top = list.ViewCenter.Y + view.Y / 2;
        _ox = box.X + shake.X * box.Scale;
        _oy = box.Y + shake.Y * box.Scale;

        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling(); // flips and fills wind both ways
        _scissor = new ScissorRect(box.X, box.Y, box.Width, box.Height);
        Raylib.BeginScissorMode(_scissor.X, _scissor.Y, _scissor.W, _scissor.H);

        var bg = list.Background with { A = 1f };
        Quad(_white, new(box.X, box.Y), new(box.X + box.Width, box.Y), new(box.X + box.Width, box.Y + box.Height), new(box.X, box.Y + box.Height),
            TextureCache.Premultiplied(bg));

        var items = list.Items;
        int n = items.Count;
        for (int i = 0; i < n; i++) DrawItem(items[i]);
        LastItemCount = n;

        Raylib.EndScissorMode();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndBlendMode();
    }

    private void DrawItem(in DrawItem item)
    {
        if (item.Color.A <= 0f) return;
        if (!SetClip(item)) return;
        switch (item.Kind)
        {
            case DrawKind.Sprite:
            {
                uint tex;
                if (item.Sprite == null) tex = _white;
                else tex = _textures.TryGet(item.Sprite, out var t) ? t.Id : _textures.MissingBox.Id;
                Picture(item, tex);
                break;
            }
            case DrawKind.Rect:
                Picture(item, _white);
                break;
            case DrawKind.Text:
                Text(item);
                break;
        }
    }

    private void Picture(in DrawItem item, uint tex)
    {
        var color = TextureCache.Premultiplied(item.Color);
        // A cut paper-doll layer's texture covers only part of the picture's box.
        var cut = tex != _textures.MissingBox.Id && item.Sprite is { IsTrimmed: true } s ? s : null;
        if (item.Fill == FillMethod.None || item.FillAmount >= 1f)
        {
            if (tex == _textures.MissingBox.Id) StandIn(item, color);
            else if (cut != null) CutQuad(tex, item, cut, color);
            else if (item.IsSliced) NineSlice(tex, item, color);
            else Quad(tex, Screen(item.TopLeft), Screen(item.TopRight), Screen(item.BottomRight), Screen(item.BottomLeft), color);
            return;
        }
        int count = item.GetFillFan(_fan);
        if (count < 3) return;
        if (cut != null)
        {
            // Fill coordinates run over the whole picture; the clamped texture is clear round the cut.
            var p = cut.Pixels;
            for (int k = 0; k < count; k++)
            {
                var uv = _fan[k].UV;
                _fan[k].UV = new Vector2((uv.X * cut.Width - p.X) / p.Width, (uv.Y * cut.Height - p.Y) / p.Height);
            }
        }
        Rlgl.SetTexture(tex);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var hub = _fan[0];
        var hubAt = Screen(hub.Position);
        for (int k = 1; k + 1 < count; k++)
        {
            // Each slice of the fan as a quad with its last corner doubled.
            var a = _fan[k]; var b = _fan[k + 1];
            var pa = Screen(a.Position); var pb = Screen(b.Position);
            Rlgl.TexCoord2f(hub.UV.X, hub.UV.Y); Rlgl.Vertex2f(hubAt.X, hubAt.Y);
            Rlgl.TexCoord2f(a.UV.X, a.UV.Y); Rlgl.Vertex2f(pa.X, pa.Y);
            Rlgl.TexCoord2f(b.UV.X, b.UV.Y); Rlgl.Vertex2f(pb.X, pb.Y);
            Rlgl.TexCoord2f(b.UV.X, b.UV.Y); Rlgl.Vertex2f(pb.X, pb.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// The stand-in box in nine pieces, so its corners stay round at any size: the corners keep
    /// their shape and only the edges and middle stretch.
    /// </summary>
    private void StandIn(in DrawItem item, RlColor color)
    {
        var tl = Screen(item.TopLeft);
        var across = Screen(item.TopRight) - tl;
        var down = Screen(item.BottomLeft) - tl;
        float w = across.Length(), h = down.Length();
        if (w < 1f || h < 1f) return;
        float r = MathF.Min(MathF.Min(w, h) * 0.3f, TextureCache.MissingBoxRadius * _box.Scale);
        Span<float> xs = [0f, r / w, 1f - r / w, 1f];
        Span<float> ys = [0f, r / h, 1f - r / h, 1f];
        const float edge = TextureCache.MissingBoxRadius / TextureCache.MissingBoxSize;
        Span<float> uv = [0f, edge, edge, 1f - edge, 1f - edge, 1f];
        NinePieces(_textures.MissingBox.Id, tl, across, down, xs, ys, uv, uv, color);
    }

    /// <summary>
    /// A box in nine pieces: <paramref name="xs"/> and <paramref name="ys"/> cut it (shares of
    /// across and down, four each); <paramref name="us"/> and <paramref name="vs"/> give each piece
    /// its part of the texture (a pair per column and per row).
    /// </summary>
    private static void NinePieces(uint tex, Vector2 tl, Vector2 across, Vector2 down, ReadOnlySpan<float> xs, ReadOnlySpan<float> ys,
        ReadOnlySpan<float> us, ReadOnlySpan<float> vs, RlColor color)
    {
        Rlgl.SetTexture(tex);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                var p00 = tl + across * xs[i] + down * ys[j];
                var p10 = tl + across * xs[i + 1] + down * ys[j];
                var p11 = tl + across * xs[i + 1] + down * ys[j + 1];
                var p01 = tl + across * xs[i] + down * ys[j + 1];
                float u0 = us[2 * i], u1 = us[2 * i + 1], v0 = vs[2 * j], v1 = vs[2 * j + 1];
                Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(p00.X, p00.Y);
                Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(p01.X, p01.Y);
                Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(p11.X, p11.Y);
                Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(p10.X, p10.Y);
            }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A nine-slice frame: corners at their own size, edges stretched along, the middle both ways.</summary>
    private void NineSlice(uint tex, in DrawItem item, RlColor color)
    {
        var tl = Screen(item.TopLeft);
        var across = Screen(item.TopRight) - tl;
        var down = Screen(item.BottomLeft) - tl;
        Span<float> xs = [0f, item.SliceBox.X, 1f - item.SliceBox.X, 1f];
        Span<float> ys = [0f, item.SliceBox.Y, 1f - item.SliceBox.Y, 1f];
        // per cell: the left corner, the middle band, the right corner (and so down)
        Span<float> us = [0f, item.SliceUV.X, 0.5f - item.SliceMid.X, 0.5f + item.SliceMid.X, 1f - item.SliceUV.X, 1f];
        Span<float> vs = [0f, item.SliceUV.Y, 0.5f - item.SliceMid.Y, 0.5f + item.SliceMid.Y, 1f - item.SliceUV.Y, 1f];
        NinePieces(tex, tl, across, down, xs, ys, us, vs, color);
    }

    /// <summary>The part of the picture's box that a cut layer's pixels cover, with the whole texture on it.</summary>
    private void CutQuad(uint tex, in DrawItem item, Sprite sprite, RlColor color)
    {
        var p = sprite.Pixels;
        float u0 = p.X / (float)sprite.Width, u1 = (p.X + p.Width) / (float)sprite.Width;
        float v0 = p.Y / (float)sprite.Height, v1 = (p.Y + p.Height) / (float)sprite.Height;
        // The corners come from one affine placement, so the box is a parallelogram.
        var o = item.TopLeft;
        var across = item.TopRight - o;
        var down = item.BottomLeft - o;
        Vector2 At(float u, float v) => Screen(o + across * u + down * v);
        Quad(tex, At(u0, v0), At(u1, v0), At(u1, v1), At(u0, v1), color);
    }

    private static void Quad(uint tex, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, RlColor c)
    {
        Rlgl.SetTexture(tex);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Text(in DrawItem item)
    {
        if (string.IsNullOrEmpty(item.Text) || item.FontSize <= 0f) return;
        var tl = Screen(item.TopLeft);
        var tr = Screen(item.TopRight);
        var bl = Screen(item.BottomLeft);
        var across = tr - tl;
        var down = bl - tl;
        float boxW = across.Length(), boxH = down.Length();
        float size = item.FontSize * _ppu;
        if (size < 1f || boxW <= 0f) return;
        float angle = MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;
        float spacing = size * Font.Spacing;
        var lines = Lines(item.Text);
        float lineHeight = size * 1.15f;
        float blockTop = (boxH - lineHeight * lines.Length) / 2f + (lineHeight - size) / 2f;
        var tint = TextureCache.Premultiplied(item.Color);
        var font = Font.Font;
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length <= 1) continue;
            fixed (byte* utf8 = line)
            {
                float w = item.Align == TextAlign.Left ? 0f : Raylib.MeasureTextEx(font, (sbyte*)utf8, size, spacing).X;
                float x = item.Align switch { TextAlign.Left => 0f, TextAlign.Right => boxW - w, _ => (boxW - w) / 2f };
                // Placed relative to the box's top-left corner and turned with it.
                Raylib.DrawTextPro(font, (sbyte*)utf8, tl, new Vector2(-x, -(blockTop + i * lineHeight)), angle, size, spacing, tint);
            }
        }
    }

    private byte[][] Lines(string text)
    {
        if (_lines.TryGetValue(text, out var l)) return l;
        if (_lines.Count > 4096) _lines.Clear(); // a counter that shows every number would grow this for ever
        l = text.Replace("\r", "").Split('\n').Select(t => System.Text.Encoding.UTF8.GetBytes(t + "\0")).ToArray();
        _lines[text] = l;
        return l;
    }

    /// <summary>Switches the scissor to the item's clip (always inside the picture); false when nothing would show.</summary>
    private bool SetClip(in DrawItem item)
    {
        ScissorRect want;
        if (item.Clipped)
        {
            var c = item.Clip;
            if (c.IsEmpty) return false;
            var a = Screen(new Vector2(MathF.Max(c.MinX, -1e6f), MathF.Min(c.MaxY, 1e6f)));
            var b = Screen(new Vector2(MathF.Min(c.MaxX, 1e6f), MathF.Max(c.MinY, -1e6f)));
            int x0 = Math.Max(_box.X, (int)MathF.Round(a.X)), y0 = Math.Max(_box.Y, (int)MathF.Round(a.Y));
            int x1 = Math.Min(_box.X + _box.Width, (int)MathF.Round(b.X)), y1 = Math.Min(_box.Y + _box.Height, (int)MathF.Round(b.Y));
            if (x1 <= x0 || y1 <= y0) return false;
            want = new ScissorRect(x0, y0, x1 - x0, y1 - y0);
        }
        else want = new ScissorRect(_box.X, _box.Y, _box.Width, _box.Height);
        if (want != _scissor)
        {
            _scissor = want;
            Raylib.BeginScissorMode(want.X, want.Y, want.W, want.H); // flushes what was batched under the old one
        }
        return true;
    }

    private Vector2 Screen(Vector2 world) => new(_ox + (world.X - _left) * _ppu, _oy + (_top - world.Y) * _ppu);

    /// <summary>A message over the game (toasts), near the bottom of the picture. Not part of screen captures.</summary>
    public void DrawToast(string text, Letterbox box)
    {
        if (box.IsEmpty || string.IsNullOrEmpty(text)) return;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        float s = box.Scale;
        float size = 40f * s, spacing = size * Font.Spacing;
        var measure = Raylib.MeasureTextEx(Font.Font, text, size, spacing);
        float padX = 36f * s, padY = 18f * s;
        float w = Math.Min(measure.X + padX * 2, box.Width - 20f * s), h = measure.Y + padY * 2;
        float x = box.X + (box.Width - w) / 2f, y = box.Y + box.Height - h - 60f * s;
        Raylib.DrawRectangleRounded(new Rectangle(x, y, w, h), 0.5f, 12, new RlColor(0, 0, 0, 190));
        Raylib.DrawTextPro(Font.Font, text, new Vector2(x + padX, y + padY), Vector2.Zero, 0f, size, spacing, RlColor.White);
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        _textures.Dispose();
        _loadedFont?.Dispose();
    }

    private readonly record struct ScissorRect(int X, int Y, int W, int H);
}
