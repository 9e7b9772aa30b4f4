namespace Furrowdale.LocalServer;

/// <summary>
/// The game's news, from the content's "server: news", in its order: each post's texts in the player's language (in
/// English where it has none of that), its banner and sharing picture, its action button and its gift. A draft is
/// shown only to developers. What an account has read and which gifts it has claimed are its own.
/// </summary>
static class News
{
    static IEnumerable<(string Id, Entry Post)> Visible(Player player) =>
        player
            .Library.Rules["news"]
            .List("posts")
            .Where(post => post.Text("status") != "draft" || player.IsDeveloper)
            .Select(post => (post.Text("key") ?? "", post));

    static string? Text(Entry post, string key, string language) =>
        post[key].As<Dictionary<string, string>>() is { } texts
            ? texts.GetValueOrDefault(language) ?? texts.GetValueOrDefault("en")
            : null;

    /// <summary>A picture is sent as the path of its file, or as null for none.</summary>
    static object? Picture(Player player, Entry post, string key) =>
        post[key].As<int?>() is > 0 and int file && player.Library.Find("files", file)["path"].As<string>() is { } path
            ? new { path }
            : null;

    /// <summary>The post's action button, with the wares, quests and event that the content names given by id.</summary>
    static JsonObject? Button(Player player, Entry button)
    {
        if (button.As<JsonObject>() is not { } config)
            return null;
        foreach (var (key, table) in new[] { ("wares", "wares"), ("quests", "quests") })
            if (config[key] is JsonArray names)
                config[key] = new JsonArray([
                    .. names.Select(name => (JsonNode)player.Library.Id(table, (string)name!)),
                ]);
        if (config["event_id"] is JsonValue named && named.TryGetValue(out string? eventName))
            config["event_id"] = player.Library.Id("events", eventName);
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
                            title = Text(post, "title", language),
                            date_title = Text(post, "date_title", language),
                            text = Text(post, "text", language),
                            image = Picture(player, post, "image_file_id"),
                            post_link = post.Text("post_link"),
                            read = marks.Read.Contains(id),
                            gift_costs = post["gift"].Exists.Flag(),
                            gift_received = marks.GiftsReceived.Contains(id),
                            sharing_enabled = post.Flag("sharing_enabled").Flag(),
                            share_text = Text(post, "share_text", language),
                            shareImage = Picture(player, post, "share_image_file_id"),
                            show_button_config = Button(player, post["show_button_config"]),
                            status = post.Text("status"),
                        };
                }),
        ];
    }

    /// <summary>Puts a post's gift in the inbox, once for each account.</summary>
    [Api("news/receive-gift", Push = "inbox-resource-sent")]
    static object ReceiveGift(Player player, string newsId)
    {
        var post = Visible(player).FirstOrDefault(visible => visible.Id == newsId).Post;
        if (!post.Exists)
            throw new Refusal("There is no such news post.", "not_found");
        Refusal.Unless(post["gift"].Exists, "That post brings no gift.");
        Refusal.Unless(player.State<NewsMarks>().GiftsReceived.Add(newsId), "That gift has been claimed already.");
        player.SendToInbox(post["gift"]);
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
