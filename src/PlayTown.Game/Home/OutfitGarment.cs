namespace PlayTown.Game.Home;

/// <summary>
/// An outfit of the dress-up corner ("Dress1".."Dress11"). Carried, it shows the outfit; let go
/// on a dress-up kid it suits, the kid puts it on; let go anywhere else it lies down folded.
/// </summary>
public class OutfitGarment : Behaviour
{
    public Sprite? worn;
    public Sprite? folded;

    private Image? _image;
    private PlayerDressController? _kid;

    public override void OnStart() => _image = GetComponent<Image>();

    private bool Suits(PlayerDressController kid) =>
        (kid.Object.Tag == "Boy" && Object.Tag == "BoyDress") || (kid.Object.Tag == "Girl" && Object.Tag == "GirlDress");

    public override void OnTriggerBegin(Collider other)
    {
        var kid = other.Object.GetComponent<PlayerDressController>();
        if (kid != null && Suits(kid)) _kid = kid;
    }

    public override void OnTriggerEnd(Collider other)
    {
        // Turning solid on release ends the contact while the outfit still lies on the kid.
        if (_kid != null && other.Object == _kid.Object && !PlayerDress.BeingLetGo(this)) _kid = null;
    }

    public override void OnPointerPress()
    {
        if (_image != null && worn != null) _image.Sprite = worn;
    }

    public override void OnPointerRelease()
    {
        if (_kid != null)
        {
            _kid.changeMyDress = true;
            _kid.ChangeDress(Object);
            _kid = null;
            return;
        }
        if (_image == null || folded == null) return;
        _image.Sprite = folded;
        Transform.LocalScale = new System.Numerics.Vector3(0.5f, 0.5f, 1);
        _image.SetNativeSize();
    }
}
