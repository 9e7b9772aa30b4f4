/*
 * Pairs a quest's library data with the player's live quest, which is null until SetQuestModel
 * attaches it. From then on the live quest's changes are passed on through changeStateSignal, so a
 * view can listen here before the quest exists. Clear cuts the link on both sides.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>A quest of a chain as the library has it, and the player's quest once the server has given it.</summary>
public class QuestChainQuestModel(QuestData staticModel, QuestChainData chainData) : IRenderableItem
{
    public const string CHAIN_QUEST_ITEM = "quest-map-chain-quest-item";

    public Signal changeStateSignal { get; } = new();
    public QuestData staticModel { get; } = staticModel;
    public QuestChainData chainData { get; } = chainData;
    public QuestChainQuestModel? parent { get; init; }
    public QuestMapQuestModel? questModel { get; private set; }

    /// <summary>
    /// A completed quest still counts as active here; a quest that has not been attached does not.
    /// </summary>
    public bool isActive => questModel is { isActive: true } or { isCompleted: true };
    public Point? position => staticModel.position;
    public Color arrowColor => chainData.arrowColor;

    public void SetQuestModel(QuestMapQuestModel model)
    {
        if (model == questModel)
            return;
        // The former quest is unhooked before it is replaced, otherwise its changes would still be
        // announced as changes of this one.
        questModel?.changeStateSignal.Remove(OnQuestChange);
        questModel = model;
        model.changeStateSignal.Add(OnQuestChange);
    }

    public BaseRenderableItem? Render(string itemType)
    {
        if (itemType != CHAIN_QUEST_ITEM)
            return null;
        var item = Templates.Create<QuestMapChainQuestItem>();
        item.Init(this);
        return item;
    }

    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item)
    {
        (item as QuestMapChainQuestItem)?.Init(this);
        return item;
    }

    public Type GetViewType(string itemType) => typeof(QuestMapChainQuestItem);

    public void Clear()
    {
        // Listeners of this model go first, then its own handler on the live quest, which would
        // otherwise still be called at each change of that quest.
        changeStateSignal.RemoveAll();
        questModel?.changeStateSignal.Remove(OnQuestChange);
    }

    void OnQuestChange() => changeStateSignal.Invoke();
}
