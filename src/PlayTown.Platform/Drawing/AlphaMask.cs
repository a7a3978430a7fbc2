using System.Numerics;

namespace PlayTown.Platform;

/// <summary>
/// Where a picture shows something: one bit per pixel, or for a large picture per 2 x 2 or 4 x 4
/// cell (set when any pixel of the cell is more than faintly opaque), so it stays within about
/// 32 KB. Made once from the decoded picture, so a press asks it without decoding anything.
/// </summary>
public sealed class AlphaMask
{
    /// <summary>The side of a cell in pixels.</summary>
    public int Cell { get; }
    /// <summary>Alpha at or below this is see-through to a finger (a soft shadow's fringe, anti-aliasing).</summary>
    public const byte Faint = 80;

    private readonly ulong[] _bits;
    private readonly int _cols, _rows;
    private readonly PixelRect _part;

    /// <summary>A mask of decoded pixels that cover <paramref name="part"/> of the whole picture.</summary>
    public AlphaMask(PngPixels px, PixelRect part)
    {
        _part = part with { Width = px.Width, Height = px.Height };
        long n = (long)px.Width * px.Height;
        Cell = n <= 256 * 1024 ? 1 : n <= 1024 * 1024 ? 2 : 4;
        _cols = (px.Width + Cell - 1) / Cell;
        _rows = (px.Height + Cell - 1) / Cell;
        _bits = new ulong[(_cols * _rows + 63) / 64];
        var rgba = px.Rgba;
        for (int y = 0; y < px.Height; y++)
        {
            int row = y / Cell * _cols, at = y * px.Width * 4 + 3;
            for (int x = 0; x < px.Width; x++, at += 4)
                if (rgba[at] > Faint) { int c = row + x / Cell; _bits[c >> 6] |= 1UL << (c & 63); }
        }
    }

    /// <summary>The mask's size in memory (bytes).</summary>
    public int Bytes => _bits.Length * sizeof(ulong);

    /// <summary>Whether the picture shows something at a pixel of the whole picture (outside its pixels: no).</summary>
    public bool Shows(int x, int y)
    {
        x -= _part.X; y -= _part.Y;
        if (x < 0 || y < 0 || x >= _part.Width || y >= _part.Height) return false;
        int c = y / Cell * _cols + x / Cell;
        return (_bits[c >> 6] & (1UL << (c & 63))) != 0;
    }
}

/// <summary>
/// Whether an object's own picture shows at a world point, so a press on the see-through part of a
/// picture's box can go to what the child sees through it.
/// </summary>
public static class SeeThrough
{
    public enum Look
    {
        /// <summary>No picture of its own (a zone, a collider of a thing drawn by its parts): the whole box counts.</summary>
        NoPicture,
        /// <summary>An invisible picture put there on purpose to take a finger (a finger pad, a tap spot).</summary>
        Pad,
        Shows,
        Clear,
    }

    /// <summary>What the object's own pictures are at the point (one that shows there wins).</summary>
    public static Look At(SceneObject o, Vector2 world)
    {
        var look = Look.NoPicture;
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            var l = cs[i] switch
            {
                Image { IsActiveAndEnabled: true } img => Of(img, world),
                SpriteRenderer { IsActiveAndEnabled: true } sr => Of(sr, world),
                _ => Look.NoPicture,
            };
            if (l == Look.Shows) return l;
            if (l == Look.Clear || (l == Look.Pad && look == Look.NoPicture)) look = l;
        }
        return look;
    }

    /// <summary>
    /// As <see cref="At"/>, but a picture see-through at the point still counts as showing when
    /// another picture of the same thing shows there (a car's tyre over its body's clear corner):
    /// the pictures under <paramref name="thing"/> that are not things of their own (a button or a
    /// collider of their own).
    /// </summary>
    public static Look At(SceneObject o, SceneObject thing, Vector2 world)
    {
        var look = At(o, world);
        return look == Look.Clear && PartShows(thing, o, thing, world) ? Look.Shows : look;
    }

    private static bool PartShows(SceneObject x, SceneObject skip, SceneObject thing, Vector2 world)
    {
        if (!x.ActiveInHierarchy) return false;
        if (x != thing && (x.GetComponent<Button>() != null || x.GetComponent<Collider>() != null)) return false;
        if (x != skip && At(x, world) == Look.Shows) return true;
        var kids = x.Children;
        for (int i = 0; i < kids.Count; i++)
            if (PartShows(kids[i], skip, thing, world)) return true;
        return false;
    }

    /// <summary>Whether the object has a picture of its own that could be see-through somewhere (nothing is decoded to tell).</summary>
    public static bool HasPicture(SceneObject o)
    {
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is Image { IsActiveAndEnabled: true, Sprite: { IsMissing: false }, SliceBorder: <= 0f } img && img.Color.A >= 0.1f
                || cs[i] is SpriteRenderer { IsActiveAndEnabled: true, Sprite: { IsMissing: false } } sr && sr.Color.A >= 0.1f)
                return true;
        return false;
    }

    public static Look Of(Image img, Vector2 world)
    {
        var s = img.Sprite;
        if (img.Color.A < 0.1f) return Look.Pad;
        // A plain box, and a sliced frame drawn stretched about its middle, show in their whole box.
        if (s == null || img.SliceBorder > 0f) return Look.Shows;
        if (img.FillMethod != FillMethod.None && img.FillAmount <= 0f) return Look.Clear;
        img.LocalRect(out var min, out var max);
        if (img.PreserveAspect && s.Height > 0) FitAspect(ref min, ref max, (float)s.Width / s.Height, img.Pivot);
        return Of(s, img.Transform.WorldMatrix, min, max, false, false, world);
    }

    public static Look Of(SpriteRenderer sr, Vector2 world)
    {
        if (sr.Sprite is not { } s || sr.Color.A < 0.1f) return Look.NoPicture;
        sr.LocalRect(out var min, out var max);
        return Of(s, sr.Transform.WorldMatrix, min, max, sr.FlipX, sr.FlipY, world);
    }

    private static Look Of(Sprite s, in Matrix3x2 m, Vector2 min, Vector2 max, bool flipX, bool flipY, Vector2 world)
    {
        var mask = s.Mask;
        if (mask == null) return Look.Shows; // no pixels to tell (a stand-in box): the whole box
        if (!Matrix3x2.Invert(m, out var inv)) return Look.Clear;
        var p = Vector2.Transform(world, inv);
        var size = max - min;
        if (size.X <= 0 || size.Y <= 0) return Look.Clear;
        float u = (p.X - min.X) / size.X, v = (max.Y - p.Y) / size.Y; // from the top-left pixel
        if (u < 0 || u > 1 || v < 0 || v > 1) return Look.Clear;
        if (flipX) u = 1 - u;
        if (flipY) v = 1 - v;
        int x = Math.Min((int)(u * s.Width), s.Width - 1), y = Math.Min((int)(v * s.Height), s.Height - 1);
        return mask.Shows(x, y) ? Look.Shows : Look.Clear;
    }

    /// <summary>The part of a box a picture fills when drawn at its own shape (the same fit as drawing).</summary>
    internal static void FitAspect(ref Vector2 min, ref Vector2 max, float aspect, Vector2 pivot)
    {
        var size = max - min;
        if (size.X <= 0 || size.Y <= 0) return;
        if (size.X / size.Y > aspect)
        {
            float w = size.Y * aspect;
            min.X += (size.X - w) * pivot.X;
            max.X = min.X + w;
        }
        else
        {
            float h = size.X / aspect;
            min.Y += (size.Y - h) * pivot.Y;
            max.Y = min.Y + h;
        }
    }
}
