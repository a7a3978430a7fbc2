using System.Numerics;

namespace PlayTown.Game.MiniGames;

/// <summary>Small moves the arcade games share.</summary>
public static class Arcade
{
    /// <summary>The game's title hangs on screen for two seconds, then slides up and away.</summary>
    public static void MoveTitleOut(SceneObject? title)
    {
        if (title == null) return;
        title.Transform.TweenLocalMoveY(634f, 1f).SetDelay(2f).SetEase(Ease.Linear);
    }

    public static Vector3 Euler(float z) => new(0f, 0f, z);
}
