namespace PlayTown.Game.Outdoor;

/// <summary>
/// The snowman being built: a loose piece dropped on it takes its place (the hidden part of the
/// same name shows). The cap and the second scarf piece need the upper body first. With all five
/// parts the snowman dances, and tapping it makes it dance again.
/// </summary>
public class SnowManColliderController : Behaviour
{
    public SceneObject? uperBody;
    public List<SceneObject> parts = new();
    public ClipAnimation? myAnimation;
    public int count;

    public override void OnTriggerBegin(Collider other)
    {
        var piece = other.Object;
        foreach (var part in parts)
        {
            if (piece.Name != part.Name) continue;
            bool needsUpper = piece.Name is "Cap" or "SkarfPart2";
            if (needsUpper && !(uperBody != null && uperBody.ActiveSelf)) continue;
            count++;
            part.SetActive(true);
            piece.SetActive(false);
            Shell.SoundManager.Instance?.playParticleSound();
        }
        if (count == 5)
        {
            Log.Debug("PlayAnimation");
            myAnimation?.Play();
            var mine = GetComponent<Button>();
            if (mine != null) mine.Enabled = true;
            var upper = uperBody?.GetComponent<Button>();
            if (upper != null) upper.Enabled = true;
        }
    }

    public void PlayAnimation() => myAnimation?.Play();
}
