namespace Furrowdale.Resources;

/// <summary>A storage card whose amount is written on its one button.</summary>
public abstract class ActionStorageItem(string labelAlias) : StorageItem
{
    protected ActionButton actionButton = null!;

    public override void RefreshAmount() =>
        actionButton.SetLabel($"{Translator.Translate(labelAlias)} {GetDescription()}");

    protected abstract void OnActionButtonClick();

    protected override void OnCreated()
    {
        base.OnCreated();
        ListenForLife(actionButton.onClick, OnActionButtonClick);
    }

    protected UiNode ActionButton() => CardButton(out actionButton, ButtonStyle.Green);

    // As wide as the card less its padding, so that the button keeps off the card's rim; German's "Aufstellen 2"
    // still fits it at full size.
    protected static UiNode CardButton<T>(out T button, ButtonStyle style, string? alias = null)
        where T : LabelButton, new() =>
        Kit.Button(out button, style, alias, ButtonSize.Small).Snug().Sized(WIDTH - 20, 62);
}

/// <summary>A fertilizer, which leads to something that can take it.</summary>
[ItemView<FertilizerResource>(ITEM_TYPE)]
public class FertilizerStorageItem() : ActionStorageItem("ui_use")
{
    protected override void OnActionButtonClick()
    {
        HintController.Instance.RemoveHint(removeTarget: true);
        ((FertilizerResource)resourceModel).ShowOptimalFertilizableObject();
    }

    [Template("Prefabs/Items/FertilizerStorageItem")]
    Node Build() => Frame(ActionButton());
}

/// <summary>Boxes, which are opened one at a time.</summary>
[ItemView<LootBoxResource>(ITEM_TYPE)]
public class LootBoxEquipmentStorageItem() : ActionStorageItem("ui_btn_open")
{
    LootBoxResource box => (LootBoxResource)resourceModel;

    protected override void OnActionButtonClick()
    {
        if (!box.isProcessing)
            box.OpenFromStorageHandler();
    }

    protected override void Subscribe()
    {
        base.Subscribe();
        Listen(box.refreshStorageSignal, DispatchNeedRefreshSignal);
    }

    [Template("Prefabs/Items/Resource/LootBoxEquipmentStorageItem")]
    Node Build() => Frame(ActionButton());
}

/// <summary>A stored object: placed from here, or else offering the way to its location.</summary>
[ItemView<StoredObjectResource>(ITEM_TYPE)]
public class EquipmentStorageItem() : ActionStorageItem("ui_place"), ICanDispatchChangeLocation
{
    UseButton moveToButton = null!;

    public Signal<List<int>, IRenderableItem> changeLocationSignal { get; } = new();
    public bool isAvailableOnLocation =>
        storedResourceModel.restorable && storedResourceModel.IsAvailableOnLocation(false);

    StoredObjectResource storedResourceModel => (StoredObjectResource)resourceModel;

    public override void DrawItem()
    {
        base.DrawItem();
        (actionButton.visible, moveToButton.visible) = (isAvailableOnLocation, !isAvailableOnLocation);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ListenForLife(moveToButton.onClick, OnActionButtonClick);
    }

    protected override void OnActionButtonClick()
    {
        var stored = storedResourceModel;
        if (!stored.IsAvailableOnLocation(false))
            changeLocationSignal.Invoke([stored.GetObjectLocationId()], stored);
        else if (stored.restorable)
        {
            DispatchNeedCloseSignal();
            stored.HandleResourceRestore();
        }
    }

    protected UiNode Buttons() =>
        Kit.Row(ActionButton(), CardButton(out moveToButton, ButtonStyle.Yellow, "ui_button_go_to"));

    [Template("Prefabs/Items/Resource/EquipmentStorageItem")]
    Node Build() => Frame(Buttons());
}

[ItemView<StoredObjectResource>("custom-decoration-storage-item")]
public class CustomDecorationStorageItem : EquipmentStorageItem
{
    [Template("Prefabs/Items/Resource/CustomDecorationStorageItem")]
    Node Build() => Frame(Buttons(), Kit.Icon("ui_icon_edit", 44).Pin(Place.BottomRight));
}

/// <summary>An energy item, with what one gives, and buttons that use one or five.</summary>
[ItemView<EnergeticResource>(ITEM_TYPE)]
public class EnergeticStorageItem : StorageItem
{
    const int HANDFUL = 5;

    ActionButtonSmall useOneButton = null!;
    ActionButtonSmall useAllButton = null!;
    ImageLoader energyIcon = null!;
    TextBox energyText = null!;

    EnergeticResource energetic => (EnergeticResource)resourceModel;

    public override void DrawItem()
    {
        base.DrawItem();
        var reward = energetic.GetEnergyRewardCostModel();
        energyIcon.LoadImage(reward.iconURL);
        energyText.text = $"+{reward.GetAbsoluteDelta()}";
    }

    public override void RefreshAmount()
    {
        base.RefreshAmount();
        useOneButton.enable = useAllButton.enable = energetic.alive;
        useAllButton.visible = energetic.amount > HANDFUL;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Wire(useOneButton, 1);
        Wire(useAllButton, HANDFUL);
    }

    void Wire(ActionButtonSmall useButton, int count)
    {
        useButton.Init($"x{count}");
        useButton.onClick.Add(() =>
        {
            if (!energetic.isProcessing)
                energetic.HandleEnergize(count);
        });
    }

    [Template("Prefabs/Items/Resource/EnergeticStorageItem")]
    Node Build() =>
        Frame(
            Kit.Row(8, Kit.Button(out useOneButton).Sized(92, 62), Kit.Button(out useAllButton).Sized(92, 62)),
            Ui.Box(
                    // Stacked, what one gives stands in the room beside the picture rather than over it.
                    // In ink, as the card's other figures: a white rim round so small a text on the card's paper
                    // swallowed its strokes where the window is scaled down.
                    Kit.Column(
                            0,
                            Kit.Picture(out energyIcon, 32),
                            Kit.Line(out energyText, TextStyles.Number with { textSize = 24 })
                        )
                        .Pin(Place.TopLeft, 2, -4),
                    Kit.Line(out description, TextStyles.Number with { textSize = 28 }).Pin(Place.BottomRight, -8, 0)
                )
                .Stretch()
        );
}
