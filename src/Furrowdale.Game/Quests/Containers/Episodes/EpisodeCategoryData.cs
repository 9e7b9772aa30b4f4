/*
 * Copies a raw category record once, at construction; only the name is translated at each call.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>A tab of the episodes map, with its pages.</summary>
public class EpisodeCategoryData(RawEpisodeCategoryData data)
{
    public int id { get; } = data.id;
    public string? alias { get; } = data.alias;
    public int index { get; } = data.index;
    public string? iconUrl { get; } = Library.Instance.GetFileUrl(data.icon_file_id);
    /// <summary>
    /// A missing page list becomes an empty one, and pages are sorted by index.
    /// </summary>
    public List<EpisodePageData> episodePages { get; } =
    [.. (data.ui_pages ?? []).OrderBy(page => page.index).Select(page => new EpisodePageData(page))];

    public string GetName() => Translator.Translate(alias ?? "");
}
