using System.Numerics;

namespace PlayTown.Game.Home;

/// <summary>
/// The outdoor eating place: warming pans that squash flat and rise again, a cracker with two
/// faces, a radio, food cooked on a fire and a cool box whose drinks can be taken only while open.
/// </summary>
public class EatingScene : Behaviour
{
    public List<SceneObject> warms = new();
    public SceneObject? crackerFace1, crackerFace2;
    public ClipAnimation? radio;
    public SceneObject? bgSound;
    public List<AudioClip> radioClips = new();
    public List<Image> food = new();
    public List<Sprite> cookedFood = new();
    public List<ClipAnimation> fire = new();
    public SceneObject? frigBase;
    public Image? doorOpen, doorClose;
    public List<BoxCollider> tempColliders = new();

    public override void OnStart()
    {
        if (frigBase != null) tempColliders = frigBase.GetComponentsInChildren<BoxCollider>(includeInactive: true);
    }

    public override void OnDestroy()
    {
        // The town's music is the whole run's: leaving with the radio on gives it back.
        if (bgSound.Exists() && !bgSound!.ActiveSelf) bgSound.SetActive(true);
    }

    public void WarmClicked(int index) => StartRoutine(ScaleDown(warms[index]));

    public IEnumerator<Wait?> ScaleDown(SceneObject temp)
    {
        temp.Transform.LocalScale = new Vector3(temp.Transform.LocalScale.X, 0, 0);
        yield return Wait.Seconds(5f);
        StartRoutine(ScaleUp(temp));
    }

    public IEnumerator<Wait?> ScaleUp(SceneObject temp)
    {
        // Ten steps of 0.1; rounding keeps the last step from stopping a hair short of 1.
        while (temp.Transform.LocalScale.Y < 1f - 1e-4f)
        {
            yield return Wait.Seconds(0.1f);
            var s = temp.Transform.LocalScale;
            temp.Transform.LocalScale = new Vector3(s.X, MathF.Min(1f, MathF.Round((s.Y + 0.1f) * 10f) / 10f), 0);
        }
    }

    public void CrackerClicked()
    {
        if (crackerFace1!.ActiveInHierarchy)
        {
            crackerFace1.SetActive(false);
            crackerFace2!.SetActive(true);
        }
        else
        {
            crackerFace1.SetActive(true);
            crackerFace2!.SetActive(false);
        }
    }

    public void RadioClicked()
    {
        var voice = radio!.GetComponent<AudioSource>()!;
        if (radio.IsPlaying())
        {
            radio.Stop();
            for (int i = 0; i < 4 && i < radio.Transform.ChildCount; i++)
                if (radio.Transform.GetChild(i).Object.GetComponent<Image>() is { } note) note.Enabled = false;
            voice.Stop();
            bgSound?.SetActive(true);
        }
        else
        {
            radio.Play();
            // The notes were switched off when the radio stopped; they dance again.
            for (int i = 0; i < 4 && i < radio.Transform.ChildCount; i++)
                if (radio.Transform.GetChild(i).Object.GetComponent<Image>() is { } note) note.Enabled = true;
            if (radioClips.Count > 0) voice.Clip = radioClips[Random.Range(0, radioClips.Count)];
            voice.Play();
            bgSound?.SetActive(false);
        }
    }

    public void ChangeFoodSprite(int index)
    {
        var f = food[index];
        f.Sprite = cookedFood[index];
        if (f.GetComponent<BoxCollider>() is { } box) box.Enabled = true;
        if (f.GetComponent<Button>() is { } b) b.Enabled = false;
    }

    public void FireClicked(int index)
    {
        var f = fire[index];
        if (!f.IsPlaying())
        {
            // The flames were switched off when the fire went out; they burn again.
            for (int i = 0; i < 2 && i < f.Transform.ChildCount; i++)
                if (f.Transform.GetChild(i).Object.GetComponent<Image>() is { } flame) flame.Enabled = true;
            f.Play();
        }
        else
        {
            f.Stop();
            for (int i = 0; i < 2 && i < f.Transform.ChildCount; i++)
                if (f.Transform.GetChild(i).Object.GetComponent<Image>() is { } flame) flame.Enabled = false;
        }
    }

    public void FrigDoorClicked()
    {
        bool open = !doorOpen!.Enabled;
        doorOpen.Enabled = open;
        doorClose!.Enabled = !open;
        BoxColliderStatus(open);
    }

    private bool IsInside(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent) if (p == frigBase) return true;
        return false;
    }

    public void BoxColliderStatus(bool status)
    {
        // A drink already taken out of the box is no longer the lid's business.
        foreach (var c in tempColliders)
            if (c.Exists() && frigBase != null && IsInside(c.Object)) c.Enabled = status;
    }
}
