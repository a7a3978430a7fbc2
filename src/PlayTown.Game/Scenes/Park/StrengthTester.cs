using System.Numerics;
using PlayTown.Game.Outdoor.Park;
using PlayTown.Game.Sounds;

namespace PlayTown.Game.Scenes.Park;

/// <summary>
/// The strength tester: carry the big hammer onto a strike pad and let go; it swings, and the
/// gauge shoots up, holds and runs down. A hammer let go anywhere else goes back on its hook.
/// Beside it a rock hides a diamond that the little hammer's tip rubs out.
/// </summary>
public static class StrengthTester
{
    public static void Build(Engine e)
    {
        var k = Room.Place(e, backdrop: "bg_attractions");
        var tester = e.CreateObject("StrengthTester", k.Props).AddComponent<Scene2>();

        var tower = e.CreateObject("Tester", k.Props).At(150, -20);
        SceneKit.Deco(e, tower, "Column", "park_tester", 0, 0, 0.9f);
        var gauge = SceneKit.Deco(e, tower, "Gauge", "park_tester_gauge", 0, -32, 0.9f);
        gauge.FillMethod = FillMethod.Vertical;
        gauge.FillOrigin = 0;
        gauge.FillAmount = 0;
        SceneKit.Voice(e, gauge.Object, SoundNames.GaugeRise);
        tester.hammerForceIndicator = gauge;
        foreach (var (name, x) in new[] { ("PadLeft", -190f), ("PadRight", 190f) })
        {
            var pad = SceneKit.Deco(e, tower, name, "park_pad", x, -350, 0.8f).Object.Tagged("Finish");
            pad.Add<BoxCollider>(c => { c.Size = new Vector2(240, 120); c.IsTrigger = true; });
            pad.AddComponent<HammerColliderController>();
        }
        var hint = e.CreateObject("HammerHint", tower).Inactive();
        foreach (var x in new[] { -190f, 190f })
        {
            var arrow = SceneKit.Deco(e, hint, "Arrow", "park_arrow", x, -220, 0.6f);
            arrow.Object.Transform.TweenLocalMoveY(-250, 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        tester.hammerIndicator = hint;

        // The hammer hangs on its hook until carried; it swings to the side of the pad it lands on.
        var hook = e.CreateObject("HammerHook", k.Props).At(-250, -180);
        SceneKit.Deco(e, hook, "Hook", "park_pad", -147, -150, 0.6f);
        var hammer = k.Item("Hammer", "item_mallet", at: (-147, -84), tag: "Hammer", parent: hook);
        // A hit: up over the pad, down on it, and the hammer bounces off to lie beside the tester.
        var right = new AnimationClip("HammerHitRight")
            .Position("", (0f, new Vector3(190, -200, 0)), (0.2f, new Vector3(190, -300, 0)), (0.6f, new Vector3(420, -380, 0)))
            .Rotation("", (0f, 0f), (0.12f, 45f), (0.25f, -30f), (0.6f, -80f));
        var left = new AnimationClip("HammerHitLeft")
            .Position("", (0f, new Vector3(-190, -200, 0)), (0.2f, new Vector3(-190, -300, 0)), (0.6f, new Vector3(-420, -380, 0)))
            .Rotation("", (0f, 0f), (0.12f, -45f), (0.25f, 30f), (0.6f, 80f));
        SceneKit.Clips(hammer, auto: false, right, left);
        k.Drag.hammerParent = hook;

        // The attraction's gate, with its lock.
        var gate = e.CreateObject("Gate", k.Props).At(520, -260);
        SceneKit.Deco(e, gate, "Post", "park_gate_post", 0, 0, 0.8f);
        var bar = e.CreateObject("LockBar", gate).At(-30, 30).Scaled(-1, 1);
        SceneKit.Deco(e, bar, "Bar", "park_lock_bar", 140, 0);
        tester.swingLock = SceneKit.Clips(bar, auto: false,
            new AnimationClip(ParkMainEntrance.LockOn).Rotation("", (0f, 0f), (0.5f, 75f)),
            new AnimationClip(ParkMainEntrance.LockOff).Rotation("", (0f, 75f), (0.5f, 0f)));
        var lockBtn = e.Button(gate, "LockButton", "park_lock_btn_red", 0, 230, tester.LockClicked);
        lockBtn.Object.Scaled(0.7f);
        lockBtn.FingerSized();
        tester.lockBtn = lockBtn.Object.GetComponent<Image>();
        tester.red = e.Assets.Sprite("park_lock_btn_red");
        tester.green = e.Assets.Sprite("park_lock_btn_green");

        // The rock and its hidden diamond; the little hammer rubs it out.
        SceneKit.Deco(e, k.Props, "Rock", "park_rock", -640, -60, 0.9f);
        var diamond = e.Picture(k.Props, "Diamond", "park_diamond", -640, -60);
        diamond.Color = Color.White.WithAlpha(0.08f);
        diamond.Object.Tag = "Finish"; // not to be taken until it shines
        diamond.Object.Add<Body>(b => { b.BodyType = BodyType.Dynamic; b.GravityScale = 0; b.LinearDamping = 2f; });
        diamond.Object.Add<BoxCollider>(c => c.Size = diamond.Size * 0.8f);
        diamond.Object.AddComponent<DiammondCollider>();
        k.Item(DiammondCollider.Tip, "item_hammer_tool", at: (-420, -360), scale: 0.8f);

        ParkParts.BackToEntrance(k);
        k.ItemBar("item_medal", "item_trophy", "toy_balloon", "food_popcorn");
        ParkParts.ShareBar(k);
    }
}
