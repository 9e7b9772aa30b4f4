/*
 * Checks how hiring plans are gathered from the library's recruits, and how a plan's banner, title
 * and length in days are worked out. Load puts a minimal library with the given characters into
 * the shared Library.Instance, so it must run before hiringPlans is read. The tests of prolonging
 * build their model straight from raw data and need no library.
 */
namespace Furrowdale.Tests.Characters;

public class HiringPlanTests
{
    const int BANNER = 90;

    static void Load(params RawCharacterData[] characters)
    {
        var library = TestLibrary.Minimal();
        library.files = [new() { id = BANNER, path = "banner.png" }];
        library.characters = characters;
        Library.Instance.Init(library);
    }

    static RawCharacterData Recruit(int id, params RawHiringPlan[] plans)
    {
        var recruit = TestLibrary.Character(id, CharacterType.TYPE_RECRUIT);
        recruit.hiring_plans = plans;
        return recruit;
    }

    /// <summary>
    /// The color may be null in spite of its type, as in library data that leaves it out; the model
    /// has to cope with that.
    /// </summary>
    static RawHiringPlan Plan(int time, int? banner = null, string? color = null) =>
        new()
        {
            time = time,
            costs = [],
            title_bgr_image = banner,
            title_text_color = color!,
        };

    [Fact]
    public void The_plans_are_grouped_by_recruit_in_library_order_and_shortest_first_within_one()
    {
        // Recruit 2 stands before recruit 1 to show that the library's order decides, not the id.
        // Its longer plan is given first and must come second; the peasant has no plans and adds
        // nothing.
        Load(Recruit(2, Plan(86400), Plan(3600)), TestLibrary.Character(3, "peasant"), Recruit(1, Plan(600)));

        Assert.Equal(
            [(2, 3600), (2, 86400), (1, 600)],
            Library.Instance.hiringPlans.Select(plan => (plan.character.id, plan.time))
        );
    }

    /// <summary>
    /// An empty color counts as none and gives black, and a color given without "#" gets one.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "#000000")]
    [InlineData(BANNER, null, "banner.png", "#000000")]
    [InlineData(BANNER, "", "banner.png", "#000000")]
    [InlineData(BANNER, "ffffff", "banner.png", "#ffffff")]
    public void A_plan_with_a_banner_is_a_bargain_whose_title_is_black_unless_told_otherwise(
        int? banner,
        string? color,
        string? bannerUrl,
        string titleColor
    )
    {
        Load(Recruit(1, Plan(600, banner, color)));
        var plan = new HiringPlanModel(Assert.Single(Library.Instance.hiringPlans), null!);

        Assert.Equal(
            (bannerUrl, titleColor, bannerUrl != null),
            (plan.titleBgrImageUrl, plan.titleTextColor, plan.isProfitable)
        );
    }

    /// <summary>
    /// Part days are dropped: 345599 is a second short of four days and gives 3, and 86399 gives 0.
    /// </summary>
    [Theory]
    [InlineData(259200, 3)]
    [InlineData(345599, 3)]
    [InlineData(86399, 0)]
    public void A_prolong_plan_counts_its_whole_days(int seconds, int days)
    {
        var plan = new ProlongHiringPlanModel(null!, new(new() { time = seconds, costs = [] }), null!);

        Assert.Equal(days, plan.GetProlongDays());
    }

    /// <summary>
    /// One day takes the singular text. Under a day the time is shown, without minutes when there
    /// are none: 5400 seconds are 1h 30m.
    /// </summary>
    [Theory]
    [InlineData(259200, "3 days")]
    [InlineData(86400, "1 day")]
    [InlineData(3600, "For 1h")]
    [InlineData(5400, "For 1h 30m")]
    public void A_prolong_plan_is_titled_with_its_days_or_under_a_day_with_its_time(int seconds, string title)
    {
        Translator.translations = new()
        {
            ["ui_prolong_for_day"] = "[day] days",
            ["ui_prolong_for_day_one"] = "[day] day",
            ["ui_hiring_plan_time"] = "For [time]",
            ["ui_hours"] = "h",
            ["ui_minutes"] = "m",
        };
        // Texts cached under earlier translations would otherwise be used in place of those just
        // set.
        StringUtils.ClearTranslationCache();
        var plan = new ProlongHiringPlanModel(null!, new(new() { time = seconds, costs = [] }), null!);

        Assert.Equal(title, plan.GetTitle());
    }
}
