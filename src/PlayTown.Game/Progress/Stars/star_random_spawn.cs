namespace PlayTown.Game.Progress.Stars;

/// <summary>Hides the two stars of a place, each at one of its own hiding places, drawn at random.</summary>
public class star_random_spawn : Behaviour
{
    public Transform[] poses1 = [];
    public Transform[] poses2 = [];
    public SceneObject?[] stars = new SceneObject?[2];
    public int random;
    public int random2;

    // On the place's first frame the stars are put in their hiding places at once: a star still
    // on its way there when the first picture is drawn slips from under a finger pressed on it.
    public override void OnStart() => Draw(at: true);

    public void change_pos() => Draw(at: false);

    private void Draw(bool at)
    {
        random = Random.Range(0, poses1.Length);
        random2 = Random.Range(0, poses2.Length);
        Hide(stars.Length > 0 ? stars[0] : null, poses1, random, at);
        Hide(stars.Length > 1 ? stars[1] : null, poses2, random2, at);
    }

    private static void Hide(SceneObject? star, Transform[] places, int index, bool atOnce)
    {
        if (star == null || index >= places.Length) return;
        var place = places[index];
        if (atOnce) star.Transform.Position = place.Position;
        else star.Transform.TweenMove(place.Position, 0.01f);
        star.Transform.SetParent(place);
    }
}
