namespace Furrowdale.Seasons;

/// <summary>The window of the piggy bank. The handler keeps one and points it at the bank that it shows.</summary>
public class PiggyBankWindowModel() : WindowBaseModel(WINDOW_TYPE)
{
    public const string WINDOW_TYPE = "piggy_bank";

    public PiggyBankModel? piggyBank { get; private set; }
    public PiggyBankUiConfig? ui => piggyBank?.ui;

    public override string? headerText => Translator.Translate("ui_piggy_bank_header");

    /// <summary>Shows this bank from now on; the window closes when it is dropped.</summary>
    public void SetPiggyBankModel(PiggyBankModel model)
    {
        piggyBank?.clearSignal.Remove(CloseWindow);
        piggyBank = model;
        model.clearSignal.Add(CloseWindow);
    }

    public void BuyProduct()
    {
        piggyBank?.BuyPiggyBankProduct();
        CloseWindow();
    }
}
