using PlayTown.Game.Shell;

namespace PlayTown.Game.Home;

/// <summary>Three chews of a player character's mouth: open, shut with a crunch, open, shut, open, shut.</summary>
internal static class Chewing
{
    public static IEnumerator<Wait?> Chew(Action<Sprite?> setLips, Sprite? eating, Sprite? normal, ObjectSound eatSound)
    {
        setLips(eating);
        yield return Wait.Seconds(0.2f);
        setLips(normal);
        SoundManager.Instance?.PlayObjectsSounds(eatSound);
        yield return Wait.Seconds(0.2f);
        setLips(eating);
        yield return Wait.Seconds(0.2f);
        setLips(normal);
        yield return Wait.Seconds(0.2f);
        setLips(eating);
        yield return Wait.Seconds(0.1f);
        setLips(normal);
        yield return null;
    }
}
