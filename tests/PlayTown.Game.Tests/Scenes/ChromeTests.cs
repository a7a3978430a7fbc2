using System.Numerics;
using PlayTown.Game.Scenes;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Scenes;

public class ChromeTests
{
    public static TheoryData<string> Scenes() => new(SceneTable.All.Select(r => r.Name));

    private static IEnumerable<Image> AllImages(GameRun run) =>
        run.Engine.Roots.SelectMany(r => r.GetComponentsInChildren<Image>(includeInactive: true));

    // A frame picture (the star bar, the top tray, the banner, long buttons) drawn much longer or
    // flatter than its own picture would stretch its round ends into blurs: it is nine-sliced, and
    // its corners come out the same size at both ends and never more than half the box.
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_frame_drawn_out_of_its_shape_keeps_sharp_round_ends(string scene)
    {
        using var run = SceneWiring.Open(scene);
        var stretched = AllImages(run)
            .Where(i => i.Sprite is { IsMissing: false } s && s.Name.StartsWith("panel_", StringComparison.Ordinal))
            .Where(i => MathF.Abs(MathF.Log(i.Size.X / i.Size.Y / ((float)i.Sprite!.Width / i.Sprite.Height))) > 0.2f)
            .ToList();
        foreach (var img in stretched)
        {
            Assert.True(img.SliceBorder > 0, $"{img.Object.Name} stretches its {img.Sprite!.Name} to {img.Size.X:0} x {img.Size.Y:0}");
            var list = new DrawList();
            img.AppendDrawItems(list);
            var item = Assert.Single(list.Items);
            Vector2 corner = item.SliceBox * img.Size;
            Assert.Equal(corner.X, corner.Y, 2);
            Assert.InRange(corner.X, 12f, MathF.Min(img.Size.X, img.Size.Y) / 2 + 0.01f);
            Assert.InRange(item.SliceUV.X + item.SliceMid.X, 0f, 0.5f);
        }
    }
}
