namespace PlayTown.Game.Town;

/// <summary>
/// Decorative eyes on a prop that blink by themselves: a pair of open and closed pictures, or one
/// picture of shut lids laid over open eyes.
/// </summary>
public class EyeCloseEffect : Behaviour
{
    public Image? close;
    public Image? open;
    public Image? singleCloseImage;

    public override void OnStart() => Blink();

    public void Blink()
    {
        float next;
        if (singleCloseImage == null)
        {
            if (close!.Enabled)
            {
                close.Enabled = false;
                open!.Enabled = true;
                next = 1.5f;
            }
            else
            {
                close.Enabled = true;
                open!.Enabled = false;
                next = 0.5f;
            }
        }
        else if (singleCloseImage.Enabled)
        {
            singleCloseImage.Enabled = false;
            next = 1.5f;
        }
        else
        {
            singleCloseImage.Enabled = true;
            next = 0.3f;
        }
        Invoke(nameof(Blink), next);
    }
}
