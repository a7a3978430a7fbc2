using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Shell;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes;

/// <summary>
/// Scene data for what characters eat, drink and wear: food with its bite animation, cups and
/// glasses that show full or empty, the spot under a spout, and glasses, hats and masks.
/// </summary>
public static class FoodKit
{
    /// <summary>When each bite shows: the first as the lips close on it, the last just before it is gone.</summary>
    public static readonly float[] BiteTimes = { 0.2f, 0.45f, 0.7f, 0.95f };

    /// <summary>The moment the last bite is swallowed.</summary>
    public const float EatenAt = 1.2f;

    public const float AccessoryScale = 0.6f;

    // ------------------------------------------------------------------ food

    /// <summary>
    /// A food tagged "CanEat". Its bite animation waits switched off until a face switches it on;
    /// it walks the bite frames and removes the food at the last one.
    /// </summary>
    public static SceneObject Food(Engine e, SceneObject parent, string name, string sprite, float x, float y, float scale = 1f)
    {
        var o = SceneKit.Item(e, parent, name, sprite, x, y, Tags.CanEat, scale);
        return Eatable(e, o, sprite);
    }

    /// <summary>Turns a pickable picture into food: tag, bite animation and the behaviour its events call.</summary>
    public static SceneObject Eatable(Engine e, SceneObject o, string sprite)
    {
        o.Tag = Tags.CanEat;
        o.AddComponent<DestroyEatable>();
        var anim = o.AddComponent<Animator>();
        anim.Controller = new AnimatorController("eat").State("bite", BiteClip(e, sprite));
        anim.Enabled = false;
        return o;
    }

    /// <summary>The whole food, its bite frames in turn, then gone (fries: the empty packet).</summary>
    public static AnimationClip BiteClip(Engine e, string sprite)
    {
        var keys = new List<(float, Sprite?)> { (0f, e.Assets.Sprite(sprite)) };
        for (int i = 0; i < BiteTimes.Length; i++)
        {
            string frame = $"{sprite}_bite{i + 1}";
            if (e.Assets.HasSprite(frame)) keys.Add((BiteTimes[i], e.Assets.Sprite(frame)));
        }
        var clip = new AnimationClip("bite");
        if (sprite == "food_fries")
        {
            keys.Add((EatenAt, e.Assets.Sprite("food_fries_empty")));
            clip.Event(EatenAt, nameof(DestroyEatable.ChangeFriesTag));
        }
        else clip.Event(EatenAt, nameof(DestroyEatable.End));
        return clip.Sprite("", keys.ToArray());
    }

    /// <summary>Whether a picture is a food that can be eaten bite by bite.</summary>
    public static bool IsFood(Engine e, string sprite) =>
        (sprite.StartsWith("food_") || sprite.StartsWith("fruit_")) && e.Assets.HasSprite(sprite + "_bite1");

    /// <summary>Whether a picture is something to drink.</summary>
    public static bool IsDrink(string sprite) =>
        sprite.StartsWith("drink_") || sprite.StartsWith("cup_") || sprite.StartsWith("glass_");

    // ------------------------------------------------------------------ drinks

    /// <summary>
    /// A cup or glass tagged "Drink" that swaps its pictures: <paramref name="kind"/> names the pair,
    /// for example "cup_coffee" for cup_coffee_full and cup_coffee_empty.
    /// </summary>
    public static CoffeeCups_WaterGlass Cup(Engine e, SceneObject parent, string name, string kind, float x, float y,
        float scale = 1f, bool full = true)
    {
        var o = SceneKit.Item(e, parent, name, kind + (full ? "_full" : "_empty"), x, y, Tags.Drink, scale);
        var cup = o.AddComponent<CoffeeCups_WaterGlass>();
        cup.full = e.Assets.Sprite(kind + "_full");
        cup.empty = e.Assets.Sprite(kind + "_empty");
        return cup;
    }

    /// <summary>A glass tagged "Drink" whose drink is a layer over the empty glass that fills and drains.</summary>
    public static CoffeeCups_WaterGlass FillGlass(Engine e, SceneObject parent, string name, string kind, float x, float y,
        float scale = 1f, bool full = true)
    {
        var o = SceneKit.Item(e, parent, name, kind + "_empty", x, y, Tags.Drink, scale);
        var drink = e.Picture(o, "Drink", kind + "_liquid", 0, 0);
        drink.RaycastTarget = false;
        drink.FillMethod = FillMethod.Vertical;
        drink.FillOrigin = 0; // from the bottom up
        drink.FillAmount = full ? 1f : 0f;
        var cup = o.AddComponent<CoffeeCups_WaterGlass>();
        cup.drinkLayer = drink;
        return cup;
    }

    /// <summary>Makes a carried picture something to drink: full and empty pictures when the picture has a pair ("_full" and "_empty").</summary>
    public static CoffeeCups_WaterGlass DrinkFromPicture(Engine e, SceneObject o, string sprite)
    {
        o.Tag = Tags.Drink;
        var cup = o.AddComponent<CoffeeCups_WaterGlass>();
        if (sprite.EndsWith("_full") && e.Assets.HasSprite(sprite[..^5] + "_empty"))
        {
            cup.full = e.Assets.Sprite(sprite);
            cup.empty = e.Assets.Sprite(sprite[..^5] + "_empty");
        }
        return cup;
    }

    /// <summary>Something to drink with a single picture (a juice box, a cocktail): it has no empty look.</summary>
    public static CoffeeCups_WaterGlass Drink(Engine e, SceneObject parent, string name, string sprite, float x, float y, float scale = 1f)
    {
        if (sprite.EndsWith("_full") && e.Assets.HasSprite(sprite[..^5] + "_empty"))
            return Cup(e, parent, name, sprite[..^5], x, y, scale);
        var o = SceneKit.Item(e, parent, name, sprite, x, y, Tags.Drink, scale);
        return o.AddComponent<CoffeeCups_WaterGlass>();
    }

    /// <summary>
    /// The spot under a spout (a trigger that tells which cup stands there). It is tagged so that
    /// the drag controller never picks it up, and it is put behind its parent's other children so
    /// that the machine above it still takes the taps.
    /// </summary>
    public static GlassRefillCollider Spout(Engine e, SceneObject parent, string name, float x, float y, float width, float height)
    {
        var o = e.CreateObject(name, parent).At(x, y).Tagged(Tags.Spout);
        o.Transform.SetAsFirstSibling();
        o.Add<BoxCollider>(c => { c.Size = new Vector2(width, height); c.IsTrigger = true; });
        return o.AddComponent<GlassRefillCollider>();
    }

    /// <summary>
    /// A machine that pours on a tap: the stream runs down for a second, then the cup standing
    /// under the spout is full. A second tap while it pours does nothing more.
    /// </summary>
    public static void PourOnTap(Button machine, GlassRefillCollider spout, Image stream)
    {
        stream.Enabled = false;
        stream.FillMethod = FillMethod.Vertical;
        stream.FillOrigin = 1; // from the spout down
        machine.AddTap(() =>
        {
            if (stream.Enabled) return;
            stream.Enabled = true;
            stream.FillAmount = 0f;
            stream.TweenFill(1f, 1f).SetEase(Ease.Linear).OnComplete(() =>
            {
                stream.Enabled = false;
                spout.Pour();
            });
        });
    }

    /// <summary>
    /// A jug that pours when it is let go (or tapped) above a cup: the spot under its spout moves
    /// with it, and the cup there fills with the pouring sound.
    /// </summary>
    public static GlassRefillCollider PouringJug(Engine e, SceneObject jug, float spoutX, float spoutY, float width, float height)
    {
        var spout = Spout(e, jug, "Spout", spoutX, spoutY, width, height);
        var button = jug.AddComponent<Button>();
        button.PressedScale = 1f; // it is carried, not pushed in
        button.AddTap(() =>
        {
            if (spout.Pour()) SoundManager.Instance?.PlayObjectsSounds(ObjectSound.CoffeePour);
        });
        return spout;
    }

    // ------------------------------------------------------------------ accessories

    /// <summary>
    /// A pickable accessory: one picture serves as the loose item and the worn one. Its collider
    /// starts at the bottom of the drawing (so it rests on a shelf where it shows) and is at least
    /// a finger tall even for flat glasses.
    /// </summary>
    public static SceneObject Accessory(Engine e, SceneObject parent, string name, string sprite, string tag, float x, float y,
        float scale = AccessoryScale)
    {
        var o = SceneKit.Item(e, parent, name, sprite, x, y, tag, scale);
        var box = o.GetComponent<BoxCollider>()!;
        var size = o.GetComponent<Image>()!.Size;
        float height = MathF.Max(size.Y * 0.85f, 120f / scale);
        float bottom = -size.Y / 2 + size.Y * DrawingBottom(tag);
        box.Size = new Vector2(size.X * 0.85f, height);
        box.Offset = new Vector2(0, bottom + height / 2);
        o.AddComponent<Town.AccessoryLanding>();
        return o;
    }

    /// <summary>Where an accessory's drawing ends above its picture's bottom edge, as a share of the height.</summary>
    public static float DrawingBottom(string tag) => tag switch
    {
        Tags.Glasses => 0.2f,
        Tags.Mask => 0.08f,
        _ => 0.04f,
    };

    public static SceneObject Glasses(Engine e, SceneObject parent, string name, string sprite, float x, float y, float scale = AccessoryScale) =>
        Accessory(e, parent, name, sprite, Tags.Glasses, x, y, scale);

    public static SceneObject Hat(Engine e, SceneObject parent, string name, string sprite, float x, float y, float scale = AccessoryScale) =>
        Accessory(e, parent, name, sprite, Tags.Hats, x, y, scale);

    public static SceneObject Mask(Engine e, SceneObject parent, string name, string sprite, float x, float y, float scale = AccessoryScale) =>
        Accessory(e, parent, name, sprite, Tags.Mask, x, y, scale);

    /// <summary>Which accessory tag a picture's name calls for (null: not an accessory).</summary>
    public static string? AccessoryTag(string sprite) =>
        sprite.StartsWith("GLasses") ? Tags.Glasses : sprite.StartsWith("char_hat_") ? Tags.Hats : sprite.StartsWith("char_mask_") ? Tags.Mask : null;
}
