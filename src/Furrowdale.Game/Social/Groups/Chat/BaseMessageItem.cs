/*
 * Lays out a chat row as a speech bubble with a tail, a name, an age and an optional picture.
 * Bubble builds these nodes and stores them in the item's fields, so it has to run before Init,
 * which places them on one side or the other by the model's flipSnippet and sets the row's height.
 * Init here does not write the age: that takes a call to UpdateRemainingTime with the current
 * time.
 */
namespace Furrowdale.Social.Groups;

/// <summary>A row of the chat: a speech bubble, its tail to the left, or to the right for the player's own.</summary>
public class BaseMessageItem : DrawableCellView<GroupMessageModel>
{
    public const string OWN_COLOR = "F1F5BA";
    const float NAME_SMALLEST_SIZE = 20;

    /// <summary>
    /// Bubble fills these five; a row built without it may leave them null, which is why the
    /// drawing code checks each one before use.
    /// </summary>
    protected TextBox? remainingTimeText;
    protected MessagePart? snippet;
    protected MessagePart? background;
    protected UiNode? bubble;
    protected UiNode? picture;

    public override void Init(GroupMessageModel model)
    {
        base.Init(model);
        if (model.flipSnippet)
            DrawFlipped();
        else
            DrawNormal();
        RedrawBackground();
    }

    /// <summary>
    /// Picture, tail and bubble share the left edge: the tail's 26-wide box runs from 96 to 122 and
    /// the bubble starts at 112, so they overlap by 10 and look joined.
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
    /// Sets the same properties as DrawNormal, so a row initialised again for a message of the
    /// other side keeps nothing of its former layout. A property added to one method belongs in the
    /// other too.
    /// </summary>
    public virtual void DrawFlipped()
    {
        if (snippet is { } tail)
        {
            tail.UiNode.SetAnchors(new(1, 1), new(1, 1));
            tail.UiNode.Pivot = new(0, 1);
            tail.UiNode.AnchoredPosition = new(-96, -10);
            // The pivot stays on the tail's left edge, so the negative scale mirrors it leftwards,
            // from -96 to -122, across the bubble's edge at -112.
            tail.UiNode.Scale = new(-1, 1);
        }
        bubble?.OffsetMin = bubble.OffsetMin with { X = 10 };
        bubble?.OffsetMax = bubble.OffsetMax with { X = -112 };
        picture?.Pin(Place.TopRight, -6, -10);
    }

    public virtual bool interactable
    {
        set { }
    }

    /// <summary>
    /// An elapsed time of 59 still reads as now and 60 gets the formatted age. A message time ahead
    /// of actualTime gives a negative number, which also reads as now.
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
    /// The height is the model's cellSize, so call this again if that changes after Init.
    /// </summary>
    public void RedrawBackground() => UiNode.SizeDelta = UiNode.SizeDelta with { Y = model.cellSize };

    public float GetPreferredDescriptionHeight(string text) => description?.GetPreferredHeight(text) ?? 0;

    public virtual float GetNextAnimationDelay() => 0;

    /// <summary>The bubble shared by the rows: a picture, a name, a text and the age of the message.</summary>
    protected static UiNode Bubble(
        BaseMessageItem item,
        float height,
        Node? content = null,
        Node? extra = null,
        bool withPicture = true
    )
    {
        ProfileImageLoader? profile = null;
        UiNode? pictureNode = null;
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
        // The shapes come from out arguments inside the tree above, so the parts can get their
        // images only once it is built.
        snippet.image = tail;
        item.background = new MessagePart { image = body };
        if (withPicture)
            item.icon = profile;
        return node;
    }
}
