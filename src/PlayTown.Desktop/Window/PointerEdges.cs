using System.Numerics;

namespace PlayTown.Desktop.Window;

/// <summary>
/// Turns the window's button events into the one pointer state a frame reads. The held state at
/// frame time alone loses a press and a release that both arrive between two frames (a touchpad
/// tap, a touch screen, a quick finger): here every edge is kept and handed on one a frame, so
/// such a click is a press in one frame and a release in the next, a tap like any other.
/// </summary>
public sealed class PointerEdges
{
    /// <summary>More edges than this between two frames are a stuck or runaway device: the oldest go.</summary>
    public const int MaxWaiting = 16;

    private readonly Queue<(bool Down, Vector2 At)> _waiting = new();
    private bool _fed;

    /// <summary>The button went down (true) or up (false), as the window reported it.</summary>
    public void Edge(bool down, Vector2 at)
    {
        if (_waiting.Count >= MaxWaiting) _waiting.Dequeue();
        _waiting.Enqueue((down, at));
    }

    /// <summary>
    /// The state for the coming frame: the next edge not yet seen by the game, else the held
    /// state and position the window reports now.
    /// </summary>
    public (bool Held, Vector2 At) Next(bool heldNow, Vector2 atNow)
    {
        while (_waiting.Count > 0)
        {
            var (down, at) = _waiting.Dequeue();
            if (down == _fed) continue; // the game already has this state
            _fed = down;
            return (down, at);
        }
        _fed = heldNow;
        return (heldNow, atNow);
    }
}
