using System.Numerics;
using PlayTown.Game.Shell;
using PlayTown.Game.Town;
using PlayTown.Platform.Audio;
using PlayTown.Platform;

namespace PlayTown.Bench;

/// <summary>
/// A busy play place built with the real engine: a camera, a canvas, a long floor, 300 toys resting
/// in stacks on it and 20 characters with faces, the game's drag controller reading the pointer, and
/// the run-wide music and overlays.
/// Frames are fed as the headless host feeds them (pointer first, then one engine frame).
/// </summary>
public sealed class FrameScene
{
    public const int DefaultItems = 300;
    public const int CharacterCount = 20;
    public const float FrameTime = 1f / 60f;

    private const float FloorTop = -500f;   // canvas pixels, y up
    private const float LedgeTop = 150f;    // the characters stand on a shelf above the toys
    private const float Inside = 1860f;     // between the two walls
    private const float MostStacked = 560f; // how high the toys may be stacked under the shelf

    public int ItemCount { get; }
    public int Columns { get; }
    private readonly float _itemSide;
    private readonly float _itemPitch;

    private bool _held;
    private Vector2 _pointer = new(ScreenMath.Width / 2, ScreenMath.Height / 2);
    private long _dragFrames;
    private Vector2 _dragCentre;

    public Engine Engine { get; }
    public Canvas Canvas { get; }
    public SceneObject ItemLayer { get; }
    public DragAndDropPelko Drag { get; }
    public List<SceneObject> Items { get; } = new();
    public List<SceneObject> Characters { get; } = new(CharacterCount);
    public DrawList DrawList { get; } = new();

    /// <param name="keepAwake">Bodies never fall asleep: the worst case, as if every stack were being knocked about.</param>
    /// <param name="items">How many toys; the more there are, the smaller, so that all lie in the picture.</param>
    public FrameScene(bool keepAwake = false, int items = DefaultItems)
    {
        ItemCount = Math.Max(1, items);
        // Stacks of the same height fill the room between the walls up to MostStacked.
        _itemPitch = MathF.Min(100f, MathF.Floor(MathF.Sqrt(MostStacked * Inside / ItemCount)));
        Columns = Math.Max(1, (int)(Inside / _itemPitch));
        _itemSide = _itemPitch - 4f;
        var data = Path.Combine(Path.GetTempPath(), "playtown-bench");
        Engine = new Engine(new EngineOptions { Log = new Log { EchoToStderr = false }, Seed = 7, DataDirectory = data });
        var e = Engine;

        Camera.Create(e);
        Canvas = Canvas.Create(e, "Canvas");
        var root = Canvas.Object;

        // A room as a place has: a floor as wide as the picture and a wall at each side.
        var floor = e.CreateObject("Floor", root).At(0, FloorTop - 20).Tagged("surface");
        floor.Add<Image>().Size = new Vector2(ScreenMath.Width, 40);
        floor.Add<BoxCollider>().Size = new Vector2(ScreenMath.Width, 40);
        foreach (var side in new[] { -1f, 1f })
        {
            var wall = e.CreateObject(side < 0 ? "WallLeft" : "WallRight", root).At(side * (Inside / 2 + 20), 0).Tagged("surface");
            wall.Add<BoxCollider>().Size = new Vector2(40, ScreenMath.Height);
        }
        var ledge = e.CreateObject("Shelf", root).At(0, LedgeTop - 10).Tagged("surface");
        ledge.Add<Image>().Size = new Vector2(Inside, 20);
        ledge.Add<BoxCollider>().Size = new Vector2(Inside, 20);

        AddRunWideParts();
        ItemLayer = e.CreateObject("Items", root);
        var controller = e.CreateObject("DragController");
        Drag = controller.Add<DragAndDropPelko>();
        Drag.ItemParent = ItemLayer;

        var toySprites = new[]
        {
            Sprite.Blank("toy-ball", 96, 96), Sprite.Blank("toy-cup", 96, 96),
            Sprite.Blank("toy-apple", 96, 96), Sprite.Blank("toy-brush", 96, 96),
        };
        float left = -Inside / 2 + (Inside - Columns * _itemPitch) / 2 + _itemPitch / 2;
        for (int i = 0; i < ItemCount; i++)
        {
            int col = i % Columns, row = i / Columns;
            var item = e.CreateObject($"Item {i}", ItemLayer)
                .At(left + col * _itemPitch, FloorTop + _itemSide / 2 + 2 + row * (_itemPitch + 2))
                .Tagged(i % 5 == 0 ? "Food" : "Toy");
            var img = item.Add<Image>();
            img.Sprite = toySprites[i % toySprites.Length];
            img.Size = new Vector2(_itemSide, _itemSide);
            item.Add<Body>().CanSleep = !keepAwake;
            item.Add<BoxCollider>().Size = new Vector2(_itemSide, _itemSide);
            Items.Add(item);
        }

        var people = e.CreateObject("Characters", root);
        var bodySprite = Sprite.Blank("char-body", 100, 220);
        var headSprite = Sprite.Blank("char-head", 120, 120);
        var eyeSprite = Sprite.Blank("char-eye", 20, 20);
        var mouthSprite = Sprite.Blank("char-mouth", 50, 16);
        for (int i = 0; i < CharacterCount; i++)
        {
            var c = e.CreateObject($"Character {i}", people).At(-855 + i * 90, LedgeTop + 112).Tagged("Character");
            var img = c.Add<Image>();
            img.Sprite = bodySprite;
            img.Size = new Vector2(80, 220);
            var body = c.Add<Body>();
            body.Mass = 3;
            body.CanSleep = !keepAwake;
            c.Add<BoxCollider>().Size = new Vector2(80, 220);

            var head = c.Child("Head", null).At(0, 170).Tagged("Face");
            var headImg = head.Add<Image>();
            headImg.Sprite = headSprite;
            headImg.Size = new Vector2(120, 120);
            var face = head.Add<BoxCollider>();
            face.Size = new Vector2(110, 110);
            face.IsTrigger = true;

            foreach (var (name, x, y, sprite, w, h) in new[]
            {
                ("EyeL", -25f, 15f, eyeSprite, 20f, 20f),
                ("EyeR", 25f, 15f, eyeSprite, 20f, 20f),
                ("Mouth", 0f, -30f, mouthSprite, 50f, 16f),
            })
            {
                var part = head.Child(name, null).At(x, y).Add<Image>();
                part.Sprite = sprite;
                part.Size = new Vector2(w, h);
            }

            c.Add<FrameCharacter>();
            // Idle chatter: the mouth opens and closes for ever.
            head.Child("Mouth")!.Transform.TweenScaleY(0.4f, 0.6f + 0.05f * i).SetLoops(-1, LoopType.Yoyo);
            Characters.Add(c);
        }

    }

    /// <summary>
    /// What every play place has running alongside it for the whole run: the looping background
    /// music and the two overlays that look up the scene's camera and sparkles every frame.
    /// </summary>
    private void AddRunWideParts()
    {
        var e = Engine;
        var music = e.CreateObject("BgSound");
        var src = music.Add<AudioSource>();
        src.Clip = new AudioClip("music", 22050, new float[22050]);
        src.Loop = true;
        music.Add<BgSoundScript>();
        src.Play();

        var overlay = e.CreateObject("DontDestroy");
        overlay.Add<Canvas>().SortingOrder = 50;
        overlay.Add<Dont_Destroy>();
        var sparkle = overlay.Child("Sparkle", null).Add<Image>();
        sparkle.Size = new Vector2(300, 300);
        sparkle.Color = new Color(1, 1, 0.6f, 0.5f);

        var overlay1 = e.CreateObject("DontDestroy1");
        overlay1.Add<Canvas>().SortingOrder = 51;
        overlay1.Add<Dont_Destroy1>();
    }

    /// <summary>Runs frames until the toys have come to rest on the floor and on each other.</summary>
    public void Settle(float seconds = 5f)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameTime);
        for (int i = 0; i < frames; i++) Frame();
    }

    /// <summary>One frame as the host runs it: the pointer reading, then the engine frame.</summary>
    public void Frame()
    {
        if (_held) MoveFinger();
        Engine.Pointer.Feed(_held, _pointer);
        Engine.Frame(FrameTime);
    }

    public void BuildDrawList() => Engine.BuildDrawList(DrawList);

    /// <summary>Puts a finger on the top toy of the middle stack; it then circles there for as long as it is held.</summary>
    public void StartDragging()
    {
        var top = Items[ItemCount - Columns / 2];
        var w = top.Transform.Position;
        _dragCentre = Engine.WorldToScreen(new Vector2(w.X, w.Y));
        _pointer = _dragCentre;
        _dragFrames = 0;
        _held = true;
    }

    public void StopDragging() => _held = false;

    private void MoveFinger()
    {
        // A slow circle of 150 layout pixels above the stacks, once every 4 seconds.
        float a = _dragFrames++ * FrameTime * (MathF.PI / 2f);
        _pointer = _dragCentre + new Vector2(MathF.Sin(a) * 150f, (1f - MathF.Cos(a)) * -150f);
    }

    public int AwakeBodies()
    {
        int n = 0;
        foreach (var o in Items) if (o.GetComponent<Body>()!.IsAwake) n++;
        foreach (var o in Characters) if (o.GetComponent<Body>()!.IsAwake) n++;
        return n;
    }

    /// <summary>How many toys stand on the floor or on other toys (not fallen off the floor's ends).</summary>
    public int ItemsResting()
    {
        int n = 0;
        float floorY = Engine.ScreenToWorld(Canvas.CanvasToScreen(new Vector2(0, FloorTop))).Y;
        foreach (var o in Items)
        {
            var b = o.GetComponent<Body>()!;
            if (o.Transform.Position.Y > floorY && b.Velocity.Length() < 0.05f) n++;
        }
        return n;
    }
}

/// <summary>
/// What a character does every frame in the play places: looks at where it stands, watches what the
/// finger carries and opens its mouth for food held near its face, and blinks now and then.
/// </summary>
public sealed class FrameCharacter : Behaviour
{
    private Transform? _head, _eyeL, _eyeR, _mouth;
    private DragAndDropPelko? _drag;
    private float _nextBlink;
    private float _blinkEnds;
    public bool Hungry;
    public int FacingLeftFrames;

    public override void OnStart()
    {
        _head = Transform.Find("Head");
        _eyeL = Transform.Find("Head/EyeL");
        _eyeR = Transform.Find("Head/EyeR");
        _mouth = Transform.Find("Head/Mouth");
        _drag = Engine.FindOfType<DragAndDropPelko>();
        _nextBlink = 1f + Random.Range(0f, 3f);
    }

    public override void OnUpdate()
    {
        var p = Transform.Position;
        if (p.X < 0) FacingLeftFrames++;

        var carried = _drag?.draggedObject;
        Hungry = false;
        if (carried != null && carried.CompareTag("Food") && _head != null)
        {
            var h = _head.Position;
            var c = carried.Transform.Position;
            Hungry = Vector2.DistanceSquared(new Vector2(h.X, h.Y), new Vector2(c.X, c.Y)) < 2.5f * 2.5f;
        }
        if (_mouth != null && Hungry) _mouth.LocalScale = new Vector3(1.3f, 1.3f, 1f);

        float now = (float)Time.Now;
        if (now >= _nextBlink)
        {
            SetEyes(0.1f);
            _blinkEnds = now + 0.15f;
            _nextBlink = now + 2f + Random.Range(0f, 3f);
        }
        else if (_blinkEnds > 0 && now >= _blinkEnds)
        {
            SetEyes(1f);
            _blinkEnds = 0;
        }
    }

    private void SetEyes(float y)
    {
        var s = new Vector3(1f, y, 1f);
        if (_eyeL != null) _eyeL.LocalScale = s;
        if (_eyeR != null) _eyeR.LocalScale = s;
    }
}
