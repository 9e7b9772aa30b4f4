/*
 * Binds one gift object model to a row of the list that GiftDetailedItemLoader runs, the two being
 * tied by its ITEM_TYPE; the template creates the controls, Init labels the button, and DrawItem
 * reads the model's new state again.
 */
namespace Furrowdale.Social;

/// <summary>One gift object: its picture and name, a mark while it is new, and a button that shows it on the map.</summary>
[ItemView<RenderableGiftObjectModel>(GiftDetailedItemLoader.ITEM_TYPE)]
public class GiftObjectDetailedItem : BaseRenderableItem<RenderableGiftObjectModel>
{
    /// <summary>
    /// GiftObjectsDetailedWindow sizes its list from this, so a change here resizes the window's
    /// list too: two rows give 2 * 120 + 16 + 28 = 284.
    /// </summary>
    public const float HEIGHT = 120;

    UseButtonSmall showButton = null!;
    NotificationCircle notificationView = null!;

    public override void Init(RenderableGiftObjectModel model)
    {
        base.Init(model);
        showButton.SetLabel(Translator.Translate("ui_button_show"));
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        // The delegate binds to the model held at this moment, so the model must be set before the
        // row joins the stage.
        Listen(showButton.onClick, model.HandleShowGift);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        // The mark is hidden explicitly, so a redraw clears it once the gift is no longer new.
        if (model.isNew)
            notificationView.SetNotification("!");
        else
            notificationView.visible = false;
    }

    protected override string GetTitle() => model.title;

    protected override string? GetIconUrl() => model.iconUrl;

    [Template("Prefabs/Controls/Item/Gift/GiftObjectDetailedItem")]
    Node Build() =>
        Kit.Panel(
                Ui.Box(Kit.Picture(out imageLoader, 96)).Sized(96).Holding(Kit.Counter(out notificationView, inset: 4)),
                Kit.Line(out title, TextStyles.Heading, Place.Left).Flexible(),
                Kit.Button(out showButton, ButtonStyle.Green, size: ButtonSize.Small)
            )
            .Sized(800, HEIGHT)
            .With(out button);
}
