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
        activeQuest.visible = quest != null;
        if (quest == null)
            return;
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

/// <summary>The bar of an event achievement: two of its steps to a level, and a mark between each two levels.</summary>
public class EventAchievementProgressView : UIComponent
{
    const float BAR = 320;
    const float DELIMITER = 40;

    ImageLoader progressBackground = null!;
    ImageLoader progressFill = null!;
    UiNode progressMask = null!;
    UiNode delimiterContainer = null!;
    float step;
    Vector2 progressMaskInitSize;

    public int progress { get; private set; }
    public float maskWidth => progressMask.SizeDelta.X;

    public void Init(int stageCount)
    {
        progressMaskInitSize = new(2 * BAR, 40);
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
        progressBackground.LoadImage(achievement.progressBackgroundUrl).Forget();
        progressFill.LoadImage(achievement.progressFillUrl).Forget();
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
        progressBackground.ClearImage();
        progressFill.ClearImage();
    }

    public static UiNode Build(out EventAchievementProgressView view)
    {
        view = new();
        return Ui.Box(
                Kit.Picture(out view.progressBackground, 2 * BAR, 40).Stretch(),
                Ui.Box(Kit.Picture(out view.progressFill, 2 * BAR, 40).Pin(Place.Left))
                    .Ref(out view.progressMask)
                    .Clipped()
                    .Pin(Place.Left)
                    .Sized(0, 40),
                Ui.Box("Delimiters").Ref(out view.delimiterContainer).Stretch()
            )
            .Sized(2 * BAR, 40)
            .With(view);
    }
}

/// <summary>The level of an event achievement that is shown in full.</summary>
public class EventAchievementQuestItem : UIComponent
{
    // What is left of the panel beside the rewards and the button.
    const float LEVEL_WIDTH = 360;

    SimpleItemLoader conditionList = null!;
    SimpleItemLoader rewardList = null!;
    UiNode rewardView = null!;
    TextBox title = null!;
    TextBox description = null!;
    ActionButton claimRewardButton = null!;
    PremiumButtonBig skipButton = null!;
    UiNode lockedConditionContainer = null!;
    AchievementQuestModel? questModel;
    AchievementModel? achievementModel;

    public void Init(AchievementQuestModel quest, AchievementModel achievement)
    {
        (questModel, achievementModel) = (quest, achievement);
        conditionList.Init("event-achievement-condition-item");
        rewardList.Init("resource-reward-with-x");
        claimRewardButton.SetLabel(Translator.Translate("ui_btn_claim"));
        skipButton.Init(Translator.Translate("ui_btn_skip"));
        description.text = "";
    }

    public void DrawItem()
    {
        if (questModel is not { } quest || achievementModel is not { } achievement)
            return;
        if (quest.isArchived)
        {
            DrawConditions(quest);
            title.text = quest.name;
            rewardList.Clear();
            rewardView.Active = false;
            (claimRewardButton.visible, skipButton.visible) = (false, false);
            description.text = Translator.Translate("ui_achievement_quest_complete_description");
        }
        else if (quest.isActive || quest.isCompleted)
        {
            DrawConditions(quest);
            title.text = quest.name;
            DrawRewards(quest);
            claimRewardButton.visible = quest.isCompleted;
            skipButton.visible =
                !quest.isCompleted && (achievement.IsEventExpired() || achievement.CanSkipEpisodeAchievement());
            if (skipButton.visible)
                skipButton.SetPrice($"{quest.GetSkipPrice()}");
        }
        else
        {
            title.text = Translator.Translate("ui_locked_event_achievement_quest_title");
            conditionList.Clear();
            if (lockedConditionContainer.ChildCount == 0)
                foreach (var _ in quest.GetConditions())
                    lockedConditionContainer.AddChild(Kit.Icon(UITextureNames.ui_icon_locked_event_condition, 64));
            DrawRewards(quest);
            (claimRewardButton.visible, skipButton.visible) = (false, false);
        }
        claimRewardButton.interactable = !quest.isProcessing;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(claimRewardButton.onClick, OnClaim);
        Listen(skipButton.onClick, OnSkip);
    }

    void DrawConditions(AchievementQuestModel quest)
    {
        foreach (var child in lockedConditionContainer.Children.ToArray())
            child.Destroy();
        conditionList.Show(quest.GetConditions());
    }

    void DrawRewards(AchievementQuestModel quest)
    {
        rewardView.Active = true;
        rewardList.Show(quest.GetRewardModels());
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
                    Ui.Box(Kit.ItemRow(out view.conditionList, 12), Ui.Row(12).Ref(out view.lockedConditionContainer))
                        .Sized(LEVEL_WIDTH, 110),
                    Kit.Text(out view.description, TextStyles.Small, Place.Left).Sized(LEVEL_WIDTH, 40)
                ),
                Ui.Spacer(),
                Kit.Column(
                        6,
                        Kit.Text("ui_achievement_quest_reward_title", TextStyles.Caption),
                        Kit.Rewards(out view.rewardList)
                    )
                    .Ref(out view.rewardView),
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
    static readonly Color effectColor = Color.FromRgb(0x5a3a6e);

    ShineEffectView shine = null!;

    public Signal<EventAchievementQuestSilhouetteItem> clickSignal { get; } = new();
    public Signal iconLoadComplete { get; } = new();
    public bool iconLoaded { get; private set; }

    public override void DrawItem()
    {
        iconLoaded = false;
        imageLoader!.ClearImage();
        imageLoader.LoadImage(model.iconUrl).Forget();
        DrawStateLook();
    }

    protected override void OnIconLoadComplete()
    {
        base.OnIconLoadComplete();
        DrawStateLook();
        iconLoadComplete.Invoke();
        iconLoaded = true;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(model.changeStateSignal, DrawStateLook);
    }

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        clickSignal.Invoke(this);
    }

    // The level shown in full stands on the glow.
    protected override void DrawActiveView() => shine.Show();

    protected override void DrawInactiveView() => shine.Hide();

    void DrawStateLook()
    {
        var plain = model.isArchived;
        imageLoader!.color = plain ? Color.White : effectColor;
        imageLoader.image.Grey = plain ? 0 : 1;
    }

    [Template("Prefabs/Items/Achievements/EventAchievementQuestSilhouetteItem")]
    Node Build() =>
        Ui.Box(Kit.Rays(out shine, 150).Pin(Place.Center).Hidden(), Kit.Picture(out imageLoader, 96).Pin(Place.Center))
            .Sized(96);
}

/// <summary>The silhouettes of a chain; the one shown stands on a glow.</summary>
public class QuestSilhouetteLoader : SimpleItemLoader
{
    public Signal<AchievementQuestModel> clickSignal { get; } = new();

    public void InitSilhouettes() => Init("event-achievement-silhouette-quest-item");

    public override void DrawLoader()
    {
        foreach (var item in itemArray.OfType<EventAchievementQuestSilhouetteItem>())
            item.clickSignal.Remove(DispatchClickSignal);
        base.DrawLoader();
        foreach (var item in itemArray.OfType<EventAchievementQuestSilhouetteItem>())
            item.clickSignal.Add(DispatchClickSignal);
    }

    /// <summary>Marks the level's silhouette; the first level's when the level is not of the chain.</summary>
    public void SelectActiveQuest(AchievementQuestModel? quest)
    {
        var silhouettes = itemArray.OfType<EventAchievementQuestSilhouetteItem>().ToList();
        var shown = silhouettes.Find(item => ReferenceEquals(item.model, quest)) ?? silhouettes.FirstOrDefault();
        foreach (var item in silhouettes)
            item.active = ReferenceEquals(item, shown);
    }

    void DispatchClickSignal(EventAchievementQuestSilhouetteItem item)
    {
        SelectActiveQuest(item.model);
        clickSignal.Invoke(item.model);
    }
}
