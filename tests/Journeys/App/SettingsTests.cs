/*
 * Plays through the settings window and what opens from it by way of the inherited game: a test
 * sets up the host, device or save, clicks and types as a player would, then reads the screen, the
 * clipboard, the client's own state and the server's save. Lookups such as Label, Button and
 * Window are often called with their result dropped, and then the lookup itself is the check.
 * Window references are held in locals, so a test that closes a window or relaunches must look it
 * up again. Where a choice has to last, the test goes through Relaunch and checks again.
 */
using System.Globalization;
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.App;

public class SettingsTests : Journey
{
    /// <summary>
    /// Follows one failed link from click to clipboard, then samples the notice's position over its
    /// time on screen, and ends with the other thing the settings copy, the player ID.
    /// </summary>
    [Fact]
    public void A_link_that_nothing_opens_is_left_on_the_clipboard_with_a_word_that_says_so()
    {
        game.Start();
        // Must be set before the link is clicked, since it decides whether the click opens the
        // address or copies it.
        game.Host.OpensUrls = false;
        game.Click(game.Named("Settings"));
        game.Click(game.Button("About the game", within: game.Window<SettingsWindow>()));
        game.Click(game.Button("Privacy policy", within: game.Window<SettingsAboutWindow>()));
        Assert.Equal(LocalSetting.policy_url, game.Host.Clipboard);
        Assert.True(game.Sees("its address is on the clipboard"));
        // The word keeps off the window's text along its whole way, rather than rise from the pointer across it.
        var about = game.Window<SettingsAboutWindow>();
        // One rectangle around the window's content and its close button. A union also takes in
        // any space between the two, so a notice that slips into that space fails as well.
        var cover = about.GetChild().WorldRect.Union(about.closeButton!.UiNode.WorldRect);
        var told = game.Find<TextNotification>();
        // Samples 180 frames in steps of 6, so 30 positions from frame 0 to frame 174. The
        // screenshot's frame has to be a multiple of 6 or it is never taken; 30 is the sixth
        // sample.
        for (var frame = 0; frame < 60 * 3; frame += 6)
        {
            if (frame == 30)
                game.Screenshot("app/link-copied", midAnimation: true);
            // Checked before the step, so the notice's very first position is tested too.
            Assert.False(told.UiNode.WorldRect.Overlaps(cover), $"the word at {told.UiNode.WorldRect} covers {cover}");
            game.Step(6);
        }

        // Leaves the about window for the settings beneath it, where the Copy button is.
        game.Back();
        game.Click(game.Button("Copy", within: game.Window<SettingsWindow>()));
        // The ID is formatted with the invariant culture so that the expected text does not depend
        // on the machine's regional settings.
        Assert.Equal(game.User.player.id.ToString(CultureInfo.InvariantCulture), game.Host.Clipboard);
        Assert.True(game.Sees("Your player ID is on the clipboard"));
    }

    // On a small screen the settings fill its height, leaving no room for the word above or below them, where a line
    // of it stood above the screen's top: it keeps whole to the screen at the window's foot, off its title.
    [Fact]
    public void A_word_about_a_link_from_a_window_that_fills_the_screen_is_read_whole()
    {
        game.Start();
        // The resize comes before the settings open, so the window is laid out for the small
        // screen from the start.
        game.Host.Resize(1280, 720);
        game.Wait(seconds: 0.5);
        game.Host.OpensUrls = false;
        game.Click(game.Named("Settings"));
        game.Click(game.Button("Community", within: game.Window<SettingsWindow>()));
        var told = game.Find<TextNotification>();
        // Makes sure that the notification found is the one about the link, since the positions
        // below are read from it.
        game.Label("its address is on the clipboard", told);
        var settings = game.Window<SettingsWindow>();
        var title = game.Label("Settings", settings);
        // The title's bounds are in the label's own space, so its world matrix brings them into
        // the space of the close button's rectangle. Text bounds are used rather than the node's
        // rectangle, so that empty space around the words does not count as title.
        var top = title.TextBounds.Transform(title.UiNode.WorldMatrix).Union(settings.closeButton!.UiNode.WorldRect);
        for (var frame = 0; frame < 60 * 3; frame += 6)
        {
            if (frame == 30)
                game.Screenshot("app/link-copied-small", midAnimation: true);
            var word = told.UiNode.WorldRect;
            // Y grows upwards here: Y is the lower edge and YMax the upper one, so the two
            // conditions guard the foot and the top of the screen in that order.
            Assert.True(word.Y >= 0 && word.YMax <= Screen.Size.Y, $"the word at {word} leaves the screen");
            Assert.False(word.Overlaps(top), $"the word at {word} covers the title and close button at {top}");
            game.Step(6);
        }
    }

    // The captions of the sound and language switches hang below their rings, and the checkbox under them keeps as
    // clear of them as the window's rows keep of each other, rather than crowd up against the words.
    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void The_checkbox_keeps_clear_of_the_captions_over_it(string device)
    {
        // The language is set before the start because the game picks its texts as it loads.
        game.Device.Language = device;
        game.Start();
        game.Click(game.Named("Settings"));
        var settings = game.Window<SettingsWindow>();
        var box = game.Find<Checkbox>(within: settings).UiNode;
        // World size per layout unit. A box 40 units high that is drawn 60 high gives 1.5, and a
        // world distance of 30 then counts as 20 units.
        var scale = box.WorldRect.Height / box.Height;
        foreach (var caption in new[] { "Music", "Sounds", "Language" })
        {
            var label = game.Label(caption, within: settings);
            var words = label.TextBounds.Transform(label.UiNode.WorldMatrix);
            // From the checkbox's upper edge to the lower edge of the words, divided by the scale
            // so that it compares with Kit.GAP in layout units. Words that reach into the checkbox
            // give a negative number and fail too.
            var air = (words.Y - box.WorldRect.YMax) / scale;
            Assert.True(air >= Kit.GAP, $"\"{label.PlainText}\" {air:F1} units over the checkbox");
        }
    }

    // The desktop has no social network: its sign-in makes up an account, and the button says so before and after.
    [Fact]
    public void The_sign_in_button_says_that_the_account_it_links_is_simulated()
    {
        game.Start();
        game.Click(game.Named("Settings"));
        var settings = game.Window<SettingsWindow>();
        // Told that the account is made up, the player may back out, which is no failure and links nothing.
        game.Click(game.Button("Link a simulated social account", within: settings));
        // Waits for the question to be up, so that Back dismisses it and not the settings
        // underneath.
        game.Window<ConfirmWindow>();
        game.Back();
        game.Gone<ConfirmWindow>();
        // Gives a late link or error message time to appear; without the pause the two checks
        // below could pass too early.
        game.Wait(1);
        Assert.False(game.User.loginHandler.isFacebookLinked);
        Assert.False(game.Sees("did not work"));
        game.Click(game.Button("Link a simulated social account", within: settings));
        game.Label("Simulated sign-in", game.Window<ConfirmWindow>());
        game.Click(game.Button("OK", within: game.Window<ConfirmWindow>()));
        // The showcase's player has a second village on the account: keeping this one closes the windows.
        game.KeepTheVillageOnThisDevice();
        Assert.True(game.User.loginHandler.isFacebookLinked);
        // The windows were closed by the choice of village, so the settings are opened afresh and
        // the local is replaced.
        game.Click(game.Named("Settings"));
        settings = game.Window<SettingsWindow>();
        game.Button("Simulated social account linked", within: settings);
        game.Screenshot("app/settings-simulated-link");

        // After a relaunch the caption can no longer come from the window's earlier state; the
        // link has to have been kept.
        game.Relaunch();
        game.Click(game.Named("Settings"));
        game.Button("Simulated social account linked", within: game.Window<SettingsWindow>());
    }

    // The desktop has no motor, so its settings offer no switch that does nothing; a device with one keeps it.
    [Fact]
    public void The_vibration_switch_is_offered_only_where_something_vibrates()
    {
        game.Start();
        game.Click(game.Named("Settings"));
        var settings = game.Window<SettingsWindow>();
        Assert.False(game.Sees("Vibration", within: settings));
        // Shows that the window's switches are there, so that the missing vibration caption is not
        // just an empty window.
        game.Label("Music", within: settings);
        game.Screenshot("app/settings-without-vibration");
        game.Back();
        game.Gone<SettingsWindow>();

        // Changed while the settings are closed: the next opening offers the switch without a
        // relaunch.
        game.Device.CanVibrate = true;
        game.Click(game.Named("Settings"));
        settings = game.Window<SettingsWindow>();
        game.Click(game.Named("ui_settings_vibration", within: settings));
        // A single click ends in off, so the preference was on to begin with.
        Assert.False(game.User.userPreferences.vibrationEnabled);
    }

    /// <summary>
    /// Changes music, frame rate and quest news, checks them in the server's record, then
    /// relaunches and checks the first two in the running game.
    /// </summary>
    [Fact]
    public void Music_off_and_the_low_frame_rate_survive_a_relaunch()
    {
        game.Start();
        game.Click(game.Named("Settings"));
        var settings = game.Window<SettingsWindow>();
        game.Click(game.Named("ui_settings_music", within: settings));
        Assert.False(MusicPlays());
        game.Screenshot("app/settings");
        game.Click(game.Button("Graphics", within: settings));
        game.Click(game.Named("30 fps", within: game.Window<SettingsAdditionalWindow>()));
        Assert.Equal(30, FrameLoop.TargetFrameRate);
        game.Screenshot("app/settings-graphics");
        game.Back();
        // The settings window stayed open beneath the graphics window, so the local from before is
        // still good after Back.
        game.Click(game.Button("Notifications", within: settings));
        var notifications = game.Window<SettingsNotificationsWindow>();
        // A line of its own, rather than one and a last word.
        Assert.Equal(1, game.Label("Choose what the village tells you about", within: notifications).Layout.LineCount);
        game.Click(game.Label("Quests", within: notifications));
        game.Screenshot("app/settings-notifications");

        var saved = game.Save.State<Settings>().Record!;
        // Turning music off stores both the flag and a volume of zero; the cast to a tuple
        // compares the three values in one go.
        Assert.Equal((false, 0f, 30), ((bool)saved["music"]!, (float)saved["musicVolume"]!, (int)saved["fps"]!));
        // A village starts with news of quests on, so the click turned it off.
        Assert.Equal(0, (int)saved["questNotificationEnabled"]!);

        game.Relaunch();
        Assert.Equal(30, FrameLoop.TargetFrameRate);
        Assert.False(game.User.userPreferences.musicEnabled);
        // Silence after a relaunch could simply mean that nothing had asked for music yet. Asking
        // for a background sound outright proves that the stored choice holds it back.
        game.Do(() => SoundManager.PlayBackgroundSound(game.Id("files", "sound_click")));
        Assert.False(MusicPlays());
    }

    [Fact]
    public void The_frame_rate_in_use_stays_ticked_when_it_is_pressed_again()
    {
        game.Start();
        game.Click(game.Named("Settings"));
        game.Click(game.Button("Graphics", within: game.Window<SettingsWindow>()));
        var graphics = game.Window<SettingsAdditionalWindow>();
        // The checkboxes are found by their id, and the clicks below go by name, so the test also
        // ties the 60 fps entry to the high rate.
        var high = game.Find<Checkbox>(box => box.checkId == TargetFrameRate.HIGH_ID, within: graphics);
        var low = game.Find<Checkbox>(box => box.checkId == TargetFrameRate.LOW_ID, within: graphics);

        // The first press is handled and stores the rate; the second is of the rate just handled.
        for (var press = 1; press <= 2; press++)
        {
            game.Click(game.Named("60 fps", within: graphics));
            // The three are compared together: high ticked, low clear and the loop at 60. A press
            // that toggled the tick off would fail on the second round.
            Assert.Equal((true, false, 60), (high.selected, low.selected, FrameLoop.TargetFrameRate));
        }
        Assert.Equal(60, (int)game.Save.State<Settings>().Record!["fps"]!);
    }

    [Fact]
    public void Another_language_reloads_the_game_translated()
    {
        game.Start();
        // Opens the wares before the change so that their tabs already exist in English; the last
        // check then shows them renamed rather than made for the first time in German.
        game.Label("Buildings", game.OpenWares("buildings"));
        game.PressKey(Key.Escape);
        game.Gone<WarePanelView>();
        game.Click(game.Named("Settings"));
        game.Click(game.Named("ui_settings_language", within: game.Window<SettingsWindow>()));
        var languages = game.Window<SettingsLanguageWindow>();
        // The language in use cannot be chosen again, so its button is disabled.
        Assert.False(
            game.Find<UseButtonBig>(
                within: game.Find<LanguageOptionItem>(item => item.model.languageCode == "en")
            ).interactable
        );
        game.Screenshot("app/settings-language");

        game.Click(game.Button("Deutsch", within: languages));
        // Choosing a language loads the game anew, so windows found before this point must not be
        // used after it.
        game.WaitUntilLoaded();
        Assert.Equal("de", game.User.language);
        Assert.Equal("de", game.Save.User.Language);
        game.Click(game.Named("Settings"));
        game.Label("Einstellungen", within: game.Window<SettingsWindow>());
        game.Label("Musik");
        game.Screenshot("app/settings-german");
        game.PressKey(Key.Escape);
        // The tabs, made once with the library, are named in the new language too.
        game.Label("Gebäude", game.OpenWares("buildings"));
    }

    [Fact]
    public void A_bad_gift_code_is_refused_and_a_good_one_sends_its_gift_to_the_inbox()
    {
        game.Start();
        game.Click(game.Named("Settings"));
        game.Click(game.Button("Redeem", within: game.Window<SettingsWindow>()));
        var window = game.Window<GiftCodeWindow>();
        // No code at all is asked about as any other, and the server knows no such code.
        game.ExpectErrors("[api] http request error");
        game.Click(game.Button("Redeem", within: window));
        game.Label("We don't know this code", within: window);
        // A refused code cannot be sent again as it stands. Typing clears the message and lets the
        // button be pressed once more.
        Assert.False(game.Button("Redeem", within: window).Get<BaseButton>()!.interactable);
        game.Click(game.Named("Text input", within: window));
        game.Type("sunflower");
        // Typed in small letters, shown in capitals.
        game.Label("SUNFLOWER", within: window);
        Assert.False(game.Sees("We don't know this code"));
        game.Click(game.Button("Redeem", within: window));
        game.Label("We don't know this code", within: window);
        game.Screenshot("app/gift-code-error");
        // Neither refusal left an entry, so the single one found later comes from the good code.
        Assert.Empty(game.Save.State<InboxEntries>().All);

        game.Click(game.Named("Text input", within: window));
        // Selects the old code so that typing replaces it; otherwise the new letters would join on
        // to SUNFLOWER.
        game.PressKey(Key.Control, Key.A);
        game.Type("harvestgift");
        Assert.False(game.Sees("We don't know this code"));
        // Read before the gift is redeemed, so that the test checks the gain of 500 and not a
        // fixed total.
        var coins = game.Save.Amount("coins");
        game.Click(game.Button("Redeem", within: window));
        game.Gone<GiftCodeWindow>();
        Assert.Single(game.Save.State<InboxEntries>().All);
        game.Screenshot("app/gift-code-inbox");

        game.Click(game.Button("Accept"));
        Assert.Equal(coins + 500, game.Save.Amount("coins"));
    }

    [Fact]
    public void Deletion_is_requested_by_typing_the_word_and_can_be_cancelled()
    {
        game.Start();
        game.Click(game.Named("Settings"));
        game.Click(game.Button("About the game", within: game.Window<SettingsWindow>()));
        game.Screenshot("app/settings-about");
        game.Click(game.Named("Delete account", within: game.Window<SettingsAboutWindow>()));
        var warning = game.Window<AccountDeleteConfirmWindow>();
        game.Screenshot("app/account-delete-warning");
        game.Click(game.Button("Confirm", within: warning));

        var typed = game.Window<ConfirmWithInputWindow>();
        game.Click(game.Named("Text input", within: typed));
        // Mixed capitals show that the word is accepted whatever its case; the lower-case form is
        // tried at the end.
        game.Type("CoNfIrM");
        game.Screenshot("app/account-delete-confirm");
        game.Click(game.Button("Confirm", within: typed));
        game.Gone<ConfirmWithInputWindow>();
        game.Label("about to be deleted");
        Assert.True(game.Save.State<AccountWishes>().DeletionRequested);
        game.Screenshot("app/account-delete-pending");

        game.Relaunch();
        // The notice of the pending deletion is back after the relaunch, and its button leads to
        // the about window, where the deletion can be cancelled.
        game.Click(game.Find<BaseButton>(within: game.Find<AccountDeleteNotificationView>()));
        var about = game.Window<SettingsAboutWindow>();
        game.Screenshot("app/account-delete-cancel");
        game.ArrowKeepsClearOf(game.Label("Terms of use", within: about));
        var keep = game.Label("Keep my account", within: about);
        // The caption may be shrunk to fit by less than five per cent: 0.96 passes and 0.95 does
        // not.
        Assert.True(keep.Layout.Options.Shrink > 0.95f, $"shrunk to {keep.Layout.Options.Shrink:F2}");
        game.Click(game.Button("Keep my account", within: about));
        game.Gone<AccountDeleteNotificationView>();
        Assert.False(game.Save.State<AccountWishes>().DeletionRequested);

        // After a cancelled request the whole path is open again. The test stops at the enabled
        // button without pressing it, so no second request is made.
        game.Click(game.Named("Settings"));
        game.Click(game.Button("About the game", within: game.Window<SettingsWindow>()));
        game.Click(game.Named("Delete account", within: game.Window<SettingsAboutWindow>()));
        game.Click(game.Button("Confirm", within: game.Window<AccountDeleteConfirmWindow>()));
        game.Click(game.Named("Text input", within: game.Window<ConfirmWithInputWindow>()));
        game.Type("confirm");
        Assert.True(game.Find<ActionButton>(within: game.Window<ConfirmWithInputWindow>()).interactable);
    }

    [Fact]
    public void A_marked_level_asks_for_a_rating_and_a_decline_writes_to_support()
    {
        // The level is written into the save before the game starts, so that the parcel accepted
        // next carries the player up to the level that asks for a rating.
        game.Start(Village.Showcase, save => save.User.Level = 6);
        game.Click(game.Button("Accept")); // the mayor's parcel of level 7; its answer reaches level 8
        game.Click(game.Button("Collect"));
        game.Click(game.Button("Great!"));
        var window = game.Window<RateAppWindow>();
        game.Screenshot("app/rate-app");
        game.Click(game.Button("Not really", within: window));
        game.Gone<RateAppWindow>();

        // The last address opened is the mail to support. Only its beginning is compared, which
        // leaves the text of the body unchecked.
        Assert.StartsWith($"mailto:{LocalSetting.support_email}?subject=Title&body=", game.Host.OpenedUrls[^1]);
        // Declining must not count as having rated, neither in the server's save nor in the
        // client's player.
        Assert.False(game.Save.State<AccountWishes>().AppRated);
        Assert.False(game.User.player.isAppRated);
    }

    [Fact]
    public void Unread_answers_of_support_mark_the_settings_until_the_conversation_opens()
    {
        game.Start();
        game.Device.UnreadSupportMessages = 1;
        for (var minute = 0; minute < 5; minute++)
            game.Wait(minutes: 1); // the poll runs on the game's clock, which a long wait only moves by a minute
        // The button is kept in a local because the same mark is read twice: shown once the poll
        // has run, and hidden once the conversation has opened.
        var settings = game.Find<SettingsOptionButton>(button => button.Node.Name == "Settings");
        Assert.True(settings.exclamationIcon!.visible);

        game.Click(settings);
        game.Click(game.Button("Help and support", within: game.Window<SettingsWindow>()));
        Assert.Equal(["Help with Furrowdale"], game.Device.SupportContacts);
        Assert.False(settings.exclamationIcon.visible);
    }

    /// <summary>
    /// Looks the audio source up on the stage at each call, so the answer belongs to the running
    /// game even after a relaunch.
    /// </summary>
    static bool MusicPlays() => Stage.Root.Find("BackgroundSound")!.Get<AudioSource>()!.IsPlaying;
}
