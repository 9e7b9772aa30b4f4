/*
 * Draws one exchange slot and turns its two round buttons into calls on the slot's model.
 * OnCreated wires the parts that the template has put into the fields, Init ties DrawItem to the
 * model's two signals, and each redraw picks DrawEngaged or DrawEmpty by whether the model holds a
 * cost. isEngage tells which of the two was drawn last, so it speaks of the picture and not of the
 * model. BuildSlot lays out the parts for both the plain and the festive slot.
 */
namespace Furrowdale.Trading;

/// <summary>
/// A slot: empty, or the picture and units of one ingredient with buttons for one more and one less. The chosen
/// target's own resource shows veiled, as it does not count.
/// </summary>
[ItemView<ExchangeSlotModel>(ExchangeSlotModel.ITEM_TYPE)]
public class ArtifactExchangeSlotItem : BaseRenderableItem<ExchangeSlotModel>
{
    protected const float SIZE = 112;

    /// <summary>Wide enough for the buttons of one less and one more on either side of a three-figure amount.</summary>
    protected const float WIDTH = 156;
    const float LANDING_RISE = 36;

    protected BaseButton increaseButton = null!;
    protected BaseButton decreaseButton = null!;
    protected ImageLoader imageFilter = null!;
    protected UiNode slotBackground = null!;

    public bool isEngage { get; private set; }
    public BaseButton decrease => decreaseButton;
    public BaseButton increase => increaseButton;

    /// <summary>Where a flying icon lands, in world space: on the slot's picture, above its middle.</summary>
    public virtual Vector2 landingPoint => Node.WorldPosition + new Vector2(0, LANDING_RISE);

    protected override void OnCreated()
    {
        base.OnCreated();
        imageFilter.UiNode.Active = false;
        ListenForLife(increaseButton.onClick, OnIncrease);
        ListenForLife(decreaseButton.onClick, OnDecrease);
    }

    public override void Init(ExchangeSlotModel slot)
    {
        base.Init(slot);
        Listen(slot.changeSignal, DrawItem);
        Listen(slot.changeTotalValueSignal, DrawItem);
    }

    public override void DrawItem()
    {
        if (model.cost is { } held)
            DrawEngaged(held);
        else
            DrawEmpty();
    }

    /// <summary>Drawn when a flying icon lands, unless it has been already.</summary>
    public void DrawEngagedIfNot()
    {
        // DrawItem reads the model afresh, so a slot that was emptied while the icon flew is drawn
        // empty.
        if (!isEngage)
            DrawItem();
    }

    void DrawEngaged(CostModel held)
    {
        isEngage = true;
        SetIconUrl(held.resource.iconUrl);
        var veiled = model.isActiveTargetResource;
        // The filter lies in the same place as the main picture and loads the same icon, so it
        // covers just that picture.
        imageFilter.UiNode.Active = veiled;
        if (veiled)
            imageFilter.Reload(held.resource.iconUrl);
        title?.SetIfChanged("");
        description?.SetIfChanged($"{held.delta}");
        (increaseButton.visible, decreaseButton.visible) = (true, true);
        // At the maximum the button stays visible but is disabled and greyed; the same goes for a
        // held amount of 0.
        var more = !model.isMaxReached && held.delta >= 1;
        increaseButton.enable = more;
        increaseButton.canvasGroup.Grey = more ? 0 : 1;
        SetSlotAlpha(1);
    }

    void DrawEmpty()
    {
        isEngage = false;
        icon?.Reload(null);
        imageFilter.UiNode.Active = false;
        (increaseButton.visible, decreaseButton.visible) = (false, false);
        title?.SetIfChanged("");
        description?.SetIfChanged("");
        SetSlotAlpha(model.enable ? 1 : 0.5f);
    }

    /// <summary>
    /// The opacity covers the panel and both pictures; the texts and the buttons lie outside
    /// slotBackground and keep theirs.
    /// </summary>
    void SetSlotAlpha(float value) => slotBackground.GetOrAdd<UiGroup>().Opacity = value;

    void OnIncrease() => model.HandleIncrease();

    void OnDecrease()
    {
        if (model.cost is not { } held)
            return;
        // The last unit frees the slot instead of leaving a cost of zero: 2 goes down to 1 through
        // HandleDecrease, while 1 goes to HandleRelease.
        if (held.delta < 2)
        {
            model.HandleRelease();
            DrawEmpty();
        }
        else
            model.HandleDecrease();
    }

    [Template("Prefabs/Items/ArtifactExchange/ArtifactExchangeSlotItem")]
    Node Build() => BuildSlot(null);

    /// <summary>
    /// Null for the plain slot. An overlay goes between the background and the texts and buttons,
    /// and fills fields of the derived class.
    /// </summary>
    protected Node BuildSlot(Node? over) =>
        Ui.Box(
                Ui.Box(
                        Ui.Shape(Shapes.Panel).Stretch(),
                        Kit.Picture(out imageLoader, 60).Pin(Place.Top, 0, 8),
                        Kit.Picture(out imageFilter, 60).Pin(Place.Top, 0, 8)
                    )
                    .Stretch()
                    .Ref(out slotBackground),
                over,
                Kit.Line(out title, TextStyles.Small).Pin(Place.Top, 0, 6),
                Kit.Row(
                        4,
                        Kit.RoundButton(out decreaseButton, Glyphs.MINUS, ButtonStyle.Yellow, 44),
                        Kit.Line(out description, TextStyles.Number),
                        Kit.RoundButton(out increaseButton, Glyphs.PLUS, ButtonStyle.Green, 44)
                    )
                    .Pin(Place.Bottom, 0, 4)
            )
            .Sized(WIDTH, SIZE);
}
