using PlayTown.Game.Outdoor;
using PlayTown.Game.Sounds;
using PlayTown.Game.Scenes;
using PlayTown.Game.Tests.Town;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Outdoor.Fishing;

public class FishingTests
{
    /// <summary>
    /// Reads the rod's state as 0 at rest, 1 casting, 2 with a fish on and 3 reeling in. The
    /// properties look things up anew at each use, so they show the present state and not that of
    /// the helper's creation.
    /// </summary>
    private sealed class BigRod(GameRun run)
    {
        public readonly SceneObject Rod = run.Find("BigRod");
        public Animator Anim => Rod.GetComponent<Animator>()!;
        public int State => Anim.GetInteger(FishingRodController.State);
        public FishingRodController Ctl => Rod.GetComponent<FishingRodController>()!;
        /// <summary>
        /// Finds the fish by its place under the rod, not by identity. Once a fish has been taken
        /// away, the same property returns the one that took its place.
        /// </summary>
        public SceneObject OnHook => Rod.Transform.GetChild(0).GetChild(0).Object;
        public void Tap() => run.Host.TapObject(Rod);

        /// <summary>Cast, wait for the bite, reel in: the fish hangs on the hook above the bank.</summary>
        public Image Catch()
        {
            // The rod must be at rest here, since a tap while it casts or reels in is ignored.
            Tap();
            // 0.9 s for the cast and 3.1 s for the bite, which comes about three seconds after the
            // cast has ended.
            run.Host.RunSeconds(0.9f + 3.1f);
            Assert.Equal(2, State);
            Tap();
            run.Host.RunSeconds(1.2f);
            Assert.Equal(0, State);
            return OnHook.GetComponent<Image>()!;
        }
    }

    [Fact]
    public void The_big_rod_casts_a_fish_bites_after_three_seconds_and_a_second_tap_reels_it_in()
    {
        using var run = TestGame.Enter(SceneNames.FishingLake);
        var rod = new BigRod(run);
        Assert.Equal(0, rod.State);
        var fish = rod.OnHook.GetComponent<Image>()!;
        Assert.False(fish.Enabled);

        rod.Tap();
        Assert.Equal(1, rod.State);
        Assert.Contains(SoundNames.FishingRod, run.Sound.PlayedClips);
        run.Host.RunSeconds(0.5f);
        rod.Tap(); // while casting: nothing
        Assert.Equal(1, rod.State);
        run.Host.RunSeconds(0.4f + 2.8f);
        Assert.False(fish.Enabled); // the cast ended, the fish has not bitten yet

        run.Host.RunSeconds(0.3f);
        Assert.Equal(2, rod.State);
        Assert.True(fish.Enabled);
        Assert.Contains(fish.Sprite!.Name, FishingLakePlace.Catches);
        Assert.Equal(fish.Sprite.Width, fish.Size.X);
        var box = rod.OnHook.GetComponent<BoxCollider>()!;
        Assert.True(box.Enabled);
        Assert.Equal(fish.Size, box.Size);
        Assert.Equal(fish.Sprite.Height, fish.Size.Y);

        rod.Tap();
        Assert.Equal(3, rod.State);
        run.Host.RunSeconds(0.5f);
        rod.Tap(); // while reeling in: nothing
        Assert.Equal(3, rod.State);
        run.Host.RunSeconds(0.7f);
        Assert.Equal(0, rod.State);
        Assert.True(fish.Enabled); // it hangs there for the child to take
        Assert.Empty(run.Log.Errors);
    }

    [Theory]
    [InlineData(0)] // a tap: pressed and let go where it hangs
    [InlineData(1)] // flung up in one move
    [InlineData(18)] // carried into the air
    public void A_fish_taken_off_the_hook_and_let_go_in_the_air_falls_like_everything_else(int moves)
    {
        using var run = TestGame.Enter(SceneNames.FishingLake);
        var rod = new BigRod(run);
        rod.Catch();
        var fish = rod.OnHook;
        var box = fish.GetComponent<BoxCollider>()!.Bounds;
        var spot = PlayTown.Game.Tests.Play.LetGoFallsTests.EmptySky(run.Engine, new System.Numerics.Vector2(box.MaxX - box.MinX, box.MaxY - box.MinY));
        Assert.NotNull(spot);
        var from = run.Host.ScreenPositionOf(fish);
        var to = run.Engine.WorldToScreen(spot.Value);
        run.Host.Press(from.X, from.Y);
        for (int i = 1; i <= moves; i++) run.Host.MoveTo(from.X + (to.X - from.X) * i / moves, from.Y + (to.Y - from.Y) * i / moves);
        run.Host.Release();
        float Y() => fish.GetComponent<BoxCollider>()!.Bounds.Center.Y;
        float letGo = Y();
        run.Host.RunSeconds(0.8f);
        Assert.True(Y() < letGo - 0.3f, $"the fish hangs at {Y()}");
        Assert.True(run.Host.RunUntil(() => fish.GetComponent<Body>()!.Velocity.Length() < 0.01f, 5f));
        Assert.True(Y() > -5.4f, "the fish fell out of the picture");
    }

    [Fact]
    public void A_fish_taken_off_the_hook_and_let_go_over_the_bucket_lies_in_it_across_the_rim()
    {
        using var run = TestGame.Enter(SceneNames.FishingLake);
        var rod = new BigRod(run);
        rod.Catch();
        // Fish and line are held in variables before the drag, because afterwards OnHook would
        // give another fish and this one's parent would be the bucket.
        var fish = rod.OnHook;
        var line = fish.Parent!;
        var bucket = run.Find("FishBucket");

        run.Host.DragObject(fish, run.ScreenOf(bucket).X, run.ScreenOf(bucket).Y, 0.5f);
        run.Host.RunFrames(2);

        Assert.Same(bucket, fish.Parent);
        Assert.Equal(0, fish.Transform.SiblingIndex); // behind the bucket's front
        Assert.Equal(78, fish.Transform.LocalPosition.Y);
        // The height in the bucket is fixed, but the sideways place is only held to a range
        // between the two sides.
        Assert.InRange(fish.Transform.LocalPosition.X, -31, -2.7f);
        Assert.Equal(-90, fish.Transform.LocalEuler.Z);
        Assert.False(fish.GetComponent<BoxCollider>()!.Enabled);
        Assert.Null(DragAndDropPelko.Instance!.draggedObject);
        run.Host.RunSeconds(1);
        Assert.Same(bucket, fish.Parent); // it stays, it does not fall through

        // The hook kept an invisible fish of the same name for the next catch.
        var spare = line.Transform.GetChild(0).Object;
        Assert.Equal("HookFish", spare.Name);
        Assert.False(spare.GetComponent<Image>()!.Enabled);
        Assert.Null(rod.Ctl.fish);
        // A second full catch proves that the spare is really used: it must be the very same
        // object, now visible.
        var next = rod.Catch();
        Assert.Same(spare, next.Object);
        Assert.True(next.Enabled);
        Assert.Empty(run.Log.Errors);
    }

    [Fact]
    public void Casting_again_while_a_fish_hangs_on_the_hook_sends_it_back_into_the_lake()
    {
        using var run = TestGame.Enter(SceneNames.FishingLake);
        var rod = new BigRod(run);
        var fish = rod.Catch();
        rod.Tap();
        // The fish object stays the same; sending it back means hiding its image and switching off
        // its collider, so that an unseen fish cannot be grabbed.
        Assert.False(fish.Enabled);
        Assert.False(fish.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void The_pier_line_drops_with_a_tap_brings_up_a_catch_and_winds_up_from_wherever_it_is()
    {
        using var run = TestGame.Enter(SceneNames.FishingLake);
        var scene = run.Find("FishingScene").GetComponent<FishingScene>()!;
        var line = run.Find("FishingLine").Transform;
        var caught = run.Find("Catch").GetComponent<Image>()!;
        // The line's length is its X scale, and 0.3 is the wound-up length to which it must return
        // at the end.
        Assert.Equal(0.3f, line.LocalScale.X);

        run.Host.TapObject(run.Find("PierRod"));
        Assert.True(scene.catchFish);
        run.Host.RunSeconds(1.3f);
        Assert.InRange(line.LocalScale.X, 0.6f, 2f);
        Assert.True(caught.Enabled);
        // The pier line can also bring up a boot or a can, so the list is wider than the one for
        // the big rod.
        var names = FishingLakePlace.Catches.Concat(new[] { "lake_boot", "lake_can" });
        Assert.Contains(caught.Sprite!.Name, names);
        // The catch hangs at the end of the line, however long it is.
        var tip = run.Find("LineHook").Transform.Position;
        // Compared in world positions, so it holds only if the hook moves down along with the
        // stretched line.
        Assert.True(tip.Y < line.Position.Y - 1.5f);

        // catchFish turns false as the line starts to wind up. The wait is kept short so that the
        // next tap still meets a line that is on its way.
        run.Host.TapObject(run.Find("PierRod"));
        run.Host.RunSeconds(0.4f);
        Assert.False(scene.catchFish);
        // Tapped while it winds up, it is not at 0.3 yet, so it goes on winding up.
        run.Host.TapObject(run.Find("PierRod"));
        Assert.False(scene.catchFish);
        run.Host.RunSeconds(1.2f);
        // Compared to three decimals, since the line gets back to 0.3 in steps.
        Assert.Equal(0.3f, line.LocalScale.X, 3);
        Assert.Empty(run.Log.Errors);
    }
}

public class JumpingFishTests
{
    // The fish, its layer, its two splashes and its clip, once the place has run to the start of a leap.
    private static (SceneObject Fish, Canvas Layer, Image OutSplash, Image InSplash, ClipAnimation Clip) AtTheStartOfALeap(GameRun run, float every)
    {
        var fish = run.Find("JumpingFish");
        var layer = fish.GetComponent<Canvas>()!;
        var clip = fish.GetComponent<ClipAnimation>()!;
        Assert.True(run.Host.RunUntil(() => clip.Time % every < 0.05f && layer.SortingOrder == 1, every + 2f));
        return (fish, layer, run.Find("JumpingFishSplashOut").GetComponent<Image>()!, run.Find("JumpingFishSplashIn").GetComponent<Image>()!, clip);
    }

    // The places with a jumping fish, and how often it leaps (seconds).
    public static TheoryData<string, float> Leaps => new() { { SceneNames.FishingLake, 6f }, { SceneNames.Underwater, 7f } };

    [Theory]
    [MemberData(nameof(Leaps))]
    public void The_jumping_fish_leaves_the_water_with_a_splash_in_front_and_dives_back_behind_with_another(string scene, float every)
    {
        using var run = TestGame.Enter(scene);
        var (fish, layer, outSplash, inSplash, clip) = AtTheStartOfALeap(run, every);
        var ripple = run.Find("JumpingFishRipple").GetComponent<Image>()!;
        var start = run.ScreenOf(fish);
        run.Host.RunFrames(3);
        Assert.True(outSplash.Enabled);
        Assert.False(ripple.Enabled);
        Assert.Equal(1, layer.SortingOrder); // in the air: in front of the place
        run.Host.RunSeconds(0.6f);
        Assert.False(outSplash.Enabled);
        // High in its leap, in plain sight: well above where it left (screen y grows down), inside the
        // picture and below the item bar along the top.
        var top = run.ScreenOf(fish);
        Assert.True(top.Y < start.Y - 150, $"the fish leapt only to {top.Y} from {start.Y}");
        Assert.InRange(top.X, 60f, 1860f);
        Assert.InRange(top.Y, 200f, 950f);
        run.Host.RunSeconds(1.0f);
        Assert.True(inSplash.Enabled);
        Assert.Contains(run.Sound.Played, p => p.Clip == SoundNames.Splash && p.Source == "JumpingFish");
        run.Host.RunSeconds(0.5f);
        Assert.False(inSplash.Enabled);
        Assert.True(ripple.Enabled);
        Assert.Equal(-5, layer.SortingOrder); // under water: behind the lake
    }

    // Each splash runs its pictures 0, 1, 2, 3: the first for two tenths of a second, then a tenth each,
    // the leaving splash from the leap's start, the diving one from just before the fish goes in.
    [Theory]
    [MemberData(nameof(Leaps))]
    public void Each_splash_of_the_jumping_fish_runs_through_its_pictures_in_time(string scene, float every)
    {
        using var run = TestGame.Enter(scene);
        var (_, _, outSplash, inSplash, clip) = AtTheStartOfALeap(run, every);
        float leapStart = clip.Time % every;
        // What each splash shows while it is on, frame by frame: (seconds into the leap, picture).
        var shown = new Dictionary<Image, List<(float At, string Picture)>> { [outSplash] = new(), [inSplash] = new() };
        run.Host.RunUntil(() =>
        {
            float t = clip.Time % every;
            foreach (var (img, seen) in shown)
            {
                string pic = img.Sprite?.Name ?? "";
                if (img.Enabled && (seen.Count == 0 || seen[^1].Picture != pic)) seen.Add((t, pic));
            }
            return t > 2.1f;
        }, 3f);
        foreach (var (seen, from) in new[] { (shown[outSplash], 0f), (shown[inSplash], 1.56f) })
        {
            // The diving splash comes on a hundredth before it starts again, still on its last picture.
            var run0 = seen.SkipWhile(s => s.Picture != "deep_splash_0").ToList();
            Assert.Equal(new[] { "deep_splash_0", "deep_splash_1", "deep_splash_2", "deep_splash_3" }, run0.Select(s => s.Picture));
            Assert.InRange(run0[0].At - leapStart, from - 0.01f, from + 0.04f);
            for (int i = 1; i < run0.Count; i++)
                Assert.InRange(run0[i].At - run0[0].At, 0.1f * (i + 1) - 0.03f, 0.1f * (i + 1) + 0.03f);
        }
    }
}
