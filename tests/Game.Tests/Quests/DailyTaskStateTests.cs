/*
 * Checks how a daily task record and the quests it lists become a state, a spoken word and a
 * reward, and what taking that reward sets off. The constructor puts two daily quests with one
 * condition each into the library. Player logs in on a running first day with the first quest
 * completed and the second as the test wishes; the test then feeds a Record to the task's Update
 * to move it to the day under test. Commands land in the fake link, and a test that needs an
 * answer passes a response to the last one itself.
 */
using Furrowdale.Quests.Containers;
using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Quests;

/// <summary>The daily task's states and the commentator's word for each, as its records set them.</summary>
public class DailyTaskStateTests : LibraryTest
{
    readonly FakeLink link = new();

    public DailyTaskStateTests()
    {
        raw.config.main_resources = TestLibrary.MainResources();
        raw.resources = [.. MainResourceRecords()];
        raw.characters = [TestLibrary.Character(1, CharacterType.TYPE_AVATAR)];
        // The quests' ids 1 and 2 are the ones that Player gives the user and that the day's
        // quest_ids name.
        raw.quests =
        [
            new()
            {
                id = 1,
                type = QuestType.DAILY_TASK,
                enabled = 1,
            },
            new()
            {
                id = 2,
                type = QuestType.DAILY_TASK,
                enabled = 1,
            },
        ];
        // The condition ids are ten times the quest ids; the quest update further down reports
        // progress under key 20 for quest 2.
        raw.quest_conditions =
        [
            new()
            {
                id = 10,
                quest_id = 1,
                type = "crop_plant",
                capacity = 4,
                premium_skip_rate = 2,
            },
            new()
            {
                id = 20,
                quest_id = 2,
                type = "crop_plant",
                capacity = 4,
                premium_skip_rate = 2,
            },
        ];
    }

    // Failure wins over completion; a day without quests has them all done.
    [Theory]
    [InlineData(2, 0, "active", true, "daily_task_start", "active")]
    [InlineData(2, 0, "completed", true, "daily_task_get_day_reward", "ready")]
    [InlineData(5, 0, "completed", true, "daily_task_complete", "ready")]
    [InlineData(5, 0, "completed", false, "daily_task_complete", "completed")]
    [InlineData(3, 1, "completed", true, "daily_task_expired", "ready")]
    [InlineData(3, 1, "active", true, "daily_task_expired", "failed")]
    [InlineData(3, 0, null, true, "daily_task_get_day_reward", "ready")]
    public void A_record_sets_the_state_and_the_word(
        int day,
        int failed,
        string? secondQuest,
        bool reward,
        string word,
        string state
    )
    {
        // A null second quest stands for a day that lists no quests, both at login and in the
        // later record.
        var userData = Player(secondQuest is null ? [] : [1, 2], secondQuest);
        var task = userData.Handler<DailyTaskHandler>()!.dailyTaskModel!;
        var words = new List<string>();
        // The listener is added after the login, so the word for the login's own day is not in the
        // list and just that of the update is expected.
        task.messageSignal.Add(words.Add);
        host.Run(() => task.Update(Record(day, failed, secondQuest is null ? [] : [1, 2], reward)));
        // A failed day gives daily_task_expired whether its quests are done or not. With the
        // quests done, days 2 and 3 give daily_task_get_day_reward, while day 5 gives
        // daily_task_complete even when it has no reward.
        Assert.Equal([word], words);
        // Readiness is asked first, so a failed day whose quests are done reads as ready; only
        // with a quest still open does it read as failed.
        Assert.Equal(
            state,
            task.readyToReward ? "ready"
                : task.isCompleted ? "completed"
                : task.failed ? "failed"
                : "active"
        );
    }

    [Fact]
    public void An_empty_or_absent_reward_is_no_reward()
    {
        var task = Player([1, 2], "active").Handler<DailyTaskHandler>()!.dailyTaskModel!;
        // The login's day has a reward, so the first pass also shows that an update clears the one
        // held before.
        foreach (var none in new List<Cost>?[] { [], null })
        {
            var record = Record(1, 0, [1, 2], reward: true);
            // Record can make a filled or an empty list but not a null one, so the reward is
            // overwritten afterwards.
            record.day_reward = none;
            host.Run(() => task.Update(record));
            Assert.Null(task.rewards);
        }
    }

    // Only a failed day takes its reward by itself; an active one waits for the button.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void The_last_chore_done_of_a_failed_day_takes_its_reward(int failed, int sent)
    {
        var userData = Player([1, 2], "active");
        var task = userData.Handler<DailyTaskHandler>()!.dailyTaskModel!;
        // The second quest is still active here, so neither day can be ready yet; they differ in
        // the failed flag alone.
        host.Run(() => task.Update(Record(3, failed, [1, 2], reward: true)));
        // Quest 1 was completed at login, so this update of quest 2 finishes the day. It goes
        // through the user's quests and not through the task, which has to notice the change by
        // itself.
        host.Run(() =>
            userData.UpdateQuests(
                new()
                {
                    [2] = new()
                    {
                        id = 2,
                        state = "completed",
                        conditions = new()
                        {
                            [20] = new()
                            {
                                id = 20,
                                completed = true,
                                state = new()
                                {
                                    capacity = 4,
                                    progress = 4,
                                    completed = true,
                                },
                            },
                        },
                    },
                }
            )
        );
        // Both days become ready, which shows that the missing command of the day that did not
        // fail is not due to an unfinished chore.
        Assert.True(task.readyToReward);
        Assert.Equal(sent, link.sent.OfType<DailyTaskGetDayRewardCommand>().Count());
    }

    // A reward without loot of the day's own goes on to the extra reward at once; which comes, the extra window or the
    // chest, is the answer's new day's to say, as when the day's window closes after the answer.
    [Theory]
    [InlineData(4, 5, true)]
    [InlineData(5, 1, false)]
    public void A_reward_with_only_an_extra_asks_the_answers_new_day_for_the_chest(int day, int next, bool chest)
    {
        var userData = ApplicationBase.userData = Player([1, 2], "completed");
        var task = userData.Handler<DailyTaskHandler>()!.dailyTaskModel!;
        host.Run(() => task.Update(Record(day, 1, [1, 2], reward: true)));
        var chests = 0;
        // The listener must be in place before the command is sent and answered, or a chest shown
        // at once would be missed.
        task.animateChestSignal.Add(() => chests++);
        host.Run(task.SendGetRewardCommand);
        // The last command sent is taken to be the reward's. Its answer carries 50 under
        // daily_task_rewards as the extra, together with the record of the next day.
        host.Run(() =>
            ((BaseCommand)link.sent[^1]).ProcessResponse(
                new ServerResponse
                {
                    applied_costs = new() { ["daily_task_rewards"] = [new() { resource_id = 1, delta = 50 }] },
                    daily_task = Record(next, 0, [1, 2], reward: true),
                }
            )
        );
        // Time moves on a little before the checks, so that what the answer puts off to a later
        // frame is counted too.
        host.Advance(0.1);
        // From day 4 the answer leads to day 5 and the chest plays once; from day 5 it leads back
        // to day 1 and no chest plays.
        Assert.Equal(next, task.day);
        Assert.Equal(chest ? 1 : 0, chests);
        // The chest keeps the extra until it is tapped; without it the extra's window has taken it.
        Assert.Equal(chest, task.bonusCosts is [_, ..]);
    }

    /// <summary>
    /// Just one of the two clocks is set: 600 for a day that runs, or 300 as fail_time_left for a
    /// failed one, with the other null.
    /// </summary>
    static RawUserDailyTask Record(int day, int failed, List<int> quests, bool reward) =>
        new()
        {
            day = day,
            failed = failed,
            quest_ids = quests,
            time_left = failed == 1 ? null : 600,
            fail_time_left = failed == 1 ? 300 : null,
            day_reward = reward ? [new() { resource_id = 1, delta = 100 }] : [],
        };

    UserData Player(List<int> quests, string? secondQuest) =>
        BuildWithAvatar(
            login =>
            {
                // Both quests have a record even when the day lists none; it is the list in
                // daily_task that decides which of them belong to the day.
                login.quests = new()
                {
                    [1] = new() { id = 1, state = "completed" },
                    [2] = new() { id = 2, state = secondQuest ?? "completed" },
                };
                login.daily_task = Record(1, 0, quests, reward: true);
            },
            link
        );
}
