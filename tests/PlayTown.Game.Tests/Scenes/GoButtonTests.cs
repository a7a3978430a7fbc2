using PlayTown.Game.Scenes;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Scenes;

/// <summary>
/// The arrows that take a child on to another place are the game's big buttons: a small child's
/// finger must find them at a glance, so none is drawn smaller than the home button.
/// </summary>
public class GoButtonTests
{
    public static TheoryData<string> Scenes() => new(SceneTable.All.Select(r => r.Name));

    /// <summary>The pictures of the buttons that lead on: the signposts' arrow, next, previous and back.</summary>
    private static readonly string[] GoPictures = ["park_sign_go", "btn_next", "btn_previous", "btn_back"];

    /// <summary>The home button's drawn size across, in layout pixels.</summary>
    private const float HomeSize = 160f;

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_go_button_is_drawn_at_least_as_big_as_the_home_button(string scene)
    {
        using var run = SceneWiring.Open(scene);
        var small = new List<string>();
        foreach (var b in SceneWiring.Buttons(run))
        {
            var img = b.Object.GetComponent<Image>();
            if (img?.Sprite?.Name is not { } name || !GoPictures.Contains(name)) continue;
            var r = img.WorldBounds;
            // a breathing button is measured at its smallest: the scene's first frame
            float across = MathF.Min(r.Width, r.Height) * 100f;
            if (across < HomeSize - 1f) small.Add($"{SceneWiring.PathOf(b.Object)} ({name}) is drawn {across:0} px across");
        }
        Assert.True(small.Count == 0, $"in \"{scene}\":\n" + string.Join("\n", small));
    }
}
