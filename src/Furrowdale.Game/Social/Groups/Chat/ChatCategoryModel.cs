namespace Furrowdale.Social.Groups;

/// <summary>The chat tab: the group's texts and stickers, loaded over HTTP and added to by pushes.</summary>
public class ChatCategoryModel : ChatCategoryModelBase
{
    public const string ITEM_TEMPLATE = "Prefabs/Chat/Category/ChatCategoryItem";
    const int RETRY_DELAY = 700;

    public ChatCategoryModel(GroupChatHandler chatHandler, GroupHandler groupHandler, UserData userData)
        : base(chatHandler, groupHandler, userData) => stickerHandler = new StickerHandler(this);

    public Task<List<GroupMessageModel>>? getChatMessagesPromise { get; private set; }
    public StickerHandler stickerHandler { get; }

    protected override string GetCategoryName() => ChatCategoryName.CHAT;

    public override Task<List<GroupMessageModel>> GetMessages()
    {
        if (getChatMessagesPromise != null)
            return getChatMessagesPromise;
        return getChatMessagesPromise = hasGroup ? RequestMessages(3) : Task.FromResult<List<GroupMessageModel>>([]);
    }

    public override Task<List<GroupMessageModel>>? GetReadableMessagesPromise() => getChatMessagesPromise;

    /// <summary>Never fails: a history that cannot be had is an empty list, until the next change of group.</summary>
    public async Task<List<GroupMessageModel>> RequestMessages(int retryCount)
    {
        var club = clubChanges;
        List<GroupMessageModel> messages = [];
        try
        {
            var answer = await Api.Post<RawMessagesResponseData>(GroupApiCommand.GET_MESSAGES, []);
            if (club != clubChanges)
                return messages;
            if (answer.data == null)
                throw new InvalidOperationException(answer.error?.message ?? "No messages in the answer");
            foreach (var record in answer.data.messages ?? [])
            {
                var message = CreateMessage(record);
                if (!message.isRemoved)
                    messages.Add(message);
            }
            return messages;
        }
        catch (Exception e)
        {
            var left = retryCount - 1;
            if (left < 1)
            {
                Logger.LogError("[chat] Request messages error. " + e.Message);
                return messages;
            }
            Logger.LogWarn(
                "[chat] Request messages error. " + e.Message + ". Retry request messages. Attempts left " + left
            );
            var wait = new TaskCompletionSource();
            Ticker.SetTimeout(() => wait.TrySetResult(), RETRY_DELAY);
            await wait.Task;
            return club == clubChanges ? await RequestMessages(left) : messages;
        }
    }

    public ChatMessageModel CreateMessage(RawGroupMessage data)
    {
        var sender = Author(data.user);
        var message = new ChatMessageModel(data, sender, me.id, userData);
        message.isNew = !message.isMe && GetIsMessageNew(message, data.time);
        SetReadListener(message);
        TryIncreaseUnreadMessageCount(message);
        SetRemoveListener(message);
        return message;
    }

    /// <summary>
    /// The message's author as the server knows them now, who may have taken a new name since. The role in the record
    /// is the one they wrote under, which stays with the message: an author known already keeps the role they hold,
    /// which the club's lists and its rights read.
    /// </summary>
    UserModel? Author(RawUserData? record)
    {
        if (record == null)
            return null;
        var known = userCache.GetUser(record.id);
        var role = known?.groupRole;
        var author = userCache.CreateUser(record, requireUpdate: true);
        if (known != null)
            author.groupRole = role;
        return author;
    }

    public void AddNewMessages(Dictionary<string, RawGroupMessage>? newMessageData) =>
        RunAddNewMessages(newMessageData).Forget();

    async Task RunAddNewMessages(Dictionary<string, RawGroupMessage>? newMessageData)
    {
        if (getChatMessagesPromise == null || newMessageData == null)
            return;
        var promise = getChatMessagesPromise;
        var loaded = await promise;
        if (promise != getChatMessagesPromise)
            return;
        List<GroupMessageModel> collected = [];
        // The section also carries the members' resource requests, which are the service tab's.
        var written = newMessageData
            .Values.OfType<RawGroupMessage>()
            .Where(record => record.type is "message" or "sticker");
        foreach (var record in written.OrderBy(record => record.time))
            if (!loaded.Exists(known => known.id == record.id) && !collected.Exists(known => known.id == record.id))
                collected.Add(CreateMessage(record));
        AddNewMessagesToQueue(collected);
        await UpdateNotificationCount();
        if (collected.OfType<BaseChatMessageModel>().Any(message => message.isNew))
            SoundManager.PlayChatNotificationSound();
    }

    /// <summary>Sends a text as typed, or a sticker by its id; it comes back to every member by push.</summary>
    public void SendMessage(string messageText, string messageType)
    {
        Api.Post<object>(GroupApiCommand.SEND_MESSAGE, new() { ["message"] = messageText, ["type"] = messageType })
            .Forget();
        switch (messageType)
        {
            case "message":
                userData.fbLogger.ChatMessageSent();
                break;
            case "sticker" when int.TryParse(messageText, out var stickerId):
                userData.fbLogger.ChatStickerSent(stickerId);
                break;
        }
    }

    public void SendSticker() { }

    public void ShowSearchGroup() => chatHandler.ShowGroupWindow(GroupCategoryName.SEARCH_GROUP);

    public override void OnChangeGroup()
    {
        if (getChatMessagesPromise is { } old)
        {
            getChatMessagesPromise = null;
            ForgetMessages(old).Forget();
        }
        base.OnChangeGroup();
    }

    static async Task ForgetMessages(Task<List<GroupMessageModel>> old)
    {
        foreach (var message in (await old).OfType<BaseChatMessageModel>())
        {
            message.removeSignal.RemoveAll();
            message.readSignal?.RemoveAll();
            message.Clear();
        }
    }

    protected override BaseChatCategoryItem CreateItem()
    {
        var made = Templates.Create<ChatCategoryItem>(ITEM_TEMPLATE);
        made.Init(this);
        return made;
    }
}
