using PlayTown.Game.Sounds;

namespace PlayTown.Game;

/// <summary>
/// The sound manager's object sounds. Each value is the number <c>PlayObjectsSounds</c> takes
/// (counted from 1, as the game's rules count them); the sound table is filled by the same numbers.
/// </summary>
public enum ObjectSound
{
    Telephone = 1, Lamp, Printer, CoconutFalling, CoffeePour, SandInBucket, SandOutFromBucket, BeachCrab,
    Flush, Cabin, Ball1, Ball2, Curtain, Eat, Drink, Door,
    Octopus, Umbrella, EgyptAnimal, VacuumCleaner, Token, SelectItem, Painting, TissueOut,
    TvClicked, Horse, TrainHorn, Ouch, Toy, ToyFrog, WaterDrop, BedToys,
    Celebration, LiftDoor, CampOpening, AirPump, FishingRod, EggCrack, EggBroken, WallBell,
    PhotoClick, CashMachineButton, Machine, NoCash, NoCashAvailable, TakeYourCash, OvenMachine, OvenButton,
}

public static class ObjectSounds
{
    public const int Count = 48;

    /// <summary>The sound bank's clip behind an object sound.</summary>
    public static string Clip(this ObjectSound sound)
    {
        int n = (int)sound;
        if (n < 1 || n > SoundNames.ObjectSounds.Count)
            throw new ArgumentOutOfRangeException(nameof(sound), sound, $"object sounds are numbered 1 to {SoundNames.ObjectSounds.Count}");
        return SoundNames.ObjectSounds[n - 1];
    }
}
