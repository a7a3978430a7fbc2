using System.Collections.Concurrent;
using System.Numerics;
using PlayTown.Game.Shell.GrownUps;

namespace PlayTown.Game.Progress.Photo;

/// <summary>
/// The photo album: every kept picture, newest first, four to a spread of the book. A swipe or the
/// big arrows turn the page, a tap on a picture opens it large and a tap closes it. Thumbnails are
/// made on the thread pool the first time a picture is seen; only the pictures of the open spread
/// and the spreads either side hold a texture, however many pictures there are. Behind the
/// grown-up gate: delete a picture (asked once more), open the folder, stop keeping pictures.
/// Sits on the book, which takes the swipes and taps.
/// </summary>
public class PhotoAlbum : Behaviour
{
    public const int PerPage = 4;
    /// <summary>Canvas pixels a finger moves sideways for a swipe; less than <see cref="TapSlop"/> is a tap.</summary>
    public const float SwipeDistance = 120f, TapSlop = 40f;

    /// <summary>The folder shown; the scene leaves it empty for the pictures folder of the share service.</summary>
    public string folder = "";
    public Image[] mats = [];
    public Image[] photos = [];
    public Button? previous;
    public Button? next;
    public SceneObject? empty;
    public SceneObject? big;
    public Image? bigPhoto;
    public SceneObject? grownUpBar;
    public Button[] deletes = [];
    public SceneObject? confirm;
    public Text? savingLabel;
    public AudioSource? pageSound;

    private readonly List<AlbumEntry> _entries = new();
    private HashSet<string> _thumbs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _held = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<(AlbumEntry Entry, Thumbnail Made)> _made = new();
    // Thumbnails held in memory only, when the folder takes none: made for the spreads near, dropped with them.
    private readonly HashSet<string> _inMemory = new(StringComparer.Ordinal);
    private bool _notKept;
    private readonly object _gate = new();
    private AlbumEntry[] _wanted = [];
    private Task? _worker;
    private volatile bool _stopped;
    private int _page;
    private Vector2 _pressAt;
    private AlbumEntry? _bigEntry, _toDelete;
    private Sprite? _large;
    private Task<byte[]?>? _largeTask;
    private string? _largeProblem;
    private bool _asked;

    public int Page => _page;
    public int PageCount => Math.Max(1, (_entries.Count + PerPage - 1) / PerPage);
    public IReadOnlyList<AlbumEntry> Entries => _entries;
    public bool IsOpen => big != null && big.ActiveSelf;
    public bool GrownUpMode => grownUpBar != null && grownUpBar.ActiveSelf;
    /// <summary>The pictures that may have a texture now: the open spread, its neighbours and a picture opened large.</summary>
    public IEnumerable<Sprite> Held => _large == null ? _held.Values : _held.Values.Append(_large);
    /// <summary>Pictures still waiting for their thumbnail.</summary>
    public int Waiting { get { lock (_gate) return Wanting().Count(e => !HasThumb(e)); } }

    /// <summary>The pictures that want a thumbnail now: all of them, or only those near when none can be kept.</summary>
    private IEnumerable<AlbumEntry> Wanting()
    {
        if (!_notKept) return _entries;
        int from = Math.Max(0, (_page - 1) * PerPage), to = Math.Min(_entries.Count, (_page + 2) * PerPage);
        return _entries.Skip(from).Take(to - from);
    }

    private bool HasThumb(AlbumEntry e) => _thumbs.Contains(e.Key) || _inMemory.Contains(e.Key);

    public override void OnStart()
    {
        if (folder.Length == 0) folder = Engine.Services.Share.PicturesFolder;
        big?.SetActive(false);
        confirm?.SetActive(false);
        grownUpBar?.SetActive(false);
        Reload();
    }

    /// <summary>Reads the folder again (a picture was added, changed or deleted) and shows the spread that was open.</summary>
    public void Reload()
    {
        List<AlbumEntry> entries;
        HashSet<string> thumbs;
        try { (entries, thumbs) = AlbumPictures.List(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"album: the pictures folder {folder} cannot be read: {e.Message}");
            (entries, thumbs) = (new(), new(StringComparer.Ordinal));
        }
        lock (_gate)
        {
            _entries.Clear();
            _entries.AddRange(entries);
            _thumbs = thumbs;
        }
        ShowPage(Math.Min(_page, PageCount - 1));
    }

    // ------------------------------------------------------------------ pages

    private Vector3? _bookRest;

    public void NextPage() => Turn(+1);
    public void PreviousPage() => Turn(-1);

    private void Turn(int by)
    {
        int to = Math.Clamp(_page + by, 0, PageCount - 1);
        if (to == _page)
        {
            // The last page (or the first, or an album still empty) gives a little under the
            // finger and springs back: the whole book, so an empty one answers too.
            _bookRest ??= Transform.LocalPosition;
            Transform.KillTweens();
            Transform.LocalPosition = _bookRest.Value + new Vector3(-by * 30f, 0, 0);
            Transform.TweenLocalMove(_bookRest.Value, 0.18f).SetEase(Ease.OutQuad);
            return;
        }
        pageSound?.Play();
        ShowPage(to);
        // The new spread slides in from the side it came from.
        var pages = photos.Length > 0 ? photos[0].Object.Parent?.Parent : null;
        if (pages != null)
        {
            pages.Transform.KillTweens();
            pages.Transform.LocalPosition = new Vector3(by * 140f, 0, 0);
            pages.Transform.TweenLocalMove(Vector3.Zero, 0.18f).SetEase(Ease.OutQuad);
        }
    }

    private void ShowPage(int page)
    {
        _page = Math.Max(0, page);
        bool none = _entries.Count == 0;
        empty?.SetActive(none);
        for (int i = 0; i < mats.Length; i++)
        {
            int at = _page * PerPage + i;
            var entry = at < _entries.Count ? _entries[at] : null;
            mats[i].Object.SetActive(entry != null);
            if (i < deletes.Length) deletes[i].Object.SetActive(entry != null && GrownUpMode);
            if (entry == null) continue;
            var sprite = SpriteOf(entry);
            photos[i].Sprite = sprite;
            // Still being made: a soft grey card where the picture will be.
            photos[i].Color = sprite == null ? new Color(0.86f, 0.86f, 0.9f) : Color.White;
        }
        previous?.Object.SetActive(_page > 0);
        next?.Object.SetActive(_page < PageCount - 1);
        KeepNear();
    }

    /// <summary>Lets go of every page texture but this spread's and its neighbours'; asks for their thumbnails first.</summary>
    private void KeepNear()
    {
        int from = Math.Max(0, (_page - 1) * PerPage), to = Math.Min(_entries.Count, (_page + 2) * PerPage);
        var near = new HashSet<string>(StringComparer.Ordinal);
        for (int i = from; i < to; i++) near.Add(_entries[i].Key);
        foreach (var key in _held.Keys.Where(k => !near.Contains(k)).ToList())
        {
            Engine.Assets.Forget(_held[key]);
            _held.Remove(key);
            lock (_gate) _inMemory.Remove(key);
        }
        // The neighbours are read and decoded ahead, so a turn only uploads what it shows.
        for (int i = from; i < to; i++)
            if (SpriteOf(_entries[i]) is { IsLoaded: false } s) Engine.Assets.PrepareAhead(s);
        // The open spread first, then its neighbours, then the rest in album order.
        var open = Math.Min(_page * PerPage, _entries.Count);
        AlbumEntry[] wanted;
        lock (_gate)
            _wanted = wanted = _entries.Skip(open).Take(PerPage).Concat(_entries.Skip(from).Take(to - from)).Concat(_notKept ? [] : _entries)
                .Where(e => !HasThumb(e)).Distinct().ToArray();
        if (wanted.Length > 0 && (_worker == null || _worker.IsCompleted)) _worker = Task.Run(MakeThumbnails);
    }

    /// <summary>A thumbnail the folder did not take: held while its spread is near, made again when it comes back.</summary>
    private void KeepInMemory(AlbumEntry e, byte[] png)
    {
        int at = _entries.IndexOf(e);
        if (at < Math.Max(0, (_page - 1) * PerPage) || at >= (_page + 2) * PerPage || _held.ContainsKey(e.Key)) return;
        _held[e.Key] = Sprite.FromPng("album_" + e.Key, png);
        lock (_gate) _inMemory.Add(e.Key);
    }

    private Sprite? SpriteOf(AlbumEntry e)
    {
        if (_held.TryGetValue(e.Key, out var s)) return s;
        if (!_thumbs.Contains(e.Key)) return null;
        try { s = Sprite.FromFile("album_" + e.Key, AlbumPictures.ThumbPath(folder, e)); }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // A thumbnail gone or spoilt since the folder was read: made again.
            lock (_gate) _thumbs.Remove(e.Key);
            try { File.Delete(AlbumPictures.ThumbPath(folder, e)); } catch (IOException) { }
            return null;
        }
        _held[e.Key] = s;
        return s;
    }

    /// <summary>On the thread pool: one thumbnail at a time, most wanted first.</summary>
    private void MakeThumbnails()
    {
        var done = new HashSet<string>(StringComparer.Ordinal);
        while (!_stopped)
        {
            AlbumEntry? e;
            lock (_gate) e = _wanted.FirstOrDefault(w => !done.Contains(w.Key) && !HasThumb(w));
            if (e == null) return;
            done.Add(e.Key);
            _made.Enqueue((e, AlbumPictures.MakeThumbnail(folder, e)));
        }
    }

    public override void OnUpdate()
    {
        bool reflow = false, redraw = false;
        while (_made.TryDequeue(out var m))
        {
            var made = m.Made;
            if (made.Path != null) { lock (_gate) _thumbs.Add(m.Entry.Key); redraw = true; continue; }
            if (made.Pixels != null)
            {
                if (!_notKept) Log.Warning($"album: {made.NotKept}; they are made again for the pages shown");
                _notKept = true;
                KeepInMemory(m.Entry, made.Pixels);
                redraw = true;
                continue;
            }
            Log.Warning($"album: skipped {m.Entry.Name}: {made.Problem}");
            lock (_gate) reflow |= _entries.Remove(m.Entry);
        }
        if (reflow) ShowPage(Math.Min(_page, PageCount - 1));
        else if (redraw) ShowPage(_page);
        if (_largeTask is { IsCompleted: true } t)
        {
            _largeTask = null;
            var png = t.IsCompletedSuccessfully ? t.Result : null;
            if (png != null && IsOpen && bigPhoto != null)
            {
                _large = Sprite.FromPng("album_large", png);
                bigPhoto.Sprite = _large;
            }
            else if (png == null && _bigEntry != null) Log.Warning($"album: {_bigEntry.Name} cannot be shown large: {_largeProblem}");
        }
    }

    // ------------------------------------------------------------------ swipes and taps on the book

    public override void OnPointerPress() => _pressAt = Engine.Pointer.ScreenPosition;

    public override void OnPointerRelease()
    {
        var d = Engine.Pointer.ScreenPosition - _pressAt;
        if (MathF.Abs(d.X) >= SwipeDistance && MathF.Abs(d.X) > MathF.Abs(d.Y) * 1.5f)
        {
            Turn(d.X < 0 ? +1 : -1); // the page follows the finger, as in a real book
            return;
        }
        if (d.Length() > TapSlop) return;
        var at = Engine.Pointer.WorldPosition;
        for (int i = 0; i < mats.Length; i++)
            if (mats[i].Object.ActiveInHierarchy && mats[i].ContainsWorldPoint(at)) { Open(i); return; }
    }

    /// <summary>Opens the picture in a slot of the open spread large.</summary>
    public void Open(int slot)
    {
        int at = _page * PerPage + slot;
        if (at < 0 || at >= _entries.Count || big == null || bigPhoto == null) return;
        _bigEntry = _entries[at];
        bigPhoto.Sprite = photos[slot].Sprite; // the thumbnail until the big one is made
        bigPhoto.Color = photos[slot].Color;
        big.SetActive(true);
        pageSound?.Play();
        string path = _bigEntry.Path;
        _largeTask = Task.Run(() =>
        {
            var png = AlbumPictures.MakeLarge(path, out var problem);
            _largeProblem = problem;
            return png;
        });
    }

    public void Close()
    {
        big?.SetActive(false);
        _largeTask = null;
        _bigEntry = null;
        if (_large != null) Engine.Assets.Forget(_large);
        _large = null;
    }

    // ------------------------------------------------------------------ grown-ups

    /// <summary>The lock in the corner: through the gate into the grown-ups' tools, or out of them.</summary>
    public void GrownUpsTapped()
    {
        if (GrownUpMode) { SetGrownUpMode(false); return; }
        var gate = GrownUpGate.Instance;
        if (gate == null || !gate.Exists()) return;
        _asked = true;
        gate.Ask(() => { _asked = false; SetGrownUpMode(true); });
    }

    private void SetGrownUpMode(bool on)
    {
        grownUpBar?.SetActive(on);
        if (!on) confirm?.SetActive(false);
        RefreshSaving();
        ShowPage(_page);
    }

    /// <summary>A bin on a picture: asks once more before anything goes.</summary>
    public void AskDelete(int slot)
    {
        int at = _page * PerPage + slot;
        if (!GrownUpMode || at >= _entries.Count) return;
        _toDelete = _entries[at];
        confirm?.SetActive(true);
    }

    public void CancelDelete()
    {
        _toDelete = null;
        confirm?.SetActive(false);
    }

    public void ConfirmDelete()
    {
        var e = _toDelete;
        CancelDelete();
        if (e == null || !GrownUpMode) return;
        try { AlbumPictures.Delete(folder, e); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"album: {e.Path} could not be deleted: {ex.Message}");
            return;
        }
        Log.Info($"album: deleted {e.Path}");
        if (_held.Remove(e.Key, out var s)) Engine.Assets.Forget(s);
        lock (_gate) _entries.Remove(e);
        ShowPage(Math.Min(_page, PageCount - 1));
    }

    /// <summary>Shows the pictures folder in the file manager, through the gate.</summary>
    public void OpenFolder()
    {
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"album: {folder} cannot be made: {e.Message}"); }
        _asked = true;
        Services.ExternalLinks.OpenFolder(Engine, folder);
    }

    public void ToggleSaving()
    {
        AlbumSaving.SetOff(Engine, !AlbumSaving.IsOff(Engine));
        RefreshSaving();
    }

    private void RefreshSaving()
    {
        if (savingLabel != null) savingLabel.Value = AlbumSaving.IsOff(Engine) ? "Keeping pictures: off" : "Keeping pictures: on";
    }

    public override void OnDestroy()
    {
        _stopped = true;
        // A gate still asking on the album's behalf would open tools that are gone.
        if (_asked && GrownUpGate.Instance is { } gate && gate.Exists() && gate.IsOpen) gate.Close();
        foreach (var s in _held.Values) Engine.Assets.Forget(s);
        _held.Clear();
        if (_large != null) Engine.Assets.Forget(_large);
        _large = null;
    }
}
