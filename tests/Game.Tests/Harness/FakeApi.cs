using System.Net;

namespace Furrowdale.Tests;

/// <summary>
/// Takes the place of the HTTP API's server: keeps the requests and gives the answer that the test has set.
/// Make it after the host, which resets the API.
/// </summary>
public sealed class FakeApi : HttpMessageHandler
{
    public FakeApi() => Api.Init("http://api.test/", this);

    public List<(string link, string? form)> requests { get; } = [];
    public string body { get; set; } = "{}";

    /// <summary>Answers of their own for the paths that they name; the others get <see cref="body"/>.</summary>
    public Dictionary<string, string> bodyOf { get; } = [];
    public HttpStatusCode status { get; set; } = HttpStatusCode.OK;
    public Exception? failure { get; set; }

    /// <summary>How long each answer takes to come, in real time: the frame in which it is read is then never the one it was sent in.</summary>
    public TimeSpan delay { get; set; }

    /// <summary>Answers of the paths that they name wait for these to end: a read held while others are answered.</summary>
    public Dictionary<string, Task> heldOf { get; } = [];

    /// <summary>Whether the last request was sent from the main thread.</summary>
    public bool sentOnMainThread { get; private set; }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        sentOnMainThread = MainThread.IsCurrent;
        var form = request.Content == null ? null : await request.Content.ReadAsStringAsync(cancel);
        // The answer is the one set when the request is seen to have come.
        var path = request.RequestUri!.AbsolutePath.TrimStart('/');
        var answer = bodyOf.GetValueOrDefault(path) ?? body;
        requests.Add((request.RequestUri.PathAndQuery, form));
        if (delay > TimeSpan.Zero)
            await Task.Delay(delay, cancel);
        if (heldOf.GetValueOrDefault(path) is { } held)
            await held.WaitAsync(cancel);
        return failure == null ? new(status) { Content = new StringContent(answer) } : throw failure;
    }
}
