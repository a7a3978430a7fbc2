namespace PlayTown.Game.Home;

/// <summary>A wall clock: a tap starts its hands turning (and its bell), another stops them.</summary>
public class WallClock : Behaviour
{
    public SceneObject? Mint, Hour;
    public bool isStart;
    public ClipAnimation? bell;

    public void StartClock()
    {
        isStart = !isStart;
        var voice = GetComponent<AudioSource>();
        if (isStart)
        {
            bell?.Play();
            voice?.Play();
        }
        else
        {
            bell?.Stop();
            voice?.Stop();
        }
    }

    public override void OnUpdate()
    {
        if (!isStart) return;
        Mint?.Transform.Rotate(-5);
        Hour?.Transform.Rotate(-2);
    }
}
