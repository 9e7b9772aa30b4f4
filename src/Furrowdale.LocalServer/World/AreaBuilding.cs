namespace Furrowdale.LocalServer;

/// <summary>How far the work that opens an area has come.</summary>
public sealed class Clearing
{
    /// <summary>The stage that is running, or is next.</summary>
    public int Index { get; set; }
    public long? End { get; set; }
}

public sealed record AreaStageStarted(int AreaId) : PlayerAction;

public sealed record AreaStageBuilt(int AreaId, int Index) : PlayerAction;

/// <summary>The two ways to open an area: building its stages, and paying at an unlocker.</summary>
static class AreaBuilding
{
    [Command("area-build")]
    static void Build(Player player, int areaId, int[]? workerIds)
    {
        var (area, type) = (player.Area(areaId), player.Library.Records<AreaRecord>().Get(areaId));
        var work = area.State<Clearing>();
        var stage = type.Stages.ElementAtOrDefault(work.Index);
        Refusal.Unless(!area.Unlocked && stage is not null, "There is nothing to build in this area.");
        Refusal.Unless(work.End is null, "The area is already being built.");
        Refusal.Unless(
            type.ParentAreaIds is var parents && (parents is [] || parents.Any(player.HasArea)),
            "No neighbouring area is open."
        );
        player.RequireQuests(type.RequiredQuestIds);
        player.RequireLevel(type.Level);
        player.EngageWorkersAtArea(workerIds, stage!.WorkerCount, stage.Time, areaId, type.LocationId);
        player.Pay("area_buildup", stage.Costs);
        work.End = player.Now + stage.Time;
        player.Saw(Timer(area));
        player.Raise(new AreaStageStarted(areaId));
        if (player.IsOver(work.End))
            FinishStage(player, area);
    }

    [Command("area-build-skip")]
    static void Skip(Player player, int areaId)
    {
        var area = player.Area(areaId);
        // Sent in the last second of a stage that has been built since: done, and free.
        if (player.IsLate(Timer(area)))
            return;
        player.PayToSkip("area_buildup_skip", area.State<Clearing>().End);
        FinishStage(player, area);
    }

    [Trigger("area")]
    static void Trigger(Player player, int id) => player.Echo("areas", id);

    [Command("area-unlock")]
    static void Unlock(Player player, int userObjectId)
    {
        var unlocker = player.Object(userObjectId, "area_unlock");
        var terms = player.Library.Records<AreaUnlockRecord>().Get(unlocker.ObjectId);
        Refusal.Unless(
            player.TypeOf(unlocker).Upgrades.All(step => step.Type != "buildup" || step.Index <= unlocker.UpgradeIndex),
            "It must be built first."
        );
        player.RequireQuests(terms.RequiredQuestIds);
        player.RequireLevel(terms.Level);
        player.Pay("area_unlock", terms.Costs);
        player.UnlockArea(terms.AreaId);
    }

    [On]
    static void FixUnlocker(Player player, ObjectAdded added)
    {
        if (player.TypeOf(added.Object).Type == "area_unlock")
            added.Object.Movable = added.Object.Removable = false;
    }

    // An unlocker of another location stays, as the way there.
    [On]
    static void RemoveUnlockers(Player player, AreaUnlocked unlocked)
    {
        var location = player.Library.Records<AreaRecord>().Get(unlocked.AreaId).LocationId;
        var unlockers = player.Library.Records<AreaUnlockRecord>();
        foreach (var owned in player.Objects.Values.Where(owned => owned.LocationId == location).ToList())
            if (
                player.TypeOf(owned) is { Type: "area_unlock" }
                && unlockers.Get(owned.ObjectId).AreaId == unlocked.AreaId
            )
                player.RemoveObject(owned);
    }

    // Not at login: the stage is sent as due, and the client's trigger finishes it, whose answer tells the player.
    [On]
    static void FinishDue(Player player, TimePassed passed)
    {
        if (passed.AtLogin)
            return;
        foreach (
            var area in player
                .State<Land>()
                .Areas.Values.Where(area => player.RunsOut(Timer(area), area.State<Clearing>().End))
                .ToList()
        )
            FinishStage(player, area);
    }

    [Describe]
    static object Record(Player player, Area area) =>
        new
        {
            buildup_index = area.State<Clearing>().Index,
            // 0 for a stage that is due: only a login leaves one so, and the client then sends its trigger at once.
            buildup_time_left = player.IsOver(area.State<Clearing>().End)
                ? 0
                : player.TimeLeft(area.State<Clearing>().End),
        };

    static void FinishStage(Player player, Area area)
    {
        var work = area.State<Clearing>();
        work.End = null;
        player.ReleaseWorkersAtArea(area.Id);
        player.Raise(new AreaStageBuilt(area.Id, work.Index++));
        if (!area.Unlocked && work.Index == player.Library.Records<AreaRecord>().Get(area.Id).Stages.Count())
            player.UnlockArea(area.Id);
    }

    static Countdown Timer(Area area) => new("area", area.Id);
}
