/*
 * Opens, redraws and closes windows through WindowObjectService and panels through
 * PanelModelController, and keeps the flag that shows the HUD. The constructor joins them by
 * signals: a window that opens hides the hint and may close the panels, and a tutorial's windows
 * come back through ShowWindow. Failures part ways by method: ShowWindow and UpdateWindow log and
 * carry on, while ShowDialog and ShowPanel log and throw again. A lost link ends either in an
 * error on the loading screen or in the disconnect window, after which the window service is
 * disabled.
 */
namespace Furrowdale.UI;

/// <summary>The one object through which the game drives the screen. This part: windows, dialogs and HUD panels.</summary>
public partial class UserInterfaceModel
{
    /// <summary>
    /// Carries no value: a listener reads visibleLayer, which is already set when this is raised.
    /// </summary>
    public readonly Signal visibleLayerChangeSignal = new();

    private readonly IDataAccessLayer dataAccessLayer;
    private readonly PreferencesController preferencesController;

    public UserInterfaceModel(
        IDataAccessLayer dataAccessLayer,
        PreferencesController preferencesController,
        HelpshiftHandler helpshiftHandler
    )
    {
        (this.dataAccessLayer, this.preferencesController) = (dataAccessLayer, preferencesController);
        // Made here rather than in an initialiser because it needs the language, which is read
        // from the preferences this once.
        preloadScreenModel = new(preferencesController.GetLanguage());
        // Property initialisers run before the constructor's body, so windowObjectService already
        // exists here.
        windowObjectService.onOpenModalWindowSignal.Add(OnOpenModalWindowSignal);
        panelModel = new(preferencesController, helpshiftHandler);
        // The lambda looks up the preferences at each raise, so it acts on whichever object the
        // controller holds then.
        panelModel.invisibleModeSignal.Add(() => preferencesController.preferences.SwitchHiddenStateHandler());
        var tutorialService = new TutorialService(windowObjectService);
        // Default arguments do not apply to a method passed as a handler, so the signal itself
        // supplies isModal and ignoreIfQueued. A change to ShowWindow's parameters has to be
        // matched here.
        tutorialService.showTutorialSignal.Add(ShowWindow);
        tutorialService.infoSignal.Add(ShowInfoNotification);
    }

    public CursorModel cursorModel { get; } = new();
    public WindowObjectService windowObjectService { get; } = new();
    public PanelModelController panelModel { get; }
    public ChangeLocationPopupService changeLocationPopupService { get; } = new();

    public Signal onOpenWindowSignal => windowObjectService.onOpenWindowSignal;
    public Signal onCloseWindowSignal => windowObjectService.onCloseWindowSignal;

    /// <summary>Whether the HUD is shown.</summary>
    public bool visibleLayer
    {
        get;
        private set
        {
            // Stored before the signal, so that listeners see the new value. There is no test for
            // a change: calling Show twice raises the signal twice.
            field = value;
            visibleLayerChangeSignal.Invoke();
        }
    }

    public void Show() => visibleLayer = true;

    public void Hide() => visibleLayer = false;

    /// <summary>Queues a window, or shows a modal one at once. A failure is logged, never thrown.</summary>
    public void ShowWindow(WindowBaseModel? baseModel, bool isModal = false, bool ignoreIfQueued = false)
    {
        // Only confirm windows are checked for a repeat; other models go straight to the service,
        // where ignoreIfQueued has its say.
        if (baseModel is ConfirmWindowBaseModel asked && IsAsked(asked.question))
        {
            Logger.LogWarn($"[ui] not asked twice: {asked.type}");
            return;
        }
        try
        {
            windowObjectService.ShowWindow(baseModel, isModal, ignoreIfQueued);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
            Logger.LogError($"[ui] unable to show window {baseModel?.type}. {e.Message}");
        }
    }

    /// <summary>
    /// Unlike ShowWindow, tells the caller of a failure: it is logged, then thrown as an
    /// InvalidOperationException with the first exception inside. It makes no check for a repeated
    /// question.
    /// </summary>
    public void ShowDialog(WindowBaseModel? baseModel)
    {
        try
        {
            windowObjectService.ShowDialog(baseModel);
        }
        catch (Exception e)
        {
            Logger.LogError($"[ui] unable to show window {{{baseModel?.type}}}. {{{e.Message}}}");
            throw new InvalidOperationException(e.Message, e);
        }
    }

    /// <summary>
    /// Compares the question objects by reference, not by their text. The same IConfirmData passed
    /// twice while its window is open is asked once; two ConfirmData objects made with the same
    /// description count as two questions.
    /// </summary>
    bool IsAsked(IConfirmData question) =>
        windowObjectService.windowService.openModels.Any(open =>
            open is ConfirmWindowBaseModel other && other.question == question
        );

    /// <summary>
    /// Wraps the question in a new model at each call, so a repeat can be known only by the
    /// question inside it. Callers that may ask twice should pass the same object.
    /// </summary>
    public void ShowConfirmWindow(IConfirmData confirmData) =>
        ShowWindow(new ConfirmWindowBaseModel(confirmData), isModal: true);

    public void ShowInfoWindow(IInfoWindowData infoData, bool isModal = false) =>
        ShowWindow(new InfoWindowModel { data = infoData }, isModal);

    /// <summary>Redraws the open window of the same kind.</summary>
    public void UpdateWindow(WindowBaseModel? baseModel)
    {
        try
        {
            windowObjectService.UpdateCurrentWindow(baseModel);
        }
        catch (Exception e)
        {
            // The null case has its own message because reading the type of a null model here
            // would throw out of the handler.
            Logger.LogError(
                baseModel == null
                    ? "[ui] unable to update window because window model is null"
                    : $"[ui] unable to update window {baseModel.type}. {e.Message}{baseModel}{e}"
            );
        }
    }

    public bool IsCurrentWindow(WindowBaseModel? windowBaseModel) =>
        windowObjectService.IsCurrentWindow(windowBaseModel);

    public void CloseAnyWindowOnTop(WindowBaseModel windowModel) =>
        windowObjectService.CloseAnyWindowOnTop(windowModel);

    public void HideActiveWindow() => windowObjectService.HideActiveWindow();

    public void CloseAllWindows(Action? callback = null) => windowObjectService.CloseAllWindow(callback);

    /// <summary>
    /// The callback goes to the window service alone, which decides when to run it. The hint is
    /// hidden last, so one shown while the panels and windows close goes as well.
    /// </summary>
    public void CloseAllWindowsAndPanels(Action? callback = null)
    {
        CloseAllPanels();
        CloseAllWindows(callback);
        HideHintView();
    }

    public void HandleMouseWheel(int delta) => windowObjectService.HandleMouseWheel(delta);

    /// <summary>
    /// The model must not be null, since the handler reads its type for the log. A failure reaches
    /// the caller as an InvalidOperationException.
    /// </summary>
    public void ShowPanel(PanelModelBase model, bool ignoreIfQueued = false)
    {
        try
        {
            panelModel.ShowPanel(model);
        }
        catch (Exception e)
        {
            Logger.LogError($"[ui] unable to show panel {model.type}. {e.Message}");
            throw new InvalidOperationException($"Unable to show panel {model.type}.{e.Message}", e);
        }
    }

    public void CloseAllPanels() => panelModel.CloseAllActivePanel();

    public Signal<bool> openRadialPanelSignal => panelModel.openRadialPanelSignal;

    public void HideRadialMenu() => panelModel.HideRadialMenu();

    public Signal<PetHouseModel?> petCollectionSignal => panelModel.openPetCollection;

    public void ChangeHasPet(bool value) => panelModel.ChangeHasPets(value);

    public void SetMainResourcesModel(MainResourcesModel resources) =>
        panelModel.topPanelModel.SetMainResourcesModel(resources);

    public void ShowLocationsPopup(
        IReadOnlyCollection<ILocationListItemModel> locations,
        Action? onLocationReady,
        bool isAboveClick
    ) => changeLocationPopupService.showLocationListSignal.Invoke(locations, onLocationReady, isAboveClick);

    public void HideLocationsPopup() => changeLocationPopupService.hideLocationListSignal.Invoke();

    /// <summary>The developer menu's operations; only developer accounts have them.</summary>
    public DeveloperContextMenuModel? contextMenuModel { get; private set; }

    /// <summary>
    /// Needs both the developer kind of preferences and its flag set. Running it again after either
    /// has changed makes a new menu model or clears the old one; the panels are told in both cases,
    /// after contextMenuModel is settled.
    /// </summary>
    public void InitDeveloperMode()
    {
        if (preferencesController.preferences is DeveloperPreferences { isDeveloper: true } preferences)
            contextMenuModel = new DeveloperContextMenuModel(preferences, this, dataAccessLayer);
        else
            contextMenuModel = null;
        panelModel.InitDeveloperMode();
    }

    public void ShowScreenshotWindow(Texture picture) => ShowWindow(new ScreenShotWindowModel(picture));

    /// <summary>Nothing else opens after the disconnect window.</summary>
    public void OnSocketDisconnect()
    {
        // Whatever was loading cannot go on without the link, so the loading screen tells of it as of a stop, with its
        // way to try again.
        if (preloadScreenModel.visible)
        {
            // Leaves before the window service is disabled, so its flag stays as it was and no
            // disconnect window opens over the loading screen.
            SetPreloaderErrorMessage(PreloaderPhases.PRELOADER_DISCONNECT);
            return;
        }
        // A hint hangs above the windows, where it would cover the only way out. The panel in front goes too: a modal
        // window leaves it, and the club's chat stood bright beside the window, sending what was written in it.
        HideHintView();
        CloseAllPanels();
        windowObjectService.ShowDisconnectWindow();
        // Set only once the disconnect window has been shown, because this is what keeps later
        // windows from opening.
        windowObjectService.disabled = true;
    }

    /// <summary>
    /// Handles both kinds of window, whatever its name suggests. A queued one closes the panels,
    /// while a modal one, such as a question from ShowConfirmWindow, leaves the panel it was asked
    /// over.
    /// </summary>
    private void OnOpenModalWindowSignal(bool isModal)
    {
        HideHintView();
        if (!isModal)
            CloseAllPanels();
    }
}
