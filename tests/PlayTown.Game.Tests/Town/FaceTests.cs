/*
 * Checks what a face does with things held to it: food is bitten away, drinks are emptied, and
 * accessories are put on while the one they replace falls out. Most tests stand a FaceFixture kid
 * in a running place and bring it the room's own items with Hand, where Carry keeps the finger
 * down at the mouth and Give lets go once the thing is taken. Two tests use a character carried
 * out of the real panel instead. Results are read from the lips and accessory layers, the sounds
 * played, and the fallen accessory, which is found under the name "abc". Waiting times within a
 * test add up, so changing one moves every later check.
 */
using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Shell;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Town;

public class FaceTests
{
    /// <summary>
    /// The object must have an Image; the result is null when that Image shows no sprite.
    /// </summary>
    private static string? Picture(SceneObject o) => o.GetComponent<Image>()!.Sprite?.Name;

    /// <summary>
    /// Counts over the whole run and only crunches played by the SoundManager, so a later check has
    /// to compare with an earlier count, not with zero.
    /// </summary>
    private static int EatSounds(GameRun run) => run.Sound.Played.Count(p => p.Clip == "eat" && p.Source == "SoundManager");

    [Theory]
    [InlineData("3.Kitchen", "Burger", "food_burger")]
    [InlineData("3.Kitchen", "fruit_banana", "fruit_banana")] // from the place's panel
    [InlineData("7.Cafeteria", "Cake", "food_cake")]
    [InlineData("19.OutdoorEating", "Taco", "food_taco")]
    public void Food_held_to_the_mouth_crunches_flaps_the_lips_and_is_eaten_bite_by_bite(string scene, string foodName, string sprite)
    {
        using var run = GameRun.InPlace(scene);
        var kid = FaceFixture.In(run, 0, 150);
        var food = run.Find(foodName);
        // The tag is what makes the thing food, so a wrongly tagged item fails here and not later
        // as a bite that never came.
        Assert.Equal("CanEat", food.Tag);

        Hand.Carry(run, food, kid.Mouth(run));
        Assert.Equal(1, EatSounds(run));
        Assert.True(SoundManager.Instance!.Voice!.IsPlaying);
        Assert.Same(kid.Eating, kid.Lips.Sprite);

        // Counted from the end of the carry, the first bite shows by 0.25 s, the second by 0.55 s,
        // and the food is gone by 1.35 s.
        run.Host.RunSeconds(0.25f);
        Assert.Same(kid.Normal, kid.Lips.Sprite); // the lips close on the first bite, with a second crunch
        Assert.Equal(2, EatSounds(run));
        // Bite pictures are named after the whole one: food_burger becomes food_burger_bite1, then
        // food_burger_bite2.
        Assert.Equal(sprite + "_bite1", Picture(food));
        run.Host.RunSeconds(0.3f);
        Assert.Same(kid.Eating, kid.Lips.Sprite);
        Assert.Equal(sprite + "_bite2", Picture(food));

        run.Host.RunSeconds(0.8f);
        Assert.True(food.IsDestroyed, "the last bite leaves nothing");
        Assert.Same(kid.Normal, kid.Lips.Sprite);
        run.Host.Release();
        Assert.DoesNotContain(run.Sound.Played, p => p.Clip == "drop"); // nothing left in the hand to drop
        Assert.DoesNotContain(run.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Food_taken_away_mid_chew_stops_the_lips_and_the_sound_and_brought_back_is_eaten_up()
    {
        using var run = GameRun.InPlace("3.Kitchen");
        var kid = FaceFixture.In(run, 0, 150);
        var pizza = run.Find("Pizza");
        var mouth = kid.Mouth(run);
        Hand.Carry(run, pizza, mouth);
        run.Host.RunSeconds(0.3f);
        Assert.Equal("food_pizza_bite1", Picture(pizza));

        var away = mouth + new Vector2(400, 0);
        // Hand.MoveTo neither presses nor lets go, so the pizza stays in the hand on the way out
        // and back.
        Hand.MoveTo(run, mouth, away, 3);
        Assert.Same(kid.Normal, kid.Lips.Sprite);
        Assert.False(SoundManager.Instance!.Voice!.IsPlaying);
        // The bites stop with the animator, which keeps the picture at the first bite while the
        // pizza is away.
        Assert.False(pizza.GetComponent<Animator>()!.Enabled);
        // This wait is longer than the 1.2 s that finishes the pizza further down, so chewing that
        // had secretly gone on would show.
        run.Host.RunSeconds(1.5f);
        Assert.Same(kid.Normal, kid.Lips.Sprite); // the chewing does not go on by itself
        Assert.Equal("food_pizza_bite1", Picture(pizza)); // half eaten, it waits
        Assert.False(pizza.IsDestroyed);

        // Back to the mouth: the lips start over and the pizza is finished from where it was.
        int before = EatSounds(run);
        Hand.MoveTo(run, away, mouth, 3);
        // Coming back gives exactly one new crunch at once, just as the first arrival did.
        Assert.Equal(before + 1, EatSounds(run));
        Assert.Same(kid.Eating, kid.Lips.Sprite);
        run.Host.RunSeconds(1.2f);
        Assert.True(pizza.IsDestroyed);
        Assert.Same(kid.Normal, kid.Lips.Sprite);
        run.Host.Release();
    }

    [Fact]
    public void Fries_are_eaten_down_to_an_empty_packet_for_the_bin()
    {
        using var run = GameRun.InPlace("7.Cafeteria");
        var kid = FaceFixture.In(run, -200, 150);
        var fries = run.Find("Fries");
        Hand.Carry(run, fries, kid.Mouth(run));
        run.Host.RunSeconds(1.5f);
        // Unlike the burger or the pizza, the fries outlive their last bite and change tag and
        // picture instead.
        Assert.False(fries.IsDestroyed);
        Assert.Equal("BinItem", fries.Tag);
        Assert.Equal("food_fries_empty", Picture(fries));

        // An empty packet is no food: holding it to the mouth again does nothing.
        int sounds = EatSounds(run);
        var mouth = kid.Mouth(run);
        // The packet has to leave the face first, so that the way back is a fresh arrival, the
        // thing that starts a crunch with real food.
        Hand.MoveTo(run, mouth, mouth + new Vector2(400, 0), 3);
        Hand.MoveTo(run, mouth + new Vector2(400, 0), mouth, 3);
        Assert.Equal(sounds, EatSounds(run));
        run.Host.Release();
    }

    [Theory]
    [InlineData("3.Kitchen", "Coffee")]        // a mug that swaps to its empty picture
    [InlineData("3.Kitchen", "Juice")]         // a glass whose juice drains
    [InlineData("7.Cafeteria", "Cocoa")]
    [InlineData("3.Kitchen", "glass_milk_full")] // from the place's panel
    public void A_drink_held_to_the_mouth_is_drunk_and_its_cup_shows_empty(string scene, string drinkName)
    {
        using var run = GameRun.InPlace(scene);
        var kid = FaceFixture.In(run, 0, 150);
        var drink = run.Find(drinkName);
        Assert.Equal("Drink", drink.Tag);
        // Each drink in the list must carry this component, which knows how its cup looks when
        // empty.
        var cup = drink.GetComponent<CoffeeCups_WaterGlass>()!;

        Hand.Carry(run, drink, kid.Mouth(run));
        Assert.Contains(run.Sound.Played, p => p.Clip == "drink" && p.Source == "SoundManager");
        run.Host.RunSeconds(1.1f);
        // A cup with a drink layer is empty when that layer's fill reaches 0, to three decimals; a
        // cup without one swaps its whole picture.
        if (cup.drinkLayer != null) Assert.Equal(0f, cup.drinkLayer.FillAmount, 3);
        else Assert.Same(cup.empty, drink.GetComponent<Image>()!.Sprite);
        Assert.False(drink.IsDestroyed); // the cup stays, to be filled again
        Assert.Same(kid.Normal, kid.Lips.Sprite);
        run.Host.Release();
    }

    [Fact]
    public void A_character_still_in_the_panel_neither_eats_nor_dresses_up()
    {
        using var run = GameRun.InPlace("5.Bedroom");
        var kid = FaceFixture.In(run, 0, 150, inPanel: true);
        var glasses = run.Find("RoundGlasses");
        // Carry is used and not Give, because the face is expected to leave the glasses in the
        // hand.
        Hand.Carry(run, glasses, kid.Mouth(run));
        run.Host.RunFrames(3);
        Assert.False(kid.GlassesStand.Enabled);
        // Still held means the face did not take them over; a hidden glasses layer alone would not
        // prove that.
        Assert.Same(glasses, DragAndDropPelko.Instance!.draggedObject);
        run.Host.Release();
        Assert.False(glasses.IsDestroyed);
    }

    /// <summary>
    /// Accessories given one after the other. Expected: what the face wears at the end (glasses,
    /// mask, hat: picture or null) and what fell out of the last change (tag and picture, or none).
    /// </summary>
    [Theory]
    [InlineData("5.Bedroom", "RoundGlasses", "GLasses1", null, null, null, null)]
    [InlineData("8.Beach", "Sunglasses,HeartGlasses", "GLasses3", null, null, "Glasses", "GLasses6")]
    [InlineData("5.Bedroom", "RoundGlasses,PandaMask", null, "char_mask_panda", null, "Glasses", "GLasses1")]
    [InlineData("5.Bedroom", "PandaMask,RoundGlasses", "GLasses1", null, null, "Mask", "char_mask_panda")]
    [InlineData("6.Playroom", "CatMask,HeroMask", null, "char_mask_hero_red", null, "Mask", "char_mask_cat")]
    [InlineData("5.Bedroom", "Beanie", null, null, "char_hat_beanie", null, null)]
    [InlineData("6.Playroom", "Crown,PirateHat", null, null, "char_hat_pirate", "Hats", "char_hat_crown")]
    [InlineData("8.Beach", "SunHat,Sunglasses", "GLasses6", null, "char_hat_sun", null, null)]
    public void Accessories_go_on_the_face_and_the_one_worn_before_falls_out(string scene, string given,
        string? glasses, string? mask, string? hat, string? droppedTag, string? droppedPicture)
    {
        using var run = GameRun.InPlace(scene);
        var kid = FaceFixture.In(run, 0, 150);
        var names = given.Split(',');
        Vector3 scaleBefore = default;
        foreach (var name in names)
        {
            var item = run.Find(name);
            // Nothing may have fallen out before any gift, so an "abc" found after the loop comes
            // from the last change alone.
            Assert.Null(run.Engine.Find("abc"));
            Assert.True(Hand.Give(run, item, kid.Mouth(run)), "the face takes it over");
            Assert.True(item.IsDestroyed);
            // Keeps the scale of the item given before the last, the one that can fall out: for
            // "Crown,PirateHat" that is the Crown. With a single item it stays at zero and is not
            // used.
            if (name != names[^1]) scaleBefore = item.Transform.LocalScale;
        }

        // A hidden layer counts as nothing worn, even if it still holds a sprite.
        static string? Worn(Image stand) => stand.Enabled ? stand.Sprite?.Name : null;
        // Glasses and mask push each other off, while a hat goes with either:
        // "RoundGlasses,PandaMask" ends with the mask on and GLasses1 fallen out, but
        // "SunHat,Sunglasses" keeps both and drops nothing.
        Assert.Equal(glasses, Worn(kid.GlassesStand));
        Assert.Equal(mask, Worn(kid.MaskStand));
        Assert.Equal(hat, Worn(kid.HatStand));

        var dropped = run.Engine.Find("abc");
        if (droppedTag == null)
        {
            Assert.Null(dropped);
            // The face's own record must agree that nothing fell out, not just the search by name.
            Assert.Null(kid.Face.LastDropped);
            return;
        }
        Assert.NotNull(dropped);
        Assert.Equal(droppedTag, dropped.Tag);
        Assert.Equal(droppedPicture, Picture(dropped));
        Assert.Same(run.Find("ItemParent"), dropped.Parent);
        // The fallen accessory is a new object, so it has to take over the size of the one that
        // was given and destroyed.
        Assert.Equal(scaleBefore, dropped.Transform.LocalScale);
        // Its box is solid from the start, unlike that of a thing in the hand.
        Assert.False(dropped.GetComponent<BoxCollider>()!.IsTrigger);

        // It falls away and stays off: the face does not take it straight back.
        float y0 = dropped.Transform.Position.Y;
        run.Host.RunSeconds(1f);
        Assert.False(dropped.IsDestroyed);
        Assert.True(dropped.Transform.Position.Y < y0 - 0.3f, "the dropped accessory falls");
        Assert.Equal(glasses, Worn(kid.GlassesStand));
        Assert.Equal(mask, Worn(kid.MaskStand));
        Assert.Equal(hat, Worn(kid.HatStand));
        // Other things in the room may share the tag, so only those named "abc" are counted; a
        // second one would mean the face had swapped again.
        Assert.Single(run.Engine.FindAllWithTag(droppedTag), o => o.Name == "abc");
    }

    [Fact]
    public void A_dropped_accessory_goes_back_on_when_a_child_brings_it_again()
    {
        using var run = GameRun.InPlace("8.Beach");
        var kid = FaceFixture.In(run, 0, 150);
        Assert.True(Hand.Give(run, run.Find("Sunglasses"), kid.Mouth(run)));
        Assert.True(Hand.Give(run, run.Find("HeartGlasses"), kid.Mouth(run)));
        // Fetched before the next swap, because whatever falls out then gets the same name.
        var old = run.Find("abc");
        run.Host.RunSeconds(1.5f);

        Assert.True(Hand.Give(run, old, kid.Mouth(run)));
        Assert.True(old.IsDestroyed);
        Assert.Equal("GLasses6", kid.GlassesStand.Sprite!.Name);
        // The old pair is destroyed by now, so the same name leads to the heart glasses that it
        // pushed off.
        var heart = run.Find("abc");
        Assert.Equal("GLasses3", Picture(heart));
        Assert.Equal("Glasses", heart.Tag);
        Assert.Equal(["abc"], run.Engine.FindAllWithTag("Glasses").Where(g => g.ActiveInHierarchy).Select(g => g.Name)); // one pair off the face
    }

    /// <summary>Opens the character panel and carries the first baby out into the place, where it lands.</summary>
    private static (MiniTownEating Face, SceneObject FaceObject) CharacterOutOfThePanel(GameRun run)
    {
        // The finger goes through the real panel here: tap the icon, give the panel 0.3 s, drag
        // the baby to the point (900, 450) and allow 2 s for the landing. The face is looked for
        // below the baby, so the character needs one among its children.
        run.Host.TapObject(run.Find("CharacterIcon"));
        run.Host.RunSeconds(0.3f);
        var baby = run.Find("BabyBoy1");
        var at = run.Host.ScreenPositionOf(baby);
        run.Host.Drag(at.X, at.Y, 900, 450, 0.5f);
        run.Host.RunSeconds(2f);
        // A character still in the panel ignores what it is given, so the tests that follow would
        // fail for the wrong reason without this check.
        Assert.False(baby.GetComponent<MiniTownCharacters>()!.inPanel);
        var face = baby.GetComponentInChildren<MiniTownEating>()!;
        return (face, face.Object);
    }

    [Fact]
    public void A_character_carried_out_of_the_panel_eats_drinks_and_dresses_up()
    {
        using var run = GameRun.InPlace("3.Kitchen");
        var (face, faceObject) = CharacterOutOfThePanel(run);
        var burger = run.Find("Burger");
        // The face's position is asked for again at each carry, because this character landed
        // where its fall ended and not at a fixed layout point.
        Hand.Carry(run, burger, run.Host.ScreenPositionOf(faceObject));
        Assert.Same(face.Eating, face.StandLips!.Sprite);
        run.Host.RunSeconds(1.5f);
        Assert.True(burger.IsDestroyed);
        Assert.Same(face.Normal, face.StandLips.Sprite);
        run.Host.Release();
        var coffee = run.Find("Coffee");
        Hand.Carry(run, coffee, run.Host.ScreenPositionOf(faceObject));
        run.Host.Release();
        // No waiting time is given, so the mug must show its empty picture as soon as the carry
        // and the release are done.
        Assert.Equal("cup_coffee_empty", Picture(coffee));

        // The new place has its own panel and characters, so a fresh one is carried out and both
        // variables are replaced.
        run.Enter("5.Bedroom");
        (face, faceObject) = CharacterOutOfThePanel(run);
        // The order matters: the mask comes last and pushes off the glasses, while the hat put on
        // between them stays.
        foreach (var name in new[] { "RoundGlasses", "Beanie", "PandaMask" })
            Assert.True(Hand.Give(run, run.Find(name), run.Host.ScreenPositionOf(faceObject)), name + " goes on");
        Assert.Equal("char_hat_beanie", face.hatStand!.Sprite!.Name);
        Assert.True(face.hatStand.Enabled && face.maskStand!.Enabled && !face.GlassesStand!.Enabled);
        Assert.Equal("char_mask_panda", face.maskStand.Sprite!.Name);
        var glasses = run.Find("abc");
        Assert.Equal(("Glasses", "GLasses1"), (glasses.Tag, Picture(glasses)));
        Assert.DoesNotContain(run.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Taking_everything_off_hides_glasses_mask_and_hat()
    {
        using var run = GameRun.InPlace("5.Bedroom");
        var kid = FaceFixture.In(run, 0, 150);
        Assert.True(Hand.Give(run, run.Find("PandaMask"), kid.Mouth(run)));
        Assert.True(Hand.Give(run, run.Find("Beanie"), kid.Mouth(run)));
        // Both layers must be on first, or the check that they are off would pass without anything
        // having been taken off.
        Assert.True(kid.MaskStand.Enabled && kid.HatStand.Enabled);
        // Despite its name, this call clears the mask and hat layers as well as the glasses.
        kid.Face.DisableGlasses();
        Assert.False(kid.MaskStand.Enabled || kid.HatStand.Enabled || kid.GlassesStand.Enabled);
        // Taking off is not a swap: what was worn simply disappears, and nothing falls into the
        // room.
        Assert.Null(run.Engine.Find("abc"));
    }
}
