/*
 * Covers the base slot with two pictures that the festive layout names for the slot's index; Init
 * loads them once for each model, and DrawItem only switches them with isEngage.
 */
namespace Furrowdale.Trading;

/// <summary>The festive slot: a picture of its own over it until it is filled.</summary>
[ItemView<ExchangeSlotModel>(ExchangeSlotModel.EVENT_ITEM_TYPE)]
public class EventArtifactExchangeSlotItem : ArtifactExchangeSlotItem
{
    ImageLoader lockImage = null!;
    ImageLoader lockPart = null!;

    public override Vector2 landingPoint => Node.ToWorld(new(WIDTH / 2 - 9, SIZE / 2 - 30));

    public override void Init(ExchangeSlotModel slot)
    {
        base.Init(slot);
        // Under any other layout neither picture is loaded here, though DrawItem still switches
        // their nodes.
        if (slot.layout is ChristmasArtifactExchangeLayoutConfig festive)
        {
            lockImage.Reload(festive.GetSlotIconUrl(slot.index));
            lockPart.Reload(festive.GetSlotPartIconUrl(slot.index));
        }
    }

    public override void DrawItem()
    {
        base.DrawItem();
        lockImage.UiNode.Active = !isEngage;
        lockPart.UiNode.Active = !isEngage;
    }

    /// <summary>
    /// The overlay stretches over the whole slot, so it takes no hits; otherwise it would catch the
    /// taps meant for the slot.
    /// </summary>
    [Template("Prefabs/Items/ArtifactExchange/EventArtifactExchangeSlotItem")]
    Node BuildEvent() =>
        BuildSlot(
            Ui.Box(
                    Kit.Picture(out lockImage, 72).Pin(Place.Center),
                    Kit.Picture(out lockPart, 40).Pin(Place.TopRight, -8, 8)
                )
                .Stretch()
                .NoHits()
        );
}
