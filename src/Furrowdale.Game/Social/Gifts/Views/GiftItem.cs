/*
 * Lays out and draws a row about another player, leaving the content to subclasses through getters
 * that return empty text here. A subclass's template calls Row, which creates the controls and
 * fills the fields that Init and DrawItem use, so it has to run before them. DrawItem then adds
 * the gift picture to what the base class draws, while GiftInboxItem calls DrawGroupEmblem itself
 * after that.
 */
namespace Furrowdale.Social;

/// <summary>A row of what another player gave: their picture, and a second picture for the gift itself.</summary>
public class GiftItem : UserItemBase
{
    public const float WIDTH = 1300;
    public const float HEIGHT = 120;

    protected ImageLoader giftIcon = null!;
    protected UiNode groupEmblem = null!;

    public override void Init(IUser user)
    {
        base.Init(user);
        groupEmblem.Active = false;
        useButtonCursor = false;
    }

    protected override TextBox.TextBoxAlign GetTitleAlign() => TextBox.TextBoxAlign.Vertical;

    public override void DrawItem()
    {
        base.DrawItem();
        // The url is asked for at each draw, so a subclass must refresh its gift data before
        // calling this, as GiftInboxItem does.
        giftIcon.Reload(GetGiftIconUrl());
    }

    protected override void DrawLevelView() { }

    protected override string GetTitle() => "";

    protected override string? GetIconUrl() => "";

    /// <summary>
    /// The frame flag is set ahead of the reload; an icon of another type skips the flag but still
    /// loads, and a null icon does nothing.
    /// </summary>
    protected override void LoadIcon(string? iconUrl)
    {
        (icon as ProfileImageLoader)?.isRequireFrame = isRequireFrame;
        icon?.Reload(iconUrl);
    }

    protected virtual void DrawGroupEmblem() { }

    protected virtual bool isRequireFrame => false;

    protected virtual string? GetGiftIconUrl() => "";

    /// <summary>
    /// Holds only until the next DrawItem, which reloads the picture from GetGiftIconUrl.
    /// </summary>
    public void SetGiftIconUrl(string? url) => giftIcon.Reload(url);

    public static int GetIconSize() => 55;

    /// <summary>For templates: the picture, the texts, the gift, and whatever buttons the row has.</summary>
    protected UiNode Row(params ReadOnlySpan<Node?> buttons)
    {
        var node = Kit.Panel(
                Kit.Profile(out ProfileImageLoader picture, 92)
                    .Holding(Ui.Box().Ref(out groupEmblem).Sized(48).OnCorner(Place.BottomLeft, 12).NoHits()),
                Kit.Column(
                    4,
                    Kit.Line(out title, TextStyles.Heading, Place.Left).Sized(560, 44),
                    Kit.Line(out description, TextStyles.Body, Place.Left).Sized(560, 36)
                ),
                Ui.Spacer(),
                Kit.Picture(out giftIcon, 92),
                Kit.Row(16, buttons)
            )
            .Sized(WIDTH, HEIGHT)
            .With(out button);
        imageLoader = picture;
        return node;
    }
}
