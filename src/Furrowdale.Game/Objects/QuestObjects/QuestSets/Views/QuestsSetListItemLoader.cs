namespace Furrowdale.Objects.QuestObjects;

/// <summary>The quests of a set's window, which pass on what their items tell and where their bonus icons start.</summary>
public class QuestsSetListItemLoader : ScrollableItemLoader<QuestSetItem, QuestSetModel>
{
    public Signal<string> messageSignal { get; } = new();
    public Signal<UiNode, Vector2> animateRewardSignal { get; } = new();

    /// <summary>To the first quest whose reward waits, or else the first still running.</summary>
    public void ScrollToActiveQuest()
    {
        var quest = data.FirstOrDefault(quest => quest.isCompleted)
            ?? data.FirstOrDefault(quest => quest is { isActive: true, isExpired: false });
        if (quest != null)
            ScrollToItemAt(IndexOf(quest));
    }

    protected override void AddListeners(QuestSetItem item)
    {
        base.AddListeners(item);
        Listen(item.messageSignal, messageSignal.Invoke);
        Listen(item.animateSignal, animateRewardSignal.Invoke);
    }
}
