namespace Furrowdale.Social.Groups;

/// <summary>
/// A tab of the chat panel: its messages as one shared load per group, the unread count behind its badge and the
/// HUD's, the messages come since its view last drew, and the listeners that lower the count as messages are read.
/// </summary>
public abstract class ChatCategoryModelBase : CategoryModelBase, IRenderableItem
{
    public const string BUTTON_TEMPLATE = "Prefabs/Buttons/ChatCategoryButton";

    protected ChatCategoryModelBase(GroupChatHandler chatHandler, GroupHandler groupHandler, UserData userData)
    {
        this.chatHandler = chatHandler;
        this.groupHandler = groupHandler;
        this.userData = userData;
        userCache = userData.userCache;
        me = userData.player;
    }

    public GroupChatHandler chatHandler { get; }
    public GroupHandler groupHandler { get; }
    public UserData userData { get; }
    public UserCacheService userCache { get; }
    public PlayerModel me { get; }
    public Signal<IReadOnlyList<GroupMessageModel>> newMessageSignal { get; } = new();
    public BaseCategoryButton? button { get; protected set; }
    public int? unreadMessageCount { get; protected set; }
    public BaseChatCategoryItem? item { get; protected set; }
    public List<GroupMessageModel>? messageQueue { get; set; }

    public bool hasGroup => groupHandler.userGroupId != 0;

    public void ShowNotification(string notificationMessage) =>
        userData.uiModel.ShowErrorNotification(notificationMessage, null, directUp: true);

    public BaseRenderableItem? Render(string itemType) => item ??= CreateItem();

    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? given) => given;

    // A tab draws itself in the one view it keeps, so a list that pools views has none of its to hand out.
    public Type? GetViewType(string itemType)
    {
        Logger.LogError($"[chat] The {name} tab keeps its own view and has none of type {itemType} to pool");
        return null;
    }

    public abstract Task<List<GroupMessageModel>> GetMessages();

    protected abstract BaseChatCategoryItem CreateItem();

    [Template(BUTTON_TEMPLATE)]
    static Node BuildChatButton()
    {
        // The count of what is new stands on the tab's upper right corner: the name ends short of it.
        var tab = Kit.Tab(out BaseCategoryButton _).MinSized(220, 72);
        return tab.Padded(tab.Get<LayoutGroup>()!.Padding with { Right = BADGE_ROOM });
    }

    const float BADGE_ROOM = 44;

    /// <summary>The list whose load a removal waits for before the counts are told again; none before it loads.</summary>
    public abstract Task<List<GroupMessageModel>>? GetReadableMessagesPromise();

    public override BaseButton GetButton()
    {
        button = GetDefaultCategoryButton();
        UpdateCategoryNotificationsCount();
        return button;
    }

    public override BaseButton? ReuseButton(BaseButton kept) => null;

    public BaseCategoryButton GetDefaultCategoryButton()
    {
        var made = Templates.Create<BaseCategoryButton>(BUTTON_TEMPLATE);
        made.UiNode.Name = name;
        made.Init(GetButtonName());
        return made;
    }

    public override void UpdateCategoryNotificationsCount() => ShowCount().Forget();

    async Task ShowCount()
    {
        var count = await GetNotificationCount();
        notificationCount = count;
        if (button is { visible: true })
            button.SetNotificationNumber(count);
    }

    public async Task<int> GetNotificationCount()
    {
        if (unreadMessageCount is { } known)
            return known;
        var club = clubChanges;
        unreadMessageCount = 0;
        counting++;
        int counted;
        try
        {
            counted = await CalculateNotificationCount();
        }
        finally
        {
            if (club == clubChanges)
                counting--;
        }
        // What was counted is the news of the club left, whose load came after the change: the tab counts its own.
        if (club != clubChanges)
            return await GetNotificationCount();
        unreadMessageCount = counted;
        return counted;
    }

    /// <summary>While the count is worked out afresh, the provisional 0 stands for nothing yet counted.</summary>
    int counting;

    /// <summary>
    /// How many times the player has left, joined or changed clubs, or their rights in it, while this tab was kept: a
    /// load that set out before the last of them brings what the tab no longer shows, and leaves it as it is.
    /// </summary>
    public int clubChanges { get; private set; }

    public async Task<int> CalculateNotificationCount()
    {
        try
        {
            return CalculateRequireNotificationMessages(await GetMessages());
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[chat] the {name} tab could not be counted. {e.Message}");
            return unreadMessageCount ?? 0;
        }
    }

    public static int CalculateRequireNotificationMessages(List<GroupMessageModel> messages) =>
        messages.Count(message => message.isNotifyRequired);

    /// <summary>Messages from before the player joined are never new; a message at the join second is.</summary>
    public bool GetIsMessageNew(BaseChatMessageModel message, int messageTime)
    {
        if (message.isRemoved)
            return false;
        if (me.groupJoinTime > messageTime)
            return false;
        return !chatHandler.readChecker.CheckReadStatus(message.id);
    }

    /// <summary>
    /// The unread messages whose reading lowers this tab's count. They are the group's: once the player leaves it or
    /// joins another, reading or removing one of them no longer counts against the next group's messages.
    /// </summary>
    readonly HashSet<BaseChatMessageModel> listened = [];

    public void SetReadListener(BaseChatMessageModel message)
    {
        if (!message.isNew || message.readSignal is not { } read)
            return;
        read.AddOnce(OnReadMessage);
        listened.Add(message);
    }

    void ForgetReadListeners()
    {
        foreach (var message in listened)
            message.readSignal?.Remove(OnReadMessage);
        listened.Clear();
    }

    public void TryIncreaseUnreadMessageCount(GroupMessageModel message)
    {
        if (unreadMessageCount != null && message.isNotifyRequired)
            unreadMessageCount++;
    }

    public void SetRemoveListener(BaseChatMessageModel message) =>
        message.removeSignal.AddOnce(_ =>
        {
            message.readSignal?.Remove(OnReadMessage);
            listened.Remove(message);
            AfterRemoval(message).Forget();
        });

    protected virtual async Task AfterRemoval(BaseChatMessageModel message)
    {
        if (GetReadableMessagesPromise() is { } readable)
        {
            await readable;
            await UpdateNotificationCount();
        }
    }

    public void OnReadMessage(BaseChatMessageModel message)
    {
        listened.Remove(message);
        chatHandler.readChecker.SaveMessageReadStatus(message.id);
        DecreaseUnreadMessageCount();
        UpdateNotificationCount().Forget();
    }

    public void DecreaseUnreadMessageCount()
    {
        // A message that leaves while the count is worked out is no longer among those counted.
        if (unreadMessageCount == null || counting > 0)
            return;
        unreadMessageCount--;
        if (unreadMessageCount < 0)
            Logger.LogError("Notification count error on decrease count");
    }

    public async Task UpdateNotificationCount()
    {
        await chatHandler.UpdateChatButtonNotificationCount();
        UpdateCategoryNotificationsCount();
    }

    public void AddNewMessagesToQueue(IReadOnlyList<GroupMessageModel> messages)
    {
        messageQueue ??= [];
        messageQueue.AddRange(messages);
        newMessageSignal.Invoke(messages);
    }

    public virtual void OnChangeGroup()
    {
        clubChanges++;
        counting = 0;
        ForgetReadListeners();
        // What the group left pushed and the tab did not draw yet is not drawn for the next: what outlives a group, an
        // invitation or a thank-you of the club's, comes again with the tab's next load.
        messageQueue?.Clear();
        unreadMessageCount = null;
        UpdateCategoryNotificationsCount();
        if (item != null)
        {
            item.Reset();
            // The tab in the chat's view draws the new group's at once: what comes for it meanwhile, as an
            // invitation, is added to what it draws.
            if (item.isShown)
            {
                item.FollowNewMessages();
                item.DrawItem();
            }
        }
    }
}
