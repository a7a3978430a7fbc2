using PlayTown.Game.Shell.GrownUps;
using PlayTown.Game.Town;

namespace PlayTown.Game.Memory;

/// <summary>
/// A place's memory for one visit. On the place's first frame it goes through every thing of the
/// props, item, tray and character layers by name and build order, learns how the things its file
/// names look as built, and puts back what the file remembers; how every other thing looks as
/// built it learns on the third frame, or before the child's first press or the first look at
/// the place if that comes sooner, so the frames that first show the place hardly pay for it. While the child plays it notes, every
/// moment the place is at rest, what differs from the built place, and writes it every few
/// seconds, when the child leaves and when the game ends. Hidden stars, the flying star, the
/// adverts and the buttons are not in those layers and start anew.
/// </summary>
public sealed class PlaceMemory : Behaviour
{
    /// <summary>How often (real seconds) a place at rest after play is looked at, and how often its memory is written.</summary>
    public const double LookEvery = 0.5, WriteEvery = 3.0;
    /// <summary>How long after the last touch the place is still watched (things fall and settle).</summary>
    public const double WatchAfterTouch = 3.0;
    /// <summary>A routine running this long (game seconds) is a state (a bird circling for ever), not a passage.</summary>
    public const double BusyAtMost = 12.0;
    /// <summary>The most things one place remembers; past it the oldest copies are let go.</summary>
    public const int MaxThings = 400;

    /// <summary>The layers whose things are remembered (children of the place's canvas).</summary>
    public static readonly string[] Layers = { "Props", "ItemParent", "CharacterPages", "ItemPanel" };

    /// <summary>The scene this memory belongs to (its file's name).</summary>
    public string Scene = "";

    private Task<(PlaceStore.Ahead? Place, PlaceStore.Ahead? Ledger)>? _ahead;

    /// <summary>
    /// The place wakes: its file and the town's ledger are read and parsed on a worker while its
    /// first frame runs. The place left before has written both by now (leaving comes first), and
    /// nothing writes them again before this memory's first frame.
    /// </summary>
    public override void OnEnable()
    {
        if (_frames == 0 && _ahead == null) ReadAhead();
    }

    private void ReadAhead()
    {
        if (Scene == "" || Engine.Settings.Folder is not { Length: > 0 } folder || !GrownUpSettings.PlacesRemember(Engine)) return;
        var store = new PlaceStore(folder, Engine.Log);
        var scene = Scene;
        _ahead = Task.Run(() => (store.ReadAhead(scene), store.ReadAhead(scene, ledger: true)));
    }

    /// <summary>What was read ahead (nothing if it is not there or went wrong: then the files are read now).</summary>
    private (PlaceStore.Ahead? Place, PlaceStore.Ahead? Ledger) TakeAhead()
    {
        var ahead = _ahead;
        _ahead = null;
        if (ahead == null) return (null, null);
        try { return ahead.GetAwaiter().GetResult(); }
        catch (Exception) { return (null, null); }
    }

    private PlaceStore? _store;
    private bool _on;
    private bool _readOnly;
    private int _frames;
    private double _startTime;
    private readonly List<SceneObject> _layers = new();
    /// <summary>The ids made so far: of built things when first asked, of copies when they are registered.</summary>
    private readonly Dictionary<SceneObject, string> _ids = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, SceneObject> _byId = new(StringComparer.Ordinal);
    private readonly List<SceneObject> _built = new();
    /// <summary>Every built thing's name and number among the things of that name, as built (its id, made when needed).</summary>
    private readonly Dictionary<SceneObject, (string Name, int N)> _slots = new(ReferenceEqualityComparer.Instance);
    private bool _allIds, _learned;
    private readonly Dictionary<SceneObject, Look> _baseline = new(ReferenceEqualityComparer.Instance);
    private Action? _onPress;
    /// <summary>Copies made in play: their number and the built thing their looks are measured against.</summary>
    private readonly Dictionary<SceneObject, (int N, SceneObject Template)> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<SceneObject> _copyOrder = new();
    /// <summary>A copy's part to the built part it answers to.</summary>
    private readonly Dictionary<SceneObject, SceneObject> _partOf = new(ReferenceEqualityComparer.Instance);
    private int _nextCopy = 1;
    private readonly List<ClipAnimation> _clips = new();
    private Dictionary<ClipAnimation, List<Behaviour>>? _clipUsers;
    private PlaceFile? _secondPass;
    private byte[]? _unwritten, _written;
    private double _lastLook, _lastWrite, _watchUntil = double.NegativeInfinity;
    private Func<SceneObject, string?>? _idOf;
    private Func<string, SceneObject?>? _byIdOf;
    private Action<SceneContainer>? _onLeaving;
    private Action? _onExit;

    /// <summary>What the place's file held when the place was built (tests and the dump look).</summary>
    public PlaceFile? Remembered { get; private set; }
    /// <summary>What was noted last (null: nothing yet).</summary>
    public PlaceFile? Noted { get; private set; }
    /// <summary>Whether this place remembers at all (a place, not an arcade game, and the grown-ups left it on).</summary>
    public bool IsOn => _on;

    /// <summary>Nothing is under way in the place now (what would be written is what the child sees).</summary>
    public bool IsAtRest => _on && !Engine.Pointer.Held && Busy() == false;

    public static PlaceMemory? Of(Engine e) => e.FindOfType<PlaceMemory>();

    public override void OnCreate()
    {
        _idOf = IdOfThing;
        _byIdOf = id => Thing(id) is { IsDestroyed: false } o ? o : null;
        _onLeaving = scene => { if (ReferenceEquals(scene, Object.Scene)) SaveNow(); };
        _onExit = () => { if (!IsDestroyed) SaveNow(); };
        // Before a press reaches anything, the place is still as built but for what was put back.
        _onPress = () => { if (!IsDestroyed) LearnTheRest(); };
        Engine.Scenes.Leaving += _onLeaving;
        Engine.ShuttingDown += _onExit;
        Engine.Pointer.Pressing += _onPress;
    }

    public override void OnDestroy()
    {
        if (_onLeaving != null) Engine.Scenes.Leaving -= _onLeaving;
        if (_onExit != null) Engine.ShuttingDown -= _onExit;
        if (_onPress != null) Engine.Pointer.Pressing -= _onPress;
    }

    public override void OnLateUpdate()
    {
        _frames++;
        // The first frame: every behaviour of the place has started, so the built place is what it shows now.
        if (_frames == 1) { Begin(); return; }
        // The second: the behaviours woken by the first pass have started; their values go back on top.
        if (_frames == 2 && _secondPass != null) { SecondPass(_secondPass); _secondPass = null; }
        // The third: how the rest looks as built (unless a press came first), off the frames that show the place.
        if (_frames == 3) LearnTheRest();
        if (!_on) return;
        Watch();
    }

    // ------------------------------------------------------------------ learning the place and putting it back

    private void Begin()
    {
        _startTime = Time.Now;
        _on = Scene != "" && GrownUpSettings.PlacesRemember(Engine);
        if (!_on) return;
        var canvas = DragAndDropPelko.Instance?.ItemParent?.Parent;
        if (canvas == null || Engine.Game().Places.IsArcade(Scene, IsArcade)) { _on = false; return; }
        _store = new PlaceStore(Engine.Settings.Folder, Engine.Log, () => Engine.Services.FolderProblems.IsUnusable);
        foreach (var name in Layers) if (canvas.Child(name) is { } layer) _layers.Add(layer);
        var (placeAhead, ledgerAhead) = TakeAhead();
        _ledger = _store.ReadLedger(ledgerAhead);
        foreach (var (who, where) in _ledger.Out) if (where.Scene == Scene) _outSince[who] = where.Since;
        var result = _store.Read(Scene, out var file, placeAhead);
        // A file from a newer game is never overwritten by this one.
        _readOnly = result == PlaceStore.ReadResult.Newer;
        // Per name: how many of that name came so far, and whether the file names one of them.
        var counts = new Dictionary<string, (int Next, bool Named)>(StringComparer.Ordinal);
        (HashSet<string> Ids, HashSet<string> Names)? named = file != null ? Named(file) : null;
        if (named != null) foreach (var name in named.Value.Names) counts[name] = (0, true);
        foreach (var layer in _layers) Learn(layer, counts, named?.Ids);
        // The hidden templates that play makes things from (a palm's coconuts, a machine's tickets):
        // known after the layers, so the ids of what lies in the layers stay as they were.
        foreach (var c in canvas.Children)
            if (!c.ActiveSelf && c.Name.EndsWith("Templates", StringComparison.Ordinal)) Learn(c, counts, named?.Ids);
        // How they look as built: what the file names and what putting it back changes, before it does.
        if (file != null)
        {
            foreach (var t in file.Things)
            {
                if (_byId.TryGetValue(t.Id, out var o)) LearnLook(o);
                if (t.Copy != null && _byId.TryGetValue(t.Copy, out var template)) LearnLooks(template);
            }
        }
        foreach (var who in _characters)
            if (_ledger.Out.TryGetValue(who.Name, out var where) && where.Scene != Scene) LearnLooks(who);
        if (file != null)
        {
            file = WithoutTheOnesElsewhere(file);
            Remembered = file;
            PutBack(file);
        }
        _secondPass = file ?? new PlaceFile { Scene = Scene };
    }

    // ------------------------------------------------------------------ characters: one place at a time

    private readonly List<SceneObject> _characters = new();
    private TownLedger _ledger = new();
    private readonly Dictionary<string, DateTime> _outSince = new(StringComparer.Ordinal);

    private static bool IsOut(SceneObject who) =>
        who.GetComponent<MiniTownCharacters>() is { } m ? !m.inPanel : who.GetComponent<Home.PlayerController>() is { inPanel: false };

    /// <summary>A character the child has since taken out in another place waits in this place's panel, with all it held and wore here.</summary>
    private PlaceFile WithoutTheOnesElsewhere(PlaceFile file)
    {
        HashSet<string>? gone = null;
        foreach (var who in _characters)
        {
            if (!_ledger.Out.TryGetValue(who.Name, out var where) || where.Scene == Scene) continue;
            var parts = new List<SceneObject>();
            Flatten(who, parts);
            foreach (var p in parts) (gone ??= new(StringComparer.Ordinal)).Add(IdOfThing(p)!);
        }
        if (gone == null) return file;
        return file with { Things = file.Things.Where(t => !gone.Contains(t.Id) && (t.Parent == null || !gone.Contains(t.Parent))).ToList() };
    }

    /// <summary>Characters that wait in this panel but were last played with elsewhere wear what they wear there.</summary>
    private void DressTheOnesElsewhere()
    {
        foreach (var who in _characters)
        {
            if (IsOut(who) || !_ledger.Out.TryGetValue(who.Name, out var where) || where.Scene == Scene || where.Wardrobe == null) continue;
            who.GetComponent<IWardrobe>()?.Wear(where.Wardrobe);
        }
    }

    /// <summary>The ledger after this place's play: who is out here, since when, wearing what.</summary>
    private void UpdateLedger()
    {
        if (_store == null || _readOnly) return;
        bool changed = false;
        var now = DateTime.UtcNow;
        foreach (var who in _characters)
        {
            if (who.IsDestroyed) continue;
            _ledger.Out.TryGetValue(who.Name, out var was);
            if (IsOut(who))
            {
                if (!_outSince.TryGetValue(who.Name, out var since)) _outSince[who.Name] = since = now;
                var wardrobe = who.GetComponent<IWardrobe>()?.Wardrobe();
                if (was != null && was.Scene == Scene && was.Since == since && Same(was.Wardrobe, wardrobe)) continue;
                _ledger.Out[who.Name] = new Whereabouts { Scene = Scene, Since = since, Wardrobe = wardrobe };
                changed = true;
            }
            else
            {
                _outSince.Remove(who.Name);
                if (was == null || was.Scene != Scene) continue;
                _ledger.Out.Remove(who.Name);
                changed = true;
            }
        }
        if (changed) _store.WriteLedger(_ledger);
    }

    private static bool Same(Dictionary<string, string>? a, Dictionary<string, string>? b) =>
        a == null ? b == null : b != null && a.Count == b.Count && a.All(p => b.TryGetValue(p.Key, out var v) && v == p.Value);

    /// <summary>The ids a file names: its things, what holds them, what copies came from and the things the behaviours' values point at.</summary>
    private static (HashSet<string> Ids, HashSet<string> Names) Named(PlaceFile file)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        var names = new HashSet<string>(StringComparer.Ordinal);
        void Add(string? id)
        {
            if (id == null) return;
            int bar = id.IndexOf('|');
            if (bar >= 0) id = id[..bar];
            int hash = id.LastIndexOf('#');
            if (hash <= 0 || !ids.Add(id)) return;
            names.Add(id[..hash]);
        }
        foreach (var t in file.Things)
        {
            Add(t.Id);
            Add(t.Parent);
            Add(t.Copy);
            if (t.Fields != null)
                foreach (var v in t.Fields.Values)
                    if (v.Length > 0 && v[0] is not ('\'' or '@' or '~') && v.Contains('#')) Add(v);
        }
        return (ids, names);
    }

    private void Learn(SceneObject o, Dictionary<string, (int Next, bool Named)> counts, HashSet<string>? named)
    {
        var name = o.Name;
        ref var count = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(counts, name, out _);
        int n = count.Next++;
        _slots[o] = (name, n);
        _built.Add(o);
        if (count.Named)
        {
            var id = name + "#" + n;
            if (named!.Contains(id)) { _ids[o] = id; _byId[id] = o; }
        }
        var comps = o.Components;
        bool clip = false, character = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is ClipAnimation a && !clip) { _clips.Add(a); clip = true; }
            else if (c is MiniTownCharacters or Home.PlayerController && !character) { _characters.Add(o); character = true; }
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Learn(children[i], counts, named);
    }

    /// <summary>A thing's id: a built thing's name and build order ("Milk#0"), a copy's "copy:N"; null for anything else.</summary>
    private string? IdOfThing(SceneObject o)
    {
        if (_ids.TryGetValue(o, out var id)) return id;
        if (!_slots.TryGetValue(o, out var slot)) return null;
        id = slot.Name + "#" + slot.N;
        _ids[o] = id;
        _byId[id] = o;
        return id;
    }

    /// <summary>The thing an id names (possibly destroyed since), making the ids not made yet if need be.</summary>
    private SceneObject? Thing(string id)
    {
        if (_byId.TryGetValue(id, out var o)) return o;
        if (_allIds) return null;
        _allIds = true;
        foreach (var b in _built) IdOfThing(b);
        return _byId.TryGetValue(id, out o) ? o : null;
    }

    private void LearnLook(SceneObject o)
    {
        if (!_baseline.ContainsKey(o)) _baseline[o] = Look.Of(o);
    }

    /// <summary>A built thing and everything under it.</summary>
    private void LearnLooks(SceneObject o)
    {
        if (!_slots.ContainsKey(o)) return;
        LearnLook(o);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) LearnLooks(children[i]);
    }

    /// <summary>How every other built thing looks as built: nothing the child did has reached it yet.</summary>
    private void LearnTheRest()
    {
        if (_learned || !_on) return;
        _learned = true;
        foreach (var o in _built)
            if (!o.IsDestroyed) LearnLook(o);
    }

    /// <summary>The behaviours of the place that run each animation (a ride's controller), looked up the first time something may be under way.</summary>
    private Dictionary<ClipAnimation, List<Behaviour>> ClipUsers()
    {
        if (_clipUsers != null) return _clipUsers;
        _clipUsers = new(ReferenceEqualityComparer.Instance);
        if (_clips.Count == 0) return _clipUsers;
        foreach (var o in _built)
        {
            if (o.IsDestroyed) continue;
            foreach (var c in o.Components)
            {
                if (c is not Behaviour b) continue;
                foreach (var f in FieldCodec.FieldsOf(b.GetType()))
                    if (f.FieldType == typeof(ClipAnimation) && f.GetValue(b) is ClipAnimation used)
                    {
                        if (!_clipUsers.TryGetValue(used, out var list)) _clipUsers[used] = list = new();
                        list.Add(b);
                    }
            }
        }
        return _clipUsers;
    }

    /// <summary>The arcade games start fresh every time.</summary>
    private bool IsArcade()
    {
        foreach (var b in Engine.FindAllOfType<Behaviour>())
            if (b.GetType().Namespace?.StartsWith("PlayTown.Game.MiniGames", StringComparison.Ordinal) == true
                && ReferenceEquals(b.Object.Scene, Object.Scene))
                return true;
        return false;
    }

    private void PutBack(PlaceFile file)
    {
        // Copies first, from their templates as built, so that anything may be held by one.
        foreach (var t in file.Things)
        {
            if (t.Copy == null || !TryCopyNumber(t.Id, out int n)) continue;
            if (Thing(t.Copy) is not { } template || !_slots.ContainsKey(template)) continue;
            var copy = Engine.Instantiate(template, template.Parent);
            Register(copy, template, n);
        }
        // A copy comes back as it was left: without what play took off it.
        foreach (var t in file.Things)
        {
            if (t.Without == null || Thing(t.Id) is not { } part) continue;
            foreach (var kind in t.Without)
                if (part.Components.FirstOrDefault(c => c.GetType().Name == kind && !c.IsDestroyed) is { } gone) Engine.Destroy(gone);
        }
        var found = new List<(SceneObject O, ThingEntry T)>();
        foreach (var t in file.Things)
        {
            // A thing this version of the place no longer has is passed over.
            if (t.Gone == true || Thing(t.Id) is not { } o) continue;
            found.Add((o, t));
        }
        foreach (var (o, t) in found) Putting.Hold(o, t, _byIdOf!);
        foreach (var (o, t) in found.Where(f => f.T.Index != null).OrderBy(f => f.T.Index)) o.SetSiblingIndex(t.Index!.Value);
        foreach (var (o, t) in found) Putting.Looks(o, t, Engine);
        foreach (var (o, _) in found) _heldAfterPutBack[o] = (o.Parent, o.GetComponent<Body>()?.GravityScale);
        foreach (var t in file.Things)
        {
            if (t.Gone != true || Thing(t.Id) is not { } o) continue;
            o.SetActive(false);
            Engine.Destroy(o);
        }
        Log.Debug($"place memory: {found.Count} things of \"{Scene}\" put back");
    }

    private void SecondPass(PlaceFile file)
    {
        DressTheOnesElsewhere();
        foreach (var t in file.Things)
        {
            if (t.Gone == true || Thing(t.Id) is not { } o || o.IsDestroyed) continue;
            BackIntoItsHolder(o);
            Putting.Fields(o, t, Engine, _byIdOf!);
            Putting.Looks(o, t, Engine);
            LieSolid(o);
        }
        _heldAfterPutBack.Clear();
        // The place's own behaviours too: one that keeps a switch of its own (a fire put out) takes it from what was put back.
        foreach (var root in Object.Scene!.RootObjects)
            foreach (var r in root.GetComponentsInChildren<IRemembered>(includeInactive: true)) r.Restored();
    }

    /// <summary>What held each thing put back, and its weight, right after the first pass.</summary>
    private readonly Dictionary<SceneObject, (SceneObject? Parent, float? Gravity)> _heldAfterPutBack = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// A seat (or any taker) of the place may take a thing put back onto it in the physics step
    /// before the second pass; that thing goes back where it was left, as it was left, before its
    /// spot is set again: a spot in the room's layer read as a spot on the seat put it far off to
    /// the right, out of the picture.
    /// </summary>
    private void BackIntoItsHolder(SceneObject o)
    {
        if (!_heldAfterPutBack.Remove(o, out var was) || was.Parent is not { IsDestroyed: false } holder) return;
        if (ReferenceEquals(o.Parent, holder)) return;
        o.SetParent(holder, worldPositionStays: false);
        if (was.Gravity is { } g && o.GetComponent<Body>() is { } body) { body.GravityScale = g; body.Velocity = System.Numerics.Vector2.Zero; }
    }

    /// <summary>
    /// A thing put back loose in the room with its weight on lies solid, as any thing let go: one
    /// noted as a trigger (something of the room had it half-way) would fall through the
    /// furniture and the floor for the whole visit.
    /// </summary>
    private void LieSolid(SceneObject o)
    {
        if (!ReferenceEquals(o.Parent, DragAndDropPelko.Instance?.ItemParent) || _characters.Contains(o)) return;
        if (o.GetComponent<MiniTownCharacters>() != null || o.GetComponent<Home.PlayerSittingController>() != null) return;
        if (o.GetComponent<Body>() is not { BodyType: BodyType.Dynamic, Simulated: true } body || body.GravityScale == 0) return;
        if (o.GetComponent<BoxCollider>() is not { Enabled: true, IsTrigger: true } box) return;
        var built = _partOf.TryGetValue(o, out var part) ? part : o;
        if (_baseline.TryGetValue(built, out var was) && !was.Trigger) box.IsTrigger = false;
    }

    private static bool TryCopyNumber(string id, out int n)
    {
        n = 0;
        return id.StartsWith("copy:", StringComparison.Ordinal) && id.IndexOf('/') < 0 && int.TryParse(id.AsSpan(5), out n) && n > 0;
    }

    /// <summary>A copy gets its number and its parts their ids, each answering to the built part in the same place of the tree.</summary>
    private void Register(SceneObject copy, SceneObject template, int n)
    {
        _copies[copy] = (n, template);
        _copyOrder.Add(copy);
        _nextCopy = Math.Max(_nextCopy, n + 1);
        var parts = new List<SceneObject>();
        var built = new List<SceneObject>();
        Flatten(copy, parts);
        Flatten(template, built);
        for (int k = 0; k < parts.Count && k < built.Count; k++)
        {
            // A part the template did not have as built (a pose in a printed photo) is a copy of its own, found with the others.
            if (!_slots.ContainsKey(built[k])) continue;
            var id = k == 0 ? "copy:" + n : "copy:" + n + "/" + k;
            _ids[parts[k]] = id;
            _byId[id] = parts[k];
            _partOf[parts[k]] = built[k];
        }
    }

    private static void Flatten(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        foreach (var c in o.Children) Flatten(c, into);
    }

    /// <summary>The built thing a copy comes from, through copies of copies.</summary>
    private SceneObject? BuiltTemplate(SceneObject copy)
    {
        var t = copy.CopiedFrom;
        for (int guard = 0; t != null && guard < 64; guard++)
        {
            if (_slots.ContainsKey(t)) return t;
            t = _copies.TryGetValue(t, out var c) ? c.Template : t.CopiedFrom;
        }
        return null;
    }

    // ------------------------------------------------------------------ watching play

    private void Watch()
    {
        double now = Time.RealNow;
        if (Engine.Pointer.Held || Engine.Pointer.WentUp) _watchUntil = now + WatchAfterTouch;
        if (now - _lastLook < LookEvery) return;
        _lastLook = now;
        if (now <= _watchUntil && !Carrying()) Note();
        if (_unwritten != null && now - _lastWrite >= WriteEvery) Write();
    }

    /// <summary>A bake, a ride or another routine set going by play is running, or an animation is on its way.</summary>
    private bool Busy() => BusyWith() != null;

    /// <summary>What keeps the place from being at rest (null: nothing).</summary>
    public Component? BusyWith()
    {
        if (Engine.Routines.StartedBetween(_startTime, Time.Now - BusyAtMost, Object.Scene!) is { } b) return b;
        foreach (var clip in _clips)
            if (!clip.IsDestroyed && clip.IsPlaying() && !Look.Looping(clip)) return clip;
        return null;
    }

    /// <summary>
    /// Notes how the place differs from the built one. What is under way (a bake, a ride, an
    /// animation on its way: the things of the behaviour that runs it) is taken as it was noted
    /// last, at rest, or else as built: it never comes back half-way.
    /// </summary>
    private void Note()
    {
        var underWay = UnderWay();
        var file = Capture(underWay);
        Noted = file;
        var bytes = PlaceStore.Serialize(file);
        if (_written != null && bytes.AsSpan().SequenceEqual(_written)) { _unwritten = null; return; }
        _unwritten = bytes;
    }

    private void Write()
    {
        if (_unwritten == null || _store == null || _readOnly) { _unwritten = null; return; }
        _lastWrite = Time.RealNow;
        if (_store.Write(Scene, _unwritten)) _written = _unwritten;
        _unwritten = null;
        UpdateLedger();
    }

    private bool Carrying() => Engine.Pointer.Held || DragAndDropPelko.Instance?.draggingItem == true;

    /// <summary>Leaving the place or ending the game: what it looks like now, if it is at rest, else what was noted last.</summary>
    public void SaveNow()
    {
        if (!_on || _frames < 2) return;
        // A thing still on the finger (or lifted by a tap) is half-way: in the air, passing
        // through everything. The place is kept as it lay when last at rest.
        if (!Carrying()) Note();
        Write();
    }

    private readonly List<Behaviour> _busyOwners = new();

    /// <summary>The things that something under way moves: the objects of the behaviours running play's routines and of animations on their way.</summary>
    private HashSet<SceneObject>? UnderWay()
    {
        _busyOwners.Clear();
        Engine.Routines.StartedBetween(_startTime, Time.Now - BusyAtMost, Object.Scene!, _busyOwners);
        HashSet<SceneObject>? set = null;
        // An animation on its way is under way, and so is a behaviour that runs it (a ride's controller).
        foreach (var clip in _clips)
        {
            if (clip.IsDestroyed || !clip.IsPlaying() || Look.Looping(clip)) continue;
            (set ??= new(ReferenceEqualityComparer.Instance)).Add(clip.Object);
            if (ClipUsers().TryGetValue(clip, out var users)) _busyOwners.AddRange(users);
        }
        foreach (var b in _busyOwners)
        {
            set ??= new(ReferenceEqualityComparer.Instance);
            set.Add(b.Object);
            // What it works on is under way with it (a ride hides the character panel until it is over).
            foreach (var f in FieldCodec.FieldsOf(b.GetType()))
            {
                var v = f.GetValue(b);
                var o = v switch { SceneObject so => so, Component c when c.Object != null => c.Object, _ => null };
                if (o != null && !o.IsDestroyed) set.Add(o);
            }
        }
        return set;
    }

    private static bool Under(SceneObject o, HashSet<SceneObject> roots)
    {
        for (var p = o; p != null; p = p.Parent) if (roots.Contains(p)) return true;
        return false;
    }

    /// <summary>Every thing that differs from the built place, and the copies made in play.</summary>
    public PlaceFile Capture() => Capture(null);

    private PlaceFile Capture(HashSet<SceneObject>? underWay)
    {
        LearnTheRest();
        Dictionary<string, ThingEntry>? before = null;
        if (underWay != null)
        {
            before = new(StringComparer.Ordinal);
            foreach (var t in (Noted ?? Remembered)?.Things ?? []) before[t.Id] = t;
        }
        var things = new List<ThingEntry>();
        foreach (var o in _built)
        {
            if (underWay != null && !o.IsDestroyed && Under(o, underWay))
            {
                if (before!.TryGetValue(IdOfThing(o)!, out var was)) things.Add(was);
                continue;
            }
            if (o.IsDestroyed)
            {
                // Eaten or used up stays gone; a prop that goes when tapped (a heart, a bubble) is the place's own and comes back.
                if (Carried(o)) things.Add(new ThingEntry { Id = IdOfThing(o)!, Gone = true });
                continue;
            }
            // Every built thing still there was learned by now.
            if (!_baseline.TryGetValue(o, out var built)) continue;
            var e = Look.Of(o).Against(built, IdOfThing(o)!, _idOf!);
            if (e != null) things.Add(e);
        }
        foreach (var layer in _layers) FindCopies(layer);
        var copies = new List<(int N, List<ThingEntry> Entries)>();
        foreach (var copy in _copyOrder)
        {
            if (copy.IsDestroyed) continue;
            var (n, template) = _copies[copy];
            if (!InLayers(copy)) continue;
            var entries = new List<ThingEntry>();
            var parts = new List<SceneObject>();
            Flatten(copy, parts);
            foreach (var part in parts)
            {
                if (underWay != null && Under(part, underWay))
                {
                    if (before!.TryGetValue(_ids[part], out var old)) entries.Add(old);
                    continue;
                }
                if (!_partOf.TryGetValue(part, out var builtPart) || !_baseline.TryGetValue(builtPart, out var was)) continue;
                bool root = ReferenceEquals(part, copy);
                var e = Look.Of(part).Against(was, _ids[part], _idOf!, whole: root);
                if (root) e = (e ?? new ThingEntry { Id = _ids[part] }) with { Copy = IdOfThing(template) };
                if (Lacks(part, builtPart) is { } without) e = (e ?? new ThingEntry { Id = _ids[part] }) with { Without = without };
                if (e != null) entries.Add(e);
            }
            copies.Add((n, entries));
        }
        // Past the most a place keeps, the oldest copies are let go.
        int total = things.Count + copies.Sum(c => c.Entries.Count);
        int drop = 0;
        while (total > MaxThings && drop < copies.Count) total -= copies[drop++].Entries.Count;
        foreach (var (_, entries) in copies.Skip(drop)) things.AddRange(entries);
        return new PlaceFile { Scene = Scene, Written = DateTime.UtcNow, Things = things };
    }

    /// <summary>The kinds of component the built part has and its copy no longer has (null: none missing).</summary>
    private static List<string>? Lacks(SceneObject part, SceneObject builtPart)
    {
        var left = part.Components.Where(c => !c.IsDestroyed).Select(c => c.GetType().Name).ToList();
        List<string>? missing = null;
        foreach (var c in builtPart.Components)
        {
            var kind = c.GetType().Name;
            if (!left.Remove(kind)) (missing ??= new()).Add(kind);
        }
        return missing;
    }

    /// <summary>A thing a child carries about: it had a body, or lay on the item layer or in the tray, as built.</summary>
    private bool Carried(SceneObject o)
    {
        // Gone before anything was learned of it: the child never had it.
        if (!_baseline.TryGetValue(o, out var was)) return false;
        if (was.Body != null) return true;
        for (var p = was.Parent; p != null; p = p.Parent)
            if (p.Name is "ItemParent" or "ItemPanel" && _layers.Contains(p)) return true;
        return false;
    }

    private bool InLayers(SceneObject o)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
            foreach (var l in _layers) if (ReferenceEquals(l, p)) return true;
        return false;
    }

    private void FindCopies(SceneObject o)
    {
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!_ids.ContainsKey(c) && !_slots.ContainsKey(c))
            {
                // A thing made in play that is no copy (a bite mark) is the place's own business.
                var template = c.CopiedFrom != null ? BuiltTemplate(c) : null;
                if (template == null) continue;
                Register(c, template, _nextCopy);
            }
            FindCopies(c);
        }
    }

    /// <summary>Tidied by a grown-up: this visit writes nothing more (the place is built afresh).</summary>
    public void Forget()
    {
        _on = false;
        _unwritten = null;
    }

    /// <summary>The id of a thing of this place ("Milk#0", "copy:3"), or null.</summary>
    public string? IdOf(SceneObject o) => IdOfThing(o);
}
