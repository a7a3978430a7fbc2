using System.Numerics;
using PlayTown.Game.Outdoor.Park;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes.Park;

/// <summary>
/// The horse carousel: five horses go round the middle column, behind it and in front of it
/// again, bobbing on their poles; two carry riders of their own, little ones can ride the other
/// three. Start, stop and the speed lever.
/// </summary>
public static class Carousel
{
    private const int Horses = 5;
    // The horses: the first three wait for whoever a child seats on them (their names are the ones
    // the place remembers its riders by), the last two carry riders of the carousel's own, dolls of
    // the town's art. Round the ride they take turns: a free horse, a ridden one, and so on.
    private static readonly (string Sprite, string? Rider)[] Kinds =
    {
        ("HorseChair", null), ("horse_chair_pink", null), ("HorseChair", null),
        ("horse_chair_pink", "BabyGirl2"), ("HorseChair", "BabyBoy3"),
    };
    private static readonly int[] PlaceRound = { 0, 2, 4, 1, 3 };
    private const float Turn = 6f, Radius = 300f;
    /// <summary>The middle column's foot (the platform's middle) and top (inside the roof), in the carousel's own pixels.</summary>
    public const float ColumnFoot = -140f, ColumnTop = 240f;

    public static void Build(Engine e)
    {
        var k = Room.Place(e, backdrop: "bg_rides_park");
        // Children in drawing order: the platform, horses behind, the middle column, horses in front, the roof.
        var root = e.CreateObject("Carousel", k.Props).At(-150, -170);
        SceneKit.Deco(e, root, "Platform", "park_carousel_base", 0, -150, 0.9f);
        var horses = new SceneObject[Horses];
        for (int i = 0; i < Horses; i++)
        {
            // The holder goes round (the clip names it); the horse in it is a seat, or carries its rider.
            var holder = e.CreateObject("Horse" + i, root);
            SceneKit.Deco(e, holder, "Pole", "park_pole", 0, 200);
            var (sprite, rider) = Kinds[i];
            if (rider == null) k.RideSeat("HorseChair", sprite, at: (0, 0), seat: (142, 168), childScale: 0.8f, parent: holder).Marked(DragThing.HorseChair);
            else
            {
                var horse = SceneKit.Deco(e, holder, "Horse", sprite, 0, 0);
                var seat = Room.Point(horse, 142, 168);
                Characters.Seated(e, horse.Object, rider, "Rider", seat.X, seat.Y, 0.8f, cheering: true);
            }
            horses[i] = holder;
            Place(holder, i, 0);
        }
        // The middle column stands on the platform's middle and reaches up into the roof: no lower.
        var column = SceneKit.Deco(e, root, "Middle", "park_pole", 0, ColumnFoot);
        column.Pivot = new Vector2(0.5f, 0f);
        column.Size = new Vector2(38, ColumnTop - ColumnFoot);
        var middle = column.Object;
        // horses behind the column first, then the column, then the ones in front
        for (int i = 0; i < Horses; i++)
            if (At(i, 0).Front) horses[i].SetSiblingIndex(middle.SiblingIndex + 1);
            else horses[i].SetSiblingIndex(1);
        SceneKit.Deco(e, root, "Roof", "park_carousel_roof", 0, 330, 0.9f);

        var carousel = root.AddComponent<HorseRideLayerSelection>();
        carousel._horses = horses;
        SceneKit.Clips(root, auto: false, HorseClip(horses));

        var controls = ParkParts.Controls(e, k.Props, "CarouselControls", 560, -345);
        carousel.horseSpeedLever = controls.Lever;
        ParkParts.Wire(controls, carousel, carousel.HorseLeverClicked);

        ParkParts.BackToEntrance(k);
        k.Item("Balloon", "toy_balloon", at: (260, -370), scale: 0.8f); // clear of the desk's start button
        k.ItemBar("toy_balloon", "food_popcorn", "food_candy", "food_lollipop", "item_ticket");
        ParkParts.ShareBar(k);
    }

    private static (Vector3 Pos, Vector3 Scale, bool Front) At(int i, float t)
    {
        float a = PlaceRound[i] * MathF.Tau / Horses + t / Turn * MathF.Tau;
        float front = MathF.Cos(a);
        float s = 0.55f + 0.15f * front;
        return (new Vector3(Radius * MathF.Sin(a), -40 + 30 * MathF.Sin(a * 3) - 40 * front, 0), new Vector3(front > 0 ? -s : s, s, 1), front > 0);
    }

    private static void Place(SceneObject horse, int i, float t)
    {
        var (p, s, _) = At(i, t);
        horse.Transform.LocalPosition = p;
        horse.Transform.LocalScale = s;
    }

    /// <summary>
    /// The turn: every horse goes round, and as it passes behind the middle column (or comes out in
    /// front of it) the clip's events move it in the drawing order.
    /// </summary>
    private static AnimationClip HorseClip(SceneObject[] horses)
    {
        var clip = new AnimationClip(HorseRideLayerSelection.RideState, WrapMode.Loop);
        for (int i = 0; i < horses.Length; i++)
        {
            var path = horses[i].Name;
            var pos = new List<(float, Vector3)>();
            var scale = new List<(float, Vector3)>();
            bool? wasFront = null;
            for (int n = 0; n <= 48; n++)
            {
                float t = n * Turn / 48f;
                var (p, s, front) = At(i, t);
                pos.Add((t, p));
                scale.Add((t, s));
                if (wasFront is { } w && w != front)
                    clip.Event(t, front ? nameof(HorseRideLayerSelection.LowChild) : nameof(HorseRideLayerSelection.UpChild), i);
                wasFront = front;
            }
            clip.Position(path, pos.ToArray()).Scale(path, scale.ToArray());
        }
        return clip;
    }
}
