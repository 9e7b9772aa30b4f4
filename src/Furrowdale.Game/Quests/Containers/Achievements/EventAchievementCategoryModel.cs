namespace Furrowdale.Quests.Containers;

/// <summary>
/// The tab of time-limited achievements: those of an event, and those of an episode once a level has begun. Its list
/// shows all of them, or only those the player has taken part in.
/// </summary>
public class EventAchievementCategoryModel(QuestsHandler handler, string name) : AchievementCategoryModel(handler, name)
{
    public const string FILTER_TYPE_ALL = "all";
    public const string FILTER_TYPE_PARTICIPATED = "participated";

    public List<AchievementModel> GetFilteredAchievements(string? filter) =>
        filter == FILTER_TYPE_ALL ? GetAchievements() : GetParticipatedAchievements();

    public List<AchievementModel> GetParticipatedAchievements() =>
        GetAchievements().FindAll(achievement => achievement.IsParticipated());

    public AchievementModel? GetActualAchievementByFilter(string? filter) =>
        SelectActualAchievement(GetFilteredAchievements(filter));

    protected override object? GetStrategy() => new EventAchievementCategoryStrategy();

    /// <summary>The latest first.</summary>
    protected override void SortAchievements(List<AchievementModel> list)
    {
        if (list.Count >= 2)
            list.Sort((a, b) => b.index.CompareTo(a.index));
    }

    public override Type GetViewType(string itemType) => typeof(EventAchievementsCategoryItem);

    protected override AchievementsCategoryItem CreateRenderableItem()
    {
        var made = Templates.Create<EventAchievementsCategoryItem>();
        made.Init(this);
        return made;
    }
}
