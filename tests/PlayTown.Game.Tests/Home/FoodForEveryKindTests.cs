using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Scenes;
using PlayTown.Game.Sounds;
using PlayTown.Game.Tests.Park;
using PlayTown.Game.Tests.Town;
using PlayTown.Game.Town;
using PlayTown.Platform;

using PlayTown.Game.Tests.Scenes;

namespace PlayTown.Game.Tests.Home;

/// <summary>
/// Every kind of character, in every place: shown food it does not eat, it shakes its head and
/// says so; the split kind finds something to eat and something to drink where it lives.
/// </summary>
public class FoodForEveryKindTests
{
    private static readonly string[] TownEats = ["CanEat", "Drink"];
    private static readonly string[] OnePieceEats = ["Eatable2Parts", "Eatable3Parts", "Eatable5Parts"];

    /// <summary>Whether a kind of character eats (or takes into its hand) a thing.</summary>
    private static bool Eats(SceneObject who, SceneObject food) => who.GetComponent<PlayerController>() != null
        ? Array.IndexOf(OnePieceEats, food.Tag) >= 0 || PlayerController.HeldItems.ContainsKey(food.Name)
        : Array.IndexOf(TownEats, food.Tag) >= 0;

    /// <summary>One thing of each food tag a child can pick up in the place (off a table or out of the tray).</summary>
    private static List<SceneObject> Foods(GameRun run) =>
        ShakesHead.FoodTags.SelectMany(t => run.Engine.FindAllWithTag(t).Where(o => CanPickUp(run, o)).Take(1)).ToList();

    /// <summary>In sight and first under a finger pressed on it (not shut away in the fridge).</summary>
    private static bool CanPickUp(GameRun run, SceneObject o)
    {
        var p = o.Transform.Position;
        return o.GetComponent<Body>() != null && run.Engine.Pointer.HitTestWorld(new Vector2(p.X, p.Y)) == o;
    }

    public static TheoryData<string, string, string> Refusals()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var (scene, run) in EveryScene.Built(frames: 1))
        {
            foreach (var who in HomePlay.EveryKind(run))
            foreach (var food in Foods(run))
                if (!Eats(who, food)) data.Add(scene, who.Name, food.Name);
        }
        return data;
    }

    public static TheoryData<string, string> SplitKindHomes()
    {
        var data = new TheoryData<string, string>();
        foreach (var (scene, run) in EveryScene.Built())
        {
            foreach (var who in run.Engine.FindAllOfType<PlayerSittingController>(includeInactive: true)) data.Add(scene, who.Name);
        }
        return data;
    }

    /// <summary>Where food is brought: the mouth (the one-piece kind takes things anywhere on its body).</summary>
    private static Vector2 Mouth(GameRun run, SceneObject who) => run.ScreenOf(who.Child("Face") ?? who);

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Shown_food_its_kind_does_not_eat_it_shakes_its_head_and_says_no(string scene, string character, string foodName)
    {
        using var run = HomePlay.Room(scene);
        var who = run.StandingInRoom(character);
        var food = run.Find(foodName);
        var shake = who.GetComponent<ShakesHead>()!;
        var drawn = shake.drawn.First(d => d.ActiveInHierarchy);
        int noes = run.Count(SoundNames.NoThanks);

        Hand.Carry(run, food, Mouth(run, who));
        float widest = 0;
        for (int i = 0; i < 30; i++) { run.Host.RunFrames(1); widest = MathF.Max(widest, MathF.Abs(drawn.Transform.LocalEuler.Z)); }
        Assert.True(widest > ShakesHead.Degrees / 2, $"the head swayed {widest} degrees");
        Assert.Equal(noes + 1, run.Count(SoundNames.NoThanks));
        run.Host.Release();
        run.Host.RunSeconds(1f);
        Assert.True(food.ActiveInHierarchy, "not eaten");
        Assert.Equal(0f, drawn.Transform.LocalEuler.Z);
    }

    [Theory]
    [MemberData(nameof(SplitKindHomes))]
    public void The_split_kind_has_something_to_eat_and_to_drink_where_it_lives(string scene, string character)
    {
        foreach (var tag in TownEats)
        {
            using var run = HomePlay.Room(scene);
            var who = run.StandingInRoom(character);
            var food = run.Engine.FindAllWithTag(tag).FirstOrDefault(o => CanPickUp(run, o));
            Assert.True(food != null, $"nothing tagged {tag} in {scene} for {character}");
            string sound = tag == "CanEat" ? SoundNames.Eat : SoundNames.Drink;
            int before = run.Count(sound);
            Hand.Carry(run, food, Mouth(run, who));
            run.Host.RunSeconds(0.5f);
            Assert.True(run.Count(sound) > before, $"{character} did not take the {food.Name}");
            Assert.Equal(0, run.Count(SoundNames.NoThanks));
            run.Host.Release();
        }
    }
}
