/*
 * Applies the player's record and passes its consequences on to other handlers. InitPlayer
 * subscribes the private methods to the player's signals only after the PlayerModel constructor
 * has applied the first record, so the login itself raises none of them. LevelPart calls
 * OnLevelChange for that first level instead.
 */
namespace Furrowdale.Data;

// The player's own record: its section of each answer, and what a change of its level, VIP level or name moves.
public partial class UserData
{
    public void UpdateUser(RawUserData? data, AppliedCostData appliedCosts)
    {
        // A null record leaves the player's level and name as they are, yet the milestone handler
        // is still called.
        player.Update(data, appliedCosts);
        milestoneLevelUpHandler.Update(data, appliedCosts.SplitPositiveCosts("level_milestone_rewards"));
    }

    public void OnLevelChange(int level)
    {
        entityWaresHandler.UpdateWaresByLevel(level);
        locationHandler.UpdateAppearancesByLevel(level);
    }

    private void OnLevelUp(int level, List<Cost> rewards)
    {
        resourcesHandler.UpdateLevel(level, rewards);
        fbLogger.LevelUp(level);
        rateAppHandler.OnLevelChanged(Library.Instance.GetLevelDataByLevel(level));
        if (Library.Instance.config.analyticsConfig?.facebook_level_up?.Contains(level) == true)
            fbLogger.Facebook.LevelUp(level);
    }

    private void OnVipLevelChange(int level, List<Cost>? rewards)
    {
        resourcesHandler.UpdateVipLevel(level, rewards);
        fbLogger.VipLevelChange(level);
    }

    private void OnAvatarNameChange(string name) => locationHandler.GetAvatar()?.OnUserNameUpdate(name);
}
