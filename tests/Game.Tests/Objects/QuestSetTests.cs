/*
 * Checks how raw quest set records become the attributes the game reads: layout choice, missing
 * layout, milestone order and frame names. Most tests fill raw.objects with a single record of id
 * 1, call Build, and then read the typed attributes from the library or the log. The records have
 * to be in place before Build, since it is the build that turns them into attributes and writes
 * the errors.
 */
using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Objects;

public class QuestSetTests : LibraryTest
{
    [Theory]
    [InlineData("grid", typeof(QuestSetGridLayoutConfig))]
    [InlineData("list", typeof(QuestSetLayoutConfig))]
    [InlineData(null, typeof(QuestSetLayoutConfig))]
    public void A_grid_record_gives_the_grid_layout_and_any_other_the_list_and_both_open_the_quest_set_window(
        string? type,
        Type layout
    )
    {
        // The texture name goes in with its extension so that the grid case can also show it being
        // cut off.
        var attributes = QuestSet(new() { type = type, item_bgr_texture_name = "ui_bgr_quest_item_base.png" });
        Assert.IsType(layout, attributes.layout);
        Assert.Equal("", attributes.sharingImageUrl);
        // The list cases skip this check, as their layout does not match the pattern.
        if (attributes.layout is QuestSetGridLayoutConfig grid)
            Assert.Equal("ui_bgr_quest_item_base", grid.itemBgrTextureName);
    }

    [Fact]
    public void A_set_without_its_window_layout_is_reported_as_the_library_is_read()
    {
        // The record is complete but for its ui. Build still returns, so the fault shows in the
        // log and not as an exception.
        raw.objects = [Object(1, "quest_set", new RawQuestSetAttributes { state_busy_id = 1, state_idle_id = 1 })];
        Build();
        Assert.Contains("[quest set attributes] UI Layout data must be not null", log);
    }

    [Fact]
    public void A_phase_set_sorts_its_milestones_by_amount_and_lists_each_reward_resource_once()
    {
        // The milestones are given as 300, 100, 200, so an unsorted result would fail.
        raw.objects =
        [
            Object(
                1,
                "phase_quest_set",
                new RawPhaseQuestSetAttributes
                {
                    state_busy_id = 1,
                    state_idle_id = 1,
                    ui = new(),
                    milestone_resource_id = 5,
                    milestones =
                    [
                        Milestone(300, (3, 10), (4, 1)),
                        Milestone(100, (4, 2)),
                        Milestone(200, (3, 5), (6, 1)),
                    ],
                }
            ),
        ];
        var attributes = ((PhaseQuestSetObjectData)Build().objects[1]).attributes;
        Assert.Equal([100, 200, 300], attributes.milestones.Select(milestone => milestone.amount));
        // The ids follow the sorted milestones, at their first appearance: 100 gives 4, 200 gives
        // 3 and 6, and 300 repeats 3 and 4. Gathered in the record's order they would be 3, 4, 6.
        Assert.Equal([4, 3, 6], attributes.rewardResourceIds);
        Assert.True(attributes.isUnlimited);
        Assert.IsType<PhaseQuestSetLayoutConfig>(attributes.layout);
    }

    /// <summary>
    /// A name that is nothing but the extension is kept, and null becomes an empty string.
    /// </summary>
    [Theory]
    [InlineData("ui_quest_set_delimiter.png", "ui_quest_set_delimiter")]
    [InlineData(".png", ".png")]
    [InlineData(null, "")]
    public void A_frame_name_loses_its_extension_and_a_shorter_one_stays_whole(string? name, string frame) =>
        Assert.Equal(frame, BaseQuestSetLayoutConfig.FrameName(name));

    QuestSetAttributes QuestSet(RawQuestSetUI ui)
    {
        raw.objects =
        [
            Object(
                1,
                "quest_set",
                new RawQuestSetAttributes
                {
                    state_busy_id = 1,
                    state_idle_id = 1,
                    ui = ui,
                }
            ),
        ];
        return ((QuestSetObjectData)Build().objects[1]).attributes;
    }

    /// <summary>
    /// Each pair becomes one cost, in the order given, which the reward order of the test depends
    /// on.
    /// </summary>
    static RawPhaseQuestSetMilestone Milestone(int amount, params (int resource, int delta)[] rewards) =>
        new()
        {
            amount = amount,
            state_id = 1,
            rewards = [.. rewards.Select(reward => new Cost { resource_id = reward.resource, delta = reward.delta })],
        };
}
