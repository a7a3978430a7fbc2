using System.Numerics;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Play;

/// <summary>
/// A seeded child playing at random in whatever scene is running: taps and presses anywhere,
/// slow and fast drags, things carried to faces, hands and furniture, characters out of the panel
/// and back, the hearts, any button, and now and then leaving through home or Esc. It knows no
/// scene by name, so every scene of the build list is played the same way. The same seed plays
/// the same game. Shared by the play tests and the long play benchmark (which links this file).
/// </summary>
public sealed class RandomChild : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly Random _rng;
    private readonly List<SceneObject> _pool = new();
    private readonly List<Button> _buttons = new();

    public RandomChild(HeadlessHost host, int seed)
    {
        _host = host;
        _rng = new Random(seed);
        Engine.Log.Written += OnLog;
    }

    public Engine Engine => _host.Engine;

    /// <summary>
    /// A child who cannot drag (the grown-ups' tap-to-carry on): every carry is a tap on the thing
    /// and a tap where it should go.
    /// </summary>
    public bool ByTaps { get; set; }

    /// <summary>Times the finger was up but something stayed lifted for good (tap-to-carry stuck).</summary>
    public List<string> Stuck { get; } = new();

    /// <summary>Leaving (home, Esc, a button that changes the scene) allowed: one action in this many may be Esc.</summary>
    public int LeaveOneIn { get; set; } = 60;

    /// <summary>Error lines written while this child played.</summary>
    public List<string> Errors { get; } = new();
    /// <summary>Things found outside the picture after an action: what, where, in which scene.</summary>
    public List<string> OutOfPicture { get; } = new();
    /// <summary>Exceptions that came out of a frame (the engine guards behaviours; this catches the rest).</summary>
    public List<string> Exceptions { get; } = new();
    /// <summary>Things that lay solid and now lie as triggers, falling through what should hold them: which, where.</summary>
    public List<string> Ghosts { get; } = new();
    /// <summary>Things that grew while played with (a ride or a seat that multiplied their size): what, how much, where.</summary>
    public List<string> Grown { get; } = new();
    public int Actions { get; private set; }
    public int SceneChanges { get; private set; }

    public void Dispose()
    {
        Engine.Log.Written -= OnLog;
        _pool.Clear();
        _buttons.Clear();
        _sizes.Clear();
        _outSince.Clear();
        _solid.Clear();
        _ghostSince.Clear();
    }

    private void OnLog(LogLine line)
    {
        if (line.Level == LogLevel.Error && Errors.Count < 200) Errors.Add($"[{Engine.Scenes.ActiveName}] {line.Text}");
    }

    /// <summary>Plays actions until the given game seconds have passed.</summary>
    public void Play(double seconds)
    {
        double end = _host.Seconds + seconds;
        while (_host.Seconds < end) Act();
    }

    /// <summary>One action, chosen at random, then a look at what is on screen.</summary>
    public void Act()
    {
        string before = Engine.Scenes.ActiveName;
        int roll = _rng.Next(100);
        try
        {
            if (roll < 12) TapAnywhere();
            else if (roll < 20) PressAndHold();
            else if (roll < 38) CarrySomething(fast: false);
            else if (roll < 48) CarrySomething(fast: true);
            else if (roll < 60) BringToSomeone();
            else if (roll < 68) OntoFurniture();
            else if (roll < 78) OutOfThePanelOrBack();
            else if (roll < 84) Tap(Engine.Find("HeartsButton"));
            else if (roll < 96) TapAButton();
            else if (_rng.Next(Math.Max(1, LeaveOneIn / 4)) == 0) Leave();
            else Frames(_rng.Next(5, 40));
        }
        catch (Exception e)
        {
            Exceptions.Add($"[{before}] {e.GetType().Name}: {e.Message}");
            if (_host.Pointer.Held) SafeRelease();
        }
        Actions++;
        if (Engine.Scenes.ActiveName != before) SceneChanges++;
        else LookAtThePicture();
        LookForAStuckLift();
    }

    private double _liftedSince = -1;

    /// <summary>Every action ends with the finger up; what tap-to-carry lifted is put down or taken within seconds.</summary>
    private void LookForAStuckLift()
    {
        if (!ByTaps || !_host.Pointer.Held) { _liftedSince = -1; return; }
        if (_liftedSince < 0) { _liftedSince = _host.Seconds; return; }
        if (_host.Seconds - _liftedSince < 8) return;
        // A thing lifted by a tap waits for the next tap: the child taps somewhere to put it down.
        string line = $"[{Engine.Scenes.ActiveName}] the finger is up, but the pointer stays held";
        if (Stuck.Count < 50 && !Stuck.Contains(line)) Stuck.Add(line);
    }

    // ------------------------------------------------------------------ the actions

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame(() => _host.Frame());
    }

    private void Frame(Action step)
    {
        try { step(); }
        catch (Exception e) { Exceptions.Add($"[{Engine.Scenes.ActiveName}] {e.GetType().Name}: {e.Message}"); }
    }

    private void SafeRelease() => Frame(_host.Release);

    private Vector2 AnyPoint() => new(_rng.Next(0, 1920), _rng.Next(0, 1080));

    private void TapAnywhere()
    {
        var p = AnyPoint();
        Frame(() => _host.Tap(p.X, p.Y));
        Frames(_rng.Next(1, 20));
    }

    private void PressAndHold()
    {
        var p = AnyPoint();
        Frame(() => _host.Press(p.X, p.Y));
        Frames(_rng.Next(10, 90));
        SafeRelease();
    }

    private void Tap(SceneObject? o)
    {
        if (o == null || !o.ActiveInHierarchy) { TapAnywhere(); return; }
        Frame(() => _host.TapObject(o));
        Frames(_rng.Next(1, 20));
    }

    /// <summary>A drag from one point to another: slowly (a second or so) or flung in two frames.</summary>
    private void Drag(Vector2 from, Vector2 to, bool fast)
    {
        if (ByTaps)
        {
            // Lift with one tap, put down with the next; the thing glides there.
            Frame(() => _host.Tap(from.X, from.Y));
            Frames(_rng.Next(2, 30));
            Frame(() => _host.Tap(to.X, to.Y));
            Frames(_rng.Next(20, 60));
            return;
        }
        float seconds = fast ? 0.03f : 0.2f + (float)_rng.NextDouble();
        Frame(() => _host.Drag(from.X, from.Y, to.X, to.Y, seconds));
        Frames(_rng.Next(3, 30));
    }

    private void CarrySomething(bool fast)
    {
        var thing = Pick(Carryable());
        var from = thing != null ? _host.ScreenPositionOf(thing) : AnyPoint();
        Drag(from, AnyPoint(), fast);
    }

    /// <summary>A thing carried to a face or a hand: food, drinks, glasses, hats, toys.</summary>
    private void BringToSomeone()
    {
        var who = Pick(InTheRoom());
        var thing = Pick(Carryable(includeCharacters: false));
        if (who == null || thing == null) { CarrySomething(fast: false); return; }
        var face = who.Transform.ChildCount > 0 ? who.Transform.GetChild(0).Object : who;
        var to = _host.ScreenPositionOf(_rng.Next(2) == 0 ? face : who);
        Drag(_host.ScreenPositionOf(thing), to, fast: false);
    }

    /// <summary>A character or a thing carried onto a chair, a bed, a boat, a ledge, the shower.</summary>
    private void OntoFurniture()
    {
        _pool.Clear();
        foreach (var c in Engine.FindAllOfType<Collider>())
            if (c.Object.Tag is "Chair" or "Bed" or "Boat" or "surface" || c.Object.Name == "ShowerCollider") _pool.Add(c.Object);
        var target = Pick(_pool);
        var thing = _rng.Next(2) == 0 ? Pick(InTheRoom()) : Pick(Carryable(includeCharacters: false));
        if (target == null || thing == null) { CarrySomething(fast: false); return; }
        Drag(_host.ScreenPositionOf(thing), _host.ScreenPositionOf(target), fast: false);
    }

    /// <summary>Opens the panel on a random page and carries someone out, or carries one back onto the strip.</summary>
    private void OutOfThePanelOrBack()
    {
        var icon = Engine.Find("CharacterIcon");
        if (icon == null) { TapAnywhere(); return; }
        if (_rng.Next(3) == 0 && Pick(InTheRoom()) is { } back)
        {
            var strip = Engine.FindWithTag("CharacterPanel");
            if (strip == null) { Tap(icon); return; }
            Drag(_host.ScreenPositionOf(back), _host.ScreenPositionOf(strip) + new Vector2(_rng.Next(-500, 500), 0), fast: false);
            return;
        }
        if (Engine.FindWithTag("CharacterPanel") == null) Tap(icon);
        var tabs = new[] { "TabBaby", "TabAdult", "TabParents", "TabGrandParents" };
        Tap(Engine.Find(tabs[_rng.Next(tabs.Length)]));
        _pool.Clear();
        foreach (var w in Engine.FindAllOfType<MiniTownCharacters>())
            if (w.inPanel && OnScreen(_host.ScreenPositionOf(w.Object))) _pool.Add(w.Object);
        var who = Pick(_pool);
        if (who == null) return;
        Drag(_host.ScreenPositionOf(who), new Vector2(_rng.Next(100, 1820), _rng.Next(150, 700)), fast: _rng.Next(4) == 0);
    }

    /// <summary>Any button on screen; those that leave the scene only as often as leaving is allowed.</summary>
    private void TapAButton()
    {
        _buttons.Clear();
        foreach (var b in Engine.FindAllOfType<Button>())
            if (b.Object.ActiveInHierarchy && b.Interactable && OnScreen(_host.ScreenPositionOf(b.Object))) _buttons.Add(b);
        if (_buttons.Count == 0) { TapAnywhere(); return; }
        var button = _buttons[_rng.Next(_buttons.Count)];
        string scene = Engine.Scenes.ActiveName;
        Tap(button.Object);
        // A button that led away: go back where we were unless leaving was wanted this time.
        Frames(30);
        if (Engine.Scenes.ActiveName != scene && _rng.Next(LeaveOneIn) != 0 && Engine.Scenes.Entry(scene) != null)
        {
            SceneChanges++;
            Engine.Scenes.Load(scene);
            Frames(3);
        }
    }

    private void Leave()
    {
        // Now and then with a thing still on the finger, or lifted by a tap and not put down.
        if (_rng.Next(3) == 0 && Pick(Carryable()) is { } thing)
        {
            var at = _host.ScreenPositionOf(thing);
            if (ByTaps) Frame(() => _host.Tap(at.X, at.Y));
            else
            {
                Frame(() => _host.Press(at.X, at.Y));
                Frames(3);
                Frame(() => _host.MoveTo(Math.Clamp(at.X + _rng.Next(-300, 300), 0, 1919), Math.Clamp(at.Y - _rng.Next(50, 400), 0, 1079)));
            }
            Frames(3);
            GameSetup.GoBack(Engine);
            Frames(2);
            if (_host.Pointer.Held) SafeRelease();
            Frames(60);
            return;
        }
        if (_rng.Next(2) == 0 && Engine.Find("HomeButton") is { } home) Tap(home);
        else
        {
            GameSetup.GoBack(Engine);
            Frames(2);
        }
        Frames(60);
    }

    private static bool OnScreen(Vector2 p) => p.X >= 0 && p.X <= 1920 && p.Y >= 0 && p.Y <= 1080;

    private SceneObject? Pick(List<SceneObject> from) => from.Count == 0 ? null : from[_rng.Next(from.Count)];

    /// <summary>Things in the room a finger can lift (and the characters out of the panel, if asked).</summary>
    private List<SceneObject> Carryable(bool includeCharacters = true)
    {
        _pool.Clear();
        var layer = DragAndDropPelko.Instance?.ItemParent;
        if (layer == null) return _pool;
        foreach (var c in layer.Children)
        {
            if (!c.ActiveInHierarchy || c.GetComponent<Collider>() is not { Enabled: true }) continue;
            if (!includeCharacters && c.GetComponent<MiniTownCharacters>() != null) continue;
            if (OnScreen(_host.ScreenPositionOf(c))) _pool.Add(c);
        }
        if (_rng.Next(4) == 0 && Engine.Find("ItemPanel") is { } tray)
            foreach (var c in tray.GetComponentsInChildren<Body>()) _pool.Add(c.Object);
        return _pool;
    }

    private List<SceneObject> InTheRoom()
    {
        var found = new List<SceneObject>();
        foreach (var w in Engine.FindAllOfType<MiniTownCharacters>())
            if (!w.inPanel && w.Object.ActiveInHierarchy) found.Add(w.Object);
        return found;
    }

    // ------------------------------------------------------------------ what the child sees

    /// <summary>
    /// Nothing carryable may stay outside the picture: every thing in the room's item layer and
    /// every character out of the panel, once it has had a moment to settle.
    /// </summary>
    private void LookAtThePicture()
    {
        LookForThingsFlownAway();
        var ctl = DragAndDropPelko.Instance;
        if (ctl?.ItemParent == null || _host.Pointer.Held) return;
        var c = Engine.ViewCenter;
        var h = Engine.ViewSize / 2 + new Vector2(0.35f, 0.35f);
        void Check(SceneObject o)
        {
            if (!o.ActiveInHierarchy || ReferenceEquals(o, ctl.draggedObject)) return;
            if (o.GetComponent<Collider>() is not { Enabled: true } col) return;
            var p = col.Bounds.Center;
            if (MathF.Abs(p.X - c.X) > h.X || MathF.Abs(p.Y - c.Y) > h.Y)
            {
                string line = $"[{Engine.Scenes.ActiveName}] \"{o.Name}\" at {p}";
                if (OutOfPicture.Count < 200 && !OutOfPicture.Contains(line)) OutOfPicture.Add(line);
            }
        }
        foreach (var o in ctl.ItemParent.Children) { Check(o); CheckSize(o); CheckSolid(o, ctl); }
        _back.Clear();
        foreach (var o in _ghostSince.Keys) if (o.IsDestroyed) _back.Add(o);
        foreach (var o in _back) _ghostSince.Remove(o);
        // A character held by something else (a ride's car, a stool) may pass an edge with it:
        // out for three seconds, it is lost (below).
        foreach (var w in Engine.FindAllOfType<MiniTownCharacters>())
            if (!w.inPanel && ReferenceEquals(w.Object.Parent, ctl.ItemParent)) Check(w.Object);
    }

    // When each moving thing outside the picture was first seen there (game seconds).
    private readonly Dictionary<SceneObject, double> _outSince = new();
    private readonly List<SceneObject> _back = new();

    /// <summary>
    /// Anything that moves by itself (a thrown ball, a falling fruit) may leave the picture for a
    /// moment; one that stays out for three seconds is lost.
    /// </summary>
    private void LookForThingsFlownAway()
    {
        var c = Engine.ViewCenter;
        var h = Engine.ViewSize / 2 + new Vector2(0.35f, 0.35f);
        double now = _host.Seconds;
        foreach (var body in Engine.FindAllOfType<Body>())
        {
            var o = body.Object;
            if (body.BodyType != BodyType.Dynamic || !body.Simulated || !o.ActiveInHierarchy) continue;
            if (o.GetComponent<Collider>() is not { Enabled: true } col) continue;
            var p = col.Bounds.Center;
            if (MathF.Abs(p.X - c.X) <= h.X && MathF.Abs(p.Y - c.Y) <= h.Y) { _outSince.Remove(o); continue; }
            if (!_outSince.TryGetValue(o, out var since)) { _outSince[o] = now; continue; }
            if (now - since < 3) continue;
            string line = $"[{Engine.Scenes.ActiveName}] \"{o.Name}\" flew away to {p}";
            if (OutOfPicture.Count < 200 && !OutOfPicture.Contains(line)) OutOfPicture.Add(line);
        }
        _back.Clear();
        foreach (var o in _outSince.Keys) if (o.IsDestroyed) _back.Add(o);
        foreach (var o in _back) _outSince.Remove(o);
    }

    // The size each thing of the room had when first seen lying there, by scene and name.
    private readonly Dictionary<(string, string), float> _sizes = new();

    /// <summary>A thing lying in the room is as big as when first seen there (copies of it too).</summary>
    private void CheckSize(SceneObject o)
    {
        if (!o.ActiveInHierarchy || o.GetComponent<Collider>() is not { Enabled: true }) return;
        // Characters stand at the size of the place or of the panel by design.
        if (o.GetComponent<MiniTownCharacters>() != null || o.GetComponent<PlayTown.Game.Home.PlayerSittingController>() != null) return;
        float size = MathF.Abs(o.Transform.LossyScale.X);
        var key = (Engine.Scenes.ActiveName, o.Name);
        if (!_sizes.TryGetValue(key, out var first)) { _sizes[key] = size; return; }
        // Some things change size once by design (a garment off its hanger lies folded, a character
        // out of the panel stands at room size: up to 1.75 times); a ride that multiplies doubles it.
        if (first > 0 && size > first * 1.9f)
        {
            string line = $"[{key.Item1}] \"{o.Name}\" {size / first:F2} times as big as at first";
            if (Grown.Count < 200 && !Grown.Contains(line)) Grown.Add(line);
        }
    }

    // Whether each thing of the room was solid when first seen lying there, by scene and name;
    // and since when one that was is seen lying as a trigger, passing through everything.
    private readonly Dictionary<(string, string), bool> _solid = new();
    private readonly Dictionary<SceneObject, double> _ghostSince = new();

    /// <summary>
    /// A thing that lay solid lies solid again once let go: one with its weight on that is a trigger
    /// for three seconds, nobody carrying it, is a ghost falling through the furniture.
    /// </summary>
    private void CheckSolid(SceneObject o, DragAndDropPelko ctl)
    {
        if (!o.ActiveInHierarchy || o.GetComponent<Collider>() is not { Enabled: true } col || o.GetComponent<Body>() is not { Simulated: true } body) return;
        // A character seated or lying down sits still as a trigger by design.
        if (o.GetComponent<MiniTownCharacters>() != null || o.GetComponent<PlayTown.Game.Home.PlayerSittingController>() != null
            || o.GetComponent<PlayTown.Game.Home.PlayerController>() != null) return;
        var key = (Engine.Scenes.ActiveName, o.Name);
        if (!_solid.TryGetValue(key, out var solid)) { _solid[key] = !col.IsTrigger; return; }
        // One without weight floats where it was left (a ball waiting at its spot) and falls through nothing.
        if (!solid || !col.IsTrigger || body.GravityScale == 0 || ctl.draggingItem) { _ghostSince.Remove(o); return; }
        if (!_ghostSince.TryGetValue(o, out var since)) { _ghostSince[o] = _host.Seconds; return; }
        if (_host.Seconds - since < 3) return;
        string line = $"[{key.Item1}] \"{o.Name}\" lies as a trigger, passing through everything";
        if (Ghosts.Count < 200 && !Ghosts.Contains(line)) Ghosts.Add(line);
    }

    /// <summary>Objects in the tree now: the live scene's and the run-wide survivors'.</summary>
    public static (int Scene, int Survivors) LiveObjects(Engine engine)
    {
        int scene = 0, kept = 0;
        engine.Walk(o => { if (engine.IsKeptAcrossScenes(o)) kept++; else scene++; return true; }, includeInactive: true);
        return (scene, kept);
    }
}

/// <summary>
/// What a left scene may leave behind: class-wide values and survivors' fields that still hold its
/// destroyed objects (either keeps the whole scene alive), and how many of its objects stay reachable.
/// </summary>
public static class LeftScene
{
    /// <summary>The game's class-wide fields that hold a destroyed scene object or behaviour (they keep its whole scene alive).</summary>
    public static List<string> StaleClassWideValues()
    {
        var found = new List<string>();
        const System.Reflection.BindingFlags all = System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public
                                                   | System.Reflection.BindingFlags.NonPublic;
        foreach (var type in typeof(GameSetup).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var f in type.GetFields(all))
            {
                if (f.IsLiteral) continue;
                bool dead = f.GetValue(null) switch
                {
                    Component c => c.IsDestroyed,
                    SceneObject o => o.IsDestroyed,
                    _ => false,
                };
                if (dead) found.Add(type.Name + "." + f.Name);
            }
        }
        return found;
    }

    /// <summary>Fields of the run-wide survivors' behaviours that hold a destroyed object of a left scene.</summary>
    public static List<string> StaleSurvivorFields(Engine engine)
    {
        var found = new List<string>();
        const System.Reflection.BindingFlags all = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
                                                   | System.Reflection.BindingFlags.NonPublic;
        engine.Walk(o =>
        {
            if (!engine.IsKeptAcrossScenes(o)) return true;
            foreach (var c in o.Components)
                for (var t = c.GetType(); t != null && t != typeof(Component); t = t.BaseType)
                    foreach (var f in t.GetFields(all | System.Reflection.BindingFlags.DeclaredOnly))
                    {
                        var v = f.GetValue(c);
                        bool dead = v switch
                        {
                            Component d => d.IsDestroyed,
                            SceneObject d => d.IsDestroyed,
                            System.Collections.IEnumerable list when v is not string => list.Cast<object?>().Any(x => x is Component { IsDestroyed: true } or SceneObject { IsDestroyed: true }),
                            _ => false,
                        };
                        if (dead) found.Add($"{o.Name}/{t.Name}.{f.Name}");
                    }
            return true;
        }, includeInactive: true);
        return found;
    }

    /// <summary>Weak references to the objects of the scene being left (its survivors excepted).</summary>
    public static void Remember(Engine engine, List<WeakReference> into) =>
        engine.Walk(o =>
        {
            if (!engine.IsKeptAcrossScenes(o)) into.Add(new WeakReference(o));
            return true;
        }, includeInactive: true);

    /// <summary>How many of the remembered objects the garbage collector could not take.</summary>
    public static int StillReachable(List<WeakReference> left)
    {
        for (int i = 0; i < 3; i++) { GC.Collect(); GC.WaitForPendingFinalizers(); }
        return left.Count(w => w.IsAlive);
    }
}
