/*
 * Runs the recharge dialogue of one generator. Init wires the controls once, and InitParameters
 * then attaches to the worker controller and timer of the generator being shown. DrawContent
 * splits on isBusy: an idle generator gets costs, worker slots and the start button, a busy one
 * the time left and the skip button. After that, worker choices redraw the start button and timer
 * ticks redraw the time and the skip button. Both clicks take what they need from the window,
 * close it, and hand over to the generator's StartRecharge or Skip.
 */
namespace Furrowdale.Objects.Production;

/// <summary>
/// The name given here has to match the one in the Window attribute of GeneratorRechargeWindow.
/// </summary>
public class GeneratorRechargeWindowModel(ObjectModel target) : ObjectWindowModel(target, "generator_recharge");

public class GeneratorShowRechargeWindowAction(ObjectModel target, IUserData userData)
    : ShowUpgradableObjectWindowAction(target, userData)
{
    protected override WindowBaseModel CreateWindowParameters() => new GeneratorRechargeWindowModel(target);
}

/// <summary>Shows what it takes to recharge a spent generator and starts that, or offers to skip the recharge under way.</summary>
[Window("generator_recharge")]
public class GeneratorRechargeWindow : ObjectWindow
{
    ObjectTimerView timerView = null!;
    ConstructionTimerView timeLeftView = null!;
    CostItemLoader costsLoader = null!;
    ActionButton buildButton = null!;
    PremiumButtonBig skipButton = null!;
    ObjectPreview objectPreview = null!;
    WorkerSelector characterSelector = null!;
    WorkersController? workerController;
    /// <summary>
    /// The generator's own cycle timer, not a separate one. It is set in InitParameters, so the
    /// drawing methods that read it must not run earlier.
    /// </summary>
    BaseTimer? repairTimer;

    GeneratorModel generator => (GeneratorModel)target;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        timeLeftView.SetDescriptionText(Translator.Translate("ui_recharge_time_left_description"));
        skipButton.Init(Translator.Translate("ui_button_skip"));
        ListenForLife(skipButton.onClick, OnSkipButtonClick);
        ListenForLife(buildButton.onClick, OnBuildButtonClick);
        ListenForLife(costsLoader.refreshSignal, DrawBuildButton);
        characterSelector.Init();
        ListenForLife(characterSelector.selectCharacterSignal, _ => DrawBuildButton());
        ListenForLife(characterSelector.removeCharacterSignal, DrawBuildButton);
        ListenForLife(characterSelector.refreshSignal, DrawWorkerList);
    }

    protected override void InitParameters()
    {
        (workerController, repairTimer) = (generator.workerController, generator.GetTimer());
        // These two signals belong to the generator on show, so they are attached for each target
        // and not once in Init.
        Listen(workerController?.characterCountChangeSignal, DrawWorkerList);
        Listen(repairTimer.tickSignal, UpdateTimeLeft);
        characterSelector.SetWorkCycleTime(generator.rechargeTime);
        characterSelector.SetRecruitButtonVisibility(workerController?.GetRecruitButtonEnabled() ?? false);
    }

    protected override void LetGoOfTarget()
    {
        characterSelector.SetCharacterLoaderVisible(false);
        characterSelector.Clear();
    }

    /// <summary>
    /// Deliberately does nothing, so a state change of the object does not redraw the window by
    /// this route.
    /// </summary>
    protected override void OnObjectStateChange() { }

    protected override void DrawContent()
    {
        // Read once, so that all parts drawn below agree on whether a recharge is running.
        var busy = generator.isBusy;
        DrawWorkers(busy);
        objectPreview.SetContextImage(generator.GetLocationContextImageUrl());
        objectPreview.SetObjectImage(generator.GetWareIcon());
        objectPreview.SetDescriptionText(Translator.Translate("recharge-generator"));
        (costsLoader.visible, buildButton.visible, timeLeftView.visible) = (!busy, !busy, busy);
        costsLoader.Show(busy ? null : generator.rechargeCosts);
        // A recharge that takes no time gets no row for its duration.
        timerView.visible = !busy && generator.rechargeTime > 0;
        timerView.DrawView(
            Translator.Translate("ui_object_working_time") + ":",
            StringUtils.TimeInUSFormat(generator.rechargeTime, 3)
        );
        buildButton.SetLabel(Library.Translate(generator.rechargeAlias));
        DrawBuildButton();
        // Has to follow the visibility set above, because it leads to DrawSkipButton, which shows
        // the skip only where timeLeftView is visible.
        UpdateTimeLeft();
    }

    void DrawWorkers(bool busy)
    {
        // A recharge that needs no workers hides the selector, and the rest of the set-up is
        // skipped.
        characterSelector.visible = generator.rechargeWorkerCount > 0;
        if (!characterSelector.visible)
            return;

        characterSelector.DrawSlotLoader(generator.GetWorkingCharacters(), generator.rechargeWorkerCount);
        // During a recharge the slots show who is working and are locked, and the list to choose
        // from is hidden.
        if (busy)
            characterSelector.Lock();
        else
            characterSelector.Unlock();
        characterSelector.SetCharacterLoaderVisible(!busy);
        characterSelector.UpdateRecruitButtonImage(generator.GetRecruitsImageUrl());
        DrawWorkerList();
    }

    void DrawWorkerList() => characterSelector.DrawCharacterLoader(workerController?.GetWorkers());

    void DrawBuildButton()
    {
        // The cost and selector signals are wired for the life of the window, so they can fire
        // while there is no target, and reading generator.isProcessing would then throw.
        if (target == null)
            return;
        // The count must match exactly: with 2 needed, 1 chosen keeps the button off and 2 turn it
        // on. With 0 needed it is on at once. Missing resources do not disable it, since the click
        // deals with them.
        buildButton.interactable =
            !generator.isProcessing && characterSelector.GetSelectedWorkerCount() == generator.rechargeWorkerCount;
        if (generator.isProcessing)
            buildButton.SetStateWait();
    }

    void UpdateTimeLeft()
    {
        timeLeftView.SetTimerText(repairTimer!.GetTimeActiveFormat());
        DrawSkipButton();
    }

    /// <remarks>While an answer about the generator is awaited the skip waits for it, so that it is not paid twice.</remarks>
    void DrawSkipButton()
    {
        // Visibility and interactability are kept apart: while an answer is awaited the button
        // stays in sight but cannot be pressed.
        var canSkip = repairTimer!.canSkip;
        skipButton.visible = timeLeftView.visible && canSkip;
        skipButton.interactable = canSkip && !generator.isProcessing;
        if (generator.isProcessing)
        {
            skipButton.SetStateWait();
            return;
        }
        // Label and price are set anew on each tick, which also replaces the waiting state once
        // the answer has come.
        skipButton.SetLabel(Translator.Translate("ui_button_skip"));
        skipButton.SetPrice(generator.GetSkipPrice());
    }

    void OnBuildButtonClick()
    {
        // Taken before Close, because letting go of the target clears the selector and the window
        // may no longer have its generator.
        var (spent, workerIds) = (generator, characterSelector.GetSelectedWorkerIds());
        // With too few resources the purchase window opens, no recharge starts, and this window is
        // not closed here.
        if (!spent.isEnoughResourcesToRecharge)
        {
            var description = Translator.Translate("ui_window_confirm_buy_resource");
            spent.OpenPurchaseWindow(new PurchaseResource(spent.rechargeCosts!, spent.iconUrl, description));
            return;
        }
        // A recruit chosen while his hire outlasted the recharge may have let it run down since: the recharge waits, and
        // the player is told why.
        if (
            workerController?.IsCharactersCanStartWork(
                characterSelector.selectedWorkers,
                spent.rechargeTime,
                withNotification: true
            ) == false
        )
            return;
        // Also reached when there is no worker controller, since the check above stops only on an
        // explicit false and not on null.
        Close();
        spent.StartRecharge(workerIds);
    }

    void OnSkipButtonClick()
    {
        // Kept in a local because the window may have lost its target once it is closed.
        var recharging = generator;
        Close();
        recharging.Skip();
    }

    [Template("Prefabs/Windows/GeneratorRechargeWindow")]
    Node Build() =>
        Kit.Window(
            1300,
            0,
            Kit.Row(
                ObjectPreview.Build(out objectPreview),
                Kit.Column(Kit.Costs(out costsLoader), ConstructionTimerView.Build(out timeLeftView))
                    .Flexible()
                    .MinSized(640)
            ),
            Kit.Workers(out characterSelector),
            Kit.Row(Kit.TimerRow(out timerView), Kit.Button(out buildButton), Kit.PriceButton(out skipButton))
        );
}
