using PlayTown.Platform;

namespace PlayTown.Game.Tests.Shell;

public class TitleTests
{
    // The bubble letters may kiss with their outlines; more than that and a wide letter runs over
    // its neighbour (the W over the O). The word also sits on its cloud plate, inside its ends.
    [Theory]
    [InlineData("0.Splash", "SplashLetter", "SplashPlate")]
    [InlineData("1.MainMenu", "Letter", "TitlePlate")]
    public void The_title_letters_stand_side_by_side_on_their_plate(string scene, string prefix, string plate)
    {
        using var run = TestGame.Enter(scene);
        var boxes = "PLAYTOWN".Select(ch => run.Find(prefix + ch).GetComponent<Image>()!.WorldBounds).ToList();
        for (int i = 1; i < boxes.Count; i++)
        {
            float overlap = (boxes[i - 1].MaxX - boxes[i].MinX) * 100f;
            Assert.True(overlap <= 14f, $"{"PLAYTOWN"[i - 1]} runs {overlap:0} px into {"PLAYTOWN"[i]}");
        }
        var p = run.Find(plate).GetComponent<Image>()!.WorldBounds;
        Assert.InRange(boxes[0].MinX, p.MinX, p.MaxX);
        Assert.InRange(boxes[^1].MaxX, p.MinX, p.MaxX);
    }

    [Fact]
    public void The_menu_girl_smiles_with_a_mouth_her_size_and_stands_on_the_grass()
    {
        using var run = TestGame.Enter("1.MainMenu");
        var girl = run.Find("TitleFigure").GetComponent<Image>()!.WorldBounds;
        var lips = run.Find("Lips").GetComponent<Image>()!.WorldBounds;
        float width = girl.MaxX - girl.MinX, height = girl.MaxY - girl.MinY;
        Assert.True(lips.MaxX - lips.MinX < width * 0.3f, "the lips are wider than a mouth on her face");
        // the mouth sits on her face, in her top two fifths (its frame a little lower)
        Assert.InRange(lips.MinY, girl.MaxY - height * 0.45f, girl.MaxY);
        // her feet reach the grass in front of the houses, below the roofs' eaves (canvas y -330)
        Assert.True(girl.MinY * 100f < -420f, $"her feet are at canvas y {girl.MinY * 100f:0}, up by the roofs");
    }
}
