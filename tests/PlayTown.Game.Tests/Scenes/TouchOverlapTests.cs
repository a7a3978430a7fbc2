using PlayTown.Game.Scenes;
using PlayTown.Game.Town;
using PlayTown.Platform;
using static PlayTown.Game.Tests.Scenes.SceneWiring;
using static PlayTown.Game.Tests.Scenes.TouchLayout;

namespace PlayTown.Game.Tests.Scenes;

/// <summary>
/// Touch areas that lie on each other, over every place of the scene table, with the character
/// panel shut and open on each of its pages: a press lands on the button or tap spot the child
/// sees there, and no seat, bed or shower zone lies on another.
/// </summary>
public class TouchOverlapTests
{
    public static TheoryData<string> AllScenes => new(SceneTable.All.Select(r => r.Name));

    /// <summary>
    /// Things that lie over others by design (crossing the place, peeking out from behind things):
    /// path (or its start), why.
    /// </summary>
    private static readonly (string Path, string Why)[] Crossing =
    [
        ("Canvas/Stars/flying_star", "the flying star flies across the whole place to be caught in flight"),
        ("Canvas/HiddenStars/", "a hidden star peeks out from behind things on purpose; its hiding places are kept clear of what a finger can touch by the place's own star-spot check"),
    ];

    /// <summary>
    /// Places where a press still lands on another thing than the one that shows there, left for
    /// the scenery to be moved apart: scene, the one seen, the one pressed. Moving one of them apart
    /// takes it off this list; a new one fails the test. (A see-through part of a picture and an
    /// invisible pad already give way to the thing the child sees, so this is for what the pointer
    /// cannot tell.)
    /// </summary>
    private static readonly HashSet<(string Scene, string Seen, string Pressed)> KnownMargins =
    [
    ];

    /// <summary>Of the 7 x 7 points tried where two lie on each other, this many at least make a fault (fewer: the rims of two round pictures just meeting).</summary>
    private const int MinPoints = 3;

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void A_press_lands_on_the_button_or_tap_spot_the_child_sees_there(string scene)
    {
        using var run = Open(scene);
        run.Host.RunFrames(2);
        var found = new SortedSet<string>();
        var known = new HashSet<(string, string, string)>();
        InEveryPanelState(run, state =>
        {
            // A few moments apart, so what bobs and breathes is seen at more than one place.
            for (int t = 0; t < 3; t++)
            {
                if (t > 0) run.Host.RunSeconds(0.45f);
                var touch = Touchables(run).Where(a => !Crossing.Any(c => a.Path.StartsWith(c.Path, StringComparison.Ordinal))).ToList();
                foreach (var (seen, pressed, n) in SeenButNotPressed(run, touch))
                {
                    if (n < MinPoints) continue;
                    var key = (scene, seen.Path, pressed.Path);
                    if (KnownMargins.Contains(key)) { known.Add(key); continue; }
                    found.Add($"[{state}] {seen.Path} is what shows, but a press there goes to {pressed.Path} ({n} of 49 points)");
                }
            }
        });
        foreach (var k in KnownMargins.Where(k => k.Scene == scene && !known.Contains(k)))
            found.Add($"{k.Seen} / {k.Pressed} no longer take each other's presses: take them off the known list");
        Assert.True(found.Count == 0, $"in \"{scene}\":\n" + string.Join("\n", found));
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void A_finger_picks_up_the_thing_the_child_sees_there(string scene)
    {
        using var run = Open(scene);
        run.Host.RunFrames(2);
        if (run.Engine.FindOfType<DragAndDropPelko>() == null) return;
        var things = Carryables(run);
        var byObject = things.ToDictionary(a => a.Object);
        var found = new SortedSet<string>();
        var picked = new List<Platform.Collider>();
        for (int i = 0; i < things.Count; i++)
            for (int j = i + 1; j < things.Count; j++)
            {
                var r = things[i].Rect.Intersect(things[j].Rect);
                if (r.Width * 100 <= 3 || r.Height * 100 <= 3) continue;
                int wrong = 0;
                for (int gx = 0; gx < 7; gx++)
                    for (int gy = 0; gy < 7; gy++)
                    {
                        var p = new System.Numerics.Vector2(r.MinX + r.Width * (gx + 0.5f) / 7, r.MinY + r.Height * (gy + 0.5f) / 7);
                        var seen = SeenAt(run, p, byObject);
                        if (seen != things[i] && seen != things[j]) continue;
                        var other = seen == things[i] ? things[j] : things[i];
                        // The carry controller picks up the first thing its ray query finds under the finger.
                        run.Engine.Physics.Raycast(p, p, 0.7f, picked);
                        if (picked.Count > 0 && picked[0].Object == other.Object) wrong++;
                    }
                if (wrong >= MinPoints) found.Add($"{things[i].Path} / {things[j].Path}: a finger on the one that shows picks up the other ({wrong} of 49 points)");
            }
        Assert.True(found.Count == 0, $"in \"{scene}\":\n" + string.Join("\n", found));
    }

    /// <summary>Zones that sit inside another on purpose: scene, the inner zone, the outer one, why.</summary>
    private static readonly (string Scene, string Inner, string Outer, string Why)[] Nested =
    [
        (SceneNames.Washroom, "Canvas/Props/Tub/TubCollider", "Canvas/Props/Tub/BathTub",
            "the split kind's seat in the foam lies in the tub, the town characters' boat; a gate lets each take only its own kind"),
        (SceneNames.Beach, "Canvas/Props/Swing1", "Canvas/Props/Beach_Swing",
            "the first swing seat is the town's little ones' and the home's big kids'; a gate lets each take only its own kind"),
    ];

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void No_seat_bed_or_shower_zone_lies_on_another(string scene)
    {
        using var run = Open(scene);
        run.Host.RunFrames(2);
        var found = new SortedSet<string>();
        InEveryPanelState(run, state =>
        {
            var zones = Swept(run, Zones);
            for (int i = 0; i < zones.Count; i++)
                for (int j = i + 1; j < zones.Count; j++)
                {
                    var (w, h) = Overlap(zones[i].Rect, zones[j].Rect);
                    if (w <= 3 || h <= 3) continue;
                    if (Nested.Any(n => n.Scene == scene && ((n.Inner, n.Outer) == (zones[i].Path, zones[j].Path) || (n.Inner, n.Outer) == (zones[j].Path, zones[i].Path)))) continue;
                    found.Add($"[{state}] {zones[i].Path} and {zones[j].Path} lie on each other ({w:0} x {h:0} px)");
                }
        });
        Assert.True(found.Count == 0, $"in \"{scene}\":\n" + string.Join("\n", found));
    }
}
