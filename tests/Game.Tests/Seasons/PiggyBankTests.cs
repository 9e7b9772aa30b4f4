/*
 * Builds a piggy bank from a login's records and follows it as its quest progresses, as another
 * bank replaces it and as it rests. The constructor sets up one bank, its quest and the quest's
 * condition; Login builds the library and logs in with instance 1 of that bank, and QuestRecord
 * and Record make the server's side of both. A test that wants other bank settings changes the raw
 * library before it calls Login. The user field is filled by Login, and the replacement test reads
 * the quest back through it.
 */
using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Seasons;

/// <summary>
/// The piggy bank over the server's records: its count from its quest's progress, its stage, and what becomes of a
/// bank that cannot be built or that another replaces.
/// </summary>
public class PiggyBankTests : LibraryTest
{
    const int BANK = 5;
    const int QUEST = 50;
    const int CONDITION = 500;

    public PiggyBankTests()
    {
        raw.config.main_resources = TestLibrary.MainResources();
        raw.resources = [.. MainResourceRecords()];
        raw.characters = [TestLibrary.Character(1, CharacterType.TYPE_AVATAR)];
        raw.quests =
        [
            new()
            {
                id = QUEST,
                type = QuestType.PIGGY_BANK,
                enabled = 1,
            },
        ];
        // The condition ties the quest's progress to the bank, and QuestRecord repeats its id and
        // its capacity of 1000. The two have to stay in step.
        raw.quest_conditions =
        [
            new()
            {
                id = CONDITION,
                quest_id = QUEST,
                type = "resource_get",
                capacity = 1000,
            },
        ];
        raw.piggy_bank = [Bank(coefficient: 2.5f, start: 10, max: 25, stages: [0, 10, 25])];
    }

    [Theory]
    [InlineData(2.5f, 10, 25, 7, 25, 0)] // floor(27.5) is more than the bank holds
    [InlineData(2.5f, 10, 120, 7, 27, 0)]
    [InlineData(0.5f, 20, 120, 0, 20, 0)]
    [InlineData(1f, 0, 200, 99, 99, 1)]
    [InlineData(1f, 0, 200, 100, 100, 2)]
    public void The_count_is_the_quests_progress_by_the_coefficient_from_the_start_count_up_to_the_most(
        float coefficient,
        int start,
        int max,
        int progress,
        int count,
        int stage
    )
    {
        // Takes the place of the constructor's bank, and has to do so before Login builds the
        // library.
        raw.piggy_bank = [Bank(coefficient, start, max, stages: [0, 50, 100])];
        var bank = Login(progress)!.activePiggyBank!;
        // The count is start + progress * coefficient, rounded down and then capped: 10 + 7 * 2.5
        // = 27.5 gives 27, or 25 where that is the most. The stage is the index of the highest
        // amount reached, and reaching it exactly is enough: with 0, 50 and 100, a count of 99 is
        // stage 1 and 100 is stage 2.
        Assert.Equal((count, stage), (bank.progress, bank.stage));
        // The share is taken of the maximum alone, not of the way from the start count, so an
        // untouched bank that starts at 20 of 120 already shows a sixth.
        Assert.Equal((float)count / max, bank.progressCoefficient);
    }

    [Fact]
    public void A_bank_whose_quest_is_missing_is_logged_and_the_login_goes_on()
    {
        var handler = Login(progress: null);
        Assert.NotNull(handler);
        Assert.Null(handler!.activePiggyBank);
        Assert.Contains(PiggyBankModel.QUEST_MISSING, log);
    }

    [Fact]
    public void A_bank_that_another_replaces_lets_go_of_its_quest_and_its_button()
    {
        // Four steps at 2.5 each on a start of 10 make a count of 20, under the limit of 25.
        var handler = Login(progress: 4)!;
        var first = handler.activePiggyBank!;
        var button = host.Run(() => Templates.Create<QuickAccessPiggyBankButton>());
        host.Run(() =>
        {
            button.Init();
            button.SetModel(first);
        });
        Assert.True(button.visible);
        var cleared = 0;
        first.clearSignal.Add(() => cleared++);

        // Instance 2 has the same bank id but another key, so a new model is built instead of the
        // first being updated.
        host.Run(() => handler.UpdatePiggyBanks(new() { [2] = Record() }));
        var second = handler.activePiggyBank!;
        Assert.NotSame(first, second);
        Assert.Equal(1, cleared);
        // The replaced bank gives up its quest, its button and its listeners; a link left behind
        // would let later progress move a bank that is no longer shown.
        Assert.Null(first.piggyBankQuestModel);
        Assert.Null(button.piggyBank);
        Assert.False(first.changeStateSignal.hasListeners);

        // The quest's progress moves only the bank that replaced it.
        host.Run(() => button.SetModel(second));
        // Progress 6 makes 10 + 15 = 25 for the second bank, while the first stays at the 20 it
        // had when it was let go.
        var quest = (PiggyBankQuestModel)user.questsHandler.GetQuestModel(QUEST)!;
        host.Run(() => quest.Update(QuestRecord(6), notify: true));
        Assert.Equal((20, 25), (first.progress, second.progress));
        Assert.Same(second, button.piggyBank);

        // A null record drops the bank and hides its button.
        host.Run(() => handler.UpdatePiggyBanks(new() { [2] = null }));
        Assert.Null(handler.activePiggyBank);
        Assert.False(button.visible);
    }

    [Fact]
    public void A_resting_bank_is_built_without_its_quest_and_hides_its_button()
    {
        var handler = Login(progress: null, cooldown: 600)!;
        var bank = handler.activePiggyBank!;
        Assert.True(bank.isCooldown);
        Assert.Null(bank.piggyBankQuestModel);
        // With no quest to add progress, the count is the start count alone.
        Assert.Equal(10, bank.progress);
        var button = host.Run(() => Templates.Create<QuickAccessPiggyBankButton>());
        host.Run(() =>
        {
            button.Init();
            button.SetModel(bank);
        });
        Assert.False(button.visible);
    }

    UserData user = null!;

    /// <summary>Logs in with the bank of instance 1; its quest has that progress, or is missing.</summary>
    PiggyBankHandler? Login(int? progress, int? cooldown = null)
    {
        user = BuildWithAvatar(login =>
        {
            // Zero progress still sends a quest; only null leaves the quest out.
            login.quests = progress is { } done ? new() { [QUEST] = QuestRecord(done) } : [];
            login.piggy_banks = new() { [1] = Record(cooldown) };
        });
        return user.Handler<PiggyBankHandler>();
    }

    static RawUserQuestData QuestRecord(int progress) =>
        new()
        {
            id = QUEST,
            state = "active",
            conditions = new()
            {
                [CONDITION] = new()
                {
                    id = CONDITION,
                    state = new() { capacity = 1000, progress = progress },
                },
            },
        };

    static RawPiggyBankAuthData Record(int? cooldown = null) =>
        new()
        {
            piggy_bank_id = BANK,
            time_left = 3600,
            product_id = 0,
            purchase_limit = 3,
            cooldown_time_left = cooldown,
        };

    static RawPiggyBankData Bank(float coefficient, int start, int max, int[] stages) =>
        new()
        {
            id = BANK,
            name = "pig",
            quest_id = QUEST,
            resource_id = 4,
            coefficient = coefficient,
            start_count = start,
            resource_min = 20,
            resource_max = max,
            ui = new() { stages = [.. stages.Select(amount => new IPiggyBankStageData { amount = amount })] },
        };
}
