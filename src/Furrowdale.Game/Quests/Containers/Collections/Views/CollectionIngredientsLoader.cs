namespace Furrowdale.Quests.Containers;

/// <summary>The ingredients of a collection, which light up together after a delay.</summary>
public class CollectionIngredientsLoader : SimpleItemLoader
{
    public const string ITEM_TYPE = "collection-cost-item";

    public override void Init() => itemType = ITEM_TYPE;

    public void Animate(float delay, int repeat)
    {
        foreach (var item in itemArray.Where(item => item.shiny != null))
            item.Animate(delay, repeat);
    }

    public void StopHighlight()
    {
        foreach (var item in itemArray)
            item.StopHighlight();
    }
}
