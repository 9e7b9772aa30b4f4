/*
 * Asks for the payment that lets a blocked trading map go on, and sends it. Setting the target
 * stores it as a trading map, DrawContent fills in texts and costs from it, and the button follows
 * canRecharged whenever the costs refresh.
 */
namespace Furrowdale.Trading;

/// <summary>The trader's salary, due every so many trips: its price and the button that pays it.</summary>
[Window("trading_map_recharge")]
public class TradingMapRechargeWindow : ObjectWindow
{
    ContextImagePreview backgroundImage = null!;
    TextBox title = null!;
    TextBox description = null!;
    SimpleCostItemLoader costsLoader = null!;
    ActionButton rechargeButton = null!;
    TradingMapObjectModel? targetTradingMap;

    public ActionButton button => rechargeButton;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        backgroundImage.Init();
        costsLoader.Init("cost-item");
    }

    /// <summary>
    /// A target of another type becomes null, which leaves the content undrawn and the button
    /// disabled.
    /// </summary>
    protected override void AfterSetTarget() => targetTradingMap = target as TradingMapObjectModel;

    protected override void InitParameters()
    {
        Listen(costsLoader.refreshSignal, UpdateButton);
        Listen(rechargeButton.onClick, OnRecharge);
    }

    protected override void LetGoOfTarget() => targetTradingMap = null;

    protected override void DrawContent()
    {
        // Draws only for a blocked map that has ui data; otherwise the earlier content stays.
        if (targetTradingMap is not { isBlocked: true, ui: { } ui } map)
            return;
        backgroundImage.SetContextImage(ui.rechargeWindowImageUrl);
        title.text = ui.rechargeTitle;
        description.text = ui.rechargeDescription;
        rechargeButton.SetLabel(ui.rechargeButtonName);
        costsLoader.Show(map.GetRechargeCosts());
        UpdateButton();
    }

    /// <summary>
    /// Comparing with true turns a missing target into false.
    /// </summary>
    void UpdateButton() => rechargeButton.enable = targetTradingMap?.canRecharged == true;

    void OnRecharge()
    {
        // The wait state is set before Recharge is called, and the window closes straight after
        // that call.
        rechargeButton.SetStateWait();
        targetTradingMap?.Recharge();
        Close();
    }

    [Template("Prefabs/Windows/TradingMap/TradingMapRechargeWindow")]
    Node Build() =>
        Kit.Window(
            900,
            0,
            Kit.Scenery(out backgroundImage, 840, 300),
            Kit.Heading(out title),
            Kit.Text(out description),
            Kit.ItemRow(out costsLoader, 16),
            Kit.Button(out rechargeButton, size: ButtonSize.Large)
        );
}
