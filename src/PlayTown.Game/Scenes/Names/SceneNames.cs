using System.Globalization;

namespace PlayTown.Game;

/// <summary>
/// Every scene's name. The number before the dot is its position in the build list, so a name
/// says where it sits (the scene table checks that every entry agrees).
/// </summary>
public static class SceneNames
{
    public const string Splash = "0.Splash";
    public const string MainMenu = "1.MainMenu";
    public const string Selection = "2.Selection";
    public const string Kitchen = "3.Kitchen";
    public const string Washroom = "4.Washroom";
    public const string Bedroom = "5.Bedroom";
    public const string Playroom = "6.Playroom";
    public const string Cafeteria = "7.Cafeteria";
    public const string Beach = "8.Beach";
    public const string ParkEntrance = "9.ParkEntrance";
    public const string GermsCatcher = "10.GermsCatcher";
    public const string HammerGame = "11.HammerGame";
    public const string ClawMachine = "12.ClawMachine";
    public const string ParkLoading = "13.ParkLoading";
    public const string FishingLake = "14.FishingLake";
    public const string Underwater = "15.Underwater";
    public const string IceLand = "16.IceLand";
    public const string Rides = "17.Rides";
    public const string Attractions = "18.Attractions";
    public const string OutdoorEating = "19.OutdoorEating";
    public const string FruitCatcher = "20.FruitCatcher";
    public const string Basketball = "21.Basketball";
    public const string RollerCoaster = "22.RollerCoaster";
    public const string Carousel = "23.Carousel";
    public const string SkySwingShow = "24.SkySwingShow";
    public const string Playground = "25.Playground";
    // The outdoor places reached from a neighbouring place (positions follow the table's last row).
    public const string Surfing = "26.Surfing";
    public const string IceSkating = "27.IceSkating";
    public const string SnowMan = "28.SnowMan";
    public const string StrengthTester = "29.StrengthTester";
    public const string PhotoBooth = "30.PhotoBooth";
    public const string FunHouse = "31.FunHouse";
    public const string GumballFair = "32.GumballFair";
    // The arcade's side games: their rows follow the outdoor ones and the park's (up to 32).
    public const string ToyPicker = "33.ToyPicker";
    public const string BasketHoop = "34.BasketHoop";
    // The bite table, reached from the eating places.
    public const string BiteScene = "35.BiteScene";
    // The photo album, reached from the map, the menu and the book a kept picture flies into.
    public const string Album = "36.Album";

    /// <summary>The build position a scene's name carries ("3.Kitchen" is 3).</summary>
    public static int PositionOf(string name)
    {
        int dot = name.IndexOf('.');
        if (dot <= 0 || !int.TryParse(name.AsSpan(0, dot), NumberStyles.None, CultureInfo.InvariantCulture, out int at))
            throw new ArgumentException($"scene name \"{name}\" does not start with its build position and a dot", nameof(name));
        return at;
    }
}
