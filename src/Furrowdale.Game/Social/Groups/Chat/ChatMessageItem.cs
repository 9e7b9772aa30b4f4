/*
 * Draws a member's text message and lets the reader copy it. The text comes from the model and is
 * set with rich text off, the bubble is painted by layout, white for the normal one and OWN_COLOR
 * for the flipped one, and the copy button puts the model's message on the clipboard.
 */
namespace Furrowdale.Social.Groups;

/// <summary>A text of a member: shown as typed, with a button that copies it.</summary>
public class ChatMessageItem : GroupMessageItem
{
    const string COPY_GLYPH = "M34 8H92V66M8 34H66V92H8Z";

    protected BaseButton copyButton = null!;

    public override void DrawItem()
    {
        base.DrawItem();
        DrawLeaderIcon();
    }

    protected override string? GetDescription() => chatModel.GetMessage();

    protected override void SetDescriptionText(string? text)
    {
        if (description == null)
            return;
        // Turned off before the text is set, so that tags a member types appear as characters:
        // "<b>hi</b>" is shown whole and not in bold.
        description.textField.RichText = false;
        description.text = text ?? "";
        // Comes after the new text is in place, since the background is redrawn for it.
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

    void Paint(Color color)
    {
        // A layout may lack either part; the missing one is skipped.
        snippet?.color = color;
        background?.color = color;
    }

    // A cell enters the stage once and leaves it as it is destroyed: its own copy button is heard for its life.
    protected override void AfterAddedToStage() => SetListeners();

    public virtual void SetListeners() => copyButton?.onClick.Add(Copy);

    public void Copy()
    {
        chatModel.ShowTextNotification(Translator.Translate("ui_text_copied_notification"), new Color(0, 1, 0, 1));
        if (copyButton is { UiNode: { } pressed })
        {
            // The button shrinks to 0.8 of its size and returns to full size after 0.12 seconds,
            // as a sign of the press.
            pressed.Scale = new(0.8f);
            Tween.After(0.12f, () => pressed.Scale = Vector2.One);
        }
        Host.Current.Clipboard = chatModel.GetMessage();
    }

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
