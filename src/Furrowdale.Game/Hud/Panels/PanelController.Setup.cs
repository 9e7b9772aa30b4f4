namespace Furrowdale.Hud;

// The HUD's template, and the wiring of every panel to its model.
public partial class PanelController
{
    private static readonly string[] QUICK_ACCESS_TYPES = ["orderboard", "quest_set", "order_set"];

    private TopPanelView topPanel = null!;
    private LeftPanelView leftPanelView = null!;
    private RightPanelView rightPanelView = null!;
    private RightBottomPanelView rightBottomPanel = null!;
    private TopRightPanelView rightTopPanel = null!;
    private QuestPanelView questPanel = null!;
    private NeighbourPanelView neighbourPanelView = null!;
    private MovePanelView movePanelView = null!;
    private EditPanelView editPanelView = null!;
    private ExtractPanelView extractPanelView = null!;
    private RadialMenuView radialMenuPanelView = null!;
    private WarePanelView warePanelView = null!;
    private WareSocialPanelView wareSocialPanelView = null!;
    private CropWarePanelView cropWarePanelView = null!;
    private UiNode safeAreaTransform = null!;

    private float laidOutExtraHeight;

    private UserData userData = null!;
    private LocationInputStateHandler? inputHandler;
    private QuickAccessWindowModel? quickAccessWindowModel;

    private UserInterfaceModel uiModel => userData.uiModel;
    private PanelModelController panelModel => uiModel.panelModel;

    /// <summary>The panels are made here, not with the template: they need the library and the player's language.</summary>
    public void Init(UserData userData, NotificationController notificationController)
    {
        (this.userData, inputHandler, notifications) = (
            userData,
            userData.cursorModesController.inputStateHandler,
            notificationController
        );
        CreatePanels();
        Subscribe();
        InitTopPanel();

        leftPanelView.Init(panelModel.leftPanelModel);
        // The chat button shows once a group hall stands or its ware is reached.
        userData.groupHandler.HandleChatButtonEnabling();
        rightTopPanel.Init(panelModel.TopRightModel);

        movePanelView.Init();
        ListenForLife(movePanelView.closePanelSignal, panelModel.CloseAllAndShowDefaultPanel);
        movePanelView.SetModel(panelModel.movePanelModel);

        panelModel.DispatchNeighbourNotificationSignal();
        neighbourPanelView.Init(panelModel.neighbourPanelModel);
        // The model's signals keep the controller for the run.
        _ = new NeighbourPanelViewController(panelModel.neighbourPanelModel, neighbourPanelView);

        radialMenuPanelView.Init(inputHandler);
        ListenForLife(radialMenuPanelView.closeSignal, CloseAllActivePanel);
        radialMenuPanelView.Hide();
        panelModel.hasActivePanel = () => activePanel != null || radialMenuPanelView.visible;

        editPanelView.SetModel(panelModel.editPanelModel);
        ListenForLife(editPanelView.closePanelSignal, CloseAllActivePanel);
        extractPanelView.SetModel(panelModel.extractPanelModel);
        warePanelView.Init(uiModel, inputHandler!);
        wareSocialPanelView.Init(uiModel, inputHandler!);
        wareSocialPanelView.column = rightPanelView;
        cropWarePanelView.Init(inputHandler!);
        BasePanel[] transient =
        [
            movePanelView,
            neighbourPanelView,
            extractPanelView,
            warePanelView,
            wareSocialPanelView,
            cropWarePanelView,
        ];
        foreach (var panel in transient.Where(panel => panel.isShow))
            panel.Hide(instant: true);

        rightBottomPanel.Init(panelModel.RightBottomPanel);
        ListenForLife(rightBottomPanel.quickAccessButton.onClick, OnQuickAccessButtonClick);
        questPanel.Init(panelModel.questPanelModel);
        notificationController.KeepTextsClearOf(questPanel.strip);
        // The experience told at its counter, the level's star on the portrait, stands beside the face, under the bar.
        notificationController.KeepTextsClearOf(topPanel.portrait);
        // A text told at a tap just under them goes round the pet's button and its neighbour rather than over them.
        notificationController.KeepTextsClearOf(topPanel.buttonsUnderBar, () => topPanel.buttonsUnderBarPlace);
        // The row that unrolls beside the portrait reaches across the top, where an ending's countdown stands.
        notificationController.KeepCountdownsClearOf(topPanel.topPanelDropdown.UiNode);
        uiModel.hintService.hudTopStrip = topPanel.UiNode;
        rightPanelView.Init(
            notificationController,
            panelModel.rightPanelModel,
            userData,
            rightBottomPanel.GetGoHomeButtonHeight()
        );
    }

    public void CheckQuickAccessButtonVisible() =>
        rightBottomPanel.quickAccessButton.visible = QUICK_ACCESS_TYPES.Any(type =>
            userData.locationHandler.GetObjectsByType(type, isConstructed: true).Count > 0
        );

    // What hangs below the top strip moves down with it when its bars take a second row.
    protected override void OnLateUpdate()
    {
        if (topPanel == null || topPanel.extraHeight == laidOutExtraHeight)
            return;
        laidOutExtraHeight = topPanel.extraHeight;
        questPanel.LowerTop(laidOutExtraHeight);
        rightPanelView.LowerTop(laidOutExtraHeight);
    }

    private void CreatePanels()
    {
        Create(out questPanel);
        Create(out leftPanelView);
        Create(out rightPanelView);
        Create(out rightBottomPanel);
        Create(out rightTopPanel);
        Create(out topPanel);
        Create(out radialMenuPanelView);
        Create(out neighbourPanelView);
        Create(out movePanelView);
        Create(out editPanelView);
        Create(out extractPanelView);
        Create(out warePanelView);
        Create(out wareSocialPanelView);
        Create(out cropWarePanelView);

        void Create<T>(out T view)
            where T : Component => view = Templates.Create<T>(safeAreaTransform);
    }

    private void Subscribe()
    {
        ListenForLife(panelModel.neighboursChangeSignal, leftPanelView.neighbourButton.SetNotificationNumber);
        ListenForLife(panelModel.openCropWarePanelSignal, ChangeVisibleCropWarePanel);
        ListenForLife(panelModel.openRadialPanelSignal, ChangeVisibleRadialPanel);
        ListenForLife(panelModel.openEditModePanelSignal, ChangeVisibleEditingPanel);
        ListenForLife(panelModel.openExtractModePanelSignal, OnOpenExtractPanel);
        ListenForLife(panelModel.openMoveModePanelSignal, OnOpenMovePanel);
        ListenForLife(panelModel.openWarePanelSignal, OnOpenWarePanel);
        ListenForLife(panelModel.openWareSocialPanelSignal, OnOpenWareSocialPanel);
        ListenForLife(panelModel.hidePanelSignal, ClosePanel);
        ListenForLife(panelModel.showDefaultPanelSignal, ShowDefaultPanel);
        ListenForLife(panelModel.openNeighboursSignal, ChangeVisibleNeighbourPanel);
        ListenForLife(panelModel.changeVisibleChatPanelSignal, ChangeVisibleChatPanel);
        ListenForLife(panelModel.dropInputState, DropInputStateHandler);
        ListenForLife(panelModel.closeAllActivePanelSignal, CloseAllActivePanel);
        ListenForLife(panelModel.leftPanelModel.showQuickAccessButtonSignal, CheckQuickAccessButtonVisible);
        ListenForLife(panelModel.leftPanelModel.showArrowOnOrderButtonSignal, PointAtQuickAccess);
        ListenForLife(panelModel.visiblePanelChangeSignal, topPanel.ChangeVisitElementsVisible);
        ListenForLife(panelModel.visitCompleteSignal, topPanel.UpdateVisitPanelState);
        ListenForLife(panelModel.rightPanelModel.localRatingsChangedSignal, rightPanelView.OnLocalRatingsChange);
        ListenForLife(uiModel.onOpenWindowSignal, CloseAllActivePanel);
    }

    private void InitTopPanel()
    {
        var (top, left, list) = (panelModel.topPanelModel, panelModel.leftPanelModel, topPanel.topPanelDropdown);
        topPanel.Init(top);
        ListenForLife(topPanel.showNotificationTextSignal, TellFall);
        ListenForLife(topPanel.buyEnergyButton.onClick, ShowBoosterWindow);
        ListenForLife(topPanel.populationPanel.onPopulationListClick, top.populationListModel.HandlerListClick);

        // A button is offered once its feature listens.
        ListenForLife(top.showRatingWindowSignal, userData.ratingsController.ShowRatingWindow);
        Offer(list.appearanceButton, left.showCustomizationWindowSignal);
        Offer(list.ratingsButton, top.showRatingWindowSignal);
        Offer(list.collectionButton, top.showCollectionsWindowSignal);
        Offer(list.dailyBonusButton, top.showDailyBonusWindowSignal);
        var gifts = top.topPanelDropdownModel;
        list.Offer(list.giftsButton, gifts.HandleGiftsButtonClick, () => gifts.showGiftsWindowSignal.hasListeners);
        list.Offer(list.achievementButton, ShowAchievements, () => true);
        list.Offer(
            list.developerButton,
            () => uiModel.ShowWindow(new DeveloperWindowModel(userData), isModal: true, ignoreIfQueued: true),
            () => uiModel.contextMenuModel != null
        );

        void Offer(BaseButton button, Signal signal) => list.Offer(button, signal.Invoke, () => signal.hasListeners);

        // At the tab that a quest's guidance pointed to, once.
        void ShowAchievements()
        {
            var dropdown = top.topPanelDropdownModel;
            userData.questsHandler.ShowAchievementsWindow(dropdown.achievementCategory);
            dropdown.achievementCategory = null;
        }
    }

    /// <summary>
    /// A fallen amount is told at its counter, or under a window's shade beside the window that put the counters away.
    /// While the build panel or a placing mode has put them away, it is told where the player is pressing, over the
    /// card bought or the Apply that paid, rather than at the bare place at the top where the counter would be.
    /// </summary>
    private void TellFall(string text, Point point)
    {
        var red = NotificationService.NOTIFICATION_RED_COLOR;
        if (topPanel.isShow || coveringLayers.Count > 0)
            uiModel.ShowCounterNotification(text, red, point, false);
        else
            uiModel.ShowTextNotification(text, red);
    }

    private void ShowBoosterWindow() =>
        uiModel.ShowWindow(new BoosterWindowModel(null, Library.Instance.boosterCategories, null, needResetTab: true));

    private void OnQuickAccessButtonClick()
    {
        quickAccessWindowModel ??= QuickAccessWindowModel.Create(userData.locationHandler);
        quickAccessWindowModel.preferenceTabName = rightBottomPanel.quickAccessButton.preferenceTab;
        uiModel.ShowWindow(quickAccessWindowModel);
    }

    private void PointAtQuickAccess(string? tabName)
    {
        if (rightBottomPanel.quickAccessButton is { IsActive: true } button)
            PanelArrowPointer.ShowArrowPointerAt(button);
    }

    [Template("Prefabs/Panels/PanelController")]
    private Node Build() =>
        Ui.Box("Panels", Ui.Box("Safe area").Stretch().With(new SafeArea()).Ref(out safeAreaTransform))
            .Stretch()
            .With(new UiCanvas())
            .With(new UiScaler { PortraitSize = UiScaler.PortraitDesignSize });
}
