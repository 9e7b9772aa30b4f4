/*
 * Turns the raw attributes of the daily bonus window into picture URLs and a commentator list. The
 * URLs are looked up once, during construction, so Library.Instance must be ready by then.
 */
namespace Furrowdale.Seasons;

[LibraryType(DailyBonusWindowModel.WINDOW_TYPE)]
public class DailyBonusConfig(RawWindowConfigData data) : WindowConfigData(data)
{
    public string? headerImageFileUrl { get; } = Library.Instance.GetFileUrl(data.attributes?.header_image_file_id);
    public string? backgroundImageFileUrl { get; } =
        Library.Instance.GetFileUrl(data.attributes?.background_image_file_id);
    public string? extraRewardActiveImageFileUrl { get; } =
        Library.Instance.GetFileUrl(data.attributes?.extra_reward_active_image_file_id);
    public string? extraRewardWaitingImageFileUrl { get; } =
        Library.Instance.GetFileUrl(data.attributes?.extra_reward_waiting_image_file_id);
    /// <summary>
    /// Missing attributes or commentators give an empty list, never null.
    /// </summary>
    public List<IRawCommentatorData> commentators { get; } = data.attributes?.commentators ?? [];
}
