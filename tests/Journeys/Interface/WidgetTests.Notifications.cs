/*
 * Drives the messages that appear over the game and checks where they stand, how long they last
 * and what a press on them does. Each test asks `ui` or a service for a message inside `game.Do`,
 * lets game time run with `Step` or `Wait`, then looks up the views and measures them. The card
 * tests go through `ShowReadyCard`, which fits the panel and shows a `Ready` model; the list it
 * returns records presses on the card's button. World rectangles have y growing upwards, so a
 * larger y is higher on the screen.
 */
namespace Furrowdale.Journeys.Interface;

/// <summary>Notes, alerts and commentators: what speaks up over the game and leaves again.</summary>
public partial class WidgetTests
{
    [Fact]
    public void Notifications_stack_wait_their_turn_and_leave()
    {
        var shown = new List<string>();
        game.Do(() =>
        {
            FitNotificationPanel();
            // Four cards are asked for at once but three fit, so "coins" has to wait until a place
            // comes free.
            foreach (var resource in (string[])["wood", "stone", "clay", "coins"])
                ui.ShowGameNotification(new Ready(resource, shown.Add) { iconUrl = IconOf(resource) });
            ui.ShowErrorNotification("Not enough energy", new(3, 400));
            // The same words at the same point again: the count of two below leaves room for one
            // error and the "+12", not for a repeat.
            ui.ShowErrorNotification("Not enough energy", new(3, 400));
            ui.ShowNotificationWithIcon("+12", IconOf("coins"), Palette.Gold, new(600, 400));
            ui.notificationService.ShowTimeLeftNotification(Countdown(240), "The game restarts in");
        });
        game.Step(3);
        AssertOnScreen(game.Find<TextNotification>());
        Assert.Equal(2, game.All<TextNotification>().Count);
        game.Wait(seconds: 0.45);
        game.Screenshot("ui/notifications");
        Assert.Equal(3, game.All<GameNotificationView>().Count);
        Assert.False(game.Sees("coins"));

        // Pressing the button runs the model's action, which writes "stone" to the list, and takes
        // the card away, which lets the waiting "coins" in.
        game.Click(game.Button("Show", within: Card("stone")));
        Assert.Equal(["stone"], shown);
        game.Wait(seconds: 0.6);
        // Sorted from the top down, the newcomer stands last. The names start in the reverse order
        // because the sort is stable: cards that all stood at one height would stay "coins, clay,
        // wood" and fail.
        Assert.Equal(
            ["wood", "clay", "coins"],
            ((string[])["coins", "clay", "wood"]).OrderByDescending(text => Card(text).y)
        );

        // The oldest card goes first while a later one is still up, so the cards do not leave
        // together.
        game.WaitUntil(() => !game.Sees("wood"));
        Assert.True(game.Sees("clay"));
        game.Gone<GameNotificationView>();
        game.Gone<TextNotification>();

        // A note at a counter of the top bar sinks into the screen rather than rising out of it, from just below the
        // counter, whose amount it leaves in view.
        var bar = game.TopBars()[^1];
        game.Do(() =>
            ui.ShowNotificationWithIcon("+5", IconOf("gems"), Palette.Premium, new(bar.Center.X, bar.Center.Y))
        );
        // A single frame, so that the starting place is measured before the note has drifted away
        // from the counter.
        game.Step(1);
        Assert.False(game.Find<TextNotification>().UiNode.WorldRect.Overlaps(bar), "The note covers its counter.");
        game.Wait(seconds: 1);
        AssertOnScreen(game.Find<TextNotification>());
        game.Gone<TextNotification>();

        // One that sets out from a point at the screen's very edge, such as the level's star over the portrait,
        // starts whole on the screen, as does one from a corner.
        foreach (var (x, y) in new[] { (146, Screen.Height + 20), (Screen.Width, 0) })
        {
            game.Do(() => ui.ShowTextNotification("+4", Palette.Gold, new(x, y)));
            game.Step(1);
            AssertOnScreen(game.Find<TextNotification>());
            game.Gone<TextNotification>();
        }

        // Finds a card by a part of its text; the resource's name is enough, as `Ready` puts it
        // into the sentence.
        GameNotificationView Card(string text) =>
            game.Find<GameNotificationView>(card => card.notificationText.text.Contains(text));
    }

    // A text fades as it drifts, over its five seconds, quickly at first: what is left of it is (1 - t / 5)^4.
    [Fact]
    public void A_text_fades_from_the_moment_it_sets_out()
    {
        // Read in the same `Do` that shows the text, so that the measured age starts with the text
        // itself.
        var shown = 0.0;
        game.Do(() =>
        {
            ui.ShowTextNotification("+4", Palette.Gold, new(600, 400));
            shown = Clock.RealTime;
        });
        var text = game.Find<TextNotification>();
        foreach (var seconds in (double[])[1, 1.5])
        {
            game.Wait(seconds: seconds);
            // The age comes from the clock rather than from the waits, which may overrun by a
            // frame. The waits add up: after 1 s t is 0.2 and 0.8^4 gives about 0.41; after 2.5 s
            // t is 0.5 and 0.5^4 gives about 0.06.
            var t = (float)(Clock.RealTime - shown) / 5;
            Assert.Equal(MathF.Pow(1 - t, 4), text.canvasGroup.Opacity, 0.02f);
        }
        game.Gone<TextNotification>();
    }

    [Fact]
    public void A_long_note_takes_two_even_lines()
    {
        game.Do(() => ui.ShowErrorNotification("It cannot stand here. This land is not yours yet."));
        game.Step(3);
        var line = game.Find<TextNotification>().Node.GetInChildren<UiLabel>()!;
        Assert.Equal(2, line.Layout.LineCount);
        // Two even lines are each about half as wide as the text on one line. The limit of 0.7
        // allows for a break between words, yet fails a full first line with a word or two left
        // over.
        Assert.True(line.Layout.Size.X < 0.7f * line.PreferredWidth, $"{line.Layout.Size.X} of {line.PreferredWidth}");
    }

    // An order's rewards rise from its button one after the other; three quick ones at a counter go down in line,
    // all on the screen. The spots are a 1920x1080 screen's, found at the same place of a screen of another size.
    [Theory]
    [InlineData(600, 400, 2)]
    [InlineData(900, 1050, 3)]
    public void Texts_that_set_out_from_one_spot_in_turn_never_cover_each_other(int x, int y, int count)
    {
        // On a screen of 1280x720, for example, (600, 400) becomes (400, 266.7).
        var spot = new Point(x * Screen.Width / 1920f, y * Screen.Height / 1080f);
        for (var i = 0; i < count; i++)
        {
            game.Do(() => ui.ShowNotificationWithIcon($"+{40 + i} Coins", IconOf("coins"), Palette.Gold, spot));
            // Far shorter than a text's five seconds, so the earlier ones are still near the spot
            // when the next sets out.
            game.Wait(seconds: 0.3);
        }
        var texts = game.All<TextNotification>();
        Assert.Equal(count, texts.Count);
        for (var second = 0; second < 5; second++)
        {
            // Takes each pair once: three texts give first and second, first and third, second and
            // third.
            foreach (var (one, other) in texts.SelectMany((one, i) => texts.Skip(i + 1).Select(other => (one, other))))
                Assert.False(
                    one.UiNode.WorldRect.Overlaps(other.UiNode.WorldRect),
                    $"two texts overlap after {second} s"
                );
            if (second == 0)
            {
                game.Screenshot($"ui/notifications-in-line-{count}");
                // Checked at the start only; later passes look at overlaps alone.
                texts.ForEach(AssertOnScreen);
            }
            game.Wait(seconds: 1);
        }
    }

    // Energy spent twice in quick turn is told under its bar, the second text ahead of the first rather than on the
    // bar.
    [Fact]
    public void Texts_told_at_a_bar_of_the_top_sink_clear_of_it()
    {
        var bar = game.Find<EnergyProgressBar>();
        // Raises the bar's own signal instead of spending energy, so the test needs no action in
        // the game that costs any.
        game.Do(() => bar.notificationSignal.Invoke(bar, "-5 Energy"));
        game.Wait(seconds: 0.3);
        game.Do(() => bar.notificationSignal.Invoke(bar, "-1 Energy"));
        // The wait sits in the loop's step, so the first check comes right after the second text
        // is told and the last about three seconds later, with both texts still up.
        for (var second = 0; second < 4; second++, game.Wait(seconds: 1))
        {
            var texts = game.All<TextNotification>();
            Assert.Equal(2, texts.Count);
            Assert.All(texts, text =>
                Assert.False(text.UiNode.WorldRect.Overlaps(bar.UiNode.WorldRect), $"{second} s")
            );
            if (second == 0)
                game.Screenshot("ui/notifications-at-a-bar");
        }
    }

    // Refusals told in turn at a window's upper rows rise towards its title: each keeps under the ribbon, tails and
    // all, the whole of its way, rather than go ahead of the one before it across the title, as a second refusal at
    // the clubs' search did; one told on the ribbon itself sets out under it.
    [Fact]
    public void Texts_told_over_a_window_keep_off_its_title_ribbon()
    {
        game.Click(game.Named("Settings"));
        var window = game.Window<SettingsWindow>();
        game.Wait(seconds: 1);
        // The header's own rectangle does not have to cover what its children draw, such as the
        // ribbon's tails, so their rectangles are joined to it. Hidden and empty ones are left
        // out, as they cover nothing on the screen.
        var ribbon = window.header!.UiNode.WorldRect;
        foreach (var part in window.header.Node.GetAllInChildren<UiElement>())
            if (part.Node is UiNode { IsActiveInScene: true, WorldRect.IsEmpty: false } node)
                ribbon = ribbon.Union(node.WorldRect);
        // 200 below the ribbon's lower edge, so that a rising text has some way to go before it
        // meets the title.
        var under = ribbon.YMin - 200;
        (float x, float y, double wait)[] told =
        [
            (ribbon.Center.X, under, 0.4),
            (ribbon.Center.X, under, 2),
            (ribbon.Center.X, under, 0.4),
            (ribbon.XMax - 20, ribbon.YMin - 60, 0.4),
            (ribbon.Center.X, ribbon.Center.Y, 0),
        ];
        foreach (var (index, (x, y, wait)) in told.Index())
        {
            // The error is told without a point of its own, so the pointer is put where the text
            // is to start.
            game.MoveTo(new Vector2(x, y));
            // The number makes each text different, so none counts as a repeat of the one before,
            // and a failure message tells which one strayed.
            game.Do(() => ui.ShowErrorNotification($"Your village is too young for this club yet. ({index + 1})"));
            // Looks every 0.2 s rather than once at the end, since a text could cross the title
            // and be past it by then. A pause of 0.4 gives two looks.
            for (var waited = 0.0; waited < wait; waited += 0.2)
            {
                NoneOverTheRibbon();
                game.Wait(seconds: 0.2);
            }
        }
        game.Screenshot("ui/notifications-under-a-title", midAnimation: true);
        // Follows the texts for 300 frames more, with a look at every tenth.
        for (var frame = 0; frame < 60 * 5; frame += 10)
        {
            NoneOverTheRibbon();
            game.Step(10);
        }

        void NoneOverTheRibbon()
        {
            foreach (var text in game.All<TextNotification>())
                Assert.False(
                    text.UiNode.WorldRect.Overlaps(ribbon),
                    $"\"{text.Node.GetInChildren<UiLabel>()?.Text}\" at {text.UiNode.WorldRect} lies over the title at {ribbon}"
                );
        }
    }

    [Fact]
    public void In_a_tall_window_a_card_stands_below_the_bars_at_the_size_of_the_HUD()
    {
        game.Host.Resize(800, 1200);
        game.Wait(seconds: 0.5);
        game.Do(() => ui.ShowGameNotification(new Ready("wood", _ => { }) { iconUrl = IconOf("wood") }));
        game.Wait(seconds: 1);
        game.Screenshot("ui/notification-tall");
        var card = game.Find<GameNotificationView>();
        var bars = game.TopBars();
        // The card's upper edge must not be above the lowest lower edge among the bars.
        Assert.True(card.UiNode.WorldRect.YMax <= bars.Min(bar => bar.Y), "The card reaches up into the bars.");
        // Equal scaler factors mean that a unit in the card is as large on the screen as one in
        // the HUD. A card without a scaler counts as 0 and fails the comparison instead of
        // throwing.
        Assert.Equal(
            game.Find<TopPanelView>().Node.GetInParents<UiScaler>()!.Factor,
            card.Node.GetInParents<UiScaler>()?.Factor ?? 0,
            3
        );
    }

    [Fact]
    public void A_fading_card_still_takes_the_click_on_its_button()
    {
        var (card, shown) = ShowReadyCard();
        game.WaitUntil(() => card.canvasGroup.Opacity < 0.9f, what: "the card to start fading");
        // Makes sure that the card was caught in the middle of its fade; on a full or a vanished
        // card the click would prove nothing.
        Assert.InRange(card.canvasGroup.Opacity, 0.05f, 0.95f);
        var show = (UiNode)game.Button("Show", within: card);
        var hit = UiSystem.HitTest(UiSystem.ScreenCenter(show));
        // The hit may be a node within the button, such as its label, so being inside it is
        // enough.
        Assert.True(hit is not null && (hit.IsInside(show)), $"{hit?.Name} takes the click on Show");

        game.Click(show);
        game.Wait(seconds: 0.4);

        Assert.Equal(["wood"], shown);
        game.Gone<GameNotificationView>();
    }

    [Fact]
    public void A_card_that_the_pointer_reaches_as_it_fades_comes_back_and_a_press_on_it_stays_off_the_map()
    {
        var (card, shown) = ShowReadyCard();
        // Taken before the pointer touches the card, to compare the avatar's place with
        // afterwards.
        var (avatar, before) = Avatar();
        game.WaitUntil(() => card.canvasGroup.Opacity < 0.9f, what: "the card to start fading");
        game.MoveTo(card.notificationText);
        game.Wait(seconds: 1);
        Assert.True(card.visible && card.canvasGroup.Opacity > 0.99f, "the fading card comes back for the pointer");

        // A click on the text, not on the button: it must neither run the card's action nor fall
        // through to the map behind.
        game.Click(card.notificationText);
        // Long enough for a walk begun by mistake to show in the avatar's position, and for the
        // card to leave if the pointer did not hold it.
        game.Wait(seconds: 2);
        Assert.True(card.visible, "the card stays while the pointer is on it");
        NothingHappenedOnTheMap(avatar, before, shown);

        // Leaving the card lets it finish its time and go.
        game.MoveTo(new Vector2(Screen.Size.X / 2, Screen.Size.Y / 2));
        game.Wait(seconds: 1.5);
        game.Gone<GameNotificationView>();
    }

    [Fact]
    public void A_press_on_a_card_put_away_before_the_release_does_nothing_to_the_map()
    {
        var (card, shown) = ShowReadyCard();
        var (avatar, before) = Avatar();
        game.Wait(seconds: 0.5);
        game.Press(card.notificationText);
        // Takes the card away between press and release, so the release happens with the map bare
        // under the pointer. Without this order the press and the release would both land on the
        // card.
        game.Do(() => ui.notificationService.HideAllNotifications());
        Assert.False(card.visible);
        game.Release();
        game.Wait(seconds: 2);
        NothingHappenedOnTheMap(avatar, before, shown);
    }

    static (AvatarModel avatar, Vector2 before) Avatar()
    {
        var avatar = LocationViewController.locationModel!.avatar;
        return (avatar, avatar.worldPosition);
    }

    /// <summary>
    /// Three traces of a press that went through: the avatar walked, a window opened, or the card's
    /// action ran. Windows that exist but are not active in the scene do not count.
    /// </summary>
    void NothingHappenedOnTheMap(AvatarModel avatar, Vector2 before, List<string> shown)
    {
        Assert.Equal(before, avatar.worldPosition);
        Assert.DoesNotContain(game.All<BaseWindow>(), window => window.Node.IsActiveInScene);
        Assert.Empty(shown);
    }

    [Fact]
    public void A_card_under_the_pointer_waits_for_it_to_leave()
    {
        var (card, shown) = ShowReadyCard();
        game.Wait(seconds: 0.5);
        game.MoveTo(card.notificationText);
        // Longer than the card stays up on its own, so only the pointer can account for its still
        // being there.
        game.Wait(seconds: 6);
        Assert.True(card.visible && card.canvasGroup.Opacity > 0.95f, "the card stays while the pointer is on it");

        game.Click(game.Button("Show", within: card));
        Assert.Equal(["wood"], shown);
        game.Gone<GameNotificationView>();

        // Once the pointer has gone, a card whose time is up soon follows it.
        game.Do(() => ui.ShowGameNotification(new Ready("stone", shown.Add)));
        card = game.Find<GameNotificationView>();
        game.Wait(seconds: 0.5);
        // The second card is held under the pointer for four seconds, released for half a second
        // and then caught again, before it has gone.
        game.MoveTo(card.notificationText);
        game.Wait(seconds: 4);
        game.MoveTo(new Vector2(Screen.Size.X / 2, Screen.Size.Y / 2));
        // A hand that comes back before the card has gone finds it waiting again.
        game.Wait(seconds: 0.5);
        game.MoveTo(card.notificationText);
        game.Wait(seconds: 2);
        Assert.True(card.visible && card.canvasGroup.Opacity > 0.95f, "the card waits again for the returning pointer");
        game.MoveTo(new Vector2(Screen.Size.X / 2, Screen.Size.Y / 2));
        game.Wait(seconds: 1.5);
        game.Gone<GameNotificationView>();
        // The list still holds only "wood": "stone" left with its time, and leaving does not run
        // the button's action.
        Assert.Equal(["wood"], shown);
    }

    [Fact]
    public void A_note_sinking_from_the_counters_goes_round_the_quest_strip()
    {
        // The strip is measured only after an item has been found in the quest panel, so that its
        // rectangle is that of a strip in use.
        game.Find<QuestPanelItem>();
        var bounds = game.Find<QuestPanelView>().strip.WorldRect;
        // Sets out above the middle of the strip, 40 over its upper edge, so a note that sank
        // straight down would run across it.
        game.Do(() =>
            ui.ShowNotificationWithIcon(
                "+1",
                IconOf("coins"),
                Palette.Gold,
                new((int)bounds.Center.X, (int)bounds.YMax + 40)
            )
        );
        // Four looks half a second apart, to catch a crossing on the way and not just at the end.
        foreach (var _ in Enumerable.Range(0, 4))
        {
            game.Wait(seconds: 0.5);
            var note = game.Find<TextNotification>().UiNode.WorldRect;
            Assert.False(note.Overlaps(bounds), $"{note} crosses the quest strip {bounds}");
        }
        AssertOnScreen(game.Find<TextNotification>());
    }

    [Fact]
    public void A_system_alert_keeps_out_a_second_one_until_it_is_answered()
    {
        var answers = 0;
        game.Do(() =>
        {
            ui.ShowSystemAlert("There is not enough free space on this device.", () => answers++);
            // Asked for while the first alert is up, this one is dropped and not queued: its text
            // must not be seen.
            ui.ShowSystemAlert("Dropped");
        });
        var alert = game.Find<SystemNotification>();
        game.Screenshot("ui/system-alert");
        Assert.False(game.Sees("Dropped"));

        game.Click(game.Find<ActionButtonBig>(within: alert));
        // Answering the first alert opens the way for another, and the count of one shows that the
        // answer's callback ran once.
        game.Do(() => ui.ShowSystemAlert("Next"));

        Assert.Equal(1, answers);
        game.Label("Next");
    }

    [Fact]
    public void A_commentator_says_a_waiting_remark_on_arrival_and_again_when_clicked()
    {
        // The template assigns both through its `out` arguments when `Open` builds the window;
        // before that they are null.
        CommentatorViewController figures = null!;
        ActionButton button = null!;
        Open(() => Kit.Window(900, 640, Kit.Commentators(out figures), Kit.Button(out button, alias: "ui_btn_ok")));
        game.Do(() =>
        {
            // Remarks are looked up by the name of an action: the "open" asked for below picks
            // this one, which stays for 3 seconds.
            figures.commentatorsData =
            [
                new() { comments = new() { ["open"] = [new() { text_alias = "ui_congratulations", duration = 3 }] } },
            ];
            figures.DrawCommentators();
            // Asked for straight after the figure is drawn, so the remark has to wait until the
            // figure has arrived.
            figures.ShowActionComment("open");
            game.Find<WindowCommentator>().LoadImage(IconOf("wood"));
            PanelArrowPointer.ShowArrowPointerAt(button, numJumps: 3);
        });
        game.Wait(seconds: 1.1);
        var bubble = game.Find<CommentView>();
        game.Label("Congratulations");
        game.Screenshot("ui/commentator");

        // The remark must have ended by itself first, or the click could not be shown to bring it
        // back.
        game.WaitUntil(() => !bubble.isCommentShowed);
        game.Click(game.Find<WindowCommentator>().Node.GetInChildren<UiImage>()!);
        Assert.True(bubble.isCommentShowed);
        game.Gone<ArrowPointer>();
    }

    /// <summary>A card that tells of the wood, on the fitted panel; its button notes the wood in the list.</summary>
    (GameNotificationView card, List<string> shown) ShowReadyCard()
    {
        var shown = new List<string>();
        game.Do(() =>
        {
            FitNotificationPanel();
            ui.ShowGameNotification(new Ready("wood", shown.Add));
        });
        return (game.Find<GameNotificationView>(), shown);
    }

    // A panel 40 units under the screen's top whose buttons leave 520 of its 800, on a screen of any height.
    void FitNotificationPanel()
    {
        // The controller's canvas has its height in its own units. 40 above the panel and 800 for
        // the panel make 840, and the rest is the space below: on a canvas 1080 high, 240.
        var controller = game.Find<InterfaceView>().notificationController;
        var below = controller.Node.GetInParents<UiCanvas>()!.UiNode.Height - 840;
        controller.Resize(520, 800, new(0, -40), new(-120, below));
    }

    /// <summary>
    /// A card model whose button passes the resource's name to a callback, so that a test can tell
    /// which card was pressed.
    /// </summary>
    sealed class Ready : GameNotificationModel
    {
        readonly Action show;

        /// <summary>
        /// Binds the resource to the callback here, because the action is later run without
        /// arguments. Inside the lambda `show` is the constructor's parameter, not the field.
        /// </summary>
        public Ready(string resource, Action<string> show) =>
            (notificationText, this.show) = ($"Your {resource} is ready to collect", () => show(resource));

        public override void ExecuteButtonAction() => show();
    }
}
