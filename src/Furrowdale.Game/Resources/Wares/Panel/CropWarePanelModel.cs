namespace Furrowdale.Resources;

/// <summary>The choice of seeds over an empty plot. While it is open, the plot is in front and takes what is dragged out.</summary>
public class CropWarePanelModel(
    UserData userData,
    List<WareCategoryModel> categories,
    List<int>? wareIds,
    List<WareModel>? concreteWares,
    bool ignoreLocation,
    ObjectModel target
) : WarePanelModel(CROP_TYPE, userData, categories, wareIds, concreteWares, ignoreLocation, target)
{
    public const string CROP_TYPE = "crop";

    const float FRONT_DEPTH = 100000;

    public override void ClearConcreteWares() => concreteWares = null;

    public override void ClearSpecifiedWares() => specifiedWareIds = null;

    LocationInputStateHandler? input => userData.cursorModesController.inputStateHandler;

    protected override void AfterPanelOpened()
    {
        target!.SetDepthOffset(FRONT_DEPTH);
        input?.SetPlotPlantState((PlotModel)target);
    }

    protected override void AfterPanelClosed()
    {
        target!.SetDepthOffset(0);
        // Closed for the edit panel of an object lifted meanwhile, the plot too: that edit goes on.
        input?.SetDefaultStateUnlessHolding();
    }
}
