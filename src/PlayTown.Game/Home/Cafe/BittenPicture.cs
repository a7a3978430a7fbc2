namespace PlayTown.Game.Home;

/// <summary>A food's own copy of its picture, kept decoded while bites are taken out of it.</summary>
public class BittenPicture : Behaviour
{
    private PngPixels? _pixels;
    private Sprite? _own;

    /// <summary>The pixels to cut: the food's picture, decoded the first time (and given its own sprite then).</summary>
    public PngPixels PixelsOf(Image food)
    {
        if (_pixels != null && food.Sprite == _own) return _pixels;
        _pixels = Png.Decode(food.Sprite!.Data!);
        return _pixels;
    }

    /// <summary>Shows the cut pixels: the food's own picture is replaced, and the renderer uploads it again.</summary>
    public void Commit(Image food)
    {
        var png = Png.Encode(_pixels!.Width, _pixels.Height, _pixels.Rgba);
        if (_own == null || food.Sprite != _own)
        {
            _own = Sprite.FromPng(food.Sprite!.Name + "_bitten", png);
            food.Sprite = _own;
        }
        else _own.Replace(png);
    }
}
