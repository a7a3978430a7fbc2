namespace PlayTown.Game.Outdoor.Park;

/// <summary>A printout sliding out of its machine; it can be taken only once it is all the way out.</summary>
public class MoveTicketOut : Behaviour
{
    /// <summary>The local y where the printout comes to rest.</summary>
    public float pos;

    public override void OnStart()
    {
        Transform.TweenLocalMoveY(pos, 1f).SetEase(Ease.Linear).OnComplete(() =>
        {
            var box = Object.GetComponent<BoxCollider>();
            if (box != null) box.Enabled = true;
        });
    }
}
