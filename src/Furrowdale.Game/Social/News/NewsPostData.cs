/*
 * Turns a raw record of the server's answer into the post that NewsHandler keeps and NewsItem
 * draws. Read accepts only a JSON object and passes it to the constructor, which insists on an id
 * and fills in defaults for some absent values. Either step may throw, and NewsHandler.CreateNews
 * then skips that record alone.
 */
using Newtonsoft.Json.Linq;

namespace Furrowdale.Social;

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
    /// <summary>
    /// Changed after loading too, when the player claims the gift, so that the post stops offering
    /// it without a new load.
    /// </summary>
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
        // A record without this value counts as unread and so lights the news button's mark.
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
