using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Tests.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Home;

/// <summary>
/// The home's girl of the split kind where her seats are: she waits in the character panel, a child
/// carries her out onto a seat and she sits there, and carried back she waits in the panel again.
/// </summary>
public class SplitKindSeatTests
{
    private static SceneObject Standing(SceneObject girl) => girl.Transform.GetChild(0).Object;
    private static SceneObject Seated(SceneObject girl) => girl.Transform.GetChild(1).Object;

    /// <summary>The middle of a seat's zone on screen, also while the zone is switched off (a seat only for her).</summary>
    private static Vector2 ZoneOf(SceneObject seat)
    {
        var c = seat.GetComponent<BoxCollider>()!.Bounds.Center;
        return TownPlay.Screen(c.X * 100f, c.Y * 100f); // world units are a hundred layout pixels
    }

    [Theory]
    [InlineData("4.Washroom", "BathGirl", "TubCollider", 50f, -50f)]
    [InlineData("8.Beach", "BeachGirl", "Chair_Eating_Beach", 0f, -108f)]
    [InlineData("8.Beach", "BeachGirl", "Swing1", 0f, -285f)]
    [InlineData("8.Beach", "BeachGirl", "Swing2", 0f, -285f)]
    public void She_waits_in_the_panel_is_carried_onto_her_seat_and_sits_and_goes_back_to_wait(
        string scene, string name, string seatName, float x, float y)
    {
        using var run = TestGame.Enter(scene);
        // On the page of the big kids she is there to see, small like the others in the strip.
        run.OpenPanel("Adult");
        var girl = run.Find(name).GetComponent<PlayerSittingController>()!;
        var group = girl.Object.Parent!;
        Assert.Equal("Adults", group.Name);
        Assert.True(girl.inPanel);
        Assert.True(girl.Transform.LocalScale.X < 0.9f);
        Assert.Contains(run.Host.DrawList.Items, i => i.Source is { } s && s.Parent == Standing(girl.Object));

        var seat = run.Find(seatName);
        run.Carry(girl.Object, ZoneOf(seat));
        run.ClosePanel();
        run.Host.RunSeconds(0.5f);
        Assert.False(girl.inPanel);
        Assert.Same(seat, girl.TempChair);
        Assert.Same(seat, girl.Object.Parent);
        Assert.Equal(new Vector3(x, y, 0), girl.Transform.LocalPosition);
        Assert.True(Seated(girl.Object).ActiveSelf);
        Assert.False(Standing(girl.Object).ActiveSelf);
        Assert.False(seat.GetComponent<BoxCollider>()!.Enabled); // taken
        Assert.Equal(1f, girl.Transform.LossyScale.X / run.Find("Props").Transform.LossyScale.X, 2); // full size again, out of the strip

        // Back into the panel: she stands and waits in the same group.
        run.OpenPanel("Adult");
        var strip = run.Find("AdultPage").Transform.GetChild(0).Object;
        run.Carry(girl.Object, run.ScreenOf(strip) + new Vector2(0, 20));
        Assert.True(girl.inPanel);
        Assert.Same(group, girl.Object.Parent);
        Assert.True(Standing(girl.Object).ActiveSelf);
        Assert.False(Seated(girl.Object).ActiveSelf);
        Assert.Null(girl.TempChair);
        Assert.True(seat.GetComponent<BoxCollider>()!.Enabled || seat.GetComponent<SplitSeatGate>() != null);
        Assert.Empty(run.Log.Errors);
    }

    [Theory]
    [InlineData("4.Washroom", "BathGirl", "TubCollider", "")]
    [InlineData("8.Beach", "BeachGirl", "Swing1", "Swing2")]
    public void Lifted_off_her_seat_with_the_panel_open_she_goes_where_she_is_carried_not_into_the_panel(
        string scene, string name, string seatName, string to)
    {
        using var run = TestGame.Enter(scene);
        run.OpenPanel("Adult");
        var girl = run.Find(name).GetComponent<PlayerSittingController>()!;
        run.Carry(girl.Object, ZoneOf(run.Find(seatName)));
        Assert.Equal(seatName, girl.TempChair?.Name);

        // Her box is tall: lifted from a seat low in the picture it already reaches the open strip.
        // She is carried to another seat, or into the room above the strip.
        run.Carry(girl.Object, to == "" ? TownPlay.Screen(-100, 150) : ZoneOf(run.Find(to)));
        Assert.False(girl.inPanel);
        Assert.NotEqual("Adults", girl.Object.Parent?.Name);
        if (to.StartsWith("Swing")) Assert.Equal(to, girl.TempChair?.Name);
    }

    [Theory]
    [InlineData("Beach_Swing", "Swing1")]
    [InlineData("HorseChair", null)]
    public void The_little_ones_seats_are_too_small_for_her(string smallSeat, string? takenInstead)
    {
        using var run = TestGame.Enter("8.Beach");
        run.OpenPanel("Adult");
        var girl = run.Find("BeachGirl").GetComponent<PlayerSittingController>()!;
        var small = run.Find(smallSeat);
        run.Carry(girl.Object, ZoneOf(small));
        run.ClosePanel();
        run.Host.RunSeconds(0.5f);
        Assert.NotSame(small, girl.TempChair);
        Assert.Equal(takenInstead, girl.TempChair?.Name);
        Assert.True(small.GetComponent<BoxCollider>()!.Enabled); // still free for a town child
    }

    [Theory]
    [InlineData("4.Washroom", "TubCollider")]
    [InlineData("8.Beach", "Chair_Eating_Beach")]
    [InlineData("8.Beach", "Swing1")]
    [InlineData("8.Beach", "Swing2")]
    public void A_town_child_let_go_on_her_seat_does_not_take_it(string scene, string seatName)
    {
        using var run = TestGame.Enter(scene);
        run.Host.RunSeconds(1.5f); // past the start, when she might have begun on it
        var seat = run.Find(seatName);
        var kid = run.TakeOut("BabyGirl1", ZoneOf(seat));
        run.ClosePanel();
        run.Host.RunSeconds(0.5f);
        Assert.NotSame(seat, kid.Seat);
        Assert.NotSame(seat, kid.Object.Parent);
    }
}
