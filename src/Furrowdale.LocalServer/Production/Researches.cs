namespace Furrowdale.LocalServer;

/// <summary>How far the player has come with one research.</summary>
public sealed class ResearchProgress
{
    /// <summary>The stages collected.</summary>
    public int StageIndex { get; set; }
    public bool Completed { get; set; }
}

/// <summary>The researches that have got anywhere, by id.</summary>
public sealed class ResearchBook
{
    public Dictionary<int, ResearchProgress> All { get; init; } = [];
}

/// <summary>The research whose stage a research centre runs, or holds until it is collected.</summary>
public sealed class StudyRun
{
    public int? ResearchId { get; set; }

    /// <summary>Null once the stage is over.</summary>
    public long? End { get; set; }
}

/// <summary>
/// A research centre runs one stage of one research at a time, with the workers and price of that stage. A finished
/// stage waits to be collected; collecting the last completes the research, which unlocks what waits for it, and the
/// last research of a group brings the group's rewards.
/// </summary>
static class Researches
{
    const string Type = "research_center";
    const string Completed = "completed";

    [Counts("research_start")]
    [Command("research/start")]
    static void Start(Player player, int userObjectId, int researchId, int[]? workerIds)
    {
        var centre = player.FinishedObject(userObjectId, Type);
        var (run, research) = (centre.State<StudyRun>(), player.Library.Records<ResearchRecord>().Get(researchId));
        Refusal.Unless(research.ObjectId == centre.ObjectId, "That is studied elsewhere.");
        Refusal.Unless(run.ResearchId is null, "A research is under way.");
        // Two halls of one kind would otherwise pay for the same stage twice and collect it as two.
        Refusal.Unless(
            !player.Objects.Values.Any(other =>
                IsCentre(player, other) && other.State<StudyRun>().ResearchId == researchId
            ),
            "That research is under way elsewhere."
        );
        var progress = player.State<ResearchBook>().All.GetValueOrDefault(researchId) ?? new();
        Refusal.Unless(!progress.Completed, "That research is complete.");
        Refusal.Unless(player.Amount(research.ResourceId) > 0, "That research is not open yet.");
        var stage = StageOf(research, progress.StageIndex + 1) ?? throw new Refusal("There is no stage to run.");
        player.EngageWorkers(workerIds ?? [], stage.WorkerCount, stage.Time, centre);
        player.PayAt(centre, "research_start", stage.Costs);
        (run.ResearchId, run.End) = (researchId, player.Now + stage.Time);
        player.Saw(Countdown.Of(centre));
        player.Raise(new Deed("research_start") { ObjectId = centre.ObjectId, Detail = ("research_id", researchId) });
    }

    [Command("research/skip")]
    static void Skip(Player player, int userObjectId)
    {
        var centre = player.FinishedObject(userObjectId, Type);
        var run = centre.State<StudyRun>();
        // Sent in the last second of a stage that has run out since: done, and free.
        if (player.IsLate(Countdown.Of(centre)))
            return;
        Refusal.Unless(run is { ResearchId: not null, End: not null }, "No stage is running.");
        player.PayToSkip("research_skip", run.End);
        EndStage(player, centre);
    }

    // What a stage gives comes with its collection; each collection clears the building for the next stage.
    [Counts("research_complete")]
    [Use(Type)]
    static void Collect(Player player, VillageObject centre, int count)
    {
        var run = centre.State<StudyRun>();
        Refusal.Unless(run is { ResearchId: not null, End: null } && count == 1, "There is nothing to collect yet.");
        var research = player.Library.Records<ResearchRecord>().Get(run.ResearchId!.Value);
        var book = player.State<ResearchBook>().All;
        var progress = book.GetValueOrDefault(research.Id) ?? (book[research.Id] = new());
        var stage = StageOf(research, ++progress.StageIndex) ?? throw new Refusal("That research has no such stage.");
        player.Gain("usage_costs", stage.Costs);
        run.ResearchId = null;
        if (progress.StageIndex < research.Stages.Length)
            return;
        progress.Completed = true;
        var done = player.State<Accomplishments>().Researches;
        done.Add(research.Id);
        var group = research.GroupId;
        var researches = player.Library.Records<ResearchRecord>().All;
        if (researches.Where(one => one.GroupId == group).All(one => done.Contains(one.Id)))
            player.Gain("research_group", player.Library.Records<ResearchGroupRecord>().Get(group).Rewards);
        player.Raise(
            new Deed("research_complete") { ObjectId = centre.ObjectId, Detail = ("research_id", research.Id) }
        );
    }

    [On]
    static void Advance(Player player, TimePassed _)
    {
        foreach (var centre in player.Objects.Values.Where(owned => IsCentre(player, owned)))
            if (player.RunsOut(Countdown.Of(centre), centre.State<StudyRun>().End))
                EndStage(player, centre);
    }

    [On]
    static void RefuseWhileInUse(Player player, ObjectChanging changing) =>
        Refusal.Unless(
            !IsCentre(player, changing.Object) || changing.Object.State<StudyRun>().ResearchId is null,
            "It is busy or full."
        );

    [Describe]
    static object? Record(Player player, VillageObject owned) =>
        IsCentre(player, owned) && owned.State<StudyRun>() is var run
            ? new { research_center = new { research_id = run.ResearchId, time_left = player.TimeLeft(run.End) } }
            : null;

    [Section("researches")]
    static object Section(Player player) =>
        player
            .State<ResearchBook>()
            .All.ToDictionary(
                pair => pair.Key,
                pair => new
                {
                    stage_index = pair.Value.StageIndex,
                    status = pair.Value.Completed ? Completed : "in_progress",
                }
            );

    static void EndStage(Player player, VillageObject centre)
    {
        centre.State<StudyRun>().End = null;
        player.ReleaseWorkers(centre);
    }

    static ResearchRecord.Stage? StageOf(ResearchRecord research, int index) =>
        research.Stages.FirstOrDefault(stage => stage.Index == index);

    static bool IsCentre(Player player, VillageObject owned) => player.TypeOf(owned).Type == Type;

    [Holds("research_complete")]
    static long? Done(Player player, Condition condition, QuestConditionRecord rule) =>
        condition.Whole(player.State<Accomplishments>().Researches.Contains(rule.Attributes.ResearchId ?? 0));
}
