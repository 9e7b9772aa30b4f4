/*
 * Opens the group window at a chosen category, runs the HUD's chat button and passes chat data to
 * chatHandler, which does the chat's own work. HandleChatButtonEnabling decides when the button
 * appears, ShowUserGroupQuickAccess shows it and starts a read of the group, and
 * OnChatButtonClick, which the constructor subscribes, answers the click. The window methods share
 * one showGroupWindowAction, so the category is set before Execute.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The group's windows, the HUD's chat button, and what the group hands on to its chat.</summary>
public partial class GroupHandler
{
    // Windows and the chat button

    public void ShowGroupWindow(string? categoryName)
    {
        showGroupWindowAction.SetCategory(categoryName);
        showGroupWindowAction.Execute();
    }

    public void ShowSearchGroupCategory(int targetGroupId, bool openWindow)
    {
        showGroupWindowAction.SetCategory(GroupCategoryName.SEARCH_GROUP);
        // With no window model the assignment is skipped and the target id is not kept.
        showGroupWindowAction.GetWindowModel()?.targetGroupId = targetGroupId;
        // Without openWindow no window is opened here; the signal only moves one that already
        // listens.
        if (openWindow)
            showGroupWindowAction.Execute();
        else
            changeWindowCategorySignal.Invoke(GroupCategoryName.SEARCH_GROUP, true, false);
    }

    public void ShowChatWindow(string? categoryName, bool highlightActionButton) =>
        chatHandler.ShowChatPanel(categoryName, highlightActionButton);

    /// <summary>
    /// Both signal arguments are ignored. hasGroupHall counts constructed halls only, so a click
    /// while the hall is still being built runs the find action instead of opening the chat.
    /// </summary>
    public void OnChatButtonClick(string? _, bool __)
    {
        if (hasGroupHall)
            chatHandler.ShowChatPanel(null, false);
        else
            new FindGroupHallAction(userData).Execute();
    }

    /// <summary>The chat button shows with a group hall, or once the hall's ware is reached.</summary>
    public void HandleChatButtonEnabling()
    {
        if (hasGroupHall)
        {
            ShowUserGroupQuickAccess();
            return;
        }
        var hall = Library.Instance.GetObjectsByTypes(FindGroupHallAction.GROUP_HALL).FirstOrDefault();
        var ware =
            hall == null
                ? null
                : userData
                    .entityWaresHandler.GetObjectWares(hall.id, hall.GetAffectWareEvolutionParentIds())
                    .FirstOrDefault();
        // With ware.level 10, a player at level 7 waits for the signal, while one at level 10 gets
        // the button at once. A missing hall or ware sets no limit, so the button shows then too.
        if (ware != null && playerLevel < ware.level)
        {
            void OnReached(LevelLimitData next)
            {
                // The signal can also fire with a limit above 0; the handler then stays subscribed
                // and keeps waiting.
                if (next.limit <= 0)
                    return;
                // Unsubscribing first keeps later firings from showing the button and reading the
                // group again.
                ware.nextLevelLimitReached.Remove(OnReached);
                ShowUserGroupQuickAccess();
            }
            ware.nextLevelLimitReached.Add(OnReached);
            return;
        }
        ShowUserGroupQuickAccess();
    }

    /// <summary>
    /// Shows the chat button, with its count, and reads the player's group, whose first read gives the button its
    /// emblem: nothing else may read it soon, as in a village whose club hall is put away.
    /// </summary>
    public void ShowUserGroupQuickAccess()
    {
        chatHandler.ShowUserGroupQuickAccess();
        ReadUserGroupForTheButton();
    }

    /// <summary>
    /// Nothing can await an async void method, so a failed read must be caught here or it would
    /// escape unhandled.
    /// </summary>
    async void ReadUserGroupForTheButton()
    {
        try
        {
            // The result is dropped because GetUserGroup itself passes a newly read group to the
            // left panel through InitUserGroup.
            await GetUserGroup();
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[group] the chat button's emblem waits for a later read of the club. {e.Message}");
        }
    }

    public void UpdateUGQuickAccessNotificationCount() => chatHandler.UpdateChatButtonNotificationCount().Forget();

    // Forwards to the chat

    public void UpdateInvites(Dictionary<string, RawGroupMessage>? invites)
    {
        // Players without a group get invites whatever their preference; members get them only
        // with inviteEnabledInGroup on.
        if (userGroupId == 0 || userData.userPreferences.inviteEnabledInGroup)
            chatHandler.UpdateInvites(invites);
    }

    public void AddNewMessages(Dictionary<string, RawGroupMessage>? messages) => chatHandler.AddNewMessages(messages);

    public void UpdateResourceRequests(Dictionary<string, RawGroupMessage>? requests) =>
        chatHandler.UpdateResourceRequests(requests);

    public void AddNewResourceRequests(Dictionary<string, RawGroupMessage>? requests) =>
        chatHandler.AddNewResourceRequests(requests);

    public void UpdateNotifications(Dictionary<string, RawGroupMessage>? notifications) =>
        chatHandler.UpdateNotifications(notifications);

    public void InitResourceRequestCooldown(Dictionary<string, RawGroupMessage>? requests)
    {
        // An exception from the cooldown set-up is logged and goes no further, so the caller
        // carries on.
        try
        {
            chatHandler.InitResourceRequestCooldown(requests);
        }
        catch (Exception e)
        {
            Logger.LogError($"Init resource request cooldown. {e.Message}");
        }
    }

    public void UpdateStickers(Dictionary<int, object>? stickers) => chatHandler.UpdateStickers(stickers);

    public InviteMessageModel? GetInviteFrom(int groupId) => chatHandler.GetInviteFrom(groupId);

    public void RemoveUserJoinRequest(int userId) => chatHandler.RemoveUserJoinRequest(userId);

    public void RemoveUserResourceRequest(int id) => chatHandler.RemoveUserResourceRequest(id);

    public void OnSocketDisconnect() => chatHandler.OnSocketDisconnect();
}
