namespace PlayTown.Game.Home;

/// <summary>
/// Something worn on a character's body: pressing it leaves a copy in its place (the finger
/// carries the worn one off) and takes the character's glasses off.
/// </summary>
public class PlayerItems : Behaviour
{
    public PlayerEatingController? pec;
    public SceneObject? tempObj;

    public override void OnStart()
    {
        var character = Object.Parent?.Parent;
        pec = character?.GetComponentInChildren<PlayerEatingController>(includeInactive: true);
    }

    public override void OnPointerPress()
    {
        Log.Debug("MouseDown : Hello");
        var body = Object.Parent;
        if (body == null || body.Name != "Body") return;
        Log.Debug("MouseDown : Generate");
        int index = Object.SiblingIndex;
        var copy = Engine.Instantiate(Object, body);
        copy.Transform.LocalPosition = Transform.LocalPosition;
        copy.SetSiblingIndex(index);
        tempObj = copy;
        var face = pec ?? throw new InvalidOperationException($"\"{Name}\" is worn by no character with a face");
        face.GlassesSit?.Object.SetActive(false);
        face.GlassesStand?.Object.SetActive(false);
        Log.Debug("Generate Obj Name : " + copy.Name);
    }

    // The finger is lifted in a physics step (the drag controller makes the carried thing solid
    // there) or, between steps, in the release call: whichever comes first decides.
    public override void OnFixedStep()
    {
        if (!Engine.Pointer.Held && Town.DragAndDropPelko.Instance?.draggedObject == Object) WornAgainIfLetGoOnIt();
    }

    public override void OnPointerRelease() => WornAgainIfLetGoOnIt();

    /// <summary>
    /// Let go where it was worn (a tap, or carried back onto the copy), it is worn again: made solid
    /// there it would push the character away and hang beside it, a new one on every tap.
    /// </summary>
    private void WornAgainIfLetGoOnIt()
    {
        if (tempObj is not { IsDestroyed: false } copy || copy.GetComponent<Image>() is not { } worn) return;
        var at = Transform.Position;
        if (!worn.WorldBounds.Contains(new System.Numerics.Vector2(at.X, at.Y))) return;
        tempObj = null;
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        Engine.Destroy(Object);
    }
}
