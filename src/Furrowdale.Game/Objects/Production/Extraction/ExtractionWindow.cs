/*
 * Shows one extraction site in two guises, chosen by its isBusy flag. While idle it offers a
 * worker choice and the start costs, and the stock button checks worker and resources before
 * handing over to the site's SelectStock. While busy it shows the countdown, the time for the
 * whole run and a skip button. DrawContent paints everything on opening, DrawProgress repaints
 * what changes with the state, and OnTimerTick repaints what changes with time. The chosen worker
 * is kept both in the selector and in the site's selectedWorker.
 */
namespace Furrowdale.Objects.Production;

/// <summary>Takes an idle site's worker and leads on to the choice of a stock; shows a busy site's progress.</summary>
[Window("extraction")]
public class ExtractionWindow : UpgradableObjectWindow
{
    ActionButton selectStockButton = null!;
    PremiumButtonBig skipButton = null!;
    WorkerSelector characterSelector = null!;
    PlanWorkersPicker workers = null!;
    ObjectPreview objectPreview = null!;
    CapacityView capacityInfo = null!;
    SpeedView speedInfo = null!;
    TextBox costDescriptionTB = null!;
    CostItemLoader costLoader = null!;
    UiNode costContainer = null!;
    UiNode fullTimerViewContainer = null!;
    TextBox fullExtractionTimerText = null!;

    ExtractionWindowModel thisModel => (ExtractionWindowModel)model;
    ExtractionModel thisTarget => (ExtractionModel)target;

    /// <summary>
    /// Listeners set up here go through ListenForLife, as the controls belong to the window; those
    /// on the site's own timer wait for InitParameters, when there is a target.
    /// </summary>
    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        workers = new(characterSelector, OnWorkerChange);
        speedInfo.Init();
        costDescriptionTB.text = Translator.Translate("ui_extraction_start_work_info");
        skipButton.Init(Translator.Translate("ui_button_skip"));
        ListenForLife(skipButton.onClick, () => thisTarget?.SkipWork());
        ListenForLife(selectStockButton.onClick, SelectStockButtonClick);
        ListenForLife(costLoader.refreshSignal, DrawSelectStockButton);
        ListenForLife(characterSelector.showConfirmWindowSignal, ConfirmStopExtraction);
    }

    protected override void InitParameters()
    {
        workers.Attach(thisTarget);
        Listen(thisTarget.GetTimer().tickSignal, OnTimerTick);
        characterSelector.SetWorkCycleTime(thisTarget.cycleTime);
    }

    /// <summary>
    /// The picker is tested for null because it is made in Init and not with the field.
    /// </summary>
    protected override void LetGoOfTarget()
    {
        workers?.Detach();
        objectPreview.Clear();
    }

    protected override void DrawContent()
    {
        var isBusy = thisTarget.isBusy;
        characterSelector.isRequiredConfirm = isBusy;
        // A site has a single place, so the list holds one worker or none, and the choice is open
        // only while the site is idle.
        workers.Draw(thisTarget.GetWorker() is { } worker ? [worker] : [], capacity: 1, isOpen: !isBusy);
        objectPreview.SetContextImage(thisTarget.GetLocationContextImageUrl());
        objectPreview.SetObjectImage(thisTarget.iconUrl);
        var iconUrl = thisTarget.extractResource.iconUrl;
        speedInfo.DrawItem($"+{thisTarget.delta}", iconUrl, title: Translator.Translate("ui_generator_speed") + ":");
        // The amount is left out here and filled in by DrawProgress further down, which also
        // repeats it when the state changes.
        capacityInfo.DrawItem(null, iconUrl, "", Translator.Translate("ui_building_capacity") + ":");
        costDescriptionTB.visible = !isBusy;
        costContainer.Active = !isBusy;
        costLoader.Show(thisTarget.GetStartCostModels());
        DrawProgress();
        DrawUpgradeButton(thisTarget.HasUpgrade());

        characterSelector.ShowLibCharacters(thisModel.GetLibCharacterIds());
        characterSelector.ShowConcreteCharacters(thisModel.GetCharacterIds());
        if (thisModel.showSkipButton && isBusy)
            PanelArrowPointer.ShowArrowPointerAt(skipButton, offsetY: 15, numJumps: 7);
        // Cleared on each draw, even when the site is idle and no arrow was shown, so a quest's
        // request lasts for one draw. showAnimation is not cleared and plays again on later draws
        // of a busy site.
        thisModel.showSkipButton = false;
        if (thisModel.showAnimation && isBusy)
            characterSelector.slotLoader.PlaySlotAttractAnimation();
    }

    /// <summary>
    /// A site that is no longer busy has nothing left to show progress for, so the window closes
    /// instead of returning to the worker choice.
    /// </summary>
    protected override void OnObjectStateChange()
    {
        if (thisTarget.isBusy)
            DrawProgress();
        else
            Close();
    }

    protected override bool SupportMouseWheel(int delta) => characterSelector.OnWheel(delta);

    void DrawProgress()
    {
        var isBusy = thisTarget.isBusy;
        // An idle site shows the length of a cycle as plain text. A busy one shows only the
        // preposition, and OnTimerTick supplies the time that goes with it.
        speedInfo.UpdateTextInfo(
            null,
            isBusy
                ? Translator.Translate("ui_timer_preposition")
                : StringUtils.TimeInUSFormat(thisTarget.cycleTime, 4, " ")
        );
        speedInfo.DrawActiveView(isBusy);
        capacityInfo.UpdateTextInfo($"{thisTarget.amount}/{thisTarget.capacity}");
        fullTimerViewContainer.Active = isBusy;
        skipButton.visible = isBusy;
        DrawSelectStockButton();
        // Called directly so that the price and the times are right at once, without waiting for
        // the next tick.
        OnTimerTick();
    }

    void OnTimerTick()
    {
        var timer = thisTarget.GetTimer();
        skipButton.interactable = timer.canSkip;
        skipButton.SetPrice($"{thisTarget.GetSkipCost()}");
        speedInfo.SetTimerText(timer.GetTimeUSFormat());
        // The cycle under way is already covered by secondsLeft, so one is taken off. With 3
        // cycles to extract, a cycleTime of 60 and 20 seconds left, the total is 20 + 60 * 2 =
        // 140; with 0 to extract, Max keeps the count from going to -1 and the total is 20.
        var laterCycles = Math.Max(0, thisTarget.GetAmountToExtract() - 1);
        fullExtractionTimerText.text = StringUtils.TimeInActiveFormat(
            timer.secondsLeft + thisTarget.cycleTime * laterCycles
        );
    }

    void DrawSelectStockButton()
    {
        var isVacant = characterSelector.slotLoader.HasVacantSlots();
        // An idle site shows the button whatever the slots hold; a busy one shows it only if a
        // slot is vacant. It can be pressed only once no slot is vacant and a worker is selected.
        selectStockButton.visible = isVacant || thisTarget is not { isBusy: true };
        selectStockButton.enable = !isVacant && characterSelector.HasSelectedWorkers();
    }

    void OnWorkerChange()
    {
        DrawSelectStockButton();
        // An empty selection does not match the pattern, so the site then keeps the worker it had.
        if (characterSelector.selectedWorkers is [var worker, ..])
            thisTarget?.selectedWorker = worker;
    }

    /// <summary>
    /// The checks run from cheapest to most intrusive: a target and a worker, then whether the
    /// worker can last the cycle, then the resources. Each failure returns with the window still
    /// open.
    /// </summary>
    void SelectStockButtonClick()
    {
        if (thisTarget is not { } site || characterSelector.selectedWorkers is not [var worker, ..])
            return;
        if (!site.workerController!.IsCharactersCanStartWork([worker], site.cycleTime, withNotification: true))
            return;
        // Set ahead of the resource check, so the site knows the worker even when the purchase
        // window opens and this method returns.
        site.selectedWorker = worker;
        if (!site.isResourcesEnoughToStart)
        {
            site.ShowPurchaseResourceWindow();
            return;
        }
        site.SelectStock(worker);
        // The slot is looked up before Close, while the selector still shows this worker.
        FollowBusiness(characterSelector.slotLoader.GetEngagingSlot(worker));
        Close();
    }

    /// <summary>
    /// The site asks for confirmation, and the slot changes only when the site signals its new
    /// state. A slot of another type becomes null and is then left alone.
    /// </summary>
    void ConfirmStopExtraction(CharacterSlotItem slot, bool animation)
    {
        thisTarget.ConfirmStopExtraction();
        FollowBusiness(slot as SimpleWorkerSlot);
    }

    /// <summary>
    /// Waits for one signal from the site and passes the busy state to the slot. The site can
    /// outlive the window, so by then the slot may be destroyed; a null or destroyed slot is
    /// skipped.
    /// </summary>
    void FollowBusiness(SimpleWorkerSlot? slot) =>
        thisTarget?.extractionBusinessSignal.AddOnce(isBusy =>
        {
            if (slot is { IsDestroyed: false })
                slot.SetBusyState(isBusy);
        });

    [Template("Prefabs/Windows/ObjectWindow/UpgradableObjectWindow/ExtractionWindow")]
    Node Build()
    {
        var stage = Kit.CharacterStage(out objectPreview, out var picture, 460, 340);
        objectPreview.objectIcon = picture;
        return Kit.Window(
            1280,
            0,
            Kit.Row(
                stage,
                Kit.Column(
                        16,
                        Kit.Row(InfoField.Build(out speedInfo), InfoField.Build(out capacityInfo)),
                        Kit.Text(out costDescriptionTB),
                        Kit.Costs(out costLoader, "cost-item-with-amount", titled: false).Ref(out costContainer),
                        Kit.Column(
                                4,
                                Kit.Text("full_extraction_timer_description"),
                                Kit.Heading(out fullExtractionTimerText)
                            )
                            .Ref(out fullTimerViewContainer)
                    )
                    .Flexible()
            ),
            Kit.Workers(out characterSelector, slots: new ExtractionWorkerSlotLoader()),
            Kit.Row(
                Kit.Button(out selectStockButton, alias: "ui_button_choose_object"),
                Kit.PriceButton(out skipButton)
            )
        );
    }
}
