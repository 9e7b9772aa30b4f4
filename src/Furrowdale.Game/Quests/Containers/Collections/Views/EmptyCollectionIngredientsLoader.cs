namespace Furrowdale.Quests.Containers;

/// <summary>The empty cards of a collection still to come: always four, without ingredients.</summary>
public class EmptyCollectionIngredientsLoader : CollectionIngredientsLoader
{
    public const int ITEMS_COUNT = 4;

    protected override void Render()
    {
        for (var i = 0; i < ITEMS_COUNT; i++)
            itemArray.Add(Templates.Create<EmptyCollectionCostItem>(EmptyCollectionCostItem.PATH, content));
    }
}
