using System.Globalization;

namespace Furrowdale.App;

/// <summary>Hears the help desk's events and passes on whether unread support messages exist.</summary>
public class HelpshiftNotificationEventListener
{
    public const string UNREAD_MESSAGE_COUNT = "receivedUnreadMessageCount";

    public readonly Signal<bool> onGetResponse = new();

    public void HandleHelpshiftEvent(string eventName, IReadOnlyDictionary<string, object>? eventData)
    {
        if (eventName != UNREAD_MESSAGE_COUNT || eventData?.GetValueOrDefault("count") is not { } count)
            return;
        onGetResponse.Invoke(Convert.ToInt32(count, CultureInfo.InvariantCulture) > 0);
    }

    public void AuthenticationFailedForUser(string reason) { }
}

/// <summary>
/// The help desk: the support conversation and the questions often asked. While a location is loaded it asks every
/// five minutes for unread answers, and the settings button of the HUD shows a mark while there are some.
/// </summary>
public class HelpshiftHandler
{
    private const float POLL_INTERVAL_MS = 300_000;

    private static IHelpDesk? _helpshiftX;

    private HelpshiftNotificationEventListener? _eventListener;
    private RightPanelDropDownModel? _rightPanelDropDownModel;
    private UserData? userData;
    private uint _tickerId;

    static HelpshiftHandler() => Statics.OnReset(() => _helpshiftX = null);

    public bool initialized { get; private set; }
    public bool isUnreadMessageAvailable { get; private set; }

    public static IHelpDesk GetInstance() => _helpshiftX ?? Platform.HelpDesk;

    /// <summary>Once for each handler: takes the help desk's client and starts hearing it.</summary>
    public void Init()
    {
        if (initialized)
            return;
        initialized = true;
        _helpshiftX = Platform.HelpDesk;
        _eventListener = new HelpshiftNotificationEventListener();
        _eventListener.onGetResponse.Add(UpdateNotificationStatus);
    }

    public void Init(UserData userData)
    {
        this.userData = userData;
        _rightPanelDropDownModel ??= userData.uiModel.panelModel.TopRightModel.rightPanelDropDownModel;
    }

    public void OnLocationInitialized() => InitRequestTicker();

    public void InitRequestTicker()
    {
        if (_tickerId == 0)
            _tickerId = Ticker.SetInterval(RequestUnreadMessage, POLL_INTERVAL_MS);
    }

    /// <summary>The count comes back later, as an event of the help desk.</summary>
    public void RequestUnreadMessage() => FetchUnreadCount().Forget();

    public void UpdateNotificationStatus(bool isUnreadMessageAvailable)
    {
        this.isUnreadMessageAvailable = isUnreadMessageAvailable;
        _rightPanelDropDownModel?.UpdateSettingNotification(isUnreadMessageAvailable);
    }

    public bool GetNotificationStatus() => isUnreadMessageAvailable;

    public void OnSocketDisconnect()
    {
        Ticker.ClearInterval(_tickerId);
        _tickerId = 0;
    }

    /// <summary>Opens the conversation with support, telling them which player asks.</summary>
    public void ShowConversation() =>
        GetInstance().Contact(LocalSetting.support_email, Translator.Translate("ui_support_mail_subject"), Details());

    /// <summary>The desktop's help desk has no questions of its own, so the player writes to support instead.</summary>
    public void ShowFAQ() => ShowConversation();

    private async Task FetchUnreadCount()
    {
        if (!initialized)
            return;
        try
        {
            var count = await GetInstance().CountUnreadMessages();
            Logger.LogInfo($"[help desk] unread messages: {count}");
            _eventListener?.HandleHelpshiftEvent(
                HelpshiftNotificationEventListener.UNREAD_MESSAGE_COUNT,
                new Dictionary<string, object> { ["count"] = count }
            );
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[help desk] unread messages unknown. {e.Message}");
        }
    }

    private Dictionary<string, string> Details() =>
        new()
        {
            ["Player id"] = userData?.player?.id.ToString(CultureInfo.InvariantCulture) ?? "",
            ["Version"] = LocalSetting.GetVersionInfo().version,
            ["Device"] = $"{Platform.Info.Model}, {Platform.Info.OperatingSystem}",
        };
}
