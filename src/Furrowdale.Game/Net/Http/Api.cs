using System.Net;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Furrowdale.Net;

/// <summary>The game server's HTTP API. Callable from any thread; nothing is queued or retried.</summary>
public static partial class Api
{
    public const string MASK = "***";

    private static HttpClient? httpClient;
    private static string url = "";

    /// <summary>Outlives a restart of the scene, until the next login replaces it.</summary>
    private static string? _token;

    static Api() => Statics.OnReset(Reset);

    private static HttpClient client => httpClient ?? throw new InvalidOperationException("The API is not initialised");

    /// <summary>The server's address; a settings file may leave it out, and then nothing can be asked.</summary>
    private static string address =>
        string.IsNullOrWhiteSpace(url) ? throw LocalSetting.MissingLink(nameof(RawEnv.link_api)) : url;

    /// <summary>A restart of the scene keeps the HTTP client, so that requests under way can finish.</summary>
    public static void Init(string apiBaseUrl, HttpMessageHandler? handler = null)
    {
        url = apiBaseUrl;
        if (httpClient != null)
            return;
        httpClient = new HttpClient(handler ?? new SocketsHttpHandler { Proxy = SystemProxy.ExceptLoopback });
        var version = typeof(Api).Assembly.GetName().Version?.ToString(3);
        httpClient.DefaultRequestHeaders.TryAddWithoutValidation(
            "User-Agent",
            $"FurrowdalePlayer/{version} (Mobile; {RuntimeInformation.OSDescription})"
        );
    }

    /// <summary>Cancels what is under way and forgets the login, as a new process would.</summary>
    private static void Reset()
    {
        httpClient?.Dispose();
        httpClient = null;
        _token = null;
    }

    public static void SetToken(string? value) => _token = value;

    /// <summary>Posts a form. A failed transport or a bad status becomes the answer's error; a time-out or bad JSON throws.</summary>
    /// <remarks>
    /// The answer is read, and told in the log, on the thread pool, and handed back to the caller's thread: on the main
    /// thread, the answers that come while the village is built were read in its first frame, some 20 ms.
    /// </remarks>
    public static async Task<RawApiResponseData<T>> Post<T>(string path, Dictionary<string, string?> paramValues)
    {
        var http = client;
        var link = string.IsNullOrEmpty(_token) ? address + path : $"{address}{path}?token={_token}";
        // A device logs in by its id alone, so the id is as secret as a token.
        var logged = paramValues.ToDictionary(
            field => field.Key,
            field => field.Key is "authToken" or "token" or "deviceId" ? MASK : field.Value
        );
        Logger.LogInfo($"[api] >> {path}, params: {StringifyParams(logged)}");
        var form = new FormUrlEncodedContent(paramValues!);
        return await PendingWork.Run(path, () => Exchange<T>(http, link, path, form));
    }

    private static async Task<RawApiResponseData<T>> Exchange<T>(
        HttpClient http,
        string link,
        string path,
        FormUrlEncodedContent form
    )
    {
        try
        {
            using var response = await http.PostAsync(link, form);
            if (!response.IsSuccessStatusCode)
            {
                Logger.LogError($"[api] http request error. {response}. Url: {url}{path}");
                return Failure<T>($"Http error. Status code: {StatusName(response.StatusCode)}", response.StatusCode);
            }
            var body = await response.Content.ReadAsStringAsync();
            Logger.LogInfo($"[api] << {path}, response: {Logger.Excerpt(TokenValue().Replace(body, $"$1\"{MASK}\""))}");
            return WireJson.Read<RawApiResponseData<T>>(body)
                ?? throw new InvalidDataException($"Empty answer to {path}");
        }
        catch (HttpRequestException e)
        {
            // The address, without the token, tells a player who pointed the game at other servers which one is down.
            Logger.LogError($"[api] http request error. {(e.InnerException ?? e).Message}. Url: {url}{path}");
            return Failure<T>("Check your internet connection or date and time settings", 0);
        }
    }

    /// <summary>Reads the whole body as <typeparamref name="T"/>, whatever the status. Every failure throws.</summary>
    public static async Task<T?> Get<T>(string path, Dictionary<string, string?>? paramValues = null)
    {
        using var work = PendingWork.Begin(path);
        var query = string.Join(
            '&',
            WithToken(paramValues)
                .Select(field => $"{WebUtility.UrlEncode(field.Key)}={WebUtility.UrlEncode(field.Value)}")
        );
        using var response = await client.GetAsync(query == "" ? address + path : $"{address}{path}?{query}");
        return WireJson.Read<T>(await response.Content.ReadAsStringAsync());
    }

    /// <summary>Posts a form with the token as a field and reads the body, whatever the status. Every failure throws.</summary>
    public static async Task<JToken?> Post(string path, Dictionary<string, string?> paramValues)
    {
        using var work = PendingWork.Begin(path);
        using var response = await client.PostAsync(address + path, new FormUrlEncodedContent(WithToken(paramValues)!));
        return WireJson.Read<JToken>(await response.Content.ReadAsStringAsync());
    }

    /// <summary>Keeps the login alive. False only when the request itself fails: a refusal still counts as success.</summary>
    public static async Task<bool> Prolong()
    {
        try
        {
            await Post<object>("prolong", []);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    public static string StringifyParams(Dictionary<string, string?> paramValues) =>
        string.Join(Environment.NewLine, paramValues.Select(field => $"{field.Key}: {field.Value}"));

    private static Dictionary<string, string?> WithToken(Dictionary<string, string?>? paramValues)
    {
        var fields = new Dictionary<string, string?>(paramValues ?? []);
        if (!string.IsNullOrEmpty(_token))
            fields["token"] = _token;
        return fields;
    }

    private static RawApiResponseData<T> Failure<T>(string message, HttpStatusCode status) =>
        new()
        {
            error = new ApiError { message = message, statusCode = status },
        };

    // The enum has two names for each of these, and does not promise which one it prints.
    private static string StatusName(HttpStatusCode status) =>
        (int)status switch
        {
            300 => "MultipleChoices",
            301 => "MovedPermanently",
            302 => "Found",
            303 => "SeeOther",
            307 => "TemporaryRedirect",
            306 or 308 or (> 417 and < 500) or > 505 => ((int)status).ToString(),
            _ => status.ToString(),
        };

    [GeneratedRegex("""("token"\s*:\s*)("(?:[^"\\]|\\.)*"|\d+)""", RegexOptions.IgnoreCase)]
    private static partial Regex TokenValue();
}
