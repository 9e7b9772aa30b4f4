namespace Furrowdale.Social.Groups;

/// <summary>A tab's view: its messages in a list, drawn once and then added to.</summary>
public abstract class BaseChatCategoryItem : BaseRenderableItem
{
    protected GroupMessageLoader messageLoader = null!;

    public ChatCategoryModelBase model { get; private set; } = null!;
    public bool isDrawn { get; protected set; }
    public bool isShown { get; set; }
    public GroupMessageLoader loader => messageLoader;

    public override void Init(IRenderableItem model)
    {
        base.Init(model);
        this.model = (ChatCategoryModelBase)model;
        messageLoader.Init();
    }

    /// <summary>Counts the resets: a list asked for before the last one is of a group that the player has left.</summary>
    int resets;

    /// <summary>
    /// Draws the tab's messages as they come; a list that comes after the player left or changed the group meanwhile is
    /// that group's, and is not drawn over what the tab now shows: none of it is given back.
    /// </summary>
    public async Task<List<GroupMessageModel>> DrawMessageList()
    {
        var asked = resets;
        var messages = await model.GetMessages();
        if (asked != resets)
            return [];
        messages.Sort((a, b) => a.time - b.time);
        messageLoader.data = messages;
        messageLoader.WatchRemovals();
        UpdateMessagesTime();
        return messages;
    }

    public void UpdateMessagesTime() =>
        messageLoader.UpdateMessagesTime(model.userData.timerController.GetActualTime());

    public virtual void OnMessageReceive(IReadOnlyList<GroupMessageModel> messages)
    {
        if (visible && isDrawn)
            DrawNewMessages();
    }

    public void DrawNewMessages()
    {
        if (model.messageQueue is not { Count: > 0 } queue)
            return;
        var fresh = queue.Where(message => !messageLoader.list.Contains(message) && !message.isRemoved).ToList();
        queue.Clear();
        if (fresh.Count > 0)
            DrawMessagesForward(fresh);
    }

    public void DrawMessagesForward(List<GroupMessageModel> messages) =>
        Ticker.CallOnNextFrame(() =>
        {
            if (IsDestroyed)
                return;
            messageLoader.RenderForward(messages);
            UpdateMessagesTime();
        });

    public virtual void Reset()
    {
        resets++;
        messageLoader.Clear();
        StopListeningTo(ref followed);
        isDrawn = false;
    }

    public override void Clear() => visible = false;

    /// <summary>Follows the tab's new messages, once, as the view does while it is on stage.</summary>
    public void FollowNewMessages() =>
        ListenTo(ref followed, model, shown => Listen(shown.newMessageSignal, OnMessageReceive));

    // The tab's model while its new messages are followed.
    ChatCategoryModelBase? followed;

    protected override void AfterAddedToStage()
    {
        FollowNewMessages();
        // What came while the tab was away, as while a window covered the chat, is drawn now.
        if (isDrawn)
            DrawNewMessages();
    }

    // A tab that leaves stays as it is: clearing it would hide it.
    protected override void AfterRemovedFromStage() { }

    protected UiNode MessageList(float height) =>
        Ui.Box(
                Kit.Cells(out messageLoader, MessageLayout.CELL_WIDTH + 20, height, gap: 10).Stretch(),
                Kit.Text(out var empty, TextStyles.Caption).Sized(500, 80).NoHits().Named("Empty")
            )
            .Stretch()
            .Do(_ => messageLoader.emptyText = empty);
}
