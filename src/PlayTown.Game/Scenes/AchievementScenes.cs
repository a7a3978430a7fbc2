using System.Numerics;
using PlayTown.Game.Progress;
using PlayTown.Game.Shell;
using PlayTown.Game.Sounds;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes;

/// <summary>
/// Scene data of the achievements: the run-wide updater with its two notices, and the trophy
/// button with the panel that every menu and place carries.
/// </summary>
public static class AchievementScenes
{
    /// <summary>One table entry before its pictures are loaded.</summary>
    public sealed record Entry(string Key, string Name, string Description, string Icon, int Reward, float Target);

    /// <summary>
    /// The table in display order. The bronze medal comes first: opening the trophy room earns it,
    /// so the very first visit already has something to claim. The hammer and the whale earn 50 on
    /// every physics step that their contact lasts, so their targets stay small.
    /// </summary>
    public static readonly Entry[] Table =
    {
        new("BronzeFree", "Bronze Medal", "Open the trophy room", "item_medal", 5, 7),
        new("frames", "Picture Frames", "Tap the ABC picture", "picture_sun", 10, 250),
        new("fireworks", "Fireworks", "Launch the fireworks", "fx_fireworks", 10, 250),
        new("hammer", "Strong Hammer", "Hit with the park hammer", "item_mallet", 15, 250),
        new("animal", "Bull Ride", "Ride the bull", "item_carousel_horse", 15, 250),
        new("bear", "Dancing Bear", "Start the bear show", "animal_bear", 10, 150),
        new("joker", "Funny Clown", "Start the clown show", "fx_party_popper", 10, 150),
        new("car", "Crazy Car", "Start the car show", "toy_racing_car", 10, 150),
        new("balls", "Gum Balls", "Get a gum ball", "toy_ball", 10, 250),
        new("sky_swing", "Sky Swing", "Ride the sky swing", "sky_swing_cabin", 15, 250),
        new("rainbow", "Rainbow", "Make the rainbow appear", "weather_rainbow", 10, 150),
        new("whale", "Whale Ride", "Ride the whale", "sea_whale", 15, 250),
        new("popcorn", "Popcorn", "Make popcorn", "food_popcorn", 10, 100),
    };

    /// <summary>What every finished row shows: the prize itself.</summary>
    public const string CompleteIcon = "item_trophy";

    private static readonly Color Ink = Color.FromHex("3b2a5a");
    private static readonly Color SoftInk = Color.FromHex("7a6a8f");
    private static readonly Color Green = Color.FromHex("2e9e44");

    private const float RowStep = 175f;
    private const float ListWidth = 1232f, ListHeight = 676f;

    // ------------------------------------------------------------------ run-wide

    /// <summary>The updater and its notices, on a canvas of their own so they show in every scene.</summary>
    public static AchievementUpdater Updater(Engine e)
    {
        var canvas = Canvas.Create(e, "AchievementUpdater", 950).Object.Inactive(); // woken with the other run-wide objects
        var updater = canvas.AddComponent<AchievementUpdater>();
        updater.achivementUpdateNotification = ProgressNotice(e, canvas);
        updater.achivementUnlockNotification = UnlockNotice(e, canvas);
        return updater;
    }

    private static AchivementUnlockNotification ProgressNotice(Engine e, SceneObject parent)
    {
        // Just under the places' tray of loose things, so the tray stays in sight.
        var at = new Vector3(0, 285, 0);
        var off = new Vector3(0, 660, 0);
        var o = SceneKit.Deco(e, parent, "ProgressNotice", "progress_notice", off.X, off.Y).Object;
        var n = o.AddComponent<AchivementUnlockNotification>();
        // The white field of the ribbon runs from x -110 to 240.
        n.descriptionText = Field(e, o, "NoticeName", 10, -14, 200, 38, Ink, TextAlign.Left);
        n.alreadyPoints = Field(e, o, "NoticeBefore", 148, -14, 70, 38, SoftInk, TextAlign.Center);
        n.addingPoints = Field(e, o, "NoticeAdded", 210, -14, 80, 44, Green, TextAlign.Center);
        Slide(o, off, at, off);
        var chime = SceneKit.Voice(e, o, SoundNames.Sparkles[0]);
        chime.PlayOnEnable = true;
        chime.Volume = 0.7f;
        o.SetActive(false);
        return n;
    }

    private static AchivementUnlockNotification UnlockNotice(Engine e, SceneObject parent)
    {
        // Lower than the progress notice: the two can be on screen together.
        var at = new Vector3(0, 80, 0);
        var off = new Vector3(-1450, at.Y, 0);
        var o = SceneKit.Deco(e, parent, "UnlockNotice", "unlock_banner", off.X, off.Y).Object;
        var n = o.AddComponent<AchivementUnlockNotification>();
        n.descriptionText = Field(e, o, "UnlockText", 65, -5, 480, 46, Ink, TextAlign.Center);
        // The banner rushes in from the left and leaves to the right as its two seconds end.
        Slide(o, off, at, new Vector3(1450, at.Y, 0));
        var medalGlow = SceneKit.Deco(e, o, "MedalGlow", "fx_sparkles", -268, 40, 0.8f);
        medalGlow.Object.Transform.TweenScale(1.05f, 0.4f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        SceneKit.Voice(e, o, SoundNames.Celebration).PlayOnEnable = true;
        // Confetti pops out of both ends and rains from the bottom edge, away from the progress notice above.
        Confetti(e, o, "fx_confetti_pink", -400, 0, 140f);
        Confetti(e, o, "fx_confetti_blue", 400, 0, 40f);
        Confetti(e, o, "fx_confetti_yellow", 0, -70, 270f);
        o.SetActive(false);
        return n;
    }

    private static void Confetti(Engine e, SceneObject parent, string sprite, float x, float y, float direction)
    {
        (ParticleSettings.Confetti with { Sprite = sprite, Direction = direction }).AddTo(e.CreateObject("Confetti", parent).At(x, y));
    }

    /// <summary>Moves a notice in, holds it, and moves it out again by the end of its two seconds.</summary>
    private static void Slide(SceneObject o, Vector3 from, Vector3 at, Vector3 to)
    {
        var overshoot = Vector3.Normalize(at - from) * 28f;
        var clip = new AnimationClip("slide")
            .Position("", (0f, from), (0.28f, at + overshoot), (0.4f, at), (1.7f, at), (2f, to));
        o.Add<ClipAnimation>(c => { c.Clips.Add(clip); c.Clip = "slide"; });
    }

    private static Text Field(Engine e, SceneObject parent, string name, float x, float y, float width, float size, Color colour, TextAlign align)
    {
        var t = e.Label(parent, name, "", x, y, size, colour, align);
        t.Size = new Vector2(width, size * 1.4f);
        return t;
    }

    // ------------------------------------------------------------------ button and panel

    /// <summary>
    /// The trophy button with its badge, and the panel it slides in: one row per achievement in a
    /// list that scrolls, a claim button on every finished row, and a big close button.
    /// </summary>
    public static AchivementButton ButtonAndPanel(Engine e, SceneObject canvas, float? x = null, float? y = null)
    {
        // Own canvases keep the button above carried items and the panel above everything in the scene.
        var corner = Canvas.Create(e, "AchievementCorner", 400, canvas).Object;
        var check = corner.AddComponent<chking>();
        var trophy = e.Picture(corner, "AchievementButton", "btn_achievements", x ?? Chrome.Trophy.X, y ?? Chrome.Trophy.Y);
        // Drawn at double size because the button rests at half scale: 160 px on screen.
        trophy.Size = new Vector2(320, 320);
        trophy.Object.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0);
        var button = trophy.Object.AddComponent<Button>();
        var ab = trophy.Object.AddComponent<AchivementButton>();
        check.achevmentbtn = trophy.Object;

        var badge = e.Picture(trophy.Object, "Badge", "ui_badge", 112, 112);
        badge.Size = new Vector2(150, 150);
        badge.Object.Transform.TweenScale(1.15f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        var number = e.Label(badge.Object, "BadgeNumber", "0", 0, 4, 96, Color.White);
        number.Size = new Vector2(150, 130);
        ab.notificationCircle = badge.Object;
        ab.notificationCircleText = number;

        var panel = Canvas.Create(e, "AchievementPanel", 500, canvas).Object;
        // The content slides between its closed spot and local x 423; this holder centres it on screen.
        panel.At(-AchivementButton.ClosedPosition.X, 0);
        var content = e.CreateObject("AchievementContent", panel);
        content.Transform.LocalPosition = AchivementButton.ClosedPosition;
        ab.content = content;

        var shade = e.Picture(content, "Shade", null, 0, 0);
        shade.Size = new Vector2(1920 + 400, 1080 + 700); // covers the out-back overshoot too
        shade.Color = new Color(0.12f, 0.08f, 0.25f, 0.6f); // and takes the taps meant for the place behind

        var manager = Panel(e, content);
        var clickS = e.CreateObject("click_s", content);
        var yay = SceneKit.Voice(e, clickS, SoundNames.StarSubmit);
        yay.Volume = 0.9f;

        button.AddTap(() => SoundManager.Instance?.playClick());
        button.AddTap(ab.LevelUp);
        button.AddTap(() => Refresh(manager));
        button.AddTap(ab.btn);
        button.AddTap(() => HoldPlace(e, true));

        var close = SceneKit.ClickButton(e, manager.Object, "CloseAchievements", "btn_close", 610, 385, ab.btnscale);
        close.AddTap(() => HoldPlace(e, false));
        return ab;
    }

    /// <summary>A fresh build, so progress made in this scene shows when the panel opens.</summary>
    private static void Refresh(AchievementManager manager)
    {
        manager.Close();
        manager.Object.SetActive(true);
    }

    /// <summary>While the trophy room is open, the place behind it does not pick things up.</summary>
    private static void HoldPlace(Engine e, bool open)
    {
        var drag = e.FindOfType<DragAndDropPelko>(includeInactive: true);
        if (drag != null) drag.Enabled = !open;
    }

    private static AchievementManager Panel(Engine e, SceneObject content)
    {
        var frame = e.Picture(content, "Achievements", "panel_achievements", 0, 0);
        var manager = frame.Object.AddComponent<AchievementManager>();

        // The header band says "trophies" with pictures.
        SceneKit.Deco(e, frame.Object, "HeaderTrophy", "item_trophy", 0, 380, 0.8f);
        SceneKit.Deco(e, frame.Object, "HeaderStarLeft", "star_gold", -130, 378, 0.6f);
        SceneKit.Deco(e, frame.Object, "HeaderStarRight", "star_gold", 130, 378, 0.6f);

        // The inner list area of the frame is 1252 x 686 around (0, -27).
        var list = e.ScrollView(frame.Object, "AchievementList", 0, -27, ListWidth, ListHeight, horizontal: false, vertical: true);
        var container = list.Content!;
        var extent = container.AddComponent<Image>();
        extent.Size = new Vector2(ListWidth, Table.Length * RowStep + 15);
        extent.Pivot = new Vector2(0, 1);
        extent.Color = Color.Clear;
        extent.RaycastTarget = false;
        manager.achivementContainer = container;

        var table = new Achievement[Table.Length];
        for (int i = 0; i < Table.Length; i++)
        {
            var t = Table[i];
            table[i] = new Achievement(t.Key, t.Name, t.Description, e.Assets.Sprite(t.Icon), e.Assets.Sprite(CompleteIcon), t.Reward, t.Target);
            manager.achievementsRows.Add(Row(e, container, t.Key, i));
        }
        manager.Achievements = table;
        return manager;
    }

    /// <summary>
    /// A row, 1100 x 160: the icon in its circle on the left, name and description, the bar with
    /// its numbers, and on the right the reward star, the claim button or the claimed mark.
    /// </summary>
    private static SceneObject Row(Engine e, SceneObject container, string key, int index)
    {
        var back = e.Picture(container, "Row_" + key, "achievement_row", ListWidth / 2, -(index * RowStep + RowStep / 2 + 5));
        var row = back.Object;
        var item = row.AddComponent<AchievementItem>();

        // The icon sits under a holder so that its claimed spot, (341, -30), is the right end of the row.
        var spot = e.CreateObject("IconSpot", row).At(60, 30);
        var icon = e.Picture(spot, "Icon", null, -526, -27);
        icon.Size = new Vector2(100, 100);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        item.image = icon;
        item.achevmenticon = icon.Object;

        item.name = Field(e, row, "Name", -185, 44, 400, 40, Ink, TextAlign.Left);
        item.Description = Field(e, row, "Description", -185, 6, 400, 27, SoftInk, TextAlign.Left);

        var bar = e.Picture(row, "BarBack", "progress_frame", -125, -42);
        bar.RaycastTarget = false;
        var fill = e.Picture(bar.Object, "BarFill", "progress_fill", 0, 0);
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        item.background = bar.Object;
        item.fill = fill.Object;
        item.progressSlider = fill;
        // The numbers ride on the bar, so they leave with it when the prize is claimed.
        item.curentProgress = Field(e, bar.Object, "Progress", -70, 0, 120, 30, Ink, TextAlign.Right);
        e.Label(bar.Object, "Slash", "/", 0, 0, 30, Ink);
        item.target = Field(e, bar.Object, "Target", 70, 0, 120, 30, Ink, TextAlign.Left);

        var reward = e.CreateObject("Reward", row).At(410, 0).Inactive();
        SceneKit.Deco(e, reward, "RewardStar", "star_gold", 0, 0, 1.15f);
        item.rewardText = Field(e, reward, "RewardPoints", 0, -6, 100, 38, Ink, TextAlign.Center);
        item.rewardImage = reward;

        var claim = e.Button(row, "Claim", "btn_claim", 410, 0, item.ClaimBtn);
        claim.Object.Transform.TweenScale(1.08f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        claim.Object.SetActive(false);
        item.claimBtn = claim.Object;

        // Claimed: a grey tick, and a sparkle left in the circle the prize jumped out of.
        var claimed = e.CreateObject("Claimed", row).Inactive();
        SceneKit.Deco(e, claimed, "ClaimedTick", "btn_claimed", 200, -8, 0.75f);
        SceneKit.Deco(e, claimed, "ClaimedSparkle", "fx_sparkles", -466, 3, 0.9f);
        item.claimedImage = claimed;

        row.SetActive(false);
        return row;
    }

    // ------------------------------------------------------------------ callers in our places

    /// <summary>The playroom's "ABC" picture earns picture frames (only there, at position 6).</summary>
    public static void PictureTapped(SceneObject picture)
    {
        if (picture.Name == "ABC" && picture.Engine.Scenes.ActivePosition == 6)
            AchievementUpdater.Instance?.Add("frames", 50);
    }
}
