/*
 * Offers a resource for filling a bin. A tap opens a hint instead of raising onClick; the hint's
 * button then raises selectSignal, and CreateCost gives what the card can contribute. The card
 * works with fakeAmount, not the amount held, and redraws when that changes.
 */
namespace Furrowdale.Resources;

/// <summary>A storage card in a selector: shows what a unit is worth, and is picked through its hint to fill a bin.</summary>
[ItemView<GameResource>("storage-select-item")]
public class StorageSelectItem : StorageItem
{
    public readonly Signal<StorageSelectItem> selectSignal = new();

    SimpleCostItemLoader valueLoader = null!;
    float fine = 1;

    public int destinationBinCapacity { get; set; }

    /// <summary>
    /// The setter redraws at once, so the card must have its resource by then. Set
    /// destinationBinCapacity first, as changing that alone redraws nothing.
    /// </summary>
    public int? amountToFillBin
    {
        get;
        set
        {
            field = value;
            RefreshAmount();
        }
    }

    /// <summary>
    /// With a capacity of 10 and fakeAmount 0, an amountToFillBin of 4 is ready and 10 is not. Zero
    /// is ready whatever the fakeAmount; null never is, since comparisons with null are false.
    /// </summary>
    public bool isReadyToAccept =>
        amountToFillBin == 0 || (resourceModel.fakeAmount == 0 && amountToFillBin < destinationBinCapacity);

    public override void Init(GameResource resourceModel, int? size = null)
    {
        base.Init(resourceModel, size);
        // Must follow the base call, which sets the flag from the resource. Left on, it would let
        // this card clear the resource's count of new units.
        updateNotifications = false;
    }

    public void Fine(float value) => fine = value;

    public CostModel CreateCost() =>
        CostModel.Create(resourceModel, Math.Min(resourceModel.fakeAmount, destinationBinCapacity));

    public override void DrawItem()
    {
        base.DrawItem();
        var value = resourceModel.GetValueCost();
        value.deltaMultiplier = fine;
        valueLoader.Show([value]);
    }

    public override void RefreshAmount()
    {
        base.RefreshAmount();
        button.Interactable = isReadyToAccept || resourceModel is { fakeAmount: >= 1, alive: true };
        card.locked = !button.Interactable;
    }

    protected override string GetDescription() => $"{resourceModel.fakeAmount}";

    protected override void Subscribe()
    {
        base.Subscribe();
        Listen(resourceModel.changeFakeAmountSignal, RefreshAmount);
    }

    protected override void OnTap() => ShowHint();

    protected override IHintView CreateHint()
    {
        var view = Templates.Create<EquipmentResourceSelectorHint>();
        view.onActionButtonClick.Add(OnActionButtonClick);
        return view;
    }

    void OnActionButtonClick()
    {
        HintController.Instance.RemoveHint(removeTarget: true);
        selectSignal.Invoke(this);
    }

    [Template("Prefabs/Items/Resource/StorageSelectItem")]
    Node Build() =>
        Frame(
            Kit.Rewards(out valueLoader, "resource-value-cost-item"),
            Kit.Line(out description, TextStyles.Light).Pin(Place.BottomRight, -8, 0)
        );
}
