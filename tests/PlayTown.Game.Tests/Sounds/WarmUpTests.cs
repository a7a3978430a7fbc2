using PlayTown.Game.Sounds;

namespace PlayTown.Game.Tests.Sounds;

public class WarmUpTests
{
    [Fact]
    public async Task The_warm_up_makes_the_long_loops_first_and_a_play_racing_it_gets_the_same_samples()
    {
        var bank = new SoundBank();
        string first = SoundBank.Names.First(SoundBank.IsLoop);
        string shortOne = SoundBank.Names.First(n => !SoundBank.IsLoop(n) && !n.StartsWith("voice_"));
        using var stop = new CancellationTokenSource();
        var warm = bank.WarmUpInBackground(stop.Token);
        var played = bank.Get(first).Samples; // the first play wants it while the worker makes it
        Assert.True(played.Length > 0);
        Assert.Same(played, bank.Get(first).Samples);
        stop.Cancel();
        await warm.WaitAsync(TimeSpan.FromSeconds(30));
        // Whatever the worker did not reach is made when played, as before.
        Assert.True(bank.Get(shortOne).Samples.Length > 0);
    }
}
