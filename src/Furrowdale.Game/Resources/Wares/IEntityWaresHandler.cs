/*
 * Lets code work with either player state's catalogue through one contract: lookups by character,
 * object and spent resource, the ways to open the panels, and the coming and going of events,
 * episodes and seasons.
 */
namespace Furrowdale.Resources;

/// <summary>The catalogue of a player state: the player's own, or that of a visit.</summary>
public interface IEntityWaresHandler
{
    /// <summary>
    /// Set this before opening panels, as the tabs depend on it at the moment of the call.
    /// </summary>
    int locationId { get; set; }

    List<CharacterWareModel> GetCharacterWares(int characterId);
    List<ObjectWareModel> GetObjectWares(int objectId, List<int>? evolutionParentIds);
    List<WareModel> GetSpendWares(List<GameResource> resources);

    void ShowWaresPanel(
        List<WareCategoryModel> categories,
        List<int>? ids,
        List<WareModel>? concreteWares,
        bool ignoreLocation
    );
    void ShowSocialWaresWindow(
        List<WareCategoryModel> categories,
        List<int>? ids,
        List<WareModel>? concreteWares,
        bool ignoreLocation
    );
    void ShowWaresStaticCategories(
        List<int>? wareIds,
        List<WareModel>? concreteWares,
        bool ignoreLocation,
        List<int>? highlightWareIds
    );
    void ShowSocialWaresStaticCategories(
        List<int>? wareIds,
        List<WareModel>? concreteWares,
        bool ignoreLocation,
        List<int>? highlightWareIds
    );

    /// <summary>
    /// Events come and go as a whole, while an episode or a season is named by its id.
    /// </summary>
    void InitEventEntities();
    void RemoveEventEntities();
    void AddEpisodeEntities(int id);
    void RemoveEpisodeEntities(int id);
    void AddSeasonEntities(int id);
    void RemoveSeasonEntities(int id);
}
