namespace Furrowdale.Quests.Containers;

/// <summary>Its help button follows the link.</summary>
public class DailyTaskLinkClickButtonContainer : DailyTaskButtonContainer
{
    protected override string? GetHelpButtonLabel() => Translator.Translate("ui_daily_task_help_button");
}
