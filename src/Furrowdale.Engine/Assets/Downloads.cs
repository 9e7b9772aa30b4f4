using System.Buffers;
using System.Net;
using System.Runtime.ExceptionServices;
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

    /// <summary>
    /// Stores a file under <paramref name="path"/> as it comes, whole or not at all: a large one never lies in memory
    /// whole, nor in the growing buffers that gathering it takes, which the collector would keep long after.
    /// </summary>
    /// <exception cref="DownloadException">The transfer failed.</exception>
    /// <exception cref="IOException">The file cannot be written.</exception>
    public static async Task ToFile(string url, string path)
    {
        try
        {
            await Send(
                HttpMethod.Get,
                url,
                async (body, patience) =>
                {
                    await using var coming = await body.ReadAsStreamAsync(patience);
                    try
                    {
                        await AtomicFile.Write(path, to => Copy(coming, to, patience));
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        throw new StoringException(e);
                    }
                    return true;
                },
                streamed: true
            );
        }
        catch (StoringException e)
        {
            ExceptionDispatchInfo.Throw(e.InnerException!);
        }
    }

    private static Task<T> Send<T>(HttpMethod method, string url, Func<HttpContent, Task<T>> read) =>
        Send(method, url, (body, _) => read(body), streamed: false);

    private static Task<T> Send<T>(
        HttpMethod method,
        string url,
        Func<HttpContent, CancellationToken, Task<T>> read,
        bool streamed
    )
    {
        Requested?.Invoke(method, url);
        return PendingWork.Run($"{method} {url}", () => Transfer(method, url, read, streamed));
    }

    private static async Task<T> Transfer<T>(
        HttpMethod method,
        string url,
        Func<HttpContent, CancellationToken, Task<T>> read,
        bool streamed
    )
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https"))
            throw new DownloadException("Not a web link");
        // The client's patience covers what it gathers itself; a body read as it comes is covered by this.
        using var patience = new CancellationTokenSource(Client.Timeout);
        try
        {
            using var request = new HttpRequestMessage(method, link);
            using var response = Intercept?.Invoke(request)
                ?? await Client.SendAsync(
                    request,
                    streamed ? HttpCompletionOption.ResponseHeadersRead : HttpCompletionOption.ResponseContentRead,
                    patience.Token
                );
            return response.IsSuccessStatusCode
                ? await read(response.Content, patience.Token)
                : throw new DownloadException(
                    $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}",
                    response.StatusCode
                );
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException)
        {
            throw new DownloadException(e.Message, inner: e);
        }
    }

    /// <summary>Copies what comes into a file, telling a broken transfer apart from a file that cannot be written.</summary>
    private static async Task Copy(Stream from, Stream to, CancellationToken patience)
    {
        // Small, for the pool keeps an array of each size for every thread that gave one back, for good.
        var buffer = ArrayPool<byte>.Shared.Rent(16 * 1024);
        try
        {
            while (true)
            {
                int count;
                try
                {
                    count = await from.ReadAsync(buffer, patience);
                }
                catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException)
                {
                    throw new DownloadException(e.Message, inner: e);
                }
                if (count == 0)
                    return;
                await to.WriteAsync(buffer.AsMemory(0, count), patience);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    // Carries a failure to write the file past the transfer's own handling of failures, which would take it for one.
    private sealed class StoringException(Exception inner) : Exception(inner.Message, inner);
}
