namespace PlayTown.Game.Town;

/// <summary>The part of a character that puts on glasses, hats or masks that reach it (a face, or a one-piece character).</summary>
public interface IWearsAccessories
{
    /// <summary>The accessory reached it: put it on if this kind wears it, by the same rules as one brought by the finger.</summary>
    void PutOn(Collider accessory);
}
