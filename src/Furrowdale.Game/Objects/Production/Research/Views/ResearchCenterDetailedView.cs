/*
 * Draws one research in full and turns clicks into starting or skipping its stage on the
 * building's model. Init ties the pane to a building, DrawView fills it for one research at a
 * time, and Release drops that research, the timer and the chosen workers. Between draws, timer
 * ticks refresh the time and the skip price, while callbacks from the worker picker and the cost
 * list refresh the make button. ResearchProgressView, the bar of stages, rebuilds its marks
 * whenever its maxCount is set.
 */
namespace Furrowdale.Objects.Production;

/// <summary>
/// The research in the middle of the carousel: its stages, the workers and price of its next stage, what it unlocks,
/// and the buttons that start the stage or finish it for premium currency.
/// </summary>
public class ResearchCenterDetailedView : UIComponent
{
    CenteredWorkerSelector characterSelector = null!;
    PlanWorkersPicker workers = null!;
    CostItemLoader costLoader = null!;
    ResearchRewardLoader rewardLoder = null!;
    TextBox timerView = null!;
    PremiumButtonBig skipButton = null!;
    ActionButton makeButton = null!;
    ResearchProgressView stageProgress = null!;
    UiNode leftArrow = null!;
    UiNode rightArrow = null!;
    UiNode workerColumn = null!;
    UiNode costColumn = null!;
    UiNode timerPlate = null!;
    TextBox characterSlotText = null!;
    TextBox costLoaderText = null!;
    TextBox rewardText = null!;
    TextBox researchCompleteText = null!;
    ResearchCenterObjectModel objectModel = null!;
    /// <summary>
    /// The timer now listened to. It is changed through BindTimer only, so that the old
    /// subscription goes with it.
    /// </summary>
    BaseTimer? timer;

    /// <summary>
    /// The research on show, which need not be the one the building works on. It is null before the
    /// first DrawView and after Release.
    /// </summary>
    public ResearchModel? activeResearch { get; private set; }

    /// <summary>
    /// Compares ids and not references, so two model objects with one instanceId count as the same
    /// research.
    /// </summary>
    bool isActiveResearch =>
        activeResearch != null && objectModel.activeResearch?.instanceId == activeResearch.instanceId;
    bool isCurrentResearchActive => isActiveResearch && objectModel.GetTimer().running;

    public static UiNode Build(out ResearchCenterDetailedView view)
    {
        view = new();
        // The parts and their gaps add up to the panel's inner width, so that the last column is not squeezed
        // and its price button keeps its label on one line.
        var node = Kit.Panel(
                Kit.Row(
                    8,
                    Part(
                            460,
                            Kit.Line(out view.characterSlotText, TextStyles.Caption),
                            // As wide as its room, so that the list shows more than two villagers at a time.
                            Kit.Workers(out view.characterSelector).Sized(460, 0),
                            30
                        )
                        .Ref(out view.workerColumn),
                    Kit.Glyph(Glyphs.RIGHT, 36, Palette.SandDark).Ref(out view.leftArrow),
                    Part(
                            260,
                            Kit.Line(out view.costLoaderText, TextStyles.Caption),
                            Kit.Costs(out view.costLoader, "research_cost_item", titled: false),
                            96
                        )
                        .Ref(out view.costColumn),
                    Kit.Glyph(Glyphs.RIGHT, 36, Palette.SandDark).Ref(out view.rightArrow),
                    Part(
                        290,
                        Kit.Line(out view.rewardText, TextStyles.Caption),
                        // A card's height and the list's margins over and under it: the strip had cut the card's
                        // rim and lip.
                        Kit.Strip(out view.rewardLoder, 280, 212)
                    ),
                    Kit.Column(
                            14,
                            ResearchProgressView.Build(out view.stageProgress, 260, 36, tellsProgress: true),
                            Kit.Row(8, Kit.Icon("ui_icon_clock", 40), Kit.Line(out view.timerView, TextStyles.Body))
                                .Ref(out view.timerPlate),
                            Kit.Button(out view.makeButton),
                            Kit.PriceButton(out view.skipButton, ButtonSize.Small),
                            Kit.Text(out view.researchCompleteText, TextStyles.Heading).Sized(260, 0)
                        )
                        .MinSized(280, 0)
                )
            )
            .Sized(ResearchCenterWindow.CONTENT_WIDTH, 384);
        return node.With(view);
    }

    // A caption at the top of the room, over what it is about.
    static UiNode Part(float width, UiNode caption, UiNode content, float below = 56) =>
        Ui.Box(caption.Pin(Place.Top), content.Pin(Place.Top, 0, -below)).Sized(width, 376);

    /// <summary>Once for each tab view.</summary>
    public void Init(ResearchCenterObjectModel building)
    {
        objectModel = building;
        base.Init();
        // The callback may come before a research is shown; DrawMakeButton returns while
        // activeResearch is null.
        workers = new(characterSelector, DrawMakeButton);
        workers.Attach(building);
        ListenForLife(costLoader.refreshSignal, DrawMakeButton);
        rewardLoder.Init(ResearchRewardLoader.ITEM_TYPE);
        // activeResearch is read at the click, so the request goes to the research shown then and
        // is dropped if there is none.
        ListenForLife(rewardLoder.showHelperSignal, reward => activeResearch?.RewardHelper(reward));
        makeButton.SetLabel(objectModel.actionButtonAlias);
        makeButton.visible = false;
        skipButton.Init(Translator.Translate("ui_button_skip"));
        skipButton.visible = false;
        stageProgress.Init();
        characterSlotText.text = Translator.Translate("ui_research_needed_workers");
        costLoaderText.text = Translator.Translate("ui_research_needed_ingredients");
        rewardText.text = Translator.Translate("ui_research_unlocks");
        researchCompleteText.text = Translator.Translate("ui_research_completed");
    }

    /// <summary>The workers whom the player may choose.</summary>
    public void SetCharacterLoaderData() =>
        characterSelector.DrawCharacterLoader(objectModel.workerController?.GetWorkers());

    public void DrawView(ResearchModel research, bool showArrowPointer)
    {
        // Set first, because isActiveResearch, DrawMakeButton and OnTimerTick below all read it.
        activeResearch = research;
        BindTimer(objectModel.GetTimer());
        var (unlocked, completed, busy) = (research.isUnlocked, research.isCompleted, objectModel.isBusy);
        costLoaderText.visible = characterSlotText.visible = unlocked;
        costColumn.Active = timerPlate.Active = unlocked;
        // A stage that takes no workers has neither this column nor the arrow after it.
        workerColumn.Active = unlocked && research.workerCount > 0;
        researchCompleteText.visible = completed;

        characterSelector.SetWorkCycleTime(research.cycleTime);
        // The working villagers are passed only when the running research is the one on show. If
        // the building is busy with A while B is shown, B gets an empty list and a closed picker.
        workers.Draw(
            busy && isActiveResearch ? objectModel.GetWorkingCharacters() : [],
            research.workerCount,
            isOpen: !busy && research.workerCount > 0
        );

        // The item type is chosen anew on each draw, since the same pane shows running and waiting
        // stages: a running stage lists plain amounts, a waiting one lists requirements with help.
        costLoader.Init(isCurrentResearchActive ? "research_cost_item_active" : "research_cost_item");
        costLoader.Show(research.GetCosts());
        // Set before Show, because the loader reads the flag in DrawLoader as it goes over its
        // items.
        rewardLoder.helpButtonVisible = research.isResearchStarted;
        rewardLoder.Show(research.rewardModels);

        DrawMakeButton();
        skipButton.visible = isCurrentResearchActive && unlocked;
        // The count goes before the value: its setter changes the maximum against which the value
        // is measured.
        stageProgress.maxCount = research.stagesCount;
        stageProgress.SetValue(research.stageIndex, force: true);
        leftArrow.Active = research.workerCount > 0 && !completed;
        rightArrow.Active = !completed;
        // The full cycle time is written first; OnTimerTick then replaces it with the timer's own
        // time if this research is running.
        timerView.text = research.GetStringCycleTime();
        OnTimerTick();
        // Relies on DrawMakeButton having run above, so that the arrow does not point at a hidden
        // button.
        if (showArrowPointer && makeButton.visible)
            PanelArrowPointer.ShowArrowPointerAt(makeButton);
    }

    /// <summary>Lets go of the building's timer and of the chosen workers.</summary>
    public void Release()
    {
        BindTimer(null);
        characterSelector.Clear();
        characterSelector.SetCharacterLoaderVisible(false);
        PanelArrowPointer.RemoveArrow();
        activeResearch = null;
    }

    protected override void AfterAddedToStage()
    {
        Listen(makeButton.onClick, OnMakeClick);
        Listen(skipButton.onClick, OnSkipClick);
    }

    /// <summary>
    /// The tab's Clear calls Release too, so it may run twice for one closing and has to bear that.
    /// </summary>
    protected override void AfterRemovedFromStage() => Release();

    /// <summary>
    /// Moves the tick subscription from the old timer to the next; null, as Release passes it,
    /// leaves none.
    /// </summary>
    void BindTimer(BaseTimer? next) => ListenTo(ref timer, next, shown => Listen(shown.tickSignal, OnTimerTick));

    void DrawMakeButton()
    {
        if (activeResearch is not { } research)
            return;
        // Hidden only for a locked research or for the one now running. With A running and an
        // unlocked B on show, the button stays in view for B.
        makeButton.visible = !(objectModel.GetTimer().running && isActiveResearch) && research.isUnlocked;
        makeButton.enable = !objectModel.isProcessing;
    }

    void OnTimerTick()
    {
        // The building's timer ticks whichever research is shown; without this check it would
        // overwrite the cycle time of one that is not running.
        if (!isCurrentResearchActive)
            return;
        var running = objectModel.GetTimer();
        timerView.text = running.GetTimeUSFormat();
        skipButton.interactable = running.canSkip;
        skipButton.SetPrice($"{objectModel.skipAmount}");
    }

    void OnMakeClick()
    {
        if (activeResearch is not { } research || objectModel.workerController is not { } staff)
            return;
        // A copy of the choice, so that the check and the start below work on the same workers.
        var chosen = characterSelector.selectedWorkers.ToList();
        // A stage with a workerCount of 0 skips the check; for others a refusal ends the click
        // before anything starts.
        if (
            research.workerCount > 0
            && !staff.IsCharactersCanStartWork(chosen, research.cycleTime, withNotification: true)
        )
            return;
        objectModel.StartResearch(research, [.. chosen.Select(worker => worker.instanceId)]);
    }

    void OnSkipClick()
    {
        // Asked again at the click, because the button's state dates from the last tick.
        if (activeResearch is { } research && objectModel.GetTimer().canSkip)
            objectModel.SkipResearch(research);
    }
}

/// <summary>A bar of a research's stages, with a mark between each two. A tap tells how far it has come.</summary>
public class ResearchProgressView : BaseProgressBar
{
    /// <summary>
    /// The marks have a box of their own, so ClearMilestones can destroy all its children without
    /// touching the fill.
    /// </summary>
    protected UiNode milestoneContainer = null!;
    /// <summary>
    /// Stays null unless the bar is built with tellsProgress.
    /// </summary>
    ProgressHintArea? progressbarViewButton;

    /// <summary>
    /// Setting it replaces the marks. The value read back is never below 1 after a set, so 0 reads
    /// as 1.
    /// </summary>
    public int maxCount
    {
        get => maximum;
        set
        {
            ClearMilestones();
            CreateMilestone(value);
        }
    }

    /// <summary>With <paramref name="tellsProgress"/>, a tap on it tells how many stages are done.</summary>
    public static UiNode Build<T>(out T bar, float width, float height, bool tellsProgress = false)
        where T : ResearchProgressView, new()
    {
        var node = Kit.Progress(out bar, width, height);
        bar.milestoneContainer = Ui.Box("Milestones").Stretch().NoHits();
        node.Holding(bar.milestoneContainer);
        if (tellsProgress)
            node.Holding(Ui.Box("Hint").Stretch().Hittable().With(bar.progressbarViewButton = new(bar)));
        return node;
    }

    /// <summary>
    /// Places count - 1 marks at equal steps: 4 stages on a width of 260 give marks at 65, 130 and
    /// 195. It only adds, so a caller other than the maxCount setter has to clear the old marks
    /// first.
    /// </summary>
    public virtual void CreateMilestone(int count)
    {
        // Keeps the maximum above zero for a count of 0; the loop then adds no marks.
        maximum = Math.Max(1, count);
        var (width, height) = (UiNode.Width, UiNode.Height);
        for (var i = 1; i < count; i++)
            milestoneContainer.AddChild(
                Kit.Icon("ui_progress_bar_milestone", height)
                    .Sized(height * 0.5f, height)
                    .PivotAt(Place.Center)
                    .Pin(Place.Left, width / count * i, 0)
            );
    }

    public void ClearMilestones()
    {
        // Walks a copy, since destroying a child can change the collection being walked.
        foreach (var child in milestoneContainer.Children.ToArray())
            child.Destroy();
    }

    /// <summary>
    /// The bar carries no text of its own; the numbers are given in the hint.
    /// </summary>
    protected override void DrawText(int? originalValue) => barFill.SetText("");

    sealed class ProgressHintArea(ResearchProgressView bar) : InteractiveUIComponent
    {
        protected override IHintView CreateHint() => Templates.Create<HintBaseView>(HintBaseView.TEMPLATE);

        /// <summary>
        /// The text takes the bar's numbers when the hint is set up: a value of 2 and a maximum of
        /// 5 end it with 2/5.
        /// </summary>
        protected override void InitHint() =>
            (hint as HintBaseView)?.Init(
                null,
                $"{Translator.Translate("ui_research_center_progress_title")} {bar.value}/{bar.maximum}"
            );

        protected override void OnMouseClickHandler()
        {
            base.OnMouseClickHandler();
            ShowHint();
        }
    }
}
