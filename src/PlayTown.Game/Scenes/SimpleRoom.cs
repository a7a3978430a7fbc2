using PlayTown.Game.Shell;

namespace PlayTown.Game.Scenes;

/// <summary>A thing placed in a simple room: its name, picture, where it lies and its tag (food and drink get their behaviours).</summary>
public sealed record RoomThing(string Name, string Sprite, float X, float Y, string Tag = Tags.PickAbleItems);

/// <summary>
/// A place whose own games and machines are still to come: a room with a floor, a few things to
/// carry, its item bar, a button that starts it over and, in the arcade, an arrow on to the next game.
/// </summary>
public sealed record SimpleRoom(string Backdrop, RoomThing[] Things, string[] Bar, string? NextGame = null)
{
    public void Build(Engine e)
    {
        var room = Room.Place(e, backdrop: Backdrop);
        foreach (var t in Things) room.Thing(t.Name, t.Sprite, at: (t.X, t.Y), tag: t.Tag, scale: 0.8f);
        room.ItemBar(Bar);
        // Start the room over: every item back where it began.
        var replay = room.Button("ReplayButton", "btn_replay", at: (860, 120), () => { }, parent: room.Canvas);
        replay.AddTap(replay.Object.AddComponent<reloadscene>().reload);
        if (NextGame != null)
        {
            var next = room.Button("NextGameButton", "btn_next", at: (860, -45), () => { }, parent: room.Canvas);
            next.AddTap(next.Object.AddComponent<taptochangescene>().Ontaptochangescene, SceneNames.PositionOf(NextGame));
        }
    }
}
