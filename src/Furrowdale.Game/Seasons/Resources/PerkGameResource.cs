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

    // The running modifiers of this perk, as the player's modifiers come and go.
    readonly HashSet<ModifierModel> running = [];
    bool following;

    /// <summary>Raised once the perk's modifier has begun or ended.</summary>
    public Signal modifierChangeSignal { get; } = new();

    /// <summary>The perk's modifier runs now.</summary>
    public bool isModifierActive
    {
        get
        {
            Follow();
            return running.Count > 0;
        }
    }

    /// <summary>
    /// Follows the player's modifiers from the first asking on. A modifier is told of before it joins the handler's
    /// list and its end before it leaves it, so the perk keeps its own count, which is right at the moment it tells.
    /// </summary>
    void Follow()
    {
        if (following)
            return;
        following = true;
        var modifiers = ApplicationBase.userData.modifiersHandler;
        modifiers.addModifierSignal.Add(OnModifierAdded);
        foreach (var model in modifiers.modifiers)
            Take(model);
    }

    void OnModifierAdded(ModifierModel model)
    {
        if (Take(model))
            modifierChangeSignal.Invoke();
    }

    bool Take(ModifierModel model)
    {
        if (model.libraryId != modifierId || !running.Add(model))
            return false;
        model.removeSignal.Add(OnModifierRemoved);
        return true;
    }

    void OnModifierRemoved(ModifierModel model)
    {
        model.removeSignal.Remove(OnModifierRemoved);
        if (running.Remove(model))
            modifierChangeSignal.Invoke();
    }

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
