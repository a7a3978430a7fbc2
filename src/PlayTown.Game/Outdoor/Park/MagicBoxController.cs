using PlayTown.Game.Shell;

namespace PlayTown.Game.Outdoor.Park;

/// <summary>The magic box: a tap throws the lid off and a joker pops out, a different one each time.</summary>
public class MagicBoxController : Behaviour
{
    public Image? boxLid;
    public Button? boxBtn, boxBtn2;
    public SceneObject? joker1, joker2;
    public int tempJoker = 1;

    public void BoxClicked()
    {
        SoundManager.Instance?.playParticleSound();
        boxBtn!.Enabled = false;
        boxBtn2!.Enabled = false;
        boxLid!.Enabled = false;
        if (tempJoker == 1)
        {
            joker1!.SetActive(true);
            tempJoker = 2;
        }
        else
        {
            joker2!.SetActive(true);
            tempJoker = 1;
        }
        Invoke(nameof(OffBox), 2f);
    }

    public void OffBox()
    {
        boxBtn!.Enabled = true;
        boxBtn2!.Enabled = true;
        boxLid!.Enabled = true;
        joker1!.SetActive(false);
        joker2!.SetActive(false);
    }
}
