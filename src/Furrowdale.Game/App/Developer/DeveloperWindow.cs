/*
 * Shows the developer menu and keeps its captions in step with the preferences. The model
 * registers the window's configuration and picks up the shared menu model; once it is set, the
 * window binds each entry to a method of that menu model or to a test action of its own. A click
 * that changes an option comes back through changePropertySignal, and ChangeProperty rewrites the
 * captions. Leaving the stage clears the button listeners, but the test error timer is static and
 * runs on.
 */
namespace Furrowdale.App;

/// <summary>Opens the developer menu. Its window configuration is made here, since the library has none.</summary>
public class DeveloperWindowModel : WindowBaseModel
{
    public DeveloperWindowModel(UserData userData)
        : base("developer")
    {
        // Registered while the model is being built, so the configuration exists before anything
        // can open a window with this model.
        Library.Instance.AddWindowConfig(type, new(new() { type = type }));
        headerText = "Developer Menu";
        menuModel = userData.uiModel.contextMenuModel;
    }

    /// <summary>
    /// May be null, in which case AfterModelSet returns early and no entry gets a caption or a
    /// callback.
    /// </summary>
    public DeveloperContextMenuModel? menuModel { get; }
}

/// <summary>One entry of the developer menu: a button whose caption tells what it does or how it stands.</summary>
public class ContextMenuViewItem : UIComponent
{
#pragma warning disable IDE1006 // as the game's design names it
    /// <summary>
    /// Filled by Item while the template is built; caption, interactable and Init all need it.
    /// </summary>
    public LabelButton _button = null!;
#pragma warning restore IDE1006
    /// <summary>
    /// The environment's name on the three environment buttons; it stays empty on the grid's
    /// entries.
    /// </summary>
    public string data = "";
    public int index;

    public string caption
    {
        set => _button.SetLabel(value);
    }

    public bool interactable
    {
        set => _button.enable = value;
    }

    /// <summary>
    /// The callback is added to the button's listeners and does not replace them, so each Init is
    /// paired with a RemoveListeners when the window leaves the stage.
    /// </summary>
    public void Init(string caption, Action callback)
    {
        _button.onClick.Add(callback);
        this.caption = caption;
    }

    public void RemoveListeners() => _button.onClick.RemoveAll();
}

/// <summary>
/// The developer menu: a grid of entries that send developer commands, switch developer options and environments,
/// and make test errors. Captions are for developers and are not translated.
/// </summary>
[Window("developer")]
public class DeveloperWindow : BaseWindow<DeveloperWindowModel>
{
    private const float TEST_ERROR_INTERVAL_MS = 5000;

    private ContextMenuViewItem speedModeItem = null!;
    private ContextMenuViewItem clearStockItem = null!;
    private ContextMenuViewItem developerResourcesItem = null!;
    private ContextMenuViewItem resetResourcesItem = null!;
    private ContextMenuViewItem resetProgressItem = null!;
    private ContextMenuViewItem nextLevelItem = null!;
    private ContextMenuViewItem nextPetLevelItem = null!;
    private ContextMenuViewItem debugPanelItem = null!;
    private ContextMenuViewItem developerTipsItem = null!;
    private ContextMenuViewItem showInitLogItem = null!;
    private ContextMenuViewItem saveProgressItem = null!;
    private ContextMenuViewItem stopEventItem = null!;
    private ContextMenuViewItem vipLevelUpItem = null!;
    private ContextMenuViewItem vipLevelDownItem = null!;
    private ContextMenuViewItem testSpamErrorLog = null!;
    private ContextMenuViewItem inGameConsoleItem = null!;
    private ContextMenuViewItem nextSeasonLevelItem = null!;
    private ContextMenuViewItem seasonDeveloperModeItem = null!;
    private ContextMenuViewItem devButton = null!;
    private ContextMenuViewItem stageButton = null!;
    private ContextMenuViewItem liveButton = null!;
    private TextBox deviceId = null!;
    /// <summary>
    /// Empty until OnCreated fills it from the fields that Build has set.
    /// </summary>
    private ContextMenuViewItem[] environmentButtons = [];
    private DeveloperContextMenuModel? menuModel;
    private CaptionGroup gridCaptions = null!;
    private CaptionGroup environmentCaptions = null!;

    // The test errors go on after the window closes, until the game reloads.
    private static uint m_spawnErrorIntervalId;

    /// <summary>
    /// After a reload, zero again means that no timer runs, so a stale id is not handed to
    /// ClearInterval.
    /// </summary>
    static DeveloperWindow() => Statics.OnReset(() => m_spawnErrorIntervalId = 0);

    private IEnumerable<ContextMenuViewItem> items => [.. gridItems, .. environmentButtons];

    /// <summary>
    /// A new grid entry belongs here as well as in Build and AddItems. If left out, it would keep
    /// its listener after the window is gone, and its caption would not be fitted with the others.
    /// </summary>
    private IEnumerable<ContextMenuViewItem> gridItems =>
        [
            speedModeItem,
            clearStockItem,
            developerResourcesItem,
            resetResourcesItem,
            resetProgressItem,
            nextLevelItem,
            nextPetLevelItem,
            debugPanelItem,
            developerTipsItem,
            showInitLogItem,
            saveProgressItem,
            stopEventItem,
            vipLevelUpItem,
            vipLevelDownItem,
            testSpamErrorLog,
            inGameConsoleItem,
            nextSeasonLevelItem,
            seasonDeveloperModeItem,
        ];

    protected override void OnCreated()
    {
        base.OnCreated();
        // These names are passed to OnChangeEnvironment and compared with the active environment's
        // name, so they must match it exactly, case included.
        environmentButtons = [devButton, stageButton, liveButton];
        (devButton.data, stageButton.data, liveButton.data) = ("dev", "stage", "live");
        gridCaptions = new(gridItems.Select(item => item._button.labelTB!));
        environmentCaptions = new(environmentButtons.Select(item => item._button.labelTB!));
    }

    protected override void AfterModelSet()
    {
        menuModel = windowModel.menuModel;
        if (menuModel == null)
            return;
        // Captions are fitted last, since the common size depends on the texts that AddItems has
        // just set.
        Listen(menuModel.changePropertySignal, ChangeProperty);
        AddItems(menuModel);
        HighlightActiveEnvironment();
        FitCaptions();
    }

    /// <summary>The grid's captions read at one size, and so do the environments'.</summary>
    private void FitCaptions()
    {
        gridCaptions.Fit(UiNode);
        environmentCaptions.Fit(UiNode);
    }

    protected override void AfterRemovedFromStage()
    {
        foreach (var item in items)
            item.RemoveListeners();
    }

    /// <summary>
    /// Option captions show the value at opening, such as "Debug Panel:" over "True";
    /// ChangeProperty writes them anew after a change, so a rewording has to be made in both
    /// methods.
    /// </summary>
    private void AddItems(DeveloperContextMenuModel menu)
    {
        speedModeItem.Init("Speed Mode:\n" + menu.speedModeName, menu.OnChangeSpeedMode);
        clearStockItem.Init("Clear Stocks", menu.OnClearStocks);
        developerResourcesItem.Init("Get Developer Resources", menu.OnGetDeveloperResourcePack);
        resetResourcesItem.Init("Reset Resources", menu.OnResetResources);
        resetProgressItem.Init("Reset Progress", menu.OnResetProgress);
        nextLevelItem.Init("Get Next Level", menu.OnGetNextLevel);
        nextPetLevelItem.Init("Get Next\nPet Level", menu.OnPetLevelUp);
        debugPanelItem.Init("Debug Panel:\n" + menu.debugPanelVisible, menu.OnChangeDebugPanelVisible);
        developerTipsItem.Init(
            "Developer Tips:\n" + menu.developerTipsVisible,
            menu.OnChangeDeveloperTipsVisibleChange
        );
        showInitLogItem.Init("Show init log", ShowInitLog);
        saveProgressItem.Init("Save Progress", menu.OnSaveProgress);
        stopEventItem.Init("Stop Event", menu.OnEventStop);
        vipLevelUpItem.Init("Get Vip Level Up", menu.OnVipLevelUp);
        vipLevelDownItem.Init("Get Vip Level Down", menu.OnVipLevelDown);
        testSpamErrorLog.Init("Spam With Test Errors", InitSpawnTestErrorInterval);
        nextSeasonLevelItem.Init("Get Next Season Level", menu.OnSeasonSkipLevel);
        seasonDeveloperModeItem.Init(
            $"Season developer mode: {menu.seasonDeveloperMode}",
            menu.OnSeasonDeveloperModeChange
        );
        // The caption comes from the name with its first letter raised, "dev" to "Dev", so a name
        // may not be empty. The loop variable is new on each pass, so each callback keeps its own
        // button.
        foreach (var button in environmentButtons)
            button.Init(char.ToUpperInvariant(button.data[0]) + button.data[1..], () =>
                menu.OnChangeEnvironment(button.data)
            );
        inGameConsoleItem.Init("Enable/disable console", menu.OnChangeInGameConsoleVisible);
        deviceId.text = "Device ID: " + Platform.Info.Id;
    }

    /// <summary>
    /// Disables the button of the environment in use and enables the others. With no active name,
    /// all three can be pressed.
    /// </summary>
    private void HighlightActiveEnvironment()
    {
        foreach (var button in environmentButtons)
            button.interactable = button.data != menuModel?.GetActiveEnvironmentName();
    }

    /// <summary>
    /// Runs on any change of the preferences, not only on clicks in this window. The captions are
    /// fitted again because their length varies: "NORMAL (x1)" is longer than "FAST (x2)".
    /// </summary>
    private void ChangeProperty()
    {
        if (menuModel == null || IsDestroyed)
            return;
        debugPanelItem.caption = "Debug panel:\n" + menuModel.debugPanelVisible;
        speedModeItem.caption = "Speed mode:\n" + menuModel.speedModeName;
        developerTipsItem.caption = "Developer tips:\n" + menuModel.developerTipsVisible;
        seasonDeveloperModeItem.caption = "Season developer mode: " + menuModel.seasonDeveloperMode;
        FitCaptions();
    }

    /// <summary>Nobody catches this, so that the error screen shows both logs.</summary>
    private static void ShowInitLog() =>
        Ticker.SetTimeout(
            () => throw new InvalidOperationException(Library.InitLog + "\n" + AppUpdateHandler.GetCheckVersionLog()),
            0
        );

    /// <summary>
    /// A further click replaces the running timer, so there is one error every five seconds however
    /// often the entry is pressed.
    /// </summary>
    private static void InitSpawnTestErrorInterval()
    {
        if (m_spawnErrorIntervalId != 0)
            Ticker.ClearInterval(m_spawnErrorIntervalId);
        m_spawnErrorIntervalId = Ticker.SetInterval(
            () => ExternalLogger.LogError("[test] test error"),
            TEST_ERROR_INTERVAL_MS
        );
    }

    /// <summary>
    /// The order of the items is their order in the grid: eighteen entries in five columns make
    /// three full rows and one of three. Five cells of 270 with four gaps of 16 take 1414, which
    /// fits the window's 1560.
    /// </summary>
    [Template("Prefabs/Windows/DeveloperWindow")]
    private Node Build() =>
        Kit.Window(
            1560,
            0,
            Ui.Grid(
                5,
                new(270, 100),
                16,
                Item(out speedModeItem),
                Item(out clearStockItem),
                Item(out developerResourcesItem),
                Item(out resetResourcesItem),
                Item(out resetProgressItem),
                Item(out nextLevelItem),
                Item(out nextPetLevelItem),
                Item(out debugPanelItem),
                Item(out developerTipsItem),
                Item(out showInitLogItem),
                Item(out saveProgressItem),
                Item(out stopEventItem),
                Item(out vipLevelUpItem),
                Item(out vipLevelDownItem),
                Item(out testSpamErrorLog),
                Item(out inGameConsoleItem),
                Item(out nextSeasonLevelItem),
                Item(out seasonDeveloperModeItem)
            ),
            Kit.Row(Item(out devButton), Item(out stageButton), Item(out liveButton)),
            Kit.Line(out deviceId, TextStyles.Small)
        );

    /// <summary>
    /// The component is created first because the button is written straight into its field. The
    /// size repeats the grid's cell size, and the environment row, which has no cells, relies on
    /// it.
    /// </summary>
    private static UiNode Item(out ContextMenuViewItem item)
    {
        item = new();
        return Kit.Button(out item._button, ButtonStyle.Wood, size: ButtonSize.Medium).Sized(270, 100).With(item);
    }
}
