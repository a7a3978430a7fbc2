/*
 * Checks that presses and point queries respect the clear parts of pictures. HalfPicture makes a
 * PNG with an opaque and a clear half, and the tests lay it over another object and ask at known
 * places who is found. The press test goes through the canvas pointer and the query test through
 * physics colliders. The last test covers the sprite's mask, which tells shown pixels from clear
 * ones.
 */
using System.Numerics;

namespace PlayTown.Platform.Tests.Input;

/// <summary>A press on the see-through part of a picture goes to the thing the child sees through it.</summary>
public class SeeThroughTests
{
    /// <summary>A picture whose left half shows and whose right half is clear.</summary>
    private static byte[] HalfPicture(int w = 40, int h = 40)
    {
        // A new array is all zeroes, so the pixels the loop leaves out have alpha 0. With an odd
        // width the middle column is clear too: 41 / 2 = 20 fills columns 0..19.
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w / 2; x++)
            {
                int i = (y * w + x) * 4;
                px[i] = 200; px[i + 1] = 80; px[i + 2] = 40; px[i + 3] = 255;
            }
        return Png.Encode(w, h, px);
    }

    private static Sprite Solid(string name) => Sprite.FromPng(name, Png.Solid(40, 40, 90, 160, 220));

    // The lower box A spans x -100..100; the upper picture B spans -50..150 and shows on -50..50.
    [Theory]
    [InlineData("on the part that shows", 25, "B")]
    [InlineData("through the clear part onto a tap spot that shows", 75, "A")]
    [InlineData("through the clear part onto a button that shows", 75, "A")]
    [InlineData("through the clear part onto an invisible pad", 75, "A")]
    [InlineData("through the clear part onto a picture that takes no press", 75, "B")]
    [InlineData("through the clear part onto nothing", 125, "B")]
    [InlineData("an invisible pad on top gives way to a thing that shows", 25, "A")]
    [InlineData("an invisible pad on top keeps its area over a picture that takes no press", 25, "B")]
    [InlineData("an invisible pad on top keeps its area over another pad", 25, "B")]
    [InlineData("an invisible pad keeps its area over the thing it is a pad for", 25, "Pad")]
    [InlineData("another picture of the same button shows there", 75, "B")]
    [InlineData("the clear part was painted over at run time", 75, "B")]
    [InlineData("a picture drawn at its own shape, in the band it leaves empty", 75, "A")]
    public void A_press_on_a_clear_part_goes_to_what_shows_there(string scenario, float x, string expected)
    {
        var ui = new UiScene();
        var a = ui.Box("A", 0, 0);
        a.Sprite = Solid("solid");
        var b = ui.Box("B", 50, 0);
        // The 40 pixels stretch over 200 units, 5 to a pixel, from x -50. So x 25 falls in column
        // 15, which shows, while x 75 falls in column 25 and x 125 in column 35, both clear; 125
        // is also past A's edge at 100.
        b.Sprite = Sprite.FromPng("half", HalfPicture());
        var rb = b.Object.Add<PointerRecorder>();
        PointerRecorder? ra = null;
        var clicks = 0;
        switch (scenario)
        {
            case "through the clear part onto a button that shows": a.Object.Add<Button>().AddTap(() => clicks++); break;
            case "through the clear part onto an invisible pad": a.Sprite = null; a.Color = Color.Clear; ra = a.Object.Add<PointerRecorder>(); break;
            // A gets no recorder here, unlike in the default case. With nothing below to take the
            // press, B keeps it even on its clear part.
            case "through the clear part onto a picture that takes no press": break;
            // The clear tint hides all of B, even the opaque half under x 25, so A is what shows
            // there.
            case "an invisible pad on top gives way to a thing that shows": b.Color = Color.Clear; ra = a.Object.Add<PointerRecorder>(); break;
            case "an invisible pad on top keeps its area over a picture that takes no press": b.Color = Color.Clear; break;
            case "an invisible pad keeps its area over the thing it is a pad for":
                ra = a.Object.Add<PointerRecorder>();
                b.Object.SetActive(false);
                // The pad is a child of A and spans x -75..125. A shows and takes presses, as
                // where the pad on top gives way, but a pad over its own parent keeps the press.
                var pad = ui.Box("Pad", 25, 0, parent: a.Object);
                pad.Color = Color.Clear;
                pad.Object.Add<Button>().AddTap(() => clicks++);
                break;
            case "an invisible pad on top keeps its area over another pad": b.Color = Color.Clear; a.Color = Color.Clear; ra = a.Object.Add<PointerRecorder>(); break;
            case "another picture of the same button shows there":
                ra = a.Object.Add<PointerRecorder>();
                b.Object.Add<Button>();
                // The part spans x 55..95 and takes no hits itself, but it sits under B's button,
                // so B counts as showing where its own picture is clear.
                var part = ui.Box("Part", 25, 0, 40, 40, parent: b.Object); // at x 75
                part.Sprite = Solid("part");
                part.RaycastTarget = false;
                break;
            case "the clear part was painted over at run time":
                ra = a.Object.Add<PointerRecorder>();
                // This first query reads the old pixels and finds A. Without it, the test would
                // not notice a mask that outlived the Replace below.
                Assert.Equal("A", ui.Engine.Pointer.HitTest(UiScene.Screen(x, 0))?.Name);
                b.Sprite!.Replace(Png.Solid(40, 40, 1, 2, 3));
                break;
            case "a picture drawn at its own shape, in the band it leaves empty":
                // A wide picture in a square box: drawn across its middle, the bands above and below stay empty.
                ra = a.Object.Add<PointerRecorder>();
                // At 80 by 40 the picture fills 200 by 100 of the box, y -50..50, so the tap at y
                // 75 lands in an empty band.
                b.Sprite = Sprite.FromPng("wide", Png.Solid(80, 40, 5, 5, 5));
                b.PreserveAspect = true;
                break;
            default: ra = a.Object.Add<PointerRecorder>(); break;
        }

        float y = b.PreserveAspect ? 75 : 0;
        Assert.Equal(expected, ui.Engine.Pointer.HitTest(UiScene.Screen(x, y))?.Name);
        ui.Tap(x, y);
        Assert.Equal(expected == "B" ? ["Press", "Release"] : [], rb.Got);
        if (ra != null) Assert.Equal(expected == "A" ? ["Press", "Release"] : [], ra.Got);
        Assert.Equal(expected == "Pad" || scenario == "through the clear part onto a button that shows" ? 1 : 0, clicks);
        ui.AssertNoErrors();
    }

    [Theory]
    [InlineData("on the part that shows", 0.25f, false, new[] { "Upper", "Lower" })]
    [InlineData("on the clear part", 0.75f, false, new[] { "Lower", "Upper" })]
    [InlineData("on the clear part, under a zone with no picture", 0.75f, true, new[] { "Zone", "Lower", "Upper" })]
    [InlineData("on the clear part, past what is under it", 1.25f, false, new[] { "Upper" })]
    public void A_point_query_finds_what_shows_before_a_clear_part_above_it(string scenario, float x, bool zone, string[] expected)
    {
        _ = scenario;
        var ui = new UiScene();
        // Renderer and collider get the same size, so picture and shape line up. Lower spans x
        // -1.1..0.9; Upper spans -0.5..1.5 and shows up to 0.5. At 0.75 Lower therefore comes
        // before Upper, and at 1.25 only Upper is left.
        Collider Thing(string name, Sprite? s, float at, int order)
        {
            var r = ui.Engine.WorldSprite(null, name, null, at, 0, sortingOrder: order);
            r.Sprite = s;
            r.Size = new Vector2(2, 2);
            var c = r.Object.Add<BoxCollider>();
            c.Size = new Vector2(2, 2);
            return c;
        }
        Thing("Lower", Solid("solid"), -0.1f, 1);
        Thing("Upper", Sprite.FromPng("half", HalfPicture()), 0.5f, 2);
        // With no picture the zone has no clear part to give way with, so it stays first by its
        // order of 3.
        if (zone) Thing("Zone", null, 0, 3).IsTrigger = true;

        var found = ui.Engine.Physics.OverlapPoint(new Vector2(x, 0));
        Assert.Equal(expected, found.Select(c => c.Object.Name).ToArray());
        // The carry controllers pick through the ray query: it starts with the same order.
        Assert.Equal(expected, ui.Engine.Physics.Raycast(new Vector2(x, 0), Vector2.Zero, 0).Select(c => c.Object.Name).ToArray());
    }

    /// <summary>
    /// One bit per pixel would take 259200 bytes for the 1920 by 1080 picture, far over the 33792
    /// allowed, so a large mask must be coarser than its picture while a small one stays exact.
    /// </summary>
    [Fact]
    public void A_mask_is_made_once_and_made_again_only_when_the_pixels_change()
    {
        var s = Sprite.FromPng("half", HalfPicture(41, 9));
        var m = s.Mask;
        Assert.NotNull(m);
        Assert.Same(m, s.Mask);
        Assert.True(m!.Shows(0, 0));
        Assert.True(m.Shows(19, 8));
        Assert.False(m.Shows(20, 4)); // a small picture's edge is exact
        Assert.False(m.Shows(40, 8));
        Assert.False(m.Shows(41, 0)); // outside the picture
        // A whole-screen picture's mask stays small.
        Assert.InRange(Sprite.FromPng("screen", Png.Solid(1920, 1080, 1, 1, 1)).Mask!.Bytes, 1, 33 * 1024);
        // Pixel (40, 8) was clear before, so a true answer below shows that the new mask was read
        // from the new pixels.
        s.Replace(Png.Solid(41, 9, 1, 1, 1));
        Assert.NotSame(m, s.Mask);
        Assert.True(s.Mask!.Shows(40, 8));
        Assert.Null(Sprite.Blank("blank", 10, 10).Mask); // no pixels: the whole box counts
    }
}
