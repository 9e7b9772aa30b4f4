namespace Furrowdale.Objects;

/// <summary>What the unlock windows need of an unlocker object or an area.</summary>
public interface IUnlocker : IUpgradable
{
    bool isEnabledToUnlock { get; }

    bool IsEnoughResourcesToUnlock();
    bool IsLevelReachedToUnlock();
    List<CostModel>? GetUnlockCosts();
    int GetRequiredLevel();
    int GetBuildupWorkerCount();
    int GetBuildupTime();
    int GetBuildupLevel();
    string? GetIconUrl();
    string GetDescription();
    string? GetUnlockButtonAlias();
    string? GetBuildButtonAlias();
    ISoundActionData? GetSoundActionData(string alias);
}
