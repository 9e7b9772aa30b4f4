/*
 * Puts a bonus calendar through a login and later records, and checks the days' states, the
 * countdown and the waiting reward after each. The constructor fills the raw library with seven
 * days, Login builds the library from it and returns the user's calendar handler, and Apply sends
 * one more record to that same user. Login sets the shared user field, so it has to come before
 * Apply and before the timer controller is started. Changes to the user run inside host.Run, while
 * the assertions read the calendar directly.
 */
using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Seasons;

/// <summary>
/// The bonus calendar over the server's records: the days' states, the day timer that a repeated record leaves
/// running, the month's reward that waits for the day's present, and the new month after a whole one was used.
/// </summary>
public class DailyBonusTests : LibraryTest
{
    readonly FakeLink link = new();
    UserData user = null!;

    public DailyBonusTests()
    {
        raw.config.main_resources = TestLibrary.MainResources();
        raw.resources = [.. MainResourceRecords()];
        raw.characters = [TestLibrary.Character(1, CharacterType.TYPE_AVATAR)];
        raw.daily_bonuses =
        [
            .. Enumerable
                .Range(1, 7)
                .Select(day => new RawDailyBonusData
                {
                    day = day,
                    resource_id = 1,
                    delta = day,
                }),
        ];
    }

    [Theory]
    [InlineData(1, "active closed closed closed closed closed closed")]
    [InlineData(3, "used used active closed closed closed closed")]
    [InlineData(7, "used used used used used used active")]
    public void Days_before_the_current_one_are_used_and_those_after_it_closed(int current, string states)
    {
        var calendar = Login(current, timeLeft: 600);
        Assert.Equal(states, string.Join(' ', calendar.days.Select(day => day.status)));
        Assert.Equal(current, calendar.activeDay?.day);
        // There is one countdown for the whole calendar: the active day holds that very object and
        // the other days hold null, so a view can tell from the day alone whether to show it.
        Assert.Same(calendar.timer, calendar.activeDay!.timer);
        Assert.All(calendar.days.Where(day => day != calendar.activeDay), day => Assert.Null(day.timer));
    }

    [Fact]
    public void A_record_of_the_same_day_leaves_its_countdown_and_the_next_day_takes_it_over()
    {
        var calendar = Login(3, timeLeft: 600);
        // The day is the one already held, so the 60 is ignored and the countdown goes on from
        // 600. The range leaves ten seconds for the test's own running time.
        Apply(3, timeLeft: 60);
        Assert.InRange(calendar.timer.secondsLeft, 590, 600);

        // Day 4 differs from the day held, so this time the 60 is taken. The list counts from
        // zero: days[2] is day 3 and days[3] is day 4.
        Apply(4, timeLeft: 60);
        Assert.True(calendar.days[2].isUsed);
        Assert.Null(calendar.days[2].timer);
        Assert.True(calendar.days[3] is { isActive: true, isClaimable: false });
        Assert.InRange(calendar.timer.secondsLeft, 50, 60);
    }

    [Fact]
    public void The_months_reward_waits_in_a_claims_answer_and_one_without_it_clears_it()
    {
        var calendar = Login(7, timeLeft: 600);
        host.Run(calendar.OnLocationLoad);
        List<Cost> chest = [new(1, 25)];

        // Going from day 7 to day 1 is how the answer to the last claim looks. The list itself is
        // kept, not a copy, hence Assert.Same.
        Apply(1, timeLeft: 600, extra: chest);
        Assert.Same(chest, calendar.extraReward);
        // An empty group keeps what waits; none clears it.
        Apply(1, timeLeft: 600, extra: []);
        Assert.Same(chest, calendar.extraReward);
        Apply(1, timeLeft: 600, extra: null);
        Assert.Null(calendar.extraReward);
    }

    [Fact]
    public void After_a_whole_month_its_countdown_closes_every_day_but_the_first_again()
    {
        var calendar = Login(7, timeLeft: 600);
        host.Run(calendar.OnLocationLoad);
        // Day 1 straight after day 7 marks the month as complete, and that mark stays until these
        // five seconds have run out.
        Apply(1, timeLeft: 5);
        Assert.True(calendar.windowModel.isCompleteMonth);
        var redrawn = 0;
        // The listener is added after the record was applied, so it counts only the redraw that
        // the end of the countdown causes.
        calendar.windowModel.redrawSignal.Add(() => redrawn++);

        host.Run(user.timerController.Start);
        // Seven seconds pass the countdown of five with room to spare, and the signal must still
        // come just once.
        host.Advance(7);
        Assert.False(calendar.windowModel.isCompleteMonth);
        Assert.Equal(1, redrawn);
        Assert.True(calendar.days[0] is { isActive: true, isClaimable: true });
        Assert.All(calendar.days.Skip(1), day => Assert.True(day.isClosed));
        // The run-out asks nothing of the server: the day waits to be claimed.
        Assert.DoesNotContain(link.sent, command => command is DailyBonusTrigger);
    }

    DailyBonusHandler Login(int day, int? timeLeft)
    {
        Build();
        user = host.Run(() => new UserData(link, new HelpshiftHandler()));
        host.Run(() =>
            user.InitState(
                new()
                {
                    user = new() { id = 1, level = 5 },
                    characters = new()
                    {
                        [1] = new() { id = 1, character_id = 1 },
                    },
                    appearances = new()
                    {
                        [1] = new() { character_id = 1, appearance_id = 1 },
                    },
                    daily_bonus = new() { current_day = day, time_left = timeLeft },
                }
            )
        );
        return user.Handler<DailyBonusHandler>()!;
    }

    /// <summary>
    /// Leaving out extra passes null, which clears a waiting reward, so a test that wants to keep
    /// one has to pass an empty list.
    /// </summary>
    void Apply(int day, int? timeLeft, List<Cost>? extra = null) =>
        host.Run(() => user.UpdateDailyBonus(new() { current_day = day, time_left = timeLeft }, extra));
}
