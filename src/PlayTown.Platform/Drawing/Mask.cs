namespace PlayTown.Platform;

/// <summary>
/// Clips everything below its object to the Image on the same object (scroll viewports). A rotated
/// mask clips to its bounding box; the mask's own picture is drawn unless told not to.
/// </summary>
public sealed class Mask : Component
{
    public bool ShowMaskGraphic { get; set; } = true;

    /// <summary>The clip rectangle in world units (everything when there is no image to clip to).</summary>
    public WorldRect ClipRect
    {
        get
        {
            var img = Object.GetComponent<Image>();
            return img != null ? img.WorldBounds : WorldRect.Everything;
        }
    }

    public override void OnEnable() => Engine.SortingChanged();
    public override void OnDisable() => Engine.SortingChanged();
}
