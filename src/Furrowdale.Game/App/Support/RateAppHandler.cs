using System.Globalization;
using Newtonsoft.Json;

namespace Furrowdale.App;

/// <summary>The answer to a rating report: 1 when the game counts as rated.</summary>
public class RateAppApiResponse
{
    public int app_rated;
}

/// <summary>
/// Asks for a rating at the levels that the library marks, until the game counts as rated. Every answer, and a close
/// of the window by other means, is reported to the server, whose answer decides whether to ask again.
/// </summary>
public class RateAppHandler(UserInterfaceModel uiModel)
{
    public const string GOOD_RATE = "good";
    public const string BAD_RATE = "bad";
    public const string CLOSE_RATE = "close";

    public PlayerModel? player { get; set; }

    public void Init(PlayerModel player) => this.player = player;

    public void OnLevelChanged(LevelData? levelData)
    {
        Logger.LogInfo(
            $"[rate app] on level changed. Need to rate{levelData?.showRateApp}, is rated: {player?.isAppRated}"
        );
        if (levelData is { showRateApp: true } && player is { isAppRated: false })
            uiModel.ShowWindow(new RateAppWindowModel(this));
    }

    /// <summary>The review's own outcome is never known: the server hears "good" at once.</summary>
    public void ShowRateApp()
    {
        RootGameObject.canvas.StartRoutine(ReviewFlow());
        SendAPIRequest(GOOD_RATE).Forget();
    }

    public void DeclineRateApp()
    {
        Platform.OpenLink(GetMailLink(LocalSetting.support_email, "Title", ""));
        SendAPIRequest(BAD_RATE).Forget();
    }

    public void CloseRateApp() => SendAPIRequest(CLOSE_RATE).Forget();

    /// <summary>The platform that the client runs on, for the server's statistics.</summary>
    public static string GetAdditionalData() =>
        JsonConvert.SerializeObject(new { platform = Platform.Info.OperatingSystem });

    public static string GetMailLink(string address, string subject, string body) =>
        $"mailto:{address}?subject={Escape(subject)}&body={Escape(body)}";

    public async Task SendAPIRequest(string rate)
    {
        var version = LocalSetting.GetVersionInfo();
        try
        {
            var answer = await Api.Post<RateAppApiResponse>(
                "user/rate-app",
                new()
                {
                    ["level"] = (player?.level ?? 0).ToString(CultureInfo.InvariantCulture),
                    ["rate"] = rate,
                    ["app_version"] = string.Format(
                        CultureInfo.InvariantCulture,
                        "{0} ({1}",
                        version.version,
                        version.androidBundleVersionCode
                    ),
                    ["additional_data"] = GetAdditionalData(),
                }
            );
            if (answer.error != null)
                Logger.LogError("[rate app] server responded with error: " + answer.error.message);
            else if (player != null)
                player.isAppRated = answer.data?.app_rated == 1;
        }
        catch (Exception e)
        {
            Logger.LogError("[rate app] send request error " + e.Message);
        }
    }

    /// <summary>A store without reviews inside the game is no error: there is just nothing to show.</summary>
    private static IEnumerator<object?> ReviewFlow()
    {
        var review = Platform.Store.RequestReview();
        while (!review.IsCompleted)
            yield return null;
        if (review.IsFaulted)
            Logger.LogError("[app rate] request review app error");
        else if (!review.Result)
            Logger.LogInfo("[app rate] the store offers no review in the game");
    }

    private static string Escape(string text) => Uri.EscapeDataString(text).Replace("+", "%20");
}
