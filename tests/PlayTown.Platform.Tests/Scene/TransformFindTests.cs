using PlayTown.Platform;

namespace PlayTown.Platform.Tests.Scene;

public class TransformFindTests
{
    // A car with a head under its cabin, a switched-off spare wheel and two parts of one name.
    private static (SceneObject Car, Dictionary<string, SceneObject> Parts) Car()
    {
        var e = new Engine();
        var car = e.CreateObject("Car");
        var cabin = e.CreateObject("Cabin", car);
        var head = e.CreateObject("Head", cabin);
        var mouth = e.CreateObject("Mouth", head);
        var spare = e.CreateObject("Spare", car);
        spare.SetActive(false);
        var lamp1 = e.CreateObject("Lamp", car);
        var lamp2 = e.CreateObject("Lamp", car);
        var cab = e.CreateObject("Cab", car); // a name that starts another one's
        return (car, new() { ["Cabin"] = cabin, ["Head"] = head, ["Mouth"] = mouth, ["Spare"] = spare, ["Lamp"] = lamp1, ["Cab"] = cab, ["Lamp2"] = lamp2 });
    }

    public static TheoryData<string, string?> Paths => new()
    {
        { "Cabin", "Cabin" },
        { "Cabin/Head", "Head" },
        { "Cabin/Head/Mouth", "Mouth" },
        { "Spare", "Spare" },            // switched off, still found
        { "Lamp", "Lamp" },              // the first of two
        { "Cab", "Cab" },
        { "Cabi", null },
        { "Cabin/", null },
        { "/Cabin", null },
        { "Cabin//Head", null },
        { "Head", null },                // not a direct child
        { "Cabin/Head/Mouth/Tooth", null },
        { "", null },
        { "Cabin/Mouth", null },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_path_finds_the_part_it_names_step_by_step_and_nothing_else(string path, string? expected)
    {
        var (car, parts) = Car();
        var found = car.Transform.Find(path);
        if (expected == null) Assert.Null(found);
        else Assert.Same(parts[expected], found?.Object);
    }
}
