using System.Collections;

namespace PlayTown.Game.Outdoor.Park;

/// <summary>
/// The chain of swing cars: the chain's own clip calls <see cref="NextCar"/> as it turns, and the
/// cars swing out a few at a time; the start button waits until the chain has come round.
/// </summary>
public class SkySwingAninController : Behaviour
{
    public Animator[] swings = [];
    /// <summary>Shared by every chain, as the cars are counted across the whole ride.</summary>
    public static int carCount { get => GameContext.Now.SkySwingCars; set => GameContext.Now.SkySwingCars = value; }
    public Animator? myAnim;
    public Button? startBtn;

    public override void OnEnable()
    {
        Log.Debug("Enabled");
        myAnim = GetComponent<Animator>();
        carCount = 0;
        StartRoutine(MoveToStartPosition());
    }

    private IEnumerator<Wait?> MoveToStartPosition()
    {
        if (swings.Length == 0) yield break;
        swings[0].Enabled = true;
        for (int i = 1; i < swings.Length; i++)
        {
            // a moment switched on puts each car in its start pose
            swings[i].Enabled = true;
            yield return Wait.Seconds(0.01f);
            swings[i].Enabled = false;
        }
    }

    private static readonly int[][] CarsFor =
    {
        [],
        [0, 1],
        [0, 1, 2],
        [1, 2, 3],
        [2, 3, 4],
        [3, 4, 0],
    };

    public void NextCar()
    {
        if (startBtn != null) startBtn.Interactable = false;
        carCount++;
        if (carCount == 6)
        {
            swings[4].Enabled = true;
            carCount = 1;
        }
        foreach (var i in CarsFor[carCount]) swings[i].Enabled = true;
    }

    public void DisableSwings()
    {
        if (startBtn != null) startBtn.Interactable = true;
        foreach (var s in swings) s.Enabled = false;
    }

    public void DisableMyAnim()
    {
        if (myAnim != null) myAnim.Enabled = false;
    }
}
