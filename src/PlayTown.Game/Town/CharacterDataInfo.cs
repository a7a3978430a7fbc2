using System.Numerics;

namespace PlayTown.Game.Town;

/// <summary>Where and how big a character whose name contains <see cref="name"/> stands in a photo frame.</summary>
public sealed class CharacterDataInfo
{
    public string name = "";
    public Vector3 scale = Vector3.One;
    public Vector3 position;
}
