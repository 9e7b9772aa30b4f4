/*
 * Runs the chat tab: DrawItem loads the messages once for a member, or shows the way to find a
 * group. Later messages come in through OnMessageReceive, which has them drawn if the tab is
 * showing and remembers the unread ones. The unread list and the scroll position together decide
 * whether the arrow shows and where it points, so UpdateUnreadButton has to run after a change to
 * either. Reset makes the tab undrawn, so that the next DrawItem starts afresh, while Clear only
 * hides it.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The chat tab: the list, the unread arrow, and the input; without a group, the way to find one.</summary>
public class ChatCategoryItem : BaseChatCategoryItem
{
    /// <summary>
    /// The list ends 110 + 64 = 174 above the bottom, and the arrow, 64 - 8 = 56 in size, is pinned
    /// at 110 in the band between.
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
        // Set before the await, so a second DrawItem during loading takes the branch above instead
        // of asking for the list again.
        isDrawn = true;
        UpdateChatInput();
        if (model.hasGroup)
        {
            HideRequireGroupView();
            var loaded = await DrawMessageList();
            // Messages pushed while the list was loading wait in the model's queue; those already
            // in the list are filtered out there.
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

    /// <summary>A member's input sends; without a group, a press on it tells that one is needed.</summary>
    public void UpdateChatInput()
    {
        // One of these two calls gets a target and the other gets null, so the input either sends
        // or refuses. The fields remember the current targets, as this method runs both on drawing
        // and on each return to the stage.
        ListenTo(ref sending, model.hasGroup ? input : null, shown => Listen(shown.sendSignal, chatModel.SendMessage));
        ListenTo(ref refusing, model.hasGroup ? null : input.button, shown =>
            Listen(shown.onClick, OnDisableInputClick)
        );
        if (model.hasGroup)
            input.enable = true;
        else
        {
            // A draft typed as a member is not kept once there is no group to send it to.
            input.text = "";
            input.enable = false;
        }
    }

    // The input while it sends, and its button while it refuses.
    ChatInput? sending;
    BaseButton? refusing;

    public void OnDisableInputClick() =>
        model.ShowNotification(Translator.Translate("require_group_join_notification"));

    public void ShowRequireGroupView()
    {
        requireGroupDescription.text = Translator.Translate("ui_require_group_description");
        searchGroupButton.Init(Translator.Translate("ui_search_group_button"));
        requireGroupDescription.visible = true;
        searchGroupButton.visible = true;
        Listen(searchGroupButton.onClick, ShowSearchGroup);
    }

    public void HideRequireGroupView()
    {
        requireGroupDescription.visible = false;
        searchGroupButton.visible = false;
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

    /// <summary>
    /// The base call also raises the reset count, so a list still loading for the former group
    /// comes back empty to Draw and adds nothing unread.
    /// </summary>
    public override void Reset()
    {
        base.Reset();
        unreadMessages.Clear();
        UpdateUnreadButton();
    }

    /// <summary>
    /// Drawing depends on the tab being visible and drawn, but unread messages are remembered
    /// either way, so the arrow knows of them later.
    /// </summary>
    public override void OnMessageReceive(IReadOnlyList<GroupMessageModel> messages)
    {
        base.OnMessageReceive(messages);
        AddUnreadMessages(messages, message => unreadMessages.Insert(0, message));
        UpdateUnreadButton();
    }

    /// <summary>
    /// Walks the messages from last to first, and addMethod chooses the end of the unread list they
    /// go to.
    /// </summary>
    public void AddUnreadMessages(IEnumerable<GroupMessageModel> messages, Action<ChatMessageModel> addMethod)
    {
        foreach (var message in messages.Reverse().OfType<ChatMessageModel>())
        {
            if (!message.isNew)
                continue;
            addMethod(message);
            // The read signal fires when isNew is set to false and also when the message is
            // removed, so either one takes it off the unread list.
            message.readSignal?.AddOnce(_ =>
            {
                unreadMessages.Remove(message);
                UpdateUnreadButton();
            });
        }
    }

    /// <summary>
    /// The loaded list is sorted oldest first, so times 10, 20, 30 are appended as 30, 20, 10. The
    /// oldest unread one ends up last, where hasTopUnreadMessage looks.
    /// </summary>
    public void RememberTopUnreadMessages(IEnumerable<GroupMessageModel> messages)
    {
        AddUnreadMessages(messages, unreadMessages.Add);
        UpdateUnreadButton();
    }

    public bool hasTopUnreadMessage => messageLoader.IsHiddenUp(unreadMessages.LastOrDefault());
    public bool hasBottomUnreadMessage => messageLoader.IsHiddenDown(unreadMessages.FirstOrDefault());

    /// <summary>
    /// Unread messages above win over those below: with both hidden, the arrow points up first.
    /// </summary>
    public void UpdateUnreadButton()
    {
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

    /// <summary>
    /// Tests in the same order as UpdateUnreadButton, so the jump goes the way the arrow points.
    /// </summary>
    public void OnUnreadButtonClick()
    {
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
        Listen(unreadButton.onClick, OnUnreadButtonClick);
        Listen(searchGroupButton.onClick, ShowSearchGroup);
        // ValueChanged is a plain event, not a Signal, so both the adding and the removing of the
        // handler are passed in.
        ListenToEvent<Vector2>(
            h => messageLoader.scroll.ValueChanged += h,
            h => messageLoader.scroll.ValueChanged -= h,
            OnScrolled
        );
        UpdateChatInput();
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
