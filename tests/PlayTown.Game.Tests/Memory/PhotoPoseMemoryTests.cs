using PlayTown.Game.Progress.Photo;
using PlayTown.Game.Tests.Park;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Memory;

/// <summary>
/// A copy that play took things off comes back the same: the photo booth's still pose of a
/// character (no body, box or life of its own) is still a still pose in its frame after a restart,
/// sitting as it sat, not a live character that stands up in the picture.
/// </summary>
public class PhotoPoseMemoryTests
{
    [Theory]
    [InlineData("BabyBoy2")]
    [InlineData("BabyGirl2")]
    public void The_pose_in_the_frame_comes_back_as_a_still_pose_after_a_restart(string who)
    {
        var dir = Directory.CreateTempSubdirectory("playtown-pose-").FullName;
        try
        {
            string body;
            using (var run = TestGame.Enter(SceneNames.PhotoBooth, dir))
            {
                PhotoTests.PhotographOnStool(run, who);
                run.Host.RunSeconds(3f);
                var pose = Assert.Single(run.Behaviour<TakePic_pelko>().Object.Children);
                body = Sprites(pose);
                run.Enter(SceneNames.Selection);
            }
            using var again = TestGame.Enter(SceneNames.PhotoBooth, dir);
            again.Host.RunFrames(2);
            var back = Assert.Single(again.Behaviour<TakePic_pelko>().Object.Children);
            Assert.Null(back.GetComponent<MiniTownCharacters>());
            Assert.Null(back.GetComponent<Body>());
            Assert.Null(back.GetComponent<BoxCollider>());
            Assert.Equal(body, Sprites(back));
            Assert.True(again.Log.Errors.Count() == 0, string.Join("\n", again.Log.Errors.Select(l => l.Text)));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Theory]
    [InlineData("BabyBoy2")]
    [InlineData("BabyGirl2")]
    public void A_printed_photo_comes_back_showing_its_pose_after_a_restart(string who)
    {
        var dir = Directory.CreateTempSubdirectory("playtown-print-").FullName;
        try
        {
            string shown;
            Dictionary<string, PlaceLook.Seen> left;
            using (var run = TestGame.Enter(SceneNames.PhotoBooth, dir))
            {
                PhotoTests.PhotographOnStool(run, who);
                run.Host.RunSeconds(3f);
                var frame = run.Behaviour<TakePic_pelko>();
                run.Host.TapObject(frame.Object);
                run.Host.RunSeconds(3f);
                var print = Assert.Single(frame.outPosition!.Object.Children);
                shown = Sprites(print);
                Assert.Contains(',', shown); // the card and the pose on it
                left = PlaceLook.Of(run.Engine);
                run.Enter(SceneNames.Selection);
            }
            using var again = TestGame.Enter(SceneNames.PhotoBooth, dir);
            again.Host.RunFrames(2);
            var diffs = PlaceLook.Differences(left, PlaceLook.Of(again.Engine));
            Assert.True(diffs.Count == 0, string.Join("\n", diffs));
            var back = Assert.Single(again.Behaviour<TakePic_pelko>().outPosition!.Object.Children);
            Assert.Equal(shown, Sprites(back));
            Assert.True(again.Log.Errors.Count() == 0, string.Join("\n", again.Log.Errors.Select(l => l.Text)));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    private static string Sprites(SceneObject pose) =>
        string.Join(",", pose.GetComponentsInChildren<Image>().Where(i => i.Enabled).Select(i => i.Sprite?.Name));
}
