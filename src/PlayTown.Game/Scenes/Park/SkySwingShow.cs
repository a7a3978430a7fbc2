using System.Numerics;
using PlayTown.Game.Outdoor.Park;

namespace PlayTown.Game.Scenes.Park;

/// <summary>
/// The sky swing show, two pages: the swing by day, run from its desk (start, stop, the speed
/// lever that lights the roof's lamps) while the desk's lamps chase to and fro, then (the arrow)
/// the swing at night, turning by itself for the fireworks. Riders in the cabins; balloons and a
/// rainbow on both pages.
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

        // By day the swing waits for its desk; at night it runs by itself for the fireworks.
        var day = Swing(e, page1, DayRiders);
        Swing(e, page2, NightRiders, running: true);

        // The desk on page one: the show's lamps chase along its top; start, stop and the speed
        // lever run the day's swing, and the lever lights the lamps on the swing's roof.
        var desk = ParkParts.Controls(e, page1, "Controller", 420, -310, 0.9f,
            lights: ParkParts.Lamps(e, day.Roof, "RoofLamp", -200, 10, 200, "pink", "yellow", "blue"));
        string[] colours = { "green", "yellow", "red", "pink", "blue" };
        var deskTop = desk.Start.Object.Parent!;
        // the lamps sit in the desk's top strip, behind the buttons' rims
        show.controllerGlow = ParkParts.Lamps(e, deskTop, "ChaseLamp", -180, 58, 90, firstIndex: 1, colours);
        var ride = day.Top.AddComponent<ShowSwing>();
        SceneKit.Clips(day.Top, auto: false, RideClip(day.Cars.Length));
        ride.speedLever = desk.Lever;
        ride.swinging = day.Cars.Prepend(day.Top).ToArray();
        ParkParts.Wire(desk, ride, ride.LeverClicked);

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

    // Who rides the three middle cabins by day and at night (the doll art's names).
    private static readonly string[] DayRiders = { "babyboy2", "mom2", "babygirl4" };
    private static readonly string[] NightRiders = { "adultgirl2", "grandma2", "babyboy4" };

    /// <summary>A sky swing on a page: its mast, the roof and five cabins on chains, riders in the middle three.</summary>
    private static (SceneObject Top, SceneObject Roof, SceneObject[] Cars) Swing(Engine e, SceneObject page, string[] riders, bool running = false)
    {
        var swing = e.CreateObject("Swing", page).At(-200, 0);
        SceneKit.Deco(e, swing, "Mast", "park_swing_tower", 0, -120);
        var top = e.CreateObject("Top", swing).At(0, 190);
        var roof = SceneKit.Deco(e, top, "Roof", "park_swing_top", 0, 0).Object;
        var cars = new SceneObject[5];
        for (int i = 0; i < cars.Length; i++)
        {
            var car = e.CreateObject("Car" + (i + 1), top).At(-280 + i * 140, -50);
            SceneKit.Deco(e, car, "Chain", "park_chain", 0, -100);
            if (i is > 0 and < 4) ParkParts.CabinRider(e, car, riders[i - 1]);
            SceneKit.Deco(e, car, "Cabin", i % 2 == 0 ? "sky_swing_cabin" : "sky_swing_cabin_blue", 0, -250, 0.55f);
            cars[i] = car;
            if (!running) continue;
            car.Transform.LocalRotation = -8;
            car.Transform.TweenRotate(8, 0.9f + i * 0.05f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        // the roof comes over the chains' tops
        roof.Transform.SetAsLastSibling();
        if (running) top.Transform.TweenRotate(5, 2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        return (top, roof, cars);
    }

    /// <summary>The day swing's run: the roof sways to and fro and the cars swing out, the outer ones furthest.</summary>
    private static AnimationClip RideClip(int cars)
    {
        var clip = new AnimationClip(ShowSwing.RideState, WrapMode.Loop)
            .Rotation("", (0f, 0f), (1f, 5f), (2f, 0f), (3f, -5f), (4f, 0f));
        for (int i = 0; i < cars; i++)
        {
            float a = 10f + 4f * MathF.Abs(i - (cars - 1) / 2f);
            clip.Rotation("Car" + (i + 1), (0f, 0f), (0.5f, a), (1f, 0f), (1.5f, -a), (2f, 0f), (2.5f, a), (3f, 0f), (3.5f, -a), (4f, 0f));
        }
        return clip;
    }

    /// <summary>
    /// Makes a page-sized, spriteless cover as the page's child. It ignores taps, so the buttons it
    /// lies over keep working.
    /// </summary>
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
