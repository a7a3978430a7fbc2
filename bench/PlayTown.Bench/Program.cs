/*
 * Turns the command line into one call of a benchmark suite, then ends. A single switch matches
 * the first argument and, for some suites, a flag found anywhere after it. The two local functions
 * at the bottom read the named options and supply the fallback given at each call, so a suite runs
 * with no options at all.
 */
using BenchmarkDotNet.Running;
using PlayTown.Bench;

// The first argument picks the suite: "frame" (engine frame and draw list), and others beside it.
// Anything else goes to BenchmarkDotNet's own switcher over every benchmark here.
switch (args.FirstOrDefault())
{
    // Cases are tried from the top, so the guarded ones must stay above the bare "frame" below;
    // with both --table and --quick given, the table runs.
    case "frame" when args.Contains("--table"):
        FrameQuick.Table(IntArgument(args, "--frames", 600), args.Contains("--items")
            ? new[] { IntArgument(args, "--items", FrameScene.DefaultItems) } : new[] { 100, 300, 1000, 3000 });
        break;
    case "frame" when args.Contains("--quick"):
        FrameQuick.Run(IntArgument(args, "--frames", 2000), IntArgument(args, "--items", FrameScene.DefaultItems));
        break;
    case "frame" when args.Contains("--allocs"):
        FrameAllocations.Run(IntArgument(args, "--frames", 20000));
        break;
    case "frame" when args.Contains("--profile"):
        FrameProfile.Run(StringArgument(args, "--profile", "idle"), IntArgument(args, "--seconds", 10), IntArgument(args, "--items", FrameScene.DefaultItems));
        break;
    case "visits" when args.Contains("--profile"):
        VisitProfile.Run(StringArgument(args, "--profile", "3.Kitchen"), IntArgument(args, "--seconds", 10));
        break;
    case "visits":
        VisitsBench.Run(window: args.Contains("--window"));
        break;
    case "layers":
        // Without --out the second argument is null; with --out but no value after it, it is
        // "layers".
        LayerPlacement.Run(StringArgument(args, "--whole", ""), args.Contains("--out") ? StringArgument(args, "--out", "layers") : null);
        break;
    case "startup":
        StartupQuick.Run(IntArgument(args, "--runs", 11), args.Contains("--game") ? StringArgument(args, "--game", "") : null);
        break;
    // StartupQuick.Run starts this program again with this word and reads the first-frame line it
    // prints, so the two spellings must match.
    case "bare-window":
        StartupQuick.BareWindow();
        break;
    case "tours":
        ToursBench.Run(IntArgument(args, "--tours", 6), IntArgument(args, "--frames", 90));
        break;
    case "busy":
        BusyScenesBench.Run(IntArgument(args, "--frames", 2000), args.Contains("--scene") ? StringArgument(args, "--scene", "") : null, args.Contains("--allocs"), args.Contains("--blame"));
        break;
    case "kitchen":
        KitchenBench.Run(IntArgument(args, "--frames", 2000), args.Contains("--allocs"), args.Contains("--blame"));
        break;
    case "memory":
        MemoryBench.Run(IntArgument(args, "--seconds", 120), IntArgument(args, "--rounds", 40), IntArgument(args, "--frames", 2000));
        break;
    case "album":
        AlbumBench.Run(IntArgument(args, "--pictures", 2000), window: args.Contains("--window"));
        break;
    case "presses":
        PressBench.Run(IntArgument(args, "--columns", 48));
        break;
    case "play":
        PlayBench.Run(IntArgument(args, "--minutes", 30), IntArgument(args, "--seed", 7), IntArgument(args, "--scene-seconds", 20), args.Contains("--taps"));
        break;
    case "frame":
        // The suite's name is dropped because BenchmarkDotNet parses the rest as its own options.
        BenchmarkRunner.Run<FrameBenchmark>(args: args.Skip(1).ToArray());
        break;
    default:
        BenchmarkSwitcher.FromAssembly(typeof(FrameBenchmark).Assembly).Run(args);
        break;
}

// Takes the word after the first occurrence of the name, unless it is missing or begins with "--":
// "visits --profile --seconds 5" profiles "3.Kitchen".
static string StringArgument(string[] args, string name, string fallback)
{
    int i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length && !args[i + 1].StartsWith("--") ? args[i + 1] : fallback;
}

// Only a positive whole number counts: "--frames 0", "--frames -5" and "--frames many" all give
// the fallback.
static int IntArgument(string[] args, string name, int fallback) =>
    int.TryParse(StringArgument(args, name, ""), out var n) && n > 0 ? n : fallback;
