/*
 * Builds small scenes and checks the draw list the engine makes from them: which items appear, in
 * what order, with which corners, clips and fill settings. World adds sprites placed directly in
 * the world, UiScene supplies a canvas with boxes, and Order reduces a build to the names of the
 * items' sources. The expected numbers rest on 100 pixels to one world unit, with y pointing up.
 * Items are listed from back to front, so a later name is drawn over an earlier one.
 */
using PlayTown.Platform.Tests.Input;
using System.Numerics;

namespace PlayTown.Platform.Tests.Drawing;

public class DrawListTests
{
    /// <summary>
    /// At 100 pixels per unit this picture is 2 by 1 world units, the size behind the corner tables
    /// below.
    /// </summary>
    private static readonly Sprite Pic = Sprite.Blank("pic", 200, 100);

    /// <summary>
    /// Uses a new DrawList for each call, so nothing can carry over in the list itself between two
    /// builds of one engine.
    /// </summary>
    private static string[] Order(Engine e) =>
        e.BuildDrawList(new DrawList()).Items.Select(i => i.Source!.Name).ToArray();

    private static SpriteRenderer World(Engine e, string name, int order, SceneObject? parent = null)
    {
        var sr = e.CreateObject(name, parent).Add<SpriteRenderer>();
        sr.Sprite = Pic;
        sr.SortingOrder = order;
        return sr;
    }

    [Fact]
    public void Items_follow_sorting_order_then_tree_order_with_parents_below_children()
    {
        var ui = new UiScene();
        var e = ui.Engine;
        ui.Canvas.SortingOrder = 5;
        ui.Box("C1", 0, 0);
        ui.Box("C2", 0, 0);
        var a = World(e, "A", 0);
        World(e, "A1", 0, a.Object);
        World(e, "B", -1);
        var d = Canvas.Create(e, "D", 1);
        ui.Box("D1", 0, 0, parent: d.Object);

        // The canvas holding C1 and C2 was made first but has order 5, so it comes last; boxes
        // take their canvas's order. B goes first with -1. A and A1 tie at 0, so the tree decides
        // and the parent comes before its child.
        Assert.Equal(["B", "A", "A1", "D1", "C1", "C2"], Order(e));
    }

    /// <summary>
    /// The keys must match the case labels in the test's switch exactly. A key without a case would
    /// change nothing, and the build would be compared with the wrong order.
    /// </summary>
    public static TheoryData<string, string[]> Changes => new()
    {
        { "raise a sorting order", ["Back", "Front", "First", "Second"] },
        { "move a sibling to the front", ["Front", "Second", "First"] },
        { "switch an object off", ["Front", "Second"] },
        { "switch a canvas off", ["Front"] },
        { "add an object", ["Front", "First", "Second", "Third"] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Order_follows_changes_after_the_first_build(string change, string[] expected)
    {
        var ui = new UiScene();
        var e = ui.Engine;
        var first = ui.Box("First", 0, 0);
        ui.Box("Second", 0, 0);
        var front = World(e, "Front", 0);
        // This build has to come before the change, as the test is about a second build on the
        // same engine noticing what changed. Everything ties at order 0 here, so tree order alone
        // decides.
        Assert.Equal(["First", "Second", "Front"], Order(e)); // canvas comes first in the tree

        switch (change)
        {
            case "raise a sorting order":
                World(e, "Back", -3);
                ui.Canvas.SortingOrder = 2;
                break;
            // Drawn last means in front, so First moves behind Second in the list. Front gets -1
            // here and in some other cases so that it leaves the tie at 0 and comes before the
            // canvas.
            case "move a sibling to the front": first.Object.Transform.SetAsLastSibling(); front.SortingOrder = -1; break;
            case "switch an object off": first.Object.SetActive(false); front.SortingOrder = -1; break;
            case "switch a canvas off":
                ui.Canvas.Enabled = false;
                break;
            case "add an object":
                front.SortingOrder = -1;
                ui.Box("Third", 0, 0);
                break;
        }
        Assert.Equal(expected, Order(e));
    }

    /// <summary>
    /// The object stands at (1, 1), so the unrotated picture spans x 0 to 2 and y 0.5 to 1.5. For
    /// 90 degrees, the top-left offset (-1, 0.5) turns counterclockwise into (-0.5, -1), which
    /// lands at (0.5, 0). Each corner belongs to the picture, not to the screen: a flip swaps the
    /// positions while TL still means the picture's own top left. A negative x scale together with
    /// FlipX cancels out.
    /// </summary>
    public static TheoryData<float, float, float, bool, bool, float[]> CornerCases => new()
    {
        // rotation, scale x, scale y, flip x, flip y -> TL, TR, BR, BL (x, y pairs)
        { 0, 1, 1, false, false, [0, 1.5f, 2, 1.5f, 2, 0.5f, 0, 0.5f] },
        { 90, 1, 1, false, false, [0.5f, 0, 0.5f, 2, 1.5f, 2, 1.5f, 0] },
        { 0, -1, 1, false, false, [2, 1.5f, 0, 1.5f, 0, 0.5f, 2, 0.5f] },
        { 0, 1, 1, true, false, [2, 1.5f, 0, 1.5f, 0, 0.5f, 2, 0.5f] },
        { 0, 1, 1, false, true, [0, 0.5f, 2, 0.5f, 2, 1.5f, 0, 1.5f] },
        { 0, -1, 1, true, false, [0, 1.5f, 2, 1.5f, 2, 0.5f, 0, 0.5f] },
        { 0, 2, 2, false, false, [-1, 2, 3, 2, 3, 0, -1, 0] },
        { 180, 1, -1, false, false, [2, 1.5f, 0, 1.5f, 0, 0.5f, 2, 0.5f] },
    };

    [Theory]
    [MemberData(nameof(CornerCases))]
    public void Sprite_corners_carry_rotation_scale_and_flips(float rotation, float sx, float sy, bool flipX, bool flipY, float[] expected)
    {
        var e = new Engine();
        var sr = World(e, "S", 0);
        sr.FlipX = flipX;
        sr.FlipY = flipY;
        sr.Object.At(1, 1).Rotated(rotation).Scaled(sx, sy);

        var it = e.BuildDrawList(new DrawList()).Items.Single();
        // The same order as the pairs in the table, so corner i is compared with entries 2i and 2i
        // + 1.
        Vector2[] got = [it.TopLeft, it.TopRight, it.BottomRight, it.BottomLeft];
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(expected[2 * i], got[i].X, 4);
            Assert.Equal(expected[2 * i + 1], got[i].Y, 4);
        }
    }

    [Fact]
    public void Canvas_pixels_land_in_world_units_in_front_of_the_camera_wherever_it_goes()
    {
        var ui = new UiScene();
        var img = ui.Box("I", 100, 50, 300, 200);
        img.Pivot = new Vector2(0, 1); // top-left corner at the object's position
        var list = new DrawList();

        var it = ui.Engine.BuildDrawList(list).Items.Single();
        // 100 and 50 pixels become (1, 0.5). The box is 3 by 2 units and hangs down to the right
        // of that corner, so it ends at (4, -1.5).
        Assert.Equal(new Vector2(1, 0.5f), it.TopLeft);
        Assert.Equal(new Vector2(4, -1.5f), it.BottomRight);

        // The canvas follows the camera, so the corner moves by the same (10, -2) to (11, -1.5).
        // The list is used again, and Single fails if the first build's item is still in it.
        ui.Engine.MainCamera!.Transform.LocalPosition = new Vector3(10, -2, -10);
        ui.Engine.MainCamera.Background = Color.Red;
        it = ui.Engine.BuildDrawList(list).Items.Single();
        Assert.Equal(new Vector2(11, -1.5f), it.TopLeft);
        Assert.Equal(new Vector2(10, -2), list.ViewCenter);
        Assert.Equal(new Vector2(19.2f, 10.8f), list.ViewSize);
        Assert.Equal(Color.Red, list.Background);
        Assert.Equal(new Vector2(11, -1.5f), ui.Engine.ScreenToWorld(UiScene.Screen(100, 50)));
    }

    [Fact]
    public void Masks_clip_their_subtree_and_nested_masks_intersect()
    {
        var ui = new UiScene();
        var outer = ui.Box("Outer", 0, 0, 400, 400);
        outer.Object.Add<Mask>();
        var inner = ui.Box("Inner", 200, 0, 400, 100, parent: outer.Object);
        inner.Object.Add<Mask>().ShowMaskGraphic = false;
        ui.Box("Deep", 0, 0, parent: inner.Object);
        ui.Box("Free", 0, 0);
        var tilted = ui.Box("Tilted", 0, 0, 100, 100);
        tilted.Object.Rotated(45).Add<Mask>().ShowMaskGraphic = false;
        ui.Box("UnderTilted", 0, 0, parent: tilted.Object);

        // Keyed by source name, so the names in this scene must be unique.
        var items = ui.Engine.BuildDrawList(new DrawList()).Items.ToDictionary(i => i.Source!.Name);
        // A mask does not clip its own picture, only what lies below it in the tree.
        Assert.False(items["Outer"].Clipped);
        // A hidden mask picture yields no item, yet the mask still clips, as the next check shows.
        Assert.DoesNotContain("Inner", items.Keys);
        // Outer spans -2 to 2 both ways; Inner spans x 0 to 4 and y -0.5 to 0.5. Their overlap is
        // x 0 to 2 and y -0.5 to 0.5.
        Assert.Equal(new WorldRect(0, -0.5f, 2, 0.5f), Round(items["Deep"].Clip));
        Assert.False(items["Free"].Clipped);
        // The clip of a tilted mask is the upright box around it. A 1 by 1 square turned by 45
        // degrees reaches half its diagonal from the centre, about 0.707.
        float h = MathF.Sqrt(2) / 2;
        Assert.Equal(Round(new WorldRect(-h, -h, h, h)), Round(items["UnderTilted"].Clip));
    }

    /// <summary>
    /// Rectangles are compared as whole values, so both sides are rounded to keep tiny float errors
    /// from failing the test.
    /// </summary>
    private static WorldRect Round(WorldRect r) =>
        new(MathF.Round(r.MinX, 4), MathF.Round(r.MinY, 4), MathF.Round(r.MaxX, 4), MathF.Round(r.MaxY, 4));

    [Fact]
    public void Images_draw_fills_boxes_and_texts_with_their_settings()
    {
        var ui = new UiScene();
        var bar = ui.Box("Bar", 0, 0);
        bar.Sprite = Pic;
        bar.FillMethod = FillMethod.Radial180;
        bar.FillAmount = 7; // clamped
        bar.FillOrigin = 2;
        bar.FillClockwise = false;
        ui.Box("Plain", 0, 0).Color = new Color(1, 0, 0, 0.5f);
        ui.Box("Invisible", 0, 0).Color = Color.Clear;
        ui.Engine.Label(ui.Root, "Label", "Hi", 0, 0, fontSize: 50);

        var items = ui.Engine.BuildDrawList(new DrawList()).Items;
        // The fully transparent box yields no item, while the half-transparent one stays and keeps
        // its alpha. A box without a sprite becomes a plain Rect, and the 50-pixel font becomes
        // 0.5 world units.
        Assert.Equal(["Bar", "Plain", "Label"], items.Select(i => i.Source!.Name));
        Assert.Equal((DrawKind.Sprite, FillMethod.Radial180, 1f, 2, false),
            (items[0].Kind, items[0].Fill, items[0].FillAmount, items[0].FillOrigin, items[0].FillClockwise));
        Assert.Equal((DrawKind.Rect, 0.5f), (items[1].Kind, items[1].Color.A));
        Assert.Equal((DrawKind.Text, "Hi", 0.5f, TextAlign.Center), (items[2].Kind, items[2].Text, items[2].FontSize, items[2].Align));
    }

    [Fact]
    public void Preserve_aspect_fits_the_picture_inside_its_box()
    {
        var ui = new UiScene();
        var img = ui.Box("I", 0, 0, 400, 400);
        img.Sprite = Pic; // 2:1
        img.PreserveAspect = true;
        var it = ui.Engine.BuildDrawList(new DrawList()).Items.Single();
        // The box is 4 by 4 units. A 2:1 picture fills its width and gets half the height, so it
        // spans y -1 to 1, centred.
        Assert.Equal(new Vector2(-2, 1), it.TopLeft);
        Assert.Equal(new Vector2(2, -1), it.BottomRight);
        // Sets the box to the picture's own pixel size, replacing the 400 by 400 given above.
        img.SetNativeSize();
        Assert.Equal(new Vector2(200, 100), img.Size);
    }
}
