/*
 * Runs the same skip tests over nine kinds of wait. Place builds a library and a player with one
 * object whose wait is under way, and returns a function that puts a new question about it at each
 * call. The tests move the host's time, answer or cancel through the host, and then count the
 * commands recorded by link or read the busy mark of the placed object. The switches keyed by the
 * wait's name supply the type, attributes, player record and expected command, and must agree with
 * each other.
 */
using Furrowdale.Data;
using Furrowdale.Objects.Production;
using Furrowdale.Objects.QuestObjects;
using Furrowdale.Resources;
using Furrowdale.Seasons;
using Furrowdale.Shop;
using Furrowdale.Tests.Data;
using Furrowdale.Trading;

namespace Furrowdale.Tests.Objects;

/// <summary>
/// The question whether to pay for the end of a wait stays open while the wait goes on: answered in time it sends the
/// skip, answered once the wait has run out by itself it sends nothing, whichever wait it is.
/// </summary>
public class SkipQuestionTests : LibraryTest
{
    /// <summary>
    /// The library id of the object under test, shared by its library record and the player's
    /// record of it.
    /// </summary>
    const int THING = 1;
    /// <summary>
    /// Seconds. Each wait starts with this much left, so one step of WAIT + 1 outlasts whichever is
    /// being tested.
    /// </summary>
    const int WAIT = 60;

    /// <summary>
    /// Keeps the commands sent, which Sent counts by name.
    /// </summary>
    readonly FakeLink link = new();
    /// <summary>
    /// Set by Place, so it is null until a test has called that. The tests read the busy mark from
    /// it.
    /// </summary>
    ObjectModel? placed;

    /// <summary>
    /// These names are the keys of the switches below. Their last arm takes any unknown name for
    /// the fortune wheel, so a new wait needs an arm in each of them, and one in SkipOf if its
    /// model is new.
    /// </summary>
    static readonly string[] WAITS =
    [
        "construction",
        "exploring",
        "caravan",
        "research",
        "generator",
        "quest map",
        "merge deck",
        "trading map",
        "fortune wheel",
    ];

    /// <summary>
    /// The command expected when the skip is paid. The quest map's wait is prolonged and not cut
    /// short, so its command differs in kind from the others.
    /// </summary>
    static string CommandOf(string wait) =>
        wait switch
        {
            "construction" => "object/skip-upgrade",
            "exploring" => "exploring-skip",
            "caravan" => "caravan-skip",
            "research" => "research/skip",
            "generator" => "object/generator-skip",
            "quest map" => "quest-map/prolong",
            "merge deck" => "merge-game/skip-deck-cooldown",
            "trading map" => "trading-map/skip",
            _ => "wheel-skip-cooldown",
        };

    /// <summary>What happens to the wait while a second question stands open, and whether its answer pays.</summary>
    public enum Meanwhile
    {
        // The wait ran out by itself.
        RanOut,

        // It ran out and the same countdown began the next wait, as a caravan's rest after its trip: the price shown
        // was that of the wait that is over.
        RanOutAndBeganAgain,

        // The server told the seconds left of the same wait again, in whole seconds: it is still the wait asked about.
        Restated,
    }

    /// <summary>
    /// Each wait meets each turn of events: nine waits by three give 27 cases.
    /// </summary>
    public static TheoryData<string, Meanwhile> Cases()
    {
        var cases = new TheoryData<string, Meanwhile>();
        foreach (var wait in WAITS)
        foreach (var meanwhile in Enum.GetValues<Meanwhile>())
            cases.Add(wait, meanwhile);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_skip_pays_only_for_the_wait_it_was_asked_about(string wait, Meanwhile meanwhile)
    {
        var command = CommandOf(wait);
        // Only the asking is prepared here. Both questions below come from this one function and
        // so concern the same object.
        var ask = Place(wait);

        // Answered at once, with the whole minute left, so it must send. This also proves that the
        // command name is right, without which a later count of no further command would mean
        // nothing.
        Answer(ask());
        Assert.Equal(1, Sent(command));

        var late = ask();
        // Taken while the question is fresh, so that the cases below can restart or correct the
        // very countdown it was asked about.
        var timer = ((IConfirmPurchase)late.question).skipTimer!;
        switch (meanwhile)
        {
            case Meanwhile.RanOut:
                // 61 seconds pass for a wait of 60, and the timer is left run out.
                host.Skip(TimeSpan.FromSeconds(WAIT + 1));
                break;
            case Meanwhile.RanOutAndBeganAgain:
                host.Skip(TimeSpan.FromSeconds(WAIT + 1));
                // The timer runs again with a full minute, so a check that merely asks whether
                // time is left would wrongly pay here.
                host.Run(() => timer.UpdateTime(WAIT));
                break;
            case Meanwhile.Restated:
                // After 10.5 s there are 49.5 left, and the restated value is 60 - 11 = 49. The
                // half second of difference must not make it pass for a new wait.
                host.Skip(TimeSpan.FromMilliseconds(10_500));
                host.Run(() => timer.UpdateTime(WAIT - 11));
                break;
        }
        Answer(late);
        // The count includes the first answer: it stays at 1 when the late one is refused and
        // reaches 2 when it is sent.
        Assert.Equal(meanwhile == Meanwhile.Restated ? 2 : 1, Sent(command));
    }

    /// <summary>
    /// A countdown that runs out tells the server and marks its object busy until the answer: a question that outlived
    /// its wait, answered either way, leaves that mark, so the object takes no second click meanwhile.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaitsAndAnswers))]
    public void A_late_answer_leaves_the_mark_of_the_wait_s_end(string wait, bool confirmed)
    {
        var ask = Place(wait);
        var late = ask();
        host.Skip(TimeSpan.FromSeconds(WAIT + 1));
        // Makes sure that the mark was there before the answer, so that the checks below show it
        // was kept.
        Assert.True(placed!.isProcessing, "the end of the wait is told and awaited");

        if (confirmed)
            Answer(late);
        else
            host.Run(late.CancelAction);

        Assert.True(placed.isProcessing);
        // The mark is what closes the object to clicks, so both are checked.
        Assert.False(placed.canHandleActions);
    }

    /// <summary>
    /// Eight waits, each confirmed and cancelled, give 16 cases.
    /// </summary>
    public static TheoryData<string, bool> WaitsAndAnswers()
    {
        var cases = new TheoryData<string, bool>();
        // The deck's rest ends without marking the board, which plays on meanwhile.
        foreach (var wait in WAITS.Where(wait => wait != "merge deck"))
        {
            cases.Add(wait, true);
            cases.Add(wait, false);
        }
        return cases;
    }

    [Fact]
    public void A_question_cancelled_in_time_frees_the_object()
    {
        var question = Place("construction")();
        // Set by hand, as the wait is still running and has not marked the object itself.
        // Cancelling now clears it, unlike a cancel after the wait's end.
        placed!.isProcessing = true;
        host.Run(question.CancelAction);
        Assert.False(placed.isProcessing);
    }

    /// <summary>
    /// Counts over the whole test, so an expected number includes the earlier answers.
    /// </summary>
    int Sent(string command) => link.sent.Count(sent => sent.name == command);

    void Answer(ConfirmPurchaseWindowBaseModel question) => host.Run(question.ConfirmAction);

    // The question as the premium gate puts it, about the thing placed with a wait of a minute under way.
    Func<ConfirmPurchaseWindowBaseModel> Place(string wait)
    {
        raw.objects = [Object(THING, TypeOf(wait), AttributesOf(wait))];
        // A construction runs on an upgrade record and not on the object's own attributes. The
        // player's record stands at index 0, before this step of index 1.
        if (wait == "construction")
            raw.objects[0].upgrades =
            [
                new()
                {
                    type = "buildup",
                    index = 1,
                    buildup_state_id = 1,
                },
            ];
        raw.config.main_resources = TestLibrary.MainResources();
        raw.resources = [.. MainResourceRecords()];
        raw.characters = [TestLibrary.Character(1, CharacterType.TYPE_AVATAR)];
        // The player holds 1000 of resource 4, enough for the 5 that prolonging the quest map
        // costs.
        var user = BuildWithAvatar(
            login =>
                login.resources = new()
                {
                    [4] = new() { id = 4, amount = 1000 },
                },
            link
        );
        // A static field, so each call replaces the player left there by an earlier one before the
        // object is placed.
        ApplicationBase.userData = user;
        // The local is what the returned function captures, and the field is for the tests' own
        // checks.
        var placed = this.placed = Placed<ObjectModel>(RecordOf(wait), user);
        // The action is made anew at each call, so a price that is read while making it, as the
        // merge deck's is, belongs to the moment of asking.
        return () =>
            new(host.Run(() => SkipOf(placed, user)), [], ConfirmPurchaseType.SPEND_PREMIUM, user.userPreferences);
    }

    /// <summary>
    /// The type has to fit the attributes and the player's record chosen for the same name. A plain
    /// decoration serves for the construction, whose wait comes from its upgrade.
    /// </summary>
    static string TypeOf(string wait) =>
        wait switch
        {
            "construction" => "decoration",
            "exploring" => "exploring",
            "caravan" => "caravan",
            "research" => "research_center",
            "generator" => "generator",
            "quest map" => "quest_map",
            "merge deck" => "merge_game_object",
            "trading map" => "trading_map",
            _ => "fortune_wheel",
        };

    /// <summary>
    /// Returned as object because each type has a raw class of its own. Exploring, caravan,
    /// generator and quest map state the length of their wait here as well, while the others have
    /// it only in the player's record.
    /// </summary>
    static object AttributesOf(string wait) =>
        wait switch
        {
            "construction" => new RawDecorationAttributes { state_id = 1 },
            "exploring" => new RawExploringAttributes
            {
                state_idle_id = 1,
                state_busy_id = 2,
                state_full_id = 1,
                start_costs = [],
                usage_costs = [],
                rewards = [],
                cycle = WAIT,
                capacity = 2,
            },
            "caravan" => new RawCaravanAttributes
            {
                start_costs = [],
                usage_costs = [],
                points = [new() { index = 1 }, new() { index = 2, time = WAIT }],
                state_busy_id = 2,
                state_full_id = 1,
                state_idle_id = 1,
                state_cooldown_id = 1,
            },
            "research" => new RawResearchCenterObjectAttributes
            {
                state_idle_id = 1,
                state_busy_id = 2,
                state_full_stage_id = 1,
                state_full_complete_id = 1,
                workers_config = new(),
            },
            "generator" => new RawGeneratorAttributes
            {
                resource_id = 1,
                delta = 1,
                capacity = 1,
                cycle_time = WAIT,
                cycle_count = 1,
                costs = [],
                start_costs = [],
                empty_state_id = 1,
                full_state_id = 2,
            },
            "quest map" => new RawQuestMapObjectAttributes
            {
                quest_phases =
                [
                    new()
                    {
                        // Index 1 is the current_phase of the player's record. The phase can be
                        // prolonged by another minute for 5 of resource 4.
                        index = 1,
                        time = WAIT,
                        state_id = 1,
                        failed_state_id = 2,
                        prolong_config = [new() { time = WAIT, costs = [new(4, -5)] }],
                        quest_chains = [new() { index = 1, state_id = 1 }],
                    },
                ],
            },
            "merge deck" => new RawMergeMiniGameAttributes
            {
                state_id = 1,
                chip_sets = [],
                rewards = [],
                layout_config = new(),
            },
            "trading map" => new RawTradingMapObjectAttributes
            {
                state = 1,
                state_busy_id = 2,
                salary_step = 10,
                salary_costs = [],
                ui_config = new()
                {
                    map = new(),
                    reward = new(),
                    recharge = new(),
                },
            },
            _ => new RawFortuneWheelAttributes
            {
                state_idle_id = 1,
                state_busy_id = 2,
                rewards = [new() { type = "star" }],
                spin_costs = [new(), new(1, -3)],
                extra_rewards = [],
                ui = new(),
            },
        };

    /// <summary>
    /// Puts the object in the middle of its wait by giving the time left. The other values must
    /// match the library: the caravan heads for point 2, the one with a travel time, and the
    /// explorer is character 1, the avatar that Place defines.
    /// </summary>
    static RawUserObjectData RecordOf(string wait)
    {
        RawUserObjectData record = wait switch
        {
            "construction" => new() { upgrade_index = 0, upgrade_time_left = WAIT },
            "exploring" => new RawExploringUserObjectData
            {
                exploring = new() { characters = [1], time_left = WAIT },
            },
            "caravan" => new RawCaravanUserObjectData
            {
                caravan = new()
                {
                    time_left = WAIT,
                    destination_point = 2,
                    available_points = [1, 2],
                },
            },
            "research" => new RawResearchUserObjectData { research_center = new() { time_left = WAIT } },
            "generator" => new RawGeneratorUserObjectData
            {
                generator = new() { cycles_left = 1, time_left = WAIT },
            },
            "quest map" => new RawQuestMapUserObjectData
            {
                quest_map = new()
                {
                    current_phase = 1,
                    status = "active",
                    time_left = WAIT,
                },
            },
            "merge deck" => new RawMergeMiniGameUserObjectData
            {
                merge_game_object = new()
                {
                    deck = new() { time_left = WAIT },
                    cells = [],
                },
            },
            "trading map" => new RawTradingMapUserObjectData
            {
                trading_map = new()
                {
                    time_left = WAIT,
                    points = [],
                    towns = [],
                },
            },
            _ => new RawFortuneWheelData
            {
                fortune_wheel = new() { payed_count = 2, time_left = WAIT },
            },
        };
        (record.id, record.object_id, record.x, record.y) = (5, THING, 10, 10);
        // The construction keeps its 0 and stays unfinished. The others get 1, so no upgrade
        // stands between them and their own wait.
        record.upgrade_index ??= 1;
        return record;
    }

    /// <summary>
    /// Chosen by the model's class and not by the wait's name. The decoration under construction
    /// matches no arm above the last and gets the upgrade skip, as would a new kind of model left
    /// without an arm. The quest map's action also needs its phase, here the first and current one.
    /// </summary>
    static IConfirmPurchase SkipOf(ObjectModel placed, UserData user) =>
        placed switch
        {
            ExploringModel site => new ExploringSkipAction(site, user),
            CaravanModel caravan => new CaravanSkipAction(caravan, user),
            ResearchCenterObjectModel centre => new ResearchSkipAction(centre, user, null!),
            GeneratorModel generator => new GeneratorSkipAction(generator, user),
            QuestMapObjectModel map => new QuestMapProlongAction(map, user) { phase = map.questPhaseModels[0] },
            MergeMiniGameModel game => new MergeMiniGameDeckSkipCooldownAction(
                game,
                game.deck!,
                game.deck!.timerBehavior.GetSkipPrice()
            ),
            TradingMapObjectModel map => new TradingMapSkipAction(map, user),
            FortuneWheelModel wheel => new FortuneWheelSkipAction(wheel, user),
            _ => new ObjectUpgradeSkipAction(placed, user),
        };
}
