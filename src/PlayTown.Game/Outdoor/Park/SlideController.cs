using System.Numerics;
using PlayTown.Game.Shell;
using PlayTown.Game.Town;

namespace PlayTown.Game.Outdoor.Park;

/// <summary>
/// A slide ("Slide" or "SmallSlide"): a toy dropped at the top rides down with the slide's own
/// clip and lands at the foot; a character dropped on it slides down laughing.
/// </summary>
public class SlideController : Behaviour
{
    public const string Rider = "Bunny";

    public SceneObject? TempBall;
    public new string Name = "";
    public SceneObject? Generated;
    private Vector3 _riderScale = Vector3.One;

    /// <summary>Where a toy lands, in the loose-items layer.</summary>
    public Vector3 Foot => Object.Name == "SmallSlide" ? new Vector3(-493.9745f, 6.577698f, 0) : new Vector3(-768.9f, -6.5f, 0);

    public override void OnTriggerBegin(Collider other)
    {
        var o = other.Object;
        if (o.Tag == "Player")
        {
            // one toy at a time: the clip carries whichever child is called the rider
            if (TempBall.Exists()) return;
            var ctl = DragAndDropPelko.Instance;
            if (ctl != null && ctl.draggedObject == o) ctl.draggedObject = null;
            var body = o.GetComponent<Body>();
            if (body != null) { body.GravityScale = 0; body.Velocity = Vector2.Zero; }
            TempBall = o;
            Name = o.Name;
            _riderScale = o.Transform.LossyScale;
            other.Enabled = false;
            o.Name = Rider;
            o.SetParent(Object, worldPositionStays: true);
            o.SetSiblingIndex(0);
            Invoke(nameof(Dealy), 0.1f);
        }
        else if (o.Tag == "Character")
        {
            var anim = o.GetComponent<Animator>();
            if (anim == null) return;
            // The slide takes the rider out of the finger, or the carry would pull it off again.
            var ctl = DragAndDropPelko.Instance;
            if (ctl != null && ctl.draggedObject == o) ctl.draggedObject = null;
            var body = o.GetComponent<Body>();
            if (body != null) { body.GravityScale = 0; body.Velocity = Vector2.Zero; }
            o.SetParent(Object, worldPositionStays: true);
            o.SetSiblingIndex(0);
            anim.Enabled = true;
            SoundManager.Instance?.PlayLaughSounds();
            anim.Play(Object.Name == "SmallSlide" ? "CharacterSmallSlide" : "CharacterBig");
        }
    }

    public void Dealy() => GetComponent<ClipAnimation>()?.Play();

    /// <summary>The slide's clip is over: the toy is back among the loose things, under its own name.</summary>
    public void EnableBallCollider()
    {
        var ball = TempBall;
        if (!ball.Exists()) return;
        var items = DragAndDropPelko.Instance?.ItemParent;
        var copy = Engine.Instantiate(ball!, items);
        copy.Name = Name;
        Engine.Destroy(ball);
        TempBall = null;
        var img = copy.GetComponent<Image>();
        if (img != null) img.Enabled = true;
        var box = copy.GetComponent<BoxCollider>();
        if (box != null) box.Enabled = true;
        copy.Transform.LocalPosition = Foot;
        copy.Transform.LocalRotation = 0;
        copy.Transform.SetWorldScale(_riderScale);
        Generated = copy;
    }
}
