/*
 * Holds the quest-related share of a partial class of command names, as constants that command
 * classes pass to their base constructor. QuestChooseOptionCommand sends QUEST_CHOOSE_OPTION along
 * with an option index, while ConditionTimeWaitTriggerCommand sends TRIGGER_TIME_WAIT_QUEST alone.
 * The strings travel to the server, so a changed value must match what it expects.
 */
namespace Furrowdale.Net;

// The names of the commands of quests, their conditions, dialogs and the work they send villagers to.
public static partial class CommonCommandTypes
{
    public const string DIALOG_VIEW = "dialog-view";
    public const string FAKE_WORK_SKIP = "fake-work-skip";
    public const string FAKE_WORK_START = "fake-work-start";
    public const string FAKE_WORK_TRIGGER = "fake-work-trigger";
    public const string OBJECT_DIALOG_VIEW = "object/dialog-view";
    public const string OPEN_INFORMATION_WINDOW = "open-information-window";
    public const string QUEST_CHOOSE_OPTION = "quest-choose-option";
    public const string QUEST_GET_REWARDS = "quest-get-rewards";
    public const string QUEST_SKIP = "quest-skip";
    public const string QUEST_SKIP_CONDITION = "quest-skip-condition";
    public const string QUEST_TAKE = "quest-take";
    public const string TRIGGER_QUEST = "trigger-quest";
    public const string TRIGGER_TIME_WAIT_QUEST = "trigger-time-wait-quest";
    public const string USER_GET_FULLSCREEN = "user/get-fullscreen";
    public const string USER_LINK_CLICK = "user/link-click";
}
