using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;

namespace PlayTown.Bench;

/// <summary>
/// One engine frame of a settled play place (300 toys, 20 characters): physics, pointer, behaviours
/// and tweens; the draw list on its own; and a frame while a finger carries a toy around.
/// </summary>
[Config(typeof(FrameBenchmarkConfig))]
[MemoryDiagnoser]
public class FrameBenchmark
{
    private FrameScene _idle = null!;
    private FrameScene _dragging = null!;

    [GlobalSetup]
    public void Setup()
    {
        _idle = new FrameScene();
        _idle.Settle();
        _dragging = new FrameScene();
        _dragging.Settle();
        _dragging.StartDragging();
        for (int i = 0; i < 60; i++) _dragging.Frame();
    }

    [Benchmark(Baseline = true, Description = "Frame (toys at rest)")]
    public void Frame() => _idle.Frame();

    [Benchmark(Description = "Frame while dragging a toy")]
    public void FrameDragging() => _dragging.Frame();

    [Benchmark(Description = "BuildDrawList")]
    public int DrawList()
    {
        _idle.BuildDrawList();
        return _idle.DrawList.Items.Count;
    }

    [Benchmark(Description = "Frame + BuildDrawList")]
    public int FrameAndDrawList()
    {
        _idle.Frame();
        _idle.BuildDrawList();
        return _idle.DrawList.Items.Count;
    }
}

/// <summary>Short runs: a handful of 250 ms iterations per case, about a minute for all four.</summary>
public sealed class FrameBenchmarkConfig : ManualConfig
{
    public FrameBenchmarkConfig()
    {
        AddJob(Job.Default
            .WithLaunchCount(1)
            .WithWarmupCount(4)
            .WithIterationCount(12)
            .WithIterationTime(Perfolizer.Horology.TimeInterval.FromMilliseconds(250))
            .WithId("Short"));
        // Next to the build output rather than in whatever folder the run started from.
        ArtifactsPath = Path.Combine(AppContext.BaseDirectory, "BenchmarkDotNet.Artifacts");
    }
}
