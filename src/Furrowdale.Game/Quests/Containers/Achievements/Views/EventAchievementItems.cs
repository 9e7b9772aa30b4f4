/*
 * Builds the event tab from three parts: the category with its filter, the cards of the list, and
 * the pane for one achievement. The category reads the active filter button and asks its model
 * both for the list and for the achievement to open, so a change of filter redraws the whole tab.
 * The two type names it returns match the ItemView ids of the card and the pane. Card and pane
 * then redraw themselves when their achievement changes state.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>The tab of event and episode achievements, with a filter for those the player has taken part in.</summary>
public class EventAchievementsCategoryItem : AchievementsCategoryItem
{
    RadioButtonGroup filterButtons = null!;
    RadioButton all = null!;
    RadioButton participated = null!;

    /// <summary>
    /// The cast throws if the tab is given another kind of category model.
    /// </summary>
    EventAchievementCategoryModel eventModel => (EventAchievementCategoryModel)model;
    /// <summary>
    /// Read from the button group at each use, so the list and the opened achievement go by the
    /// same choice.
    /// </summary>
    string? filter => filterButtons.GetActiveButtonId();

    public override void Init(AchievementCategoryModel model)
    {
        base.Init(model);
        all.Init(Translator.Translate("ui_event_achievement_filter_all"));
        // The check id is what the model later receives as the filter, so it has to be one of the
        // model's own filter constants.
        all.checkId = EventAchievementCategoryModel.FILTER_TYPE_ALL;
        participated.Init(Translator.Translate("ui_event_achievement_filter_participate"));
        participated.checkId = EventAchievementCategoryModel.FILTER_TYPE_PARTICIPATED;
        filterButtons.AddRadioButton(all);
        filterButtons.AddRadioButton(participated);
        // Chosen during Init so that the first draw already has a filter to pass to the model.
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

    /// <summary>
    /// Has to equal the ItemView id on EventAchievementListItem; the name is the link between the
    /// loader and the card.
    /// </summary>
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
        // The rank frame is drawn here and on a change of state; DrawItem leaves it alone.
        RedrawIconBackground();
    }

    public override void DrawItem()
    {
        base.DrawItem();
        DrawIconState();
    }

    /// <summary>
    /// Empty because the card has no bar: DrawProgress writes the count as text, such as "2/5" for
    /// two claimed levels of five.
    /// </summary>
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

    /// <summary>
    /// With three levels left after a first claim RankOf gives 4, with none left it gives 1, and
    /// without a claim it gives 0 however many are left.
    /// </summary>
    void RedrawIconBackground() =>
        frame.Get<UiImage>()!.Sprite = UIAssets.GetFrame(UITextureNames.GetAchievementRankTextureName(RankOf(model)));

    void DrawIconState()
    {
        // The timer gets its model only when it is shown, so a card without a timer never passes
        // temporaryModel on.
        timerView.visible = model.isTimerViewRequired;
        if (timerView.visible)
            timerView.Init(model.temporaryModel);
        // Either condition is enough for full colour. Only an achievement that is neither alive
        // nor joined by the player turns grey, with its icon background at 0.8 opacity.
        var bright = model.alive || model.IsParticipated();
        var grey = bright ? 0 : 1;
        imageLoader!.image.Grey = grey;
        // The group is added on the first draw and found again on later ones, so redrawing doesn't
        // stack groups.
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
        // Sets the width of one step and places the marks between levels; DrawView multiplies by
        // that step, so this has to come before the first draw.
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
        // Once cleared, the pane no longer redraws on a state change or a click; AfterAddedToStage
        // attaches both again.
        ReleaseListeners();
        progressView.Clear();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(model.changeStateSignal, UpdateState);
        // A click shows another level only until the next state change, when UpdateState goes back
        // to the model's actual level.
        Listen(questIconLoader.clickSignal, DrawActiveQuest);
    }

    void UpdateState()
    {
        var quest = model.GetActualQuestModel();
        progressView.DrawView(model.GetArchivedQuestCount(), quest);
        DrawActiveQuest(quest);
        // The level may be null here. The panel and the row then both fall back to the first
        // level, so they still show the same one.
        questIconLoader.SelectActiveQuest(quest);
    }

    /// <summary>Without a level to show, the level of the first is shown, locked.</summary>
    void DrawActiveQuest(AchievementQuestModel? quest)
    {
        // Stays null for an achievement without levels, and the panel is then left hidden.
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
