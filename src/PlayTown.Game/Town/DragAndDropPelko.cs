using System.Numerics;
using PlayTown.Platform;

namespace PlayTown.Game.Town;

/// <summary>
/// The one pointer controller of a play place. While the finger is down it picks up whatever is
/// under it and carries it above the scene; on release it drops it and the item falls under its
/// own body. Receivers (characters, machines, bins) take an item over by clearing draggedObject.
/// </summary>
public partial class DragAndDropPelko : Behaviour
{
    /// <summary>Tags that are never picked up, in the order they are tested.</summary>
    public static readonly string[] RefusedTags =
        { Tags.Surface, Tags.Chair, Tags.CharacterPanel, Tags.Bucket, Tags.Finish, Tags.Face, Tags.WaterItems, Tags.Bee, Tags.SandSpoon, Tags.Boat };

    public bool draggingItem;
    public SceneObject? draggedObject;
    private Vector2 touchOffset;
    public SceneObject? ItemParent;
    public AudioSource? dropSound;
    public ScrollView? CurrentScroll;
    private SceneObject? temp;
    public SceneObject? indicator;
    public SceneObject? hammerParent;
    public SceneObject? adsCaller;
    /// <summary>An advert is due at the next let-go (run-wide).</summary>
    public static bool showAd { get => GameContext.Now.ShowAd; set => GameContext.Now.ShowAd = value; }
    public bool IsSitOnChair;
    public bool IsSitOnBoat;
    public MiniTownCharacters? _tempPlayer;
    private readonly List<BoxCollider> tempCollider = new();
    private MiniTownCharacters? _collidersOf;

    private readonly List<Collider> _hits = new();

    /// <summary>
    /// The live scene's controller. It is set when the controller is created with its scene (a
    /// scene is built whole before anything in it starts), and forgotten when it goes with it.
    /// </summary>
    public static DragAndDropPelko? Instance => GameContext.Current?.DragAndDrop is { IsDestroyed: false } c ? c : null;

    public override void OnCreate() => Engine.Game().DragAndDrop = this;

    public override void OnDestroy()
    {
        var run = Engine.Game();
        if (ReferenceEquals(run.DragAndDrop, this)) run.DragAndDrop = null;
    }

    /// <summary>
    /// A receiver took <paramref name="thing"/> (a slot, a jug, a bin, a face): if the finger carries
    /// it, the finger lets go of it. Whatever else the finger carries stays on it: a part falling
    /// into its slot while the child carries a doll must not drop the doll in mid-air.
    /// </summary>
    public void Took(SceneObject thing)
    {
        if (ReferenceEquals(draggedObject, thing)) draggedObject = null;
    }

    /// <summary>What the finger let go last, until the next press: a standing character takes it if it falls onto him.</summary>
    public SceneObject? LastLetGo { get; private set; }

    /// <summary>The let-go has been answered (a bed took the sleeper): when it comes back it was not just let go.</summary>
    public void Answered(SceneObject o)
    {
        if (ReferenceEquals(LastLetGo, o)) LastLetGo = null;
    }

    public Vector2 CurrentTouchPosition
    {
        get { var w = Engine.Pointer.WorldPosition; return new Vector2(w.X, w.Y); }
    }

    public bool HasInput => Engine.Pointer.Held;

    public override void OnStart()
    {
        Log.Debug("Show Ad : " + (showAd ? "True" : "False"));
        if (showAd && adsCaller != null)
        {
            adsCaller.SetActive(true);
            showAd = false;
        }
        Engine.Game().DragAndDrop = this;
        FindFloor();
    }

    public override void OnUpdate()
    {
        if (HasInput) DragOrPickUp();
        else
        {
            if (CurrentScroll != null) CurrentScroll.Horizontal = true;
            if (draggingItem) DropItem();
        }
    }

    public override void OnFixedStep()
    {
        if (!HasInput && draggedObject != null)
        {
            // The finger is up: what it carried turns solid in this step, before it is let go in
            // this frame's update. Held out of the picture, it is put inside the room first, so
            // that nothing there (a fridge shelf or cupboard floor under the bottom edge, a ball it
            // would ride) takes it and keeps it out of sight.
            if (draggedObject.Parent == ItemParent && OutOfPicture(draggedObject)) LetGoInside(draggedObject);
            var box = draggedObject.GetComponent<BoxCollider>();
            if (box != null) box.IsTrigger = false;
        }
    }

    public void DragOrPickUp()
    {
        var p = CurrentTouchPosition;
        if (draggedObject != null && draggingItem) Carry(draggedObject, p);
        else if (draggingItem)
        {
            // A receiver (a bed, the panel, a hand) took what was carried. One press carries one
            // thing: the finger, still down over the receiver, picks nothing else up until lifted.
            _tempPlayer = null;
        }
        else PickUp(p);
    }

    /// <summary>The box colliders of a character and everything under it.</summary>
    private List<BoxCollider> CollidersOf(MiniTownCharacters who)
    {
        // Gathered once per character carried, not on every frame of the carry.
        if (ReferenceEquals(_collidersOf, who)) return tempCollider;
        _collidersOf = who;
        tempCollider.Clear();
        tempCollider.AddRange(who.Object.GetComponentsInChildren<BoxCollider>());
        return tempCollider;
    }

    private void Carry(SceneObject obj, Vector2 p)
    {
        if (CurrentScroll != null) CurrentScroll.Horizontal = false;
        var t = obj.Transform;
        t.LocalPosition = t.LocalPosition with { Z = 1 };
        t.Position = new Vector3(p + touchOffset, 0);
        var body = obj.GetComponent<Body>();
        if (body != null) body.GravityScale = 1;
        var who = obj.GetComponent<MiniTownCharacters>();
        if (who != null)
        {
            _tempPlayer = who;
            who.inPanel = false;
            foreach (var c in CollidersOf(who)) c.IsTrigger = true;
            if (IsSitOnChair) who.ChairColliderOn();
            if (IsSitOnBoat)
            {
                who.BoatColliderOn();
                Log.Debug("Hello");
            }
        }
        if (obj.Mark() is DragThing.ToothBursh or DragThing.HairDryer)
        {
            var src = obj.GetComponent<AudioSource>();
            if (src != null && !src.IsPlaying) src.Play();
        }
        if (ItemParent != null) obj.SetParent(ItemParent, worldPositionStays: true);
    }

    private void PickUp(Vector2 p)
    {
        _hits.Clear();
        Engine.Physics.Raycast(p, p, 0.7f, _hits);
        if (_hits.Count == 0) return;
        var hit = _hits[0].Object;
        if (hit == null) return;
        foreach (var tag in RefusedTags) if (hit.Tag == tag) return;
        // Only a thing with a body and a box of its own can be carried: a fixed part of the room
        // (a hoop, a rail) or a child collider of something else stays where it is.
        var body = hit.GetComponent<Body>();
        var box = hit.GetComponent<BoxCollider>();
        if (body == null || box == null) return;

        draggingItem = true;
        draggedObject = hit;
        _collidersOf = null;
        LastLetGo = null;
        var wp = hit.Transform.Position;
        touchOffset = new Vector2(wp.X, wp.Y) - p;

        if (hit.Tag == Tags.Fire)
        {
            hit.GetComponent<ClipAnimation>()?.Play();
            if (hit.Transform.ChildCount > 0) hit.Transform.GetChild(0).Rotation = -20f;
        }
        body.Simulated = true;
        box.IsTrigger = true;
        if (hit.Parent != null) temp = hit.Parent;
        if (hit.Tag == Tags.Towel && temp != null)
        {
            var holder = temp.GetComponent<Image>();
            if (holder != null) holder.Enabled = false;
            if (temp.Transform.ChildCount > 0)
            {
                var alt = temp.Transform.GetChild(0).Object.GetComponent<Image>();
                if (alt != null) alt.Enabled = true;
            }
            var own = hit.GetComponent<Image>();
            if (own != null) own.Enabled = true;
        }
        var mark = hit.Mark();
        if (mark == DragThing.Dryer && hit.Transform.ChildCount > 0)
            hit.Transform.GetChild(0).Object.GetComponent<ParticleEffect>()?.Play();
        if (hit.Tag == Tags.Spray) hit.GetComponent<ClipAnimation>()?.Play();
        if (mark == DragThing.WaterCannon) hit.Transform.LocalEuler = new Vector3(0, 0, 30);
        if (hit.Tag == Tags.Hammer) Engine.FindOfType<Outdoor.Park.Scene2>()?.hammerIndicator?.SetActive(true);
        var src = hit.GetComponent<AudioSource>();
        if (src != null && !src.IsPlaying) src.Play();
        if (ItemParent != null)
        {
            hit.SetParent(ItemParent, worldPositionStays: true);
            hit.Transform.SetAsLastSibling();
        }
        var t = hit.Transform;
        t.LocalPosition = t.LocalPosition with { Z = 1 };
        t.Position = t.Position with { Z = 1 };
    }

    public void DropItem()
    {
        var obj = draggedObject;
        if (obj != null)
        {
            draggingItem = false;
            var t = obj.Transform;
            t.LocalPosition = t.LocalPosition with { Z = 1 };
            t.LocalEuler = Vector3.Zero;
            if (obj.Tag == Tags.Fire)
            {
                obj.GetComponent<ClipAnimation>()?.Stop();
                if (t.ChildCount > 0) t.GetChild(0).Rotation = 8.514f;
                if (t.ChildCount > 1) t.GetChild(1).LocalScale = Vector3.Zero;
            }
            dropSound?.Play();
            var box = obj.GetComponent<BoxCollider>();
            if (box != null) box.IsTrigger = false;
            var mark = obj.Mark();
            if (mark == DragThing.Dryer && t.ChildCount > 0) t.GetChild(0).Object.GetComponent<ParticleEffect>()?.Stop();
            if (obj.Tag == Tags.Spray) obj.GetComponent<ClipAnimation>()?.Stop();
            if (mark is DragThing.WaterCannon or DragThing.CoffeeJug) t.LocalEuler = Vector3.Zero;
            if (mark == DragThing.Net) t.LocalEuler = new Vector3(0, 0, -60);
            if (mark == DragThing.Garoo && t.ChildCount > 0)
            {
                var fx = t.GetChild(0).Object.GetComponent<ParticleEffect>();
                if (fx != null && fx.IsPlaying) fx.Stop();
            }
            if (obj.Tag == Tags.Hammer) HammerDropped(obj);
            var src = obj.GetComponent<AudioSource>();
            if (src != null && src.IsPlaying) src.Stop();
            if (obj.Tag == Tags.Towel && temp != null) HangTowel(obj, temp);
        }
        if (draggedObject != null && _tempPlayer != null)
        {
            foreach (var c in CollidersOf(_tempPlayer)) c.IsTrigger = false;
            draggedObject.Transform.LocalScale = _tempPlayer.myLocalScale;
            _tempPlayer.AfterSleepAwake();
        }
        if (obj != null && !obj.IsDestroyed && obj.Parent == ItemParent) LetGoInside(obj);
        LastLetGo = obj;
        indicator?.SetActive(false);
        draggedObject = null;
        _tempPlayer = null;
        draggingItem = false;
        showAd = true;
    }

    /// <summary>A hammer let go anywhere but on a strike pad goes back to its rest place.</summary>
    private void HammerDropped(SceneObject hammer)
    {
        var tester = Engine.FindOfType<Outdoor.Park.Scene2>();
        if (tester == null) return;
        if (!tester.readyToPlayAnimation && hammerParent != null)
        {
            hammer.SetParent(hammerParent, worldPositionStays: true);
            var body = hammer.GetComponent<Body>();
            if (body != null) { body.GravityScale = 0; body.Velocity = Vector2.Zero; }
            hammer.Transform.LocalPosition = new Vector3(-147, -84, 0);
            hammer.Transform.LocalEuler = Vector3.Zero;
        }
        tester.hammerIndicator?.SetActive(false);
    }

    private void HangTowel(SceneObject towel, SceneObject holder)
    {
        var holderImage = holder.GetComponent<Image>();
        if (holderImage != null) holderImage.Enabled = true;
        if (holder.Transform.ChildCount > 0)
        {
            var alt = holder.Transform.GetChild(0).Object.GetComponent<Image>();
            if (alt != null) alt.Enabled = false;
        }
        var own = towel.GetComponent<Image>();
        if (own != null) own.Enabled = false;
        var body = towel.GetComponent<Body>();
        if (body != null) { body.GravityScale = 0; body.Velocity = Vector2.Zero; }
        towel.SetParent(holder, worldPositionStays: true);
        towel.Transform.LocalPosition = new Vector3(0, 30, 0);
        draggedObject = null;
    }
}
