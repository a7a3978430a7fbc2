using System.Numerics;
using PlayTown.Game.Progress.Photo;
using PlayTown.Game.Sounds;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The photo album: an open book with four pictures a spread (two on each page), big arrows either
/// side, back in the top left corner. A smiling camera on the empty book says there is nothing yet.
/// The lock in the top right leads, through the gate, to the grown-ups' bin, folder and switch.
/// </summary>
public static class Album
{
    private static readonly Color Ink = Color.FromHex("3b2a5a");
    /// <summary>The four slots, newest first: down the left page, then down the right.</summary>
    public static readonly (float X, float Y)[] Slots = [(-385, 175), (-385, -235), (385, 175), (385, -235)];
    public static readonly Vector2 SlotSize = new(600, 360);
    public static readonly Vector2 PhotoSize = new(520, 292);

    public static void Build(Engine e)
    {
        var room = Room.Screen(e, backdrop: "bg_menu");
        var bookImage = room.Picture("AlbumBook", "album_book", at: (0, -30));
        var book = bookImage.Object;
        var album = book.AddComponent<PhotoAlbum>();
        album.pageSound = room.Voice(book, SoundNames.Swish);

        // The pages slide as one when they turn; slots sit on them.
        var pages = e.CreateObject("Pages", book);
        var spread = e.CreateObject("Spread", pages);
        var mats = new List<Image>();
        var photos = new List<Image>();
        var bins = new List<Button>();
        for (int i = 0; i < Slots.Length; i++)
        {
            var (x, y) = Slots[i];
            var mat = room.Deco("Slot" + i, "album_photo_card", at: (x, y + 30), parent: spread);
            mat.Size = SlotSize;
            var photo = room.Deco("Photo" + i, null, at: (0, 4), parent: mat.Object);
            photo.Size = PhotoSize;
            photo.PreserveAspect = true;
            mat.Object.SetActive(false); // the album fills its slots as it starts
            mats.Add(mat);
            photos.Add(photo);
            int slot = i;
            var bin = room.Button("Delete" + i, "btn_bin", at: (250, 130), () => album.AskDelete(slot), parent: mat.Object);
            bin.Object.SetActive(false);
            bins.Add(bin);
        }
        album.mats = mats.ToArray();
        album.photos = photos.ToArray();
        album.deletes = bins.ToArray();

        var empty = room.Deco("EmptyAlbum", "album_empty", at: (0, 30), parent: book);
        empty.Object.Transform.Breathe(toScale: 1.06f, seconds: 1.2f);
        album.empty = empty.Object;
        empty.Object.SetActive(false);

        album.previous = room.Button("PagePrevious", "btn_previous", at: (-865, -30), album.PreviousPage, scale: 1.1f);
        album.next = room.Button("PageNext", "btn_next", at: (865, -30), album.NextPage, scale: 1.1f);
        album.previous.Object.SetActive(false);
        album.next.Object.SetActive(false);

        var back = e.CreateObject("BackButton", room.Canvas);
        room.Button("Back", "btn_back", at: (-860, 460), () => GoBack(e), parent: back);
        room.Button("AlbumGrownUps", "btn_grownups", at: (860, 460), album.GrownUpsTapped, scale: 0.9f);

        BigView(e, room, album);
        GrownUpTools(e, room, album);
        room.Sounds();
    }

    private static void GoBack(Engine e)
    {
        if (SceneTable.BackOf(e, SceneNames.Album) is { } to) e.Scenes.Load(to);
    }

    /// <summary>One picture over everything, on a dark shade: a tap anywhere closes it.</summary>
    private static void BigView(Engine e, Room room, PhotoAlbum album)
    {
        // Over the run-wide banner too: the picture has the whole screen.
        var over = Canvas.Create(e, "BigPictureCanvas", 1020);
        over.Camera = room.Canvas.GetComponent<Canvas>()!.Camera;
        var big = e.CreateObject("BigPicture", over.Object);
        var shade = big.AddComponent<Image>();
        shade.Size = new Vector2(1920, 1080);
        shade.Color = new Color(0.1f, 0.05f, 0.2f, 0.8f);
        big.AddComponent<Button>().AddTap(album.Close);
        var card = room.Deco("BigCard", "album_photo_card", at: (0, 0), parent: big);
        card.Size = new Vector2(1640, 960);
        var photo = room.Deco("BigPhoto", null, at: (0, 4), parent: card.Object);
        photo.Size = new Vector2(1540, 866);
        photo.PreserveAspect = true;
        album.big = big.Inactive();
        album.bigPhoto = photo;
    }

    /// <summary>The grown-ups' row along the top (shown through the gate) and the "really delete?" card.</summary>
    private static void GrownUpTools(Engine e, Room room, PhotoAlbum album)
    {
        var bar = e.CreateObject("AlbumGrownUpBar", room.Canvas);
        room.Button("OpenPicturesFolder", "btn_folder", at: (660, 460), album.OpenFolder, parent: bar);
        var toggle = room.Button("SavingToggle", "panel_small", at: (220, 470), album.ToggleSaving, parent: bar);
        toggle.TargetGraphic!.Size = new Vector2(560, 120);
        toggle.TargetGraphic.Sliced(64, 0.7f); // a long button, not a stretched box
        var label = e.Label(toggle.Object, "SavingText", "", 0, 0, 40, Ink);
        label.Size = new Vector2(520, 60);
        album.savingLabel = label;
        album.grownUpBar = bar.Inactive();

        var confirm = e.CreateObject("DeleteConfirm", room.Canvas);
        var shade = confirm.AddComponent<Image>();
        shade.Size = new Vector2(1920, 1080);
        shade.Color = new Color(0.1f, 0.05f, 0.2f, 0.7f); // nothing behind takes a tap meanwhile
        var card = room.Deco("DeleteCard", "panel_popup", at: (0, 0), parent: confirm);
        card.Size = new Vector2(900, 560);
        var ask = e.Label(confirm, "DeleteText", "Delete this picture?", 0, 120, 56, Ink);
        ask.Size = new Vector2(800, 80);
        room.Button("DeleteYes", "btn_bin", at: (-170, -110), album.ConfirmDelete, scale: 1.2f, parent: confirm);
        room.Button("DeleteNo", "btn_close", at: (170, -110), album.CancelDelete, scale: 1.2f, parent: confirm);
        album.confirm = confirm.Inactive();
    }
}
