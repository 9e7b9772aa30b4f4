/*
 * Compares the running build number with the store's and shows an alert when the store's is
 * higher. CheckForNewVersion first demands a connection, then lets development builds pass, and
 * only then calls AskStore, which turns a failure into null. The steps are added to a static log,
 * which is shared by all handlers and lasts until Statics resets it.
 */
namespace Furrowdale.App;

/// <summary>Stops the start at an alert when the store has a newer build.</summary>
public class AppUpdateHandler(UserData userData, IDataAccessLayer dataAccessLayer)
{
    private static string _checkVersionLog = "";

    static AppUpdateHandler() => Statics.OnReset(() => _checkVersionLog = "");

    /// <summary>The steps of every check since the program started.</summary>
    public static string GetCheckVersionLog() => _checkVersionLog;

    /// <summary>True when an update is required. A store that does not answer stops nobody.</summary>
    public async Task<bool> CheckForNewVersion()
    {
        // This comes before the development build check, so such a build also throws when offline.
        // ApplicationBase catches this exception type separately from other failures.
        if (!dataAccessLayer.CheckInternetReachability())
            throw new NetworkUnreachableException();
        var build = LocalSetting.GetVersionInfo().androidBundleVersionCode;
        AddToLog("Check version started");
        if (!LocalSetting.isReleaseBuild)
        {
            AddToLog("Check version not available for development build");
            return false;
        }

        AddToLog($"Check version coroutine started. Application bundle id:{build}");
        var available = await AskStore();
        // Comparing null with a number gives false, so without an answer there is no alert and the
        // result is false. For build 120, an available 121 shows the alert and returns true, while
        // 120 only logs and returns false.
        if (available > build)
            ShowUpdateAlert();
        else if (available != null)
            AddToLog($"Check version. New version already installed. Available version: {available}");
        return available > build;
    }

    private static async Task<int?> AskStore()
    {
        try
        {
            var available = await Platform.Store.GetAvailableBuild();
            AddToLog("Check version coroutine completed");
            AddToLog("Check version coroutine operation is successful");
            if (available == null)
                AddToLog("Check version coroutine operation result is null");
            return available;
        }
        catch (Exception e)
        {
            AddToLog("Check version coroutine completed");
            ExternalLogger.LogError($"[app update] unable to get new Android app version. Error code:{e.Message}");
            AddToLog($"Check version coroutine operation failed with error code:{e.Message}");
            return null;
        }
    }

    private static void AddToLog(string value)
    {
        _checkVersionLog += $"\n{value}";
        Logger.LogInfo($"[app update] {value}");
    }

    /// <summary>
    /// Nothing here waits for the player: the check returns true once the alert is up, and the
    /// button opens the download link.
    /// </summary>
    private void ShowUpdateAlert() =>
        userData.uiModel.ShowSystemAlert(
            new SystemNotificationData
            {
                message = PreloaderTranslator.Translate("ui_mobile_new_version_available"),
                button_label_alias = "ui_mobile_btn_update",
                callback = () => Platform.OpenLink(LocalSetting.GetApplicationDownloadUlr()),
            },
            hidePreloader: true
        );
}
