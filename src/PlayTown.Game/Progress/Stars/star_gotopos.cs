using System.Numerics;
using PlayTown.Game.Town;

namespace PlayTown.Game.Progress.Stars;

/// <summary>
/// A tappable star (hidden or flying): a tap sends a star picture to the star bar, where one more
/// slot lights up; the sixth opens the gift box. The count lasts for the run.
/// </summary>
public class star_gotopos : Behaviour
{
    /// <summary>The last lit slot of the bar; -1 when the bar is empty.</summary>
    public static int counter { get => GameContext.Now.StarCounter; set => GameContext.Now.StarCounter = value; }

    public Transform? posx;
    public Transform? pos;
    public SceneObject? gift_box;
    public SceneObject[] stars = [];
    public SceneObject[] star = [];
    /// <summary>The star picture that flies to the bar (with its particle effect).</summary>
    public SceneObject? starTemplate;
    public bool chk;
    public SceneObject? tempObject;

    public override void OnStart()
    {
        if (pos != null) pos.Position = Transform.Position;
    }

    // The bar, its slots, the box and the stars are looked up when a tap needs them: they are the
    // live scene's, whatever was built since.
    private void LookUp()
    {
        posx = Engine.Find(StarTags.StarBar)?.Transform;
        gift_box = Engine.FindWithTag(StarTags.GiftBox);
        stars = SlotsInOrder(Engine);
        star = Engine.FindAllWithTag(StarTags.Star).ToArray();
    }

    /// <summary>The bar's slots from left to right, top to bottom: the first lit is the first of them.</summary>
    internal static SceneObject[] SlotsInOrder(Engine e) =>
        e.FindAllWithTag(StarTags.Slot).OrderBy(s => s.Transform.Position.X).ThenByDescending(s => s.Transform.Position.Y).ToArray();

    public void star_press()
    {
        LookUp();
        StarSounds.StarButtons(Engine, false);
        StarSounds.Play(Engine, StarSounds.StarPress);
        if (GetComponent<Button>() is { } own) own.Interactable = false;
        Transform.LocalScale = Vector3.Zero;
        SendToBar();
        Invoke(nameof(stop_p), 0.5f);
        Invoke(nameof(enable), 0.5f);
        Invoke(nameof(stop), 0.6f);
    }

    public void flyingstar_press()
    {
        LookUp();
        Log.Debug("come in");
        StarSounds.Play(Engine, StarSounds.StarPress);
        Engine.Tweens.Pause(Transform);
        Transform.TweenLocalMoveX(-1624f, 0.01f);
        Transform.LocalScale = Vector3.Zero;
        SendToBar();
        chk = true;
        Invoke(nameof(stop_p), 0.5f);
        Invoke(nameof(stop), 0.5f);
        Log.Debug(counter.ToString());
    }

    private void SendToBar()
    {
        if (starTemplate == null || pos == null) return;
        var copy = Engine.Instantiate(starTemplate, pos.Object);
        copy.SetActive(true);
        copy.Transform.Position = pos.Position;
        copy.Transform.LocalScale = new Vector3(1.4f, 1.4f, 0);
        if (posx != null) copy.Transform.TweenMove(posx.Position, 0.5f);
        copy.GetComponent<ParticleEffect>()?.Play();
        tempObject = copy;
        // Drawn above the scene while it flies.
        var layer = DragAndDropPelko.Instance?.ItemParent;
        if (layer != null && layer.Exists()) copy.Transform.SetParent(layer.Transform);
    }

    public void stop_p()
    {
        if (stars.Length == 0) stars = SlotsInOrder(Engine);
        counter++;
        Log.Debug(counter.ToString());
        if (counter >= 0 && counter < stars.Length) stars[counter].Transform.LocalScale = new Vector3(1, 1, 0);
        if (chk)
        {
            chk = false;
            if (GetComponent<flying_star>() is { } fly) fly.Enabled = true;
            var flying = Engine.FindWithTag(StarTags.FlyingStar);
            if (flying != null)
            {
                flying.Transform.TweenLocalMoveX(-1624f, 0.01f);
                flying.Transform.LocalScale = new Vector3(1.4f, 1.4f, 0);
            }
            Invoke(nameof(w8fornewstar), 4f);
        }
        if (counter >= 5)
        {
            StarSounds.StarButtons(Engine, false);
            counter = -1;
            if (Engine.Find(StarTags.StarBar)?.GetComponent<Button>() is { } bar) bar.Interactable = false;
            StarSounds.Play(Engine, StarSounds.StarSubmit);
            if (stars.Length > 5) stars[5].Transform.LocalScale = new Vector3(1, 1, 0);
            var box = gift_box != null && gift_box.Exists() ? gift_box : Engine.FindWithTag(StarTags.GiftBox);
            box?.GetComponent<gift_Script>()?.box_open();
        }
    }

    public void enable() => StarSounds.StarButtons(Engine, true);

    /// <summary>The flown star has arrived: its sparkles stop and the picture goes (the lit slot shows it now).</summary>
    public void stop()
    {
        if (tempObject == null || !tempObject.Exists()) return;
        tempObject.GetComponent<ParticleEffect>()?.Stop();
        Engine.Destroy(tempObject, 0.5f);
        tempObject = null;
    }

    public void w8fornewstar()
    {
        var flying = Engine.FindWithTag(StarTags.FlyingStar);
        flying?.GetComponent<flying_star>()?.StartFlights();
    }

    public void counterzero() => counter = -1;
}
