namespace Furrowdale.Quests.Containers;

/// <summary>The achievements window: its tabs, and the one to show at the next opening.</summary>
public class AchievementWindowModel : WindowBaseModel
{
    public AchievementWindowModel(List<AchievementCategoryModel> categories)
        : base("achievements")
    {
        this.categories = categories;
        headerText = Translator.Translate("ui_achievements");
    }

    public List<AchievementCategoryModel> categories { get; }

    /// <summary>None or empty keeps the tab shown.</summary>
    public string? activeCategoryName { get; set; }

    public List<AchievementCategoryModel> GetCategories() => categories.FindAll(category => category.enabled);
}

/// <summary>Waits for the player to look at a tab of the achievements window, and tells the server once.</summary>
public class ConditionShowAchievementsModel(ConditionShowAchievement data, QuestData quest, UserData user)
    : QuestConditionModel(data, quest, user)
{
    public ConditionShowAchievement condition { get; } = data;

    public override void Init()
    {
        if (!completed)
            userData.questsHandler.showAchievementsSignal.Add(OnAchievementsShow);
    }

    public override void Dispose()
    {
        base.Dispose();
        userData.questsHandler.showAchievementsSignal.Remove(OnAchievementsShow);
    }

    void OnAchievementsShow(AchievementCategoryModel category)
    {
        if (category.name != condition.category)
            return;
        userData.SendCommand(new AchievementWindowShowCommand(category.name));
        userData.questsHandler.showAchievementsSignal.Remove(OnAchievementsShow);
    }
}

/// <summary>Closes what is open and points at the HUD's achievements button, which opens at the condition's tab.</summary>
public class ShowAchievementsWindowHelper(UserData user, string category) : Helper(user)
{
    public string category { get; } = category;

    protected override IAction? FindAction() =>
        new ActionContainer(
            new CloseAllWindowAction(userData.uiModel),
            new CustomAction(() => userData.uiModel.panelModel.ShowAchievementPanelHelper(category))
        );
}

/// <summary>Opens the achievements window at a tab.</summary>
public class ShowAchievementsWindowAction(UserData user, string? category) : IAction
{
    public void Execute() => user.questsHandler.ShowAchievementsWindow(category);
}
