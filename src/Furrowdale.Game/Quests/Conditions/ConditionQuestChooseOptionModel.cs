/*
 * Lets the player answer a story dialog by choosing an option, and reports the choice to the
 * server. ShowDialog opens the dialog with this model behind it, through which options are looked
 * up by layer, costs built and checked, and the choice made. ChooseOption then sends a
 * QuestChooseOptionCommand, which applies the answered costs and rewards and finally runs the
 * caller's callback.
 */
namespace Furrowdale.Quests;

/// <summary>Asks the player to pick one of the options of a story dialog.</summary>
public class ConditionQuestChooseOptionModel(ConditionQuestChooseOption kind, QuestData quest, UserData user)
    : QuestConditionModel(kind, quest, user),
        IDialogModel
{
    readonly ConditionQuestChooseOption data = kind;

    public int optionSlideId => data.slideId;

    public DialogData GetDialog() => data.optionDialog;

    public void ShowDialog() => userData.uiModel.ShowDialog(new OptionDialogWindowModel(GetDialog(), this));

    /// <summary>The option that a layer of the dialog shows.</summary>
    public QuestChooseOption? GetOption(int layerId) => data.options.Find(option => option.layerId == layerId);

    /// <summary>
    /// A null result becomes an empty list, so callers can loop over it without a check.
    /// </summary>
    public List<CostModel> CreateCostModels(List<CostData> costs) =>
        userData.resourcesHandler.CreateCostModels(costs) ?? [];

    public bool CheckCosts(List<CostModel> costModels) => userData.resourcesHandler.CheckCostModels(costModels);

    public void ProcessNotEnoughResource() =>
        userData.uiModel.ShowErrorNotification(Translator.Translate("ui_notification_not_enough_resources"));

    public void ChooseOption(QuestChooseOption option, Action? onComplete)
    {
        if (isProcessing)
            return;
        // Set before sending, so that a second press while the command is under way returns early
        // and sends nothing.
        isProcessing = true;
        userData.SendCommand(new QuestChooseOptionCommand(this, option, onComplete));
    }

    public void LogDialogViewed() => userData.fbLogger.QuestDialogViewed(id);

    public void LogDialogReviewed() => userData.fbLogger.QuestDialogReview(id);

    public void LogDialogSkip() => userData.fbLogger.QuestDialogSkip(id);
}

public class QuestChooseOption(RawQuestChooseOption data)
{
    public int questId { get; } = data.quest_id;
    public int index { get; } = data.index;
    public int layerId { get; } = data.layer_id;
    public List<CostData> costs { get; } = CostData.CreateCosts(data.costs);
    public List<CostData> rewards { get; } = CostData.CreateRewards(data.rewards);
    public string? rewardWindowMessageAlias { get; } = data.reward_window_message_alias;

    public bool IsFree() => costs is [];
}

public class QuestChooseOptionCommand(QuestConditionModel model, QuestChooseOption option, Action? onComplete)
    : ConditionCommand(model, CommonCommandTypes.QUEST_CHOOSE_OPTION, ("option_index", option.index))
{
    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        // What was spent is applied directly, while gains go through the drop window under the
        // option's own message.
        userData.resourcesHandler.UpdateResourceCosts(appliedCosts.negativeCosts);
        userData.resourcesHandler.ProcessDropWindowLoot(
            appliedCosts.positiveCosts,
            Library.Translate(option.rewardWindowMessageAlias)
        );
    }

    protected override void OnHandleComplete() => onComplete?.Invoke();
}
