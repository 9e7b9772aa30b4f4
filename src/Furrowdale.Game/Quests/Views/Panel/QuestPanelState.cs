namespace Furrowdale.Quests;

/// <summary>The flags of a quest that decide the look of its icon.</summary>
public readonly record struct QuestStateSnapshot(bool isNew, bool isActive, bool isCompleted)
{
    public QuestPanelState state =>
        isNew ? QuestPanelState.New
        : isActive ? QuestPanelState.Active
        : QuestPanelState.Complete;
}

/// <summary>A new quest bears an exclamation mark, and a complete one a tick.</summary>
public enum QuestPanelState
{
    New,
    Active,
    Complete,
}
