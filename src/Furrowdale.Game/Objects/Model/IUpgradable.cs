/*
 * Splits construction into the questions a window asks first, such as level, costs, quest locks
 * and time, and the commands that follow: Upgrade with the chosen workers, or UpgradeSkip.
 * ObjectModel answers them from its next buildup or upgrade.
 */
namespace Furrowdale.Objects;

/// <summary>What the construction windows need of something that workers build: an object or an area.</summary>
public interface IUpgradable
{
    Signal changeStateSignal { get; }
    Signal skipUpgradeCompleteSignal { get; }
    WorkersController? workerController { get; }
    IUserData userData { get; }
    bool isOnActiveLocation { get; }
    bool isConstructed { get; }
    bool isUnderConstruction { get; }
    bool isProcessing { get; }
    bool isLifetimeLimited { get; }

    string GetName();
    bool HasBuildups();
    int GetBuildupCount();
    int GetBuildupIndexInUpgrades();
    List<CostModel>? GetBuildupCosts();
    bool IsLevelReachedToBuild();
    /// <summary>
    /// ObjectModel's answer does not cover level, costs or quest locks; those have members of their
    /// own.
    /// </summary>
    bool CanUpgrade();
    /// <summary>
    /// ObjectModel compares strictly: work of 60 seconds is refused when exactly 60 are left.
    /// </summary>
    bool IsEnoughTimeForWork(int time);
    void ConfirmActivation(IAction confirmAction);
    void Upgrade(List<int> selectedWorkerIds, bool closeWindowRequired);
    void UpgradeSkip();
    BaseTimer GetUpgradeTimer();
    int GetConstructionSkipPrice();
    List<CharacterModel> GetWorkingCharacters();
    bool IsLockedByQuest();
    List<IQuestLocker>? GetLockedQuests();
    void ShowQuestWindow(int questId);
    string GetQuestDescriptionAlias();
    string GetUpgradeButtonAlias();
    string? GetRecruitsImageUrl();
    string? GetLocationContextImageUrl();
    Point? GetRandomBottomInnerBorderPoint();
}
