namespace Furrowdale.Objects.Production;

/// <summary>Opens a stock's hint, unless all its units are queued already.</summary>
public class ShowHintStockAction(StockModel stock, IUserData userData, bool hasArrowPointer)
    : ShowBusyHintAction(stock, userData)
{
    public override string cursorIconTextureName => stock.cursorIconTextureName;

    protected override void AfterExecute()
    {
        if (stock.isUseQueueFull)
            return;
        userData.cursorModesController.inputStateHandler?.SetStockHintState(stock);
        stock.GetHint();
        if (!hasArrowPointer || stock.arrowTarget is not { } arrowTarget)
            return;
        stock.rollUpRandomsSignal.Invoke();
        // From above, the arrow would rest on the hint's title and amount: it points at the button from beside it, near
        // enough not to seem to point at what lies beside the hint.
        PanelArrowPointer.ShowArrowPointerAt(arrowTarget, offsetX: 15, numJumps: 27, side: Place.Left);
    }
}
