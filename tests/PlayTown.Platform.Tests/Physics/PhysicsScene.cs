using System.Numerics;
using PlayTown.Platform;

namespace PlayTown.Platform.Tests.Physics;

/// <summary>Writes every contact call as a short line ("trigger begin Zone") with the step it came in.</summary>
public sealed class ContactLog : Behaviour
{
    public readonly List<string> Lines = new();
    public readonly List<int> Steps = new();
    public Collision? LastCollision;

    private void Note(string line) { Lines.Add(line); Steps.Add(Engine.Physics.StepNumber); }
    public override void OnTriggerBegin(Collider other) => Note("trigger begin " + other.Name);
    public override void OnTriggerContinue(Collider other) => Note("trigger continue " + other.Name);
    public override void OnTriggerEnd(Collider other) => Note("trigger end " + other.Name);
    public override void OnCollisionBegin(Collision c) { LastCollision = c; Note("collision begin " + c.Object.Name); }
    public override void OnCollisionEnd(Collision c) => Note("collision end " + c.Object.Name);

    /// <summary>The lines without the continues, which tests count separately.</summary>
    public List<string> Changes => Lines.Where(l => !l.Contains("continue")).ToList();
}

/// <summary>A tiny physics scene builder: boxes with an optional body and a contact log on each.</summary>
public sealed class PhysicsScene
{
    public readonly Engine Engine = new(new EngineOptions { Log = new Log { EchoToStderr = false } });

    /// <summary>
    /// A box object. Body kinds: "none" (a bodiless static collider), "static", "kinematic",
    /// "dynamic", "floating" (dynamic without gravity), "off" (dynamic, not simulated).
    /// </summary>
    public SceneObject Box(string name, float x, float y, float w = 1f, float h = 1f, string body = "none",
                           bool trigger = false, SceneObject? parent = null)
    {
        var o = Engine.CreateObject(name, parent);
        o.Transform.Position = new Vector3(x, y, 0);
        if (body != "none")
        {
            var b = o.AddComponent<Body>();
            b.BodyType = body switch { "static" => BodyType.Static, "kinematic" => BodyType.Kinematic, _ => BodyType.Dynamic };
            if (body is "floating" or "off") b.GravityScale = 0;
            if (body == "off") b.Simulated = false;
        }
        var c = o.AddComponent<BoxCollider>();
        c.Size = new Vector2(w, h);
        c.IsTrigger = trigger;
        o.AddComponent<ContactLog>();
        return o;
    }

    public static ContactLog Log(SceneObject o) => o.GetComponent<ContactLog>()!;
    public static BoxCollider Shape(SceneObject o) => o.GetComponent<BoxCollider>()!;
    public static Body BodyOf(SceneObject o) => o.GetComponent<Body>()!;

    /// <summary>Runs frames of exactly one physics step each.</summary>
    public void Steps(int n)
    {
        for (int i = 0; i < n; i++) Engine.Frame(GameTime.FixedStep);
    }

    /// <summary>Runs single steps until the condition holds (or the limit); returns whether it did.</summary>
    public bool StepUntil(Func<bool> done, int limit = 500)
    {
        for (int i = 0; i < limit; i++)
        {
            if (done()) return true;
            Steps(1);
        }
        return done();
    }
}
