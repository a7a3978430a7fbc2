using PlayTown.Platform;

namespace PlayTown.Game.Tests.Home.Props;

/// <summary>The bucket afloat on the fishing lake, watched as a child would.</summary>
public class LakeBucketTests
{
    [Fact]
    public void The_floating_bucket_turns_to_face_the_other_way_every_three_seconds_and_keeps_its_size()
    {
        using var run = TestGame.Enter(SceneNames.FishingLake);
        var bucket = run.Find("WaterBucket");
        float Facing() => MathF.Sign(bucket.Transform.LocalScale.X);
        run.Host.RunFrames(1);
        float first = Facing();
        run.Host.RunSeconds(1.5f);
        Assert.Equal(first, Facing()); // holds its way for a while
        run.Host.RunSeconds(1.6f);
        Assert.Equal(-first, Facing());
        run.Host.RunSeconds(3f);
        Assert.Equal(first, Facing());
        Assert.Equal(0.55f, MathF.Abs(bucket.Transform.LocalScale.X), 3); // its size is kept as it turns
        Assert.Equal(0.55f, bucket.Transform.LocalScale.Y, 3);
        Assert.Empty(run.Log.Errors);
    }
}
