/*
 * Draws the achievements list, the levels of the selected achievement, and each level's conditions
 * and reward. The views keep no quest state of their own: they subscribe to the models' change
 * signals and redraw from the models. AchievementDetailedItem passes the levels to a loader, and
 * each AchievementQuestItem chooses its look from its level's state, then fills a condition list
 * and a reward item. A claim starts from the button or the reward icon, and both end in
 * GetAchievementReward, which sets isProcessing. Both controls stay off until the level signals
 * again with that flag cleared.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>An achievement in its tab's list: its icon and name, a star for each level, and a mark while a reward waits.</summary>
[ItemView<AchievementModel>("achievement-primary-item")]
public class AchievementListItem : BaseRenderableItem<AchievementModel>
{
    public const float WIDTH = AchievementsCategoryItem.LIST_WIDTH - 30;
    public const float HEIGHT = 150;

    /// <summary>
    /// These parts are null until Frame assigns them while the template is built.
    /// </summary>
    protected CardFrame card = null!;
    protected AchievementProgressView progressView = null!;
    protected UiNode iconBg = null!;
    protected ExclamationIcon exclamationIcon = null!;

    public override void Init(AchievementModel model)
    {
        base.Init(model);
        Listen(model.changeStateSignal, OnAchievementStateChange);
        // The stars must exist before DrawItem runs, because ColorizeStars only recolours the ones
        // that Init made.
        InitProgressView();
        useButtonCursor = true;
    }

    public override void DrawItem()
    {
        base.DrawItem();
        DrawProgress();
        DrawExclamation();
    }

    public override void Clear()
    {
        ReleaseListeners();
        active = false;
    }

    protected override string GetTitle() => model.GetName();

    protected override string? GetDescription() => "";

    protected override string? GetIconUrl() => model.iconURL;

    protected virtual void InitProgressView() => progressView.Init(model.questModels);

    /// <summary>
    /// Redraws the stars and the mark alone; the name and icon come from static data and don't
    /// change with the levels.
    /// </summary>
    protected virtual void OnAchievementStateChange()
    {
        DrawProgress();
        DrawExclamation();
    }

    /// <summary>
    /// Counts claimed levels, not finished ones: with three levels done and two claimed, two stars
    /// are in colour.
    /// </summary>
    protected virtual void DrawProgress() => progressView.ColorizeStars(model.GetArchivedQuestCount());

    protected override void DrawActiveView() => card.selected = true;

    protected override void DrawInactiveView() => card.selected = false;

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        onClick.Invoke(this);
    }

    void DrawExclamation()
    {
        // The completed count covers levels done but not yet claimed, so the mark stays until the
        // last waiting reward is claimed, even while later levels still run.
        exclamationIcon.visible = !model.isArchived && model.getCompletedQuestCount > 0;
        if (exclamationIcon.visible)
            exclamationIcon.Animate();
    }

    /// <summary>
    /// Builds the card around the node given as below, which goes under the title; Build passes the
    /// row of stars.
    /// </summary>
    protected UiNode Frame(Node below) =>
        Kit.Card(
                out card,
                Kit.Row(
                        16,
                        Ui.Box(Kit.Picture(out imageLoader, 110)).Ref(out iconBg).Sized(120),
                        Kit.Column(6, Kit.Line(out title, TextStyles.Heading, Place.Left).Sized(WIDTH - 170, 44), below)
                    )
                    .Pin(Place.Left, 14, 0),
                Kit.Icon(out exclamationIcon, 48).OnCorner(Place.TopRight, 30).NoHits().Hidden()
            )
            .Sized(WIDTH, HEIGHT);

    [Template("Prefabs/Items/Achievements/AchievementListItem")]
    Node Build() => Frame(AchievementProgressView.Build(out progressView));
}

/// <summary>A star for each level of an achievement, in colour once its reward was claimed.</summary>
public class AchievementProgressView : UIComponent
{
    /// <summary>
    /// Kept in chain order, so the star at index i stands for level i + 1.
    /// </summary>
    readonly List<AchievementProgressItem> progressItems = [];
    UiNode contentTransform = null!;
    List<AchievementQuestModel> questModels = [];

    public void Init(List<AchievementQuestModel> questModels)
    {
        this.questModels = questModels;
        // Iterates over a copy, since destroying a child may alter the collection being walked.
        foreach (var child in contentTransform.Children.ToArray())
            child.Destroy();
        // Cleared together with the nodes, or ColorizeStars would go on to recolour destroyed
        // stars.
        progressItems.Clear();
        foreach (var quest in questModels)
        {
            var star = Templates.Create<AchievementProgressItem>();
            // The star uses its model only to name the level in the hint; its colour comes from
            // ColorizeStars.
            star.model = quest;
            star.Node.SetParent(contentTransform);
            progressItems.Add(star);
        }
    }

    public void ColorizeStars(int count)
    {
        // A star is grey when its level number exceeds count. With count 2, indexes 0 and 1 give 2
        // < 1 and 2 < 2, both false, so they are coloured; index 2 gives 2 < 3 and is grey.
        for (var i = 0; i < progressItems.Count; i++)
            progressItems[i].grey = count < i + 1;
    }

    /// <summary>
    /// The view is created in the argument of With, by which time Ref has already assigned stars.
    /// </summary>
    public static UiNode Build(out AchievementProgressView view) =>
        Ui.Row(4).Ref(out var stars).Sized(0, 44).With(view = new() { contentTransform = stars });
}

/// <summary>A level's star, which names the level when tapped.</summary>
public class AchievementProgressItem : InteractiveUIComponent
{
    UiNode star = null!;

    public AchievementQuestModel? model { get; set; }

    /// <summary>
    /// Write-only: the value goes straight to the star's group, which is added at first use.
    /// </summary>
    public bool grey
    {
        set => star.GetOrAdd<UiGroup>().Grey = value ? 1 : 0;
    }

    protected override IHintView CreateHint() => Templates.Create<HintBaseView>(HintBaseView.TEMPLATE);

    protected override void InitHint() => (hint as HintBaseView)?.Init(null, model?.name ?? "");

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        ShowHint();
    }

    [Template("Prefabs/Items/Achievements/AchievementProgressItem")]
    Node Build() => Kit.Icon("ui_achievement_star", 40).Ref(out star).Sized(40);
}

/// <summary>The levels of the selected achievement, or its final picture once every level is claimed.</summary>
[ItemView<AchievementModel>("achievement-detailed-item")]
public class AchievementDetailedItem : BaseRenderableItem<AchievementModel>
{
    AchievementQuestLoader questLoader = null!;
    ImageLoader bgLoader = null!;
    ImageLoader achievementIcon = null!;
    UiNode finalContainer = null!;
    UiNode questList = null!;

    UiGroup achievementLoaderCanvasGroup => questList.GetOrAdd<UiGroup>();

    /// <summary>
    /// Returns the pane to its unfinished look before the levels are drawn, because an earlier
    /// achievement may have left the picture shown and the list faded out.
    /// </summary>
    public override void Init(AchievementModel model)
    {
        base.Init(model);
        questLoader.Init("achievement-quest-item");
        questLoader.data = model.questModels;
        finalContainer.Active = false;
        achievementLoaderCanvasGroup.Opacity = 1;
    }

    public override void DrawItem()
    {
        // An archived achievement goes straight to its picture, and its levels are not drawn at
        // all.
        if (model.isArchived)
            DrawArchivedState();
        else
            questLoader.DrawLoader();
    }

    public override void Clear()
    {
        ReleaseListeners();
        finalContainer.Active = false;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(model.changeStateSignal, OnChangeState);
    }

    void OnChangeState()
    {
        // Each level's change reaches this handler through the achievement's signal. The picture
        // is drawn only at the first one that finds every level claimed.
        if (model.isArchived && !finalContainer.Active)
            DrawArchivedState();
    }

    void DrawArchivedState()
    {
        title!.text = Translator.Translate("ui_got_achievement");
        // Both loads wait for the next frame and read model then, not at the time of this call.
        Ticker.CallOnNextFrame(() => bgLoader.LoadImage(model.imageURL).Forget());
        Ticker.CallOnNextFrame(() => achievementIcon.LoadImage(model.iconURL).Forget());
        finalContainer.Active = true;
        // Only the opacity changes; the list node stays active until Init makes it opaque again.
        achievementLoaderCanvasGroup.TweenAlpha(0, 1.5f);
    }

    [Template("Prefabs/Items/Achievements/AchievementDetailedItem")]
    Node Build() =>
        Ui.Box(
                Kit.List(out questLoader, AchievementsCategoryItem.DETAIL_WIDTH - 20, AchievementWindow.CONTENT_HEIGHT)
                    .Ref(out questList)
                    .Pin(Place.Top),
                Kit.Panel(
                        Kit.Column(
                            20,
                            Kit.Line(out title, TextStyles.Heading),
                            Ui.Box(
                                    Kit.Picture(out bgLoader, 560, 400).Pin(Place.Center),
                                    Kit.Picture(out achievementIcon, 160).Pin(Place.BottomRight, -20, 20)
                                )
                                .Sized(560, 400)
                        )
                    )
                    .Ref(out finalContainer)
                    .Pin(Place.Center)
                    .Hidden()
            )
            .Sized(AchievementsCategoryItem.DETAIL_WIDTH, AchievementWindow.CONTENT_HEIGHT);
}

/// <summary>The levels of an achievement.</summary>
public class AchievementQuestLoader : ScrollableItemLoader<AchievementQuestItem, AchievementQuestModel>;

/// <summary>The conditions of a level.</summary>
public class AchievementConditionLoader : SimpleItemLoader;

/// <summary>
/// One level: its conditions and reward with the button that claims it once done, a tick once claimed, or a lock
/// while the level is out of reach.
/// </summary>
[ItemView<AchievementQuestModel>("achievement-quest-item")]
public class AchievementQuestItem : BaseRenderableItem<AchievementQuestModel>
{
    public const float HEIGHT = 170;

    AchievementConditionLoader conditionList = null!;
    AchievementRewardItem achievementRewardItem = null!;
    ActionButtonBig getRewardButton = null!;
    UiNode lockedBackground = null!;
    UiNode normalBackground = null!;
    UiNode archivedBackground = null!;
    UiNode tickIcon = null!;

    /// <summary>
    /// Sets only the fixed label. The listeners are attached in AfterAddedToStage, and everything
    /// that depends on the level's state is set in DrawItem.
    /// </summary>
    public override void Init(AchievementQuestModel model)
    {
        base.Init(model);
        getRewardButton.SetLabel(Translator.Translate("ui_btn_get_reward"));
    }

    public override void DrawItem()
    {
        title!.text = GetTitle();
        // Completed and active levels share one look that differs in the claim button. A level
        // with none of the three states falls through to locked, which matches isLocked.
        if (model.isCompleted || model.isActive)
            DrawOpenState();
        else if (model.isArchived)
            DrawArchivedState();
        else
            DrawLockedState();
        // Runs at every redraw, so a signal sent after isProcessing is cleared gives the button
        // and the icon their taps back.
        UpdateButtonsProcessingState();
    }

    public override void Clear() => ReleaseListeners();

    protected override string GetTitle() => model.name;

    /// <summary>
    /// Drawn by this class only for an archived level, with the level's name filling the rank
    /// placeholder.
    /// </summary>
    protected override string? GetDescription() =>
        Translator.Translate(model.descriptionAlias, new() { ["rank"] = model.name });

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        // The whole level is redrawn at each signal, so the draw methods must cope with being run
        // repeatedly on the same nodes.
        Listen(model.changeStateSignal, DrawItem);
        // A claim made by tapping the reward icon doesn't pass through OnGetReward; this signal is
        // how the button learns of it.
        Listen(achievementRewardItem.updateButtonsProcessingStateSignal, UpdateButtonsProcessingState);
        Listen(getRewardButton.onClick, OnGetReward);
    }

    public void UpdateButtonsProcessingState()
    {
        getRewardButton.interactable = !model.isProcessing;
        achievementRewardItem.UpdateRewardButtonProcessingState();
    }

    void OnGetReward()
    {
        model.GetAchievementReward();
        // GetAchievementReward has set isProcessing by now, so this turns both controls off at
        // once and a second tap can't start another claim.
        UpdateButtonsProcessingState();
    }

    /// <summary>A level that runs, or whose reward waits for the button.</summary>
    void DrawOpenState()
    {
        SetLook(locked: false, archived: false);
        // An active level shows its reward without the button; the button appears once the level
        // is completed.
        getRewardButton.visible = model.isCompleted;
        DrawConditions();
        DrawRewards();
    }

    void DrawArchivedState()
    {
        // Has to come first: SetLook hides the tick and the description, which are switched on
        // again below.
        SetLook(locked: false, archived: true);
        getRewardButton.visible = false;
        achievementRewardItem.visible = false;
        // The same item may have shown conditions while the level was open, so they are removed
        // here.
        conditionList.Clear();
        tickIcon.Active = true;
        description!.visible = true;
        description.text = GetDescription() ?? "";
    }

    void DrawLockedState()
    {
        SetLook(locked: true, archived: false);
        getRewardButton.visible = false;
        achievementRewardItem.visible = false;
        conditionList.Clear();
    }

    /// <summary>
    /// Callers pass at most one flag as true, so exactly one background is active. The tick and
    /// description are switched off for all looks, and a locked level also hides its title.
    /// </summary>
    void SetLook(bool locked, bool archived)
    {
        lockedBackground.Active = locked;
        normalBackground.Active = !locked && !archived;
        archivedBackground.Active = archived;
        tickIcon.Active = false;
        title!.visible = !locked;
        description!.visible = false;
    }

    void DrawConditions()
    {
        // The name matches the ItemView name of AchievementConditionItem, so it must change along
        // with it.
        conditionList.Init("achievement-condition-item");
        conditionList.Show(model.GetConditions());
    }

    void DrawRewards()
    {
        achievementRewardItem.visible = true;
        // Called at every redraw of an open level; the reward item drops its former listener and
        // pulse itself before setting new ones.
        achievementRewardItem.Init(model);
    }

    /// <summary>
    /// The tick is pinned to the same side as the reward and button, so DrawArchivedState hides
    /// those two when it shows the tick.
    /// </summary>
    [Template("Prefabs/Items/Achievements/AchievementQuestItem")]
    Node Build() =>
        Ui.Box(
                Kit.Backdrop(new(Palette.Parchment, 24)).Ref(out normalBackground),
                Kit.Backdrop(new(Palette.SandDark, 24)).Ref(out archivedBackground).Hidden(),
                Ui.Box(Kit.Backdrop(new(Palette.Sand, 24)), Kit.Icon("ui_icon_lock", 64).Pin(Place.Center))
                    .Ref(out lockedBackground)
                    .Stretch()
                    .Hidden(),
                Kit.Line(out title, TextStyles.Caption, Place.Left).Sized(560, 34).Pin(Place.TopLeft, 24, -10),
                Kit.Row(12, Kit.ItemRow(out conditionList, 12)).Pin(Place.BottomLeft, 24, 14),
                Kit.Text(out description, TextStyles.Small, Place.Left).Sized(600, 80).Pin(Place.BottomLeft, 24, 20),
                Kit.Row(
                        16,
                        AchievementRewardItem.Build(out achievementRewardItem),
                        Kit.Button(out getRewardButton, ButtonStyle.Green).Named("Claim")
                    )
                    .Pin(Place.Right, -24, 0),
                Kit.Icon(UITextureNames.ui_ico_tick, 72).Ref(out tickIcon).Pin(Place.Right, -40, 0).Hidden()
            )
            .Sized(AchievementsCategoryItem.DETAIL_WIDTH - 60, HEIGHT);
}

/// <summary>A level's first reward: it pulses while the reward waits, and a tap claims it then, or names the level.</summary>
public class AchievementRewardItem : InteractiveUIComponent
{
    const float HINT_VERTICAL_OFFSET = 45;

    SimpleItemLoader rewardLoader = null!;
    ShineEffectView shineEffect = null!;
    /// <summary>
    /// Null until Init; the checks below treat that like a level that is not completed, and taps
    /// are blocked.
    /// </summary>
    AchievementQuestModel? achievementQuestModel;
    BaseRenderableItem? resourceRewardWithX;
    ButtonExt? rewardIconButton;
    /// <summary>
    /// Kept so that the endless tween can be killed.
    /// </summary>
    Tween? pulse;

    public Signal updateButtonsProcessingStateSignal { get; } = new();

    /// <summary>The shine that the reward's icon plays, if it has one.</summary>
    UiShine? uiShiny => resourceRewardWithX?.shiny;

    /// <summary>
    /// The order matters: Show creates the items, the listener needs the first of them, and the
    /// animation depends on the quest just stored.
    /// </summary>
    public void Init(AchievementQuestModel quest)
    {
        achievementQuestModel = quest;
        // Only the first reward is shown. A level without rewards yields no item, and
        // ListenToRewardIcon then receives null.
        rewardLoader.Show(quest.GetRewardModels().Take(1).ToList<IRenderableItem>());
        ListenToRewardIcon(rewardLoader.items.FirstOrDefault());
        AnimateReward();
    }

    /// <summary>
    /// Lets the item take taps only when it has a level with no request under way.
    /// </summary>
    public void UpdateRewardButtonProcessingState() =>
        Node.GetOrAdd<UiGroup>().TakesHits = achievementQuestModel is { isProcessing: false };

    /// <summary>
    /// A tap on the reward's icon: a level still under way tells what it will give; a completed one claims it.
    /// </summary>
    public void OnRewardClickHandler()
    {
        SoundManager.PlayClickSound();
        // A missing quest counts as not completed here, so the tap shows the hint and claims
        // nothing.
        if (achievementQuestModel is not { isCompleted: true } quest)
        {
            ShowHint();
            return;
        }
        quest.GetAchievementReward();
        // Comes after the claim so that the listening level item sees isProcessing already set. If
        // the server refuses, StopProcessing signals the level, whose redraw calls Init and starts
        // the pulse again.
        updateButtonsProcessingStateSignal.Invoke();
        uiShiny?.Stop();
        StopAnimation();
    }

    // Only the icon answers a tap: the rays around it take it, and do nothing with it.
    public override void OnPointerClick(PointerEvent pointer) { }

    void ListenToRewardIcon(BaseRenderableItem? item)
    {
        // The old button is released before the new one is stored, or a kept icon would collect
        // one handler per redraw and claim several times per tap. Null, or an item without a
        // ButtonExt, leaves nothing subscribed.
        rewardIconButton?.onClick.Remove(OnRewardClickHandler);
        resourceRewardWithX = item;
        rewardIconButton = item?.Node.Get<ButtonExt>();
        rewardIconButton?.onClick.Add(OnRewardClickHandler);
    }

    void AnimateReward()
    {
        // Ends any earlier pulse, so that two tweens never scale the same node.
        StopAnimation();
        if (achievementQuestModel is not { isCompleted: true })
            return;
        var node = rewardLoader.Node;
        // Swings between normal size and 1.12 times it without end, until StopAnimation kills it.
        pulse = node.TweenScale(1.12f, 0.4f).WithLoops(-1, LoopMode.Yoyo).WithTarget(node);
        shineEffect.Show();
    }

    void StopAnimation()
    {
        pulse?.Kill();
        pulse = null;
        // Killing the tween leaves the node at whatever scale it had reached, such as 1.07, so the
        // size is reset by hand.
        rewardLoader.Node.Scale = Vector2.One;
        shineEffect.Hide();
    }

    protected override void AfterRemovedFromStage()
    {
        // The pulse has no end of its own and the icon's button holds a handler to this view, so
        // both are let go here. Only Init sets them up again.
        StopAnimation();
        ListenToRewardIcon(null);
        base.AfterRemovedFromStage();
    }

    protected override IHintView CreateHint() => Templates.Create<HintBaseView>(HintBaseView.TEMPLATE);

    protected override void InitHint() =>
        (hint as HintBaseView)?.Init(
            $"{Translator.Translate("ui_achievement_reward_alias")} {achievementQuestModel?.name}",
            null,
            HINT_VERTICAL_OFFSET,
            0
        );

    public static UiNode Build(out AchievementRewardItem view)
    {
        // The view must exist before the layout is built, because the out arguments below write
        // into its fields.
        view = new();
        return Ui.Box(
                Kit.Rays(out view.shineEffect, 150).Pin(Place.Center),
                Kit.Rewards(out view.rewardLoader).Pin(Place.Center)
            )
            .Sized(130)
            .With(view);
    }
}

/// <summary>A condition of an achievement's level: what it asks for, and a tick once done. A tap tells the whole of it.</summary>
[ItemView<QuestConditionModel>("achievement-condition-item")]
public class AchievementConditionItem : BaseRenderableItem<QuestConditionModel>
{
    protected UiNode tick = null!;

    public override void Init(QuestConditionModel model)
    {
        base.Init(model);
        // Progress made while the item is shown arrives here; Clear ends the subscription.
        Listen(model.changeStateSignal, OnUpdateConditionData);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        // Sets the tick and text from the current state, since the signal reports only later
        // changes.
        OnUpdateConditionData();
    }

    public override void Clear() => ReleaseListeners();

    protected override string GetTitle() => model.GetProgressTextAbbreviated();

    /// <summary>
    /// The item has no room for the description; a tap shows it in the hint.
    /// </summary>
    protected override string? GetDescription() => "";

    protected override string? GetIconUrl() => model.iconUrl;

    protected virtual void OnUpdateConditionData()
    {
        tick.Active = model.completed;
        // The progress text is refreshed only while the condition is open. SetIfChanged leaves the
        // label alone when the abbreviated text comes out the same.
        if (model.completed)
            DrawCompleteState();
        else
            title?.SetIfChanged(GetTitle());
    }

    /// <summary>
    /// Does nothing here; a subclass can override it to change the look of a finished condition.
    /// </summary>
    protected virtual void DrawCompleteState() { }

    protected override IHintView CreateHint() => Templates.Create<HintBaseView>(HintBaseView.TEMPLATE);

    protected override void InitHint() => (hint as HintBaseView)?.Init(null, model.GetDescription());

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        ShowHint();
    }

    /// <summary>
    /// Fills imageLoader, tick and title during the build. The tick starts hidden and takes no
    /// hits, so it doesn't catch taps meant for the item.
    /// </summary>
    protected UiNode Frame() =>
        Ui.Column(
                2,
                Ui.Box(
                        Kit.Picture(out imageLoader, 64),
                        Kit.Icon(UITextureNames.ui_ico_tick, 40).Ref(out tick).At(22, -20).NoHits().Hidden()
                    )
                    .Sized(70, 64),
                Kit.Line(out title, TextStyles.Small).Sized(120, 40)
            )
            .Sized(120, 110);

    [Template("Prefabs/Windows/QuestWindow/Conditions/AchievementConditionItem")]
    Node Build() => Frame();
}
