namespace Furrowdale.Data;

/// <summary>What a feature may reach of a player's state: the player's own, or that of a player being visited.</summary>
public interface IUserData
{
    PlayerModel player { get; }
    ResourcesHandler resourcesHandler { get; }
    ILocationHandler locationHandler { get; }
    QuestActionHandler questActionHandler { get; }
    CursorModeController cursorModesController { get; }
    UserInterfaceModel uiModel { get; }
    IDataAccessLayer dataAccessLayer { get; }
    TimerController timerController { get; }
    FbLogger fbLogger { get; }
    NeighbourHandler neighboursHandler { get; }
    SharingActivity sharingActivity { get; }
    PlayerPreferences userPreferences { get; }
    UserCacheService userCache { get; }
    IEntityWaresHandler entityWaresHandler { get; }
    VisitHandler visitHandler { get; }
    EventsHandler eventsHandler { get; }
    EpisodesHandler episodesHandler { get; }
    SeasonsHandler seasonsHandler { get; }
    IQuestsHandler questsHandler { get; }
    CustomizationHandler customizationHandler { get; }
    IFindResourceHelper resourceHelper { get; }
    IResearchHandler researchHandler { get; }
    IPetsHandler petsHandler { get; }
    IGroupHandler groupHandler { get; }

    /// <summary>None on a visit: nothing there counts as the player's.</summary>
    UserEntityCounter? entityCounter { get; }

    /// <summary>None on a visit: nothing of the host's schedules the player's reminders.</summary>
    IPushNotificationsHandler? pushNotificationsHandler { get; }
    IModifiersHandler modifiersHandler { get; }

    void SendCommand(AbstractCommand? command);
    void ShowObjectNotification(ObjectModel objectModel);
    void UpdateGiftObjectNotification(List<ObjectModel> objects);
    void HandleGiftObjectsPlacing(List<ObjectModel> objects);
    void ClearGiftObjectHandler();

    IOrderController CreateOrderController();
    ObjectWishControllerBase CreateObjectWishController(ObjectWishModel wish);
    PetRewardBehavior CreatePetRewardBehavior();
    IQuestSetController CreateQuestSetController();
    ICaravanSlotsController CreateCaravanSlotController();
    IMergeFieldController CreateMergeMiniGameFieldController();
    IMergeOrderController CreateMergeMiniGameOrderController();
}
