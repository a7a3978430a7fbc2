using System.Numerics;

namespace PlayTown.Game.Outdoor;

/// <summary>
/// The big rod: a tap casts, a fish bites 3 seconds after the cast clip says so, a second tap
/// reels it in. Animator "SetState": 0 idle, 1 casting, 2 fish on the hook, 3 reeling in.
/// </summary>
public class FishingRodController : Behaviour, Memory.IRemembered
{
    public Image? fish;
    public List<Sprite> fishes = new();
    public Animator? _myAnim;
    public int tempfish;

    public const string State = "SetState";

    public override void OnStart() => _myAnim = GetComponent<Animator>();

    public void FishingRodClicked()
    {
        if (_myAnim == null) return;
        _myAnim.Enabled = true;
        int state = _myAnim.GetInteger(State);
        if (state == 0)
        {
            _myAnim.SetInteger(State, 1);
            if (fish != null)
            {
                // A catch nobody took off the hook goes back into the lake.
                fish.Enabled = false;
                var box = fish.GetComponent<BoxCollider>();
                if (box != null) box.Enabled = false;
            }
        }
        else if (state == 2)
        {
            _myAnim.SetInteger(State, 3);
        }
    }

    /// <summary>From the cast clip.</summary>
    public void AddDelay() => Invoke(nameof(FishSpriteEnabled), 3f);

    public void FishSpriteEnabled()
    {
        tempfish = Random.Range(0, fishes.Count);
        if (Transform.ChildCount > 0 && Transform.GetChild(0).ChildCount > 0)
            fish = Transform.GetChild(0).GetChild(0).Object.GetComponent<Image>();
        if (fish != null && fishes.Count > 0)
        {
            fish.Sprite = fishes[tempfish];
            fish.SetNativeSize();
            fish.Enabled = true;
            Log.Debug(fish.Size.X + " : " + fish.Size.Y);
            var box = fish.GetComponent<BoxCollider>();
            if (box != null)
            {
                fish.LocalRect(out var min, out var max);
                box.Size = max - min;
                box.Offset = (min + max) / 2;
                box.Enabled = true;
            }
        }
        _myAnim?.SetInteger(State, 2);
    }

    /// <summary>From the reel-in clip.</summary>
    public void AddDelay2() => _myAnim?.SetInteger(State, 0);

    /// <summary>Back from a place's memory: a rod left casting or reeling in is at rest again (a fish on the hook stays on).</summary>
    public void Restored()
    {
        var anim = _myAnim ?? GetComponent<Animator>();
        if (anim?.CurrentStateName is not ("Casting" or "Reeling")) return;
        anim.SetInteger(State, 0);
        anim.Play("Idle");
    }
}
