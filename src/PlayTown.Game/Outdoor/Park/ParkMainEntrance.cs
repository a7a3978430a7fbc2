/*
 * Runs the taps of the park entrance scene, each public click method standing alone and keeping
 * its state in fields, sprites or clips. The two gates share ToggleLock, and both printing
 * machines end in Print, which the cash machine reaches twice for a receipt and a ticket. OnStart
 * registers this object in the game context, where the static instance property finds it, and
 * OnDestroy takes it out again. The popcorn path depends on the scene's hierarchy: a cup must hang
 * under the machine's place, with its heap two levels below.
 */
using System.Numerics;
using PlayTown.Game.Progress;
using PlayTown.Game.Services;
using PlayTown.Game.Shell;

namespace PlayTown.Game.Outdoor.Park;

/// <summary>
/// The park entrance: the cash and ticket machines that print, the two ride gates with their
/// locks, the walking joker and the popcorn machines. Ticket slots reach the locks through
/// <see cref="instance"/>.
/// </summary>
public class ParkMainEntrance : Behaviour
{
    /// <summary>
    /// Clip names for the bars of both gates here; LockToggle plays the same two, so a bar driven
    /// by either needs clips under these names.
    /// </summary>
    public const string LockOn = "HorseRide_LockOn", LockOff = "HorseRide_LockOff";

    public ClipAnimation? horseSwingLock;
    public ClipAnimation? swingLock;
    public ClipAnimation? jokar;
    public Image? lockBtn;
    public Image? lockBtn2;
    public Sprite? red, green;
    public Image? cashMachineBox;
    /// <summary>
    /// Presses counted since the last print, running from 0 to 2.
    /// </summary>
    public int clickCount;
    public int ticketClickCount;
    public Transform? reciptGeneratePos;
    public SceneObject? reciptPrefab;
    public Transform? ticketGeneratePos;
    public SceneObject? ticketPrefab;
    public ParticleEffect? popcorn1, popcorn2;
    public Transform? pos1, pos2;

    /// <summary>The entrance of the loaded scene; never one left behind by an earlier visit.</summary>
    public static ParkMainEntrance? instance => GameContext.Current?.ParkEntrance is { } p && p.Exists() ? p : null;

    public override void OnStart()
    {
        Engine.Game().ParkEntrance = this;
        Invoke(nameof(banner_enable), 1f);
    }

    public override void OnDestroy()
    {
        // Clears the registration only if it is still this one, so an entrance that registered
        // later is not wiped out by the old one going away.
        var run = Engine.Game();
        if (run.ParkEntrance == this) run.ParkEntrance = null;
    }

    public void banner_enable() => AssignAdIds_QX.instance?.ShowBanner();

    public void HorseLockClicked() => ToggleLock(lockBtn!, horseSwingLock!);

    public void AsmaniJullahClicked() => ToggleLock(lockBtn2!, swingLock!);

    private void ToggleLock(Image button, ClipAnimation bar)
    {
        // The button's picture is the lock's only state: green means on, and any other sprite
        // counts as off, so the next tap turns the lock on.
        if (button.Sprite == green)
        {
            Log.Debug("Off");
            button.Sprite = red;
            bar.Clip = LockOff;
            bar.Play();
        }
        else
        {
            Log.Debug("ON");
            button.Sprite = green;
            bar.Clip = LockOn;
            bar.Play();
            SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Telephone);
        }
    }

    public void JokarClicked()
    {
        // The walking flag follows the clip, so the joker moves along only while its animation
        // runs.
        var walk = jokar!.Object.GetComponent<MoveLeftRight>();
        if (!jokar.IsPlaying())
        {
            jokar.Play();
            if (walk != null) walk.isStart = true;
            SoundManager.Instance?.PlayCartoon();
        }
        else
        {
            jokar.Stop();
            if (walk != null) walk.isStart = false;
        }
    }

    public void CashMachineClicked()
    {
        // Prints on the third press: two presses raise the count from 0 to 2, the third finds 2 >
        // 1, prints and starts again from 0.
        if (clickCount > 1)
        {
            GenerateRecipt();
            GenerateTicket();
            clickCount = 0;
            cashMachineBox!.Enabled = true;
            cashMachineBox.Object.GetComponent<AudioSource>()?.Play();
        }
        else
        {
            clickCount++;
            SoundManager.Instance?.PlayObjectsSounds(ObjectSound.CashMachineButton);
        }
    }

    public void TicketMachineClicked()
    {
        Log.Debug("Clicked");
        ticketClickCount++;
        // Counts before testing, so here too the third press prints, but only a ticket.
        if (ticketClickCount == 3)
        {
            ticketClickCount = 0;
            GenerateTicket();
        }
    }

    public void GenerateRecipt() => Print(reciptPrefab!, reciptGeneratePos!, "Recipt");

    public void GenerateTicket() => Print(ticketPrefab!, ticketGeneratePos!, "Ticket");

    private void Print(SceneObject template, Transform at, string name)
    {
        // The copy becomes a sibling of the marker and takes its position and rotation; switching
        // it on makes it show even when the template is kept inactive.
        var copy = Engine.Instantiate(template, at.Object.Parent, at.Position);
        copy.Transform.Rotation = at.Rotation;
        copy.Name = name;
        copy.SetActive(true);
        SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Token);
    }

    public void PopcornMachineClicked(int ind)
    {
        var place = ind == 0 ? pos1! : pos2!;
        var burst = ind == 0 ? popcorn1! : popcorn2!;
        // No cup, or a cup that is full already: nothing to fill.
        if (place.ChildCount != 1) return;
        // The heap's local y is the fill level: below 0 there is room, at 0 the cup is full. It
        // rises to 0 over two seconds, and only then do the burst and sound stop and the cup's
        // collider come on.
        var cup = place.GetChild(0);
        var heap = cup.GetChild(0).GetChild(0);
        if (heap.LocalPosition.Y >= 0) return;

        AchievementUpdater.Instance?.Add("popcorn", 25);
        burst.Play();
        heap.TweenLocalMoveY(0, 2f).SetEase(Ease.Linear).OnComplete(() =>
        {
            burst.Stop();
            SoundManager.Instance?.StopSound();
            var box = cup.Object.GetComponent<BoxCollider>();
            if (box != null) box.Enabled = true;
            cup.Object.Tag = "Untagged";
        });
        SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Printer);
    }
}
