/*
 * Checks which colliders the physics queries report under a point, along a ray and inside a box. A
 * test places boxes through PhysicsScene, asks Engine.Physics and compares collider names in
 * sequence, because the order of the results is checked as well as their content. Layer gives an
 * object a draw order of its own where creation order is not enough.
 */
using System.Numerics;
using PlayTown.Platform;
using static PlayTown.Platform.Tests.Physics.PhysicsScene;

namespace PlayTown.Platform.Tests.Physics;

public class QueryTests
{
    /// <summary>Lifts its object and everything under it in the draw order.</summary>
    public sealed class Layer : Component, ISortingSource
    {
        public int Order;
        public int SortingOrder => Order;
    }

    private static string[] Names(IEnumerable<Collider> cs) => cs.Select(c => c.Name).ToArray();

    [Fact]
    public void A_point_query_finds_every_enabled_collider_under_the_point_topmost_first()
    {
        var s = new PhysicsScene();
        var raised = s.Box("Raised", 0, 0, 2, 2);
        raised.AddComponent<Layer>().Order = 5;
        var back = s.Box("Back", 0, 0, 2, 2);
        s.Box("Child", 0, 0, 1, 1, trigger: true, parent: back);
        s.Box("Front", 0.5f, 0, 2, 2, body: "off");
        s.Box("Aside", 3, 0);
        var hidden = s.Box("Hidden", 0, 0, 2, 2);
        Shape(hidden).Enabled = false;
        var gone = s.Box("Gone", 0, 0, 2, 2);
        gone.SetActive(false);

        // Raised leads through its order 5 although it was created first; the others have no Layer
        // and come out last created first. Front counts even though its body is not simulated.
        Assert.Equal(new[] { "Raised", "Front", "Child", "Back" }, Names(s.Engine.Physics.OverlapPoint(Vector2.Zero)));

        var list = new List<Collider>();
        s.Engine.Physics.OverlapPoint(new Vector2(0.9f, 0), list);
        // Child reaches only to x 0.5, so 0.9 misses it, while Front covers -0.5 to 1.5.
        Assert.Equal(new[] { "Raised", "Front", "Back" }, Names(list));
    }

    [Fact]
    public void Queries_see_a_collider_where_code_just_moved_it()
    {
        var s = new PhysicsScene();
        var toy = s.Box("Toy", 0, 0, 0.5f, 0.5f, body: "dynamic");
        s.Steps(1);

        toy.Transform.Position = new Vector3(4, 4, 0);

        // No step runs after the move, so the query itself has to take up the new position.
        Assert.Empty(s.Engine.Physics.OverlapPoint(Vector2.Zero));
        Assert.Equal(new[] { "Toy" }, Names(s.Engine.Physics.OverlapPoint(new Vector2(4, 4))));
    }

    [Fact]
    public void A_ray_reports_what_holds_its_start_first_then_what_it_crosses_nearest_first()
    {
        var s = new PhysicsScene();
        s.Box("Start", 0, 0, 1, 1);
        s.Box("Under", 0, 0, 3, 3, trigger: true);
        s.Box("Far", 5, 0);
        s.Box("Near", 2.5f, 0);
        s.Box("Beyond", 9, 0);
        s.Box("Above", 3, 3);
        var physics = s.Engine.Physics;

        var hits = new List<RayHit>();
        physics.Raycast(Vector2.Zero, new Vector2(2, 0), 8f, hits);

        // Under and Start both hold the origin at distance 0, and Under was created later. Near's
        // left face is at 2.5 - 0.5 = 2, Far's at 4.5. Beyond begins at 8.5, past the range of 8,
        // which the length 2 of the direction does not stretch.
        Assert.Equal(new[] { "Under", "Start", "Near", "Far" }, Names(hits.Select(h => h.Collider)));
        Assert.Equal(new[] { 0f, 0f, 2f, 4.5f }, hits.Select(h => MathF.Round(h.Distance, 2)));
        Assert.Equal(new Vector2(4.5f, 0), hits[3].Point);
        Assert.Equal(-1f, hits[3].Normal.X, 3);

        Assert.Equal(new[] { "Under", "Start", "Near", "Far" }, Names(physics.Raycast(Vector2.Zero, Vector2.UnitX, 8f)));
        Assert.Equal(new[] { "Under", "Start" }, Names(physics.Raycast(Vector2.Zero, Vector2.Zero, 8f)));
        Assert.Equal(new[] { "Under", "Start" }, Names(physics.Raycast(Vector2.Zero, Vector2.UnitX, 1.5f)));
    }

    [Fact]
    public void A_box_query_finds_what_overlaps_a_turned_box()
    {
        var s = new PhysicsScene();
        s.Box("Left", -1.2f, 0);
        s.Box("Right", 1.2f, 0);
        s.Box("Top", 0, 1.2f);
        var physics = s.Engine.Physics;

        // Unturned, the box covers x -1 to 1 and y -0.1 to 0.1, so it meets the side boxes, whose
        // inner faces are at 0.7. Turned by 90 degrees it is tall and thin and meets only Top.
        Assert.Equal(new[] { "Right", "Left" }, Names(physics.OverlapBox(Vector2.Zero, new Vector2(2, 0.2f))));
        Assert.Equal(new[] { "Top" }, Names(physics.OverlapBox(Vector2.Zero, new Vector2(2, 0.2f), 90f)));
    }
}
