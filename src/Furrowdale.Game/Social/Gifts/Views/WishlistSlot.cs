/*
 * Switches one place of the wishlist between a plus mark and the item of a wished resource.
 * DrawItem makes it vacant through Release, which also starts listening to taps; Engage then
 * stores a gift and renders its item inside slotContent. The tap listener stays on after Engage,
 * and isVacant decides whether a tap goes out through vacantSlotClickSignal.
 */
namespace Furrowdale.Social;

/// <summary>A place of the wishlist: empty, it asks for a wish; filled, it holds the wished resource.</summary>
public class WishlistSlot : BaseRenderableItem
{
    public const float SIZE = 120;

    public readonly Signal vacantSlotClickSignal = new();

    UiNode slotContent = null!;
    UiNode plusMark = null!;
    ResourceGiftModel? _gift;
    BaseRenderableItem? engaged;

    public bool isVacant { get; private set; } = true;

    public ResourceGiftModel? gift => _gift;

    public override void DrawItem() => Release();

    void Release()
    {
        Clear();
        isVacant = true;
        Listen(button.onClick, OnVacantSlotClick);
        DrawVacantState();
    }

    void DrawVacantState() => plusMark.Active = true;

    /// <summary>
    /// Expects a vacant slot, as it does not remove an item rendered before. A null gift throws
    /// before any field changes, so the slot stays as it was.
    /// </summary>
    public void Engage(ResourceGiftModel? gift)
    {
        _gift = gift
            ?? throw new InvalidOperationException("WishlistItem. Unable to engage slot. Gift data must be not null");
        // An engaged slot passes the taps over: its wish's item takes them.
        isVacant = false;
        DrawEngagedState();
    }

    void DrawEngagedState()
    {
        plusMark.Active = false;
        engaged = ((IRenderableItem)_gift!).Render(WishlistGiftItem.TYPE);
        if (engaged == null)
            return;
        engaged.Node.SetParent(slotContent);
        engaged.DrawItem();
    }

    void OnVacantSlotClick()
    {
        if (isVacant)
            vacantSlotClickSignal.Invoke();
    }

    /// <summary>
    /// Drops the gift and its item but leaves isVacant and the plus mark alone; Release sets those
    /// after calling this.
    /// </summary>
    public override void Clear()
    {
        _gift = null;
        if (engaged is { IsDestroyed: false })
            engaged.Node.Destroy();
        engaged = null;
    }

    [Template("Prefabs/Controls/Item/Gift/WishlistSlot")]
    Node Build() =>
        Kit.EmptySlot(SIZE, SIZE, plus: false)
            .Holding(
                Kit.Glyph(Glyphs.PLUS, SIZE * 0.3f, Palette.SandDark).Ref(out plusMark),
                Ui.Box().Ref(out slotContent).Stretch()
            )
            .With(out button);
}
