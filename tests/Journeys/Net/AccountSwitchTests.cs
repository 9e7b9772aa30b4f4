namespace Furrowdale.Journeys.Net;

public class AccountSwitchTests : Journey
{
    [Fact]
    public void Choosing_the_other_account_reloads_into_it()
    {
        game.Start(Village.New);
        var other = game.Controls.AddAccount("facebook", ((SimulatedSignIn)Platform.SignIn).Account, "showcase");

        game.Do(() => game.User.loginHandler.HandleFacebookSignIn(null, checkLinkedState: true));
        var card = game.Find<AccountSwitchDataView>(card => game.Sees("Saved online", card));
        game.Screenshot("net/account-choice");
        game.Click(game.Button("Choose", within: card));
        game.Click(game.Find<UiInputField>());
        game.Type("confirm");
        game.Click(game.Button("Confirm"));
        game.WaitUntilLoaded();

        Assert.Equal((other, 15), (game.User.player.id, game.User.player.level));
        game.Gone<AccountSwitchWindow>();
    }
}
