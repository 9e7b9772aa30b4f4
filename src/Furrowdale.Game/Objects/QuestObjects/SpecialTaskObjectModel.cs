namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// An object of the quick access's special tasks: the quest maps and the quest unlockers. It draws its item there and
/// the card that the item shows; any other item is a fault of the view that asks for it.
/// </summary>
public abstract class SpecialTaskObjectModel<TItem, TCard>(
    RawUserObjectData record,
    AbstractObjectData staticModel,
    IUserData userData
) : FakeWorkTargetModel(record, staticModel, userData), IRenderableItem
    where TItem : SpecialTasksQuickAccessItem
    where TCard : ObjectCardItem
{
    public const string QUICK_ACCESS_ITEM = "special-tasks-quick-access-item";
    public const string OBJECT_CARD_ITEM = "object-card-item";

    /// <summary>The name that the log's lines about the object begin with.</summary>
    protected abstract string logTag { get; }

    /// <summary>A new view each time.</summary>
    public virtual BaseRenderableItem? Render(string itemType) =>
        itemType switch
        {
            QUICK_ACCESS_ITEM => ReRender(itemType, Templates.Create<TItem>()),
            OBJECT_CARD_ITEM => ReRender(itemType, Templates.Create<TCard>()),
            _ => throw Unsupported(itemType),
        };

    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item)
    {
        switch (itemType)
        {
            case QUICK_ACCESS_ITEM:
                (item as TItem)?.Init(this);
                return item;
            case OBJECT_CARD_ITEM:
                (item as TCard)?.Init(this, userData);
                return item;
            default:
                throw Unsupported(itemType);
        }
    }

    public Type GetViewType(string itemType) =>
        itemType switch
        {
            QUICK_ACCESS_ITEM => typeof(TItem),
            OBJECT_CARD_ITEM => typeof(TCard),
            _ => throw Unsupported(itemType),
        };

    NotSupportedException Unsupported(string itemType) => new($"[{logTag}] no item of type {itemType}");
}
