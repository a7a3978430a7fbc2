using PlayTown.Game.Art;

namespace PlayTown.Game.Tests.Art;

/// <summary>The paper-doll layout is read ahead once per process, however many runs start in it.</summary>
public class LayoutReadAheadTests
{
    [Fact]
    public async Task Runs_started_one_after_another_share_one_read_ahead_and_one_layout()
    {
        using var first = new GameRun(start: false);
        var ahead = CharacterLayout.ReadAhead(GameSetup.AssetRoot);
        using var second = new GameRun(start: false);
        // A second run queues no work of its own: hundreds of runs in one process each asking the
        // thread pool again left the pool's threads waiting behind the first read.
        Assert.Same(ahead, CharacterLayout.ReadAhead(GameSetup.AssetRoot));
        await ahead.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Same(CharacterLayout.For(GameSetup.AssetRoot), CharacterLayout.For(GameSetup.AssetRoot));
    }
}
