// Writes sound-bank clips to WAV files and prints a few measurements of each, so recipes can be
// checked without a sound card:  sox --i, sox FILE -n stat, sox FILE -n spectrogram.
//
//   dotnet run --project tools/sounds/SoundDump -- [--out DIR] [NAME ...]
//
// With no names every clip is written. The default folder is /tmp/playtown-sounds.
using System.Diagnostics;
using PlayTown.Game.Sounds;
using PlayTown.Platform.Audio;

string outDir = "/tmp/playtown-sounds";
var names = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--out" && i + 1 < args.Length) outDir = args[++i];
    else names.Add(args[i]);
}
if (names.Count == 0) names.AddRange(SoundBank.Names);

var unknown = names.Where(n => !SoundBank.Contains(n)).ToList();
if (unknown.Count > 0)
{
    Console.Error.WriteLine($"unknown sound(s): {string.Join(", ", unknown)}");
    return 1;
}

var bank = new SoundBank(w => Console.Error.WriteLine("warning: " + w));
Directory.CreateDirectory(outDir);
Console.WriteLine($"{"name",-22} {"seconds",7} {"peak",5} {"rms",6} {"zero-x/s",8} {"ms",6}");
var total = Stopwatch.StartNew();
foreach (string name in names)
{
    var clip = bank.Get(name);
    var watch = Stopwatch.StartNew();
    var s = clip.Samples;
    double ms = watch.Elapsed.TotalMilliseconds;
    WavFile.Save(Path.Combine(outDir, name + ".wav"), clip);

    double sum = 0, peak = 0;
    int crossings = 0;
    for (int i = 0; i < s.Length; i++)
    {
        sum += s[i] * s[i];
        peak = Math.Max(peak, Math.Abs(s[i]));
        if (i > 0 && (s[i] < 0) != (s[i - 1] < 0)) crossings++;
    }
    Console.WriteLine($"{name,-22} {clip.Length,7:F2} {peak,5:F2} {Math.Sqrt(sum / s.Length),6:F3} {crossings / clip.Length,8:F0} {ms,6:F1}");
}
Console.WriteLine($"{names.Count} clip(s) in {total.ElapsedMilliseconds} ms, written to {outDir}");
return 0;
