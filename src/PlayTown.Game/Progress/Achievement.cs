namespace PlayTown.Game.Progress;

/// <summary>One row of the achievements table: what earns it, what the panel shows, and when it is done.</summary>
public sealed record Achievement(
    string Key,
    string Name,
    string Description,
    Sprite? IconIncomplete,
    Sprite? IconComplete,
    int RewardPoints,
    float TargetProgress);
