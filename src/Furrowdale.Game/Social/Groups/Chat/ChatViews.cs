/*
 * Shows the chat panel's tabs and keeps them in step with their models. A tab's first DrawItem
 * loads the messages, sorts them by time and hands them to its GroupMessageLoader; those that
 * arrive later wait in the model's queue until DrawNewMessages passes them on for the next frame.
 * Reset empties the list and drops isDrawn, so that the next DrawItem loads again. The loader
 * folds a removed row before taking its message out, and the chat tab adds an arrow to unread
 * messages and the input that sends new ones.
 */
namespace Furrowdale.Social.Groups;

/// <summary>
/// The scrolling list of one tab, oldest first: only the rows in sight are made, so a long chat scrolls cheaply. New
/// messages are added at the end, and the list follows them when the reader was at the bottom.
/// </summary>
public class GroupMessageLoader : RenderableScrollerDelegate<GroupMessageModel>
{
    List<GroupMessageModel> messages = [];

    public TextBox? emptyText { get; set; }
    public int actualTime { get; private set; }
    public int actualTimeMoment { get; private set; }

    public override void Init()
    {
        base.Init();
        emptyText?.text = Translator.Translate("ui_empty_chat_text");
    }

    public override IReadOnlyList<GroupMessageModel> data
    {
        get => messages;
        set
        {
            // A fold left running would end by calling FinishRemoval on the new list, so folds are
            // dropped before it is put in.
            StopRemovals();
            // A List is kept as it is, so later additions and removals here change the caller's
            // list too; any other collection is copied.
            messages = value as List<GroupMessageModel> ?? [.. value];
            base.data = messages;
            // The newest message is last, so the view opens on it. With no messages the index is
            // held at 0 instead of -1.
            scroll.JumpTo(Math.Max(0, messages.Count - 1));
            emptyText?.visible = messages.Count == 0;
        }
    }

    public List<GroupMessageModel> list => messages;

    public override float GetCellViewSize(RecyclingList list, int dataIndex) => messages[dataIndex].cellSize;

    protected override string GetItemPrefab(GroupMessageModel model) => model.GetItemPrefab(itemType);

    /// <summary>
    /// Keeps the given time together with the local clock's second, so that a row made later can be
    /// given the time as it then stands: 1000 noted at local second 500 becomes 1030 for a row
    /// drawn at 530.
    /// </summary>
    public void UpdateMessagesTime(int time)
    {
        (actualTime, actualTimeMoment) = (time, (int)Clock.UtcNow.ToUnixTimeSeconds());
        foreach (var cell in scroll.ActiveCells)
            (cell as BaseMessageItem)?.UpdateRemainingTime(time);
    }

    /// <summary>Adds messages at the end, keeping the reader's place, or following the end when he was there.</summary>
    public void RenderForward(IEnumerable<GroupMessageModel> added)
    {
        // Completing a fold can reload the list and move the scroll position, so it has to happen
        // before the position is read below.
        CompleteRemovals();
        // Measured before the new rows lengthen the range. Within 4 units counts as the end: with
        // a range of 1000, a reader at 996 follows the new messages and one at 995 stays.
        var atEnd = scroll.ScrollPosition >= scroll.ScrollRange - 4 || messages.Count == 0;
        var kept = scroll.ScrollPosition;
        foreach (var message in added)
        {
            messages.Add(message);
            message.removeSignal.AddOnce(OnRemove);
        }
        scroll.Reload();
        // What the reader looked at stays in place; one who was at the end glides on to the newest.
        scroll.ScrollPosition = kept;
        if (atEnd)
            scroll.ScrollTo(scroll.ScrollRange, FOLLOW_SECONDS);
        emptyText?.visible = messages.Count == 0;
    }

    public const float FOLLOW_SECONDS = 0.5f;
    public const float JUMP_SECONDS = 1;

    /// <summary>A removed message's row folds up over a fifth of a second, the rows under it rising with it.</summary>
    void OnRemove(GroupMessageModel message)
    {
        // A message that is no longer in the list, as after Clear, has nothing to fold and is
        // ignored.
        var index = messages.IndexOf(message);
        if (index < 0)
            return;
        var cell = FindActiveCell(index);
        // A row out of sight has no cell to fold, so its message goes straight to FinishRemoval,
        // which still holds it back while another row is folding.
        if (cell == null)
        {
            FinishRemoval(message);
            return;
        }
        var row = cell.UiNode;
        var below = new List<UiNode>();
        foreach (var other in scroll.ActiveCells)
            if (other.Index > index)
                below.Add(other.UiNode);
        // The upper edge stays fixed and the lower edge rises to it. With the top at -100 and a
        // height of 80, the bottom is at -180; when the height has shrunk to 60 the bottom is at
        // -160, and the rows below have risen by 20.
        var top = row.OffsetMax.Y;
        var from = top - row.OffsetMin.Y;
        var height = from;
        // Declared ahead of its value so that the completion callback can refer to the tween it
        // belongs to.
        Tween? collapse = null;
        collapse = Tween
            .To(
                () => height,
                value =>
                {
                    // Only the step since the last call, because the rows below are moved on from
                    // where they already are.
                    var shrunk = height - value;
                    height = value;
                    row.OffsetMin = row.OffsetMin with { Y = top - value };
                    foreach (var node in below)
                    {
                        node.OffsetMin += new Vector2(0, shrunk);
                        node.OffsetMax += new Vector2(0, shrunk);
                    }
                },
                0,
                REMOVE_SECONDS
            )
            .WithTarget(row)
            .OnComplete(() =>
            {
                // Must come before FinishRemoval, which does nothing more while any fold is
                // listed: the last one would otherwise hold itself back.
                activeRemoveTweens.Remove(collapse!);
                FinishRemoval(message);
            });
        activeRemoveTweens.Add(collapse);
    }

    public const float REMOVE_SECONDS = 0.2f;

    readonly List<Tween> activeRemoveTweens = [];

    public bool isCollapsing => activeRemoveTweens.Count > 0;

    ListCell? FindActiveCell(int index)
    {
        foreach (var cell in scroll.ActiveCells)
            if (cell.Index == index)
                return cell;
        return null;
    }

    readonly List<GroupMessageModel> folded = [];

    /// <summary>Takes the messages out once no row is still folding, and lays the list out again.</summary>
    void FinishRemoval(GroupMessageModel message)
    {
        // Messages stay in the list until the last fold ends, so the cells' indexes still match
        // it. If two rows fold together, the first to end only waits here, and the second takes
        // both out with one reload.
        folded.Add(message);
        if (activeRemoveTweens.Count > 0)
            return;
        foreach (var gone in folded)
            messages.Remove(gone);
        folded.Clear();
        var kept = scroll.ScrollPosition;
        scroll.Reload();
        // The list has become shorter, so the old position may lie beyond its new end.
        scroll.ScrollPosition = Math.Min(kept, scroll.ScrollRange);
        emptyText?.visible = messages.Count == 0;
    }

    /// <summary>Ends the folding rows at once, so that the list is settled before more is added.</summary>
    void CompleteRemovals()
    {
        // Walks a copy, because a completed tween takes itself out of the list.
        foreach (var running in activeRemoveTweens.ToArray())
            running.Complete();
    }

    /// <summary>Stops the folding rows where they are: the list is about to be given new messages.</summary>
    void StopRemovals()
    {
        foreach (var running in activeRemoveTweens.ToArray())
            running.Kill();
        // Emptied by hand, so that no half-done removal is left to block or join the removals of
        // the next list.
        activeRemoveTweens.Clear();
        folded.Clear();
    }

    /// <summary>
    /// Covers the messages given through data, and so has to be called after it is set;
    /// RenderForward attaches the same listener to those it adds.
    /// </summary>
    public void WatchRemovals()
    {
        foreach (var message in messages)
            message.removeSignal.AddOnce(OnRemove);
    }

    /// <summary>
    /// True when the row starts more than 1 unit above the visible top: at scroll position 200, a
    /// row at 198 is hidden and one at 199 is not. Null, or a message not in the list, counts as
    /// not hidden.
    /// </summary>
    public bool IsHiddenUp(ChatMessageModel? message) =>
        message != null
        && messages.IndexOf(message) is >= 0 and var index
        && scroll.PositionOf(index) < scroll.ScrollPosition - 1;

    /// <summary>
    /// Looks at where the row starts, so one that is partly in sight is not hidden. At scroll
    /// position 200 with a view of 600, a row starting at 800 is hidden and one at 799 is not.
    /// </summary>
    public bool IsHiddenDown(ChatMessageModel? message) =>
        message != null
        && messages.IndexOf(message) is >= 0 and var index
        && scroll.PositionOf(index) > scroll.ScrollPosition + scroll.ViewLength - 1;

    public void JumpTo(ChatMessageModel message)
    {
        if (messages.IndexOf(message) is >= 0 and var index)
            scroll.JumpTo(index, JUMP_SECONDS);
    }

    public void DisableEmptyText() => emptyText?.visible = false;

    public void Clear()
    {
        StopRemovals();
        // A new list is started and the old one left untouched, since it may be the very list the
        // caller handed in.
        messages = [];
        base.data = messages;
    }

    protected override void DrawCellView(IDrawableCellView<GroupMessageModel> cell, GroupMessageModel model)
    {
        base.DrawCellView(cell, model);
        // Zero means that no time has been given yet; the row then stays as the base drew it.
        if (actualTime != 0)
            (cell as BaseMessageItem)?.UpdateRemainingTime(
                actualTime + (int)Clock.UtcNow.ToUnixTimeSeconds() - actualTimeMoment
            );
    }
}

/// <summary>A tab's view: its messages in a list, drawn once and then added to.</summary>
public abstract class BaseChatCategoryItem : BaseRenderableItem
{
    protected GroupMessageLoader messageLoader = null!;

    public ChatCategoryModelBase model { get; private set; } = null!;
    /// <summary>
    /// Set as loading starts and not when it ends, so that a second DrawItem during the load does
    /// not begin another.
    /// </summary>
    public bool isDrawn { get; protected set; }
    /// <summary>
    /// Read by the model when the group changes: a shown tab is drawn again at once, any other at
    /// its next DrawItem.
    /// </summary>
    public bool isShown { get; set; }
    public GroupMessageLoader loader => messageLoader;

    public override void Init(IRenderableItem model)
    {
        base.Init(model);
        // The model must be a ChatCategoryModelBase; any other kind throws here.
        this.model = (ChatCategoryModelBase)model;
        messageLoader.Init();
    }

    public async Task<List<GroupMessageModel>> DrawMessageList()
    {
        var messages = await model.GetMessages();
        // Sorts the returned list in place, oldest first, and the loader then keeps that same
        // list.
        messages.Sort((a, b) => a.time - b.time);
        messageLoader.data = messages;
        // Walks the loader's list, so it has to follow the line that fills it.
        messageLoader.WatchRemovals();
        UpdateMessagesTime();
        return messages;
    }

    public void UpdateMessagesTime() =>
        messageLoader.UpdateMessagesTime(model.userData.timerController.GetActualTime());

    public virtual void OnMessageReceive(IReadOnlyList<GroupMessageModel> messages)
    {
        // When the tab is hidden or not drawn, nothing is lost: the model queued the messages
        // before it raised the signal, and they wait there for the next draw.
        if (visible && isDrawn)
            DrawNewMessages();
    }

    public void DrawNewMessages()
    {
        if (model.messageQueue is not { Count: > 0 } queue)
            return;
        // Leaves out what the load already brought and what was removed while it waited. ToList
        // has to run the query before the queue is cleared, or it would find nothing.
        var fresh = queue.Where(message => !messageLoader.list.Contains(message) && !message.isRemoved).ToList();
        queue.Clear();
        if (fresh.Count > 0)
            DrawMessagesForward(fresh);
    }

    public void DrawMessagesForward(List<GroupMessageModel> messages) =>
        Ticker.CallOnNextFrame(() =>
        {
            // The view may have been destroyed between the call and the next frame.
            if (IsDestroyed)
                return;
            messageLoader.RenderForward(messages);
            UpdateMessagesTime();
        });

    public virtual void Reset()
    {
        messageLoader.Clear();
        model.newMessageSignal.Remove(OnMessageReceive);
        isDrawn = false;
    }

    /// <summary>
    /// Only hides the tab; its rows and drawn state stay, so showing it again needs no load. Reset
    /// is what empties it.
    /// </summary>
    public override void Clear() => visible = false;

    protected override void AfterAddedToStage()
    {
        // Removing first keeps a single listener, even if one is still attached.
        model.newMessageSignal.Remove(OnMessageReceive);
        model.newMessageSignal.Add(OnMessageReceive);
        // What came while the tab was away, as while a window covered the chat, is drawn now.
        if (isDrawn)
            DrawNewMessages();
    }

    protected override void AfterRemovedFromStage()
    {
        model.newMessageSignal.Remove(OnMessageReceive);
    }

    /// <summary>
    /// Creates messageLoader while the layout is built, so the layout must exist before Init uses
    /// the loader.
    /// </summary>
    protected UiNode MessageList(float height) =>
        Ui.Box(
                Kit.Cells(out messageLoader, MessageLayout.CELL_WIDTH + 20, height, gap: 10).Stretch(),
                Kit.Text(out var empty, TextStyles.Caption).Sized(500, 80).NoHits().Named("Empty")
            )
            .Stretch()
            .Do(_ => messageLoader.emptyText = empty);
}

/// <summary>The chat tab: the list, the unread arrow, and the input; without a group, the way to find one.</summary>
public class ChatCategoryItem : BaseChatCategoryItem
{
    /// <summary>
    /// With the 110 kept for the input, the list ends 174 above the bottom; the arrow button takes
    /// 56 of the 64.
    /// </summary>
    public const float UNREAD_BAND = 64;

    ChatInput input = null!;
    CircleArrowButton unreadButton = null!;
    TextBox requireGroupDescription = null!;
    LabelButton searchGroupButton = null!;
    List<ChatMessageModel> unreadMessages = [];

    ChatCategoryModel chatModel => (ChatCategoryModel)model;

    public ChatInput chatInput => input;

    public override void Init(IRenderableItem model)
    {
        base.Init(model);
        unreadMessages = [];
        // Needs base.Init to have run, since chatModel reads the model set there.
        input.Init(chatModel);
        HideRequireGroupView();
    }

    public override void DrawItem() => Draw().Forget();

    async Task Draw()
    {
        if (isDrawn)
        {
            DrawNewMessages();
            return;
        }
        isDrawn = true;
        UpdateChatInput();
        if (model.hasGroup)
        {
            HideRequireGroupView();
            var loaded = await DrawMessageList();
            // Adds what arrived while the load was awaited.
            DrawNewMessages();
            RememberTopUnreadMessages(loaded);
        }
        else
        {
            unreadButton.visible = false;
            messageLoader.DisableEmptyText();
            ShowRequireGroupView();
        }
    }

    public void UpdateChatInput()
    {
        // Both listeners are taken off first, because this runs on drawing and again on entering
        // the stage, and a second copy would send each message twice.
        input.sendSignal.Remove(chatModel.SendMessage);
        input.button.onClick.Remove(OnDisableInputClick);
        if (model.hasGroup)
        {
            input.enable = true;
            input.sendSignal.Add(chatModel.SendMessage);
        }
        else
        {
            // A draft typed for a group does not outlast the player's membership.
            input.text = "";
            input.enable = false;
            input.button.onClick.Add(OnDisableInputClick);
        }
    }

    public void OnDisableInputClick() =>
        model.ShowNotification(Translator.Translate("require_group_join_notification"));

    public void ShowRequireGroupView()
    {
        requireGroupDescription.text = Translator.Translate("ui_require_group_description");
        searchGroupButton.Init(Translator.Translate("ui_search_group_button"));
        requireGroupDescription.visible = true;
        searchGroupButton.visible = true;
        searchGroupButton.onClick.Remove(ShowSearchGroup);
        searchGroupButton.onClick.Add(ShowSearchGroup);
    }

    public void HideRequireGroupView()
    {
        requireGroupDescription.visible = false;
        searchGroupButton.visible = false;
        searchGroupButton.onClick.Remove(ShowSearchGroup);
    }

    public void ShowSearchGroup()
    {
        closeSignal.Invoke();
        chatModel.ShowSearchGroup();
    }

    public override void Clear()
    {
        input.stickerPanel.HideStickerPanel(true);
        base.Clear();
    }

    public override void Reset()
    {
        base.Reset();
        unreadMessages.Clear();
        // The loader is already empty here, so neither side has an unread message and the button
        // is hidden.
        UpdateUnreadButton();
    }

    public override void OnMessageReceive(IReadOnlyList<GroupMessageModel> messages)
    {
        base.OnMessageReceive(messages);
        // Received messages go in front of those already held, while loaded ones are appended at
        // the end. The up arrow looks at the last entry and the down arrow at the first.
        AddUnreadMessages(messages, message => unreadMessages.Insert(0, message));
        UpdateUnreadButton();
    }

    public void AddUnreadMessages(IEnumerable<GroupMessageModel> messages, Action<ChatMessageModel> addMethod)
    {
        // Goes from the last message to the first without changing the source, so loaded messages
        // 1, 2, 3 are appended as 3, 2, 1. Messages that are not a member's text or sticker are
        // passed over.
        foreach (var message in messages.Reverse().OfType<ChatMessageModel>())
        {
            if (!message.isNew)
                continue;
            addMethod(message);
            // Reading a message takes it out of the arrow's reach. After a Reset the callback may
            // still run, and then finds nothing to remove.
            message.readSignal?.AddOnce(_ =>
            {
                unreadMessages.Remove(message);
                UpdateUnreadButton();
            });
        }
    }

    public void RememberTopUnreadMessages(IEnumerable<GroupMessageModel> messages)
    {
        AddUnreadMessages(messages, unreadMessages.Add);
        UpdateUnreadButton();
    }

    public bool hasTopUnreadMessage => messageLoader.IsHiddenUp(unreadMessages.LastOrDefault());
    public bool hasBottomUnreadMessage => messageLoader.IsHiddenDown(unreadMessages.FirstOrDefault());

    public void UpdateUnreadButton()
    {
        // The upper side is tried first, so with unread messages hidden on both sides the arrow
        // points up.
        if (hasTopUnreadMessage)
        {
            unreadButton.ArrowUp();
            unreadButton.visible = true;
        }
        else if (hasBottomUnreadMessage)
        {
            unreadButton.ArrowDown();
            unreadButton.visible = true;
        }
        else
            unreadButton.visible = false;
    }

    public void OnUnreadButtonClick()
    {
        // Checks the sides again in the order UpdateUnreadButton uses, so that the click goes
        // where the arrow points.
        if (hasTopUnreadMessage)
            AnimateTo(unreadMessages[^1]);
        else if (hasBottomUnreadMessage)
            AnimateTo(unreadMessages[0]);
        else
            Logger.LogWarn("[chat] All messages have been read.");
    }

    public void AnimateTo(ChatMessageModel message) => messageLoader.JumpTo(message);

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        unreadButton.onClick.Remove(OnUnreadButtonClick);
        unreadButton.onClick.Add(OnUnreadButtonClick);
        // Paired with the removal in AfterRemovedFromStage; without it each return to the stage
        // would add another handler.
        messageLoader.scroll.ValueChanged += OnScrolled;
        // Leaving the stage detached the input's listeners, so they are attached again here to
        // suit whether there is a group now.
        UpdateChatInput();
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        unreadButton.onClick.Remove(OnUnreadButtonClick);
        messageLoader.scroll.ValueChanged -= OnScrolled;
        input.sendSignal.Remove(chatModel.SendMessage);
        input.button.onClick.Remove(OnDisableInputClick);
    }

    void OnScrolled(Vector2 _) => UpdateUnreadButton();

    [Template(ChatCategoryModel.ITEM_TEMPLATE)]
    Node Build() =>
        Ui.Box(
                // The unread arrow has a band of its own above the input, so it never covers the newest row.
                Ui.Box(MessageList(0)).Stretch(new(0, 0, 0, 110 + UNREAD_BAND)).Named("Messages"),
                Kit.RoundButton(out unreadButton, Glyphs.UP, ButtonStyle.Yellow, UNREAD_BAND - 8)
                    .Pin(Place.Bottom, 0, 110)
                    .Hidden()
                    .Named("Unread"),
                Kit.Nested(out input).Pin(Place.Bottom, 0, 6).Named("Input"),
                Kit.Column(
                        24,
                        Kit.Text(out requireGroupDescription, TextStyles.Body).Sized(560, 160),
                        Kit.Button(out searchGroupButton, ButtonStyle.Green).Named("Search group")
                    )
                    .Pin(Place.Center, 0, 60)
                    .Named("Require group")
            )
            .Stretch();
}

/// <summary>The service tab: requests, notices, invitations and the group's inbox.</summary>
public class ServiceMessageCategoryItem : BaseChatCategoryItem
{
    DecorationOrnamentView decor = null!;

    public bool decorVisible
    {
        set => decor?.visible = value;
    }

    public override void DrawItem()
    {
        if (!isDrawn)
        {
            isDrawn = true;
            Load().Forget();
        }
        DrawNewMessages();
    }

    async Task Load()
    {
        // DrawItem does not await this load, so a failure is caught and logged here.
        try
        {
            await DrawMessageList();
        }
        catch (Exception e)
        {
            Logger.LogError(e.Message);
        }
    }

    /// <summary>The band under the list that the flourish stands in, so that it lies over no row.</summary>
    const float DECOR_BAND = 36;

    [Template(ServiceMessageCategoryModel.ITEM_TEMPLATE)]
    Node Build() =>
        Ui.Box(
                MessageList(0).Stretch(new(0, 0, 0, DECOR_BAND)),
                Kit.Ornament(out decor, 240).Pin(Place.Bottom, 0, -6).NoHits().Named("Decor")
            )
            .Stretch();
}

/// <summary>The chat's input: the text, its send button, and the stickers.</summary>
public class ChatInput : TextInput
{
    const string SEND_GLYPH = "M6 12L96 50L6 88L22 50Z";
    const string STICKER_GLYPH = "M50 4A46 46 0 1 0 50 96A46 46 0 1 0 50 4M30 38V40M70 38V40M28 62C40 78 60 78 72 62";

    public BaseButton buttonSend = null!;
    public BaseButton buttonStickers = null!;
    public StickerPanel stickerPanel = null!;
    public BaseButton button = null!;
    UiGroup group = null!;

    /// <summary>
    /// Carries the content first and its kind second, "message" or "sticker".
    /// </summary>
    public Signal<string, string> sendSignal { get; } = new();
    public StickerHandler? stickerHandler { get; private set; }

    protected override void OnCreated()
    {
        inputPlaceholder = Translator.Translate("ui_chat_input_placeholder");
        // Without a group config the limit is 256 characters.
        SetMaxLength(Library.Instance.config.groupConfig?.chat_message_length ?? 256);
        input.Submitted += _ => Send();
    }

    public void Init(ChatCategoryModel chatCategoryModel)
    {
        base.Init();
        stickerHandler = chatCategoryModel.stickerHandler;
        stickerPanel.Init(stickerHandler);
        stickerPanel.Draw();
    }

    public bool enable
    {
        // Both directions put the sticker panel away. With false the text is hidden as well as
        // locked, and the covering button is shown to take the clicks.
        set
        {
            group.Grey = value ? 0 : 1;
            stickerPanel.HideStickerPanel(true);
            buttonSend.interactable = value;
            buttonStickers.interactable = value;
            input.ReadOnly = !value;
            input.Label.Alpha = value ? 1 : 0;
            button.visible = !value;
        }
    }

    public void Send()
    {
        var typed = text;
        if (typed.Length == 0)
            return;
        // Cleared ahead of the signal, so the text is kept in a local first and listeners find the
        // field already empty.
        text = "";
        sendSignal.Invoke(typed, "message");
        stickerPanel.HideStickerPanel(false);
    }

    void SendSticker(StickerModel sticker)
    {
        // An id such as 7 goes out as the text "7"; only the kind beside it marks it as a sticker.
        sendSignal.Invoke($"{sticker.id}", "sticker");
        stickerPanel.HideStickerPanel(false);
    }

    void ShowStickers() => stickerPanel.ShowStickerPanel();

    protected override void AfterAddedToStage()
    {
        buttonSend.onClick.Add(Send);
        buttonStickers.onClick.Add(stickerPanel.ChangeVisibility);
        stickerPanel.selectSignal.Add(SendSticker);
        // Uses the handler Init stored; if there is none at this moment, requests to open the
        // panel are not listened for.
        stickerHandler?.showStickerPanelSignal.Add(ShowStickers);
    }

    /// <summary>
    /// Mirrors AfterAddedToStage line for line. A listener added there needs its removal here, or
    /// each return to the stage would make it run once more per click.
    /// </summary>
    protected override void AfterRemovedFromStage()
    {
        buttonSend.onClick.Remove(Send);
        buttonStickers.onClick.Remove(stickerPanel.ChangeVisibility);
        stickerPanel.selectSignal.Remove(SendSticker);
        stickerHandler?.showStickerPanelSignal.Remove(ShowStickers);
    }

    /// <summary>
    /// The inner input of the nested field becomes this one's own, so locking and submitting work
    /// on it. The covering button is built after the row and stays hidden until the input is
    /// locked.
    /// </summary>
    [Template("Prefabs/Chat/ChatInput")]
    Node Build() =>
        Ui.Box(
                Kit.Nested(out stickerPanel).Pin(Place.Bottom, 0, 104).Named("Stickers"),
                Kit.Row(
                        12,
                        Kit.RoundButton(out buttonStickers, STICKER_GLYPH, ButtonStyle.Yellow, 84)
                            .Named("Sticker button"),
                        Kit.Input(out TextInput field, 430, 84, 30).Named("Field"),
                        Kit.RoundButton(out buttonSend, SEND_GLYPH, ButtonStyle.Green, 84).Named("Send")
                    )
                    .With(out group)
                    .Pin(Place.Bottom, 0, 8)
                    .Do(_ => input = field.input),
                Ui.Box().Sized(620, 96).Pin(Place.Bottom, 0, 0).Hittable().AsButton(out button).Hidden().Named("Locked")
            )
            .Sized(640, 104);
}
