namespace Furrowdale.Seasons;

/// <summary>The player's holding of a perk, which switches a modifier on for a time.</summary>
public sealed class PerkGameResource(RawResourceParam record, PerkResourceData data, ResourcesHandler resourcesHandler)
    : GameResource(record, data, resourcesHandler),
        IRenderableEnhancedModel
{
    public PerkResourceData perkResourceData { get; } = data;
    public int modifierId { get; } = data.modifierId;
    public float time { get; } = data.time;
    public string? backgroundLargeIconUrl => Library.Instance.GetFileUrl(perkResourceData.backgroundLargeFileId);
    public string? backgroundSmallIconUrl => Library.Instance.GetFileUrl(perkResourceData.backgroundSmallFileId);

    /// <summary>The perk's modifier runs now.</summary>
    public bool isModifierActive => ApplicationBase.userData.modifiersHandler.HasModifier(modifierId);

    public AbstractModifierData? GetModifierData() => Library.Instance.modifiers?.GetValueOrDefault(modifierId);

    public string GetInactiveModifierDescription() =>
        perkResourceData.GetInactiveModifierDescription() ?? GetDescription();

    /// <summary>The perk's own end, or else that of its season, episode or event; 0 when it belongs to none.</summary>
    public int? EndTime()
    {
        if (perkResourceData.endTime is { } end)
            return (int)end;
        if (seasonId >= 1)
            return Library.Instance.GetSeason(seasonId)?.endTime;
        if (episodeId > 0)
            return Library.Instance.GetEpisode(episodeId) is { hasEndDate: true } episode ? episode.endDate : null;
        if (eventId >= 1)
            return Library.Instance.GetEvent(eventId)?.endTime;
        return 0;
    }

    public string GetItemPrefab(string itemType) =>
        itemType switch
        {
            "season-perk-item" => SeasonPerkItem.TEMPLATE,
            "season-perk-simple-item" => "Prefabs/Items/Season/SeasonPerkSimpleItem",
            "special-offer-perk-resource-item" => "Prefabs/Items/Shop/SpecialOfferPerkResourceItem",
            _ => throw new InvalidOperationException($"The perk resource has no cell for \"{itemType}\"."),
        };
}
