namespace PlayTown.Game.Home;

/// <summary>A sleeping mat ("Ghada1".."Ghada3"): its own rolled-up mat carried onto it rolls it out; a tap rolls it up again.</summary>
public class SleepingMatCollider : Behaviour
{
    public const string RollerTag = "MatRoller";
    public SceneObject? greemMat, RedMat, PurpleMat;

    /// <summary>The clear area over the mat that takes the tap rolling it up: it takes presses only while the mat lies rolled out.</summary>
    public Image? tapArea;

    public override void OnTriggerBegin(Collider other)
    {
        Log.Debug("working");
        if (other.Object.Tag != RollerTag) return;
        var roller = other.Object;
        string mine = Name switch { "Ghada1" => "Green", "Ghada2" => "Red", "Ghada3" => "Purple", _ => "" };
        if (roller.Name != mine) return;
        if (GetComponent<Image>() is { } img) img.Color = Color.White;
        if (tapArea != null) tapArea.RaycastTarget = true;
        roller.SetActive(false);
        if (mine == "Green") greemMat = roller;
        else if (mine == "Red") RedMat = roller;
        else PurpleMat = roller;
        roller.Transform.Position = Transform.Position;
        GetComponent<ClipAnimation>()?.Play();
    }

    public void SleepingMatClicked(int num)
    {
        SceneObject? roller = (num, Name) switch
        {
            (3, "Ghada3") => PurpleMat,
            (2, "Ghada2") => RedMat,
            (1, "Ghada1") => greemMat,
            _ => null,
        };
        if (roller == null) return;
        roller.SetActive(true);
        // Rolled up just above the mat, so that it does not roll straight out again.
        if (GetComponent<BoxCollider>() is { } box)
            roller.Transform.Position = Transform.Position + new System.Numerics.Vector3(0, box.Bounds.Height, 0);
        // It rests there until it is carried again (it would fall straight back onto the mat).
        if (roller.GetComponent<Body>() is { } body)
        {
            body.Velocity = System.Numerics.Vector2.Zero;
            body.Simulated = false;
        }
        // Rolled up: the mat is hidden but stays where it lies, so its roller can roll it out again.
        if (GetComponent<Image>() is { } img) img.Color = Color.White.WithAlpha(0f);
        if (tapArea != null) tapArea.RaycastTarget = false;
        GetComponent<ClipAnimation>()?.Stop();
    }
}
