using PlayTown.Game.Scenes;
using PlayTown.Game.Shell;
using PlayTown.Platform;
using static PlayTown.Game.Tests.Scenes.SceneWiring;

namespace PlayTown.Game.Tests.Shell;

/// <summary>
/// Two map buttons tapped one right after the other (a child's quick double choice): the child
/// ends up in one place, nothing queued by the map is left waiting, and home still works.
/// </summary>
public class MapTapTests
{
    private static readonly string[] OnTheMap = SceneTable.OnTheMap.Select(r => r.Name).ToArray();

    public static TheoryData<string> FirstButtons => new(OnTheMap);

    /// <summary>A run on the map, loading at the game's own pace (so the second tap lands while the first place loads).</summary>
    private static GameRun OnTheMapAtGamePace()
    {
        var run = Open(SceneNames.Selection);
        run.Engine.Scenes.AssetsPerFrame = new GameRun(start: false).Engine.Scenes.AssetsPerFrame;
        return run;
    }

    private static void TapButtonFor(GameRun run, string place)
    {
        var b = run.Find("Go" + place);
        var at = run.Host.ScreenPositionOf(b);
        run.Host.Tap(at.X, at.Y);
    }

    /// <summary>Plays on until the child stands in a place with nothing left loading (a loading screen is tapped on); false if it never settles.</summary>
    private static bool SettleInAPlace(GameRun run)
    {
        var scenes = run.Engine.Scenes;
        if (!run.Host.RunUntil(() => scenes.ActiveName != SceneNames.Selection, 10f)) return false;
        if (run.Engine.FindOfType<LoadingHandeler_QX>() != null)
        {
            if (!run.Host.RunUntil(() => run.Engine.Find("TapToContinue") != null, 10f)) return false;
            run.Host.Tap(960, 540);
            if (!run.Host.RunUntil(() => run.Engine.FindOfType<LoadingHandeler_QX>() == null, 5f)) return false;
        }
        return run.Host.RunUntil(() => !scenes.IsChanging, 10f);
    }

    [Theory]
    [MemberData(nameof(FirstButtons))]
    public void Two_map_buttons_tapped_a_frame_or_two_apart_end_in_one_place_with_nothing_left_waiting(string first)
    {
        using var run = OnTheMapAtGamePace();
        var faults = new List<string>();
        foreach (var second in OnTheMap.Where(n => n != first))
            foreach (int gap in new[] { 0, 1 })
            {
                Reopen(run, SceneNames.Selection);
                TapButtonFor(run, first);
                run.Host.RunFrames(gap);
                if (run.Engine.Scenes.ActiveName == SceneNames.Selection) TapButtonFor(run, second);
                if (!SettleInAPlace(run))
                    faults.Add($"then {second} ({gap} frame(s) later): stuck in \"{run.Engine.Scenes.ActiveName}\" with a load still waiting");
            }
        Assert.True(faults.Count == 0, $"{first} tapped on the map,\n" + string.Join("\n", faults));
    }

    [Theory]
    [InlineData(SceneNames.ParkLoading, SceneNames.FishingLake)]
    [InlineData(SceneNames.FishingLake, SceneNames.ParkLoading)]
    [InlineData(SceneNames.Kitchen, SceneNames.ParkLoading)]
    public void After_a_quick_double_tap_on_the_map_home_leads_back_to_the_map(string first, string second)
    {
        using var run = OnTheMapAtGamePace();
        Reopen(run, SceneNames.Selection);
        TapButtonFor(run, first);
        TapButtonFor(run, second);
        Assert.True(SettleInAPlace(run), $"stuck in \"{run.Engine.Scenes.ActiveName}\"");
        string place = run.Engine.Scenes.ActiveName;
        run.Host.TapObject(run.Find("HomeButton"));
        Assert.True(run.Host.RunUntil(() => run.Engine.Scenes.ActiveName == SceneNames.Selection, 10f),
            $"home in \"{place}\" does not lead to the map (still in \"{run.Engine.Scenes.ActiveName}\")");
    }
}
