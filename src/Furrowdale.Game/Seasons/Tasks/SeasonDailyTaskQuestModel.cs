namespace Furrowdale.Seasons;

/// <summary>A task of a daily slot; its points grow with the season's daily task perk.</summary>
[LibraryType(QuestType.SEASON_DAILY_TASK)]
public class SeasonDailyTaskQuestModel(RawUserQuestData? userQuestData, UserData userData, QuestData staticModel)
    : SeasonQuestModel(userQuestData, userData, staticModel)
{
    /// <summary>The server has taken the quest away; its slot lets go of it.</summary>
    public Signal removeQuestSignal { get; } = new();

    public override SeasonTaskPointsModifierModel? pointModifier => season?.dailyTaskPointModifier;
    public override float pointModifierValue => season?.dailyTaskPointModifierValue ?? 0;

    public override void Dispose()
    {
        removeQuestSignal.Invoke();
        base.Dispose();
    }

    protected override void ClearSignals()
    {
        base.ClearSignals();
        removeQuestSignal.RemoveAll();
    }
}
