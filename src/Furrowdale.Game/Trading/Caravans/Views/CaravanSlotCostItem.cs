/*
 * Shows the goods of one slot and turns taps on its spinner into Increase and Decrease calls on
 * the slot. Init binds the slot and its signals, and DrawItem fills in the name, amount and button
 * states. After that, either of the slot's change signals makes the view read the amount again, so
 * the number shown comes from the slot and is not counted here.
 */
namespace Furrowdale.Trading;

/// <summary>The goods in a slot: what one unit is worth, the name and amount, and buttons for one more or one less.</summary>
public class CaravanSlotCostItem : UIContainer
{
    public readonly Signal onDiscardSlotAction = new();

    SimpleItemLoader valueCostItem = null!;
    BaseButton minusButton = null!;
    BaseButton plusButton = null!;
    BinCostItem costView = null!;
    TextBox titleTB = null!;
    TextBox amountTB = null!;
    CaravanSlotModel? bin;
    Tween? shine;

    /// <summary>
    /// Affects the two buttons only, so the amount stays readable when the cargo cannot be edited.
    /// </summary>
    public bool editorVisible
    {
        set
        {
            minusButton.visible = value;
            plusButton.visible = value;
        }
    }

    public void Init(CaravanSlotModel slot)
    {
        bin = slot;
        Init();
        Listen(slot.changeFakeAmountSignal, OnChangeFakeAmount);
        Listen(slot.changeDeltaSignal, OnChangeFakeAmount);
        if (slot.valueCost is { } value)
            valueCostItem.Show([value]);
        if (slot.cost is { } cost)
            costView.Init(cost.resource);
    }

    public void DrawItem()
    {
        if (bin?.cost is not { } cost)
            return;
        titleTB.text = cost.resource.name;
        amountTB.text = $"{cost.delta}";
        DrawButtonStates();
    }

    public void AnimateBinCost()
    {
        // Stops the previous animation, so that two do not run on the same picture when calls
        // follow closely.
        shine?.Kill();
        shine = costView.Animate();
        // The buttons pulse only after the goods' animation: minus first, then plus half a second
        // later if there is room for more.
        shine.OnComplete(() =>
        {
            AnimationUtil.Pulse(minusButton.Node, 1.15f, 1);
            if (bin is { isMaxReached: false })
                Ticker.SetTimeout(
                    () =>
                    {
                        // During the half second the slot may have filled up or the view been
                        // destroyed, so both are tested again.
                        if (bin is { isMaxReached: false } && !IsDestroyed)
                            AnimationUtil.Pulse(plusButton.Node, 1.15f, 1);
                    },
                    500
                );
        });
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(plusButton.onClick, OnRightSpinnerClick);
        Listen(minusButton.onClick, OnLeftSpinnerClick);
    }

    protected virtual void OnRightSpinnerClick() => bin?.Increase();

    /// <summary>The last unit empties the slot rather than leaving it at 0.</summary>
    protected virtual void OnLeftSpinnerClick()
    {
        if (bin?.cost is not { } cost)
            return;
        // The discard is only announced here; CaravanSlotItem listens and empties the slot. From 2
        // units, Decrease is called as usual.
        if (cost.delta == 1)
            onDiscardSlotAction.Invoke();
        else
            bin.Decrease();
    }

    void OnChangeFakeAmount()
    {
        if (bin?.cost is { } cost)
            amountTB.text = $"{cost.delta}";
        DrawButtonStates();
    }

    void DrawButtonStates()
    {
        // The pattern also fails for a null slot, so plus is off both without a slot and at the
        // maximum.
        plusButton.interactable = bin is { isMaxReached: false };
        // A missing slot or cost makes the delta null, and null > 0 is false, so minus needs at
        // least one unit.
        minusButton.interactable = bin?.cost?.delta > 0;
    }

    public static UiNode Build(out CaravanSlotCostItem view)
    {
        view = new();
        // The unit's worth in a corner, the name over the picture, and the spinner at the foot.
        return Ui.Box(
                Kit.Rewards(out view.valueCostItem, "resource-value-cost-item").Pin(Place.TopLeft, 10, -8),
                Kit.Line(out view.titleTB, TextStyles.Small).Pin(Place.Top, 0, -52),
                BinCostItem.Build(out view.costView, 72).Pin(Place.Center, 0, 10),
                Kit.Row(
                        8,
                        Kit.RoundButton(out view.minusButton, Glyphs.MINUS, ButtonStyle.Yellow, 56),
                        Kit.Line(out view.amountTB, TextStyles.Number),
                        Kit.RoundButton(out view.plusButton, Glyphs.PLUS, ButtonStyle.Green, 56)
                    )
                    .Pin(Place.Bottom, 0, 10)
            )
            .With(view);
    }
}
