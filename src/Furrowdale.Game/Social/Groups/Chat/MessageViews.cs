/*
 * Sizes and draws the rows of the group chat. MessageLayout gives row heights by template and
 * text, while the concrete rows build their nodes in Build through the shared Bubble, which stores
 * the parts in the row's fields. Init lays those parts out on the left or the right by the model's
 * flipSnippet and sets the row's height from its cellSize. DrawItem fills in the name, text,
 * picture or sticker and clears the message's isNew. A sticker's image loads asynchronously, so a
 * later draw of the same row has to overrule an earlier one.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The sizes of the chat's rows: each template's own height, and a text row's height for its text.</summary>
public static class MessageLayout
{
    public const float CELL_WIDTH = 640;
    public const float TEXT_WIDTH = 440;
    public const float ROW_HEIGHT = 150;
    /// <summary>
    /// Added to the measured height of the text. With a base of 150, a text up to 82 high leaves
    /// the row at 150 (82 + 68), and one of 100.2 is rounded up to 101 and makes it 169.
    /// </summary>
    public const float TEXT_PADDING = 68;

    /// <summary>A notice has no buttons under its line: its row is as tall as the sender's picture needs.</summary>
    public const float NOTICE_HEIGHT = 118;

    /// <summary>
    /// A template missing here gets ROW_HEIGHT from BaseHeight, as text rows do. The numbers go
    /// with the heights passed to Bubble in the rows' Build methods, so change both together.
    /// </summary>
    static readonly Dictionary<string, float> heights = new()
    {
        [ChatMessageModel.STICKER_PREFAB] = 230,
        [GroupNotificationMessageModel.PREFAB] = NOTICE_HEIGHT,
        [InviteMessageModel.PREFAB] = 200,
        [RequestMessageModel.PREFAB] = 200,
        [ResourceRequestMessageModel.PREFAB] = 257,
        [ResourceRequestMessageModel.PAID_PREFAB] = 257,
    };

    /// <summary>
    /// One shared adapter, set up with the style the rows give their description and with rich text
    /// off. If a row's font or size changes without this one, its height no longer fits its text.
    /// </summary>
    static readonly TextAdapter measure = new()
    {
        Wraps = true,
        RichText = false,
        FontSize = TextStyles.Small.textSize,
        Font = TextStyles.Small.font,
    };

    public static float BaseHeight(string prefab) => heights.GetValueOrDefault(prefab, ROW_HEIGHT);

    /// <summary>Never below the row's own height; a text is measured as typed, tags and all.</summary>
    public static float HeightForText(string prefab, string text) =>
        MathF.Max(BaseHeight(prefab), MathF.Ceiling(measure.MeasureText(text, TEXT_WIDTH).Y) + TEXT_PADDING);
}

/// <summary>A part of a speech bubble: the tail or the body.</summary>
public class MessagePart : UIComponent
{
    /// <summary>
    /// Bubble sets this after the node tree is built; reading or setting color before then throws.
    /// </summary>
    public UiShape image = null!;

    public Color color
    {
        get => image.Color;
        set => image.Color = value;
    }
}

/// <summary>A row of the chat: a speech bubble, its tail to the left, or to the right for the player's own.</summary>
public class BaseMessageItem : DrawableCellView<GroupMessageModel>
{
    public const string OWN_COLOR = "F1F5BA";
    const float NAME_SMALLEST_SIZE = 20;

    /// <summary>
    /// Bubble fills these fields. Picture stays null in a row built without one, and the layout
    /// methods skip whatever is null.
    /// </summary>
    protected TextBox? remainingTimeText;
    protected MessagePart? snippet;
    protected MessagePart? background;
    protected UiNode? bubble;
    protected UiNode? picture;

    public override void Init(GroupMessageModel model)
    {
        base.Init(model);
        // Both layouts set the same properties, so a row given another model keeps nothing from
        // the side it stood on before.
        if (model.flipSnippet)
            DrawFlipped();
        else
            DrawNormal();
        RedrawBackground();
    }

    /// <summary>
    /// Puts the bubble 112 from the left and 10 from the right, 518 wide in a 640 row. The tail's
    /// box starts at 96, so it sticks out 16 beyond the bubble's edge. Only X is replaced in the
    /// offsets, which keeps the vertical margins from Bubble.
    /// </summary>
    public virtual void DrawNormal()
    {
        if (snippet is { } tail)
        {
            tail.UiNode.SetAnchors(new(0, 1), new(0, 1));
            tail.UiNode.Pivot = new(0, 1);
            tail.UiNode.AnchoredPosition = new(96, -10);
            tail.UiNode.Scale = new(1, 1);
        }
        bubble?.OffsetMin = bubble.OffsetMin with { X = 112 };
        bubble?.OffsetMax = bubble.OffsetMax with { X = -10 };
        picture?.Pin(Place.TopLeft, 6, -10);
    }

    /// <summary>
    /// Mirrors DrawNormal. The tail keeps its left pivot, and the scale of -1 turns it leftwards
    /// from there: in a 640 row it runs from 544 back to 518, over the bubble's right edge at 528.
    /// The bubble stays 518 wide, so a text wraps alike on both sides.
    /// </summary>
    public virtual void DrawFlipped()
    {
        if (snippet is { } tail)
        {
            tail.UiNode.SetAnchors(new(1, 1), new(1, 1));
            tail.UiNode.Pivot = new(0, 1);
            tail.UiNode.AnchoredPosition = new(-96, -10);
            tail.UiNode.Scale = new(-1, 1);
        }
        bubble?.OffsetMin = bubble.OffsetMin with { X = 10 };
        bubble?.OffsetMax = bubble.OffsetMax with { X = -112 };
        picture?.Pin(Place.TopRight, -6, -10);
    }

    /// <summary>
    /// Does nothing unless a subclass overrides the setter, and cannot be read back, as there is no
    /// getter.
    /// </summary>
    public virtual bool interactable
    {
        set { }
    }

    /// <summary>
    /// Gives the message's age, despite the name. An elapsed value of 59 reads as now and 60 is the
    /// first to be formatted; a message time ahead of actualTime gives a negative value, which also
    /// reads as now.
    /// </summary>
    public string GetRemainingTimeText(int actualTime)
    {
        var elapsed = actualTime - model.time;
        return elapsed < 60
            ? Translator.Translate("ui_chat_now")
            : Translator.Translate(
                "ui_remaining_message_time",
                replacementOptions: new() { ["time"] = StringUtils.TimeInUSFormat(elapsed, 1, "") }
            );
    }

    public void UpdateRemainingTime(int actualTime) =>
        remainingTimeText?.SetIfChanged(GetRemainingTimeText(actualTime));

    /// <summary>
    /// Sets the height of the whole row, not of the background alone; the bubble is stretched
    /// inside the row and follows it. The height comes from the model, so cellSize must already
    /// suit the text.
    /// </summary>
    public void RedrawBackground() => UiNode.SizeDelta = UiNode.SizeDelta with { Y = model.cellSize };

    public float GetPreferredDescriptionHeight(string text) => description?.GetPreferredHeight(text) ?? 0;

    public virtual float GetNextAnimationDelay() => 0;

    public override void Clear() { }

    /// <summary>The bubble shared by the rows: a picture, a name, a text and the age of the message.</summary>
    protected static UiNode Bubble(
        BaseMessageItem item,
        float height,
        Node? content = null,
        Node? extra = null,
        bool withPicture = true
    )
    {
        // Both stay null without a picture, because the branch that assigns them is not run.
        ProfileImageLoader? profile = null;
        UiNode? pictureNode = null;
        // Made before the tree because With attaches it during the build; its image can only be
        // set afterwards, once Ui.Shape has handed over the tail.
        var snippet = new MessagePart();
        var node = Ui.Box(
                withPicture
                    ? Kit.Profile(out profile, 84).Pin(Place.TopLeft, 6, -10).Named("Picture").Ref(out pictureNode)
                    : Ui.Box().Sized(1),
                Ui.Box(Ui.Shape(out var tail, new ShapeStyle(Color.White, 4)).Sized(26, 26).Rotated(45))
                    .Sized(26, 26)
                    .With(snippet)
                    .Named("Snippet"),
                Ui.Box(
                        Ui.Shape(out var body, new ShapeStyle(Color.White, 18) { Shadow = new Color(0, 0, 0, 0.15f) })
                            .Stretch(),
                        Kit.Line(out item.title, TextStyles.Small with { color = Palette.WoodDark }, Place.Left)
                            .Pin(Place.TopLeft, 20, -8)
                            .Sized(300, 36),
                        Kit.Line(out item.remainingTimeText, TextStyles.Caption, Place.Right)
                            .Pin(Place.TopRight, -16, -8)
                            .Sized(180, 36),
                        content,
                        extra
                    )
                    .Stretch(new(112, 6, 10, 6))
                    .Ref(out var bubbleNode)
                    .Named("Bubble")
            )
            .Sized(MessageLayout.CELL_WIDTH, height);
        // A name too long for its room is cut while still easily read, rather than shrunk to a sliver.
        item.title!.textField.MinFontSize = NAME_SMALLEST_SIZE;
        item.bubble = bubbleNode as UiNode;
        item.picture = pictureNode;
        item.snippet = snippet;
        snippet.image = tail;
        // Unlike the snippet, this part is not attached to a node here; it holds the body's shape
        // so that its color can be set.
        item.background = new MessagePart { image = body };
        if (withPicture)
            item.icon = profile;
        return node;
    }
}

/// <summary>A member's row: the sender's name and picture, and the leader's mark by the role he had when writing.</summary>
public class GroupMessageItem : BaseMessageItem
{
    protected UiNode? leaderIcon;

    /// <summary>
    /// Throws when the model is not a BaseChatMessageModel, so rows of this class need such a
    /// model.
    /// </summary>
    public BaseChatMessageModel chatModel => (BaseChatMessageModel)model;

    public override void DrawItem()
    {
        SetDescriptionText(GetDescription());
        DrawUserInfo();
        DrawLeaderIcon();
        chatModel.isNew = false;
    }

    public void DrawUserInfo()
    {
        if (chatModel.user is { } user)
            DrawUser(user);
        else
            SetTitleText("");
    }

    /// <summary>
    /// Prefers the user's current name; when that is null or empty, the sender's name carried by
    /// the message is shown instead.
    /// </summary>
    public virtual void DrawUser(UserModel user)
    {
        DrawUserIcon(user);
        SetTitleText(
            string.IsNullOrEmpty(user.name) && model is BaseChatMessageModel written ? written.senderName : user.name
        );
    }

    /// <summary>A member with no picture of their own shows the game's default avatar, as the neighbour lists do.</summary>
    public void DrawUserIcon(UserModel user)
    {
        if (icon is ProfileImageLoader profile)
            profile.isRequireFrame = user.isRequiredFrame;
        SetIconUrl(user.pictureUrl is { Length: > 0 } url ? url : user.GetDefaultAvatarIconUrl());
    }

    public virtual void DrawLeaderIcon()
    {
        if (leaderIcon == null)
            return;
        leaderIcon.Active = chatModel.originUserRole == GroupMemberRole.LEADER;
        var own = chatModel.flipSnippet;
        // Pinned again at each draw, as the side can change with the model. On the left the
        // picture spans 6 to 90 and the 40 wide mark 60 to 100, so the mark overlaps the picture's
        // corner; the right side mirrors this.
        leaderIcon.Pin(own ? Place.TopRight : Place.TopLeft, own ? -60 : 60, -4);
    }

    public void RemoveLeaderIcon() => leaderIcon?.Active = false;

    /// <summary>
    /// Rich text is off, so tags in a name show as plain characters and cannot style the title.
    /// </summary>
    protected override void SetTitleText(string text)
    {
        if (title == null)
            return;
        title.textField.RichText = false;
        title.text = text;
    }

    /// <summary>
    /// The caller must store the mark in leaderIcon, or DrawLeaderIcon returns without showing it.
    /// NoHits lets presses pass through to what lies beneath.
    /// </summary>
    protected static UiNode LeaderMark(out UiNode mark) =>
        Kit.Icon("ui_icon_crown", 40).Pin(Place.TopLeft, 60, -4).NoHits().Ref(out mark).Named("Leader");
}

/// <summary>A text of a member: shown as typed, with a button that copies it.</summary>
public class ChatMessageItem : GroupMessageItem
{
    const string COPY_GLYPH = "M34 8H92V66M8 34H66V92H8Z";

    /// <summary>
    /// Stays null in NotificationMessageItem, whose Build makes no such button; hence the null
    /// checks where it is used.
    /// </summary>
    protected BaseButton copyButton = null!;

    public override void DrawItem()
    {
        base.DrawItem();
        DrawLeaderIcon();
    }

    protected override string? GetDescription() => chatModel.GetMessage();

    /// <summary>
    /// Shows the text with rich text off, just as MessageLayout measures it, so that the drawn
    /// height matches the computed one. A null text becomes an empty one.
    /// </summary>
    protected override void SetDescriptionText(string? text)
    {
        if (description == null)
            return;
        description.textField.RichText = false;
        description.text = text ?? "";
        RedrawBackground();
    }

    public override void DrawNormal()
    {
        base.DrawNormal();
        Paint(Color.White);
    }

    public override void DrawFlipped()
    {
        base.DrawFlipped();
        Paint(ColorUtil.HexToColor(OWN_COLOR));
    }

    /// <summary>
    /// Tail and body get the same color so that they look like one shape.
    /// </summary>
    void Paint(Color color)
    {
        snippet?.color = color;
        background?.color = color;
    }

    /// <summary>
    /// Adding the listener on entering the stage and removing it on leaving keeps a row that comes
    /// and goes from copying several times per press.
    /// </summary>
    protected override void AfterAddedToStage() => SetListeners();

    protected override void AfterRemovedFromStage() => RemoveListeners();

    public virtual void SetListeners() => copyButton?.onClick.Add(Copy);

    public virtual void RemoveListeners() => copyButton?.onClick.Remove(Copy);

    public void Copy()
    {
        chatModel.ShowTextNotification(Translator.Translate("ui_text_copied_notification"), new Color(0, 1, 0, 1));
        if (copyButton is { UiNode: { } pressed })
        {
            pressed.Scale = new(0.8f);
            // The scale is set to one, not multiplied back, so quick repeated presses still end at
            // full size.
            Tween.After(0.12f, () => pressed.Scale = Vector2.One);
        }
        Host.Current.Clipboard = chatModel.GetMessage();
    }

    /// <summary>
    /// The right margin of 70 keeps the text clear of the copy button, which takes 58 from that
    /// edge: 48 wide and 10 in.
    /// </summary>
    [Template(ChatMessageModel.TEXT_PREFAB)]
    Node Build() =>
        Bubble(
                this,
                MessageLayout.ROW_HEIGHT,
                Kit.Text(out description, TextStyles.Small, Place.TopLeft)
                    .Stretch(new(20, 48, 70, 12))
                    .Do(_ => description!.textField.RichText = false),
                Kit.RoundButton(out copyButton, COPY_GLYPH, ButtonStyle.Wood, 48)
                    .Pin(Place.BottomRight, -10, 10)
                    .Named("Copy")
            )
            .Holding(LeaderMark(out var mark))
            .Do(_ => leaderIcon = mark);
}

/// <summary>A notice of the service tab: who came, went, was sent away or given a role.</summary>
public class NotificationMessageItem : ChatMessageItem
{
    /// <summary>
    /// Repeats the steps of GroupMessageItem without calling the base, which would show the mark
    /// for a leader; here the mark that Build makes is hidden instead.
    /// </summary>
    public override void DrawItem()
    {
        SetDescriptionText(GetDescription());
        DrawUserInfo();
        chatModel.isNew = false;
        RemoveLeaderIcon();
    }

    public override void SetListeners() { }

    public override void RemoveListeners() { }

    [Template(GroupNotificationMessageModel.PREFAB)]
    Node Build() =>
        Bubble(
                this,
                MessageLayout.NOTICE_HEIGHT,
                Kit.Text(out description, TextStyles.Small, Place.TopLeft).Stretch(new(20, 48, 20, 12))
            )
            .Holding(LeaderMark(out var mark))
            .Do(_ => leaderIcon = mark);
}

/// <summary>What the game says to the group; it has no author.</summary>
public class ModeratorMessageItem : BaseMessageItem
{
    public override void DrawItem()
    {
        base.DrawItem();
        // Tested rather than cast: this row does not derive from GroupMessageItem, and another
        // kind of model is simply left alone.
        if (model is BaseChatMessageModel message)
            message.isNew = false;
        // Set after the base draw so that this title replaces whatever that put there.
        SetTitleText(Translator.Translate("ui_moderator_title"));
    }

    protected override string? GetDescription() => (model as BaseChatMessageModel)?.GetMessage();

    [Template(ModeratorMessageModel.PREFAB)]
    Node Build() =>
        Bubble(
            this,
            MessageLayout.ROW_HEIGHT,
            Kit.Text(out description, TextStyles.Small, Place.TopLeft).Stretch(new(20, 48, 20, 12)),
            withPicture: false
        );
}

/// <summary>A sticker a member posted.</summary>
public class StickerMessageItem : GroupMessageItem
{
    UiImage stickerIcon = null!;
    int draws;

    public override void DrawItem()
    {
        chatModel.isNew = false;
        DrawLeaderIcon();
        DrawUserInfo();
        DrawSticker().Forget();
    }

    public async Task DrawSticker()
    {
        // Counted up before the early return below, so that even a draw with no valid sticker
        // cancels a load still under way.
        var draw = ++draws;
        stickerIcon.Sprite = null;
        // The message's text is the sticker's id. If it is not a number or the library does not
        // know it, the image stays empty.
        if (
            !int.TryParse(chatModel.GetMessage(), out var id)
            || !Library.Instance.stickers.TryGetValue(id, out var data)
        )
            return;
        try
        {
            var sprite = await data.GetSprite();
            // If the row is drawn again while draw 1 is loading, draws becomes 2 and the first
            // sprite is dropped, so a slow load cannot replace the newer sticker.
            if (draw == draws && !IsDestroyed)
                stickerIcon.Sprite = sprite;
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[chat sticker] {e.Message}");
        }
    }

    /// <summary>
    /// Colors are set here as well because this row derives from GroupMessageItem and does not
    /// inherit ChatMessageItem's painting.
    /// </summary>
    public override void DrawNormal()
    {
        base.DrawNormal();
        snippet?.color = Color.White;
        background?.color = Color.White;
    }

    public override void DrawFlipped()
    {
        base.DrawFlipped();
        snippet?.color = ColorUtil.HexToColor(OWN_COLOR);
        background?.color = ColorUtil.HexToColor(OWN_COLOR);
    }

    /// <summary>
    /// The 230 equals this template's entry in MessageLayout. Less the margins of 6 the bubble is
    /// 218 high, so a 160 sticker raised 14 from the bottom starts at 44, just where the name's
    /// line ends (8 + 36).
    /// </summary>
    [Template(ChatMessageModel.STICKER_PREFAB)]
    Node Build() =>
        Bubble(this, 230, Ui.Image(out stickerIcon).Sized(160, 160).Pin(Place.Bottom, 0, 14).Named("Sticker"))
            .Holding(LeaderMark(out var mark))
            .Do(_ =>
            {
                leaderIcon = mark;
                stickerIcon.Mode = ImageMode.Contain;
            });
}
