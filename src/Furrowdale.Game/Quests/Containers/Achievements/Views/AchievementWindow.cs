namespace Furrowdale.Quests.Containers;

/// <summary>The achievements, one tab for the permanent ones and one for those of events and episodes.</summary>
[Window("achievements")]
public class AchievementWindow : BaseWindow<AchievementWindowModel>
{
    public const float CONTENT_WIDTH = 1560;
    public const float CONTENT_HEIGHT = 700;

    CategoryLoader categories = null!;
    UiNode contentTransform = null!;
    AchievementsCategoryItem? activeCategoryView;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        categories.changeCategorySignal.Add(OnCategoryPicked);
    }

    protected override void DrawContent()
    {
        DrawCategories();
        DrawActiveCategory();
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        ClearActiveCategory();
    }

    void DrawCategories() => categories.SetItems(windowModel.GetCategories());

    void DrawActiveCategory()
    {
        if (!string.IsNullOrEmpty(windowModel.activeCategoryName))
            categories.SetActiveItem(windowModel.activeCategoryName);
        RenderCategory(categories.GetActiveCategory() as AchievementCategoryModel);
    }

    void OnCategoryPicked(CategoryModelBase category) => OnCategoryChange(category as AchievementCategoryModel);

    void OnCategoryChange(AchievementCategoryModel? category)
    {
        try
        {
            RenderCategory(category);
        }
        catch (Exception e)
        {
            Logger.LogError("[Achievement window] Render category error. " + e);
        }
    }

    void RenderCategory(AchievementCategoryModel? category)
    {
        if (category is null)
            throw new InvalidOperationException("[Achievement window] Category " + " must implement IRenderable");
        ClearActiveCategory();
        activeCategoryView = (AchievementsCategoryItem)category.Render("")!;
        activeCategoryView.Node.SetParent(contentTransform);
        activeCategoryView.UiNode.Stretch();
        activeCategoryView.visible = true;
        activeCategoryView.DrawItem();
    }

    void ClearActiveCategory()
    {
        if (activeCategoryView is not { IsDestroyed: false } shown)
            return;
        shown.Clear();
        shown.visible = false;
        activeCategoryView = null;
    }

    [Template("Prefabs/Windows/AchievementWindow")]
    Node Build() =>
        Kit.Window(
            CONTENT_WIDTH + 136,
            0,
            Kit.Column(
                16,
                Kit.Row(Kit.Categories(out categories), Ui.Spacer()).Sized(CONTENT_WIDTH, 70),
                Ui.Box("Category").Ref(out contentTransform).Sized(CONTENT_WIDTH, CONTENT_HEIGHT)
            )
        );
}

/// <summary>
/// A tab's content: the list of its achievements beside the detail view of the one selected, and a round button that
/// brings an achievement whose reward waits into view.
/// </summary>
public class AchievementsCategoryItem : BaseRenderableItem<AchievementCategoryModel>
{
    public const float LIST_WIDTH = 560;
    public const float DETAIL_WIDTH = AchievementWindow.CONTENT_WIDTH - LIST_WIDTH - 40;

    protected AchievementScroll achievementScroll = null!;
    protected UiNode detailedAchievementContent = null!;
    protected CircleAchievementButton jumpButton = null!;
    protected UiNode jumpFace = null!;
    BaseRenderableItem? detailedAchievementItem;
    AchievementModel? selectedAchievementModel;

    public override void Init(AchievementCategoryModel model)
    {
        base.Init(model);
        InitAchievementScroll();
        jumpButton.visible = false;
    }

    public override void DrawItem()
    {
        // Bound at each showing: the tab's item is kept for the next, and its clearing lets go of them.
        Listen(achievementScroll.onScrollUpdateSignal, OnScrollUpdate);
        Listen(achievementScroll.onDragCompleteSignal, OnDragStart);
        Listen(jumpButton.onClick, OnJumpClick);
        DrawAchievementList();
        ShowActualAchievement();
        model.OnItemDraw();
    }

    public override void Clear()
    {
        DrawDetailedItem(null);
        jumpButton.visible = false;
        ReleaseListeners();
        selectedAchievementModel?.changeStateSignal.Remove(OnChangeAchievementState);
        selectedAchievementModel = null;
        achievementScroll.onDragCompleteSignal.RemoveAll();
    }

    protected virtual void DrawAchievementList()
    {
        achievementScroll.data = model.GetAchievements();
        achievementScroll.DrawLoader();
    }

    protected virtual AchievementModel? GetActualAchievementModel() => model.GetActualAchievement();

    protected virtual string GetScrollAchievementType() => "achievement-primary-item";

    protected virtual string GetDetailedItemType() => "achievement-detailed-item";

    protected List<AchievementModel> shownAchievements => [.. achievementScroll.data];

    void InitAchievementScroll()
    {
        achievementScroll.Init(GetScrollAchievementType());
        achievementScroll.selectSignal.Add(OnSelectAchievement);
    }

    void ShowActualAchievement()
    {
        if (GetActualAchievementModel() is { } actual)
            achievementScroll.SelectAchievementByModelInstant(actual);
        else
            DrawDetailedItem(null);
    }

    void OnSelectAchievement()
    {
        selectedAchievementModel?.changeStateSignal.Remove(OnChangeAchievementState);
        selectedAchievementModel = achievementScroll.selectedAchievement;
        selectedAchievementModel?.changeStateSignal.Add(OnChangeAchievementState);
        DrawDetailedItem(selectedAchievementModel);
    }

    void DrawDetailedItem(AchievementModel? achievement)
    {
        ClearAndDestroy(ref detailedAchievementItem);
        if (achievement is null)
            return;
        model.previousShownAchievement = achievement;
        detailedAchievementItem = achievement.Render(GetDetailedItemType());
        if (detailedAchievementItem is null)
            return;
        detailedAchievementItem.Node.SetParent(detailedAchievementContent);
        detailedAchievementItem.UiNode.Stretch();
        detailedAchievementItem.DrawItem();
    }

    AchievementModel? GetAchievementWithReward() =>
        AchievementCategoryModel.GetAchievementWithReward(shownAchievements);

    void OnChangeAchievementState()
    {
        if (GetAchievementWithReward() is null || selectedAchievementModel is { getCompletedQuestCount: > 0 })
            jumpButton.visible = false;
        else
        {
            jumpButton.visible = true;
            UpdateJumpButtonDirection();
        }
    }

    void OnDragStart()
    {
        if (GetAchievementWithReward() != null && !jumpButton.visible)
            jumpButton.visible = true;
    }

    void OnScrollUpdate()
    {
        if (GetAchievementWithReward() != null)
            UpdateJumpButtonDirection();
    }

    /// <summary>The arrow points down while the achievement lies below what the list shows.</summary>
    void UpdateJumpButtonDirection()
    {
        if (GetAchievementWithReward() is not { } rewarded)
            return;
        var below = achievementScroll.IsFurtherThanContentWidth(rewarded);
        jumpFace.Scale = new Vector2(1, below ? -1 : 1);
    }

    void OnJumpClick()
    {
        var target = selectedAchievementModel is { getCompletedQuestCount: > 0 }
            ? selectedAchievementModel
            : GetAchievementWithReward();
        achievementScroll.SelectAchievementByModel(target, item =>
        {
            AnimationUtil.Pulse(item.Node, 1.05f, 0.1f);
            jumpButton.visible = false;
        });
    }

    protected UiNode Body(AchievementScroll scroll, params ReadOnlySpan<Node?> aboveList) =>
        Kit.Row(
                40,
                Kit.Column(
                    12,
                    [
                        .. aboveList,
                        Ui.Box(
                                Kit.List(out achievementScroll, LIST_WIDTH, 0).Stretch(),
                                Kit.RoundButton(out jumpButton, Glyphs.UP)
                                    .Ref(out jumpFace)
                                    .Named("Jump")
                                    .Pin(Place.BottomRight, -10, 10)
                            )
                            .Sized(LIST_WIDTH, AchievementWindow.CONTENT_HEIGHT - (aboveList.Length > 0 ? 72 : 0)),
                    ]
                ),
                Ui.Box("Detail")
                    .Ref(out detailedAchievementContent)
                    .Sized(DETAIL_WIDTH, AchievementWindow.CONTENT_HEIGHT)
            )
            .Sized(AchievementWindow.CONTENT_WIDTH, AchievementWindow.CONTENT_HEIGHT);

    [Template("Prefabs/Items/Achievements/AchievementsCategoryItem")]
    Node Build() => Body(new());
}

/// <summary>The round button that brings a waiting reward into view.</summary>
public class CircleAchievementButton : BaseButton
{
    protected override void OnCreated()
    {
        base.OnCreated();
        onClick.Add(PlayClick);
    }

    void PlayClick() => AnimationUtil.AnimateClick(Node, 0.9f);
}

/// <summary>The list of a tab's achievements, which selects one at a time and tells of scrolls and drags.</summary>
public class AchievementScroll : ScrollWatchingItemLoader<AchievementListItem, AchievementModel>
{
    AchievementListItem? _selectedAchievement;

    public Signal selectSignal { get; } = new();

    public AchievementModel? selectedAchievement => _selectedAchievement?.model;

    /// <summary>The achievement's row lies further down than the list is wide.</summary>
    public bool IsFurtherThanContentWidth(AchievementModel achievement) =>
        GetRowY(achievement) > contentY + (content?.Width ?? 0);

    public void SelectAchievement(AchievementListItem item)
    {
        SetSelectedItem(item);
        ScrollToItemAt(IndexOf(item.model));
        selectSignal.Invoke();
    }

    /// <summary>Jumps to the achievement's item and selects it.</summary>
    public void SelectAchievementByModelInstant(
        AchievementModel achievement,
        Action<AchievementListItem>? onComplete = null
    ) => ShowConcreteItem(achievement, () =>
        {
            if (ItemOf(achievement) is { } item)
            {
                SelectAchievement(item);
                onComplete?.Invoke(item);
            }
        });

    /// <summary>Glides to the achievement's item, and selects it once there.</summary>
    public void SelectAchievementByModel(
        AchievementModel? achievement,
        Action<AchievementListItem>? onComplete = null
    ) => GlideTo(achievement, item =>
        {
            SetSelectedItem(item);
            selectSignal.Invoke();
            onComplete?.Invoke(item);
        });

    protected override void AddListeners(AchievementListItem item)
    {
        base.AddListeners(item);
        item.onClick.Add(OnAchievementClick);
        item.active = ReferenceEquals(item, _selectedAchievement);
    }

    protected override void RemoveListeners(AchievementListItem item)
    {
        base.RemoveListeners(item);
        item.onClick.Remove(OnAchievementClick);
    }

    void OnAchievementClick(BaseRenderableItem item)
    {
        if (item is AchievementListItem { IsDestroyed: false } listed && !ReferenceEquals(listed, _selectedAchievement))
            SelectAchievement(listed);
    }

    void SetSelectedItem(AchievementListItem item)
    {
        _selectedAchievement?.active = false;
        _selectedAchievement = item;
        item.active = true;
    }
}
