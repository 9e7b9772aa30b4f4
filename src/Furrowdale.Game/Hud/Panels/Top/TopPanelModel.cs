/*
 * Stands between the game's logic and the strip that TopPanelView draws. Calls either go on to the
 * drop-down's model or leave as signals, and the resources are read through the main resources
 * model. SetPlayer, SetAvatarIconHandler and SetMainResourcesModel must all have run before
 * TopPanelView.Init, which reads what they set.
 */
namespace Furrowdale.Hud;

/// <summary>What the strip at the top shows, and the windows that its buttons ask for.</summary>
public class TopPanelModel(UIResourcePoint animationPoints)
{
    public readonly Signal<int> collectionCountChangeSignal = new();
    public readonly Signal<NeighbourModel> onSetNeighbourSignal = new();
    public readonly Signal<bool> onVisitPanelVisibleChangeSignal = new();
    public readonly Signal<int> petCustomizationCountChangeSignal = new();
    public readonly Signal showAvatarIconWindowSignal = new();
    public readonly Signal showCollectionsWindowSignal = new();
    public readonly Signal showRatingWindowSignal = new();
    public readonly Signal<string> showShopWindowSignal = new();
    public readonly Signal<GameResource> showMilestoneLevelUpWindowSignal = new();
    public readonly Signal<ModifierModel?> updateAvatarModifierViewSignal = new();
    public readonly Signal showGiftButtonSignal = new();
    public readonly Signal hideTopPanelDropDownSignal = new();
    public readonly Signal showDailyBonusWindowSignal = new();

    /// <summary>
    /// Null until SetMainResourcesModel; the resource properties and levelModel throw if read
    /// before that.
    /// </summary>
    private MainResourcesModel _mainResourcesModel = null!;

    public UIResourcePoint animationPoints { get; } = animationPoints;
    public PopulationListModel populationListModel { get; } = new();
    public NeighbourVisitPanelModel visitPanelModel { get; } = new();
    public PetPanelModel petPanelModel { get; } = new();
    public TopPanelDropDownModel topPanelDropdownModel { get; } = new();
    public PlayerModel player { get; private set; } = null!;
    public AvatarIconHandler avatarIconHandler { get; private set; } = null!;

    /// <summary>The avatar may get its modifier before there is a view to tell.</summary>
    public ModifierModel? avatarModifier { get; private set; }

    /// <summary>
    /// Each read goes through to the current main model, but TopPanelView hands these resources to
    /// its bars only in Init, so replacing the main model later does not by itself rebind the bars.
    /// </summary>
    public GameResource experience => _mainResourcesModel.experience;
    public GameResource premium => _mainResourcesModel.premium;
    public GameResource basic => _mainResourcesModel.basic;
    public RenewableResource energy => _mainResourcesModel.energy;
    /// <summary>
    /// Null in a game without water, in which case TopPanelView hides the bar and leaves its loot
    /// point null. The social resource follows the same rule.
    /// </summary>
    public GameResource? water => _mainResourcesModel.water;
    public GameResource? social => _mainResourcesModel.social;
    public RenewableResource neighbourSocialEnergy => _mainResourcesModel.visitSocialEnergy;
    public LevelModel levelModel => _mainResourcesModel.levelModel;

    public void SetPlayer(PlayerModel value) => player = value;

    public void SetAvatarIconHandler(AvatarIconHandler handler) => avatarIconHandler = handler;

    public void SetMainResourcesModel(MainResourcesModel resources)
    {
        _mainResourcesModel = resources;
        // Must follow the assignment above, because levelModel is read through that field.
        topPanelDropdownModel.SetLevelModel(levelModel);
    }

    public void UpdateCustomizationCount(int count) => topPanelDropdownModel.UpdateAppearanceNotificationCount(count);

    /// <summary>
    /// Sent as a signal because TopPanelView puts this count on the pet panel, while the player's
    /// own customization count goes to the drop-down.
    /// </summary>
    public void UpdatePetCustomizationCount(int count) => petCustomizationCountChangeSignal.Invoke(count);

    public void UpdateCollectionCount(int count) => topPanelDropdownModel.UpdateCollectionCount(count);

    public void SetCompletedAchievementCount(int count) => topPanelDropdownModel.UpdateCompletedAchievementCount(count);

    public void UpdateDailyBonusNotification(bool value) => topPanelDropdownModel.SetDailyBonusNotification(value);

    public void DispatchSetNeighbourSignal(NeighbourModel neighbour) => onSetNeighbourSignal.Invoke(neighbour);

    /// <summary>
    /// TopPanelView shows or hides the visit panel on this, and gives it visitPanelModel each time
    /// it is shown.
    /// </summary>
    public void ChangeNeighbourVisitPanelVisible(bool visible) => onVisitPanelVisibleChangeSignal.Invoke(visible);

    public void DispatchHideTopPanelDropDownSignal() => hideTopPanelDropDownSignal.Invoke();

    public void DelegateShowShopWindow(string category) => showShopWindowSignal.Invoke(category);

    public void DelegateShowRatingWindow() => showRatingWindowSignal.Invoke();

    public void ShowAvatarIconWindow() => showAvatarIconWindowSignal.Invoke();

    public void ShowMilestoneLevelUpWindow()
    {
        // A click on the experience bar leads here. At the maximum level there is no next level to
        // present, so nothing is sent.
        if (!levelModel.IsMaxLevelReached(experience.amount))
            showMilestoneLevelUpWindowSignal.Invoke(experience);
    }

    /// <summary>
    /// TopPanelView ties a click on the portrait to this and to ShowAvatarIconWindow, so one click
    /// does both.
    /// </summary>
    public void MoveCameraToAvatar() => avatarIconHandler.FindAvatarHandler();

    /// <summary>
    /// The property is assigned before the signal goes out, so a view that is created later can
    /// still read the modifier in its Init. Null means that the avatar has none.
    /// </summary>
    public void UpdateAvatarModifierView(ModifierModel? modifier) =>
        updateAvatarModifierViewSignal.Invoke(avatarModifier = modifier);

    public void InitDeveloperMode() => topPanelDropdownModel.EnableDeveloperButton();

    /// <summary>
    /// TopPanelView also subscribes this method to showGiftButtonSignal, so the signal and a direct
    /// call both end in the drop-down's model.
    /// </summary>
    public void OnShowGiftHelper() => topPanelDropdownModel.OnShowGiftHelper();

    /// <summary>
    /// Redirects the experience loot to another element. TopPanelView.Init points it at the
    /// experience bar, so a call made before that is overwritten.
    /// </summary>
    public void UpdateExperienceAnimationPoint(UiNode rect) => animationPoints.resExpTransform = rect;
}
