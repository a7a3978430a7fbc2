using System.Collections;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Game.Services;

/// <summary>
/// An advert on a timer: after <see cref="duration"/> seconds of play the game pauses, a panel
/// counts " Loading Ad in " 3, 2, 1 in real seconds with dragging off, then a static interstitial
/// is asked for and play goes on. When no advert would come (offline, adverts off, none ready),
/// play simply goes on: no countdown.
/// </summary>
public class ADGame : Behaviour
{
    public const string CountdownText = " Loading Ad in ";

    public SceneObject? adPanel;
    public Text? adText;
    /// <summary>Seconds of play between adverts.</summary>
    public int duration = 240;
    private float adTimer;
    private bool _counting;

    public bool IsCountingDown => _counting;

    public override void OnStart() => adPanel?.SetActive(false);

    public override void OnEnable() => AssignAdIds_QX.instance?.ShowBanner();

    public override void OnUpdate()
    {
        if (_counting || Shell.GrownUps.GrownUpSettings.AdsOff(Engine)) return;
        adTimer += Time.Delta; // game time: it stands still while the game is paused
        if (adTimer <= duration) return;
        adTimer = 0;
        // No advert will come (offline, or none ready): no countdown and no freeze either.
        if (AssignAdIds_QX.instance?.adCaller is not { } caller || !caller.WouldShow(Adspref.JustStatic)) return;
        _counting = true;
        StartRoutine(Countdown());
        Time.Speed = 0;
    }

    private IEnumerator<Wait?> Countdown()
    {
        var drag = DragAndDropPelko.Instance;
        if (drag != null && drag.Exists())
        {
            drag.DropItem();
            drag.Enabled = false;
        }
        adPanel?.SetActive(true);
        int counter = 3;
        while (counter > 0)
        {
            if (adText != null) adText.Value = CountdownText + counter;
            yield return Wait.RealSeconds(1f);
            counter--;
        }
        adPanel?.SetActive(false);
        Time.Speed = 1;
        if (drag != null && drag.Exists()) drag.Enabled = true;
        _counting = false;
        AssignAdIds_QX.instance?.adCaller?.CallingAdsThroughAssignIds(Adspref.JustStatic, 0);
    }

    public override void OnDisable()
    {
        // Leaving mid-countdown must not leave the game paused.
        if (!_counting) return;
        _counting = false;
        Time.Speed = 1;
        if (DragAndDropPelko.Instance is { } drag && drag.Exists()) drag.Enabled = true;
    }
}
