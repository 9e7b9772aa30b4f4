/*
 * Sends a paid skip of one condition and handles its refusal. QuestConditionModel.Skip creates the
 * action with the current skipPrice, and the SpendPremiumAction base works through the members
 * overridden here. While isProcessing is set, Skip does nothing; it is cleared by the next record,
 * by ForceComplete or, on an error response, by StopProcessing.
 */
namespace Furrowdale.Quests;

/// <summary>Completes a condition for premium currency.</summary>
public class QuestSkipAction(QuestConditionModel model, int skipAmount) : SpendPremiumAction(skipAmount)
{
#pragma warning disable IDE1006 // as the game's design names it
    protected readonly QuestConditionModel _model = model;
#pragma warning restore IDE1006

    public override string descriptionText => Translator.Translate("ui_window_confirm_skip_quest");
    public override List<string?> iconUrls => [_model.iconUrl];

    protected override AbstractCommand command => new QuestConditionSkipCommand(_model);
    protected override Signal skipCompleteSignal => _model.skipCompleteSignal;

    /// <summary>
    /// Sets the flag alone and does not fire changeStateSignal, unlike StopProcessing, which also
    /// makes the views refresh.
    /// </summary>
    protected override void IsProcessing(bool value) => _model.isProcessing = value;

    protected override void LogFbEvent() => userData.fbLogger.SkipCondition(_model.id, _model.questType, confirmAmount);
}

/// <summary>A command that its condition waits for; a refusal frees the condition's buttons.</summary>
public abstract class ConditionCommand(
    QuestConditionModel condition,
    string name,
    params ReadOnlySpan<(string key, object? value)> parameters
) : BaseCommand(name, [("condition_id", condition.id), .. parameters])
{
    /// <summary>
    /// Kept for the response, which arrives after the constructor has already used the condition's
    /// id for the parameters.
    /// </summary>
    protected readonly QuestConditionModel condition = condition;

    protected override void ProcessErrorResponse() => condition.StopProcessing();
}

/// <summary>
/// Sends quest_id after the condition_id that the base class puts first.
/// </summary>
public class QuestConditionSkipCommand(QuestConditionModel model)
    : ConditionCommand(model, CommonCommandTypes.QUEST_SKIP_CONDITION, ("quest_id", model.questId));
