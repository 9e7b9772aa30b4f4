namespace Furrowdale.Social;

/// <summary>
/// Replays the visits that followers paid while the player is on an own location: one at a time, after a pause, a
/// follower comes in, helps at the things they used, leaves, and the server is told that the trace has been seen.
/// </summary>
public class VisitorsHandler(UserData userData, NeighbourHandler neighboursHandler)
{
    /// <summary>How long a visitor stands before setting off to the things they used.</summary>
    public const int ADD_GOALS_TIMEOUT = 4000;

    readonly Queue<NeighbourModel> visitors = new();
    uint spawnTimeout;
    uint addGoalsTimeout;

    public VisitorModel? visitorModel { get; private set; }

    /// <summary>The followers still to come.</summary>
    public IReadOnlyCollection<NeighbourModel> waiting => visitors;

    GameConfig config => Library.Instance.config;

    public void Init()
    {
        InitVisitors();
        InitSpawnTimeout();
    }

    void InitVisitors()
    {
        foreach (var follower in neighboursHandler.followers.Where(follower => follower.HasVisitorData()))
        {
            if (visitors.Count >= config.visitorMaxCount)
                break;
            if (!visitors.Contains(follower))
                visitors.Enqueue(follower);
        }
    }

    void InitSpawnTimeout()
    {
        ClearSpawnTimeout();
        spawnTimeout = Ticker.SetTimeout(CreateVisitor, GetSpawnTimeInterval());
    }

    int GetSpawnTimeInterval()
    {
        var (min, max) = (config.visitorSpawnMinTime, config.visitorSpawnMaxTime);
        return (int)Math.Abs((MathUtils.Random.NextDouble() * (max - min) + min) * 1000);
    }

    void CreateVisitor()
    {
        spawnTimeout = 0;
        // A visit clears its trace as it begins, which only the link can tell: without it, the visit waits.
        if (!neighboursHandler.isNeighboursReady || !userData.dataAccessLayer.connected)
        {
            InitSpawnTimeout();
            return;
        }
        while (GetNextVisitor() is { } neighbour)
        {
            var visitor = userData.locationHandler.CreateVisitor(neighbour);
            if (visitor == null)
            {
                // A look that no character of the library has: the trace is cleared, as a blocked follower's is,
                // and the next follower comes instead.
                Logger.LogWarn($"[visitor] unable to create the visitor of {neighbour.id}");
                neighbour.SendVisitorClear();
                continue;
            }
            visitorModel = visitor;
            visitor.removeEntitySignal.Add(OnVisitorRemove);
            visitor.requestNewGoal.Add(OnNewGoalRequested);
            var used = neighbour.visitorData?.visitObjectIndexes ?? [];
            addGoalsTimeout = Ticker.SetTimeout(() => AddVisitorGoals(used), ADD_GOALS_TIMEOUT);
            ShowNotification(visitor);
            neighbour.SendVisitorClear();
            return;
        }
    }

    /// <summary>
    /// The next follower whose visit can be shown here; a blocked one, or one without a user, is cleared on the way.
    /// Those whose things all stand on other locations wait for the next drawing of the village.
    /// </summary>
    NeighbourModel? GetNextVisitor()
    {
        while (visitors.TryDequeue(out var follower))
        {
            if (!IsEnabledToShow(follower.visitorData?.visitObjectIndexes ?? []))
                continue;
            if (!follower.blocked && follower.hasUserModel)
                return follower;
            follower.SendVisitorClear();
        }
        return null;
    }

    /// <summary>An id of a thing that the player no longer has counts as shown here.</summary>
    bool IsEnabledToShow(List<int> objectIds) =>
        objectIds.Exists(id =>
            userData.locationHandler.GetObjectInstance(id) is not { } used
            || userData.locationHandler.IsActiveLocation(used.locationId)
        );

    void AddVisitorGoals(List<int> objectIds)
    {
        ClearAddGoalsTimeout();
        if (visitorModel == null)
            return;
        foreach (var goal in CreateVisitorGoals(objectIds))
            visitorModel.AddGoal(goal);
    }

    public List<VisitorGoal> CreateVisitorGoals(List<int>? objectIds)
    {
        if (objectIds is not { Count: > 0 })
            return CreateGoalsToRandomObject();
        List<VisitorGoal> goals = [];
        foreach (var id in objectIds)
            if (
                userData.locationHandler.GetObjectInstance(id) is { } used
                && userData.locationHandler.IsObjectOnLocation(used)
            )
                goals.Add(CreateGoal(used));
        return AddMissingGoals(goals);
    }

    /// <summary>A visit holds as many helps as a visit's energy: the last thing is helped at again to fill it.</summary>
    List<VisitorGoal> AddMissingGoals(List<VisitorGoal> goals)
    {
        if (goals.Count == 0)
            return CreateGoalsToRandomObject();
        while (goals.Count < config.maxEnergyPerVisit)
            goals.Add(goals[^1]);
        return goals;
    }

    List<VisitorGoal> CreateGoalsToRandomObject() =>
        userData.locationHandler.GetRandomObject() is { } target
            ? [.. Enumerable.Repeat(CreateGoal(target), config.maxEnergyPerVisit)]
            : [];

    void OnNewGoalRequested()
    {
        if (userData.locationHandler.GetRandomObject() is { } target)
            visitorModel?.AddGoal(CreateGoal(target));
    }

    VisitorGoal CreateGoal(ObjectModel target) => new(target, userData.resourcesHandler);

    void ShowNotification(VisitorModel visitor)
    {
        if (userData.userPreferences.visitorNotificationEnabled)
            userData.uiModel.ShowGameNotification(new VisitorNotificationModel(visitor));
    }

    void OnVisitorRemove()
    {
        ClearAddGoalsTimeout();
        InitSpawnTimeout();
        visitorModel?.requestNewGoal.Remove(OnNewGoalRequested);
        visitorModel = null;
    }

    public void Clear()
    {
        var visitor = visitorModel;
        if (visitor != null)
            userData.locationHandler.RemoveVisitors();
        visitorModel = null;
        visitors.Clear();
        ClearSpawnTimeout();
        ClearAddGoalsTimeout();
    }

    void ClearSpawnTimeout()
    {
        Ticker.ClearTimeout(spawnTimeout);
        spawnTimeout = 0;
    }

    void ClearAddGoalsTimeout()
    {
        Ticker.ClearTimeout(addGoalsTimeout);
        addGoalsTimeout = 0;
    }
}
