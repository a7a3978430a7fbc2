using System.Numerics;
using PlayTown.Game.Shell;

namespace PlayTown.Game.Scenes;

/// <summary>The town map: a big picture button for every place and game, cars driving along the roads.</summary>
public static class SelectionScene
{
    public static void Build(Engine e)
    {
        var canvas = SceneKit.Screen(e);
        SceneKit.Backdrop(e, canvas, "bg_town_map");

        var cars = e.CreateObject("Cars", canvas);
        (string sprite, float y, float speed, bool left)[] lanes =
            { ("car_red", -395, 9f, false), ("car_blue", -120, 11f, true), ("car_bus", 140, 14f, false), ("car_green", 395, 10f, true) };
        foreach (var (sprite, y, seconds, left) in lanes)
        {
            var car = SceneKit.Deco(e, cars, sprite, sprite, left ? 1100 : -1100, y, 0.6f);
            if (left) car.Object.Transform.LocalScale = new Vector3(-0.6f, 0.6f, 1);
            car.Object.Transform.TweenLocalMoveX(left ? -1100 : 1100, seconds).SetEase(Ease.Linear).SetLoops(-1);
        }

        var buttons = e.CreateObject("PlaceButtons", canvas);
        var bar = e.CreateObject("LoadingBar", canvas).At(0, -500);
        var barFrame = e.Picture(bar, "Frame", "progress_frame", 0, 0);
        barFrame.RaycastTarget = false;
        var barFill = e.Picture(bar, "Fill", "progress_fill", 0, 0);
        barFill.RaycastTarget = false;
        barFill.FillMethod = FillMethod.Horizontal;
        var loader = bar.AddComponent<LoadingBarScript>();
        loader.sliderBar = barFill;
        var mover = e.CreateObject("PlaceLoader").AddComponent<LoadNewScene>();

        foreach (var row in SceneTable.OnTheMap)
        {
            int i = row.Map!.Slot;
            string sprite = row.Map.Sprite, target = row.Name;
            float x = -750 + (i % 6) * 300, y = 265 - (i / 6) * 265;
            Button b;
            // The top row (the home places) shows the loading bar filling; the rest load behind the map.
            if (i < 6)
                b = SceneKit.ClickButton(e, buttons, "Go" + target, sprite, x, y, () => loader.LoadScene(target));
            else
                b = SceneKit.ClickButton(e, buttons, "Go" + target, sprite, x, y, () => { mover.SceneName = target; mover.LoadScene(); });
            var img = b.Object.GetComponent<Image>()!;
            float fit = 240f / Math.Max(img.Size.X, img.Size.Y);
            b.Object.Scaled(fit);
            b.Object.Transform.TweenScale(fit * 1.05f, 1.1f + (i % 3) * 0.2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }

        var home = e.CreateObject("HomeButton", canvas);
        var lm = home.AddComponent<LoadScene>();
        SceneKit.ClickButton(e, home, "Home", "btn_home", -860, 460, lm.LoadMe);
        SceneKit.Sounds(e);
    }
}
