/*
 * Builds the window that the test of screen sizes opens, resizes and photographs. `Sheet` works in
 * two passes: the `Kit` calls lay the controls out in rows and hand each one back through an `out`
 * variable, then the second pass fills them with values. The values are fixed ones, so that the
 * pictures have texts, badges and part-filled bars to show.
 */
namespace Furrowdale.Journeys.Interface;

// A window with one of every control, in the states that show the most.
public partial class WidgetTests
{
    UiNode Sheet()
    {
        var sheet = Kit.Window(
            1640,
            0,
            Kit.Row(
                28,
                Kit.Disc(120, Kit.Rays(out _, 190), Kit.Picture(out var picture, 96)),
                Kit.Profile(out var profile, 104),
                Kit.Icon(out TickIcon _, 64),
                Kit.Icon(out ExclamationIcon _, 64),
                Kit.ModifierIcon(out _),
                Kit.Dial(out CircleProgress dial, 110, Kit.Icon("ui_icon_gift", 56)),
                Kit.Busy(out PreloaderSmall _),
                Kit.Bar(out ProgressBarFill upright, 36, 110, Palette.Premium),
                Kit.Stages(out SegmentedProgress stages, 480)
            ),
            Kit.Row(
                Kit.Progress(out BaseProgressBar bar, 340),
                Kit.Progress(out ContestMilestoneProgress contest, 340, 56, Palette.Gold),
                Kit.Lifetime(out RibbonBigTimerView ribbon),
                Kit.Lifetime(out CardLifetimeTimerView _),
                Kit.Timer(out SimpleTimerView timer)
            ),
            Kit.Row(
                Kit.TimerRow(out ObjectTimerView row),
                Kit.LockedLevel(out LevelRequirementView level),
                Kit.Ornament(out _),
                Kit.Pattern(out _),
                Kit.GradientText(out var gradient)
            ),
            Kit.Row(
                36,
                Kit.Checkbox(out Checkbox box, "ui_button_show"),
                Kit.Checkbox(out RadioButton radio, "ui_search"),
                Kit.Spinner(out Spinner spinner),
                Kit.Spinner(out TextSpinner texts, 220)
            ),
            Kit.Row(
                Kit.Input(out TextInput input, 420),
                Kit.Input(out SearchTextInput search, 420),
                Kit.DropDown(out DropDown list, 360)
            ),
            Kit.Panel(
                Kit.Tab(out BaseCategoryButton tab),
                Kit.Tab(out BaseCategoryButton other),
                Kit.IconButton(out TexturedCategoryButton textured),
                Kit.RoundButton(out CircleButton round, Glyphs.UPGRADE),
                Kit.Button(out ActionButtonGreenWide timed, alias: "ui_button_confirm")
            )
        );
        // From here on the controls exist and can be filled; the variables are assigned only once
        // the whole tree above has been evaluated.
        picture.LoadImage(IconOf("wood"));
        profile.isRequireFrame = true;
        profile.Render(UIAssets.GetFrame("icon_anonymous"));
        dial.Init(0.7f, withAnimation: true);
        upright.SetProgress(0.6f);
        stages.Initialize(2, 5);
        (bar.maximum, contest.maximum) = (20, 10);
        bar.SetValue(12);
        contest.SetValue(7);
        // 7,500 seconds, which is 2 hours and 5 minutes.
        ribbon.Init(Countdown(7_500));
        timer.Init();
        // A text set by hand in place of a running timer, so it does not depend on when the
        // picture is taken.
        timer.SetTimerText("2m 10s");
        row.DrawView("Growing", "45s");
        level.Init();
        level.DrawView(9);
        gradient.Init("#f9c52e", TextStyles.LightLarge);
        gradient.SetText("Best offer");
        box.selected = radio.selected = true;
        spinner.ChangeCount(3);
        texts.Init([new("open", "Open", "Anyone can join")]);
        input.text = "Old Mill";
        // An error state on a field that has text, while the search field beside it stays empty.
        input.SetErrorState(true);
        search.Init();
        list.headFieldText = "English";
        tab.Init("Chosen");
        // One tab is chosen and the other is not but carries a number, so both looks stand side by
        // side.
        tab.SetStateDown();
        other.Init("News");
        other.SetNotificationNumber(12);
        textured.Init(new CategoryModelBase("plants", "plants"));
        round.SetNotificationText("!");
        timed.SetTime("5m");
        return sheet;
    }
}
