using System.Numerics;
using PlayTown.Game.Shell;


namespace PlayTown.Game.Scenes;

/// <summary>The town map: a big picture button for every place and game, cars driving along the roads.</summary>
public static class SelectionScene
{
    /// <summary>The place buttons' size across: with the gaps between the rows it leaves the roads free.</summary>
    public const float ButtonSize = 210f;
    public const float RoadTop = 130f, RoadBottom = -180f, LaneOffset = 10f;

    public static void Build(Engine e)
    {
        var room = Room.Screen(e, backdrop: "bg_town_map");
        var canvas = room.Canvas;

        // The backdrop's two roads run between the rows of buttons (centre lines at canvas y 130
        // and -180): each carries one lane each way, so a car never drives on the grass or past a button.
        var cars = e.CreateObject("Cars", canvas);
        (string sprite, float y, float seconds, bool left)[] lanes =
            { ("car_red", RoadTop - LaneOffset, 9f, false), ("car_bus", RoadTop + LaneOffset, 14f, true),
              ("car_blue", RoadBottom - LaneOffset, 11f, false), ("car_green", RoadBottom + LaneOffset, 10f, true) };
        foreach (var (sprite, y, seconds, left) in lanes)
        {
            // A walker that drives off one side and comes back the other way; on the town map it
            // sets off by itself. The picture faces left when the car's own scale is positive.
            var car = e.CreateObject(sprite, cars).At(left ? 1100 : -1100, y);
            float size = sprite == "car_bus" ? 0.32f : 0.4f;
            car.Transform.LocalScale = new Vector3(left ? size : -size, size, 1);
            room.Deco(sprite + "Body", sprite, at: (0, 0), parent: car).Object.Transform.LocalScale = new Vector3(-1, 1, 1);
            var walker = OutdoorParts.Walker(car, -1100, 1100, 2200f / seconds, running: false);
            walker.left = left;
            walker.right = !left;
        }

        var buttons = e.CreateObject("PlaceButtons", canvas);
        var bar = e.CreateObject("LoadingBar", canvas).At(0, -500);
        room.Deco("Frame", "progress_frame", at: (0, 0), parent: bar);
        var barFill = room.Deco("Fill", "progress_fill", at: (0, 0), parent: bar);
        barFill.FillMethod = FillMethod.Horizontal;
        var loader = bar.AddComponent<LoadingBarScript>();
        loader.sliderBar = barFill;
        var mover = e.CreateObject("PlaceLoader").AddComponent<LoadNewScene>();

        foreach (var row in SceneTable.OnTheMap)
        {
            int i = row.Map!.Slot;
            string sprite = row.Map.Sprite, target = row.Name;
            float x = -780 + (i % 6) * 312, y = 285 - (i / 6) * 310;
            // The top row (the home places) shows the loading bar filling; the rest load behind the map.
            Action go = i < 6 ? () => loader.LoadScene(target) : () => { mover.SceneName = target; mover.LoadScene(); };
            var b = room.Button("Go" + target, sprite, at: (x, y), go, parent: buttons);
            var img = b.Object.GetComponent<Image>()!;
            float fit = img.Fit(ButtonSize);
            b.Object.Scaled(fit);
            b.Object.Transform.Breathe(toScale: fit * 1.05f, seconds: 1.1f + (i % 3) * 0.2f);
            if (PlaceNames.Of(target) is { } place) b.Object.AddComponent<SayPlaceName>().clip = e.Assets.Clip(place.Voice);
        }

        var home = e.CreateObject("HomeButton", canvas);
        var lm = home.AddComponent<LoadScene>();
        room.Button("Home", "btn_home", at: (-860, 460), lm.LoadMe, parent: home);
        // The photo album: every photo printed and every screen shared.
        room.Button("ToAlbum", "btn_album", at: (860, 460), () => e.Scenes.Load(SceneNames.Album));
        room.Sounds();
    }
}
