/*
 * Holds the library's fixed description of an episode, which the player's EpisodeModel reads for
 * its limits, costs and texts. The constructor copies the raw record, turns its number flags into
 * booleans and rejects a parent without a status. The location and the name can be set afterwards,
 * and CreateModel then joins this data to a player's state.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>A story that opens a location for a time: what it costs, what it asks first and what it shows.</summary>
public class EpisodeData : INamedData
{
    public EpisodeData(RawEpisodeData data)
    {
        id = data.id;
        parentId = data.parent_id;
        parentStatus = data.parent_status;
        // EpisodeModel.IsParentEpisodeStatusReached compares the parent's status with this one, so
        // a child must name it. A parentId of 0 means no parent and needs no status.
        if (parentId != 0 && string.IsNullOrEmpty(parentStatus))
            throw new InvalidDataException("Parent episode status must be set");
        alias = data.alias;
        descriptionAlias = data.description_alias;
        categoryId = data.category_id;
        startDate = data.start_date;
        endDate = data.end_date;
        time = data.time;
        endTime = data.end_time;
        areaId = data.area_id;
        startCosts = CostData.CreateCosts(data.start_costs);
        level = data.level;
        requiredQuestIds = data.required_quest_ids;
        completeQuestId = data.complete_quest_id;
        progressQuestIds = data.progress_quest_ids;
        // Only 1 counts as true, here and for the other number flags.
        permanentAccess = data.permanent_access == 1;
        generatorConfig = data.generator is { } generator ? new(generator) : null;
        enabled = data.enabled == 1;
        // A missing record is replaced by a default one, so EpisodeModel can read uiConfig without
        // a null check.
        uiConfig = new(data.ui ?? new());
        // A missing and an empty list both become null. Plans are sorted by time, so 300, 100, 200
        // is kept as 100, 200, 300, and EpisodeModel builds its plan models in that order.
        prolongPlans = data.prolong is [_, ..] plans
            ? [.. plans.Select(plan => new ProlongEntityPlanData(plan)).OrderBy(plan => plan.time)]
            : null;
        afterCompleteTime = data.after_complete_time;
        stickerNew = data.sticker_new == 1;
        stickerBestChoice = data.sticker_best_choice == 1;
    }

    public int id { get; }
    public int parentId { get; }
    public string? parentStatus { get; }
    public string? alias { get; }
    public string? descriptionAlias { get; }
    public int categoryId { get; }
    public int startDate { get; }
    public int endDate { get; }
    public int? time { get; }
    public int? endTime { get; }
    public int areaId { get; }
    public List<CostData> startCosts { get; }
    public int level { get; }
    /// <summary>
    /// EpisodeModel counts the episode as locked while one of these quests is active or has no
    /// model; null locks nothing.
    /// </summary>
    public int[]? requiredQuestIds { get; }
    public int completeQuestId { get; }
    public int[]? progressQuestIds { get; }
    public bool permanentAccess { get; }
    public GeneratorConfig? generatorConfig { get; }
    public bool enabled { get; }
    public EpisodeUIConfig uiConfig { get; }
    public List<ProlongEntityPlanData>? prolongPlans { get; }
    public int afterCompleteTime { get; }
    public bool stickerNew { get; }
    public bool stickerBestChoice { get; }

    /// <summary>Set by the library: the location of the area "area_id".</summary>
    public LocationData? location { get; set; }

    public string name { get; set; } = "";

    public bool hasGenerator => generatorConfig != null;
    public bool canProlong => prolongPlans is [_, ..];
    public bool hasProgressQuests => progressQuestIds is [_, ..];
    public bool hasStartDate => startDate > 0;
    public bool hasEndDate => endDate > 0;
    /// <summary>
    /// A date of 0 sets no limit: start 0 with end 500 gives true here, and
    /// GetFormattedAvailableDate then writes only the "until" text.
    /// </summary>
    public bool hasAvailableDateLimit => startDate >= 1 || endDate > 0;

    /// <summary>Neither a run time nor an end time: the episode never runs out.</summary>
    public bool isEndless => (time ?? 0) == 0 && (endTime ?? 0) == 0;

    public EpisodeModel CreateModel(UserData userData, EpisodesHandler handler) => new(userData, handler, this);

    /// <summary>The days between which the episode may be started, as the map shows them.</summary>
    public string GetFormattedAvailableDate() =>
        (startDate >= 1, endDate > 0) switch
        {
            (true, true) =>
                $"{StringUtils.ConvertUnixTimeToDate(startDate)} - {StringUtils.ConvertUnixTimeToDate(endDate)}",
            (true, false) =>
                $"{Translator.Translate("ui_episode_available_from")}: {StringUtils.ConvertUnixTimeToDate(startDate)}",
            (false, true) =>
                $"{Translator.Translate("ui_episode_available_until")}: {StringUtils.ConvertUnixTimeToDate(endDate)}",
            _ => "",
        };
}
