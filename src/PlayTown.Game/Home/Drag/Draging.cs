using System.Numerics;

namespace PlayTown.Game.Home;

/// <summary>A touch drag with snap-back: lifted above the finger while carried, back where it was when let go.</summary>
public class Draging : Behaviour
{
    public Vector3 Initial_posoition;
    public Vector2 offset;
    public float moveAway;
    public bool check;
    public SceneObject? clickOff, clickOn;
    public List<Sprite> spriteToChange = new();
    public bool changeSorting;
    public int sortingLayer;
    public int initlsort;

    // A sprite drawn in the world or an image on a canvas: both show the resting and the lifted picture.
    private ISpriteTarget? Picture => (ISpriteTarget?)GetComponent<SpriteRenderer>() ?? GetComponent<Image>();

    public override void OnUpdate()
    {
        var box = GetComponent<BoxCollider>();
        int phase = Utility.getTouched_Phase2D(Engine, 0);
        if (phase == Utility.Began && box != null && Utility.isClicked_2D(box)) PickUp();
        if (check)
        {
            var touch = Utility.getPositionVector2(Engine);
            Transform.Position = new Vector3(touch.X + offset.X, touch.Y + offset.Y, Transform.Position.Z);
        }
        // Comes after the follow step, so the restored position overwrites this frame's move.
        if (phase == Utility.Ended && check) PutBack();
    }

    private void PickUp()
    {
        var touch = Utility.getPositionVector2(Engine);
        var p = Transform.Position;
        offset = new Vector2(p.X - touch.X, p.Y + moveAway - touch.Y);
        check = true;
        Initial_posoition = p;
        clickOff?.SetActive(false);
        if (changeSorting)
        {
            // A world sprite has a drawing order of its own; on a canvas it is the place among the
            // siblings: the later one is drawn on top.
            if (GetComponent<SpriteRenderer>() is { } sprite)
            {
                initlsort = sprite.SortingOrder;
                sprite.SortingOrder = sortingLayer;
            }
            else
            {
                initlsort = Transform.SiblingIndex;
                Transform.SiblingIndex = sortingLayer;
            }
        }
        clickOn?.SetActive(true);
        if (spriteToChange.Count > 0 && Picture is { } img) img.Sprite = spriteToChange[Math.Min(1, spriteToChange.Count - 1)];
    }

    private void PutBack()
    {
        check = false;
        Transform.Position = Initial_posoition;
        if (spriteToChange.Count > 0 && Picture is { } img) img.Sprite = spriteToChange[0];
        clickOff?.SetActive(true);
        if (changeSorting)
        {
            if (GetComponent<SpriteRenderer>() is { } sprite) sprite.SortingOrder = initlsort;
            else Transform.SiblingIndex = initlsort;
        }
        clickOn?.SetActive(false);
    }
}
