/*
 * Sends a gift code through PreferencesController.ApplyGiftCode against a FakeApi, and checks the
 * status string that comes back. Each test sets the api's answer first; Apply then builds a
 * controller on the host and hands the call to Finish, which gives its result.
 */
using System.Net;

namespace Furrowdale.Tests.App;

public class GiftCodeTests : HostedTest
{
    private readonly FakeApi api;

    public GiftCodeTests() => api = new();

    /// <summary>
    /// The HTTP status counts as well as the body: `{}` gives MISSING with 404, INVALID with 500
    /// and ERROR with 200. A status such as "expired" is passed on as the server wrote it.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.NotFound, "{}", CodeApplyStatus.MISSING)]
    [InlineData(HttpStatusCode.InternalServerError, "{}", CodeApplyStatus.INVALID)]
    [InlineData(HttpStatusCode.OK, """{"error":{"message":"Used already."}}""", CodeApplyStatus.INVALID)]
    [InlineData(HttpStatusCode.OK, """{"data":{"status":"applied"}}""", CodeApplyStatus.SUCCESS)]
    [InlineData(HttpStatusCode.OK, """{"data":{"status":"expired"}}""", "expired")]
    [InlineData(HttpStatusCode.OK, "{}", CodeApplyStatus.ERROR)]
    public void The_answer_to_a_code_becomes_its_status(HttpStatusCode status, string body, string expected)
    {
        (api.status, api.body) = (status, body);
        Assert.Equal(expected, Apply("SPRING"));
        Assert.Equal("code=SPRING", Assert.Single(api.requests).form);
    }

    [Fact]
    public void A_request_that_fails_outright_is_logged_as_an_error_of_the_server()
    {
        api.body = "not json";
        // An empty object gives ERROR above too, so the log line is checked as well.
        Assert.Equal(CodeApplyStatus.ERROR, Apply(""));
        Assert.Contains("[gift code] apply code error", log);
    }

    private string Apply(string code)
    {
        var controller = host.Run(() => new PreferencesController(new FakeLink(), null!, new HelpshiftHandler()));
        return Finish(() => controller.ApplyGiftCode(code));
    }
}
