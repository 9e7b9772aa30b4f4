namespace Furrowdale.Quests.Containers;

/// <summary>The permanent achievements: those of no event and no episode.</summary>
public class AchievementCategoryStrategy() : CategoryStrategyBase<AchievementModel>("")
{
    public override List<AchievementModel> GetItems(List<AchievementModel>? data) =>
        data is null ? [] : data.FindAll(CheckParams);

    public virtual bool CheckParams(AchievementModel? model) =>
        model is { staticData: { eventId: < 1, episodeId: < 1 } };
}
