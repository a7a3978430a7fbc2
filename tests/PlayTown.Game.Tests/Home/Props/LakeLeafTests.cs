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
        SceneObject[] leaves = [run.Find("Leaf1"), run.Find("Leaf2")]; // one for each tap
        float foot = run.Find("TreeFoot").Transform.Position.Y;
        var top = leaves.Select(l => l.Transform.Position.Y).ToArray();
        run.Host.RunSeconds(0.3f);
        Assert.All(leaves, (l, i) => Assert.True(l.Transform.Position.Y < top[i], $"{l.Name} falls"));
        // Where each was last seen before it went: down at the foot, not in the air on the way.
        var last = leaves.Select(l => l.Transform.Position.Y).ToArray();
        bool gone = run.Host.RunUntil(() =>
        {
            for (int i = 0; i < leaves.Length; i++) if (!leaves[i].IsDestroyed) last[i] = leaves[i].Transform.Position.Y;
            return leaves.All(l => l.IsDestroyed);
        }, 4f);
        Assert.True(gone, "the leaves are gone at the tree's foot");
        Assert.All(last, y => Assert.InRange(y, foot, foot + 0.6f));
        Assert.Empty(run.Log.Errors);
    }
}
