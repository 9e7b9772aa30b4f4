namespace Furrowdale.Objects.Production;

/// <summary>Over a stock that a site could work: what it holds, how long that would take, and the button that starts.</summary>
public class ExtractionHint : CostHint
{
    ImageLoader guaranteedIcon = null!;
    TextTimerHintDecorator fullExtractionTime = null!;
    ActionButton chooseButton = null!;
    IUserData userData = null!;
    ExtractionModel extraction = null!;
    StockModel targetStock = null!;

    public virtual void Init(StockModel stock, IUserData userData, ExtractionModel extractionModel)
    {
        (targetStock, this.userData, extraction) = (stock, userData, extractionModel);
        Init(stock.GetName());
        var duration = new BaseTimer(extraction);
        duration.UpdateTime(Math.Min(extraction.capacity, stock.amount) * extraction.cycleTime);
        fullExtractionTime.SetLabel(Translator.Translate("ui_extraction_takes"));
        // It does not tick, so it reads as a length of time, as every other duration does, not as a clock.
        fullExtractionTime.SetUSTimeFormat();
        fullExtractionTime.SetTimer(duration);
    }

    public void SetGuaranteedResource(string? iconUrl) => guaranteedIcon.LoadImage(iconUrl).Forget();

    protected override void OnCreated()
    {
        base.OnCreated();
        chooseButton.onClick.Add(OnExtractionHandler);
    }

    void OnExtractionHandler() =>
        new StockExtractByWorkerAction(targetStock, userData, extraction, userData.cursorModesController).Execute();

    [Template("Prefabs/Hints/ExtractionHint")]
    Node Build() =>
        Frame(
            Kit.Row(8, Kit.Picture(out guaranteedIcon, 56), Kit.Line(out amountText, TextStyles.Number)),
            Kit.HintLine(out fullExtractionTime),
            Kit.Button(out chooseButton, alias: "ui_button_choose", size: ButtonSize.Small)
        );
}

public class ShowExtractionHintAction(StockModel stock, IUserData userData, ExtractionModel extraction)
    : AbstractObjectAction(stock, userData)
{
    // Hiding a hint resets the input state, so the last one has to go before the new state is set.
    protected override void BeforeExecute() => userData.uiModel.HideHintView();

    protected override void AfterExecute()
    {
        userData.cursorModesController.inputStateHandler?.SetHintState(stock);
        stock.ShowExtractionHint(extraction);
    }
}
