/*
 * Draws a line spoken by the game: base drawing runs first, then the message is marked as seen and
 * the title becomes a translated caption, as no author can supply a name.
 */
namespace Furrowdale.Social.Groups;

/// <summary>What the game says to the group; it has no author.</summary>
public class ModeratorMessageItem : BaseMessageItem
{
    public override void DrawItem()
    {
        base.DrawItem();
        if (model is BaseChatMessageModel message)
            message.isNew = false;
        SetTitleText(Translator.Translate("ui_moderator_title"));
    }

    /// <summary>
    /// A model of another type gives null here instead of an exception.
    /// </summary>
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
