namespace Furrowdale.LocalServer;

/// <summary>Objects whose type has <c>server: { life_time: seconds }</c> disappear after that time.</summary>
static class LifeTimes
{
    extension(Player player)
    {
        /// <summary>
        /// The object is gone because its time ran out a moment ago: what the client sent for it in its last second
        /// comes late, and is answered as done.
        /// </summary>
        public bool LivedLately(int id) => !player.Objects.ContainsKey(id) && player.IsLate(Timer(id));
    }

    [On]
    static void Begin(Player player, ObjectAdded added)
    {
        if (player.Library.Records<LifeTimeRules>().Find(added.Object.ObjectId)?.LifeTime is > 0 and var seconds)
            added.Object.LifeEnd = player.Now + seconds;
    }

    [On]
    static void Expire(Player player, TimePassed _)
    {
        foreach (
            var owned in player.Objects.Values.Where(owned => player.RunsOut(Timer(owned.Id), owned.LifeEnd)).ToList()
        )
            player.RemoveObject(owned);
    }

    // If it is still there, the client was early and is told how long is left.
    [Command("object/trigger-life-time")]
    static void Trigger(Player player, int id)
    {
        if (player.Objects.ContainsKey(id))
            player.Echo("objects", id);
    }

    [Describe]
    static object? Record(Player player, VillageObject owned) =>
        owned.LifeEnd is null ? null : new { life_time_left = player.TimeLeft(owned.LifeEnd) };

    static Countdown Timer(int id) => new("life_time", id);
}
