using System.Numerics;
using PlayTown.Game.Outdoor.Park;

namespace PlayTown.Game.Scenes.Park;

/// <summary>
/// The sky swing show, two pages: the swing by day with its controller's lamps chasing to and
/// fro, then (the arrow) the swing at night for fireworks. Balloons and a rainbow on both.
/// </summary>
public static class SkySwingShow
{
    public static void Build(Engine e)
    {
        var k = Room.Place(e, backdrop: "bg_rides_park");
        var show = e.CreateObject("AsmaniJula", k.Props).AddComponent<AsmaniJula>();

        // The rainbow, balloons and fireworks belong to the sky, over both pages.
        var rainbow = SceneKit.Deco(e, k.Props, "Rainbow", "weather_rainbow", 0, 140, 4.2f);
        rainbow.FillMethod = FillMethod.Horizontal;
        rainbow.FillAmount = 0;
        show.rainbow = rainbow;

        var page1 = e.CreateObject("Page1", k.Props);
        var page2 = e.CreateObject("Page2", k.Props).Inactive();
        show.canvas1 = page1;
        show.canvas2 = page2;
        var night = e.Picture(page2, "Night", null, 0, 0);
        night.Size = new Vector2(1920, 1080);
        night.Color = new Color(0.08f, 0.06f, 0.25f, 0.75f);
        night.RaycastTarget = false;

        foreach (var page in new[] { page1, page2 })
        {
            var swing = e.CreateObject("Swing", page).At(-200, 0);
            SceneKit.Deco(e, swing, "Mast", "park_swing_tower", 0, -120);
            var top = e.CreateObject("Top", swing).At(0, 190);
            SceneKit.Deco(e, top, "Roof", "park_swing_top", 0, 0);
            for (int i = 0; i < 5; i++)
            {
                var car = e.CreateObject("Car" + (i + 1), top).At(-280 + i * 140, -50);
                SceneKit.Deco(e, car, "Chain", "park_chain", 0, -100);
                SceneKit.Deco(e, car, "Cabin", i % 2 == 0 ? "sky_swing_cabin" : "sky_swing_cabin_blue", 0, -250, 0.55f);
                car.Transform.LocalRotation = -8;
                car.Transform.TweenRotate(8, 0.9f + i * 0.05f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            }
            top.Transform.TweenRotate(5, 2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }

        // The controller on page one: its lamps chase along and back.
        var desk = e.CreateObject("Controller", page1).At(560, -330).Scaled(0.9f);
        SceneKit.Deco(e, desk, "Desk", "park_console", 0, 0);
        string[] colours = { "green", "yellow", "red", "pink", "blue" };
        var glow = new Image[colours.Length];
        for (int i = 0; i < colours.Length; i++)
        {
            var off = SceneKit.Deco(e, desk, "Lamp" + (i + 1), "park_bulb_off", -180 + i * 90, 58);
            glow[i] = SceneKit.Deco(e, off.Object, "Lit", "park_bulb_" + colours[i], 0, 0);
            glow[i].Enabled = false;
        }
        show.controllerGlow = glow;

        show.balloons = new[]
        {
            ParkParts.Burst(e, k.Props, "BalloonsLeft", "toy_balloon", -700, -350, rate: 3, speed: 160, spread: 20, gravity: 0, size: 90, life: 6f),
            ParkParts.Burst(e, k.Props, "BalloonsRight", "toy_balloon", 700, -350, rate: 3, speed: 160, spread: 20, gravity: 0, size: 90, life: 6f),
        };
        show.fireWork = ParkParts.Burst(e, k.Props, "Firework", "fx_star", 300, 250, rate: 60, speed: 500, spread: 360, gravity: -300, size: 40, life: 1.2f);

        // The pages' buttons and the fades that cover a page change.
        SceneKit.ClickButton(e, page1, "BalloonButton", "toy_balloon", -820, 230, show.BalloonBtnClicked);
        SceneKit.ClickButton(e, page1, "RainbowButton", "weather_rainbow", -820, 80, show.RainbowClicked).Object.Scaled(0.7f);
        SceneKit.ClickButton(e, page1, "NextButton", "btn_next", 700, 110, show.NextBtnClicked);
        SceneKit.ClickButton(e, page2, "FireButton", "fx_fireworks", -820, 230, show.FireBtnClicked);
        SceneKit.ClickButton(e, page2, "BalloonButton2", "toy_balloon", -820, 80, show.BalloonBtnClicked);
        SceneKit.ClickButton(e, page2, "BackButton", "btn_previous", 700, 110, show.BackBtnClicked);
        show.fade1 = Fade(e, page1, "Fade1", 0f);
        show.fade2 = Fade(e, page2, "Fade2", 1f);

        ParkParts.BackToEntrance(k);
        k.ItemBar("toy_balloon", "food_popcorn", "food_candy", "toy_kite");
        ParkParts.ShareBar(k);
    }

    private static Image Fade(Engine e, SceneObject page, string name, float alpha)
    {
        var f = e.Picture(page, name, null, 0, 0);
        f.Size = new Vector2(1920, 1080);
        f.Color = new Color(0.1f, 0.05f, 0.2f, alpha);
        f.RaycastTarget = false;
        f.Enabled = false;
        return f;
    }
}
