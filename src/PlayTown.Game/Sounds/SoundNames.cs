/*
 * Fixes the string keys by which SoundBank finds clips and groups them into lists that steer its
 * work. A name in Voices is looked for as a WAV file, any other name as a key among the recipes,
 * and Loops answers IsLoop. All becomes the bank's Names, which the warm-up walks, so a constant
 * gets there only through a list or a direct mention in All. The constants are compiled into their
 * callers, while the lists are built once, from top to bottom, and later ones read earlier ones.
 */
namespace PlayTown.Game.Sounds;

/// <summary>
/// Every clip name the sound bank knows. Scenes fill their sound manager from these: the single
/// object sounds, the lists (clicks, piano, babies, ...), the spoken numbers and letters, music.
/// </summary>
public static class SoundNames
{
    // Object sounds (the object-sound table gives each its number).
    public const string PhoneRing = "phone_ring";
    /// <summary>
    /// The order of these constants gives no sound its number: that is its place in
    /// Game.ObjectSounds.All. A new constant here enters ObjectSounds, and through it All, when an
    /// entry of that table returns it from Clip().
    /// </summary>
    public const string LampSwitch = "lamp_switch";
    public const string Printer = "printer";
    public const string CoconutFall = "coconut_fall";
    public const string CoffeePour = "coffee_pour";
    public const string SandInBucket = "sand_in_bucket";
    public const string SandOutOfBucket = "sand_out_of_bucket";
    public const string BeachCrab = "beach_crab";
    public const string Flush = "flush";
    public const string Cabin = "cabin";
    public const string BallBounce = "ball_bounce";
    public const string BallDribble = "ball_dribble";
    public const string Curtain = "curtain";
    public const string Eat = "eat";
    public const string Drink = "drink";
    public const string Door = "door";
    public const string Octopus = "octopus";
    public const string Umbrella = "umbrella";
    public const string Camel = "camel";
    public const string VacuumCleaner = "vacuum_cleaner";
    public const string Token = "token";
    public const string SelectItem = "select_item";
    public const string Painting = "painting";
    public const string Tissue = "tissue";
    public const string TvOn = "tv_on";
    public const string Horse = "horse";
    public const string TrainHorn = "train_horn";
    public const string Ouch = "ouch";
    public const string ToySqueak = "toy_squeak";
    public const string ToyFrog = "toy_frog";
    public const string WaterDrop = "water_drop";
    public const string BedToys = "bed_toys";
    public const string Celebration = "celebration";
    public const string LiftDoor = "lift_door";
    public const string CampOpening = "camp_opening";
    public const string AirPump = "air_pump";
    public const string FishingRod = "fishing_rod";
    public const string EggCrack = "egg_crack";
    public const string EggBroken = "egg_broken";
    public const string WallBell = "wall_bell";
    public const string PhotoClick = "photo_click";
    public const string CashMachineButton = "cash_machine_button";
    public const string Machine = "machine";
    public const string NoCash = "no_cash";
    public const string NoCashAvailable = "no_cash_available";
    public const string TakeYourCash = "take_your_cash";
    public const string OvenMachine = "oven_machine";
    public const string OvenButton = "oven_button";

    // Sounds of scene objects that carry their own audio source.
    public const string Drop = "drop";
    /// <summary>A hummed "uh-uh": a character shown food it does not eat.</summary>
    public const string NoThanks = "no_thanks";
    public const string PickUp = "pick_up";
    public const string CarHorn = "car_horn";
    public const string OvenDing = "oven_ding";
    public const string Splash = "splash";
    public const string HammerHit = "hammer_hit";
    /// <summary>
    /// Stands in two lists, like the other looping props: PropSounds brings it into All, and Loops
    /// makes IsLoop true and moves it to the first half of the warm-up. Neither shapes the samples.
    /// Whether their ends join is decided by the recipe's own LoopKind, so the two must be kept in
    /// agreement.
    /// </summary>
    public const string ClockTick = "clock_tick";
    public const string Swing = "swing";
    public const string Juicer = "juicer";
    public const string Toothbrush = "toothbrush";
    public const string HairDryer = "hair_dryer";
    public const string Moo = "moo";
    public const string StarPress = "star_press";
    public const string StarSubmit = "star_submit";
    public const string GiftPop = "gift_pop";
    public const string GiftPress = "gift_press";
    public const string WaterTap = "water_tap";
    public const string Shower = "shower";
    public const string Fire = "fire";
    public const string Engine = "engine";
    public const string ButterflyFlutter = "butterfly_flutter";
    public const string IceCrack = "ice_crack";
    public const string SeaWaves = "sea_waves";
    public const string SkiLift = "ski_lift";
    public const string Boing = "boing";
    public const string GaugeRise = "gauge_rise";

    /// <summary>
    /// Belongs to no group, so All names it directly. Without that mention it would drop out of
    /// Names and the warm-up.
    /// </summary>
    public const string Welcome = "welcome";

    // The arcade games.
    public const string CountBeep = "count_beep";
    public const string StartWhistle = "start_whistle";
    public const string TimeUp = "time_up";
    public const string GermCatch = "germ_catch";
    public const string FruitCatch = "fruit_catch";
    public const string BombBump = "bomb_bump";
    public const string Swish = "swish";
    public const string MouseSqueak = "mouse_squeak";
    public const string NotNow = "not_now";
    /// <summary>A soft "uh-oh" down-sweep: no video now (beside the failed-video toast).</summary>
    public const string NoVideo = "no_video";

    public static readonly IReadOnlyList<string> ArcadeSounds =
        [CountBeep, StartWhistle, TimeUp, GermCatch, FruitCatch, BombBump, Swish, MouseSqueak, NotNow];

    /// <summary>
    /// A new track has to go into both Music, which feeds All, and Loops, which has to repeat the
    /// name because it is written out by hand.
    /// </summary>
    public const string MusicTown = "music_town";
    public const string MusicPark = "music_park";
    public const string MusicHome = "music_home";

    /// <summary>The object sounds' clips by number: <c>ObjectSounds[n - 1]</c> is sound n (from the one object-sound table).</summary>
    public static readonly IReadOnlyList<string> ObjectSounds = Game.ObjectSounds.All.Select(s => s.Clip()).ToArray();

    public static readonly IReadOnlyList<string> PropSounds =
    [
        Drop, PickUp, CarHorn, OvenDing, Splash, HammerHit, ClockTick, Swing, Juicer, Toothbrush,
        HairDryer, Moo, StarPress, StarSubmit, GiftPop, GiftPress, WaterTap, Shower, Fire, Engine,
        ButterflyFlutter, IceCrack, SeaWaves, SkiLift,
    ];

    /// <summary>
    /// Makes click_1 to click_4, so Clicks[0] is click_1. Raising the count only adds names:
    /// without a recipe under the same key, the warm-up skips the new name silently and
    /// SoundBank.Get throws for it.
    /// </summary>
    public static readonly IReadOnlyList<string> Clicks = Numbered("click", 4);
    /// <summary>
    /// Written out because the names end in notes, not running numbers. The index rises with the
    /// note, and the octave digit changes at C: by the counting in Pitch.Hz, B4 is note 71 and C5
    /// is 72, so piano_c5 correctly follows piano_b4.
    /// </summary>
    public static readonly IReadOnlyList<string> PianoNotes =
        ["piano_c4", "piano_d4", "piano_e4", "piano_f4", "piano_g4", "piano_a4", "piano_b4", "piano_c5"];
    public static readonly IReadOnlyList<string> BabySounds = Numbered("baby", 4);
    public static readonly IReadOnlyList<string> Laughs = Numbered("laugh", 3);
    public static readonly IReadOnlyList<string> Roars = Numbered("roar", 3);
    /// <summary>Sparkles for particle bursts.</summary>
    public static readonly IReadOnlyList<string> Sparkles = Numbered("sparkle", 3);
    public static readonly IReadOnlyList<string> Robots = Numbered("robot", 4);
    public static readonly IReadOnlyList<string> Birds = Numbered("bird", 4);
    public static readonly IReadOnlyList<string> Cartoons = Numbered("cartoon", 4);

    /// <summary>Spoken numbers: <c>Numbers[n - 1]</c> says n.</summary>
    public static readonly IReadOnlyList<string> Numbers = Numbered("voice", 10);
    /// <summary>Spoken letters: <c>Letters[0]</c> says A.</summary>
    public static readonly IReadOnlyList<string> Letters =
        Enumerable.Range(0, 26).Select(i => "voice_" + (char)('a' + i)).ToArray();

    public static readonly IReadOnlyList<string> Music = [MusicTown, MusicPark, MusicHome];

    /// <summary>Clips meant to play on a looping source.</summary>
    public static readonly IReadOnlyList<string> Loops = [MusicTown, MusicPark, MusicHome, WaterTap, Shower, Fire, Engine, ClockTick, SeaWaves, SkiLift];

    /// <summary>Every list, by a short name (for tests and tools).</summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<string>> Lists = new Dictionary<string, IReadOnlyList<string>>
    {
        ["clicks"] = Clicks, ["piano"] = PianoNotes, ["baby"] = BabySounds, ["laughs"] = Laughs,
        ["roars"] = Roars, ["sparkles"] = Sparkles, ["robots"] = Robots, ["birds"] = Birds,
        ["cartoons"] = Cartoons, ["numbers"] = Numbers, ["letters"] = Letters, ["music"] = Music,
    };

    /// <summary>The names of the places, spoken by the town map.</summary>
    public static readonly IReadOnlyList<string> PlaceVoices = [.. PlaceNames.Voices];

    /// <summary>
    /// SoundBank tests these names before its recipes, so a recipe under the same name would not be
    /// used. Each needs the "voice_" prefix and at least one character after it, because VoiceBeep
    /// cuts off six characters and reads the rest when the file cannot be used: "voice_7" leaves 7,
    /// giving seven beeps in 0.12 * 7 + 0.1 = 0.94 seconds.
    /// </summary>
    public static readonly IReadOnlyList<string> Voices = [.. Numbers, .. Letters, .. PlaceVoices];

    /// <summary>
    /// Must stay below every list it spreads: static fields are set in textual order, so a list
    /// declared further down would still be null and the type would fail to initialise. Loops is
    /// left out because its names already arrive through PropSounds and Music. The order here is
    /// also the warm-up order within the loops and within the rest.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
    [
        .. ObjectSounds, .. PropSounds, Welcome,
        .. ArcadeSounds,
        .. Clicks, .. PianoNotes, .. BabySounds, .. Laughs, .. Roars, .. Sparkles, .. Robots, .. Birds, .. Cartoons,
        .. Numbers, .. Letters, .. Music,
    ];

    /// <summary>
    /// Counts from 1, since the second argument of Range is a length and not an end: ("laugh", 3)
    /// gives laugh_1, laugh_2, laugh_3. Numbers are not padded, so voice_10 follows voice_9 here
    /// but would come before voice_2 if sorted as text. ToArray builds the names once instead of at
    /// each enumeration.
    /// </summary>
    private static string[] Numbered(string stem, int count) =>
        Enumerable.Range(1, count).Select(i => $"{stem}_{i}").ToArray();
}
