namespace Furrowdale.Data;

/// <summary>Opens the milestone window when the player passes a milestone, and keeps its rewards until the window takes them.</summary>
public class MilestoneLevelUpHandler
{
    private const int SHOW_DELAY_MS = 400;

    private readonly IUserData userData;

    /// <summary>The milestones passed since the rewards were last handed out, some perhaps before a reload.</summary>
    private readonly List<UntoldReward> passed;
    private List<Cost> rewards;
    private bool isShowPending;

    public MilestoneLevelUpHandler(IUserData userData)
    {
        this.userData = userData;
        levelForMilestone = userData.player.level;
        milestoneIndex = userData.player.levelMilestoneIndex;
        passed = UntoldReward.Of(userData.player.id).FindAll(reward => reward.milestones is not null);
        rewards = AppliedCostData.Merge(passed.SelectMany(reward => reward.costs));
        userData.uiModel.panelModel.topPanelModel.showMilestoneLevelUpWindowSignal.Add(ShowMilestoneLevelUpWindow);
    }

    public int levelForMilestone { get; private set; }

    /// <summary>The level's next milestone, which is also how many are passed; -1 in a level without any.</summary>
    public int milestoneIndex { get; private set; }

    /// <summary>What the server has granted and the window has not handed out yet.</summary>
    public IReadOnlyList<Cost> waitingRewards => rewards;

    public MilestoneLevelUpWindowModel milestoneLevelUpWindowModel =>
        field ??= new(userData.resourcesHandler.experienceResource, this);

    public void Update(RawUserData? data, List<Cost>? resources)
    {
        if (data == null)
            return;
        var change = new UpdatedMilestonesData(
            levelForMilestone,
            milestoneIndex,
            data.level ?? 0,
            data.level_milestone_index ?? -1
        );
        if (
            resources is { Count: > 0 }
            && (data.level_milestone_index != milestoneIndex || data.level != levelForMilestone)
        )
        {
            rewards = AppliedCostData.Merge([.. rewards, .. resources]);
            passed.Add(UntoldReward.Hold(userData, resources, change));
            Announce(change);
        }
        milestoneIndex = change.next_milestone_index;
        levelForMilestone = change.next_level;
    }

    public void ShowMilestoneLevelUpWindow(GameResource? gameResource = null) =>
        userData.uiModel.ShowWindow(milestoneLevelUpWindowModel);

    /// <summary>Once the village is up, the window of milestones that were passed before a reload and not yet paid.</summary>
    public void ShowUntold()
    {
        if (passed is [{ milestones: { } first }, ..] && passed[^1].milestones is { } last)
            Announce(first with { next_level = last.next_level, next_milestone_index = last.next_milestone_index });
    }

    public List<IRenderableItem> GetDiscoveredWares(int targetLevel) =>
        userData.resourcesHandler.GetLevelUnlockedEntities(targetLevel);

    public int GetLevelExperience(int targetLevel) => Library.Instance.GetLevelDataByLevel(targetLevel).experience;

    public IReadOnlyList<MilestoneData> GetLevelMilestonesData(int targetLevel) =>
        Library.Instance.GetLevelDataByLevel(targetLevel).milestones;

    /// <summary>Hands out the waiting rewards, once.</summary>
    public void GetRewardOfMilestones()
    {
        if (rewards.Count == 0)
            return;
        var config = Library.Instance.config.milestoneLevelUpConfig;
        var taken = rewards;
        rewards = [];
        passed.ForEach(reward => reward.Told());
        passed.Clear();
        userData.resourcesHandler.ProcessDropInteractiveWindowLoot(
            taken,
            Translator.Translate("ui_milestone_level_up_reward"),
            Library.Instance.GetFileUrl(config?.closed_milestone_image_file_id ?? 0),
            Library.Instance.GetFileUrl(config?.opened_milestone_image_file_id ?? 0)
        );
    }

    private void Announce(UpdatedMilestonesData change)
    {
        milestoneLevelUpWindowModel.SetUpdatedData(change);
        if (isShowPending || userData.uiModel.IsCurrentWindow(milestoneLevelUpWindowModel))
            return;
        isShowPending = true;
        Ticker.SetTimeout(
            () =>
            {
                isShowPending = false;
                ShowMilestoneLevelUpWindow();
            },
            SHOW_DELAY_MS
        );
    }
}

/// <summary>The step from one milestone to another, for the window to animate.</summary>
public record UpdatedMilestonesData(int prev_level, int prev_milestone_index, int next_level, int next_milestone_index);
