using System.Numerics;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Town;

/// <summary>
/// A big kid standing in a place, out of the panel, with a face that eats and wears things: the
/// layers and rectangles of the kid rig, the face collider on the face box. Built into a running
/// place so that the real drag controller, sound manager and items are used.
/// </summary>
public sealed class FaceFixture
{
    public required SceneObject Character { get; init; }
    public required MiniTownCharacters Kid { get; init; }
    public required SceneObject FaceObject { get; init; }
    public required MiniTownEating Face { get; init; }
    public required Sprite Normal { get; init; }
    public required Sprite Eating { get; init; }

    public Image Lips => Face.StandLips!;
    public Image GlassesStand => Face.GlassesStand!;
    public Image MaskStand => Face.maskStand!;
    public Image HatStand => Face.hatStand!;

    /// <summary>Puts the kid in the running place at a layout point (canvas pixels from the centre).</summary>
    public static FaceFixture In(GameRun run, float x, float y, bool inPanel = false)
    {
        var e = run.Engine;
        var items = run.Find("ItemParent");
        var body = e.Picture(items, "TestKid", "char_adultboy1_body_stand", x, y);
        var character = body.Object.Tagged("Boy");
        character.Add<Body>(b => { b.BodyType = BodyType.Kinematic; b.GravityScale = 0; });
        character.Add<BoxCollider>(c => c.Size = new Vector2(130, 342));
        e.Picture(character, "Head", "char_adultboy1_head", 0, 0);
        var eyes = e.Picture(character, "Eyes", "char_adultboy1_eyes_closed", 0, 0);
        eyes.Enabled = false;
        var kid = character.AddComponent<MiniTownCharacters>();
        kid.eyes = eyes;
        kid.inPanel = inPanel;

        // Points of the 352 x 384 canvas: the face box centre is (176, 156.9).
        var face = e.CreateObject("Face", character).At(0, 192 - 156.9f).Tagged("Face");
        face.Add<BoxCollider>(c => { c.Size = new Vector2(81.6f, 60.3f); c.IsTrigger = true; });
        var normal = e.Assets.Sprite("char_adultboy1_mouth_normal");
        var eating = e.Assets.Sprite("char_adultboy1_mouth_open");
        Image Layer(string name, string? sprite, float cx, float cy, float w, float h, bool shown)
        {
            var img = e.Picture(face, name, sprite, cx - 176, 156.9f - cy);
            img.Size = new Vector2(w, h);
            img.RaycastTarget = false;
            img.Enabled = shown;
            return img;
        }
        var lips = Layer("Lips", "char_adultboy1_mouth_normal", 176, 192, 352, 384, true);
        var eating2 = face.AddComponent<MiniTownEating>();
        eating2.Normal = normal;
        eating2.Eating = eating;
        eating2.StandLips = lips;
        eating2.maskStand = Layer("Mask", null, 176, 128.55f, 194.5f, 106.1f, false);
        eating2.GlassesStand = Layer("Glasses", null, 176, 132.1f, 176.8f, 79.6f, false);
        eating2.hatStand = Layer("Hat", null, 176, 45.9f, 220.5f, 183.8f, false);
        run.Host.RunFrames(2);
        return new FaceFixture
        {
            Character = character, Kid = kid, FaceObject = face, Face = eating2, Normal = normal, Eating = eating,
        };
    }

    /// <summary>Where the finger has to be to hold something at the mouth, in layout pixels.</summary>
    public Vector2 Mouth(GameRun run) => run.Host.ScreenPositionOf(FaceObject);
}

/// <summary>A child's hand: press on a thing, carry it somewhere and hold it there, then let go.</summary>
public static class Hand
{
    /// <summary>
    /// Presses on the thing and carries it to a layout point in a few frames; the finger stays
    /// down. It ends once the physics has seen the thing arrive (contacts come with the next step).
    /// </summary>
    public static void Carry(GameRun run, SceneObject thing, Vector2 to, int steps = 6)
    {
        var from = run.Host.ScreenPositionOf(thing);
        run.Host.Press(from.X, from.Y);
        Assert.Same(thing, DragAndDropPelko.Instance!.draggedObject);
        MoveTo(run, from, to, steps);
    }

    public static void MoveTo(GameRun run, Vector2 from, Vector2 to, int steps = 6)
    {
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, (float)i / steps);
            run.Host.MoveTo(p.X, p.Y);
        }
        run.Host.RunFrames(2);
    }

    /// <summary>
    /// Carries the thing towards a point and lets go as soon as something takes it over (or at the
    /// point). A finger that stayed down would pick up whatever is under it next, the character
    /// or the accessory it just dropped.
    /// </summary>
    public static bool Give(GameRun run, SceneObject thing, Vector2 to, int steps = 8)
    {
        var ctl = DragAndDropPelko.Instance!;
        var from = run.Host.ScreenPositionOf(thing);
        run.Host.Press(from.X, from.Y);
        Assert.Same(thing, ctl.draggedObject);
        bool taken = false;
        for (int i = 1; i <= steps + 3 && !taken; i++)
        {
            var p = Vector2.Lerp(from, to, Math.Min(1f, (float)i / steps));
            run.Host.MoveTo(p.X, p.Y);
            taken = ctl.draggedObject != thing;
        }
        run.Host.Release();
        return taken;
    }
}
