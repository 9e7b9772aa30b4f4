namespace Furrowdale.Quests.Containers;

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
