namespace Furrowdale.LocalServer;

/// <summary>
/// The game's news, from the content's "server: news", in its order: each post's texts in the player's language (in
/// English where it has none of that), its banner and sharing picture, its action button and its gift. A draft is
/// shown only to developers. What an account has read and which gifts it has claimed are its own.
/// </summary>
static class News
{
    static IEnumerable<(string Id, NewsRecord.Post Post)> Visible(Player player) =>
        player
            .Library.Part<NewsRecord>()
            .Posts.Where(post => post.Status != "draft" || player.IsDeveloper)
            .Select(post => (post.Key, post));

    static string? Text(Dictionary<string, string>? texts, string language) =>
        texts is null ? null : texts.GetValueOrDefault(language) ?? texts.GetValueOrDefault("en");

    /// <summary>A picture is sent as the path of its file, or as null for none.</summary>
    static object? Picture(Player player, int? file) =>
        file is > 0 and int id && player.Library.Records<FileRecord>().Find(id) is { } found
            ? new { path = found.Path }
            : null;

    /// <summary>The post's action button, with the wares, quests and event that the content names given by id.</summary>
    static JsonObject? Button(Player player, NewsRecord.Button? button)
    {
        if (button is null)
            return null;
        var config = new JsonObject();
        foreach (var (key, value) in button.Rest)
            config[key] = JsonSerializer.SerializeToNode(value);
        JsonArray Ids(string table, string[] names) =>
            [.. names.Select(name => (JsonNode)player.Library.Id(table, name))];
        if (button.Wares is { } wares)
            config["wares"] = Ids("wares", wares);
        if (button.Quests is { } quests)
            config["quests"] = Ids("quests", quests);
        if (button.EventId is { } named)
            config["event_id"] =
                named.ValueKind == JsonValueKind.String
                    ? player.Library.Id("events", named.GetString()!)
                    : JsonSerializer.SerializeToNode(named);
        return config;
    }

    [Api("news")]
    static List<object> Get(Player player, string language = "", string isMobile = "")
    {
        var marks = player.State<NewsMarks>();
        language = language == "" ? player.User.Language ?? "en" : language;
        return
        [
            .. Visible(player)
                .Select(visible =>
                {
                    var (id, post) = visible;
                    return (object)
                        new
                        {
                            id,
                            title = Text(post.Title, language),
                            date_title = Text(post.DateTitle, language),
                            text = Text(post.Text, language),
                            image = Picture(player, post.ImageFileId),
                            post_link = post.PostLink,
                            read = marks.Read.Contains(id),
                            gift_costs = (post.Gift is not null).Flag(),
                            gift_received = marks.GiftsReceived.Contains(id),
                            sharing_enabled = post.SharingEnabled.Flag(),
                            share_text = Text(post.ShareText, language),
                            shareImage = Picture(player, post.ShareImageFileId),
                            show_button_config = Button(player, post.ShowButtonConfig),
                            status = post.Status,
                        };
                }),
        ];
    }

    /// <summary>Puts a post's gift in the inbox, once for each account.</summary>
    [Api("news/receive-gift", Push = "inbox-resource-sent")]
    static object ReceiveGift(Player player, string newsId)
    {
        var post = Visible(player).FirstOrDefault(visible => visible.Id == newsId).Post;
        if (post is null)
            throw new Refusal("There is no such news post.", "not_found");
        var gift = post.Gift ?? throw new Refusal("That post brings no gift.");
        Refusal.Unless(player.State<NewsMarks>().GiftsReceived.Add(newsId), "That gift has been claimed already.");
        player.SendToInbox(gift);
        Inbox.MarkTold(player);
        return new { status = "received" };
    }

    [Api("news/mark-as-read")]
    static object MarkAsRead(Player player, string ids = "")
    {
        var known = Visible(player).Select(visible => visible.Id).ToHashSet();
        foreach (var id in ids.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            if (known.Contains(id))
                player.State<NewsMarks>().Read.Add(id);
        return new { status = "read" };
    }
}
