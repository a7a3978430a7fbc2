using System.Numerics;
using PlayTown.Game.Shell;
using PlayTown.Game.Sounds;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes;

/// <summary>
/// Shared pieces of scene data: the camera and canvas every screen starts from, pictures, pickable
/// items, floors, the home button and the per-scene sound manager.
/// </summary>
public static class SceneKit
{
    /// <summary>The half-height of the layout in canvas pixels: y = -540 is the bottom edge.</summary>
    public const float Bottom = -540f, Top = 540f, Left = -960f, Right = 960f;

    /// <summary>A camera tagged "MainCamera" and the scene's main canvas.</summary>
    public static SceneObject Screen(Engine e, string canvasName = "Canvas", int sortingOrder = 0)
    {
        // A run normally starts at the splash, which makes the run-wide objects; a run started
        // straight in another scene (the --scene option) gets them here instead.
        RunWide.Create(e);
        var cam = Camera.Create(e, "Main Camera");
        cam.Object.Tag = "MainCamera";
        var canvas = Canvas.Create(e, canvasName, sortingOrder);
        canvas.Camera = cam;
        return canvas.Object;
    }

    /// <summary>A full-screen background picture (it takes no pointer hits).</summary>
    public static Image Backdrop(Engine e, SceneObject canvas, string sprite)
    {
        var img = e.Picture(canvas, "Background", sprite, 0, 0);
        img.Size = new Vector2(1920, 1080);
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A picture that is only decoration.</summary>
    public static Image Deco(Engine e, SceneObject parent, string name, string sprite, float x, float y, float scale = 1f)
    {
        var img = e.Picture(parent, name, sprite, x, y);
        img.RaycastTarget = false;
        if (scale != 1f) img.Object.Scaled(scale);
        return img;
    }

    /// <summary>A solid, invisible ledge that dropped items land on (tagged "surface").</summary>
    public static SceneObject Surface(Engine e, SceneObject parent, string name, float x, float y, float width, float height = 40f)
    {
        var o = e.CreateObject(name, parent).At(x, y).Tagged("surface");
        o.Add<BoxCollider>(c => c.Size = new Vector2(width, height));
        return o;
    }

    /// <summary>
    /// Something a child can pick up: a picture with a body and a box collider. It rests where it
    /// was placed (no gravity) until it is first carried; after that it falls when let go.
    /// </summary>
    public static SceneObject Item(Engine e, SceneObject parent, string name, string sprite, float x, float y,
        string tag = "PickAbleItems", float scale = 1f)
    {
        var img = e.Picture(parent, name, sprite, x, y);
        var o = img.Object.Tagged(tag);
        if (scale != 1f) o.Scaled(scale);
        o.Add<Body>(b => { b.BodyType = BodyType.Dynamic; b.GravityScale = 0; b.LinearDamping = 2f; });
        o.Add<BoxCollider>(c => c.Size = img.Size * 0.85f);
        return o;
    }

    /// <summary>Adds a sound of its own to an object (toothbrush buzz, hair dryer, pick-up chirp).</summary>
    public static AudioSource Voice(Engine e, SceneObject o, string clip, bool loop = false)
    {
        var src = o.AddComponent<AudioSource>();
        src.Clip = e.Assets.Clip(clip);
        src.Loop = loop;
        return src;
    }

    /// <summary>A tappable prop that makes one of the sound manager's object sounds.</summary>
    public static Button SoundProp(Engine e, SceneObject parent, string name, string sprite, float x, float y, int soundIndex, float scale = 1f)
    {
        var b = e.Button(parent, name, sprite, x, y, i => SoundManager.Instance?.PlayObjectsSounds(i), soundIndex);
        if (scale != 1f) b.Object.Scaled(scale);
        b.AddTap(() => Wiggle(b.Object));
        return b;
    }

    /// <summary>A little squash so every tap is answered on screen as well as by ear.</summary>
    public static void Wiggle(SceneObject o)
    {
        var t = o.Transform;
        var s = t.LocalScale;
        t.KillTweens(complete: true);
        t.LocalScale = s * 0.9f;
        t.TweenScale(s, 0.25f).SetEase(Ease.OutBack);
    }

    /// <summary>A button that clicks before doing its job.</summary>
    public static Button ClickButton(Engine e, SceneObject parent, string name, string sprite, float x, float y, Action onTap)
    {
        var b = e.Button(parent, name, sprite, x, y, () => SoundManager.Instance?.playClick());
        b.AddTap(onTap);
        return b;
    }

    /// <summary>The scene's effects voice, with every clip and list filled from the sound bank.</summary>
    public static SoundManager Sounds(Engine e)
    {
        var o = e.CreateObject("SoundManager");
        o.AddComponent<AudioSource>();
        var sm = o.AddComponent<SoundManager>();
        AudioClip C(string n) => e.Assets.Clip(n);
        List<AudioClip> L(IEnumerable<string> names) => names.Select(C).ToList();
        sm.clickSound = L(SoundNames.Clicks);
        sm.PianoClickes = L(SoundNames.PianoNotes);
        sm.Numbers = L(SoundNames.Numbers);
        sm.BabySounds = L(SoundNames.BabySounds);
        sm.BabyLaughing = L(SoundNames.Laughs);
        sm.DragonsRoar = L(SoundNames.Roars);
        sm.particleSounds = L(SoundNames.Sparkles);
        sm.Robot = L(SoundNames.Robots);
        sm.Abc = L(SoundNames.Letters);
        sm.Bird = L(SoundNames.Birds);
        sm.Cartoon = L(SoundNames.Cartoons);
        // By the numbers PlayObjectsSounds takes, the same numbers the ObjectSound names carry.
        AudioClip N(ObjectSound s) => C(s.Clip());
        sm.TelePhone = N(ObjectSound.Telephone); sm.Lamp = N(ObjectSound.Lamp); sm.printer = N(ObjectSound.Printer);
        sm.CoconutFalling = N(ObjectSound.CoconutFalling); sm.CoffeePour = N(ObjectSound.CoffeePour);
        sm.SandInBucket = N(ObjectSound.SandInBucket); sm.SandOutFromBucket = N(ObjectSound.SandOutFromBucket);
        sm.BeachCrap = N(ObjectSound.BeachCrab); sm.flush = N(ObjectSound.Flush); sm.Cabin = N(ObjectSound.Cabin);
        sm.Ball1 = N(ObjectSound.Ball1); sm.Ball2 = N(ObjectSound.Ball2); sm.Curtain = N(ObjectSound.Curtain);
        sm.Eat = N(ObjectSound.Eat); sm.Drink = N(ObjectSound.Drink); sm.Door = N(ObjectSound.Door);
        sm.Octopus = N(ObjectSound.Octopus); sm.Umberallah = N(ObjectSound.Umbrella); sm.EgyptAnimal = N(ObjectSound.EgyptAnimal);
        sm.VacumeCleaner = N(ObjectSound.VacuumCleaner); sm.Token = N(ObjectSound.Token); sm.SelectItem = N(ObjectSound.SelectItem);
        sm.paintingSound = N(ObjectSound.Painting); sm.TissueOut = N(ObjectSound.TissueOut); sm.TvClicked = N(ObjectSound.TvClicked);
        sm.Horse = N(ObjectSound.Horse); sm.trainHorn = N(ObjectSound.TrainHorn); sm.Ouch = N(ObjectSound.Ouch);
        sm.Toy = N(ObjectSound.Toy); sm.ToyFrog = N(ObjectSound.ToyFrog); sm.WaterDropSound = N(ObjectSound.WaterDrop);
        sm.BedToys = N(ObjectSound.BedToys); sm.Celebration = N(ObjectSound.Celebration); sm.LiftDoor = N(ObjectSound.LiftDoor);
        sm.CampOpening = N(ObjectSound.CampOpening); sm.AirPump = N(ObjectSound.AirPump); sm.FishingRod = N(ObjectSound.FishingRod);
        sm.EggCrack = N(ObjectSound.EggCrack); sm.EggBroken = N(ObjectSound.EggBroken); sm.WallBell = N(ObjectSound.WallBell);
        sm.PhotoClick = N(ObjectSound.PhotoClick); sm.CashMachineBtn = N(ObjectSound.CashMachineButton); sm.MachineSound = N(ObjectSound.Machine);
        sm.noCash = N(ObjectSound.NoCash); sm.noCashAvailable = N(ObjectSound.NoCashAvailable); sm.takeYourCash = N(ObjectSound.TakeYourCash);
        sm.OvenMachine = N(ObjectSound.OvenMachine); sm.OvenBtn = N(ObjectSound.OvenButton);
        return sm;
    }

    /// <summary>
    /// Everything a play place needs around its props: the item layer, the drag controller with its
    /// drop sound, the character panel, a tray of loose items, the home button with hearts, and an
    /// interstitial requester that the controller wakes after a drag in the place before.
    /// </summary>
    public static PlaceKit Place(Engine e, SceneObject canvas, string backdrop, float floorY = -430f)
    {
        Backdrop(e, canvas, backdrop);
        Surface(e, canvas, "Floor", 0, floorY - 20, 1920);
        Surface(e, canvas, "WallLeft", Left - 20, 0, 40, 1080);
        Surface(e, canvas, "WallRight", Right + 20, 0, 40, 1080);
        var props = e.CreateObject("Props", canvas);
        var items = e.CreateObject("ItemParent", canvas);
        // The character panel's pages: a drawer over the room, so what lies on the floor never hides a character in it.
        var pages = e.CreateObject("CharacterPages", canvas);

        // A tray of loose things along the top; the character panel has the bottom of the screen.
        var panel = e.ScrollView(canvas, "ItemPanel", 0, 455, 1300, 150, horizontal: false, vertical: false);
        var panelBack = e.Picture(panel.Object, "PanelBack", "panel_small", 0, 0);
        panelBack.Size = new Vector2(1320, 160);
        panelBack.RaycastTarget = false;
        panelBack.Object.Transform.SetAsFirstSibling();

        var hearts = e.CreateObject("Hearts", canvas);
        var ui = e.CreateObject("UI", canvas);
        var home = e.Picture(ui, "HomeButton", "btn_home", -860, 450).Object;
        var uic = home.AddComponent<UiController>();
        uic.SceneName = "2.Selection";
        for (int i = 0; i < 10; i++)
        {
            var spot = e.CreateObject("HeartSpot" + i, hearts).At(-780 + i * 170, 250 + (i % 2) * 90);
            uic.HearthPositions.Add(spot.Transform);
        }
        var heart = Item(e, e.CreateObject("Templates", canvas).Inactive(), "Heart", "heart_red", 0, 0, "PickAbleItems", 0.8f);
        uic.heartPrefab = heart;
        home.AddComponent<Button>().AddTap(() => SoundManager.Instance?.playClick()).AddTap(uic.HomeBtnClicked);
        var heartButton = e.Button(ui, "HeartsButton", "heart_sparkling", 860, 450, () => SoundManager.Instance?.PlayObjectsSounds(33));
        heartButton.AddTap(uic.GenerateHearth);
        heartButton.AddTap(() => e.FindOfType<Dont_Destroy>()?.play()); // and a burst of sparkles

        var ctl = e.CreateObject("DragController").AddComponent<DragAndDropPelko>();
        ctl.ItemParent = items;
        ctl.dropSound = Voice(e, ctl.Object, SoundNames.Drop);
        CharacterPanel.Build(e, pages, ui, ctl);
        // The hint taps at the character icon, where play begins, until the first thing is carried.
        var hint = e.Picture(canvas, "DragHint", "loading_tap_hand", -760, -420);
        hint.RaycastTarget = false;
        hint.Object.Transform.TweenLocalMove(new Vector3(-790, -390, 0), 0.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        ctl.indicator = hint.Object;
        var caller = e.CreateObject("AdsCaller").Inactive();
        caller.AddComponent<Services.AdsCaller_QX>();
        ctl.adsCaller = caller;
        AchievementScenes.ButtonAndPanel(e, canvas);
        StarKit.Build(e, canvas, ctl);
        Sounds(e);
        return new PlaceKit(canvas, props, items, panel, ctl);
    }

    /// <summary>Puts a row of pickable items into the place's tray.</summary>
    public static void PanelItems(Engine e, PlaceKit kit, params string[] sprites)
    {
        var content = kit.Panel.Content!;
        // The tray does not scroll: everything fits, evenly spaced.
        const float width = 1300f;
        float step = Math.Min(160f, (width - 40f) / Math.Max(1, sprites.Length));
        float x = (width - step * (sprites.Length - 1)) / 2;
        foreach (var s in sprites)
        {
            var item = Item(e, content, s, s, x, -75, "PickAbleItems");
            // Asleep in the tray until picked up, so nothing that lands on the tray knocks it about.
            item.GetComponent<Body>()!.Simulated = false;
            var img = item.GetComponent<Image>()!;
            float fit = Math.Min(1f, Math.Min(120f, step - 16f) / Math.Max(img.Size.X, img.Size.Y));
            item.Scaled(fit);
            x += step;
        }
        var ci = content.GetComponent<Image>() ?? content.AddComponent<Image>();
        ci.Size = new Vector2(width, 150);
        ci.Pivot = new Vector2(0, 1);
        ci.Color = Color.Clear;
        ci.RaycastTarget = false;
    }
}

/// <summary>What <see cref="SceneKit.Place"/> made, for the place to add its own props to.</summary>
public sealed record PlaceKit(SceneObject Canvas, SceneObject Props, SceneObject Items, ScrollView Panel, DragAndDropPelko Controller);
