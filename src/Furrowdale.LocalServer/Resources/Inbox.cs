namespace Furrowdale.LocalServer;

public sealed record InboxEntry(string Id, string Type, string? Caption, string? Message, Cost[] Resources)
{
    public bool IsAccepted { get; set; }

    /// <summary>The season whose end the entry tells of, and the resources of it that were taken back.</summary>
    public int? SeasonId { get; init; }

    public List<int>? TakenResources { get; init; }

    /// <summary>The event whose end the entry closes; its taken resources are those of the event.</summary>
    public int? EventId { get; init; }

    public bool? EventFinishReward { get; init; }

    /// <summary>The group whose word the entry brings.</summary>
    public int? GroupId { get; init; }

    /// <summary>The player it comes from, and when it was sent, for entries that a member of a group sends.</summary>
    public int? FromUserId { get; init; }

    public long? CreateTime { get; init; }
}

public sealed class InboxEntries
{
    public List<InboxEntry> All { get; init; } = [];
    public long? LastSeen { get; set; }

    /// <summary>The entries sent since the client was last told of the inbox, by their ids.</summary>
    public List<string> Untold { get; init; } = [];
}

/// <summary>Gifts that wait until the player accepts them. The content's are sent at a level, or after an absence.</summary>
public static class Inbox
{
    /// <summary>The push that tells the client of new entries: no answer but a login's is read for them.</summary>
    public const string NewsPush = "inbox-resource-sent";

    /// <summary>The client learns of the entry from the push "inbox-resource-sent", or else at its next login.</summary>
    public static void SendToInbox(this Player player, string giftName) =>
        Send(
            player,
            player.Library.Part<InboxGifts>().GetValueOrDefault(giftName)
                ?? throw new InvalidOperationException($"The content's inbox has no gift \"{giftName}\".")
        );

    /// <summary>A gift of a record of its own, with a caption, a message and resources.</summary>
    internal static void SendToInbox(this Player player, InboxGift gift) => Send(player, gift);

    /// <summary>An entry that a feature makes itself.</summary>
    public static void SendToInbox(this Player player, InboxEntry entry)
    {
        var inbox = player.State<InboxEntries>();
        inbox.All.Add(entry);
        inbox.Untold.Add(entry.Id);
    }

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

    public static bool HasNews(Player player) => player.State<InboxEntries>().Untold is [_, ..];

    /// <summary>Marks the entries sent meanwhile as told, as a push of <see cref="NewsPush"/> that carries them does.</summary>
    public static void MarkTold(Player player) => player.State<InboxEntries>().Untold.Clear();

    /// <summary>
    /// The push's "inbox_resources" with the entries sent since the client was last told, which are told then: the
    /// answer that sent them had them too, but the client reads no answer but a login's for them.
    /// </summary>
    public static (object? Result, Answer Data) TellNews(Player player)
    {
        var untold = player.State<InboxEntries>().Untold.ToHashSet();
        var news = Records(player).Where(record => untold.Contains(record.Key)).ToDictionary();
        MarkTold(player);
        return (null, new Answer(new JsonObject { ["inbox_resources"] = Json.From(news) }));
    }

    [Section("inbox_resources")]
    static object Section(Player player) => Records(player);

    static Dictionary<string, object> Records(Player player) =>
        player
            .State<InboxEntries>()
            .All.ToDictionary(
                entry => entry.Id,
                object (entry) =>
                    new
                    {
                        entry.Id,
                        entry.Type,
                        entry.Caption,
                        entry.Message,
                        entry.Resources,
                        entry.SeasonId,
                        entry.TakenResources,
                        entry.EventId,
                        entry.EventFinishReward,
                        entry.GroupId,
                        entry.FromUserId,
                        entry.CreateTime,
                        State = entry.IsAccepted ? "accepted" : null,
                    }
            );

    [On]
    static void WelcomeBack(Player player, LoggedIn _)
    {
        var inbox = player.State<InboxEntries>();
        inbox.All.RemoveAll(entry => entry.IsAccepted);
        SendAll(player, gift => gift.AwayTime is > 0 and var away && player.Now - inbox.LastSeen >= away);
        inbox.LastSeen = player.Now;
        // The login's answer tells of the whole inbox.
        inbox.Untold.Clear();
    }

    [On]
    static void Congratulate(Player player, LevelReached reached) =>
        SendAll(player, gift => gift.Level == reached.Level);

    static void SendAll(Player player, Func<InboxGift, bool> isDue)
    {
        foreach (var gift in player.Library.Part<InboxGifts>().Values.Where(isDue))
            Send(player, gift);
    }

    static void Send(Player player, InboxGift gift)
    {
        var inbox = player.State<InboxEntries>();
        var id = $"{player.NewId()}";
        inbox.All.Add(new(id, gift.Type, gift.Caption, gift.Message, gift.Resources));
        inbox.Untold.Add(id);
    }
}
