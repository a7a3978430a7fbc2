namespace PlayTown.Game;

/// <summary>The tags the game's rules look at (what the drag controller, faces and seats test for).</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string MainCamera = "MainCamera";

    // Things to carry.
    public const string PickAbleItems = "PickAbleItems";
    public const string Toys = "Toys";
    public const string CanEat = "CanEat";
    public const string Drink = "Drink";
    public const string Fruit = "Fruit";
    public const string Ball = "Ball";
    public const string Towel = "Towel";
    public const string Spray = "Spray";
    public const string WaterItems = "WaterItems";
    public const string BinItem = "BinItem";
    /// <summary>A bag a home character holds.</summary>
    public const string Bag = "Bag";
    public const string Fire = "Fire";
    /// <summary>The strength tester's hammer: back to its hook unless the tester is ready.</summary>
    public const string Hammer = "Hammer";

    // Worn things.
    public const string Glasses = "Glasses";
    public const string Hats = "Hats";
    public const string Mask = "Mask";
    public const string BoyDress = "BoyDress";
    public const string GirlDress = "GirlDress";

    // Characters (the art's layout tags each one; the dress-up pair are "Boy" and "Girl").
    public const string Boy = "Boy";
    public const string Girl = "Girl";
    public const string Male = "Male";
    public const string Female = "Female";
    public const string Frog = "Frog";
    public const string Face = "Face";

    // Where things go.
    public const string Surface = "surface";
    public const string Chair = "Chair";
    public const string Boat = "Boat";
    public const string Bed = "Bed";
    public const string Bucket = "Bucket";
    public const string SandSpoon = "SandSpoon";
    /// <summary>The spot under a spout: never picked up.</summary>
    public const string Spout = "Finish";
    public const string CharacterPanel = "CharacterPanel";
    /// <summary>The beach's bees: caught with the net, never picked up.</summary>
    public const string Bee = "Bee";

    // The arcade games.
    /// <summary>The germs catcher's character, which catches the germs.</summary>
    public const string Player = "Player";
    /// <summary>The germs' play area (a germ leaving it is lost); also the claw machines' catch points, never picked up.</summary>
    public const string Finish = "Finish";
    public const string Fruite = "Fruite";
    public const string Bomb = "Bomb";
    public const string Goal = "Goal";
}
