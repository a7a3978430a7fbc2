using System.Numerics;

namespace PlayTown.Game.Town;

// Nothing a child lets go of is lost: it is let go inside the room, and anything that still
// leaves the picture (pushed through a wall, stacked above the top) is brought back.
public partial class DragAndDropPelko
{
    /// <summary>The room's floor: nothing let go rests below its top. Without one, the picture's bottom edge.</summary>
    public BoxCollider? floor;

    /// <summary>How far a thing may stick out of the picture before it counts as gone (world units).</summary>
    private const float LeaveSlack = 0.3f;

    /// <summary>Whether a thing's middle lies out of the picture (half out is out: a child sees a thing by its middle).</summary>
    private bool OutOfPicture(SceneObject o)
    {
        if (o.GetComponent<BoxCollider>() is not { Enabled: true } box) return false;
        var mid = box.Bounds.Center;
        var picture = Picture();
        return mid.X < picture.MinX - LeaveSlack || mid.X > picture.MaxX + LeaveSlack
               || mid.Y < picture.MinY - LeaveSlack || mid.Y > picture.MaxY + LeaveSlack;
    }

    /// <summary>A hair above the floor, so a thing put back on it does not start inside it.</summary>
    private const float Above = 0.02f;

    private void FindFloor()
    {
        // The keeper goes on when the controller is switched off (a panel or a gate over the room)
        // while things are still falling.
        if (GetComponent<KeepInPicture>() == null) Object.AddComponent<KeepInPicture>().controller = this;
        // The one look-up per visit; the place's floor is a marked surface of its room.
        if (floor == null || floor.IsDestroyed)
            floor = Engine.FindAllOfType<DragMark>().FirstOrDefault(m => m.Thing == DragThing.Floor)?.Object.GetComponent<BoxCollider>();
    }

    /// <summary>The part of the picture where things may rest: above the floor, between the edges.</summary>
    private WorldRect Room()
    {
        var c = Engine.ViewCenter;
        var h = Engine.ViewSize / 2;
        float bottom = c.Y - h.Y;
        if (floor != null && !floor.IsDestroyed && floor.Enabled) bottom = Math.Max(bottom, floor.Bounds.MaxY);
        return new WorldRect(c.X - h.X, bottom, c.X + h.X, c.Y + h.Y);
    }

    private WorldRect Picture()
    {
        var c = Engine.ViewCenter;
        var h = Engine.ViewSize / 2;
        return new WorldRect(c.X - h.X, c.Y - h.Y, c.X + h.X, c.Y + h.Y);
    }

    /// <summary>
    /// A thing let go is moved, if need be, so that its box lies inside the room: over the
    /// character strip or the very bottom it would start under the floor and fall for ever; at a
    /// side edge (the finger held it off-centre) it would start inside a wall and be pushed out.
    /// </summary>
    private void LetGoInside(SceneObject o)
    {
        var box = o.GetComponent<BoxCollider>();
        if (box == null || !box.Enabled) return;
        var shift = ShiftInto(box.Bounds, Room());
        if (shift == Vector2.Zero) return;
        var t = o.Transform;
        t.Position += new Vector3(shift, 0);
    }

    /// <summary>How far a box must move to lie inside an area (it is never bigger than the picture).</summary>
    private static Vector2 ShiftInto(WorldRect b, WorldRect area)
    {
        float dx = 0, dy = 0;
        if (b.MinX < area.MinX) dx = area.MinX - b.MinX;
        else if (b.MaxX > area.MaxX) dx = area.MaxX - b.MaxX;
        if (b.MinY < area.MinY + Above) dy = area.MinY + Above - b.MinY;
        else if (b.MaxY > area.MaxY) dy = area.MaxY - b.MaxY;
        return new Vector2(dx, dy);
    }

    /// <summary>
    /// Once a step: a thing in the room that has left the picture (or sunk through the floor) is
    /// put back inside, still, in a free spot where it can rest: on the floor or on what lies there,
    /// as near as can be to where it left. A thing asleep has not moved since it was last looked at,
    /// so the check costs nothing for what lies still.
    /// </summary>
    internal void BringBackStrays()
    {
        if (ItemParent == null) return;
        var layer = ItemParent.Transform;
        int count = layer.ChildCount;
        if (count == 0) return;
        // Nothing awake, nothing moved or changed since the last look, the same picture: what lay
        // inside still does (resting rooms cost nothing here).
        var physics = Engine.Physics;
        var view = Picture();
        if (physics.IsResting && physics.CodeMoves == _strayMoves && Engine.TreeVersion == _strayTree
            && view.Equals(_strayView) && ReferenceEquals(draggedObject, _strayDragged)) return;
        _strayMoves = physics.CodeMoves;
        _strayTree = Engine.TreeVersion;
        _strayView = view;
        _strayDragged = draggedObject;
        WorldRect picture = default, room = default;
        bool areas = false;
        for (int i = 0; i < count; i++)
        {
            var o = layer.GetChild(i).Object;
            var body = WatchedBody(i, o);
            if (body != null && body.Simulated && body.BodyType == BodyType.Dynamic && !body.IsAwake) continue;
            if (ReferenceEquals(o, draggedObject) || !o.ActiveInHierarchy) continue;
            var box = o.GetComponent<Collider>();
            if (box == null || !box.Enabled) continue;
            if (!areas) { picture = Picture(); room = Room(); areas = true; }
            var b = box.Bounds;
            // Half out is out: a child sees a thing by its middle.
            var mid = b.Center;
            bool gone = mid.X < picture.MinX - LeaveSlack || mid.X > picture.MaxX + LeaveSlack
                        || mid.Y < room.MinY - LeaveSlack || mid.Y > picture.MaxY + LeaveSlack;
            if (!gone) continue;
            o.Transform.Position += new Vector3(BackInside(o, b, room), 0);
            // One that sank through the floor as a trigger with its weight on (something of the
            // room left it so) would only sink again: it comes back solid, as any thing let go.
            if (box.IsTrigger && body != null && body.GravityScale != 0 && box is BoxCollider && !IsPerson(o, out _))
                box.IsTrigger = false;
            if (body != null)
            {
                body.Velocity = Vector2.Zero;
                body.AngularVelocity = 0;
                body.WakeUp();
            }
            Log.Debug("Brought back : " + o.Name);
        }
    }

    // What the last look over the item layer saw: it is not made again while all of it holds.
    private long _strayMoves = -1, _strayTree = -1;
    private WorldRect _strayView;
    private SceneObject? _strayDragged;

    private int _stepsToHeld;
    private readonly List<Body> _held = new();

    /// <summary>
    /// A few times a second: a character or a thing held by a piece of the room rather than lying
    /// in it (a stool, a fridge shelf, a cupboard, a ball it rides) that is out of the picture is
    /// given back to the room, inside it and still: at once when it falls (its weight came back on
    /// while its holder kept it), after a few seconds when it is held still or carried along out of
    /// sight (a rider whose car runs past an edge comes back with the car first). Asleep or awake,
    /// of every kind of character. The item layer's own are looked after every step above; the
    /// panel's characters are the panel's.
    /// </summary>
    internal void BringBackHeldAway()
    {
        if (ItemParent == null || ++_stepsToHeld < HeldEverySteps) return;
        _stepsToHeld = 0;
        // Nothing awake, moved or changed since the last look and nobody waiting out of sight:
        // what was inside still is.
        var physics = Engine.Physics;
        var view = Picture();
        if (_outSince.Count == 0 && physics.IsResting && physics.CodeMoves == _heldMoves
            && Engine.TreeVersion == _heldTree && view.Equals(_heldView)) return;
        _heldMoves = physics.CodeMoves;
        _heldTree = Engine.TreeVersion;
        _heldView = view;
        // A walk over the physics world's bodies, not over the scene (which made lists, every few
        // steps, in every place).
        physics.LiveBodies(_held);
        WorldRect picture = default, room = default;
        bool areas = false;
        double now = Time.Now;
        foreach (var body in _held)
        {
            var o = body.Object;
            if (o.IsDestroyed || !o.ActiveInHierarchy || ReferenceEquals(o, draggedObject) || ReferenceEquals(o.Parent, ItemParent)) continue;
            if (o.GetComponent<BoxCollider>() == null) continue;
            bool person = IsPerson(o, out bool inPanel);
            if (inPanel) continue;
            bool falling = body.BodyType == BodyType.Dynamic && body.Simulated && body.GravityScale != 0;
            if (!falling && !person) continue;
            var box = o.GetComponent<Collider>();
            if (box == null || !box.Enabled) continue;
            if (!areas) { picture = Picture(); room = Room(); areas = true; }
            var mid = box.Bounds.Center;
            bool gone = mid.X < picture.MinX - LeaveSlack || mid.X > picture.MaxX + LeaveSlack
                        || mid.Y < picture.MinY - LeaveSlack || mid.Y > picture.MaxY + LeaveSlack;
            if (!gone) { _outSince.Remove(o); continue; }
            // Held out of sight, not falling: a ride's car may pass an edge, so it waits a while.
            if (!falling)
            {
                if (!_outSince.TryGetValue(o, out var since)) { _outSince[o] = now; continue; }
                if (now - since < HeldOutSeconds) continue;
            }
            _outSince.Remove(o);
            o.SetParent(ItemParent, worldPositionStays: true);
            o.Transform.Position += new Vector3(BackInside(o, box.Bounds, room), 0);
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0;
            body.WakeUp();
            Log.Debug("Brought back : " + o.Name);
        }
        if (_outSince.Count > 0)
        {
            _gone.Clear();
            foreach (var o in _outSince.Keys) if (o.IsDestroyed || !o.ActiveInHierarchy) _gone.Add(o);
            foreach (var o in _gone) _outSince.Remove(o);
        }
        _held.Clear();
    }

    /// <summary>Whether the object is a character, of any kind, and whether it waits in the panel.</summary>
    private static bool IsPerson(SceneObject o, out bool inPanel)
    {
        if (o.GetComponent<MiniTownCharacters>() is { } town) { inPanel = town.inPanel; return true; }
        if (o.GetComponent<Home.PlayerSittingController>() is { } split) { inPanel = split.inPanel; return true; }
        if (o.GetComponent<Home.PlayerController>() is { } home) { inPanel = home.inPanel; return true; }
        inPanel = false;
        return false;
    }

    // What the last look at things held away saw: it is not made again while all of it holds.
    private long _heldMoves = -1, _heldTree = -1;
    private WorldRect _heldView;

    // When each character held still out of the picture was first seen there (game seconds).
    private readonly Dictionary<SceneObject, double> _outSince = new(ReferenceEqualityComparer.Instance);
    private readonly List<SceneObject> _gone = new();

    /// <summary>How long a character held still out of the picture may stay there.</summary>
    private const double HeldOutSeconds = 2;

    /// <summary>Physics steps between two looks at what is held outside the item layer.</summary>
    private const int HeldEverySteps = 5;

    // The body of each thing of the item layer, by its place in the layer, looked up again only
    // when another thing stands there: the check runs every physics step over every thing.
    private readonly List<(SceneObject Thing, Body? Body)> _watched = new();

    private Body? WatchedBody(int i, SceneObject o)
    {
        if (i < _watched.Count)
        {
            var (thing, body) = _watched[i];
            if (ReferenceEquals(thing, o) && (body == null || !body.IsDestroyed)) return body;
            body = o.GetComponent<Body>();
            _watched[i] = (o, body);
            return body;
        }
        var found = o.GetComponent<Body>();
        _watched.Add((o, found));
        return found;
    }

    private readonly List<Collider> _spotHits = new();

    /// <summary>
    /// How far a stray must move to lie in a free spot of the room: the columns nearest to where it
    /// left first, in each the lowest place its box overlaps nothing solid. Put where something
    /// already lies, it would be pushed out again and come back every step. With the room full, the
    /// floor below where it left, as before.
    /// </summary>
    private Vector2 BackInside(SceneObject stray, WorldRect b, WorldRect room)
    {
        var onFloor = ShiftInto(b, room);
        onFloor.Y = room.MinY + Above - b.MinY;
        float w = b.MaxX - b.MinX, h = b.MaxY - b.MinY;
        if (w <= 0 || h <= 0 || w > room.MaxX - room.MinX || h > room.MaxY - room.MinY) return onFloor;
        var size = new Vector2(w, h) * 0.96f;
        float startX = Math.Clamp(b.Center.X, room.MinX + w / 2, room.MaxX - w / 2);
        int columns = (int)((room.MaxX - room.MinX) / w) + 1;
        for (int k = 0; k < 2 * columns; k++)
        {
            // 0, +1, -1, +2, -2 ... columns away from where it left.
            int step = (k + 1) / 2 * (k % 2 == 1 ? 1 : -1);
            float x = startX + step * w;
            if (x < room.MinX + w / 2 - 0.001f || x > room.MaxX - w / 2 + 0.001f) continue;
            for (float y = room.MinY + Above + h / 2; y + h / 2 <= room.MaxY; y += h)
            {
                if (Occupied(stray, new Vector2(x, y), size)) continue;
                return new Vector2(x, y) - b.Center;
            }
        }
        return onFloor;
    }

    private bool Occupied(SceneObject stray, Vector2 centre, Vector2 size)
    {
        Engine.Physics.OverlapBox(centre, size, 0f, _spotHits);
        for (int i = 0; i < _spotHits.Count; i++)
        {
            var c = _spotHits[i];
            if (c.IsTrigger || !c.Enabled) continue;
            var o = c.Object;
            while (o != null && !ReferenceEquals(o, stray)) o = o.Parent;
            if (o == null) return true;
        }
        return false;
    }
}
