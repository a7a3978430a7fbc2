namespace PlayTown.Game.Home;

/// <summary>The class-wide values of the food places and room props, set back when a run starts.</summary>
public static class FoodPlaces
{
    public static void ResetForNewRun()
    {
        Eating_scene.setPosOnUP = default;
        Drag1.setPosOnUP = default;
        Drag2.setPosOnUP = default;
        BurshTipHandler.tempcolor = 0;
        Scenes.BiteScene.ReturnTo = SceneNames.OutdoorEating;
    }
}
