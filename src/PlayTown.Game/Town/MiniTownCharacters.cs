using System.Numerics;

namespace PlayTown.Game.Town;

/// <summary>
/// A town character: a paper-doll figure with a body and colliders. It waits in the character
/// panel, gets carried into the place, and reacts to what it touches.
/// </summary>
public class MiniTownCharacters : Behaviour
{
    public Image? shirt;
    public Image? pant;
    public Image? eyes;
    public Image? itemPicker;
    public bool isFemale;
    public bool isSitting;
    public Image? frog;
    public Sprite? normalShirts, holdingShirts;
    public Sprite? normalPant, sittingPant;
    public Sprite? normalFrog, normalFrogHolding, sittingFrog, sittingFrogHolding;
    public SceneObject? myFoldingDress;
    public Sprite? myFoldingShirt, myFoldingPant, myFoldingFrog;
    public bool inPanel = true;
    public bool changeMyDress;
    public Vector3 myLocalScale;
    public Transform? myBedPosition2;
    public bool yes;
}
