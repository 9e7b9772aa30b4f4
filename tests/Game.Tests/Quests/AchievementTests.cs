/*
 * Checks which achievements the library keeps from raw records, how a player's quest records turn
 * into level counts, and what a level costs to skip. The constructor fills the raw library with
 * chains of consecutive quest ids, one condition per quest and an achievement for each case. A
 * test then calls Build for the library alone, or Player, which logs a user in with the given
 * quest records and hands back one achievement's model. Both read the raw library as it stands at
 * that moment, so a test that changes it must do so first.
 */
using Furrowdale.Quests.Containers;
using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Quests;

/// <summary>Which chains the library keeps as achievements, what a player's levels count to, and a level's price.</summary>
public class AchievementTests : LibraryTest
{
    /// <summary>
    /// These ids run in another order than the index values given in the constructor, so sorting by
    /// id and sorting by index give different lists.
    /// </summary>
    const int FIVE = 1;
    const int FOUR = 2;
    const int SIX = 3;
    const int STORY = 4;
    const int NO_START = 5;

    public AchievementTests()
    {
        raw.config.main_resources = TestLibrary.MainResources();
        raw.resources = [.. MainResourceRecords()];
        raw.characters = [TestLibrary.Character(1, CharacterType.TYPE_AVATAR)];
        // The quests are 100 to 104, 200 to 203, 300 to 305 and the lone 400 of episode 9. No
        // quest has id 999, which is the start that NO_START asks for.
        raw.quests = [.. Chain(100, 5), .. Chain(200, 4), .. Chain(300, 6), .. Chain(400, 1, episode: 9)];
        // This reads raw.quests, so it must follow the line that fills them; a quest added later
        // would have no condition.
        raw.quest_conditions = [.. raw.quests.Select(quest => Condition(quest.id))];
        raw.achievements =
        [
            Achievement(FIVE, 100, index: 3),
            Achievement(FOUR, 200, index: 1),
            Achievement(SIX, 300, index: 2),
            Achievement(STORY, 400, index: 4, episode: 9),
            Achievement(NO_START, 999, index: 5),
        ];
    }

    [Fact]
    public void A_permanent_chain_needs_five_levels_a_story_s_one_and_a_missing_start_is_skipped()
    {
        var library = Build();
        // FOUR has the lowest index but only four quests, and NO_START has no start quest, so both
        // drop out. The rest follow index: SIX 2, FIVE 3, STORY 4. STORY stays with a single quest
        // because it belongs to an episode.
        Assert.Equal([SIX, FIVE, STORY], library.achievements.Select(achievement => achievement.id));
        Assert.Equal([100, 101, 102, 103, 104], library.achievements[1].questChain.Select(quest => quest.id));
        Assert.Contains($"[library] achievement {FOUR} is disabled. Quest chain length less than 5", log);
        Assert.Contains($"[library] create achievement {NO_START} error. Start quest 999 not found", log);
        Assert.True(library.achievements[2].isTimeLimited);
    }

    [Fact]
    public void Levels_count_as_claimed_waiting_and_left_and_the_actual_one_is_the_first_not_claimed()
    {
        // Quests 303 to 305 get no record. Of six levels two are archived, so four are left; the
        // completed one waits for its claim and still counts among those four.
        var six = Player(Quest(300, "archived"), Quest(301, "archived"), Quest(302, "completed"));
        Assert.Equal(
            (2, 1, 4, false, true),
            (
                six.GetArchivedQuestCount(),
                six.getCompletedQuestCount,
                six.GetProgressLeft(),
                six.isArchived,
                six.IsParticipated()
            )
        );
        Assert.Same(six.questModels[2], six.GetActualQuestModel());
        Assert.True(six.questModels[3].isLocked);
        // Four levels left give frame 5, the same as one claim out of the five levels of FIVE in
        // the theory below.
        Assert.Equal(5, EventAchievementListItem.RankOf(six));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 5)]
    [InlineData(5, 1)]
    public void The_rank_frame_is_0_before_a_claim_and_finer_as_fewer_levels_are_left(int claimed, int frame)
    {
        // A count of 0 gives an empty range, so that player has no quest records at all.
        var five = Player(FIVE, [.. Enumerable.Range(100, claimed).Select(id => Quest(id, "archived"))]);
        Assert.Equal(frame, EventAchievementListItem.RankOf(five));
        Assert.Equal(claimed == 5, five.isArchived);
        // Without a level that runs or waits, none is actual until every one is claimed.
        Assert.Same(claimed == 5 ? five.questModels[4] : null, five.GetActualQuestModel());
    }

    /// <summary>
    /// The price is the rate times the undone share of the capacity of 4. 10 with 3 done is 2.5, so
    /// 3; 10 with 4 done is 0, raised to 1; 0 with none done is also raised to 1; 2.5 with 1 done
    /// is 1.875, so 2.
    /// </summary>
    [Theory]
    [InlineData(10f, 3, 3)]
    [InlineData(10f, 4, 1)]
    [InlineData(0f, 0, 1)]
    [InlineData(2.5f, 1, 2)]
    public void A_level_costs_what_is_left_of_its_conditions_at_their_rate_rounded_up_and_at_least_1(
        float rate,
        int progress,
        int price
    )
    {
        // The conditions are replaced before Player builds the library, since the constructor gave
        // them the default rate of 2.
        raw.quest_conditions = [.. raw.quest_conditions.Select(condition => Condition(condition.quest_id, rate))];
        var five = Player(FIVE, Quest(100, "active", progress));
        Assert.Equal(price, five.questModels[0].GetSkipPrice());
    }

    AchievementModel Player(params RawUserQuestData[] quests) => Player(SIX, quests);

    AchievementModel Player(int achievement, params RawUserQuestData[] quests)
    {
        var userData = BuildWithAvatar(login =>
            login.quests = quests.ToDictionary(quest => quest.id, RawUserQuestData? (quest) => quest)
        );
        // Single throws for an achievement that the library dropped, so FOUR and NO_START cannot
        // be asked for here.
        return userData.questsHandler.achievements.Single(model => model.id == achievement);
    }

    /// <summary>
    /// The condition's key, id and capacity repeat what Condition sets up for the same quest;
    /// change them in both places, or the progress no longer belongs to that condition.
    /// </summary>
    static RawUserQuestData Quest(int id, string state, int progress = 0) =>
        new()
        {
            id = id,
            state = state,
            conditions = new()
            {
                [id * 10] = new()
                {
                    id = id * 10,
                    state = new() { capacity = 4, progress = progress },
                },
            },
        };

    /// <summary>
    /// Each quest names the one before it as its parent and the first has parent 0; these links are
    /// what makes separate quests one chain.
    /// </summary>
    static IEnumerable<RawQuestData> Chain(int first, int length, int episode = 0) =>
        Enumerable
            .Range(first, length)
            .Select(id => new RawQuestData
            {
                id = id,
                type = QuestType.ACHIEVEMENT,
                enabled = 1,
                parent_id = id == first ? 0 : id - 1,
                episode_id = episode > 0 ? episode : null,
            });

    static RawQuestCondition Condition(int questId, float rate = 2) =>
        new()
        {
            id = questId * 10,
            quest_id = questId,
            type = "crop_plant",
            capacity = 4,
            premium_skip_rate = rate,
        };

    static RawAchievement Achievement(int id, int start, int index, int episode = 0) =>
        new()
        {
            id = id,
            alias = $"achievement {id}",
            index = index,
            start_quest_id = start,
            episode_id = episode > 0 ? episode : null,
        };
}
