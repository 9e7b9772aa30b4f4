namespace Furrowdale.Objects.QuestObjects;

/// <summary>What the views of quest sets, quest maps and quest unlockers do alike.</summary>
public static class QuestObjectViews
{
    /// <summary>Shows the resource that a hand-over condition asks for; a picture already shown is not loaded again.</summary>
    public static void ShowGivenResource(this ImageLoader icon, QuestConditionModel condition)
    {
        var url = ((ConditionResourceGiveModel)condition).resourceCost.iconURL;
        if (icon.imageURL != url)
            icon.LoadImage(url);
    }

    /// <summary>Lets go of the items that a view drew itself, and empties its list of them.</summary>
    public static void DestroyAll<T>(this List<T> items)
        where T : BaseRenderableItem
    {
        foreach (var item in items)
        {
            item.Clear();
            item.Node.Destroy();
        }
        items.Clear();
    }

    /// <summary>
    /// Replaces the condition item that a quest's item shows: the one shown before is cleared and destroyed, and the
    /// condition's item of that type, if it has one, is put into the container.
    /// </summary>
    public static T? ReplaceConditionItem<T>(this QuestSetModel quest, T? shown, string itemType, UiNode container)
        where T : BaseRenderableItem
    {
        if (shown != null)
        {
            shown.Clear();
            shown.Node.Destroy();
        }
        if (quest.GetCondition()?.Render(itemType) is not T item)
            return null;
        item.Node.SetParent(container);
        return item;
    }
}
