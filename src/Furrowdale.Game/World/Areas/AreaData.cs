/*
 * Wraps the library's record of an area for the player's model, the helpers and the unlocking
 * objects. Most values are read once at construction, while names, descriptions and icon addresses
 * are looked up on each call. The unlock terms sit in a separate AreaUnlockData that is null for
 * an area without attributes, and the members that pass through it allow for that. Lists of
 * scenery and of unlocked entities are built on first use and then kept.
 */
namespace Furrowdale.World;

/// <summary>A piece of a location that is unlocked as a whole, with the scenery it shows until then.</summary>
public class AreaData(RawAreaData data) : IAreaUnlocker
{
    /// <summary>
    /// Scenery grouped by event, with records whose visible is 0 left out. A lookup gives an empty
    /// sequence for a key it lacks, so indexing it does not throw.
    /// </summary>
    readonly ILookup<int, DefaultObjectData> objectsByEvent = (data.default_objects ?? [])
        .Where(raw => raw.visible != 0)
        .Select(raw => new DefaultObjectData(raw))
        .ToLookup(made => made.eventId);
    readonly string? descriptionAlias = data.description_alias;
    List<object>? unlockEntities;

    public int id { get; } = data.id;
    public int locationId { get; } = data.location_id;
    public string alias { get; } = data.alias;
    public int index { get; } = data.index;
    public int iconFileId { get; } = data.icon_file_id;
    public string? shareIconFileUrl { get; } = Library.Instance.GetFileUrl(data.share_icon_file_id);
    public AreaUnlockData? unlockData { get; } =
        data.attributes == null
            ? null
            : Attempt.OrThrow($"Create area {data.id} unlock data error. ", () => new AreaUnlockData(data));
    public AreaUnlockedEntities? unlockEntitiesConfig { get; } = data.unlock_entities_config;
    /// <summary>
    /// Null unless the record has a highlight. One with neither colour nor alpha gives "#FFFFFF"
    /// and 0.2.
    /// </summary>
    public HighlightData? highlightData { get; } =
        data.attributes?.highlight is { } highlight
            ? new($"#{highlight.color ?? "FFFFFF"}", highlight.alpha ?? 0.2f)
            : null;

    /// <summary>
    /// Starts as the library's cell, if there is one. Otherwise GetHelperArrowPoint stores the
    /// average point here once the location handler returns one, and asks again while it returns
    /// null.
    /// </summary>
    public Point? helperArrowPoint { get; set; } =
        data.attributes?.helper_arrow_point is { } at ? new(at.x, at.y) : null;

    public string name => Library.Translate(alias);
    public string description => Library.Translate(descriptionAlias);
    public string? iconUrl => Library.Instance.GetFileUrl(iconFileId);
    public List<int> requiredQuestIds => unlockData?.requiredQuestIds ?? [];
    /// <summary>
    /// Scenery of event 0, kept after the first read. Callers share the one list, so a change made
    /// by one is seen by the others.
    /// </summary>
    public List<DefaultObjectData> defaultObjects => field ??= [.. objectsByEvent[0]];

    /// <summary>
    /// Null both for event 0, whose scenery is in defaultObjects, and for an event with no visible
    /// scenery here. Otherwise a new list on each call.
    /// </summary>
    public List<DefaultObjectData>? GetEventDefaultObjects(int eventId) =>
        eventId != 0 && objectsByEvent.Contains(eventId) ? [.. objectsByEvent[eventId]] : null;

    /// <summary>The middle of the area, unless the library names a cell.</summary>
    public Point? GetHelperArrowPoint(ILocationHandler locationHandler) =>
        helperArrowPoint ??= locationHandler.GetAreaAvgPoint(id);

    /// <summary>The library's objects, characters and resources that opening the area brings.</summary>
    public List<object>? GetUnlockEntities() =>
        unlockEntities ??= unlockEntitiesConfig is { } config
            ?
            [
                .. (config.object_ids ?? []).Select(Library.Instance.GetObjectData).OfType<object>(),
                .. (config.character_ids ?? []).Select(Library.Instance.GetCharacterData).OfType<object>(),
                .. (config.resource_ids ?? []).Select(Library.Instance.GetResourceData).OfType<object>(),
            ]
            : null;

    /// <summary>
    /// Null past the last stage, which UserAreaModel takes to mean that all stages are built.
    /// </summary>
    public AreaUnlockBuildupData? GetBuildup(int index) => unlockData?.GetBuildup(index);

    public string GetUnlockDescription() => Library.Translate(unlockData?.GetDescriptionAlias());

    public string? GetUnlockButtonAlias() => unlockData?.GetButtonAlias();

    public string? GetUnlockIconUrl() => Library.Instance.GetFileUrl(unlockData?.iconFileId);
}

/// <summary>The tint of an area that can be highlighted.</summary>
public record HighlightData(string color, float alpha);
