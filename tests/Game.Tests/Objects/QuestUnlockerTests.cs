/*
 * Builds a library with one quest unlocker whose two stages name one known and one unknown graphic
 * state, and checks that the bad stage costs neither the object nor its good stage.
 */
using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Objects;

public class QuestUnlockerTests : LibraryTest
{
    [Fact]
    public void A_stage_naming_a_look_the_object_has_not_is_left_out_with_an_error_and_the_rest_kept()
    {
        raw.objects =
        [
            Object(
                1,
                "quest_unlocker",
                new RawQuestUnlockerAttributes
                {
                    state_id = 1,
                    start_quest_id = 10,
                    unlock_config = new()
                    {
                        type = "character",
                        layout = new() { type = "basic" },
                    },
                    quest_progress_states =
                    [
                        new() { quest_id = 10, state_id = 2 },
                        new() { quest_id = 11, state_id = 9 },
                    ],
                }
            ),
        ];
        // Build has to return the object despite the bad stage, or the cast and the lookups below
        // would fail.
        var unlocker = (QuestUnlockerData)Build().objects[1];
        Assert.Equal(2, unlocker.GetGraphicStateForQuest(10)?.id);
        Assert.Null(unlocker.GetGraphicStateForQuest(11));
        // State 9 is missing from the object itself, which is why quest 11 has no look.
        Assert.Null(unlocker.GetGraphicState(9));
        Assert.Contains("quest 11 names state 9", log);
    }
}
