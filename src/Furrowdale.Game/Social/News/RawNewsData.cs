using Newtonsoft.Json;

namespace Furrowdale.Social;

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
