namespace Furrowdale.Journeys.Net;

public class AccountSwitchTests : Journey
{
    [Fact]
    public void Choosing_the_other_account_reloads_into_it()
    {
        game.Start(Village.New);
        var other = LinkToAnotherAccount();
        game.Screenshot("net/account-choice");

        Choose("Saved online", screenshot: "net/account-confirm");
        game.WaitUntilLoaded();

        Assert.Equal((other, 15), (game.User.player.id, game.User.player.level));
        game.Gone<AccountSwitchWindow>();
    }

    // Keeping the account played is a switch too: a second one waits for the next start.
    [Fact]
    public void Keeping_the_current_account_reloads_nothing_and_a_second_switch_waits_for_the_next_start()
    {
        game.Start(Village.New);
        var user = game.User;
        LinkToAnotherAccount();
        Choose("On this device");
        game.Gone<AccountSwitchWindow>();

        // Were it asked again, the server would refuse it, and the game would say that the switch failed.
        game.Controls.Refuse("user/switch-world");
        LinkToAnotherAccount();
        Choose("On this device");
        game.Label("Please wait");
        game.Screenshot("net/account-switch-waits");
        Assert.Same(user, game.User);
    }

    // The switch goes by a request of its own, which can be answered after the link has been cut: its answer closed
    // every window, the one that tells of the lost link with them, and left the player in a village that no longer
    // heard the server, with nothing to say so. The choice and its confirmation go; the word of the cut stays.
    [Fact]
    public void A_switch_answered_after_the_link_was_cut_leaves_the_word_of_the_cut()
    {
        game.Start(Village.New);
        LinkToAnotherAccount();
        var release = game.Controls.Hold("user/switch-world");
        Choose("On this device");
        game.WaitUntil(() => game.Controls.Held.Contains("user/switch-world"));
        game.ExpectErrors("[network] disconnected");
        game.Controls.Drop();
        game.Window<DisconnectedWindow>();

        release();
        game.WaitUntil(() => game.Controls.Held is []);
        game.Wait(seconds: 2);

        Assert.Equal(
            ["disconnect"],
            game.User.uiModel.windowObjectService.windowService.openModels.Select(model => model.type)
        );
        game.Window<DisconnectedWindow>();
        game.Screenshot("net/account-switch-answered-after-a-cut");
    }

    int LinkToAnotherAccount()
    {
        var other = game.Controls.AddAccount("facebook", ((SimulatedSignIn)Platform.SignIn).Account, "showcase");
        var asks = Platform.SignIn.Token == null;
        game.Do(() => game.User.loginHandler.HandleFacebookSignIn(null, checkLinkedState: false));
        // Only a sign-in still to be made is told that its account is made up.
        if (asks)
            game.Click(game.Button("OK", within: game.Window<ConfirmWindow>()));
        game.Window<AccountSwitchWindow>();
        return other;
    }

    void Choose(string title, string? screenshot = null)
    {
        game.Click(game.Button("Choose", within: game.Find<AccountSwitchDataView>(card => game.Sees(title, card))));
        game.Click(game.Find<UiInputField>());
        game.Type("confirm");
        if (screenshot != null)
            game.Screenshot(screenshot);
        game.Click(game.Button("Confirm"));
    }
}
