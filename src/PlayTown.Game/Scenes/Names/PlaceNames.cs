namespace PlayTown.Game;

/// <summary>
/// What each place on the town map is called, for children who cannot read yet: the name the map
/// says aloud when its button is pressed (a voice clip made once, like the numbers), and the line
/// of our own adverts that invite a child there.
/// </summary>
public static class PlaceNames
{
    public sealed record Place(string Scene, string Key, string Spoken, string Advert)
    {
        /// <summary>The clip that says <see cref="Spoken"/>.</summary>
        public string Voice => "voice_place_" + Key;
    }

    public static readonly IReadOnlyList<Place> All =
    [
        new(SceneNames.Kitchen, "kitchen", "The kitchen!", "Come and cook in the kitchen!"),
        new(SceneNames.Washroom, "washroom", "The bathroom!", "Splash in the bath!"),
        new(SceneNames.Bedroom, "bedroom", "The bedroom!", "Time for bed in the bedroom!"),
        new(SceneNames.Playroom, "playroom", "The playroom!", "Come and play in the playroom!"),
        new(SceneNames.Cafeteria, "cafeteria", "The cafe!", "Have a snack at the cafe!"),
        new(SceneNames.Beach, "beach", "The beach!", "Come to the beach!"),
        new(SceneNames.ParkLoading, "park", "The amusement park!", "Come to the amusement park!"),
        new(SceneNames.FishingLake, "fishing", "The fishing lake!", "Catch a fish at the lake!"),
        new(SceneNames.Underwater, "underwater", "Under the sea!", "Swim under the sea!"),
        new(SceneNames.IceLand, "iceland", "The ice land!", "Come to the ice land!"),
        new(SceneNames.Rides, "rides", "The rides!", "Ride the swings and the carousel!"),
        new(SceneNames.Attractions, "attractions", "The fun fair!", "Come to the fun fair!"),
        new(SceneNames.OutdoorEating, "picnic", "The picnic!", "Come to the picnic!"),
        new(SceneNames.GermsCatcher, "germs", "Catch the germs!", "Catch the germs!"),
        new(SceneNames.HammerGame, "hammer", "The hammer game!", "Bonk them with the hammer!"),
        new(SceneNames.ClawMachine, "claw", "The claw machine!", "Grab a toy with the claw!"),
        new(SceneNames.FruitCatcher, "fruit", "Catch the fruit!", "Catch the falling fruit!"),
        new(SceneNames.Basketball, "basketball", "Basketball!", "Shoot some hoops!"),
    ];

    public static Place? Of(string scene) => All.FirstOrDefault(p => p.Scene == scene);

    public static IEnumerable<string> Voices => All.Select(p => p.Voice);
}
