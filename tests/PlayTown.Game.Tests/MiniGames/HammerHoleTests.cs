using PlayTown.Game.MiniGames.Hammer;
using PlayTown.Game.Scenes;
using PlayTown.Game.Tests.Scenes;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.MiniGames;

public class HammerHoleTests
{
    // Popped up, an animal stands in its hole: what shows of it is cut off below the hole's
    // middle, under the front lip (drawn over it), so no hard edge shows on the hole's dark
    // inside; down, none of it shows.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void An_animal_pops_up_in_its_hole_not_on_it(int i)
    {
        using var run = TestGame.Enter(SceneNames.HammerGame);
        var hole = run.Find("Board").Transform.Find("Hole" + i)!;
        var back = hole.Find("HoleBack")!.Object.GetComponent<Image>()!.WorldBounds;
        var front = hole.Find("HoleFront")!.Object.GetComponent<Image>()!.WorldBounds;
        var window = hole.Find("Window")!.Object.GetComponent<Mask>()!.ClipRect;
        var animal = hole.Find("Window")!.GetChild(0);
        float rimMiddle = back.Center.Y;
        // the cut lies under the lip's top edge at its middle (38 px below the rim's centre), above its bottom
        Assert.InRange(window.MinY, front.MinY, rimMiddle - 0.3f);
        var img = animal.Object.GetComponent<Image>()!;
        animal.LocalPosition = animal.LocalPosition with { Y = Game2Player.UpY };
        Assert.True(img.WorldBounds.MinY < window.MinY, "popped up, the animal's feet are in the hole, under the lip");
        animal.LocalPosition = animal.LocalPosition with { Y = Game2Player.DownY };
        Assert.True(img.WorldBounds.MaxY <= window.MinY, "down, the animal is out of sight");
    }

    public static TheoryData<int> Holes() => new(Enumerable.Range(0, HammerGameScene.HoleX.Length));

    // All the way up and down again, frame by frame, the animal is drawn between its hole's back
    // and its front rim, and part of its body is always down in the hole: it never stands on the
    // hole with its bottom showing. At the top a good part of it is still in the hole, and the rest
    // shows above the rim (its face, which the child taps).
    [Theory]
    [MemberData(nameof(Holes))]
    public void An_animal_rises_out_of_its_hole_its_body_still_in_it_at_the_top(int i)
    {
        using var run = TestGame.Enter(SceneNames.HammerGame);
        var hole = run.Find("Board").Transform.Find("Hole" + i)!;
        var back = hole.Find("HoleBack")!.Object;
        var front = hole.Find("HoleFront")!.Object;
        float cut = hole.Find("Window")!.Object.GetComponent<Mask>()!.ClipRect.MinY;
        var animal = run.Find("Animal" + i);
        var img = animal.GetComponent<Image>()!;
        var player = animal.GetComponent<Game2Player>()!;
        Assert.True(img.WorldBounds.MaxY <= cut, "down, the animal is out of sight");

        player.MoveUpDown();
        float highest = float.MinValue, leastHidden = float.MaxValue;
        for (int f = 0; f < 60 && !player.isAnimComplete; f++)
        {
            run.Host.RunFrames(1);
            Assert.True(run.Engine.DrawOrder.Compare(animal, back) > 0, "the animal is drawn over its hole's back");
            Assert.True(run.Engine.DrawOrder.Compare(animal, front) < 0, "the front rim is drawn over the animal");
            var b = img.WorldBounds;
            if (b.MaxY <= cut) continue; // still wholly in the hole
            Assert.True(b.MinY < cut, $"frame {f}: the animal's bottom shows above the cut, standing on the hole");
            highest = Math.Max(highest, b.MaxY);
            leastHidden = Math.Min(leastHidden, (cut - b.MinY) / b.Height);
        }
        Assert.True(player.isAnimComplete, "up and down again within a second");
        Assert.True(leastHidden >= 0.2f, $"at the top only {leastHidden:P0} of the animal is in the hole");
        Assert.True((highest - cut) / img.WorldBounds.Height > 0.55f, "at the top too little of the animal shows above the cut");
    }

    // Every hole lies wholly on the screen, clear of the game's own plates and buttons, and none
    // overlaps another or the mouse's corner.
    [Fact]
    public void Every_hole_is_whole_on_screen_and_clear_of_the_chrome_and_the_mouse_corner()
    {
        using var run = TestGame.Enter(SceneNames.HammerGame);
        var screen = run.Find("Background").GetComponent<Image>()!.WorldBounds;
        var chrome = LayoutCheck.Chrome(run).Concat(new[] { "ScorePlate", "BestPlate", "TimePlate", "HomeButton", "ReplayButton", "NextGameButton" }
            .Select(n => (Name: n, Rect: run.Find(n).GetComponent<Image>()!.WorldBounds))).ToList();
        var mouseCorner = new[] { "Mouse", "Log", "Stump", "Hammer" }.Select(n => (n, run.Find(n).GetComponent<Image>()!.WorldBounds)).ToList();
        var holes = Enumerable.Range(0, HammerGameScene.HoleX.Length).Select(i =>
        {
            var hole = run.Find("Board").Transform.Find("Hole" + i)!;
            var a = hole.Find("HoleBack")!.Object.GetComponent<Image>()!.WorldBounds;
            var b = hole.Find("HoleFront")!.Object.GetComponent<Image>()!.WorldBounds;
            return (Name: "Hole" + i, Rect: new WorldRect(Math.Min(a.MinX, b.MinX), Math.Min(a.MinY, b.MinY), Math.Max(a.MaxX, b.MaxX), Math.Max(a.MaxY, b.MaxY)));
        }).ToList();
        foreach (var (name, r) in holes)
        {
            Assert.True(r.MinX >= screen.MinX && r.MaxX <= screen.MaxX && r.MinY >= screen.MinY && r.MaxY <= screen.MaxY, $"{name} runs off the screen: {r}");
            foreach (var (c, cr) in chrome) Assert.False(LayoutCheck.Overlap(r, cr), $"{name} lies under {c}");
            foreach (var (m, mr) in mouseCorner) Assert.False(LayoutCheck.Overlap(r, mr), $"{name} runs into the mouse corner's {m}");
            foreach (var (o, or) in holes) Assert.True(o == name || !LayoutCheck.Overlap(r, or), $"{name} runs into {o}");
        }
    }

    // The lawn is alive behind the game (birds fly, butterflies flutter, flowers nod), but nothing
    // of it ever comes over a hole or a popped-up animal, and none of it takes a tap meant for one.
    [Fact]
    public void The_lawn_life_moves_but_never_comes_over_a_hole_or_takes_a_tap()
    {
        using var run = TestGame.Enter(SceneNames.HammerGame);
        var life = run.Find("Lawn").GetComponentsInChildren<Image>().ToList();
        Assert.Contains(life, l => l.Object.Name.StartsWith("Bird"));
        Assert.Contains(life, l => l.Object.Name.StartsWith("Butterfly"));
        Assert.Contains(life, l => l.Object.Name.StartsWith("Tulip"));
        Assert.All(life, l => Assert.False(l.RaycastTarget, l.Object.Name + " takes taps"));
        // where each hole's animal is when up, with its hole
        var places = Enumerable.Range(0, HammerGameScene.HoleX.Length).Select(i =>
        {
            var hole = run.Find("Board").Transform.Find("Hole" + i)!;
            var animal = run.Find("Animal" + i).Transform;
            var back = hole.Find("HoleBack")!.Object.GetComponent<Image>()!.WorldBounds;
            animal.LocalPosition = animal.LocalPosition with { Y = Game2Player.UpY };
            var up = animal.Object.GetComponent<Image>()!.WorldBounds;
            animal.LocalPosition = animal.LocalPosition with { Y = Game2Player.DownY };
            return new WorldRect(Math.Min(back.MinX, up.MinX), back.MinY, Math.Max(back.MaxX, up.MaxX), up.MaxY);
        }).ToList();
        var first = life.ToDictionary(l => l, l => (l.Transform.Position, l.Transform.LocalRotation));
        var moved = new HashSet<Image>();
        for (int step = 0; step < 60; step++)
        {
            run.Host.RunSeconds(0.1f);
            foreach (var l in life)
            {
                foreach (var p in places) Assert.False(LayoutCheck.Overlap(l.WorldBounds, p), $"{l.Object.Name} comes over a hole at {l.WorldBounds}");
                if (l.Transform.Position != first[l].Position || l.Transform.LocalRotation != first[l].LocalRotation) moved.Add(l);
            }
        }
        Assert.All(life, l => Assert.Contains(l, moved));
    }
}
