namespace Furrowdale.Quests;

/// <summary>Knows which of the plans that only quests ask for are on offer.</summary>
public class QuestActionHandler
{
    readonly HashSet<int> _actionPlansId = [];

    public void Init(Dictionary<int, RawUserQuestActionPlanData>? planData)
    {
        _actionPlansId.Clear();
        Update(planData);
    }

    /// <summary>Each id that the section lists flips between on and off.</summary>
    public void Update(Dictionary<int, RawUserQuestActionPlanData>? planData)
    {
        if (planData != null)
            _actionPlansId.SymmetricExceptWith(planData.Keys);
    }

    public bool IsQuestActionPlanActive(int planId) => _actionPlansId.Contains(planId);
}
