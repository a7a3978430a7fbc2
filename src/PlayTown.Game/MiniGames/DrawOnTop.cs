namespace PlayTown.Game.MiniGames;

/// <summary>Keeps its object the last of its siblings, so a big count or popup is never hidden behind the game.</summary>
public class DrawOnTop : Behaviour
{
    public override void OnStart() => Transform.SetAsLastSibling();
}
