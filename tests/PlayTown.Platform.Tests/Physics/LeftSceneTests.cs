using System.Numerics;
using System.Runtime.CompilerServices;
using PlayTown.Platform;

namespace PlayTown.Platform.Tests.Physics;

/// <summary>A scene that was left must become garbage, whatever the physics library or the draw order kept of it.</summary>
public class LeftSceneTests
{
    /// <summary>A busy room: a floor, a stack of boxes that fall asleep, a trigger, a moving platform, a child shape.</summary>
    private static void Room(Engine e)
    {
        var floor = e.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0, -2, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector2(20, 0.5f);
        for (int i = 0; i < 12; i++)
        {
            var box = e.CreateObject("Box" + i);
            box.Transform.Position = new Vector3(-3 + (i % 4) * 1.1f, -1.2f + (i / 4) * 1.05f, 0);
            box.AddComponent<Body>();
            box.AddComponent<BoxCollider>().Size = new Vector2(1, 1);
            var face = e.CreateObject("Face", box);
            var sensor = face.AddComponent<BoxCollider>();
            sensor.Size = new Vector2(0.4f, 0.4f);
            sensor.IsTrigger = true;
        }
        var zone = e.CreateObject("Zone");
        var z = zone.AddComponent<BoxCollider>();
        z.Size = new Vector2(3, 3);
        z.IsTrigger = true;
        var lift = e.CreateObject("Lift");
        lift.Transform.Position = new Vector3(4, 0, 0);
        var lb = lift.AddComponent<Body>();
        lb.BodyType = BodyType.Kinematic;
        lb.Velocity = new Vector2(0, 0.3f);
        lift.AddComponent<BoxCollider>().Size = new Vector2(2, 0.3f);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference EnterRoomAndPlay(Engine e)
    {
        e.Scenes.LoadImmediately("room");
        for (int i = 0; i < 240; i++) e.Frame(1f / 60f); // long enough for the stack to fall asleep
        // A box dragged off and dropped again, so a body is moved by code and woken.
        var box = e.Find("Box5")!;
        box.Transform.Position = new Vector3(0, 1, 0);
        for (int i = 0; i < 30; i++) e.Frame(1f / 60f);
        // A finger's query sorts what it finds by draw order, which numbers the whole tree.
        Assert.True(e.Physics.OverlapBox(Vector2.Zero, new Vector2(20, 10)).Count > 1);
        e.BuildDrawList(new DrawList()); // drawn once; the next scene is never drawn (headless)
        return new WeakReference(box);
    }

    [Fact]
    public void An_object_of_a_left_scene_is_collected_after_the_next_scene_change()
    {
        var e = new Engine(new EngineOptions { Log = new Log { EchoToStderr = false } });
        e.Scenes.Add("room", Room);
        e.Scenes.Add("hall", eng =>
        {
            var floor = eng.CreateObject("Floor");
            floor.Transform.Position = new Vector3(0, -2, 0);
            floor.AddComponent<BoxCollider>().Size = new Vector2(20, 0.5f);
            var ball = eng.CreateObject("Ball");
            ball.AddComponent<Body>();
            ball.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.5f);
        });
        // A survivor with a body keeps the physics world busy across the change.
        var keeper = e.CreateObject("Keeper");
        keeper.Transform.Position = new Vector3(-6, 0, 0);
        keeper.AddComponent<Body>().GravityScale = 0;
        keeper.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.5f);
        e.KeepAcrossScenes(keeper);

        var left = EnterRoomAndPlay(e);
        e.Scenes.Load("hall");
        for (int i = 0; i < 60; i++) e.Frame(1f / 60f);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(left.IsAlive, "an object of the room is still reachable after leaving it");
        Assert.Equal("hall", e.Scenes.ActiveName);
    }
}
