/*
 * Provides the common base for objects that keep something locked, with defaults that a subclass
 * overrides for costs, level, quests, texts and icon. A subclass must supply the window type and
 * the unlock action. While the thing is locked, the main action opens the build window; Unlock
 * runs the unlock action itself and checks no conditions here, so callers use the separate
 * resource and level checks.
 */
namespace Furrowdale.Objects;

/// <summary>An object that stands for something locked: it is first built, and then paid for to unlock it.</summary>
public abstract class EntityUnlockModel(RawUserObjectData data, AbstractObjectData type, IUserData player)
    : ObjectModel(data, type, player),
        IUnlocker
{
    /// <summary>
    /// Created on first use and then kept, so that the subclass's CreateUnlockAction is not called
    /// while the base class is still being constructed.
    /// </summary>
    IEntityAction unlockAction => field ??= CreateUnlockAction();
    IEntityAction buildWindowAction => field ??= new EntityUnlockShowWindowAction(this, userData);

    public virtual bool isEnabledToUnlock => true;
    public virtual DialogData? dialogData => null;

    public abstract string GetWindowType();

    /// <summary>Despite its name: whether the thing is still locked.</summary>
    public virtual bool IsUnableToUnlock() => true;

    public virtual void Unlock() => unlockAction.Execute();

    public virtual List<CostModel>? GetUnlockCosts() => null;

    public virtual int GetRequiredLevel() => 0;

    public virtual List<int>? GetRequiredQuestIds() => null;

    public virtual string? GetUnlockIconFileUrl() => null;

    public virtual string? GetDescriptionAlias() => null;

    public virtual string? GetBuildButtonAlias() => null;

    public virtual string? GetUnlockButtonAlias() => null;

    public virtual List<object>? GetUnlockEntities() => null;

    public virtual void ShowViewDialog() { }

    public virtual void ReviewDialogs() { }

    public bool IsEnoughResourcesToUnlock() => resourcesHandler.CheckCostModels(GetUnlockCosts());

    public bool IsLevelReachedToUnlock() => resourcesHandler.CheckLevel(GetRequiredLevel());

    public string? GetIconUrl() => FirstFilled(GetUnlockIconFileUrl(), iconUrl);

    public string GetDescription() => Library.Translate(GetDescriptionAlias());

    public override IEntityAction? GetMainAction() => GetShowBuildWindowAction();

    /// <summary>
    /// Gives null once the thing is unlocked, and GetMainAction, which relies on this, then has no
    /// action either.
    /// </summary>
    public override IEntityAction? GetShowBuildWindowAction() => IsUnableToUnlock() ? buildWindowAction : null;

    protected abstract IEntityAction CreateUnlockAction();

    protected override void SetBlockedConstructionQuests()
    {
        // The quest lock serves both phases: until the object is built the base class's
        // construction quests apply, afterwards those required for unlocking.
        if (isConstructed)
            questLocker.SetQuestIds(GetRequiredQuestIds());
        else
            base.SetBlockedConstructionQuests();
    }
}
