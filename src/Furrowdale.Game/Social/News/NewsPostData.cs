using Newtonsoft.Json;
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

/// <summary>One news post as the server sends it: its pictures a path or none, its gift flag yes only as "1".</summary>
public class RawNewsData
{
    public string? id;
    public string? title;
    public string? date_title;
    public string? text;

    [JsonConverter(typeof(NewsPostDataImageConverter))]
    public string? image;

    public string? post_link;
    public bool? read;

    [JsonConverter(typeof(JsonBooleanConverter))]
    public bool gift_costs;

    public bool? gift_received;
    public int? sharing_enabled;
    public string? share_text;

    [JsonConverter(typeof(NewsPostDataImageConverter))]
    public string? shareImage;

    public RawNewsShowButtonConfigData? show_button_config;
    public string? status;
}

/// <summary>
/// Reads a post's picture: null, or an object whose "path" is the picture's, an empty one meaning none. Anything else
/// is no picture that a post can show, and the post cannot be read.
/// </summary>
public class NewsPostDataImageConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => true;

    public override bool CanWrite => false;

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    ) =>
        JToken.Load(reader) switch
        {
            { Type: JTokenType.Null } => null,
            JObject picture => (string?)picture["path"],
            _ => throw new InvalidDataException("A news picture is neither null nor a record."),
        };

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("News posts are only read.");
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

    /// <summary>Reads one record of the answer; a record that cannot be read throws.</summary>
    public static NewsPostData Read(JToken record) =>
        record is JObject post
            ? new(post.ToObject<RawNewsData>() ?? throw new InvalidDataException("A news post is empty."))
            : throw new InvalidDataException("A news post is no record.");

    public NewsPostData() { }

    /// <summary>The record's members, one by one.</summary>
    public NewsPostData(RawNewsData data)
    {
        id = data.id ?? throw new InvalidDataException("A news post has no id.");
        title = data.title;
        date_title = data.date_title;
        text = data.text;
        image = data.image;
        post_link = data.post_link;
        read = data.read ?? false;
        gift_costs = data.gift_costs;
        gift_received = data.gift_received ?? false;
        sharing_enabled = data.sharing_enabled ?? 0;
        share_text = data.share_text;
        shareImage = data.shareImage;
        show_button_config = data.show_button_config;
        status = data.status;
    }
}
