namespace Furrowdale.Quests.Containers;

/// <summary>The player's own locations, as the first tab of the map.</summary>
public class MainLocationCategory(UserData userData) : BaseEpisodeCategoryModel
{
    public string? mainLocationCategoryBackgroundUrl { get; } =
        Library.Instance.GetFileUrl(Library.Instance.config.mainLocationCategoryBackgroundFileId);

    public List<UserLocationModel> locations { get; set; } = [];

    /// <summary>The location to mark on the map; 0 for none.</summary>
    public int targetLocationId { get; set; }

    /// <summary>The target has just been unlocked: it is shown opening, with an arrow.</summary>
    public bool afterLocationUnlock { get; set; }

    public IUserData userData { get; } = userData;

    public override bool isPlaceholder => false;

    public override string? GetBackgroundImageUrl() => mainLocationCategoryBackgroundUrl;

    public string GetName() => Translator.Translate("ui_main_location_category");

    public string GetVillageName() => userData.player.GetVillageName();

    public List<UserLocationModel> GetLocations() => locations;
}
