/*
 * Covers AppliedCostData, which sorts the cost lines of an answer by reason and sign and can add
 * up several answers. The tests build it directly from dictionaries and compare lines as
 * "id:delta" text, so they need no player or library.
 */
namespace Furrowdale.Tests.Resources;

public class AppliedCostDataTests
{
    static string Text(IEnumerable<Cost>? lines) =>
        string.Join(' ', lines?.Select(line => $"{line.resource_id}:{line.delta}") ?? ["none"]);

    /// <summary>
    /// Resource records are keyed by id, so two records with one id in a call would throw.
    /// </summary>
    static AppliedCostData Answer(Dictionary<string, Cost[]> costs, params RawResourceParam[] resources) =>
        new(costs, resources.ToDictionary(record => record.id));

    [Fact]
    public void Lines_are_sorted_by_sign_and_a_reason_can_be_taken_out_once()
    {
        var applied = Answer(
            new()
            {
                ["buy"] = [new(1, -5), new(2, 10), new(3, 0)],
                ["level_up"] = [new(9, 1)],
                ["gift"] = [new(4, 3), new(2, 5)],
            }
        );

        // A zero delta goes with the positive lines, so "buy" alone has a negative one. Merging
        // adds up a resource across reasons, 10 + 5 = 15, and leaves the lists per reason as they
        // were.
        Assert.Equal("1:-5", Text(Assert.Single(applied.negativeCosts).Value));
        Assert.Equal("9:1", Text(applied.SplitPositiveCosts("level_up")));
        Assert.Null(applied.SplitPositiveCosts("level_up"));
        Assert.Equal("2:15 3:0 4:3", Text(applied.MergePositiveCosts()));
        Assert.Equal("2:10 3:0", Text(applied.positiveCosts["buy"]));
    }

    [Fact]
    public void Answers_add_up_in_an_empty_result()
    {
        var total = new AppliedCostData();
        Assert.Null(total.commonParams);
        Assert.Null(total.MergePositiveCosts());

        // Lines of one resource under one reason are summed, -2 - 3 = -5, and a null answer
        // changes nothing. Records with one id are combined field by field, so the later one
        // without a capacity keeps the earlier 10.
        total
            .Add(Answer(new() { ["buy"] = [new(4, -2), new(7, 1)] }, new RawResourceParam { id = 3, capacity = 10 }))
            .Add(null)
            .Add(Answer(new() { ["buy"] = [new(4, -3), new(8, 2)] }, new RawResourceParam { id = 3, time_left = 40 }));

        Assert.Equal(("4:-5", "7:1 8:2"), (Text(total.negativeCosts["buy"]), Text(total.positiveCosts["buy"])));
        var energy = Assert.Single(total.commonParams!);
        Assert.Equal((10, 40), (energy.capacity, energy.time_left));
    }
}
