using System.Numerics;
using PlayTown.Game.Progress.Stars;
using PlayTown.Game.Sounds;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The stars of a play place: two hidden stars, the star that flies across now and then, the
/// six-slot star bar down the right edge, and the gift box that the sixth star opens. The gift
/// box gives the characters that start locked in the character panel.
/// </summary>
public static class StarKit
{
    /// <summary>
    /// What waits in the gift box, in the box's order: characters of the panel (with the page they
    /// belong to) and treasures that then lie in every play place.
    /// </summary>
    public static readonly (string Id, string Page)[] Locked =
    {
        ("BabyBoy5", "child"), ("BabyGirl5", "child"), ("adultBoy2", "adults"), ("Grandpa2", "parents"),
        ("treasure_crown", ""), ("treasure_unicorn", ""), ("treasure_wand", ""),
    };

    private static bool IsUnlocked(Engine e, string id) => e.Settings.GetInt(UnlockKey(id), 0) == 1;

    private static bool IsTreasure(string id) => id.StartsWith("treasure_", StringComparison.Ordinal);

    public static string UnlockKey(string characterId) => "Unlock_" + characterId;

    public static bool IsLockable(string characterId) => Array.Exists(Locked, l => l.Id == characterId);

    /// <summary>A panel character that starts locked shows once the gift box has given it.</summary>
    public static void LockIfUnlockable(SceneObject character, string characterId)
    {
        if (!IsLockable(characterId)) return;
        character.AddComponent<itemchk>().savestring = UnlockKey(characterId);
        if (!IsUnlocked(character.Engine, characterId)) character.SetActive(false);
    }

    // Hiding places, in the room's canvas pixels: the first star somewhere on the left, the second on the right.
    // Mostly high on the walls, where rooms keep the least furniture.
    private static readonly Vector2[] LeftSpots = { new(-720, 310), new(-400, 330), new(-660, 60), new(-260, 250) };
    private static readonly Vector2[] RightSpots = { new(280, 330), new(700, 330), new(420, 250), new(760, 80) };

    // The flying star's four paths across the screen, left to right.
    private static readonly Vector2[][] Paths =
    {
        new Vector2[] { new(-1100, 150), new(-400, 300), new(300, 180), new(1100, 320) },
        new Vector2[] { new(-1100, 320), new(-300, 120), new(400, 260), new(1100, 100) },
        new Vector2[] { new(-1100, -50), new(-350, 200), new(350, 0), new(1100, 220) },
        new Vector2[] { new(-1100, 250), new(-500, 50), new(200, 330), new(1100, 40) },
    };

    public static void Build(Engine e, SceneObject canvas, DragAndDropPelko ctl)
    {
        var root = e.CreateObject("Stars", canvas);
        foreach (var (name, clip) in new[] { ("star_press", SoundNames.StarPress), ("star_submit", SoundNames.StarSubmit),
                     ("gift_pop", SoundNames.GiftPop), ("gift_press", SoundNames.GiftPress) })
            SceneKit.Voice(e, e.CreateObject(name, root), clip);

        // The star picture that flies to the bar, sparkling.
        var templates = e.CreateObject("StarTemplates", root).Inactive();
        var flown = e.Picture(templates, "FlownStar", "star_gold", 0, 0);
        flown.Size = new Vector2(80, 80);
        flown.RaycastTarget = false;
        ParticleSettings.Glint.AddTo(flown.Object);

        // The bar: six slots along the bottom edge, each a dim star with a lit one over it.
        var bar = e.Picture(root, "star_bar", "panel_small", Chrome.StarBar.X, Chrome.StarBar.Y);
        bar.Size = Chrome.StarBarSize;
        bar.Sliced(64, 0.5f); // round, sharp ends at any length
        bar.Color = new Color(1, 1, 1, 0.85f);
        bar.Object.AddComponent<Button>().AddTap(() => SceneKit.Wiggle(bar.Object)).FingerSized();
        for (int i = 0; i < 6; i++)
        {
            float x = Chrome.StarSlotX(i);
            var dim = e.Picture(bar.Object, "SlotBack" + i, "star_gold", x, 0);
            dim.Size = new Vector2(Chrome.StarSlotSize, Chrome.StarSlotSize);
            dim.Color = new Color(0.3f, 0.25f, 0.45f, 0.35f);
            dim.RaycastTarget = false;
            var lit = e.Picture(bar.Object, "Slot" + i, "star_glowing", x, 0);
            lit.Size = new Vector2(Chrome.StarSlotSize + 6, Chrome.StarSlotSize + 6);
            lit.RaycastTarget = false;
            lit.Object.Tag = "chk_pos";
            lit.Object.Transform.LocalScale = Vector3.Zero;
        }

        var pos = e.CreateObject("StarFrom", root);

        // The hidden stars and their hiding places: behind the room's furniture and things, so a
        // star peeks out from behind them and never covers something a child wants to carry.
        var hidden = e.CreateObject("HiddenStars", canvas);
        if (canvas.Child("Props") is { } props) hidden.SetSiblingIndex(props.SiblingIndex);
        var check = hidden.AddComponent<StarSpotCheck>(); // first: it runs before the stars are hidden
        var spawn = hidden.AddComponent<star_random_spawn>();
        check.spawn = spawn;
        spawn.poses1 = Spots(e, hidden, "StarSpotA", LeftSpots);
        spawn.poses2 = Spots(e, hidden, "StarSpotB", RightSpots);
        for (int i = 0; i < 2; i++)
        {
            var (star, go) = Star(e, hidden, "Star" + (i + 1), "star", 0, 0, 90, pos, flown);
            star.Object.AddComponent<Button>().AddTap(go.star_press);
            // A slow twinkle, so a child notices it.
            star.Object.Transform.TweenRotate(new Vector3(0, 0, 12), 1.2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            spawn.stars[i] = star.Object;
        }

        // The flying star, waiting off the left edge for its first flight.
        for (int k = 0; k < Paths.Length; k++)
        {
            var path = e.CreateObject(flying_star.PathPrefix + (k + 1), root);
            for (int p = 0; p < Paths[k].Length; p++) e.CreateObject("Point" + p, path).At(Paths[k][p].X, Paths[k][p].Y);
        }
        var (flyer, flyGo) = Star(e, root, "flying_star", "flying_star", -1624, 200, 100, pos, flown);
        flyer.Object.AddComponent<flying_star>();
        ParticleSettings.Glint.AddTo(flyer.Object);
        flyer.Object.AddComponent<Button>().AddTap(flyGo.flyingstar_press);

        // A star for watching a video, under the bar (a grown-up who switched adverts off gives it at once).
        var videoStar = SceneKit.ClickButton(e, root, "StarVideo", "btn_video_star", Chrome.StarVideo.X, Chrome.StarVideo.Y, () => { });
        videoStar.Object.Scaled(0.75f);
        videoStar.Object.GetComponent<Image>()!.RoundHitArea = true; // round: its corners are the room's
        var reward = videoStar.Object.AddComponent<Services.RewardVideoAdCaller_QX>();
        reward.RewardInteger = 0;
        videoStar.AddTap(reward.CallRewardedVideo);

        GiftBox(e, root);
        Treasures(e, ctl);
        TimedAdvert(e, canvas);
    }

    /// <summary>The treasures the gift box has given lie on the floor of every play place, to carry about.</summary>
    private static void Treasures(Engine e, DragAndDropPelko ctl)
    {
        if (ctl.ItemParent == null) return;
        float x = -160;
        foreach (var (id, _) in Locked)
        {
            if (!IsTreasure(id)) continue;
            var item = SceneKit.Item(e, ctl.ItemParent, id, id, x, -395, "Toys", 0.8f);
            item.AddComponent<itemchk>().savestring = UnlockKey(id);
            // Locked, it is not in the place at all, not even for its first frame.
            if (!IsUnlocked(e, id)) item.SetActive(false);
            x += 160;
        }
    }

    /// <summary>Seconds of play in one place before the timed advert's countdown (generous: this is a children's game).</summary>
    public const int TimedAdvertSeconds = 300;

    /// <summary>
    /// Now and then, after minutes of play, a short countdown (" Loading Ad in " 3, 2, 1) while
    /// the place waits, then one of our own adverts. Off when a grown-up switched adverts off.
    /// </summary>
    private static void TimedAdvert(Engine e, SceneObject canvas)
    {
        var root = e.CreateObject("TimedAdvert", canvas);
        var panel = e.CreateObject("AdPanel", root);
        var shade = panel.AddComponent<Image>();
        shade.Size = new Vector2(1920, 1080);
        shade.Color = new Color(0.1f, 0.05f, 0.2f, 0.55f);
        var card = e.Picture(panel, "AdPanelCard", "panel_small", 0, 0);
        card.Size = new Vector2(760, 220);
        card.Sliced(64, 0.9f);
        card.RaycastTarget = false;
        var text = e.Label(panel, "AdText", "", 0, 0, 64, Color.FromHex("3b2a5a"));
        text.Size = new Vector2(700, 90);
        var ad = root.AddComponent<Services.ADGame>();
        ad.adPanel = panel;
        ad.adText = text;
        ad.duration = TimedAdvertSeconds;
    }

    /// <summary>Moves a place's hiding places for its two stars (the defaults suit most rooms).</summary>
    public static void HidingPlaces(Engine e, SceneObject canvas, Vector2[] left, Vector2[] right)
    {
        var spawn = canvas.GetComponentInChildren<star_random_spawn>(includeInactive: true); // the scene is still being built, not yet shown
        if (spawn == null) return;
        var root = spawn.Object;
        foreach (var t in spawn.poses1.Concat(spawn.poses2)) e.Destroy(t.Object);
        spawn.poses1 = Spots(e, root, "StarSpotA", left);
        spawn.poses2 = Spots(e, root, "StarSpotB", right);
    }

    /// <summary>A star to catch: a tap moves <paramref name="from"/> to it and sends a copy of <paramref name="flown"/> from there to the bar.</summary>
    private static (Image Star, star_gotopos Go) Star(Engine e, SceneObject parent, string name, string tag, float x, float y,
        float size, SceneObject from, Image flown)
    {
        var star = e.Picture(parent, name, "star_glowing", x, y);
        star.Size = new Vector2(size, size);
        star.RoundHitArea = true; // what peeks out round it is the room's, not the star's
        star.Object.Tag = tag;
        star.Object.Transform.LocalScale = new Vector3(1.4f, 1.4f, 0);
        var go = star.Object.AddComponent<star_gotopos>();
        go.pos = from.Transform;
        go.starTemplate = flown.Object;
        return (star, go);
    }

    private static Transform[] Spots(Engine e, SceneObject root, string name, Vector2[] at)
    {
        var spots = new Transform[at.Length];
        for (int i = 0; i < at.Length; i++) spots[i] = e.CreateObject(name + i, root).At(at[i].X, at[i].Y).Transform;
        return spots;
    }

    private static void GiftBox(Engine e, SceneObject root)
    {
        // A soft shade behind the open box; a tap on it closes the box once the gift is out.
        var shade = e.CreateObject("GiftShade", root).Inactive();
        var shadeImg = shade.AddComponent<Image>();
        shadeImg.Size = new Vector2(1920, 1080);
        shadeImg.Color = new Color(0.2f, 0.1f, 0.3f, 0.45f);
        var glow = e.Picture(shade, "GiftGlow", "menu_glow", 0, 0);
        glow.RaycastTarget = false;
        glow.Object.Transform.TweenRotate(360f, 8f, RotateMode.Beyond360).SetLoops(-1).SetEase(Ease.Linear);

        var box = e.Picture(root, "GiftBox", "gift_box_base", 0, -40);
        box.Object.Tag = "gift_box";
        box.Object.Transform.LocalScale = Vector3.Zero;
        var gift = box.Object.AddComponent<gift_Script>();
        gift.giftbox = box.Object;
        gift.col = shade;
        // The locked characters wait inside, below the lid, until one is given.
        var inside = new List<SceneObject>();
        foreach (var (id, page) in Locked)
        {
            var sprite = IsTreasure(id) ? id : "char_icon_" + id.ToLowerInvariant();
            var item = e.Picture(box.Object, "Gift_" + id, sprite, 0, 0);
            item.Size = new Vector2(130, 130);
            item.PreserveAspect = true;
            item.RaycastTarget = false;
            if (page.Length > 0) item.Object.Tag = page;
            item.Object.Transform.SetAsFirstSibling(); // behind the box's front
            var check = item.Object.AddComponent<itemchk>();
            check.savestring = UnlockKey(id);
            inside.Add(item.Object);
        }
        gift.items = inside.ToArray();
        var lid = e.Picture(box.Object, "GiftLid", "gift_box_lid", -110, 100);
        lid.RaycastTarget = false;
        // The lid turns about its left corner, like a real hinge.
        lid.Pivot = new Vector2(0f, 0.5f);
        gift.lid = lid.Object;
        var button = box.Object.AddComponent<Button>().AddTap(gift.gift_box);
        box.Object.Transform.SetAsLastSibling();

        void Close()
        {
            if (!gift.flag || !shade.ActiveSelf) return;
            gift.reset_box();
            shade.SetActive(false);
            foreach (var i in inside) { i.SetActive(false); i.Transform.LocalPosition = Vector3.Zero; }
            gift.flag = false;
        }
        shade.AddComponent<Button>().AddTap(Close);
        button.AddTap(() => { if (gift.flag) e.Tweens.DelayedCall(4f, Close, box.Object); });
    }
}
