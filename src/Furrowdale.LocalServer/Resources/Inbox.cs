namespace Furrowdale.LocalServer;

public sealed record InboxEntry(string Id, string Type, string? Caption, string? Message, Cost[] Resources)
{
    public bool IsAccepted { get; set; }
}

public sealed class InboxEntries
{
    public List<InboxEntry> All { get; init; } = [];
    public long? LastSeen { get; set; }
}

/// <summary>Gifts that wait until the player accepts them. The content's are sent at a level, or after an absence.</summary>
public static class Inbox
{
    /// <summary>The client learns of the entry from the push "inbox-resource-sent", or else at its next login.</summary>
    public static void SendToInbox(this Player player, string giftName) =>
        Send(player, player.Library.Rules["inbox"][giftName]);

    /// <summary>A gift of a record of its own, with a caption, a message and resources.</summary>
    public static void SendToInbox(this Player player, Entry gift) => Send(player, gift);

    [Command("inbox-resource-accept")]
    static void Accept(Player player, string[] inboxResourceIds)
    {
        foreach (var id in inboxResourceIds)
        {
            var entry = player.State<InboxEntries>().All.Find(entry => entry.Id == id);
            Refusal.Unless(entry is { IsAccepted: false }, "That is not in the inbox.");
            player.Pay("inbox", entry.Resources);
            player.Gain("inbox", entry.Resources);
            entry.IsAccepted = true;
        }
    }

    [Section("inbox_resources")]
    static object Section(Player player) =>
        player
            .State<InboxEntries>()
            .All.ToDictionary(
                entry => entry.Id,
                entry => new
                {
                    entry.Id,
                    entry.Type,
                    entry.Caption,
                    entry.Message,
                    entry.Resources,
                    State = entry.IsAccepted ? "accepted" : null,
                }
            );

    [On]
    static void WelcomeBack(Player player, LoggedIn _)
    {
        var inbox = player.State<InboxEntries>();
        inbox.All.RemoveAll(entry => entry.IsAccepted);
        SendAll(player, gift => gift.Int("away_time") is > 0 and var away && player.Now - inbox.LastSeen >= away);
        inbox.LastSeen = player.Now;
    }

    [On]
    static void Congratulate(Player player, LevelReached reached) =>
        SendAll(player, gift => gift.Int("level") == reached.Level);

    static void SendAll(Player player, Func<Entry, bool> isDue)
    {
        foreach (var gift in player.Library.Rules["inbox"].Members.Where(isDue))
            Send(player, gift);
    }

    static void Send(Player player, Entry gift) =>
        player
            .State<InboxEntries>()
            .All.Add(
                new(
                    $"{player.NewId()}",
                    gift.Type ?? "gift",
                    gift.Text("caption"),
                    gift.Text("message"),
                    gift.Costs("resources")
                )
            );
}
