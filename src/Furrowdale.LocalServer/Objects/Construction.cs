namespace Furrowdale.LocalServer;

public sealed record ConstructionStarted(VillageObject Object, ObjectRecord.Step Step) : PlayerAction;

/// <summary>A buildup or an upgrade is done, and the object has its new index.</summary>
/// <param name="Completes">It was the last buildup: from now on the object does its work.</param>
public sealed record ConstructionFinished(VillageObject Object, ObjectRecord.Step Step, bool Completes) : PlayerAction;

/// <summary>
/// Buildups and upgrades. A step is finished by the client's trigger, so that its rewards arrive with that answer, or by
/// what the client asks of the object in the step's last second, which it shows as done already.
/// </summary>
public static class Construction
{
    extension(Player player)
    {
        public bool IsBuilt(VillageObject owned) => owned.UpgradeIndex >= player.BuiltIndex(owned);

        /// <summary>The index of its last buildup; 0 for a type that needs none.</summary>
        public int BuiltIndex(VillageObject owned) =>
            player.TypeOf(owned).Upgrades.LastOrDefault(step => step.Type == "buildup")?.Index ?? 0;

        /// <summary>
        /// Finishes a step whose time is up, or ends within the second, which the client shows as done already: what it
        /// asks of the object then finds it finished, though the rewards come with that answer rather than the trigger's.
        /// </summary>
        public void FinishIfShownDone(VillageObject owned)
        {
            if (owned.ConstructionEnd is not null && player.LooksOver(owned.ConstructionEnd))
                Finish(player, owned);
        }

        ObjectRecord.Step? NextStep(VillageObject owned) =>
            player.TypeOf(owned).Upgrades.FirstOrDefault(step => step.Index > owned.UpgradeIndex);
    }

    [Command("object/upgrade")]
    static void Start(Player player, int userObjectId, int[]? workerIds)
    {
        var owned = player.Object(userObjectId);
        // Asked for as the step under way ends, before the client has heard of it: the step that it offered is the one
        // that is ending, and the next is not begun unasked.
        if (owned.ConstructionEnd is not null && player.LooksOver(owned.ConstructionEnd))
            return;
        var step = player.NextStep(owned);
        Refusal.Unless(step is not null, "There is nothing more to build.");
        player.RequireFree(owned, ObjectChange.Upgrade);
        player.RequireLevel(step.Level);
        player.RequireQuests(step.RequiredQuestIds);
        player.EngageWorkers(workerIds, step.WorkerCount, step.Time, owned);
        player.Pay($"object_{step.Type}", step.Costs);
        owned.ConstructionEnd = player.Now + step.Time;
        player.Raise(new ConstructionStarted(owned, step));
        FinishIfDue(player, owned);
    }

    [Command("object/skip-upgrade")]
    static void Skip(Player player, int userObjectId)
    {
        var owned = player.Object(userObjectId);
        if (!player.IsOver(owned.ConstructionEnd))
            player.PayToSkip("skip_upgrade", owned.ConstructionEnd);
        Finish(player, owned);
    }

    [Trigger("upgrade")]
    static void Trigger(Player player, int id)
    {
        if (player.Objects.ContainsKey(id))
            FinishIfDue(player, player.Object(id));
    }

    // An overdue step shows a last second, so that the client's timer still runs out and triggers. So does one that
    // ran out while the game was closed: the answer to its trigger brings the step's rewards to be collected, as in play.
    [Describe]
    static object? Record(Player player, VillageObject owned) =>
        owned.ConstructionEnd is null ? null : new { upgrade_time_left = player.TimeLeft(owned.ConstructionEnd) ?? 1 };

    static void FinishIfDue(Player player, VillageObject owned)
    {
        if (player.IsOver(owned.ConstructionEnd))
            Finish(player, owned);
    }

    static void Finish(Player player, VillageObject owned)
    {
        // A step is under way, so there is one to finish.
        var step = player.NextStep(owned)!;
        (owned.UpgradeIndex, owned.ConstructionEnd) = (step.Index, null);
        player.ReleaseWorkers(owned);
        player.Gain($"object_{step.Type}", step.Costs);
        player.Raise(new ConstructionFinished(owned, step, owned.UpgradeIndex == player.BuiltIndex(owned)));
    }
}
