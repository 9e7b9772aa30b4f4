/*
 * Answers wares requests with nothing: queries return empty lists whatever their arguments, and
 * the calls that show panels or add and remove event, episode and season entities have empty
 * bodies. The one state kept is the location id, which callers set and read back and no method
 * here uses.
 */
namespace Furrowdale.Social;

/// <summary>No wares of the host's are offered on a visit; the visited location's id is kept for those who ask.</summary>
public class VisitedEntityWaresHandler : IEntityWaresHandler
{
    public int locationId { get; set; }

    public List<CharacterWareModel> GetCharacterWares(int characterId) => [];

    /// <summary>
    /// No argument is read, so a null evolutionParentIds is harmless; the result is an empty list,
    /// not null, and can be looped over without a check.
    /// </summary>
    public List<ObjectWareModel> GetObjectWares(int objectId, List<int>? evolutionParentIds) => [];

    public List<WareModel> GetSpendWares(List<GameResource> resources) => [];

    public void ShowWaresPanel(
        List<WareCategoryModel> categories,
        List<int>? ids,
        List<WareModel>? concreteWares,
        bool ignoreLocation
    ) { }

    public void ShowSocialWaresWindow(
        List<WareCategoryModel> categories,
        List<int>? ids,
        List<WareModel>? concreteWares,
        bool ignoreLocation
    ) { }

    public void ShowWaresStaticCategories(
        List<int>? wareIds,
        List<WareModel>? concreteWares,
        bool ignoreLocation,
        List<int>? highlightWareIds
    ) { }

    public void ShowSocialWaresStaticCategories(
        List<int>? wareIds,
        List<WareModel>? concreteWares,
        bool ignoreLocation,
        List<int>? highlightWareIds
    ) { }

    public void InitEventEntities() { }

    public void RemoveEventEntities() { }

    public void AddEpisodeEntities(int id) { }

    public void RemoveEpisodeEntities(int id) { }

    public void AddSeasonEntities(int id) { }

    public void RemoveSeasonEntities(int id) { }
}
