namespace Furrowdale.Quests.Containers;

/// <summary>
/// A tab of the achievements window: the achievements that its strategy picks, the one shown last, and a badge with
/// the rewards that wait in it.
/// </summary>
public class AchievementCategoryModel : CategoryModelBase, IRenderableItem
{
    protected readonly QuestsHandler handler;

    AchievementCategoryButtonWithIcon? button;
    AchievementsCategoryItem? item;

    public AchievementCategoryModel(QuestsHandler handler, string name)
        : base(name)
    {
        this.handler = handler;
        handler.refreshAchievementsNotificationSignal.Add(RefreshNotificationCount);
    }

    /// <summary>The achievement whose detail view was shown last.</summary>
    public AchievementModel? previousShownAchievement { get; set; }

    public override bool enabled => GetAchievements() is [_, ..];

    public List<AchievementModel> GetAchievements()
    {
        var list = handler.GetAchievementsByStrategy((AchievementCategoryStrategy)strategy!);
        SortAchievements(list);
        return list;
    }

    /// <summary>The rewards waiting in the tab.</summary>
    public int GetAchievementCount() => GetAchievements().Sum(achievement => achievement.getCompletedQuestCount);

    public override BaseButton GetButton()
    {
        if (button is { IsDestroyed: false })
            return button;
        button = Templates.Create<AchievementCategoryButtonWithIcon>();
        button.Init(GetButtonName());
        RefreshNotificationCount();
        button.SetIcon(UIAssets.GetFrame(UITextureNames.GetCategoryIconTextureName(GetIconTextureName())));
        return button;
    }

    public void RefreshNotificationCount() => button?.SetNotificationNumber(GetAchievementCount());

    public BaseRenderableItem? Render(string itemType)
    {
        if (item is not { IsDestroyed: false })
            item = CreateRenderableItem();
        return item;
    }

    // A tab keeps one view of its own, so a view that a list hands back is never another tab's: it gets its own.
    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) => Render(itemType);

    public virtual Type GetViewType(string itemType) => typeof(AchievementsCategoryItem);

    /// <summary>The tab has been drawn: a quest that asks the player to look at it hears of it.</summary>
    public void OnItemDraw() => handler.showAchievementsSignal.Invoke(this);

    /// <summary>The one shown last while its reward still waits; else the first with a reward, or else the first.</summary>
    public AchievementModel? GetActualAchievement()
    {
        if (previousShownAchievement is { getCompletedQuestCount: > 0 })
            return previousShownAchievement;
        return previousShownAchievement = SelectActualAchievement(GetAchievements());
    }

    public static AchievementModel? SelectActualAchievement(List<AchievementModel>? list) =>
        list is not [var first, ..] ? null : GetAchievementWithReward(list) ?? first;

    public static AchievementModel? GetAchievementWithReward(List<AchievementModel>? list) =>
        list?.Find(achievement => achievement.getCompletedQuestCount > 0);

    protected override object? GetStrategy() => new AchievementCategoryStrategy();

    protected virtual AchievementsCategoryItem CreateRenderableItem()
    {
        var made = Templates.Create<AchievementsCategoryItem>();
        made.Init(this);
        return made;
    }

    /// <summary>Permanent achievements keep the library's order.</summary>
    protected virtual void SortAchievements(List<AchievementModel> list) { }
}
