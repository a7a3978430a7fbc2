namespace PlayTown.Game.Progress.Stars;

/// <summary>The star and gift sounds sit on objects of these names, each with its own audio source.</summary>
internal static class StarSounds
{
    public const string StarPress = "star_press";
    public const string StarSubmit = "star_submit";
    public const string GiftPop = "gift_pop";
    public const string GiftPress = "gift_press";

    public static void Play(Engine e, string name) => e.Find(name)?.GetComponent<AudioSource>()?.Play();

    /// <summary>Switches the buttons of every tappable star on or off.</summary>
    public static void StarButtons(Engine e, bool on)
    {
        foreach (var s in e.FindAllWithTag(StarTags.Star))
            if (s.GetComponent<Button>() is { } b) b.Interactable = on;
    }
}

internal static class StarTags
{
    public const string Star = "star";
    public const string Slot = "chk_pos";
    public const string GiftBox = "gift_box";
    public const string FlyingStar = "flying_star";
    public const string StarBar = "star_bar";
}
