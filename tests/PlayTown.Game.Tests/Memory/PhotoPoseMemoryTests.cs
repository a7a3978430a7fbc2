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
    public static TheoryData<string> Babies() => new() { "BabyBoy2", "BabyGirl2" };

    /// <summary>
    /// <paramref name="who"/> photographed on the stool, <paramref name="play"/> in the booth, then
    /// the game restarted with the same data folder and <paramref name="check"/> on what came back.
    /// </summary>
    private static void AcrossARestart<T>(string who, Func<GameRun, T> play, Action<GameRun, T> check)
    {
        var dir = Directory.CreateTempSubdirectory("playtown-pose-").FullName;
        try
        {
            T left;
            using (var run = TestGame.Enter(SceneNames.PhotoBooth, dir))
            {
                PhotoTests.PhotographOnStool(run, who);
                run.Host.RunSeconds(3f);
                left = play(run);
                run.Enter(SceneNames.Selection);
            }
            using var again = TestGame.Enter(SceneNames.PhotoBooth, dir);
            again.Host.RunFrames(2);
            check(again, left);
            Assert.True(again.Log.Errors.Count() == 0, string.Join("\n", again.Log.Errors.Select(l => l.Text)));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Theory]
    [MemberData(nameof(Babies))]
    public void The_pose_in_the_frame_comes_back_as_a_still_pose_after_a_restart(string who) =>
        AcrossARestart(who,
            run => Sprites(Assert.Single(run.Behaviour<TakePic_pelko>().Object.Children)),
            (again, body) =>
            {
                var back = Assert.Single(again.Behaviour<TakePic_pelko>().Object.Children);
                Assert.Null(back.GetComponent<MiniTownCharacters>());
                Assert.Null(back.GetComponent<Body>());
                Assert.Null(back.GetComponent<BoxCollider>());
                Assert.Equal(body, Sprites(back));
            });

    [Theory]
    [MemberData(nameof(Babies))]
    public void A_printed_photo_comes_back_showing_its_pose_after_a_restart(string who) =>
        AcrossARestart(who,
            run =>
            {
                var frame = run.Behaviour<TakePic_pelko>();
                run.Host.TapObject(frame.Object);
                run.Host.RunSeconds(3f);
                var shown = Sprites(Assert.Single(frame.outPosition!.Object.Children));
                Assert.Contains(',', shown); // the card and the pose on it
                return (Shown: shown, Look: PlaceLook.Of(run.Engine));
            },
            (again, left) =>
            {
                var diffs = PlaceLook.Differences(left.Look, PlaceLook.Of(again.Engine));
                Assert.True(diffs.Count == 0, string.Join("\n", diffs));
                var back = Assert.Single(again.Behaviour<TakePic_pelko>().outPosition!.Object.Children);
                Assert.Equal(left.Shown, Sprites(back));
            });

    private static string Sprites(SceneObject pose) =>
        string.Join(",", pose.GetComponentsInChildren<Image>().Where(i => i.Enabled).Select(i => i.Sprite?.Name));
}
