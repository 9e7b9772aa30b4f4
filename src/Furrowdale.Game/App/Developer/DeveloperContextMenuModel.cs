namespace Furrowdale.App;

/// <summary>What the developer menu can do: send developer commands, switch developer options and environments.</summary>
public class DeveloperContextMenuModel(
    DeveloperPreferences preferences,
    UserInterfaceModel uiModel,
    IDataAccessLayer dataAccessLayer
)
{
    public DeveloperPreferences preferences { get; } = preferences;

    public Signal changePropertySignal => preferences.changePropertySignal;
    public bool debugPanelVisible => preferences.debugPanelVisible;
    public bool developerTipsVisible => preferences.developerTipsVisible;
    public bool showAliases => preferences.showAliases;
    public bool seasonDeveloperMode => preferences.seasonDeveloperMode;
    public string speedModeName => preferences.speedModeName;

    public string? GetActiveEnvironmentName() => LocalSetting.GetActiveEnvironmentName();

    public void OnChangeSpeedMode() => preferences.ChangeSpeedMode();

    public void OnChangeDebugPanelVisible() => preferences.debugPanelVisible = !preferences.debugPanelVisible;

    public void OnChangeDeveloperTipsVisibleChange() =>
        preferences.developerTipsVisible = !preferences.developerTipsVisible;

    public void OnSeasonDeveloperModeChange() => preferences.seasonDeveloperMode = !preferences.seasonDeveloperMode;

    public void OnShowAliasesChange()
    {
        preferences.showAliases = !preferences.showAliases;
        Translator.showAliases = preferences.showAliases;
    }

    public void OnChangeInGameConsoleVisible() => InGameConsole.Toggle();

    /// <summary>Reloads the game into another environment.</summary>
    public void OnChangeEnvironment(string name)
    {
        try
        {
            if (!LocalSetting.ChangeEnvironment(name))
                uiModel.ShowErrorNotification("Already changed environment to " + name);
        }
        // A settings folder given at launch may hold only the file of the environment the game started on; the
        // game plays on there, rather than stopping at an error nobody caught.
        catch (InvalidDataException e)
        {
            Logger.LogWarn($"[developer] {e.Message}");
            uiModel.ShowErrorNotification(e.Message);
        }
    }

    public void OnClearStocks() => Send(new DeveloperStockCleaner());

    public void OnGetDeveloperResourcePack() => Send(new DeveloperGetResourcesCommand(0, 10000));

    public void OnGetNextLevel() => Send(new DeveloperGetResourcesCommand(1, 0));

    public void OnResetResources() => Send(new DeveloperResetResourcesCommand());

    public void OnResetProgress() => Send(new ResetProgressCommand());

    public void OnSaveProgress() => Send(new SaveProgressCommand());

    public void OnPetLevelUp() => Send(new DeveloperPetLevelUp());

    /// <summary>Stops the active event on the client, and tells the server as its end does.</summary>
    public void OnEventStop()
    {
        if (ApplicationBase.userData.eventsHandler.activeEvent is not { } active)
        {
            uiModel.ShowErrorNotification("[DEV] No active event");
            return;
        }
        active.OnTrigger();
        Send(new EventStopCommand(active));
    }

    public void OnVipLevelUp() => Send(new DeveloperVipLevelUpCommand());

    public void OnVipLevelDown() => Send(new DeveloperVipLevelDownCommand());

    public void OnSeasonSkipLevel()
    {
        if (ApplicationBase.userData.seasonsHandler.activeSeason is { } season)
            Send(new DeveloperSeasonLevelSkipCommand(season.instanceId));
        else
            uiModel.ShowErrorNotification("[DEV] No active season");
    }

    public void OnShowHideUI()
    {
        if (uiModel.visibleLayer)
            uiModel.Hide();
        else
            uiModel.Show();
    }

    public void OnShowSendCommandWindow() => uiModel.ShowWindow(new SendCommandWindowModel());

    private void Send(AbstractCommand command) => dataAccessLayer.SendCommand(command);
}

/// <summary>For developers: a screenshot to look at. No view shows it yet, so it opens as coming soon.</summary>
public class ScreenShotWindowModel : WindowBaseModel
{
    public ScreenShotWindowModel(Texture picture)
        : base("screenshot")
    {
        this.picture = picture;
        headerText = Translator.Translate("ui_screenshot_window_header");
    }

    public Texture picture { get; }
}

/// <summary>For developers: a command to type and send. No view shows it yet, so it opens as coming soon.</summary>
public class SendCommandWindowModel : WindowBaseModel
{
    public SendCommandWindowModel()
        : base("command") => headerText = Translator.Translate("ui_header_send_command");
}
