using System.Numerics;

namespace PlayTown.Game.Home;

/// <summary>The tissue box: each tap pulls out one tissue, five in a visit, with the box's own rustle.</summary>
public class TissueController : Behaviour
{
    public SceneObject? TissuePrefab;
    public Transform? TissueMask;
    public SceneObject? _tempTissue;
    public int count;

    public void TissueBoxClicked()
    {
        if (count > 4) return;
        var tissue = Engine.Instantiate(TissuePrefab!, TissueMask!.Object);
        tissue.Transform.LocalPosition = new Vector3(0, -30, 0);
        tissue.SetActive(true);
        _tempTissue = tissue;
        GetComponent<AudioSource>()?.Play();
        count++;
    }
}
