namespace Furrowdale.Objects;

/// <summary>
/// Shows what an object's next upgrade takes and starts it, or offers to skip the one under way. The other
/// construction windows replace the questions that this part asks of the object.
/// </summary>
[Window("upgrade")]
public partial class UpgradeWindow : ObjectWindow
{
    BaseTimer? upgradeTimer;
    WorkersController? workerController;

    protected virtual IUpgradable unlockTarget => target;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        costsLoader.Init();
        // The costs are drawn anew each time the window opens: their views are built once.
        costsLoader.keepsViews = true;
        levelRequirementView.Init();
        questLoader.Init();
        characterSelector.Init();
        skipButton.Init(Translator.Translate("ui_button_skip"));
        timeLeftView.SetDescriptionText(GetConstructionTimeLeftDescription());
    }

    protected virtual bool IsEnableToDraw() => target != null && target.HasUpgrade();

    protected virtual int GetRequiredConstructionLevel() => target.GetUpgradeLevel();

    protected virtual int GetRequiredWorkerCount() => target.GetUpgradeWorkerCount();

    protected virtual List<CostModel>? GetConstructionCosts() => target.GetUpgradeCosts();

    protected virtual bool IsEnoughResourceToConstruction() => target.IsEnoughResourcesToUpgrade();

    protected virtual bool IsLevelReachedToConstruction() => target.IsLevelReachedToUpgrade();

    /// <summary>In seconds.</summary>
    protected virtual int GetConstructionTime() => target.GetUpgradeTime();

    protected virtual string? GetIconUrl() => target.GetUpgradeIconUrl();

    protected virtual string GetDescription() => Library.Translate(target.GetUpgradeDescriptionAlias());

    protected virtual string GetConstructionTimeLeftDescription() =>
        Translator.Translate("ui_upgrade_time_left_description");

    protected virtual string? GetDefaultButtonAlias() => "ui_button_build";

    protected virtual void OpenPurchaseWindow() =>
        target.OpenPurchaseWindow(CreatePurchase(target.iconUrl, "ui_upgrade_confirm"));

    protected PurchaseResource CreatePurchase(string? iconUrl, string descriptionAlias) =>
        new(GetConstructionCosts() ?? [], iconUrl, Translator.Translate(descriptionAlias));

    protected override void InitParameters()
    {
        (workerController, upgradeTimer) = (unlockTarget.workerController, unlockTarget.GetUpgradeTimer());
        Listen(workerController?.characterCountChangeSignal, UpdateWorkerLoader);
        Listen(upgradeTimer.tickSignal, UpdateTimeLeft);
        Listen(unlockTarget.skipUpgradeCompleteSignal, SkipComplete);
        characterSelector.SetRecruitButtonVisibility(workerController?.GetRecruitButtonEnabled() ?? false);
    }

    protected override void AfterAddedToStage()
    {
        Listen(characterSelector.selectCharacterSignal, OnCharacterSelect);
        Listen(characterSelector.removeCharacterSignal, CostChangeHandler);
        Listen(characterSelector.executeSlotWorkerHelperSignal, ExecuteSlotHelper);
        Listen(characterSelector.refreshSignal, ReloadWorkerLoader);
        Listen(characterSelector.showNotificationSignal, ShowDisableWorkNotification);
        Listen(costsLoader.refreshSignal, CostChangeHandler);
        Listen(questLoader.showQuestWindowSignal, ShowQuestWindow);
        Listen(buildButton.onClick, OnBuildButtonClick);
        Listen(buildButton.onRefusedClick, OnRefusedBuild);
        Listen(skipButton.onClick, SkipButtonClickHandler);
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        characterSelector.SetCharacterLoaderVisible(false);
        characterSelector.Clear();
        costsLoader.BlockRefreshItems();
    }

    protected override void OnObjectStateChange()
    {
        if (isBusyViewShown && !unlockTarget.isUnderConstruction)
            AfterStepDone();
        // An idle view is left alone, or the player would lose the workers chosen.
        else if (!IsEnableToDraw() || unlockTarget.isUnderConstruction)
            Redraw();
    }

    /// <summary>
    /// The step that the busy view counted down is over. The upgrade is done, as after a skip: drawn again, the
    /// window would offer the finished step, waiting for an answer that has come.
    /// </summary>
    protected virtual void AfterStepDone() => Close();

    protected virtual void AfterSkip()
    {
        StopFollowingState(target);
        Close();
    }

    protected virtual void CostChangeHandler()
    {
        if (IsEnableToDraw() && !isBusyViewShown)
            DrawBuildButton();
    }

    protected virtual void BuildButtonClickHandler()
    {
        if (!unlockTarget.CanUpgrade())
            ShowDisableWorkNotification();
        else if (!IsEnoughResourceToConstruction())
            OpenPurchaseWindow();
        else
            UpgradeObject(StopListeningToState(target));
    }

    /// <summary>Once the upgrade has started, the object's next states are no longer this window's to show.</summary>
    Action StopListeningToState(ObjectModel watched) => () => StopFollowingState(watched);

    /// <param name="started">Runs once the upgrade has been asked for; not when a check or the player stops it.</param>
    protected void UpgradeObject(Action? started = null)
    {
        var (site, time) = (unlockTarget, GetConstructionTime());
        if (
            workerController?.IsCharactersCanStartWork(characterSelector.selectedWorkers, time, withNotification: true)
            == false
        )
            return;
        var workerIds = characterSelector.GetSelectedWorkerIds();
        var start = new CustomAction(() =>
        {
            site.Upgrade(workerIds, closeWindowRequired: true);
            started?.Invoke();
        });
        if (site.IsEnoughTimeForWork(time))
            start.Execute();
        else
            site.ConfirmActivation(start);
    }

    void OnBuildButtonClick()
    {
        if (IsEnableToDraw())
            BuildButtonClickHandler();
    }

    /// <summary>
    /// The grey button says what it waits for, where it took the press in silence: the work under way in the building
    /// (whose notice the button would give only once it could be pressed), or a worker. A level or a quest that stands
    /// in the way is shown in the window already.
    /// </summary>
    void OnRefusedBuild()
    {
        if (!IsEnableToDraw() || isBusyViewShown || unlockTarget.isProcessing || !IsConstructionOpen())
            return;
        if (!unlockTarget.CanUpgrade())
            ShowDisableWorkNotification();
        else if (characterSelector.GetSelectedWorkerCount() < GetRequiredWorkerCount())
            unlockTarget.userData.uiModel.ShowErrorNotification(Translator.Translate("ui_notification_select_worker"));
    }

    void SkipButtonClickHandler()
    {
        if (!upgradeTimer!.canSkip)
            return;
        unlockTarget.UpgradeSkip();
        UpdateTimeLeft();
    }

    void SkipComplete()
    {
        skipButton.interactable = false;
        AfterSkip();
    }

    void OnCharacterSelect(CharacterModel worker) => CostChangeHandler();

    void ShowQuestWindow(int questId) => unlockTarget.ShowQuestWindow(questId);

    void ExecuteSlotHelper() =>
        workerController?.ExecuteSlotWorkerHelper(unlockTarget, hired =>
            hired.ForEach(characterSelector.TrySelectWorker)
        );

    void ShowDisableWorkNotification() =>
        unlockTarget.userData.uiModel.ShowErrorNotification(
            Translator.Translate(
                unlockTarget.isOnActiveLocation ? "ui_btn_upgrade_hint_disabled" : "ui_btn_upgrade_on_other_location"
            )
        );
}
