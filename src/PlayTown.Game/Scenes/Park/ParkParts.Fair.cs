using System.Numerics;
using PlayTown.Game.Shell;

namespace PlayTown.Game.Scenes.Park;

// Pieces the fair's places beside the rides share: pictures stood on the floor by their feet,
// street lamps whose globes light up at a tap, pennant strings that sway, a little Ferris wheel
// that turns, balloons that float up off their knots when tapped, and things that hop.
public static partial class ParkParts
{
    /// <summary>The floor line of a place (canvas y) where things stand.</summary>
    public const float Floor = -430f;

    /// <summary>A picture whose foot (<paramref name="footPx"/>: its pixels from the picture's top) stands on <paramref name="footY"/>.</summary>
    public static Image Stand(Room k, string name, string sprite, float x, float footY, float footPx, float scale = 1f,
        SceneObject? parent = null)
    {
        var img = k.Deco(name, sprite, at: (x, 0), scale: scale, parent: parent);
        img.Object.At(x, footY + (footPx - img.Size.Y / 2) * scale);
        return img;
    }

    /// <summary>Where a picture's key point (its pixels from the top-left) lies in its parent's space.</summary>
    public static Vector2 PointIn(Image img, float px, float py)
    {
        var t = img.Object.Transform;
        var s = t.LocalScale;
        var p = Room.Point(img, px, py);
        return new Vector2(t.LocalPosition.X + p.X * s.X, t.LocalPosition.Y + p.Y * s.Y);
    }

    /// <summary>
    /// A prize stand standing on the floor with things on its two shelves (each at its x in the
    /// picture's pixels, on shelf 0 or 1), made by <paramref name="make"/> at half their size; each
    /// shelf is a ledge to put them back on.
    /// </summary>
    public static Image PrizeStand(Room k, string name, float x, float scale, Func<string, string, (float X, float Y), SceneObject> make,
        params (string Name, string Sprite, float X, int Shelf)[] things)
    {
        var stand = Stand(k, name, "fair_prize_stand", x, Floor, 516, scale);
        foreach (var shelf in ArcadeParts.PrizeShelves)
        {
            var top = PointIn(stand, 260, shelf);
            k.Surface(name + "Shelf" + shelf, at: (top.X, top.Y - 10), width: 440 * scale, height: 20);
        }
        foreach (var (thing, sprite, px, shelfIndex) in things)
        {
            var top = PointIn(stand, px, ArcadeParts.PrizeShelves[shelfIndex]);
            var o = make(thing, sprite, (top.X, 0));
            o.Scaled(0.5f);
            o.At(top.X, top.Y + o.GetComponent<Image>()!.Size.Y * 0.25f + 2);
        }
        return stand;
    }

    /// <summary>A street lamp on the floor; its globe lights up and goes dark again at a tap.</summary>
    public static Button Lamp(Room k, string name, float x, float footY = Floor, float scale = 0.8f, bool lit = false)
    {
        var post = Stand(k, name + "Post", "fair_lamp_post", x, footY, 550, scale);
        var top = PointIn(post, 60, 40);
        var on = k.Engine.Assets.Sprite("fair_lamp_on");
        var off = k.Engine.Assets.Sprite("fair_lamp_off");
        var globe = k.Button(name, lit ? "fair_lamp_on" : "fair_lamp_off", at: (top.X, top.Y + 60 * scale), () => { }, scale, click: false);
        var img = globe.Object.GetComponent<Image>()!;
        globe.AddTap(() =>
        {
            img.Sprite = img.Sprite == on ? off : on;
            SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Lamp);
            Motion.Wiggle(globe.Object);
        });
        return globe;
    }

    /// <summary>A pinwheel on its stick stood on <paramref name="footY"/>: it turns all the time, and a tap wiggles it with a toy's sound.</summary>
    public static Button Pinwheel(Room k, string name, float x, float footY, float scale = 0.45f)
    {
        var stick = Stand(k, name + "Stick", "beach_pinwheel_stick", x, footY, 240, scale);
        var top = PointIn(stick, 15, 10);
        var wheel = k.Prop(name, "beach_pinwheel", at: (top.X, top.Y), ObjectSound.Toy, scale: scale);
        wheel.Object.Transform.Spin(3f);
        return wheel;
    }

    /// <summary>A string of pennants that sways a little in the wind.</summary>
    public static Image Pennants(Room k, string name, string sprite, float x, float y, float scale = 1f, float seconds = 2.2f)
    {
        var p = k.Deco(name, sprite, at: (x, y), scale: scale);
        p.Object.Transform.LocalRotation = -2f;
        p.Object.Transform.Rock(2f, seconds);
        return p;
    }

    /// <summary>
    /// A little Ferris wheel standing on the floor that turns all the time; a tap on it rings its
    /// cabin bell and sends it round faster for a moment.
    /// </summary>
    public static Button Wheel(Room k, string name, float x, float footY, float scale = 0.6f)
    {
        // The rim turns on a spinner behind the legs; a tap whirls the rim once more on top of that.
        var spinner = k.Engine.CreateObject(name + "Spinner", k.Props).At(x, footY + 276 * scale);
        spinner.Transform.Spin(14f);
        var rim = k.Button(name, "fair_wheel", at: (0, 0), () => { }, scale, click: false, parent: spinner);
        Stand(k, name + "Legs", "fair_wheel_legs", x, footY, 296, scale);
        rim.AddTap(() =>
        {
            SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Cabin);
            var t = rim.Object.Transform;
            t.KillTweens();
            t.LocalRotation = 0;
            t.TweenRotate(-360f, 1.4f, RotateMode.Beyond360).SetEase(Ease.OutQuad);
        });
        return rim;
    }

    /// <summary>
    /// Balloons tied at (x, y): each sways at its string, and a tap lets it float up and come back
    /// down to its knot again.
    /// </summary>
    public static Button[] Balloons(Room k, string name, float x, float y, float scale = 0.6f, params string[] colours)
    {
        var list = new List<Button>();
        for (int i = 0; i < colours.Length; i++)
        {
            float bx = x + (i - (colours.Length - 1) / 2f) * 95 * scale / 0.6f, by = y + (i % 2) * 40 * scale / 0.6f;
            var b = k.Button(name + i, "beach_balloon_" + colours[i], at: (bx, by), () => { }, scale, click: false);
            var fly = SceneKit.Clips(b.Object, auto: false, new AnimationClip("Float")
                .Position("", (0f, new Vector3(bx, by, 0)), (1f, new Vector3(bx + 30, by + 90, 0)), (2f, new Vector3(bx - 20, by + 50, 0)),
                    (2.8f, new Vector3(bx, by, 0)))
                .Rotation("", (0f, 0f), (0.8f, 8f), (1.8f, -8f), (2.8f, 0f)));
            b.AddTap(() =>
            {
                if (fly.IsPlaying()) return;
                fly.Play();
                SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Toy);
            });
            // swaying at its string in the breeze, each at its own pace
            b.Object.Transform.LocalRotation = -2.5f;
            b.Object.Transform.Rock(2.5f, 1.4f + i * 0.35f);
            list.Add(b);
        }
        return list.ToArray();
    }

    /// <summary>A thing that hops up and lands again at a tap, with one of the object sounds.</summary>
    public static Button Hopper(Room k, string name, string sprite, (float X, float Y) at, ObjectSound sound, float scale = 1f,
        float height = 60f, SceneObject? parent = null)
    {
        var b = k.Button(name, sprite, at, () => { }, scale, click: false, parent: parent);
        var hop = SceneKit.Clips(b.Object, auto: false, new AnimationClip("Hop")
            .Position("", (0f, new Vector3(at.X, at.Y, 0)), (0.2f, new Vector3(at.X, at.Y + height, 0)), (0.4f, new Vector3(at.X, at.Y, 0)))
            .Scale("", (0f, new Vector3(scale, scale, 1)), (0.05f, new Vector3(scale * 1.08f, scale * 0.9f, 1)),
                (0.2f, new Vector3(scale * 0.95f, scale * 1.06f, 1)), (0.4f, new Vector3(scale, scale, 1))));
        b.AddTap(() =>
        {
            if (hop.IsPlaying()) return;
            hop.Play();
            SoundManager.Instance?.PlayObjectsSounds(sound);
        });
        return b;
    }

    /// <summary>
    /// A funny mirror standing on <paramref name="footY"/>: a tap makes it stretch tall and thin (or
    /// wide and low) and wobble back, with a silly sound.
    /// </summary>
    public static Button Mirror(Room k, string name, string sprite, float x, float footY, float scale, bool tall)
    {
        float y = footY + (436 - 220) * scale;
        var b = k.Button(name, sprite, at: (x, y), () => { }, scale, click: false);
        Vector3 S(float sx, float sy) => new(scale * sx, scale * sy, 1);
        var (a, c) = tall ? (S(0.8f, 1.2f), S(1.1f, 0.9f)) : (S(1.25f, 0.8f), S(0.9f, 1.1f));
        var wobble = SceneKit.Clips(b.Object, auto: false, new AnimationClip("Wobble")
            .Scale("", (0f, S(1, 1)), (0.2f, a), (0.45f, c), (0.65f, S(1, 1))));
        b.AddTap(() =>
        {
            if (wobble.IsPlaying()) return;
            wobble.Play();
            SoundManager.Instance?.PlayCartoon();
        });
        return b;
    }

    /// <summary>A bird that flies to and fro across the sky (it takes no taps: it never stops over something that does).</summary>
    public static Image Bird(Room k, string name, float fromX, float toX, float y, float seconds = 9f, float scale = 0.6f)
    {
        var bird = k.Deco(name, "animal_bird", at: (fromX, y), scale: scale, parent: k.Sky); // behind the hidden stars, as the clouds
        OutdoorParts.Walker(bird.Object, Math.Min(fromX, toX), Math.Max(fromX, toX), Math.Abs(toX - fromX) / seconds);
        bird.Object.Transform.TweenLocalMoveY(y + 25, 0.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        return bird;
    }
}
