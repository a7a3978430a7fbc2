/*
 * Plays the photo album in a running game, with pictures from the booth and the share button or
 * with files written straight into the pictures folder. Put writes a plain-coloured PNG with a set
 * time, OpenAlbum enters the scene and waits for the thumbnails, and SeenIn reads a slot's colour
 * back, so a test tells by colour which picture sits where. Cutting out pictures and making
 * thumbnails happen on worker threads and are awaited in real time; animations are awaited in game
 * time. Chunk, HugeClaim and Flip make damaged files, and TextureLedger counts the page pictures
 * held while paging.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using PlayTown.Game.Progress.Photo;
using PlayTown.Game.Scenes;
using PlayTown.Game.Sounds;
using PlayTown.Game.Tests.Park;
using PlayTown.Game.Tests.Shell;
using PlayTown.Platform;
using StbImageWriteSharp;

namespace PlayTown.Game.Tests.Progress;

/// <summary>
/// The photo album as a child and a grown-up meet it: what the booth prints and the share button
/// shares lands in it, newest first; pages turn by arrows and swipes; a tap opens a picture large;
/// behind the gate a picture can be deleted; files that are not pictures, or damaged ones, are
/// skipped with one line; and however many pictures there are, only three spreads hold textures.
/// </summary>
public class AlbumTests
{
    /// <summary>
    /// Asked of the run's own share service, so the files a test writes land where the album looks.
    /// </summary>
    private static string Pictures(GameRun run) => run.Engine.Services.Share.PicturesFolder;

    /// <summary>A picture of one colour, written with a time of its own (minutes after a fixed start).</summary>
    private static string Put(string folder, string name, byte r, byte g, byte b, int minute, int w = 64, int h = 36)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, name);
        File.WriteAllBytes(path, Png.Solid(w, h, r, g, b));
        // The album sorts by this time. Files written in quick succession could not be relied on
        // to differ, so each gets its minute, and the order of writing does not matter.
        File.SetLastWriteTimeUtc(path, new DateTime(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc).AddMinutes(minute));
        return path;
    }

    /// <summary>
    /// Without a run it starts one in the album. With one it enters the album unless that scene is
    /// already active; then it just waits for the thumbnails, which a test uses after turning a
    /// page.
    /// </summary>
    private static GameRun OpenAlbum(GameRun? run = null)
    {
        run ??= TestGame.Enter(SceneNames.Album);
        if (run.Engine.Scenes.ActiveName != SceneNames.Album) run.Enter(SceneNames.Album);
        var album = run.Behaviour<PhotoAlbum>();
        // The thumbnails are made on the thread pool, in real time: frames go on meanwhile.
        Assert.True(run.RunUntilInRealTime(() => album.Waiting == 0), "the thumbnails were never made");
        // The thumbnails are made; these frames let the album put them into their slots.
        run.Host.RunFrames(2);
        return run;
    }

    /// <summary>The colour the child sees in the middle of a slot's picture (its thumbnail decoded).</summary>
    private static (byte R, byte G, byte B) SeenIn(Image photo)
    {
        // A hidden slot and a slot without a picture each fail with their own message before
        // anything is decoded.
        Assert.True(photo.Object.ActiveInHierarchy, $"{photo.Object.Name} is not on screen");
        var sprite = photo.Sprite ?? throw new Xunit.Sdk.XunitException($"{photo.Object.Name} shows no picture");
        var px = Png.Decode(sprite.Data!);
        // One pixel is enough, because the test pictures are a single colour and stay so when
        // scaled down.
        var (r, g, b, _) = px[px.Width / 2, px.Height / 2];
        return (r, g, b);
    }

    /// <summary>
    /// Steps of 20 keep neighbouring pictures well apart. Up to 12 fits a byte (240); 13 would wrap
    /// round to 4. The tests go up to 10, which is 200.
    /// </summary>
    private static byte Shade(int i) => (byte)(i * 20);

    [Fact]
    public void A_printed_photo_and_a_shared_screen_each_go_into_the_album_fly_into_its_book_and_decode_whole()
    {
        using var run = ParkPlay.Enter(SceneNames.PhotoBooth);
        var flight = run.Behaviour<AlbumFlight>();
        PhotoTests.PhotographOnStool(run, "BabyGirl2");
        run.Host.RunFrames(4); // the pose is drawn in the frame, and read off the screen for the album
        // Counted just before the tap, since the camera may have clicked earlier in the run.
        int clicks = run.Count(SoundNames.PhotoClick);
        run.Host.TapObject(run.Behaviour<TakePic_pelko>().Object);
        // The pose is cut out of the screen on a worker: real time, however fast the frames go.
        Assert.True(run.RunUntilInRealTime(() => flight.Flights == 1, 10), "the printed photo did not fly into the album");
        // The child sees the picture shrink into the book, and hears the camera.
        Assert.True(run.Find("FlyingPhoto").ActiveInHierarchy);
        Assert.True(run.Find("AlbumBook").ActiveInHierarchy);
        Assert.True(run.Count(SoundNames.PhotoClick) > clicks);
        var flying = run.Find("FlyingPhoto").Transform;
        float startScale = flying.LocalScale.X;
        // Stops at four fifths of the flight, while the picture is still on its way and should
        // have lost at least 30 percent of its starting scale.
        run.Host.RunSeconds(AlbumFlight.HoldSeconds + AlbumFlight.FlySeconds * 0.8f);
        Assert.True(flying.LocalScale.X < startScale * 0.7f, "the picture does not shrink");
        // With the 0.8 already run, this goes well past the end of the flight.
        run.Host.RunSeconds(AlbumFlight.FlySeconds);
        Assert.False(flight.photo!.ActiveSelf, "the picture is still flying");

        // Exactly one file so far. Its path is kept, so that the shared picture can later be told
        // apart as the other one.
        var printed = Assert.Single(Directory.GetFiles(Pictures(run), "*.png"));
        // The grown-ups' line sits below the item bar, not over the things a child takes from it.
        var strip = run.Find("ToastStrip").GetComponent<Image>()!.WorldBounds;
        var bar = run.Find("ItemPanel").GetComponentInChildren<Image>()!.WorldBounds;
        // Compared in world units; an empty intersection means the two do not overlap anywhere.
        Assert.True(strip.Intersect(bar).IsEmpty, $"the toast strip {strip} lies over the item bar {bar}");
        run.Host.RunSeconds(1.1f); // a second later, so the names say which came first
        run.Host.TapObject(run.Find("ShareButton"));
        Assert.True(run.RunUntilInRealTime(() => flight.Flights == 2, 10), "the shared screen did not fly into the album");
        var files = Directory.GetFiles(Pictures(run), "*.png");
        Assert.Equal(2, files.Length);
        var shared = files.Single(f => f != printed);
        foreach (var f in files)
        {
            var px = Png.Decode(File.ReadAllBytes(f)); // the whole file decodes
            Assert.True(px.Width > 0 && px.Height > 0);
            // Null means that no fault was found in the file's chunks, the same check that turns
            // damaged pictures away.
            Assert.Null(AlbumPictures.PngChunkProblem(File.ReadAllBytes(f)));
        }
        // The print is the photo off the tray, not the whole screen; the share is the whole screen.
        var (pw, ph) = Png.ReadSize(File.ReadAllBytes(printed));
        var (sw, sh) = Png.ReadSize(File.ReadAllBytes(shared));
        // The print has to be narrower than the screen but may be as tall.
        Assert.True(pw < sw && ph <= sh, $"printed {pw}x{ph}, shared {sw}x{sh}");

        // The toast names the file only; it fits its strip.
        Assert.Contains(run.Engine.Services.Toast.History, t => t == "Picture saved: " + Path.GetFileName(printed));
        // A path separator in a toast would mean that a folder was shown along with the name.
        Assert.DoesNotContain(run.Engine.Services.Toast.History, t => t.Contains(Path.DirectorySeparatorChar));

        run.Host.RunSeconds(AlbumFlight.BookSeconds);
        OpenAlbum(run);
        var album = run.Behaviour<PhotoAlbum>();
        // Newest first: the share came after the print.
        Assert.Equal([shared, printed], album.Entries.Select(e => e.Path));
        Assert.True(album.photos[0].Sprite != null && album.photos[1].Sprite != null);
        // Two pictures fill slots 0 and 1, so the third mat has to be hidden.
        Assert.False(album.mats[2].Object.ActiveSelf);
        Assert.Null(run.Engine.Find("EmptyAlbum")); // no empty-album camera over the pictures
    }

    [Fact]
    public void Three_prints_in_a_row_each_go_into_the_album_and_the_older_photos_slide_off_the_tray_onto_the_floor()
    {
        using var run = ParkPlay.Enter(SceneNames.PhotoBooth);
        var flight = run.Behaviour<AlbumFlight>();
        var frame = run.Behaviour<TakePic_pelko>();
        PhotoTests.PhotographOnStool(run, "BabyGirl2");
        for (int n = 1; n <= 3; n++)
        {
            if (n > 1)
            {
                run.Host.TapObject(run.Find("CurtainOpen"));  // close the curtain
                run.Host.RunSeconds(0.5f);
                run.Host.TapObject(run.Find("CurtainClosed")); // and open it: the next pose
            }
            run.Host.RunSeconds(1f);
            // The pose hangs under the frame as a child, and there must be one before the frame is
            // tapped.
            Assert.NotEmpty(frame.Object.Children);
            var hit = run.Host.TapObject(frame.Object);
            // Compared by reference because the printed photos bear the same name as the frame,
            // "PhotoFrame"; a name would not tell which of them was hit.
            Assert.True(ReferenceEquals(frame.Object, hit), // nothing printed before lies over the frame
                $"print {n}: the tap hit {hit?.Name} at {hit?.GetComponent<Image>()?.WorldBounds}, not the frame at {frame.GetComponent<Image>()!.WorldBounds}");
            // Flights counts up over the whole visit, so the nth print is awaited as n.
            Assert.True(run.RunUntilInRealTime(() => flight.Flights == n, 10), $"print {n} did not fly into the album");
            // Gives the flight and the photo on the tray time to move on before the next print.
            run.Host.RunSeconds(2f);
        }
        Assert.Equal(3, Directory.GetFiles(Pictures(run), "*.png").Length);
        // The frame shares its name with its prints and has to be left out, which leaves the three
        // photos.
        var photos = run.Named("PhotoFrame").Where(o => o != frame.Object).ToList();
        Assert.Equal(3, photos.Count);
        Assert.Single(frame.outPosition!.Object.Children); // the newest on the tray
        foreach (var p in photos)
        {
            var seen = p.GetComponent<Image>()!.WorldBounds;
            // The picture is 19.2 by 10.8 units with its middle at 0, 0. The centre is what
            // counts, so an edge may hang out.
            Assert.InRange(seen.Center.X, -9.6f, 9.6f); // still in the picture, to be carried off
            Assert.InRange(seen.Center.Y, -5.4f, 5.4f);
        }
    }

    [Fact]
    public void The_book_a_picture_flew_into_opens_the_album_and_back_returns_to_the_place()
    {
        using var run = ParkPlay.Enter(SceneNames.PhotoBooth);
        var flight = run.Behaviour<AlbumFlight>();
        run.Host.TapObject(run.Find("ShareButton"));
        Assert.True(run.RunUntilInRealTime(() => flight.Flights == 1, 10));
        // The fifth of a second past the flight leaves the picture landed and the book still there
        // to be tapped.
        run.Host.RunSeconds(AlbumFlight.HoldSeconds + AlbumFlight.FlySeconds + 0.2f);
        run.Host.TapObject(run.Find("AlbumBook"));
        run.RunUntilScene(SceneNames.Album, 3f);
        run.Host.TapObject(run.Find("Back"));
        // Back leads to the booth, where the book was tapped, and not to a fixed scene.
        run.RunUntilScene(SceneNames.PhotoBooth, 3f);
    }

    [Theory]
    [InlineData(SceneNames.Selection)]
    [InlineData(SceneNames.MainMenu)]
    public void The_album_is_a_finger_sized_book_away_and_back_leads_where_the_child_came_from(string from)
    {
        using var run = TestGame.Enter(from);
        var button = run.Find("ToAlbum");
        Assert.Equal("btn_album", button.GetComponent<Image>()!.Sprite!.Name);
        run.Host.TapObject(button);
        run.RunUntilScene(SceneNames.Album, 3f);
        // What was hit is kept for the message, so a failure tells a covered button from a wrong
        // way back.
        var hit = run.Host.TapObject(run.Find("Back"));
        Assert.True(hit?.Name == "Back", $"hit {hit?.Name} back of {SceneTable.BackOf(run.Engine, SceneNames.Album)}");
        run.RunUntilScene(from, 3f);
        // Enters the album a second time from the same place, so that the back key is tried on the
        // same way as the button.
        run.Enter(SceneNames.Album);
        Assert.True(GameSetup.GoBack(run.Engine)); // the back key too
        run.RunUntilScene(from, 3f);
    }

    [Fact]
    public void An_empty_album_shows_the_smiling_camera_and_no_pages()
    {
        using var run = OpenAlbum();
        Assert.True(run.Find("EmptyAlbum").ActiveInHierarchy);
        Assert.Equal("album_empty", run.Find("EmptyAlbum").GetComponent<Image>()!.Sprite!.Name);
        var album = run.Behaviour<PhotoAlbum>();
        // The mats are checked in the hierarchy, so it does not matter whether each one or
        // something above them is switched off.
        Assert.All(album.mats, m => Assert.False(m.Object.ActiveInHierarchy));
        Assert.False(album.previous!.Object.ActiveInHierarchy);
        Assert.False(album.next!.Object.ActiveInHierarchy);
    }

    [Fact]
    public void Pages_turn_by_arrow_and_swipe_newest_first_and_a_tap_opens_a_picture_large_and_a_tap_closes_it()
    {
        using var run = TestGame.Enter(SceneNames.Selection);
        // Ten pictures, each its own shade, the higher the newer; written out of order.
        foreach (int i in new[] { 3, 9, 1, 6, 10, 2, 8, 5, 7, 4 })
            Put(Pictures(run), $"pic{i:00}.png", Shade(i), 100, 200, minute: i);
        OpenAlbum(run);
        var album = run.Behaviour<PhotoAlbum>();
        // Ten pictures at four a page make pages of 4, 4 and 2.
        Assert.Equal(3, album.PageCount);

        // Checks the page number and all its slots. Slots beyond the given shades must be hidden,
        // so [2, 1] also says that the third and fourth are empty.
        void Sees(int page, params int[] shades)
        {
            Assert.Equal(page, album.Page);
            for (int s = 0; s < PhotoAlbum.PerPage; s++)
            {
                if (s < shades.Length) Assert.Equal((Shade(shades[s]), (byte)100, (byte)200), SeenIn(album.photos[s]));
                else Assert.False(album.mats[s].Object.ActiveInHierarchy);
            }
        }
        // One walk through the book: each row starts on the page where the row before it ended, so
        // the rows cannot be reordered. The empty first action checks the page the album opens on.
        var steps = new (string Do, int Page, int[] Shades)[]
        {
            ("", 0, [10, 9, 8, 7]),
            ("next", 1, [6, 5, 4, 3]),
            ("swipe-left", 2, [2, 1]),
            ("swipe-left", 2, [2, 1]),  // the last page stays
            ("swipe-right", 1, [6, 5, 4, 3]),
            ("previous", 0, [10, 9, 8, 7]),
        };
        foreach (var (act, page, shades) in steps)
        {
            switch (act)
            {
                case "next": run.Host.TapObject(run.Find("PageNext")); break;
                case "previous": run.Host.TapObject(run.Find("PagePrevious")); break;
                // 600 pixels to the left with a drift of 20 down, as a finger does; a swipe need
                // not be level to turn the page.
                case "swipe-left": run.Host.Drag(1300, 560, 700, 580, 0.3f); break;
                case "swipe-right": run.Host.Drag(700, 560, 1300, 540, 0.3f); break;
            }
            // Three frames and no wait in real time: the page turned to must have its pictures at
            // hand.
            run.Host.RunFrames(3);
            Sees(page, shades);
        }
        Assert.False(album.IsOpen); // no swipe opened a picture

        // The arrows show only where there is a page to go to.
        Assert.Null(run.Engine.Find("PagePrevious"));
        Assert.True(run.Find("PageNext").ActiveInHierarchy);

        // A tap on the third picture (the top of the right page) opens it large.
        run.Host.TapObject(album.mats[2].Object);
        Assert.True(album.IsOpen);
        // The large picture is loaded apart from the thumbnail, so its sprite is awaited by name.
        Assert.True(run.RunUntilInRealTime(() => album.bigPhoto!.Sprite?.Name == "album_large", 10), "the big picture never came");
        var big = album.bigPhoto!;
        // The first page holds 10, 9, 8, 7, so its third slot is picture 8, with red 8 x 20 = 160.
        Assert.Equal((Shade(8), (byte)100, (byte)200), SeenIn(big));
        Assert.True(big.WorldBounds.Width > album.mats[2].WorldBounds.Width * 2, "the picture is not shown large");
        run.Host.Tap(960, 540);
        run.Host.RunFrames(1);
        Assert.False(album.IsOpen);
        // Closing must also let go of the large picture, or it would stay held beside the pages.
        Assert.DoesNotContain(album.Held, s => s.Name == "album_large");
    }

    [Fact]
    public void Only_a_grown_up_deletes_a_picture_after_the_gate_and_after_saying_yes_once_more()
    {
        using var run = TestGame.Enter(SceneNames.Selection);
        var folder = Pictures(run);
        var older = Put(folder, "older.png", 10, 200, 10, minute: 1);
        var newer = Put(folder, "newer.png", 200, 10, 10, minute: 2);
        OpenAlbum(run);
        var album = run.Behaviour<PhotoAlbum>();
        Assert.All(album.deletes, d => Assert.False(d.Object.ActiveInHierarchy)); // a child finds no bin

        run.Host.TapObject(run.Find("AlbumGrownUps"));
        GrownUpGateDriver.Pass(run);
        Assert.True(album.GrownUpMode);
        Assert.True(album.deletes[0].Object.ActiveInHierarchy && album.deletes[1].Object.ActiveInHierarchy);
        Assert.False(album.deletes[2].Object.ActiveInHierarchy); // no bin on an empty slot

        run.Host.TapObject(run.Find("Delete0"));
        Assert.True(run.Find("DeleteConfirm").ActiveInHierarchy);
        Assert.True(File.Exists(newer)); // asking deletes nothing
        run.Host.TapObject(run.Find("DeleteNo"));
        Assert.False(album.confirm!.ActiveSelf);
        Assert.True(File.Exists(newer));

        // Worked out before the deletion, because afterwards the first entry is the older picture.
        var thumb = AlbumPictures.ThumbPath(folder, album.Entries[0]);
        // Shows that there is a thumbnail to lose; without this, its absence later would prove
        // nothing.
        Assert.True(File.Exists(thumb));
        run.Host.TapObject(run.Find("Delete0"));
        run.Host.TapObject(run.Find("DeleteYes"));
        run.Host.RunFrames(2);
        Assert.False(File.Exists(newer));
        Assert.False(File.Exists(thumb));
        Assert.True(File.Exists(older));
        // The older picture moves up into the first slot, and the second one empties.
        Assert.Equal(((byte)10, (byte)200, (byte)10), SeenIn(album.photos[0]));
        Assert.False(album.mats[1].Object.ActiveInHierarchy);

        // Out of the grown-ups' tools the bins go again.
        run.Host.TapObject(run.Find("AlbumGrownUps"));
        Assert.False(album.GrownUpMode);
        Assert.False(album.deletes[0].Object.ActiveInHierarchy);
    }

    [Fact]
    public void The_pictures_folder_opens_in_the_file_manager_only_through_the_gate_with_the_path_as_one_argument()
    {
        using var run = TestGame.Enter(SceneNames.Selection);
        var started = new List<ProcessStartInfo>();
        // Stands in for the real launcher: it notes what would be started and reports success, so
        // no file manager opens.
        run.Engine.Services.Device.UrlLauncher = s => { started.Add(s); return true; };
        Put(Pictures(run), "one.png", 1, 2, 3, minute: 1);
        OpenAlbum(run);
        run.Host.TapObject(run.Find("AlbumGrownUps"));
        GrownUpGateDriver.Pass(run);
        run.Host.TapObject(run.Find("OpenPicturesFolder"));
        Assert.Empty(started); // the way out asks the gate again
        GrownUpGateDriver.Pass(run);
        var start = Assert.Single(started);
        // Without the shell, the path goes to the program as it is, and spaces in it need no
        // quoting.
        Assert.False(start.UseShellExecute);
        Assert.Equal(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open", start.FileName);
        Assert.Equal([Path.GetFullPath(Pictures(run))], start.ArgumentList);
        // The path must go through ArgumentList alone; a start with both that list and this string
        // filled is refused by Process.Start.
        Assert.Empty(start.Arguments);
    }

    [Fact]
    public void With_keeping_switched_off_by_a_grown_up_neither_a_share_nor_a_print_writes_a_picture()
    {
        using var run = TestGame.Enter(SceneNames.Selection);
        OpenAlbum(run);
        run.Host.TapObject(run.Find("AlbumGrownUps"));
        GrownUpGateDriver.Pass(run);
        Assert.Equal("Keeping pictures: on", run.Behaviour<PhotoAlbum>().savingLabel!.Value);
        run.Host.TapObject(run.Find("SavingToggle"));
        Assert.Equal("Keeping pictures: off", run.Behaviour<PhotoAlbum>().savingLabel!.Value);

        run.Enter(SceneNames.PhotoBooth);
        PhotoTests.PhotographOnStool(run, "BabyGirl2");
        run.Host.TapObject(run.Behaviour<TakePic_pelko>().Object);
        run.Host.TapObject(run.Find("ShareButton"));
        run.Host.RunSeconds(1.5f);
        // The folder may be missing or empty. Its existence is asked first because listing a
        // missing folder throws.
        Assert.False(Directory.Exists(Pictures(run)) && Directory.EnumerateFiles(Pictures(run)).Any());
        Assert.Equal(0, run.Behaviour<AlbumFlight>().Flights);
        Assert.False(Directory.Exists(Path.Combine(run.DataDir, GeneralScript.DirectoryName)));
    }

    [Fact]
    public void Keeping_switched_off_stays_off_when_a_grown_up_erases_progress()
    {
        using var run = TestGame.Enter(SceneNames.MainMenu);
        run.Enter(SceneNames.Album);
        run.Host.TapObject(run.Find("AlbumGrownUps"));
        GrownUpGateDriver.Pass(run);
        run.Host.TapObject(run.Find("SavingToggle"));
        // Makes sure that the switch has taken before the erasing, so the last check can only be
        // met by its staying off.
        Assert.True(AlbumSaving.IsOff(run.Engine));
        run.Enter(SceneNames.MainMenu);
        run.Host.TapObject(run.Find("GrownUpsButton"));
        GrownUpGateDriver.Pass(run);
        // Three taps are made on the button before the status is expected to say that progress was
        // erased.
        for (int i = 0; i < 3; i++) run.Host.TapObject(run.Find("EraseProgress"));
        Assert.StartsWith("Progress erased", run.Find("SettingsStatus").GetComponent<Text>()!.Value);
        Assert.True(AlbumSaving.IsOff(run.Engine), "erasing progress switched keeping pictures back on");
    }

    // ------------------------------------------------------------------ files the album cannot show

    private static byte[] Chunk(string type, byte[] data)
    {
        // A PNG chunk is a four-byte length, a four-byte type, the data and a four-byte checksum,
        // so 12 bytes besides the data. A 13-byte header makes a chunk of 25.
        var c = new byte[12 + data.Length];
        BinaryPrimitives.WriteInt32BigEndian(c, data.Length);
        System.Text.Encoding.ASCII.GetBytes(type).CopyTo(c, 4);
        data.CopyTo(c, 8);
        // The checksum covers type and data but not the length. For the 13-byte header it is taken
        // over bytes 4 to 20 and written at 21.
        BinaryPrimitives.WriteUInt32BigEndian(c.AsSpan(8 + data.Length), AlbumPictures.Crc32(c.AsSpan(4, 4 + data.Length)));
        return c;
    }

    /// <summary>A PNG whose header, with a right checksum, claims a size; no pixels follow.</summary>
    private static byte[] HugeClaim()
    {
        // Width and height come first, four bytes each with the high byte first, followed by five
        // single bytes.
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, 100_000);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), 100_000);
        // Eight bits a channel with colour type 6, which is RGBA: four bytes a pixel, so the
        // claimed picture would take 40 billion bytes. As the checksum is right, the file has to
        // be turned away for its size.
        ihdr[8] = 8; ihdr[9] = 6;
        return [.. new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, .. Chunk("IHDR", ihdr), .. Chunk("IEND", [])];
    }

    /// <summary>
    /// File name, kind of content, and words the log line must hold. "fake.png" has text under a
    /// picture's name, so the contents decide and not the extension.
    /// </summary>
    public static TheoryData<string, string, string> Unshowable => new()
    {
        { "truncated.png", "cut", "cut short" },
        { "bad-checksum.png", "crc", "bad checksum" },
        { "huge.png", "huge", "100000 x 100000" },
        { "notes.txt", "text", "not a PNG or JPEG" },
        { "fake.png", "text", "not a PNG or JPEG" },
    };

    [Theory]
    [MemberData(nameof(Unshowable))]
    public void A_file_the_album_cannot_show_is_skipped_with_one_line_once_and_the_pictures_around_it_still_show(string name, string kind, string why)
    {
        using var run = TestGame.Enter(SceneNames.Selection);
        var folder = Pictures(run);
        Put(folder, "before.png", 50, 50, 50, minute: 1);
        Put(folder, "after.png", 150, 150, 150, minute: 3);
        // An intact picture whose bytes are the raw material for the damaged ones. At minute 0 it
        // is the oldest and comes last.
        var good = File.ReadAllBytes(Put(folder, "whole.png", 1, 1, 1, minute: 0));
        // "cut" keeps the first two thirds. "crc" changes a byte 20 from the end: the closing
        // chunk takes the last 12 and the checksum before it 4, so the change falls in chunk data,
        // which then no longer matches its checksum.
        byte[] bytes = kind switch
        {
            "cut" => good[..(good.Length * 2 / 3)],
            "crc" => Flip(good, good.Length - 20),
            "huge" => HugeClaim(),
            _ => "a shopping list: milk, eggs"u8.ToArray(),
        };
        string bad = Path.Combine(folder, name);
        File.WriteAllBytes(bad, bytes);
        // Minute 2 lies between the two good pictures, so a file that was not skipped would take
        // the second slot.
        File.SetLastWriteTimeUtc(bad, new DateTime(2026, 5, 1, 10, 2, 0, DateTimeKind.Utc));

        OpenAlbum(run);
        var album = run.Behaviour<PhotoAlbum>();
        var lines = run.Log.Lines.Where(l => l.Text.Contains(name)).ToList();
        // Any log line that names the file counts, so a second message about it in other words
        // would fail too.
        var line = Assert.Single(lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(why, line.Text);
        Assert.Equal(["after.png", "before.png", "whole.png"], album.Entries.Select(e => e.Name));
        Assert.Equal(((byte)150, (byte)150, (byte)150), SeenIn(album.photos[0]));
        Assert.Equal(((byte)50, (byte)50, (byte)50), SeenIn(album.photos[1]));
        Assert.True(File.Exists(bad)); // a grown-up's file is left alone

        // Seen again, it is not read again and not reported again.
        run.Enter(SceneNames.Selection);
        OpenAlbum(run);
        // The log covers both visits, so a single line means that the second visit added none.
        Assert.Single(run.Log.Lines, l => l.Text.Contains(name));
        Assert.Equal(3, run.Behaviour<PhotoAlbum>().Entries.Count);
    }

    private static byte[] Flip(byte[] b, int at)
    {
        // Works on a copy, so the caller's bytes stay whole. XOR with a value other than zero
        // changes the byte whatever it was.
        var c = (byte[])b.Clone();
        c[at] ^= 0x55;
        return c;
    }

    [Fact]
    public void A_jpeg_a_grown_up_dropped_in_shows_and_a_changed_picture_gets_a_new_thumbnail()
    {
        using var run = TestGame.Enter(SceneNames.Selection);
        var folder = Pictures(run);
        Directory.CreateDirectory(folder);
        var rgb = new byte[80 * 60 * 3];
        // Three bytes a pixel: each one gets red 250, green 120 and blue 0.
        for (int i = 0; i < rgb.Length; i += 3) { rgb[i] = 250; rgb[i + 1] = 120; rgb[i + 2] = 0; }
        using (var f = File.Create(Path.Combine(folder, "holiday.jpg")))
            new ImageWriter().WriteJpg(rgb, 80, 60, StbImageWriteSharp.ColorComponents.RedGreenBlue, f, 95);
        var redrawn = Put(folder, "drawing.png", 0, 0, 255, minute: -10);
        OpenAlbum(run);
        var album = run.Behaviour<PhotoAlbum>();
        Assert.Equal(["holiday.jpg", "drawing.png"], album.Entries.Select(e => e.Name));
        var (r, g, b) = SeenIn(album.photos[0]);
        // JPEG does not keep colours exactly, so each channel is given a range around what was
        // written.
        Assert.InRange(r, 235, 255);
        Assert.InRange(g, 105, 135);
        Assert.InRange(b, 0, 20);

        // The same name, new pixels: the album shows the new ones and keeps one thumbnail for it.
        File.WriteAllBytes(redrawn, Png.Solid(64, 36, 0, 255, 0));
        // A minute later than the first drawing's time, so the file has changed in both time and
        // contents, while its place behind the JPEG stays the same.
        File.SetLastWriteTimeUtc(redrawn, new DateTime(2026, 5, 1, 9, 51, 0, DateTimeKind.Utc));
        run.Enter(SceneNames.Selection);
        OpenAlbum(run);
        // The scene was left and entered again, so the album is looked up anew.
        album = run.Behaviour<PhotoAlbum>();
        Assert.Equal(((byte)0, (byte)255, (byte)0), SeenIn(album.photos[1]));
        // The pattern finds whatever thumbnails go with that name; a single one means that the old
        // one is gone.
        Assert.Single(Directory.GetFiles(AlbumPictures.ThumbFolder(folder), "drawing.png.*"));
    }

    [Fact]
    public void A_folder_that_takes_no_thumbnails_still_shows_every_picture_and_says_so_once()
    {
        using var run = TestGame.Enter(SceneNames.Selection);
        var folder = Pictures(run);
        for (int i = 1; i <= 6; i++) Put(folder, $"pic{i}.png", Shade(i), 10, 10, minute: i);
        // A file stands where the thumbnail folder should be, so the folder cannot be made.
        File.WriteAllText(AlbumPictures.ThumbFolder(folder), "not a folder"); // no thumbnail can be written there
        OpenAlbum(run);
        var album = run.Behaviour<PhotoAlbum>();
        Assert.Equal(6, album.Entries.Count);
        // Newest first: slots 0 to 3 show pictures 6, 5, 4 and 3.
        for (int s = 0; s < 4; s++) Assert.Equal((Shade(6 - s), (byte)10, (byte)10), SeenIn(album.photos[s]));
        run.Host.TapObject(run.Find("PageNext"));
        // The album is already open, so this just waits for the second page's thumbnails, which
        // cannot come from the disk.
        OpenAlbum(run);
        Assert.Equal((Shade(2), (byte)10, (byte)10), SeenIn(album.photos[0]));
        Assert.Equal((Shade(1), (byte)10, (byte)10), SeenIn(album.photos[1]));
        // Six pictures meet the same trouble, and it is told once and not six times.
        Assert.Single(run.Log.Lines, l => l.Text.Contains("thumbnails cannot be kept"));
        Assert.DoesNotContain(run.Log.Lines, l => l.Text.Contains("skipped"));
    }

    // ------------------------------------------------------------------ many pictures

    /// <summary>
    /// What the window's texture cache holds, by its own rules: a picture gets a texture when it is
    /// first drawn and keeps it until the engine lets it go.
    /// </summary>
    private sealed class TextureLedger
    {
        /// <summary>
        /// Sprites are told apart by reference and not by name or contents, since a texture belongs
        /// to one particular sprite object.
        /// </summary>
        private readonly HashSet<Sprite> _held = new(ReferenceEqualityComparer.Instance);
        public TextureLedger(Engine e) => e.Assets.SpriteReleased += s => _held.Remove(s);
        /// <summary>
        /// To be called with the list of each drawn frame. Counts sprites named "album_..." apart
        /// from the book, the photo card and the empty-album camera, which belong to the scene.
        /// Adding a sprite that is already held changes nothing.
        /// </summary>
        public void Drawn(DrawList list)
        {
            foreach (var item in list.Items)
                if (item.Sprite is { } s && s.Name.StartsWith("album_", StringComparison.Ordinal) && s.Name != "album_book"
                    && s.Name != "album_photo_card" && s.Name != "album_empty")
                    _held.Add(s);
        }
        public int Count => _held.Count;
    }

    [Fact]
    public void An_album_of_500_pictures_pages_to_the_end_and_back_holding_textures_of_at_most_three_spreads()
    {
        using var run = TestGame.Enter(SceneNames.Selection);
        var folder = Pictures(run);
        // The number is written into the colour, low part in red and high part in green: picture
        // 300 gets red 44 and green 1. That keeps all 500 apart, and the small size keeps the
        // writing quick.
        for (int i = 0; i < 500; i++) Put(folder, $"p{i:000}.png", (byte)(i % 256), (byte)(i / 256), 7, minute: i, w: 16, h: 9);
        OpenAlbum(run);
        var album = run.Behaviour<PhotoAlbum>();
        Assert.Equal(125, album.PageCount);
        var ledger = new TextureLedger(run.Engine);
        int most = 0;
        // Looks at what is drawn after the tap and again a frame later, and keeps the highest
        // count, so a brief rise during the turn is not missed.
        void Step(string button)
        {
            run.Host.TapObject(run.Find(button));
            ledger.Drawn(run.Host.DrawList);
            run.Host.RunFrames(1);
            ledger.Drawn(run.Host.DrawList);
            most = Math.Max(most, ledger.Count);
        }
        for (int p = 1; p < album.PageCount; p++) Step("PageNext");
        // 500 / 4 = 125 pages, numbered from 0, so 124 turns end here. The last page is full, with
        // picture 0 in its fourth slot.
        Assert.Equal(124, album.Page);
        // The oldest picture is last.
        Assert.Equal(((byte)0, (byte)0, (byte)7), SeenIn(album.photos[3]));
        // Turning back matters as well: pages let go on the way out have to be fetched again
        // without the older ones piling up.
        for (int p = 0; p < 10; p++) Step("PagePrevious");
        // Three spreads of four pictures make 12 at most, by what was drawn and released; the next
        // check asks the album's own list for the same limit.
        Assert.True(most <= 3 * PhotoAlbum.PerPage, $"{most} page textures held at once");
        Assert.True(album.Held.Count() <= 3 * PhotoAlbum.PerPage);
        Assert.True(most >= PhotoAlbum.PerPage); // the ledger saw the pages drawn
    }
}
