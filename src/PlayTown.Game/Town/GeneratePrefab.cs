using System.Numerics;

namespace PlayTown.Game.Town;

/// <summary>
/// Makes the new objects that characters drop (an accessory taken off, an item pushed out of the
/// hand) and the coconuts of a tree. Characters and faces keep a private one; a coconut tree
/// carries one as a behaviour.
/// </summary>
public class GeneratePrefab : Behaviour
{
    public SceneObject? prefabToGenerate;
    public Transform? posWhereToGenerate;
    private SceneObject? tempObject;
    private int count;

    /// <summary>The engine a private generator (not on a scene object) works in.</summary>
    private Engine? _engine;

    public GeneratePrefab() { }

    /// <summary>A private generator owned by a character or face.</summary>
    public GeneratePrefab(Engine engine) => _engine = engine;

    private Engine Eng => _engine ?? Engine;

    private static SceneObject? ItemLayer(Engine e) =>
        DragAndDropPelko.Instance?.ItemParent;

    public SceneObject GenerateItems(Vector3 itemScale)
    {
        var e = Eng;
        e.Log.Debug(itemScale.ToString());
        var at = posWhereToGenerate!;
        var copy = e.Instantiate(prefabToGenerate!, at.Object);
        var p = at.Position;
        copy.Transform.LocalPosition = new Vector3(p.X - 50, p.Y, 0);
        var layer = ItemLayer(e);
        if (layer != null) copy.SetParent(layer, worldPositionStays: true);
        copy.SetActive(true);
        var box = copy.GetComponent<BoxCollider>();
        if (box != null) box.IsTrigger = false;
        copy.GetComponent<Image>()?.SetNativeSize();
        copy.Transform.LocalScale = itemScale;
        tempObject = copy;
        return copy;
    }

    public SceneObject Generate()
    {
        var e = Eng;
        var copy = e.Instantiate(prefabToGenerate!, posWhereToGenerate!.Object);
        copy.Transform.LocalPosition = new Vector3(300, 0, 0);
        var box = copy.GetComponent<BoxCollider>();
        if (box != null) box.IsTrigger = false;
        var layer = ItemLayer(e);
        if (layer != null) copy.SetParent(layer, worldPositionStays: true);
        e.Log.Debug("Scalling");
        copy.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0);
        tempObject = copy;
        return copy;
    }

    /// <summary>Five coconuts a tree, then no more.</summary>
    public void CoconutGenerate()
    {
        if (count > 4) return;
        count++;
        var e = Eng;
        var copy = e.Instantiate(prefabToGenerate!, posWhereToGenerate!.Object);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        var box = copy.GetComponent<BoxCollider>();
        if (box != null) box.IsTrigger = false;
        var layer = ItemLayer(e);
        if (layer != null) copy.SetParent(layer, worldPositionStays: true);
        tempObject = copy;
        if (_engine == null && GetComponent<AudioSource>() != null) Invoke(nameof(PlayCoconutFallSound), 1f);
    }

    public void PlayCoconutFallSound() => GetComponent<AudioSource>()?.Play();

    /// <summary>The copy made last.</summary>
    public SceneObject? LastMade => tempObject;
}
