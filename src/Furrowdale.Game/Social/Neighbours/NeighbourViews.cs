namespace Furrowdale.Social;

/// <summary>The rows of each relation, made from their own templates; a list keeps its rows by their class.</summary>
public static class NeighbourViews
{
    static readonly Dictionary<(Type view, string itemType), ItemView> views = [];

    public static ItemView Of(Type view, string itemType)
    {
        if (!views.TryGetValue((view, itemType), out var found))
            views[(view, itemType)] = found = new(view, new ItemViewAttribute<NeighbourModel>(itemType));
        return found;
    }
}
