/*
 * Taps arrive at PlayAnimation, which starts the Frames routine or, in the ping-pong and repeat
 * modes, stops a running one. Frames steps through the pictures and then cleans up: it turns the
 * button back on and stops the sound. The flag isPlaying and the handle _frames tie the two
 * together, and Restored brings them back into line after a place's memory is applied. OnStart
 * must run first, as it sets the image and the frame count.
 */
using System.Collections;
using PlayTown.Game.Shell;

namespace PlayTown.Game.Outdoor;

/// <summary>
/// Flips through picture frames when tapped: once, forward and back, or round and round until
/// tapped again. The object's own sound plays with the frames.
/// </summary>
public class SpriteAnimation : Behaviour, Memory.IRemembered
{
    public List<Sprite> pics = new();
    public Image? myImage;
    public bool oneTimePlay;
    public bool pingPong;
    public bool repeat;
    public float timeDeleay = 0.1f;
    public bool isPlaying;
    /// <summary>
    /// Counted once in OnStart, so pictures added to the list later are not played.
    /// </summary>
    public int totalSprites;

    /// <summary>
    /// The round now running; a tap can only stop the loop through this handle.
    /// </summary>
    private Routine? _frames;

    public override void OnStart()
    {
        myImage = GetComponent<Image>();
        totalSprites = pics.Count;
    }

    public void PlayAnimation()
    {
        if (Tag == "Bird") SoundManager.Instance?.PlayBirds();
        else SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Lamp);

        var audio = GetComponent<AudioSource>();
        if (pingPong || repeat)
        {
            if (isPlaying)
            {
                Log.Debug("Stop");
                isPlaying = false;
                StopRoutine(_frames);
                _frames = null;
            }
            else
            {
                audio?.Play();
                Log.Debug("Start");
                isPlaying = true;
                _frames = StartRoutine(Frames());
                _frames.Lasting = repeat;
            }
        }
        else if (oneTimePlay)
        {
            audio?.Play();
            _frames = StartRoutine(Frames());
        }

        // Off for the whole run, so a tap can't start a second one over it; Frames turns it on at
        // its end.
        if ((pingPong || oneTimePlay) && GetComponent<Button>() is { } button) button.Enabled = false;
    }

    /// <summary>Back from a place's memory: one switched on goes round again; one half-way through its frames is at rest.</summary>
    public void Restored()
    {
        if (!isPlaying) return;
        // The flag says it was going round but no routine exists, so a new one starts from the
        // first picture.
        if (repeat && _frames == null && Object.ActiveInHierarchy)
        {
            _frames = StartRoutine(Frames());
            _frames.Lasting = true;
        }
        else if (!repeat)
        {
            // Left set, the flag would make the next tap stop a run that is no longer there.
            isPlaying = false;
            if (GetComponent<Button>() is { } button) button.Enabled = true;
        }
    }

    private void Show(int i, bool nativeSize)
    {
        if (myImage == null || i < 0 || i >= pics.Count) return;
        myImage.Sprite = pics[i];
        if (nativeSize) myImage.SetNativeSize();
    }

    private IEnumerator<Wait?> Frames()
    {
        var audio = GetComponent<AudioSource>();
        int last = totalSprites - 1;
        for (int i = 0; i <= last; i++)
        {
            if (oneTimePlay)
            {
                yield return Wait.Seconds(timeDeleay);
                Show(i, nativeSize: true);
            }
            else
            {
                Show(i, nativeSize: false);
                yield return Wait.Seconds(timeDeleay);
                if (audio != null && !audio.IsPlaying) audio.Play();
            }
        }

        // With three pictures the order is 0, 1, 2, then 2, 1, so it rests on picture 1.
        if (pingPong)
        {
            // Back down to the second frame; the last one stays for two frame times.
            for (int i = last; i >= 1; i--)
            {
                yield return Wait.Seconds(timeDeleay);
                Show(i, nativeSize: false);
            }
            isPlaying = false;
        }
        else if (repeat)
        {
            // Each round is a new routine, so the handle must be replaced or a tap would stop the
            // finished one.
            _frames = StartRoutine(Frames());
            _frames.Lasting = true;
        }

        if (GetComponent<Button>() is { } button) button.Enabled = true;
        if (Name is "Anim1" or "Anim2" or "Anim3" or "Anim4") Object.SetActive(false);
        audio?.Stop();
    }
}
