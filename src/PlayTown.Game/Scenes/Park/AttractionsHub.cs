namespace PlayTown.Game.Scenes.Park;

/// <summary>The attractions' lane: three stalls, each with two signposts on to an attraction or a ride.</summary>
public static class AttractionsHub
{
    public static void Build(Engine e)
    {
        var k = Room.Place(e, backdrop: "bg_attractions");
        var signs = e.CreateObject("Signs", k.Props);
        ParkParts.Signpost(k, signs, "ToStrengthTester", "item_mallet", -740, -10, SceneNames.StrengthTester);
        ParkParts.Signpost(k, signs, "ToPhotoBooth", "park_camera", -540, -10, SceneNames.PhotoBooth);
        ParkParts.Signpost(k, signs, "ToFunHouse", "park_cat_face", -100, -10, SceneNames.FunHouse);
        ParkParts.Signpost(k, signs, "ToGumballFair", "park_lion", 100, -10, SceneNames.GumballFair);
        ParkParts.Signpost(k, signs, "ToRollerCoaster", "park_coaster", 540, -10, SceneNames.RollerCoaster);
        ParkParts.Signpost(k, signs, "ToPlayground", "park_slide_sign", 740, -10, SceneNames.Playground);
        ParkParts.BackToEntrance(k, 620, -320); // on the floor: the last stall's signpost stands where it usually goes
        k.Item("Balloon", "toy_balloon", at: (-300, -360), scale: 0.8f);
        k.Item("Gift", "item_gift_emoji", at: (250, -360), scale: 0.8f);
        k.ItemBar("toy_balloon", "item_trophy", "item_medal", "food_popcorn", "food_candy");
        ParkParts.ShareBar(k);
    }
}
