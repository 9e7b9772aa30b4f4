/*
 * Checks the login handler of a real UserData, built over a FakeLink for the network check and a
 * FakeApi for the answers. LogIn sets a good answer and logs in on the device, so a test that
 * needs another answer sets api.body after it. The tests then compare the recorded requests with
 * the handler's state, the log and the notices shown.
 */
namespace Furrowdale.Tests.Net;

public class LoginTests : HostedTest
{
    private readonly FakeApi api;
    private readonly FakeLink link = new();
    private readonly UserData user;
    private readonly LoginHandler login;

    public LoginTests()
    {
        api = new();
        // Set before any login, since the request carries the language.
        Platform.Settings.Set("language", "de");
        user = host.Run(() => new UserData(link, new HelpshiftHandler()));
        login = user.loginHandler;
    }

    [Fact]
    public void A_device_login_sends_only_the_device_and_language_and_keeps_the_token()
    {
        LogIn();
        Finish(Api.Prolong);

        Assert.Equal(
            [("/login", $"deviceId={Platform.Info.Id}&language=de"), ("/prolong?token=t0k", "")],
            api.requests
        );
        Assert.True(login.isFirstSession);
        // The answer lists Facebook among the linked services, yet a device login does not count
        // it as linked.
        Assert.False(login.isFacebookLinked);
    }

    [Fact]
    public void A_refusal_or_a_missing_network_fails_the_login()
    {
        api.body = "{error: {message: 'Banned'}}";
        Assert.Equal("Game API error. Banned", Assert.ThrowsAny<Exception>(() => Finish(login.Login)).Message);

        // The refusal is still the answer set, so the different exception shows that the network
        // is checked before the server's answer counts.
        link.reachable = false;
        Assert.Throws<NetworkUnreachableException>(() => Finish(login.Login));
    }

    [Theory]
    [InlineData("{data: null}", true)]
    [InlineData("{error: {message: 'No'}}", false)]
    public void A_service_is_linked_only_if_the_server_accepts_it(string answer, bool linked)
    {
        LogIn();
        // Signed in to the network already, as after the question that a made-up account first asks.
        Assert.NotNull(Platform.SignIn.LogIn([]).Result);
        // LogIn has overwritten the body, so the answer under test is set only now. An answer with
        // null data counts as acceptance; an error does not.
        api.body = answer;
        var succeeded = false;

        Finish(() => login.HandleServiceSignIn(new FacebookAuthService(), () => succeeded = true, null));

        Assert.Equal((linked, linked), (succeeded, login.isFacebookLinked));
        Assert.DoesNotContain(Platform.SignIn.Token!.Text, log);
    }

    [Fact]
    public void A_player_who_last_used_facebook_is_signed_in_with_it_again()
    {
        // The stored type must be in place before the login, which reads it to choose the service.
        Platform.Settings.Set("login_type", "facebook");

        LogIn();

        Assert.Contains("&authType=facebook&authToken=", api.requests[0].form);
        // Game time runs at its normal speed again once the sign-in is over.
        Assert.Equal(1, Clock.TimeScale);
    }

    // A switch that keeps the account played holds for the rest of the run; a failed one may be tried again.
    [Theory]
    [InlineData("{data: {id: '7'}}", 1)]
    [InlineData("{error: {message: 'No'}}", 2)]
    [InlineData("{}", 2)]
    [InlineData("<html>", 2)]
    public void Only_a_failed_switch_can_be_followed_by_another(string answer, int sent)
    {
        // The switch goes to account 7, the one already played, so the answer with id 7 means that
        // the account is kept.
        var current = LogIn().ToAccountData();
        api.body = answer;
        var told = new List<string>();
        user.uiModel.notificationService.showTextNotificationSignal.Add((text, _, _, _) => told.Add(text));

        Finish(() => login.SwitchAccount(current, null, null));
        Finish(() => login.SwitchAccount(current, null, null));

        var request = (
            "/user/switch-world?token=t0k",
            $"deviceId={Platform.Info.Id}&authType=&authToken=&switchToId=7"
        );
        Assert.Equal(sent, api.requests.Count(one => one == request));
        // After a successful switch the second call sends nothing and shows the wait notice
        // instead. After a failed one it sends the same request again, without the notice.
        Assert.Equal(sent == 1, told.Any(text => text.Contains("ui_button_wait")));
    }

    private LoginData LogIn()
    {
        api.body = "{data: {id: '7', token: 't0k', isFirstSession: 1, linkedServices: [{name: 'Facebook'}]}}";
        return Finish(login.Login);
    }
}
