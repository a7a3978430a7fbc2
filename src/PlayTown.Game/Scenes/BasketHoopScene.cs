using PlayTown.Game.Town;
using System.Numerics;
using PlayTown.Game.MiniGames.Basketball;

namespace PlayTown.Game.Scenes;

/// <summary>
/// "31.BasketHoop", beside the basketball game: no clock, just a hoop on the wall. Carry the ball
/// into it and the hoop cheers; a fresh ball comes back to be carried again.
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
        room.Deco("HoopBoard", "basket_hoop", (0, 0), 1.3f, parent: hoop);
        var net = room.Deco("HoopNet", "basket_hoop_net", (0, 0), 1.3f, parent: hoop);
        hoop.Add<BoxCollider>(c => { c.Size = new Vector2(180, 120); c.Offset = new Vector2(0, 110); c.IsTrigger = true; });
        var cheer = new AnimationClip("cheer")
            .Scale("", (0f, Vector3.One), (0.2f, new Vector3(1.12f, 1.12f, 1)), (0.4f, new Vector3(0.95f, 0.95f, 1)), (0.6f, Vector3.One))
            .Event(1.2f, nameof(BasketBallColliderController.EnableBallCollider));
        hoop.Add<ClipAnimation>(c => { c.Clips.Add(cheer); c.Clip = "cheer"; c.PlayAutomatically = false; });
        hoop.AddComponent<BasketBallColliderController>().crowd = crowd;

        var ball = room.Item("Ball", "toy_basketball", (BasketBallColliderController.ReturnSpot.X, BasketBallColliderController.ReturnSpot.Y), Tags.Ball);
        ball.Scaled(1.2f);
        ball.Afloat(AfloatKind.Flies); // held up at the throwing spot, where every throw starts
        room.ItemBar("toy_basketball", "toy_volleyball", "toy_tennis", "toy_ball");
    }
}
