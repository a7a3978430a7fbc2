using PlayTown.Game.Progress;
using PlayTown.Game.Services;
using PlayTown.Game.Shell;
using PlayTown.Game.Town;

namespace PlayTown.Game;

/// <summary>
/// The class-wide values of the game live for a whole run. A host calls this when a run starts, so
/// that a second run in the same process (tests, the script runner) starts from scratch.
/// </summary>
public static class GameStatics
{
    public static void ResetForNewRun()
    {
        VKT_GameData.Instance = null;
        VKT_GlobalConstant.notificationCount = 0;
        SoundManager.ResetForNewRun();
        MainMenu.playSound = 0;
        DragAndDropPelko.ResetForNewRun();
        AssignAdIds_QX.ResetForNewRun();
        CheckInternetConnectivity_QX.ResetForNewRun();
        EventReporting.ResetForNewRun();
        AchievementUpdater.ResetForNewRun();
        AchievementManager.ResetForNewRun();
        MiniGames.Arcade.ResetForNewRun();
        Outdoor.Park.ParkMainEntrance.ResetForNewRun();
        Outdoor.Park.SkySwingAninController.ResetForNewRun();
        Progress.Photo.GeneralScript.ResetForNewRun();
        Progress.Photo.CaptureScrn.ResetForNewRun();
        WatchRewardedVideoAd_QX.ResetForNewRun();
        Services.CrossPromo.SelfCrossPromotionHandler.ResetForNewRun();
        Shell.GrownUps.GrownUpGate.ResetForNewRun();
        Shell.GrownUps.GrownUpPanel.ResetForNewRun();
        Progress.Stars.star_gotopos.ResetForNewRun();
        Home.Kitchen.ResetForNewRun();
        Home.WashRoom.ResetForNewRun();
        Home.FoodPlaces.ResetForNewRun();
        Home.Cafeteria.ResetForNewRun();
        Home.BedCollider.ResetForNewRun();
        Home.BurshTipHandler.tempcolor = 0;
    }
}
