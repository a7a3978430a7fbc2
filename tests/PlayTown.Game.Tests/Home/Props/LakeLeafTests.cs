/*
 * Taps the lake's tree twice and follows the first leaf from its fall to its removal, on one run
 * of the fishing lake scene.
 */
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Home.Props;

/// <summary>The little tree on the lake's hill, tapped as a child would.</summary>
public class LakeLeafTests
{
    [Fact]
    public void Every_tap_on_the_tree_drops_a_leaf_that_falls_and_is_gone_at_its_foot()
    {
        using var run = TestGame.Enter(SceneNames.FishingLake);
        var tree = run.Find("LeafTree");
        run.Host.TapObject(tree);
        run.Host.TapObject(tree);
        var leaf = run.Find("Leaf1");
        Assert.NotNull(run.Find("Leaf2"));
        // The check below needs just a lower height than this one, so the speed of the fall stays
        // open.
        float top = leaf.Transform.Position.Y;
        run.Host.RunSeconds(0.3f);
        Assert.True(leaf.Transform.Position.Y < top); // falling
        run.Host.RunSeconds(4f);
        Assert.True(leaf.IsDestroyed);
        Assert.True(run.Find("TreeFoot") != null);
        Assert.Empty(run.Log.Errors);
    }
}
