namespace Furrowdale.Quests.Containers;

/// <summary>A tab of the episodes map; this one is an empty place for a story still to come.</summary>
public class BaseEpisodeCategoryModel : IRenderableItem
{
    public const string DETAILED_ITEM = "episode-detailed-item";
    public const string CATEGORY_ITEM = "episode-category-item";

    /// <summary>The whole map must be drawn again.</summary>
    public Signal redrawWindowSignal { get; } = new();

    public virtual int id => 0;

    public virtual int GetCanStartCount() => 0;

    public virtual string? GetBackgroundImageUrl() => null;

    public virtual bool IsEnabled() => true;

    /// <summary>The map's panel for this tab; any other item type is its tab in the list.</summary>
    public virtual BaseRenderableItem? Render(string itemType) =>
        itemType == DETAILED_ITEM ? CreateDetailedItem() : CreateCategoryItem();

    public virtual BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        itemType == DETAILED_ITEM
            ? ReuseDetailedItem(item as BaseEpisodeCategoryDetailedItem)
            : ReuseCategoryItem(item);

    public virtual Type? GetViewType(string itemType) =>
        itemType == DETAILED_ITEM ? GetDetailedItemType() : GetCategoryItemType();

    public virtual BaseEpisodeCategoryDetailedItem RenderDetailedView() => CreateDetailedItem();

    // Each kind of tab finds its own views in the table of item views, by its class.
    public virtual BaseEpisodeCategoryItem CreateCategoryItem() =>
        (BaseEpisodeCategoryItem)ViewOf(CATEGORY_ITEM).Render(this);

    /// <summary>Shows this tab in a pooled item of its class; an item of another class is returned untouched.</summary>
    public virtual BaseRenderableItem? ReuseCategoryItem(BaseRenderableItem? item) =>
        ViewOf(CATEGORY_ITEM).ReRender(this, item);

    public virtual Type GetCategoryItemType() => ViewOf(CATEGORY_ITEM).viewType;

    public virtual BaseEpisodeCategoryDetailedItem CreateDetailedItem() =>
        (BaseEpisodeCategoryDetailedItem)ViewOf(DETAILED_ITEM).Render(this);

    public virtual BaseEpisodeCategoryDetailedItem? ReuseDetailedItem(BaseEpisodeCategoryDetailedItem? item) =>
        ViewOf(DETAILED_ITEM).ReRender(this, item) as BaseEpisodeCategoryDetailedItem;

    public virtual Type GetDetailedItemType() => ViewOf(DETAILED_ITEM).viewType;

    ItemView ViewOf(string itemType) =>
        ItemView.Find(this, itemType)
        ?? throw new InvalidOperationException($"{GetType().Name} has no view for \"{itemType}\".");

    /// <summary>Placeholders go last on the map, whatever their neighbours.</summary>
    public virtual bool isPlaceholder => true;
}

/// <summary>Which sticker a category shows, from its episodes'.</summary>
public enum CategorySticker : byte
{
    None = 0,
    New = 1,
    Recommended = 2,
    BestChoice = 3,
}

/// <summary>One link between a parent episode and its child, for drawing the path between them.</summary>
public record EpisodeChainData(bool isParentStatusReached, int rootEpisodeId, int parentEpisodeId);

/// <summary>A category of the library with its episodes, in the handler's order.</summary>
public class EpisodeCategoryModel(EpisodesHandler handler, EpisodeCategoryData staticModel) : BaseEpisodeCategoryModel
{
    List<EpisodeModel> _episodes = [];

    /// <summary>The page must be drawn again.</summary>
    public Signal updateDetailedViewSignal { get; } = new();

    /// <summary>The episode to show first when the map opens; its page clears it once shown.</summary>
    public EpisodeModel? highlightEpisode { get; set; }

    public EpisodesHandler handler { get; } = handler;
    public EpisodeCategoryData staticModel { get; } = staticModel;

    public override int id => staticModel.id;
    public override bool isPlaceholder => false;
    public List<EpisodeModel> episodes => _episodes;
    public List<EpisodePageData> pages => staticModel.episodePages;

    public override int GetCanStartCount() => _episodes.Count(episode => episode.canStart);

    public override bool IsEnabled() => _episodes.Count > 0;

    public string GetName() => staticModel.GetName();

    public string? GetIconUrl() => staticModel.iconUrl;

    public int GetTotalCount() => _episodes.Count;

    public int GetCompletedCount() => _episodes.Count(episode => episode.isCompleted || episode.isFinished);

    public int GetActiveCount() => _episodes.Count(episode => episode.isActive);

    public bool HasFailedEpisodes() => _episodes.Any(episode => episode.isFailed);

    public bool HasAvailableEpisodes() => _episodes.Any(episode => episode.possibleToStart || episode.enableEntities);

    public void SetEpisodes(List<EpisodeModel> episodes)
    {
        _episodes = episodes;
        foreach (var episode in episodes)
            episode.categoryModel = this;
    }

    public void OnEpisodeRemove(EpisodeModel episode)
    {
        _episodes.Remove(episode);
        if (_episodes.Count > 0)
            updateDetailedViewSignal.Invoke();
        else
            redrawWindowSignal.Invoke();
    }

#pragma warning disable IDE1006 // as the game's design names it
    public void dispatchShowEpisodesSignal() =>
        handler.dispatchShowEpisodesSignal([.. _episodes.Select(episode => episode.instanceId)]);
#pragma warning restore IDE1006

    /// <summary>
    /// Walks the episodes in order; each may replace the sticker that stood before it, where the sticker before
    /// allows: a recommendation over anything but "new", a best choice only over none or another best choice.
    /// </summary>
    public CategorySticker GetCategorySticker()
    {
        var before = CategorySticker.None;
        foreach (var episode in _episodes)
        {
            var sticker = episode.staticModel.stickerNew ? CategorySticker.New : before;
            if (episode.showStickerRecommended && before != CategorySticker.New)
                sticker = CategorySticker.Recommended;
            if (episode.showStickerBestChoice && before is CategorySticker.None or CategorySticker.BestChoice)
                sticker = CategorySticker.BestChoice;
            before = sticker;
        }
        return before;
    }

    public List<EpisodeChainData>? CollectParentEpisodesData() =>
        _episodes.Count < 2
            ? null
            :
            [
                .. _episodes
                    .Where(episode => episode.parentId != 0)
                    .Select(episode => new EpisodeChainData(
                        episode.IsParentEpisodeStatusReached(),
                        episode.parentId,
                        episode.instanceId
                    )),
            ];
}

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
