using PlayTown.Game.Town;
using System.Numerics;
using PlayTown.Game.MiniGames.Basketball;

namespace PlayTown.Game.Scenes;

/// <summary>
/// "31.BasketHoop", beside the basketball game: no clock, just a hoop standing on the court. Carry
/// the ball from its cart into the hoop and the hoop cheers; a fresh ball comes back to the cart.
/// </summary>
public static class BasketHoopScene
{
    public static void Build(Engine e)
    {
        var room = Room.Place(e, "bg_game_basketball");
        // the same fans in the stands: they cheer every ball carried into the hoop
        var crowd = BasketballScene.Stands(room, room.Props);
        crowd.cheering = null; // the hoop's own cheer is heard
        var hoop = e.CreateObject("Hoop", room.Props).At(380, 120);
        // the post runs on down into its padded foot, which stands on the court
        var foot = room.Deco("HoopFoot", "basket_hoop_base", (0, 0), 1.3f, parent: hoop);
        var board = room.Deco("HoopBoard", "basket_hoop", (0, 0), 1.3f, parent: hoop);
        foot.Transform.LocalPosition = new Vector3(0, -(board.Size.Y + foot.Size.Y) / 2f * 1.3f + 10f, 0);
        var net = room.Deco("HoopNet", "basket_hoop_net", (0, 0), 1.3f, parent: hoop);
        hoop.Add<BoxCollider>(c => { c.Size = new Vector2(180, 120); c.Offset = new Vector2(0, 110); c.IsTrigger = true; });
        var cheer = new AnimationClip("cheer")
            .Scale("", (0f, Vector3.One), (0.2f, new Vector3(1.12f, 1.12f, 1)), (0.4f, new Vector3(0.95f, 0.95f, 1)), (0.6f, Vector3.One))
            .Event(1.2f, nameof(BasketBallColliderController.EnableBallCollider));
        hoop.Add<ClipAnimation>(c => { c.Clips.Add(cheer); c.Clip = "cheer"; c.PlayAutomatically = false; });
        hoop.AddComponent<BasketBallColliderController>().crowd = crowd;

        // The ball cart on the court: the ball waits on its top tray, and every fresh ball comes back there.
        var cart = room.Deco("BallCart", "basket_ball_rack", (0, 0), parent: room.Props);
        var ball = room.Item("Ball", "toy_basketball", (BasketBallColliderController.ReturnSpot.X, BasketBallColliderController.ReturnSpot.Y), Tags.Ball);
        ball.Scaled(1.2f);
        ball.Afloat(AfloatKind.Flies); // kept still at the throwing spot, where every throw starts
        float ballBottom = BasketBallColliderController.ReturnSpot.Y - ball.GetComponent<Image>()!.Size.Y * 1.2f / 2f;
        cart.Transform.LocalPosition = new Vector3(BasketBallColliderController.ReturnSpot.X, ballBottom - (cart.Size.Y / 2f - 30f), 0);
        room.ItemBar("toy_basketball", "toy_volleyball", "toy_tennis", "toy_ball");
    }
}
