/*
 * Plays the photo booth as a child would and checks what comes of it. Each test enters the scene,
 * acts through taps, drags or direct calls, and lets frames run before it looks, since the result
 * is there only some frames later. The posing and printing tests follow a character from the stool
 * into the frame of TakePic_pelko and on to outPosition, with PhotographOnStool doing the shared
 * first half. The sharing tests go through GeneralScript and the engine's Share service, and read
 * the folders on disk to see which files were left.
 */
using System.Numerics;
using PlayTown.Game.Outdoor.Park;
using PlayTown.Game.Progress.Photo;
using PlayTown.Game.Sounds;
using PlayTown.Game.Tests.Town;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Park;

public class PhotoTests
{
    /// <summary>Sits a character on the booth's stool and opens the curtain.</summary>
    internal static MiniTownCharacters PhotographOnStool(GameRun run, string id, string tab = "Baby")
    {
        // The order matters: the character is taken out, carried to the stool and found seated
        // there before the curtain is tapped, because opening the curtain takes the picture of
        // whoever sits. The two frames at the end let the copy reach the frame, so callers can
        // check it as soon as this returns.
        var who = run.TakeOut(id, TownPlay.Screen(-100, 250), tab);
        run.ClosePanel();
        run.CarryOnto(who.Object, run.Find("Beach_Chair1"));
        run.Host.RunSeconds(0.3f);
        // Sitting shows as a change of parent, so a carry that missed the stool fails here and not
        // later as an empty frame.
        Assert.Equal("Beach_Chair1", who.Object.Parent!.Name);
        run.Host.TapObject(run.Find("CurtainClosed"));
        run.Host.RunFrames(2);
        return who;
    }

    [Fact]
    public void The_frame_shows_a_still_copy_of_the_character_on_the_stand_and_print_leaves_a_photo_and_an_empty_frame()
    {
        using var run = ParkPlay.Enter(SceneNames.PhotoBooth);
        var frame = run.Behaviour<TakePic_pelko>();
        var who = PhotographOnStool(run, "BabyGirl2");
        Assert.Contains(SoundNames.PhotoClick, run.Sound.PlayedClips);
        Assert.True(run.Behaviour<Scene3>().flashLight1!.Enabled);
        // Single fails on no pose and on two alike, and hands back the one it found for the checks
        // below.
        var pose = Assert.Single(frame.Object.Children);
        Assert.Equal("BabyGirl2", pose.Name);
        Assert.Equal(1f, pose.Transform.LocalScale.X, 3);
        // A still copy keeps the look but not the parts that make a character act: no character
        // script, no body to fall, no box to be touched, and no eating script on its first child.
        Assert.Null(pose.GetComponent<MiniTownCharacters>());
        Assert.Null(pose.GetComponent<Body>());
        Assert.Null(pose.GetComponent<BoxCollider>());
        Assert.Null(pose.Transform.GetChild(0).Object.GetComponent<MiniTownEating>());
        Assert.Equal("Beach_Chair1", who.Object.Parent!.Name); // the real one is still on the stool

        // The count is taken just before the tap, so the check is on the difference: one more
        // token sound for one print, whatever was played earlier.
        int tokens = run.Count(SoundNames.Token);
        run.Host.TapObject(frame.Object);
        Assert.Equal(tokens + 1, run.Count(SoundNames.Token));
        run.Host.RunFrames(2);
        Assert.Empty(frame.Object.Children);
        var photo = Assert.Single(frame.outPosition!.Object.Children);
        // Without TakePic_pelko and Button the photo cannot act as a second frame and print again
        // when touched. Its box has to be enabled, though, or the drag further down would find
        // nothing to pick up.
        Assert.Null(photo.GetComponent<TakePic_pelko>());
        Assert.Null(photo.GetComponent<Button>());
        Assert.True(photo.GetComponent<Mask>()!.ShowMaskGraphic);
        Assert.True(photo.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal("BabyGirl2", Assert.Single(photo.Children).Name);
        var seen = photo.GetComponent<Image>()!.WorldBounds;
        // The limits are half of a picture 19.2 units wide and 10.8 high with its middle at zero.
        // The centre is what is tested, so an edge of the photo may reach past them.
        Assert.InRange(seen.Center.X, -9.6f, 9.6f); // on the tray, in the picture
        Assert.InRange(seen.Center.Y, -5.4f, 5.4f);

        // the photo can be carried away
        run.Host.DragObject(photo, 900, 700, 0.3f);
        run.Host.RunSeconds(0.3f);
        // A photo that was let go lies under ItemParent, the layer of loose things, and no longer
        // under outPosition.
        Assert.Same(run.Engine.FindOfType<DragAndDropPelko>()!.ItemParent, photo.Parent);
    }

    [Fact]
    public void A_second_photo_replaces_the_first_and_printing_an_empty_frame_does_nothing()
    {
        using var run = ParkPlay.Enter(SceneNames.PhotoBooth);
        var frame = run.Behaviour<TakePic_pelko>();
        int tokens = run.Count(SoundNames.Token);
        // Called directly while no one has been photographed: without a pose there is neither a
        // token sound nor a photo.
        frame.GenerateImage();
        Assert.Equal(tokens, run.Count(SoundNames.Token));
        Assert.Empty(frame.outPosition!.Object.Children);

        PhotographOnStool(run, "BabyBoy3");
        run.Host.TapObject(run.Find("CurtainOpen"));  // close
        run.Host.TapObject(run.Find("CurtainClosed")); // and open again: a second photo
        run.Host.RunFrames(2);
        // The same character is posed both times, so it is the count of one that shows the first
        // pose was taken away before the second came.
        Assert.Equal("BabyBoy3", Assert.Single(frame.Object.Children).Name);
    }

    [Fact]
    public void A_character_of_no_known_kind_is_not_posed_and_the_frame_stays_empty()
    {
        using var run = ParkPlay.Enter(SceneNames.PhotoBooth);
        var frame = run.Behaviour<TakePic_pelko>();
        var stranger = run.Engine.CreateObject("Robot7");
        // The name goes in beside the object, and this one fits no kind that can be posed. The
        // checks then show both sides: nothing was added to the frame, and the object handed in
        // kept its missing parent, its life and its size.
        frame.TakeScreenShot(stranger, stranger.Name);
        run.Host.RunFrames(1);
        Assert.Empty(frame.Object.Children);
        Assert.Null(stranger.Parent);
        Assert.False(stranger.IsDestroyed);
        Assert.Equal(Vector3.One, stranger.Transform.LocalScale); // not given a pose's size
    }

    [Fact]
    public void Sharing_puts_a_real_png_of_the_screen_in_the_pictures_folder_with_the_button_bar_hidden_and_removes_the_kept_copy()
    {
        // The pictures go to a temporary folder outside the run's data folder. The run is declared
        // inside the try, so it is disposed before the finally removes the folder, and that
        // happens even when a check fails.
        var pictures = Directory.CreateTempSubdirectory("playtown-pictures-").FullName;
        try
        {
            using var run = ParkPlay.Enter(SceneNames.PhotoBooth);
            run.Engine.Services.Share.PicturesRoot = pictures;
            var bar = run.Find("buttons");
            run.Host.TapObject(run.Find("ShareButton"));
            Assert.False(bar.ActiveSelf); // off the screen for the picture
            run.Host.RunFrames(5);
            var script = GeneralScript.Instance!;
            var shared = Assert.Single(Directory.GetFiles(run.Engine.Services.Share.PicturesFolder, "*.png"));
            Assert.Equal(shared, script.imageFinalPath);
            Assert.True(Png.LooksLikePng(File.ReadAllBytes(shared)));
            // GetFiles throws when the folder is missing, so this asks for a folder that was made
            // and then emptied, not for one that never existed.
            Assert.Empty(Directory.GetFiles(Path.Combine(run.DataDir, GeneralScript.DirectoryName)));
            Assert.Equal("Look what I made in PlayTown!", script.shareRequest!.text);
            run.Host.RunSeconds(1.1f);
            Assert.True(bar.ActiveSelf);
        }
        finally { Directory.Delete(pictures, recursive: true); }
    }

    [Fact]
    public void Two_shares_in_one_second_give_two_pictures_with_zero_padded_names_and_replace_nothing()
    {
        using var run = ParkPlay.Enter(SceneNames.PhotoBooth);
        var share = run.Engine.Services.Share;
        share.PicturesRoot = Path.Combine(run.DataDir, "pictures");
        // The folder is made by hand here, because the picture kept in it must be there before the
        // first share.
        Directory.CreateDirectory(share.PicturesFolder);
        // A picture a grown-up kept under the name the first share would take.
        File.WriteAllBytes(Path.Combine(share.PicturesFolder, "PlayTown-20260304-050607.png"), new byte[] { 1, 2, 3 });
        var script = GeneralScript.Get(run.Engine);
        // Month, day, hour, minute and second are all single digits, so a name without zero
        // padding would show. Both clocks are held at this moment, which makes the two shares want
        // the same name.
        var at = new DateTime(2026, 3, 4, 5, 6, 7);
        script.Now = () => at;
        share.LocalNow = () => at;
        script.TakeScreenShot(null, null);
        run.Host.RunFrames(4);
        Assert.Equal("20260304_050607", script.fileNameByDate);
        var first = script.imageFinalPath;
        script.TakeScreenShot(null, null);
        run.Host.RunFrames(4);
        var second = script.imageFinalPath;

        // The plain name is already taken by the three-byte file, so the first share moves on to
        // -2 and the second, finding that taken too, to -3.
        Assert.Equal(new[] { "PlayTown-20260304-050607-2.png", "PlayTown-20260304-050607-3.png" }, new[] { first, second }.Select(Path.GetFileName));
        Assert.All(new[] { first, second }, p => Assert.True(Png.LooksLikePng(File.ReadAllBytes(p))));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(Path.Combine(share.PicturesFolder, "PlayTown-20260304-050607.png")));
        Assert.Empty(Directory.GetFiles(Path.Combine(run.DataDir, GeneralScript.DirectoryName)));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_still_shares_the_picture_and_a_pictures_folder_that_cannot_is_one_line()
    {
        using var run = ParkPlay.Enter(SceneNames.PhotoBooth);
        var share = run.Engine.Services.Share;
        share.PicturesRoot = Path.Combine(run.DataDir, "pictures");
        // The kept copy's folder is blocked by a file of its name.
        File.WriteAllText(Path.Combine(run.DataDir, GeneralScript.DirectoryName), "in the way");
        var script = GeneralScript.Get(run.Engine);
        script.TakeScreenShot(null, null);
        run.Host.RunFrames(4);
        // The test did not make the pictures folder this time, so finding a file in it shows that
        // sharing creates the folder itself.
        var shared = Assert.Single(Directory.GetFiles(share.PicturesFolder));
        Assert.True(Png.LooksLikePng(File.ReadAllBytes(shared)));
        // Losing the kept copy is not logged as an error as long as the picture was shared. The
        // empty log also means that the one line found below must come from the second share.
        Assert.Empty(run.Log.Errors);

        File.WriteAllText(Path.Combine(run.DataDir, "blocked"), "in the way");
        // The root now names a plain file, so no picture can be saved there. The failure has to
        // end as one logged line with the scene still running.
        share.PicturesRoot = Path.Combine(run.DataDir, "blocked");
        script.TakeScreenShot(null, null);
        run.Host.RunFrames(4);
        var line = Assert.Single(run.Log.Errors);
        Assert.StartsWith("share: could not save the picture in ", line.Text);
        Assert.Equal(SceneNames.PhotoBooth, run.Engine.Scenes.ActiveName);
    }
}
