namespace Furrowdale.Quests.Containers;

/// <summary>Opens the episodes map: from the HUD, for a location, or at an episode.</summary>
public class EpisodesAccessHandler
{
    readonly UserData userData;
    readonly List<UserLocationModel> locations;

    public EpisodesAccessHandler(UserData userData, List<UserLocationModel> locations)
    {
        this.userData = userData;
        this.locations = locations;
        userData.uiModel.panelModel.leftPanelModel.showEpisodeAccessWindowSignal.Add(OnPanelButtonClick);
    }

    /// <summary>Null whenever the map opens; the ids of a category's episodes whenever that category is drawn.</summary>
    public Signal<List<int>?> showWindowSignal { get; } = new();

    public UserInterfaceModel ui => userData.uiModel;
    public List<BaseEpisodeCategoryModel> categories { get; private set; } = [];
    public MainLocationCategory? mainLocationCategory { get; private set; }

    public void InitCategories()
    {
        mainLocationCategory = new(userData);
        categories = userData.episodesHandler.GetCategories();
    }

    public void OnPanelButtonClick()
    {
        UpdateMapCategory(0, false);
        ShowWindow(null);
    }

    /// <summary>Opens the map at home, marking a location the player tried to enter or has just opened.</summary>
    public void ShowMapWindow(int targetLocationId, bool afterLocationUnlock)
    {
        UpdateMapCategory(targetLocationId, afterLocationUnlock);
        ShowWindow(targetLocationId != 0 ? mainLocationCategory : null);
    }

    public void UpdateMapCategory(int targetLocationId, bool afterLocationUnlock)
    {
        // The map opens only once the village is drawn; before that there is nothing to mark on it.
        if (mainLocationCategory == null)
            return;
        mainLocationCategory.targetLocationId = targetLocationId;
        mainLocationCategory.afterLocationUnlock = afterLocationUnlock;
        mainLocationCategory.locations =
        [
            .. locations.Where(location => location is { alive: true, isNavigationEnabled: true }),
        ];
    }

    public void ShowWindow(BaseEpisodeCategoryModel? targetCategory)
    {
        if (mainLocationCategory == null)
        {
            Logger.LogWarn("[episodes] the map is asked for before the village is drawn");
            return;
        }
        showWindowSignal.Invoke(null);
        ui.ShowWindow(new EpisodeAccessWindowModel(mainLocationCategory, categories, targetCategory));
    }

    /// <summary>Opens the map on the page of one episode, which then opens by itself.</summary>
    public void ShowEpisodesWindow(int episodeId)
    {
        EpisodeCategoryModel? target = null;
        if (episodeId != 0)
        {
            if (userData.episodesHandler.GetEpisode(episodeId) is not { } episode)
            {
                Logger.LogError($"[episodes] unable to show episodes window. Episode {episodeId} not found");
                return;
            }
            if (userData.episodesHandler.GetCategoryForEpisode(episodeId) is not EpisodeCategoryModel category)
                return;
            category.highlightEpisode = episode;
            target = category;
        }
        UpdateMapCategory(0, false);
        ShowWindow(target);
    }
}
