namespace Furrowdale.Social;

/// <summary>What a post's action button does: opens a link, or shows wares, a quest, an event, an episode or a season.</summary>
public class RawNewsShowButtonConfigData
{
    public string? type;
    public string? link_address;
    public string? label;
    public List<int>? wares;
    public List<string>? categories;
    public string? not_available_wares_descr;
    public List<int>? quests;
    public string? quest_inactive_descr;
    public string? quest_archive_descr;
    public int? season_id;
    public string? news_season_inactive;
    public string? news_season_level_not_reached;
    public int? event_id;
    public string? news_event_inactive;
    public int? episode;
}
