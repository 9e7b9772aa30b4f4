namespace Furrowdale.Quests.Containers;

/// <summary>
/// The card of a collection that has none to show: four empty ingredients and an empty reward, without a model and
/// without buttons.
/// </summary>
public class EmptyCollectionItem : CollectionItem
{
    public const string TEMPLATE = "Prefabs/Controls/Item/Collection/EmptyCollectionItem";

    UiNode emptyResultItem = null!;

    /// <summary>Sets the placeholder up, as <see cref="CollectionItem.Init"/> does a collection's card.</summary>
    public void InitEmpty()
    {
        useButtonCursor = false;
        temporaryView.visible = false;
        Initialize();
    }

    public override void DrawItem()
    {
        ingredientsLoader.data = [];
        ingredientsLoader.DrawLoader();
    }

    public override void Clear() => ingredientsLoader.Clear();

    protected override void Initialize()
    {
        ingredientsLoader.Init();
        emptyResultItem.Active = true;
    }

    [Template(TEMPLATE)]
    Node BuildEmpty()
    {
        var card = Card(
            Kit.ItemRow(out EmptyCollectionIngredientsLoader placeholders, 12),
            Kit.EmptySlot(150, 180, plus: false).Ref(out emptyResultItem)
        );
        ingredientsLoader = placeholders;
        return card;
    }
}
