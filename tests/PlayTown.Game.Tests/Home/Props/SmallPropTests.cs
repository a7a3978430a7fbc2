/*
 * Exercises single prop scripts on objects built by hand inside a running playroom, so that
 * sounds, assets and settings come from the engine. Each test gets its room and a parent object
 * from Room, adds the components it needs and sets their fields. It then calls the script's click
 * or trigger method directly, without a finger or a physical contact. Frames are run where a
 * component must start first, or where a removal or a timer must take effect.
 */
using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Tests.Park;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Home.Props;

/// <summary>The small prop behaviours, each on a few objects added to a live room (its sound manager and settings are real).</summary>
public class SmallPropTests
{
    /// <summary>
    /// Hands back a live playroom and a Fixture object under Props to hang the test's own objects
    /// on. The caller owns the run and must dispose of it; a deconstructed tuple cannot be declared
    /// with using, so each test does it with a second variable.
    /// </summary>
    private static (GameRun Run, SceneObject Root) Room()
    {
        var run = ParkPlay.Enter("6.Playroom");
        var root = run.Engine.CreateObject("Fixture", run.Find("Props"));
        return (run, root);
    }

    [Fact]
    public void Every_tap_on_an_umbrella_toggle_whooshes_once_and_swaps_its_picture()
    {
        var (run, root) = Room();
        using var _ = run;
        var e = run.Engine;
        var img = e.CreateObject("Umberalla2", root).AddComponent<Image>();
        var pic = img.Object.AddComponent<ChangeSpritesOnClick>();
        pic.Image1 = e.Assets.Sprite("item_umbrella");
        pic.Image2 = e.Assets.Sprite("beach_umbrella");
        // The starting picture is set to Image1, so the first click has to show Image2.
        img.Sprite = pic.Image1;
        run.Host.RunFrames(1);
        // The count before the clicks is the baseline, as the room may already have played this
        // clip.
        int before = run.Count(ObjectSound.Umbrella.Clip());
        var shown = new List<string>();
        for (int i = 0; i < 10; i++) { pic.Clicked(); shown.Add(img.Sprite!.Name); }
        Assert.Equal(before + 10, run.Count(ObjectSound.Umbrella.Clip()));
        Assert.Equal("beach_umbrella", shown[0]);
        // Index 9 is the tenth click. Odd clicks show the beach umbrella and even ones the item,
        // so ten clicks end on the first picture again.
        Assert.Equal("item_umbrella", shown[9]);
    }

    [Fact]
    public void Numbers_cycle_and_say_one_two_three_and_one_again()
    {
        var (run, root) = Room();
        using var _ = run;
        var e = run.Engine;
        var img = e.CreateObject("Number", root).AddComponent<Image>();
        var pic = img.Object.AddComponent<ChangeSpritesOnClick>();
        pic.ChangeSprites = new() { e.Assets.Sprite("toy_block_1"), e.Assets.Sprite("toy_block_2"), e.Assets.Sprite("toy_block_3") };
        run.Host.RunFrames(1);
        // Sounds played before this point are skipped below, and the rest must match exactly, so
        // one click may make one sound and no more.
        int start = run.Sound.Played.Count;
        for (int i = 0; i < 4; i++) pic.Clicked();
        var said = run.Sound.Played.Skip(start).Select(p => p.Clip).ToList();
        Assert.Equal(new[] { "voice_1", "voice_2", "voice_3", "voice_1" }, said);
    }

    /// <summary>
    /// The three siblings have indices 0 at the back to 2 on top, and expected is the index of this
    /// object after the move. With the net in the middle the object changes sides: from 2 it goes
    /// to 0, and from 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 2)]   // net at the top: this goes on top
    [InlineData(2, 1, 0)]   // net in the middle, this on top: it goes to the back
    [InlineData(0, 1, 2)]   // net in the middle, this at the back: it goes on top
    [InlineData(2, 0, 0)]   // net at the back: this goes to the back
    public void Beside_a_net_an_object_goes_in_front_or_behind_by_where_the_net_is(int mine, int net, int expected)
    {
        var (run, root) = Room();
        using var _ = run;
        var e = run.Engine;
        var parent = e.CreateObject("Layers", root);
        // ToArray makes the three objects once, here; a lazy sequence would create new ones each
        // time it was read.
        var kids = Enumerable.Range(0, 3).Select(i => e.CreateObject("L" + i, parent)).ToArray();
        var me = kids[mine];
        var theNet = kids[net];
        var c = me.AddComponent<ChangeChildIndex>();
        c.parent = parent.Transform;
        c.net = theNet;
        c.ChangeLayer();
        Assert.Equal(expected, me.Transform.SiblingIndex);
    }

    [Fact]
    public void A_heart_tapped_adds_a_coin_shows_the_count_and_is_gone()
    {
        var (run, root) = Room();
        using var _ = run;
        var e = run.Engine;
        var bg = e.CreateObject("HeartBg", root);
        // The label is not handed to the heart, so the script has to find the text by itself in
        // the scene.
        var label = e.CreateObject("Count", bg).AddComponent<Text>();
        // Starting from a stored 4 shows that the tap adds to the saved total: a script counting
        // from zero would give 1 and not 5.
        run.Engine.Settings.SetInt(HeartClickedScript.CoinsKey, 4);
        var heart = e.CreateObject("Heart", root).AddComponent<HeartClickedScript>();
        heart.HeartClicked();
        run.Host.RunFrames(1);
        Assert.Equal(5, run.Engine.Settings.GetInt(HeartClickedScript.CoinsKey));
        Assert.Equal("5", label.Value);
        Assert.True(heart.Object.IsDestroyed);
    }

    [Fact]
    public void A_water_splash_fades_with_each_wipe_is_gone_and_comes_back_five_seconds_later()
    {
        var (run, root) = Room();
        using var _ = run;
        var e = run.Engine;
        var splash = e.CreateObject("Splash", root);
        var img = splash.AddComponent<Image>();
        var box = splash.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        var s = splash.AddComponent<WaterSplashCollider>();
        var wiper = e.CreateObject("Wiper", root).Tagged(WaterSplashCollider.WiperTag).AddComponent<BoxCollider>();
        run.Host.RunFrames(1);
        // Ten touches bring the alpha to 0 but leave the collider on, so the invisible splash can
        // still be touched; the eleventh touch below switches it off and starts the wait.
        for (int i = 0; i < 10; i++) s.OnTriggerBegin(wiper);
        Assert.Equal(0f, img.Color.A, 3);
        Assert.True(box.Enabled);
        s.OnTriggerBegin(wiper);
        Assert.False(box.Enabled);
        run.Host.RunSeconds(5.1f);
        Assert.True(box.Enabled);
        Assert.Equal(Color.White, img.Color);
    }

    [Fact]
    public void A_water_bucket_rocks_every_three_seconds_beginning_flipped()
    {
        var (run, root) = Room();
        using var _ = run;
        var bucket = run.Engine.CreateObject("WaterBucket", root).AddComponent<WaterBucket>();
        run.Host.RunFrames(2);
        // The flip is a negative X scale, already set after two frames and before the first
        // three-second wait.
        Assert.Equal(-1f, bucket.Transform.LocalScale.X);
        // The extra 0.05 seconds places this check just after the first turn, and the next three
        // seconds place the following one just after the second.
        run.Host.RunSeconds(3.05f);
        Assert.Equal(1f, bucket.Transform.LocalScale.X);
        run.Host.RunSeconds(3f);
        Assert.Equal(-1f, bucket.Transform.LocalScale.X);
    }

    [Fact]
    public void A_holder_stops_what_touches_it_falling_and_the_ground_takes_fallen_leaves()
    {
        var (run, root) = Room();
        using var _ = run;
        var e = run.Engine;
        var ball = e.CreateObject("Ball", root);
        var body = ball.AddComponent<Body>();
        var ballBox = ball.AddComponent<BoxCollider>();
        var holder = e.CreateObject("Holder", root).AddComponent<PlayTown.Game.Home.Props.Collision>();
        holder.OnTriggerBegin(ballBox);
        // The body stays on the ball; it is its gravity scale of 0 that stops the fall.
        Assert.Equal(0f, body.GravityScale);

        var leaf = e.CreateObject("Leaf", root).Tagged(LeaveController.LeaveTag).AddComponent<BoxCollider>();
        var stone = e.CreateObject("Stone", root).AddComponent<BoxCollider>();
        var ground = e.CreateObject("Ground", root).AddComponent<LeaveController>();
        // Both objects touch the ground before the frame is run, so the tag alone decides that the
        // leaf goes and the untagged stone stays.
        ground.OnTriggerBegin(stone);
        ground.OnTriggerBegin(leaf);
        run.Host.RunFrames(1);
        Assert.True(leaf.Object.IsDestroyed);
        Assert.False(stone.Object.IsDestroyed);
    }

    [Fact]
    public void A_brush_dipped_in_a_pot_takes_its_colour_and_paints_the_picture_in_little_by_little()
    {
        var (run, root) = Room();
        using var _ = run;
        var e = run.Engine;
        var brush = e.CreateObject("Bursh2", root);
        var tip = e.CreateObject("Tip", brush).AddComponent<BurshTipHandler>();
        var pot = e.CreateObject("Red", root).Tagged(BurshTipHandler.ColorTag).AddComponent<BoxCollider>();
        // The picture carries the same tag as the pot, so its name is what tells the two apart.
        var picture = e.CreateObject(BurshTipHandler.PictureName, root).Tagged(BurshTipHandler.ColorTag);
        var img = picture.AddComponent<Image>();
        var pictureBox = picture.AddComponent<BoxCollider>();
        run.Host.RunFrames(1);
        // tempcolor is static and therefore shared by all tips, and it outlasts a test. A value
        // other than 0 is put in first so that the reset by the pot can be seen.
        BurshTipHandler.tempcolor = 0.7f;
        tip.OnTriggerBegin(pot);
        Assert.Equal(2, tip._burshIndex);
        // The tip takes over the name of the pot it was dipped in, and so the colour is remembered
        // as an object name.
        Assert.Equal("Red", tip.Name);
        Assert.Equal(0f, BurshTipHandler.tempcolor);

        tip.OnTriggerBegin(pictureBox);
        Assert.Contains(run.Sound.Played, p => p.Clip == ObjectSound.Painting.Clip());
        // A hundred contacts raise tempcolor from 0 to 0.5, which is 0.005 each. The picture's
        // alpha ends one step behind, at 99 * 0.005 = 0.495, so it shows the value from before the
        // last increase.
        for (int i = 0; i < 100; i++) tip.OnTriggerContinue(pictureBox);
        Assert.Equal(0.495f, img.Color.A, 3);
        Assert.Equal(0.5f, BurshTipHandler.tempcolor, 3);
    }

    [Fact]
    public void A_swing_starts_and_stops_with_its_creak_on_taps()
    {
        var (run, root) = Room();
        using var _ = run;
        var e = run.Engine;
        var seat = e.CreateObject("Swing", root);
        // The keys run from -10 to 10 and back to -10 degrees over two seconds, so the loop closes
        // without a jump.
        var clip = new AnimationClip("Swing", WrapMode.Loop).Rotation("", (0f, -10f), (1f, 10f), (2f, -10f));
        var anim = seat.AddComponent<ClipAnimation>();
        anim.Clips.Add(clip);
        anim.Clip = "Swing";
        // With automatic play off the swing is still at first, so its playing after the click
        // comes from the click alone.
        anim.PlayAutomatically = false;
        var creak = seat.AddComponent<PlayTown.Platform.Audio.AudioSource>();
        creak.Clip = e.Assets.Clip(PlayTown.Game.Sounds.SoundNames.Swing);
        var swings = e.CreateObject("Swings", root).AddComponent<ChangingRoom>();
        swings.swing.Add(anim);
        run.Host.RunFrames(1);
        // The argument is the index in the swing list, which holds just the one animation added
        // above.
        swings.SwingClicked(0);
        Assert.True(anim.IsPlaying());
        Assert.True(creak.IsPlaying);
        swings.SwingClicked(0);
        Assert.False(anim.IsPlaying());
        Assert.False(creak.IsPlaying);
    }
}
