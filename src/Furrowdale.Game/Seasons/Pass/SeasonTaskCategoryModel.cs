namespace Furrowdale.Seasons;

/// <summary>The daily tasks and the stages of global tasks.</summary>
public class SeasonTaskCategoryModel(SeasonModel season) : SeasonCategoryModelBase(season, SeasonCategoryName.TASK)
{
    public override SeasonCategoryBaseItem? CreateRenderableItem() => Made<SeasonTaskCategoryItem>();
}
