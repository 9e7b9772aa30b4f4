/*
 * Supplies the shared premium purchase with what is particular to a level: its icon, its text, its
 * command and the processing flag that holds it meanwhile.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>The premium purchase of a level, confirmed first when it is dear.</summary>
public class AchievementQuestSkipAction(AchievementQuestModel model, int skipAmount) : SpendPremiumAction(skipAmount)
{
    public AchievementQuestModel model { get; } = model;

    public override List<string?> iconUrls => [model.iconUrl];
    public override string descriptionText => Translator.Translate("ui_window_confirm_skip_quest");

    protected override AbstractCommand command => new AchievementQuestSkipCommand(model);

    protected override void IsProcessing(bool value)
    {
        // Freeing goes through StopProcessing because that also fires changeStateSignal, on which
        // the level's view redraws its buttons.
        if (value)
            model.isProcessing = true;
        else
            model.StopProcessing();
    }

    protected override void LogFbEvent() => userData.fbLogger.SkipAchievementQuest(model.instanceId, confirmAmount);
}
