namespace Furrowdale.App;

/// <summary>The player's settings as the server keeps them. Integer switches are 1 for on.</summary>
public class RawSettingsData
{
    public string? graphicQuality;
    public int? fps;
    public bool? sound;
    public float soundVolume;
    public bool? music;
    public float? musicVolume;
    public bool? vibration;
    public int? confirmWindowRequired;
    public int? disabledConfirmLossOfWish;
    public int? anonymousGifts;
    public int? debugPanelVisible;
    public int? developerTipsVisible;
    public int? speedMode;
    public int? showAliases;
    public int? visitorNotificationEnabled;
    public int? collectionNotificationEnabled;
    public int? giftNotificationEnabled;
    public int? questNotificationEnabled;
    public int? orderNotificationEnabled;
    public int? objectNotificationEnabled;
    public int? hintsRolleUpEnabled;
    public int? lastSeenSeason;
    public int? lastSeenLocalRating;
    public int? lastSeenPiggyBank;
    public int? disableInviteWhileInGroup;
    public int? seasonDeveloperMode;
}

/// <summary>The two levels of graphics quality.</summary>
public static class GraphicQuality
{
    public const string HIGH = "high";
    public const string LOW = "low";
}

/// <summary>Stores the whole settings record on the server.</summary>
public class UserSetSettingsCommand(RawSettingsData settingsObject)
    : BaseCommand(CommonCommandTypes.USER_SET_SETTINGS, ("settings", settingsObject));

/// <summary>For developers: starts the account over. Every model is then out of date, so the game reloads.</summary>
public class ResetProgressCommand(string? data = null) : AbstractCommand(CommonCommandTypes.RESET_PROGRESS)
{
    public override void HandleResponse(SocketCommandResponse response) => ApplicationBase.Reload();

    protected override void GetParams()
    {
        if (!string.IsNullOrEmpty(data))
            payload["receipt"] = data;
    }
}
