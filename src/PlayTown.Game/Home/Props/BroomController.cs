/*
 * Fading goes by new contacts, not time: each entry into a mud spot takes one step, and the spot's
 * MudController later restores it.
 */
using System.Numerics;

namespace PlayTown.Game.Home;

/// <summary>The broom: every sweep over a mud spot fades it; let go, it goes back to its hook.</summary>
public class BroomController : Behaviour
{
    public Vector3 myPos;
    public Body? rb;

    public override void OnStart()
    {
        myPos = Transform.LocalPosition;
        rb = GetComponent<Body>();
    }

    public override void OnTriggerBegin(Collider other)
    {
        var mud = other.Object.GetComponent<MudController>();
        if (mud == null) return;
        var img = other.Object.GetComponent<Image>()!;
        // Rounding to hundredths stops float drift: from alpha 1, ten contacts reach exactly 0 and
        // the eleventh takes the else branch.
        if (img.Color.A > 0) img.Color = Color.White.WithAlpha(MathF.Max(0f, MathF.Round((img.Color.A - 0.1f) * 100f) / 100f));
        else
        {
            mud.enabledMud();
            if (other.Object.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        }
    }

    public override void OnPointerRelease()
    {
        if (rb != null)
        {
            // Without this, leftover gravity and speed would carry the broom off its hook.
            rb.GravityScale = 0;
            rb.Velocity = Vector2.Zero;
        }
        Transform.LocalPosition = myPos;
    }
}
