using System.Text.Json;
using System.Text.Json.Serialization;

namespace PlayTown.Game.Memory;

/// <summary>
/// Where each character brought out of the panel is (a character is in one place at a time),
/// since when, and what it wears there: <c>places/town.json</c>.
/// </summary>
public sealed record TownLedger
{
    public int Version { get; init; } = PlaceFile.CurrentVersion;
    public Dictionary<string, Whereabouts> Out { get; init; } = new(StringComparer.Ordinal);
}

public sealed record Whereabouts
{
    public string Scene { get; init; } = "";
    public DateTime Since { get; init; }
    public Dictionary<string, string>? Wardrobe { get; init; }
}

[JsonSourceGenerationOptions(DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(TownLedger))]
internal sealed partial class TownLedgerJson : JsonSerializerContext;
