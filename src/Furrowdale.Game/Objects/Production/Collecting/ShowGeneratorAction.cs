namespace Furrowdale.Objects.Production;

/// <summary>Offers a basket over an object that is ready, to be dragged over it and others of its kind.</summary>
public class ShowGeneratorAction(ObjectModel target, IUserData userData) : ShowPanelAction(target, userData)
{
    public override string mouseDragGroup => "object-use";
    public override string cursorIconTextureName => "generator";

    // TODO(production): a generator also shows its hint, and can draw attention to that hint's upgrade button.
    protected override PanelModelBase CreatePanelModel() => new GeneratorMenuModel(target);
}

/// <summary>The radial menu that holds only the basket.</summary>
public class GeneratorMenuModel(ObjectModel target) : RadialPanelModel(target, "generator")
{
    public const string ITEM_TYPE = "generator-menu-item";

    public override List<IRenderableItem> GetItems() => [new GeneratorItemModel(target)];

    public override string GetItemType() => ITEM_TYPE;
}

public record GeneratorItemModel(ObjectModel target) : IRenderableItem;

/// <summary>The basket. While it is dragged, the map collects from whatever it passes.</summary>
[ItemView<GeneratorItemModel>(GeneratorMenuModel.ITEM_TYPE)]
public class GeneratorMenuItem : RadialMenuItem, IItemView<GeneratorItemModel>
{
    ObjectModel target => ((GeneratorItemModel)baseModel!).target;
    CursorModeController cursor => target.userData.cursorModesController;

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
