namespace Furrowdale.Trading;

/// <summary>An exploring point that may turn up a town; each trip makes that likelier.</summary>
public class TownExploringPointData(RawTradingPointExploringAttributes? data) : ResourceExploringPointData(data)
{
    public float probability { get; } = data?.probability ?? 0;
    public float probabilityStep { get; } = data?.probability_step ?? 0;

    public override string GetPointDescription() => Translator.Translate("ui_town_exploring_description");

    public override TradingMapPoint? CreateModel(
        RawTradingMapPointResponseData record,
        TradingMapPointsController controller
    ) => new TownExploringPointModel(record, this, controller);
}
