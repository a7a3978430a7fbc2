/*
 * Plays with the fixed things of a place, its seats, shower, palm and blinking eyes, through
 * simulated touches, and checks the state they are left in. Each test enters one scene and drives
 * it with the TownPlay helpers; where a character is needed, it is taken out of the panel, the
 * panel is closed and the room runs on before anything is carried to a seat or zone. Checks follow
 * both the taking and the giving back, because a seat or shower switches its collider off while
 * occupied and must switch it on again.
 */
using System.Numerics;
using PlayTown.Game.Outdoor;
using PlayTown.Game.Sounds;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Town;

public class SeatAndPropTests
{
    /// <summary>
    /// The beach boat is offered as a chair once empty and keeps the child aboard as it bobs; in the
    /// washroom, where seats keep their tags, the tub stays a boat.
    /// </summary>
    [Theory]
    [InlineData("8.Beach", "Beach_Chair2", "Chair")]
    [InlineData("4.Washroom", "BathTub", "Boat")]
    public void An_emptied_seat_is_offered_again_with_the_tag_its_place_gives_it(string scene, string seatName, string offeredAs)
    {
        using var run = TownPlay.InPlace(scene);
        var seat = run.Find(seatName);
        run.Host.RunFrames(2);
        Assert.Equal(offeredAs, seat.Tag);

        // The two children are set down well apart: Screen(-420, 250) gives layout pixel (540,
        // 290) and Screen(560, 300) gives (1520, 240).
        var boy = run.TakeOut("BabyBoy2", TownPlay.Screen(-420, 250));
        var girl = run.TakeOut("BabyGirl2", TownPlay.Screen(560, 300));
        run.ClosePanel();
        run.Host.RunSeconds(1.5f);

        run.CarryOnto(boy.Object, seat);
        Assert.Same(seat, boy.Object.Parent);
        // Both seats carry a BoatController, whichever tag they are offered under, and its
        // position and scale replace those the child had when let go.
        var data = seat.GetComponent<BoatController>()!;
        Assert.Equal(data.childPosition, boy.Transform.LocalPosition);
        Assert.Equal(data.childScale, boy.Transform.LocalScale);
        Assert.False(seat.GetComponent<BoxCollider>()!.Enabled);
        run.Host.RunSeconds(1f);
        Assert.Same(seat, boy.Object.Parent); // it rides along

        run.Carry(boy.Object, TownPlay.Screen(-420, 300));
        Assert.NotSame(seat, boy.Object.Parent);
        // The tag is read only after two more frames, as at the start, so the seat has run its own
        // steps since it was emptied.
        run.Host.RunFrames(2);
        Assert.Equal(offeredAs, seat.Tag);
        Assert.True(seat.GetComponent<BoxCollider>()!.Enabled);

        run.CarryOnto(girl.Object, seat);
        Assert.Same(seat, girl.Object.Parent);
    }

    /// <summary>
    /// The zone that catches the child and the spot that holds it are separate objects: the drop
    /// aims at ShowerCollider, but the child ends up parented to ShowerPos at local zero. Lifting
    /// it out must undo all three effects: parent, collider and water.
    /// </summary>
    [Fact]
    public void A_child_let_go_under_the_shower_stands_in_it_and_the_water_runs_until_it_is_lifted_out()
    {
        using var run = TownPlay.InPlace("4.Washroom");
        var kid = run.TakeOut("adultBoy1", TownPlay.Screen(300, 250), "Adult");
        run.ClosePanel();
        run.Host.RunSeconds(1.5f);
        var zone = run.Find("ShowerCollider");
        var spot = run.Find("ShowerPos");
        var water = run.Find("ShowerWater").GetComponent<ParticleEffect>()!;
        Assert.False(water.IsPlaying);

        run.CarryOnto(kid.Object, zone);
        Assert.Same(spot, kid.Object.Parent);
        Assert.Equal(Vector3.Zero, kid.Transform.LocalPosition);
        Assert.False(zone.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(water.IsPlaying);

        run.Carry(kid.Object, TownPlay.Screen(300, 250));
        Assert.Equal(0, spot.Transform.ChildCount);
        Assert.True(zone.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(water.IsPlaying);
    }

    [Fact]
    public void The_palm_drops_five_coconuts_and_a_sixth_tap_makes_none()
    {
        using var run = TownPlay.InPlace("8.Beach");
        var tree = run.Find("CoconutTree");
        var items = run.Find("ItemParent");
        int Coconuts() => items.Children.Count(c => c.Name == "Coconut");
        string fall = SoundNames.ObjectSounds[3];
        // Each coconut must exist as soon as its tap returns, while the sounds are counted only
        // after a further 1.2 seconds.
        for (int i = 1; i <= 5; i++)
        {
            run.Host.TapObject(tree);
            Assert.Equal(i, Coconuts());
        }
        run.Host.RunSeconds(1.2f);
        Assert.Equal(5, run.Sound.PlayedClips.Count(c => c == fall));

        // Objects and sounds are both counted again, so a sixth tap that only played the sound
        // would fail too.
        run.Host.TapObject(tree);
        run.Host.RunSeconds(1.2f);
        Assert.Equal(5, Coconuts());
        Assert.Equal(5, run.Sound.PlayedClips.Count(c => c == fall));
        // They fell onto the sand, where a child can pick them up.
        var first = items.Children.First(c => c.Name == "Coconut");
        Assert.True(first.Transform.Position.Y < tree.Transform.Position.Y);
    }

    /// <summary>Eyes that blink by themselves: how long they stay shut and open, in game time.</summary>
    [Theory]
    [InlineData("3.Kitchen", "BabyBoy1", 0.4f, 1.0f)]
    [InlineData("17.Rides", "TentEyes1", 0.5f, 1.5f)]
    [InlineData("17.Rides", "TentEyes2", 0.3f, 1.5f)]
    public void Eyes_blink_on_their_own_rhythm(string scene, string name, float shut, float open)
    {
        using var run = TownPlay.InPlace(scene);
        if (name.StartsWith("Baby")) run.OpenPanel();
        var o = run.Find(name);
        // Shut eyes show as an enabled image, found in one of three places: the character's own
        // eyes, the single lid image, or else the effect's close image.
        Func<bool> closed = o.GetComponent<MiniTownCharacters>() is { } who
            ? () => who.eyes!.Enabled
            : o.GetComponent<EyeCloseEffect>() is { singleCloseImage: { } lids } ? () => lids.Enabled
            : () => o.GetComponent<EyeCloseEffect>()!.close!.Enabled;

        // Time each spell between two changes, over a few blinks.
        var spells = new List<(bool Closed, double Seconds)>();
        bool was = closed();
        double since = run.Host.Seconds;
        while (spells.Count < 6)
        {
            run.Host.Frame();
            bool now = closed();
            if (now == was) continue;
            spells.Add((was, run.Host.Seconds - since));
            since = run.Host.Seconds;
            was = now;
        }
        // Six spells are timed and five compared. Changes are noticed only between frames, hence
        // the tolerance: a 0.4 second blink passes from 0.365 to 0.435.
        foreach (var (isShut, seconds) in spells.Skip(1)) // the first spell started before we looked
            Assert.Equal(isShut ? shut : open, seconds, 0.035);
    }
}
