using PlayTown.Game.Sounds;
using N = PlayTown.Game.Sounds.SoundNames;

namespace PlayTown.Game;

/// <summary>
/// The sound manager's object sounds. Each value is the number <c>PlayObjectsSounds</c> takes
/// (counted from 1, as the game's rules count them).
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

/// <summary>
/// The one table from object sound to the sound bank's clip (whose recipe makes it). The sound
/// manager's clips, the bank's object-sound list and every scene's prop sounds are read from here.
/// </summary>
public static class ObjectSounds
{
    private static readonly Dictionary<ObjectSound, string> Table = new()
    {
        [ObjectSound.Telephone] = N.PhoneRing, [ObjectSound.Lamp] = N.LampSwitch, [ObjectSound.Printer] = N.Printer,
        [ObjectSound.CoconutFalling] = N.CoconutFall, [ObjectSound.CoffeePour] = N.CoffeePour,
        [ObjectSound.SandInBucket] = N.SandInBucket, [ObjectSound.SandOutFromBucket] = N.SandOutOfBucket,
        [ObjectSound.BeachCrab] = N.BeachCrab, [ObjectSound.Flush] = N.Flush, [ObjectSound.Cabin] = N.Cabin,
        [ObjectSound.Ball1] = N.BallBounce, [ObjectSound.Ball2] = N.BallDribble, [ObjectSound.Curtain] = N.Curtain,
        [ObjectSound.Eat] = N.Eat, [ObjectSound.Drink] = N.Drink, [ObjectSound.Door] = N.Door,
        [ObjectSound.Octopus] = N.Octopus, [ObjectSound.Umbrella] = N.Umbrella, [ObjectSound.EgyptAnimal] = N.Camel,
        [ObjectSound.VacuumCleaner] = N.VacuumCleaner, [ObjectSound.Token] = N.Token, [ObjectSound.SelectItem] = N.SelectItem,
        [ObjectSound.Painting] = N.Painting, [ObjectSound.TissueOut] = N.Tissue, [ObjectSound.TvClicked] = N.TvOn,
        [ObjectSound.Horse] = N.Horse, [ObjectSound.TrainHorn] = N.TrainHorn, [ObjectSound.Ouch] = N.Ouch,
        [ObjectSound.Toy] = N.ToySqueak, [ObjectSound.ToyFrog] = N.ToyFrog, [ObjectSound.WaterDrop] = N.WaterDrop,
        [ObjectSound.BedToys] = N.BedToys, [ObjectSound.Celebration] = N.Celebration, [ObjectSound.LiftDoor] = N.LiftDoor,
        [ObjectSound.CampOpening] = N.CampOpening, [ObjectSound.AirPump] = N.AirPump, [ObjectSound.FishingRod] = N.FishingRod,
        [ObjectSound.EggCrack] = N.EggCrack, [ObjectSound.EggBroken] = N.EggBroken, [ObjectSound.WallBell] = N.WallBell,
        [ObjectSound.PhotoClick] = N.PhotoClick, [ObjectSound.CashMachineButton] = N.CashMachineButton,
        [ObjectSound.Machine] = N.Machine, [ObjectSound.NoCash] = N.NoCash, [ObjectSound.NoCashAvailable] = N.NoCashAvailable,
        [ObjectSound.TakeYourCash] = N.TakeYourCash, [ObjectSound.OvenMachine] = N.OvenMachine, [ObjectSound.OvenButton] = N.OvenButton,
    };

    /// <summary>Every object sound, in number order.</summary>
    public static readonly IReadOnlyList<ObjectSound> All = Enum.GetValues<ObjectSound>();

    /// <summary>The sound bank's clip behind an object sound.</summary>
    public static string Clip(this ObjectSound sound) =>
        Table.TryGetValue(sound, out var clip)
            ? clip
            : throw new ArgumentOutOfRangeException(nameof(sound), sound, $"object sounds are numbered 1 to {All.Count}");

    /// <summary>The object sound of a number as <c>PlayObjectsSounds</c> counts them; none outside 1 to 48.</summary>
    public static ObjectSound? FromNumber(int number) =>
        Enum.IsDefined((ObjectSound)number) ? (ObjectSound)number : null;
}
