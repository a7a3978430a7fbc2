/*
 * Answers taps on the beach toys and flips the submarine's propeller each frame. Simple toys just
 * play a clip, while worms and showers start routines that finish the job later. The octopus steps
 * are passed to Octopus, which calls back into this class by method name.
 */
using System.Collections;
using System.Numerics;

namespace PlayTown.Game.Outdoor;

/// <summary>The beach's tap toys: gold fish, worms, sand bucket, submarine, balloons, octopus and showers.</summary>
public class BeachScene : Behaviour
{
    public ClipAnimation? goldFish;
    public ClipAnimation? octupus;
    public List<SceneObject> warms = new();
    public Animator? sandBucket;
    public SceneObject? submarineFan;
    public ClipAnimation? submarineDoor;
    public List<ClipAnimation> balloons = new();
    public List<ParticleEffect> shower = new();
    public int fanState;
    public AudioSource? showerAudio;
    public int count;

    public override void OnUpdate()
    {
        // The propeller flickers: upside down on every tenth frame.
        fanState++;
        if (submarineFan != null)
            submarineFan.Transform.LocalScale = fanState % 10 == 0 ? new Vector3(1, -1, 1) : Vector3.One;
        // The wrap comes after the flip test, so frame 100 still flips, and the next flip follows
        // ten frames later at 10.
        if (fanState >= 100) fanState = 0;
    }

    public void GlodFishClicked()
    {
        goldFish?.Play();
    }

    public void WarmClicked(int index) => StartRoutine(ScaleDown(warms[index]));

    public void SandBucketClicked()
    {
        // Taps give 1, 2, 1, 2 and so on; 0 occurs only before the first tap.
        count = count == 2 ? 1 : count + 1;
        sandBucket?.SetInteger("State", count);
    }

    public void SubmarineClicked()
    {
        if (submarineDoor != null && !submarineDoor.IsPlaying()) submarineDoor.Play();
    }

    public void BalloonClicked(int index) => balloons[index].Play();

    public void OctupusClicked() => Octopus.Begin(this, octupus);
    /// <summary>
    /// Octopus invokes this method and the next one by their names as strings, so renaming either
    /// here alone breaks the sequence.
    /// </summary>
    public void OctupusBack() => Octopus.Back(this, octupus);
    public void OcotupusDefaultState() => Octopus.Idle(octupus);

    public void ShowerBtnClicked(int index)
    {
        // "Playing" is whether the shower runs: drops already falling from a stopped one do not count.
        var s = shower[index];
        if (s.IsEmitting) { Log.Debug("StopParticle"); s.Stop(); }
        else { Log.Debug("PlayParticle"); s.Play(); }
        if (AnyNearShowerRuns()) { Log.Debug("PlaySound"); showerAudio?.Play(); }
        else { Log.Debug("StopSound"); showerAudio?.Stop(); }
        StartRoutine(ShowerSoundController());
    }

    /// <summary>
    /// Only the first two showers count for the sound; the length checks let the list hold fewer.
    /// </summary>
    private bool AnyNearShowerRuns() =>
        (shower.Count > 0 && shower[0].IsEmitting) || (shower.Count > 1 && shower[1].IsEmitting);

    private IEnumerator<Wait?> ShowerSoundController()
    {
        // This second look, one second after the tap, can only silence the sound, never start it.
        yield return Wait.Seconds(1f);
        if (!AnyNearShowerRuns())
        {
            Log.Debug("StopSound");
            showerAudio?.Stop();
        }
    }

    /// <summary>The worm ducks into the sand and comes back up 5 seconds later.</summary>
    private IEnumerator<Wait?> ScaleDown(SceneObject temp)
    {
        var s = temp.Transform.LocalScale;
        // Zero height hides the worm but leaves the object active; x is kept, so its width and
        // facing survive.
        temp.Transform.LocalScale = new Vector3(s.X, 0, 0);
        yield return Wait.Seconds(5f);
        StartRoutine(ScaleUp(temp));
    }

    private static IEnumerator<Wait?> ScaleUp(SceneObject temp)
    {
        // Height grows by 0.1 every 0.1 s, so the rise from 0 to full size takes about one second.
        while (temp.Transform.LocalScale.Y < 1f)
        {
            yield return Wait.Seconds(0.1f);
            var s = temp.Transform.LocalScale;
            temp.Transform.LocalScale = new Vector3(s.X, s.Y + 0.1f, 0);
        }
    }
}
