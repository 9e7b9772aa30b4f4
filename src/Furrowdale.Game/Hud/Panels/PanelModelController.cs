/*
 * Turns feature calls into signals that views listen to, and into calls on the panel models
 * created here. For a transient panel, ShowPanel picks a case by the model's type string, and most
 * cases go through Replace, which closes what is open, stores the model and then raises the open
 * signal. Event and season are kept as state: a setter stores the value and raises a signal
 * without a payload, so listeners read the value back. HandleVisit and HandleBackToHome form a
 * pair that switches several panels between visiting and home.
 */
namespace Furrowdale.Hud;

/// <summary>The one entry through which features reach the HUD. It owns the panels' models, and no views.</summary>
public class PanelModelController
{
    public readonly Signal closeAllActivePanelSignal = new();
    public readonly Signal showDefaultPanelSignal = new();
    public readonly Signal<string?> hidePanelSignal = new();
    public readonly Signal dropInputState = new();
    public readonly Signal<bool> openRadialPanelSignal = new();
    public readonly Signal<bool> openEditModePanelSignal = new();
    public readonly Signal<bool> openMoveModePanelSignal = new();
    public readonly Signal<bool> openExtractModePanelSignal = new();
    public readonly Signal<bool> openWarePanelSignal = new();
    public readonly Signal<bool> openWareSocialPanelSignal = new();
    public readonly Signal<bool> openCropWarePanelSignal = new();
    public readonly Signal<bool> openNeighboursSignal = new();
    public readonly Signal<ChatPanelModel?, bool> changeVisibleChatPanelSignal = new();

    /// <summary>True when a visit begins, false back at home.</summary>
    public readonly Signal<bool> visiblePanelChangeSignal = new();
    public readonly Signal visitCompleteSignal = new();
    public readonly Signal<int> neighboursChangeSignal = new();
    public readonly Signal<bool> dailyBonusChangeSignal = new();
    public readonly Signal eventChangedSignal = new();
    public readonly Signal seasonChangedSignal = new();
    public readonly Signal showSeasonPassButton = new();
    public readonly Signal<SpecialOfferModel?> specialOffersChangeSignal = new();
    public readonly Signal openSpecialOfferWindowSignal = new();
    public readonly Signal invisibleModeSignal = new();

    /// <summary>
    /// One instance is shared with the top, left and bottom right models through their
    /// constructors, and GetAnimationPoint and GetPetCoinAnimationPoint read from that same
    /// instance.
    /// </summary>
    private readonly UIResourcePoint _resourceAnimationPoints = new();
    private readonly PreferencesController _preferencesController;

    public PanelModelController(PreferencesController preferencesController, HelpshiftHandler helpshiftHandler)
    {
        (_preferencesController, this.helpshiftHandler) = (preferencesController, helpshiftHandler);
        // Some models receive this controller while it is still being built. RightPanelModel
        // already subscribes to eventChangedSignal in its constructor, which works because field
        // and property initialisers run before this body. A model that reads another model from
        // its constructor would depend on the order of these lines.
        TopRightModel = new(this);
        topPanelModel = new(_resourceAnimationPoints);
        leftPanelModel = new(_resourceAnimationPoints);
        RightBottomPanel = new(_resourceAnimationPoints);
        rightPanelModel = new(this);
        editPanelModel = new(this);
        movePanelModel = new(this);

        editPanelModel.closeSignal.Add(CloseAllAndDropInputState);
        movePanelModel.closeSignal.Add(CloseAllAndDropInputState);
        extractPanelModel.closeSignal.Add(CloseAllAndDropInputState);
        // The count is asked for afresh on each change, while the init signal triggers it a single
        // time through AddOnce.
        neighbourPanelModel.neighboursChangeSignal.Add(DispatchNeighbourNotificationSignal);
        neighbourPanelModel.initSignal.AddOnce(DispatchNeighbourNotificationSignal);
        dailyBonusChangeSignal.Add(topPanelModel.UpdateDailyBonusNotification);
    }

    public HelpshiftHandler helpshiftHandler { get; }
#pragma warning disable IDE1006 // as the game's design names it
    public TopRightPanelModel TopRightModel { get; }
#pragma warning restore IDE1006
    public TopPanelModel topPanelModel { get; }
    public QuestPanelModel questPanelModel { get; } = new();
    public LeftPanelModel leftPanelModel { get; }
#pragma warning disable IDE1006 // as the game's design names it
    public RightBottomPanelModel RightBottomPanel { get; }
#pragma warning restore IDE1006
    public RightPanelModel rightPanelModel { get; }
    public EditPanelModel editPanelModel { get; }
    public MovePanelModel movePanelModel { get; }
    public ExtractPanelModel extractPanelModel { get; } = new();
    public NeighbourPanelModel neighbourPanelModel { get; } = new();

    // The transient panels that were last asked for.
    public RadialPanelModel? radialPanelModel { get; private set; }
    public WarePanelModel? warePanelModel { get; private set; }
    public WareSocialPanelModel? wareSocialPanelModel { get; private set; }
    public CropWarePanelModel? cropWarePanelModel { get; private set; }

    public PopulationListModel populationListModel => topPanelModel.populationListModel;
    public Signal<PetHouseModel?> openPetCollection => topPanelModel.petPanelModel.openCollectionWindow;
    /// <summary>
    /// Hands out the right panel model's own signal object, so raising it here reaches the view
    /// that subscribed through that model.
    /// </summary>
    public Signal<List<EventMilestoneModel>> updateEventMilestonesViewSignal =>
        rightPanelModel.updateEventMilestonesViewSignal;

    public EventModel? activeEvent
    {
        get;
        set
        {
            // Stored before the signal, because RightPanelModel.OnEventChanged reads activeEvent
            // back to choose between showing and removing the event's block. Assigning the same
            // value again still raises the signal, and null leads to removal.
            field = value;
            eventChangedSignal.Invoke();
        }
    }

    public SeasonModel? season
    {
        get;
        set
        {
            // The same order as for activeEvent: the right column's handler reads the season back
            // and hides its button when it finds null.
            field = value;
            seasonChangedSignal.Invoke();
        }
    }

    /// <summary>Opens the transient panel that the model's type names, in place of any other.</summary>
    public void ShowPanel(PanelModelBase model)
    {
        // Runs ahead of the switch, so the sound is requested whatever the type; a type without a
        // case then changes no panel.
        SoundManager.PlayActionDataSound(model.GetSoundActionData("open"));
        switch (model.type)
        {
            case "crop":
                ShowCropWarePanel(model as CropWarePanelModel);
                break;
            // Both types share the radial panel, and the stored model is what tells them apart for
            // whoever handles the open signal.
            case "generator" or "crop-extract":
                Replace(openRadialPanelSignal, () => radialPanelModel = model as RadialPanelModel);
                break;
            case "edit_mode":
                Replace(openEditModePanelSignal);
                break;
            // A move panel that is already open just gets its open signal again, with no close-all
            // in between. This guarded case has to stay ahead of the plain "move" below, which
            // would otherwise take it.
            case "move" when model.isOpenPanel:
                openMoveModePanelSignal.Invoke(true);
                break;
            case "move":
                Replace(openMoveModePanelSignal);
                break;
            case "ware":
                Replace(openWarePanelSignal, () => warePanelModel = model as WarePanelModel);
                break;
            case "ware_social":
                Replace(openWareSocialPanelSignal, () => wareSocialPanelModel = model as WareSocialPanelModel);
                break;
            case "extract":
                Replace(openExtractModePanelSignal);
                break;
            case "neighbours":
                Replace(openNeighboursSignal);
                break;
            case "chat":
                CloseAllActivePanel();
                // The chat slides over the HUD's left side: the portrait's row rolls up rather than stick out beside it.
                RollUpDropdowns();
                // The chat's model travels with the signal, where the radial, ware and crop models
                // are stored in a property for the listener to read.
                changeVisibleChatPanelSignal.Invoke(model as ChatPanelModel, true);
                break;
        }
    }

    /// <summary>A second crop panel takes over an open one without closing it.</summary>
    public void ShowCropWarePanel(CropWarePanelModel? model)
    {
        if (model == null)
            return;
        // With crop panel A open and B not yet open, B gets OnPanelOpen first. The check of
        // isOpenPanel below reads B again after that call, so if the call has marked B open, the
        // close-all is skipped and B replaces A in place. With no crop panel open, B goes through
        // the close-all.
        if (cropWarePanelModel is { isOpenPanel: true } && !model.isOpenPanel)
            model.OnPanelOpen();
        cropWarePanelModel = model;
        if (!model.isOpenPanel)
            CloseAllActivePanel();
        openCropWarePanelSignal.Invoke(true);
    }

    public void HidePanel(string? type) => hidePanelSignal.Invoke(type);

    public void ShowDefaultPanel() => showDefaultPanelSignal.Invoke();

    public void CloseAllActivePanel() => closeAllActivePanelSignal.Invoke();

    /// <summary>Whether a panel of the moment stands on the screen, such as an object's menu; the HUD's view tells.</summary>
    public Func<bool> hasActivePanel { get; set; } = () => false;

    /// <summary>
    /// The three mode panels' close signals end here. Input state is dropped first, so listeners of
    /// the close-all run after that.
    /// </summary>
    public void CloseAllAndDropInputState()
    {
        dropInputState.Invoke();
        CloseAllActivePanel();
    }

    public void CloseAllAndShowDefaultPanel()
    {
        CloseAllActivePanel();
        ShowDefaultPanel();
    }

    /// <summary>
    /// Sends false on the signal that ShowPanel raises with true. Other panels are left alone, and
    /// radialPanelModel keeps the last model.
    /// </summary>
    public void HideRadialMenu() => openRadialPanelSignal.Invoke(false);

    public void SetPlayer(PlayerModel player)
    {
        topPanelModel.SetPlayer(player);
        leftPanelModel.SetPlayer(player);
    }

    public void SetAvatarIconHandler(AvatarIconHandler handler) => topPanelModel.SetAvatarIconHandler(handler);

    /// <summary>Where on the screen collected loot of this resource flies.</summary>
    public Vector2 GetAnimationPoint(int resourceId) => _resourceAnimationPoints.GetPointByResourceId(resourceId);

    public Vector2 GetPetCoinAnimationPoint() => _resourceAnimationPoints.petCoin;

    public void DispatchNeighbourNotificationSignal() =>
        neighboursChangeSignal.Invoke(neighbourPanelModel.GetFollowersCount());

    public void DispatchNotificationSignal(bool value) => dailyBonusChangeSignal.Invoke(value);

    public void OnInvisibleModeButtonClick() => invisibleModeSignal.Invoke();

    /// <summary>
    /// End of the path from the right column's offer button, whose click comes through the method
    /// of the same name in RightPanelModel.
    /// </summary>
    public void DelegateOpenSpecialOfferWindow() => openSpecialOfferWindowSignal.Invoke();

    /// <summary>
    /// Rolls up the rows of buttons beside the portrait and under the top right corner. What it returns unrolls again
    /// those of them that were open.
    /// </summary>
    public Action RollUpDropdowns()
    {
        // The spread copies the open rows into an array before the hide signals go out. A lazy
        // query would test isOpen only when the returned action runs, after the rows were told to
        // hide. With the portrait's row open and the right one closed, the array holds one row,
        // and just that one is unrolled later.
        BaseDropdownPanelModel[] open =
        [
            .. new BaseDropdownPanelModel[]
            {
                topPanelModel.topPanelDropdownModel,
                TopRightModel.rightPanelDropDownModel,
            }.Where(row => row.isOpen),
        ];
        topPanelModel.DispatchHideTopPanelDropDownSignal();
        TopRightModel.DispatchHideRightPanelDropDownSignal();
        return () =>
        {
            foreach (var row in open)
                row.unrollSignal.Invoke();
        };
    }

    /// <summary>
    /// The neighbour is set before the visit panel becomes visible, and visiblePanelChangeSignal
    /// goes out last, once the models have been switched. The action returned by RollUpDropdowns is
    /// dropped, so coming home does not unroll the rows.
    /// </summary>
    public void HandleVisit(NeighbourModel target)
    {
        topPanelModel.DispatchSetNeighbourSignal(target);
        topPanelModel.ChangeNeighbourVisitPanelVisible(true);
        RollUpDropdowns();
        RightBottomPanel.ShowVisitViews(true);
        rightPanelModel.OnVisit();
        visiblePanelChangeSignal.Invoke(true);
    }

    /// <summary>
    /// Announces the return first, then clears the visit panel before hiding it and restores the
    /// two right-hand models.
    /// </summary>
    public void HandleBackToHome()
    {
        visiblePanelChangeSignal.Invoke(false);
        topPanelModel.visitPanelModel.Clear();
        topPanelModel.ChangeNeighbourVisitPanelVisible(false);
        RightBottomPanel.ShowVisitViews(false);
        rightPanelModel.OnBackToHome();
    }

    public void SetPet(PetModel? pet) => topPanelModel.petPanelModel.SetPet(pet);

    public void ClearPetPanelView() => topPanelModel.petPanelModel.Clear();

    public void ChangeHasPets(bool value) => topPanelModel.petPanelModel.ChangeHasPets(value);

    public void DispatchAvatarGoalQueueSignal(bool isBusy) =>
        TopRightModel.rightPanelDropDownModel.avatarGoalQueueChangeSignal.Invoke(isBusy);

    public DebugStatsView? debugStatsView { get; private set; }

    public void InitDeveloperMode()
    {
        // With any other kind of preferences this does nothing, and debugStatsView stays null.
        if (_preferencesController.preferences is not DeveloperPreferences preferences)
            return;
        debugStatsView = new DebugStatsView(new DebugPanelModel(preferences));
        topPanelModel.InitDeveloperMode();
    }

    public void SetLocalRatings(List<LocalRatingModel> ratings) => rightPanelModel.localRatings = ratings;

    public void OnChangeQueueSocialEnergy(int queueAmount) =>
        topPanelModel.visitPanelModel.ChangeSocialEnergy(queueAmount);

    public void ShowAchievementPanelHelper(string? category) =>
        topPanelModel.topPanelDropdownModel.OnShowAchievementHelper(category);

    public void CheckQuickAccessButtonVisibility() => leftPanelModel.CheckQuickAccessButtonVisibility();

    /// <summary>
    /// The order matters: listeners of the close signal still find the previous model, and
    /// listeners of the open signal find the new one. Going from ware A to ware B, the close runs
    /// with A stored, then B is stored, then true is sent. Panels whose model is not kept here pass
    /// no store step.
    /// </summary>
    private void Replace(Signal<bool> open, Action? store = null)
    {
        CloseAllActivePanel();
        store?.Invoke();
        open.Invoke(true);
    }
}
