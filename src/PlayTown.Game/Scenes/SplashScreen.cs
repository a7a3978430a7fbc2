using System.Numerics;
using PlayTown.Game.Shell;

namespace PlayTown.Game.Scenes;

/// <summary>The splash: the game's name and its friend greet the child while the bar fills.</summary>
public static class SplashScreen
{
    public static void Build(Engine e)
    {
        var room = Room.Screen(e, backdrop: "bg_splash");
        room.Deco("SplashPlate", "title_plate", at: (0, 120));
        foreach (var letter in TitleLetters(room, "SplashLetter", y: 120, scale: 0.85f))
        {
            float lx = letter.Object.Transform.LocalPosition.X;
            letter.Object.Transform.Bob(toY: 150, seconds: 0.5f + (lx + 400) / 2000f);
        }
        var frame = room.Deco("BarFrame", "splash_bar_frame", at: (0, -330));
        var fill = room.Deco("BarFill", "splash_bar_fill", at: (0, 0), parent: frame.Object);
        // Grows from its left end.
        fill.Pivot = new Vector2(0, 0.5f);
        fill.Object.At(-fill.Size.X / 2, 0);
        fill.Object.Transform.LocalScale = new Vector3(0, 1, 1);
        e.CreateObject("Splash").AddComponent<Shell.Splash>().fill = fill.Object;
    }

    /// <summary>Kisses between neighbouring letters: their fat outlines may touch, never the letters themselves.</summary>
    private const float LetterKiss = 12f;

    /// <summary>
    /// The game's name in its bubble letters, centred on x 0 at <paramref name="y"/>: each letter
    /// is placed by its own width (the pictures are cut to the letter), so a wide W never runs over
    /// the O beside it. The splash and the menu share it.
    /// </summary>
    public static List<Image> TitleLetters(Room room, string prefix, float y, float scale, SceneObject? parent = null)
    {
        var sprites = "PLAYTOWN".Select(ch => (ch, room.Engine.Assets.Sprite("title_" + ch))).ToList();
        float width = sprites.Sum(s => s.Item2.Width) - LetterKiss * (sprites.Count - 1);
        float x = -width * scale / 2f;
        var letters = new List<Image>();
        foreach (var (ch, sprite) in sprites)
        {
            float w = sprite.Width * scale;
            var l = room.Deco(prefix + ch, "title_" + ch, at: (x + w / 2f, y), parent: parent);
            if (scale != 1f) l.Object.Transform.LocalScale = new Vector3(scale, scale, 1);
            letters.Add(l);
            x += w - LetterKiss * scale;
        }
        return letters;
    }
}
