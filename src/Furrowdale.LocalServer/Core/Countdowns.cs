namespace Furrowdale.LocalServer;

/// <summary>
/// A countdown as the client counts it: the kind of its timer and what it belongs to, with the part of a thing that
/// has several, such as a board's slot.
/// </summary>
public readonly record struct Countdown(string Timer, int Id, int? Part = null)
{
    /// <summary>The countdown of an object's work: what its "object" trigger asks about.</summary>
    public static Countdown Of(VillageObject owned) => new("object", owned.Id);

    internal string Key => Part is { } part ? $"{Timer} {Id} {part}" : $"{Timer} {Id}";
}

/// <summary>The countdowns that ran out by themselves in the last few seconds, with when, and the quests they took.</summary>
public sealed class EndedCountdowns
{
    public Dictionary<string, long> All { get; init; } = [];

    /// <summary>The quests that went as one of those countdowns ran out, with its key.</summary>
    public Dictionary<int, string> Quests { get; init; } = [];
}

/// <summary>
/// The client counts a timer's last second up to a second behind (it floors the seconds left and ticks once a
/// second), and a command takes a while to arrive: a skip, or what a countdown allows, may be sent while the client
/// still shows a second left and arrive just after the end. By then the feature has moved on, maybe to a countdown
/// that the client has not heard of yet. A feature notes here where its countdowns run out by themselves, and asks
/// here whether a command comes late for one: that command is answered as done, with nothing paid or changed, and
/// the record that it echoes tells the client what became of the countdown.
/// </summary>
public static class Countdowns
{
    extension(Player player)
    {
        /// <summary>
        /// Whether the countdown that ends then is over; if it has run out by itself within the last few seconds, that
        /// is noted for the commands that were sent in its last second.
        /// </summary>
        public bool RunsOut(Countdown countdown, long? end)
        {
            if (!player.IsOver(end))
                return false;
            if (!player.IsSkipping && player.JustOver(end))
                Ended(player)[countdown.Key] = end!.Value;
            return true;
        }

        /// <summary>
        /// The countdown ran out by itself within the last few seconds, and the client has not said that it saw it
        /// end: a command meant for it comes late.
        /// </summary>
        public bool IsLate(Countdown countdown) =>
            Ended(player).TryGetValue(countdown.Key, out var end) && player.JustOver(end);

        /// <summary>
        /// The client has seen the countdown end, as its trigger or a collect shows: what it sends next is meant for
        /// what came after.
        /// </summary>
        public void Saw(Countdown countdown) => Ended(player).Remove(countdown.Key);

        /// <summary>
        /// The countdown is cut short as another runs out by itself, which ends it too: what the client sends for it
        /// in that last second comes late, as long as a command for the other would.
        /// </summary>
        public void EndsWith(Countdown countdown, Countdown other)
        {
            if (Ended(player).TryGetValue(other.Key, out var end))
                Ended(player)[countdown.Key] = end;
        }

        /// <summary>
        /// The quest goes as the countdown runs out by itself: what the client sends for it in the countdown's last
        /// second comes late, as long as a command for the countdown would.
        /// </summary>
        public void TakesAway(Countdown countdown, int questId)
        {
            if (Ended(player).ContainsKey(countdown.Key))
                player.State<EndedCountdowns>().Quests[questId] = countdown.Key;
        }

        /// <summary>The quest went as its countdown ran out, and a command for that countdown would come late now.</summary>
        public bool TakenLately(int questId) =>
            player.State<EndedCountdowns>().Quests.TryGetValue(questId, out var key)
            && Ended(player).TryGetValue(key, out var end)
            && player.JustOver(end);
    }

    [On]
    static void Forget(Player player, TimePassed _)
    {
        var ended = Ended(player);
        foreach (var (key, end) in ended.ToList())
            if (!player.JustOver(end))
                ended.Remove(key);
        var taken = player.State<EndedCountdowns>().Quests;
        foreach (var (quest, key) in taken.ToList())
            if (!ended.ContainsKey(key))
                taken.Remove(quest);
    }

    static Dictionary<string, long> Ended(Player player) => player.State<EndedCountdowns>().All;
}
