namespace Furrowdale.Objects.Production;

/// <summary>Offers a basket over an object that is ready, to be dragged over it and others of its kind.</summary>
public class ShowGeneratorAction(ObjectModel target, IUserData userData) : ShowPanelAction(target, userData)
{
    bool attractAttentionOnUpgrade;

    public override string mouseDragGroup => "object-use";
    public override string cursorIconTextureName => "generator";

    /// <summary>Has the next showing point at the upgrade button of a generator's hint.</summary>
    public void ApplyUpgradeButtonAnimation() => attractAttentionOnUpgrade = true;

    protected override PanelModelBase CreatePanelModel() => new GeneratorMenuModel(target);

    protected override void AfterExecute()
    {
        base.AfterExecute();
        if (target is not GeneratorModel generator)
            return;

        userData.cursorModesController.inputStateHandler?.SetHintState(generator);
        generator.GetHint();
        if (attractAttentionOnUpgrade)
            generator.AttractHintUpgradeButton();
        attractAttentionOnUpgrade = false;
    }
}

/// <summary>The radial menu that holds only the basket.</summary>
public class GeneratorMenuModel(ObjectModel target, string type = "generator") : RadialPanelModel(target, type)
{
    public const string ITEM_TYPE = "generator-menu-item";

    public override List<IRenderableItem> GetItems() => [new GeneratorItemModel(target)];

    public override string GetItemType() => ITEM_TYPE;

    // The arrow led to what is ready here: the basket is what takes it.
    public override bool TakePointer() => target.locationModel?.TakePointerFrom(target) == true;
}

public record GeneratorItemModel(ObjectModel target) : IRenderableItem;

/// <summary>The basket. While it is dragged, the map collects from whatever it passes.</summary>
[ItemView<GeneratorItemModel>(GeneratorMenuModel.ITEM_TYPE)]
public class GeneratorMenuItem : RadialMenuItem, IItemView<GeneratorItemModel>
{
    ObjectModel target => ((GeneratorItemModel)baseModel!).target;
    CursorModeController cursor => target.userData.cursorModesController;

    // Over a field the basket gathers crops, not a building's goods.
    protected override string dragHintAlias =>
        target is PlotModel ? "ui_radial_item_drag_over_crops_hint" : base.dragHintAlias;

    void IItemView<GeneratorItemModel>.Init(GeneratorItemModel model) => Init(model);

    public override void DrawItem() => icon!.SetImage(UIAssets.GetFrame("ui_icon_basket"));

    protected override void TriggerStartHandler(PointerEvent pointer)
    {
        base.TriggerStartHandler(pointer);
        cursor.SetModeCollect();
        cursor.inputStateHandler?.SetCollectState(target);
        cursor.activateDragModeSignal.Invoke(null);
    }

    protected override void TriggerEndHandler(PointerEvent pointer)
    {
        base.TriggerEndHandler(pointer);
        cursor.SetModeMain();
        cursor.inputStateHandler?.SetDefaultState();
    }

    [Template("Prefabs/Items/GeneratorMenuItem")]
    Node Build() => Token();
}
