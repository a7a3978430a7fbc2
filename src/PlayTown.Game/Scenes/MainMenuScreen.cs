using System.Numerics;
using PlayTown.Game.Services.CrossPromo;
using PlayTown.Game.Shell;
using PlayTown.Game.Shell.GrownUps;
using PlayTown.Game.Sounds;

namespace PlayTown.Game.Scenes;

/// <summary>The menu: the title with its friend, the play button, the sound switch and the achievements.</summary>
public static class MainMenuScreen
{
    /// <summary>Our other apps, in a window the menu opens (its button shows only when there is one to show).</summary>
    private static void CrossPromotion(Room room)
    {
        var e = room.Engine;
        var root = e.CreateObject("CrossPromo", room.Canvas);
        var window = e.CreateObject("PromoWindow", root).Inactive();
        var shade = window.AddComponent<Image>();
        shade.Size = new Vector2(1920, 1080);
        shade.Color = new Color(0, 0, 0, 0.55f);
        room.Deco("PromoBack", "panel_popup", at: (0, 0), parent: window).Size = new Vector2(900, 700);
        var picture = room.Picture("PromoImage", null, at: (0, 60), parent: window);
        picture.Size = new Vector2(360, 360);
        picture.PreserveAspect = true;
        var play = room.Button("PlayBtn", "btn_play", at: (-150, -230), () => { }, scale: 0.7f, parent: window);
        var ok = room.Button("OkBtn", "btn_next", at: (150, -230), () => { }, scale: 0.7f, parent: window);
        var handler = root.AddComponent<SelfCrossPromotionHandler>();
        handler.PromoImage = picture;
        handler.PlayBtn = play;
        handler.OkBtn = ok;
        handler.PromoWindow = window;
        var opener = root.AddComponent<CrossPromoOpener>();
        opener.handler = handler;
        opener.window = window;
        room.Button("PromoClose", "btn_close", at: (380, 280), opener.Close, parent: window);
        opener.opener = room.Button("MoreGames", "btn_gift", at: (-860, 420), opener.Open, scale: 0.9f).Object.Inactive();
    }

    public static void Build(Engine e)
    {
        var room = Room.Screen(e, backdrop: "bg_menu");
        var glowA = room.Deco("GlowA", "menu_glow", at: (0, 120), scale: 1.6f);
        var glowB = room.Deco("GlowB", "menu_glow", at: (0, 120), scale: 1.1f);
        glowB.Color = new Color(1, 1, 1, 0.6f);
        glowB.Object.Transform.LocalRotation = 15;

        room.Deco("TitlePlate", "title_plate", at: (0, 300));
        var title = new MiniTownController();
        // The word is scaled as a whole, so the letters' pop (to their own full size) keeps their spacing.
        var titleObj = e.CreateObject("Title", room.Canvas).At(0, 300).Scaled(0.85f);
        foreach (var l in SplashScreen.TitleLetters(room, "Letter", y: 0, scale: 1f, parent: titleObj))
            title.Alphabets.Add(l.Object.Transform);
        // She stands on the grass in front of the blue house (her feet 241 below her centre), not on its roof.
        var girl = room.Deco("TitleFigure", "title_figure", at: (-560, -262));
        girl.Object.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        title.Girl = girl.Object.Transform;
        // The lips' frames are drawn large: scaled to the face's mouth (60 of her 200 across), on it.
        var lips = room.Deco("Lips", "menu_lips_smile", at: (0, 68), scale: 0.34f, parent: girl.Object);
        lips.Object.AddComponent<MainMenuLips>().lips = new[] { "menu_lips_smile", "menu_lips_grin", "menu_lips_o", "menu_lips_open", "menu_lips_tongue" }
            .Select(e.Assets.Sprite).ToList();

        var menuObj = e.CreateObject("MainMenu");
        var menu = new Shell.MainMenu { glow = { glowA.Object, glowB.Object } };
        menu.welcomeSound = room.Voice(menuObj, SoundNames.Welcome);
        menuObj.AddComponent(menu);
        var titleCtl = e.CreateObject("MiniTownController");
        titleCtl.AddComponent(title);

        var play = room.Button("PlayButton", "btn_play", at: (0, -180), title.AnimStart, scale: 1.3f);
        play.Object.Transform.Breathe(toScale: 1.42f, seconds: 0.7f);

        var switchObj = e.CreateObject("SoundSwitch", room.Canvas);
        var sw = switchObj.AddComponent<Sound_Script>();
        var on = room.Button("SoundOn", "btn_sound_on", at: (820, 420), sw.OnclickSoundOn, click: false, parent: switchObj);
        var off = room.Button("SoundOff", "btn_sound_off", at: (820, 420), sw.OnclickSoundOff, click: false, parent: switchObj);
        sw.soundonbtn = on.Object;
        sw.soundoffbtn = off.Object;

        AchievementScenes.ButtonAndPanel(e, room.Canvas, 820, 245); // under the sound switch
        room.Button("ToAlbum", "btn_album", at: (820, 60), () => e.Scenes.Load(SceneNames.Album)); // and the album under that

        // The grown-ups' corner: a small lock, out of the way, behind the gate.
        room.Button("GrownUpsButton", "btn_grownups", at: (-860, -460), () => GrownUpPanel.Instance?.OpenThroughGate(), scale: 0.9f);
        CrossPromotion(room);
        room.Sounds();
    }
}
