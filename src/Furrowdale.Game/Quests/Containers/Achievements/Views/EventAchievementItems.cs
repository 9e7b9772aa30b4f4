namespace Furrowdale.Quests.Containers;

/// <summary>The tab of event and episode achievements, with a filter for those the player has taken part in.</summary>
public class EventAchievementsCategoryItem : AchievementsCategoryItem
{
    RadioButtonGroup filterButtons = null!;
    RadioButton all = null!;
    RadioButton participated = null!;

    EventAchievementCategoryModel eventModel => (EventAchievementCategoryModel)model;
    string? filter => filterButtons.GetActiveButtonId();

    public override void Init(AchievementCategoryModel model)
    {
        base.Init(model);
        all.Init(Translator.Translate("ui_event_achievement_filter_all"));
        all.checkId = EventAchievementCategoryModel.FILTER_TYPE_ALL;
        participated.Init(Translator.Translate("ui_event_achievement_filter_participate"));
        participated.checkId = EventAchievementCategoryModel.FILTER_TYPE_PARTICIPATED;
        filterButtons.AddRadioButton(all);
        filterButtons.AddRadioButton(participated);
        filterButtons.SetActiveButton(EventAchievementCategoryModel.FILTER_TYPE_ALL);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        Listen(filterButtons.changeSignal, OnChangeFilter);
    }

    protected override void DrawAchievementList()
    {
        achievementScroll.data = eventModel.GetFilteredAchievements(filter);
        achievementScroll.DrawLoader();
    }

    protected override AchievementModel? GetActualAchievementModel() => eventModel.GetActualAchievementByFilter(filter);

    protected override string GetScrollAchievementType() => "event-achievement-primary-item";

    protected override string GetDetailedItemType() => "event-achievement-detailed-item";

    void OnChangeFilter() => DrawItem();

    [Template("Prefabs/Items/Achievements/EventAchievementsCategoryItem")]
    Node Build() =>
        Body(
            new(),
            Ui.Row(24, Kit.Checkbox(out all).Named("All"), Kit.Checkbox(out participated).Named("Taken part"))
                .With(filterButtons = new())
                .Sized(AchievementsCategoryItem.LIST_WIDTH, 60)
        );
}

/// <summary>An event or episode achievement in the list: a rank frame around its icon and the count of its levels.</summary>
[ItemView<AchievementModel>("event-achievement-primary-item")]
public class EventAchievementListItem : AchievementListItem
{
    RibbonSmallEventTimerView timerView = null!;
    UiNode frame = null!;

    public override void Init(AchievementModel model)
    {
        base.Init(model);
        RedrawIconBackground();
    }

    public override void DrawItem()
    {
        base.DrawItem();
        DrawIconState();
    }

    protected override void InitProgressView() { }

    protected override void DrawProgress()
    {
        description!.text = $"{model.GetArchivedQuestCount()}/{model.questModels.Count}";
        description.defaultTextStyle = model.isArchived ? TextStyles.TextStyle12() : TextStyles.TextStyle5();
    }

    protected override void OnAchievementStateChange()
    {
        base.OnAchievementStateChange();
        RedrawIconBackground();
        DrawIconState();
    }

    /// <summary>Frame 0 before any claim; else the fewer levels remain, the finer the frame, 1 when all are claimed.</summary>
    public static int RankOf(AchievementModel achievement) =>
        achievement.GetArchivedQuestCount() is 0 ? 0 : achievement.GetProgressLeft() + 1;

    void RedrawIconBackground() =>
        frame.Get<UiImage>()!.Sprite = UIAssets.GetFrame(UITextureNames.GetAchievementRankTextureName(RankOf(model)));

    void DrawIconState()
    {
        timerView.visible = model.isTimerViewRequired;
        if (timerView.visible)
            timerView.Init(model.temporaryModel);
        var bright = model.alive || model.IsParticipated();
        var grey = bright ? 0 : 1;
        imageLoader!.image.Grey = grey;
        iconBg.GetOrAdd<UiGroup>().Grey = grey;
        iconBg.GetOrAdd<UiGroup>().Opacity = bright ? 1 : 0.8f;
    }

    [Template("Prefabs/Items/Achievements/EventAchievementListItem")]
    Node Build()
    {
        var node = Frame(Kit.Line(out description, TextStyles.TextStyle5(), Place.Left).Sized(200, 44));
        // Behind the icon, which stands in the middle of the frame.
        iconBg.AddChild(
            Ui.Image(UIAssets.GetFrame(UITextureNames.GetAchievementRankTextureName(0))).Ref(out frame).Stretch()
        );
        frame.MoveToFirst();
        // In the card's corner, beside the count of levels rather than in the card's column.
        node.AddChild(Kit.Lifetime(out timerView).Pin(Place.BottomRight, -20, 18).IgnoreLayout());
        return node;
    }
}

/// <summary>
/// An event or episode achievement in full: a bar over its picture, a silhouette for each level, and the one level
/// that is shown with its conditions, rewards and button.
/// </summary>
[ItemView<AchievementModel>("event-achievement-detailed-item")]
public class EventAchievementDetailedItem : BaseRenderableItem<AchievementModel>
{
    ContextImagePreview eventImage = null!;
    EventAchievementProgressView progressView = null!;
    QuestSilhouetteLoader questIconLoader = null!;
    EventAchievementQuestItem activeQuest = null!;

    public override void Init(AchievementModel model)
    {
        base.Init(model);
        progressView.Init(model.questModels.Count);
        questIconLoader.InitSilhouettes();
    }

    public override void DrawItem()
    {
        description!.text = Translator.Translate("ui_event_achievement_description");
        eventImage.SetContextImage(model.GetTimeLimitedImageUrl());
        questIconLoader.data = [.. model.questModels];
        questIconLoader.DrawLoader();
        progressView.Init(model);
        title!.text = model.GetName();
        UpdateState();
    }

    public override void Clear()
    {
        ReleaseListeners();
        progressView.Clear();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(model.changeStateSignal, UpdateState);
        Listen(questIconLoader.clickSignal, DrawActiveQuest);
    }

    void UpdateState()
    {
        var quest = model.GetActualQuestModel();
        progressView.DrawView(model.GetArchivedQuestCount(), quest);
        DrawActiveQuest(quest);
        questIconLoader.SelectActiveQuest(quest);
    }

    /// <summary>Without a level to show, the level of the first is shown, locked.</summary>
    void DrawActiveQuest(AchievementQuestModel? quest)
    {
        quest ??= model.questModels.FirstOrDefault();
        activeQuest.Clear();
        activeQuest.visible = false;
        if (quest == null)
            return;
        activeQuest.visible = true;
        activeQuest.Init(quest, model);
        activeQuest.DrawItem();
    }

    [Template("Prefabs/Items/Achievements/EventAchievementDetailedItem")]
    Node Build() =>
        Kit.Column(
                12,
                Kit.Line(out title, TextStyles.Heading),
                Ui.Box(
                        Kit.Scenery(out eventImage, AchievementsCategoryItem.DETAIL_WIDTH - 40, 200).Stretch(),
                        EventAchievementProgressView.Build(out progressView).Pin(Place.Bottom, 0, 16)
                    )
                    .Sized(AchievementsCategoryItem.DETAIL_WIDTH - 40, 200),
                Kit.Text(out description, TextStyles.Small).Sized(AchievementsCategoryItem.DETAIL_WIDTH - 40, 40),
                Kit.ItemRow(out questIconLoader, 12).Sized(0, 110),
                EventAchievementQuestItem.Build(out activeQuest)
            )
            .Sized(AchievementsCategoryItem.DETAIL_WIDTH, AchievementWindow.CONTENT_HEIGHT);
}

/// <summary>
/// The bar of an event achievement: two of its steps to a level, a mark between each two levels, and the
/// achievement's own picture at its end.
/// </summary>
public class EventAchievementProgressView : UIComponent
{
    const float BAR = 320;
    const float HEIGHT = 40;
    const float DELIMITER = 40;
    const float PICTURE = 110;

    ImageLoader baseLoader = null!;
    ImageLoader progressBackground = null!;
    ImageLoader progressFill = null!;
    UiNode progressMask = null!;
    UiNode progressContainer = null!;
    UiNode delimiterContainer = null!;
    float step;
    Vector2 progressInitSize;
    Vector2 progressMaskInitSize;

    public int progress { get; private set; }
    public float maskWidth => progressMask.SizeDelta.X;

    public string? pictureUrl => baseLoader.imageURL;
    public bool showsPicture => baseLoader.hasIcon;
    public Vector2 fillSize => progressFill.UiNode.SizeDelta;
    public Vector2 containerSize => progressContainer.SizeDelta;

    public void Init(int stageCount)
    {
        step = MathF.Floor(BAR / Math.Max(stageCount, 1));
        foreach (var child in delimiterContainer.Children.ToArray())
            child.Destroy();
        // Each mark stands where the bar of one level ends and the next begins, between the bar's two ends.
        delimiterContainer.AddChild(Ui.Box("Bump").Sized(0, 0).Pin(Place.Left));
        for (var i = 1; i < stageCount; i++)
            delimiterContainer.AddChild(
                Kit.Icon(UITextureNames.ui_achievement_progress_delimiter, DELIMITER)
                    .Pin(Place.Left, 2 * step * i - DELIMITER / 2, 0)
            );
        delimiterContainer.AddChild(Ui.Box("Bump").Sized(0, 0).Pin(Place.Left, 2 * step * stageCount, 0));
    }

    public void Init(AchievementModel achievement)
    {
        baseLoader.LoadImage(achievement.imageURL).Forget();
        progressBackground.LoadImage(achievement.progressBackgroundUrl).Forget();
        progressFill.UiNode.Sized(progressInitSize.X, progressInitSize.Y);
        progressFill.LoadImage(achievement.progressFillUrl).Forget();
        UpdateProgressSize();
    }

    /// <summary>The fill stands at twice its picture's size, and the bar is as large as the fill.</summary>
    public void UpdateProgressSize()
    {
        if (progressFill.imageIcon.GetNativeSize() is not { X: > 0, Y: > 0 })
            return;
        progressFill.SetNativeSize();
        var size = progressFill.UiNode.SizeDelta;
        progressContainer.Sized(size.X, size.Y);
    }

    /// <summary>The claimed levels, and the share of the shown level's conditions that is done.</summary>
    public void DrawView(int completedQuestCount, AchievementQuestModel? quest)
    {
        progress = completedQuestCount;
        var shown = quest?.GetConditionsCount() ?? 0;
        var part = shown == 0 ? 0f : quest!.GetCompletedConditionsCount() * (1f / shown);
        var size = new Vector2(2 * step * completedQuestCount + 2 * step * part, progressMaskInitSize.Y);
        progressMask.KillTweens();
        if (completedQuestCount + part > 0 && part != 0)
            Tween
                .To(() => progressMask.SizeDelta, value => progressMask.SizeDelta = value, size, 0.4f)
                .WithTarget(progressMask);
        else
            progressMask.SizeDelta = size;
    }

    public void Clear()
    {
        baseLoader.ClearImage();
        progressBackground.ClearImage();
        progressFill.ClearImage();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(progressFill.onLoadComplete, UpdateProgressSize);
    }

    public static UiNode Build(out EventAchievementProgressView view)
    {
        view = new();
        var node = Ui.Box(
                Ui.Box(
                        Kit.Picture(out view.progressBackground, 2 * BAR, HEIGHT).Stretch(),
                        Ui.Box(Kit.Picture(out view.progressFill, 2 * BAR, HEIGHT).Pin(Place.Left))
                            .Ref(out view.progressMask)
                            .Clipped()
                            .Pin(Place.Left)
                            .Sized(2 * BAR, HEIGHT),
                        Ui.Box("Delimiters").Ref(out view.delimiterContainer).Stretch()
                    )
                    .Ref(out view.progressContainer)
                    .Pin(Place.Center)
                    .Sized(2 * BAR, HEIGHT),
                // The achievement's picture crowns the bar's end, where its last level is reached.
                Kit.Medal(PICTURE, Kit.Picture(out view.baseLoader, PICTURE * 0.7f).Pin(Place.Center))
                    .Pin(Place.Right, -PICTURE / 2, 0)
                    .NoHits()
            )
            .Sized(2 * BAR, HEIGHT)
            .With(view);
        // What the template lays out is what the bar goes back to before each achievement's pictures come.
        (view.progressInitSize, view.progressMaskInitSize) = (new(2 * BAR, HEIGHT), new(2 * BAR, HEIGHT));
        view.progressMask.Sized(0, HEIGHT);
        return node;
    }
}

/// <summary>What a level of an event achievement gives, under its heading.</summary>
public class EventConditionRewardView : UIComponent
{
    SimpleItemLoader rewardList = null!;
    TextBox title = null!;

    public override void Init()
    {
        base.Init();
        title.text = Translator.Translate("ui_achievement_quest_reward_title");
        rewardList.Init("resource-reward-with-x");
    }

    public void DrawView(IReadOnlyList<IRenderableItem> rewards) => rewardList.Show(rewards);

    public void ClearRewards() => rewardList.Clear();

    public static UiNode Build(out EventConditionRewardView view)
    {
        view = new();
        return Kit.Column(6, Kit.Line(out view.title, TextStyles.Caption), Kit.Rewards(out view.rewardList)).With(view);
    }
}

/// <summary>The level of an event achievement that is shown in full.</summary>
public class EventAchievementQuestItem : BaseRenderableItem
{
    // What is left of the panel beside the rewards and the button.
    const float LEVEL_WIDTH = 360;
    const int CONDITION_COLUMNS = 5;

    AchievementConditionLoader conditionList = null!;
    EventConditionRewardView rewardView = null!;
    ActionButton claimRewardButton = null!;
    PremiumButtonBig skipButton = null!;
    UiNode lockedConditionContainer = null!;
    string lockedQuestTitle = "";
    AchievementQuestModel? questModel;
    AchievementModel? achievementModel;

    public void Init(AchievementQuestModel quest, AchievementModel achievement)
    {
        Init();
        useButtonCursor = false;
        (questModel, achievementModel) = (quest, achievement);
        conditionList.Init("event-achievement-condition-item");
        conditionList.columnCount = CONDITION_COLUMNS;
        lockedQuestTitle = Translator.Translate("ui_locked_event_achievement_quest_title");
        claimRewardButton.SetLabel(Translator.Translate("ui_btn_claim"));
        skipButton.Init(Translator.Translate("ui_btn_skip"));
        rewardView.Init();
        SetDescriptionText("");
    }

    public override void DrawItem()
    {
        if (questModel is not { } quest || achievementModel is not { } achievement)
            return;
        if (quest.isArchived)
        {
            DrawConditions(quest);
            SetTitleText(quest.name);
            rewardView.ClearRewards();
            rewardView.visible = false;
            (claimRewardButton.visible, skipButton.visible) = (false, false);
            SetDescriptionText(Translator.Translate("ui_achievement_quest_complete_description"));
        }
        else if (quest.isActive || quest.isCompleted)
        {
            DrawConditions(quest);
            SetTitleText(quest.name);
            DrawRewards(quest);
            claimRewardButton.visible = quest.isCompleted;
            skipButton.visible =
                !quest.isCompleted && (achievement.IsEventExpired() || achievement.CanSkipEpisodeAchievement());
            if (skipButton.visible)
                skipButton.SetPrice($"{quest.GetSkipPrice()}");
        }
        else
        {
            SetTitleText(lockedQuestTitle);
            conditionList.Clear();
            if (lockedConditionContainer.ChildCount == 0)
                foreach (var _ in quest.GetConditions())
                    lockedConditionContainer.AddChild(Kit.Icon(UITextureNames.ui_icon_locked_event_condition, 64));
            DrawRewards(quest);
            (claimRewardButton.visible, skipButton.visible) = (false, false);
        }
        claimRewardButton.interactable = !quest.isProcessing;
    }

    public override void Clear()
    {
        conditionList.Clear();
        rewardView.ClearRewards();
        foreach (var child in lockedConditionContainer.Children.ToArray())
            child.Destroy();
    }

    public override bool HasEqualData(object? data) => ReferenceEquals(data, questModel);

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(claimRewardButton.onClick, OnClaim);
        Listen(skipButton.onClick, OnSkip);
    }

    protected override void AfterRemovedFromStage()
    {
        ReleaseListeners();
        base.AfterRemovedFromStage();
    }

    void DrawConditions(AchievementQuestModel quest)
    {
        foreach (var child in lockedConditionContainer.Children.ToArray())
            child.Destroy();
        conditionList.Show(quest.GetConditions());
    }

    void DrawRewards(AchievementQuestModel quest)
    {
        rewardView.visible = true;
        rewardView.DrawView(quest.GetRewardModels());
    }

    void OnClaim()
    {
        questModel?.GetAchievementReward();
        claimRewardButton.interactable = questModel is { isProcessing: false };
    }

    void OnSkip() => questModel?.Skip();

    public static UiNode Build(out EventAchievementQuestItem view)
    {
        view = new();
        return Kit.Panel(
                Kit.Column(
                    8,
                    Kit.Line(out view.title, TextStyles.Heading, Place.Left).Sized(LEVEL_WIDTH, 44),
                    Ui.Box(
                            Kit.Items(out view.conditionList, Ui.Grid(CONDITION_COLUMNS, new(120, 110), 0)),
                            Ui.Row(12).Ref(out view.lockedConditionContainer)
                        )
                        .Sized(LEVEL_WIDTH, 110),
                    Kit.Text(out view.description, TextStyles.Small, Place.Left).Sized(LEVEL_WIDTH, 40)
                ),
                Ui.Spacer(),
                EventConditionRewardView.Build(out view.rewardView),
                Ui.Box(
                        Kit.Button(out view.claimRewardButton, ButtonStyle.Green).Named("Claim"),
                        Kit.PriceButton(out view.skipButton).Named("Skip").Hidden()
                    )
                    .Sized(220, 90)
            )
            .Sized(AchievementsCategoryItem.DETAIL_WIDTH - 40, 220)
            .With(view);
    }
}

/// <summary>A condition of an event achievement's level; once done, only its tick.</summary>
[ItemView<QuestConditionModel>("event-achievement-condition-item")]
public class EventAchievementConditionItem : AchievementConditionItem
{
    protected override void DrawCompleteState() => title?.SetIfChanged("");

    [Template("Prefabs/Items/Achievements/EventAchievementConditionItem")]
    Node Build() => Frame();
}

/// <summary>A level of an event achievement as a silhouette, its picture revealed once claimed.</summary>
[ItemView<AchievementQuestModel>("event-achievement-silhouette-quest-item")]
public class EventAchievementQuestSilhouetteItem : BaseRenderableItem<AchievementQuestModel>
{
    // The silhouette's colour, as the template gives it.
    static readonly Color effectColor = Color.FromRgb(0x5a3a6e);
    const float SIZE = 96;
    static readonly Color SHADOW_COLOR = new(0, 0, 0, 0.3f);

    ImageLoader shadow = null!;

    public Signal<EventAchievementQuestSilhouetteItem> clickSignal { get; } = new();
    public Signal iconLoadComplete { get; } = new();
    public bool iconLoaded { get; private set; }
    public AchievementQuestModel quest => model;

    public override void Init(AchievementQuestModel model)
    {
        base.Init(model);
        imageLoader!.UiNode.Hittable();
    }

    public override void DrawItem()
    {
        iconLoaded = false;
        imageLoader!.ClearImage();
        imageLoader.LoadImage(model.iconUrl).Forget();
        shadow.LoadImage(model.iconUrl).Forget();
        DrawStateLook();
    }

    protected override void OnIconLoadComplete()
    {
        base.OnIconLoadComplete();
        DrawStateLook();
        iconLoadComplete.Invoke();
        iconLoaded = true;
        var size = imageLoader!.GetImageSize();
        if (size is { X: > 0, Y: > 0 })
            UiNode.Sized(size.X, size.Y);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        if (!model.isArchived)
            Listen(model.changeStateSignal, OnQuestStateChange);
    }

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        clickSignal.Invoke(this);
    }

    void OnQuestStateChange()
    {
        if (!model.isArchived)
            return;
        model.changeStateSignal.Remove(OnQuestStateChange);
        DrawStateLook();
    }

    /// <summary>A claimed level shows its picture plainly; any other is a silhouette with its shadow.</summary>
    void DrawStateLook()
    {
        var plain = model.isArchived;
        imageLoader!.color = plain ? Color.White : effectColor;
        imageLoader.image.Grey = plain ? 0 : 1;
        shadow.visible = !plain;
    }

    [Template("Prefabs/Items/Achievements/EventAchievementQuestSilhouetteItem")]
    Node Build() =>
        Ui.Box(
                Kit.Picture(out shadow, SIZE).Pin(Place.Center, 0, -6).NoHits(),
                Kit.Picture(out imageLoader, SIZE).Pin(Place.Center)
            )
            .Sized(SIZE)
            .Do(_ => shadow.color = SHADOW_COLOR);
}

/// <summary>The silhouettes of a chain; the one shown stands on the row's one glow.</summary>
public class QuestSilhouetteLoader : SimpleItemLoader
{
    const float SHINE = 150;

    ShineEffectView shine = null!;
    SimpleItemSelector? itemSelector;
    EventAchievementQuestSilhouetteItem? awaitedItem;
    EventAchievementQuestSilhouetteItem? shinedItem;

    public Signal<AchievementQuestModel> clickSignal { get; } = new();

    public bool shineVisible => shine.visible;
    public Vector2 shineCenter => shine.UiNode.WorldRect.Center;

    public void InitSilhouettes()
    {
        Init("event-achievement-silhouette-quest-item");
        if (itemSelector != null)
            return;
        content!.AddChild(Kit.Rays(out shine, SHINE).IgnoreLayout().NoHits().Hidden());
        itemSelector = new(this);
    }

    public override void DrawLoader()
    {
        foreach (var item in itemArray.OfType<EventAchievementQuestSilhouetteItem>())
            item.clickSignal.Remove(DispatchClickSignal);
        StopAwaitingIcon();
        shinedItem = null;
        base.DrawLoader();
        shine.Hide();
    }

    /// <summary>Marks the level's silhouette; the first level's when the level is none or not of the chain.</summary>
    public void SelectActiveQuest(AchievementQuestModel? quest)
    {
        itemSelector?.SelectConcreteItem(quest, itemArray);
        var position = quest is null ? -1 : IndexOf(quest);
        if (itemArray.ElementAtOrDefault(Math.Max(position, 0)) is not EventAchievementQuestSilhouetteItem item)
            return;
        StopAwaitingIcon();
        if (item.iconLoaded)
            DrawShine(item);
        else
        {
            awaitedItem = item;
            item.iconLoadComplete.Add(OnAwaitedIconLoaded);
        }
    }

    /// <summary>On the next frame, once the row is laid out, the glow goes under the silhouette.</summary>
    public void DrawShine(EventAchievementQuestSilhouetteItem item)
    {
        shinedItem = item;
        Ticker.CallOnNextFrame(() =>
        {
            if (IsDestroyed || item.IsDestroyed || content is null || shinedItem != item)
                return;
            content.LayoutNow();
            var bounds = item.UiNode.BoundsIn(content);
            shine.UiNode.Position += bounds.Center - shine.UiNode.BoundsIn(content).Center;
            shine.Show();
        });
    }

    protected override void AddedToLoader(BaseRenderableItem item)
    {
        base.AddedToLoader(item);
        if (item is EventAchievementQuestSilhouetteItem silhouette)
        {
            silhouette.clickSignal.Add(DispatchClickSignal);
            // A picture that comes in resizes its silhouette, and the row moves the others: the glow follows.
            silhouette.iconLoadComplete.Remove(FollowShinedItem);
            silhouette.iconLoadComplete.Add(FollowShinedItem);
        }
        // The glow is drawn under the silhouettes.
        shine.Node.MoveToFirst();
    }

    void DispatchClickSignal(EventAchievementQuestSilhouetteItem item)
    {
        itemSelector?.SelectItem(item, dispatchSignal: false);
        DrawShine(item);
        clickSignal.Invoke(item.quest);
    }

    void FollowShinedItem()
    {
        if (shinedItem != null && shine.visible)
            DrawShine(shinedItem);
    }

    void OnAwaitedIconLoaded()
    {
        if (awaitedItem is not { } item)
            return;
        StopAwaitingIcon();
        DrawShine(item);
    }

    void StopAwaitingIcon()
    {
        awaitedItem?.iconLoadComplete.Remove(OnAwaitedIconLoaded);
        awaitedItem = null;
    }
}
