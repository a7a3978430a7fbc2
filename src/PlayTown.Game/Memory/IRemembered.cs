namespace PlayTown.Game.Memory;

/// <summary>
/// A behaviour with something to settle once a place's memory has been put back (its own
/// values and its things are back as they were): a character sat on a chair tells the drag
/// controller, say.
/// </summary>
public interface IRemembered
{
    void Restored();
}

/// <summary>A character whose clothes go with it from place to place: what it wears, and putting that on.</summary>
public interface IWardrobe
{
    Dictionary<string, string> Wardrobe();
    void Wear(IReadOnlyDictionary<string, string> wardrobe);
}
