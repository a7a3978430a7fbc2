using PlayTown.Game.Memory;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Memory;

/// <summary>
/// A place's file and the town's ledger are read ahead on a worker while the place wakes: what is
/// put back is what is on disk when the place's memory starts, even if the file was written,
/// removed or made in between.
/// </summary>
public class ReadAheadTests
{
    private const string Scene = "3.Kitchen";

    private static PlaceFile Place(params string[] ids) =>
        new() { Scene = Scene, Written = DateTime.UtcNow, Things = ids.Select(id => new ThingEntry { Id = id, At = [1, 2, 0] }).ToList() };

    private static TownLedger Ledger(string where) =>
        new() { Out = { ["Dad1"] = new Whereabouts { Scene = where, Since = DateTime.UtcNow } } };

    /// <summary>Before: what lies on disk as it is read ahead (null: no file); after: what lies there when the place starts.</summary>
    public static TheoryData<string?, string?> Changes() => new()
    {
        { "Milk#0", "Milk#0" },
        { "Milk#0", "Milk#0,Egg#0,Cake#1" },
        { "Milk#0,Egg#0", null },
        { null, "Milk#0" },
        { null, null },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_place_reads_what_is_on_disk_when_it_starts_not_what_was_read_ahead(string? before, string? after)
    {
        var dir = Directory.CreateTempSubdirectory("playtown-ahead-").FullName;
        try
        {
            var log = new Log { EchoToStderr = false };
            var store = new PlaceStore(dir, log);
            void Lay(string? ids)
            {
                if (ids == null) { if (File.Exists(store.PathOf(Scene))) File.Delete(store.PathOf(Scene)); }
                else Assert.True(store.Write(Scene, PlaceStore.Serialize(Place(ids.Split(',')))));
            }
            Lay(before);
            var ahead = store.ReadAhead(Scene);
            Assert.NotNull(ahead);
            Lay(after);

            var result = store.Read(Scene, out var file, ahead);
            Assert.Equal(after == null ? PlaceStore.ReadResult.None : PlaceStore.ReadResult.Read, result);
            Assert.Equal(after, file == null ? null : string.Join(",", file.Things.Select(t => t.Id)));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Theory]
    [InlineData("5.Bedroom", "5.Bedroom")]
    [InlineData("5.Bedroom", "12.Cafeteria")]
    [InlineData(null, "5.Bedroom")]
    public void The_ledger_read_is_the_one_on_disk_when_the_place_starts(string? before, string after)
    {
        var dir = Directory.CreateTempSubdirectory("playtown-ahead-").FullName;
        try
        {
            var store = new PlaceStore(dir, new Log { EchoToStderr = false });
            if (before != null) Assert.True(store.WriteLedger(Ledger(before)));
            var ahead = store.ReadAhead(Scene, ledger: true);
            Assert.True(store.WriteLedger(Ledger(after)));
            Assert.Equal(after, store.ReadLedger(ahead).Out["Dad1"].Scene);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
