using System.Numerics;

namespace PlayTown.Game.MiniGames.Germs;

/// <summary>One falling germ: caught by the character it scores and hops on them; lost off the bottom it is replaced.</summary>
public class GermsController_pelko : Behaviour
{
    public Image? myImage;
    public Sprite?[] germs = [];
    /// <summary>Falling speed, world units per second.</summary>
    public int speed = 3;
    public Image? tempImage;

    public override void OnCreate()
    {
        myImage = GetComponent<Image>();
        if (myImage != null && germs.Length > 0) myImage.Sprite = germs[Random.Range(0, germs.Length)];
    }

    // It pops into sight where it appears, so a child sees where each one comes from.
    public override void OnStart()
    {
        var full = Transform.LocalScale;
        Transform.LocalScale = full * 0.2f;
        Transform.TweenScale(full, 0.25f).SetEase(Ease.OutBack);
    }

    public override void OnUpdate()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y - speed * Time.Delta, p.Z);
    }

    public override void OnTriggerBegin(Collider other)
    {
        if (!other.Object.CompareTag(Tags.Player)) return;
        Log.Debug("Enter");
        var game = Engine.FindOfType<MiniGame_pelko>();
        game?.AddScore(1);
        var shown = other.Object.Children.Count > 0 ? other.Object.Children[0] : null;
        tempImage = shown?.GetComponent<Image>();
        if (tempImage != null)
        {
            tempImage.Sprite = myImage?.Sprite;
            tempImage.Enabled = true;
            var anim = tempImage.GetComponent<Animator>();
            if (anim != null)
            {
                anim.Rebind();
                anim.Play("GermsJump");
            }
        }
        // After the time is up the game makes no more (its spawner says no).
        game?.GenerateGems();
        Engine.Destroy(Object);
    }

    public override void OnTriggerEnd(Collider other)
    {
        if (!other.Object.CompareTag(Tags.Finish)) return;
        Log.Debug("Dead");
        Engine.Destroy(Object);
        Engine.FindOfType<MiniGame_pelko>()?.GenerateGems();
    }
}
