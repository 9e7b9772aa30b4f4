namespace Furrowdale.Seasons;

/// <summary>The player's holding of a perk.</summary>
// TODO(seasons): activate the perk and show its modifier.
public sealed class PerkGameResource(RawResourceParam record, PerkResourceData data, ResourcesHandler resourcesHandler)
    : GameResource(record, data, resourcesHandler)
{
    public int modifierId { get; } = data.modifierId;
    public string? backgroundLargeIconUrl { get; } = Library.Instance.GetFileUrl(data.backgroundLargeFileId);
    public string? backgroundSmallIconUrl { get; } = Library.Instance.GetFileUrl(data.backgroundSmallFileId);
}
