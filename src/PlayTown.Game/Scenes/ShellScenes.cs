/*
 * Builds the splash, menu and loading screens by laying pictures on a fresh canvas and handing the
 * moving or changing ones to the components that run them. Splash and MainMenu build directly from
 * the engine, while Loading returns a builder bound to one target scene. The methods share no
 * state, so each can run on its own; within a method, parents are created before children, and
 * components receive their references as those objects come to exist.
 */
using System.Numerics;
using PlayTown.Game.Shell;
using PlayTown.Game.Sounds;

namespace PlayTown.Game.Scenes;

/// <summary>The start-up screens: splash, menu and the loading screen.</summary>
public static class ShellScenes
{
    public static void Splash(Engine e)
    {
        var canvas = SceneKit.Screen(e);
        SceneKit.Backdrop(e, canvas, "bg_splash");
        // The game's name and its friend greet the child while the bar fills.
        SceneKit.Deco(e, canvas, "SplashPlate", "title_plate", 0, 120);
        // Eight letters 128 apart span seven gaps, so the row runs from -448 to 448, centred on
        // the canvas.
        float lx = -(7 * 128) / 2f;
        foreach (var ch in "PLAYTOWN")
        {
            var letter = SceneKit.Deco(e, canvas, "SplashLetter" + ch, "title_" + ch, lx, 120);
            // The duration grows with x, from 0.476 s at -448 to 0.924 s at 448, so the letters
            // drift out of step instead of bobbing as one block.
            letter.Object.Transform.TweenLocalMoveY(150, 0.5f + (lx + 400) / 2000f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            lx += 128;
        }
        var frame = e.Picture(canvas, "BarFrame", "splash_bar_frame", 0, -330);
        frame.RaycastTarget = false;
        var fill = e.Picture(frame.Object, "BarFill", "splash_bar_fill", 0, 0);
        fill.RaycastTarget = false;
        // Grows from its left end.
        fill.Pivot = new Vector2(0, 0.5f);
        // With the pivot on its left edge, the fill must move back by half its width to stay
        // centred in the frame. Its x scale then starts at 0, an empty bar.
        fill.Object.At(-fill.Size.X / 2, 0);
        fill.Object.Transform.LocalScale = new Vector3(0, 1, 1);
        e.CreateObject("Splash").AddComponent<Splash>().fill = fill.Object;
    }

    public static void MainMenu(Engine e)
    {
        var canvas = SceneKit.Screen(e);
        SceneKit.Backdrop(e, canvas, "bg_menu");
        var glowA = SceneKit.Deco(e, canvas, "GlowA", "menu_glow", 0, 120, 1.6f);
        var glowB = SceneKit.Deco(e, canvas, "GlowB", "menu_glow", 0, 120, 1.1f);
        glowB.Color = new Color(1, 1, 1, 0.6f);
        glowB.Object.Transform.LocalRotation = 15;

        var plate = SceneKit.Deco(e, canvas, "TitlePlate", "title_plate", 0, 300);
        var title = new MiniTownController();
        var letters = "PLAYTOWN";
        // Derived from the word's length, unlike the 128 step, which must match the one added in
        // the loop: eight letters start at -448.
        float x = -(letters.Length - 1) * 128 / 2f;
        var titleObj = e.CreateObject("Title", canvas);
        foreach (var ch in letters)
        {
            var l = SceneKit.Deco(e, titleObj, "Letter" + ch, "title_" + ch, x, 300);
            l.Object.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1);
            // Added in reading order, so the list index follows the letter's place in the word.
            title.Alphabets.Add(l.Object.Transform);
            x += 128;
        }
        var girl = SceneKit.Deco(e, canvas, "TitleFigure", "title_figure", -560, -120);
        girl.Object.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        title.Girl = girl.Object.Transform;
        var lips = e.Picture(girl.Object, "Lips", "menu_lips_smile", 0, 40);
        lips.RaycastTarget = false;
        lips.Object.AddComponent<MainMenuLips>().lips = new[] { "menu_lips_smile", "menu_lips_grin", "menu_lips_o", "menu_lips_open", "menu_lips_tongue" }
            .Select(e.Assets.Sprite).ToList();

        var menuObj = e.CreateObject("MainMenu");
        // Created by hand and attached only after its glows and welcome sound are set, so the
        // component is already filled when the engine receives it. The title controller is handled
        // the same way.
        var menu = new MainMenu { glow = { glowA.Object, glowB.Object } };
        menu.welcomeSound = SceneKit.Voice(e, menuObj, SoundNames.Welcome);
        menuObj.AddComponent(menu);
        var titleCtl = e.CreateObject("MiniTownController");
        titleCtl.AddComponent(title);

        var play = SceneKit.ClickButton(e, canvas, "PlayButton", "btn_play", 0, -180, title.AnimStart);
        play.Object.Scaled(1.3f);
        // Pulses between the 1.3 set just above and 1.42; change both together, or the pulse grows
        // or shrinks in strength.
        play.Object.Transform.TweenScale(1.42f, 0.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);

        var switchObj = e.CreateObject("SoundSwitch", canvas);
        var sw = switchObj.AddComponent<Sound_Script>();
        // Both buttons occupy the same spot, and the switch component holds both objects so that
        // it can swap them.
        var on = e.Button(switchObj, "SoundOn", "btn_sound_on", 820, 420, sw.OnclickSoundOn);
        var off = e.Button(switchObj, "SoundOff", "btn_sound_off", 820, 420, sw.OnclickSoundOff);
        sw.soundonbtn = on.Object;
        sw.soundoffbtn = off.Object;

        AchievementScenes.ButtonAndPanel(e, canvas, 820, 245); // under the sound switch
        SceneKit.Sounds(e);
    }

    /// <summary>A loading screen in front of a big place; it waits for the place and a tap.</summary>
    public static Action<Engine> Loading(int targetPosition) => e =>
    {
        var canvas = SceneKit.Screen(e);
        SceneKit.Backdrop(e, canvas, "bg_loading");
        var screen = e.CreateObject("LoadingScreen", canvas);
        // The clear, screen-sized image gives the button its tap area, so a tap need not hit the
        // hand or the text.
        var img = screen.AddComponent<Image>();
        img.Size = new Vector2(1920, 1080);
        img.Color = Color.Clear;
        var button = screen.AddComponent<Button>();
        var h = screen.AddComponent<LoadingHandeler_QX>();
        button.AddTap(h.LoadNextScene);
        h.sceneUnloking = SceneUnlocking.FromSceneIndex;
        h.sceneIndex = targetPosition;

        var loading = e.CreateObject("Loading", canvas);
        var frame = e.Picture(loading, "BarFrame", "loading_bar_frame", 0, -300);
        frame.RaycastTarget = false;
        var fill = e.Picture(frame.Object, "BarFill", "loading_bar_fill", 0, 0);
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        h.slider = fill;
        h.sliderText = e.Label(loading, "Percent", "0%", 0, -200, 72, Color.FromHex("3b2a5a"));
        // Something to watch while the park gets ready: its picture bobs above the bar.
        var park = SceneKit.Deco(e, canvas, "ParkPicture", "place_park", 0, 120, 1.3f);
        park.Object.Transform.TweenLocalMoveY(160, 0.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        // Bar and percent hang under this one object, so the handler can switch them together; the
        // park picture is outside it and is unaffected.
        h.loadingGameObject = loading;

        // Starts inactive, keeping the hand and text out of sight until the handler shows them
        // through the reference below.
        var tap = e.CreateObject("TapToContinue", canvas).Inactive();
        var hand = SceneKit.Deco(e, tap, "Hand", "loading_tap_hand", 0, -260);
        hand.Object.Transform.TweenScale(1.2f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        h.tapToContinue = e.Label(tap, "TapText", "Tap!", 0, -120, 72, Color.FromHex("3b2a5a"));
        h.TapToContinueGameObject = tap;
        SceneKit.Sounds(e);
    };
}
