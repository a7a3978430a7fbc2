/*
 * Checks the script language without starting a game: single lines go through Script.ParseLine,
 * whole texts through Script.Parse, and files through Script.Load. Good lines are compared with
 * the command they should give, bad ones by the line number and reason in the
 * ScriptSyntaxException. The last test loads the scripts copied beside the test program, so a
 * change to the language that breaks one of them shows here.
 */
using System.Numerics;
using PlayTown.Desktop.Scripting;

namespace PlayTown.Desktop.Tests;

public class ScriptParserTests
{
    /// <summary>
    /// Null means the line gives no command; the 1 in each command is its line number. A # starts a
    /// comment at the start of a line or after a space, but not inside a word (Go#3) or inside
    /// quotes. Names may hold spaces without quotes, because drag-object takes its three numbers
    /// from the end: "Red Apple 1300 300 1" leaves "Red Apple". Quotes keep outer spaces and turn
    /// \" into a plain quote, while unquoted text keeps its backslashes.
    /// </summary>
    public static TheoryData<string, ScriptCommand?> GoodLines => new()
    {
        { "", null },
        { "   ", null },
        { "# a comment", null },
        { "   # an indented comment", null },
        { "wait 1.5", new WaitCommand(1, 1.5f) },
        { "wait 0", new WaitCommand(1, 0f) },
        { "WAIT 2 # upper case and a comment", new WaitCommand(1, 2f) },
        { "tap 960 540", new TapCommand(1, new Vector2(960, 540)) },
        { "tap 0 0", new TapCommand(1, Vector2.Zero) },
        { "tap 1920 1080", new TapCommand(1, new Vector2(1920, 1080)) },
        { "\tpress 10.5 20", new PressCommand(1, new Vector2(10.5f, 20)) },
        { "move 100 200", new MoveCommand(1, new Vector2(100, 200)) },
        { "release", new ReleaseCommand(1) },
        { "drag 100 200 300 400 0.5", new DragCommand(1, new Vector2(100, 200), new Vector2(300, 400), 0.5f) },
        { "tap-object PlayButton", new TapObjectCommand(1, "PlayButton") },
        { "tap-object Main Camera", new TapObjectCommand(1, "Main Camera") },
        { "tap-object \"Go#3\"", new TapObjectCommand(1, "Go#3") },
        { "tap-object Go#3", new TapObjectCommand(1, "Go#3") },
        { "drag-object Apple 1300 300 0.6", new DragObjectCommand(1, "Apple", new Vector2(1300, 300), 0.6f) },
        { "drag-object Red Apple 1300 300 1", new DragObjectCommand(1, "Red Apple", new Vector2(1300, 300), 1f) },
        { "drag-object \"Red Apple\" 10 20 0", new DragObjectCommand(1, "Red Apple", new Vector2(10, 20), 0f) },
        { "expect-scene 3.Kitchen", new ExpectSceneCommand(1, "3.Kitchen") },
        { "expect-active Towel", new ExpectActiveCommand(1, "Towel") },
        { "expect-log Show Ad : False", new ExpectLogCommand(1, "Show Ad : False") },
        { "expect-log \"  padded # kept \"", new ExpectLogCommand(1, "  padded # kept ") },
        { "expect-log say \\\"hi\\\"", new ExpectLogCommand(1, "say \\\"hi\\\"") },
        { "expect-log \"say \\\"hi\\\"\"", new ExpectLogCommand(1, "say \"hi\"") },
        { "expect-inactive FridgeOpen", new ExpectInactiveCommand(1, "FridgeOpen") },
        { "expect-sound door", new ExpectSoundCommand(1, "door") },
        { "expect-picture BreadSlice1 food_toast", new ExpectPictureCommand(1, "BreadSlice1", "food_toast") },
        { "expect-picture \"Red Apple\" fruit_apple", new ExpectPictureCommand(1, "Red Apple", "fruit_apple") },
        { "expect-held Milk FridgeSlot1", new ExpectHeldCommand(1, "Milk", "FridgeSlot1") },
        { "shot menu.png", new ShotCommand(1, "menu.png") },
        { "shot \"my shots/menu.png\"", new ShotCommand(1, "my shots/menu.png") },
        { "quit", new QuitCommand(1) },
        { "online", new OnlineCommand(1) },
        { "answer-gate", new AnswerGateCommand(1) },
    };

    /// <summary>
    /// Compares by value, so a command must equal another one built from the same line number and
    /// arguments.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoodLines))]
    public void A_line_becomes_its_command(string line, ScriptCommand? expected) =>
        Assert.Equal(expected, Script.ParseLine(line, 1));

    /// <summary>
    /// Each reason is only a part of the full text. The edges of the layout are allowed, so 1920
    /// passes above and 1921 is refused here. A decimal comma and NaN do not count as numbers. In
    /// "expect-active # nothing" the comment is dropped first, which leaves no name, and in
    /// "drag-object 1300 300 0.6" the numbers use up everything, so the name is what is missing.
    /// </summary>
    [Theory]
    [InlineData("jump 1 2", "unknown command \"jump\"")]
    [InlineData("wait", "wait needs SECONDS")]
    [InlineData("wait 1 2", "wait needs SECONDS")]
    [InlineData("wait soon", "SECONDS must be a number, not \"soon\"")]
    [InlineData("wait -1", "SECONDS cannot be negative")]
    [InlineData("wait NaN", "must be a number")]
    [InlineData("wait 1,5", "must be a number")]
    [InlineData("tap 10", "tap needs X Y")]
    [InlineData("tap x 10", "X must be a number")]
    [InlineData("tap 10 y", "Y must be a number")]
    [InlineData("tap 1921 10", "outside the 1920 x 1080 layout")]
    [InlineData("tap 10 -1", "outside the 1920 x 1080 layout")]
    [InlineData("move 1 2 3", "move needs X Y")]
    [InlineData("release now", "release takes nothing after it")]
    [InlineData("quit please", "quit takes nothing after it")]
    [InlineData("answer-gate 7", "answer-gate takes nothing after it")]
    [InlineData("drag 1 2 3 4", "drag needs X1 Y1 X2 Y2 SECONDS")]
    [InlineData("drag 1 2 3 4 -2", "SECONDS cannot be negative")]
    [InlineData("tap-object", "tap-object needs NAME")]
    [InlineData("tap-object \"\"", "tap-object needs NAME")]
    [InlineData("tap-object \"Red\" Apple", "quote all of it or none")]
    [InlineData("drag-object 1300 300 0.6", "drag-object needs NAME X Y SECONDS")]
    [InlineData("drag-object Apple 3000 300 0.6", "outside the 1920 x 1080 layout")]
    [InlineData("expect-scene", "expect-scene needs NAME")]
    [InlineData("expect-active # nothing", "expect-active needs NAME")]
    [InlineData("expect-log", "expect-log needs TEXT")]
    [InlineData("expect-log \"open", "a quote is not closed")]
    [InlineData("shot", "shot needs FILE")]
    [InlineData("expect-inactive", "expect-inactive needs NAME")]
    [InlineData("expect-sound", "expect-sound needs CLIP")]
    [InlineData("expect-picture Apple", "expect-picture needs NAME PICTURE")]
    [InlineData("expect-held Milk", "expect-held needs NAME HOLDER")]
    public void A_bad_line_is_refused_with_its_reason(string line, string reason)
    {
        var e = Assert.Throws<ScriptSyntaxException>(() => Script.ParseLine(line, 7));
        // ParseLine sees one line and cannot count; the number it was given must come back in the
        // error.
        Assert.Equal(7, e.Line);
        Assert.Contains(reason, e.Reason);
    }

    [Fact]
    public void A_script_keeps_the_line_numbers_of_its_commands()
    {
        var script = Script.Parse("# start\r\nwait 1\n\n  tap 10 20  # go\nquit\n", "x.script");
        Assert.Equal("x.script", script.Source);
        Assert.Equal([new WaitCommand(2, 1f), new TapCommand(4, new Vector2(10, 20)), new QuitCommand(5)], script.Commands);
    }

    [Fact]
    public void The_first_bad_line_is_reported_by_number()
    {
        var e = Assert.Throws<ScriptSyntaxException>(() => Script.Parse("wait 1\ntap 1 2\n# fine\nexpect-scene\nbogus"));
        Assert.Equal(4, e.Line);
        Assert.StartsWith("line 4: ", e.Message);
    }

    [Fact]
    public void The_scripts_in_the_repository_parse()
    {
        // GetFiles throws when a folder is missing, so both folders have to be present beside the
        // test program.
        var files = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "scripts"), "*.script")
            .Concat(Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Fixtures"), "*.script")).ToList();
        // With no files the loop below would pass without checking anything.
        Assert.NotEmpty(files);
        // A bad line makes Load throw; a script of nothing but comments parses, yet fails here for
        // having no commands.
        foreach (var f in files) Assert.NotEmpty(Script.Load(f).Commands);
    }
}
