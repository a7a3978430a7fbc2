/*
 * Checks the shapes that partly filled pictures are cut into. Item describes a fill on a unit
 * square, and Fan asks for its vertices and confirms that each texture coordinate matches its
 * position. The result is judged by Area, for how much shows, and by Covers, for which part shows,
 * so the tests do not depend on the number of vertices or where the fan starts. A last test flips
 * the picture to prove that filling follows the picture and not the world.
 */
using PlayTown.Platform.Tests.Input;
using System.Numerics;

namespace PlayTown.Platform.Tests.Drawing;

public class FillShapeTests
{
    // The picture as a unit square with y up (bottom-left at the origin), so picture space and world agree.
    private static DrawItem Item(FillMethod m, int origin, bool clockwise, float amount) => new()
    {
        Kind = DrawKind.Sprite,
        TopLeft = new(0, 1), TopRight = new(1, 1), BottomRight = new(1, 0), BottomLeft = new(0, 0),
        Fill = m, FillOrigin = origin, FillClockwise = clockwise, FillAmount = amount,
    };

    private static Vector2[] Fan(in DrawItem item)
    {
        // GetFillFan writes into the caller's buffer and returns how many vertices it used, so
        // only the first n entries mean anything.
        Span<FillVertex> v = stackalloc FillVertex[FillShape.MaxVertices];
        int n = item.GetFillFan(v);
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            pts[i] = v[i].Position;
            // The picture point shown matches where it is drawn (top-left pixel is uv 0,0).
            Assert.Equal(pts[i].X, v[i].UV.X, 5);
            Assert.Equal(1 - pts[i].Y, v[i].UV.Y, 5);
        }
        return pts;
    }

    /// <summary>
    /// Adds up the triangles that share the first point. The sign depends on the winding, so it is
    /// removed at the end; fewer than three points give 0.
    /// </summary>
    private static float Area(Vector2[] p)
    {
        float a = 0;
        for (int i = 1; i + 1 < p.Length; i++) a += Cross(p[i] - p[0], p[i + 1] - p[0]) / 2;
        return MathF.Abs(a);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool Covers(Vector2[] p, Vector2 q)
    {
        for (int i = 1; i + 1 < p.Length; i++)
        {
            // The point is inside a triangle when it lies on the same side of all three edges.
            // Both signs are accepted because the winding may go either way, and a point exactly
            // on an edge counts as covered.
            float d1 = Cross(p[i] - p[0], q - p[0]), d2 = Cross(p[i + 1] - p[i], q - p[i]), d3 = Cross(p[0] - p[i + 1], q - p[i + 1]);
            if ((d1 >= 0 && d2 >= 0 && d3 >= 0) || (d1 <= 0 && d2 <= 0 && d3 <= 0)) return true;
        }
        return false;
    }

    /// <summary>
    /// After the amount come the expected area, a point that must show and a point that must be
    /// hidden; a negative outX skips the last check. For example, Radial360 from origin 2,
    /// clockwise at 0.25, shows the top-right quarter: (0.75, 0.75) is in and (0.25, 0.75) is out.
    /// Counterclockwise swaps the two.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.None, 0, true, 0.3f, 1f, 0.9f, 0.9f, -1f, -1f)]
    [InlineData(FillMethod.Horizontal, 0, true, 0.3f, 0.3f, 0.1f, 0.5f, 0.5f, 0.5f)]
    [InlineData(FillMethod.Horizontal, 1, true, 0.3f, 0.3f, 0.9f, 0.5f, 0.5f, 0.5f)]
    [InlineData(FillMethod.Vertical, 0, true, 0.25f, 0.25f, 0.5f, 0.1f, 0.5f, 0.5f)]
    [InlineData(FillMethod.Vertical, 1, true, 0.25f, 0.25f, 0.5f, 0.9f, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 2, true, 0.25f, 0.25f, 0.75f, 0.75f, 0.25f, 0.75f)]
    [InlineData(FillMethod.Radial360, 2, false, 0.25f, 0.25f, 0.25f, 0.75f, 0.75f, 0.75f)]
    [InlineData(FillMethod.Radial360, 0, true, 0.75f, 0.75f, 0.25f, 0.25f, 0.75f, 0.25f)]
    [InlineData(FillMethod.Radial360, 1, false, 0.125f, 0.125f, 0.9f, 0.6f, 0.9f, 0.4f)]
    [InlineData(FillMethod.Radial180, 0, true, 0.5f, 0.5f, 0.25f, 0.5f, 0.75f, 0.5f)]
    [InlineData(FillMethod.Radial180, 1, false, 0.5f, 0.5f, 0.5f, 0.75f, 0.5f, 0.25f)]
    [InlineData(FillMethod.Radial90, 0, true, 0.5f, 0.5f, 0.2f, 0.8f, 0.8f, 0.2f)]
    [InlineData(FillMethod.Radial90, 2, false, 0.5f, 0.5f, 0.2f, 0.8f, 0.8f, 0.2f)]
    public void Fill_shows_the_expected_part(FillMethod m, int origin, bool clockwise, float amount,
        float area, float inX, float inY, float outX, float outY)
    {
        var fan = Fan(Item(m, origin, clockwise, amount));
        Assert.Equal(area, Area(fan), 4);
        Assert.True(Covers(fan, new(inX, inY)), $"({inX}, {inY}) should show");
        if (outX >= 0) Assert.False(Covers(fan, new(outX, outY)), $"({outX}, {outY}) should be hidden");
    }

    /// <summary>
    /// Zero must give no vertices at all, not a flat shape with zero area.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal)]
    [InlineData(FillMethod.Radial360)]
    public void Nothing_shows_at_zero(FillMethod m) => Assert.Empty(Fan(Item(m, 0, true, 0)));

    /// <summary>
    /// Calls GetFillFan directly because Fan expects picture and world coordinates to agree, which
    /// a mirrored picture breaks. Half of it, filled from x = 2, must stay between 1 and 2.
    /// </summary>
    [Fact]
    public void Fill_runs_in_picture_space_so_a_flipped_picture_fills_from_its_own_left()
    {
        // Mirrored: the picture's left edge is at world x = 2.
        var item = Item(FillMethod.Horizontal, 0, true, 0.5f);
        item.TopLeft = new(2, 1); item.TopRight = new(0, 1); item.BottomRight = new(0, 0); item.BottomLeft = new(2, 0);
        Span<FillVertex> v = stackalloc FillVertex[FillShape.MaxVertices];
        int n = item.GetFillFan(v);
        for (int i = 0; i < n; i++) Assert.InRange(v[i].Position.X, 1f, 2f);
    }
}
