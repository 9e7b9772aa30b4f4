using System.Net;
using Furrowdale.Engine.Device;

namespace Furrowdale.Engine.Assets;

/// <summary>A transfer that failed: the server refused it with <see cref="Status"/>, or the connection broke.</summary>
public sealed class DownloadException(string message, HttpStatusCode? status = null, Exception? inner = null)
    : Exception(message, inner)
{
    public HttpStatusCode? Status { get; } = status;
    public bool IsConnectionError => Status == null;
}

/// <summary>Fetches files over HTTP. Transfers run off the main thread and count as <see cref="PendingWork"/>.</summary>
public static class Downloads
{
    private static readonly HttpClient Client = new(
        new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(15), Proxy = SystemProxy.ExceptLoopback }
    )
    {
        Timeout = TimeSpan.FromMinutes(5),
    };

    static Downloads() => Statics.OnReset(() => (Intercept, Requested) = (null, null));

    /// <summary>Answers requests in place of the network, unless it gives null; for tests.</summary>
    public static Func<HttpRequestMessage, HttpResponseMessage?>? Intercept { get; set; }

    /// <summary>Raised on the caller's thread as a request starts.</summary>
    public static event Action<HttpMethod, string>? Requested;

    public static Task<byte[]> GetBytes(string url) => Send(HttpMethod.Get, url, body => body.ReadAsByteArrayAsync());

    public static Task<string> GetText(string url) => Send(HttpMethod.Get, url, body => body.ReadAsStringAsync());

    /// <summary>The size that the server announces for a file; 0 when it names none or the request fails.</summary>
    public static async Task<long> GetSize(string url)
    {
        try
        {
            return await Send(HttpMethod.Head, url, body => Task.FromResult(body.Headers.ContentLength ?? 0));
        }
        catch (DownloadException)
        {
            return 0;
        }
    }

    /// <summary>Stores a file under <paramref name="path"/>, whole or not at all.</summary>
    public static async Task ToFile(string url, string path)
    {
        var content = await GetBytes(url);
        await PendingWork.Run($"write {path}", () => AtomicFile.Write(path, content));
    }

    private static Task<T> Send<T>(HttpMethod method, string url, Func<HttpContent, Task<T>> read)
    {
        Requested?.Invoke(method, url);
        return PendingWork.Run($"{method} {url}", () => Transfer(method, url, read));
    }

    private static async Task<T> Transfer<T>(HttpMethod method, string url, Func<HttpContent, Task<T>> read)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https"))
            throw new DownloadException("Not a web link");
        try
        {
            using var request = new HttpRequestMessage(method, link);
            using var response = Intercept?.Invoke(request) ?? await Client.SendAsync(request);
            return response.IsSuccessStatusCode
                ? await read(response.Content)
                : throw new DownloadException(
                    $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}",
                    response.StatusCode
                );
        }
        catch (Exception e) when (e is HttpRequestException or IOException or TaskCanceledException)
        {
            throw new DownloadException(e.Message, inner: e);
        }
    }
}
