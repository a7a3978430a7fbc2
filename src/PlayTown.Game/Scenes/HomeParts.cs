using System.Numerics;

namespace PlayTown.Game.Scenes;

/// <summary>The small picture helpers the home rooms' machines are built with.</summary>
internal static class HomeParts
{
    /// <summary>
    /// The round button on to the bite table, where every tap takes a bite (a plate with a
    /// doughnut on it, as big as the other go buttons); back leads to <paramref name="returnTo"/>.
    /// </summary>
    public static Button ToBiteTable(Room room, (float X, float Y) at, string returnTo)
    {
        var bite = room.Button("ToBiteTable", "btn_bite_table", at: at, () => { }, parent: room.Canvas);
        bite.AddTap(() => BiteScene.ReturnTo = returnTo);
        bite.AddTap(bite.Object.AddComponent<Shell.taptochangescene>().Ontaptochangescene, SceneNames.PositionOf(SceneNames.BiteScene));
        return bite;
    }

    /// <summary>A picture that takes no taps unless asked to.</summary>
    public static Image Pic(Engine e, SceneObject parent, string name, string sprite, float x, float y, float scale = 1f, bool hits = false)
    {
        var img = e.Picture(parent, name, sprite, x, y);
        img.RaycastTarget = hits;
        if (scale != 1f) img.Object.Scaled(scale);
        return img;
    }

    /// <summary>A picture that answers a tap.</summary>
    public static Button Tap(Image img, Action onTap)
    {
        img.RaycastTarget = true;
        return (img.GetComponent<Button>() ?? img.Object.AddComponent<Button>()).AddTap(onTap);
    }
}
