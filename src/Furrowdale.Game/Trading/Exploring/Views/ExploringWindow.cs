namespace Furrowdale.Trading;

/// <summary>
/// Sends workers out from an exploring site. At rest it shows the workers to choose, the start costs for them and the
/// finds they would bring, certain or possible; while they are out, the time left and a premium skip.
/// </summary>
[Window(ObjectType.TYPE_EXPLORING)]
public class ExploringWindow : UpgradableObjectWindow
{
    protected ContextImagePreview contextImagePreview = null!;
    protected CostItemLoader costsLoader = null!;
    protected ActionButton startExploringButton = null!;
    protected PremiumButtonBig skipButton = null!;
    protected ExploringRewardsView rewardLoader = null!;
    protected ObjectTimerView timerView = null!;
    protected WorkerSelector characterSelector = null!;
    protected ConstructionTimerView timeLeftView = null!;
    protected ExploringWindowModel windowModel = null!;
    protected BaseTimer? objectTimer;
    protected string staticTimeDescription = "";
    protected PlanWorkersPicker workers = null!;
    Action? seasonReminder;

    protected ExploringModel site => (ExploringModel)target;

    public virtual bool upgradeVisible => site.HasUpgrade();

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        contextImagePreview.Init();
        rewardLoader.Init();
        InitCostContainer();
        staticTimeDescription = Translator.Translate("ui_exploring_time") + ":";
        timeLeftView.SetDescriptionText(Translator.Translate("ui_exploring_time_left") + ":");
        ListenForLife(startExploringButton.onClick, OnStartExploringButtonClick);
        skipButton.Init(Translator.Translate("ui_button_skip"));
        ListenForLife(skipButton.onClick, OnSkipButtonClick);
        skipButton.visible = false;
        skipButton.interactable = false;
        workers = new(characterSelector, UpdateIdleView);
    }

    protected override void AfterModelSet()
    {
        base.AfterModelSet();
        windowModel = (ExploringWindowModel)model;
    }

    protected override void InitParameters()
    {
        Listen(site.skipCompleteSignal, SkipComplete);
        Listen(site.modifierChangeSignal, DrawRewards);
        workers.Attach(site);
        characterSelector.SetWorkCycleTime(site.cycleTime);
        objectTimer = site.GetTimer();
        Listen(objectTimer.tickSignal, UpdateTime);
        Listen(objectTimer.triggerSignal, Close);
    }

    protected override void LetGoOfTarget()
    {
        (target as ExploringModel)?.ResetUpdateByWorkerAmount();
        if (seasonReminder != null)
            Ticker.ClearTimeout(seasonReminderId);
        seasonReminder = null;
        workers?.Detach();
        contextImagePreview.contextImage.ClearImage();
        objectTimer = null;
    }

    protected override void DrawContent()
    {
        DrawUpgradeButton(upgradeVisible);
        DrawSlots();
        DrawObjectPreview();
        DrawCosts();
        DrawRewards();
        if (site.isBusy)
            DrawBusyView();
        else
            DrawIdleView();
        characterSelector.ShowLibCharacters(windowModel.GetLibCharacterIds());
        characterSelector.ShowConcreteCharacters(windowModel.GetCharacterIds());
        if (site.GetSeasonPerksForObject() is [_, ..] perks)
        {
            seasonReminder = () => windowModel.ShowSeasonPerkReminderWindow(perks);
            seasonReminderId = Ticker.SetTimeout(seasonReminder, 1000);
        }
    }

    uint seasonReminderId;

    protected override void OnObjectStateChange()
    {
        if (site.isBusy || site.isFull)
            Close();
        else
            DrawWindow();
    }

    protected override bool SupportMouseWheel(int delta) => characterSelector.OnWheel(delta);

    protected virtual void InitCostContainer() => Listen(costsLoader.refreshSignal, OnCostsChange);

    /// <summary>
    /// The workers out while busy; at rest those chosen so far, so that a window drawn anew keeps its choice in sight
    /// and sends no more than its slots hold.
    /// </summary>
    protected virtual void DrawSlots()
    {
        if (site.isBusy)
        {
            workers.Draw(site.GetWorkingCharacters(), site.workerCapacity, isOpen: false);
            return;
        }
        var chosen = characterSelector.selectedWorkers.FindAll(worker => worker.canWork).Take(site.workerCapacity);
        List<CharacterModel> kept = [.. chosen];
        characterSelector.Clear();
        characterSelector.selectedWorkers.AddRange(kept);
        workers.Draw(kept, site.workerCapacity, isOpen: true);
    }

    protected virtual void DrawCosts()
    {
        costsLoader.Show(site.GetStartCosts());
        costsLoader.visible = !site.isBusy;
    }

    protected virtual void DrawRewards()
    {
        site.UpdateRewardsProbability(site.isBusy ? site.workersCount : characterSelector.GetSelectedWorkerCount());
        rewardLoader.Init(site.GetRandomRewards(), sortEnabled: true);
    }

    /// <summary>The picture of the site's surroundings.</summary>
    protected void DrawObjectPreview() => contextImagePreview.SetContextImage(site.GetObjectContextImageUrl());

    protected virtual void DrawIdleView()
    {
        DrawCycleTime();
        skipButton.visible = false;
        DrawStartExploringButton();
    }

    /// <summary>How long a trip takes, in place of the countdown.</summary>
    protected void DrawCycleTime()
    {
        timeLeftView.visible = false;
        timerView.visible = true;
        timerView.DrawView(staticTimeDescription, StringUtils.TimeInUSFormat(site.cycleTime, 3, " "), false);
    }

    /// <summary>The start button, named for the site's action, waits while the site is at the server.</summary>
    protected void DrawStartExploringButton()
    {
        startExploringButton.visible = true;
        startExploringButton.SetLabel(site.actionName);
        if (site.isProcessing)
            startExploringButton.SetStateWait();
        else
            UpdateStartExploringButton();
    }

    protected virtual void DrawBusyView()
    {
        timeLeftView.visible = true;
        timerView.visible = false;
        characterSelector.Lock();
        startExploringButton.visible = false;
        skipButton.visible = true;
        skipButton.interactable = objectTimer?.canSkip ?? false;
        if (site.isProcessing)
            skipButton.SetStateWait();
        UpdateTime();
    }

    protected virtual void UpdateStartExploringButton() =>
        startExploringButton.enable = characterSelector.HasSelectedWorkers() && !site.isBusy;

    protected virtual void OnCostsChange()
    {
        if (!site.isBusy)
            UpdateStartExploringButton();
    }

    protected virtual List<CharacterModel> GetWorkers() => site.workerController?.GetWorkers() ?? [];

    /// <summary>More or fewer workers: the costs, the chances and the start button follow.</summary>
    protected void UpdateIdleView()
    {
        try
        {
            site.UpdateByWorkerAmount(characterSelector.GetSelectedWorkerCount());
            rewardLoader.UpdateUi();
            DrawCosts();
            UpdateStartExploringButton();
        }
        catch (Exception error)
        {
            Logger.LogError($"[exploring window] redraw after a change of workers failed: {error}");
        }
    }

    void UpdateTime()
    {
        if (objectTimer is not { } timer)
            return;
        timeLeftView.SetTimerText(timer.GetTimeActiveFormat());
        skipButton.interactable = timer.canSkip && !site.isProcessing;
        skipButton.SetPrice($"{site.GetSkipPrice()}");
    }

    /// <summary>No one chosen, or one who would leave before the cycle ends: the player is told, and nothing is sent.</summary>
    protected virtual void OnStartExploringButtonClick()
    {
        if (!site.IsCharactersCanStartWork(characterSelector.selectedWorkers))
            return;
        SendWorkers();
    }

    /// <summary>
    /// Sends the chosen workers out, once the player agrees where the cycle would outlast the time left. The costs are
    /// those of every worker sent, one whose portrait is still on its way to a slot too.
    /// </summary>
    protected void SendWorkers()
    {
        var ids = characterSelector.GetSelectedWorkerIds();
        site.UpdateByWorkerAmount(ids.Count);
        var start = new CustomAction(() => site.StartAction(ids));
        if (site.IsEnoughTimeForWork(site.cycleTime))
            start.Execute();
        else
            site.ConfirmActivation(start);
    }

    void OnSkipButtonClick()
    {
        if (objectTimer is { canSkip: true })
            site.SkipExploring();
    }

    protected void SkipComplete()
    {
        skipButton.interactable = false;
        Close();
    }

    [Template("Prefabs/Windows/ObjectWindow/UpgradableObjectWindow/ExploringWindow")]
    Node Build() => Layout();

    /// <param name="besideWorkers">What stands under the workers, for when there is no one to send.</param>
    /// <param name="picker">Whom the site sends and their slots, when not the village's workers.</param>
    /// <param name="besideStage">What stands between the stage and the column.</param>
    /// <param name="details">What the column shows above the timers, when not the finds and the costs.</param>
    protected UiNode Layout(
        Node? besideWorkers = null,
        Node? picker = null,
        Node? besideStage = null,
        Node?[]? details = null
    )
    {
        var stage = Kit.CharacterStage(out contextImagePreview, out _, 420, 400);
        details ??= [ExploringRewardsView.Build(out rewardLoader), Kit.Costs(out costsLoader, "cost-item-with-amount")];
        return Kit.Window(
            1500,
            0,
            Kit.Row(
                28,
                stage,
                besideStage,
                Kit.Column(
                        18,
                        [
                            .. details,
                            Kit.TimerRow(out timerView),
                            ConstructionTimerView.Build(out timeLeftView).Hidden(),
                        ]
                    )
                    .Flexible()
            ),
            picker ?? Kit.Workers(out characterSelector),
            besideWorkers,
            Kit.Row(
                Kit.Button(out startExploringButton, size: ButtonSize.Large),
                Kit.PriceButton(out skipButton, ButtonSize.Large)
            )
        );
    }
}
