using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PlayTown.Game.Art;

/// <summary>
/// The paper-doll layout the art build writes (assets/art-src/characters/layout.json): every
/// character's canvas, layers, points and boxes, and every garment. Points are canvas pixels,
/// top-left origin; boxes are (x, y, width, height). Read once per asset folder.
/// </summary>
public sealed record CharacterLayout(IReadOnlyList<CharacterLayout.Character> Characters, IReadOnlyList<CharacterLayout.Garment> Garments)
{
    public sealed record Character(
        string Id, string Category, string Tag, string Rig, bool Baby, bool CanWearDress, Vector2 Canvas,
        Layers Layers, StartsIn StartsIn, Points Points, Boxes Boxes, Accessories Accessories, LiePoints LiePoints);

    public sealed record Layers(Body Body, string Head, string EyesClosed, Mouth Mouth, string Lie, string LieEyesClosed, string Icon);
    public sealed record Body(string Stand, string Sit, string Hold, string Sithold);
    public sealed record Mouth(string Normal, string Open);
    /// <summary>What the character wears at first; <see cref="Wearing"/> is "dress" or "shirtpants".</summary>
    public sealed record StartsIn(string? Shirt, string? Pants, string? Dress, string Wearing);
    public sealed record Points(Vector2 HandHold, Vector2 Mouth, Vector2 Seat);
    public sealed record Boxes(Vector4 FaceBox, Vector4 BodyBoxStand);
    public sealed record Accessories(Vector4 GlassesRect, Vector4 MaskRect, Vector4 HatRect);
    public sealed record LiePoints(Vector2 HeadCentre);

    /// <summary>A garment: its sprite base name, the rig it fits ("kid", "grown"), its kind ("shirt", "pants", "dress") and tag.</summary>
    public sealed record Garment(string Name, string Rig, string Type, string Tag);

    public const string RelativePath = "art-src/characters/layout.json";

    private static readonly JsonSerializerOptions s_options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        // A field the build stopped writing is a broken layout, not a character at (0, 0).
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
        Converters = { new VectorConverter<Vector2>(2, v => new Vector2(v[0], v[1])), new VectorConverter<Vector4>(4, v => new Vector4(v[0], v[1], v[2], v[3])) },
    };

    private static readonly Lock s_gate = new();
    private static readonly Dictionary<string, CharacterLayout> s_read = new(StringComparer.Ordinal);

    private static readonly Dictionary<string, Task> s_ahead = new(StringComparer.Ordinal);

    /// <summary>
    /// Reads the layout under an asset folder on a worker, once per process (a later run in the same
    /// process, or the same run again, gets the same work): a file that fails is reported where it is used.
    /// </summary>
    public static Task ReadAhead(string assetRoot)
    {
        lock (s_gate)
        {
            if (s_ahead.TryGetValue(assetRoot, out var started)) return started;
            var work = Task.Run(() => { try { For(assetRoot); } catch (Exception) { } });
            s_ahead[assetRoot] = work;
            return work;
        }
    }

    /// <summary>The layout under an asset folder, read the first time it is asked for.</summary>
    public static CharacterLayout For(string assetRoot)
    {
        lock (s_gate)
        {
            if (s_read.TryGetValue(assetRoot, out var known)) return known;
            var layout = Read(Path.Combine(assetRoot, RelativePath));
            s_read[assetRoot] = layout;
            return layout;
        }
    }

    /// <summary>Reads a layout file; a file that does not hold one throws with the reason.</summary>
    public static CharacterLayout Read(string path)
    {
        using var file = File.OpenRead(path);
        try
        {
            return JsonSerializer.Deserialize<CharacterLayout>(file, s_options)
                   ?? throw new InvalidDataException($"{path} holds no character layout");
        }
        catch (JsonException e)
        {
            string where = e.Path is { Length: > 0 } at && !e.Message.Contains(at) ? $" (at {at})" : "";
            throw new InvalidDataException($"{path} is not a character layout{where}: {e.Message}", e);
        }
    }

    /// <summary>Points and boxes are written as arrays of numbers.</summary>
    private sealed class VectorConverter<T>(int count, Func<float[], T> make) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"expected an array of {count} numbers");
            var v = new float[count];
            for (int i = 0; i < count; i++)
            {
                if (!reader.Read() || reader.TokenType != JsonTokenType.Number) throw new JsonException($"expected an array of {count} numbers");
                v[i] = reader.GetSingle();
            }
            if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray) throw new JsonException($"expected an array of {count} numbers");
            return make(v);
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("the layout is written by the art build");
    }
}
