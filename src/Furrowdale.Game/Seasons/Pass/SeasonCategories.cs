namespace Furrowdale.Seasons;

/// <summary>The names of the pass window's tabs, which a season's category signal carries too.</summary>
public static class SeasonCategoryName
{
    public const string TASK = "season_task";
    public const string REWARD = "season_reward";
    public const string RATING = "season_rating";
    public const string PERKS = "season_perks";
}

/// <summary>A tab of the pass window, for one season.</summary>
// TODO(seasons): each tab's page of the pass window and its button.
public abstract class SeasonCategoryModelBase(SeasonModel season, string name, string? iconTextureName = null)
    : CategoryModelBase(name, iconTextureName ?? "ui_ico_ctg_" + name)
{
    public SeasonModel season { get; } = season;
}

/// <summary>The daily tasks and the stages of global tasks.</summary>
public class SeasonTaskCategoryModel(SeasonModel season) : SeasonCategoryModelBase(season, SeasonCategoryName.TASK);

/// <summary>The track of levels and their rewards; its badge counts every reward that waits.</summary>
public class SeasonRewardCategoryModel(SeasonModel season) : SeasonCategoryModelBase(season, SeasonCategoryName.REWARD);

/// <summary>The season's perks, owned or not, while the season runs; a perk of a hidden modifier is left out.</summary>
public class SeasonPerksCategoryModel(SeasonModel season, UserData userData)
    : SeasonCategoryModelBase(season, SeasonCategoryName.PERKS)
{
    public List<PerkGameResource> GetPerks() =>
        [
            .. userData
                .resourcesHandler.GetResourcesByParams(new SeasonPerksStrategy(name, season.instanceId))
                ?.OfType<PerkGameResource>()
                ?? [],
        ];
}

/// <summary>Picks a season's perks from the player's resources, whatever their amount.</summary>
public class SeasonPerksStrategy(string category, int seasonId) : ResourceCategoryStrategy(category)
{
    public int seasonId { get; } = seasonId;

    protected override bool CheckResource(GameResource resource) =>
        CheckCategory(resource) && resource.alive && !IsHidden(resource);

    protected override bool CheckCategory(GameResource resource) =>
        resource.seasonId == seasonId && resource is PerkGameResource;

    public static bool IsHidden(GameResource resource) =>
        resource is PerkGameResource perk && perk.GetModifierData() is { hidden: true };
}
