/*
 * Checks what happens to a garment and its wearer when a finger lets the garment go over a
 * character. Town characters are taken out of the panel first, then get a garment carried to the
 * belly; the worn pictures (shirt, pant, frog) and the pieces that fall out (DroppedShirt,
 * DroppedPant) are compared with what was worn before. The dress-up kids of the playroom go
 * through PlayerDressController instead, with one picture for standing, one for sitting and
 * _tempDress for the outfit taken off.
 */
using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Tests.Town;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Home;

/// <summary>
/// Picture names carry a garment's state and the assertions are built on them: _fold for lying in
/// the room, _wear for a worn top, _stand for worn pants or a worn dress. Renaming one of a set
/// breaks these tests.
/// </summary>
public class DressingTests
{
    /// <summary>A garment let go over a character: worn by those its tag suits, folded back for the rest.</summary>
    [Theory]
    [InlineData("char_grown_hoodie_orange", "Mom1", "Parents", true)]   // "Shirt" over a dress: the dress comes off
    [InlineData("char_grown_hoodie_orange", "Dad1", "Parents", true)]
    [InlineData("char_grown_hoodie_orange", "BabyBoy1", "Baby", false)]
    [InlineData("char_kid_shorts_khaki", "adultBoy1", "Adult", true)]
    [InlineData("char_kid_shorts_khaki", "adultGirl2", "Adult", false)]
    [InlineData("char_grown_dress_sunflower", "Grandma2", "GrandParents", true)] // over a top and skirt: both come off
    [InlineData("char_grown_dress_sunflower", "Grandpa1", "GrandParents", false)]
    public void A_garment_dresses_only_a_character_it_suits(string garment, string id, string tab, bool wears)
    {
        using var run = TownPlay.InPlace("5.Bedroom");
        var who = run.TakeOut(id, TownPlay.Screen(250, 250), tab);
        run.ClosePanel();
        run.Host.RunSeconds(1.5f);
        var g = run.Find(garment);
        var dress = g.GetComponent<PlayerDress>()!;
        // The names are copied as strings before the garment is brought, because the shirt and
        // pant pictures may be replaced by it.
        string shirtBefore = who.shirt!.Sprite!.Name, pantBefore = who.pant!.Sprite!.Name;
        // A character without a frog picture gives false here, the same as one whose frog picture
        // is switched off.
        bool dressBefore = who.frog is { Enabled: true };

        run.BringToBelly(g, who.Object);
        run.Host.RunSeconds(0.3f);

        if (wears)
        {
            // Dressing uses the garment up: the object in the room goes inactive and its picture
            // appears on the character.
            Assert.False(g.ActiveSelf);
            if (dress.isFrog)
            {
                Assert.True(who.frog!.Enabled);
                Assert.Equal(garment + "_stand", who.frog.Sprite!.Name);
                Assert.False(who.shirt.Enabled);
                Assert.False(who.pant.Enabled);
                // The top and skirt fall out folded, as a pair: wearing one takes the other away.
                var top = who.DroppedShirt!.GetComponent<PlayerDress>()!;
                // The top points to the skirt through mySibling, which is what makes the two a
                // pair.
                Assert.Same(who.DroppedPant, top.mySibling);
                Assert.Equal(shirtBefore.Replace("_wear", "_fold"), who.DroppedShirt.GetComponent<Image>()!.Sprite!.Name);
            }
            else if (g.Tag.Contains("Pant"))
            {
                // Pants have no _wear picture in this check: char_kid_shorts_khaki is worn as
                // char_kid_shorts_khaki_stand.
                Assert.Equal(garment + "_stand", who.pant.Sprite!.Name);
                Assert.Equal(pantBefore.Replace("_stand", "_fold"), who.DroppedPant!.GetComponent<Image>()!.Sprite!.Name);
            }
            else
            {
                // Worth checking for Mom1: a worn dress hides the shirt picture, so a new top
                // needs it switched on again as well as changed.
                Assert.True(who.shirt.Enabled);
                Assert.Equal(garment + "_wear", who.shirt.Sprite!.Name);
                var old = who.DroppedShirt!;
                // What falls out depends on what was worn. Mom1 came in a dress, so a piece tagged
                // Frog drops; Dad1 did not, so a piece with the hoodie's own tag drops. Both are
                // found in DroppedShirt.
                Assert.Equal(dressBefore ? "Frog" : g.Tag, old.Tag);
                Assert.True(old.GetComponent<PlayerDress>()!.isFrog == dressBefore);
            }
            // Pants land in DroppedPant; a top or a whole dress sends what it replaces to
            // DroppedShirt.
            var folded = (dress.isFrog || !g.Tag.Contains("Pant") ? who.DroppedShirt : who.DroppedPant)!;
            Assert.True(folded.ActiveInHierarchy);
            Assert.Same(run.Find("ItemParent"), folded.Parent);
            Assert.Equal(0.5f, folded.Transform.LocalScale.X, 3); // a folded garment, big enough to pick up again
        }
        else
        {
            Assert.True(g.ActiveSelf);
            // Refused, the garment stays in the room at the folded size. The comparison is exact
            // and takes in Z, which is 0.
            Assert.Equal(new Vector3(0.5f, 0.5f, 0), g.Transform.LocalScale);
            Assert.Equal(garment + "_fold", g.GetComponent<Image>()!.Sprite!.Name);
            Assert.Equal(shirtBefore, who.shirt.Sprite!.Name);
            Assert.Equal(pantBefore, who.pant.Sprite!.Name);
            Assert.Equal(dressBefore, who.frog is { Enabled: true });
        }
    }

    [Fact]
    public void The_garment_that_falls_out_can_be_picked_up_whatever_its_picture_field_holds()
    {
        // Found by long random play: a press on a folded garment whose picture field was empty failed.
        using var run = TownPlay.InPlace("5.Bedroom");
        var who = run.TakeOut("Dad1", TownPlay.Screen(250, 250), "Parents");
        run.ClosePanel();
        run.Host.RunSeconds(1.5f);
        var g = run.Find("char_grown_hoodie_orange");
        run.BringToBelly(g, who.Object);
        var folded = who.DroppedShirt!;
        // as a place put back from what it remembered leaves it: its own picture not noted yet
        folded.GetComponent<PlayerDress>()!.myImage = null;
        // Taken after the picture field was emptied, so the press below meets the garment in that
        // state.
        var there = run.ScreenOf(folded);
        run.Host.Press(there.X, there.Y);
        run.Host.MoveTo(there.X + 100, there.Y);
        run.Host.Release();
        // Looks through the log of the whole run, so an error from the dressing steps above would
        // fail the test too.
        Assert.DoesNotContain(run.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.EndsWith("_fold", folded.GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void A_garment_that_leaves_anything_else_after_touching_the_character_no_longer_dresses_it()
    {
        using var run = TownPlay.InPlace("5.Bedroom");
        var dad = run.TakeOut("Dad1", TownPlay.Screen(300, 250), "Parents");
        run.ClosePanel();
        run.Host.RunSeconds(1.5f);
        var g = run.Find("char_grown_hoodie_orange");
        string before = dad.shirt!.Sprite!.Name;
        var face = run.ScreenOf(dad.Object.Transform.GetChild(0).Object);
        // The belly point is 60 pixels below the character's own screen point; the face is its
        // first child.
        var belly = run.ScreenOf(dad.Object) + new Vector2(0, 60);

        // Onto his belly, up across his face and off it again, back to the belly, let go.
        var from = run.ScreenOf(g);
        var garment = g.GetComponent<BoxCollider>()!;
        var faceBox = dad.Object.Transform.GetChild(0).Object.GetComponent<BoxCollider>()!;
        // Sends the same point twelve times, so the garment is held at each stop instead of
        // brushing past it.
        void To(Vector2 at) { for (int i = 1; i <= 12; i++) run.Host.MoveTo(at.X, at.Y); }
        run.Host.Press(from.X, from.Y);
        To(belly);
        To(face);
        // Proves the path really crosses the face. Without this and the check after it, a layout
        // change could let the garment miss the face and the test would no longer cover its case.
        Assert.True(run.Engine.Physics.IsTouching(garment, faceBox)); // it crosses his face
        To(face - new Vector2(0, 120));
        Assert.False(run.Engine.Physics.IsTouching(garment, faceBox)); // and leaves it
        // Ends over the belly of a character this very hoodie suits, so the visit to the face is
        // what has to stop the dressing.
        To(belly);
        run.Host.Release();
        run.Host.RunSeconds(0.3f);

        Assert.True(g.ActiveSelf);
        Assert.Equal(before, dad.shirt.Sprite!.Name);
    }

    [Fact]
    public void A_garment_let_go_over_a_character_waiting_in_the_panel_does_not_dress_it()
    {
        using var run = TownPlay.InPlace("5.Bedroom");
        // The page is opened but dad is not taken out, so he is in view and still waiting in the
        // panel when the polo reaches him.
        run.OpenPanel("Parents");
        var dad = run.Character("Dad1");
        var g = run.Find("char_grown_polo_navy");
        string before = dad.shirt!.Sprite!.Name;
        run.CarryOnto(g, dad.Object);
        Assert.True(g.ActiveSelf);
        Assert.Equal(before, dad.shirt.Sprite!.Name);
        // Confirms that the garment's drag did not pull him into the room as well.
        Assert.True(dad.inPanel);
    }

    [Fact]
    public void The_dress_up_kids_change_outfits_and_the_one_taken_off_falls_out_folded()
    {
        using var run = TownPlay.InPlace("6.Playroom");
        // These two are in the room from the start, so no panel is opened.
        var boy = run.Find("DressUpBoy").GetComponent<PlayerDressController>()!;
        var girl = run.Find("DressUpGirl").GetComponent<PlayerDressController>()!;
        var items = run.Find("ItemParent");

        run.CarryOnto(run.Find("Dress3"), boy.Object);
        Assert.Equal("Dress3", boy.standDress!.Sprite!.Name);
        Assert.Equal("char_outfit_dress3_sit", boy.SitDress!.Sprite!.Name);
        // The standing picture is named like the outfit object, the sitting one
        // char_outfit_dress3_sit; both poses have to change together.
        Assert.Equal("Dress1", boy._tempDress!.Name);

        run.CarryOnto(run.Find("Dress4"), boy.Object);
        Assert.Equal("Dress4", boy.standDress.Sprite!.Name);
        Assert.Equal("char_outfit_dress4_sit", boy.SitDress.Sprite!.Name);
        var folded = boy._tempDress!;
        // The second change gives back Dress3, the outfit put on a moment ago, and not the Dress1
        // he began with.
        Assert.Equal("Dress3", folded.Name);
        Assert.Equal("char_outfit_dress3_fold", folded.GetComponent<Image>()!.Sprite!.Name);
        Assert.Same(items, folded.Parent);
        // Fails just when a Dress4 lies under ItemParent, is not the folded outfit and still shows
        // a _hanger picture, which would be a second copy of the one he wears. Finding no Dress4
        // passes.
        Assert.False(run.Engine.Find("Dress4") is { Parent.Name: "ItemParent" } d && d != folded && d.GetComponent<Image>()!.Sprite!.Name.EndsWith("_hanger"));

        run.CarryOnto(run.Find("Dress7"), girl.Object);
        Assert.Equal("Dress7", girl.standDress!.Sprite!.Name);
        Assert.Equal("char_outfit_dress7_sit", girl.SitDress!.Sprite!.Name);
        Assert.Equal("Dress5", girl._tempDress!.Name);

        // A boy's outfit does not fit the girl: it is only folded where it was let go.
        var ten = run.Find("Dress2");
        run.CarryOnto(ten, girl.Object);
        Assert.True(ten.ActiveSelf);
        Assert.Equal("Dress7", girl.standDress.Sprite!.Name);
        Assert.Equal("char_outfit_dress2_fold", ten.GetComponent<Image>()!.Sprite!.Name);
        // Folded by the kid or let go anywhere, an outfit lies as big as any folded outfit.
        Assert.Equal(ten.Transform.LossyScale.X, folded.Transform.LossyScale.X, 4);
        // Lossy scale includes the parents' scales, so outfits are compared by the size they show,
        // whatever they hang under.
        Assert.Equal(ten.Transform.LossyScale.X, girl._tempDress.Transform.LossyScale.X, 4);
    }
}
