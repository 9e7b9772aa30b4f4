/*
 * Runs widgets on a hosted screen and checks what the player would see or trigger: fill amounts,
 * texts, colours, sizes and reported events. A test builds its widget through Kit or Ui, puts it
 * on a root canvas with Show, then moves time with host.Advance or frames with host.Step before it
 * asserts. Where an assertion follows a call with no advance between them, the immediate effect is
 * itself what is tested. Kit hands the component out through an out parameter, while the node goes
 * to Show.
 */
namespace Furrowdale.Tests.UI;

public class WidgetTests : HostedTest
{
    [Fact]
    public void A_bar_grows_smoothly_falls_at_once_and_stays_within_its_bounds()
    {
        var completions = 0;
        Show(Kit.Progress(out BaseProgressBar bar, 300));
        bar.Init();
        (bar.maximum, bar.power) = (100, 2);

        // 150 lies above the maximum of 100, so the finished bar stands at 1 and writes "100".
        bar.SetValue(150, onComplete: () => completions++);
        host.Advance(0.3);
        // Part of the way through the growth: the fill has left 0 but has not yet reached 1.
        Assert.InRange(bar.barFill.percentValue, 0.1f, 0.9f);
        host.Advance(1);
        Assert.Equal((1, 1, "100"), (completions, bar.barFill.percentValue, bar.barFill.progressTF.text));

        // Falling needs no time: the fill and the second completion are there when SetValue
        // returns. With power 2, 50 of 100 gives 0.5 squared, 0.25.
        bar.SetValue(50, onComplete: () => completions++);
        Assert.Equal((2, 0.25f), (completions, bar.barFill.percentValue));
    }

    [Fact]
    public void Bars_write_their_values_each_in_its_way()
    {
        // The abbreviated text takes its decimal point and its suffix from these entries:
        // 1,234,567 becomes "1.2M".
        Translator.translations = new() { ["ui_amount_decimal_point"] = ".", ["ui_amount_millions"] = "M" };
        Show(
            Kit.Column(
                Kit.Progress(out BaseProgressBar plain, 300),
                Kit.Progress(out ProgressBarLoadable open, 300),
                Kit.Progress(out ContestMilestoneProgress contest, 300)
            )
        );
        plain.useValueAbbreviation = true;
        plain.SetValue(1_234_567);
        open.Init();
        open.SetValue(150);
        // The maximum comes after the value here, and the text still reads 150 rather than being
        // cut to 100.
        open.maximum = 100;
        (contest.minimum, contest.maximum) = (10, 20);
        // This bar counts from its minimum: 17 - 10 over 20 - 10 reads "7/10".
        contest.SetValue(17);
        host.Advance(1);

        Assert.Equal(
            ["1.2M", "150", "7/10"],
            new[] { plain, open, contest }.Select(bar => bar.barFill.progressTF.text)
        );
    }

    [Theory]
    [InlineData(false, 0.25f, 0.25f)]
    [InlineData(true, 0.5f, 0.5f)]
    [InlineData(false, 1.5f, 1)]
    public void A_skinned_bar_grows_its_fill_along_its_axis_and_never_past_its_length(
        bool vertical,
        float value,
        float filled
    )
    {
        var (width, height) = vertical ? (44f, 300f) : (300f, 44f);
        Show(Kit.Progress(out ProgressBarLoadable bar, width, height));
        bar.Init();
        var fill = Assert.IsType<ProgressBarFillLoadable>(bar.barFill);
        fill.SetProgress(value);
        host.Advance(1.1);

        var (along, across) = vertical
            ? (fill.fillMaskRect.Height, fill.fillMaskRect.Width)
            : (fill.fillMaskRect.Width, fill.fillMaskRect.Height);
        var whole = (UiNode)fill.fillMaskRect.Parent!;
        // The full length of the fill is somewhat less than the bar's 300, so the expected length
        // below is a share of this measure and not of 300.
        Assert.InRange(fill.originalFillValue, 200, 300);
        Assert.Equal(filled * fill.originalFillValue, along, 0.01f);
        // Only the long axis may change; across it the mask keeps the size of its parent.
        Assert.Equal(vertical ? whole.Width : whole.Height, across, 0.01f);
        Assert.Equal(filled, fill.fill.image.FillAmount);
    }

    [Fact]
    public void A_text_spinner_widens_its_field_for_a_long_entry_and_keeps_its_width_for_a_short_one()
    {
        Show(Kit.Spinner(out TextSpinner spinner, 140));
        spinner.Init([new("on", "On"), new("friends", "Only friends and their neighbours")]);
        host.Advance(0.1);
        var field = (UiNode)spinner.countTB.Node.Parent!;
        // "On" fits, so the field keeps the width it was built with.
        Assert.Equal(140, field.Width, 0.5f);

        spinner.RightSpinnerClick();
        host.Advance(0.1);

        Assert.InRange(field.Width, 300, 1000);
        // The field follows the measured text plus 28, so a wider entry is not cut off at 140.
        Assert.Equal(spinner.countTB.textWidth + 28, field.Width, 0.5f);
    }

    [Theory]
    [InlineData(true, 1.25f, 0.25f, true)]
    [InlineData(false, 1.25f, 1, false)]
    public void A_dial_goes_round_again_only_when_asked(bool withRedraw, float value, float filled, bool isLow)
    {
        Show(Kit.Dial(out CircleProgress dial, 100));
        // The first Init chooses whether the dial goes round again, the second sets the value.
        // 1.25 then leaves 0.25 in the low colour, or stops at 1 in the high colour.
        dial.Init(withRedraw);
        dial.Init(value, withAnimation: false);

        Assert.Equal(filled, dial.progressImage.FillAmount);
        Assert.Equal(isLow ? dial.lowProgressColor : dial.highProgressColor, dial.progressImage.Color);
    }

    [Fact]
    public void Stages_report_a_new_level_once_the_fill_is_there()
    {
        var reports = 0;
        Show(Kit.Stages(out SegmentedProgress stages, 500));
        stages.onComplete.Add(() => reports++);
        stages.Initialize(2, 5);
        // The level given to Initialize again: it sets the fill but adds nothing to the reports
        // counted at the end. Level 2 stands at 0.5 and level 4 at 1, which fits level / (5 - 1).
        stages.SetLevel(2);
        Assert.Equal(0.5f, stages.fill.percentValue);

        stages.SetLevel(3);
        // Set while the move to level 3 has had no time to run, so the two changes end in a single
        // report, at the last level.
        stages.SetLevel(4);
        host.Advance(1);

        Assert.Equal((1, 1), (reports, stages.fill.percentValue));
    }

    [Fact]
    public void A_glow_wave_starts_again_after_its_group_was_empty()
    {
        // Destroying the only effect this test has put in the group leaves 5 seconds without it
        // before the next one joins.
        Show(Ui.Shape(Shapes.Card).With(new GlowEffect(GlowEffectGroup.QuestSet))).Destroy();
        host.Advance(5);

        var effect = new GlowEffect(GlowEffectGroup.QuestSet);
        Show(Ui.Shape(Shapes.Card).With(effect));
        host.Advance(4.1);

        // The new effect has had 4.1 seconds of its own and must still be within its first period;
        // the time before it joined must not count.
        Assert.True(effect.glow < GlowEffect.GlowPeriod);
    }

    [Fact]
    public void A_glow_wave_lights_stickers_from_the_top_middle_of_the_screen_outwards()
    {
        // The lower left corner points the same way as the top middle, but is the farthest from it.
        var stickers = new[] { new Vector2(960, 1040), new(50, 1000), new(20, 20) }
            .Select(place =>
            {
                var effect = new GlowEffect(GlowEffectGroup.Episode);
                Show(Ui.Shape(Shapes.Card).Sized(40).With(effect)).WorldPosition = place;
                return effect;
            })
            .ToArray();
        host.Advance(10.1);

        // The array runs from the nearest place to the farthest, and each sticker is paired with
        // the next. The distances are uneven but the lag is 1 each time, so it goes by rank and
        // not by distance.
        Assert.All(stickers.Zip(stickers.Skip(1)), pair => Assert.Equal(1, pair.First.glow - pair.Second.glow, 0.01f));
        // A negative value: the wave has not reached the farthest sticker yet.
        Assert.True(stickers[^1].glow < 0);
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(100, 3)]
    [InlineData(200, 6)]
    public void A_path_bulges_to_the_left_with_a_dot_for_every_step(float distance, int dots)
    {
        Show(Ui.Box().With(out PathwayRenderer renderer));
        Kit.PathDot(out var dot);

        // The path runs from the origin along positive X, so its left side is positive Y, where
        // the dots are expected below.
        var path = renderer.RenderPathBetweenPoints(
            default,
            new(distance, 0),
            dot,
            false,
            PathwayRenderer.ORIENTATION_LEFT
        )!;

        Assert.Equal(dots, path.ChildCount);
        // Strictly between the ends: no dot may lie on either end point. With distance 10 there
        // are no dots and this passes on an empty list.
        Assert.All(path.Children, node => Assert.True(node.Y > 0 && node.X > 0 && node.X < distance));
    }

    [Fact]
    public void Arrows_report_a_hold_and_its_end_when_hidden()
    {
        var events = new List<string>();
        // Created before the row, because the buttons are written into its fields; they are filled
        // by the time With attaches it.
        var arrows = new Arrows { shiftAmount = 3 };
        Show(
            Kit.Row(
                    Kit.RoundButton(out arrows.leftArrow, Glyphs.LEFT),
                    Kit.RoundButton(out arrows.rightArrow, Glyphs.RIGHT)
                )
                .With(arrows)
        );
        arrows.showNextPage.Add(() => events.Add("next"));
        arrows.startLongPress.Add(amount => events.Add($"hold {amount}"));
        arrows.stopShiftIndexes.Add(() => events.Add("stop"));
        host.Step(3);

        host.Click(UiSystem.ScreenCenter(arrows.rightArrow.UiNode));
        host.Press(UiSystem.ScreenCenter(arrows.leftArrow.UiNode));
        host.Advance(0.6);
        arrows.SetLeftArrowVisibility(false);

        // The click on the right arrow gives "stop" and then "next". Holding the left one gives
        // the shift amount with a minus sign, and hiding it ends the hold though the button was
        // not released.
        Assert.Equal(["stop", "next", "hold -3", "stop"], events);
    }

    [Fact]
    public void A_resized_rectangle_follows_its_reference_and_switches_the_extras_only_on_a_flip()
    {
        var (target, refer, extra) = (Ui.Box().Sized(50, 40), Ui.Box().Sized(100, 40), Ui.Box());
        Show(
            Ui.Box("Sized", target, refer, extra)
                .With(new RectRefResizer(target, refer, new(100, 250), new(10, 10), extra))
        );
        host.Advance(0.1);
        // 100 plus 10 on each side makes 120, below the limit of 250, so the extra is switched
        // off.
        Assert.Equal((120f, false), (target.Width, extra.Active));

        // Set against the resizer's own choice to see whether it interferes: 130 is still below
        // the limit, so there is no flip and the extra stays on.
        extra.Active = true;
        refer.Width = 110;
        host.Advance(0.1);
        Assert.Equal((130f, true), (target.Width, extra.Active));

        extra.Active = false;
        refer.Width = 300;
        host.Advance(0.1);
        // 300 plus 20 is cut to 250. Reaching the limit is the flip, so the extra is switched on
        // again.
        Assert.Equal((250f, true), (target.Width, extra.Active));
    }

    [Fact]
    public void A_button_with_an_icon_greys_as_a_whole_when_disabled_and_gets_its_own_label_colour_back()
    {
        Show(Kit.Button(out ActionButtonWithIcon button, ButtonStyle.Green, size: ButtonSize.Medium));
        // Read before disabling, which turns the label white; enabling must bring back this
        // colour.
        var ownColor = button.labelTB!.color;
        button.Init("Collect");
        var clicks = 0;
        button.onClick.Add(() => clicks++);

        button.enable = false;
        host.Step(3);
        host.Click(UiSystem.ScreenCenter(button.UiNode));
        Assert.Equal(
            (0, Color.White, 1f, 1f),
            (clicks, button.labelTB.color, button.iconLoader!.canvasGroup.Grey, button.background!.Grey)
        );

        button.enable = true;
        host.Click(UiSystem.ScreenCenter(button.UiNode));
        Assert.Equal(
            (1, ownColor, 0f, 0f, "Collect"),
            (clicks, button.labelTB.color, button.iconLoader.canvasGroup.Grey, button.background.Grey, button.label)
        );
    }

    [Fact]
    public void A_highlighted_card_glows_warm_through_its_pulse_and_then_looks_as_before()
    {
        var node = Show(Kit.Card().Sized(160, 120));
        var card = node.Add(new InteractiveUIComponent());
        var shine = card.shiny = node.Add(new UiShine());

        card.HighlightWithDelay(0, 5);
        host.Advance(0.1);
        Assert.True(shine is { Glows: true, Position: > 0 and < 1, Brightness: > 0.12f and < 0.6f });
        Assert.NotEqual(Color.White, shine.Color);
        host.Advance(1.3);
        // 1.4 seconds in, the pulse is over and colour, brightness and position must all be back
        // at rest, or the card would keep a trace of it.
        Assert.Equal((false, Color.White, 0.6f, 0f), (shine.Glows, shine.Color, shine.Brightness, shine.Position));
    }

    [Fact]
    public void A_small_wheel_turns_while_it_is_shown_and_stays_hidden_after_it_left_the_stage()
    {
        var holder = Show(Ui.Box(Kit.Busy(out PreloaderSmallV2 wheel, 56).Hidden()));
        host.Step(2);
        Assert.Equal(0, wheel.image.Node.Rotation);

        wheel.show = true;
        // A repeated true must do no harm: the wheel still shows and turns.
        wheel.show = true;
        host.Step(3);
        Assert.True(wheel.visible);
        Assert.NotEqual(0, wheel.image.Node.Rotation);

        // The holder is hidden, not the wheel. Leaving the stage this way clears the wheel's
        // visibility, so showing the holder again does not bring it back.
        holder.Active = false;
        host.Step(2);
        holder.Active = true;
        host.Step(2);
        Assert.False(wheel.visible);
    }

    [Fact]
    public void A_button_that_carries_a_countdown_greys_it_with_its_disabled_look_and_clears_it_with_its_enabled_look()
    {
        Show(Kit.Column(Kit.Button(out ActionButtonGreenWide action), Kit.Button(out PremiumButtonLong skip)));
        foreach (var button in new BaseButton[] { action, skip })
        {
            var countdown = ((ITimedButton)button).timerView!;
            // Switched as a whole, or only redrawn in its look by a subclass or its owner.
            (Action Disable, Action Enable)[] ways =
            [
                (button.SetStateDisabled, button.SetStateEnabled),
                (button.DisabledParams, button.EnabledParams),
            ];
            // Both pairs run on the same button in turn, so each has to undo its own greying
            // before the next begins.
            foreach (var (disable, enable) in ways)
            {
                disable();
                Assert.Equal((1f, Color.Grey), (countdown.icon!.Grey, countdown.timerTF.color));
                enable();
                // Only tested as not grey, since the enabled colour is left to each button.
                Assert.NotEqual(Color.Grey, countdown.timerTF.color);
                Assert.Equal(0f, countdown.icon.Grey);
            }
        }
    }

    /// <summary>
    /// Puts the node on a new root canvas of its own and returns it for chaining. Several calls in
    /// one test give several canvases side by side.
    /// </summary>
    static UiNode Show(UiNode node)
    {
        Ui.Canvas(0, node).SetParent(null);
        return node;
    }
}
