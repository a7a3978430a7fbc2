using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Tests.Park;
using PlayTown.Platform;
using PlayTown.Platform.Audio;

namespace PlayTown.Game.Tests.Food;

/// <summary>The bite table and the picnic: bites that are real holes, food that stays put, pans, fire, the cool box.</summary>
public class BiteAndPicnicTests
{
    private static byte AlphaAt(Image img, Vector2 world)
    {
        var px = Png.Decode(img.Sprite!.Data!);
        img.LocalRect(out var min, out var max);
        var local = img.Transform.InverseTransformPoint(world);
        int x = (int)((local.X - min.X) / (max.X - min.X) * px.Width);
        int y = (int)((max.Y - local.Y) / (max.Y - min.Y) * px.Height);
        return px[x, y].A;
    }

    [Fact]
    public void A_tap_bites_a_hole_under_the_finger_only_in_that_food_and_the_food_stays_where_it_was()
    {
        using var run = TestGame.Enter("35.BiteScene");
        var donut = run.Find("BiteDonut").GetComponent<Image>()!;
        var pizza = run.Find("BitePizza").GetComponent<Image>()!;
        var start = donut.Transform.Position;
        var pizzaSprite = pizza.Sprite;
        // A point on the donut's ring, a little off its centre.
        var at = run.Host.ScreenPositionOf(donut.Object) + new Vector2(-60, 0);
        var world = run.Engine.ScreenToWorld(at);
        var far = run.Engine.ScreenToWorld(run.Host.ScreenPositionOf(donut.Object) + new Vector2(60, 0));
        Assert.Equal(255, AlphaAt(donut, world));
        Assert.Equal(255, AlphaAt(donut, far));

        // Pressed, dragged about and let go: a bite where the finger went down, and the donut has not moved.
        run.Host.Press(at.X, at.Y);
        Assert.Equal(Vector3.Zero, run.Find("eat_again").Transform.LocalScale);
        run.Host.MoveTo(at.X + 200, at.Y - 150);
        run.Host.Release();
        Assert.Equal(start, donut.Transform.Position);
        Assert.Equal(0, AlphaAt(donut, world));
        Assert.Equal(255, AlphaAt(donut, far));
        Assert.Contains(run.Sound.Played, p => p.Clip == "eat");
        Assert.Same(pizzaSprite, pizza.Sprite); // the other food is whole

        // A second bite beside the first cuts further, in the donut's own picture.
        var own = donut.Sprite;
        int version = own!.Version;
        run.Host.Tap(at.X + 120, at.Y);
        Assert.Same(own, donut.Sprite);
        Assert.True(own.Version > version);
        Assert.Equal(0, AlphaAt(donut, far));
        Assert.DoesNotContain(run.Named("DepthMask"), m => m.Transform.Position.Y < 10); // the cutters are gone

        // The start-over button comes back after a little while.
        run.Host.RunSeconds(2.2f);
        Assert.Equal(Vector3.One, run.Find("eat_again").Transform.LocalScale);
    }

    [Fact]
    public void The_cutter_shapes_kept_between_bites_stay_few_however_many_visits_bite()
    {
        // Each visit loads its own cutter picture: the shapes kept for them must not pile up.
        for (int visit = 0; visit < BiteMark.MaxShapes + 4; visit++)
        {
            using var run = new GameRun(start: false);
            Assert.True(run.Engine.Scenes.LoadImmediately("35.BiteScene"));
            run.Host.RunFrames(2);
            var donut = run.Host.ScreenPositionOf(run.Find("BiteDonut"));
            run.Host.Tap(donut.X - 60, donut.Y);
            Assert.True(BiteMark.KeptShapes <= BiteMark.MaxShapes, $"{BiteMark.KeptShapes} shapes kept after {visit + 1} visits");
        }
    }

    [Fact]
    public void Cutter_shapes_asked_for_from_many_threads_at_once_are_each_right()
    {
        // Several games may bite side by side (tests, the bench): the kept shapes are shared by all.
        var cutters = Enumerable.Range(1, BiteMark.MaxShapes * 4)
            .Select(n => Sprite.FromPng("cutter" + n, Png.Encode(n, 3, new byte[n * 3 * 4])))
            .ToArray();
        Parallel.For(0, 4000, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
        {
            var cutter = cutters[i % cutters.Length];
            Assert.Equal(cutter.Width, BiteMark.ShapeOf(cutter).Width);
        });
        Assert.True(BiteMark.KeptShapes <= BiteMark.MaxShapes);
    }

    [Fact]
    public void A_pan_under_its_dome_is_uncovered_for_five_seconds_and_covered_again_in_ten_steps()
    {
        using var run = ParkPlay.Enter("19.OutdoorEating");
        var dome = run.Find("Dome1");
        run.Host.TapObject(dome);
        Assert.Equal(0f, dome.Transform.LocalScale.Y);
        run.Host.RunSeconds(4.9f);
        Assert.Equal(0f, dome.Transform.LocalScale.Y);
        var heights = new List<float>();
        for (int i = 0; i < 90; i++)
        {
            run.Host.RunFrames(1);
            float y = dome.Transform.LocalScale.Y;
            if (heights.Count == 0 || heights[^1] != y) heights.Add(y);
        }
        Assert.Equal(Enumerable.Range(0, 11).Select(i => i / 10f), heights.Select(h => MathF.Round(h, 3)));
    }

    [Fact]
    public void Food_cooks_only_over_a_burning_fire_and_then_can_be_carried()
    {
        using var run = ParkPlay.Enter("19.OutdoorEating");
        var corn = run.Find("Popcorn");
        var fire = run.Find("Fire1");
        run.Host.TapObject(corn);
        Assert.Equal("food_corn", corn.GetComponent<Image>()!.Sprite!.Name);

        run.Host.TapObject(fire);
        Assert.True(fire.GetComponent<ClipAnimation>()!.IsPlaying());
        Assert.True(run.Find("Flame1").GetComponent<Image>()!.Enabled);
        run.Host.TapObject(corn);
        Assert.Equal("food_popcorn", corn.GetComponent<Image>()!.Sprite!.Name);
        Assert.True(corn.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(corn.GetComponent<Button>()!.Enabled);

        run.Host.TapObject(fire);
        Assert.False(fire.GetComponent<ClipAnimation>()!.IsPlaying());
        Assert.False(run.Find("Flame1").GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void The_cool_box_gives_its_drinks_only_while_open_and_lets_go_of_one_taken_out()
    {
        using var run = ParkPlay.Enter("19.OutdoorEating");
        var box = run.Find("CoolBox");
        var drink = run.Find("CoolDrink1");
        var other = run.Find("CoolDrink2");
        Assert.False(drink.GetComponent<BoxCollider>()!.Enabled);

        run.Host.TapObject(box);
        Assert.True(run.Find("CoolBoxOpen").GetComponent<Image>()!.Enabled);
        Assert.False(run.Find("CoolBoxClosed").GetComponent<Image>()!.Enabled);
        Assert.True(drink.GetComponent<BoxCollider>()!.Enabled);

        var at = run.Host.ScreenPositionOf(drink);
        run.CarryVia(drink, at + new Vector2(700, -50));
        run.Host.RunSeconds(0.5f);
        Assert.NotSame(box, drink.Parent);

        // Shut again (a tap on the box's front, below the drinks): what is inside is out of reach, the drink taken out is not.
        var front = run.Host.ScreenPositionOf(box) + new Vector2(0, 70);
        run.Host.Tap(front.X, front.Y);
        Assert.False(other.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(drink.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void The_radio_plays_a_song_and_rests_the_town_music_and_gives_it_back()
    {
        using var run = ParkPlay.Enter("19.OutdoorEating");
        var radio = run.Find("Radio");
        var music = run.Engine.Find("BgSound")!;
        run.Host.TapObject(radio);
        Assert.False(music.ActiveSelf);
        Assert.True(radio.GetComponent<AudioSource>()!.IsPlaying);
        Assert.True(run.Find("Note0").GetComponent<Image>()!.Enabled);
        run.Host.TapObject(radio);
        Assert.True(music.ActiveSelf);
        Assert.False(run.Find("Note0").GetComponent<Image>()!.Enabled);

        // Left with the radio on, the town's music is not lost.
        run.Host.TapObject(radio);
        run.Enter("2.Selection");
        Assert.True(music.ActiveSelf);
    }
}
