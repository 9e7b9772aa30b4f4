/*
 * Runs one window through two phases: until the target is constructed the overrides answer for its
 * next building stage, and after that for the unlock. The inherited drawing code asks them again
 * on each Redraw. A press goes through BuildButtonClickHandler to the purchase window, the upgrade
 * or Unlock. Unlock sets the unlocked flag and moves the bar on; the bar's completion calls
 * Redraw, which closes the window because IsEnableToDraw is now false.
 */
namespace Furrowdale.Objects;

/// <summary>The build window of an unlocker, with one more step after the last stage: paying for the unlock.</summary>
[Window("entity_unlock")]
public class EntityUnlockWindow : BuildWindow
{
    protected BaseButton? reviewDialogButton;

    /// <summary>The player has unlocked it in this showing.</summary>
    bool unlocked;

    protected IUnlocker unlocker => (IUnlocker)unlockTarget;
    protected EntityUnlockModel? unlockObject => target as EntityUnlockModel;

    bool isUnlockPhase => unlockTarget.isConstructed;

    protected override bool IsEnableToDraw() => !unlocked && unlockTarget != null;

    protected override int GetRequiredConstructionLevel() =>
        isUnlockPhase ? unlocker.GetRequiredLevel() : unlocker.GetBuildupLevel();

    protected override int GetRequiredWorkerCount() => isUnlockPhase ? 0 : unlocker.GetBuildupWorkerCount();

    protected override List<CostModel>? GetConstructionCosts() =>
        isUnlockPhase ? unlocker.GetUnlockCosts() : unlocker.GetBuildupCosts();

    protected override bool IsEnoughResourceToConstruction() =>
        isUnlockPhase ? unlocker.IsEnoughResourcesToUnlock() : base.IsEnoughResourceToConstruction();

    protected override bool IsLevelReachedToConstruction() =>
        isUnlockPhase ? unlocker.IsLevelReachedToUnlock() : unlocker.IsLevelReachedToBuild();

    protected override int GetConstructionTime() => isUnlockPhase ? 0 : unlocker.GetBuildupTime();

    protected override string? GetIconUrl() => isUnlockPhase ? unlocker.GetIconUrl() : base.GetIconUrl();

    protected override string GetDescription() => isUnlockPhase ? unlocker.GetDescription() : base.GetDescription();

    protected override string? GetDefaultButtonAlias() =>
        isUnlockPhase ? unlocker.GetUnlockButtonAlias() : unlocker.GetBuildButtonAlias();

    protected override int GetProgressIndex() => unlocker.HasBuildups() ? base.GetProgressIndex() : 0;

    /// <summary>
    /// The stages, plus one segment for the unlock and one for the end. With 3 stages there are 5:
    /// indexes 0 to 2 are building, 3 waits for the unlock, and Unlock moves the bar to 4. With no
    /// stages the bar goes from 0 to 1 of 2.
    /// </summary>
    protected override int GetProgressSegmentCount() => (unlocker.HasBuildups() ? unlocker.GetBuildupCount() : 0) + 2;

    /// <summary>
    /// The unlock asks for the level and the quests, not for CanUpgrade or workers. Missing
    /// resources leave the button enabled, because the press then leads to the purchase window.
    /// </summary>
    protected override bool IsBuildButtonEnabled() =>
        isUnlockPhase ? IsConstructionOpen() : base.IsBuildButtonEnabled();

    protected override void OpenPurchaseWindow() =>
        target.OpenPurchaseWindow(CreatePurchase(target.iconUrl, "ui_area_unlock_confirm"));

    protected override void InitParameters()
    {
        // A flag left from an earlier showing would make IsEnableToDraw fail and close the window
        // on its first draw.
        unlocked = false;
        base.InitParameters();
    }

    protected override void DrawContent()
    {
        base.DrawContent();
        reviewDialogButton?.visible = unlockObject?.dialogData != null;
    }

    protected override void BuildButtonClickHandler()
    {
        if (!IsEnoughResourceToConstruction())
            OpenPurchaseWindow();
        else if (!isUnlockPhase)
            UpgradeObject();
        else if (unlocker.isEnabledToUnlock)
            Unlock();
    }

    protected override void OnObjectStateChange()
    {
        // After Unlock the parent's handler would set the bar back to GetProgressIndex, one short
        // of the level that Unlock gave it.
        if (!unlocked)
            base.OnObjectStateChange();
    }

    protected override void OnObjectRemove() => RemoveLifeTimeView();

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        if (reviewDialogButton == null || unlockObject is not { } story)
            return;
        story.ShowViewDialog();
        Listen(reviewDialogButton.onClick, story.ReviewDialogs);
    }

    /// <summary>The window closes when the bar has reached its end.</summary>
    void Unlock()
    {
        // Set before the model's own Unlock, so that a state change raised during that call is
        // already ignored.
        unlocked = true;
        buildButton.SetStateWait();
        unlockObject!.Unlock();
        progress.SetLevel(GetProgressIndex() + 1);
    }

    [Template("Prefabs/Windows/ObjectWindow/UpgradeWindow/EntityUnlockWindow")]
    Node Build() => StagesFrame(onPicture: ReviewButton(out reviewDialogButton));
}

public class EntityUnlockWindowModel(EntityUnlockModel target, string type) : ObjectWindowModel(target, type);

/// <summary>Opens the window that the unlocker names.</summary>
public class EntityUnlockShowWindowAction(EntityUnlockModel unlocker, IUserData userData)
    : ShowWindowAction(unlocker, userData)
{
    protected override WindowBaseModel CreateWindowParameters()
    {
        // The constructor takes nothing but an EntityUnlockModel, so this cast of the inherited
        // target holds.
        var model = (EntityUnlockModel)target;
        return new EntityUnlockWindowModel(model, model.GetWindowType());
    }
}
