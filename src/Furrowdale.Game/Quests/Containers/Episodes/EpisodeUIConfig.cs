/*
 * Copies the picture ids from the raw data and resolves each one to a URL once, at construction,
 * so Library.Instance has to be usable by then and later reads do no lookup.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>The pictures of an episode.</summary>
public class EpisodeUIConfig(RawEpisodeUI data)
{
    public int? coverImageFileId { get; } = data.cover_image_file_id;
    public int? iconFileId { get; } = data.icon_file_id;
    public int? contextImageFileId { get; } = data.context_image_file_id;
    public int? shareIconFileId { get; } = data.share_icon_file_id;
    public int? achievementBgrImageFileId { get; } = data.achievement_bgr_image_file_id;
    public int? prolongCharacterImageFileId { get; } = data.prolong_character_image_file_id;

    /// <summary>
    /// These read the constructor parameter because a property initializer cannot refer to another
    /// instance property; an absent id goes to GetFileUrl as null.
    /// </summary>
    public string? iconUrl { get; } = Library.Instance.GetFileUrl(data.icon_file_id);
    public string? shareIconUrl { get; } = Library.Instance.GetFileUrl(data.share_icon_file_id);
    public string? coverImageUrl { get; } = Library.Instance.GetFileUrl(data.cover_image_file_id);
    public string? contextImageUrl { get; } = Library.Instance.GetFileUrl(data.context_image_file_id);
    public string? achievementBgrImageUrl { get; } = Library.Instance.GetFileUrl(data.achievement_bgr_image_file_id);
    public string? prolongCharacterImageUrl { get; } =
        Library.Instance.GetFileUrl(data.prolong_character_image_file_id);
}
