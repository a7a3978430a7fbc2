/*
 * Plays with the home's characters through a simulated finger: seats, beds, food, glasses, things
 * for the hand and the way back into the panel. A test opens a room with HomePlay.Room, gets a
 * character from the panel, from the room or newly made by HomeFamily.Split, and then carries it
 * or brings something to it. Two designs are covered: PlayerController, and
 * PlayerSittingController with PlayerEatingController for a face. Poses are read from which child
 * is active. Hand.Carry leaves the finger down, so those tests release it themselves.
 */
using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Sounds;
using PlayTown.Game.Tests.Town;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Home;

/// <summary>The home's own characters, played with in their rooms.</summary>
public class HomeCharacterTests
{
    /// <summary>Takes the kitchen boy out of the panel and lets him stand in the room.</summary>
    private static PlayerController TakeOutBoy(GameRun run, float x = 700, float y = 300)
    {
        // The page is opened before the search because run.Find throws when no active object has
        // the name.
        run.OpenPanel("Adult");
        var boy = run.Find("HomeBoy").GetComponent<PlayerController>()!;
        Assert.True(boy.inPanel);
        run.Carry(boy.Object, TownPlay.Screen(x, y));
        run.ClosePanel();
        // A second of play lets him come to rest in the room, so callers start from a boy who is
        // out of the panel and standing.
        run.Host.RunSeconds(1f);
        Assert.False(boy.inPanel);
        return boy;
    }

    /// <summary>
    /// Child order is the rule here: child 0 is the standing figure, child 1 the seated one.
    /// Swapping them in the character would turn the pose checks of these tests around.
    /// </summary>
    private static SceneObject Standing(PlayerController p) => p.Transform.GetChild(0).Object;
    private static SceneObject Seated(PlayerController p) => p.Transform.GetChild(1).Object;

    [Fact]
    public void Let_go_over_a_chair_the_boy_sits_and_chews_a_biscuit_brought_to_him()
    {
        using var run = HomePlay.Room("3.Kitchen");
        var boy = TakeOutBoy(run);
        var chair = run.Find("KitchenChair1");
        run.CarryOnto(boy.Object, chair);
        Assert.Same(chair, boy.Seat);
        Assert.True(Seated(boy).ActiveSelf);
        Assert.False(Standing(boy).ActiveSelf);
        // A taken chair has its box switched off, and it comes back on when the sitter leaves.
        Assert.False(chair.GetComponent<BoxCollider>()!.Enabled);
        // He is placed 0.7 units above the chair's own position, whatever point he was let go at.
        Assert.Equal(chair.Transform.Position.Y + 0.7f, boy.Transform.Position.Y, 2);

        var biscuit = run.Find("Biscuit");
        // Counted beforehand so that the check at the end is for exactly one more eating sound,
        // whatever was played earlier.
        int eats = run.Sound.Played.Count(p => p.Clip == SoundNames.Eat);
        Hand.Give(run, biscuit, run.ScreenOf(boy.Object));
        Assert.True(biscuit.GetComponent<Animator>()!.IsInState("Eatable3Parts"));
        // Without its Body the biscuit is no longer a loose thing of the room while it is being
        // eaten.
        Assert.Null(biscuit.GetComponent<Body>());
        // Chewing switches the lips between pictures, so one look could fall on a closed mouth.
        // Forty frames are gathered and the eating picture has to be among them.
        var mouths = new HashSet<Sprite?>();
        for (int i = 0; i < 40; i++) { run.Host.RunFrames(1); mouths.Add(boy.SitLips!.Sprite); }
        Assert.Contains(boy.Eating, mouths); // it chews
        run.Host.RunSeconds(0.5f);
        Assert.False(biscuit.ActiveInHierarchy);
        Assert.Same(boy.Normal, boy.SitLips!.Sprite);
        Assert.Equal(eats + 1, run.Sound.Played.Count(p => p.Clip == SoundNames.Eat));
    }

    [Fact]
    public void Lifted_off_the_chair_the_boy_stands_and_the_chair_takes_someone_else()
    {
        using var run = HomePlay.Room("3.Kitchen");
        var boy = TakeOutBoy(run);
        var chair = run.Find("KitchenChair1");
        run.CarryOnto(boy.Object, chair);
        Assert.Same(chair, boy.Seat);

        run.Carry(boy.Object, TownPlay.Screen(700, 300));
        Assert.Null(boy.Seat);
        Assert.True(Standing(boy).ActiveSelf);
        Assert.True(chair.GetComponent<BoxCollider>()!.Enabled);

        // A town character takes the same chair, which shows it is really free again and not just
        // that its box is on.
        var kid = run.TakeOut("BabyBoy1", TownPlay.Screen(-300, 250));
        run.ClosePanel();
        run.CarryOnto(kid.Object, chair);
        Assert.Same(chair, kid.Seat);
    }

    [Fact]
    public void Glasses_that_touch_the_boy_go_back_on_the_shelf_and_he_wears_their_picture()
    {
        using var run = HomePlay.Room("3.Kitchen");
        var boy = TakeOutBoy(run);
        var glasses = run.Find("GLasses2");
        Assert.True(Hand.Give(run, glasses, run.ScreenOf(boy.Object)));
        Assert.True(boy.GlassesStand!.Enabled);
        Assert.Equal("GLasses2", boy.GlassesStand.Sprite!.Name);
        Assert.Equal("GLasses2", boy.GlassesSit!.Sprite!.Name);
        // Read after the glasses were given, with the index the boy then holds, so the test works
        // whichever of the spots was picked.
        var spot = boy.GlassesPositions[boy.RandPosForGlasses].Position;
        run.Host.RunFrames(1);
        // Compares X and Y and leaves depth out; 0.6 units allow for the pair not lying exactly on
        // the spot.
        Assert.True(Vector2.Distance(new Vector2(spot.X, spot.Y), new Vector2(glasses.Transform.Position.X, glasses.Transform.Position.Y)) < 0.6f);
    }

    [Fact]
    public void A_pair_of_glasses_with_another_name_is_put_down_and_the_old_picture_stays()
    {
        using var run = HomePlay.Room("3.Kitchen");
        var boy = TakeOutBoy(run);
        var glasses = run.Find("GLasses2");
        // Differs from GLasses2 in the case of two letters alone, which is enough for the boy not
        // to find a picture for it.
        glasses.Name = "glasses2";
        var before = boy.GlassesStand!.Sprite;
        var beforeSitting = boy.GlassesSit!.Sprite;
        Assert.True(Hand.Give(run, glasses, run.ScreenOf(boy.Object)));
        Assert.Same(before, boy.GlassesStand.Sprite);
        Assert.Same(beforeSitting, boy.GlassesSit.Sprite);
        // Glasses still show on his face, with the picture that was there before: an unknown name
        // changes the picture, not the wearing.
        Assert.True(boy.GlassesStand.Enabled);
    }

    /// <summary>
    /// The columns are the object in the room, the picture expected in the hand, and whether taking
    /// it plays the drink sound.
    /// </summary>
    [Theory]
    [InlineData("Ticket", "item_ticket", true)]
    [InlineData("Cash1", "item_cash", false)]
    [InlineData("Pencle", "item_pencil", false)]
    public void An_item_given_to_the_boy_goes_into_his_hand(string item, string shown, bool drinks)
    {
        using var run = HomePlay.Room("3.Kitchen");
        var boy = TakeOutBoy(run);
        var thing = run.Find(item);
        int drinkSounds = run.Sound.Played.Count(p => p.Clip == SoundNames.Drink);
        Hand.Give(run, thing, run.ScreenOf(boy.Object));
        // The object itself leaves the room; what he holds is a picture on StandPicker.
        Assert.False(thing.ActiveInHierarchy);
        Assert.Equal(shown, boy.StandPicker!.Sprite!.Name);
        Assert.True(boy.StandPicker.Enabled && boy.StandPicker.Object.ActiveSelf);
        // Both the picture and the object that carries it must be on, or nothing would show in the
        // hand. The arm changes with it: PickingPos replaces NormalPos.
        Assert.True(boy.PickingPos!.Enabled);
        Assert.False(boy.NormalPos!.Enabled);
        // The ticket adds one drink sound; the cash and the pencil must add none.
        Assert.Equal(drinkSounds + (drinks ? 1 : 0), run.Sound.Played.Count(p => p.Clip == SoundNames.Drink));
    }

    [Fact]
    public void Something_that_is_not_for_the_hand_stays_in_the_room()
    {
        using var run = HomePlay.Room("3.Kitchen");
        var boy = TakeOutBoy(run);
        var banana = run.Find("fruit_banana");
        Hand.Give(run, banana, run.ScreenOf(boy.Object));
        run.Host.RunSeconds(0.3f);
        Assert.True(banana.ActiveInHierarchy);
        // NormalPos still on means that the arm has not gone into its holding pose.
        Assert.True(boy.NormalPos!.Enabled);
    }

    [Fact]
    public void Carried_back_onto_the_parents_page_the_mum_waits_in_its_strip_standing()
    {
        using var run = HomePlay.Room("3.Kitchen");
        run.OpenPanel("Parents");
        var mum = run.Find("HomeMom").GetComponent<PlayerController>()!;
        run.Carry(mum.Object, TownPlay.Screen(700, 300));
        run.ClosePanel();
        run.Host.RunSeconds(1f);
        Assert.False(mum.inPanel);
        // She is seated first so that the return to the strip has a pose to undo; otherwise the
        // standing check below would prove nothing.
        run.CarryOnto(mum.Object, run.Find("KitchenChair2"));
        Assert.True(Seated(mum).ActiveSelf);

        run.OpenPanel("Parents");
        var strip = run.Find("ParentsPage").Transform.GetChild(0).Object;
        // Aims 20 pixels below the strip's own point.
        run.Carry(mum.Object, run.ScreenOf(strip) + new Vector2(0, 20));
        Assert.True(mum.inPanel);
        Assert.Equal("Parents", mum.Object.Parent!.Name);
        // Height in the strip is fixed at 36, while X may be anywhere from -396 to 409, so she
        // keeps a place along the strip.
        Assert.Equal(36f, mum.Transform.LocalPosition.Y, 2);
        Assert.InRange(mum.Transform.LocalPosition.X, -396f, 409f);
        Assert.True(Standing(mum).ActiveSelf);
        Assert.False(Seated(mum).ActiveSelf);
        // It waits small in the strip, and grows back when carried out again.
        Assert.True(mum.Transform.LocalScale.X < 0.9f);
        run.Carry(mum.Object, TownPlay.Screen(700, 300));
        Assert.False(mum.inPanel);
        // Full size again, so shrinking for the strip must not leave a lasting change of scale.
        Assert.Equal(1f, mum.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_girl_sits_in_the_tub_on_her_own_seat()
    {
        using var run = HomePlay.Room("4.Washroom");
        // A girl of the split kind, brought into the washroom for the tub.
        var girl = PlayTown.Game.Scenes.HomeFamily.Split(run.Engine, run.Find("ItemParent"), "HomeGirl", "adultGirl2", 0, -445, Vector3.Zero);
        run.Host.RunFrames(2);
        var seat = run.Find("TubCollider");
        run.CarryOnto(girl.Object, seat);
        Assert.Same(seat, girl.Object.Parent);
        // A local position, measured from the tub seat she now hangs under. It is the same offset
        // the TubCollider row of the seat theory expects.
        Assert.Equal(new Vector3(50, -50, 0), girl.Transform.LocalPosition);
        Assert.True(girl.Transform.GetChild(1).Object.ActiveSelf);
        Assert.False(seat.GetComponent<BoxCollider>()!.Enabled);

        run.Carry(girl.Object, TownPlay.Screen(0, 250));
        Assert.True(girl.Transform.GetChild(0).Object.ActiveSelf);
        Assert.True(seat.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void Pressing_what_the_girl_wears_leaves_a_copy_on_her_and_takes_her_glasses_off()
    {
        using var run = HomePlay.Room("6.Playroom");
        var girl = run.Find("DressUpGirl");
        var face = girl.GetComponentInChildren<PlayerEatingController>()!;
        var body = girl.Child("Body")!;
        var medal = body.Transform.GetChild(0).Object;
        // Switched on by hand, so that there is something to take off when the medal is pressed.
        face.GlassesStand!.Enabled = true;
        face.GlassesSit!.Enabled = true;

        run.Carry(medal, TownPlay.Screen(0, 250));
        // The medal has left with the finger, and still there is one child: the copy has taken its
        // place.
        Assert.Equal(1, body.Transform.ChildCount);
        var copy = body.Transform.GetChild(0).Object;
        Assert.NotSame(medal, copy);
        Assert.Equal(medal.Name, copy.Name);
        Assert.NotSame(body, medal.Parent); // the one pressed went with the finger
        // Looks at the objects and not at Enabled, which this test set itself: the glasses come
        // off by their objects going inactive.
        Assert.False(face.GlassesStand.Object.ActiveSelf);
        Assert.False(face.GlassesSit.Object.ActiveSelf);
    }

    [Fact]
    public void The_girl_chews_food_held_to_her_mouth_and_stops_when_it_is_taken_away()
    {
        using var run = HomePlay.Room("6.Playroom");
        var girl = run.Find("DressUpGirl");
        var face = girl.GetComponentInChildren<PlayerEatingController>()!;
        var food = PlayTown.Game.Scenes.FoodKit.Food(run.Engine, run.Find("ItemParent"), "TestCake", "food_cake", -200, 250, 0.6f);
        run.Host.RunFrames(2);
        // Brings the cake to the mouth and keeps holding it, unlike Hand.Give, so the chewing can
        // be seen while the food is there.
        Hand.Carry(run, food, run.ScreenOf(face.Object));
        Assert.True(food.GetComponent<Animator>()!.Enabled);
        Assert.True(face.IsChewing);
        // Moves on with the finger still down. Chewing has to stop because the food left the
        // mouth, not because it was let go.
        Hand.MoveTo(run, run.ScreenOf(face.Object), TownPlay.Screen(-300, 300));
        Assert.False(face.IsChewing);
        Assert.Same(face.Normal, face.StandLips!.Sprite);
        Assert.False(food.GetComponent<Animator>()!.Enabled);
        run.Host.Release();
    }

    /// <summary>A girl of the split kind brought into a room for a seat or a bed that room has.</summary>
    private static PlayerSittingController SplitGirl(GameRun run, float x = 0)
    {
        var girl = PlayTown.Game.Scenes.HomeFamily.Split(run.Engine, run.Find("ItemParent"), "TestGirl", "adultGirl2", x, -445,
            new Vector3(0, 40, 0));
        // Two frames pass before the girl is handed out, so callers get one that has already been
        // through the game loop.
        run.Host.RunFrames(2);
        return girl;
    }

    /// <summary>
    /// Each row gives a seat name, the local position expected on it and whether she becomes its
    /// child. The name is the one thing that differs between the seats.
    /// </summary>
    [Theory]
    [InlineData("Swing2", 0f, -285f, true)]
    [InlineData("Swing1", 0f, -285f, true)]
    [InlineData("Chair_Eating_Beach", 0f, -108f, true)]
    [InlineData("TubCollider", 50f, -50f, true)]
    [InlineData("CsaLeft", 0f, 0f, true)]
    [InlineData("SomeStool", 0f, 0f, false)]
    public void A_seat_fits_the_girl_by_its_name(string seatName, float x, float y, bool takesHer)
    {
        using var run = HomePlay.Room("3.Kitchen");
        var girl = SplitGirl(run, -300);
        var seat = run.Engine.CreateObject(seatName, run.Find("Props")).At(-150, 150).Tagged("Chair");
        seat.Add<BoxCollider>(c => { c.Size = new Vector2(150, 140); c.IsTrigger = true; });
        // The scale matters for the check at the end: under a parent of 0.7 she needs a local
        // scale of 1 / 0.7, about 1.43, to look as big as before.
        seat.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        run.Host.RunFrames(2);
        run.CarryOnto(girl.Object, seat);
        // Holds for SomeStool too: an unknown name still seats her and is noted as her chair, but
        // she is not hung under it.
        Assert.Same(seat, girl.TempChair);
        Assert.True(girl.Transform.GetChild(1).Object.ActiveSelf);
        if (takesHer)
        {
            Assert.Same(seat, girl.Object.Parent);
            Assert.Equal(new Vector3(x, y, 0), girl.Transform.LocalPosition);
            // A swing hangs her at her own size; other seats keep the size she was carried at.
            if (seatName.StartsWith("Swing")) Assert.Equal(Vector3.One, girl.Transform.LocalScale);
            else Assert.Equal(1f / 0.7f, girl.Transform.LocalScale.X, 3);
        }
        else
        {
            Assert.NotSame(seat, girl.Object.Parent);
            // Not being a child of the stool, she is checked by world height, half a unit above
            // it.
            Assert.Equal(seat.Transform.Position.Y + 0.5f, girl.Transform.Position.Y, 2);
        }
    }

    [Fact]
    public void Carried_over_a_bed_the_girl_lies_down_with_her_eyes_shut_and_wakes_when_carried_off()
    {
        using var run = HomePlay.Room("5.Bedroom");
        var girl = SplitGirl(run, 300);
        var bed = run.Find("BedSpot");
        Hand.Give(run, girl.Object, run.ScreenOf(bed));
        Assert.Same(bed, girl.Object.Parent);
        Assert.Equal(girl.myBedPosition, girl.Transform.LocalPosition);
        Assert.True(girl.isSleeping);
        // Time passes before the look, so the eyes must stay shut and not merely close as she lies
        // down.
        run.Host.RunSeconds(2f);
        Assert.True(girl.Eyes!.Enabled); // asleep: no blinking

        run.Carry(girl.Object, TownPlay.Screen(300, 250));
        Assert.False(girl.isSleeping);
        // A set of the states seen: two entries mean the eyes were both open and shut within the
        // 120 frames.
        var seen = new HashSet<bool>();
        for (int i = 0; i < 120; i++) { run.Host.RunFrames(1); seen.Add(girl.Eyes.Enabled); }
        Assert.Equal(2, seen.Count); // blinking again
    }

    [Fact]
    public void The_boy_blinks_on_his_own_in_both_poses()
    {
        using var run = HomePlay.Room("3.Kitchen");
        var boy = TakeOutBoy(run);
        // Eyes is the picture of shut eyes, so enabled means shut. The sitting pair is compared in
        // each frame and must keep the same time.
        var shut = new List<bool>();
        for (int i = 0; i < 150; i++) { run.Host.RunFrames(1); shut.Add(boy.Eyes!.Enabled); Assert.Equal(boy.Eyes.Enabled, boy.SittingEyes!.Enabled); }
        // Pairs each frame with the next and counts the changes from open to shut.
        int closings = shut.Zip(shut.Skip(1)).Count(p => !p.First && p.Second);
        Assert.InRange(closings, 1, 2); // open 1 s, shut 0.4 s
        // 150 frames at 60 a second are 2.5 s, and one blink cycle is 1.4 s. Starting just as the
        // eyes open, they are shut from 1.0 to 1.4 and from 2.4 to 2.5: two closings and 0.5 s.
        // Other starting points give up to 0.8 s.
        Assert.InRange(shut.Count(x => x) / 60f, 0.5f, 1.0f);
    }

    [Fact]
    public void A_character_named_EntryWomen_never_takes_things_into_her_hand()
    {
        using var run = HomePlay.Room("3.Kitchen");
        var boy = TakeOutBoy(run);
        // The same boy under another name, with the ticket he would otherwise take into his hand,
        // so the name alone makes the difference.
        boy.Object.Name = "EntryWomen";
        var ticket = run.Find("Ticket");
        Hand.Give(run, ticket, run.ScreenOf(boy.Object));
        run.Host.RunSeconds(0.3f);
        Assert.True(ticket.ActiveInHierarchy);
        Assert.False(boy.StandPicker!.Enabled);
    }

    [Fact]
    public void Two_foods_one_after_the_other_never_chew_twice_at_once()
    {
        using var run = HomePlay.Room("6.Playroom");
        var girl = run.Find("DressUpGirl");
        var face = girl.GetComponentInChildren<PlayerEatingController>()!;
        var items = run.Find("ItemParent");
        var cake = PlayTown.Game.Scenes.FoodKit.Food(run.Engine, items, "TestCake", "food_cake", -200, 250, 0.6f);
        var pie = PlayTown.Game.Scenes.FoodKit.Food(run.Engine, items, "TestPie", "food_pie", 0, 250, 0.6f);
        run.Host.RunFrames(2);
        Hand.Give(run, cake, run.ScreenOf(face.Object));
        // A tenth of a second is short enough for the pie to arrive while the cake is still being
        // chewed.
        run.Host.RunSeconds(0.1f);
        Hand.Give(run, pie, run.ScreenOf(face.Object));
        // One chew routine: the lips run its six steps once from the second food (three opens).
        var seen = new List<Sprite?>();
        for (int i = 0; i < 70; i++) { run.Host.RunFrames(1); seen.Add(face.StandLips!.Sprite); }
        // Counts the changes to the eating picture, not the frames that show it, so a mouth held
        // open for many frames is one opening.
        int opens = seen.Zip(seen.Skip(1)).Count(p => p.First != face.Eating && p.Second == face.Eating);
        Assert.InRange(opens, 1, 3);
        // After the 70 frames the lips are at rest, so no chewing is left running from the first
        // food.
        Assert.Same(face.Normal, face.StandLips!.Sprite);
    }

    [Fact]
    public void The_bedroom_girl_let_go_on_the_bed_lies_there_asleep_and_wakes_standing_when_carried_away()
    {
        using var run = HomePlay.Room("5.Bedroom");
        var girl = run.Find("BedroomGirl").GetComponent<PlayerSittingController>()!;
        var bed = run.Find("BedSpot");
        Assert.False(girl.isSleeping);
        // On the way to the bed she passes over the little chair: the bed takes her, the chair does not.
        run.CarryOnto(girl.Object, bed);
        Assert.Same(bed, girl.Object.Parent);
        Assert.Equal(girl.myBedPosition, girl.Transform.LocalPosition);
        // No chair is noted, although she was carried past one: the bed and the chair must not
        // both hold her.
        Assert.Null(girl.TempChair);
        Assert.True(girl.isSleeping);
        // Checked in each of 120 frames and for both poses, since a single look could catch a
        // blink and take it for sleep.
        for (int i = 0; i < 120; i++) { run.Host.RunFrames(1); Assert.True(girl.Eyes!.Enabled && girl.SittingEyes!.Enabled); }
        // The chair's box is still on, so passing over it has not marked it as taken.
        Assert.True(run.Find("BedroomChair").GetComponent<BoxCollider>()!.Enabled);

        run.Carry(girl.Object, TownPlay.Screen(600, 200));
        Assert.False(girl.isSleeping);
        Assert.NotSame(bed, girl.Object.Parent);
        Assert.True(girl.Transform.GetChild(0).Object.ActiveSelf);
        var seen = new HashSet<bool>();
        for (int i = 0; i < 120; i++) { run.Host.RunFrames(1); seen.Add(girl.Eyes!.Enabled); }
        // Both states have been seen again, so waking has started the blinking anew and not just
        // opened her eyes.
        Assert.Equal(2, seen.Count); // blinking again
    }

    [Fact]
    public void The_bedroom_girl_sits_on_the_little_chair_and_stands_up_when_lifted_off()
    {
        using var run = HomePlay.Room("5.Bedroom");
        var girl = run.Find("BedroomGirl").GetComponent<PlayerSittingController>()!;
        var chair = run.Find("BedroomChair");
        run.CarryOnto(girl.Object, chair);
        Assert.Same(chair, girl.TempChair);
        Assert.True(girl.Transform.GetChild(1).Object.ActiveSelf);
        Assert.False(girl.Transform.GetChild(0).Object.ActiveSelf);
        // Half a unit above this chair, where the kitchen boy sits 0.7 above his.
        Assert.Equal(chair.Transform.Position.Y + 0.5f, girl.Transform.Position.Y, 2);
        Assert.False(chair.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(girl.isSleeping);

        run.Carry(girl.Object, TownPlay.Screen(600, 200));
        // Lifting her has to undo all of it: the chair forgotten, the standing figure back, the
        // seated one off and the chair's box on for the next sitter.
        Assert.Null(girl.TempChair);
        Assert.True(girl.Transform.GetChild(0).Object.ActiveSelf);
        Assert.False(girl.Transform.GetChild(1).Object.ActiveSelf);
        Assert.True(chair.GetComponent<BoxCollider>()!.Enabled);
    }

}
