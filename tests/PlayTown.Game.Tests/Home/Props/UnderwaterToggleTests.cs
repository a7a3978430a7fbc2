/*
 * Taps each openable object of the underwater scene twice and compares its picture, all nine jewel
 * emitters and the celebration sound. Looking at every jewel, and not just the object's own, shows
 * that opening one does not set off another's.
 */
using PlayTown.Game.Sounds;
using PlayTown.Game.Tests.Park;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Home.Props;

/// <summary>The clam and the chests on the sea floor, tapped as a child would.</summary>
public class UnderwaterToggleTests
{
    /// <summary>
    /// The numbers from and to are both inclusive. The rows share out the nine jewels without
    /// overlap, as 0, 1 to 4 and 5 to 8, and only the chests cheer.
    /// </summary>
    [Theory]
    [InlineData("Shell", "sea_shell_pink", "deep_clam_open", 0, 0, false)]
    [InlineData("TreasureBox1", "deep_chest_shut", "deep_chest", 1, 4, true)]
    [InlineData("TreasureBox", "deep_chest_shut", "deep_chest", 5, 8, true)]
    public void A_tap_opens_it_and_only_its_jewels_glitter_another_shuts_it(string name, string shut, string open, int from, int to, bool cheers)
    {
        using var run = TestGame.Enter(SceneNames.Underwater);
        var box = run.Find(name);
        var img = box.GetComponent<Image>()!;
        var jewels = Enumerable.Range(0, 9).Select(i => run.Find("Jewel" + i).GetComponent<ParticleEffect>()!).ToArray();
        Assert.Equal(shut, img.Sprite!.Name);
        Assert.All(jewels, j => Assert.False(j.IsEmitting)); // everything starts shut

        int cheersBefore = run.Count(SoundNames.Celebration);
        run.Host.TapObject(box);
        Assert.Equal(open, img.Sprite!.Name);
        // For TreasureBox1, jewels 1 to 4 must glitter, while 0 and 5 to 8 must not.
        for (int i = 0; i < jewels.Length; i++) Assert.Equal(i >= from && i <= to, jewels[i].IsEmitting);
        Assert.Equal(cheersBefore + (cheers ? 1 : 0), run.Count(SoundNames.Celebration));

        run.Host.TapObject(box);
        Assert.Equal(shut, img.Sprite!.Name);
        Assert.All(jewels, j => Assert.False(j.IsEmitting));
        Assert.Empty(run.Log.Errors);
    }
}
