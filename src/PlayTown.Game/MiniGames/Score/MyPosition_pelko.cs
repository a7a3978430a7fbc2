namespace PlayTown.Game.MiniGames.Score;

/// <summary>Remembers where a popup piece stood on its first frame and puts it back there.</summary>
public class MyPosition_pelko : Behaviour
{
    public System.Numerics.Vector3 myposition;

    public override void OnStart() => myposition = Transform.LocalPosition;

    public void ResetPosition()
    {
        GetComponent<ClipAnimation>()?.Stop();
        var button = GetComponent<Button>();
        if (button != null) button.Enabled = true;
        Transform.LocalPosition = myposition;
    }
}
