namespace Furrowdale.Net;

// The quests, those completed, and the plans of their actions.
public partial class ServerResponse
{
    public int[]? completed_quests;
    public Dictionary<int, RawUserQuestActionPlanData>? quest_action_plans;
    public Dictionary<int, RawUserQuestData?>? quests;
}
