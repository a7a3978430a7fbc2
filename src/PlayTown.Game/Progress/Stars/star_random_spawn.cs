namespace PlayTown.Game.Progress.Stars;

/// <summary>Hides the two stars of a place, each at one of its own hiding places, drawn at random.</summary>
public class star_random_spawn : Behaviour
{
    public Transform[] poses1 = [];
    public Transform[] poses2 = [];
    public SceneObject?[] stars = new SceneObject?[2];
    public int random;
    public int random2;

    public override void OnStart() => change_pos();

    public void change_pos()
    {
        random = Random.Range(0, poses1.Length);
        random2 = Random.Range(0, poses2.Length);
        Hide(stars.Length > 0 ? stars[0] : null, poses1, random);
        Hide(stars.Length > 1 ? stars[1] : null, poses2, random2);
    }

    private static void Hide(SceneObject? star, Transform[] places, int index)
    {
        if (star == null || index >= places.Length) return;
        var place = places[index];
        star.Transform.TweenMove(place.Position, 0.01f);
        star.Transform.SetParent(place);
    }
}
