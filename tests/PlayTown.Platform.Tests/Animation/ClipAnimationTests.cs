/*
 * Checks ClipAnimation by playing small clips on scene objects and comparing the transform,
 * picture, active flag and event counts with values worked out from the keys. Each test builds its
 * own engine and clips, starts playback by Play or by switching the object on, and then steps 1/60
 * s frames with Run. Clip time moves only in those frames, so the expected numbers follow from the
 * seconds run, the game speed and the clip's own speed.
 */
using System.Numerics;
using PlayTown.Platform;

namespace PlayTown.Platform.Tests.Animation;

public class ClipAnimationTests
{
    [Fact]
    public void Keys_interpolate_on_the_object_and_named_children_and_a_once_clip_keeps_its_last_values()
    {
        var e = Fixture.NewEngine();
        var door = e.CreateObject("door");
        var arm = e.CreateObject("Arm", door);
        // The bulb sits two levels down, so its track needs the path Lamp/Bulb, while the empty
        // path means the door itself.
        var lamp = e.CreateObject("Bulb", e.CreateObject("Lamp", door));
        var swatch = arm.AddComponent<Swatch>();
        Sprite shut = Sprite.Blank("shut", 10, 10), open = Sprite.Blank("open", 10, 10);
        var clip = new AnimationClip("Open")
            .Position("", (0f, Vector3.Zero), (1f, new Vector3(10, 0, 0)))
            .Scale("Arm", (0f, Vector3.One), (1f, new Vector3(3, 3, 1)))
            .Rotation("Arm", (0f, 0f), (0.5f, 90f))
            .Color("Arm", (0f, Color.White), (1f, Color.White.WithAlpha(0f)))
            .Sprite("Arm", (0f, shut), (0.5f, open))
            .Active("Lamp/Bulb", (0f, false), (0.75f, true));
        var anim = door.AddComponent<ClipAnimation>();
        anim.AddClip(clip);
        Assert.True(anim.Play("Open"));

        // A quarter of the way through the 1 s tracks gives 10 * 0.25 = 2.5, 1 + 2 * 0.25 = 1.5
        // and alpha 0.75; the rotation is halfway through its 0.5 s, so 45.
        e.Run(0.25f);
        Assert.Equal(2.5f, door.Transform.LocalPosition.X, 3);
        Assert.Equal(1.5f, arm.Transform.LocalScale.X, 3);
        Assert.Equal(45f, arm.Transform.LocalRotation, 2);
        Assert.Equal(0.75f, swatch.Color.A, 3);
        Assert.Same(shut, swatch.Sprite); // pictures switch at their key, no blending
        Assert.False(lamp.ActiveSelf);

        // Time is now 0.75 s, exactly on the bulb's key, and a key counts as reached at its own
        // time.
        e.Run(0.5f);
        Assert.Equal(90f, arm.Transform.LocalRotation); // held after its last key
        Assert.Same(open, swatch.Sprite);
        Assert.True(lamp.ActiveSelf);
        Assert.True(anim.IsPlaying("Open"));

        // At 1.25 s the clip has run out, so it no longer plays, but the object must stay at the
        // last key and not return to its old pose.
        e.Run(0.5f);
        Assert.False(anim.IsPlaying());
        Assert.Equal(new Vector3(10, 0, 0), door.Transform.LocalPosition);
        Assert.Equal(0f, swatch.Color.A);
        e.Run(0.5f);
        Assert.Equal(new Vector3(10, 0, 0), door.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(WrapMode.Once, 1, 1, 1)]
    [InlineData(WrapMode.Loop, 3, 2, 2)]     // passes begin at 0, 1, 2
    [InlineData(WrapMode.PingPong, 2, 2, 1)] // out to 1, back to 0 at 2, out again: each turn fires once
    public void Events_fire_once_per_pass(WrapMode wrap, int atStart, int atHalf, int atEnd)
    {
        var e = Fixture.NewEngine();
        var o = e.CreateObject("clock");
        var counter = o.AddComponent<EventCounter>();
        var anim = o.AddComponent<ClipAnimation>();
        anim.AddClip(new AnimationClip("Tick", wrap)
            .Rotation("", (0f, 0f), (1f, 90f))
            .Event(0f, nameof(EventCounter.AtStart))
            .Event(0.5f, nameof(EventCounter.AtHalf))
            .Event(1f, nameof(EventCounter.AtEnd)));
        anim.Play("Tick");

        // 2.25 s ends a quarter into the third pass. Loop meets the half at 0.5 and 1.5 and the
        // end at 1 and 2; PingPong meets the half on the way out and again on the way back.
        e.Run(2.25f);
        Assert.Equal(atStart, counter.Get(nameof(EventCounter.AtStart)));
        Assert.Equal(atHalf, counter.Get(nameof(EventCounter.AtHalf)));
        Assert.Equal(atEnd, counter.Get(nameof(EventCounter.AtEnd)));
        Assert.Equal(wrap != WrapMode.Once, anim.IsPlaying());
        if (wrap == WrapMode.PingPong) Assert.Equal(22.5f, o.Transform.LocalRotation, 2); // a quarter of the way out again
    }

    [Fact]
    public void Game_speed_zero_holds_a_clip_and_clip_speed_scales_it()
    {
        var e = Fixture.NewEngine();
        var o = e.CreateObject("ride");
        var anim = o.AddComponent<ClipAnimation>();
        // 360 degrees in 4 s is 90 degrees per second at speed 1.
        anim.AddClip(new AnimationClip("Spin", WrapMode.Loop).Rotation("", (0f, 0f), (4f, 360f)));
        anim.Play("Spin");
        e.Run(1f);
        Assert.Equal(90f, o.Transform.LocalRotation, 2);

        e.Time.Speed = 0f;
        e.Run(1f);
        Assert.Equal(90f, o.Transform.LocalRotation, 2);

        e.Time.Speed = 1f;
        // The clip's speed becomes 1.5, so the next second adds 135 degrees to the 90 already
        // there.
        anim["Spin"]!.Speed += 0.5f;
        e.Run(1f);
        Assert.Equal(225f, o.Transform.LocalRotation, 2);
    }

    [Fact]
    public void Switching_the_object_off_stops_the_clip_and_switching_it_on_plays_the_default_again()
    {
        var e = Fixture.NewEngine();
        var o = e.CreateObject("fish");
        // Switched off first, so that adding the component starts nothing and the clips and the
        // default can be set before it is enabled.
        o.SetActive(false);
        var anim = o.AddComponent<ClipAnimation>();
        anim.Clips.Add(new AnimationClip("Swim", WrapMode.Loop).Position("", (0f, Vector3.Zero), (2f, new Vector3(4, 0, 0))));
        anim.Clips.Add(new AnimationClip("Flip").Rotation("", (0f, 0f), (1f, 180f)));
        anim.Clip = "Swim";
        Assert.False(anim.Play("Flip")); // an object that is switched off cannot play

        o.SetActive(true);
        Assert.True(anim.IsPlaying("Swim"));
        e.Run(1f);
        Assert.Equal(2f, o.Transform.LocalPosition.X, 3);

        // Switching off ends playback instead of pausing it, so the next switching on begins at
        // time 0.
        o.SetActive(false);
        Assert.False(anim.IsPlaying());
        o.SetActive(true);
        Assert.True(anim.IsPlaying("Swim"));
        e.Frame(Fixture.Frame);
        // One frame at 2 units per second is 2/60; carrying on from before would give a little
        // over 2.
        Assert.Equal(1f / 30f, o.Transform.LocalPosition.X, 3); // from the start again

        // Play replaces the running clip, and Stop comes before a frame has run, so Flip never
        // gets to turn the object.
        anim.Play("Flip");
        Assert.False(anim.IsPlaying("Swim"));
        anim.Stop();
        e.Run(1f);
        Assert.Equal(0f, o.Transform.LocalRotation); // stopped before it moved
    }

    [Fact]
    public void A_copy_plays_its_own_clips_independently_of_its_template()
    {
        var e = Fixture.NewEngine();
        var template = e.CreateObject("star");
        var anim = template.AddComponent<ClipAnimation>();
        // Without this the template and its copy would start by themselves, and the checks that
        // neither is playing would fail.
        anim.PlayAutomatically = false;
        anim.AddClip(new AnimationClip("Twinkle").Scale("", (0f, Vector3.One), (1f, new Vector3(2, 2, 1))));
        anim["Twinkle"]!.Speed = 2f;

        var copy = e.Instantiate(template);
        var copyAnim = copy.GetComponent<ClipAnimation>()!;
        Assert.False(copyAnim.IsPlaying());
        Assert.True(copyAnim.Play("Twinkle"));
        // At speed 2, 0.25 s of game time is 0.5 s of the clip, so the scale is halfway from 1 to
        // 2.
        e.Run(0.25f);
        Assert.Equal(1.5f, copy.Transform.LocalScale.X, 3); // the clip's speed came along
        Assert.Equal(1f, template.Transform.LocalScale.X);
        Assert.False(anim.IsPlaying());
    }
}
