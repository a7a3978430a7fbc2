using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Sounds;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Home.Props;

/// <summary>The playroom's easel, played as a child would: the brush held by its handle, dipped and rubbed over the paper.</summary>
public class PaintingCornerTests
{
    /// <summary>A child holding the brush: the finger moves so that the bristles go where it wants them.</summary>
    private sealed class Hand(GameRun run)
    {
        private readonly SceneObject _tip = run.Find("Tip");
        private Vector2 _finger;

        public void TakeBrush()
        {
            _finger = run.Host.ScreenPositionOf(run.Find("Bursh"));
            run.Host.Press(_finger.X, _finger.Y);
            run.Host.RunFrames(2);
            Assert.Same(run.Find("Bursh"), DragAndDropPelko.Instance!.draggedObject);
        }

        public Vector2 Bristles => run.Host.ScreenPositionOf(_tip);

        /// <summary>Moves the bristles to a screen point in small steps, one a frame.</summary>
        public void BristlesTo(Vector2 to, float step = 4f)
        {
            for (int guard = 0; guard < 400; guard++)
            {
                var gap = to - Bristles;
                if (gap.Length() < 1f) return;
                var move = gap.Length() > step ? Vector2.Normalize(gap) * step : gap;
                _finger += move;
                run.Host.MoveTo(_finger.X, _finger.Y);
            }
        }

        /// <summary>Into a pot from above and out again (a roller of the nap corner has a pot's name too, hence the tag).</summary>
        public void Dip(string pot)
        {
            var at = run.Host.ScreenPositionOf(run.Engine.FindAllWithTag(BurshTipHandler.ColorTag).Single(o => o.Name == pot));
            BristlesTo(at - new Vector2(0, 60), step: 10f);
            BristlesTo(at);
            run.Host.RunFrames(4);
            BristlesTo(at - new Vector2(0, 60)); // and out again the way it went in
        }

        public void LetGo() => run.Host.Release();
    }

    private static (Vector2 Min, Vector2 Max) PaperOnScreen(GameRun run)
    {
        var c = run.Find(BurshTipHandler.PictureName).GetComponent<BoxCollider>()!.Bounds;
        var a = run.Host.ScreenPositionOf(run.Find(BurshTipHandler.PictureName));
        float w = c.Width * 100f, h = c.Height * 100f; // world units are a hundred layout pixels
        return (a - new Vector2(w / 2, h / 2), a + new Vector2(w / 2, h / 2));
    }

    [Fact]
    public void A_dipped_brush_leaves_its_paint_on_the_paper_where_it_went_and_the_picture_comes_out_a_dry_one_leaves_none()
    {
        using var run = TestGame.Enter(SceneNames.Playroom);
        var trail = run.Find("Tip").GetComponent<PaintTrail>()!;
        var picture = run.Find(BurshTipHandler.PictureName).GetComponent<Image>()!;
        var (min, max) = PaperOnScreen(run);
        float Row(float t) => min.Y + (max.Y - min.Y) * t;
        Assert.Equal(0f, picture.Color.A);

        var hand = new Hand(run);
        hand.TakeBrush();
        // Dry, straight from the tray: rubbing the paper leaves no paint.
        hand.BristlesTo(new Vector2(min.X + 20, Row(0.5f)), step: 10f);
        hand.BristlesTo(new Vector2(max.X - 20, Row(0.5f)));
        Assert.Empty(trail.Dabs);
        Assert.False(run.Find("BrushPaint").GetComponent<Image>()!.Enabled);

        // Dipped in red, a stroke along the top of the paper; then blue, along the bottom.
        (string Pot, float Y, Color Paint)[] strokes =
            { ("Red", Row(0.25f), PaintTrail.Paints["Red"]), ("Blue", Row(0.75f), PaintTrail.Paints["Blue"]) };
        int before = 0;
        foreach (var (pot, y, paint) in strokes)
        {
            hand.Dip(pot);
            // Into the paper from below its edge, so the way there is a straight line up.
            hand.BristlesTo(new Vector2(min.X + 20, max.Y + 30), step: 10f);
            run.Sound.Clear();
            hand.BristlesTo(new Vector2(min.X + 20, y));
            int start = trail.Dabs.Count;
            hand.BristlesTo(new Vector2(max.X - 20, y));
            Assert.Contains(run.Sound.Played, p => p.Clip == ObjectSound.Painting.Clip());
            var made = trail.Dabs.Skip(start).ToList();
            Assert.True(made.Count >= 5, $"a stroke across the paper left {made.Count} dabs of {pot}");
            foreach (var d in made)
            {
                var at = run.Host.ScreenPositionOf(d.Object);
                Assert.InRange(at.Y, y - 20, y + 20); // on the line the bristles went along
                Assert.InRange(at.X, min.X, max.X);
                Assert.Equal(paint, d.Color);
            }
            var bristles = run.Find("BrushPaint").GetComponent<Image>()!;
            Assert.True(bristles.Enabled);
            Assert.Equal(paint, bristles.Color); // the brush shows the paint it carries
            Assert.True(trail.Dabs.Count > before);
            before = trail.Dabs.Count;
        }
        Assert.True(picture.Color.A > 0.1f, $"the picture is still hidden ({picture.Color.A})");
        hand.LetGo();
        run.Host.RunSeconds(1f);
        Assert.Empty(run.Log.Errors);
    }

    [Theory]
    [InlineData("Easel")]
    [InlineData(BurshTipHandler.PictureName)]
    [InlineData("Red")]
    [InlineData("Yellow")]
    [InlineData("Blue")]
    [InlineData("EaselTray")]
    public void The_easel_its_paper_and_pots_stay_put_under_a_drag(string name)
    {
        using var run = TestGame.Enter(SceneNames.Playroom);
        var part = run.Find(name);
        var at = run.Host.ScreenPositionOf(part);
        var was = part.Transform.Position;
        run.Host.Press(at.X, at.Y);
        for (int i = 1; i <= 8; i++) run.Host.MoveTo(at.X, at.Y - 4 * i); // a little way up, over nothing else
        Assert.Null(DragAndDropPelko.Instance!.draggedObject);
        run.Host.Release();
        run.Host.RunSeconds(0.5f);
        Assert.Equal(was, part.Transform.Position);
    }

    [Fact]
    public void A_press_on_the_bristles_lifts_the_brush()
    {
        using var run = TestGame.Enter(SceneNames.Playroom);
        var at = run.Host.ScreenPositionOf(run.Find("Tip"));
        run.Host.Press(at.X, at.Y);
        run.Host.RunFrames(2);
        Assert.Same(run.Find("Bursh"), DragAndDropPelko.Instance!.draggedObject);
        run.Host.Release();
    }
}
