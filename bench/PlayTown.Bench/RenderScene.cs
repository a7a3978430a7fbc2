using System.Numerics;
using PlayTown.Desktop.Hosting;
using PlayTown.Desktop.Window;
using PlayTown.Platform;
using Raylib_cs;
using PColor = PlayTown.Platform.Color;
using RlColor = Raylib_cs.Color;

namespace PlayTown.Bench;

/// <summary>
/// A busy frame for the window: a full-screen backdrop and 299 toys (turned, some mirrored, some
/// see-through), 20 labels, and a masked strip holding 40 of the toys; drawn by the game's
/// renderer and, for comparison, by a plain loop of the window library's own calls with the same
/// textures, placed the same way. One window for the whole run, driven from one thread of its own:
/// the window's drawing context belongs to the thread that made it, and the benchmark runner may
/// call each case from a different thread.
/// </summary>
public sealed unsafe class RenderScene
{
    public const int SpriteCount = 300;
    public const int TextCount = 20;
    public const int MaskedCount = 40;
    public const int Width = 1280, Height = 720;

    private static RenderScene? s_shared;

    private readonly Renderer _renderer;
    private readonly Letterbox _box = Letterbox.Fit(Width, Height);
    private PlainSprite[] _plainSprites = [];
    private PlainText[] _plainTexts = [];

    private readonly record struct PlainSprite(Texture2D Texture, Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation, RlColor Tint, bool Masked);
    private readonly record struct PlainText(string Text, Vector2 Position, float BoxWidth, float BoxHeight, float Size, float Rotation, RlColor Tint, TextAlign Align);

    public Engine Engine { get; }
    public DrawList DrawList { get; } = new();
    public Rectangle MaskRect { get; private set; }

    /// <summary>The one window and scene of this process.</summary>
    public static RenderScene Shared => s_shared ??= RenderThread.Call(() => new RenderScene());

    private RenderScene()
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null or "")
            throw new InvalidOperationException("the render benchmark needs a display (run it under Xvfb: xvfb-run -s '-screen 0 1920x1080x24' ...)");
        // No vertical sync and no frame cap: the frame takes as long as drawing takes.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "PlayTown render benchmark");
        Raylib.SetTargetFPS(0);

        Engine = new Engine(new EngineOptions
        {
            AssetRoot = GameBoot.DefaultAssetRoot,
            DataDirectory = Path.Combine(Path.GetTempPath(), "playtown-bench"),
            Seed = 11,
            Log = new Log { EchoToStderr = false },
        });
        Build(Engine);
        Engine.Frame(1f / 60f);
        Engine.BuildDrawList(DrawList);

        _renderer = new Renderer(Engine.Assets, Engine.Log, Path.Combine(GameBoot.DefaultAssetRoot, "fonts"));
        // One frame through the renderer uploads every texture; the plain loop then borrows them.
        DrawWithRendererHere();
        PreparePlain();
    }

    private void Build(Engine e)
    {
        var rng = new Random(5);
        Camera.Create(e);
        var canvas = Canvas.Create(e, "Canvas").Object;
        var back = e.Picture(canvas, "Backdrop", "bg_playroom", 0, 0);
        back.Size = new Vector2(1920, 1080);
        string[] toys = ["toy_ball", "toy_blocks", "toy_car", "toy_dino", "toy_drum", "toy_kite", "toy_robot", "toy_rocket", "toy_yoyo", "toy_teddy", "toy_duck", "toy_puzzle"];
        int free = SpriteCount - 1 - MaskedCount;
        for (int i = 0; i < free; i++) Toy(e, canvas, toys[i % toys.Length], rng.Next(-900, 900), rng.Next(-480, 300), rng);

        var strip = e.ScrollView(canvas, "Strip", 0, 400, 1400, 200, horizontal: true, vertical: false);
        for (int i = 0; i < MaskedCount; i++) Toy(e, strip.Content!, toys[i % toys.Length], 60 + i * 90, -100, rng);

        for (int i = 0; i < TextCount; i++)
        {
            var t = e.Label(canvas, $"Label {i}", i % 3 == 0 ? "Hello, PlayTown!" : $"Toy number {i}", rng.Next(-700, 700), rng.Next(-450, 450), 36 + (i % 4) * 12,
                new PColor(0.1f, 0.2f + i * 0.03f, 0.5f, 1f), (TextAlign)(i % 3));
            t.Transform.LocalRotation = rng.Next(-15, 15);
        }
    }

    private static void Toy(Engine e, SceneObject parent, string sprite, float x, float y, Random rng)
    {
        var img = e.Picture(parent, sprite, sprite, x, y);
        float s = 0.8f + (float)rng.NextDouble() * 0.8f;
        img.Transform.LocalScale = new Vector3(rng.Next(4) == 0 ? -s : s, s, 1f);
        img.Transform.LocalRotation = rng.Next(-30, 30);
        if (rng.Next(5) == 0) img.Color = new PColor(1f, 1f, 1f, 0.7f);
    }

    public void DrawWithRenderer(bool rasterise = true) => RenderThread.Call(() => DrawWithRendererHere(rasterise));

    private void DrawWithRendererHere(bool rasterise = true)
    {
        Raylib.BeginDrawing();
        if (!rasterise) Rlgl.Viewport(0, 0, 1, 1);
        _renderer.Draw(DrawList, _box);
        if (!rasterise) Rlgl.DrawRenderBatchActive();
        Raylib.EndDrawing();
        if (!rasterise) Rlgl.Viewport(0, 0, Width, Height);
    }

    /// <summary>Saves what each way draws (renderer.png, plain.png), to check they show the same picture.</summary>
    public void SaveShots(string folder) => RenderThread.Call(() => SaveShotsHere(folder));

    private void SaveShotsHere(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, draw) in new (string, Action)[] { ("renderer.png", () => _renderer.Draw(DrawList, _box)), ("plain.png", PlainBody) })
        {
            Raylib.BeginDrawing();
            draw();
            Rlgl.DrawRenderBatchActive();
            var img = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(img, Path.Combine(folder, name));
            Raylib.UnloadImage(img);
            Raylib.EndDrawing();
        }
    }

    /// <summary>The game's frame from its scene: draw list, then the renderer.</summary>
    public void BuildAndDraw() => RenderThread.Call(() =>
    {
        Engine.BuildDrawList(DrawList);
        DrawWithRendererHere();
    });

    /// <summary>What a hand-written loop over the window library would do for the same picture.</summary>
    /// <param name="rasterise">False: everything is sent to the GPU as usual but lands in a single pixel,
    /// so only the CPU side of drawing (and the present) is timed.</param>
    public void DrawPlain(bool rasterise = true) => RenderThread.Call(() =>
    {
        Raylib.BeginDrawing();
        if (!rasterise) Rlgl.Viewport(0, 0, 1, 1);
        PlainBody();
        if (!rasterise) Rlgl.DrawRenderBatchActive();
        Raylib.EndDrawing();
        if (!rasterise) Rlgl.Viewport(0, 0, Width, Height);
    });

    private void PlainBody()
    {
        Raylib.ClearBackground(RlColor.Black);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.BeginScissorMode(_box.X, _box.Y, _box.Width, _box.Height);
        Raylib.DrawRectangle(_box.X, _box.Y, _box.Width, _box.Height, Premultiplied(DrawList.Background with { A = 1f }));
        bool masked = false;
        foreach (ref readonly var s in _plainSprites.AsSpan())
        {
            if (s.Masked != masked)
            {
                masked = s.Masked;
                var r = masked ? MaskRect : new Rectangle(_box.X, _box.Y, _box.Width, _box.Height);
                Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
            }
            Raylib.DrawTexturePro(s.Texture, s.Source, s.Dest, s.Origin, s.Rotation, s.Tint);
        }
        Raylib.BeginScissorMode(_box.X, _box.Y, _box.Width, _box.Height);
        var font = _renderer.Font.Font;
        foreach (ref readonly var t in _plainTexts.AsSpan())
        {
            float w = Raylib.MeasureTextEx(font, t.Text, t.Size, 0).X;
            float x = t.Align switch { TextAlign.Left => 0, TextAlign.Right => t.BoxWidth - w, _ => (t.BoxWidth - w) / 2 };
            Raylib.DrawTextPro(font, t.Text, t.Position, new Vector2(-x, -(t.BoxHeight - t.Size) / 2), t.Rotation, t.Size, 0, t.Tint);
        }
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
    }

    private void PreparePlain()
    {
        var view = DrawList.ViewSize;
        float ppu = _box.Width / view.X, left = DrawList.ViewCenter.X - view.X / 2, top = DrawList.ViewCenter.Y + view.Y / 2;
        Vector2 Screen(Vector2 w) => new(_box.X + (w.X - left) * ppu, _box.Y + (top - w.Y) * ppu);

        var sprites = new List<PlainSprite>();
        var texts = new List<PlainText>();
        foreach (var item in DrawList.Items)
        {
            var tl = Screen(item.TopLeft); var tr = Screen(item.TopRight); var bl = Screen(item.BottomLeft);
            var across = tr - tl; var down = bl - tl;
            float angle = MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;
            var tint = Premultiplied(item.Color);
            if (item.Kind == DrawKind.Text)
            {
                texts.Add(new PlainText(item.Text!, tl, across.Length(), down.Length(), item.FontSize * ppu, angle, tint, item.Align));
                continue;
            }
            if (item.Kind != DrawKind.Sprite || item.Sprite == null) continue;
            _renderer.Textures.TryGet(item.Sprite, out var tex);
            // A mirrored item has its corners swapped: the window library flips with a negative source width.
            float cross = across.X * down.Y - across.Y * down.X;
            bool mirrored = cross < 0;
            if (mirrored) angle = MathF.Atan2(-across.Y, -across.X) * 180f / MathF.PI;
            float w = across.Length(), h = down.Length();
            var centre = (tl + Screen(item.BottomRight)) / 2;
            sprites.Add(new PlainSprite(tex, new Rectangle(0, 0, mirrored ? -tex.Width : tex.Width, tex.Height),
                new Rectangle(centre.X, centre.Y, w, h), new Vector2(w / 2, h / 2), angle, tint, item.Clipped));
            if (item.Clipped)
            {
                var a = Screen(new Vector2(item.Clip.MinX, item.Clip.MaxY));
                var b = Screen(new Vector2(item.Clip.MaxX, item.Clip.MinY));
                MaskRect = new Rectangle(a.X, a.Y, b.X - a.X, b.Y - a.Y);
            }
        }
        _plainSprites = sprites.ToArray();
        _plainTexts = texts.ToArray();
        if (_plainSprites.Length != SpriteCount || _plainTexts.Length != TextCount || _plainSprites.Count(s => s.Masked) != MaskedCount)
            throw new InvalidOperationException($"the scene drew {_plainSprites.Length} pictures and {_plainTexts.Length} labels");
    }

    private static RlColor Premultiplied(PColor c) =>
        new((byte)(c.R * c.A * 255 + 0.5f), (byte)(c.G * c.A * 255 + 0.5f), (byte)(c.B * c.A * 255 + 0.5f), (byte)(c.A * 255 + 0.5f));

}
