using System.Numerics;
using PlayTown.Game.Outdoor.Park;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes.Park;

/// <summary>
/// The roller coaster: a train of three cars on a track of rails and lattice posts. The first car
/// takes any character a child seats in it, the other two carry riders of their own; start sends
/// the train round and round, stop halts it where it is and the lamps go out one by one; a turtle
/// watches.
/// </summary>
public static class RollerCoaster
{
    /// <summary>One turn of the ride, in seconds: the length of the track's clip.</summary>
    public const float Lap = 8f;
    /// <summary>How far behind each other the train's cars run, in seconds of the ride.</summary>
    public const float CarGap = 0.8f;
    /// <summary>The cars' wheels run this far below their centre (the car picture drawn at 0.8).</summary>
    public const float WheelDrop = 73f;
    /// <summary>Where the posts stand: the flat of the field in front of the hills.</summary>
    public const float GroundY = -200f;

    // The train's cars, front first: the seat of the first, and the two others with their riders'
    // heads (drawn behind the car's side, so they sit in it).
    private static readonly (string Sprite, string[] Riders)[] Cars =
    {
        ("park_coaster_car", []),
        ("park_coaster_car_blue", ["adultboy1", "adultgirl2"]),
        ("park_coaster_car_yellow", ["dad1", "adultgirl1"]),
    };
    // The track: the station in the left valley, over the big hill and round again (off the right
    // edge and back in on the left). The cars run it at one even speed, coupled as a train.
    private static readonly Vector2[] Corners =
    {
        new(-560, 60), new(-420, 40), new(-250, 30), new(-120, 170), new(20, 260), new(160, 190), new(300, 0),
        new(480, 60), new(630, 160), new(730, 190), new(850, 120), new(1090, -40), new(-1090, -44), new(-860, 120),
        new(-740, 180), new(-640, 110), new(-560, 60),
    };

    /// <summary>The track as the cars run it: the corners rounded off (cut three times), its two ends and the trip round the back kept.</summary>
    private static readonly Vector2[] Points = Rounded(Rounded(Rounded(Corners)));

    private static Vector2[] Rounded(Vector2[] points)
    {
        var round = new List<Vector2> { points[0] };
        for (int i = 0; i + 1 < points.Length; i++)
        {
            Vector2 a = points[i], b = points[i + 1];
            if (RoundTheBack(a, b)) { round.Add(a); round.Add(b); continue; }
            bool first = i == 0 || RoundTheBack(points[i - 1], a), last = i + 2 == points.Length || RoundTheBack(b, points[i + 2]);
            if (!first) round.Add(Vector2.Lerp(a, b, 0.25f));
            if (!last) round.Add(Vector2.Lerp(a, b, 0.75f));
        }
        round.Add(points[^1]);
        return round.ToArray();
    }

    /// <summary>True where the track goes round the back, off the screen, from one point to the next.</summary>
    private static bool RoundTheBack(Vector2 a, Vector2 b) => MathF.Abs(b.X - a.X) > 1500;

    /// <summary>The track's points with the time the first car passes each and the car's turn there (degrees).</summary>
    public static readonly (float T, Vector2 P, float Angle)[] Path = Timed();

    private static (float, Vector2, float)[] Timed()
    {
        const float behind = 0.001f; // the trip round the back: out of sight at once
        var length = new float[Points.Length];
        for (int i = 1; i < Points.Length; i++)
            length[i] = length[i - 1] + (RoundTheBack(Points[i - 1], Points[i]) ? 0 : Vector2.Distance(Points[i - 1], Points[i]));
        float speed = length[^1] / (Lap - behind);
        var path = new (float, Vector2, float)[Points.Length];
        float back = 0;
        for (int i = 0; i < Points.Length; i++)
        {
            if (i > 0 && RoundTheBack(Points[i - 1], Points[i])) back = behind;
            // The car lies along the track: the mean of the stretches either side of the point.
            Vector2 dir = Vector2.Zero;
            if (i > 0 && !RoundTheBack(Points[i - 1], Points[i])) dir += Vector2.Normalize(Points[i] - Points[i - 1]);
            if (i + 1 < Points.Length && !RoundTheBack(Points[i], Points[i + 1])) dir += Vector2.Normalize(Points[i + 1] - Points[i]);
            if (i == Points.Length - 1) dir += Vector2.Normalize(Points[1] - Points[0]); // the lap closes where it began
            path[i] = (length[i] / speed + back, Points[i], MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI);
        }
        path[^1].Item1 = Lap;
        return path;
    }

    public static void Build(Engine e)
    {
        var k = Room.Place(e, backdrop: "bg_rides_park");
        var coaster = e.CreateObject("RollarCoaster", k.Props).AddComponent<RollarCoasterScene>();

        TrackPieces(e, k);
        // One clip moves the whole train: each car follows the same track, a little later.
        var train = e.CreateObject("CoasterTrain", k.Props);
        var ride = new AnimationClip(RollarCoasterScene.RideState, WrapMode.Loop);
        for (int i = 0; i < Cars.Length; i++)
        {
            var (sprite, riders) = Cars[i];
            string name = i == 0 ? "CoasterCar" : "CoasterCar" + (i + 1);
            var keys = Keys(-i * CarGap);
            var car = e.CreateObject(name, train).At(keys[0].P.X, keys[0].P.Y);
            car.Transform.LocalEuler = new Vector3(0, 0, keys[0].Angle);
            if (i == 0)
            {
                var seat = k.RideSeat("Beach_Chair1", sprite, at: (0, 0), seat: (150, 70),
                    childScale: 0.7f, parentScale: 0.55f, box: (260, 160), parent: car).Marked(DragThing.Beach_Chair1);
                seat.Object.Scaled(0.8f);
            }
            else
            {
                for (int r = 0; r < riders.Length; r++)
                {
                    // A rider's head over the car's rim, mouth wide with the thrill.
                    var rider = e.CreateObject("Rider" + r, car).At(-48 + r * 96, 14).Scaled(0.42f);
                    foreach (var layer in new[] { "head", "mouth_wide" })
                    {
                        var img = k.Deco(layer, $"char_{riders[r]}_{layer}", at: (0, 0), parent: rider);
                        img.Size = new Vector2(352, 384);
                    }
                }
                k.Deco(name + "Body", sprite, at: (0, 0), scale: 0.8f, parent: car);
            }
            ride.Position(name, keys.Select(p => (p.T, new Vector3(p.P, 0))).ToArray())
                .Rotation(name, keys.Select(p => (p.T, p.Angle)).ToArray());
        }
        coaster.myAnim = SceneKit.Clips(train, auto: false, ride);

        var turtle = e.Button(k.Props, "Turtle", "sea_turtle", 100, -350, coaster.TurtleClicked).FingerSized().Object.Scaled(1.2f);
        var waddle = new AnimationClip("Waddle", WrapMode.Loop)
            .Rotation("", (0f, 0f), (0.2f, 8f), (0.4f, 0f), (0.6f, -8f), (0.8f, 0f))
            .Position("", (0f, new Vector3(100, -350, 0)), (2f, new Vector3(-300, -350, 0)), (4f, new Vector3(100, -350, 0)));
        coaster.turtle = SceneKit.Clips(turtle, auto: false, waddle);

        var controls = ParkParts.Controls(e, k.Props, "CoasterControls", 480, -345);
        coaster.speedLever = controls.Lever;
        ParkParts.Wire(controls, coaster, coaster.LeverClicked);

        ParkParts.BackToEntrance(k);
        k.Item("Popcorn", "food_popcorn", at: (-300, -360), scale: 0.8f);
        k.ItemBar("toy_balloon", "food_popcorn", "food_ice_cream_cone", "item_ticket", "toy_kite");
        ParkParts.ShareBar(k);
    }

    /// <summary>Where a car is <paramref name="t"/> seconds into a lap: its centre and its turn (degrees).</summary>
    public static (Vector2 P, float Angle) At(float t)
    {
        t = ((t % Lap) + Lap) % Lap;
        for (int i = 0; i + 1 < Path.Length; i++)
        {
            var (t0, p0, a0) = Path[i];
            var (t1, p1, a1) = Path[i + 1];
            if (t > t1) continue;
            float f = t1 > t0 ? (t - t0) / (t1 - t0) : 0;
            return (Vector2.Lerp(p0, p1, f), a0 + (a1 - a0) * f);
        }
        return (Path[^1].P, Path[^1].Angle);
    }

    /// <summary>The track's points from a car that runs <paramref name="shift"/> seconds ahead (negative: behind) of the first.</summary>
    private static List<(float T, Vector2 P, float Angle)> Keys(float shift)
    {
        var times = Path.Select(p => ((p.T - shift) % Lap + Lap) % Lap).Append(0f).Append(Lap).Distinct().OrderBy(t => t);
        var keys = new List<(float, Vector2, float)>();
        foreach (var t in times)
        {
            var (p, a) = At(t + shift);
            keys.Add((t, p, a));
        }
        return keys;
    }

    /// <summary>The point of the rail under a car's wheels.</summary>
    public static Vector2 RailUnder(Vector2 centre, float angle)
    {
        float r = angle * MathF.PI / 180f;
        return centre + new Vector2(WheelDrop * MathF.Sin(r), -WheelDrop * MathF.Cos(r));
    }

    /// <summary>The track itself, drawn from the points the cars run through: rails along every stretch, lattice posts down to the field.</summary>
    private static void TrackPieces(Engine e, Room k)
    {
        var track = e.CreateObject("CoasterTrack", k.Props);
        var posts = e.CreateObject("Posts", track);
        var rails = e.CreateObject("Rails", track);
        float lastPost = float.MinValue;
        for (int i = 0; i + 1 < Path.Length; i++)
        {
            if (RoundTheBack(Path[i].P, Path[i + 1].P)) continue;
            var a = RailUnder(Path[i].P, Path[i].Angle);
            var b = RailUnder(Path[i + 1].P, Path[i + 1].Angle);
            var along = b - a;
            float turn = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
            // The rail's running line is 14 px above its picture's middle (at 0.8): the middle sits that far below.
            var down = new Vector2(MathF.Sin(turn * MathF.PI / 180f), -MathF.Cos(turn * MathF.PI / 180f)) * 11f;
            var mid = (a + b) / 2 + down;
            var rail = k.Deco("Rail" + i, "park_coaster_rail", at: (mid.X, mid.Y), parent: rails);
            rail.Size = new Vector2(along.Length() + 12, 35);
            rail.Object.Transform.LocalEuler = new Vector3(0, 0, turn);
            if (a.Y - 20 > GroundY + 40 && a.X - lastPost >= 120)
            {
                lastPost = a.X;
                var post = k.Deco("Post" + i, "park_coaster_post", at: (a.X, a.Y - 20), parent: posts);
                post.Pivot = new Vector2(0.5f, 1f);
                post.Size = new Vector2(28, a.Y - 20 - GroundY);
            }
        }
    }
}
