using System.Numerics;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Town;

/// <summary>Cases of play that went wrong: each drives a real place the way a child does.</summary>
public class PlayFaultTests
{
    [Fact]
    public void A_character_carried_straight_from_the_panel_onto_the_bed_lies_down()
    {
        using var run = TestGame.Enter("5.Bedroom");
        run.OpenPanel();
        var spot = run.Find("BedSpot");
        // The first babies wait in the strip right in front of the bed, clear of it: lifting one out
        // sideways does not put it to bed, carrying it up onto the bed does.
        var baby = run.Character("BabyBoy1");
        Assert.True(baby.GetComponent<BoxCollider>()!.Bounds.Intersect(spot.GetComponent<BoxCollider>()!.Bounds).IsEmpty,
            "the first baby already lies on the bed while it waits");
        run.CarryOnto(baby.Object, spot);
        Assert.True(baby.IsSleeping);
        Assert.Same(spot, baby.Object.Parent);
    }

    /// <summary>
    /// Laid in bed, a baby stays there asleep: its body does not go on falling through the bed.
    /// (Let go in the step the bed took it, its box turned solid inside the bed's own: pushed out
    /// of it every step, the baby sank out of the picture while its lying picture stayed on the
    /// pillow, and was then brought back standing, awake, on the bed.) The bedroom is started as
    /// the game starts in it straight away, where the steps fall so.
    /// </summary>
    [Theory]
    [InlineData("BabyBoy1", true)]     // a town baby, from the panel
    [InlineData("BedroomGirl", false)] // the home's girl of the split kind, from beside the rails
    public void A_character_laid_in_the_bed_is_still_asleep_in_it_a_while_later(string who, bool fromPanel)
    {
        using var run = new GameRun(start: false);
        Assert.True(run.Engine.Scenes.LoadImmediately("5.Bedroom"));
        run.Host.RunSeconds(1f);
        if (fromPanel)
        {
            run.Host.TapObject(run.Find("CharacterIcon"));
            run.Host.RunSeconds(0.5f);
            run.Host.TapObject(run.Find("TabBaby"));
            run.Host.RunSeconds(0.5f);
        }
        var spot = run.Find("BedSpot");
        var sleeper = run.Find(who);
        bool Asleep() => sleeper.GetComponent<MiniTownCharacters>()?.IsSleeping ?? sleeper.GetComponent<PlayTown.Game.Home.PlayerSittingController>()!.isSleeping;
        // Up onto the bed, the finger lifted over the middle of the bed (the bed stands at 540, 820).
        run.Host.DragObject(sleeper, 540, 760, 0.8f);
        Assert.True(Asleep());
        var laid = sleeper.Transform.Position;
        if (fromPanel) run.ClosePanel();
        for (int i = 0; i < 8; i++)
        {
            run.Host.RunSeconds(0.5f);
            Assert.True(Asleep(), $"after {0.5f * (i + 1)} s: awake");
            Assert.Same(spot, sleeper.Parent);
            Assert.True(Vector3.Distance(laid, sleeper.Transform.Position) < 0.05f,
                $"after {0.5f * (i + 1)} s {who} is at {sleeper.Transform.Position}, laid at {laid}");
            Assert.True(sleeper.Transform.Find("Lying")!.Object.ActiveInHierarchy);
        }
    }

    [Fact]
    public void A_child_on_the_beach_swing_keeps_its_seat_when_the_ball_rests_against_it()
    {
        using var run = TestGame.Enter("8.Beach");
        var kid = run.TakeOut("BabyGirl1", run.ScreenOf(run.Find("Beach_Swing")));
        run.ClosePanel();
        run.Host.RunSeconds(0.3f);
        Assert.True(kid.isSitting);
        var seat = kid.Transform.LocalPosition;
        // The ball rolls up against the sitter and stays there.
        var ball = run.Find("BeachBall");
        var at = kid.GetComponent<BoxCollider>()!.Bounds;
        ball.Transform.Position = new Vector3(at.MaxX + 0.1f, at.Center.Y, ball.Transform.Position.Z);
        ball.GetComponent<Body>()!.GravityScale = 1;
        ball.GetComponent<Body>()!.Velocity = new Vector2(-3, 0);
        run.Host.RunSeconds(2f);
        Assert.True(kid.isSitting);
        Assert.Equal(seat.X, kid.Transform.LocalPosition.X, 1);
        Assert.Equal(seat.Y, kid.Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void Glasses_that_fell_off_a_face_can_be_put_back_on_it()
    {
        using var run = TestGame.Enter("8.Beach");
        var dad = run.TakeOut("Dad1", TownPlay.Screen(60, 250), "Parents");
        run.ClosePanel();
        run.Host.RunSeconds(1.5f); // standing on the sand
        var face = dad.Transform.Find("Face")!.Object;
        var eating = face.GetComponent<MiniTownEating>()!;
        Assert.True(Hand.Give(run, run.Find("Sunglasses"), run.ScreenOf(face)));
        Assert.True(Hand.Give(run, run.Find("HeartGlasses"), run.ScreenOf(face)));
        var fell = eating.LastDropped!;
        Assert.Equal("GLasses6", fell.GetComponent<Image>()!.Sprite!.Name);
        // Picked up at once where it fell and brought back: it goes on, and the others fall off.
        Assert.True(Hand.Give(run, fell, run.ScreenOf(face)), "the glasses that fell off are taken back");
        Assert.Equal("GLasses6", eating.GlassesStand!.Sprite!.Name);
    }

    [Fact]
    public void An_item_let_go_above_a_standing_character_goes_into_its_hand()
    {
        using var run = TestGame.Enter("17.Rides");
        var dad = run.TakeOut("Dad1", TownPlay.Screen(-60, 250), "Parents");
        run.ClosePanel();
        run.Host.RunSeconds(1.5f); // standing on the ground
        Assert.False(dad.isSitting);
        var box = dad.GetComponent<BoxCollider>()!.Bounds;
        // Held up high above him and let go: it falls onto him.
        var ticket = run.Find("Ticket");
        ticket.Transform.Position = new Vector3(box.Center.X, box.MaxY + 1.6f, ticket.Transform.Position.Z);
        run.Host.RunFrames(1);
        run.Carry(ticket, run.Engine.WorldToScreen(new Vector2(box.Center.X, box.MaxY + 1.0f)));
        run.Host.RunSeconds(1f);
        Assert.True(dad.itemPicker!.Enabled, "the ticket that fell on him is in his hand");
        Assert.Equal("item_ticket", dad.itemPicker.Sprite!.Name);
    }

    /// <summary>A receiver takes what the finger carries; the finger, still down, carries nothing more until lifted.</summary>
    [Theory]
    [InlineData("hand")]
    [InlineData("panel")]
    public void One_press_carries_one_thing(string receiver)
    {
        using var run = TestGame.Enter("17.Rides");
        var ctl = DragAndDropPelko.Instance!;
        var dad = run.TakeOut("Dad1", TownPlay.Screen(-60, 250), "Parents");
        run.Host.RunSeconds(1.5f);
        // Both lie in open space, clear of the strip.
        var ticket = run.Find("Ticket");
        var balloon = run.Find("Balloon");
        ticket.Transform.Position = new Vector3(-5f, 1f, ticket.Transform.Position.Z);
        balloon.Transform.Position = new Vector3(5f, 1f, balloon.Transform.Position.Z);
        run.Host.RunFrames(1);
        SceneObject carried;
        Vector2 to;
        if (receiver == "hand") { carried = ticket; to = run.ScreenOf(dad.Object); }
        else { carried = dad.Object; to = run.ScreenOf(run.Find("Dad2")); }
        var from = run.ScreenOf(carried);
        run.Host.Press(from.X, from.Y);
        Assert.Same(carried, ctl.draggedObject);
        for (int i = 1; i <= 8; i++)
        {
            var p = Vector2.Lerp(from, to, i / 8f);
            run.Host.MoveTo(p.X, p.Y);
        }
        run.Host.RunFrames(2);
        Assert.NotSame(carried, ctl.draggedObject);
        // The finger slides on, still down, over the balloon lying in the room.
        var next = run.ScreenOf(balloon);
        for (int i = 1; i <= 8; i++)
        {
            var p = Vector2.Lerp(to, next, i / 8f);
            run.Host.MoveTo(p.X, p.Y);
        }
        run.Host.RunFrames(3);
        Assert.Null(ctl.draggedObject);
        run.Host.Release();
        // Lifted and pressed again, the finger picks it up as ever.
        run.Host.Press(next.X, next.Y);
        Assert.Same(balloon, ctl.draggedObject);
        run.Host.Release();
    }

    [Fact]
    public void With_the_sound_switched_off_the_splash_plays_no_music()
    {
        using var run = new GameRun(start: false);
        run.Engine.Settings.SetInt("Sound", 1); // switched off in an earlier run
        run.Engine.Scenes.LoadImmediately(0);
        for (int i = 0; i < 30; i++)
        {
            run.Host.Frame();
            Assert.Equal(0f, run.Engine.Audio.GlobalVolume);
            foreach (var voice in run.Sound.Sounding) Assert.Equal(0f, run.Sound.VolumeOf(voice));
        }
        Assert.Equal("0.Splash", run.Engine.Scenes.ActiveName);
        Assert.NotEmpty(run.Sound.Played);
        Assert.All(run.Sound.Played, p => Assert.Equal(0f, p.Volume));
    }
}
