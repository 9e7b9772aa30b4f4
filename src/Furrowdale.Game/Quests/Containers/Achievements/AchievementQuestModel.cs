namespace Furrowdale.Quests.Containers;

/// <summary>
/// One level of an achievement. It never enters the HUD's quest panel and tells nothing of its progress; its reward is
/// claimed in the achievements window, and a level of an ended event or finished episode may be bought.
/// </summary>
[LibraryType(QuestType.ACHIEVEMENT)]
public class AchievementQuestModel(RawUserQuestData? userQuestData, UserData userData, QuestData staticModel)
    : QuestModel(userQuestData, userData, staticModel)
{
    public const string CATEGORY_ACHIEVEMENT = "achievement";
    public const string CATEGORY_EVENT_ACHIEVEMENT = "event_achievement";

    /// <summary>Set when the achievement is built.</summary>
    public AchievementModel? achievement { get; set; }

    /// <summary>The quest has no state yet: a level that the player has not reached.</summary>
    public bool isLocked => !isActive && !isCompleted && !isArchived;

    public override bool canBeAddedToPanel => false;

    public override string headerText => Translator.Translate("ui_share_achievement_complete_header");

    public override string shareMessage =>
        Translator.Translate(
            "ui_share_achievement_complete_description",
            new() { ["achievement_name"] = achievement?.GetName() ?? "" }
        );

    /// <summary>Nothing is on its way for the level any more: its views take taps again.</summary>
    public void StopProcessing()
    {
        isProcessing = false;
        changeStateSignal.Invoke();
    }

    public bool HasProgressByConditions() => conditionsHandler.HasProgressByConditions();

    public void GetAchievementReward()
    {
        if (isProcessing)
        {
            Logger.LogError("[quests] unable to get rewards. Wait for server response");
            return;
        }
        isProcessing = true;
        userData.SendCommand(new AchievementGetRewardCommand(this));
    }

    /// <summary>
    /// What the unfinished part of each shown condition is worth at its premium rate, in single precision as the
    /// server counts it; never less than 1.
    /// </summary>
    public int GetSkipPrice()
    {
        var sum = 0f;
        foreach (var condition in GetConditions())
            sum += condition.premiumSkipRate * (1 - condition.GetProgress() / (float)condition.capacity);
        return (int)Math.Max(1, MathF.Ceiling(sum));
    }

    public void Skip()
    {
        if (isProcessing)
            return;
        isProcessing = true;
        new AchievementQuestSkipAction(this, GetSkipPrice()).Execute();
    }

    public override void HandlePanelItemClick()
    {
        if (isArchived)
            return;
        var limited = achievement?.staticData is { eventId: > 0 } or { episodeId: > 0 };
        userData.questsHandler.ShowAchievementsWindow(limited ? CATEGORY_EVENT_ACHIEVEMENT : CATEGORY_ACHIEVEMENT);
    }

    public override void ShareAction(List<LootModel>? rewards) =>
        userData.sharingActivity.ShareAchievement(achievement?.GetName() ?? "", staticModel.shareIconFileUrl);

    protected override void OnCompleteCondition() { }

    protected override void ShowNewQuestNotification() { }

    protected override void SendCompleteQuestAnalytics()
    {
        base.SendCompleteQuestAnalytics();
        userData.fbLogger.UnlockAchievement(instanceId);
    }

    /// <summary>The command's answer names what is still waiting for it; null when its record came.</summary>
    public string? LeftWaiting() => isProcessing ? $"achievement quest {instanceId}" : null;
}
