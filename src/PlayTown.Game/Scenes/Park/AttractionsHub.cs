namespace PlayTown.Game.Scenes.Park;

/// <summary>The attractions' lane: three stalls, each with two signposts on to an attraction or a ride.</summary>
public static class AttractionsHub
{
    public static void Build(Engine e)
    {
        var k = Room.Place(e, backdrop: "bg_attractions");
        var signs = e.CreateObject("Signs", k.Props);
        ParkKit.GoSign(e, signs, "ToStrengthTester", "item_mallet", -740, -10, SceneNames.StrengthTester);
        ParkKit.GoSign(e, signs, "ToPhotoBooth", "park_camera", -540, -10, SceneNames.PhotoBooth);
        ParkKit.GoSign(e, signs, "ToFunHouse", "park_cat_face", -100, -10, SceneNames.FunHouse);
        ParkKit.GoSign(e, signs, "ToGumballFair", "park_lion", 100, -10, SceneNames.GumballFair);
        ParkKit.GoSign(e, signs, "ToRollerCoaster", "park_coaster", 540, -10, SceneNames.RollerCoaster);
        ParkKit.GoSign(e, signs, "ToPlayground", "park_slide_sign", 740, -10, SceneNames.Playground);
        ParkKit.BackToEntrance(k, 620, -320); // on the floor: the last stall's signpost stands where it usually goes
        k.Item("Balloon", "toy_balloon", at: (-300, -360), scale: 0.8f);
        k.Item("Gift", "item_gift_emoji", at: (250, -360), scale: 0.8f);
        k.ItemBar("toy_balloon", "item_trophy", "item_medal", "food_popcorn", "food_candy");
        ParkKit.ShareBar(k);
    }
}
