/*
 * Builds the snowman from its loose pieces and tries the other things in its scene: the fairy, the
 * polar bear with the snow ball, and the cabin lights. A loose piece and the part it becomes share
 * a name, so the helpers look under different parents to tell them apart. A successful drop hides
 * the loose piece, shows the part and raises the builder's count, and the tests check these
 * together.
 */
using PlayTown.Game.Outdoor;
using PlayTown.Game.Scenes;
using PlayTown.Game.Tests.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Outdoor.IceLand;

public class SnowManTests
{
    /// <summary>The loose piece of that name, lying in the snow (the hidden part on the snowman is inactive).</summary>
    private static SceneObject Loose(GameRun run, string name) =>
        run.Find("ItemParent").Children.First(c => c.Name == name);

    /// <summary>
    /// Aims at the snowman's own position whatever the piece is, so a piece needn't be dropped
    /// where it will be worn. The piece must still lie under ItemParent, or the lookup throws.
    /// </summary>
    private static void DropOnSnowMan(GameRun run, string piece)
    {
        var man = run.Find("SnowMan");
        var at = run.ScreenOf(man);
        run.Host.DragObject(Loose(run, piece), at.X, at.Y, 0.4f);
        run.Host.RunSeconds(0.3f);
    }

    private static SceneObject Part(GameRun run, string name) =>
        run.Find("SnowMan").Children.First(c => c.Name == name);

    [Fact]
    public void A_cap_dropped_before_the_head_stays_loose_and_fits_once_the_head_is_on()
    {
        using var run = TestGame.Enter(SceneNames.SnowMan);
        var builder = run.Find("SnowMan").GetComponent<SnowManColliderController>()!;
        var cap = Loose(run, "Cap");
        DropOnSnowMan(run, "Cap");
        Assert.True(cap.ActiveSelf);
        Assert.False(Part(run, "Cap").ActiveSelf);
        Assert.Equal(0, builder.count);

        DropOnSnowMan(run, "UperBody");
        Assert.True(Part(run, "UperBody").ActiveSelf);
        Assert.Equal(1, builder.count);
        Assert.Contains(run.Sound.Played, p => p.Clip.StartsWith("sparkle_"));

        var at = run.ScreenOf(run.Find("SnowMan"));
        // Drags the same cap that was refused earlier, which shows that a refusal leaves the piece
        // usable.
        run.Host.DragObject(cap, at.X, at.Y, 0.4f);
        run.Host.RunSeconds(0.3f);
        Assert.False(cap.ActiveSelf);
        Assert.True(Part(run, "Cap").ActiveSelf);
        Assert.Equal(2, builder.count);
    }

    [Fact]
    public void With_all_five_parts_the_snowman_dances_and_then_dances_again_when_tapped()
    {
        using var run = TestGame.Enter(SceneNames.SnowMan);
        var man = run.Find("SnowMan");
        var dance = man.GetComponent<ClipAnimation>()!;
        // The order of Parts matters: a cap is refused until UperBody is on, so UperBody has to be
        // listed before Cap for the count to reach five.
        foreach (var (name, _, _, _, _) in SnowManPlace.Parts) DropOnSnowMan(run, name);
        Assert.Equal(5, man.GetComponent<SnowManColliderController>()!.count);
        Assert.True(dance.IsPlaying());
        Assert.All(SnowManPlace.Parts, p => Assert.True(Part(run, p.Name).ActiveSelf));
        Assert.True(man.GetComponent<Button>()!.Enabled);
        Assert.True(Part(run, "UperBody").GetComponent<Button>()!.Enabled);

        run.Host.RunSeconds(2f);
        Assert.False(dance.IsPlaying());
        // The tap goes to the body part and not to the snowman itself, so that part's button must
        // start the dance as well.
        run.Host.TapObject(Part(run, "UperBody"));
        Assert.True(dance.IsPlaying());
        Assert.Empty(run.Log.Errors);
    }

    [Fact]
    public void The_star_brings_the_snow_fairy_and_sends_her_away_slowly()
    {
        using var run = TestGame.Enter(SceneNames.SnowMan);
        var fairy = run.Find("SnowFairy").GetComponent<Image>()!;
        Assert.Equal(0, fairy.Color.A);
        run.Host.TapObject(run.Find("MagicStar"));
        // Appearing is complete by about 5.1 s, while leaving is only part done after 5 s and
        // complete by 10.2 s.
        run.Host.RunSeconds(5.1f);
        Assert.Equal(1, fairy.Color.A, 2);
        run.Host.TapObject(run.Find("MagicStar"));
        run.Host.RunSeconds(5f);
        Assert.InRange(fairy.Color.A, 0.05f, 0.95f); // still fading out: it takes ten seconds
        run.Host.RunSeconds(5.2f);
        Assert.Equal(0, fairy.Color.A, 2);
    }

    [Fact]
    public void The_snow_ball_turns_until_the_bear_is_stopped_and_the_bear_rolls_it_when_tapped()
    {
        using var run = TestGame.Enter(SceneNames.SnowMan);
        var ball = run.Find("SnowBall").Transform;
        var bear = run.Find("BallRoller");
        float r0 = ball.LocalRotation;
        run.Host.RunFrames(20);
        // Twenty frames turn the ball by 10, or 0.5 a frame, before anything has been tapped.
        Assert.Equal(r0 + 10, ball.LocalRotation, 1);
        float x0 = bear.Transform.LocalPosition.X;

        run.Host.TapObject(run.Find("PolarBear"));
        run.Host.RunSeconds(0.5f);
        Assert.NotEqual(x0, bear.Transform.LocalPosition.X);
        run.Host.TapObject(run.Find("PolarBear"));
        // Read after the second tap, as the ball may still turn while that tap is being made. From
        // here it must not move at all, so the comparison has no tolerance.
        float r1 = ball.LocalRotation;
        run.Host.RunFrames(20);
        Assert.Equal(r1, ball.LocalRotation);
    }
}

public class CabinLightTests
{
    [Fact]
    public void The_cabin_lights_come_on_one_by_one_and_then_blink()
    {
        using var run = TestGame.Enter(SceneNames.SnowMan);
        var glow = run.Find("CabinLights").GetComponent<LightGlow>()!;
        int On() => glow.controllerGlow.Count(b => b.Enabled);
        var seen = new List<int>();
        // Notes the number of lit lamps only when it changes. The first entry is taken after one
        // frame, so one lamp must be lit by then. The 180 frames must hold the twelve changes that
        // follow, which allows 15 frames for each on average.
        for (int i = 0; i < 15 * 12; i++) { run.Host.Frame(); if (seen.Count == 0 || seen[^1] != On()) seen.Add(On()); }
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 0, 8, 0, 8, 0 }, seen.Take(13));
    }
}
