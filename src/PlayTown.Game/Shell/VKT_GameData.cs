using PlayTown.Platform;

namespace PlayTown.Game.Shell;

/// <summary>The thin door between achievements and the settings store. The first one of a run is the one everybody uses.</summary>
public class VKT_GameData : Behaviour
{
    public static VKT_GameData? Instance { get => GameContext.Current?.GameData; set => GameContext.Now.GameData = value; }

    public override void OnCreate()
    {
        var run = Engine.Game();
        if (!run.GameData.Exists()) run.GameData = this;
        Engine.KeepAcrossScenes(Object);
    }

    public float GetAchievementProgressData(string name) => Engine.Settings.GetFloat(name, 0f);

    public void SetAchievementProgressData(string name, float prograss) => Engine.Settings.SetFloat(name, prograss);

    public bool GetAchievemenClaim(string name) => Engine.Settings.GetInt(name, 0) == 1;

    public void SetAchievemenClaim(string name, bool value) => Engine.Settings.SetInt(name, value ? 1 : 0);

    public bool GetAchievemenIsUnlock(string name) => Engine.Settings.GetInt(name + "unlock", 0) == 1;

    public void SetAchievemenIsUnlock(string name, bool value) => Engine.Settings.SetInt(name + "unlock", value ? 1 : 0);
}

/// <summary>Run-wide counters shared by the menus.</summary>
public static class VKT_GlobalConstant
{
    /// <summary>Achievements that are complete but not yet claimed (the badge number).</summary>
    public static int notificationCount { get => GameContext.Now.NotificationCount; set => GameContext.Now.NotificationCount = value; }
}
