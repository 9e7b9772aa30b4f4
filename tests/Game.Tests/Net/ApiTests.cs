/*
 * Checks the static Api against a FakeApi that records the requests and answers them with the
 * status, body or failure that a test sets. Calls go through Finish, which runs the main thread's
 * queue until their task has ended. The tests cover where the token travels, what the log hides,
 * which thread does the work, and which failures end the session.
 */
using System.Net;

namespace Furrowdale.Tests.Net;

public class ApiTests : HostedTest
{
    private readonly FakeApi api;

    /// <summary>
    /// Made in the constructor body because a field initializer would run before the base
    /// constructor, which starts the host's ticker.
    /// </summary>
    public ApiTests() => api = new();

    [Fact]
    public void Each_kind_of_request_carries_the_token_its_own_way()
    {
        // Sent before the token is set, so its URL carries none.
        Finish(() => Api.Get<object>("news"));
        Api.SetToken("t0k");
        var fields = new Dictionary<string, string?> { ["q"] = "a b&c", ["none"] = null };
        Finish(() => Api.Post<object>("users/get", fields));
        Finish(() => Api.Get<object>("news", fields));
        Finish(() => Api.Post("news/mark-as-read", fields));

        // A post that expects an answer has the token in its URL, and one that expects none has it
        // in the form. A null field is sent as an empty value.
        Assert.Equal(
            [
                ("/news", null),
                ("/users/get?token=t0k", "q=a+b%26c&none="),
                ("/news?q=a+b%26c&none=&token=t0k", null),
                ("/news/mark-as-read", "q=a+b%26c&none=&token=t0k"),
            ],
            api.requests
        );
    }

    [Fact]
    public void Tokens_are_masked_in_the_log()
    {
        // The space before the colon and the escaped quote inside the token test the masking: a
        // search that stopped at the first quote would leave the second half in the log.
        api.body = """{"data":{"id":12,"Token" : "sec\"ret"}}""";

        var answer = Finish(() => Api.Post<LoginData>("login", new() { ["authToken"] = "secret" }));

        Assert.Equal(("12", "sec\"ret"), (answer.data!.id, answer.data.token));
        Assert.Contains("authToken: ***", log);
        Assert.DoesNotMatch("sec|ret\"", log);
    }

    // The main thread goes on with its frames while a post is sent and its answer read, and the caller resumes on it.
    [Fact]
    public void A_post_is_sent_and_read_off_the_main_thread_and_its_caller_resumes_on_it()
    {
        api.body = """{"data":{"id":12}}""";

        var (answer, resumedOnMainThread) = Finish(async () =>
        {
            var answer = await Api.Post<LoginData>("login", []);
            return (answer, MainThread.IsCurrent);
        });

        Assert.Equal(("12", false, true), (answer.data!.id, api.sentOnMainThread, resumedOnMainThread));
    }

    [Theory]
    [InlineData(404, "Http error. Status code: NotFound")]
    [InlineData(302, "Http error. Status code: Found")]
    [InlineData(429, "Http error. Status code: 429")]
    [InlineData(0, "Check your internet connection or date and time settings")]
    public void A_failed_post_becomes_an_error_and_does_not_end_the_session(int status, string message)
    {
        (api.status, api.body) = ((HttpStatusCode)status, "<html>");
        // Status 0 stands for a request that got no answer at all, so here the exception decides
        // and not the status.
        api.failure = status == 0 ? new HttpRequestException("No route") : null;

        var error = Finish(() => Api.Post<object>("login", [])).error!;

        Assert.Equal((message, status), (error.message, (int)error.statusCode));
        // The same status or failure still applies to this call: an HTTP error or a lost
        // connection leaves the session alive.
        Assert.True(Finish(Api.Prolong));
    }

    [Fact]
    public void Prolonging_fails_on_an_answer_that_is_not_json_or_a_time_out()
    {
        api.body = "<html>";
        Assert.False(Finish(Api.Prolong));

        (api.body, api.failure) = ("{}", new TaskCanceledException());
        // HttpClient reports a time-out as a cancelled task. The body is valid JSON here, so the
        // time-out alone makes the call fail.
        Assert.False(Finish(Api.Prolong));
    }
}
