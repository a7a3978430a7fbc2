using PlayTown.Platform;

namespace PlayTown.Game.Shell;

/// <summary>The home button of a place, and the hearts it scatters.</summary>
public class UiController : Behaviour
{
    public string SceneName = "";
    public Text? HeartNumber;
    public List<Transform> HearthPositions = new();
    public SceneObject? heartPrefab;

    public void HomeBtnClicked() => Engine.Scenes.LoadInBackground(SceneName);

    /// <summary>Five hearts, one in each pair of spots (0/1, 2/3, ... 8/9).</summary>
    public void GenerateHearth()
    {
        for (int pair = 0; pair < 5; pair++)
        {
            var spot = HearthPositions[pair * 2 + Random.Range(0, 2)];
            var heart = Engine.Instantiate(heartPrefab!, spot.Object);
            heart.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }
    }
}
