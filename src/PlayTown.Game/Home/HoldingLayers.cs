namespace PlayTown.Game.Home;

/// <summary>
/// Keeps a home character's paper-doll layers in step with its hand: the arm raised and the sleeve
/// with it while the hand holds something, down while it is empty. It watches the picture that
/// shows the hand holding (the character's own rules switch that one).
/// </summary>
public class HoldingLayers : Behaviour
{
    /// <summary>Shown while the hand holds something.</summary>
    public Image? holding;
    public List<Image> layers = new();
    public List<Sprite> normal = new();
    public List<Sprite> held = new();

    public override void OnLateUpdate()
    {
        bool hold = holding != null && holding.Enabled;
        for (int i = 0; i < layers.Count && i < normal.Count && i < held.Count; i++)
        {
            var want = hold ? held[i] : normal[i];
            if (!ReferenceEquals(layers[i].Sprite, want)) layers[i].Sprite = want;
        }
    }
}
