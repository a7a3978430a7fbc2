/*
 * Spaces out interstitial adverts. SceneButtonHelpers.CountSceneChange calls checking_counter,
 * which counts up to six and starts over, and counts 2, 4 and 6 go through Request with the same
 * JustStatic preference. Other counts only log.
 */
using PlayTown.Platform;

namespace PlayTown.Game.Services;

/// <summary>Counts scene changes; every second one asks for a static interstitial.</summary>
public class ads_sequence : Behaviour
{
    public int ads_counter;

    public override void OnEnable() => AssignAdIds_QX.instance?.ShowBanner();

    public override void OnStart() => AssignAdIds_QX.instance?.ShowBanner();

    public void checking_counter()
    {
        ads_counter++;
        Log.Debug("ads counter ka number hai " + ads_counter);
        switch (ads_counter)
        {
            case 2:
                Log.Debug("static ad 1oosri bar " + ads_counter);
                Request();
                break;
            case 4:
                Log.Debug("static ad 2oosri bar " + ads_counter);
                Request();
                break;
            case 6:
                Log.Debug("video ad chlla " + ads_counter);
                // Cleared only after the log line has shown 6. The next change counts as 1, so
                // requests keep falling on every second call.
                ads_counter = 0;
                Request();
                break;
        }
    }

    private void Request() => AssignAdIds_QX.instance?.adCaller?.CallingAdsThroughAssignIds(Adspref.JustStatic, 0);
}
