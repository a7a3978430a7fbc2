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

    /// <summary>A hair above the floor, so a thing put back on it does not start inside it.</summary>
    private const float Above = 0.02f;

    private void FindFloor()
    {
        // The keeper goes on when the controller is switched off (a panel or a gate over the room)
        // while things are still falling.
        if (GetComponent<KeepInPicture>() == null) Object.AddComponent<KeepInPicture>().controller = this;
        // The one look-up per visit; the place's floor is a named surface of its room.
        if (floor == null || floor.IsDestroyed) floor = Engine.Find("Floor")?.GetComponent<BoxCollider>();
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
    /// put back inside, still, resting on the floor below where it left; one that rose off the
    /// top comes back just under the top edge.
    /// </summary>
    internal void BringBackStrays()
    {
        if (ItemParent == null) return;
        var picture = Picture();
        var room = Room();
        var layer = ItemParent.Transform;
        for (int i = 0; i < layer.ChildCount; i++)
        {
            var o = layer.GetChild(i).Object;
            if (ReferenceEquals(o, draggedObject) || !o.ActiveInHierarchy) continue;
            var box = o.GetComponent<Collider>();
            if (box == null || !box.Enabled) continue;
            var b = box.Bounds;
            // Half out is out: a child sees a thing by its middle.
            var mid = b.Center;
            bool gone = mid.X < picture.MinX - LeaveSlack || mid.X > picture.MaxX + LeaveSlack
                        || mid.Y < room.MinY - LeaveSlack || mid.Y > picture.MaxY + LeaveSlack;
            if (!gone) continue;
            var back = ShiftInto(b, room);
            // Through the bottom or a side: onto the floor. Off the top: just under the top edge.
            if (mid.Y <= picture.MaxY + LeaveSlack) back.Y = room.MinY + Above - b.MinY;
            o.Transform.Position += new Vector3(back, 0);
            if (o.GetComponent<Body>() is { } body) body.Velocity = Vector2.Zero;
            Log.Debug("Brought back : " + o.Name);
        }
    }
}
