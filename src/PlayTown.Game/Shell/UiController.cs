using System.Numerics;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Shell;

/// <summary>The home button of a place, and the hearts it scatters.</summary>
public class UiController : Behaviour
{
    public string SceneName = "";
    public Text? HeartNumber;
    public List<Transform> HearthPositions = new();
    public SceneObject? heartPrefab;

    /// <summary>At most this many hearts at once; tapping on makes the oldest fade away sooner.</summary>
    public int maxHearts = 25;
    /// <summary>Game seconds a heart floats (or lies where it was let go) before it fades.</summary>
    public float heartLife = 3f;
    /// <summary>Game seconds of the fade at the end of a heart's life.</summary>
    public float heartFade = 0.8f;
    /// <summary>How fast a new heart rises, canvas pixels a second.</summary>
    public float heartRise = 45f;

    private struct LiveHeart
    {
        public SceneObject Heart;
        public float Age;
        /// <summary>Carried at least once: it falls like any thing and no longer rises.</summary>
        public bool Handled;
    }

    private readonly List<LiveHeart> _hearts = new();

    /// <summary>Hearts on screen now (tests look at it).</summary>
    public int LiveHearts => _hearts.Count;

    public void HomeBtnClicked() => Engine.Scenes.LoadInBackground(SceneName);

    /// <summary>Five hearts, one in each pair of spots (0/1, 2/3, ... 8/9).</summary>
    public void GenerateHearth()
    {
        MakeRoom(5);
        for (int pair = 0; pair < 5; pair++)
        {
            var spot = HearthPositions[pair * 2 + Random.Range(0, 2)];
            var heart = Engine.Instantiate(heartPrefab!, spot.Object);
            heart.Transform.LocalPosition = Vector3.Zero;
            // Floating hearts are light as air: they pass through everything instead of stacking
            // up and pushing what rests on them out of the picture.
            if (heart.GetComponent<BoxCollider>() is { } box) box.IsTrigger = true;
            if (heart.GetComponent<Body>() is { } body) { body.GravityScale = 0; body.Velocity = Vector2.Zero; }
            _hearts.Add(new LiveHeart { Heart = heart });
        }
    }

    /// <summary>
    /// Keeps within the limit: the oldest hearts not in a finger go now (they are fading by then),
    /// and as many more start fading, so the next taps find room without a heart popping away whole.
    /// </summary>
    private void MakeRoom(int coming)
    {
        int over = _hearts.Count + coming - maxHearts;
        for (int i = 0; i < _hearts.Count && over > 0;)
        {
            var o = _hearts[i].Heart;
            if (IsCarried(o)) { i++; continue; }
            _hearts.RemoveAt(i);
            Vanish(o);
            over--;
        }
        float fadeAt = heartLife - heartFade;
        int soon = coming;
        for (int i = 0; i < _hearts.Count && soon > 0; i++)
        {
            var h = _hearts[i];
            if (IsCarried(h.Heart)) continue;
            if (h.Age < fadeAt) h.Age = fadeAt;
            _hearts[i] = h;
            soon--;
        }
    }

    private void Vanish(SceneObject heart)
    {
        if (heart.IsDestroyed) return;
        heart.SetActive(false);
        Engine.Destroy(heart);
    }

    private static bool IsCarried(SceneObject heart) =>
        DragAndDropPelko.Instance is { } ctl && ReferenceEquals(ctl.draggedObject, heart);

    public override void OnUpdate()
    {
        float dt = Time.Delta;
        for (int i = _hearts.Count - 1; i >= 0; i--)
        {
            var h = _hearts[i];
            var o = h.Heart;
            // Gone (put into a hand, or the place is being left): no longer ours to look after.
            if (o.IsDestroyed || !o.ActiveInHierarchy)
            {
                _hearts.RemoveAt(i);
                continue;
            }
            var img = o.GetComponent<Image>();
            if (IsCarried(o))
            {
                // In a finger it stays whole; once let go its life starts again where it lands.
                h.Age = 0;
                h.Handled = true;
                if (img != null) img.Color = img.Color with { A = 1f };
                _hearts[i] = h;
                continue;
            }
            h.Age += dt;
            if (h.Age >= heartLife)
            {
                _hearts.RemoveAt(i);
                Vanish(o);
                continue;
            }
            if (!h.Handled)
            {
                var t = o.Transform;
                t.LocalPosition += new Vector3(0, heartRise * dt, 0);
            }
            float fadeAt = heartLife - heartFade;
            if (img != null) img.Color = img.Color with { A = h.Age <= fadeAt ? 1f : 1f - (h.Age - fadeAt) / heartFade };
            _hearts[i] = h;
        }
    }
}
