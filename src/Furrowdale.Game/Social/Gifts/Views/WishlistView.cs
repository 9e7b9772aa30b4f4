/*
 * Builds the row of wishlist slots and fills them with wishes. Init with a slot count renders the
 * vacant slots, so it has to come before EngageWishes or EngageSlot, which look for a free one
 * among renderedItems. A tap on a vacant slot is passed on through this view's own
 * vacantSlotClickSignal, so a listener needs to know only the view. Leaving the stage destroys the
 * slots, and they must be rendered again afterwards.
 */
namespace Furrowdale.Social;

/// <summary>The row of the player's wishes under the gifts: as many places as the wishlist may hold.</summary>
public class WishlistView : UIComponent
{
    public const float HEIGHT = 170;

    public readonly Signal vacantSlotClickSignal = new();

    UiNode itemContainer = null!;
    TextBox wishTB = null!;
    BasePane background = null!;
    int _slotOffsetX = 26;
    readonly List<WishlistSlot> renderedItems = [];

    public IReadOnlyList<WishlistSlot> slots => renderedItems;

    public override void Init()
    {
        base.Init();
        wishTB.text = Translator.Translate("ui_i_need") + ":";
        _slotOffsetX = 26;
    }

    public void Init(int slotCount) => Render(slotCount);

    /// <summary>
    /// Old slots go first, so a second call with another count replaces the row instead of
    /// lengthening it.
    /// </summary>
    void Render(int limitCount)
    {
        RemoveItems();
        for (var i = 0; i < limitCount; i++)
        {
            var slot = Templates.Create<WishlistSlot>();
            slot.Node.Name = "slot-" + i;
            slot.DrawItem();
            Listen(slot.vacantSlotClickSignal, OnVacantSlotClick);
            slot.Node.SetParent(itemContainer);
            renderedItems.Add(slot);
        }
        InitBackground();
    }

    void InitBackground() => background.visible = true;

    void RemoveBackground() => background.visible = false;

    /// <summary>More wishes than places show the first ones, as many as there are places.</summary>
    public void EngageWishes(List<ResourceGiftModel> wishes)
    {
        // The cap counts places, vacant or not, so this expects a freshly rendered row. With 3
        // places and 5 wishes the first 3 are engaged and the other 2 are skipped.
        foreach (var wish in wishes.Take(renderedItems.Count))
            EngageSlot(wish);
    }

    public void EngageSlot(ResourceGiftModel gift) =>
        (GetVacantSlot() ?? throw new InvalidOperationException("WishlistView. Vacant slot not found")).Engage(gift);

    /// <summary>
    /// Find returns the first match in list order, so the row fills from slot-0 onwards; null means
    /// that no place is free.
    /// </summary>
    public WishlistSlot? GetVacantSlot() => renderedItems.Find(slot => slot.isVacant);

    void RemoveItems()
    {
        RemoveBackground();
        foreach (var slot in renderedItems)
        {
            slot.Clear();
            slot.Node.Destroy();
        }
        renderedItems.Clear();
    }

    void OnVacantSlotClick() => vacantSlotClickSignal.Invoke();

    protected override void AfterRemovedFromStage() => RemoveItems();

    /// <summary>
    /// Goes further than leaving the stage does: the signal's listeners are dropped too, so they
    /// must subscribe again before the view is reused.
    /// </summary>
    public void Clear()
    {
        vacantSlotClickSignal.RemoveAll();
        RemoveItems();
    }

    [Template("Prefabs/Controls/Item/Gift/WishlistView")]
    Node Build() =>
        // The pane behind the places shows while there are places to show.
        Kit.Row(
                Ui.Shape(Shapes.Panel).With(background = new BasePane()).IgnoreLayout().Stretch(),
                Kit.Line(out wishTB, TextStyles.Heading),
                Ui.Row(_slotOffsetX).Ref(out itemContainer)
            )
            .Padded(Kit.GAP)
            .Flexible()
            .Sized(0, HEIGHT);
}
