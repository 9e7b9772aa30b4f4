namespace Furrowdale.Quests.Containers;

/// <summary>One page of a category: the episodes drawn on it and its background.</summary>
public class EpisodePageData(RawEpisodeCategoryUiPageData data)
{
    public int backgroundFileId { get; } = data.background_file_id;
    public List<int> episodeIds { get; } = [.. data.episode_ids ?? []];

    public string? backgroundFileUrl => field ??= Library.Instance.GetFileUrl(backgroundFileId);
}
