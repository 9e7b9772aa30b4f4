/*
 * Shows one wished resource as an icon whose tap toggles a red cross button in its corner. Init
 * wires both buttons, and DrawItem fills in the icon. A press on the cross hands the removal to
 * the gift model; this class destroys nothing itself.
 */
namespace Furrowdale.Social;

/// <summary>A wish in the wishlist: a tap shows or hides the button that takes it off.</summary>
[ItemView<ResourceGiftModel>(TYPE)]
public class WishlistGiftItem : SimpleGiftableResourceItem
{
    public new const string TYPE = "wishlist-gift_item";

    HideButton removeButton = null!;

    public override void Init(ResourceGiftModel model, GameResource resource)
    {
        base.Init(model, resource);
        ListenForLife(button.onClick, OnClickWishItemHandle);
        DrawDeclineButton();
    }

    void DrawDeclineButton()
    {
        Listen(removeButton.onClick, OnRemoveButtonClick);
        // Starts hidden, so taking a wish off needs two presses: one on the icon to show the
        // cross, one on the cross.
        removeButton.visible = false;
    }

    void OnClickWishItemHandle() => removeButton.visible = !removeButton.visible;

    public override void DrawItem()
    {
        SetIconUrl(GetIconUrl());
        if (isHelpEnabled)
            EnableHelp();
    }

    protected override string GetTitle() => "";

    void OnRemoveButtonClick() => giftModel.HandleRemoveFromWishlist();

    [Template("Prefabs/Controls/Item/Gift/WishlistGiftItem")]
    Node Build() =>
        Ui.Box(
                ShadowedIcon(84),
                Kit.RoundButton(out removeButton, Glyphs.CROSS, ButtonStyle.Red, 44)
                    .OnCorner(Place.TopRight, -6)
                    .Named("Remove")
            )
            .Sized(WishlistSlot.SIZE)
            .With(out button);
}
