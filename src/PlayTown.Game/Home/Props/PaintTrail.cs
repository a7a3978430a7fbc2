using System.Numerics;

namespace PlayTown.Game.Home;

/// <summary>
/// Beside a brush tip (<see cref="BurshTipHandler"/>): the bristles show the paint the tip was last
/// dipped in (the tip carries the pot's name), and rubbed over the picture the tip leaves dabs of
/// that paint where it goes. A dry brush leaves nothing.
/// </summary>
public class PaintTrail : Behaviour
{
    /// <summary>The paint on the bristles, tinted with the paint's colour.</summary>
    public Image? bristles;
    public Sprite? dab;
    /// <summary>How far the tip moves (canvas pixels) before the next dab.</summary>
    public float spacing = 12f;
    public float dabSize = 34f;
    /// <summary>The oldest dabs are painted over again beyond this many.</summary>
    public int keep = 300;

    /// <summary>The paints of the pots, by the pot's name.</summary>
    public static readonly IReadOnlyDictionary<string, Color> Paints = new Dictionary<string, Color>
    {
        ["Red"] = new(1f, 0.35f, 0.37f), ["Yellow"] = new(1f, 0.82f, 0.25f),
        ["Blue"] = new(0.23f, 0.53f, 1f), ["Green"] = new(0.36f, 0.78f, 0.36f),
    };

    private readonly List<Image> _dabs = new();
    private int _next;
    private Vector2? _last;

    /// <summary>The paint the brush carries now, or none while it is dry.</summary>
    public Color? Paint => Paints.TryGetValue(Object.Name, out var c) ? c : null;

    public IReadOnlyList<Image> Dabs => _dabs;

    public override void OnUpdate()
    {
        if (bristles == null) return;
        var paint = Paint;
        bristles.Enabled = paint != null;
        if (paint is { } c) bristles.Color = c;
    }

    public override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Name == BurshTipHandler.PictureName) _last = null;
    }

    public override void OnTriggerContinue(Collider other)
    {
        var picture = other.Object;
        if (picture.Tag != BurshTipHandler.ColorTag || picture.Name != BurshTipHandler.PictureName) return;
        if (Paint is not { } paint || dab == null) return;
        var img = picture.GetComponent<Image>();
        if (img == null) return;
        var at = Transform.Position;
        var here = new Vector2(at.X, at.Y);
        if (_last is { } last && Vector2.Distance(last, here) * 100f < spacing) return;
        _last = here;
        // On the paper only: the dab's middle stays half a dab inside its edges.
        var local = picture.Transform.InverseTransformPoint(here);
        var half = img.Size / 2 - new Vector2(dabSize / 2, dabSize / 2);
        local = Vector2.Clamp(local, -half, half);
        Image d;
        if (_dabs.Count < keep)
        {
            d = Engine.CreateObject("Paint", picture).AddComponent<Image>();
            d.Sprite = dab;
            d.Size = new Vector2(dabSize, dabSize);
            d.RaycastTarget = false;
            _dabs.Add(d);
        }
        else
        {
            d = _dabs[_next];
            _next = (_next + 1) % keep;
            d.Transform.SetAsLastSibling();
        }
        d.Transform.LocalPosition = new Vector3(local.X, local.Y, 0);
        d.Color = paint;
    }
}
