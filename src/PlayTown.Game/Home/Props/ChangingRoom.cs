namespace PlayTown.Game.Home;

/// <summary>Swings: a tap sets one swinging with its creak, another stops it.</summary>
public class ChangingRoom : Behaviour
{
    public List<ClipAnimation> swing = new();

    public void SwingClicked(int index)
    {
        var s = swing[index];
        var voice = s.GetComponent<AudioSource>();
        if (s.IsPlaying())
        {
            s.Stop();
            voice?.Stop();
        }
        else
        {
            s.Play();
            voice?.Play();
        }
    }
}
