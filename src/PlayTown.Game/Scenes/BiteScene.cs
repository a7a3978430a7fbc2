using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Shell;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The bite table: every tap on a food takes a bite out of it where the finger is. Beside the
/// plate: a salt shaker that slides along the cloth's edge, a fork that slides sideways, a
/// ketchup bottle that leaves a drop on the cloth where it is tapped down, and a spoon that is
/// lifted while held and goes back when let go.
/// </summary>
public static class BiteScene
{
    /// <summary>Where the back button leads: the eating place the child came from.</summary>
    public static string ReturnTo { get => GameContext.Now.BiteReturnTo; set => GameContext.Now.BiteReturnTo = value; }

    /// <summary>How far the finger must be from the world's units: 100 layout pixels make one.</summary>
    private const float PixelsPerUnit = 100f;

    public static readonly (string Name, string Sprite, float X, float Y)[] Foods =
    {
        ("BiteDonut", "food_donut", -150, -60), ("BitePizza", "food_pizza", 150, -60),
        ("BiteCookie", "food_cookie", -150, 170), ("BiteMelon", "fruit_watermelon", 150, 170),
    };

    public static void Build(Engine e)
    {
        // Seen from straight above, like the plate: a blanket spread on the lawn.
        var room = Room.Screen(e, backdrop: "bg_bite_lawn");
        room.Sounds();
        room.Deco("rct1", "picnic_blanket_above", at: (0, -20));
        room.Deco("Plate", "plate_round", at: (0, 60), scale: 1.5f);

        // The cutter every bite copies: its shape is what a bite takes; it is never drawn itself.
        var mask = room.Deco("DepthMask", "fx_bite_mask", at: (0, 2000), scale: 1.2f);
        mask.Color = Color.Clear;
        mask.Object.AddComponent<BiteMark>();

        // Start over with whole food: the button hides while a bite is taken and comes back after.
        var again = room.Button("eat_again", "btn_replay", at: (0, 440), () => { }, parent: room.Canvas);
        again.AddTap(again.Object.AddComponent<reloadscene>().reload);
        again.Object.Transform.LocalScale = Vector3.Zero;

        foreach (var (name, sprite, x, y) in Foods)
        {
            var img = e.Picture(room.Canvas, name, sprite, x, y);
            img.Object.Scaled(1.9f);
            var food = img.Object.AddComponent<Eating_scene>();
            food.ActionDownEvent += () => SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Eat);
            food.ActionUpEvent += () =>
            {
                again.Object.Transform.KillTweens();
                again.Object.Transform.TweenScale(1f, 0.3f).SetDelay(1.5f).SetEase(Ease.OutBack);
            };
        }
        Tableware(room, e);

        var back = room.Button("BackButton", "btn_back", at: (-860, 450), () => { }, parent: room.Canvas);
        back.AddTap(() => e.Scenes.Load(ReturnTo));
    }

    private static void Tableware(Room room, Engine e)
    {
        // Salt along the cloth's top edge, between its two marks (the first mark is the right end).
        var right = e.CreateObject("MaxMark", room.Canvas).At(700, -170);
        var left = e.CreateObject("MinMark", room.Canvas).At(-700, -170);
        var salt = Dragged(e, room, "Salt", "item_salt", -500, -170, 1.2f);
        var generic = salt.AddComponent<Drag_Generic>();
        generic.leftBag = right;
        generic.rightBag = left;

        // A fork that slides along its row only.
        var fork = Dragged(e, room, "Fork", "item_cutlery", 500, -300, 1.4f);
        var sideways = fork.AddComponent<Drag1>();
        sideways.screenPoint = new Vector3(0, 540 + 300, 0);

        // Ketchup: pressed down on the cloth, it leaves a drop there, just under the bottle where a
        // child sees it (the cloth it lies on is drawn under the bottle); dragged, it goes along.
        var ketchup = Dragged(e, room, "Ketchup", "sauce_ketchup_bottle", -500, -290, 1f);
        var drop = room.Deco("KetchupDrop", "sauce_drop", at: (0, 0), parent: ketchup);
        var nozzle = Room.Point(ketchup.GetComponent<Image>()!, 55, 186);
        drop.Object.At(nozzle.X, nozzle.Y - drop.Size.Y * 0.7f).Inactive();
        ketchup.AddComponent<Drag2>().mask = drop.Object;

        // A spoon: held, it floats above the finger with a sparkle; let go, it goes back.
        var spoon = Dragged(e, room, "Spoon", "item_spoon", 700, -360, 1.3f);
        var sparkle = room.Deco("SpoonSparkle", "fx_sparkles", at: (0, 70), scale: 0.5f, parent: spoon).Object.Inactive();
        var lift = spoon.AddComponent<Draging>();
        lift.moveAway = 60f / PixelsPerUnit;
        lift.clickOn = sparkle;
        lift.changeSorting = true;
        lift.sortingLayer = int.MaxValue;
    }

    /// <summary>A picture that a finger can press (its box is what the press lands on).</summary>
    private static SceneObject Dragged(Engine e, Room room, string name, string sprite, float x, float y, float scale)
    {
        var img = e.Picture(room.Canvas, name, sprite, x, y);
        img.Object.Scaled(scale);
        img.Object.Add<BoxCollider>(c => { c.Size = img.Size; c.IsTrigger = true; });
        return img.Object;
    }
}
