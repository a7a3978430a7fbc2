/*
 * Builds the loading screen as two groups, a visible one with the bar and percent and a hidden one
 * with the tap prompt, and hands both to one LoadingHandeler_QX. Build only creates and wires;
 * nothing here advances the bar or shows the prompt.
 */
using System.Numerics;
using PlayTown.Game.Shell;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The loading screen in front of the park: the fair's field with its tents, coaster and bunting,
/// balloons rising from both sides; it waits for the park and a tap, the park's picture bobbing
/// above the bar.
/// </summary>
public static class ParkLoading
{
    public static void Build(Engine e)
    {
        var room = Room.Screen(e, backdrop: "bg_rides_park");
        // With no gravity, a balloon at speed 150 living 8 seconds covers 1200 units, enough to go
        // from -560 past the top edge at 540.
        foreach (var (name, x) in new[] { ("BalloonsLeft", -700f), ("BalloonsRight", 700f) })
            Park.ParkParts.Burst(e, room.Canvas, name, "toy_balloon", x, -560, rate: 1.5f, speed: 150, spread: 25, gravity: 0, size: 90, life: 8f)
                .PlayOnEnable = true;
        var screen = e.CreateObject("LoadingScreen", room.Canvas);
        // Invisible, but its size gives the button the whole 1920 by 1080 screen to catch taps.
        var img = screen.AddComponent<Image>();
        img.Size = new Vector2(1920, 1080);
        img.Color = Color.Clear;
        var button = screen.AddComponent<Button>();
        var h = screen.AddComponent<LoadingHandeler_QX>();
        button.AddTap(h.LoadNextScene);
        h.sceneUnloking = SceneUnlocking.FromSceneIndex;
        // Looked up by name, so the index follows the scene list if its order changes.
        h.sceneIndex = SceneNames.PositionOf(SceneNames.ParkEntrance);

        var loading = e.CreateObject("Loading", room.Canvas);
        var frame = room.Deco("BarFrame", "loading_bar_frame", at: (0, -300), parent: loading);
        var fill = room.Deco("BarFill", "loading_bar_fill", at: (0, 0), parent: frame.Object);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        h.slider = fill;
        h.sliderText = e.Label(loading, "Percent", "0%", 0, -200, 72, Color.FromHex("3b2a5a"));
        var park = room.Deco("ParkPicture", "place_park", at: (0, 120), scale: 1.3f);
        // Swings between 120 and 160 forever, 0.6 seconds each way.
        park.Object.Transform.Bob(toY: 160, seconds: 0.6f);
        h.loadingGameObject = loading;

        // Inactive from the start, so the hand and text parented to it stay hidden until the group
        // is activated.
        var tap = e.CreateObject("TapToContinue", room.Canvas).Inactive();
        var hand = room.Deco("Hand", "loading_tap_hand", at: (0, -260), parent: tap);
        hand.Object.Transform.TweenScale(1.2f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        h.tapToContinue = e.Label(tap, "TapText", "Tap!", 0, -120, 72, Color.FromHex("3b2a5a"));
        h.TapToContinueGameObject = tap;
        room.Sounds();
    }
}
