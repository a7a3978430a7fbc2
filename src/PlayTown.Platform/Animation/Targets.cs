namespace PlayTown.Platform;

// What the animation side needs of pictures and labels. Images, sprite renderers and texts
// implement these, so fades, fills and picture keys work without knowing the drawing classes.

/// <summary>Something with a tint (fade and colour tweens, colour keys of clips).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}

/// <summary>Something shown in part (fill tweens).</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}

/// <summary>Something that shows a picture (sprite keys of clips).</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
