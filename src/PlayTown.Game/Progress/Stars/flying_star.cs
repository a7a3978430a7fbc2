using System.Collections;
using System.Numerics;

namespace PlayTown.Game.Progress.Stars;

/// <summary>The star that flies across the screen every 17 seconds, along one of four paths.</summary>
public class flying_star : Behaviour
{
    public const string PathPrefix = "star_path";
    // The four paths' names as they stand: a name put together for every flight was new each time.
    private static string PathName(int k) => k switch
    {
        1 => PathPrefix + "1",
        2 => PathPrefix + "2",
        3 => PathPrefix + "3",
        _ => PathPrefix + "4",
    };
    private Routine? _flights;
    private Tween? _flight;
    private readonly List<Vector3> _points = new();

    public override void OnStart() => StartFlights();

    /// <summary>Starts the flights afresh (a second start replaces the first, so flights never double up).</summary>
    public void StartFlights()
    {
        if (!Object.ActiveInHierarchy) return;
        StopRoutine(_flights);
        _flights = StartRoutine(strt());
    }

    public IEnumerator<Wait?> strt()
    {
        while (true)
        {
            yield return Wait.Seconds(9f);
            GetComponent<ParticleEffect>()?.Play();
            int k = Random.Range(1, 5);
            var path = Engine.Find(PathName(k));
            if (path != null && path.Transform.ChildCount > 0)
            {
                _points.Clear();
                for (int i = 0; i < path.Transform.ChildCount; i++) _points.Add(path.Transform.GetChild(i).Position);
                Transform.KillTweens();
                Transform.Position = _points[0];
                // One path tween for every flight of this star, run again along the path of the day.
                if (_flight == null) _flight = Transform.TweenPath(_points, 7f).SetEase(Ease.Linear).SetAutoKill(false);
                else _flight.Retrace(_points);
            }
            Engine.Tweens.Resume(Transform);
            yield return Wait.Seconds(8f);
            GetComponent<ParticleEffect>()?.Stop();
        }
    }

    public void stop() => Transform.KillTweens();
}
