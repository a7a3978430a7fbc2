using System.Collections;

namespace PlayTown.Game.Outdoor.Park;

/// <summary>
/// The speed lever the three rides share: six positions, the first three taps speed the ride up
/// and light one lamp each, the next three slow it down and put them out again.
/// </summary>
internal static class SpeedLever
{
    public const float Step = 0.5f;

    public static void Tap(ref int speedCount, ref int speedCount2, SceneObject lever, Image[] lights, Action<int> changeSpeed)
    {
        if (speedCount <= 2)
        {
            lights[speedCount].Enabled = true;
            lever.Transform.Rotate(-30);
            changeSpeed(1);
            speedCount++;
        }
        else
        {
            lights[speedCount2].Enabled = false;
            lever.Transform.Rotate(30);
            changeSpeed(0);
            speedCount++;
            speedCount2--;
            if (speedCount == 6)
            {
                speedCount = 0;
                speedCount2 = 2;
            }
        }
    }

    /// <summary>Adds half a step of playback speed to a clip, or takes it away.</summary>
    public static void Change(ClipAnimation? anim, string state, int increaseSpeed)
    {
        var s = anim?[state];
        if (s == null) return;
        s.Speed += increaseSpeed != 0 ? Step : -Step;
    }

    /// <summary>
    /// After a stop: the lamps go out one every half second and the lever comes back, but only on
    /// the way up; a lever already on its way down stays as it is.
    /// </summary>
    public static IEnumerator<Wait?> WindDown(Func<int> getCount, Action<int> setCount, SceneObject lever, Image[] lights,
        Action<int> changeSpeed, Func<bool> halt)
    {
        while (true)
        {
            int k = getCount() - 1;
            if (k < 0 || k > 2 || halt()) yield break;
            setCount(k);
            lights[k].Enabled = false;
            changeSpeed(0);
            lever.Transform.Rotate(30);
            yield return Wait.Seconds(0.5f);
        }
    }
}
