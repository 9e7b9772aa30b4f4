/*
 * Holds the choice of a stock for one extraction site. ShowExtractPanelAction hands over the site
 * and its resource, SetTarget takes a snapshot of the usable stocks, and the panel then asks for
 * index 0. Each step moves the camera to a stock and, on arrival, opens the hint from which the
 * work is started. Cancelling clears the target, which also silences a camera move still under
 * way.
 */
namespace Furrowdale.Objects.Production;

/// <summary>Steps through the free stocks that a site could work, nearest first.</summary>
public class ExtractPanelModel() : PanelModelBase("extract")
{
    ExtractionModel? target;
    StockModel[] stockObjects = [];
    int stockObjectIndex;

    public bool hasStocks => stockObjects.Length > 0;

    static IUserData userData => ApplicationBase.userData;

    public void SetTarget(ExtractionModel targetModel, AbstractResourceData resource)
    {
        target = targetModel;
        var stocks = userData.resourcesHandler.GetStockResourceObjects(resource.id, target.worldPosition);
        // The list is not refreshed while the panel is open. Stocks used up later stay in it, so
        // the indexes don't shift, and GetStockByIndex sorts them out.
        stockObjects = [.. stocks.OfType<StockModel>().Where(stock => stock.canHandleActions)];
    }

    public void PrevHandler() => ShowStockObjectByIndex(stockObjectIndex - 1);

    public void NextHandler() => ShowStockObjectByIndex(stockObjectIndex + 1);

    public void CancelHandler()
    {
        // Cleared first, so that an arrival callback still to come finds another target and opens
        // no hint.
        target = null;
        userData.uiModel.HideHintView();
        closeSignal.Invoke();
        userData.cursorModesController.SetModeMain();
    }

    /// <summary>Null for a stock that has been used up meanwhile.</summary>
    public StockModel? GetStockByIndex(int index) =>
        stockObjects.ElementAtOrDefault(index) is { } stock
        && userData.locationHandler.GetObjectByStrategy(new ConcreteObjectStrategy(stock.instanceId)) != null
            ? stock
            : null;

    public void ShowStockObjectByIndex(int index)
    {
        if (!hasStocks || target is not { } site)
        {
            userData.uiModel.ShowErrorNotification(Translator.Translate("ui_extraction_stock_not_found"));
            return;
        }
        // Wraps at both ends, the added length making up for C#'s negative remainders. With 3
        // stocks, -1 gives (-1 + 3) % 3 = 2, the last, and 3 gives 0, the first. It is stored
        // before the check below, so the next press moves on from a vanished stock.
        stockObjectIndex = (index % stockObjects.Length + stockObjects.Length) % stockObjects.Length;
        if (GetStockByIndex(stockObjectIndex) is not { } stock)
        {
            userData.uiModel.ShowTextNotification(
                Translator.Translate("ui_extraction_stock_gone"),
                Color.FromRgb(0xd4470f)
            );
            return;
        }
        userData.uiModel.HideHintView();
        userData.cursorModesController.inputStateHandler?.SetDefaultStateUnlessHolding();
        // The player may cancel while the camera is on its way, or send the worker to a stock tapped meanwhile: either
        // ends the choosing.
        var showHint = new CustomAction(() =>
        {
            if (target == site && userData.cursorModesController.mode is CursorModeExtractStock)
                new ShowExtractionHintAction(stock, userData, site).Execute();
        });
        new ShowObjectOnMapAction(stock, showPointerArrow: false, showHint).Execute();
    }
}

public class ShowExtractPanelAction(ExtractionModel site, AbstractResourceData resource, IUserData userData)
    : ShowPanelAction(site, userData)
{
    public override string cursorIconTextureName => "extract";

    protected override PanelModelBase CreatePanelModel() => userData.uiModel.panelModel.extractPanelModel;

    /// <summary>
    /// The stocks have to be in place before the panel is shown, since its ShowHandler asks for the
    /// first one at once.
    /// </summary>
    protected override void BeforeExecute() => ((ExtractPanelModel)model).SetTarget(site, resource);
}
