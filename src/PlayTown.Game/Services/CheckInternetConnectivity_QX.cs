using System.Collections;
using PlayTown.Platform;

namespace PlayTown.Game.Services;

/// <summary>A short ping before every interstitial request; a request while one runs is dropped.</summary>
public class CheckInternetConnectivity_QX : Behaviour
{
    public static CheckInternetConnectivity_QX? _instance { get => GameContext.Current?.InternetCheck; set => GameContext.Now.InternetCheck = value; }

    public float timeOut = 1.0f;
    private float tempTime;
    private bool busy;

    public override void OnCreate()
    {
        var run = Engine.Game();
        if (!run.InternetCheck.Exists()) run.InternetCheck = this;
    }

    public bool IsBusy => busy;

    /// <summary>The stored setting that names the host the internet check pings.</summary>
    public const string PingHostKey = "PingHost";

    /// <summary>
    /// Where the check pings: the run's own host (command line), else the stored setting, else the
    /// ad ids' address (a well-known public resolver).
    /// </summary>
    public static string PingHost(Engine e)
    {
        if (e.Services.Network.PingHost is { Length: > 0 } run) return run;
        var stored = e.Settings.GetString(PingHostKey, "");
        if (stored.Length > 0) return stored;
        return AssignAdIds_QX.instance?.pingAddress ?? "8.8.8.8";
    }

    public void CheckInternetConnection(Action<bool, int> callback)
    {
        // The dropped caller's callback is never invoked.
        if (busy) return;
        busy = true;
        StartRoutine(Check(callback));
    }

    private IEnumerator<Wait?> Check(Action<bool, int> callback)
    {
        yield return Wait.RealSeconds(0.05f);
        var address = PingHost(Engine);
        var ping = Engine.Services.Network.Ping(address, (int)(timeOut * 1000));
        while (true)
        {
            if (ping.IsDone || tempTime >= timeOut) break;
            tempTime += Time.Delta;
            yield return Wait.RealSeconds(0.05f);
        }
        bool ok = tempTime < timeOut && ping.IsDone && ping.TimeMs >= 0 && ping.TimeMs <= 119;
        tempTime = 0;
        busy = false;
        callback(ok, ping.TimeMs);
    }
}
