namespace Furrowdale.LocalServer;

/// <summary>The work that a quest's condition has characters do at an object. Without a condition it is over.</summary>
public sealed record FakeWork(int? ConditionId = null, long? End = null);

public sealed record FakeWorkFinished(VillageObject Object, int ConditionId) : PlayerAction;

/// <summary>Ends a quest's work at an object, and keeps the object as it is until then.</summary>
public static class FakeWorkRules
{
    extension(Player player)
    {
        public void FinishFakeWork(VillageObject owned)
        {
            if (owned.FakeWork?.ConditionId is not { } conditionId)
                return;
            // Not null: the client keeps the old work when a record says nothing of it.
            owned.FakeWork = new();
            player.Raise(new FakeWorkFinished(owned, conditionId));
        }
    }

    [Command("fake-work-trigger")]
    static void Trigger(Player player, int userObjectId) => FinishIfDue(player, player.Object(userObjectId));

    [On]
    static void Guard(Player player, ObjectChanging changing) =>
        Refusal.Unless(changing.Object.FakeWork?.ConditionId is null, "Somebody is working there.");

    // Overdue work shows a last second, so that the client still sends its trigger; so does work that ended while the
    // game was closed, whose quest then moves on in that trigger's answer, told as in play.
    [Describe]
    static object? Record(Player player, VillageObject owned) =>
        owned.FakeWork is { } work
            ? new
            {
                fake_work = new
                {
                    work.ConditionId,
                    time_left = work.End is null ? null : (int?)(player.TimeLeft(work.End) ?? 1),
                },
            }
            : null;

    static void FinishIfDue(Player player, VillageObject owned)
    {
        if (player.IsOver(owned.FakeWork?.End))
            player.FinishFakeWork(owned);
    }
}
