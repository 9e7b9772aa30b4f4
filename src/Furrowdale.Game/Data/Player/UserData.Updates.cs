/*
 * Hands the parts of server answers to the handlers that own them and carries changes of the
 * player to resources, analytics and the screen. PlayerPart brings in the user record; PlayerModel
 * then raises its signals, which InitPlayer has bound to the private methods and to
 * UpdatePetPanelView. The handlers must exist before these methods run.
 */
namespace Furrowdale.Data;

// Routes the sections of answers to their handlers, and reacts to changes of the player.
public partial class UserData
{
    public void UpdateUser(RawUserData? data, AppliedCostData appliedCosts)
    {
        player.Update(data, appliedCosts);
        milestoneLevelUpHandler.Update(data, appliedCosts.SplitPositiveCosts("level_milestone_rewards"));
    }

    public void UpdateQuests(Dictionary<int, RawUserQuestData?>? quests)
    {
        if (quests == null)
            return;
        // Quests go first, so the characters are processed with the quest handler already updated.
        questsHandler.UpdateQuests(quests);
        locationHandler.ProcessChangedStatusCharacters(quests);
    }

    public void UpdateDailyTask(RawUserDailyTask? data) => dailyTaskHandler.UpdateDailyTask(data);

    public void UpdateDailyBonus(RawDailyBonusUserData? data, List<Cost>? rewards)
    {
        // The first data initializes the handler and is then applied in the same call. Without
        // data, the update still runs with the rewards.
        if (data != null && !dailyBonusHandler.isInitialized)
            dailyBonusHandler.Init(data);
        dailyBonusHandler.UpdateDailyBonus(data, rewards);
    }

    public void UpdateResearches(Dictionary<int, RawResearchResponse>? researches) =>
        researchHandler.Update(researches);

    public void OnUpdateOrders(Dictionary<int, RawUserOrder>? orders) => productsController.UpdateOrders(orders);

    public void OnLevelChange(int level)
    {
        entityWaresHandler.UpdateWaresByLevel(level);
        locationHandler.UpdateAppearancesByLevel(level);
    }

    public void UpdateInboxNotifications() => socialIntegration.UpdateInboxNotification();

    public void UpdateGiftObjectNotification(List<ObjectModel> objects) =>
        socialIntegration.UpdateGiftObjectNotification(objects);

    public void HandleGiftObjectsPlacing(List<ObjectModel> objects) =>
        socialIntegration.HandleGiftObjectsPlacing(objects);

    public void ClearGiftObjectHandler() => socialIntegration.ClearGiftObjectHandler();

    public void ShowObjectNotification(ObjectModel objectModel) =>
        uiModel.notificationService.ShowGameNotification(objectModel.GetNotificationModel());

    /// <summary>
    /// Runs once for each level gained: from 10 to 12 it is called with 11, then 12, each time with
    /// its own copy of the reward list.
    /// </summary>
    private void OnLevelUp(int level, List<Cost> rewards)
    {
        resourcesHandler.UpdateLevel(level, rewards);
        fbLogger.LevelUp(level);
        rateAppHandler.OnLevelChanged(Library.Instance.GetLevelDataByLevel(level));
        // A missing config section or level list compares as not true, so nothing is sent to
        // Facebook.
        if (Library.Instance.config.analyticsConfig?.facebook_level_up?.Contains(level) == true)
            fbLogger.Facebook.LevelUp(level);
    }

    /// <summary>
    /// A rise from 1 to 3 calls this with 2 and then 3; a fall from 3 to 1 calls it once, with 1.
    /// </summary>
    private void OnVipLevelChange(int level, List<Cost>? rewards)
    {
        resourcesHandler.UpdateVipLevel(level, rewards);
        fbLogger.VipLevelChange(level);
    }

    /// <summary>
    /// Without an avatar in the location, the new name is not passed on here.
    /// </summary>
    private void OnAvatarNameChange(string name) => locationHandler.GetAvatar()?.OnUserNameUpdate(name);

    /// <summary>
    /// Bound to changePetSignal, which fires on every applied record, so it must bear repeated
    /// calls with the same pet.
    /// </summary>
    internal void UpdatePetPanelView()
    {
        if (!player.hasPet)
        {
            uiModel.panelModel.ClearPetPanelView();
            return;
        }
        // The location's pet is initialized before GetPlayerPet is asked for the one to show.
        locationHandler.InitLocationPet();
        uiModel.panelModel.SetPet(locationHandler.GetPlayerPet());
    }
}
