using System.Text.Json.Serialization;

namespace PlayTown.Game.Memory;

/// <summary>
/// What one place remembers, as written to <c>places/&lt;scene&gt;.json</c>: only what differs
/// from the place as it is built, one entry per thing.
/// </summary>
public sealed record PlaceFile
{
    /// <summary>The format this game writes; a file with a larger number is from a newer game and is left alone.</summary>
    public const int CurrentVersion = 1;

    public int Version { get; init; } = CurrentVersion;
    public string Scene { get; init; } = "";
    /// <summary>When it was written (UTC), for a grown-up looking at the folder.</summary>
    public DateTime Written { get; init; }
    public List<ThingEntry> Things { get; init; } = new();
}

/// <summary>
/// One remembered thing. <see cref="Id"/> is its name and build order ("Milk#0"); a copy made in
/// play is "copy:N" (with <see cref="Copy"/>, the id of what it was copied from) and its parts
/// "copy:N/k". Every other member is set only where the thing differs from how it was built.
/// </summary>
public sealed record ThingEntry
{
    public string Id { get; init; } = "";
    public string? Copy { get; init; }
    /// <summary>Eaten, used up or thrown away: not there on return.</summary>
    public bool? Gone { get; init; }
    /// <summary>What holds it: the id of its parent.</summary>
    public string? Parent { get; init; }
    /// <summary>Drawing order among the things its parent holds.</summary>
    public int? Index { get; init; }
    public bool? Active { get; init; }
    public string? Tag { get; init; }
    /// <summary>Local position (canvas pixels under the canvas), rotation (degrees) and scale.</summary>
    public float[]? At { get; init; }
    public float? Turn { get; init; }
    public float[]? Scale { get; init; }
    public PictureEntry? Picture { get; init; }
    public BoxEntry? Box { get; init; }
    public BodyEntry? Body { get; init; }
    /// <summary>A looping animation (a toy switched on) that was running.</summary>
    public bool? Playing { get; init; }
    /// <summary>An animator left where a tap set it (on or off, its state, its values).</summary>
    public AnimatorEntry? Animator { get; init; }
    /// <summary>A sound that goes on (a radio, a running tap) was sounding, or was silent.</summary>
    public bool? Sounding { get; init; }
    /// <summary>An effect that streams while its thing is on (a shower's water) was streaming, or was not.</summary>
    public bool? Streaming { get; init; }
    /// <summary>The behaviours' own values: "component index.field" to its text.</summary>
    public Dictionary<string, string>? Fields { get; init; }
    /// <summary>
    /// A copy's part: the kinds of component its template has that play took off it (a photo's
    /// still pose has no body, box or life of its own), by type name, one entry each.
    /// </summary>
    public List<string>? Without { get; init; }
}

public sealed record PictureEntry
{
    public string? Sprite { get; init; }
    public bool? Shown { get; init; }
    /// <summary>Red, green, blue, alpha.</summary>
    public float[]? Color { get; init; }
    public float? Fill { get; init; }
    public float[]? Size { get; init; }
}

public sealed record BoxEntry
{
    public bool? On { get; init; }
    public bool? Trigger { get; init; }
    public float[]? Size { get; init; }
    public float[]? Offset { get; init; }
}

public sealed record AnimatorEntry
{
    public bool? On { get; init; }
    public string? State { get; init; }
    public Dictionary<string, float>? Values { get; init; }
}

public sealed record BodyEntry
{
    public bool? Simulated { get; init; }
    public float? Gravity { get; init; }
}

[JsonSourceGenerationOptions(DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(PlaceFile))]
internal sealed partial class PlaceFileJson : JsonSerializerContext;
