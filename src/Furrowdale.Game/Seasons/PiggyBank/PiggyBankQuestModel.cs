namespace Furrowdale.Seasons;

/// <summary>The quest that fills a piggy bank; it is never shown among the player's quests.</summary>
[LibraryType(QuestType.PIGGY_BANK)]
public class PiggyBankQuestModel(RawUserQuestData? userQuestData, UserData userData, QuestData staticModel)
    : QuestModel(userQuestData, userData, staticModel)
{
    public readonly Signal questRemovedSignal = new();

    public override bool canBeAddedToPanel => false;

    public override void Dispose()
    {
        questRemovedSignal.Invoke();
        base.Dispose();
    }

    protected override void ClearSignals()
    {
        base.ClearSignals();
        questRemovedSignal.RemoveAll();
    }
}
