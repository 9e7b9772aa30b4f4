namespace Furrowdale.Seasons;

/// <summary>The season's perks, owned or not, while the season runs; a perk of a hidden modifier is left out.</summary>
public class SeasonPerksCategoryModel(SeasonModel season, UserData userData)
    : SeasonCategoryModelBase(season, SeasonCategoryName.PERKS)
{
    public UserData userData { get; } = userData;

    public override bool enabled => season.enableEntities && GetPerks() is [_, ..];

    public List<PerkGameResource> GetPerks() =>
        [
            .. userData
                .resourcesHandler.GetResourcesByParams(new SeasonPerksStrategy(name, season.instanceId))
                ?.OfType<PerkGameResource>()
                ?? [],
        ];

    public override SeasonCategoryBaseItem? CreateRenderableItem()
    {
        var view = Templates.Create<SeasonPerksCategoryItem>();
        view.Init(season, this);
        return view;
    }
}
