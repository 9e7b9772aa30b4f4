namespace Furrowdale.Social.Groups;

/// <summary>
/// The emblem of a player's group in a row about them: a gift's sender, a neighbour in the strip. Without a group the
/// place stays empty; the group is read once and then known.
/// </summary>
public static class GroupEmblemSlot
{
    /// <summary>Shows the group's emblem in the box, whose side it takes; a later call for another group wins.</summary>
    public static void Draw(UiNode box, int groupId) => Show(box, groupId).Forget();

    static async Task Show(UiNode box, int groupId)
    {
        box.Name = $"Emblem {groupId}";
        var view = box
            .Children.Select(child => child.Get<UserGroupEmblemView>())
            .FirstOrDefault(found => found != null);
        if (groupId == 0 || ApplicationBase.userData?.Handler<GroupHandler>() is not { } groups)
        {
            box.Active = false;
            view?.SetEmblemModel(null);
            return;
        }
        GroupModel? group;
        try
        {
            group = groups.GetCachedGroup(groupId) ?? await groups.GetGroupModel(groupId, forceServerRequest: false);
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[group] the emblem of group {groupId} could not be read. {e.Message}");
            group = null;
        }
        if (box.IsDestroyed || box.Name != $"Emblem {groupId}")
            return;
        if (group == null || group.isDeleted)
        {
            box.Active = false;
            return;
        }
        if (view == null)
        {
            view = Templates.Create<UserGroupEmblemView>(GroupHandler.EMBLEM_VIEW_TEMPLATE, box);
            view.UiNode.Stretch();
            view.interactable = false;
        }
        view.SetHint(group.name);
        view.SetEmblemModel(group.emblem);
        box.Active = true;
    }
}
