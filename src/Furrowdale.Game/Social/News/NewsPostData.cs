using Newtonsoft.Json.Linq;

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

/// <summary>One news post as the news list shows it.</summary>
public class NewsPostData : IRenderableItem
{
    public string id = "";
    public string? title;
    public string? date_title;
    public string? text;
    public string? image;
    public string? post_link;
    public bool read;
    public bool gift_costs;
    public bool gift_received;
    public int sharing_enabled;
    public string? share_text;
    public string? shareImage;
    public RawNewsShowButtonConfigData? show_button_config;
    public string? status;

    public bool isDraft => status == "draft";

    /// <summary>
    /// Reads one record of the answer. A picture is null, or an object whose "path" is the picture's; the gift flag is
    /// yes only where its text is "1", so a JSON true reads as no. A record that cannot be read throws.
    /// </summary>
    public static NewsPostData Read(JToken record)
    {
        if (record is not JObject post)
            throw new InvalidDataException("A news post is no record.");
        return new()
        {
            id = (string?)post["id"] ?? throw new InvalidDataException("A news post has no id."),
            title = (string?)post["title"],
            date_title = (string?)post["date_title"],
            text = (string?)post["text"],
            image = Picture(post["image"]),
            post_link = (string?)post["post_link"],
            read = (bool?)post["read"] ?? false,
            gift_costs = Flag(post["gift_costs"]),
            gift_received = (bool?)post["gift_received"] ?? false,
            sharing_enabled = (int?)post["sharing_enabled"] ?? 0,
            share_text = (string?)post["share_text"],
            shareImage = Picture(post["shareImage"]),
            show_button_config = post["show_button_config"] is JObject button
                ? button.ToObject<RawNewsShowButtonConfigData>()
                : null,
            status = (string?)post["status"],
        };
    }

    static string? Picture(JToken? picture) =>
        picture switch
        {
            null or { Type: JTokenType.Null } => null,
            JObject drawn => (string?)drawn["path"],
            _ => throw new InvalidDataException("A news picture is neither null nor a record."),
        };

    static bool Flag(JToken? flag) =>
        flag is JValue { Type: not JTokenType.Boolean } value && $"{value.Value}".Trim().ToLowerInvariant() == "1";
}
