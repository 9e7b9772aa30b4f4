/*
 * Checks how a research model combines its library record, the player's record and the state of
 * its resource. Each case builds a model over the shared userData, passes it a player record
 * through Update, and compares the one-line text from Describe, so that a single string covers
 * stage, time, workers and flags.
 */
using Furrowdale.Tests.Resources;

namespace Furrowdale.Tests.Objects;

public class ResearchModelTests : ResourceTest
{
    /// <summary>
    /// The next stage is the one after the player's: stage 2 gives index 3 with its 30 s, and stage
    /// 3 has none, so time and workers are 0. The status is matched by case, so "Completed" does
    /// not complete. A completed research is neither locked nor unlocked.
    /// </summary>
    [Theory]
    [InlineData(null, null, WOOD, "stage 0, next 1 (10 s, 1 workers), unlocked")]
    [InlineData(2, "in_progress", WOOD, "stage 2, next 3 (30 s, 0 workers), started, unlocked")]
    [InlineData(3, null, WOOD, "stage 3, next none (0 s, 0 workers), started, unlocked")]
    [InlineData(1, "completed", WOOD, "stage 1, next 2 (20 s, 2 workers), started, completed")]
    [InlineData(1, "Completed", WOOD, "stage 1, next 2 (20 s, 2 workers), started, unlocked")]
    [InlineData(null, null, IRON, "stage 0, next 1 (10 s, 1 workers), locked")]
    [InlineData(null, null, 99, "stage 0, next 1 (10 s, 1 workers), locked")]
    public void A_research_follows_its_record_and_its_unlock_resource(
        int? stageIndex,
        string? status,
        int resourceId,
        string expected
    )
    {
        var research = new BaseResearchModel(new ResearchData(Record(resourceId, "basic")), userData);
        // With neither stage nor status the model gets null, as for a research without a player
        // record, and not an empty record.
        research.Update(
            stageIndex is null && status is null ? null : new() { stage_index = stageIndex, status = status }
        );
        Assert.Equal(expected, Describe(research));
    }

    [Theory]
    [InlineData("gold", true)]
    [InlineData("Gold", false)]
    [InlineData(null, false)]
    public void Only_the_type_gold_is_gold(string? type, bool gold) =>
        Assert.Equal(gold, new BaseResearchModel(new ResearchData(Record(WOOD, type)), userData).isGold);

    /// <summary>
    /// The stages differ in time and in workers, so the text shows which one the model picked.
    /// </summary>
    static RawResearchData Record(int resourceId, string? type) =>
        new()
        {
            id = 7,
            resource_id = resourceId,
            type = type,
            stages =
            [
                new()
                {
                    index = 1,
                    time = 10,
                    worker_count = 1,
                    costs = [],
                },
                new()
                {
                    index = 2,
                    time = 20,
                    worker_count = 2,
                    costs = [],
                },
                new()
                {
                    index = 3,
                    time = 30,
                    worker_count = 0,
                    costs = [],
                },
            ],
        };

    /// <summary>
    /// Flags that do not hold are null and OfType drops them, so the text names only those that are
    /// set.
    /// </summary>
    static string Describe(BaseResearchModel research) =>
        string.Join(
            ", ",
            new[]
            {
                $"stage {research.stageIndex}",
                $"next {research.rawStage?.index.ToString() ?? "none"} ({research.cycleTime} s, {research.workerCount} workers)",
                research.isResearchStarted ? "started" : null,
                research.isCompleted ? "completed" : null,
                research.isUnlocked ? "unlocked" : null,
                research.isLocked ? "locked" : null,
            }.OfType<string>()
        );
}
