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
}
