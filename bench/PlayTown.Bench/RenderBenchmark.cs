using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace PlayTown.Bench;

/// <summary>
/// One busy frame in a real window (300 pictures, 20 labels, a mask) drawn by the game's renderer,
/// against a plain loop of the window library's calls drawing the same textures the same way, in
/// the same process and window. The goal is a median ratio of at most 1.3.
/// Needs a display: <c>xvfb-run -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/PlayTown.Bench -- --filter "*Render*"</c>
/// </summary>
[Config(typeof(RenderBenchmarkConfig))]
public class RenderBenchmark
{
    private RenderScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = RenderScene.Shared;
        // A look at both pictures, to see the comparison is fair: they should be the same.
        _scene.SaveShots(Path.Combine(AppContext.BaseDirectory, "BenchmarkDotNet.Artifacts", "render-check"));
    }

    [Benchmark(Baseline = true, Description = "Plain window-library loop")]
    [BenchmarkCategory("Whole frame")]
    public void PlainLoop() => _scene.DrawPlain();

    [Benchmark(Description = "Renderer (draw list ready)")]
    [BenchmarkCategory("Whole frame")]
    public void Renderer() => _scene.DrawWithRenderer();

    [Benchmark(Description = "Renderer + BuildDrawList")]
    [BenchmarkCategory("Whole frame")]
    public void RendererWithDrawList() => _scene.BuildAndDraw();

    // The same calls with the pixels left out: what each way costs the CPU. A software GPU spends
    // most of a whole frame filling pixels, which is the same work for both and hides the difference.
    [Benchmark(Baseline = true, Description = "Plain loop, CPU side")]
    [BenchmarkCategory("CPU side")]
    public void PlainLoopCpu() => _scene.DrawPlain(rasterise: false);

    [Benchmark(Description = "Renderer, CPU side")]
    [BenchmarkCategory("CPU side")]
    public void RendererCpu() => _scene.DrawWithRenderer(rasterise: false);
}

public sealed class RenderBenchmarkConfig : ManualConfig
{
    public RenderBenchmarkConfig()
    {
        // In this process: one window serves every case, so they all draw under the same conditions.
        AddJob(Job.Default
            .WithToolchain(InProcessEmitToolchain.Instance)
            .WithWarmupCount(5)
            .WithIterationCount(20)
            .WithIterationTime(Perfolizer.Horology.TimeInterval.FromMilliseconds(250))
            .WithId("Window"));
        AddColumn(StatisticColumn.Median, new MedianRatioColumn());
        AddLogicalGroupRules(BenchmarkLogicalGroupRule.ByCategory);
        ArtifactsPath = Path.Combine(AppContext.BaseDirectory, "BenchmarkDotNet.Artifacts");
    }
}

/// <summary>Median of a case over the median of the baseline (BenchmarkDotNet's own ratio uses means).</summary>
public sealed class MedianRatioColumn : IColumn
{
    public string Id => nameof(MedianRatioColumn);
    public string ColumnName => "Ratio of medians";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Baseline;
    public int PriorityInCategory => 10;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => "Median time over the baseline's median time";
    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
    {
        string? group = summary.GetLogicalGroupKey(benchmarkCase);
        var baseline = summary.BenchmarksCases.FirstOrDefault(c => summary.IsBaseline(c) && summary.GetLogicalGroupKey(c) == group);
        var mine = summary[benchmarkCase]?.ResultStatistics;
        var theirs = baseline != null ? summary[baseline]?.ResultStatistics : null;
        if (mine == null || theirs == null || theirs.Median <= 0) return "?";
        return (mine.Median / theirs.Median).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
    }

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);
}
