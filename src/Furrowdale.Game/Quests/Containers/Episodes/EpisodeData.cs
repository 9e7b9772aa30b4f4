namespace Furrowdale.Quests.Containers;

// TODO(containers): the rest of the record; this is what the library itself needs.
/// <summary>A story that opens a location for a time.</summary>
public class EpisodeData(RawEpisodeData data) : INamedData
{
    public int id { get; } = data.id;
    public int areaId { get; } = data.area_id;
    public string? alias { get; } = data.alias;
    public string name { get; set; } = "";
    public EpisodeUIConfig uiConfig { get; } = new(data.ui);
    public LocationData? location { get; set; }
}

/// <summary>The pictures of an episode.</summary>
public class EpisodeUIConfig(RawEpisodeUI data)
{
    public string? iconUrl { get; } = Library.Instance.GetFileUrl(data.icon_file_id);
    public string? shareIconUrl { get; } = Library.Instance.GetFileUrl(data.share_icon_file_id);
    public string? coverImageUrl { get; } = Library.Instance.GetFileUrl(data.cover_image_file_id);
    public string? contextImageUrl { get; } = Library.Instance.GetFileUrl(data.context_image_file_id);
    public string? achievementBgrImageUrl { get; } = Library.Instance.GetFileUrl(data.achievement_bgr_image_file_id);
    public string? prolongCharacterImageUrl { get; } =
        Library.Instance.GetFileUrl(data.prolong_character_image_file_id);
}

/// <summary>A tab of the episode list.</summary>
public class EpisodeCategoryData(RawEpisodeCategoryData data)
{
    public int id { get; } = data.id;
    public int index { get; } = data.index;
}
