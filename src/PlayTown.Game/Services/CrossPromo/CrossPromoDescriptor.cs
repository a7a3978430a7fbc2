namespace PlayTown.Game.Services.CrossPromo;

/// <summary>The downloaded list of our other apps, as kept in the cache.</summary>
public sealed class CrossPromoDescriptor
{
    public int AppsCount;
    public int Version;
    public List<AppItem> Items = new();
}

/// <summary>One promoted app: its name, where its icon is and its store identifier.</summary>
public sealed record AppItem(string AppTitle, string IconUrl, string Id);

/// <summary>A picture and what its button does.</summary>
public sealed record ItemContainer(Sprite? sprite, Action? btnAction);
