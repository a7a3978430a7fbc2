using PlayTown.Game.MiniGames.Hammer;
using PlayTown.Game.MiniGames.Score;
using PlayTown.Game.Sounds;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.MiniGames;

public class HammerGameTests
{
    private const string Scene = "11.HammerGame";

    [Fact]
    public void A_tap_on_an_animal_at_the_top_bonks_it_for_a_point_and_a_tap_at_rest_does_nothing()
    {
        using var run = TestGame.Enter(Scene);
        var sc = run.Engine.FindOfType<ScoreTimerController>()!;
        var animal = run.Find("Animal0");
        var player = animal.GetComponent<Game2Player>()!;

        run.Host.TapObject(animal);
        Assert.Equal(0, sc._finalScoreInt);

        // Goes just past the three-second count-in, so that the round is running before the animal
        // is sent up.
        run.Host.RunSeconds(3.1f);
        // Pops this very animal by a direct call instead of waiting for it to come up by itself.
        player.MoveUpDown();
        // player.speed serves as the rise time in seconds; the extra 0.05 lands the tap just after
        // the animal reaches the top.
        run.Host.RunSeconds(player.speed + 0.05f);
        // Empties the sound record so that the hammer sound found below can only come from the tap
        // that follows.
        run.Sound.Clear();
        run.Host.TapObject(animal);
        Assert.Equal(1, sc._finalScoreInt);
        Assert.Contains(SoundNames.HammerHit, run.Sound.PlayedClips);
        Assert.True(run.Find("Bonked").ActiveInHierarchy);
        Assert.True(run.Find("Mallet0").ActiveInHierarchy);
        // Single also fails on a second match, so one bonk must raise exactly one PlusOne.
        var plus = run.Find("ScoreParent").Children.Single(c => c.Name == "PlusOne");
        float y0 = plus.Transform.LocalPosition.Y;
        run.Host.TapObject(animal);
        Assert.Equal(1, sc._finalScoreInt); // once per pop

        run.Host.RunSeconds(1f);
        Assert.True(plus.Transform.LocalPosition.Y > y0 + 100f); // the +1 rises
        // One second after the bonk the animal must be ready for another pop: animation flag set,
        // picture visible and mallet put away.
        Assert.True(player.isAnimComplete);
        Assert.True(animal.GetComponent<Image>()!.Enabled);
        Assert.False(player.hammer!.ActiveSelf);
        run.Host.RunSeconds(1.1f);
        Assert.True(plus.IsDestroyed); // and is gone two seconds after it came
    }

    // Every pop is the first one over again: up, a moment to be hit at the top, down out of sight
    // (the height and the hittable moment frame by frame), for every hole, before the round starts.
    [Fact]
    public void Every_pop_of_every_animal_rises_waits_and_sinks_as_the_first_did()
    {
        using var run = TestGame.Enter(Scene);
        var players = run.Engine.FindAllOfType<Game2Player>();
        Assert.NotEmpty(players);
        List<(float Y, bool Hittable)>[] Pop()
        {
            foreach (var p in players) p.MoveUpDown();
            var traces = players.Select(_ => new List<(float, bool)>()).ToArray();
            run.Host.RunUntil(() =>
            {
                for (int i = 0; i < players.Count; i++)
                    traces[i].Add((players[i].Transform.LocalPosition.Y, players[i].GetComponent<BoxCollider>()!.Enabled));
                return players.All(p => p.isAnimComplete);
            }, 2f);
            return traces;
        }
        var first = Pop();
        var second = Pop();
        for (int i = 0; i < players.Count; i++)
        {
            Assert.Contains(first[i], f => f.Hittable);
            Assert.InRange(first[i].Max(f => f.Y), Game2Player.UpY - 1f, Game2Player.UpY + 1f);
            Assert.Equal(Game2Player.DownY, players[i].Transform.LocalPosition.Y, 1);
            Assert.Equal(first[i].Count, second[i].Count);
            for (int f = 0; f < first[i].Count; f++)
            {
                Assert.Equal(first[i][f].Hittable, second[i][f].Hittable);
                Assert.Equal(first[i][f].Y, second[i][f].Y, 1);
            }
        }
        Assert.All(players, p => Assert.True(p.isAnimComplete));
    }

    // A child who picks up the toy hammer and swings it onto an animal at the top bonks it just as
    // a tap would: a point, the hit sound and its bonked picture; onto one that is down, nothing.
    [Fact]
    public void The_toy_hammer_carried_onto_an_animal_at_the_top_bonks_it()
    {
        using var run = TestGame.Enter(Scene);
        var sc = run.Engine.FindOfType<ScoreTimerController>()!;
        var hammer = run.Find("Hammer");
        var animal = run.Find("Animal3");
        var player = animal.GetComponent<Game2Player>()!;
        var at = run.Host.ScreenPositionOf(animal);
        run.Host.DragObject(hammer, at.X, at.Y - 120, 0.3f); // over the hole while the animal is down
        run.Host.RunSeconds(0.6f);
        Assert.Equal(0, sc._finalScoreInt);

        player.MoveUpDown();
        run.Host.RunSeconds(player.speed + 0.05f);
        run.Sound.Clear();
        at = run.Host.ScreenPositionOf(animal);
        run.Host.DragObject(hammer, at.X, at.Y, 0.3f);
        run.Host.RunFrames(2);
        Assert.Equal(1, sc._finalScoreInt);
        Assert.Contains(SoundNames.HammerHit, run.Sound.PlayedClips);
        Assert.True(animal.Transform.Find("Bonked")!.Object.ActiveInHierarchy);
    }

    [Fact]
    public void Animals_pop_up_by_themselves_once_the_round_starts()
    {
        using var run = TestGame.Enter(Scene);
        var players = run.Engine.FindAllOfType<Game2Player>();
        // Stops just short of the three-second count-in, when no animal may have moved yet; the
        // next line then allows three more seconds for the first pop.
        run.Host.RunSeconds(2.9f);
        Assert.All(players, p => Assert.True(p.isAnimComplete));
        Assert.True(run.Host.RunUntil(() => players.Any(p => !p.isAnimComplete), 3f));
    }

    [Fact]
    public void The_mouse_looks_cross_at_a_finger_and_sees_stars_under_the_hammer()
    {
        using var run = TestGame.Enter(Scene);
        var mouse = run.Find("Mouse");
        var img = mouse.GetComponent<Image>()!;
        run.Host.TapObject(mouse);
        Assert.Equal("arcade_cross_mouse", img.Sprite!.Name);
        Assert.Contains(SoundNames.MouseSqueak, run.Sound.PlayedClips);

        var hammer = run.Find("Hammer");
        // The mouse's position is read before the drag because it is used twice: as the drop
        // point, and later as the place the hammer must have left.
        var at = run.Host.ScreenPositionOf(mouse);
        run.Host.DragObject(hammer, at.X, at.Y, 0.3f);
        run.Host.RunFrames(3);
        Assert.Equal("arcade_bonked_mouse", img.Sprite!.Name);
        Assert.True(run.Find("Stars").ActiveInHierarchy);
        Assert.Contains(SoundNames.HammerHit, run.Sound.PlayedClips);
        run.Host.RunSeconds(0.6f);
        Assert.NotEqual(at, run.Host.ScreenPositionOf(hammer)); // the hammer hops home
    }

    [Fact]
    public void Two_pokes_keep_the_mouse_cross_until_five_seconds_after_the_second()
    {
        using var run = TestGame.Enter(Scene);
        var mouse = run.Find("Mouse");
        var m = mouse.GetComponent<HammerMouseController>()!;
        // The pending call is cancelled by method name. If ScaleZero ran during the eight seconds
        // of this test, the mouse would be put away between the pokes.
        m.CancelInvoke(nameof(HammerMouseController.ScaleZero)); // it stays out for this test
        var img = mouse.GetComponent<Image>()!;
        run.Host.TapObject(mouse);
        run.Host.RunSeconds(3f);
        run.Host.TapObject(mouse);
        run.Host.RunSeconds(3f);
        // Now six seconds after the first poke but three after the second, so the first poke's
        // timer must no longer count. The next 2.1 seconds make it 5.1 after the second, and the
        // plain face returns.
        Assert.Equal("arcade_cross_mouse", img.Sprite!.Name);
        run.Host.RunSeconds(2.1f);
        Assert.Equal("animal_mouse", img.Sprite!.Name);
    }

    [Fact]
    public void The_mouse_peeks_out_and_hides_by_turns()
    {
        using var run = TestGame.Enter(Scene);
        var mouse = run.Find("Mouse").Transform;
        var shown = mouse.LocalScale;
        Assert.True(run.Host.RunUntil(() => mouse.LocalScale == System.Numerics.Vector3.Zero, 5f));
        Assert.True(run.Host.RunUntil(() => mouse.LocalScale != System.Numerics.Vector3.Zero, 5f));
        Assert.Equal(shown, mouse.LocalScale); // back at the size it first peeked at
    }

    // The mouse peeks up from behind its log: the log is drawn over its lower half, its face shows
    // above it, at every peek. Its toy hammer lies on the stump below it, and let go anywhere it
    // goes back there.
    [Fact]
    public void The_mouse_peeks_from_behind_its_log_and_its_hammer_waits_on_the_stump()
    {
        using var run = TestGame.Enter(Scene);
        var mouse = run.Find("Mouse");
        var log = run.Find("Log");
        var stump = run.Find("Stump").GetComponent<Image>()!;
        var hammer = run.Find("Hammer");
        var m = mouse.GetComponent<Image>()!;
        Assert.True(run.Engine.DrawOrder.Compare(log, mouse) > 0, "the log is drawn in front of the mouse");
        for (int peek = 0; peek < 3; peek++)
        {
            var b = m.WorldBounds;
            float logTop = log.GetComponent<Image>()!.WorldBounds.MaxY;
            Assert.InRange(logTop, b.MinY + b.Height * 0.25f, b.MinY + b.Height * 0.7f); // the picture's top is the leaf on the log
            Assert.True(run.Host.RunUntil(() => mouse.Transform.LocalScale == System.Numerics.Vector3.Zero, 5f));
            Assert.True(run.Host.RunUntil(() => mouse.Transform.LocalScale != System.Numerics.Vector3.Zero, 5f));
        }

        void OnStump()
        {
            var h = hammer.GetComponent<Image>()!.WorldBounds;
            var s = stump.WorldBounds;
            Assert.InRange(h.Center.X, s.MinX, s.MaxX);
            // it stands on the stump's top: its foot on the stump, the rest of it up above it
            Assert.InRange(h.MinY, s.MinY, s.MaxY - s.Height * 0.1f);
            Assert.True(h.Center.Y > s.MaxY - s.Height * 0.1f, "the hammer stands up on the stump, not in front of it");
        }
        OnStump();
        var from = run.Host.ScreenPositionOf(hammer);
        run.Host.Drag(from.X, from.Y, from.X - 700, from.Y - 200, 0.3f);
        Assert.NotEqual(from, run.Host.ScreenPositionOf(hammer));
        run.Host.RunSeconds(0.6f);
        OnStump();
    }
}
