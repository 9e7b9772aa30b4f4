namespace Furrowdale.LocalServer;

/// <summary>
/// Timed events: a fair of a few days with an area, quests, wares and plans of its own, begun for its start costs by
/// a player of its level who has its required areas. When it is over its resources are taken back into an
/// "event_finish_reward" inbox entry with its closing present, and the villager it frees comes home.
/// </summary>
public static class Events
{
    extension(Player player)
    {
        /// <summary>What the event binds to it is usable: the player has begun it, and it runs.</summary>
        public bool EventIsOn(int eventId) =>
            eventId > 0
            && player.State<EventBook>().EventId == eventId
            && player.Library.Records<EventRecord>().Find(eventId) is { } rule
            && player.Now < rule.EndTime;

        /// <summary>
        /// The event ran out by itself within the last few seconds, and the client has not said that it saw the end:
        /// what it sends for the event's things, which it still offered, comes late.
        /// </summary>
        public bool EventEndedLately(int eventId) => eventId > 0 && player.IsLate(Timer(eventId));
    }

    [Command("event/start")]
    static void Start(Player player, int eventId)
    {
        var rule = player.Library.Records<EventRecord>().Get(eventId);
        var book = player.State<EventBook>();
        player.Echo("user");
        Refusal.Unless(book.EventId != eventId, "The event has begun already.");
        Refusal.Unless(!book.Settled.Contains(eventId), "That event is over.");
        Refusal.Unless(player.Now >= rule.StartTime && player.Now < rule.EndTime, "The event does not run now.");
        player.RequireLevel(rule.MinLevel);
        Refusal.Unless(rule.RequiredAreaIds.All(player.HasArea), "An area has to be opened first.");
        player.Pay("event_start", rule.StartCosts);
        book.EventId = eventId;
        if (player.Library.Records<AreaRecord>().Find(rule.AreaId) is not null && !player.HasArea(rule.AreaId))
            player.UnlockArea(rule.AreaId);
        player.Raise(new EventStarted(eventId));
    }

    /// <summary>The client's countdown has run out; what the end brings was done as time passed.</summary>
    [Command("event/stop")]
    static void Stop(Player player, int eventId)
    {
        player.Library.Records<EventRecord>().Get(eventId);
        player.Echo("user");
        player.Saw(Timer(eventId));
    }

    /// <summary>The client's countdown of the event's end.</summary>
    static Countdown Timer(int eventId) => new("event", eventId);

    [On]
    static void Settle(Player player, TimePassed _)
    {
        var book = player.State<EventBook>();
        if (book.EventId is not (> 0 and var eventId))
            return;
        var rule = player.Library.Records<EventRecord>().Find(eventId);
        if (rule is not null && !player.RunsOut(Timer(eventId), rule.EndTime))
            return;
        book.EventId = 0;
        book.Settled.Add(eventId);
        if (rule is not null)
            Finish(player, rule);
    }

    static void Finish(Player player, EventRecord rule)
    {
        var taken = player
            .Library.Records<ResourceRecord>()
            .All.Where(resource => resource.EventId == rule.Id && player.Amount(resource.Id) > 0)
            .ToList();
        var server = rule.Server;
        player.SendToInbox(
            new InboxEntry(
                $"{player.NewId()}",
                "event",
                server.FinishCaption,
                server.FinishMessage,
                server.FinishRewards
            )
            {
                EventId = rule.Id,
                EventFinishReward = true,
                TakenResources = [.. taken.Select(resource => resource.Id)],
            }
        );
        foreach (var resource in taken)
            player.Pay("event_end", new Cost(resource.Id, -player.Amount(resource.Id)));
        if (server.FreedCharacterId is > 0 and var characterId)
        {
            player.AddVillager(characterId, player.Library.Part<StartArea>().Id);
            player.Echo("characters");
        }
        // The event's own quests go with it: what the client sends for one in the event's last second comes late.
        foreach (var quest in player.Quests.Values.ToList())
            if (player.Library.Records<QuestRecord>().Find(quest.Id)?.EventId == rule.Id)
            {
                player.Quests.Remove(quest.Id);
                player.TakesAway(Timer(rule.Id), quest.Id);
            }
    }

    [Describe]
    static object Record(Player player, User user) => new { event_id = player.State<EventBook>().EventId };

    [Holds("event_start")]
    static long? Started(Player player, Condition condition, QuestConditionRecord rule)
    {
        var (book, asked) = (player.State<EventBook>(), rule.Attributes.EventId);
        return condition.Whole(
            book is { EventId: > 0 } && (asked is 0 || asked == book.EventId) || book.Settled.Contains(asked)
        );
    }
}
