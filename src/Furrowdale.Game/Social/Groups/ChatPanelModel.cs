/*
 * Hands the chat panel what it draws from: the two category models of the chat handler, the group
 * fetched through the group handler, and the user data. Two settable properties act as one-shot
 * requests, which the view's DrawActiveCategory honours and then resets. OnChangeGroup raises a
 * signal that the view answers by redrawing its group header.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The chat panel's handle: the tab to open at the next draw, and the way to the group and its tabs.</summary>
public class ChatPanelModel(GroupChatHandler chatHandler, GroupHandler groupHandler, UserData userData)
    : PanelModelBase("chat")
{
    public Signal changeGroupSignal { get; } = new();
    public string? targetCategory { get; set; }
    public bool showActionButton { get; set; }
    public GroupChatHandler chatHandler { get; } = chatHandler;
    public GroupHandler groupHandler { get; } = groupHandler;
    public UserData userData { get; } = userData;
    public ResourceRequestCooldown requestCooldown => chatHandler.requestCooldown;

    public Task<GroupModel?> GetUserGroup() => groupHandler.GetUserGroup();

    /// <summary>
    /// Each call builds a new list, chat first and service messages second.
    /// </summary>
    public List<CategoryModelBase> GetCategories() =>
        [chatHandler.chatCategoryModel, chatHandler.serviceMessageCategoryModel];

    public void OnChangeGroup() => changeGroupSignal.Invoke();

    public void ShowGroupWindow() => chatHandler.ShowGroupWindow(null);

    public void SendOpenChatAnalyticEvent() => userData.fbLogger.UiButtonPressed("chat");

    public void SendMinimizeChatAnalyticEvent() => userData.fbLogger.UiButtonPressed("chat_minimize");
}
