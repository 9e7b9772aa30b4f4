/*
 * Turns a raw profile-icon record into read-only properties. A flag is true only when its raw
 * value is 1, and a missing resource, event, episode or season id becomes 0. The icon's address is
 * looked up from the file id at each read.
 */
namespace Furrowdale.Characters.Looks;

/// <summary>A picture that the player can choose for their profile.</summary>
public class AvatarIconData(RawAvatarIconData data)
{
    public int id { get; } = data.id;
    public int index { get; } = data.index;
    public Cost[]? costs { get; } = data.costs;
    public bool visible { get; } = data.visible == 1;
    public bool enabled { get; } = data.enabled == 1;
    public bool canBeNew { get; } = data.is_new == 1;
    public int fileId { get; } = data.file_id;
    public int requiredResourceId { get; } = data.required_resource_id ?? 0;
    public int eventId { get; } = data.event_id ?? 0;
    public int episodeId { get; } = data.episode_id ?? 0;
    public int seasonId { get; } = data.season_id ?? 0;
    public string? descriptionAlias { get; } = data.description_alias;
    public string? iconUrl => Library.Instance.GetFileUrl(fileId);
}
