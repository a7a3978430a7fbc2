using System.Numerics;

namespace PlayTown.Game.MiniGames.Score;

/// <summary>A little score picture (+1, -5) that rises from where it was made and is gone in two seconds.</summary>
public class AddScoreEffect : Behaviour
{
    public Sprite?[] colorNumbers = [];
    public Image? myImage;
    /// <summary>Upward speed in local units per second.</summary>
    public float speed = 120f;

    public override void OnCreate()
    {
        myImage = GetComponent<Image>();
        if (myImage != null && colorNumbers.Length > 0)
            myImage.Sprite = colorNumbers[Random.Range(0, colorNumbers.Length)];
        Engine.Destroy(Object, 2f);
    }

    public override void OnUpdate()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y + speed * Time.Delta, 0f);
    }
}
